#!/usr/bin/env bash
# Kill test: the headless game plays a scripted session in a temporary data folder and is killed with SIGKILL
# at a random moment, again and again. Every restart must load the save the killed run left: no new game, no
# damaged file unless the backup brought the game back, and at most half a second of production lost.
# Then the hostile folders: a data folder that is a file, a read-only one, a tiny full disk (the last two as root,
# on small tmpfs mounts), an empty --data-dir, a save from a newer version and an unreadable cell total. None may
# end the game with an unhandled exception, and no readable value of the save may be lost.
# Usage: bash tests/kill-test.sh [ROUNDS]   (50 by default; KILL_TEST_SEED fixes the random moments)
set -euo pipefail

rounds=${1:-50}
root=$(cd "$(dirname "$0")/.." && pwd)
work=$(mktemp -d "${TMPDIR:-/tmp}/veverovi-kill-XXXXXX")
mounts=()
cleanup() {
    for mount in "${mounts[@]}"; do umount "$mount" 2>/dev/null || true; done
    rm -rf "$work"
}
trap cleanup EXIT
RANDOM=${KILL_TEST_SEED:-$$}

echo "Building the desktop game once..."
dotnet build "$root/src/Veverovi.Desktop" -c Release -o "$work/bin" -nologo -v quiet >"$work/build.log" 2>&1 \
    || { cat "$work/build.log"; echo "FAIL: the desktop game does not build"; exit 1; }
game="$work/bin/veverovi"
data="$work/data"
mkdir -p "$data"

# A player who keeps filling Owin's procedures, scrolling down to the later ones and back, cycling the press
# size now and then, and never stops. Rows still locked have no button; those clicks are skipped with a warning.
play="$work/play.txt"
fill() { for element in "$@"; do printf 'click-name Fill-%s\nwait 0.3\n' "$element"; done; }
{
    echo "wait 1"
    for pass in $(seq 1 400); do
        fill HAIR_TRANSPLANT MEDICATE_FACE TEETH_BRACES
        printf 'wheel -6\nwait 0.5\n'
        fill GLASSES HAIR_TRIM CLEAN_FACE EYEBROWS HAIR_STYLE SHIRT COAT
        printf 'wheel 6\nwait 0.5\n'
        if (( pass % 5 == 0 )); then echo "click-name MultiplierButton"; fi
    done
} >"$play"
quit="$work/quit.txt"
printf 'wait 0.5\nquit\n' >"$quit"

# Field NAME of a state line: "state frame=12 cells=... lifetime=... production=... filled=..."
field() { sed -n "s/.* $2=\([^ ]*\).*/\1/p" <<<"$1"; }

failures=0
reference=""    # the last state a killed run printed
worst_loss="0"
fail() { echo "round $1: FAIL: $2"; failures=$((failures + 1)); }

