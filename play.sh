#!/usr/bin/env bash
# Builds what the game needs (content, then the app in Release) and starts it; arguments pass through.
set -euo pipefail
cd "$(dirname "$0")"
./scripts/deps.sh game
./scripts/content.sh
# Quiet unless the build fails.
if ! out=$(dotnet build src/Game.App/Game.App.csproj -c Release --nologo -v q 2>&1); then echo "$out" >&2; exit 1; fi
exec dotnet src/Game.App/bin/Release/net10.0/TileTrip.dll "$@"
