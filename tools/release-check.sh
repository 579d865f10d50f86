#!/usr/bin/env bash
# Builds every release (tools/release.sh) and proves each as far as a Linux host can:
#
#   tools/release-check.sh                      # build everything, then check everything
#   tools/release-check.sh --no-build           # check what artifacts/release already holds
#   tools/release-check.sh --only linux,debian  # some of: linux windows macos debian
#
# - the Linux archive, unpacked into an empty folder and run with the .NET SDK out of reach:
#   its verbs, an offscreen picture, no code emitted at run time, a crash report that names no
#   folder of the build machine, and a level that plays for a minute in a window;
# - the Windows build under Wine: its headers and resources, the console twin's output and
#   %errorlevel%, the help redirected, a simulate whose output equals the Linux build's, a
#   level that plays for a minute in a window without a fatal error, and a save held open by
#   another program;
# - each macOS bundle, unzipped: its layout, Info.plist keys, icon and executables;
# - the Debian package: lintian, then (as root) an install, runs, and a removal.
#
# One line a finding: "PASS what", "FAIL what: why" or "CANNOT what: why a Linux host cannot",
# then "N passed, N failed, N cannot run on a Linux host". Exits 1 when anything failed.
# Needs Xvfb for the windows (RELEASE_CHECK_DISPLAY picks the display, default :97), wine and
# wine64 for the Windows build, lintian and desktop-file-validate for the package. It takes
# about ten minutes and is not part of CI; RELEASE_CHECK_KEEP=1 keeps its files for a look.
set -uo pipefail

root=$(cd "$(dirname "$0")/.." && pwd)
packaging=$root/tools/packaging
out=$root/artifacts/release
project=$root/src/FourFronts.Desktop/FourFronts.Desktop.csproj
display=${RELEASE_CHECK_DISPLAY:-:97}
build=1
only=linux,windows,macos,debian
while [ $# -gt 0 ]; do
    case $1 in
        --no-build) build=0 ;;
        --only) only=$2; shift ;;
        *) echo "usage: $0 [--no-build] [--only linux,windows,macos,debian]" >&2; exit 2 ;;
    esac
    shift
done
wants() { case ",$only," in *",$1,"*) return 0 ;; *) return 1 ;; esac; }

passed=0 failed=0 cannot=0
pass() { echo "PASS $1"; passed=$((passed + 1)); }
fail() { echo "FAIL $1: $2"; failed=$((failed + 1)); }
cannot() { echo "CANNOT $1: $2"; cannot=$((cannot + 1)); }
# verdict WHAT OK-STATUS WHY: one line from a test's status.
verdict() { if [ "$2" -eq 0 ]; then pass "$1"; else fail "$1" "$3"; fi; }
# tally < <(helper): counts the lines a helper printed in the same words (not in a pipe's subshell).
tally() {
    local line
    while IFS= read -r line; do
        echo "$line"
        case $line in PASS*) passed=$((passed + 1)) ;; FAIL*) failed=$((failed + 1)) ;; CANNOT*) cannot=$((cannot + 1)) ;; esac
    done
}

version=$(dotnet msbuild "$project" -getProperty:Version -nologo)
work=$(mktemp -d /tmp/fourfronts-release-check.XXXXXX)
xvfb=
cleanup() {
    [ -n "$xvfb" ] && kill "$xvfb" 2>/dev/null
    [ -n "${WINEPREFIX:-}" ] && WINEPREFIX=$WINEPREFIX wineserver -k 2>/dev/null
    if [ -n "${RELEASE_CHECK_KEEP:-}" ]; then echo "(the check's files are kept in $work)"; else rm -rf "$work"; fi
}
trap cleanup EXIT
trap 'exit 130' INT TERM

