#!/usr/bin/env bash
# Writes the generated assets (tables, art, sound) into assets/ unless they are up to date.
set -euo pipefail
cd "$(dirname "$0")/.."
# Quiet unless the build fails.
if ! out=$(dotnet build tools/ContentGen/ContentGen.csproj -c Release --nologo -v q 2>&1); then echo "$out" >&2; exit 1; fi
if ! out=$(dotnet tools/ContentGen/bin/Release/net10.0/ContentGen.dll all --if-stale 2>&1); then echo "$out" >&2; exit 1; fi
