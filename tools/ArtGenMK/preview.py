"""Composite preview: a base picture with overlays nested at their rectangles (for checking alignment).
Usage: python3 preview.py out.svg base.svg x,y:overlay.svg ..."""
import re
import sys


def body(p):
    s = open(p, encoding='utf-8').read()
    s = re.sub(r'<\?xml[^>]*\?>', '', s)
    return s


out, base = sys.argv[1], sys.argv[2]
parts = [re.sub(r'<svg ', '<svg x="0" y="0" ', body(base), count=1)]
for i, a in enumerate(sys.argv[3:]):
    pos, f = a.split(':', 1)
    x, y = pos.split(',')
    b = body(f)
    b = re.sub(r'id="([^"]+)"', lambda m: f'id="o{i}{m.group(1)}"', b)
    b = re.sub(r'url\(#([^)]+)\)', lambda m: f'url(#o{i}{m.group(1)})', b)
    parts.append(re.sub(r'<svg ', f'<svg x="{x}" y="{y}" ', b, count=1))
open(out, 'w').write('<svg xmlns="http://www.w3.org/2000/svg" version="1.1" width="2688" height="1242" viewBox="0 0 2688 1242">' + ''.join(parts) + '</svg>')
