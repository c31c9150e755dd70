#!/bin/sh
# Puts Spider Solitaire in the menu of the user who runs it: the icon at each size, and a desktop entry that starts the
# program in this folder. Run it again after moving the folder; `./install.sh --remove` takes both away again.
set -eu
here=$(cd "$(dirname "$0")" && pwd)
data=${XDG_DATA_HOME:-$HOME/.local/share}
entry="$data/applications/spider-solitaire.desktop"

if [ "${1:-}" = "--remove" ]; then
  rm -f "$entry" "$data"/icons/hicolor/*/apps/spider-solitaire.png
else
  for icon in "$here"/icons/hicolor/*/apps/spider-solitaire.png; do
    size=$(basename "$(dirname "$(dirname "$icon")")")
    mkdir -p "$data/icons/hicolor/$size/apps"
    cp "$icon" "$data/icons/hicolor/$size/apps/"
  done
  # A desktop entry quotes its program in double quotes, with \, ", ` and $ escaped.
  program=$(printf '%s' "$here/Desktop" | sed 's/[\\"`$]/\\\\&/g')
  mkdir -p "$data/applications"
  sed "s|^Exec=.*|Exec=\"$(printf '%s' "$program" | sed 's/[|&\\]/\\&/g')\"|" "$here/spider-solitaire.desktop" > "$entry"
fi

# Menus notice the change at once where these tools are installed.
command -v update-desktop-database >/dev/null && update-desktop-database -q "$data/applications" || true
command -v gtk-update-icon-cache >/dev/null && gtk-update-icon-cache -q -t "$data/icons/hicolor" || true
