#!/bin/sh
# Adds Swapblade to the desktop's application menu for this user: the menu entry, the icon at every size and a
# `swapblade` command, all under ~/.local. The game itself stays in this folder; uninstall.sh takes them out.
set -eu
here="$(cd "$(dirname "$0")" && pwd)"
data="${XDG_DATA_HOME:-$HOME/.local/share}"
bin="$HOME/.local/bin"

mkdir -p "$data/applications" "$bin"
for png in "$here"/icons/swapblade-*.png; do
    size="${png##*-}"; size="${size%.png}"
    mkdir -p "$data/icons/hicolor/${size}x${size}/apps"
    cp "$png" "$data/icons/hicolor/${size}x${size}/apps/swapblade.png"
done
# The menu entry starts the game where it was unpacked (quoted, for folders with spaces).
exec_line="\"$(printf '%s' "$here/swapblade" | sed 's/[\\"`$]/\\&/g')\""
sed "s|@EXEC@|$(printf '%s' "$exec_line" | sed 's/[|&\\]/\\&/g')|" "$here/swapblade.desktop" > "$data/applications/swapblade.desktop"
chmod 644 "$data/applications/swapblade.desktop"
ln -sf "$here/swapblade" "$bin/swapblade"

command -v update-desktop-database >/dev/null 2>&1 && update-desktop-database "$data/applications" >/dev/null 2>&1 || true
command -v gtk-update-icon-cache >/dev/null 2>&1 && gtk-update-icon-cache -q -t "$data/icons/hicolor" >/dev/null 2>&1 || true
echo "Swapblade is in your application menu (and '$bin/swapblade' starts it)."
