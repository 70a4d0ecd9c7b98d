#!/usr/bin/env bash
# Removes what scripts/install.sh installed under PREFIX: exactly the files of its manifest and the folders
# it made for them. Usage: scripts/uninstall.sh [--prefix DIR]   (default ~/.local)
set -euo pipefail

prefix="$HOME/.local"
while [ $# -gt 0 ]; do
  case "$1" in
    --prefix) prefix="${2:?--prefix needs a folder}"; shift 2 ;;
    --prefix=*) prefix="${1#--prefix=}"; shift ;;
    -h|--help) sed -n '2,3p' "$0" | sed 's/^# \{0,1\}//'; exit 0 ;;
    *) echo "uninstall.sh: unknown argument: $1" >&2; exit 2 ;;
  esac
done
[ -d "$prefix" ] || { echo "uninstall.sh: no such folder: $prefix" >&2; exit 1; }
prefix="$(cd "$prefix" && pwd -P)"
manifest="$prefix/lib/korvalis/install-manifest"
[ -f "$manifest" ] || { echo "uninstall.sh: nothing of Korvalis is installed under $prefix (no $manifest)" >&2; exit 1; }

removed=0
while IFS= read -r entry; do
  # Only what lies under the prefix is ever touched, whatever the manifest says.
  case "$entry" in
    "$prefix"/?*) ;;
    *) echo "uninstall.sh: skipped, outside $prefix: $entry" >&2; continue ;;
  esac
  case "$entry" in
    */) rmdir -- "$entry" 2>/dev/null || echo "uninstall.sh: kept $entry: it holds files that were not installed" >&2 ;;
    *) if [ -f "$entry" ] || [ -L "$entry" ]; then rm -f -- "$entry"; removed=$((removed + 1)); fi ;;
  esac
done < "$manifest"
echo "Korvalis removed from $prefix ($removed files)."
