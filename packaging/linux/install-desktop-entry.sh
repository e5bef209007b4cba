#!/bin/sh
# Adds Wavefire to this user's application menu, started from the folder this script is in.
# Run it again after moving the folder.
set -eu
here=$(cd "$(dirname "$0")" && pwd)
share=${XDG_DATA_HOME:-$HOME/.local/share}
apps="$share/applications"
icons="$share/icons/hicolor/256x256/apps"
mkdir -p "$apps" "$icons"
cp "$here/wavefire.png" "$icons/wavefire.png"
# sed would read \, | and & in the folder's name as its own syntax.
exec_path=$(printf '%s' "$here/Wavefire" | sed 's/[\\|&]/\\&/g')
sed -e "/^#/d" -e "s|^Exec=.*|Exec=\"$exec_path\"|" "$here/wavefire.desktop" >"$apps/wavefire.desktop"
echo "Wavefire added to the application menu: $apps/wavefire.desktop"
