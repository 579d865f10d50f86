#!/usr/bin/env python3
"""The release check's readings of files it cannot run: the Windows program's headers and
resources, and the macOS bundle's layout, Info.plist and executables.

    release_checks.py windows FOLDER VERSION
    release_checks.py macos APP_FOLDER VERSION RID

Each prints one line a finding: "PASS what", "FAIL what: why" or "CANNOT what: why it cannot
be proved on a Linux host", and exits 1 when a line failed.
"""
import os
import plistlib
import re
import struct
import sys

WINDOWS_GUI, WINDOWS_CONSOLE = 2, 3
RT_VERSION, RT_MANIFEST = 16, 24
MACHO_CPU = {"osx-arm64": 0x0100000C, "osx-x64": 0x01000007}
LC_CODE_SIGNATURE = 0x1D


class Findings:
    def __init__(self):
        self.failed = False

    def check(self, ok, what, why=""):
        if ok:
            print(f"PASS {what}")
        else:
            self.failed = True
            print(f"FAIL {what}: {why}")

    def cannot(self, what, why):
        print(f"CANNOT {what}: {why}")


# -- Windows programs ------------------------------------------------------------------------

def pe_headers(image):
    """(optional header offset, is PE32+, section table) of a PE image."""
    if image[:2] != b"MZ":
        raise ValueError("no MZ header")
    pe = struct.unpack_from("<I", image, 0x3C)[0]
    if image[pe:pe + 4] != b"PE\0\0":
        raise ValueError("no PE header")
    sections, optional_size = struct.unpack_from("<H12xH", image, pe + 6)
    optional = pe + 24
    plus = struct.unpack_from("<H", image, optional)[0] == 0x20B
    table = []
    for i in range(sections):
        at = optional + optional_size + 40 * i
        size, rva, raw_size, raw = struct.unpack_from("<IIII", image, at + 8)
        table.append((rva, max(size, raw_size), raw))
    return optional, plus, table


def pe_subsystem(image):
    optional, _, _ = pe_headers(image)
    return struct.unpack_from("<H", image, optional + 68)[0]


def pe_resources(image):
    """{(type id, name id): bytes} of every resource in the image."""
    optional, plus, table = pe_headers(image)
    directories = optional + (112 if plus else 96)
    root_rva, _ = struct.unpack_from("<II", image, directories + 8 * 2)
    if root_rva == 0:
        return {}

    def offset(rva):
        for start, size, raw in table:
            if start <= rva < start + size:
                return raw + rva - start
        raise ValueError(f"RVA 0x{rva:x} is in no section")

    base = offset(root_rva)

    def entries(directory):
        named, numbered = struct.unpack_from("<HH", image, base + directory + 12)
        for i in range(named + numbered):
            name, target = struct.unpack_from("<II", image, base + directory + 16 + 8 * i)
            yield name, target

    found = {}
    for type_id, type_dir in entries(0):
        for name_id, name_dir in entries(type_dir & 0x7FFFFFFF):
            for _, leaf in entries(name_dir & 0x7FFFFFFF):
                data_rva, size = struct.unpack_from("<II", image, base + leaf)
                start = offset(data_rva)
                found[(type_id, name_id)] = image[start:start + size]
    return found


def version_strings(blob):
    """The StringFileInfo pairs of a VS_VERSIONINFO resource (keys and values alternate)."""
    words = [w for w in blob.decode("utf-16-le", errors="replace").split("\0") if w.strip()]
    keys = ("CompanyName", "FileDescription", "FileVersion", "InternalName", "LegalCopyright",
            "OriginalFilename", "ProductName", "ProductVersion")
    pairs = {}
    for i, word in enumerate(words[:-1]):
        key = re.sub(r"^[^A-Za-z]+", "", word)
        if key in keys and key not in pairs:
            pairs[key] = words[i + 1]
    return pairs


