#!/usr/bin/env bash
# Measures each screen of the game window against the bare raylib program (bench/BareRaylib: 60 circles and a line
# of text) and against a plain program drawing as much as that screen (the same count of textured, blended records
# and lit solids a frame, in a window of the screen's size). Every run is pinned to the same processors (taskset, its
# virtual screen too), with as many software rasteriser threads (LP_NUM_THREADS) as processors; the programs of one
# screen run one after another in a pair-wise interleaved order that turns round each repeat, and the table gives
# medians over the repeats. The game runs each screen with the retained drawing and with --redraw full; screens with
# play run still and in active play (built-in player). Per program: CPU per frame after the first (start-up apart),
# CPU up to the first frame, start-to-first-frame time, the worst frame after the first, the peak resident memory.
# Everything is measured as it ships: published for linux-x64 with the runtime beside it, compiled ahead of time into
# one image. The game never reads the window's buffer back, so what a driver leaves there after a swap (kept,
# flipped, undefined) does not change its work: one driver stands for all.
# The snake is also measured with a body of 30 and of 300 segments, and the last line gives what the longer costs
# against the shorter.
# Usage: bench/compare.sh [frames] [screen...]   (environment: REPEATS=3, CPUS=2,3)
# Screens: launcher info quiz snake-title snake-play snake-30 snake-300 match3-still match3-play bubble-still bubble-play
set -euo pipefail
cd "$(dirname "$0")/.."
FRAMES="${1:-600}"
shift || true
REPEATS="${REPEATS:-3}"
CPUS="${CPUS:-2,3}"
export LP_NUM_THREADS="${LP_NUM_THREADS:-$(awk -F, '{print NF}' <<<"$CPUS")}"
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

# shellcheck source=bench/screens.sh
source bench/screens.sh
SCREENS=("$@")
[ ${#SCREENS[@]} -gt 0 ] || SCREENS=("${ALL_SCREENS[@]}")
for screen in "${SCREENS[@]}"; do [ -n "${ARGS[$screen]+set}" ] || { echo "unknown screen: $screen"; exit 2; }; done

run() { # name, command...
  local name="$1"; shift
  # Appended to: the game writes standard error through a handle of its own, which would overwrite what the timer
  # writes through the shared one.
  rm -f "$OUT/$name.err"
  taskset -c "$CPUS" xvfb-run -a -s "-screen 0 1280x1024x24 -noreset" /usr/bin/time -v "$@" >"$OUT/$name.out" 2>>"$OUT/$name.err" || {
    echo "$name failed:"; tail -20 "$OUT/$name.err"; exit 1; }
  local t; t="$(grep '^timing:' "$OUT/$name.err" | tail -1)"
  # One line per run: CPU a frame after the first, CPU to the first frame, first frame ms, worst ms, peak MiB.
  printf '%s %s %s %s %s\n' \
    "$(sed -n 's/.*, \([0-9.]*\) ms per frame after it.*/\1/p' <<<"$t")" \
    "$(sed -n 's/.*CPU \([0-9]*\) ms up to the first frame.*/\1/p' <<<"$t")" \
    "$(sed -n 's/.*first frame \([0-9]*\) ms after start.*/\1/p' <<<"$t")" \
    "$(sed -n 's/.*worst frame \([0-9]*\) ms.*/\1/p' <<<"$t")" \
    "$(awk '/Maximum resident/ {printf "%.0f", $NF/1024}' "$OUT/$name.err")" >>"$OUT/$name.runs"
}
median() { # file, column
  awk -v c="$2" '{print $c}' "$1" | sort -g | awk '{v[NR]=$1} END {if (NR%2) print v[(NR+1)/2]; else printf "%g\n", (v[NR/2]+v[NR/2+1])/2}'
}
ratio() { awk -v a="$1" -v b="$2" 'BEGIN{printf "%.2fx", a/b}'; }

for ((rep = 1; rep <= REPEATS; rep++)); do
  for screen in "${SCREENS[@]}"; do
    # The plain program draws as much as a first, unmeasured run of the game drew on this screen, in its window's size.
    if [ ! -f "$OUT/$screen.size" ]; then
      # shellcheck disable=SC2086
      run "probe-$screen" env ECOARCADE_SNAKE_LENGTH="${LENGTH[$screen]:-0}" "$GAME" --frames "$FRAMES" --timing --mute --seed 3 --settings "$OUT/probe-$screen.json" ${ARGS[$screen]} \
        --screenshot "$OUT/$screen.png@$FRAMES"
      sed -n 's/.* \([0-9]*\) flat records and \([0-9]*\) solids a frame.*/\1 \2/p' "$OUT/probe-$screen.err" | tail -1 >"$OUT/$screen.counts"
      sed -n 's/.*screenshot saved: .* (\([0-9]*x[0-9]*\)).*/\1/p' "$OUT/probe-$screen.err" | tail -1 >"$OUT/$screen.size"
    fi
    read -r records solids <"$OUT/$screen.counts"
    size="$(cat "$OUT/$screen.size")"
    order=(bare game full plain)
    ((rep % 2 == 0)) && order=(plain full game bare)
    for who in "${order[@]}"; do
      # shellcheck disable=SC2086
      case "$who" in
        bare)  run "$screen-bare" "$BARE" --frames "$FRAMES" ;;
        plain) run "$screen-plain" "$BARE" --frames "$FRAMES" --records "$records" --solids "$solids" --size "$size" ;;
        game)  run "$screen-game" env ECOARCADE_SNAKE_LENGTH="${LENGTH[$screen]:-0}" "$GAME" --frames "$FRAMES" --timing --mute --seed 3 --settings "$OUT/$screen-game.json" ${ARGS[$screen]} ;;
        full)  run "$screen-full" env ECOARCADE_SNAKE_LENGTH="${LENGTH[$screen]:-0}" "$GAME" --frames "$FRAMES" --timing --mute --seed 3 --settings "$OUT/$screen-full.json" ${ARGS[$screen]} --redraw full ;;
      esac
    done
  done
