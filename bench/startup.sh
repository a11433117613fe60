#!/usr/bin/env bash
# Start-up side by side: a bare window with one 128 px font (bench/BareWindow) and the game, five alternating runs,
# the game cold (a new data folder) and warm (a folder it started in before). Each program logs "startup: <x> ms"
# from process start to its first drawn frame (the game: of the main screen). Prints every run, the medians and the
# game's against the bare window's.
# Usage: bench/startup.sh [GAME_FOLDER]   (default: the packaged build, published into a temporary folder)
set -euo pipefail
cd "$(dirname "$0")/.."
if [ -z "${DISPLAY:-}" ]; then exec xvfb-run -a -s "-screen 0 1280x1024x24" bash "$0" "$@"; fi

work=$(mktemp -d /tmp/merge-defense-startup.XXXXXX)
trap 'rm -rf "$work"' EXIT
dotnet build -c Release -v q -nologo bench/BareWindow >/dev/null
bare=bench/BareWindow/bin/Release/net10.0/BareWindow
if [ $# -ge 1 ]; then
  game=$1/MergeDefense
else
  dotnet publish src/Desktop -c Release -r linux-x64 -v q -nologo -o "$work/game" >/dev/null
  game=$work/game/MergeDefense
fi

ms() { grep -o 'startup: [0-9]*' | head -n 1 | awk '{print $2}'; }
median() { sort -n | awk '{a[NR]=$1} END {print (NR % 2) ? a[(NR+1)/2] : (a[NR/2] + a[NR/2+1]) / 2}'; }

"$game" --data-dir "$work/warm" --window 540x960 --frames 30 >/dev/null 2>&1 # the warm folder's first start
: >"$work/bare.txt"; : >"$work/cold.txt"; : >"$work/warm.txt"
for run in 1 2 3 4 5; do
  b=$("$bare" --frames 30 2>/dev/null | ms)
  c=$("$game" --data-dir "$work/cold$run" --window 540x960 --frames 30 2>/dev/null | ms)
  w=$("$game" --data-dir "$work/warm" --window 540x960 --frames 30 2>/dev/null | ms)
  echo "run $run: bare $b ms, game cold $c ms, game warm $w ms"
  echo "$b" >>"$work/bare.txt"; echo "$c" >>"$work/cold.txt"; echo "$w" >>"$work/warm.txt"
done
b=$(median <"$work/bare.txt"); c=$(median <"$work/cold.txt"); w=$(median <"$work/warm.txt")
awk -v b="$b" -v c="$c" -v w="$w" 'BEGIN { printf "median: bare %d ms, game cold %d ms (%.2fx), game warm %d ms (%.2fx)\n", b, c, c / b, w, w / b }'
