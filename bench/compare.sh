#!/usr/bin/env bash
# Runs the game window and the bare raylib program side by side under a virtual screen, 600 frames at 60 fps each,
# and prints start-to-first-frame time and whole-process CPU per frame (from /usr/bin/time -v).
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
  xvfb-run -a -s "-screen 0 1280x1024x24" /usr/bin/time -v "$@" >"$OUT/$name.out" 2>"$OUT/$name.err" || {
    echo "$name failed:"; tail -20 "$OUT/$name.err"; exit 1; }
}
run bare dotnet "$BARE" --frames "$FRAMES"
run game dotnet "$GAME" --frames "$FRAMES" --timing --mute --settings "$OUT/settings.json"

first() { sed -n 's/.*first frame \([0-9]*\) ms.*/\1/p' "$OUT/$1.err" | tail -1; }
cpu()   { awk -v f="$FRAMES" '/User time/ {u=$NF} /System time/ {s=$NF} END {printf "%.2f", (u+s)*1000/f}' "$OUT/$1.err"; }
wall()  { sed -n 's/.*Elapsed (wall clock) time.*: //p' "$OUT/$1.err"; }
rss()   { awk '/Maximum resident/ {printf "%.0f", $NF/1024}' "$OUT/$1.err"; }

printf '%-28s %12s %12s %8s\n' "" "bare raylib" "EcoArcade" "ratio"
fb=$(first bare); fg=$(first game); cb=$(cpu bare); cg=$(cpu game)
printf '%-28s %12s %12s %8s\n' "first frame (ms)" "$fb" "$fg" "$(awk -v a="$fg" -v b="$fb" 'BEGIN{printf "%.2fx", a/b}')"
printf '%-28s %12s %12s %8s\n' "CPU per frame (ms)" "$cb" "$cg" "$(awk -v a="$cg" -v b="$cb" 'BEGIN{printf "%.2fx", a/b}')"
printf '%-28s %12s %12s\n' "wall time for $FRAMES frames" "$(wall bare)" "$(wall game)"
printf '%-28s %12s %12s\n' "peak memory (MiB)" "$(rss bare)" "$(rss game)"