done

echo "CPU ms a frame after the first (ratios: game/bare, game/plain), start-up CPU ms, first frame ms, worst frame ms, peak MiB;"
echo "medians of $REPEATS repeats, $FRAMES frames each, pinned to processors $CPUS, LP_NUM_THREADS=$LP_NUM_THREADS"
printf '%-13s %6s %6s %6s %6s %7s %7s | %5s %5s %6s | %5s %5s | %5s %5s %5s | %4s %4s %4s %7s\n' \
  screen bare game full plain g/bare g/plain "st.b" "st.g" ratio "1st.b" "1st.g" "wst.b" "wst.g" "wst.f" "MiBb" "MiBg" "MiBf" ratio
for screen in "${SCREENS[@]}"; do
  b="$OUT/$screen-bare.runs"; g="$OUT/$screen-game.runs"; f="$OUT/$screen-full.runs"; p="$OUT/$screen-plain.runs"
  printf '%-13s %6s %6s %6s %6s %7s %7s | %5s %5s %6s | %5s %5s | %5s %5s %5s | %4s %4s %4s %7s\n' "$screen" \
    "$(median "$b" 1)" "$(median "$g" 1)" "$(median "$f" 1)" "$(median "$p" 1)" \
    "$(ratio "$(median "$g" 1)" "$(median "$b" 1)")" "$(ratio "$(median "$g" 1)" "$(median "$p" 1)")" \
    "$(median "$b" 2)" "$(median "$g" 2)" "$(ratio "$(median "$g" 2)" "$(median "$b" 2)")" \
    "$(median "$b" 3)" "$(median "$g" 3)" \
    "$(median "$b" 4)" "$(median "$g" 4)" "$(median "$f" 4)" \
    "$(median "$b" 5)" "$(median "$g" 5)" "$(median "$f" 5)" "$(ratio "$(median "$g" 5)" "$(median "$b" 5)")"
done
for screen in "${SCREENS[@]}"; do echo "$screen draws $(cat "$OUT/$screen.counts" | awk '{print $1 " flat records and " $2 " solids"}') a frame, $(cat "$OUT/$screen.size")"; done
if [ -f "$OUT/snake-30-game.runs" ] && [ -f "$OUT/snake-300-game.runs" ]; then
  echo "the snake at 300 segments against 30, CPU a frame after the first: $(ratio "$(median "$OUT/snake-300-game.runs" 1)" "$(median "$OUT/snake-30-game.runs" 1)") retained, $(ratio "$(median "$OUT/snake-300-full.runs" 1)" "$(median "$OUT/snake-30-full.runs" 1)") drawn whole"
fi
