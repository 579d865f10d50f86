#!/usr/bin/env bash
# Re-records the golden journals from the bots. Run it only on purpose, when a rule or content
# change is meant to change how these levels play, and commit the new journals in the same
# commit as that change, saying why in its message.
#   tests/FourFronts.Game.Tests/Journal/Golden/record.sh
set -euo pipefail
here="$(cd "$(dirname "$0")" && pwd)"
root="$(cd "$here/../../../.." && pwd)"
dotnet build "$root/src/FourFronts.Desktop" -c Release -v quiet -nologo > /dev/null
game="$root/src/FourFronts.Desktop/bin/Release/net10.0/FourFronts"
scratch="$(mktemp -d)"
trap 'rm -rf "$scratch"' EXIT
# world level difficulty bot seed: every world, every difficulty, four bots, a revive
while read -r world level difficulty bot seed; do
  name="w${world}-l${level}-${difficulty,,}-${bot}.journal"
  "$game" simulate --world "$world" --level "$level" --difficulty "$difficulty" --bot "$bot" --seed "$seed" \
    --record "$here/$name" --data-dir "$scratch" | grep -E '^(level|result|revives)' | tr '\n' ' '
  echo "-> $name"
done <<'LEVELS'
1 8 Easy casual 3
2 12 Normal strong 5
3 5 Hard strong 7
4 20 Normal greedy 11
4 27 Hard casual 13
4 21 Normal casual 31
LEVELS
