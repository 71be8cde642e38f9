#!/usr/bin/env bash
# The real game in a virtual display, over and over: --loads N missions entered from the map and left from the
# pause menu, checking that what the GPU and the process hold at Home stays level; then --kills N runs ended by a
# hard kill at a random moment (starting, at Home, in flight, while the result is booked), checking after each
# that the profile still reads back whole and has lost nothing older than the last second.
set -euo pipefail
cd "$(dirname "$0")/../../.."
loads=30 kills=50
while [ $# -gt 0 ]; do
  case "$1" in
    --loads) loads=$2; shift 2 ;;
    --kills) kills=$2; shift 2 ;;
    *) echo "usage: dev.sh endurance [--loads N] [--kills N]" >&2; exit 2 ;;
  esac
done
source tools/ci/setup.sh
need_debian xvfb xdotool x11-utils
dotnet build src/desktop/Parvaz.Desktop.csproj -c Release -nologo -v quiet -clp:ErrorsOnly
# The dev tool is built now, so that later calls print only their own words.
./dev.sh help >/dev/null 2>&1 || true
game=src/desktop/bin/Release/net10.0/parvaz.dll
out=out/endurance
rm -rf "$out"; mkdir -p "$out"
source tools/ci/display.sh
open_session
fail() { echo "endurance: $*" >&2; [ -f "$log" ] && tail -15 "$log" >&2; exit 1; }
start_display 140 "$out/xvfb.log" || fail "the virtual display did not start"

log=/dev/null window=""
start_game() { # DATA LOG
  log=$2
  SDL_AUDIO_DRIVER=dummy dotnet "$game" --debug 2 --data-dir "$1" 2>"$log" &
  game_pid=$!
  window=$(timeout 60 xdotool search --sync --name Parvaz | head -1) || true
  [ -n "$window" ] || fail "no window appeared"
}
count() { grep -c "$1" "$log" || true; }
wait_count() { # PATTERN N [TENTHS]
  for _ in $(seq "${3:-300}"); do [ "$(count "$1")" -ge "$2" ] && return 0; sleep 0.1; done; return 1
}
# A click, and a wait until the game has taken it and drawn a few frames after, however slow the machine is.
click() {
  local seen
  seen=$(count "input: pointer 0 up $1,$2")
  xdotool mousemove --window "$window" "$1" "$2" click 1
  wait_count "input: pointer 0 up $1,$2" $((seen + 1)) || fail "the game did not take a click at $1,$2"
  sleep 1
}
close_game() {
  python3 tools/ci/close-window.py "$window"
  for _ in $(seq 150); do kill -0 "$game_pid" 2>/dev/null || break; sleep 0.1; done
  wait "$game_pid" || fail "the game did not end cleanly"
  game_pid=""
}
profile() { ./dev.sh profile "$@" 2>>"$out/profile-tool.log"; }
# Enough gold to refill the energy before every mission.
rich_profile() { # DATA
  start_game "$1" "$out/first.log"
  wait_count "Section Home" 1 || fail "the first start did not reach Home"
  sleep 1; close_game
  profile "$1" --set gold=1000000 >/dev/null || fail "could not give the profile its gold"
}
# Clicks, then waits for one more line of the given kind than there was before the click.
click_for() { # X Y PATTERN WHAT [TENTHS]
  local before
  before=$(count "$3")
  click "$1" "$2"
  wait_count "$3" $((before + 1)) "${5:-300}" || fail "$4"
}
# From Home: refill the energy, open the map, pick a mission, start it; waits until it flies.
fly_from_home() { # NTH_MISSION
  click 287 35; click 507 497
  click_for 168 666 "Section SelectMissionEndless" "the start button did not open the map (mission $1)"
  sleep 1; click 155 240; sleep 1
  click_for 1063 676 "Section Strike$" "mission $1 did not start" 600
}

