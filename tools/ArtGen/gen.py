"""Writes the pictures of rooms A and L2 into content/art and the README table.

Usage: python3 tools/ArtGen/gen.py [--preview DIR]
With --preview, renders every picture with tools/SvgPreview and composes each overlay on its
base picture (needs ImageMagick), so the set can be checked by eye.
"""
import os
import subprocess
import sys

sys.path.insert(0, os.path.dirname(os.path.abspath(__file__)))
from artlib import Sheet  # noqa: E402
import room_a  # noqa: E402

ROOT = os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", "..", "content", "art")


def main():
    sheet = Sheet(os.path.normpath(ROOT))
    room_a.build(sheet)
    try:
        import room_l2
        room_l2.build(sheet)
    except ImportError:
        pass
    import readme
    readme.write(sheet)
    for rel, *_ in sheet.entries:
        size = os.path.getsize(os.path.join(sheet.root, rel))
        print(f"{size:7d}  {rel}")
    if "--preview" in sys.argv:
        preview(sheet, sys.argv[sys.argv.index("--preview") + 1])
    return sheet


def preview(sheet, out):
    exe = os.environ.get("SVGPREVIEW", os.path.join(os.path.dirname(__file__), "..", "SvgPreview", "bin", "Release", "net10.0", "SvgPreview"))
    folders = sorted({os.path.dirname(rel) for rel, *_ in sheet.entries})
    for folder in folders:
        files = [os.path.join(sheet.root, rel) for rel, *_ in sheet.entries if os.path.dirname(rel) == folder]
        os.makedirs(os.path.join(out, folder), exist_ok=True)
        subprocess.run([exe, os.path.join(out, folder)] + files, check=True, stdout=subprocess.DEVNULL)
    for rel, what, rect, base, size in sheet.entries:
        if rect is None:
            continue
        png = os.path.join(out, os.path.splitext(rel)[0] + ".png")
        bpng = os.path.join(out, os.path.splitext(base)[0] + ".png")
        onto = os.path.join(out, os.path.dirname(rel), "on_" + os.path.basename(png))
        subprocess.run(["composite", "-geometry", f"+{rect[0]}+{rect[1]}", png, bpng, onto], check=True)


if __name__ == "__main__":
    main()
