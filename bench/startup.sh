#!/usr/bin/env bash
# Side by side, on the same offscreen device: the first frame with the game's picture (the
# first scene, the splash unless SCENE=Gameplay asks for a level) of one or more builds of the
# game, against a bare MonoGame window that draws one textured sprite on its first frame (so it
# pays the shader compile every real first frame pays), and the peak memory of each up to that
# frame. Runs the binaries directly, alternating within each round, and prints the medians with
# each build's ratio to the bare window and to the first build named.
# Usage: bench/startup.sh [rounds] [game binary...]   (default: this tree's release build)
# Build first: dotnet build FourFronts.slnx -c Release (and tools/release.sh for release builds)
set -euo pipefail
cd "$(dirname "$0")/.."
rounds=${1:-9}
shift $(( $# > 0 ? 1 : 0 ))
games=("$@")
[ ${#games[@]} -gt 0 ] || games=("${GAME:-src/FourFronts.Desktop/bin/Release/net10.0/FourFronts}")
bare=bench/FourFronts.BareWindow/bin/Release/net10.0/FourFronts.BareWindow
scene=()
[ -z "${SCENE:-}" ] || scene=(--scene "$SCENE" --world 4 --level 30 --difficulty Hard)
data=$(mktemp -d)
trap 'rm -rf "$data"' EXIT
export SDL_VIDEODRIVER=${SDL_VIDEODRIVER:-offscreen} ALSOFT_DRIVERS=${ALSOFT_DRIVERS:-null}

median() { sort -g | awk '{a[NR]=$1} END {print (NR % 2) ? a[(NR+1)/2] : (a[NR/2] + a[NR/2+1]) / 2}'; }

: > "$data/bare"
for g in "${!games[@]}"; do : > "$data/game$g"; done
for _ in $(seq "$rounds"); do
  out=$(/usr/bin/time -f 'rss %M' "$bare" 2>&1)
  echo "$(grep -o 'first frame: [0-9.]*' <<<"$out" | grep -o '[0-9.]*$') $(grep -o 'rss [0-9]*' <<<"$out" | grep -o '[0-9]*$')" >> "$data/bare"
  for g in "${!games[@]}"; do
    out=$(/usr/bin/time -f 'rss %M' "${games[$g]}" --measure-start --data-dir "$data/save$g" "${scene[@]}" 2>&1)
    picture=$(grep -o 'first picture: [0-9.]*' <<<"$out" | grep -o '[0-9.]*$')
    echo "$picture $(grep -o 'rss [0-9]*' <<<"$out" | grep -o '[0-9]*$')" >> "$data/game$g"
  done
done

bare_ms=$(cut -d' ' -f1 "$data/bare" | median); bare_kb=$(cut -d' ' -f2 "$data/bare" | median)
echo "medians of $rounds runs each, alternating ($(nproc) cores, load $(cut -d' ' -f1 /proc/loadavg)), first scene: ${SCENE:-the splash}"
printf '| | first frame (ms after start) | × bare window | × the first build | peak memory up to it (MiB) | × bare window |\n|---|---:|---:|---:|---:|---:|\n'
printf '| bare window, one textured sprite | %.0f | | | %.0f | |\n' "$bare_ms" "$(echo "$bare_kb / 1024" | bc -l)"
first_ms=
for g in "${!games[@]}"; do
  ms=$(cut -d' ' -f1 "$data/game$g" | median); kb=$(cut -d' ' -f2 "$data/game$g" | median)
  first_ms=${first_ms:-$ms}
  printf '| %s | %.0f | %.2f× | %.2f× | %.0f | %.2f× |\n' "${games[$g]}" "$ms" "$(echo "$ms / $bare_ms" | bc -l)" "$(echo "$ms / $first_ms" | bc -l)" \
    "$(echo "$kb / 1024" | bc -l)" "$(echo "$kb / $bare_kb" | bc -l)"
done
