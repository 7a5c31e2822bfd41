#!/usr/bin/env bash
# Starts the game: builds it first only when a source file changed since the last build made here, then
# starts the built program itself (its content is read from content/ at run time, so no build is needed for
# a changed scene or picture).
set -euo pipefail
cd "$(dirname "$0")"
./tools/setup.sh
out=src/SixRooms.Desktop/bin/Release/net10.0
stamp=$out/.built-by-run-sh
changed() {
  [ -f "$stamp" ] && [ -x "$out/SixRooms" ] || return 0
  # Any newer file or folder (a folder changes when a file in it is added or removed) under the sources.
  [ -n "$(find src Directory.Build.props Directory.Packages.props global.json \
      \( -name bin -o -name obj \) -prune -o -newer "$stamp" -print -quit)" ]
}
if changed; then
  dotnet build src/SixRooms.Desktop -c Release -nologo -v q -clp:ErrorsOnly
  touch "$stamp"
fi
exec "$out/SixRooms" "$@"
