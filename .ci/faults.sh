#!/usr/bin/env bash
# Start-up with damaged save files. For each of stored prefs, the skin record and the save-data store, damaged
# three ways (random bytes, empty, truncated), and for every stored file holding a number out of range (which would
# read back as infinity), the headless game must exit 0, log exactly one error, and keep the damaged data aside. Prints one "ok:" or "FAILED:" line per case; exits non-zero on any failure.
set -uo pipefail
cd "$(dirname "$0")/.."
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT

source .ci/build-desktop.sh
build_desktop "$work/build.log" || { echo "FAILED: build of the desktop program"; exit 1; }
game=(dotnet run --no-build --project src/Splashdown.Desktop -c Release --)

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
good_prefs=$(prefs_with_skins "$good_skin_b64")
good_savedata=$(printf '{"version":1,"values":{"SkinDatakey":%s}}' "$(skin_json)")
half() { printf '%s' "${1:0:$(( ${#1} / 2 ))}"; }

failed=0
report() { # name, problem ("" when fine)
    if [ -z "$2" ]; then echo "ok: $1"; else echo "FAILED: $1: $2"; failed=$((failed + 1)); fi
}

# Runs the game on a data folder; sets $rc, $errors (error lines) and $out (all output).
start_game() {
    local dir=$1
    "${game[@]}" --headless --frames 60 --data-dir "$dir" >"$dir.out" 2>"$dir.err"
    rc=$?
    errors=$(grep -c '^\[error\]' "$dir.err")
    out=$(cat "$dir.out" "$dir.err")
}

common_problem() {
    if [ "$rc" -ne 0 ]; then echo "exit code $rc"
    elif [ "$errors" -ne 1 ]; then echo "$errors error lines instead of one"
    elif ! grep -q "进入【主要游戏阶段】" <<<"$out"; then echo "the main stage was not entered"
    fi
}

# A whole file damaged: it must be moved aside unchanged and named in the error.
file_case() { # name, file name, content producer
    local name=$1 file=$2 dir="$work/$1"
    mkdir -p "$dir"
    $3 >"$dir/$file"
    cp "$dir/$file" "$work/$name.original"
    start_game "$dir"
    local problem aside
    problem=$(common_problem)
    if [ -z "$problem" ]; then
        aside=$(ls "$dir/$file".damaged-* 2>/dev/null | head -1)
        if [ -z "$aside" ]; then problem="no kept-aside copy of $file"
        elif ! cmp -s "$aside" "$work/$name.original"; then problem="the kept-aside copy differs from the damaged file"
        elif ! grep -qF "$aside" <<<"$out"; then problem="the error does not name the kept-aside file"
        fi
    fi
    [ -n "$problem" ] && tail -5 "$dir.err" >&2
    report "$name" "$problem"
}

# The skin record damaged inside readable prefs: its text must be kept under the record's ".damaged" key.
record_case() { # name, damaged record text
    local name=$1 damaged=$2 dir="$work/$1"
    mkdir -p "$dir"
    prefs_with_skins "$damaged" >"$dir/prefs.json"
    start_game "$dir"
    local problem expected
    problem=$(common_problem)
    # The prefs writer escapes '+' in strings.
    expected="\"SkinDatakey.damaged\": \"${damaged//+/\\u002B}\""
    if [ -z "$problem" ]; then
        if ! grep -q "SkinDatakey" "$dir.err"; then problem="the error does not name the skin record"
        elif ! grep -qF "$expected" "$dir/prefs.json"; then problem="the damaged record was not kept aside in prefs.json"
        fi
    fi
    [ -n "$problem" ] && tail -5 "$dir.err" >&2
    report "$name" "$problem"
}

random_bytes() { base64 -d <<<"$random_b64"; }
nothing() { :; }
truncated_prefs() { half "$good_prefs"; }
truncated_savedata() { half "$good_savedata"; }

file_case "prefs: random bytes" prefs.json random_bytes
file_case "prefs: empty" prefs.json nothing
file_case "prefs: truncated" prefs.json truncated_prefs
file_case "save data: random bytes" savedata.json random_bytes
file_case "save data: empty" savedata.json nothing
file_case "save data: truncated" savedata.json truncated_savedata
# Numbers no stored value can hold, one file at a time: name, file, content.
while IFS='|' read -r name file content; do
    [ -n "$name" ] || continue
    producer() { printf '%s' "$content"; }
    file_case "$name" "$file" producer
done <<'CASES'
prefs: float 1e400|prefs.json|{"version":1,"ints":{"Coin":120},"floats":{"x":1e400},"strings":{}}
prefs: float -3.5e38|prefs.json|{"version":1,"ints":{"Coin":120},"floats":{"x":-3.5e38},"strings":{}}
prefs: int 1e400|prefs.json|{"version":1,"ints":{"Coin":1e400},"floats":{},"strings":{}}
settings: volume 1e39|settings.json|{"version":1,"ints":{},"floats":{"volume":1e39},"strings":{}}
settings: volume -1e400|settings.json|{"version":1,"ints":{},"floats":{"volume":-1e400},"strings":{}}
save data: 1e400|savedata.json|{"version":1,"values":{"speed":1e400}}
save data: nested -3.5e38|savedata.json|{"version":1,"values":{"rec":{"v":[1,-3.5e38]}}}
CASES
record_case "skin record: random bytes" "$random_b64"
record_case "skin record: empty" ""
record_case "skin record: truncated" "$(half "$good_skin_b64")"

[ "$failed" -eq 0 ]