def check_windows(folder, version):
    findings = Findings()
    exe, com = os.path.join(folder, "FourFronts.exe"), os.path.join(folder, "FourFronts.com")
    with open(exe, "rb") as f:
        program = f.read()
    findings.check(pe_subsystem(program) == WINDOWS_GUI, "FourFronts.exe is a windowed program")
    if os.path.exists(com):
        with open(com, "rb") as f:
            twin = f.read()
        findings.check(pe_subsystem(twin) == WINDOWS_CONSOLE, "FourFronts.com, its console twin, is a console program")
        differing = sum(a != b for a, b in zip(twin, program)) if len(twin) == len(program) else -1
        findings.check(differing == 1, "the twin differs from the windowed program in its subsystem only")
    else:
        findings.check(False, "FourFronts.com, the console twin, is beside the game", "missing")
    resources = pe_resources(program)
    manifests = [v for (t, _), v in resources.items() if t == RT_MANIFEST]
    manifest = manifests[0].decode("utf-8", errors="replace") if manifests else ""
    findings.check("PerMonitorV2" in manifest and "MyApplication" not in manifest,
                   "the manifest is the game's own and per-monitor DPI aware",
                   "no manifest" if not manifest else "it is the default or has no per-monitor awareness")
    findings.check(f'version="{version}.0"' in manifest, f"the manifest carries version {version}.0")
    versions = [v for (t, _), v in resources.items() if t == RT_VERSION]
    strings = version_strings(versions[0]) if versions else {}
    findings.check(strings.get("ProductName") == "Four Fronts" and strings.get("FileDescription") == "Four Fronts",
                   "the file properties name \"Four Fronts\"", f"{strings.get('ProductName')!r}, {strings.get('FileDescription')!r}")
    findings.check(strings.get("ProductVersion", "").startswith(version) and strings.get("FileVersion") == f"{version}.0",
                   f"the file properties carry version {version}", f"{strings.get('ProductVersion')!r}, {strings.get('FileVersion')!r}")
    copyright_text = strings.get("LegalCopyright", "")
    findings.check(re.search(r"\b20\d\d\b", copyright_text) is not None and "Four Fronts" in copyright_text,
                   "the file properties carry the copyright with its year and holder", repr(copyright_text))
    return findings


# -- macOS bundles ---------------------------------------------------------------------------

def macho(path):
    """(cpu type, signature identifier or None, ad-hoc) of a thin 64-bit Mach-O file, or None."""
    with open(path, "rb") as f:
        data = f.read()
    if len(data) < 32 or struct.unpack_from("<I", data)[0] != 0xFEEDFACF:
        return None
    cpu, _, _, commands = struct.unpack_from("<iiII", data, 4)
    at, identifier, adhoc = 32, None, False
    for _ in range(commands):
        command, size = struct.unpack_from("<II", data, at)
        if command == LC_CODE_SIGNATURE:
            dataoff, _ = struct.unpack_from("<II", data, at + 8)
            magic, _, count = struct.unpack_from(">III", data, dataoff)
            if magic == 0xFADE0CC0:
                for i in range(count):
                    kind, blob = struct.unpack_from(">II", data, dataoff + 12 + 8 * i)
                    start = dataoff + blob
                    if kind == 0 and struct.unpack_from(">I", data, start)[0] == 0xFADE0C02:
                        flags, _, ident = struct.unpack_from(">III", data, start + 12)
                        identifier = data[start + ident:data.index(b"\0", start + ident)].decode()
                        adhoc = bool(flags & 0x2)
        at += size
    return cpu & 0xFFFFFFFF, identifier, adhoc


def is_code(path):
    """A Mach-O file (thin, or universal with one part a processor), or a .NET assembly (PE)."""
    with open(path, "rb") as f:
        head = f.read(4)
    return head[:2] == b"MZ" or head in (b"\xcf\xfa\xed\xfe", b"\xca\xfe\xba\xbe")


