#!/bin/sh
# Adds Carrom to your desktop's application menu, pointing at this folder.
# Run it again if you move the folder.
set -eu
here=$(cd "$(dirname "$0")" && pwd)
apps="${XDG_DATA_HOME:-$HOME/.local/share}/applications"
mkdir -p "$apps"
sed -e "s|^Exec=.*|Exec=\"$here/carrom\"|" -e "s|^Icon=.*|Icon=$here/carrom.png|" "$here/carrom.desktop" > "$apps/carrom.desktop"
echo "Carrom is in your application menu now ($apps/carrom.desktop)."
