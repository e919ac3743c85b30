#!/usr/bin/env bash
# Saves under pressure, with the real program: writes refused during an autoplayed race (read-only folder, full disk,
# prefs.json a folder), bad data folders and refused options, a second copy on one folder, and every way of leaving
# (signals, a lost display). Prints one "ok:" or "FAILED:" line per case; exits non-zero on any failure.
set -uo pipefail
cd "$(dirname "$0")/.."
work=$(mktemp -d)
mounts=()
cleanup() {
    for m in "${mounts[@]}"; do umount -l "$m" 2>/dev/null; done
    rm -rf "$work"
}
trap cleanup EXIT

source .ci/build-desktop.sh
build_desktop "$work/build.log" || { echo "FAILED: build of the desktop program"; exit 1; }
# the program itself, not `dotnet run`, so that a kill reaches the game
game=src/Splashdown.Desktop/bin/Release/net10.0/Splashdown

failed=0
report() { # name, problem ("" when fine)
    if [ -z "$1" ]; then return; fi
    if [ -z "$2" ]; then echo "ok: $1"; else echo "FAILED: $1: $2"; failed=$((failed + 1)); fi
}
can_mount() { [ "$(id -u)" -eq 0 ] && mkdir -p "$work/probe" && mount -t tmpfs -o size=64k tmpfs "$work/probe" 2>/dev/null && umount "$work/probe"; }
wait_for_line() { # file, text, seconds
    local i
    for ((i = 0; i < $3 * 10; i++)); do grep -q "$2" "$1" 2>/dev/null && return 0; sleep 0.1; done
    return 1
}

# 1. Writes refused while an autoplayed race runs: the race finishes, the program exits 0, one warning per kind.
refused_case() { # name, expected words in the warning, how to break the folder once the game runs
    local name=$1 words=$2 breaker=$3 dir="$work/refused-$RANDOM" problem="" code
    mkdir -p "$dir"
    [ "$breaker" = folder ] && mkdir "$dir/prefs.json"
    local env_fault=""
    [ "$breaker" = inject-read-only ] && env_fault="read-only"
    [ "$breaker" = inject-disk-full ] && env_fault="disk-full"
    if [ "$breaker" = disk-full ]; then mount -t tmpfs -o size=512k tmpfs "$dir" && mounts+=("$dir"); fi
    SPLASHDOWN_FAIL_WRITES=$env_fault "$game" --headless --autoplay --races 1 --fixed-dt 0.0166667 --data-dir "$dir" >"$dir.out" 2>&1 &
    local pid=$!
    if [ "$breaker" = read-only ] || [ "$breaker" = disk-full ]; then
        wait_for_line "$dir.out" "进入【主要游戏阶段】" 60
        if [ "$breaker" = read-only ]; then
            mount --bind "$dir" "$dir" && mounts+=("$dir") && mount -o remount,bind,ro "$dir"
        else
            dd if=/dev/zero of="$dir/filler" bs=4k 2>/dev/null
        fi
    fi
    wait $pid; code=$?
    local warnings
    warnings=$(grep -c "^\[warn\] Progress cannot be saved" "$dir.out")
    if [ $code -ne 0 ]; then problem="exit code $code"
    elif ! grep -q "Autoplay finished: 1 race(s) played" "$dir.out"; then problem="the race did not finish"
    elif [ "$warnings" -ne 1 ]; then problem="$warnings save warnings instead of one"
    elif ! grep "^\[warn\] Progress cannot be saved" "$dir.out" | grep -q "$words"; then problem="the warning does not say '$words'"
    elif grep -q "   at " "$dir.out"; then problem="a stack trace"
    fi
    [ -n "$problem" ] && tail -5 "$dir.out" >&2
    report "$name" "$problem"
}
if can_mount; then
    refused_case "race with the data folder turned read-only" "read-only" read-only
    refused_case "race on a disk that fills up" "disk is full" disk-full
else
    echo "note: no mounts here; read-only and full disk are injected into the file layer"
    refused_case "race with the data folder turned read-only (injected)" "read-only" inject-read-only
    refused_case "race on a disk that fills up (injected)" "disk is full" inject-disk-full
fi
refused_case "race with prefs.json a folder" "a folder stands where the file should be" folder

