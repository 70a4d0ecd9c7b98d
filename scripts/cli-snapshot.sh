#!/usr/bin/env bash
# Runs a fixed set of korvalis commands and stores each one's stdout, stderr and exit code in a folder,
# so that two builds can be compared byte for byte: scripts/cli-snapshot.sh path/to/korvalis.dll OUTDIR
set -u
dll=${1:?korvalis.dll}; out=${2:?output folder}
mkdir -p "$out"
n=0
run() {
  n=$((n + 1))
  local name; name=$(printf '%03d' "$n")
  printf '%s\n' "$*" >"$out/$name.args"
  env -u KORVALIS_RESOURCES dotnet "$dll" "$@" >"$out/$name.out" 2>"$out/$name.err"
  echo $? >"$out/$name.rc"
}
run day --from 1900-01-01 --to 2199-12-31 --json
run day --from 2024-01-01 --to 2024-12-31
run day --from 2024-01-01 --to 2024-12-31 --old --json
run day --from 0001-01-01 --to 0001-03-20 --json
run day --from 9999-12-01 --to 9999-12-31 --json
run day --from 2024-13-01 --to 2024-12-31
run day --from 2024-02-01 --to 2024-01-01
run books --from 2024-01-01 --to 2024-12-31 --json
run books --from 2024-01-01 --to 2024-12-31 --old --json
run books --from 2025-04-01 --to 2025-04-30
run books --from 2025-04-01 --to 2025-04-30 --old
for y in 1 1899 1900 2024 2025 2099 5174 5175 9999 10000 x; do run pascha "$y"; run pascha "$y" --old --json; done
run fold "Ἐν ἀρχῇ ἦν ὁ λόγος, καὶ ὁ λόγος  ἦν"
run fold "Ἐν ἀρχῇ ἦν ὁ λόγος, καὶ ὁ λόγος  ἦν" --punct --spaces
run search "Χριστός ἀνέστη" --json
run search "κύριε ἐλέησον"
run search "ζζζζζζ"
run workdays 2024-01-01 2024-12-31
run workdays 2024-01-01 2024-12-31 --json
run workdays 2025-05-01 2024-05-01 --json
run add-days 2024-04-30 10
run add-days 2024-04-30 10 --workdays --json
run add-days 2024-04-30 -25 --workdays --cyprus --json
run add-days 2024-04-30 0
for y in 2024 2025 2026; do run triimera "$y"; run triimera "$y" --cyprus --json; done
for f in 0 5 11 18 22; do run feast-years --feast "$f" --day 20 --month 4 --base-year 1927; run feast-years --feast "$f" --day 7 --month 4 --base-year 1927 --old --json; done
run feast-years --feast 18 --day 29 --month 2 --base-year 1927
run feast-years --feast 99 --day 1 --month 1 --base-year 1927
for x in 1 4 9 14 40 99 444 1999 2024 3999 4000 6000 9000 9999 0 10000 abc; do run numerals "$x"; done
for r in XIV MCMXCIX MMXXIV IIII ABC; do run numerals --roman "$r"; done
run --help
run day --help
echo "$n commands in $out"
