#!/usr/bin/env bash
# Two game processes meet on the stand-in server: each asks for a match, sees the other fly, shoots it down,
# is shot at, and books its result, which the server then holds under its Persian name.
set -euo pipefail
cd "$(dirname "$0")/../.."
tools/server/install.sh
out=out/match-check
rm -rf "$out"; mkdir -p "$out/server" "$out/a" "$out/b"
server_pid=""; a_pid=""; b_pid=""
cleanup() {
  for p in "$a_pid" "$b_pid" "$server_pid"; do [ -n "$p" ] && kill "$p" 2>/dev/null || true; done
}
trap cleanup EXIT
fail() { echo "match check: $*" >&2; tail -n 5 "$out"/*.txt >&2 || true; exit 1; }

[ -f out/dev/parvaz-dev.dll ] && [ -z "$(find src tools/dev assets -newer out/dev/.built -print -quit 2>/dev/null)" ] ||
  ./dev.sh >/dev/null 2>&1 || true
port=$(python3 -c 'import socket; s=socket.socket(); s.bind(("127.0.0.1", 0)); print(s.getsockname()[1])')
NODE_PATH="$PWD/out/npm/node_modules" node tools/server/server.js --port "$port" --data "$out/server/accounts.json" \
  >"$out/server.txt" 2>&1 &
server_pid=$!
for _ in $(seq 50); do grep -q "serving on" "$out/server.txt" && break; sleep 0.1; done
grep -q "serving on" "$out/server.txt" || fail "the server did not start"

a_name="شاهین"; b_name="عقاب تیزپرواز"
dotnet out/dev/parvaz-dev.dll duel --server "127.0.0.1:$port" --data "$out/a" --name "$a_name" --opponent "$b_name" --side 0 \
  >"$out/a.txt" 2>&1 &
a_pid=$!
dotnet out/dev/parvaz-dev.dll duel --server "127.0.0.1:$port" --data "$out/b" --name "$b_name" --opponent "$a_name" --side 1 \
  >"$out/b.txt" 2>&1 &
b_pid=$!
a_code=0; b_code=0
wait "$a_pid" || a_code=$?; a_pid=""
wait "$b_pid" || b_code=$?; b_pid=""
cat "$out/a.txt" "$out/b.txt" | grep "^duel" || true
[ "$a_code" -eq 0 ] || fail "the first pilot's match fell short"
[ "$b_code" -eq 0 ] || fail "the second pilot's match fell short"
grep -q "shot it down" "$out/a.txt" && grep -q "shot it down" "$out/b.txt" || fail "a pilot did not shoot the other down"
grep -q "was shot down" "$out/a.txt" "$out/b.txt" || fail "neither pilot was shot down by the other's fire"
node -e '
  const reports = Object.values(JSON.parse(require("fs").readFileSync(process.argv[1], "utf8")).reports);
  for (const n of process.argv.slice(2)) if (!reports.some(r => r.name === n)) { console.error("no report for " + n); process.exit(1); }
' "$out/server/accounts.json" "$a_name" "$b_name" || fail "the server does not hold both results under their names"
echo "match check: two game processes met, flew, shot each other down and booked their results under their Persian names"
