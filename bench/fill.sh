#!/usr/bin/env bash
# Fill, side by side in a real window: the game (its own window and program, World 4 level 30
# on Hard with the waves out, frames as fast as they come) against a bare MonoGame window
# drawing, with a plain sprite batch, the very quads one frame of that game drew. Mesa counts
# both (GALLIUM_HUD): frames per second and fragments shaded per frame, the latter also as
# screens (fragments / window pixels). Rounds alternate game and bare, at each size.
# Needs a display (DISPLAY=:N, e.g. Xvfb :N -screen 0 1920x1080x24) and the release build:
# dotnet build FourFronts.slnx -c Release
# usage: bench/fill.sh [rounds] [seconds] [sizes...]   (default 3 rounds of 8 s, 1280x720 1920x1080)
# GAME=<another build's FourFronts.Bench> measures that build's game; the quads the bare window
# replays are then taken down by this tree's build first, in a run that is not counted.
set -euo pipefail
cd "$(dirname "$0")/.."
rounds=${1:-3}
seconds=${2:-8}
shift $(( $# > 2 ? 2 : $# ))
sizes=("$@")
[ ${#sizes[@]} -gt 0 ] || sizes=(1280x720 1920x1080)
: "${DISPLAY:?fill.sh draws in a real window: set DISPLAY}"
ours=bench/FourFronts.Bench/bin/Release/net10.0/FourFronts.Bench
game=${GAME:-$ours}
bare=bench/FourFronts.BareWindow/bin/Release/net10.0/FourFronts.BareWindow
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT
export ALSOFT_DRIVERS=${ALSOFT_DRIVERS:-null}
unset SDL_VIDEODRIVER

median() { sort -g | awk '{a[NR]=$1} END {print (NR % 2) ? a[(NR+1)/2] : (a[NR/2] + a[NR/2+1]) / 2}'; }

# One run under the counters: $1 a name, the rest the command. Keeps the median of the periods
# after the first two (the start) in $work/$1.fps and $work/$1.frag.
counted() {
  local name=$1; shift
  local hud="$work/hud-$name-$RANDOM"
  mkdir -p "$hud"
  GALLIUM_HUD="simple,fps,ps-invocations" GALLIUM_HUD_DUMP_DIR="$hud" "$@" >> "$work/log" 2>&1
  tail -n +3 "$hud/fps" | median >> "$work/$name.fps"
  tail -n +3 "$hud/ps_invocations" | median >> "$work/$name.frag"
}

printf '| window | game fps | bare fps | game / bare | game fragments per frame (screens) | bare fragments per frame (screens) | game / bare |\n'
printf '|---|---:|---:|---:|---:|---:|---:|\n'
for size in "${sizes[@]}"; do
  pixels=$(( ${size%x*} * ${size#*x} ))
  quads="$work/$size.quads"
  : > "$work/game.fps"; : > "$work/game.frag"; : > "$work/bare.fps"; : > "$work/bare.frag"
  [ "$game" = "$ours" ] || "$ours" fill-game "$size" 3 "$quads" >> "$work/log" 2>&1
  for round in $(seq "$rounds"); do
    if [ "$round" = 1 ] && [ "$game" = "$ours" ]; then counted game "$game" fill-game "$size" "$seconds" "$quads"
    else counted game "$game" fill-game "$size" "$seconds"; fi
    counted bare "$bare" replay "$quads" "$seconds"
  done
  gf=$(median < "$work/game.fps"); bf=$(median < "$work/bare.fps")
  gp=$(median < "$work/game.frag"); bp=$(median < "$work/bare.frag")
  printf '| %s | %.1f | %.1f | %.3f | %.2f M (%.2f) | %.2f M (%.2f) | %.3f |\n' "$size" "$gf" "$bf" "$(echo "$gf / $bf" | bc -l)" \
    "$(echo "$gp / 1000000" | bc -l)" "$(echo "$gp / $pixels" | bc -l)" "$(echo "$bp / 1000000" | bc -l)" "$(echo "$bp / $pixels" | bc -l)" \
    "$(echo "$gp / $bp" | bc -l)"
done
echo "medians of $rounds rounds of ${seconds} s each, alternating ($(nproc) cores, load $(cut -d' ' -f1 /proc/loadavg)); runs:"
grep -E '^(game|bare) ' "$work/log" | sed 's/^/  /'
