#!/bin/sh
# Puts Tetherfall in the desktop's menu for this user: the icon and a menu entry that starts the game from the
# folder this script is in. Run it again after moving the folder; remove-desktop-entry.sh takes both away.
set -eu
here=$(cd "$(dirname "$0")" && pwd)
data=${XDG_DATA_HOME:-$HOME/.local/share}
mkdir -p "$data/applications" "$data/icons/hicolor/256x256/apps"
cp "$here/tetherfall.png" "$data/icons/hicolor/256x256/apps/tetherfall.png"
# the entry names the game by its full path (quoted, as desktop entries quote), so it needs no PATH
while IFS= read -r line; do
  case $line in
    Exec=*) printf 'Exec="%s/Tetherfall"\n' "$here" ;;
    *) printf '%s\n' "$line" ;;
  esac
done < "$here/tetherfall.desktop" > "$data/applications/tetherfall.desktop"
echo "Tetherfall is in the menu: $data/applications/tetherfall.desktop"
