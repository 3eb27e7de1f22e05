#!/usr/bin/env bash
# Makes the player downloads in DIR (default dist/): spruce-VERSION-linux-x64.tar.gz, spruce-VERSION-win-x64.zip and
# spruce-VERSION-osx-arm64.zip (Spruce.app). The version comes from Directory.Build.props. The Linux game is compiled
# to native code, which needs clang; its first scenes' pictures are drawn here, under a virtual display (xvfb-run) or
# the display there is, and every download carries them, so a first start draws no SVG.
set -euo pipefail
out=${1:+$(realpath -m "$1")}
cd "$(dirname "$0")/../.."
out=${out:-$PWD/dist}
release=tools/release

export DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1
version=$(dotnet msbuild src/Spruce.Desktop -getProperty:Version)
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT
mkdir -p "$out"

publish() { dotnet publish src/Spruce.Desktop -c Release -r "$1" -o "$2" -v quiet "${@:3}"; }

# Plain clang, else the newest versioned one, as Debian names them.
if command -v clang >/dev/null 2>&1; then linker=()
elif compiler=$(compgen -c clang- | grep -xE 'clang-[0-9]+' | sort -t- -k2 -n | tail -n 1) && [ -n "$compiler" ]; then
  linker=("-p:CppCompilerAndLinker=$compiler")
else
  echo "make-release: the Linux game is compiled to native code, which needs clang (sudo apt-get install clang)" >&2
  exit 1
fi

# The icon is the loading screen's bucket, drawn by the game's own rasterizer.
dotnet run --project "$release/IconPainter" -c Release -- content/art/shell/loading_mascot.svg "$work/icons" spruce
# The Windows build takes its icon from the checkout, as the program's resources are made while it builds.
cmp -s "$work/icons/spruce.ico" "$release/windows/spruce.ico" || {
  cp "$work/icons/spruce.ico" "$out/spruce.ico"
  echo "make-release: $release/windows/spruce.ico is not what IconPainter draws now; commit the new one from $out/spruce.ico" >&2
  exit 1
}

linux="spruce-$version-linux-x64"
publish linux-x64 "$work/$linux" -p:NativeAot=true "${linker[@]}"

# The downloads carry the first scenes' pictures in their content, drawn here by the Linux game itself; the game reads
# them before the player's cache.
bash "$release/draw-first-pictures.sh" "$work/$linux"
shipped=$work/$linux/content/pictures
ship_pictures() { mkdir -p "$1/pictures" && cp "$shipped"/*.raster "$1/pictures/"; }
mkdir "$work/$linux/icons" && cp -r "$work/icons/hicolor" "$work/$linux/icons/"
cp "$release/linux/spruce.desktop" "$release/linux/install-desktop-entry.sh" "$work/$linux/"
tar -C "$work" -czf "$out/$linux.tar.gz" "$linux"

windows="spruce-$version-win-x64"
publish win-x64 "$work/$windows"
ship_pictures "$work/$windows/content"
rm -f "$out/$windows.zip"
(cd "$work" && zip -qr9 - "$windows") > "$out/$windows.zip"

mac="spruce-$version-osx-arm64"
app="$work/$mac/Spruce.app/Contents"
publish osx-arm64 "$app/MacOS"
# Only code belongs in Contents/MacOS, as signing expects; the game finds its content in ../Resources.
mkdir -p "$app/Resources"
mv "$app/MacOS/content" "$app/Resources/"
ship_pictures "$app/Resources/content"
cp "$work/icons/spruce.icns" "$app/Resources/"
sed "s/@VERSION@/$version/g" "$release/macos/Info.plist" > "$app/Info.plist"
# Info-ZIP keeps the Unix permissions, so the program stays executable when the archive is opened on a Mac.
(cd "$work/$mac" && zip -qr9y - Spruce.app) > "$out/$mac.zip"

ls -l "$out/$linux.tar.gz" "$out/$windows.zip" "$out/$mac.zip"
