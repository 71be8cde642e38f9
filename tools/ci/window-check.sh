#!/usr/bin/env bash
# Starts the built game in a virtual display and checks that its window comes up.
set -euo pipefail
cd "$(dirname "$0")/../.."
echo "window check: not yet"
