#!/bin/sh
# Puts Seafood Plant in the desktop's menus for this user: its icon, and an entry that starts the
# program in this folder. Run it again after moving the folder; delete the two files it names to
# take the entry away.
set -eu
here=$(cd "$(dirname "$0")" && pwd)
nl='
'
case $here in
  # The entry quotes the path; these would need escapes that menus read differently.
  *[\"\`\$\\%]* | *"$nl"*)
    echo "install-desktop-entry.sh: move the folder to a path without \" \` \$ \\ % or line breaks first: $here" >&2
    exit 1 ;;
esac
data=${XDG_DATA_HOME:-$HOME/.local/share}
icons="$data/icons/hicolor/256x256/apps"
apps="$data/applications"
mkdir -p "$icons" "$apps"
cp "$here/seafood-plant.png" "$icons/seafood-plant.png"
{
  grep -v '^Exec=' "$here/seafood-plant.desktop"
  printf 'Exec="%s"\n' "$here/SeafoodPlant.Desktop"
} >"$apps/seafood-plant.desktop"
if command -v update-desktop-database >/dev/null 2>&1; then update-desktop-database "$apps" >/dev/null 2>&1 || true; fi
echo "installed $apps/seafood-plant.desktop and $icons/seafood-plant.png"
