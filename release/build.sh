#!/usr/bin/env bash
# Builds Swapblade's release archives: self-contained, so a player needs no .NET installed.
#
#   bash release/build.sh [--out DIR] [PLATFORM...]
#
# PLATFORM is linux-x64, win-x64, osx-x64 or osx-arm64 (all four when none is named). Each archive,
# swapblade-VERSION-PLATFORM.tar.gz (.zip for Windows), goes into DIR (artifacts/release by default) and holds
# the game, its assets, the player's README, the licences of what it ships and the icon; the Linux one adds a
# .desktop file and install.sh / uninstall.sh for ~/.local; the macOS ones hold Swapblade.app.
set -euo pipefail
repo="$(cd "$(dirname "$0")/.." && pwd)"
cd "$repo"
export DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1 DOTNET_SKIP_FIRST_TIME_EXPERIENCE=1

out="$repo/artifacts/release"
platforms=()
while [ $# -gt 0 ]; do
    case "$1" in
        --out) out="$(mkdir -p "$2" && cd "$2" && pwd)"; shift 2 ;;
        linux-x64|win-x64|osx-x64|osx-arm64) platforms+=("$1"); shift ;;
        *) echo "release/build.sh: unknown platform or option '$1' (platforms: linux-x64 win-x64 osx-x64 osx-arm64)" >&2; exit 2 ;;
    esac
done
[ ${#platforms[@]} -gt 0 ] || platforms=(linux-x64 win-x64 osx-x64 osx-arm64)

project=src/Swapblade.Desktop
property() { dotnet msbuild "$project" -nologo -getProperty:"$1" | tr -d '\r'; }
version="$(property Version)"
runtime="$(property BundledNETCoreAppPackageVersion)"
packages="$(property NuGetPackageRoot)"
packages="${packages%/}"
raylib_cs="$(sed -n 's/.*Include="Raylib-cs" Version="\([^"]*\)".*/\1/p' Directory.Packages.props)"

work="$(mktemp -d)"
trap 'rm -rf "$work"' EXIT

# The icon, painted by the game itself.
dotnet build "$project" -c Release -p:AheadOfTime=false --nologo -v q >/dev/null
dotnet "$project/bin/Release/net10.0/Swapblade.Desktop.dll" --write-icons "$work/icons" >/dev/null

# Chosen by measuring on Linux (figures in the issue's note): one file compiled ahead of time (ReadyToRun) with the
# runtime's unused code trimmed away, raylib's library and the assets beside it. Of the choices that run, it makes
# the smallest archive and spends the least processor time before the first frame. The game's own assemblies are
# kept whole (TrimMode=partial), as its content is read by reflection; that reflection is also why a native build
# (which would be smaller still) cannot read the content yet. Trimming without ReadyToRun starts slowest of all.
publish_flags=(-c Release --self-contained -p:AheadOfTime=false -p:PublishReadyToRun=true -p:PublishSingleFile=true
    -p:PublishTrimmed=true -p:TrimMode=partial -p:JsonSerializerIsReflectionEnabledByDefault=true -p:SuppressTrimAnalysisWarnings=true
    -p:DebugType=none -p:GenerateDocumentationFile=false -p:DisableTransitiveFrameworkReferenceDownloads=true)

licences() {
    local rid="$1" into="$2"
    mkdir -p "$into"
    cp release/licences/Raylib-cs.txt release/licences/raylib.txt "$into/"
    local pack="$packages/microsoft.netcore.app.runtime.$rid/$runtime"
    cp "$pack/LICENSE.TXT" "$into/dotnet-runtime-LICENSE.txt"
    cp "$pack/THIRD-PARTY-NOTICES.TXT" "$into/dotnet-runtime-THIRD-PARTY-NOTICES.txt"
}

readme() { sed "s/@VERSION@/$version/g" release/README.txt > "$1"; }

mkdir -p "$out"
for rid in "${platforms[@]}"; do
    name="swapblade-$version-$rid"
    stage="$work/$name"
    app="$work/app-$rid"
    echo "Building $name"
    extra=()
    # A window program on Windows, so no console opens beside the game.
    [ "$rid" = win-x64 ] && extra+=(-p:WindowsWindowProgram=true)
    dotnet publish "$project" -r "$rid" "${publish_flags[@]}" "${extra[@]}" -o "$app" --nologo -v q >/dev/null
    mkdir -p "$stage"
    case "$rid" in
        linux-x64)
            cp -a "$app/." "$stage/"
            mv "$stage/Swapblade.Desktop" "$stage/swapblade"
            mkdir -p "$stage/icons"
            cp "$work"/icons/swapblade-*.png "$stage/icons/"
            cp release/linux/swapblade.desktop "$stage/swapblade.desktop"
            install -m 755 release/linux/install.sh release/linux/uninstall.sh "$stage/"
            readme "$stage/README.txt"
            licences "$rid" "$stage/licences"
            tar -C "$work" -czf "$out/$name.tar.gz" "$name"
            ;;
        win-x64)
            cp -a "$app/." "$stage/"
            mv "$stage/Swapblade.Desktop.exe" "$stage/Swapblade.exe"
            cp "$work/icons/swapblade.ico" "$stage/"
            readme "$stage/README.txt"
            sed -i 's/$/\r/' "$stage/README.txt"
            licences "$rid" "$stage/licences"
            rm -f "$out/$name.zip"
            if command -v zip >/dev/null 2>&1; then (cd "$work" && zip -qr -9 "$out/$name.zip" "$name")
            else (cd "$work" && python3 -m zipfile -c "$out/$name.zip" "$name"); fi
            ;;
        osx-x64|osx-arm64)
            contents="$stage/Swapblade.app/Contents"
            mkdir -p "$contents/MacOS" "$contents/Resources"
            cp -a "$app/." "$contents/MacOS/"
            mv "$contents/MacOS/Swapblade.Desktop" "$contents/MacOS/Swapblade"
            cp "$work/icons/swapblade.icns" "$contents/Resources/"
            sed "s/@VERSION@/$version/g" release/macos/Info.plist > "$contents/Info.plist"
            readme "$stage/README.txt"
            licences "$rid" "$stage/licences"
            tar -C "$work" -czf "$out/$name.tar.gz" "$name"
            ;;
    esac
done
echo "Archives in $out:"
ls -l "$out" | sed -n "/swapblade-$version-/s/^/  /p"
