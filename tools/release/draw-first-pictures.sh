#!/usr/bin/env bash
# Draws the pictures of the scenes a first start shows, at the default window size, with the published Linux game in
# FOLDER itself, into FOLDER/content/pictures, where the game reads them before the player's cache. Runs the game
# under a virtual display (xvfb-run) or on the display there is.
set -euo pipefail
folder=$(realpath "$1")
first_scenes=("1. MainMenu" "LoadingScene" "2. SelectionScene")
if command -v xvfb-run >/dev/null 2>&1; then display=(xvfb-run -a -s "-screen 0 1280x720x24")
elif [ -n "${DISPLAY:-}${WAYLAND_DISPLAY:-}" ]; then display=()
else
  echo "draw-first-pictures: drawing needs xvfb-run (sudo apt-get install xvfb xauth) or a display" >&2
  exit 1
fi
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT
rm -rf "$folder/content/pictures"
# A cache of its own, filled by the game as a first start fills the player's.
for scene in "${first_scenes[@]}"; do
  XDG_CACHE_HOME="$work/drawn" "${display[@]}" "$folder/Spruce" --scene "$scene" --frames 120 --mute \
    --data-dir "$work/data" > "$work/drawing.log" 2>&1 || { cat "$work/drawing.log" >&2; exit 1; }
done
mkdir -p "$folder/content/pictures"
cp "$work/drawn/spruce/pictures/"*.raster "$folder/content/pictures/"