if [ "$build" -eq 1 ]; then
    targets=()
    wants linux && targets+=(linux-x64)
    wants windows && targets+=(win-x64)
    wants macos && targets+=(osx-arm64 osx-x64)
    wants debian && targets+=(deb)
    if "$root/tools/release.sh" "${targets[@]}" > "$work/release.log" 2>&1; then pass "tools/release.sh ${targets[*]} builds every archive"
    else fail "tools/release.sh ${targets[*]}" "$(tail -n 3 "$work/release.log" | tr '\n' ' ')"; fi
fi

# A display for the windowed runs: ours, unless one already answers there.
window_display() {
    if DISPLAY=$display xdpyinfo >/dev/null 2>&1; then return 0; fi
    command -v Xvfb >/dev/null || return 1
    Xvfb "$display" -screen 0 1920x1080x24 >/dev/null 2>&1 &
    xvfb=$!
    for _ in $(seq 50); do DISPLAY=$display xdpyinfo >/dev/null 2>&1 && return 0; sleep 0.2; done
    return 1
}

# kill_tree PID: ends a process this script started and everything it started in turn.
kill_tree() {
    local child
    for child in $(ps -o pid= --ppid "$1"); do kill_tree "$child"; done
    kill "$1" 2>/dev/null
}

# windowed_minute WHAT LOG DATA -- COMMAND...: the game plays a level in a window for a minute
# and is still running then (and stopped), with no crash report and no fatal error.
windowed_minute() {
    local what=$1 log=$2 data=$3 status
    shift 4
    (unset SDL_VIDEODRIVER; export DISPLAY=$display ALSOFT_DRIVERS=null; "$@") > "$log" 2>&1 &
    local game=$! waited=0
    while [ "$waited" -lt 60 ] && kill -0 "$game" 2>/dev/null; do sleep 1; waited=$((waited + 1)); done
    if kill -0 "$game" 2>/dev/null; then
        kill_tree "$game"
        wait "$game" 2>/dev/null
        status=124
    else
        wait "$game"
        status=$?
    fi
    if [ "$status" -ne 124 ]; then fail "$what" "it ended by itself with status $status: $(grep -v '^ALSA' "$log" | tail -n 2 | tr '\n' ' ')"
    elif grep -q "Internal CLR error\|Unhandled exception\|Fatal error" "$log"; then fail "$what" "$(grep -m1 "Internal CLR error\|Unhandled exception\|Fatal error" "$log")"
    elif ls "$data"/FourFronts-crash-* >/dev/null 2>&1; then fail "$what" "it wrote a crash report"
    elif ! grep -q "first picture drawn" "$data/FourFronts.log" 2>/dev/null; then fail "$what" "it never drew a picture"
    else pass "$what"; fi
}

# crash_report SYSTEM STATUS FOLDER [lines]: a crash on purpose ended the run with 70 and a report
# whose stack names no folder of the build machine (and, for a JIT build, /_/src/... files and lines).
crash_report() {
    local report
    report=$(ls "$3"/FourFronts-crash-* 2>/dev/null | head -n 1)
    if [ "$2" -ne 70 ] || [ -z "$report" ]; then fail "$1: a crash writes its report" "exit code $2, report ${report:-none}"
    elif grep -qF "$root" "$report"; then fail "$1: the crash report names no folder of the build machine" "$(grep -m1 -F "$root" "$report")"
    elif [ "$4" = lines ] && ! grep -q "/_/src/.*:line [0-9]" "$report"; then fail "$1: the crash report's stack names files and lines" "no /_/src/...:line N in it"
    elif [ "$4" = lines ]; then pass "$1: a crash report's stack names /_/src/... files with lines, no folder of the build machine"
    else pass "$1: a crash report names no folder of the build machine (native code: methods without lines)"; fi
}

# The simulate compared between the builds: every level of world 1 with a bot, the wall time left out.
simulate_args=(simulate --world 1 --level all --difficulty Normal --bot greedy --seed 7)
comparable() { tr -d '\r' < "$1" | grep -v '^wall milliseconds'; }

