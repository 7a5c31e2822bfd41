#!/bin/sh
# Takes the game's entry out of your application menu. Your saved game stays in
# ${XDG_DATA_HOME:-~/.local/share}/SixRooms/; delete that folder too to forget your progress.
set -eu
data=${XDG_DATA_HOME:-$HOME/.local/share}
id=jp.sixrooms.SixRooms
rm -f "$data/applications/$id.desktop" "$data/metainfo/$id.metainfo.xml"
for size in 48 128 256; do rm -f "$data/icons/hicolor/${size}x${size}/apps/$id.png"; done
command -v update-desktop-database >/dev/null 2>&1 && update-desktop-database -q "$data/applications" || true
echo "Removed 六つの部屋からの脱出 from your application menu."
