#!/usr/bin/env bash
# bash build/release.sh VERSION
#
# Builds what players download, into dist/:
#   DrivingRange-VERSION-linux-x64.tar.gz   the game's folder, with install.sh, the desktop entry and the icons
#   DrivingRange-VERSION-win-x64.zip        the game's folder, DrivingRange.exe with its icon
#   DrivingRange-VERSION-osx-arm64.tar.gz   "Driving Range.app" (an application bundle) beside the README
#   SHA256SUMS                              the checksums of the three
# Each is self-contained (the .NET runtime included, nothing to install), compiled ahead of time (ReadyToRun), with
# the native raylib of its system, the assets, a short README for players and the licence. The version is built into
# the program (--version, the window title, the settings, the log, crash reports). Needs the .NET SDK, tar, gzip,
# sha256sum and zip (or python3 to write the zip); the runtime packs restore from NuGet like the other packages.
set -euo pipefail

version=${1:-}
if [[ $# -ne 1 || ! $version =~ ^[0-9]+\.[0-9]+\.[0-9]+(-[0-9A-Za-z]+(\.[0-9A-Za-z]+)*)?$ ]]; then
  echo "usage: bash build/release.sh VERSION   (VERSION as 1.2.3 or 1.2.3-beta.1)" >&2
  exit 2
fi

root=$(cd "$(dirname "$0")/.." && pwd)
package="$root/build/package"
dist="$root/dist"
rids=(linux-x64 win-x64 osx-arm64)
# The macOS bundle's identifier; the bundle's version is the version without a pre-release part.
bundle_id="com.example.drivingrange"
bundle_version=${version%%-*}

for tool in dotnet tar gzip sha256sum; do
  command -v "$tool" >/dev/null || { echo "release.sh: $tool is needed" >&2; exit 1; }
done
if command -v zip >/dev/null; then
  make_zip() { (cd "$1" && find "$3" | LC_ALL=C sort | zip -qX "$2" -@); }
elif command -v python3 >/dev/null; then
  make_zip() { (cd "$1" && python3 -m zipfile -c "$2" "$3"); }
else
  echo "release.sh: zip (or python3) is needed to write the Windows archive" >&2
  exit 1
fi

work=$(mktemp -d)
# The build's own folder has a fixed place, so that the paths the compilers record are the same every time.
build="$root/obj/release"
trap 'rm -rf "$work" "$build"' EXIT
rm -rf "$build"
mkdir -p "$dist"
rm -f "$dist/DrivingRange-$version-"* "$dist/SHA256SUMS"
# Every file of the archives gets the time of the commit they are built from, so the same commit gives the same
# archives (the time of the build where the tree is no git checkout).
stamp=$(git -C "$root" log -1 --format=%ct 2>/dev/null || date +%s)

publish() { # rid folder
  echo "== $1"
  # Built from scratch in a folder of its own, so nothing of an earlier build in the tree takes part.
  dotnet publish "$root/src/App/App.csproj" -c Release -r "$1" --self-contained true -p:ReleaseVersion="$version" \
    -p:ContinuousIntegrationBuild=true --artifacts-path "$build" -o "$2" -v quiet -nologo
}

readme() { # to
  sed "s/@VERSION@/$version/" "$package/README.txt" > "$1/README.txt"
  cp "$root/LICENSE.txt" "$1/LICENSE.txt"
}

tarball() { # folder-name
  tar -C "$work/out" --sort=name --owner=0 --group=0 --numeric-owner --mtime="@$stamp" -cf - "$1" | gzip -9n > "$dist/$1.tar.gz"
}

mkdir -p "$work/out"
for rid in "${rids[@]}"; do
  name="DrivingRange-$version-$rid"
  case "$rid" in
    linux-*)
      dir="$work/out/$name"
      publish "$rid" "$dir"
      readme "$dir"
      cp "$package/driving-range.desktop" "$dir/"
      cp "$dir/assets/icons/driving-range-256.png" "$dir/driving-range.png"
      install -m 755 "$package/install.sh" "$dir/install.sh"
      find "$work/out/$name" -exec touch -h -d "@$stamp" {} +
      tarball "$name"
      ;;
    win-*)
      dir="$work/out/$name"
      publish "$rid" "$dir"
      readme "$dir"
      find "$work/out/$name" -exec touch -d "@$stamp" {} +
      make_zip "$work/out" "$dist/$name.zip" "$name"
      ;;
    osx-*)
      app="$work/out/$name/Driving Range.app/Contents"
      publish "$rid" "$app/MacOS"
      mkdir -p "$app/Resources"
      mv "$app/MacOS/assets/icons/driving-range.icns" "$app/Resources/driving-range.icns"
      sed -e "s/@BUNDLE_ID@/$bundle_id/" -e "s/@BUNDLE_VERSION@/$bundle_version/" "$package/Info.plist" > "$app/Info.plist"
      printf 'APPL????' > "$app/PkgInfo"
      readme "$work/out/$name"
      find "$work/out/$name" -exec touch -h -d "@$stamp" {} +
      tarball "$name"
      ;;
  esac
done

(cd "$dist" && sha256sum "DrivingRange-$version-"*.tar.gz "DrivingRange-$version-"*.zip > SHA256SUMS)
echo "== dist/"
(cd "$dist" && ls -l "DrivingRange-$version-"* SHA256SUMS | awk '{ printf "%12d  %s\n", $5, $9 }')
