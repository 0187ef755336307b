#!/usr/bin/env bash
# Real mouse clicks on level 1 in the real window, sent through the X server with xdotool:
#   1. finds a cell by pressing and holding over the window until the log shows a tap;
#   2. five clicks whose press and release arrive together (as a fast click or a touchpad tap),
#      each of which must show as one more "[Level Play]: tap (c, r)" line;
#   3. one press held for 50 ms, which must show as exactly one more;
#   4. one click outside the window, which must show as none.
# Run it under a display, e.g.: xvfb-run -a -s "-screen 0 1920x1920x24" tools/window-clicks.sh
# Needs xdotool. Exits 0 when every click landed as it should; the game's log is printed on failure.
set -euo pipefail

cd "$(dirname "${BASH_SOURCE[0]}")/.."
export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1

WIDTH=540
HEIGHT=960
PROBE_STEP=40

work=$(mktemp -d -t quorvane-clicks.XXXXXX)
log="$work/game.log"
app=""

pass() { echo "PASS: $*"; }
fail() {
    echo "FAIL: $*" >&2
    [[ -f $log ]] && { echo "--- game log:" >&2; grep -v '^ALSA lib' "$log" >&2 || true; }
    exit 1
}
cleanup() {
    if [[ -n $app ]]; then kill "$app" 2>/dev/null || true; wait "$app" 2>/dev/null || true; fi
    rm -rf "$work"
}
trap cleanup EXIT

command -v xdotool >/dev/null || fail "xdotool is not installed (apt-get install xdotool)"
[[ -n ${DISPLAY:-} ]] || fail "no DISPLAY: run under xvfb-run -a or on a desktop"

taps() { grep -cF "[Level Play]: tap (${1:-}" "$log" || true; }

# Waits until the log has at least $2 lines containing $1, for at most $3 seconds.
wait_for() {
    local deadline=$((SECONDS + $3))
    while ((SECONDS < deadline)); do
        (($(grep -cF "$1" "$log" || true) >= $2)) && return 0
        kill -0 "$app" 2>/dev/null || fail "the game exited"
        sleep 0.1
    done
    return 1
}

dotnet build src/Quorvane.Desktop -nologo -v quiet </dev/null >/dev/null || fail "building the executable"
dotnet run --project src/Quorvane.Desktop --no-build -- --level 1 --window "${WIDTH}x${HEIGHT}" \
    --data-dir "$work/data" </dev/null >"$log" 2>&1 &
app=$!
wait_for "[Level Play]: level 1" 1 60 || fail "level 1 did not open within 60 s"
window=$(timeout 20 xdotool search --sync --name '^Quorvane$' | head -1) || true
[[ -n $window ]] || fail "no window named Quorvane"
grep -F "[Input]:" "$log" || true

# 1. Held presses over a grid, nearest the centre first, until one lands on a cell.
cell=""
while read -r x y; do
    xdotool mousemove --window "$window" "$x" "$y"
    sleep 0.05
    xdotool mousedown 1
    sleep 0.05
    xdotool mouseup 1
    sleep 0.1
    if (($(taps) > 0)); then
        cell=$(grep -m1 -o 'tap ([0-9-]*, [0-9-]*)' "$log" | sed 's/^tap (//; s/)$//')
        break
    fi
done < <(for ((y = PROBE_STEP / 2; y < HEIGHT; y += PROBE_STEP)); do
    for ((x = PROBE_STEP / 2; x < WIDTH; x += PROBE_STEP)); do
        echo "$(((x - WIDTH / 2) ** 2 + (y - HEIGHT / 2) ** 2)) $x $y"
    done
done | sort -n | cut -d' ' -f2-)
[[ -n $cell ]] || fail "no held press anywhere over the window reached a cell"
pass "a held press at ($x, $y) in the window tapped cell ($cell)"

# 2. Five clicks, press and release sent back to back.
before=$(taps "$cell")
for _ in 1 2 3 4 5; do
    xdotool click 1
    sleep 0.2
done
wait_for "[Level Play]: tap ($cell)" $((before + 5)) 5 || fail "five quick clicks gave $(($(taps "$cell") - before)) taps"
sleep 0.5
(($(taps "$cell") == before + 5)) || fail "five quick clicks gave $(($(taps "$cell") - before)) taps"
pass "five quick clicks gave five taps on ($cell)"

# 3. One press held for 50 ms.
before=$(taps "$cell")
xdotool mousedown 1
sleep 0.05
xdotool mouseup 1
wait_for "[Level Play]: tap ($cell)" $((before + 1)) 5 || fail "a 50 ms click gave no tap"
sleep 0.5
(($(taps "$cell") == before + 1)) || fail "a 50 ms click gave $(($(taps "$cell") - before)) taps"
pass "a 50 ms click gave one tap on ($cell)"

# 4. A click outside the window: the game's pointer stays where it left, over the cell.
read -r left top < <(xdotool getwindowgeometry --shell "$window" | awk -F= '/^X=/ {x=$2} /^Y=/ {y=$2} END {print x, y}')
before=$(taps)
xdotool mousemove $((left + WIDTH + 100)) $((top + HEIGHT / 2))
sleep 0.3
xdotool click 1
sleep 0.8
(($(taps) == before)) || fail "a click outside the window tapped the board"
pass "a click outside the window tapped nothing"
