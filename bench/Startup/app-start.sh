#!/usr/bin/env bash
# The game's start as `dotnet run` builds it, for a new player each run (a fresh data folder, the embedded backend),
# the window on a virtual display: the log's start-up lines (the design data, the first frame of the home). With a
# second checkout the two builds run in turn, for figures before and after a change. DOTNET_ variables set around
# the script reach the game (to try a runtime setting without rebuilding).
# Usage: bench/Startup/app-start.sh [RUNS] [CONFIGURATION] [OTHER_CHECKOUT]   (needs xvfb-run)
set -euo pipefail
here="$(cd "$(dirname "$0")/../.." && pwd)"
runs="${1:-5}"
config="${2:-Debug}"
checkouts=("$here")
if [ -n "${3:-}" ]; then checkouts+=("$(cd "$3" && pwd)"); fi
for c in "${checkouts[@]}"; do dotnet build "$c/app" -c "$config" -v q -nologo >/dev/null; done
for ((i = 0; i < runs; i++)); do
  for c in "${checkouts[@]}"; do
    data="$(mktemp -d)"
    xvfb-run -a -s "-screen 0 1280x1024x24" "$c/app/bin/$config/net10.0/quiet-lantern" --data-dir "$data" --frames 240 >/dev/null 2>&1 || true
    printf '%s: %s\n' "$c" "$(grep -hoE 'design data (loaded|read ahead) in [0-9.]+ ms|home shown [0-9]+ ms' "$data/quiet-lantern.log" | tr '\n' ' ')"
    rm -rf "$data"
  done
done
