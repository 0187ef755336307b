#!/usr/bin/env bash
# The game's frame against the machine's floor, side by side in one run: a bare window of the same
# size and flags (benchmarks/Quorvane.BareWindow) and the game, alternately, for several rounds, so
# both see the same load. Prints each round's figures, then the table docs/PERFORMANCE.md records.
#
#   xvfb-run -a -s "-screen 0 2048x2048x24" bash benchmarks/frame-ratios.sh [ROUNDS]
#
# Needs a display (the command above gives a virtual one). ROUNDS defaults to 5.
set -euo pipefail

cd "$(dirname "${BASH_SOURCE[0]}")/.."
rounds=${1:-5}
[[ $rounds =~ ^[1-9][0-9]*$ ]] || { echo "usage: frame-ratios.sh [ROUNDS], ROUNDS a positive whole number" >&2; exit 2; }
[[ -n ${DISPLAY:-} ]] || { echo "no display: run it under xvfb-run -a -s \"-screen 0 2048x2048x24\"" >&2; exit 2; }

frames=700
work=$(mktemp -d -t quorvane-ratios.XXXXXX)
trap 'rm -rf "$work"' EXIT
figures="$work/figures"
mkdir -p "$figures"

echo "Building (Release) into $work ..."
dotnet build -c Release src/Quorvane.Desktop -o "$work/game" -nologo -v quiet </dev/null >/dev/null
dotnet build -c Release benchmarks/Quorvane.BareWindow -o "$work/bare" -nologo -v quiet </dev/null >/dev/null
dotnet build -c Release tools/Quorvane.LevelTool -o "$work/tool" -nologo -v quiet </dev/null >/dev/null

# Full boards of growing size up to the loader's cap; a burst of taps sets every tile sliding at once
# and 300 frames cover that slide (docs/PERFORMANCE.md, "A full board at the size cap").
board_sides=(6 12 18 24)
for side in "${board_sides[@]}"; do
    "$work/tool/Quorvane.LevelTool" board "$side" --out "$work/board-$side.json" >/dev/null
done

# Appends a value to the named figure, one line per round.
record() { echo "$2" >>"$figures/$1"; }

# Sets p50 and p99 from the line "Frame time over N frames: p50 X ms, p99 Y ms" of a log.
frame_times() {
    p50="" p99=""
    read -r p50 p99 < <(sed -n 's/^Frame time over [0-9]* frames: p50 \([0-9.]*\) ms, p99 \([0-9.]*\) ms$/\1 \2/p' "$1") || true
    [[ -n ${p99:-} ]] || { cat "$1" >&2; echo "no frame times in $1" >&2; exit 1; }
}

bare() {
    local log="$work/bare.log"
    dotnet "$work/bare/Quorvane.BareWindow.dll" "$1" "$2" "$frames" >"$log" 2>&1 || { cat "$log" >&2; echo "the bare window failed" >&2; exit 1; }
    frame_times "$log"
}

# The game with a fresh data folder; the rest of the arguments are its flags. Its warnings (no sound
# card on a virtual display, say) are shown only when the run fails.
game() {
    local log=$1; shift
    "$work/game/Quorvane" --data-dir "$(mktemp -d -p "$work")" "$@" </dev/null >"$log" 2>"$log.err" || {
        local code=$?
        grep -v '^ALSA lib' "$log.err" >&2
        echo "the game exited with code $code: Quorvane $*" >&2
        exit 1
    }
}

game_frames() {
    local log="$work/game.log"
    game "$log" --frames "$frames" --frame-stats "$@"
    frame_times "$log"
}

ratio() { awk -v a="$1" -v b="$2" 'BEGIN { printf "%.2f", a / b }'; }

for round in $(seq "$rounds"); do
    echo "Round $round of $rounds"
    bare 540 960; bare_p50=$p50 bare_p99=$p99
    game_frames --empty-scene; empty_p50=$p50 empty_p99=$p99
    tap_log="$work/level22.log"
    game "$tap_log" --level 22 --taps all --frames "$frames" --frame-stats
    frame_times "$tap_log"; level_p50=$p50 level_p99=$p99
    bare 1080 1920; big_bare_p50=$p50 big_bare_p99=$p99
    game_frames --window 1080x1920 --level 22 --taps all; big_level_p50=$p50 big_level_p99=$p99
    echo "  540 x 960:   bare $bare_p50 / $bare_p99 ms, empty scene $empty_p50 / $empty_p99 ms, level 22 tapped $level_p50 / $level_p99 ms (p50 / p99)"
    echo "  1080 x 1920: bare $big_bare_p50 / $big_bare_p99 ms, level 22 tapped $big_level_p50 / $big_level_p99 ms"
    record level-p50 "$(ratio "$level_p50" "$bare_p50")"
    record level-p99 "$(ratio "$level_p99" "$bare_p99")"
    record big-level-p50 "$(ratio "$big_level_p50" "$big_bare_p50")"
    record big-level-p99 "$(ratio "$big_level_p99" "$big_bare_p99")"
    record empty-p50 "$(ratio "$empty_p50" "$bare_p50")"

    # "Taps: N; allocated on the frame thread per tap after the first 5: X bytes"
    record tap-bytes "$(sed -n 's/^Taps: [0-9]*; allocated on the frame thread per tap after the first 5: \([0-9.]*\) bytes$/\1/p' "$tap_log")"
    # "Click to movement: the tile moved on the next frame after M of N taps"
    record tap-next-frame "$(sed -n 's/^Click to movement: the tile moved on the next frame after \([0-9]* of [0-9]*\) taps$/\1/p' "$tap_log")"

    boards=""
    for side in "${board_sides[@]}"; do
        game "$work/board.log" --level-file "$work/board-$side.json" --taps burst --frames 300 --frame-stats
        frame_times "$work/board.log"; board_p50=$p50
        boards+=" ${side}x$side $board_p50 ms,"
        record "board-$side-p50" "$(ratio "$board_p50" "$bare_p50")"
        # The board's own cost over the floor, per tile.
        record "board-$side-per-tile" "$(awk -v b="$board_p50" -v f="$bare_p50" -v n="$side" 'BEGIN { printf "%.4f", (b - f) / (n * n) }')"
    done
    echo "  boards, every tile moving:${boards%,}"

    start_log="$work/start.log"
    game "$start_log" --timings --frames 200
    record first-frame "$(sed -n 's/.*first frame with the loading screen handed to the window for drawing \([0-9.]*\) s after the process started.*/\1/p' "$start_log")"
    record menu "$(sed -n 's/.*menu drawn and taking clicks \([0-9.]*\) s after the process started.*/\1/p' "$start_log")"
    echo "  start: first loading frame $(tail -n1 "$figures/first-frame") s, menu taking clicks $(tail -n1 "$figures/menu") s; taps: $(tail -n1 "$figures/tap-bytes") bytes each, next frame after $(tail -n1 "$figures/tap-next-frame")"
