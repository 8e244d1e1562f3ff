#!/bin/sh
# Takes away what install-desktop-entry.sh put in place; the game's folder and saved progress stay.
set -eu
data=${XDG_DATA_HOME:-$HOME/.local/share}
rm -f "$data/applications/tetherfall.desktop" "$data/icons/hicolor/256x256/apps/tetherfall.png"
