#!/usr/bin/env sh
# Adds Scrapfront to the desktop's application menu for this user: a launcher pointing at the game in this folder and its
# icon in the icon theme. Run it again after moving the folder; remove the two files it names to take it out.
set -eu
here="$(cd "$(dirname "$0")" && pwd)"
data="${XDG_DATA_HOME:-$HOME/.local/share}"
mkdir -p "$data/applications" "$data/icons/hicolor/256x256/apps"
cp "$here/scrapfront.png" "$data/icons/hicolor/256x256/apps/scrapfront.png"
sed "s|^Exec=.*|Exec=\"$here/Scrapfront\"|" "$here/scrapfront.desktop" > "$data/applications/scrapfront.desktop"
echo "Added $data/applications/scrapfront.desktop and $data/icons/hicolor/256x256/apps/scrapfront.png"
