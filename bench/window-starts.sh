#!/usr/bin/env bash
# Starts the window N times, each under its own xvfb-run (whose server resets when its last client leaves), with the
# game, the server and two busy loops sharing one processor, and counts the runs that crashed, that saw the window
# layer fail to start, and that ended with exit code 0. Usage: bench/window-starts.sh [starts]
set -euo pipefail
cd "$(dirname "$0")/.."
STARTS="${1:-20}"
OUT="$(mktemp -d)"
dotnet build -c Release -v q -nologo src/Desktop >"$OUT/build.log" 2>&1 || { cat "$OUT/build.log"; exit 1; }
GAME=src/Desktop/bin/Release/net10.0/EcoArcade.dll
CPU=$(( $(nproc) - 1 ))
busy=()
for _ in 1 2; do taskset -c "$CPU" sh -c 'while :; do :; done' & busy+=($!); done
trap 'kill "${busy[@]}" 2>/dev/null; rm -rf "$OUT"' EXIT

ok=0 crashed=0 failed_start=0
for i in $(seq "$STARTS"); do
  rc=0
  taskset -c "$CPU" xvfb-run -a -s "-screen 0 1280x1024x24" dotnet "$GAME" --frames 5 --mute --settings "$OUT/settings.json" \
    >"$OUT/run.out" 2>&1 || rc=$?
  grep -q "Failed to initialize GLFW" "$OUT/run.out" && failed_start=$((failed_start + 1))
  if [ "$rc" -ge 128 ]; then crashed=$((crashed + 1)); elif [ "$rc" -eq 0 ]; then ok=$((ok + 1)); fi
done
echo "$STARTS starts: $crashed crashed, $failed_start saw the window fail to start, $ok ended with exit code 0"
