#!/usr/bin/env bash
# Builds what the game needs (content, then the native program) and starts it; arguments pass through.
set -euo pipefail
cd "$(dirname "$0")"
./scripts/deps.sh game
./scripts/build.sh
exec out/game/TileTrip "$@"
