#!/usr/bin/env bash
# Makes the player downloads in dist/: spruce-VERSION-linux-x64.tar.gz, spruce-VERSION-win-x64.zip and
# spruce-VERSION-osx-arm64.zip (Spruce.app). The version comes from Directory.Build.props.
set -euo pipefail
cd "$(dirname "$0")/../.."
release=tools/release

export DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1
version=$(dotnet msbuild src/Spruce.Desktop -getProperty:Version)
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT
mkdir -p dist

publish() { dotnet publish src/Spruce.Desktop -c Release -r "$1" -o "$2" -v quiet; }

# The icon is the loading screen's bucket, drawn by the game's own rasterizer.
dotnet run --project "$release/IconPainter" -c Release -- content/art/shell/loading_mascot.svg "$work/icons" spruce

linux="spruce-$version-linux-x64"
publish linux-x64 "$work/$linux"
mkdir "$work/$linux/icons" && cp -r "$work/icons/hicolor" "$work/$linux/icons/"
cp "$release/linux/spruce.desktop" "$release/linux/install-desktop-entry.sh" "$work/$linux/"
tar -C "$work" -czf "dist/$linux.tar.gz" "$linux"

windows="spruce-$version-win-x64"
publish win-x64 "$work/$windows"
rm -f "dist/$windows.zip"
(cd "$work" && zip -qr9 - "$windows") > "dist/$windows.zip"

mac="spruce-$version-osx-arm64"
app="$work/$mac/Spruce.app/Contents"
publish osx-arm64 "$app/MacOS"
mkdir -p "$app/Resources"
cp "$work/icons/spruce.icns" "$app/Resources/"
sed "s/@VERSION@/$version/g" "$release/macos/Info.plist" > "$app/Info.plist"
# Info-ZIP keeps the Unix permissions, so the program stays executable when the archive is opened on a Mac.
(cd "$work/$mac" && zip -qr9y - Spruce.app) > "dist/$mac.zip"

ls -l "dist/$linux.tar.gz" "dist/$windows.zip" "dist/$mac.zip"