# 2. Refused at start: exit 2, one line naming the folder, no stack trace, nothing left on disk.
refused_start() { # name, expected words, command arguments...
    local name=$1 words=$2; shift 2
    local before after out code problem=""
    before=$(find "$work" | sort)
    out=$("$game" --headless --frames 5 "$@" 2>&1); code=$?
    after=$(find "$work" | sort)
    if [ $code -ne 2 ]; then problem="exit code $code"
    elif [ "$(printf '%s\n' "$out" | grep -c .)" -ne 1 ]; then problem="more than one line: $out"
    elif ! grep -q "$words" <<<"$out"; then problem="the message does not say '$words': $out"
    elif [ "$before" != "$after" ]; then problem="left on disk: $(diff <(echo "$before") <(echo "$after") | grep '^>' | head -3)"
    fi
    report "$name" "$problem"
}
: >"$work/a-file"
refused_start "--data-dir naming a file" "is a file" --data-dir "$work/a-file"
refused_start "--data-dir under a file" "cannot be created" --data-dir "$work/a-file/saves"
XDG_DATA_HOME="$work/a-file/xdg" refused_start "XDG_DATA_HOME under a file" "cannot be created"
refused_start "--scene NoSuch" "no scene named" --scene NoSuch --data-dir "$work/never-made"
if can_mount; then
    mkdir -p "$work/ro"; mount -t tmpfs -o size=64k,ro tmpfs "$work/ro" && mounts+=("$work/ro")
    refused_start "--data-dir on a read-only mount" "cannot be written" --data-dir "$work/ro"
    XDG_DATA_HOME="$work/ro" refused_start "XDG_DATA_HOME on a read-only mount" "cannot be created"
fi

# 3. One copy per data folder; a killed copy leaves no lock behind.
second_copy() {
    local dir="$work/shared" out code problem=""
    "$game" --headless --autoplay --races 1000 --data-dir "$dir" >"$work/first.out" 2>&1 &
    local first=$!
    wait_for_line "$work/first.out" "进入【主要游戏阶段】" 60 || problem="the first copy did not start"
    out=$("$game" --headless --frames 5 --data-dir "$dir" 2>&1); code=$?
    if [ -z "$problem" ]; then
        if [ $code -ne 2 ]; then problem="the second copy exited $code"
        elif [ "$out" != "Another copy of the game is already running on the data folder '$dir'." ]; then problem="said: $out"
        fi
    fi
    kill -KILL $first; wait $first 2>/dev/null
    if [ -z "$problem" ] && ! "$game" --headless --frames 30 --data-dir "$dir" >"$work/third.out" 2>&1; then
        problem="after the first copy was killed a new copy did not start: $(tail -2 "$work/third.out")"
    fi
    report "a second copy on the same folder is refused; after a kill a new copy starts" "$problem"
}
second_copy

# 4. Leaving by signal or by losing the display: a clean exit with the saves written and readable.
coins_on_disk() { grep -o '"Coin": [0-9]*' "$1/prefs.json" 2>/dev/null | grep -o '[0-9]*$'; }
leave_case() { # signal
    local dir="$work/leave-$1" problem="" code
    "$game" --headless --autoplay --races 1000 --data-dir "$dir" >"$dir.out" 2>&1 &
    local pid=$!
    wait_for_line "$dir.out" "保存数据2" 60 || problem="no payout happened"
    sleep 1
    kill -"$1" $pid; wait $pid; code=$?
    if [ -z "$problem" ]; then
        if [ $code -ge 128 ]; then problem="died of the signal (exit $code)"
        elif ! grep -q "保存数据2" "$dir.out"; then problem="nothing was saved"
        elif [ -z "$(coins_on_disk "$dir")" ]; then problem="no coins on disk"
        elif grep -q "^\[error\]" "$dir.out"; then problem="$(grep -m1 '^\[error\]' "$dir.out")"
        fi
    fi
    report "SIG$1 ends the game with its saves written" "$problem"
}
leave_case TERM
leave_case INT
leave_case HUP
lost_display() { # where, the line that says the game is there, arguments...
    local where=$1 line=$2; shift 2
    local dir="$work/lost-display-$where" problem="" code display=":$((90 + RANDOM % 100))"
    Xvfb "$display" -screen 0 1280x1024x24 >/dev/null 2>&1 &
    local xvfb=$!
    sleep 1.5
    DISPLAY=$display "$game" "$@" --data-dir "$dir" >"$dir.out" 2>&1 &
    local pid=$!
    wait_for_line "$dir.out" "$line" 60 || problem="the game did not reach the $where"
    sleep 1
    kill $xvfb; wait $xvfb 2>/dev/null
    wait $pid; code=$?
    if [ -z "$problem" ]; then
        if [ $code -ne 3 ]; then problem="exit code $code"
        elif ! grep -q "The display was lost; saving" "$dir.out"; then problem="no word of the lost display"
        elif [ -z "$(coins_on_disk "$dir")" ]; then problem="nothing saved"
        elif grep -q "^\[error\]" "$dir.out"; then problem="$(grep -m1 '^\[error\]' "$dir.out")"
        fi
    fi
    report "losing the display in the $where saves before leaving" "$problem"
}
if command -v Xvfb >/dev/null 2>&1; then
    lost_display menu "进入【主要游戏阶段】" --frames 1000000
    lost_display race "进入【游戏中模式】" --autoplay --races 1000
    # the unattended time trial, where the build has one
    if grep -q -- "--trial" <<<"$("$game" --nope 2>&1)"; then lost_display "time trial" "进入【游戏中模式】" --autoplay --trial --races 1000; fi
fi

[ "$failed" -eq 0 ]
