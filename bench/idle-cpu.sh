#!/usr/bin/env bash
# The processor an idle module uses while it waits for a host's launch: the built program is started headless as a
# host starts it, left 3 s to settle, and its CPU time read from /proc over the next SECONDS (default 10).
# Add --window to measure the window's launcher instead (needs DISPLAY).
set -euo pipefail
cd "$(dirname "$0")/.."
seconds=${1:-10}
mode=--headless
[ "${2:-}" = "--window" ] && mode=--mute
dotnet build -c Release src/Desktop -v q -nologo >/dev/null
settings="$(mktemp -d)"
trap 'rm -rf "$settings"' EXIT
exec 3< <(sleep $((seconds + 10)))
src/Desktop/bin/Release/net10.0/EcoArcade $mode --host stdio --settings "$settings/settings.json" <&3 >/dev/null 2>&1 &
pid=$!
sleep 3
ticks() { awk '{print $14 + $15}' "/proc/$pid/stat"; }
before=$(ticks)
sleep "$seconds"
after=$(ticks)
kill "$pid"
wait "$pid" 2>/dev/null || true
hz=$(getconf CLK_TCK)
awk -v t=$((after - before)) -v hz="$hz" -v s="$seconds" \
  'BEGIN { printf "idle module: %.2f s of CPU over %d s, %.2f %% of one processor\n", t / hz, s, 100 * t / hz / s }'