# -- Linux -------------------------------------------------------------------------------------
linux_checks() {
    local archive=$out/FourFronts-$version-linux-x64.tar.gz folder game sdk data status
    [ -f "$archive" ] || { fail "linux: the archive" "$archive is missing"; return; }
    mkdir -p "$work/linux"
    tar -xzf "$archive" -C "$work/linux"
    folder=$work/linux/FourFronts-$version-linux-x64
    game=$folder/FourFronts
    data=$work/linux-data
    sdk=$(dirname "$(readlink -f "$(command -v dotnet)")")
    # Without the SDK: its folder covered in a private mount namespace (root), else only off the path.
    bare() {
        if [ "$(id -u)" = 0 ] && command -v unshare >/dev/null; then
            unshare --mount --propagation private sh -c 'mount -t tmpfs none "$0" && exec env -u DOTNET_ROOT "$@"' "$sdk" "$@"
        else
            env -u DOTNET_ROOT PATH=/usr/bin:/bin "$@"
        fi
    }
    if bare sh -c "test ! -e '$sdk/dotnet'"; then pass "linux: the .NET SDK is out of reach of the unpacked game"
    else fail "linux: the .NET SDK is out of reach" "needs root for a private mount; the game ran with the SDK only off the path"; fi

    [ "$(bare "$game" --version)" = "Four Fronts $version" ]
    verdict "linux: --version prints \"Four Fronts $version\"" $? "$(bare "$game" --version 2>&1 | head -n 1)"
    bare "$game" --help > "$work/linux-help.txt" 2>&1 && grep -q "^simulate" "$work/linux-help.txt"
    verdict "linux: --help lists the verbs" $? "see --help"
    bare "$game" --no-such-option > /dev/null 2>&1
    status=$?
    [ "$status" -eq 2 ]
    verdict "linux: an unknown option is refused with exit code 2" $? "exit code $status"
    bare "$game" "${simulate_args[@]}" --data-dir "$data/simulate" > "$work/linux-simulate.txt" 2>&1
    status=$?
    [ "$status" -eq 0 ] && [ "$(grep -c '^result:' "$work/linux-simulate.txt")" -eq 30 ]
    verdict "linux: simulate plays the 30 levels of world 1" $? "exit code $status"
    SDL_VIDEODRIVER=offscreen bare "$game" screenshot "$work/linux-shot.png" --scene Gameplay --frames 120 --data-dir "$data/shot" > "$work/linux-shot.log" 2>&1 &&
        python3 -c 'import struct,sys; d=open(sys.argv[1],"rb").read(24); sys.exit(0 if d[:8]==b"\x89PNG\r\n\x1a\n" and struct.unpack(">II",d[16:24])==(1920,1080) else 1)' "$work/linux-shot.png"
    verdict "linux: screenshot draws a level offscreen at 1920x1080" $? "$(tail -n 1 "$work/linux-shot.log")"
    if [ ! -e "$folder/libcoreclr.so" ]; then
        pass "linux: no code is emitted at run time (the game is native code compiled ahead of time, with no JIT)"
    else
        # The JIT's own summary names every method it compiles; one emitted through reflection is "(dynamicClass)".
        SDL_VIDEODRIVER=offscreen DOTNET_JitDisasmSummary=1 DOTNET_JitStdOutFile="$work/linux-jit.txt" \
            bare "$game" screenshot "$work/linux-jit.png" --scene Gameplay --bot greedy --frames 900 --data-dir "$data/jit" > /dev/null 2>&1
        if [ ! -s "$work/linux-jit.txt" ]; then fail "linux: no code is emitted at run time" "the JIT wrote no summary"
        elif grep "(dynamicClass):" "$work/linux-jit.txt" | grep -qv ":IL_STUB_"; then fail "linux: no code is emitted at run time" "$(grep "(dynamicClass):" "$work/linux-jit.txt" | grep -v ":IL_STUB_" | head -n 1)"
        else pass "linux: no code is emitted at run time (a level played with the JIT's summary on)"; fi
    fi
    FOURFRONTS_CRASH_TEST=start bare "$game" simulate --data-dir "$data/crash" > /dev/null 2>&1
    crash_report linux $? "$data/crash" "$([ -e "$folder/libcoreclr.so" ] && echo lines)"
    if grep -rlsF "$root" "$folder" > "$work/linux-paths.txt"; then fail "linux: no file of the archive holds the build machine's folder" "$(head -n 3 "$work/linux-paths.txt" | tr '\n' ' ')"
    else pass "linux: no file of the archive holds the build machine's folder"; fi
    if window_display; then
        windowed_minute "linux: a level plays for a minute in a window" "$work/linux-window.log" "$data/window" -- \
            bare "$game" --scene Gameplay --start auto --data-dir "$data/window"
        bare "$game" report --data-dir "$data/window" > "$work/linux-report.txt" 2>&1
        verdict "linux: report reads the analytics of that run" $? "$(tail -n 1 "$work/linux-report.txt")"
    else
        fail "linux: a level in a window" "no X display at $display and no Xvfb to start one (apt-get install xvfb)"
    fi
}

