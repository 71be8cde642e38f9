#!/usr/bin/env bash
# Runs every test project and ends on one line of totals.
set -uo pipefail
cd "$(dirname "$0")/../.."
results=out/test-results
rm -rf "$results"
dotnet test Parvaz.slnx -c Release --no-build --logger "trx" --results-directory "$results" -v quiet -nologo
status=$?
passed=0; failed=0; skipped=0
for f in "$results"/*.trx; do
  [ -f "$f" ] || continue
  line=$(grep -o '<Counters [^>]*>' "$f")
  p=$(sed -E 's/.* passed="([0-9]+)".*/\1/' <<<"$line"); passed=$((passed + p))
  x=$(sed -E 's/.* failed="([0-9]+)".*/\1/' <<<"$line"); failed=$((failed + x))
  s=$(sed -E 's/.* notExecuted="([0-9]+)".*/\1/' <<<"$line"); skipped=$((skipped + s))
done
echo "tests: $passed passed, $failed failed, $skipped skipped"
[ "$status" -eq 0 ] && [ "$failed" -eq 0 ] && [ "$passed" -gt 0 ]
