#!/usr/bin/env bash
# The art lists shipped in assets/artlists: which pictures each scene draws and at which raster step,
# so that a game started for the first time makes each scene's art ahead (later runs keep their own
# lists in the cache folder). Runs every scene with each character in a virtual screen of a common
# monitor's size and keeps, for each picture, the most detailed step any run drew it at.
# Usage: tools/make_art_lists.sh [SECONDS [SCENE...]]   (needs Xvfb; about half an hour at the default 16 s a
# run, long enough for the pictures a scene first shows after a while, such as the characters' changing
# faces). Scenes named after the seconds are made again alone, and the other lists are kept.
set -euo pipefail
cd "$(dirname "$0")/.."
SECONDS_PER_RUN=${1:-16}
shift || true
dotnet build src/App -c Release -v q -nologo >/dev/null
app=src/App/bin/Release/net10.0/Sudsy
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT
frames=$((SECONDS_PER_RUN * 60))
run() {
  XDG_CACHE_HOME="$work/cache" SUDSY_DATA_DIR="$work/data" \
    xvfb-run -a -s "-screen 0 1920x1080x24" "$app" --frames "$frames" "$@" >/dev/null 2>&1 || true
  for list in "$work"/cache/sudsy/scenes/*.txt; do
    [ -f "$list" ] && cat "$list" >>"$work/$(basename "$list" .txt).all"
  done
  rm -rf "$work/cache/sudsy/scenes"
}
if [ $# -gt 0 ]; then scenes=("$@"); else mapfile -t scenes < <("$app" --list-scenes); fi
for scene in "${scenes[@]}"; do
  for character in 1 2 3 4; do run --scene "$scene" --character "$character"; done
done
mkdir -p assets/artlists
if [ $# -eq 0 ]; then
  # The loading scene shows the picture of the scene it goes on to.
  for next in $("$app" --list-care-scenes); do run --scene Loading --next "$next"; done
  rm -f assets/artlists/*.txt
fi
for all in "$work"/*.all; do
  scene=$(basename "$all" .all)
  # One line per picture and size, at its largest step, in the order first drawn; marked whole when any run drew it from a texture of its own.
  awk -F'\t' '{ k = $1 FS $2 FS $3; if (!(k in step)) order[n++] = k; if (!(k in step) || $4 > step[k]) step[k] = $4; if ($5 == "whole") whole[k] = 1 }
              END { for (i = 0; i < n; i++) print order[i] "\t" step[order[i]] (order[i] in whole ? "\twhole" : "") }' "$all" >"assets/artlists/$scene.txt"
done
ls assets/artlists
