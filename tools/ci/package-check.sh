#!/usr/bin/env bash
# Packs the Linux archive, unpacks it in a fresh folder away from the checkout and starts it there as a user who
# is not root, in a virtual display: the packed game must come up and draw on its own runtime and assets.
set -euo pipefail
cd "$(dirname "$0")/../.."
source tools/ci/setup.sh
need_debian xvfb xdotool x11-utils imagemagick

archive=$(tools/dev/package/package.sh linux-x64 | awk '{print $1}')
out=out/package-check
rm -rf "$out"; mkdir -p "$out"
place=$(mktemp -d)
xvfb_pid=""; game_pid=""
cleanup() {
  [ -n "$game_pid" ] && kill "$game_pid" 2>/dev/null || true
  [ -n "$xvfb_pid" ] && kill "$xvfb_pid" 2>/dev/null || true
  rm -rf "$place"
}
trap cleanup EXIT
fail() { echo "package check: $*" >&2; [ -f "$place/game.log" ] && tail -20 "$place/game.log" >&2; exit 1; }

tar -xzf "$archive" -C "$place"
[ -x "$place/parvaz/parvaz" ] || fail "the archive holds no parvaz program"
[ -z "$(find "$place/parvaz" -name '*.pdb' -print -quit)" ] || fail "the archive holds debug symbols"
for f in README.md NOTICE.md assets/fonts/OFL.txt; do [ -f "$place/parvaz/$f" ] || fail "the archive lacks $f"; done
mkdir -p "$place/home"
chmod -R a+rX "$place"; chmod a+rwx "$place" "$place/home"

# As root the game runs as nobody; anyone else runs it as themselves.
as_player=()
[ "$(id -u)" -ne 0 ] || as_player=(runuser -u nobody --)

source tools/ci/display.sh
start_display 120 "$out/xvfb.log" || fail "the virtual display did not start"

"${as_player[@]}" env -i PATH=/usr/bin:/bin HOME="$place/home" DISPLAY="$DISPLAY" \
  "$place/parvaz/parvaz" --data-dir "$place/home/data" 2>"$place/game.log" &
game_pid=$!
window=$(timeout 30 xdotool search --sync --name Parvaz | head -1) || true
[ -n "$window" ] || fail "the packed game opened no window"
spread=0
for _ in $(seq 60); do
  sleep 0.25
  import -window root "$out/window.png"
  spread=$(convert "$out/window.png" -colorspace Gray -format '%[fx:int(standard_deviation*1000)]' info:)
  [ "$spread" -gt 40 ] && break
done
[ "$spread" -gt 40 ] || fail "the packed game's window looks empty (grey spread $spread)"
kill "$game_pid"; wait "$game_pid" 2>/dev/null || true; game_pid=""
owner=$(stat -c %U "$place/home/data")
[ "$(id -u)" -ne 0 ] || [ "$owner" = nobody ] || fail "the data folder belongs to $owner, not the player"
echo "package check: $(basename "$archive") unpacked and drawn as $owner"
