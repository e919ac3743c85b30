# Sourced by the scripts in .ci: builds the desktop program, unless .ci/run has built it already in this run.
build_desktop() { # log file
    [ -n "${SPLASHDOWN_DESKTOP_BUILT:-}" ] && return 0
    dotnet build src/Splashdown.Desktop -c Release -v q -nologo >"$1" 2>&1 || { cat "$1"; return 1; }
    export SPLASHDOWN_DESKTOP_BUILT=1
}
