#!/usr/bin/env bash
# Window faults under a virtual screen: the racer lab resized and then minimised and restored mid-run, a
# start with no Chinese font to be found, and a file that is no ghost dropped on the menu. Each case must exit 0 with no error line. Prints one "ok:" or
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

# A file of random bytes dropped on the menu's window (by a small XDND source built here; skipped without a C
# compiler and the X11 headers): the drop reaches the ghosts folder, which refuses it in one line and writes nothing.
dropped_file() {
    local log="$work/drop.log" file="$work/from a friend.splashghost" problem="" win
    if ! gcc -O1 -o "$work/xdnd-drop" .ci/xdnd-drop.c -lX11 2>/dev/null; then
        echo "note: no C compiler or X11 headers; the dropped-file case is skipped"; return
    fi
    head -c 3000 /dev/urandom >"$file"
    "${game[@]}" --frames 600 --data-dir "$work/drop" >"$log" 2>&1 &
    local pid=$!
    win=$(timeout 60 xdotool search --sync --name '^Splashdown$' | head -1)
    sleep 4
    [ -n "$win" ] && "$work/xdnd-drop" "$win" "file://${file// /%20}"$'\r\n' >/dev/null
    wait "$pid"
    local rc=$?
    if [ -z "$win" ]; then problem="the window never appeared"
    elif [ "$rc" -ne 0 ]; then problem="exit code $rc"
    elif [ "$(grep -c "^\[warn\] Ghost file '$file' refused: not a ghost file" "$log")" -ne 1 ]; then problem="no refusal line for the drop"
    elif [ -e "$work/drop/ghosts" ]; then problem="a ghosts folder was written"
    fi
    [ -n "$problem" ] && tail -5 "$log"
    report "a file that is no ghost dropped on the window" "$problem"
}

resize_and_minimise
no_cjk_font
dropped_file
[ "$failed" -eq 0 ]
