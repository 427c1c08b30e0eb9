#!/usr/bin/env bash
# Builds what the game needs (content, then the app in Release) and starts it; arguments pass through.
set -euo pipefail
cd "$(dirname "$0")"
./scripts/content.sh
dotnet build src/Game.App/Game.App.csproj -c Release --nologo -v q -clp:ErrorsOnly >&2
exec dotnet src/Game.App/bin/Release/net10.0/TileTrip.dll "$@"
