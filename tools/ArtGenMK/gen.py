"""Writes the pictures of rooms M and K into content/art. Run: python3 tools/ArtGenMK/gen.py"""
import os
import sys
sys.path.insert(0, os.path.dirname(__file__))
from svgkit import Art
import roomM

ROOT = os.path.join(os.path.dirname(__file__), '..', '..', 'content', 'art')
art = Art(os.path.abspath(ROOT), {})
roomM.build(art)
try:
    import roomK
    roomK.build(art)
except ImportError:
    pass
if '--list' in sys.argv:
    for name, title, r, size in art.written:
        print(name, r, size)
