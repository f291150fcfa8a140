#!/usr/bin/env bash
# Kills the display the game's window is on at steps after the game's start and counts how each run ended:
# with a signal (a crash) or with which exit code. Usage: bench/display-death.sh [STEP_MS] [LAST_MS] [REPEATS]
# Needs Xvfb. Builds the game once (Release) and runs its dll.
set -uo pipefail
cd "$(dirname "$0")/.."
step=${1:-10}; last=${2:-300}; repeats=${3:-1}
dotnet build -c Release src/Desktop -v q -nologo >/dev/null || exit 1
game=src/Desktop/bin/Release/net10.0/EcoArcade.dll
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT
declare -A ends
signals=0
for ((ms = 0; ms <= last; ms += step)); do
  for ((r = 0; r < repeats; r++)); do
    exec 3>"$work/display"
    Xvfb -displayfd 3 -screen 0 1280x1024x24 -nolisten tcp >/dev/null 2>&1 &
    xvfb=$!
    exec 3>&-
    for _ in $(seq 100); do [ -s "$work/display" ] && break; sleep 0.05; done
    rm -f "$work/settings.json"
    DISPLAY=:$(cat "$work/display") dotnet "$game" --host stdio --mute --max-game-seconds 4 --settings "$work/settings.json" \
      < <(sleep 3) >"$work/out" 2>"$work/err" &
    pid=$!
    sleep "$(printf '0.%03d' "$ms")"
    kill -KILL "$xvfb" 2>/dev/null; wait "$xvfb" 2>/dev/null
    wait "$pid"; code=$?
    : >"$work/display"
    if ((code > 128)); then what="signal $((code - 128))"; signals=$((signals + 1)); else what="exit code $code"; fi
    ends[$what]=$(( ${ends[$what]:-0} + 1 ))
    printf '%4d ms: %s\n' "$ms" "$what"
  done
done
echo "summary:"
for k in "${!ends[@]}"; do echo "  ${ends[$k]} ended with $k"; done
echo "$signals ended with a signal"
[ "$signals" -eq 0 ]