# Checks what a restart loaded against the last state the killed run printed.
check_restart() {
    local round=$1 out=$2 err=$3
    local loaded first
    loaded=$(grep -m1 '^loaded ' "$out" || true)
    first=$(grep -m1 '^state ' "$out" || true)
    if [[ -z $loaded ]]; then
        return 1    # killed before the save was even read: the next round checks it
    fi
    for damaged in "$data"/*.damaged-*; do
        [[ -e $damaged ]] || continue
        if grep -q "Loaded the backup" "$err"; then
            echo "round $round: $(basename "$damaged") set aside, the backup was loaded"
            mv "$damaged" "$work/"
        else
            fail "$round" "$(basename "$damaged") appeared and the backup was not loaded"
        fi
    done
    if [[ -n $reference ]]; then
        local verdict
        verdict=$(awk -v was_cells="$(field "$reference" cells)" -v was_life="$(field "$reference" lifetime)" \
                      -v production="$(field "$reference" production)" \
                      -v cells="$(field "$loaded" cells)" -v life="$(field "$loaded" lifetime)" 'BEGIN {
            allowed = production / 2
            lost_cells = was_cells - cells; lost_life = was_life - life
            lost = lost_cells > lost_life ? lost_cells : lost_life
            printf "%s %.6g %.6g", (lost <= allowed + 1e-9 * (was_life + 1)) ? "ok" : "lost", lost, allowed }')
        read -r outcome lost allowed <<<"$verdict"
        worst_loss=$(awk -v a="$worst_loss" -v b="$lost" -v p="$allowed" 'BEGIN { r = (p > 0) ? b / (2 * p) : 0; print (r > a) ? r : a }')
        if [[ $outcome != ok ]]; then
            fail "$round" "lost $lost cells, more than half a second of production ($allowed): before '$reference', loaded '$loaded'"
        fi
        if [[ -n $first && $(field "$reference" filled) -gt 0 && $(field "$first" filled) -eq 0 ]]; then
            fail "$round" "the restart is a new game: no filled cell left"
        fi
    fi
    return 0
}

for round in $(seq 1 "$rounds"); do
    out="$work/run-$round.out"
    err="$work/run-$round.err"
    "$game" --headless --print-state --script "$play" --data-dir "$data" >"$out" 2>"$err" &
    pid=$!
    # A random moment between 0.5 s and 4 s of wall time: during start-up, play and saving alike.
    sleep "$(awk -v r=$RANDOM 'BEGIN { printf "%.3f", 0.5 + 3.5 * r / 32767 }')"
    kill -KILL "$pid" 2>/dev/null || true
    wait "$pid" 2>/dev/null || true
    if check_restart "$round" "$out" "$err"; then
        last=$(grep '^state ' "$out" | tail -n 1 || true)
        if [[ -n $last ]]; then
            reference=$last
        fi
    else
        echo "round $round: killed before the save was read"
    fi
done

final_out="$work/final.out"
final_err="$work/final.err"
"$game" --headless --print-state --script "$quit" --data-dir "$data" >"$final_out" 2>"$final_err"
check_restart "final" "$final_out" "$final_err" || fail "final" "the last restart did not load the save"

# --- hostile folders -------------------------------------------------------------------------------------------
# Runs the game headless for a few frames; fails when it ends with an unhandled exception or another exit code.
run_game() {
    local name=$1 expected=$2
    shift 2
    local code=0
    "$game" --headless "$@" >"$work/$name.out" 2>"$work/$name.err" || code=$?
    if grep -q "Unhandled exception" "$work/$name.err"; then
        fail "$name" "unhandled exception: $(grep -m1 'Unhandled exception' "$work/$name.err")"
    elif [[ $code -ne $expected ]]; then
        fail "$name" "exit code $code, expected $expected: $(head -c 300 "$work/$name.err")"
    else
        echo "$name: exit $code, $(grep -m1 -E '^\[(Error|Warning)\]' "$work/$name.err" | cut -c1-160 || echo 'no warning')"
    fi
}
value_of() { sed -z -E "s/.*\"$2\": \{[^}]*\"(string|int|float)\": \"?([^\"}]*)\"?[^}]*\}.*/\2/" "$1"; }

touch "$work/a-file"
run_game "folder-is-a-file" 0 --frames 60 --data-dir "$work/a-file"
run_game "empty-data-dir" 2 --frames 1 --data-dir ""

newer="$work/newer"
mkdir -p "$newer"
sed 's/"format": 1/"format": 2/' "$data/save.json" >"$newer/save.json"
cp "$newer/save.json" "$work/newer-before.json"
run_game "newer-format" 3 --frames 60 --data-dir "$newer"
cmp -s "$newer/save.json" "$work/newer-before.json" || fail "newer-format" "the save from a newer version was changed"
[[ ! -e $newer/save.json.bak ]] || fail "newer-format" "a backup was written beside the newer save"

nan="$work/nan"
mkdir -p "$nan"
cells_before=$(value_of "$data/save.json" user_total_cell)
sed -z -E 's/("user_total_cell": \{[^}]*"string": )"[^"]*"/\1"NaN"/' "$data/save.json" >"$nan/save.json"
run_game "unreadable-cell-total" 0 --script "$quit" --data-dir "$nan"
[[ $(value_of "$nan/save.json" user_total_cell.damaged-1) == NaN ]] \
    || fail "unreadable-cell-total" "the unreadable total was not kept as user_total_cell.damaged-1"
echo "unreadable-cell-total: kept as user_total_cell.damaged-1; the total before was $cells_before"

if [[ $(id -u) -eq 0 ]] && mkdir -p "$work/ro" "$work/full" && mount -t tmpfs -o ro,size=64k tmpfs "$work/ro" 2>/dev/null; then
    mounts+=("$work/ro")
    run_game "read-only-folder" 0 --frames 60 --data-dir "$work/ro"
    mount -t tmpfs -o size=64k tmpfs "$work/full"
    mounts+=("$work/full")
    cp "$data/save.json" "$work/full/"
    dd if=/dev/zero of="$work/full/filler" bs=1k count=128 2>/dev/null || true
    cp "$work/full/save.json" "$work/full-before.json"
    run_game "full-disk" 0 --frames 120 --data-dir "$work/full"
    cmp -s "$work/full/save.json" "$work/full-before.json" || fail "full-disk" "the save changed on a full disk"
    rm "$work/full/filler"
    run_game "full-disk-freed" 0 --script "$quit" --data-dir "$work/full"
    if cmp -s "$work/full/save.json" "$work/full-before.json"; then
        fail "full-disk-freed" "no save was written once the disk had room"
    else
        echo "full-disk-freed: the save was written again once the disk had room"
    fi
else
    echo "read-only folder and full disk: skipped (need root and tmpfs mounts)"
fi

echo "last state before the final restart: $reference"
echo "final restart loaded:                $(grep -m1 '^loaded ' "$final_out" || echo none)"
echo "worst loss: $(awk -v r="$worst_loss" 'BEGIN { printf "%.2f", r }') seconds of production (allowed 0.50)"
if [[ $failures -eq 0 ]]; then
    echo "PASS: $rounds kills, every restart loaded the save and lost at most half a second of production"
else
    echo "FAIL: $failures faults in $rounds kills"
    exit 1
fi
