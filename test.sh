#!/usr/bin/env bash
# Runs every test: the engine, the game and its shipped content, and the desktop window under a virtual screen.
set -euo pipefail
cd "$(dirname "$0")"
./tools/setup.sh --tests
dotnet build SixRooms.slnx -c Release -nologo -v q
log=$(mktemp)
trap 'rm -f "$log"' EXIT
run=(dotnet test SixRooms.slnx -c Release --no-build -nologo)
if [ -z "${DISPLAY:-}" ]; then run=(xvfb-run -a -s "-noreset -screen 0 1600x900x24" "${run[@]}"); fi
set +e
"${run[@]}" 2>&1 | tee "$log"
status=${PIPESTATUS[0]}
set -e
# One closing line for the whole run, summed over the test projects.
awk '/(Passed|Failed)!  - /{ for (i = 1; i <= NF; i++) { if ($i == "Failed:") f += $(i+1); if ($i == "Passed:") p += $(i+1); if ($i == "Skipped:") s += $(i+1) } }
     END { gsub(",", "", p); printf "%d passed, %d failed, %d skipped\n", p, f, s }' "$log"
exit "$status"
