#!/bin/sh
# Installs Sevens for you alone, nothing outside your home folder:
#   the game          ~/.local/share/sevens-app/
#   a command         ~/.local/bin/sevens
#   the menu entry    ~/.local/share/applications/sevens.desktop
#   the icon          ~/.local/share/icons/hicolor/256x256/apps/sevens.png
# (~/.local/share is $XDG_DATA_HOME when that is set.)
# ./install.sh --uninstall removes exactly these again. Your progress, in ~/.local/share/sevens,
# is never touched.
set -eu

here=$(cd "$(dirname "$0")" && pwd)
share=${XDG_DATA_HOME:-$HOME/.local/share}
app=$share/sevens-app
bin=$HOME/.local/bin
entry=$share/applications/sevens.desktop
icon=$share/icons/hicolor/256x256/apps/sevens.png

case "${1:-}" in
  --uninstall)
    if [ -L "$bin/sevens" ] && [ "$(readlink "$bin/sevens")" = "$app/Sevens" ]; then rm -f "$bin/sevens"; fi
    rm -f "$entry" "$icon"
    if [ -f "$app/Sevens" ]; then rm -rf "$app"; fi
    echo "Sevens is uninstalled. Your progress, if any, stays in $share/sevens (delete that folder to forget it)."
    exit 0
    ;;
  "") ;;
  *)
    echo "usage: ./install.sh [--uninstall]" >&2
    exit 2
    ;;
esac

[ -f "$here/Sevens" ] || { echo "install.sh must stay in the unpacked Sevens folder, beside Sevens" >&2; exit 1; }

if [ "$here" != "$app" ]; then
  # a new version replaces the old one as a whole
  if [ -f "$app/Sevens" ]; then rm -rf "$app"; fi
  mkdir -p "$app"
  cp -R "$here/." "$app/"
fi
mkdir -p "$bin" "$(dirname "$entry")" "$(dirname "$icon")"
ln -sfn "$app/Sevens" "$bin/sevens"
cp "$app/sevens.png" "$icon"
# the menu starts the installed copy by its full path (quoted, as desktop entries want it)
sed "s|^Exec=.*|Exec=\"$app/Sevens\"|" "$app/sevens.desktop" > "$entry"
chmod 644 "$entry"

echo "Sevens is installed: find it in your menu, or run $bin/sevens."
case ":$PATH:" in
  *":$bin:"*) ;;
  *) echo "($bin is not on your PATH: add it to start the game by typing sevens.)" ;;
esac
echo "To remove it: $app/install.sh --uninstall"
