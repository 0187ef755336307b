#!/usr/bin/env bash
# The settings page and the board's keyboard cursor, from the real window driven by real key events
# sent through the X server with xdotool; writes docs/screenshots/settings.png and keyboard-cursor.png.
# Run it under a display, e.g.: xvfb-run -a -s "-screen 0 1920x1920x24" tools/keyboard-screenshots.sh
# Needs xdotool and ImageMagick's import.
set -euo pipefail

cd "$(dirname "${BASH_SOURCE[0]}")/.."
export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1

work=$(mktemp -d -t quorvane-keys.XXXXXX)
app=""
cleanup() {
    if [[ -n $app ]]; then kill "$app" 2>/dev/null || true; wait "$app" 2>/dev/null || true; fi
    rm -rf "$work"
}
trap cleanup EXIT

command -v xdotool >/dev/null || { echo "xdotool is not installed" >&2; exit 1; }
dotnet build src/Quorvane.Desktop -nologo -v quiet </dev/null >/dev/null

# shoot LEVEL OUTPUT KEY...: opens the level, sends the keys a third of a second apart, then takes the window.
shoot() {
    local level=$1 output=$2
    shift 2
    local log="$work/game-$level.log"
    dotnet run --project src/Quorvane.Desktop --no-build -- --level "$level" --window 540x960 \
        --data-dir "$work/data-$level" </dev/null >"$log" 2>&1 &
    app=$!
    for _ in $(seq 1 300); do grep -qF "[Level Play]: level $level" "$log" && break; sleep 0.2; done
    sleep 2
    local window
    window=$(timeout 20 xdotool search --sync --name '^Quorvane$' | head -1)
    xdotool windowfocus --sync "$window" 2>/dev/null || true
    for key in "$@"; do
        xdotool key --window "$window" "$key"
        sleep 0.35
    done
    sleep 1
    import -window "$window" "$output"
    kill "$app"
    wait "$app" 2>/dev/null || true
    app=""
    echo "wrote $output"
}

# Level 2's six colours; the cursor goes right, up and right again.
shoot 2 docs/screenshots/keyboard-cursor.png Right Right Up Right
# Esc opens the settings page on the bare game screen; two Tabs put the focus on the music switch.
shoot 2 docs/screenshots/settings.png Escape Tab Tab
