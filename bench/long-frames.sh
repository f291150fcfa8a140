#!/usr/bin/env bash
# Finds the long frames of each screen: runs the built game with ECOARCADE_FRAME_TRACE (each frame's gap to the one
# before, time in drawing and CPU) and lists every frame after the first whose gap is over the limit.
# Usage: bench/long-frames.sh PROGRAM [limit-ms] [frames] [screen...]   (environment: CPUS=2,3)
set -euo pipefail
cd "$(dirname "$0")/.."
GAME="$(realpath "$1")"
LIMIT="${2:-20}"
FRAMES="${3:-600}"
shift 3 || shift $#
CPUS="${CPUS:-2,3}"
export LP_NUM_THREADS="${LP_NUM_THREADS:-$(awk -F, '{print NF}' <<<"$CPUS")}"
OUT="$(mktemp -d)"
trap 'rm -rf "$OUT"' EXIT
# shellcheck source=bench/screens.sh
source bench/screens.sh
SCREENS=("$@")
[ ${#SCREENS[@]} -gt 0 ] || SCREENS=("${ALL_SCREENS[@]}")
for screen in "${SCREENS[@]}"; do
  [ -n "${ARGS[$screen]+set}" ] || { echo "unknown screen: $screen"; exit 2; }
  # shellcheck disable=SC2086
  ECOARCADE_FRAME_TRACE="$OUT/$screen.tsv" ECOARCADE_SNAKE_LENGTH="${LENGTH[$screen]:-0}" taskset -c "$CPUS" \
    xvfb-run -a -s "-screen 0 1280x1024x24 -noreset" "$GAME" --frames "$FRAMES" --timing --mute --seed 3 \
    --settings "$OUT/$screen.json" ${ARGS[$screen]} >/dev/null 2>"$OUT/$screen.err" || { echo "$screen failed:"; tail -5 "$OUT/$screen.err"; exit 1; }
  echo "$screen: $(sed -n 's/.*\(first frame [0-9]* ms after start\).*\(worst frame [0-9]* ms\).*/\1, \2/p' "$OUT/$screen.err")"
  awk -v limit="$LIMIT" 'NR > 2 && $2 > limit {printf "  frame %d: %s ms since the frame before, %s ms drawing, %s ms CPU\n", $1, $2, $3, $4}' "$OUT/$screen.tsv"
done
