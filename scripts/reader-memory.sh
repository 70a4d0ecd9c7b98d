#!/usr/bin/env bash
# Peak memory of the real window with the books open on 20 April 2024, once with the shipped pack and once
# with its first text of the day replaced by a one-line text of 20 million characters.
#   scripts/reader-memory.sh [path/to/Korvalis.App.dll]
set -euo pipefail
repo="$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)"
app_dll="${1:-$repo/src/Korvalis.App/bin/Release/net10.0/Korvalis.App.dll}"
[[ -f "$app_dll" ]] || dotnet build "$repo/src/Korvalis.App" -c Release -nologo -v quiet
display=:82
work="$(mktemp -d /tmp/korvalis-memory.XXXXXX)"
Xvfb "$display" -screen 0 1280x1024x24 -nolisten tcp >/dev/null 2>&1 &
xvfb_pid=$!
trap 'kill "$xvfb_pid" 2>/dev/null || true; rm -rf "$work"' EXIT
sleep 1

peak() {
    rm -rf "$work/config"
    DISPLAY="$display" KORVALIS_CONFIG_DIR="$work/config" KORVALIS_STATE_DIR="$work/state" \
        dotnet "$app_dll" --date 2024-04-20 --resources "$1" >/dev/null 2>&1 &
    local pid=$!
    sleep 6
    local window; window="$(DISPLAY="$display" xdotool search --name '^Korvalis$' | head -n 1)"
    DISPLAY="$display" xdotool key --window "$window" F10 2>/dev/null; sleep 1.5
    DISPLAY="$display" xdotool key --window "$window" Return 2>/dev/null; sleep 25
    awk '/VmHWM/ {print $2 / 1024 " MB"}' "/proc/$pid/status"
    kill -9 "$pid"
}

pack="$(dirname "$app_dll")/resources"
cp -r "$pack" "$work/big"
python3 - "$work/big/Keimena/keimenaTXT/Triodion/triodion15.txt" <<'PY'
import random, sys
random.seed(1)
words = ["ἀρχή", "λέξη", "<color=blue>Ὄρθρος</color>", "Κύριε", "ἐλέησον"]
parts, length = [], 0
while length < 20_000_000:
    word = random.choice(words)
    parts.append(word)
    length += len(word) + 1
open(sys.argv[1], "w", encoding="utf-8").write(" ".join(parts))
PY
echo "shipped pack: $(peak "$pack")"
echo "with a 20 M-character line: $(peak "$work/big")"
