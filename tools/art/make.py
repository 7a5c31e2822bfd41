"""Writes every room picture of the game into content/art, and content/art/README.md.

Usage: python3 tools/art/make.py           rewrite the pictures and the README
       python3 tools/art/make.py --check   write them into a fresh temporary folder and compare them, byte for
                                           byte, with content/art; exit 1 on any difference

Change the drawing here, never in the SVG files. The screen parts (content/art/ui) are drawn by hand; the items
are drawn first, and the rooms draw the items lying in them from those same pictures.
"""
import filecmp
import os
import shutil
import sys
import tempfile

HERE = os.path.dirname(os.path.abspath(__file__))
sys.path.insert(0, HERE)

import svg  # noqa: E402
import readme  # noqa: E402

ART = os.path.normpath(os.path.join(HERE, "..", "..", "content", "art"))
ROOMS = ["items", "room_a", "room_l2", "room_ls", "room_l1", "room_m", "room_k", "inspect_radio", "screens", "doorways",
         "doorways_ls_l1", "wall_edges", "moments", "cord_run"]


def generate(out):
    """Draws every room into out (an art folder) and writes its README; returns the pictures written."""
    svg.OUT, svg.ITEMS = out, os.path.join(out, "items")   # the items just drawn, which the rooms use
    svg.PICTURES.clear()
    for name in ROOMS:
        svg.forget_definitions()   # ids are a room's own; two rooms may use one for different things
        __import__(name).build()
    readme.write(out, svg.PICTURES)
    return list(svg.PICTURES)


def check():
    """Compares a fresh generation with content/art: every picture, nothing left over, the README."""
    with tempfile.TemporaryDirectory(prefix="sixrooms-art-") as out:
        pictures = generate(out)
        made = {p.path + ".svg" for p in pictures} | {"README.md"}
        problems = [f"{rel}: differs from what the generator makes" for rel in sorted(made)
                    if not os.path.exists(os.path.join(ART, rel)) or
                    not filecmp.cmp(os.path.join(out, rel), os.path.join(ART, rel), shallow=False)]
        for folder in sorted({os.path.dirname(p.path) for p in pictures}):
            for name in sorted(os.listdir(os.path.join(ART, folder))):
                if f"{folder}/{name}" not in made:
                    problems.append(f"{folder}/{name}: not made by the generator (remove it or draw it here)")
    for p in problems:
        print(p, file=sys.stderr)
    print(f"{len(pictures)} pictures checked, {len(problems)} problems")
    return 1 if problems else 0


def main(args):
    if args == ["--check"]:
        return check()
    if args:
        print(__doc__, file=sys.stderr)
        return 64
    with tempfile.TemporaryDirectory(prefix="sixrooms-art-") as out:
        pictures = generate(out)   # all or nothing: a room that fails to draw leaves content/art as it was
        for rel in [p.path + ".svg" for p in pictures] + ["README.md"]:
            os.makedirs(os.path.dirname(os.path.join(ART, rel)), exist_ok=True)
            shutil.copyfile(os.path.join(out, rel), os.path.join(ART, rel))
    made = {p.path + ".svg" for p in pictures}
    for folder in sorted({os.path.dirname(p.path) for p in pictures}):
        for name in sorted(os.listdir(os.path.join(ART, folder))):
            if f"{folder}/{name}" not in made:
                print(f"{folder}/{name}: not made by the generator; remove it or draw it here", file=sys.stderr)
    print(f"{len(pictures)} pictures written to {ART}")
    return 0


if __name__ == "__main__":
    sys.exit(main(sys.argv[1:]))
