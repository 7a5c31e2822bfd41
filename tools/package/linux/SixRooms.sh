#!/bin/sh
# Starts the game. The runtime's diagnostic socket stays shut: nothing else on the machine may attach to it.
here=$(dirname "$(readlink -f "$0")")
DOTNET_EnableDiagnostics=0
export DOTNET_EnableDiagnostics
exec "$here/SixRooms.bin" "$@"
