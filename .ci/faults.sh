#!/usr/bin/env bash
# Damaged stored files, then the game on them. Every file the game stores (prefs, save data, settings, the time-trial
# records and the best's ghost) is damaged each way a disk or a hand can (random bytes, empty, cut short, a pipe in its
# place, a link to /dev/zero); numbers out of range and a damaged skin record are tried inside readable files. After
# each, the headless game opens a time trial (the trial files are read only then) and must exit 0 without blocking,
# log exactly one error, and keep the damaged file aside unchanged. A byte order mark is no damage: no error, nothing
# aside. Prints one "ok:" or "FAILED:" line per case; exits non-zero on any failure.
set -uo pipefail
cd "$(dirname "$0")/.."
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT

source .ci/build-desktop.sh
build_desktop "$work/build.log" || { echo "FAILED: build of the desktop program"; exit 1; }
# the program itself: a pipe or a link given to `dotnet run` would be its business, not the game's
game=src/Splashdown.Desktop/bin/Release/net10.0/Splashdown

# The time-trial files are read when a trial opens; a build without the unattended trial can only start the menu.
if grep -q -- "--trial" <<<"$("$game" --nope 2>&1)"; then
    play=(--headless --autoplay --trial --races 1 --fixed-dt 0.0166667)
    trials=1
else
    echo "note: this build has no --autoplay --trial; the time-trial cases wait for it"
    play=(--headless --frames 60)
    trials=0
fi

# Fixed "random" bytes, so a failure can be repeated.
random_b64='MZTunV9legteXP0fY9hDfbls8dLEajyyC87b5ti/Gjtn3I91so335ti8rVmkiCzcp7/qRxbvQwkPkPjzeYy5Cg4UIrnSYeuu/d34hqoE2YCof1Z0CgVEdqaq5qaSzTII7OW1miPtT+/J5mrSW3amOz4bMqoBRy0jL0jueAw0p/q48c/my6eoXlwFileSFFurZsUJpNsiNTojv71+dm/LNwEG+x6MdpV25WNbp/2ExMt93P0zgSAtGhWwzSKIX1jMXOlw1ZSJui9FERWPvyKpRRyCE+LZWu++Zr5BYElnR0OrFA30NMAilPiqzBBa2TJugeTBRKw+LaBCYoNM3P7LPBr12xrgtZNa42V5k5wlt1/NpRVZ5cquBZJvWlTxZs6de3WL7F181mPN0UfeNhjIjFceVbyP2TGdFONemKB3/DdO6iLqVOhY6R2Lfpdy2Y4vJrLwiZ4RZjMIHZLwUBH5i1RErV9dzVDCpxXbR5JCuyUa7I+CA7fv2Sp5zipIBvVk'

skin_json() {
    local states="" i lock
    for i in $(seq 0 71); do
        lock=true
        case $i in 0|34|70) lock=false ;; esac
        states+="${states:+,}{\"idnex\":$i,\"islock\":$lock}"
    done
    printf '{"skinStates":[%s],"humanSelectIndex":0,"matSelectIndex":34,"flySelectIndex":70}' "$states"
}
prefs_with_skins() { printf '{"version":1,"ints":{"Coin":120,"Gem":5},"floats":{},"strings":{"SkinDatakey":"%s"}}' "$1"; }
good_skin_b64=$(skin_json | base64 -w 0)

# Readable files of every kind: prefs, save data and settings written here; the time-trial records and ghost from a
# real trial when the build has one.
good="$work/good"
mkdir -p "$good"
prefs_with_skins "$good_skin_b64" >"$good/prefs.json"
printf '{"version":1,"values":{"SkinDatakey":%s}}' "$(skin_json)" >"$good/savedata.json"
printf '{"version":1,"ints":{"muted":0},"floats":{"volume":0.8},"strings":{"lang":"zh"}}' >"$good/settings.json"
if [ $trials -eq 1 ]; then
    "$game" "${play[@]}" --data-dir "$work/trial" >"$work/trial.out" 2>&1 || { echo "FAILED: the first time trial: $(tail -3 "$work/trial.out")"; exit 1; }
    cp "$work/trial/timetrial.json" "$work/trial/ghost-0.bin" "$good/" || { echo "FAILED: the first time trial stored no records or ghost"; exit 1; }
fi

failed=0
report() { # name, problem ("" when fine)
    if [ -z "$2" ]; then echo "ok: $1"; else echo "FAILED: $1: $2"; failed=$((failed + 1)); fi
}

# Runs the game on a data folder; sets $rc, $errors (error lines) and $out (all output). A read that blocks ends in
# the timeout's exit code.
start_game() {
    local dir=$1
    timeout 60 "$game" "${play[@]}" --data-dir "$dir" >"$dir.out" 2>"$dir.err"
    rc=$?
    errors=$(grep -c '^\[error\]' "$dir.out" "$dir.err" | awk -F: '{ n += $2 } END { print n }')
    out=$(cat "$dir.out" "$dir.err")
}

problem_of_run() { # expected error lines
    if [ "$rc" -ne 0 ]; then echo "exit code $rc"
    elif [ "$errors" -ne "$1" ]; then echo "$errors error lines instead of $1"
    elif ! grep -q "进入【主要游戏阶段】" <<<"$out"; then echo "the main stage was not entered"
    elif [ $trials -eq 1 ] && ! grep -q "Autoplay finished: 1 race(s) played" <<<"$out"; then echo "the time trial did not run to its end"
    fi
}

