#!/usr/bin/env bash
# The campaign curve: every authored level fought by the new player's roster and by a reference roster per stage of
# progress (rosters/*.json), one JSON report a line. Usage: tools/battle/curve.sh [SEED] > curve.jsonl
set -euo pipefail
here="$(cd "$(dirname "$0")" && pwd)"
seed="${1:-1}"
dotnet build "$here/QuietLantern.Tools.Battle.csproj" -c Release -v q -nologo >/dev/null
bin="$here/bin/Release/net10.0/battle"
levels=$(seq 1 40)
run() { local stage="$1" level="$2"; shift 2; printf '{"stage":"%s","report":%s}\n' "$stage" "$("$bin" --level "$level" --seed "$seed" "$@")"; }
export -f run; export bin seed
{
  for l in $levels; do echo "0-new $l"; done
  for r in "$here"/rosters/*.json; do for l in $levels; do echo "$(basename "$r" .json) $l $r"; done; done
} | xargs -P "$(nproc)" -L 1 bash -c 'if [ -n "${2:-}" ]; then run "$0" "$1" --roster "$2"; else run "$0" "$1"; fi'
