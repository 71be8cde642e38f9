#!/usr/bin/env bash
# Builds the game in Release when its sources have changed, then starts it with the options given.
set -euo pipefail
cd "$(dirname "$0")"
command -v dotnet >/dev/null || { echo "Parvaz needs the .NET 10 SDK to build and run (no dotnet command was found)." >&2; exit 1; }
out=out/play
stamp=$out/.built
if [ ! -f "$stamp" ] || [ -n "$(find src assets Directory.Build.props Directory.Packages.props -newer "$stamp" -print -quit 2>/dev/null)" ]; then
  dotnet build src/desktop/Parvaz.Desktop.csproj -c Release -o "$out" -nologo -v quiet -clp:ErrorsOnly >&2
  touch "$stamp"
fi
exec dotnet "$out/parvaz.dll" "$@"
