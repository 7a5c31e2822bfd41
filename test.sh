#!/usr/bin/env bash
# Runs every test: the engine, the game and its content, and the desktop window under a virtual screen.
set -euo pipefail
cd "$(dirname "$0")"
./tools/setup.sh --tests
dotnet build SixRooms.slnx -c Release -nologo -v q
if [ -z "${DISPLAY:-}" ]; then
  exec xvfb-run -a -s "-screen 0 1600x900x24" dotnet test SixRooms.slnx -c Release --no-build -nologo
else
  exec dotnet test SixRooms.slnx -c Release --no-build -nologo
fi
