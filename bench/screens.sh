# The screens the window benchmarks run, as the game's options (sourced by compare.sh and long-frames.sh). The snake is
# also run with a body of 30 and of 300 segments, laid when play begins (ECOARCADE_SNAKE_LENGTH, for benchmarks only).
declare -A ARGS=(
  [launcher]=""
  [info]="--scene InfoScene"
  [quiz]="--scene Quiz"
  [snake-title]="--scene Snuke"
  [snake-play]="--scene Snuke --autoplay"
  [snake-30]="--scene Snuke --autoplay"
  [snake-300]="--scene Snuke --autoplay"
  [match3-still]="--scene Garble"
  [match3-play]="--scene Garble --autoplay"
  [bubble-still]="--scene BubbleOil"
  [bubble-play]="--scene BubbleOil --autoplay"
)
declare -A LENGTH=([snake-30]=30 [snake-300]=300)
ALL_SCREENS=(launcher info quiz snake-title snake-play snake-30 snake-300 match3-still match3-play bubble-still bubble-play)
