#!/usr/bin/env bash
# A fresh `simulate` process per run on World 4's long Hard levels with the strong bot, against
# the same level played in a warm process (World 4's thirty levels in one `simulate --level all`,
# where each level runs after the ones before it): the whole fresh process's wall time (start
# to exit), the level's own wall time in the warm process, their ratio, and game seconds played
# per second of the fresh process. Medians of the runs, fresh and warm runs alternating.
# Usage: bench/simulate-speed.sh [runs] [game binary]; build first: dotnet build FourFronts.slnx -c Release
set -euo pipefail
cd "$(dirname "$0")/.."
runs=${1:-5}
game=${2:-src/FourFronts.Desktop/bin/Release/net10.0/FourFronts}
levels=(25 29 30)
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT
median() { sort -g | awk '{a[NR]=$1} END {print (NR % 2) ? a[(NR+1)/2] : (a[NR/2] + a[NR/2+1]) / 2}'; }
for _ in $(seq "$runs"); do
  for level in "${levels[@]}"; do
    start=$(date +%s.%N)
    out=$("$game" simulate --world 4 --level "$level" --difficulty Hard --seed 7 --bot strong)
    end=$(date +%s.%N)
    echo "$(echo "$end - $start" | bc -l) $(grep -o 'game seconds: [0-9.]*' <<<"$out" | grep -o '[0-9.]*$')" >> "$work/fresh-$level"
  done
  "$game" simulate --world 4 --level all --difficulty Hard --seed 7 --bot strong > "$work/warm"
  for level in "${levels[@]}"; do
    awk -v want="World_4/Level_$level " '/^level: / {on = index($0, want) > 0} on && /^wall milliseconds: / {print $3 / 1000; exit}' "$work/warm" >> "$work/warm-$level"
  done
done
echo "medians of $runs runs, alternating ($(nproc) cores, load $(cut -d' ' -f1 /proc/loadavg)); $game"
printf '| level | game seconds | fresh process wall s | the level in a warm process s | fresh / warm | × real time (fresh) |\n|---|---:|---:|---:|---:|---:|\n'
for level in "${levels[@]}"; do
  fresh=$(cut -d' ' -f1 "$work/fresh-$level" | median)
  seconds=$(cut -d' ' -f2 "$work/fresh-$level" | head -1)
  warm=$(median < "$work/warm-$level")
  printf '| 4-%s | %.0f | %.3f | %.3f | %.2f | %.0f× |\n' "$level" "$seconds" "$fresh" "$warm" "$(echo "$fresh / $warm" | bc -l)" "$(echo "$seconds / $fresh" | bc -l)"
done
