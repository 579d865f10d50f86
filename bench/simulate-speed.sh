#!/usr/bin/env bash
# A fresh `simulate` process per run on World 4's long Hard levels with the strong bot:
# game seconds played per second of the whole process (start to exit), median of the runs.
# Usage: bench/simulate-speed.sh [runs] [game binary]; build first: dotnet build FourFronts.slnx -c Release
set -euo pipefail
cd "$(dirname "$0")/.."
runs=${1:-5}
game=${2:-src/FourFronts.Desktop/bin/Release/net10.0/FourFronts}
median() { sort -g | awk '{a[NR]=$1} END {print (NR % 2) ? a[(NR+1)/2] : (a[NR/2] + a[NR/2+1]) / 2}'; }
printf '| level | game seconds | process wall s (median) | × real time |\n|---|---:|---:|---:|\n'
for level in 25 29 30; do
  : > /tmp/simulate-speed.$$
  for _ in $(seq "$runs"); do
    start=$(date +%s.%N)
    out=$("$game" simulate --world 4 --level "$level" --difficulty Hard --seed 7 --bot strong)
    end=$(date +%s.%N)
    seconds=$(grep -o 'game seconds: [0-9.]*' <<<"$out" | grep -o '[0-9.]*$')
    echo "$(echo "$end - $start" | bc -l) $seconds" >> /tmp/simulate-speed.$$
  done
  wall=$(cut -d' ' -f1 /tmp/simulate-speed.$$ | median)
  seconds=$(cut -d' ' -f2 /tmp/simulate-speed.$$ | head -1)
  printf '| 4-%s | %.0f | %.3f | %.0f× |\n' "$level" "$seconds" "$wall" "$(echo "$seconds / $wall" | bc -l)"
done
rm -f /tmp/simulate-speed.$$
