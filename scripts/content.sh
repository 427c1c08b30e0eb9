#!/usr/bin/env bash
# Writes the generated assets (tables, art, sound) into assets/ unless they are up to date.
set -euo pipefail
cd "$(dirname "$0")/.."
dotnet build tools/ContentGen/ContentGen.csproj -c Release --nologo -v q -clp:ErrorsOnly >&2
dotnet tools/ContentGen/bin/Release/net10.0/ContentGen.dll all --if-stale
