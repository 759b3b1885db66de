#!/bin/sh
# Adds MergeDrop to the desktop's application menu, pointing at this folder.
set -eu
here=$(cd "$(dirname "$0")" && pwd)
apps="${XDG_DATA_HOME:-$HOME/.local/share}/applications"
mkdir -p "$apps"
sed -e "s|^Exec=.*|Exec=\"$here/MergeDrop\"|" -e "s|^Icon=.*|Icon=$here/mergedrop.png|" \
  "$here/mergedrop.desktop" > "$apps/mergedrop.desktop"
echo "Added $apps/mergedrop.desktop"
