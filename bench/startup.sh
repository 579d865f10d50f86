#!/usr/bin/env bash
# Side by side, on the same offscreen device: the game's first frame with its picture (the
# first scene, today the level) against a bare MonoGame window's first frame, and the peak
# memory of each up to that frame. Runs the release builds directly, alternating, and prints
# the medians. Build first: dotnet build FourFronts.slnx -c Release
set -euo pipefail
cd "$(dirname "$0")/.."
rounds=${1:-9}
game=${GAME:-src/FourFronts.Desktop/bin/Release/net10.0/FourFronts}
bare=bench/FourFronts.BareWindow/bin/Release/net10.0/FourFronts.BareWindow
data=$(mktemp -d)
trap 'rm -rf "$data"' EXIT
export SDL_VIDEODRIVER=${SDL_VIDEODRIVER:-offscreen} ALSOFT_DRIVERS=${ALSOFT_DRIVERS:-null}

median() { sort -g | awk '{a[NR]=$1} END {print (NR % 2) ? a[(NR+1)/2] : (a[NR/2] + a[NR/2+1]) / 2}'; }

: > "$data/bare" ; : > "$data/game"
for _ in $(seq "$rounds"); do
  out=$(/usr/bin/time -f 'rss %M' "$bare" 2>&1)
  echo "$(grep -o 'first frame: [0-9.]*' <<<"$out" | grep -o '[0-9.]*$') $(grep -o 'rss [0-9]*' <<<"$out" | grep -o '[0-9]*$')" >> "$data/bare"
  out=$(/usr/bin/time -f 'rss %M' "$game" --measure-start --data-dir "$data/save" 2>&1)
  picture=$(grep -o 'first picture: [0-9.]*' <<<"$out" | grep -o '[0-9.]*$')
  asked=$(grep -o '[0-9.]* ms after the scene' <<<"$out" | grep -o '^[0-9.]*')
  echo "$picture $(grep -o 'rss [0-9]*' <<<"$out" | grep -o '[0-9]*$') $asked" >> "$data/game"
done

bare_ms=$(cut -d' ' -f1 "$data/bare" | median); bare_kb=$(cut -d' ' -f2 "$data/bare" | median)
game_ms=$(cut -d' ' -f1 "$data/game" | median); game_kb=$(cut -d' ' -f2 "$data/game" | median)
asked_ms=$(cut -d' ' -f3 "$data/game" | median)
echo "medians of $rounds runs each, alternating ($(nproc) cores, load $(cut -d' ' -f1 /proc/loadavg))"
printf '| | first frame (ms after start) | peak memory up to it (MiB) |\n|---|---:|---:|\n'
printf '| bare MonoGame window | %.0f | %.0f |\n' "$bare_ms" "$(echo "$bare_kb / 1024" | bc -l)"
printf '| Four Fronts, first picture | %.0f | %.0f |\n' "$game_ms" "$(echo "$game_kb / 1024" | bc -l)"
printf '| ratio | %.2f× | %.2f× |\n' "$(echo "$game_ms / $bare_ms" | bc -l)" "$(echo "$game_kb / $bare_kb" | bc -l)"
printf 'the level asked for to the level shown: %.0f ms\n' "$asked_ms"
