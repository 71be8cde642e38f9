#!/usr/bin/env bash
# How the flight feels in the real window. The built game runs in a virtual display and is flown with real key
# presses while the screen is recorded; the recorded pictures give how soon each key shows and how evenly the
# picture moves in a held turn. Then the autopilot flies a mission in the real window and the gun's hits are
# counted. Pictures and figures go to out/feel. Timings need a quiet machine: the load is printed beside them.
# usage: dev.sh feel [keys | gun]   (both by default; FEEL_GUN_SECONDS sets the seconds of combat, 120 by default)
set -euo pipefail
parts=${1:-keys gun}
cd "$(dirname "$0")/../../.."
source tools/ci/setup.sh
need_debian xvfb xdotool x11-utils imagemagick ffmpeg python3-numpy python3-xlib

game=src/desktop/bin/Release/net10.0/parvaz.dll
[ -f "$game" ] || dotnet build src/desktop/Parvaz.Desktop.csproj -c Release -nologo -v quiet -clp:ErrorsOnly
out=out/feel
mkdir -p "$out"
data=$(mktemp -d)
source tools/ci/display.sh
open_session
log=""
fail() { echo "feel: $*" >&2; [ -f "$log" ] && tail -20 "$log" >&2; exit 1; }
load() { cut -d' ' -f1-3 /proc/loadavg; }

display=90
while [ -e "/tmp/.X$display-lock" ] || [ -e "/tmp/.X11-unix/X$display" ]; do display=$((display + 1)); done
Xvfb ":$display" -screen 0 1280x720x24 -nolisten tcp >"$out/xvfb.log" 2>&1 &
xvfb_pid=$!
export DISPLAY=":$display"
for _ in $(seq 50); do xdpyinfo >/dev/null 2>&1 && break; sleep 0.1; done
xdpyinfo >/dev/null 2>&1 || fail "the virtual display did not start"

wait_for() { for _ in $(seq 600); do grep -q "$1" "$log" && return 0; sleep 0.1; done; return 1; }
# Starts the program given on a fresh data folder and clicks the way into the first mission, as a player would:
# Home's start button, the first mission on the map, its card's start button.
into_mission() {
  rm -rf "$data"; data=$(mktemp -d)
  SDL_AUDIO_DRIVER=dummy "$@" --data-dir "$data" 2>"$log" &
  game_pid=$!
  window=$(timeout 60 xdotool search --sync --name Parvaz | head -1) || true
  [ -n "$window" ] || fail "no window named Parvaz appeared"
  wait_for "Section Home" || fail "the game did not reach Home"
  sleep 1
  xdotool windowfocus --sync "$window"
  # Home may still be sliding in on a busy machine, when a click does nothing: try again a few times.
  for _ in 1 2 3 4 5; do
    xdotool mousemove --window "$window" 168 666 click 1
    for _ in $(seq 30); do grep -q "Section SelectMissionEndless" "$log" && break 2; sleep 0.1; done
  done
  wait_for "Section SelectMissionEndless" || fail "the start button did not open the mission map"
  sleep 2.5
  xdotool mousemove --window "$window" 155 240 click 1
  sleep 2.5
  xdotool mousemove --window "$window" 1063 676 click 1
  wait_for "Section Strike" || fail "the level did not open"
  # The pointer goes to a corner, out of the picture's way.
  xdotool mousemove --window "$window" 1279 719
  sleep 2
}
close_game() {
  python3 tools/ci/close-window.py "$window" 2>/dev/null || true
  for _ in $(seq 100); do kill -0 "$game_pid" 2>/dev/null || break; sleep 0.1; done
  kill "$game_pid" 2>/dev/null || true
  wait "$game_pid" 2>/dev/null || true
  game_pid=""
}

# The keys: measured presses of each arrow, then a long held turn each way.
if [[ " $parts " == *" keys "* ]]; then
log="$out/game.log"
rm -f "$out"/press-*.png "$out"/turn.png "$out"/keys.json "$out"/recorder.log "$out"/frames.rgb
into_mission dotnet "$game" --debug 2
echo "feel: flying with the keys; load $(load)"
/usr/bin/python3 tools/dev/feel/fly.py --display "$DISPLAY" --out "$out"
echo "feel: done flying; load $(load)"
grep -q "Section StrikeEnd" "$log" && echo "feel: the mission ended during the flight: figures after its end are void"
close_game
/usr/bin/python3 tools/dev/feel/measure.py "$out"
fi

# The gun: the autopilot at the keys of the real window for a minute of combat.
[[ " $parts " == *" gun "* ]] || exit 0
log="$out/pilot.log"
rm -f "$out"/fight-*.png
# Built, if it is not yet, by asking it for its usage.
./dev.sh feel-pilot >/dev/null 2>&1 || true
combat=${FEEL_GUN_SECONDS:-120}
into_mission dotnet out/dev/parvaz-dev.dll feel-pilot --seconds "$combat"
echo "feel: the autopilot flies; load $(load)"
# A picture of the fight every eight seconds, until the pilot has had its combat (with time to spare for a busy
# machine's slow frames, which the pilot counts in full).
for n in $(seq $(((combat + 180) / 8))); do
  grep -q "feel pilot:" "$log" && break
  [ "$n" -le 12 ] && { import -window root "$out/fight-$n.png" 2>/dev/null || true; }
  sleep 8
done
grep -o "feel pilot: .*" "$log" | sed 's/^feel pilot/feel: the gun/' || fail "the autopilot did not finish its combat"
echo "feel: load at the end $(load)"
close_game
