#!/usr/bin/env bash
# Draws the puzzle map: installs Graphviz when missing, walks the game with the explorer, and writes
# map.png, map.dot and map.txt into the folder given (tools/Explorer/out by default).
# Options after the folder go to the explorer (--limit N).
set -euo pipefail
cd "$(dirname "$0")/.."
out=${1:-tools/Explorer/out}
shift || true
./tools/setup.sh --map
dotnet run --project tools/Explorer -c Release -- --out "$out" "$@"
