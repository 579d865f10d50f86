#!/usr/bin/env python3
"""Writes the console twin of a windowed Windows program.

    console_twin.py FourFronts.exe FourFronts.com

The twin is the same program (the .NET launcher, its icon, manifest and version) with the
PE header's subsystem set to "console". A command prompt looks for FourFronts.com before
FourFronts.exe, so typing "FourFronts --help" runs the twin: the prompt waits for it, its
output lands in the prompt and %errorlevel% is its exit code, while Explorer and the Start
menu keep opening the windowed FourFronts.exe. The .NET launcher finds FourFronts.dll by the
name built into it, so the twin runs the very same game.
"""
import struct
import sys

WINDOWS_GUI, WINDOWS_CONSOLE = 2, 3


def subsystem_offset(image: bytes) -> int:
    """Where the optional header's Subsystem field is (the same place for PE32 and PE32+)."""
    if image[:2] != b"MZ":
        raise ValueError("not a Windows program (no MZ header)")
    pe = struct.unpack_from("<I", image, 0x3C)[0]
    if image[pe:pe + 4] != b"PE\0\0":
        raise ValueError("not a Windows program (no PE header)")
    optional = pe + 24
    magic = struct.unpack_from("<H", image, optional)[0]
    if magic not in (0x10B, 0x20B):
        raise ValueError(f"unknown optional header 0x{magic:x}")
    return optional + 68


def subsystem(image: bytes) -> int:
    return struct.unpack_from("<H", image, subsystem_offset(image))[0]


def console_twin(image: bytes) -> bytes:
    at = subsystem_offset(image)
    if subsystem(image) != WINDOWS_GUI:
        raise ValueError("the program is not a windowed one")
    twin = bytearray(image)
    struct.pack_into("<H", twin, at, WINDOWS_CONSOLE)
    return bytes(twin)


def main() -> int:
    if len(sys.argv) != 3:
        print("usage: console_twin.py WINDOWED.exe TWIN.com", file=sys.stderr)
        return 2
    with open(sys.argv[1], "rb") as f:
        image = f.read()
    try:
        twin = console_twin(image)
    except ValueError as e:
        print(f"console_twin: {sys.argv[1]}: {e}", file=sys.stderr)
        return 1
    with open(sys.argv[2], "wb") as f:
        f.write(twin)
    return 0


if __name__ == "__main__":
    sys.exit(main())
