#!/usr/bin/env bash
# Starts the built game in a virtual display and plays it a little: the window comes up and draws, every click
# and key sent arrives, closing the window ends the program cleanly. Also checks that bad starts fail in one line,
# and records what the run sounds like: music, engine, gun, blast and radio where they belong, and silence with the
# sound switched off.
set -euo pipefail
cd "$(dirname "$0")/../.."
source tools/ci/setup.sh
need_debian xvfb xdotool x11-utils imagemagick python3-numpy sox

game=src/desktop/bin/Release/net10.0/parvaz.dll
[ -f "$game" ] || dotnet build src/desktop/Parvaz.Desktop.csproj -c Release -nologo -v quiet -clp:ErrorsOnly
out=out/window-check
rm -rf "$out"; mkdir -p "$out"
data=$(mktemp -d)
source tools/ci/display.sh
open_session
fail() { echo "window check: $*" >&2; [ -f "$out/game.log" ] && tail -20 "$out/game.log" >&2; exit 1; }

# One sentence and a non-zero exit for a start that cannot work.
expect_one_line() {
  local want_code=$1 what=$2; shift 2
  local code=0
  "$@" >"$out/stdout.txt" 2>"$out/stderr.txt" || code=$?
  [ "$code" -eq "$want_code" ] || fail "$what: exit code $code, wanted $want_code"
  [ "$(wc -l <"$out/stderr.txt")" -eq 1 ] || fail "$what: wanted one line on stderr, got: $(cat "$out/stderr.txt")"
}
expect_one_line 2 "unknown option" dotnet "$game" --no-such-option
expect_one_line 1 "no display" env -u DISPLAY -u WAYLAND_DISPLAY dotnet "$game" --data-dir "$data"
touch "$data/a-file"
expect_one_line 1 "unwritable data folder" dotnet "$game" --data-dir "$data/a-file/inside"

start_display 90 "$out/xvfb.log" || fail "the virtual display did not start"

# The sound device writes what it plays to a file; marks note when each moment of the run came.
started=$(date +%s.%N)
mark() { echo "$1 $(awk "BEGIN { print $(date +%s.%N) - $started }")" >>"$out/marks.txt"; }
SDL_AUDIO_DRIVER=disk SDL_AUDIO_DISK_OUTPUT_FILE="$out/heard.f32" dotnet "$game" --debug 2 --data-dir "$data" 2>"$out/game.log" &
game_pid=$!
window=$(timeout 30 xdotool search --sync --name Parvaz | head -1) || true
[ -n "$window" ] || fail "no window named Parvaz appeared"
# The first scene draws a sky and the emblem: a flat or black picture means nothing was drawn. A busy machine
# may take a few seconds over the first frame.
spread=0
for _ in $(seq 60); do
  sleep 0.25
  import -window root "$out/window.png"
  spread=$(convert "$out/window.png" -colorspace Gray -format '%[fx:int(standard_deviation*1000)]' info:)
  [ "$spread" -gt 40 ] && break
done
[ "$spread" -gt 40 ] || fail "the window looks empty (grey spread $spread)"
emblem=$(convert "$out/window.png" -format '%[hex:p{640,300}]' info: | cut -c1-6)
[ "$emblem" != "000000" ] || fail "the window shows black where the emblem should be"

# A second copy on the same data folder says so in one line and leaves.
expect_one_line 1 "second copy" dotnet "$game" --data-dir "$data"
grep -q "Another copy" "$out/stderr.txt" || fail "the second copy did not say why it left: $(cat "$out/stderr.txt")"

xdotool windowfocus --sync "$window"
xdotool mousemove --window "$window" 320 200
clicks=10
for _ in $(seq $clicks); do xdotool click 1; done
xdotool key a space Escape
want_keys=("key A down" "key A up" "key Space down" "key Space up" "key Escape down" "key Escape up")
arrived() {
  [ "$(grep -c "input: pointer 0 down" "$out/game.log")" -ge $clicks ] &&
    [ "$(grep -c "input: pointer 0 up" "$out/game.log")" -ge $clicks ] &&
    for k in "${want_keys[@]}"; do grep -q "input: $k" "$out/game.log" || return 1; done
}
for _ in $(seq 100); do arrived && break; sleep 0.1; done
arrived || fail "not every click and key arrived ($(grep -c 'input: pointer 0 down' "$out/game.log") of $clicks presses)"

