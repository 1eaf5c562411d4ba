#!/bin/sh
# Takes out what install.sh put under ~/.local. Your save stays in ~/.local/share/swapblade.
set -eu
data="${XDG_DATA_HOME:-$HOME/.local/share}"
rm -f "$data/applications/swapblade.desktop"
for dir in "$data"/icons/hicolor/*/apps; do
    rm -f "$dir/swapblade.png"
done
link="$HOME/.local/bin/swapblade"
if [ -L "$link" ]; then rm -f "$link"; fi

command -v update-desktop-database >/dev/null 2>&1 && update-desktop-database "$data/applications" >/dev/null 2>&1 || true
command -v gtk-update-icon-cache >/dev/null 2>&1 && gtk-update-icon-cache -q -t "$data/icons/hicolor" >/dev/null 2>&1 || true
echo "Swapblade is out of your application menu; your save is kept in $data/swapblade."