def check_macos(app, version, rid):
    findings = Findings()
    contents = os.path.join(app, "Contents")
    programs, resources = os.path.join(contents, "MacOS"), os.path.join(contents, "Resources")
    misplaced, dangling = [], []
    for name in sorted(os.listdir(programs)):
        path = os.path.join(programs, name)
        if os.path.islink(path):
            target = os.readlink(path)
            if not target.startswith("../Resources/") or not os.path.isfile(path):
                dangling.append(name)
        elif not os.path.isfile(path) or not is_code(path):
            misplaced.append(name)
    findings.check(not misplaced, "Contents/MacOS holds only code (executables, libraries, assemblies)", ", ".join(misplaced))
    findings.check(not dangling, "what the .NET host reads beside the launcher links into Contents/Resources", ", ".join(dangling))
    for needed in ("content/Data/Config/Towers.json", "FourFronts.runtimeconfig.json", "FourFronts.deps.json", "FourFronts.icns"):
        findings.check(os.path.isfile(os.path.join(resources, needed)), f"Contents/Resources/{needed} is there", "missing")
    loose = [n for n in os.listdir(programs) if n.endswith(".pdb")] + [n for n in os.listdir(resources) if n.endswith(".pdb")]
    findings.check(not loose, "no loose .pdb in the bundle (the symbols are inside the assemblies)", ", ".join(loose))

    with open(os.path.join(contents, "Info.plist"), "rb") as f:
        info = plistlib.load(f)
    executable = os.path.join(programs, info.get("CFBundleExecutable", ""))
    found = macho(executable) if os.path.isfile(executable) else None
    findings.check(found is not None and found[0] == MACHO_CPU[rid] and os.access(executable, os.X_OK),
                   f"CFBundleExecutable names an executable for {rid}", repr(info.get("CFBundleExecutable")))
    findings.check(info.get("CFBundleIdentifier") == "example.fourfronts.FourFronts", "CFBundleIdentifier", repr(info.get("CFBundleIdentifier")))
    findings.check(info.get("CFBundleShortVersionString") == version and info.get("CFBundleVersion") == version,
                   f"CFBundleShortVersionString and CFBundleVersion are {version}")
    findings.check(info.get("CFBundlePackageType") == "APPL" and info.get("CFBundleName") == "Four Fronts", "CFBundlePackageType and CFBundleName")
    findings.check(info.get("NSHighResolutionCapable") is True and bool(info.get("LSMinimumSystemVersion")),
                   "NSHighResolutionCapable and LSMinimumSystemVersion")
    copyright_text = info.get("NSHumanReadableCopyright", "")
    findings.check(re.search(r"\b20\d\d\b", copyright_text) is not None and "Four Fronts" in copyright_text,
                   "NSHumanReadableCopyright has the year and the holder", repr(copyright_text))
    icon = os.path.join(resources, info.get("CFBundleIconFile", "") + ".icns")
    types = icns_types(icon) if os.path.isfile(icon) else []
    findings.check("ic10" in types and "ic09" in types and "ic14" in types, "the icon has every size up to 1024 pixels (512@2x)", " ".join(types))
    if found and found[1]:
        findings.check(found[2], f"the launcher carries an ad-hoc signature (identifier \"{found[1]}\"), which an Apple processor needs to run it")
    else:
        findings.check(rid != "osx-arm64", "the launcher carries an ad-hoc signature", "an Apple processor runs no unsigned code")
    findings.check(not os.path.exists(os.path.join(contents, "_CodeSignature")),
                   "the bundle claims no seal it does not have (no _CodeSignature)")
    findings.cannot("signing the bundle as a whole", "no tool in Debian's or NuGet's packages seals a bundle; Apple's codesign runs on macOS only")
    findings.cannot("starting the bundle", "needs macOS")
    return findings


def icns_types(path):
    with open(path, "rb") as f:
        data = f.read()
    types, at = [], 8
    while at + 8 <= len(data):
        types.append(data[at:at + 4].decode("ascii", errors="replace"))
        at += struct.unpack_from(">I", data, at + 4)[0]
    return types


def main(argv):
    if len(argv) == 4 and argv[1] == "windows":
        return 1 if check_windows(argv[2], argv[3]).failed else 0
    if len(argv) == 5 and argv[1] == "macos":
        return 1 if check_macos(argv[2], argv[3], argv[4]).failed else 0
    print(__doc__.strip(), file=sys.stderr)
    return 2


if __name__ == "__main__":
    sys.exit(main(sys.argv))
