#!/usr/bin/env bash
# A fresh process's cold design data and first battles under each runtime setting the game could ship with, in turn:
# the default tiered JIT, tiered PGO off, no call-counting delay, both (what the app ships in its runtimeconfig),
# the tiered JIT off, and ReadyToRun images of every assembly with and without the app's settings. With a second
# checkout its build runs first in every round with the runtime's defaults (the "before"). Each run prints one JSON
# line (see bench/Startup/FirstBattle.cs). Usage: bench/Startup/first-battle.sh [RUNS] [OTHER_CHECKOUT]
set -euo pipefail
here="$(cd "$(dirname "$0")/../.." && pwd)"
runs="${1:-5}"
out="$(mktemp -d)"
publish() { dotnet publish "$1/bench" -c Release -r linux-x64 --self-contained false -o "$out/$2" -v q -nologo "${@:3}" >/dev/null; }
publish "$here" jit
publish "$here" r2r -p:PublishReadyToRun=true
shipped="DOTNET_TieredPGO=0 DOTNET_TC_CallCountingDelayMs=0"
configs=("jit|" "jit|DOTNET_TieredPGO=0" "jit|DOTNET_TC_CallCountingDelayMs=0" "jit|$shipped" "jit|DOTNET_TieredCompilation=0"
  "r2r|" "r2r|$shipped")
if [ -n "${2:-}" ]; then publish "$2" before; configs=("before|" "${configs[@]}"); fi
for ((i = 0; i < runs; i++)); do
  for c in "${configs[@]}"; do
    build="${c%%|*}" setting="${c#*|}"
    printf '%s %s ' "$build" "${setting:-default}"
    # shellcheck disable=SC2086 # the setting is a list of variables
    env $setting "$out/$build/QuietLantern.Bench" first-battle 3
  done
done
rm -rf "$out"