# -- Windows -----------------------------------------------------------------------------------
windows_checks() {
    local archive=$out/FourFronts-$version-win-x64.zip folder status
    [ -f "$archive" ] || { fail "windows: the archive" "$archive is missing"; return; }
    mkdir -p "$work/windows"
    unzip -q "$archive" -d "$work/windows"
    folder=$work/windows/FourFronts-$version-win-x64
    tally < <(python3 "$packaging/release_checks.py" windows "$folder" "$version" | sed 's/^\(PASS\|FAIL\) /&windows: /')
    if grep -rlsF "$root" "$folder" > "$work/windows-paths.txt"; then fail "windows: no file of the archive holds the build machine's folder" "$(head -n 3 "$work/windows-paths.txt" | tr '\n' ' ')"
    else pass "windows: no file of the archive holds the build machine's folder"; fi
    if ! command -v wine >/dev/null; then
        cannot "windows: running the build" "Wine is not installed (apt-get install wine wine64); a Linux host runs Windows programs only through it"
        return
    fi
    # Every Wine program of the check on the one display: the first one to start brings up Wine's
    # desktop for all that follow, and without a display there no window or message box opens.
    window_display || { fail "windows: running the build" "no X display at $display and no Xvfb to start one (apt-get install xvfb)"; return; }
    export WINEPREFIX=$work/wine WINEDEBUG=-all DISPLAY=$display
    wineboot -i > /dev/null 2>&1
    local data='Z:'${work//\//\\}'\windows-data'
    # cmd runs "FourFronts" as a player types it at a prompt: the .com twin comes before the .exe.
    prompt() { (cd "$folder" && wine cmd /c "$1" 2>/dev/null | tr -d '\r'); }
    [ "$(prompt "FourFronts --version & echo errorlevel=%errorlevel%")" = "$(printf 'Four Fronts %s\nerrorlevel=0' "$version")" ]
    verdict "windows: at a prompt, \"FourFronts --version\" prints there and %errorlevel% is 0" $? "$(prompt "FourFronts --version & echo errorlevel=%errorlevel%" | tr '\n' ' ')"
    [ "$(prompt "FourFronts --no-such-option >nul 2>nul & echo errorlevel=%errorlevel%")" = "errorlevel=2" ]
    verdict "windows: at a prompt, an unknown option gives %errorlevel% 2" $? "$(prompt "FourFronts --no-such-option >nul 2>nul & echo errorlevel=%errorlevel%")"
    prompt "FourFronts --help > help.txt" > /dev/null
    grep -q $'1920\xc3\x971080' "$folder/help.txt" && ! LC_ALL=C grep -q $'1920\xd71080' "$folder/help.txt"
    verdict "windows: the help redirected to a file writes \"×\" in UTF-8" $? "$(LC_ALL=C grep -m1 -ao '1920.1080' "$folder/help.txt" | od -An -c | head -n 1)"
    (cd "$folder" && wine FourFronts.com "${simulate_args[@]}" --data-dir "$data\\simulate" > "$work/windows-simulate.txt" 2>/dev/null)
    status=$?
    if [ ! -s "$work/linux-simulate.txt" ]; then fail "windows: simulate equals the Linux build's" "no Linux output to compare (run with linux)"
    elif [ "$status" -ne 0 ]; then fail "windows: simulate equals the Linux build's" "exit code $status"
    elif diff <(comparable "$work/linux-simulate.txt") <(comparable "$work/windows-simulate.txt") > "$work/simulate.diff"; then
        pass "windows: simulate of world 1's 30 levels prints what the Linux build prints (the wall time aside)"
    else fail "windows: simulate equals the Linux build's" "$(head -n 4 "$work/simulate.diff" | tr '\n' ' ')"; fi
    (cd "$folder" && wine FourFronts.com screenshot shot.png --data-dir "$data\\shot" > "$work/windows-shot.txt" 2>&1)
    status=$?
    [ "$status" -eq 3 ] && grep -q "Windows has no EGL" "$work/windows-shot.txt" && ! grep -q "Debian" "$work/windows-shot.txt"
    verdict "windows: the screenshot verb, which needs EGL, says what a Windows machine lacks (exit 3)" $? "exit code $status: $(grep -v '^ALSA' "$work/windows-shot.txt" | tail -n 1)"
    (cd "$folder" && FOURFRONTS_CRASH_TEST=start wine FourFronts.com simulate --data-dir "$data\\crash" > /dev/null 2>&1)
    crash_report windows $? "$work/windows-data/crash" lines
    if window_display; then
        windowed_minute "windows: a level plays for a minute in a window without a fatal error" "$work/windows-window.log" "$work/windows-data/window" -- \
            sh -c 'cd "$0" && exec wine FourFronts.exe --scene Gameplay --start auto --ads-primary ready --data-dir "$1"' "$folder" "$data\\window"
        wineserver -k 2>/dev/null
    else
        fail "windows: a level in a window" "no X display at $display and no Xvfb to start one (apt-get install xvfb)"
    fi
    windows_held_save "$folder" "$data"
}

# A save held open without sharing, as backup, antivirus and sync tools do, by a small Windows
# program of our own: the game must say the save is in use and leave it as it was.
windows_held_save() {
    local folder=$1 data=$2 holder=$work/holder saves=$work/windows-data/held status
    mkdir -p "$holder" "$saves"
    cat > "$holder/Holder.csproj" <<'EOF'
<Project Sdk="Microsoft.NET.Sdk">
  <PropertyGroup><OutputType>Exe</OutputType><TargetFramework>net10.0</TargetFramework><ImplicitUsings>enable</ImplicitUsings></PropertyGroup>
</Project>
EOF
    cat > "$holder/Program.cs" <<'EOF'
// Holder FILE SECONDS: keeps FILE open with no sharing at all for SECONDS.
using var held = new FileStream(args[0], FileMode.Open, FileAccess.ReadWrite, FileShare.None);
Console.WriteLine("held");
Thread.Sleep(TimeSpan.FromSeconds(int.Parse(args[1], System.Globalization.CultureInfo.InvariantCulture)));
EOF
    if ! dotnet publish "$holder/Holder.csproj" -c Release -r win-x64 --self-contained -o "$holder/out" -nologo -v quiet > "$work/holder.log" 2>&1; then
        fail "windows: a save held open by another program" "the holding program did not build: $(tail -n 1 "$work/holder.log")"
        return
    fi
    # A real save first: a plain start writes the new player's record (and its Windows process
    # must be gone before the next start, or that start finds the folder's lock taken).
    (cd "$folder" && env -u SDL_VIDEODRIVER DISPLAY="$display" timeout 20 wine FourFronts.exe --data-dir "$data\\held" > /dev/null 2>&1)
    wineserver -k 2>/dev/null
    wineserver -w 2>/dev/null
    if [ ! -s "$saves/PlayerData.xml" ]; then fail "windows: a save held open by another program" "no save was written to hold"; return; fi
    cp "$saves/PlayerData.xml" "$work/save-before"
    wine "$holder/out/Holder.exe" "$data\\held\\PlayerData.xml" 45 > "$work/holder.out" 2>&1 &
    local hold=$!
    for _ in $(seq 100); do grep -q held "$work/holder.out" 2>/dev/null && break; sleep 0.2; done
    (cd "$folder" && env -u SDL_VIDEODRIVER DISPLAY="$display" timeout 30 wine FourFronts.com --data-dir "$data\\held" > "$work/held.log" 2>&1)
    status=$?
    wait "$hold"
    wineserver -k 2>/dev/null
    wineserver -w 2>/dev/null
    if ! cmp -s "$work/save-before" "$saves/PlayerData.xml"; then fail "windows: a save held open by another program" "the save changed while it was held"
    elif [ "$status" -eq 70 ] || ls "$saves"/FourFronts-crash-* > /dev/null 2>&1; then fail "windows: a save held open by another program" "the game crashed: $(grep -m1 -h "Exception\|error" "$saves"/FourFronts-crash-* 2>/dev/null)"
    elif ! grep -qi "in use by another program" "$work/held.log" "$saves/FourFronts.log" 2>/dev/null; then fail "windows: a save held open by another program" "the game did not say the save is in use (exit $status)"
    else pass "windows: a save held open by another program is reported as in use, the game plays on and the save is left as it was"; fi
}

# -- macOS -------------------------------------------------------------------------------------
macos_checks() {
    local rid archive
    for rid in osx-arm64 osx-x64; do
        archive=$out/FourFronts-$version-$rid.zip
        [ -f "$archive" ] || { fail "$rid: the archive" "$archive is missing"; continue; }
        mkdir -p "$work/$rid"
        unzip -q "$archive" -d "$work/$rid"
        tally < <(python3 "$packaging/release_checks.py" macos "$work/$rid/FourFronts-$version-$rid/Four Fronts.app" "$version" "$rid" \
            | sed "s/^\(PASS\|FAIL\|CANNOT\) /&$rid: /")
    done
}

# -- Debian ------------------------------------------------------------------------------------
debian_checks() {
    local deb=$out/fourfronts_${version}_amd64.deb status lintian_out errors warnings
    [ -f "$deb" ] || { fail "debian: the package" "$deb is missing"; return; }
    if command -v lintian >/dev/null; then
        lintian_out=$(lintian "$deb" 2>&1 | grep -v "running with root privileges")
        errors=$(grep -c '^E:' <<< "$lintian_out")
        warnings=$(grep -c '^W:' <<< "$lintian_out")
        [ "$errors" -eq 0 ]
        verdict "debian: lintian reports no error ($warnings warnings)" $? "$(grep '^E:' <<< "$lintian_out" | head -n 3 | tr '\n' ' ')"
    else
        fail "debian: lintian" "lintian is not installed (apt-get install lintian)"
    fi
    local listing depends
    listing=$(dpkg-deb -c "$deb" | awk '{print $6}')
    depends=$(dpkg-deb -f "$deb" Depends)
    grep -qx './usr/lib/fourfronts/FourFronts' <<< "$listing" && grep -qx './usr/games/fourfronts' <<< "$listing"
    verdict "debian: the game is under /usr/lib/fourfronts with its launcher in /usr/games" $? "not found in the listing"
    grep -qx './usr/share/applications/example.fourfronts.FourFronts.desktop' <<< "$listing" &&
        [ "$(grep -c '^./usr/share/icons/hicolor/[0-9]*x[0-9]*/apps/example.fourfronts.FourFronts.png$' <<< "$listing")" -eq 8 ]
    verdict "debian: the menu entry and 8 icon sizes in the hicolor theme" $? "not found in the listing"
    ! grep -q 'install-desktop-entry' <<< "$listing"
    verdict "debian: the archive's own menu-entry script is not in the package" $? "it is"
    grep -qw libgl1 <<< "$depends" && grep -qw libopenal1 <<< "$depends"
    verdict "debian: depends on the GL and OpenAL libraries by package name ($depends)" $? "$depends"
    if [ "$(id -u)" != 0 ]; then
        cannot "debian: install, run and removal" "needs root (dpkg); run the check as root"
        return
    fi
    if dpkg -s fourfronts > /dev/null 2>&1; then
        fail "debian: install, run and removal" "a fourfronts package is installed already; remove it first"
        return
    fi
    DEBIAN_FRONTEND=noninteractive apt-get install -y -q "$deb" > "$work/deb-install.log" 2>&1
    verdict "debian: the package installs with its dependencies" $? "$(tail -n 2 "$work/deb-install.log" | tr '\n' ' ')"
    [ "$(/usr/games/fourfronts --version 2>&1)" = "Four Fronts $version" ]
    verdict "debian: /usr/games/fourfronts --version" $? "$(/usr/games/fourfronts --version 2>&1 | head -n 1)"
    /usr/games/fourfronts simulate --world 1 --level 1 --bot greedy --data-dir "$work/deb-data/simulate" > "$work/deb-simulate.txt" 2>&1
    verdict "debian: the installed game simulates a level" $? "$(tail -n 1 "$work/deb-simulate.txt")"
    if command -v desktop-file-validate >/dev/null; then
        desktop-file-validate /usr/share/applications/example.fourfronts.FourFronts.desktop > "$work/deb-desktop.txt" 2>&1
        verdict "debian: the installed menu entry passes desktop-file-validate" $? "$(head -n 1 "$work/deb-desktop.txt")"
    else
        fail "debian: the installed menu entry" "desktop-file-validate is not installed (apt-get install desktop-file-utils)"
    fi
    if window_display; then
        env -u SDL_VIDEODRIVER DISPLAY="$display" ALSOFT_DRIVERS=null /usr/games/fourfronts --scene Gameplay --start auto --data-dir "$work/deb-data/window" > "$work/deb-window.log" 2>&1 &
        local game=$!
        sleep 10
        if kill -0 "$game" 2>/dev/null && grep -q "first picture drawn" "$work/deb-data/window/FourFronts.log" 2>/dev/null; then
            grep -q '/usr/lib/x86_64-linux-gnu/libopenal.so.1' "/proc/$game/maps"
            verdict "debian: the installed game opens a level in its window with the system's OpenAL" $? "libopenal.so.1 of the system is not loaded"
        else
            fail "debian: the installed game opens a level in its window" "$(grep -v '^ALSA' "$work/deb-window.log" | tail -n 2 | tr '\n' ' ')"
        fi
        kill "$game" 2>/dev/null
        wait "$game" 2>/dev/null
    else
        fail "debian: the installed game in a window" "no X display at $display and no Xvfb to start one (apt-get install xvfb)"
    fi
    local files left
    files=$(dpkg -L fourfronts | while IFS= read -r file; do [ -d "$file" ] && [ ! -L "$file" ] || echo "$file"; done)
    DEBIAN_FRONTEND=noninteractive apt-get purge -y -q fourfronts > "$work/deb-remove.log" 2>&1
    status=$?
    left=$(while IFS= read -r file; do [ -e "$file" ] || [ -L "$file" ] && echo "$file"; done <<< "$files" | wc -l)
    [ "$status" -eq 0 ] && [ "$left" -eq 0 ] && [ ! -e /usr/lib/fourfronts ]
    verdict "debian: the package removes cleanly, leaving none of its files" $? "exit code $status, $left files left"
}

wants linux && linux_checks
wants windows && windows_checks
wants macos && macos_checks
wants debian && debian_checks
echo "$passed passed, $failed failed, $cannot cannot run on a Linux host"
[ "$failed" -eq 0 ]
