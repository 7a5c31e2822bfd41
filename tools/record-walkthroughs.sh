#!/usr/bin/env bash
# Records the full walkthrough anew as the replay files to each ending (tests/fixtures/replays), after the
# content has moved what a tap reaches. The walkthrough checks every step as it plays, so a file is only
# written by a walkthrough that passed.
set -euo pipefail
cd "$(dirname "$0")/.."
SIXROOMS_WRITE_REPLAY_FIXTURES=1 dotnet test tests/SixRooms.Game.Tests -c Release -nologo \
    --filter "FullyQualifiedName~FullGameWalkthroughTests"
ls -l tests/fixtures/replays
