#!/usr/bin/env bash
# Builds the game's release folders and archives, one per system, and the Debian package:
#
#   tools/release.sh                  # linux-x64 win-x64 osx-arm64 osx-x64 deb
#   tools/release.sh linux-x64 deb    # or only the ones named
#
# Each is self-contained (no .NET needed on the player's machine) and holds the game, its
# content and licences. The Linux game is compiled to native code ahead of time (one
# executable, no JIT at run time; needs clang and zlib1g-dev, and runs on glibc 2.34 or
# newer, which tools/check-glibc.sh enforces); Windows and macOS cannot be compiled natively
# from Linux and are ReadyToRun-compiled (they start without waiting for the JIT).
# Written to artifacts/release/:
#   FourFronts-<version>-linux-x64/  + .tar.gz   the game, its desktop entry and install script
#   FourFronts-<version>-win-x64/    + .zip      FourFronts.exe (windowed) and FourFronts.com (its console twin)
#   FourFronts-<version>-osx-*/      + .zip      "Four Fronts.app" (code in Contents/MacOS, the rest in Contents/Resources)
#   fourfronts_<version>_amd64.deb               the Linux build under /usr/lib/fourfronts, "fourfronts" in /usr/games
# The version, product and copyright are the ones in Directory.Build.props. Needs the .NET
# SDK, python3, tar and zip (and dpkg-deb for the package); the first run downloads each
# system's runtime pack through the usual package restore. tools/release-check.sh proves them.
set -euo pipefail

root=$(cd "$(dirname "$0")/.." && pwd)
project=$root/src/FourFronts.Desktop/FourFronts.Desktop.csproj
packaging=$root/tools/packaging
out=$root/artifacts/release
app_id=example.fourfronts.FourFronts
icon_sizes="16 24 32 48 64 128 256 512"

targets=("$@")
[ ${#targets[@]} -gt 0 ] || targets=(linux-x64 win-x64 osx-arm64 osx-x64 deb)
for target in "${targets[@]}"; do
    case $target in
        linux-x64|win-x64|osx-arm64|osx-x64|deb) ;;
        *) echo "release: no release is made for \"$target\"; choose from linux-x64 win-x64 osx-arm64 osx-x64 deb" >&2; exit 2 ;;
    esac
done

property() { dotnet msbuild "$project" -getProperty:"$1" -nologo; }
version=$(property Version)
copyright=$(property Copyright)
mkdir -p "$out"

# Archives that depend only on the files: sorted, one owner, the commit's time stamp.
stamp=$(git -C "$root" log -1 --format=%ct 2>/dev/null || date +%s)
pack_tar() { tar -C "$out" --sort=name --owner=0 --group=0 --numeric-owner --mtime="@$stamp" -czf "$out/$1.tar.gz" "$1"; }
pack_zip() { (cd "$out" && rm -f "$1.zip" && find "$1" -exec touch -h -d "@$stamp" {} + && find "$1" | LC_ALL=C sort | zip -q -X -y -9 "$1.zip" -@); }
fill() { sed -e "s/@VERSION@/$version/g" -e "s/@COPYRIGHT@/$copyright/g" "$@"; }

