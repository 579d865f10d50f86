#!/usr/bin/env python3
"""Gathers the licences of everything a published game folder ships.

licences.py PUBLISH_FOLDER DEST_FOLDER CREDITS_FILE

Reads the program's .deps.json for the packages it was built from (the .NET runtime
included), copies each package's own licence and notice files from the local package
cache into DEST_FOLDER/<package>/, and writes DEST_FOLDER/README.md listing every
package with its version, licence and home page, followed by the game's own credits.
"""
import json
import os
import re
import shutil
import sys
import xml.etree.ElementTree as ET

NOTICE = re.compile(r"^(licen[cs]e|copying|third-?party-?notices|notice)([.-].*)?$", re.IGNORECASE)


def package_cache():
    return os.environ.get("NUGET_PACKAGES") or os.path.join(os.path.expanduser("~"), ".nuget", "packages")


def nuspec_of(folder):
    for name in os.listdir(folder):
        if name.endswith(".nuspec"):
            root = ET.parse(os.path.join(folder, name)).getroot()
            meta = next(child for child in root if child.tag.endswith("metadata"))
            return {child.tag.split("}")[-1]: (child.text or "").strip() for child in meta} | {
                "licenseType": next((c.get("type") for c in meta if c.tag.endswith("license")), None)}
    return {}


def main(publish, dest, credits):
    deps_file = next(os.path.join(publish, n) for n in os.listdir(publish) if n.endswith(".deps.json"))
    with open(deps_file, encoding="utf-8") as f:
        libraries = json.load(f)["libraries"]
    os.makedirs(dest, exist_ok=True)
    rows = []
    for key, library in sorted(libraries.items(), key=lambda kv: kv[0].lower()):
        if library.get("type") not in ("package", "runtimepack"):
            continue
        name, version = key.split("/", 1)
        name = name.removeprefix("runtimepack.")
        folder = os.path.join(package_cache(), name.lower(), version.lower())
        if not os.path.isdir(folder):
            rows.append((name, version, "(not in the package cache)", ""))
            continue
        spec = nuspec_of(folder)
        copied = []
        for file in sorted(os.listdir(folder)):
            if NOTICE.match(file) and os.path.isfile(os.path.join(folder, file)):
                os.makedirs(os.path.join(dest, name), exist_ok=True)
                shutil.copyfile(os.path.join(folder, file), os.path.join(dest, name, file))
                copied.append(f"{name}/{file}")
        licence = spec.get("license") if spec.get("licenseType") == "expression" else None
        licence = licence or ", ".join(copied) or spec.get("licenseUrl") or "not stated by the package; see its home page"
        if licence and copied and licence not in copied:
            licence += " (" + ", ".join(copied) + ")"
        rows.append((name, version, licence, spec.get("projectUrl", "")))

    with open(os.path.join(dest, "README.md"), "w", encoding="utf-8") as out:
        out.write("# Licences\n\nFour Fronts ships these libraries, each under its own licence; the\n"
                  "files next to this one are their licence and notice texts.\n\n")
        out.write("| library | version | licence | home |\n|---|---|---|---|\n")
        for name, version, licence, url in rows:
            out.write(f"| {name} | {version} | {licence} | {url} |\n")
        out.write("\n")
    shutil.copyfile(credits, os.path.join(dest, "CREDITS.md"))


if __name__ == "__main__":
    if len(sys.argv) != 4:
        sys.exit(__doc__)
    main(*sys.argv[1:])
