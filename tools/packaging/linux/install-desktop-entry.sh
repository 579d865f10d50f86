#!/bin/sh
# Puts Four Fronts into your own application menu, with its icon, from wherever this
# folder was unpacked. Needs no root: it writes only below ~/.local/share (or
# $XDG_DATA_HOME). Run it again after moving the folder; --uninstall takes it out.
set -eu

id=example.fourfronts.FourFronts
here=$(cd "$(dirname "$0")" && pwd)
data=${XDG_DATA_HOME:-$HOME/.local/share}
case $data in /*) ;; *) data=$HOME/.local/share ;; esac
apps=$data/applications
icons=$data/icons/hicolor
sizes="16 24 32 48 64 128 256 512"

refresh() {
    command -v update-desktop-database >/dev/null 2>&1 && update-desktop-database -q "$apps" || true
    command -v gtk-update-icon-cache >/dev/null 2>&1 && gtk-update-icon-cache -q -t -f "$icons" || true
}

if [ "${1:-}" = "--uninstall" ]; then
    rm -f "$apps/$id.desktop"
    for size in $sizes; do rm -f "$icons/${size}x$size/apps/$id.png"; done
    refresh
    echo "Four Fronts is no longer in your application menu (the game folder and your saves are untouched)."
    exit 0
fi
if [ $# -gt 0 ]; then
    echo "usage: $0 [--uninstall]" >&2
    exit 2
fi
if [ ! -x "$here/FourFronts" ]; then
    echo "$here/FourFronts is missing: run this script from the unpacked game folder." >&2
    exit 1
fi

# The Debian package's copy is in the menu through the system (the package carries no copy of
# this script); an entry made here for an unpacked archive takes the same name and shadows it.
if [ -f "/usr/share/applications/$id.desktop" ]; then
    echo "Note: the Four Fronts package is installed too; your menu entry now starts this copy instead of the package's (--uninstall gives the package's back)." >&2
fi

case $here in
    *%*) echo "Note: some menus cannot start a program from a folder whose path holds a %; if the entry does nothing, move the game folder." >&2 ;;
esac

for size in $sizes; do
    mkdir -p "$icons/${size}x$size/apps"
    cp "$here/content/Icon/FourFronts-$size.png" "$icons/${size}x$size/apps/$id.png"
done

# Exec takes the path in double quotes, with \ " ` $ escaped inside them, and every
# backslash of the line doubled again by the entry's own string rules; % is doubled too.
quoted=$(printf '%s' "$here/FourFronts" | sed -e 's/[\\"`$]/\\&/g' -e 's/\\/\\\\/g' -e 's/%/%%/g')
plain=$(printf '%s' "$here/FourFronts" | sed -e 's/\\/\\\\/g')
mkdir -p "$apps"
entry=$apps/$id.desktop
while IFS= read -r line; do
    case $line in
        Exec=*) printf 'Exec="%s"\n' "$quoted" ;;
        TryExec=*) printf 'TryExec=%s\n' "$plain" ;;
        *) printf '%s\n' "$line" ;;
    esac
done < "$here/$id.desktop" > "$entry.new"
mv "$entry.new" "$entry"
refresh
echo "Four Fronts is in your application menu now ($entry)."
