# Sourced by the checks that need a window: start_display FIRST LOG starts a virtual 1280x720 display at the first
# free number from FIRST, writes its output to LOG, exports DISPLAY and sets xvfb_pid. Fails if it does not answer.
start_display() {
  local number=$1 log=$2
  while [ -e "/tmp/.X$number-lock" ] || [ -e "/tmp/.X11-unix/X$number" ]; do number=$((number + 1)); done
  Xvfb ":$number" -screen 0 1280x720x24 -nolisten tcp >"$log" 2>&1 &
  xvfb_pid=$!
  export DISPLAY=":$number"
  for _ in $(seq 50); do xdpyinfo >/dev/null 2>&1 && return 0; sleep 0.1; done
  xdpyinfo >/dev/null 2>&1
}

# open_session: what a desktop session gives a program (a private runtime folder, without which the sound
# libraries complain), and on exit the end of the game and the display started here ($game_pid, $xvfb_pid) and
# of the scratch data folder $data, if set.
open_session() {
  export XDG_RUNTIME_DIR="${XDG_RUNTIME_DIR:-$(mktemp -d)}"
  chmod 700 "$XDG_RUNTIME_DIR"
  xvfb_pid="" game_pid=""
  trap close_session EXIT
}
close_session() {
  [ -n "$game_pid" ] && kill -9 "$game_pid" 2>/dev/null || true
  [ -n "$xvfb_pid" ] && kill "$xvfb_pid" 2>/dev/null || true
  [ -z "${data:-}" ] || rm -rf "$data"
}