# A fresh folder holding every good file.
good_folder() { rm -rf "$1"; mkdir -p "$1"; cp "$good"/* "$1/"; }

# Damages, each writing the damaged form of file $1 (its good copy is in $good).
random_bytes() { base64 -d <<<"$random_b64" >"$1"; }
empty() { : >"$1"; }
cut_short() { head -c $(( $(stat -c %s "$good/$(basename "$1")") / 2 )) "$good/$(basename "$1")" >"$1"; }
pipe() { rm -f "$1"; mkfifo "$1"; }
device_link() { rm -f "$1"; ln -s /dev/zero "$1"; }
with_bom() { { printf '\xef\xbb\xbf'; cat "$good/$(basename "$1")"; } >"$1"; }

# A whole file damaged: it must be moved aside as it was (a pipe or a link as itself) and named in the error.
file_case() { # file, damage[, name]
    local file=$1 damage=$2 name=${3:-"$1: $2"} dir=$(mktemp -d "$work/case-XXXXXX")
    good_folder "$dir"
    $damage "$dir/$file"
    [ -f "$dir/$file" ] && [ ! -L "$dir/$file" ] && cp "$dir/$file" "$dir.original"
    start_game "$dir"
    local problem aside
    problem=$(problem_of_run 1)
    if [ -z "$problem" ]; then
        aside=$(ls -d "$dir/$file".damaged-* 2>/dev/null | head -1)
        if [ -z "$aside" ]; then problem="no kept-aside copy of $file"
        elif [ "$damage" = pipe ] && [ ! -p "$aside" ]; then problem="the pipe was not kept aside as it was"
        elif [ "$damage" = device_link ] && [ ! -L "$aside" ]; then problem="the link was not kept aside as it was"
        elif [ -e "$dir.original" ] && ! cmp -s "$aside" "$dir.original"; then problem="the kept-aside copy differs from the damaged file"
        elif ! grep -qF "$aside" <<<"$out"; then problem="the error does not name the kept-aside file"
        fi
    fi
    [ -n "$problem" ] && tail -5 "$dir.err" >&2
    report "$name" "$problem"
}

# A byte order mark before a readable file: read as it is, no error, nothing aside.
bom_case() { # file
    local dir=$(mktemp -d "$work/case-XXXXXX") problem
    good_folder "$dir"
    with_bom "$dir/$1"
    start_game "$dir"
    problem=$(problem_of_run 0)
    [ -z "$problem" ] && ls "$dir"/*.damaged-* >/dev/null 2>&1 && problem="a file was kept aside"
    report "$1: a byte order mark" "$problem"
}

# The skin record damaged inside readable prefs: its text must be kept under the record's ".damaged" key.
record_case() { # name, damaged record text
    local name=$1 damaged=$2 dir=$(mktemp -d "$work/case-XXXXXX")
    good_folder "$dir"
    prefs_with_skins "$damaged" >"$dir/prefs.json"
    start_game "$dir"
    local problem expected
    problem=$(problem_of_run 1)
    # The prefs writer escapes '+' in strings.
    expected="\"SkinDatakey.damaged\": \"${damaged//+/\\u002B}\""
    if [ -z "$problem" ]; then
        if ! grep -q "SkinDatakey" <<<"$out"; then problem="the error does not name the skin record"
        elif ! grep -qF "$expected" "$dir/prefs.json"; then problem="the damaged record was not kept aside in prefs.json"
        fi
    fi
    [ -n "$problem" ] && tail -5 "$dir.err" >&2
    report "$name" "$problem"
}

stored_files=(prefs.json savedata.json settings.json)
[ $trials -eq 1 ] && stored_files+=(timetrial.json ghost-0.bin)
for file in "${stored_files[@]}"; do
    for damage in random_bytes empty cut_short pipe device_link; do
        file_case "$file" "$damage"
    done
done
for file in prefs.json savedata.json settings.json; do bom_case "$file"; done
[ $trials -eq 1 ] && bom_case timetrial.json

# Numbers no stored value can hold, one file at a time: name, file, content.
while IFS='|' read -r name file content; do
    [ -n "$name" ] || continue
    [[ " ${stored_files[*]} " == *" $file "* ]] || continue
    number() { printf '%s' "$content" >"$1"; }
    file_case "$file" number "$name"
done <<'CASES'
prefs: float 1e400|prefs.json|{"version":1,"ints":{"Coin":120},"floats":{"x":1e400},"strings":{}}
prefs: float -3.5e38|prefs.json|{"version":1,"ints":{"Coin":120},"floats":{"x":-3.5e38},"strings":{}}
prefs: int 1e400|prefs.json|{"version":1,"ints":{"Coin":1e400},"floats":{},"strings":{}}
settings: volume 1e39|settings.json|{"version":1,"ints":{},"floats":{"volume":1e39},"strings":{}}
settings: volume -1e400|settings.json|{"version":1,"ints":{},"floats":{"volume":-1e400},"strings":{}}
save data: 1e400|savedata.json|{"version":1,"values":{"speed":1e400}}
save data: nested -3.5e38|savedata.json|{"version":1,"values":{"rec":{"v":[1,-3.5e38]}}}
time trial: best 1e400|timetrial.json|{"version":1,"sceneries":{"0":{"best":1e400,"recent":[]}}}
CASES
record_case "skin record: random bytes" "$random_b64"
record_case "skin record: empty" ""
record_case "skin record: cut short" "${good_skin_b64:0:$(( ${#good_skin_b64} / 2 ))}"

[ "$failed" -eq 0 ]
