#!/usr/bin/env bash
# Kill test of the real window: start it under Xvfb, step through days with the keys, kill -9 it at a random
# moment, and check after every round that the preferences file is still whole JSON holding a day that can
# have been shown. Fails at the first round that leaves a torn, unreadable or wrong file.
#   scripts/kill-window.sh [ROUNDS] [path/to/Korvalis.App.dll]
set -euo pipefail

repo="$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)"
rounds="${1:-20}"
app_dll="${2:-${KILL_APP_DLL:-}}"
display="${KILL_DISPLAY:-:79}"

fail() { echo "kill: FAILED: $*" >&2; exit 1; }

if ! command -v Xvfb >/dev/null || ! command -v xdotool >/dev/null || ! command -v python3 >/dev/null; then
    echo "kill: installing xvfb, xdotool"
    export DEBIAN_FRONTEND=noninteractive
    apt-get update -qq
    apt-get install -y -qq xvfb xdotool python3 >/dev/null
fi
if [[ -z "$app_dll" ]]; then
    dotnet build "$repo/src/Korvalis.App" -c Release -nologo -v quiet
    app_dll="$repo/src/Korvalis.App/bin/Release/net10.0/Korvalis.App.dll"
fi
[[ -f "$app_dll" ]] || fail "no program at $app_dll"

work="$(mktemp -d /tmp/korvalis-kill.XXXXXX)"
xvfb_pid=""
cleanup() {
    [[ -n "$xvfb_pid" ]] && kill "$xvfb_pid" 2>/dev/null || true
    rm -rf "$work"
}
trap cleanup EXIT
Xvfb "$display" -screen 0 1280x1024x24 -nolisten tcp >/dev/null 2>&1 &
xvfb_pid=$!
sleep 1

prefs="$work/config/preferences.json"
written=0
for round in $(seq "$rounds"); do
    DISPLAY="$display" KORVALIS_CONFIG_DIR="$work/config" KORVALIS_STATE_DIR="$work/state" \
        dotnet "$app_dll" --date 2024-01-10 >"$work/app.log" 2>&1 &
    app_pid=$!
    window=""
    for _ in $(seq 100); do
        window="$(DISPLAY="$display" xdotool search --name '^Korvalis$' 2>/dev/null | head -n 1 || true)"
        [[ -n "$window" ]] && break
        sleep 0.1
    done
    # Keys at random for a random while, then the kill, maybe in the middle of a save.
    presses=$((RANDOM % 25))
    for _ in $(seq "$presses"); do
        key=$(shuf -n 1 -e Right Left PageDown PageUp Home)
        [[ -n "$window" ]] && DISPLAY="$display" xdotool key --window "$window" "$key" 2>/dev/null || true
        sleep "0.0$((RANDOM % 10))"
    done
    kill -9 "$app_pid" 2>/dev/null || true
    wait "$app_pid" 2>/dev/null || true

    [[ -e "$prefs" ]] || continue
    written=$((written + 1))
    python3 - "$prefs" <<'PY' || fail "round $round: $(cat "$prefs" | head -c 300)"
import json, sys, datetime
with open(sys.argv[1], encoding="utf-8") as f:
    data = json.load(f)
value = int(data["string"]["currentDate"])
if value < 0:
    value &= (1 << 62) - 1  # the local-time form: the moment's ticks in the low bits
day = datetime.datetime(1, 1, 1) + datetime.timedelta(microseconds=value // 10)
# 25 steps of a month at most from 10 January 2024, or from today after Home (the style date may be 13 days back).
latest = max(datetime.datetime(2026, 3, 1), datetime.datetime.now() + datetime.timedelta(days=800))
if not (datetime.datetime(2021, 11, 1) <= day <= latest):
    sys.exit(f"currentDate {day:%Y-%m-%d} is no day the keys can have reached")
PY
done
[[ "$written" -gt 0 ]] || fail "no round ever wrote the preferences file"
echo "kill: $rounds rounds, the file was whole after each of the $written that wrote it"
