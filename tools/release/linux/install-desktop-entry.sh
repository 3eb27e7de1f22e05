#!/bin/sh
# Adds Spruce to this user's application menu, started from the folder this script is in.
# Run it again after moving the folder; remove the entry with: ./install-desktop-entry.sh --remove
set -eu
here=$(cd "$(dirname "$0")" && pwd)
share=${XDG_DATA_HOME:-$HOME/.local/share}
entry="$share/applications/spruce.desktop"
sizes="16 24 32 48 64 128 256 512"

if [ "${1:-}" = "--remove" ]; then
  rm -f "$entry"
  for size in $sizes; do
    rm -f "$share/icons/hicolor/${size}x$size/apps/spruce.png"
    # The folders an install makes when they are missing; rmdir leaves any that still hold something.
    rmdir "$share/icons/hicolor/${size}x$size/apps" "$share/icons/hicolor/${size}x$size" 2>/dev/null || true
  done
  rmdir "$share/icons/hicolor" "$share/icons" 2>/dev/null || true
  rmdir "$share/applications" 2>/dev/null || true
  echo "Removed Spruce from the application menu."
  exit 0
fi

for size in $sizes; do
  mkdir -p "$share/icons/hicolor/${size}x$size/apps"
  cp "$here/icons/hicolor/${size}x$size/apps/spruce.png" "$share/icons/hicolor/${size}x$size/apps/"
done
# The Exec value is quoted: backslash, double quote, backtick and dollar take a backslash, then every backslash is
# doubled for the file's own string escapes, and % is doubled as it starts field codes. Last, sed's own escapes.
quoted=$(printf '%s' "$here/Spruce" | sed -e 's/[\\"`$]/\\&/g' -e 's/\\/\\\\/g' -e 's/%/%%/g' -e 's/[\\&|]/\\&/g')
mkdir -p "$share/applications"
sed -e "s|^Exec=.*|Exec=\"$quoted\"|" "$here/spruce.desktop" > "$entry"
echo "Spruce is in the application menu (entry: $entry)."
