#!/usr/bin/env bash
# The heroes' worth: every authored level fought by each reference roster (rosters/*.json) without a hero and with
# each of the six heroes on the hero slot, at the hero level and quality of the level's stage below, ultimates cast
# automatically. Prints one JSON line a battle, then per roster, stage and hero the levels won, the first level lost
# and the mean seconds of the battles won. Usage: tools/battle/heroes.sh [SEED] > heroes.txt
set -euo pipefail
here="$(cd "$(dirname "$0")" && pwd)"
seed="${1:-1}"

# Stage of ten levels: first level, last level, hero quality, hero level (within the quality's level cap:
# Blue 10, Violet 20, Yellow 30, Red 40).
stages=(
  "1 10 0 5"
  "11 20 2 15"
  "21 30 4 25"
  "31 40 6 35"
)
heroes="none 0 1 2 3 4 5"

dotnet build "$here/QuietLantern.Tools.Battle.csproj" -c Release -v q -nologo >/dev/null
bin="$here/bin/Release/net10.0/battle"
work="$(mktemp -d)"
trap 'rm -rf "$work"' EXIT

# One roster file per reference roster, stage and hero.
jobs="$work/jobs"
: > "$jobs"
for r in "$here"/rosters/*.json; do
  name="$(basename "$r" .json)"
  for s in "${!stages[@]}"; do
    read -r first last quality level <<< "${stages[$s]}"
    for h in $heroes; do
      file="$work/$name-$s-$h.json"
      if [ "$h" = none ]; then cp "$r" "$file"
      else sed "s/\"heroes\": \[\]/\"heroes\": [{\"id\": $h, \"quality\": $quality, \"level\": $level, \"position\": 0}]/" "$r" > "$file"; fi
      grep -q '"heroes"' "$file" || { echo "heroes.sh: $r has no heroes list" >&2; exit 1; }
      for l in $(seq "$first" "$last"); do echo "$name $((s + 1)) $h $l $file" >> "$jobs"; done
    done
  done
done

run() {
  local roster="$1" stage="$2" hero="$3" level="$4" file="$5"
  printf '{"roster":"%s","stage":%s,"hero":"%s","report":%s}\n' "$roster" "$stage" "$hero" \
    "$("$bin" --level "$level" --seed "$seed" --roster "$file" --ultimates auto)"
}
export -f run; export bin seed
xargs -P "$(nproc)" -L 1 bash -c 'run "$@"' _ < "$jobs" | sort -t, -k1,1 -k2,2 -k3,3 > "$work/battles.jsonl"
cat "$work/battles.jsonl"

echo
echo "roster stage hero won firstLoss meanSecondsWon"
jq -r '[.roster, .stage, .hero, .report.level, .report.winner, .report.secondsToEnd] | @tsv' "$work/battles.jsonl" \
  | sort -k1,1 -k2,2n -k3,3 -k4,4n \
  | awk -F'\t' '
      { key = $1 " " $2 " " $3
        if (!(key in won)) { order[n++] = key; won[key] = 0; loss[key] = "-"; secs[key] = 0 }
        if ($5 == "player") { won[key]++; secs[key] += $6 }
        else if (loss[key] == "-") loss[key] = $4 }
      END { for (i = 0; i < n; i++) { k = order[i]
              printf "%s %d %s %.1f\n", k, won[k], loss[k], won[k] ? secs[k] / won[k] : 0 } }'
