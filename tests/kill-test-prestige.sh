#!/usr/bin/env bash
# Kill test of the prestige: the headless game opens the prestige screen and takes the prestige, and is killed with
# SIGKILL at a random moment around it, again and again, each time from the same save. Whatever the moment, the save
# left behind must hold either the old run with its earned bonus or the new run with the raised factor, and the
# diamonds in both: never a wiped run without the gain.
# Usage: bash tests/kill-test-prestige.sh [ROUNDS]   (30 by default; KILL_TEST_SEED fixes the random moments)
set -euo pipefail

rounds=${1:-30}
root=$(cd "$(dirname "$0")/.." && pwd)
work=$(mktemp -d "${TMPDIR:-/tmp}/veverovi-prestige-kill-XXXXXX")
trap 'rm -rf "$work"' EXIT
RANDOM=${KILL_TEST_SEED:-$$}

echo "Building the desktop game once..."
dotnet build "$root/src/Veverovi.Desktop" -c Release -o "$work/bin" -nologo -v quiet >"$work/build.log" 2>&1 \
    || { cat "$work/build.log"; echo "FAIL: the desktop game does not build"; exit 1; }
game="$work/bin/veverovi"

# A save of a run that filled cells and earned a bonus of 0.3, with 77 diamonds.
printf 'wait 0.5\nquit\n' >"$work/quit.txt"
"$game" --headless --script "$work/quit.txt" --data-dir "$work/template" >/dev/null 2>&1
python3 - "$work/template/save.json" <<'PY'
import json, sys
path = sys.argv[1]
save = json.load(open(path))
values = save["values"]
values["HAIR_TRANSPLANTCharacter01_Panel-currentTotalActiveCells"] = {"int": 10}
values["PRESTIGE_STATUS"] = {"int": 1}
values["prestige"] = {"string": json.dumps({"prestigeTime": 900, "prestigeValue": 1.3, "previousPrestigeValue": 1, "numberOfTimesPrestigeUsed": 0})}
record = json.loads(values["gameData"]["string"])
record["userDiamonds"] = 77
values["gameData"] = {"string": json.dumps(record)}
values.pop("offline_game_time", None)
json.dump(save, open(path, "w"))
PY
rm -f "$work/template/save.json.bak"
printf 'wait 0.3\nclick-name Button-Prestige\nwait 0.6\nclick-name Button-PrestigeNow\nwait 2\nquit\n' >"$work/prestige.txt"

failures=0
declare -A seen=()
for round in $(seq 1 "$rounds"); do
    data="$work/data-$round"
    cp -r "$work/template" "$data"
    "$game" --headless --script "$work/prestige.txt" --data-dir "$data" >/dev/null 2>&1 &
    pid=$!
    sleep "$(awk -v r=$RANDOM 'BEGIN { printf "%.3f", 0.2 + 2.3 * r / 32767 }')"
    kill -KILL "$pid" 2>/dev/null || true
    wait "$pid" 2>/dev/null || true
    verdict=$(python3 - "$data" <<'PY'
import json, os, sys
folder = sys.argv[1]
def load(name):
    try:
        return json.load(open(os.path.join(folder, name)))["values"]
    except (OSError, ValueError, KeyError):
        return None
values = load("save.json") or load("save.json.bak")
if values is None:
    print("no readable save"); sys.exit()
cells = values.get("HAIR_TRANSPLANTCharacter01_Panel-currentTotalActiveCells", {}).get("int", 0)
prestige = json.loads(values["prestige"]["string"]) if "prestige" in values else {}
record = json.loads(values["gameData"]["string"]) if "gameData" in values else {}
gained = (round(prestige.get("previousPrestigeValue", 1), 4), round(prestige.get("prestigeValue", 1), 4), prestige.get("numberOfTimesPrestigeUsed", 0))
if record.get("userDiamonds") != 77:
    print(f"diamonds lost: {record.get('userDiamonds')}")
elif cells > 0 and gained[0] == 1 and gained[1] >= 1.3 and gained[2] == 0:
    print("old")
elif cells == 0 and gained[0] == 1.3 and gained[1] < 1.3 and gained[2] == 1:
    print("new")
else:
    print(f"gain lost: cells {cells}, prestige {gained}")
PY
)
    case $verdict in
        old|new) seen[$verdict]=$(( ${seen[$verdict]:-0} + 1 )) ;;
        *) echo "round $round: FAIL: $verdict"; failures=$((failures + 1)) ;;
    esac
    rm -rf "$data"
done

echo "old run kept: ${seen[old]:-0}, new run with the raised factor: ${seen[new]:-0}"
if [[ $failures -eq 0 ]]; then
    echo "PASS: $rounds kills around the prestige, none lost the gain or the diamonds"
else
    echo "FAIL: $failures of $rounds kills lost the gain or the diamonds"
    exit 1
fi
