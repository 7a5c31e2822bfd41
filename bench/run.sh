#!/usr/bin/env bash
# Every speed and memory figure of the game against its reference from the same run, one line each: game,
# reference, ratio and goal. Frame figures go through the game's own window and renderer on a virtual screen
# with software GL (the slowest desktop a player may have); pairs of runs are interleaved, figures are medians.
# Usage: bench/run.sh [runs]   (default 5)
set -euo pipefail
cd "$(dirname "$0")/.."
runs=${1:-5}
./tools/setup.sh --tests
dotnet build SixRooms.slnx -c Release -nologo -v q >/dev/null
export LIBGL_ALWAYS_SOFTWARE=1
screen=(xvfb-run -a -s "-screen 0 2800x1400x24")
frames=bench/SixRooms.Bench.Frames/bin/Release/net10.0/SixRooms.Bench.Frames.dll
"${screen[@]}" dotnet "$frames" frames --runs "$runs"
"${screen[@]}" dotnet "$frames" children --runs "$(( runs < 3 ? runs : 3 ))"
"${screen[@]}" dotnet "$frames" tours --size 2688x1242 --tours 6
dotnet bench/SixRooms.Bench.Save/bin/Release/net10.0/SixRooms.Bench.Save.dll --figures true --runs "$(( runs * 4 ))"