# publish RID: the self-contained game in $out/publish/RID (once per run).
publish() {
    local dir=$out/publish/$1
    [ -f "$dir/.done" ] && return 0
    rm -rf "$dir"
    case $1 in
        linux-*)
            dotnet publish "$project" -c Release -r "$1" --self-contained true \
                -p:PublishAot=true -o "$dir" -nologo -v quiet
            bash "$root/tools/check-glibc.sh" "$dir/FourFronts" "$dir"/*.so*
            # the packages the native code was built from, for the licences (left out of what ships)
            cp "$root/src/FourFronts.Desktop/bin/Release/net10.0/$1/FourFronts.deps.json" "$dir/"
            ;;
        *)
            dotnet publish "$project" -c Release -r "$1" --self-contained true \
                -p:PublishReadyToRun=true -o "$dir" -nologo -v quiet
            ;;
    esac
    touch "$dir/.done"
}

# native_leftovers DIR: what the native build leaves beside the game and no player needs
# (its debug symbols, and the package list kept for the licences).
native_leftovers() { rm -f "$1"/*.dbg "$1"/*.pdb "$1"/*.deps.json; }

# stage NAME RID: an empty release folder with the licences of what RID's build ships.
stage() {
    rm -rf "${out:?}/$1" "$out/$1.tar.gz" "$out/$1.zip"
    mkdir -p "$out/$1"
    python3 "$packaging/licences.py" "$out/publish/$2" "$out/$1/licences" "$root/content/CREDITS.md"
}

copy_publish() { (cd "$out/publish/$1" && tar -c --exclude=.done .) | tar -x -C "$2"; }

# release_folder RID NAME [SUBFOLDER]: $out/NAME with RID's game (in SUBFOLDER) and the licences of what it ships.
release_folder() {
    publish "$1"
    stage "$2" "$1"
    mkdir -p "$out/$2/${3:-.}"
    copy_publish "$1" "$out/$2/${3:-.}"
}

linux_archive() {
    local name=FourFronts-$version-linux-x64 dir=$out/FourFronts-$version-linux-x64
    release_folder linux-x64 "$name"
    native_leftovers "$dir"
    cp "$packaging/linux/$app_id.desktop" "$packaging/linux/install-desktop-entry.sh" "$dir/"
    chmod +x "$dir/FourFronts" "$dir/install-desktop-entry.sh"
    pack_tar "$name"
}

windows_archive() {
    local name=FourFronts-$version-win-x64 dir=$out/FourFronts-$version-win-x64
    release_folder win-x64 "$name"
    python3 "$packaging/windows/console_twin.py" "$dir/FourFronts.exe" "$dir/FourFronts.com"
    pack_zip "$name"
}

# The bundle as Apple's rules lay it out: only code (the launcher, the runtime's libraries
# and the game's assemblies) in Contents/MacOS; the content, the icon and the runtime's two
# settings files in Contents/Resources, the latter linked from beside the launcher, the one
# place the .NET host reads them. The symbols are inside the assemblies.
macos_bundle() {
    local rid=$1 name=FourFronts-$version-$1 contents file
    release_folder "$rid" "$name" "Four Fronts.app/Contents/MacOS"
    contents="$out/$name/Four Fronts.app/Contents"
    mkdir -p "$contents/Resources"
    mv "$contents/MacOS/content" "$contents/Resources/content"
    for file in "$contents/MacOS/"*.json; do
        mv "$file" "$contents/Resources/"
        ln -s "../Resources/$(basename "$file")" "$file"
    done
    chmod +x "$contents/MacOS/FourFronts"
    fill "$packaging/macos/Info.plist" > "$contents/Info.plist"
    printf 'APPL????' > "$contents/PkgInfo"
    cp "$root/content/Icon/FourFronts.icns" "$contents/Resources/FourFronts.icns"
    pack_zip "$name"
}

# The Linux build as a Debian package: the game in /usr/lib/fourfronts, "fourfronts" in
# /usr/games (on every user's path), the menu entry and icons where the system keeps them, the
# system's OpenAL instead of the bundled one. It leaves out the archive's own menu-entry script:
# the package's entry is the system's, so the two never both install for one copy.
debian_package() {
    local deb=$out/deb root_dir lib doc size
    command -v dpkg-deb >/dev/null || { echo "release: dpkg-deb is needed for the Debian package (apt-get install dpkg)" >&2; exit 1; }
    publish linux-x64
    rm -rf "$deb" "$out/fourfronts_${version}_amd64.deb"
    root_dir=$deb/root
    lib=$root_dir/usr/lib/fourfronts
    doc=$root_dir/usr/share/doc/fourfronts
    mkdir -p "$lib" "$root_dir/usr/games" "$root_dir/usr/share/applications" "$root_dir/usr/share/man/man6" "$doc" "$root_dir/DEBIAN"
    copy_publish linux-x64 "$lib"
    native_leftovers "$lib"
    rm -f "$lib/libopenal.so"
    # createdump writes a dump of a crashed process for the runtime's tools (the game writes its own
    # report), and the runtime's compression library (its own copy of zlib) serves only
    # System.IO.Compression, which neither the game nor any library it ships calls.
    rm -f "$lib/createdump" "$lib/libSystem.IO.Compression.Native.so"
    find "$lib" -name '*.so*' -exec strip --strip-unneeded --remove-section=.comment --remove-section=.note {} +
    strip --strip-unneeded --remove-section=.comment --remove-section=.note "$lib/FourFronts"
    find "$root_dir" -type d -exec chmod 755 {} +
    find "$lib" -type f -exec chmod 644 {} +
    chmod 755 "$lib/FourFronts"
    ln -s ../lib/fourfronts/FourFronts "$root_dir/usr/games/fourfronts"
    # The sound library loads by its bare name, which the system's OpenAL (libopenal1) has under its soname.
    ln -s ../x86_64-linux-gnu/libopenal.so.1 "$lib/libopenal.so"
    sed -e 's/^Exec=.*/Exec=fourfronts/' -e 's/^TryExec=.*/TryExec=fourfronts/' \
        "$packaging/linux/$app_id.desktop" > "$root_dir/usr/share/applications/$app_id.desktop"
    for size in $icon_sizes; do
        install -D -m 644 "$root/content/Icon/FourFronts-$size.png" "$root_dir/usr/share/icons/hicolor/${size}x$size/apps/$app_id.png"
    done
    fill "$packaging/debian/fourfronts.6" | gzip -9n > "$root_dir/usr/share/man/man6/fourfronts.6.gz"
    fill "$packaging/debian/copyright" > "$doc/copyright"
    fill "$packaging/debian/changelog" | sed "s/@DATE@/$(date -u -R -d "@$stamp")/" | gzip -9n > "$doc/changelog.gz"
    python3 "$packaging/licences.py" "$out/publish/linux-x64" "$doc/licences" "$root/content/CREDITS.md"
    find "$root_dir/usr" -exec touch -h -d "@$stamp" {} +
    find "$doc" "$root_dir/usr/share" -type f -exec chmod 644 {} +
    size=$(du -sk --exclude=DEBIAN "$root_dir" | cut -f1)
    fill "$packaging/debian/control" | sed "s/@SIZE@/$size/" > "$root_dir/DEBIAN/control"
    (cd "$root_dir" && find usr -type f | LC_ALL=C sort | xargs md5sum) > "$root_dir/DEBIAN/md5sums"
    chmod 644 "$root_dir/DEBIAN/control" "$root_dir/DEBIAN/md5sums"
    SOURCE_DATE_EPOCH=$stamp dpkg-deb --root-owner-group -Zxz --build "$root_dir" "$out/fourfronts_${version}_amd64.deb" >/dev/null
    rm -rf "$deb"
}

for target in "${targets[@]}"; do
    echo "== $target"
    case $target in
        linux-x64) linux_archive ;;
        win-x64) windows_archive ;;
        osx-*) macos_bundle "$target" ;;
        deb) debian_package ;;
    esac
done

rm -rf "$out/publish"
echo
ls -l "$out" | grep -E '\.(tar\.gz|zip|deb)$'
