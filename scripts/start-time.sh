#!/usr/bin/env bash
# Cold start and memory of the real window against a bare Avalonia window with one line of text, under Xvfb:
# the time from the process start to its first drawn frame (each program says it: the window in its log, the
# bare window on stderr) and the resident memory 3 s after it, in alternating runs; prints the medians.
#   scripts/start-time.sh [ROUNDS] [path/to/Korvalis.App.dll]     (BARE_DLL=… compares with another bare build,
#   e.g. both published ReadyToRun)
set -euo pipefail
repo="$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)"
rounds="${1:-7}"
app_dll="${2:-$repo/src/Korvalis.App/bin/Release/net10.0/Korvalis.App.dll}"
bare_dll="${BARE_DLL:-$repo/bench/Korvalis.BareWindow/bin/Release/net10.0/Korvalis.BareWindow.dll}"
display="${START_DISPLAY:-:91}"
[[ -f "$app_dll" ]] || dotnet build "$repo/src/Korvalis.App" -c Release -nologo -v quiet
[[ -f "$bare_dll" ]] || dotnet build "$repo/bench/Korvalis.BareWindow" -c Release -nologo -v quiet

work="$(mktemp -d /tmp/korvalis-start.XXXXXX)"
xvfb_pid=""
if ! DISPLAY="$display" xdpyinfo >/dev/null 2>&1; then
    Xvfb "$display" -screen 0 1600x1200x24 -nolisten tcp >/dev/null 2>&1 &
    xvfb_pid=$!
    sleep 1
fi
trap '[[ -n "$xvfb_pid" ]] && kill "$xvfb_pid" 2>/dev/null; rm -rf "$work"' EXIT

# Runs one program until it says its first frame is drawn; prints "milliseconds megabytes".
measure() {
    local marks="$1"; shift
    rm -rf "$work/config" "$work/state"
    DISPLAY="$display" KORVALIS_CONFIG_DIR="$work/config" KORVALIS_STATE_DIR="$work/state" \
        dotnet "$@" >/dev/null 2>"$work/stderr" &
    local pid=$! ms=""
    for _ in $(seq 300); do
        ms="$(grep -ho 'First frame drawn [0-9]*' "$marks" 2>/dev/null | grep -o '[0-9]*$' | head -n 1 || true)"
        [[ -n "$ms" ]] && break
        sleep 0.05
    done
    sleep 3
    local mb; mb="$(awk '/VmRSS/ {printf "%.0f", $2 / 1024}' "/proc/$pid/status" 2>/dev/null || echo 0)"
    kill "$pid" 2>/dev/null || true
    wait "$pid" 2>/dev/null || true
    echo "${ms:-0} ${mb:-0}"
}

median() { sort -n | awk '{ a[NR] = $1 } END { print a[int((NR + 1) / 2)] }'; }

: >"$work/app" ; : >"$work/bare"
for _ in $(seq "$rounds"); do
    measure "$work/state/korvalis.log" "$app_dll" --date 2024-01-10 >>"$work/app"
    measure "$work/stderr" "$bare_dll" >>"$work/bare"
done
app_ms="$(cut -d' ' -f1 "$work/app" | median)"; app_mb="$(cut -d' ' -f2 "$work/app" | median)"
bare_ms="$(cut -d' ' -f1 "$work/bare" | median)"; bare_mb="$(cut -d' ' -f2 "$work/bare" | median)"
echo "first frame drawn: Korvalis ${app_ms} ms, bare window ${bare_ms} ms ($(awk "BEGIN { printf \"%.2f\", $app_ms / $bare_ms }")x)"
echo "memory after start: Korvalis ${app_mb} MB, bare window ${bare_mb} MB ($(awk "BEGIN { printf \"%.2f\", $app_mb / $bare_mb }")x)"
