#!/bin/sh
# Puts Foam Street in this user's application menu, started from this folder; --remove takes it out again.
set -eu
here=$(cd "$(dirname "$0")" && pwd)
share=${XDG_DATA_HOME:-$HOME/.local/share}
entry=$share/applications/foamstreet.desktop
icon=$share/icons/hicolor/256x256/apps/foamstreet.png
if [ "${1:-}" = "--remove" ]; then
  rm -f "$entry" "$icon"
  echo "Foam Street is no longer in the menu."
  exit 0
fi
case $here in
  *[\"\`\$\\]*) echo "install-desktop-entry: move the game to a folder without \" \` \$ or \\ in its path first" >&2; exit 1 ;;
esac
mkdir -p "$(dirname "$entry")" "$(dirname "$icon")"
cp "$here/foamstreet.png" "$icon"
sed "s|^Exec=.*|Exec=\"$here/FoamStreet\"|" "$here/foamstreet.desktop" > "$entry"
command -v update-desktop-database >/dev/null 2>&1 && update-desktop-database "$(dirname "$entry")" >/dev/null 2>&1 || true
echo "Foam Street is in the menu ($entry)."
