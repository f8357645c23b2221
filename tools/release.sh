#!/usr/bin/env bash
# Makes the release builds: for each desktop a self-contained folder (the program with the .NET
# runtime inside, its native libraries and the shipped assets beside it) and an archive of it,
# both named with the game's version, in dist/.
#
#   tools/release.sh                 linux-x64, win-x64 and osx-arm64
#   tools/release.sh linux-x64 ...   only those
set -euo pipefail
cd "$(dirname "$0")/.."

rids=("$@")
[ ${#rids[@]} -gt 0 ] || rids=(linux-x64 win-x64 osx-arm64)
out=dist
version=$(dotnet msbuild src/Desktop/SeafoodPlant.Desktop.csproj -getProperty:Version)
icon=src/Game/assets/Resources/Texture/app_icon.png
mkdir -p "$out"

for rid in "${rids[@]}"; do
  case $rid in
    linux-x64 | osx-arm64) ;;
    win-x64) command -v zip >/dev/null 2>&1 || { echo "release.sh: the Windows archive needs zip (apt-get install zip)" >&2; exit 1; } ;;
    *) echo "release.sh: no release build for $rid (linux-x64, win-x64, osx-arm64)" >&2; exit 2 ;;
  esac
done

for rid in "${rids[@]}"; do
  name="SeafoodPlant-$version-$rid"
  dir="$out/$name"
  rm -rf "$dir" "$out/$name.tar.gz" "$out/$name.zip"
  echo "building $name"
  # One program file: the runtime and the game's assemblies are bundled into it. The native
  # libraries (raylib, SQLite) and the assets folder stay beside it, where the game looks for them.
  dotnet publish src/Desktop/SeafoodPlant.Desktop.csproj -c Release -r "$rid" --self-contained \
    -p:PublishSingleFile=true -p:DebugType=none -o "$dir" -v quiet -nologo >/dev/null
  cp "$icon" "$dir/seafood-plant.png"
  if [ "$rid" = linux-x64 ]; then
    cp tools/release/seafood-plant.desktop tools/release/install-desktop-entry.sh "$dir/"
    chmod +x "$dir/install-desktop-entry.sh" "$dir/SeafoodPlant.Desktop"
  fi
  # tar keeps the programs executable; Windows opens zip files itself.
  if [ "$rid" = win-x64 ]; then
    (cd "$out" && zip -qr "$name.zip" "$name")
    archive="$out/$name.zip"
  else
    tar -C "$out" -czf "$out/$name.tar.gz" "$name"
    archive="$out/$name.tar.gz"
  fi
  echo "  $dir: $(du -sh "$dir" | cut -f1), $archive: $(du -h "$archive" | cut -f1)"
done
