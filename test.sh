#!/usr/bin/env bash
# Checks everything: installs what is missing, checks formatting, builds with warnings as errors,
# runs the tests, starts the real program in a virtual display and has two copies of it fight a match.
set -euo pipefail
cd "$(dirname "$0")"
source tools/ci/setup.sh
need_debian xvfb xdotool xauth libgl1-mesa-dri libgl1 libegl1 x11-utils nodejs

echo "== format"
dotnet format Parvaz.slnx --verify-no-changes --no-restore -v quiet 2>/dev/null || {
  dotnet restore Parvaz.slnx -v quiet >/dev/null
  dotnet format Parvaz.slnx --verify-no-changes -v quiet
}

echo "== build"
dotnet build Parvaz.slnx -c Release -nologo -v quiet -clp:ErrorsOnly -warnaserror

echo "== tests"
tools/ci/run-tests.sh

echo "== soak (a few minutes of random play)"
./dev.sh soak --seed 1 --minutes 3

echo "== real window"
tools/ci/window-check.sh

echo "== a match between two game processes"
tools/ci/match-check.sh

echo "== package"
tools/ci/package-check.sh
