#!/usr/bin/env bash
# Runs every test: unit and scenario tests headless, the window tests (on the native build) under a virtual display.
set -euo pipefail
cd "$(dirname "$0")"
./scripts/deps.sh test
./scripts/build.sh
dotnet build Game.slnx -c Release --nologo -v q -clp:ErrorsOnly
# The window tests run the native program players get.
export TILETRIP_APP="$PWD/out/game/TileTrip"

run=(dotnet test Game.slnx -c Release --no-build --nologo)
if [ -z "${DISPLAY:-}" ] && command -v xvfb-run >/dev/null; then
  run=(xvfb-run -a -s "-screen 0 1280x1024x24" "${run[@]}")
fi

log=$(mktemp)
set +e
"${run[@]}" 2>&1 | tee "$log"
status=${PIPESTATUS[0]}
set -e
sum() { grep -oE "$1: +[0-9]+" "$log" | awk '{ n += $2 } END { print n + 0 }'; }
passed=$(sum Passed)
failed=$(sum Failed)
rm -f "$log"
echo "$passed passed, $failed failed"
exit "$status"
