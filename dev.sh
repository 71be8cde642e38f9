#!/usr/bin/env bash
# Developer commands: shots, bench, bake and the rest; each is a verb of the dev tool.
set -euo pipefail
cd "$(dirname "$0")"
if [ "${1:-}" = "package" ]; then shift; exec tools/dev/package/package.sh "$@"; fi
if [ "${1:-}" = "endurance" ]; then shift; exec tools/dev/endurance/endurance.sh "$@"; fi
if [ "${1:-}" = "feel" ]; then shift; exec tools/dev/feel/feel.sh "$@"; fi
if [ "${1:-}" = "server" ]; then
  # The stand-in game server and match service; see tools/server/server.js.
  tools/server/install.sh
  shift
  NODE_PATH="$PWD/out/npm/node_modules" exec node tools/server/server.js "$@"
fi
out=out/dev
if [ ! -f "$out/.built" ] || [ -n "$(find src tools/dev assets -newer "$out/.built" -print -quit 2>/dev/null)" ]; then
  dotnet build tools/dev/Parvaz.Dev.csproj -c Release -o "$out" -nologo -v quiet -clp:ErrorsOnly >&2
  touch "$out/.built"
fi
if [ "${1:-}" = "bake" ] && [ -z "${PARVAZ_NPM:-}" ]; then
  # The font and the coastlines come from their npm packages, installed once into a scratch folder.
  export PARVAZ_NPM="$PWD/out/npm"
  [ -d "$PARVAZ_NPM/node_modules/vazirmatn" ] || npm install --silent --prefix "$PARVAZ_NPM" vazirmatn >&2
  [ -d "$PARVAZ_NPM/node_modules/world-atlas" ] || npm install --silent --prefix "$PARVAZ_NPM" world-atlas@2.0.2 >&2
fi
if [ "${1:-}" = "bake" ] && { [ $# -eq 1 ] || [[ " ${*:2} " == *" sound "* ]]; }; then
  # The voice, the encoder and the synthesiser with its General MIDI soundfont.
  . tools/ci/setup.sh
  need_debian espeak-ng sox libsox-fmt-base fluidsynth fluid-soundfont-gm >&2
fi
exec dotnet "$out/parvaz-dev.dll" "$@"
