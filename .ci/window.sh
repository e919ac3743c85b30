#!/usr/bin/env bash
# Window faults under a virtual screen: the racer lab resized and then minimised and restored mid-run, and a
# start with no Chinese font to be found. Each case must exit 0 with no error line. Prints one "ok:" or
# "FAILED:" line per case; exits non-zero on any failure. Needs xvfb, xauth and xdotool.
set -uo pipefail
cd "$(dirname "$0")/.."

# Everything below runs on one virtual screen, so the game and xdotool see the same display.
if [ -z "${SPLASHDOWN_WINDOW_SCREEN:-}" ]; then
    for tool in xvfb-run xdotool; do
        command -v "$tool" >/dev/null 2>&1 || { echo "FAILED: $tool is not installed"; exit 1; }
    done
    exec env SPLASHDOWN_WINDOW_SCREEN=1 xvfb-run -a -s "-screen 0 1280x1024x24" bash "$0" "$@"
fi

work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT
source .ci/build-desktop.sh
build_desktop "$work/build.log" || { echo "FAILED: build of the desktop program"; exit 1; }
game=(dotnet run --no-build --project src/Splashdown.Desktop -c Release --)
failed=0
report() { # name, problem ("" when fine)
    if [ -z "$2" ]; then echo "ok: $1"; else echo "FAILED: $1: $2"; failed=$((failed + 1)); fi
}

# There is no window manager on the virtual screen, so a minimise request reaches nobody; what the window
# manager would then do, unmapping the window and mapping it again on restore, is done here by hand. The game is
# not told that it is minimised (that takes a window manager), but it must live through its window vanishing.
minimise_and_restore() { # window, seconds
    xdotool windowminimize "$1"
    xdotool windowunmap "$1"
    sleep "$2"
    xdotool windowmap "$1"
}

error_lines() { grep -c '^\[error\]' "$1"; }

# The racer lab for about 15 s at 60 frames a second: resized after 3 s, minimised for 2 s after 6 s, and its
# last frame drawn at the new size.
resize_and_minimise() {
    local log="$work/lab.log" shot="$work/lab.png" problem=""
    "${game[@]}" --scene RacerLab --frames 900 --data-dir "$work/lab" --screenshot "$shot" >"$log" 2>&1 &
    local pid=$! win
    win=$(timeout 60 xdotool search --sync --name '^Splashdown$' | head -1)
    if [ -z "$win" ]; then
        kill "$pid" 2>/dev/null; wait "$pid"
        report "resize and minimise mid-run" "the window never appeared"; tail -5 "$log"; return
    fi
    sleep 3
    xdotool windowsize "$win" 900 700
    sleep 3
    minimise_and_restore "$win" 2
    wait "$pid"
    local rc=$?
    if [ "$rc" -ne 0 ]; then problem="exit code $rc"
    elif [ "$(error_lines "$log")" -ne 0 ]; then problem="error lines: $(grep '^\[error\]' "$log" | head -3)"
    elif ! grep -q "Window resized to 900x700" "$log"; then problem="the game never saw the resize"
    elif [ ! -s "$shot" ] || ! file "$shot" | grep -q "900 x 700"; then problem="the last frame was not drawn at 900x700"
    fi
    [ -n "$problem" ] && tail -5 "$log"
    report "resize and minimise mid-run" "$problem"
}

# No font with Chinese glyphs anywhere: one clear warning, the default font, and a normal run.
no_cjk_font() {
    local log="$work/nofont.log" problem="" warnings
    SPLASHDOWN_FONTS="$work/no-such-font.ttc" "${game[@]}" --frames 180 --data-dir "$work/nofont" >"$log" 2>&1
    local rc=$?
    warnings=$(grep -c '^\[warn\] No font with Chinese glyphs' "$log")
    if [ "$rc" -ne 0 ]; then problem="exit code $rc"
    elif [ "$(error_lines "$log")" -ne 0 ]; then problem="error lines: $(grep '^\[error\]' "$log" | head -3)"
    elif [ "$warnings" -ne 1 ]; then problem="$warnings font warnings instead of one"
    elif grep -q "UI font:" "$log"; then problem="a font was found after all"
    fi
    [ -n "$problem" ] && tail -5 "$log"
    report "no Chinese font installed" "$problem"
}

resize_and_minimise
no_cjk_font
[ "$failed" -eq 0 ]
