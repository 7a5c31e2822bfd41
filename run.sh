#!/usr/bin/env bash
# Builds and starts the game.
set -euo pipefail
cd "$(dirname "$0")"
./tools/setup.sh
exec dotnet run --project src/SixRooms.Desktop -c Release -- "$@"
