#!/usr/bin/env bash
# Resuming a level against playing it, side by side: a journal of World 4 level 30 on Hard
# (the strong bot, over twenty minutes of game time) is recorded once; then, alternating,
# `replay FILE --check --resume-at LAST` (what the game's resume does: every step replayed
# headless to the last one, every hash compared, then the hand-over) and a fresh `simulate`
# of the same level, seed and bot. Whole-process wall time from /usr/bin/time; medians.
#   bench/resume-speed.sh [runs] [binary]
set -euo pipefail
runs="${1:-9}"
game="${2:-$(dirname "$0")/../src/FourFronts.Desktop/bin/Release/net10.0/FourFronts}"
scratch="$(mktemp -d)"
trap 'rm -rf "$scratch"' EXIT
level=(--world 4 --level 30 --difficulty Hard --seed 7 --bot strong)
"$game" simulate "${level[@]}" --record "$scratch/level.journal" --data-dir "$scratch/data" > /dev/null
last=$(tail -1 "$scratch/level.journal" | cut -d' ' -f1)
resume=() simulate=()
for ((i = 0; i < runs; i++)); do
  r=$( { /usr/bin/time -f %e "$game" replay "$scratch/level.journal" --check --resume-at "$last" --data-dir "$scratch/data" > /dev/null; } 2>&1 )
  s=$( { /usr/bin/time -f %e "$game" simulate "${level[@]}" --data-dir "$scratch/data" > /dev/null; } 2>&1 )
  resume+=("$r") simulate+=("$s")
done
median() { printf '%s\n' "$@" | sort -n | awk '{a[NR]=$1} END {print (NR % 2) ? a[(NR+1)/2] : (a[NR/2] + a[NR/2+1]) / 2}'; }
mr=$(median "${resume[@]}") ms=$(median "${simulate[@]}")
echo "medians of $runs runs each, alternating ($(nproc) cores, load $(cut -d' ' -f1 /proc/loadavg)); $last steps"
echo "| | whole process (s) |"
echo "|---|---:|"
echo "| resume: replay to step $last, hashes checked | $mr |"
echo "| simulate of the same level | $ms |"
echo "| ratio | $(awk -v r="$mr" -v s="$ms" 'BEGIN {printf "%.2f×", r / s}') |"
