#!/usr/bin/env bash
# Builds the game as players run it: the generated assets, then the game as one native program, out/game/TileTrip.
set -euo pipefail
cd "$(dirname "$0")/.."
./scripts/content.sh
# Quiet unless the build fails.
if ! out=$(dotnet publish src/Game.App/Game.App.csproj -c Release --use-current-runtime -o out/game --nologo -v q 2>&1); then
  echo "$out" >&2
  exit 1
fi
