#!/usr/bin/env bash
# Installs the stand-in server's one package into the scratch folder out/npm, once.
set -euo pipefail
cd "$(dirname "$0")/../.."
command -v npm >/dev/null || { echo "The stand-in server needs Node.js and npm." >&2; exit 1; }
[ -d out/npm/node_modules/socket.io ] || npm install --silent --no-save --prefix out/npm socket.io@4.8.1 >&2