# Offline, the game reaches Home; real clicks lead through the map into a level, and the way back returns.
wait_for() { for _ in $(seq 300); do grep -q "$1" "$out/game.log" && return 0; sleep 0.1; done; return 1; }
wait_for "Section Home" || fail "the game did not reach Home"
mark home
home_after=$(grep -o 'Home reached [0-9.]* s' "$out/game.log" | grep -o '[0-9.]*' | head -1)
sleep 1
# Home's start button opens the map; the first mission in its list opens its card, whose button starts it.
xdotool mousemove --window "$window" 168 666 click 1
wait_for "Section SelectMissionEndless" || fail "the start button did not open the mission map"
sleep 2.5
xdotool mousemove --window "$window" 155 240 click 1
sleep 2.5
xdotool mousemove --window "$window" 1063 676 click 1
wait_for "Section LoadScene" || fail "the mission card's start button did not start a mission"
wait_for "Section Strike" || fail "the level did not open"
sleep 1
xdotool mousemove --window "$window" 1228 52 click 1
wait_for "Section PauseMenu" || fail "the pause button did not pause"
sleep 1
xdotool key Escape
count_is() { for _ in $(seq 100); do [ "$(grep -c "$1" "$out/game.log")" -ge "$2" ] && return 0; sleep 0.1; done; return 1; }
count_is "Section Strike$" 2 || fail "Esc did not take the pause away"
mark strike
# The gun, held for two seconds.
sleep 1.5
mark gun
xdotool keydown space
sleep 2
xdotool keyup space
mark gun_off
# Held down, the real up key lowers the nose until the aircraft meets the ground; the result follows.
xdotool keydown Up
wait_for "Section StrikeEnd" || { xdotool keyup Up; fail "holding the up key did not fly the aircraft into the ground"; }
mark end
xdotool keyup Up
import -window root "$out/result.png"
sleep 6
mark home_again
xdotool mousemove --window "$window" 484 648 click 1
count_is "Section Home" 2 || fail "the result's way back did not return Home"
sleep 2
import -window root "$out/home-again.png"

mark close
python3 tools/ci/close-window.py "$window"
code=0
for _ in $(seq 100); do kill -0 "$game_pid" 2>/dev/null || break; sleep 0.1; done
kill -0 "$game_pid" 2>/dev/null && fail "the game did not end when its window was closed"
wait "$game_pid" || code=$?
game_pid=""
[ "$code" -eq 0 ] || fail "the game ended with exit code $code"
/usr/bin/python3 tools/ci/heard.py "$out/heard.f32" "$out/marks.txt" >"$out/heard.txt" || { cat "$out/heard.txt"; fail "the run did not sound right"; }

# With the sound switched off, nothing at all is heard, from the first screen to Home.
silent=$(mktemp -d)
echo '{"Sound": 0}' >"$silent/preferences.json"
SDL_AUDIO_DRIVER=disk SDL_AUDIO_DISK_OUTPUT_FILE="$out/heard-silent.f32" dotnet "$game" --debug 2 --data-dir "$silent" 2>"$out/game-silent.log" &
game_pid=$!
window=$(timeout 30 xdotool search --sync --name Parvaz | head -1) || true
[ -n "$window" ] || fail "no window appeared for the silent run"
for _ in $(seq 300); do grep -q "Section Home" "$out/game-silent.log" && break; sleep 0.1; done
grep -q "Section Home" "$out/game-silent.log" || fail "the silent run did not reach Home"
sleep 3
python3 tools/ci/close-window.py "$window"
wait "$game_pid" || true
game_pid=""
rm -rf "$silent"
/usr/bin/python3 tools/ci/heard.py "$out/heard-silent.f32" --silent >"$out/heard-silent.txt" || { cat "$out/heard-silent.txt"; fail "the game was heard with the sound off"; }
echo "window check: window drawn, $clicks clicks and ${#want_keys[@]} key events arrived, Home reached in ${home_after} s, a level entered from the map, paused, the gun fired, flown into the ground with the real up key and left from its result, clean exit; $(grep -o 'peak [-0-9.]* dBFS' "$out/heard.txt"), silent with the sound off"
