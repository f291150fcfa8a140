#!/usr/bin/env bash
# Drags the match-three window's right edge out one pixel at a time (steps sizes, under a virtual screen) and back,
# round trips times, and prints the game's resident memory at the start and after each round trip (two seconds after
# it), and its sprite texture count (now and at most), from --timing.
# Needs Xvfb and xdotool. Usage: bench/resize.sh [steps] [round trips]
set -euo pipefail
cd "$(dirname "$0")/.."
STEPS="${1:-200}"
TRIPS="${2:-3}"
OUT="$(mktemp -d)"
dotnet build -c Release -v q -nologo src/Desktop >"$OUT/build.log" 2>&1 || { cat "$OUT/build.log"; exit 1; }
GAME=src/Desktop/bin/Release/net10.0/EcoArcade.dll

for n in $(seq 140 199); do [ -e "/tmp/.X$n-lock" ] || { DISPLAY_NUMBER=$n; break; }; done
Xvfb ":$DISPLAY_NUMBER" -screen 0 1280x1024x24 -noreset -nolisten tcp >"$OUT/xvfb.log" 2>&1 &
XVFB=$!
trap 'kill "$XVFB" 2>/dev/null; [ -n "${GAME_PID:-}" ] && kill "$GAME_PID" 2>/dev/null; rm -rf "$OUT"' EXIT
export DISPLAY=":$DISPLAY_NUMBER"
for _ in $(seq 50); do xdpyinfo >/dev/null 2>&1 && break; sleep 0.1; done

rss() { awk '/^VmRSS/ {printf "%.0f", $2/1024}' "/proc/$GAME_PID/status"; }
# Long enough for the sweep plus the seconds after it in which unused textures are let go.
dotnet "$GAME" --scene Garble --mute --timing --frames $((TRIPS * (STEPS * 6 + 60) + 900)) --settings "$OUT/settings.json" 2>"$OUT/game.err" &
GAME_PID=$!
for _ in $(seq 100); do WINDOW=$(xdotool search --name '^EcoArcade$' 2>/dev/null | head -1) && [ -n "$WINDOW" ] && break; sleep 0.1; done
sleep 2
BEFORE=$(rss)
AFTER=()
for _ in $(seq "$TRIPS"); do
  for i in $(seq "$STEPS"); do xdotool windowsize "$WINDOW" $((450 + i)) 800; sleep 0.05; done
  for i in $(seq "$STEPS" -1 0); do xdotool windowsize "$WINDOW" $((450 + i)) 800; sleep 0.05; done
  sleep 2
  AFTER+=("$(rss)")
done
wait "$GAME_PID" || { echo "game failed:"; tail -20 "$OUT/game.err"; exit 1; }
GAME_PID=
echo "resident memory: ${BEFORE} MiB at the start; after each round trip of $STEPS sizes out and back: ${AFTER[*]} MiB"
grep '^timing:' "$OUT/game.err" | sed 's/.*; \([0-9]* sprite textures.*\)/textures: \1/'
