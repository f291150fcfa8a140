#!/usr/bin/env bash
# Runs each screen of the game window and the bare raylib program (bench/BareRaylib) in pairs, one after the other
# in one batch under a virtual screen, the same number of frames at 60 fps each and the same number of software
# rasteriser threads (LP_NUM_THREADS) for both, and prints for every screen: start-to-first-frame time and
# whole-process CPU per frame (/usr/bin/time -v) against the bare program's run beside it, with their ratios, and
# the longest gap between two frames after the first. Both are measured as they ship: published for linux-x64 with
# the runtime beside them and all their code, the runtime's included, compiled ahead of time into one image, so that
# the start waits on neither the just-in-time compiler nor a shared runtime's lookup.
# Usage: bench/compare.sh [frames] [screen...]   (screens: launcher info snake-title snake-play match3 quiz bubble)
set -euo pipefail
cd "$(dirname "$0")/.."
FRAMES="${1:-600}"
shift || true
export LP_NUM_THREADS="${LP_NUM_THREADS:-4}"
OUT="$(mktemp -d)"
trap 'rm -rf "$OUT"' EXIT

publish() { # project, folder
  # The SDK would reuse the parts of a composite image in a later publish that is not composite (which then aborts
  # at start): none is taken from before, and none is left behind.
  rm -rf "$1/obj/Release/net10.0/linux-x64/R2R"
  dotnet publish "$1" -c Release -r linux-x64 --self-contained true -p:PublishReadyToRun=true -p:PublishReadyToRunComposite=true \
    -o "$OUT/$2" -v q -nologo \
    >"$OUT/build.log" 2>&1 || { cat "$OUT/build.log"; exit 1; }
  rm -rf "$1/obj/Release/net10.0/linux-x64/R2R"
}
publish src/Desktop game
publish bench/BareRaylib bare
GAME="$OUT/game/EcoArcade"
BARE="$OUT/bare/BareRaylib"

declare -A ARGS=(
  [launcher]=""
  [info]="--scene InfoScene"
  [snake-title]="--scene Snuke"
  [snake-play]="--scene Snuke --autoplay"
  [match3]="--scene Garble --autoplay"
  [quiz]="--scene Quiz"
  [bubble]="--game BubbleOil --autoplay"
)
SCREENS=("$@")
if [ ${#SCREENS[@]} -eq 0 ]; then
  SCREENS=(launcher info snake-title snake-play match3 quiz)
  # The bubble game is measured once this build has it.
  if "$GAME" --headless --game BubbleOil --frames 1 --mute --settings "$OUT/probe.json" >/dev/null 2>&1; then SCREENS+=(bubble); fi
fi

run() { # name, command...
  local name="$1"; shift
  xvfb-run -a -s "-screen 0 1280x1024x24 -noreset" /usr/bin/time -v "$@" >"$OUT/$name.out" 2>"$OUT/$name.err" || {
    echo "$name failed:"; tail -20 "$OUT/$name.err"; exit 1; }
}
first() { sed -n 's/.*first frame \([0-9]*\) ms.*/\1/p' "$OUT/$1.err" | tail -1; }
worst() { sed -n 's/.*worst frame \([0-9]*\) ms.*/\1/p' "$OUT/$1.err" | tail -1; }
cpu()   { awk -v f="$FRAMES" '/User time/ {u=$NF} /System time/ {s=$NF} END {printf "%.2f", (u+s)*1000/f}' "$OUT/$1.err"; }
rss()   { awk '/Maximum resident/ {printf "%.0f", $NF/1024}' "$OUT/$1.err"; }
ratio() { awk -v a="$1" -v b="$2" 'BEGIN{printf "%.2fx", a/b}'; }

printf '%-12s %9s %9s %7s %10s %10s %7s %10s %8s\n' "screen" "bare CPU" "game CPU" "ratio" "bare first" "game first" "ratio" "worst (ms)" "MiB"
for screen in "${SCREENS[@]}"; do
  [ -n "${ARGS[$screen]+set}" ] || { echo "unknown screen: $screen"; exit 2; }
  run "bare-$screen" "$BARE" --frames "$FRAMES"
  # shellcheck disable=SC2086
  run "$screen" "$GAME" --frames "$FRAMES" --timing --mute --seed 3 --settings "$OUT/$screen.json" ${ARGS[$screen]}
  printf '%-12s %9s %9s %7s %10s %10s %7s %10s %8s\n' "$screen" "$(cpu "bare-$screen")" "$(cpu "$screen")" \
    "$(ratio "$(cpu "$screen")" "$(cpu "bare-$screen")")" "$(first "bare-$screen")" "$(first "$screen")" \
    "$(ratio "$(first "$screen")" "$(first "bare-$screen")")" "$(worst "$screen")" "$(rss "$screen")"
done
echo "LP_NUM_THREADS=$LP_NUM_THREADS, $FRAMES frames each"
for screen in "${SCREENS[@]}"; do grep '^timing:' "$OUT/$screen.err" | sed "s/^/$screen /"; done
