#!/usr/bin/env bash
# Quick-click test: the game runs in a window at 4 frames a second under Xvfb, and xdotool clicks the first fill
# button ("+10") CLICKS times, each press and release a few milliseconds apart, so both land within one frame.
# Every click must count: the element ends with 10 cells per click (at most its limit of 25).
# Needs xvfb-run and xdotool (apt-get install xvfb xdotool). Usage: bash tests/quick-click-test.sh [CLICKS]
set -euo pipefail

clicks=${1:-2}
root=$(cd "$(dirname "$0")/.." && pwd)
work=$(mktemp -d "${TMPDIR:-/tmp}/veverovi-clicks-XXXXXX")
trap 'rm -rf "$work"' EXIT

dotnet build "$root/src/Veverovi.Desktop" -c Release -o "$work/bin" -nologo -v quiet >"$work/build.log" 2>&1 \
    || { cat "$work/build.log"; echo "FAIL: the desktop game does not build"; exit 1; }

cat >"$work/play.sh" <<'PLAY'
#!/usr/bin/env bash
game=$1 data=$2 clicks=$3
"$game" --data-dir "$data" --max-fps 4 --frames 60 >/dev/null 2>&1 &
pid=$!
for _ in $(seq 1 50); do window=$(xdotool search --name Veverovi 2>/dev/null | head -1 || true); [[ -n $window ]] && break; sleep 0.2; done
sleep 4
# The first fill button of a 540 x 960 window.
for _ in $(seq 1 "$clicks"); do xdotool mousemove --window "$window" 448 632 click 1; sleep 0.6; done
wait "$pid"
PLAY
xvfb-run -a -s "-screen 0 1280x1024x24" bash "$work/play.sh" "$work/bin/veverovi" "$work/data" "$clicks"

filled=$(sed -z -E 's/.*"HAIR_TRANSPLANTCharacter01_Panel-currentTotalActiveCells": \{[^}]*"int": ([0-9]+).*/\1/' "$work/data/save.json")
expected=$(( clicks * 10 < 25 ? clicks * 10 : 25 ))
if [[ $filled -eq $expected ]]; then
    echo "PASS: $clicks quick clicks filled $filled cells"
else
    echo "FAIL: $clicks quick clicks filled $filled cells, expected $expected"
    exit 1
fi
