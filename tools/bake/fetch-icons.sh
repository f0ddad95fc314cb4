#!/bin/sh
# Fetches the game-icons collection (CC BY 3.0) from the npm registry into a cache folder
# and prints the path of its icons.json for `bake --icons`. Nothing of it is committed.
set -e
version=1.2.4
dir="${XDG_CACHE_HOME:-$HOME/.cache}/quiet-lantern-bake/game-icons-$version"
if [ ! -f "$dir/package/icons.json" ]; then
  mkdir -p "$dir"
  (cd "$dir" && npm pack --silent "@iconify-json/game-icons@$version" >/dev/null && tar xzf iconify-json-game-icons-$version.tgz)
fi
echo "$dir/package/icons.json"
