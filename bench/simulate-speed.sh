#!/usr/bin/env bash
# A fresh `simulate` process per run on World 4's long Hard levels with the strong bot, against
# the same level played warm: the same level run a second time in one process
# (`simulate --repeat 2`, its second wall time), and the level inside World 4's thirty levels in
# one `simulate --level all`, where it runs after the ones before it. Prints the whole fresh
# process's wall time (start to exit), the level's own wall time each warm way, the fresh time's
# ratio to each, and game seconds played per second of the fresh process. Medians of the runs,
# fresh and warm runs alternating. A build without --repeat (older than the option) gets only
# the second warm figure.
# Usage: bench/simulate-speed.sh [runs] [game binary]; build first: dotnet build FourFronts.slnx -c Release
set -euo pipefail
cd "$(dirname "$0")/.."
runs=${1:-5}
game=${2:-src/FourFronts.Desktop/bin/Release/net10.0/FourFronts}
levels=(25 29 30)
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT
median() { sort -g | awk '{a[NR]=$1} END {print (NR % 2) ? a[(NR+1)/2] : (a[NR/2] + a[NR/2+1]) / 2}'; }
# wall_of LEVEL NTH < output: the NTH wall time printed for World 4's LEVEL, in seconds
wall_of() { awk -v want="World_4/Level_$1 " -v nth="$2" '/^level: / {on = index($0, want) > 0} on && /^wall milliseconds: / && ++seen == nth {print $3 / 1000; exit}'; }
repeats=false
help=$("$game" --help)
grep -q -- '--repeat' <<<"$help" && repeats=true
sim=(simulate --world 4 --difficulty Hard --seed 7 --bot strong)
for _ in $(seq "$runs"); do
  for level in "${levels[@]}"; do
    start=$(date +%s.%N)
    out=$("$game" "${sim[@]}" --level "$level")
    end=$(date +%s.%N)
    echo "$(echo "$end - $start" | bc -l) $(grep -o 'game seconds: [0-9.]*' <<<"$out" | grep -o '[0-9.]*$')" >> "$work/fresh-$level"
    if $repeats; then "$game" "${sim[@]}" --level "$level" --repeat 2 | wall_of "$level" 2 >> "$work/again-$level"; fi
  done
  "$game" "${sim[@]}" --level all > "$work/warm"
  for level in "${levels[@]}"; do wall_of "$level" 1 < "$work/warm" >> "$work/warm-$level"; done
done
echo "medians of $runs runs, alternating ($(nproc) cores, load $(cut -d' ' -f1 /proc/loadavg)); $game"
printf '| level | game seconds | fresh process wall s | the level again in one process s | fresh / again | the level after its world'"'"'s others s | fresh / after others | × real time (fresh) |\n'
printf '|---|---:|---:|---:|---:|---:|---:|---:|\n'
for level in "${levels[@]}"; do
  fresh=$(cut -d' ' -f1 "$work/fresh-$level" | median)
  seconds=$(cut -d' ' -f2 "$work/fresh-$level" | head -1)
  warm=$(median < "$work/warm-$level")
  if $repeats; then
    again=$(median < "$work/again-$level")
    again_cells=$(printf '%.3f | %.2f' "$again" "$(echo "$fresh / $again" | bc -l)")
  else
    again_cells='— | —'
  fi
  printf '| 4-%s | %.0f | %.3f | %s | %.3f | %.2f | %.0f× |\n' "$level" "$seconds" "$fresh" "$again_cells" "$warm" "$(echo "$fresh / $warm" | bc -l)" "$(echo "$seconds / $fresh" | bc -l)"
done
