#!/usr/bin/env bash
# Makes what players download, in artifacts/: for each platform a folder that runs without .NET
# installed (artifacts/sevens-RID) and its archive (artifacts/sevens-VERSION-RID.tar.gz, .zip for
# Windows), each with the players' README.
#   ./package.sh                     linux-x64, win-x64, osx-arm64 and osx-x64
#   ./package.sh linux-x64 win-x64   only these
# The Linux package also holds a menu entry, the icon and install.sh; the macOS ones hold Sevens.app.
set -euo pipefail
cd "$(dirname "$0")"
source packaging/debian-packages.sh

rids=("$@")
[ ${#rids[@]} -gt 0 ] || rids=(linux-x64 win-x64 osx-arm64 osx-x64)
for rid in "${rids[@]}"; do
  case "$rid" in
    linux-x64 | win-x64 | osx-arm64 | osx-x64) ;;
    *) echo "unknown platform '$rid' (linux-x64, win-x64, osx-arm64, osx-x64)" >&2; exit 2 ;;
  esac
done
if printf '%s\n' "${rids[@]}" | grep -q '^win-' && ! command -v zip >/dev/null 2>&1; then
  need_debian_packages zip
  command -v zip >/dev/null 2>&1 || { echo "the Windows archive needs zip: install it first" >&2; exit 1; }
fi

export DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1
version=$(dotnet msbuild src/Sevens/Sevens.csproj -getProperty:Version)
mkdir -p artifacts
stage=$(mktemp -d)
trap 'rm -rf "$stage"' EXIT

# the icon the window shows, painted by the game itself, for the menu entry and the macOS bundle
dotnet run -c Release --project src/Sevens -- --save-icon "$stage/sevens.png" >/dev/null

# the licences of what the package carries besides the game (the fonts' licence is in fonts/)
packages_dir=$(dotnet nuget locals global-packages -l | sed 's/^global-packages: *//')
skia_version=$(sed -n 's/.*"SkiaSharp" Version="\([^"]*\)".*/\1/p' Directory.Packages.props)
dotnet_root=$(dirname "$(readlink -f "$(command -v dotnet)")")
notices=$stage/licenses
mkdir -p "$notices"
cp packaging/licenses/*.txt "$notices/"
cp "$packages_dir/skiasharp/$skia_version/LICENSE.txt" "$notices/SkiaSharp.txt"
cp "$packages_dir/skiasharp.nativeassets.linux.nodependencies/$skia_version/THIRD-PARTY-NOTICES.txt" "$notices/SkiaSharp-third-party-notices.txt"
cp "$dotnet_root/LICENSE.txt" "$notices/dotnet.txt"
cp "$dotnet_root/ThirdPartyNotices.txt" "$notices/dotnet-third-party-notices.txt"

# big-endian 32-bit number, for the macOS icon file
be32() {
  printf "$(printf '\\%03o\\%03o\\%03o\\%03o' $(($1 >> 24 & 255)) $(($1 >> 16 & 255)) $(($1 >> 8 & 255)) $(($1 & 255)))"
}

for rid in "${rids[@]}"; do
  out=artifacts/sevens-$rid
  echo "== $rid"
  rm -rf "$out"
  dotnet publish src/Sevens -c Release -r "$rid" -o "$out" -nologo -v quiet
  sed "s/@VERSION@/$version/g" packaging/README.txt > "$out/README.txt"
  cp -r "$notices" "$out/licenses"
  case "$rid" in
    linux-*)
      cp packaging/sevens.desktop packaging/install.sh "$stage/sevens.png" "$out/"
      chmod +x "$out/install.sh" "$out/Sevens"
      ;;
    osx-*)
      # an application bundle: the program and what it loads in Contents/MacOS, the icon in Resources
      app=$out/Sevens.app/Contents
      mkdir -p "$app/MacOS" "$app/Resources"
      for f in "$out"/*; do
        case "$(basename "$f")" in README.txt | licenses | Sevens.app) ;; *) mv "$f" "$app/MacOS/" ;; esac
      done
      sed "s/@VERSION@/$version/g" packaging/Info.plist > "$app/Info.plist"
      printf 'APPL????' > "$app/PkgInfo"
      png_size=$(wc -c < "$stage/sevens.png")
      { printf 'icns'; be32 $((16 + png_size)); printf 'ic08'; be32 $((8 + png_size)); cat "$stage/sevens.png"; } > "$app/Resources/sevens.icns"
      chmod +x "$app/MacOS/Sevens"
      ;;
  esac

  # the archive unpacks into one folder named after the version and platform
  name=sevens-$version-$rid
  rm -rf "${stage:?}/$name"
  cp -a "$out" "$stage/$name"
  case "$rid" in
    win-*)
      rm -f "artifacts/$name.zip"
      (cd "$stage" && zip -qr9 - "$name") > "artifacts/$name.zip"
      echo "artifacts/$name.zip ($(du -h "artifacts/$name.zip" | cut -f1))"
      ;;
    *)
      tar -C "$stage" -czf "artifacts/$name.tar.gz" "$name"
      echo "artifacts/$name.tar.gz ($(du -h "artifacts/$name.tar.gz" | cut -f1))"
      ;;
  esac
  rm -rf "${stage:?}/$name"
done
