#!/usr/bin/env python3
"""Writes the third-party notices of a player build to standard output.

Every NuGet package the program was published with (read from the restore's assets file), with its licence,
copyright and the licence file it ships; the .NET runtime's own notices; and the libraries compiled into
raylib's native library. Licence texts named by an expression are printed once at the end from licenses/.
usage: notices.py project.assets.json RID LICENSE-FOLDER
"""
import json
import os
import re
import sys
import xml.etree.ElementTree as ET


def text_of(path):
    with open(path, encoding="utf-8", errors="replace") as f:
        return f.read().strip()


def nuspec_fields(folder):
    manifest = next((f for f in os.listdir(folder) if f.endswith(".nuspec")), None)
    if manifest is None:
        return {}
    root = ET.parse(os.path.join(folder, manifest)).getroot()
    meta = next(iter(root))
    fields = {}
    for child in meta:
        tag = child.tag.split("}")[-1]
        if tag in ("id", "version", "license", "copyright", "projectUrl", "authors"):
            fields[tag] = (child.text or "").strip()
            if tag == "license":
                fields["licenseType"] = child.get("type", "")
    return fields


def licence_files(folder):
    return sorted(f for f in os.listdir(folder)
                  if re.match(r"(?i)^(license|licence|third-party-notices)[^/]*$", f) and os.path.isfile(os.path.join(folder, f)))


def main():
    assets_path, rid, licenses = sys.argv[1:4]
    with open(assets_path, encoding="utf-8") as f:
        assets = json.load(f)
    package_roots = list(assets.get("packageFolders", {}).keys())
    expressions = set()
    out = ["Third-party notices for 六つの部屋からの脱出 (SixRooms)", "",
           "The game bundles the software below. Each entry gives its licence; full texts follow the list.", ""]

    def find(rel):
        for r in package_roots:
            p = os.path.join(r, rel)
            if os.path.isdir(p):
                return p
        return None

    names = sorted(k for k, v in assets["libraries"].items() if v.get("type") == "package")
    runtime = f"microsoft.netcore.app.runtime.{rid}"
    for r in package_roots:
        base = os.path.join(r, runtime)
        if os.path.isdir(base):
            newest = sorted(os.listdir(base), key=lambda v: [int(x) if x.isdigit() else x for x in re.split(r"[.-]", v)])[-1]
            names.append(f"{runtime}/{newest}")
            break

    for key in names:
        folder = find(assets["libraries"][key]["path"]) if key in assets["libraries"] else find(key)
        if folder is None:
            print(f"notices: package folder of {key} not found", file=sys.stderr)
            sys.exit(1)
        meta = nuspec_fields(folder)
        name, version = key.split("/")
        out.append("=" * 78)
        out.append(f"{meta.get('id', name)} {meta.get('version', version)}")
        if meta.get("licenseType") == "expression":
            out.append(f"Licence: {meta['license']}")
            expressions.update(t for t in re.split(r"[()\s]+", meta["license"]) if t and t not in ("OR", "AND", "WITH"))
        if meta.get("copyright"):
            out.append(f"Copyright: {meta['copyright']}")
        if meta.get("projectUrl"):
            out.append(f"Project: {meta['projectUrl']}")
        for lf in licence_files(folder):
            out += ["", f"--- {lf} ---", text_of(os.path.join(folder, lf))]
        out.append("")

    bundled = os.path.join(licenses, "raylib-bundled.txt")
    out += ["=" * 78, text_of(bundled), ""]
    expressions.add("Zlib")
    for expr in sorted(expressions):
        path = os.path.join(licenses, f"{expr}.txt")
        if not os.path.exists(path):
            print(f"notices: no licence text for {expr} in {licenses}", file=sys.stderr)
            sys.exit(1)
        out += ["=" * 78, f"Licence text: {expr}", "", text_of(path), ""]
    sys.stdout.write("\n".join(out) + "\n")


if __name__ == "__main__":
    main()
