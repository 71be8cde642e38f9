#!/usr/bin/env bash
# Developer commands: shots, bench, bake and the rest; each is a verb of the dev tool.
set -euo pipefail
cd "$(dirname "$0")"
out=out/dev
if [ ! -f "$out/.built" ] || [ -n "$(find src tools/dev assets -newer "$out/.built" -print -quit 2>/dev/null)" ]; then
  dotnet build tools/dev/Parvaz.Dev.csproj -c Release -o "$out" -nologo -v quiet -clp:ErrorsOnly >&2
  touch "$out/.built"
fi
exec dotnet "$out/parvaz-dev.dll" "$@"
