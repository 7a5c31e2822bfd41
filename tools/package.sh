#!/usr/bin/env bash
# Makes the player builds: a self-contained, ready-to-run archive per platform in dist/.
#   tools/package.sh [--out DIR] [rid ...]      (default: dist/, and linux-x64 win-x64 osx-arm64 osx-x64)
# Each archive holds the program, its native libraries, content/, the font's licence and the third-party
# notices of everything bundled. The build runs in a copy of the tree so the developer build is left alone.
set -euo pipefail
root=$(cd "$(dirname "$0")/.." && pwd)
cd "$root"
dist="$root/dist"
if [ "${1:-}" = "--out" ]; then
  [ -n "${2:-}" ] || { echo "package: --out needs a folder" >&2; exit 2; }
  mkdir -p "$2"
  dist=$(cd "$2" && pwd)
  shift 2
fi
rids=("$@")
[ ${#rids[@]} -gt 0 ] || rids=(linux-x64 win-x64 osx-arm64 osx-x64)
for rid in "${rids[@]}"; do
  case "$rid" in linux-x64|win-x64|osx-arm64|osx-x64) ;; *) echo "package: unknown platform $rid" >&2; exit 2 ;; esac
done

version=$(dotnet msbuild src/SixRooms.Desktop/SixRooms.Desktop.csproj -nologo -getProperty:Version)
stage=$(mktemp -d)
trap 'rm -rf "$stage"' EXIT
mkdir -p "$dist"

# The tree as checked out (tracked and new files, nothing ignored), without build output.
git ls-files -z --cached --others --exclude-standard | tar -C "$root" --null -T - -cf - | tar -C "$stage" -xf -
pkg="$stage/tools/package"
icon="$stage/content/art/ui/window_icon.svg"

# The icons are drawn by the game's own picture library.
dotnet build "$stage/tools/SvgPreview/SvgPreview.csproj" -c Release -nologo -v q -o "$stage/svgpreview" >/dev/null
preview="$stage/svgpreview/SvgPreview"

for rid in "${rids[@]}"; do
  echo "package: $rid"
  app="$stage/out/$rid/SixRooms"
  dotnet publish "$stage/src/SixRooms.Desktop/SixRooms.Desktop.csproj" -c Release -r "$rid" --self-contained \
    -p:PublishReadyToRun=true -p:PlayerBuild=true -o "$app" -nologo -v q
  rm -f "$app"/*.pdb
  cp -r "$stage/content" "$app/content"
  cp "$stage/content/fonts/MTLmr3m-LICENSE.txt" "$app/FONT-LICENSE.txt"
  python3 "$pkg/notices.py" "$stage/src/SixRooms.Desktop/obj/project.assets.json" "$rid" \
    "$pkg/licenses" > "$app/THIRD-PARTY-NOTICES.txt"
  name="SixRooms-$version-$rid"
  case "$rid" in
    linux-x64)
      mv "$app/SixRooms" "$app/SixRooms.bin"
      cp "$pkg/linux/SixRooms.sh" "$app/SixRooms"
      mkdir -p "$app/icons" "$app/share"
      for size in 48 128 256; do "$preview" "$app/icons/$size.png" --width "$size" --bg '#00000000' "$icon"; done
      cp "$pkg/linux/jp.sixrooms.SixRooms.desktop" "$app/share/"
      sed "s|@VERSION@|$version|" "$pkg/linux/jp.sixrooms.SixRooms.metainfo.xml" > "$app/share/jp.sixrooms.SixRooms.metainfo.xml"
      cp "$pkg/linux/install-desktop.sh" "$pkg/linux/uninstall-desktop.sh" "$app/"
      tar -C "$stage/out/$rid" -czf "$dist/$name.tar.gz" SixRooms ;;
    win-x64)
      rm -f "$dist/$name.zip"
      (cd "$stage/out/$rid" && python3 -m zipfile -c "$dist/$name.zip" SixRooms) ;;
    osx-*)
      bundle="$stage/out/$rid/SixRooms.app/Contents"
      mkdir -p "$bundle/Resources"
      mv "$app" "$bundle/MacOS"
      "$preview" "$bundle/Resources/SixRooms.png" --width 256 --bg '#00000000' "$icon"
      sed "s|@VERSION@|$version|g" "$pkg/macos/Info.plist" > "$bundle/Info.plist"
      tar -C "$stage/out/$rid" -czf "$dist/$name.tar.gz" SixRooms.app ;;
  esac
  echo "package: $(ls "$dist/$name".*)"
done
