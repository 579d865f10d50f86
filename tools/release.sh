#!/usr/bin/env bash
# Builds the game's release folders and archives, one per system:
#
#   tools/release.sh                  # linux-x64 win-x64 osx-arm64 osx-x64
#   tools/release.sh linux-x64        # or only the ones named
#
# Each is self-contained (no .NET needed on the player's machine) and holds the game, its
# content/ and licences/. The Linux game is compiled to native code ahead of time (one
# executable, no JIT at run time; needs clang and zlib1g-dev, and runs on glibc 2.34 or
# newer, which tools/check-glibc.sh enforces); Windows and macOS cannot be compiled natively
# from Linux and are ReadyToRun-compiled (they start without waiting for the JIT).
# Written to artifacts/release/:
#   FourFronts-<version>-linux-x64/  + .tar.gz   the game, its desktop entry and install script
#   FourFronts-<version>-win-x64/    + .zip      FourFronts.exe with its icon
#   FourFronts-<version>-osx-*/      + .zip      "Four Fronts.app" (Info.plist, .icns)
# The version is the one in Directory.Build.props. Needs the .NET SDK, python3, tar and zip;
# the first run downloads each system's runtime pack through the usual package restore.
set -euo pipefail

root=$(cd "$(dirname "$0")/.." && pwd)
project=$root/src/FourFronts.Desktop/FourFronts.Desktop.csproj
packaging=$root/tools/packaging
out=$root/artifacts/release
app_id=example.fourfronts.FourFronts

rids=("$@")
[ ${#rids[@]} -gt 0 ] || rids=(linux-x64 win-x64 osx-arm64 osx-x64)
for rid in "${rids[@]}"; do
    case $rid in
        linux-x64|win-x64|osx-arm64|osx-x64) ;;
        *) echo "release: no release is made for \"$rid\"; choose from linux-x64 win-x64 osx-arm64 osx-x64" >&2; exit 2 ;;
    esac
done

version=$(dotnet msbuild "$project" -getProperty:Version -nologo)
mkdir -p "$out"

# Archives that depend only on the files: sorted, one owner, the commit's time stamp.
stamp=$(git -C "$root" log -1 --format=%ct 2>/dev/null || date +%s)
pack_tar() { tar -C "$out" --sort=name --owner=0 --group=0 --numeric-owner --mtime="@$stamp" -czf "$out/$1.tar.gz" "$1"; }
pack_zip() { (cd "$out" && rm -f "$1.zip" && find "$1" -exec touch -h -d "@$stamp" {} + && find "$1" | LC_ALL=C sort | zip -q -X -y -9 "$1.zip" -@); }

for rid in "${rids[@]}"; do
    name=FourFronts-$version-$rid
    publish=$out/publish/$rid
    stage=$out/$name
    echo "== $name"
    rm -rf "$publish" "$stage" "$out/$name.tar.gz" "$out/$name.zip"
    case $rid in
        linux-*)
            dotnet publish "$project" -c Release -r "$rid" --self-contained true \
                -p:PublishAot=true -o "$publish" -nologo -v quiet
            bash "$root/tools/check-glibc.sh" "$publish/FourFronts" "$publish"/*.so*
            # the packages the native code was built from, for the licences; the debug symbols stay out
            cp "$root/src/FourFronts.Desktop/bin/Release/net10.0/$rid/FourFronts.deps.json" "$publish/"
            ;;
        *)
            dotnet publish "$project" -c Release -r "$rid" --self-contained true \
                -p:PublishReadyToRun=true -o "$publish" -nologo -v quiet
            ;;
    esac
    mkdir -p "$stage"
    python3 "$packaging/licences.py" "$publish" "$stage/licences" "$root/content/CREDITS.md"

    case $rid in
        linux-*)
            cp -a "$publish/." "$stage/"
            rm -f "$stage"/*.dbg "$stage"/*.pdb "$stage"/*.deps.json
            cp "$packaging/linux/$app_id.desktop" "$stage/"
            cp "$packaging/linux/install-desktop-entry.sh" "$stage/"
            chmod +x "$stage/FourFronts" "$stage/install-desktop-entry.sh"
            pack_tar "$name"
            ;;
        win-*)
            cp -a "$publish/." "$stage/"
            pack_zip "$name"
            ;;
        osx-*)
            contents="$stage/Four Fronts.app/Contents"
            mkdir -p "$contents/MacOS" "$contents/Resources"
            cp -a "$publish/." "$contents/MacOS/"
            chmod +x "$contents/MacOS/FourFronts"
            sed "s/@VERSION@/$version/g" "$packaging/macos/Info.plist" > "$contents/Info.plist"
            printf 'APPL????' > "$contents/PkgInfo"
            cp "$root/content/Icon/FourFronts.icns" "$contents/Resources/FourFronts.icns"
            pack_zip "$name"
            ;;
    esac
done

rm -rf "$out/publish"
echo
ls -l "$out" | grep -E '\.(tar\.gz|zip)$'
