#!/usr/bin/env bash
# Builds the game for players into dist/: ./publish.sh [RID ...], by default every platform it ships on.
# Each build carries its own runtime, so the player needs no .NET; Linux and macOS come as .tar.gz, Windows as .zip.
set -euo pipefail
cd "$(dirname "$0")"
export DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1

platforms=(linux-x64 win-x64 osx-x64 osx-arm64)
rids=("$@")
[ ${#rids[@]} -gt 0 ] || rids=("${platforms[@]}")
for rid in "${rids[@]}"; do
  [[ " ${platforms[*]} " == *" $rid "* ]] || { echo "publish: '$rid' is not one of: ${platforms[*]}" >&2; exit 2; }
done
need() { command -v "$1" >/dev/null 2>&1 || { echo "publish: needs $1 ($2)" >&2; exit 1; }; }
need dotnet "the .NET 10 SDK"
need tar "GNU tar"
for rid in "${rids[@]}"; do [[ $rid == win-* ]] && need zip "apt-get install zip"; done

version=$(dotnet msbuild src/FoamStreet -getProperty:Version -nologo)
stage=$(mktemp -d)
trap 'rm -rf "$stage"' EXIT
mkdir -p dist

pack_tar() { tar --sort=name --owner=0 --group=0 --numeric-owner -czf "dist/$2" -C "$stage" "$1"; }

for rid in "${rids[@]}"; do
  name=FoamStreet-$version-$rid
  out=$stage/publish-$rid
  echo "publish: $name"
  dotnet publish src/FoamStreet -c Release -r "$rid" -o "$out" -nologo -v quiet
  case $rid in
    linux-*) native=libraylib.so ;;
    win-*) native=raylib.dll ;;
    osx-*) native=libraylib.dylib ;;
  esac
  [ -f "$out/$native" ] || { echo "publish: $rid has no $native from the Raylib-cs package" >&2; exit 1; }

  case $rid in
    linux-*)
      mv "$out" "$stage/$name"
      cp packaging/linux/foamstreet.desktop packaging/linux/install-desktop-entry.sh "$stage/$name/"
      cp assets/Icon/FoamStreet.png "$stage/$name/foamstreet.png"
      chmod +x "$stage/$name/FoamStreet" "$stage/$name/install-desktop-entry.sh"
      pack_tar "$name" "$name.tar.gz"
      ;;
    win-*)
      mv "$out" "$stage/$name"
      (cd "$stage" && rm -f "$OLDPWD/dist/$name.zip" && zip -qrX "$OLDPWD/dist/$name.zip" "$name")
      ;;
    osx-*)
      app="$stage/$name/Foam Street.app/Contents"
      mkdir -p "$app/Resources"
      mv "$out" "$app/MacOS"
      cp packaging/icons/FoamStreet.icns "$app/Resources/"
      sed "s/@VERSION@/$version/g" packaging/macos/Info.plist > "$app/Info.plist"
      chmod +x "$app/MacOS/FoamStreet"
      pack_tar "$name" "$name.tar.gz"
      ;;
  esac
  ls -l dist/"$name".* | awk '{printf "publish: %s, %.1f MB\n", $NF, $5 / 1048576}'
done
