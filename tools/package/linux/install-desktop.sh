#!/bin/sh
# Adds the game to your own application menu (nothing outside your home folder is touched).
# Run it again after moving this folder; uninstall-desktop.sh takes the entry away again.
set -eu
here=$(cd "$(dirname "$0")" && pwd)
data=${XDG_DATA_HOME:-$HOME/.local/share}
id=jp.sixrooms.SixRooms
mkdir -p "$data/applications" "$data/metainfo"
for size in 48 128 256; do
  mkdir -p "$data/icons/hicolor/${size}x${size}/apps"
  cp "$here/icons/$size.png" "$data/icons/hicolor/${size}x${size}/apps/$id.png"
done
# The program's path goes into Exec quoted, so a folder with spaces works.
escaped=$(printf '%s' "$here/SixRooms" | sed 's/[\\"`$]/\\&/g')
sed "s|@EXEC@|\"$escaped\"|" "$here/share/$id.desktop" > "$data/applications/$id.desktop"
cp "$here/share/$id.metainfo.xml" "$data/metainfo/$id.metainfo.xml"
command -v update-desktop-database >/dev/null 2>&1 && update-desktop-database -q "$data/applications" || true
echo "Added 六つの部屋からの脱出 to your application menu."