if [ "$loads" -gt 0 ]; then
  data=$(mktemp -d)
  rich_profile "$data"
  start_game "$data" "$out/loads.log"
  wait_count "Section Home" 1 || fail "the game did not reach Home"
  for i in $(seq "$loads"); do
    fly_from_home "$i"
    sleep 3
    click_for 1228 52 "Section PauseMenu" "no pause in mission $i"
    click 640 503
    click_for 755 447 "Section StrikeEnd" "leaving mission $i opened no result" 600
    # The way back answers once the result has shown its figures.
    for _ in $(seq 10); do
      sleep 2; click 484 648
      wait_count "Section Home" $((i + 1)) 50 && break
    done
    wait_count "Section Home" $((i + 1)) 600 || fail "the result of mission $i did not lead Home"
    sleep 2
  done
  close_game
  grep -o 'Scene Hangar: .*' "$out/loads.log" | sed 's/^/  /' >"$out/loads.txt" || true
  homes=$(wc -l <"$out/loads.txt")
  [ "$homes" -ge "$loads" ] || fail "only $homes returns to the hangar were traced"
  # The first returns still fill caches once (an enemy's model, an effect first seen); from the tenth on, nothing grows.
  warm=$(( loads < 10 ? 2 : 10 ))
  figures() { sed -n "$1p" "$out/loads.txt" | grep -o '[0-9]* meshes and [0-9]* textures.*[0-9]* MB resident' | grep -o '[0-9]*' | tr '\n' ' '; }
  read -r mw tw rw <<<"$(figures "$warm")"
  read -r mn tn rn <<<"$(figures '$')"
  echo "endurance: $loads level loads; at Home after the ${warm}th: $mw meshes, $tw textures, $rw MB; after the last: $mn meshes, $tn textures, $rn MB"
  echo "  resident MB at each return: $(grep -o '[0-9]* MB resident' "$out/loads.txt" | cut -d' ' -f1 | tr '\n' ' ')"
  [ "$mn" -le "$mw" ] && [ "$tn" -le "$tw" ] || fail "GPU objects grew over the loads: $(cat "$out/loads.txt")"
  [ "$rn" -le $((rw + rw / 10)) ] || fail "memory grew by more than a tenth over the loads: $(cat "$out/loads.txt")"
  rm -rf "$data"
fi

if [ "$kills" -gt 0 ]; then
  data=$(mktemp -d)
  rich_profile "$data"
  # The tool reads as the game does, and would set a damaged file aside: anything it says is a fault.
  read_profile() {
    ./dev.sh profile "$data" 2>"$out/profile-said.txt" | tee -a "$out/kills.txt"
    [ ! -s "$out/profile-said.txt" ] || { cat "$out/profile-said.txt"; return 1; }
  }
  field() { grep -o " $1=[0-9-]*" <<<"$2" | cut -d= -f2; }
  before=$(read_profile) || fail "the profile did not read before the kills"
  for k in $(seq "$kills"); do
    start_game "$data" "$out/kill-$k.log"
    moment=$((RANDOM % 4))
    case $moment in
      0) sleep "0.$((RANDOM % 10))$((RANDOM % 10))"; sleep $((RANDOM % 6)) ;;                 # while starting
      1) wait_count "Section Home" 1 || fail "run $k did not reach Home"; sleep "$((RANDOM % 3)).$((RANDOM % 10))" ;;
      2|3) wait_count "Section Home" 1 || fail "run $k did not reach Home"; sleep 1
         fly_from_home 1
         xdotool keydown Up
         wait_count "Section StrikeEnd" 1 600 || { xdotool keyup Up; fail "run $k did not end its mission"; }
         xdotool keyup Up
         # Booking writes the profile: kill within its first second, or after it.
         [ $moment -eq 2 ] && sleep "0.$((RANDOM % 10))" || sleep "$((1 + RANDOM % 2)).$((RANDOM % 10))" ;;
    esac
    kill -9 "$game_pid"; wait "$game_pid" 2>/dev/null || true; game_pid=""
    after=$(read_profile) || fail "after kill $k (moment $moment) the profile does not read: $after"
    grep -q 'set aside\|could not be read' "$out/kill-$k.log" && fail "run $k found a damaged profile"
    # A kill may lose the last second's changes, never what came before: in a flown run the mission's start (the
    # energy it took) came many seconds before the kill and must be on the disk.
    [ "$(field score "$after")" -ge "$(field score "$before")" ] || fail "kill $k lost score: $before -> $after"
    [ "$(field gold "$after")" -le "$(field gold "$before")" ] || fail "kill $k brought gold back: $before -> $after"
    if [ $moment -ge 2 ] && [ "$(field energy_time "$after")" -eq "$(field energy_time "$before")" ]; then
      fail "kill $k (moment $moment) lost the start of its mission: $before -> $after"
    fi
    before=$after
  done
  echo "endurance: $kills hard kills; the profile read back whole after each, last $(tail -1 "$out/kills.txt")"
  rm -rf "$data"
fi
