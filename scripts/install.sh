#!/usr/bin/env bash
# Installs Korvalis like a desktop program: the window and the command line (self-contained, ReadyToRun) under
# PREFIX/lib/korvalis, their launchers in PREFIX/bin, the desktop entry, the icons and the bash completion.
# Every file put in place, and every folder made for one, is listed in PREFIX/lib/korvalis/install-manifest, which scripts/uninstall.sh reads.
# Usage: scripts/install.sh [--prefix DIR]   (default ~/.local)
set -euo pipefail
cd "$(dirname "$0")/.."
repo="$PWD"

prefix="$HOME/.local"
while [ $# -gt 0 ]; do
  case "$1" in
    --prefix) prefix="${2:?--prefix needs a folder}"; shift 2 ;;
    --prefix=*) prefix="${1#--prefix=}"; shift ;;
    -h|--help) sed -n '2,5p' "$0" | sed 's/^# \{0,1\}//'; exit 0 ;;
    *) echo "install.sh: unknown argument: $1" >&2; exit 2 ;;
  esac
done
case "$prefix" in
  *[[:space:]\"\'\\]*) echo "install.sh: the prefix may not hold spaces, quotes or backslashes: $prefix" >&2; exit 2 ;;
esac
mkdir -p "$prefix"
prefix="$(cd "$prefix" && pwd -P)"

lib="$prefix/lib/korvalis"
manifest="$lib/install-manifest"
if [ -f "$manifest" ]; then
  # A second install replaces the first, leaving nothing of it behind.
  bash "$repo/scripts/uninstall.sh" --prefix "$prefix"
fi

# The entry is checked by the validator before anything is installed.
if ! command -v desktop-file-validate >/dev/null 2>&1; then
  if [ "$(id -u)" -eq 0 ] && command -v apt-get >/dev/null 2>&1; then
    apt-get install -y desktop-file-utils >/dev/null || { apt-get update >/dev/null && apt-get install -y desktop-file-utils >/dev/null; }
  else
    echo "install.sh: desktop-file-validate is missing: install the package desktop-file-utils" >&2
    exit 1
  fi
fi
desktop-file-validate "$repo/packaging/korvalis.desktop"

# Published apart from the working tree's bin and obj, so that a build or a test run there is left as it was.
work="$(mktemp -d)"
trap 'rm -rf "$work"' EXIT
publish=(-c Release -r linux-x64 --self-contained true -p:PublishReadyToRun=true --artifacts-path "$work/artifacts" -o "$work/lib")
dotnet publish "$repo/src/Korvalis.App/Korvalis.App.csproj" "${publish[@]}"
dotnet publish "$repo/src/Korvalis.Cli/Korvalis.Cli.csproj" "${publish[@]}"

installed=()
created=()
# put SOURCE TARGET [MODE]: one file into place, remembered in the manifest with each folder made for it.
put() {
  local folder new=()
  folder="$(dirname "$2")"
  while [ ! -d "$folder" ]; do
    new=("$folder/" "${new[@]}")
    folder="$(dirname "$folder")"
  done
  install -D -m "${3:-644}" "$1" "$2"
  created+=("${new[@]}")
  installed+=("$2")
}

(cd "$work/lib" && find . -type f | LC_ALL=C sort) > "$work/files"
while IFS= read -r file; do
  file="${file#./}"
  mode=644
  [ -x "$work/lib/$file" ] && mode=755
  put "$work/lib/$file" "$lib/$file" "$mode"
done < "$work/files"

launcher() {
  cat > "$work/$1" <<LAUNCHER
#!/bin/sh
# Korvalis: $2 (installed by scripts/install.sh).
here="\$(dirname "\$(readlink -f "\$0")")"
exec "\$here/../lib/korvalis/$3" "\$@"
LAUNCHER
  put "$work/$1" "$prefix/bin/$1" 755
}
launcher korvalis "the command line" korvalis
launcher korvalis-window "the window" Korvalis.App

# The entry starts the installed launcher by its full path: PREFIX/bin need not be on PATH.
desktop-file-install --dir="$work/applications" --set-key=Exec --set-value="$prefix/bin/korvalis-window" \
  "$repo/packaging/korvalis.desktop"
desktop-file-validate "$work/applications/korvalis.desktop"
put "$work/applications/korvalis.desktop" "$prefix/share/applications/korvalis.desktop"

put "$repo/packaging/icons/korvalis.svg" "$prefix/share/icons/hicolor/scalable/apps/korvalis.svg"
for size in 48x48 128x128 256x256; do
  put "$repo/packaging/icons/$size/korvalis.png" "$prefix/share/icons/hicolor/$size/apps/korvalis.png"
done

if [ -f "$repo/scripts/korvalis-completion.bash" ]; then
  put "$repo/scripts/korvalis-completion.bash" "$prefix/share/bash-completion/completions/korvalis"
fi

# Files first, then the folders made for them, deepest first ("/" at the end marks a folder).
{ printf '%s\n' "${installed[@]}" "$manifest"; printf '%s\n' "${created[@]}" | LC_ALL=C sort -r; } > "$work/manifest"
install -m 644 "$work/manifest" "$manifest"

echo "Korvalis installed under $prefix (${#installed[@]} files; the list is $manifest)."
case ":$PATH:" in
  *":$prefix/bin:"*) ;;
  *) echo "Add $prefix/bin to PATH to start korvalis and korvalis-window by name." ;;
esac
