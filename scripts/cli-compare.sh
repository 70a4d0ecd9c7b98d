#!/usr/bin/env bash
# Stores the output of a korvalis build for the byte-for-byte comparison of two builds: the commands of
# cli-snapshot.sh plus every day of 1900-2199 and a year of books, each in both output forms and styles.
#   scripts/cli-compare.sh path/to/korvalis.dll OUTDIR [BASELINE]
# With BASELINE (an OUTDIR of an earlier run) the two are compared; the exit code is 1 when they differ.
set -u
here=$(cd "$(dirname "$0")" && pwd)
dll=${1:?korvalis.dll}; out=${2:?output folder}; baseline=${3:-}
"$here/cli-snapshot.sh" "$dll" "$out/snapshot" >/dev/null
mkdir -p "$out/full"
full() {
  local name=$1; shift
  env -u KORVALIS_RESOURCES dotnet "$dll" "$@" >"$out/full/$name.out" 2>"$out/full/$name.err"
  echo $? >"$out/full/$name.rc"
}
full day-json day --from 1900-01-01 --to 2199-12-31 --json
full day-text day --from 1900-01-01 --to 2199-12-31
full day-old-json day --from 1900-01-01 --to 2199-12-31 --old --json
full day-old-text day --from 1900-01-01 --to 2199-12-31 --old
full books-json books --from 2024-01-01 --to 2024-12-31 --json
full books-text books --from 2024-01-01 --to 2024-12-31
full books-old-json books --from 2024-01-01 --to 2024-12-31 --old --json
full books-old-text books --from 2024-01-01 --to 2024-12-31 --old
if [ -n "$baseline" ]; then
  if diff -r -q "$baseline" "$out"; then
    echo "identical to $baseline"
  else
    exit 1
  fi
fi
