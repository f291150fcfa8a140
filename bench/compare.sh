#!/usr/bin/env bash
# Runs the game window and the bare raylib program (bench/BareRaylib) side by side under a virtual screen, the same
# number of frames at 60 fps each, and prints start-to-first-frame time and whole-process CPU per frame
# (/usr/bin/time -v) with their ratios: for the game's first scene (the launcher) and for its benchmark title, a
# title and eight bouncing balls like the bare program's scene.
# Usage: bench/compare.sh [frames]
set -euo pipefail
cd "$(dirname "$0")/.."
FRAMES="${1:-600}"
OUT="$(mktemp -d)"
trap 'rm -rf "$OUT"' EXIT

for project in src/Desktop bench/BareRaylib; do
  dotnet build -c Release -v q -nologo "$project" >"$OUT/build.log" 2>&1 || { cat "$OUT/build.log"; exit 1; }
done
GAME=src/Desktop/bin/Release/net10.0/EcoArcade.dll
BARE=bench/BareRaylib/bin/Release/net10.0/BareRaylib.dll

run() { # name, command...
  local name="$1"; shift
  xvfb-run -a -s "-screen 0 1280x1024x24 -noreset" /usr/bin/time -v "$@" >"$OUT/$name.out" 2>"$OUT/$name.err" || {
    echo "$name failed:"; tail -20 "$OUT/$name.err"; exit 1; }
}
run bare dotnet "$BARE" --frames "$FRAMES"
run launcher dotnet "$GAME" --frames "$FRAMES" --timing --mute --settings "$OUT/settings.json"
run title dotnet "$GAME" --frames "$FRAMES" --timing --mute --settings "$OUT/settings.json" --scene BenchmarkTitle

first() { sed -n 's/.*first frame \([0-9]*\) ms.*/\1/p' "$OUT/$1.err" | tail -1; }
cpu()   { awk -v f="$FRAMES" '/User time/ {u=$NF} /System time/ {s=$NF} END {printf "%.2f", (u+s)*1000/f}' "$OUT/$1.err"; }
rss()   { awk '/Maximum resident/ {printf "%.0f", $NF/1024}' "$OUT/$1.err"; }
ratio() { awk -v a="$1" -v b="$2" 'BEGIN{printf "%.2fx", a/b}'; }

printf '%-24s %12s %14s %8s %16s %8s\n' "" "bare raylib" "game launcher" "ratio" "game bench title" "ratio"
printf '%-24s %12s %14s %8s %16s %8s\n' "first frame (ms)" "$(first bare)" "$(first launcher)" \
  "$(ratio "$(first launcher)" "$(first bare)")" "$(first title)" "$(ratio "$(first title)" "$(first bare)")"
printf '%-24s %12s %14s %8s %16s %8s\n' "CPU per frame (ms)" "$(cpu bare)" "$(cpu launcher)" \
  "$(ratio "$(cpu launcher)" "$(cpu bare)")" "$(cpu title)" "$(ratio "$(cpu title)" "$(cpu bare)")"
printf '%-24s %12s %14s %8s %16s\n' "peak memory (MiB)" "$(rss bare)" "$(rss launcher)" "" "$(rss title)"
for name in launcher title; do grep '^timing:' "$OUT/$name.err" | sed "s/^/$name /"; done
