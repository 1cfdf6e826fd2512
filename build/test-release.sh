#!/usr/bin/env bash
# bash build/test-release.sh VERSION [DIST]
#
# Checks what build/release.sh wrote: the checksums; the Linux game unpacked and run from its folder with no .NET on
# the PATH (its version, a headless minute, a first frame in a window under Xvfb, and install.sh); the Windows and
# macOS archives by their contents (the executable of the right kind, the native raylib, the assets, the icon, the
# README and the licence), since they cannot run here. Exits non-zero at the first failure.
set -euo pipefail

version=${1:?usage: bash build/test-release.sh VERSION [DIST]}
root=$(cd "$(dirname "$0")/.." && pwd)
dist=$(cd "${2:-$root/dist}" && pwd)
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT

fail() { echo "test-release: FAILED: $*" >&2; exit 1; }
ok() { echo "test-release: ok: $*"; }
# A run with nothing of .NET on the PATH or in the environment, as on a player's machine: the PATH is a folder of
# the system's commands without dotnet.
mkdir -p "$work/bin"
for f in /usr/bin/* /bin/*; do
  n=$(basename "$f")
  [ "$n" = dotnet ] || [ -e "$work/bin/$n" ] || ln -s "$f" "$work/bin/$n"
done
bare() { env -i PATH="$work/bin" HOME="$work/home" DOTNET_ROOT="$work/no-dotnet" "$@"; }
! bare sh -c 'command -v dotnet' > /dev/null || fail "dotnet is on the PATH of the runs without .NET"
has() { grep -qxF -- "$2" "$1" || fail "$(basename "$1" .list) lacks $2"; }
mkdir -p "$work/home"

(cd "$dist" && sha256sum --quiet -c SHA256SUMS) || fail "the checksums in SHA256SUMS do not match"
for f in linux-x64.tar.gz win-x64.zip osx-arm64.tar.gz; do
  grep -q " DrivingRange-$version-$f\$" "$dist/SHA256SUMS" || fail "SHA256SUMS has no line for DrivingRange-$version-$f"
done
ok "SHA256SUMS"

# Linux: unpacked and run.
linux="$work/linux/DrivingRange-$version-linux-x64"
mkdir -p "$work/linux"
tar -C "$work/linux" -xzf "$dist/DrivingRange-$version-linux-x64.tar.gz"
[ "$(ls "$work/linux")" = "DrivingRange-$version-linux-x64" ] || fail "the Linux archive does not hold one folder"
for f in DrivingRange libraylib.so libcoreclr.so assets/fonts/DejaVuSans.ttf assets/config/settings.json \
         assets/icons/driving-range-64.png driving-range.desktop driving-range.png install.sh README.txt LICENSE.txt; do
  [ -e "$linux/$f" ] || fail "the Linux folder lacks $f"
done
[ -x "$linux/DrivingRange" ] && [ -x "$linux/install.sh" ] || fail "DrivingRange or install.sh is not executable"
grep -q '"includedFrameworks"' "$linux/DrivingRange.runtimeconfig.json" || fail "the Linux game is not self-contained"
grep -q "Driving Range $version" "$linux/README.txt" || fail "README.txt does not name the version"

out=$(bare "$linux/DrivingRange" --version)
[[ $out == "Driving Range $version (commit "*")" || $out == "Driving Range $version" ]] || fail "--version printed '$out'"
ok "--version: $out"

summary=$(bare "$linux/DrivingRange" --headless --seconds 60 --json --seed 1 --data-dir "$work/headless")
[[ $summary == *'"scene":"Game"'* && $summary =~ \"ballsCollected\":[1-9] ]] || fail "the headless minute did not play: $summary"
head -1 "$work/headless/game.log" | grep -qF "start: Driving Range $version" || fail "the log does not begin with the version"
ok "a headless minute"

if command -v xvfb-run >/dev/null; then
  xvfb-run -a -s "-screen 0 1280x720x24" bash -c \
    'exec env -i PATH="$1/bin" HOME="$1/home" DOTNET_ROOT="$1/no-dotnet" DISPLAY="$DISPLAY" XAUTHORITY="${XAUTHORITY:-}" \
       "$2/DrivingRange" --data-dir "$1/window" --screenshot "$1/shot.png" --after 2' _ "$work" "$linux" \
    > "$work/window.out" 2> "$work/window.err" || fail "the window run failed: $(cat "$work/window.err")"
  grep -q "window: first frame" "$work/window/game.log" || fail "the window showed no first frame"
  [ "$(stat -c %s "$work/shot.png")" -gt 20000 ] || fail "the screenshot is nearly empty"
  ! grep -q "ALSA lib" "$work/window.err" || fail "ALSA printed to the console"
  ok "$(grep -o 'first frame [0-9.]* s after the process started' "$work/window/game.log") under Xvfb"
else
  fail "xvfb-run is needed for the first frame"
fi

bare sh "$linux/install.sh" > /dev/null
installed=$(bare "$work/home/.local/bin/driving-range" --version)
[ "$installed" = "$out" ] || fail "the installed command printed '$installed'"
grep -qF "Exec=\"$work/home/.local/lib/driving-range/DrivingRange\"" "$work/home/.local/share/applications/driving-range.desktop" \
  || fail "the installed menu entry does not start the installed game"
[ -f "$work/home/.local/share/icons/hicolor/256x256/apps/driving-range.png" ] || fail "install.sh put no icon in place"
bare sh "$work/home/.local/lib/driving-range/install.sh" --uninstall > /dev/null
[ ! -e "$work/home/.local/lib/driving-range" ] && [ ! -e "$work/home/.local/bin/driving-range" ] \
  && [ ! -e "$work/home/.local/share/applications/driving-range.desktop" ] || fail "install.sh --uninstall left the game behind"
ok "install.sh and --uninstall"

# Windows: the contents.
win="DrivingRange-$version-win-x64"
unzip -Z1 "$dist/$win.zip" > "$work/windows.list"
[ "$(cut -d/ -f1 "$work/windows.list" | sort -u)" = "$win" ] || fail "the Windows archive does not hold one folder"
for f in DrivingRange.exe DrivingRange.dll raylib.dll coreclr.dll e_sqlite3.dll assets/fonts/DejaVuSans.ttf \
         assets/config/settings.json assets/icons/driving-range-64.png README.txt LICENSE.txt; do
  has "$work/windows.list" "$win/$f"
done
unzip -q -d "$work/windows" "$dist/$win.zip" "$win/DrivingRange.exe" "$win/raylib.dll"
file -b "$work/windows/$win/DrivingRange.exe" | grep -q "PE32+ executable (GUI) x86-64" || fail "DrivingRange.exe is no 64-bit windowed program"
file -b "$work/windows/$win/raylib.dll" | grep -q "PE32+ executable (DLL).*x86-64" || fail "raylib.dll is not the Windows x64 library"
LC_ALL=C grep -qaF "$(printf '\211PNG')" "$work/windows/$win/DrivingRange.exe" || fail "DrivingRange.exe carries no icon"
ok "the Windows archive"

# macOS: the application bundle.
mac="DrivingRange-$version-osx-arm64"
app="$mac/Driving Range.app/Contents"
tar -tzf "$dist/$mac.tar.gz" > "$work/macos.list"
[ "$(cut -d/ -f1 "$work/macos.list" | sort -u)" = "$mac" ] || fail "the macOS archive does not hold one folder"
for f in "$app/Info.plist" "$app/MacOS/DrivingRange" "$app/MacOS/DrivingRange.dll" "$app/MacOS/libraylib.dylib" \
         "$app/MacOS/libcoreclr.dylib" "$app/MacOS/assets/fonts/DejaVuSans.ttf" "$app/MacOS/assets/config/settings.json" \
         "$app/Resources/driving-range.icns" "$mac/README.txt" "$mac/LICENSE.txt"; do
  has "$work/macos.list" "$f"
done
mkdir -p "$work/macos"
tar -C "$work/macos" -xzf "$dist/$mac.tar.gz"
m="$work/macos/$app"
[ -x "$m/MacOS/DrivingRange" ] || fail "the macOS program is not executable"
file -b "$m/MacOS/DrivingRange" | grep -q "Mach-O 64-bit arm64 executable" || fail "the macOS program is not an arm64 executable"
file -b "$m/MacOS/libraylib.dylib" | grep -q "Mach-O 64-bit.*arm64" || fail "libraylib.dylib is not the arm64 library"
file -b "$m/Resources/driving-range.icns" | grep -q "Mac OS X icon" || fail "driving-range.icns is not an icon"
grep -A1 CFBundleExecutable "$m/Info.plist" | grep -q "<string>DrivingRange</string>" || fail "Info.plist names another program"
grep -A1 CFBundleShortVersionString "$m/Info.plist" | grep -q "<string>${version%%-*}</string>" || fail "Info.plist has another version"
ok "the macOS archive"
echo "test-release: every check passed"