done

# "median (min-max)" of a figure's rounds, with a unit after each number.
summary() {
    sort -g "$figures/$1" | awk -v unit="$2" '{ v[NR] = $1 } END {
        m = NR % 2 ? v[(NR + 1) / 2] : (v[NR / 2] + v[NR / 2 + 1]) / 2
        if (NR == 1) printf "%g%s", m, unit; else printf "%g%s (%g–%g)", m, unit, v[1], v[NR] }'
}
# "yes" when the median meets the goal: summary's median compared with LIMIT by OP (<= or ==).
meets() {
    sort -g "$figures/$1" | awk -v limit="$2" '{ v[NR] = $1 } END {
        m = NR % 2 ? v[(NR + 1) / 2] : (v[NR / 2] + v[NR / 2 + 1]) / 2
        print (m <= limit ? "yes" : "no") }'
}
# Every round's taps moved on the next frame.
all_next_frame() { awk '{ if ($1 != $3) bad = 1 } END { print (NR > 0 && !bad ? "yes" : "no") }' "$figures/tap-next-frame"; }
# Per-tile cost at the cap no higher than at the smallest board (so no faster than the tile count).
linear() {
    local small big
    small=$(sort -g "$figures/board-${board_sides[0]}-per-tile" | awk '{ v[NR] = $1 } END { print v[int((NR + 1) / 2)] }')
    big=$(sort -g "$figures/board-${board_sides[-1]}-per-tile" | awk '{ v[NR] = $1 } END { print v[int((NR + 1) / 2)] }')
    awk -v s="$small" -v b="$big" 'BEGIN { print (b <= s * 1.1 ? "yes" : "no") }'
}

per_tile=""
for side in "${board_sides[@]}"; do per_tile+="${side}x$side $(summary "board-$side-per-tile" " ms"), "; done

echo
echo "Medians of $rounds rounds (range in brackets); ratios are the game over the bare window in the same round."
echo
echo "| What | Measured | Goal | Met |"
echo "|---|---|---|---|"
echo "| Level 22, every tile tapped, 540 × 960: p50 / p99 | $(summary level-p50 ×) / $(summary level-p99 ×) | ≤ 2.0× / ≤ 2.5× | $(meets level-p50 2.0) / $(meets level-p99 2.5) |"
echo "| Level 22, every tile tapped, 1080 × 1920: p50 / p99 | $(summary big-level-p50 ×) / $(summary big-level-p99 ×) | ≤ 2.0× / ≤ 2.5× | $(meets big-level-p50 2.0) / $(meets big-level-p99 2.5) |"
echo "| The empty scene, p50 | $(summary empty-p50 ×) | ≤ 1.15× | $(meets empty-p50 1.15) |"
echo "| A ${board_sides[-1]} × ${board_sides[-1]} board (the size cap), every tile moving, p50 | $(summary "board-${board_sides[-1]}-p50" ×) | ≤ 3× | $(meets "board-${board_sides[-1]}-p50" 3) |"
echo "| Cost over the bare window per tile, p50 | ${per_tile%, } | growing no faster than the tile count | $(linear) |"
echo "| Click → first frame with the tile visibly moving | the next frame after $(paste -sd, "$figures/tap-next-frame" | sed 's/,/, /g') taps | the very next frame | $(all_next_frame) |"
echo "| Bytes allocated per tap, after warm-up | $(summary tap-bytes " B") | 0 | $(meets tap-bytes 0) |"
echo "| Process start → first loading frame | $(summary first-frame " s") | ≤ 0.5 s | $(meets first-frame 0.5) |"
echo "| Process start → menu that takes input | $(summary menu " s") | ≤ 2.2 s | $(meets menu 2.2) |"
