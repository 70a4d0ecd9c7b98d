#!/usr/bin/env bash
# Smoke test of the real window: start the program under Xvfb, wait for its window and the end of the
# fade-in, screenshot it and fail when no window appears, the picture is blank or still (almost) all white.
#   scripts/smoke-window.sh [path/to/Korvalis.App.dll]
#   SMOKE_APP_DLL=path/to/Korvalis.App.dll scripts/smoke-window.sh
# Without a program it builds one. The picture is left at $SMOKE_SHOT (default /tmp/korvalis-smoke.png).
set -euo pipefail

repo="$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)"
shot="${SMOKE_SHOT:-/tmp/korvalis-smoke.png}"
display="${SMOKE_DISPLAY:-:77}"
app_dll="${1:-${SMOKE_APP_DLL:-}}"

fail() { echo "smoke: FAILED: $*" >&2; exit 1; }

if ! command -v Xvfb >/dev/null || ! command -v import >/dev/null || ! command -v identify >/dev/null \
    || ! command -v convert >/dev/null \
    || ! command -v xwininfo >/dev/null; then
    echo "smoke: installing xvfb, imagemagick, x11-utils"
    export DEBIAN_FRONTEND=noninteractive
    apt-get update -qq
    apt-get install -y -qq xvfb imagemagick x11-utils >/dev/null
fi

if [[ -z "$app_dll" ]]; then
    dotnet build "$repo/src/Korvalis.App" -c Release -nologo -v quiet
    app_dll="$repo/src/Korvalis.App/bin/Release/net10.0/Korvalis.App.dll"
fi
# A relative path may be meant from here or from the repository.
if [[ ! -f "$app_dll" && "$app_dll" != /* && -f "$repo/$app_dll" ]]; then
    app_dll="$repo/$app_dll"
fi
[[ -f "$app_dll" ]] || fail "no program at $app_dll"

work="$(mktemp -d /tmp/korvalis-smoke.XXXXXX)"
xvfb_pid=""
app_pid=""
stop() {
    local pid="$1"
    [[ -n "$pid" ]] || return 0
    kill "$pid" 2>/dev/null || return 0
    for _ in $(seq 25); do
        kill -0 "$pid" 2>/dev/null || break
        sleep 0.2
    done
    kill -9 "$pid" 2>/dev/null || true
    wait "$pid" 2>/dev/null || true
}
cleanup() {
    stop "$app_pid"
    stop "$xvfb_pid"
    rm -rf "$work"
}
trap cleanup EXIT

Xvfb "$display" -screen 0 1280x1024x24 -nolisten tcp >"$work/xvfb.log" 2>&1 &
xvfb_pid=$!
ready=""
for _ in $(seq 50); do
    kill -0 "$xvfb_pid" 2>/dev/null || fail "Xvfb did not start on $display: $(cat "$work/xvfb.log")"
    if DISPLAY="$display" xwininfo -root >/dev/null 2>&1; then ready=1; break; fi
    sleep 0.2
done
[[ -n "$ready" ]] || fail "Xvfb on $display did not answer within 10 s"

DISPLAY="$display" KORVALIS_CONFIG_DIR="$work/config" KORVALIS_STATE_DIR="$work/state" \
    dotnet "$app_dll" --date 2024-01-10 >"$work/app.log" 2>&1 &
app_pid=$!

window=""
for _ in $(seq 120); do
    window="$(DISPLAY="$display" xwininfo -root -tree 2>/dev/null | grep '"Korvalis"' | awk '{print $1; exit}' || true)"
    [[ -n "$window" ]] && break
    kill -0 "$app_pid" 2>/dev/null || fail "the program ended before showing a window: $(cat "$work/app.log")"
    sleep 0.5
done
[[ -n "$window" ]] || fail "no window named Korvalis within 60 s: $(cat "$work/app.log")"

# The day screen fades in from white over about 0.6 s.
sleep 3

geometry="$(DISPLAY="$display" xwininfo -id "$window")"
x="$(awk '/Absolute upper-left X:/ {print $4}' <<<"$geometry")"
y="$(awk '/Absolute upper-left Y:/ {print $4}' <<<"$geometry")"
w="$(awk '/Width:/ {print $2}' <<<"$geometry")"
h="$(awk '/Height:/ {print $2}' <<<"$geometry")"
mkdir -p "$(dirname "$shot")"
if [[ -n "$w" && -n "$h" && "$w" -gt 0 && "$h" -gt 0 ]]; then
    DISPLAY="$display" import -window root -crop "${w}x${h}+${x}+${y}" +repage "$shot"
else
    DISPLAY="$display" import -window root "$shot"
fi

deviation="$(identify -format '%[fx:standard_deviation]' "$shot")"
colours="$(identify -format '%k' "$shot")"
brightness="$(identify -format '%[fx:mean]' "$shot")"
# Every pixel that is not pure white turned black: the mean is then the share of pure white.
white="$(convert "$shot" -alpha off -fill black +opaque white -colorspace Gray -format '%[fx:mean]' info:)"
echo "smoke: window $window ${w}x${h}+${x}+${y}, colours $colours, deviation $deviation," \
    "brightness $brightness, white $white, picture $shot"
if awk -v d="$deviation" 'BEGIN { exit !(d < 0.01) }' || [[ "$colours" -lt 20 ]]; then
    fail "the window looks blank"
fi
if awk -v b="$brightness" -v p="$white" 'BEGIN { exit !(b > 0.97 || p > 0.95) }'; then
    fail "the window is still covered in white (brightness $brightness, white share $white)"
fi
kill -0 "$app_pid" 2>/dev/null || fail "the program ended early: $(cat "$work/app.log")"
echo "smoke: ok"
