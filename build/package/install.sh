#!/bin/sh
# Installs Driving Range for you alone, under ~/.local: the game into ~/.local/lib/driving-range, the command
# ~/.local/bin/driving-range, the applications-menu entry and the icons. Run it from the unpacked folder:
#   ./install.sh              install (or replace an earlier version)
#   ./install.sh --uninstall  remove all of that again; the save in ~/.local/share/driving-range stays
set -eu

here=$(cd "$(dirname "$0")" && pwd)
data=${XDG_DATA_HOME:-}
case "$data" in /*) ;; *) data="$HOME/.local/share" ;; esac
lib="$HOME/.local/lib/driving-range"
bin="$HOME/.local/bin"
command="$bin/driving-range"
desktop="$data/applications/driving-range.desktop"
icons="$data/icons/hicolor"
sizes="16 32 48 64 128 256 512"

refresh_menus() {
    command -v update-desktop-database >/dev/null 2>&1 && update-desktop-database -q "$data/applications" 2>/dev/null || true
    command -v gtk-update-icon-cache >/dev/null 2>&1 && gtk-update-icon-cache -q -t "$icons" 2>/dev/null || true
}

# Only a folder that holds the game is ever removed.
remove_game() {
    if [ -e "$lib" ]; then
        if [ ! -f "$lib/DrivingRange" ] || [ ! -f "$lib/DrivingRange.dll" ]; then
            echo "install.sh: $lib is not a Driving Range installation; leaving it alone" >&2
            exit 1
        fi
        rm -rf "$lib"
    fi
}

if [ "${1:-}" = "--uninstall" ]; then
    remove_game
    if [ -L "$command" ]; then rm -f "$command"; fi
    rm -f "$desktop"
    for s in $sizes; do rm -f "$icons/${s}x$s/apps/driving-range.png"; done
    refresh_menus
    echo "Driving Range is uninstalled (your save in $data/driving-range stays)."
    exit 0
elif [ $# -gt 0 ]; then
    echo "usage: ./install.sh [--uninstall]" >&2
    exit 2
fi

if [ ! -x "$here/DrivingRange" ]; then
    echo "install.sh: run it from the unpacked Driving Range folder (DrivingRange is missing beside it)" >&2
    exit 1
fi
if [ "$here" = "$lib" ]; then
    echo "install.sh: this folder is the installed game already" >&2
    exit 1
fi

# The new copy is made beside the old one and takes its place only when it is complete.
mkdir -p "$(dirname "$lib")" "$bin" "$data/applications"
rm -rf "$lib.new"
cp -R "$here" "$lib.new"
remove_game
mv "$lib.new" "$lib"
ln -sfn "$lib/DrivingRange" "$command"

for s in $sizes; do
    mkdir -p "$icons/${s}x$s/apps"
    cp "$lib/assets/icons/driving-range-$s.png" "$icons/${s}x$s/apps/driving-range.png"
done

# The menu entry starts the installed program by its full path, quoted as desktop entries quote arguments (and
# with the backslashes that the entry's own escaping then takes away).
exec_line=$(printf '%s' "$lib/DrivingRange" | sed -e 's/\\/\\\\\\\\/g' -e 's/["`$]/\\\\&/g' -e 's/%/%%/g')
try_line=$(printf '%s' "$lib/DrivingRange" | sed -e 's/\\/\\\\/g')
EXEC_LINE="Exec=\"$exec_line\"" TRY_LINE="TryExec=$try_line" awk '
    /^Exec=/ { print ENVIRON["EXEC_LINE"]; next }
    /^TryExec=/ { print ENVIRON["TRY_LINE"]; next }
    { print }' "$lib/driving-range.desktop" > "$desktop.new"
mv "$desktop.new" "$desktop"
refresh_menus

echo "Driving Range is installed: find it in your applications menu, or run driving-range."
case ":$PATH:" in
    *":$bin:"*) ;;
    *) echo "($bin is not on your PATH; the menu entry works all the same.)" ;;
esac
