"""Preview helper: python3 compose.py out.svg room base overlay1 overlay2 ... (uses /tmp/rows.json)."""
import sys, json, re, os
rows = {r[1]: r for r in json.load(open('/tmp/rows.json'))}
out, room, base, *ovs = sys.argv[1:]
art = os.path.join(os.path.dirname(__file__), '..', '..', 'content', 'art', room)
src = open(os.path.join(art, base + '.svg')).read()
parts = []
for n, o in enumerate(ovs):
    x, y, w, h = rows[o][3]
    s = open(os.path.join(art, o + '.svg')).read()
    s = re.sub(r'<\?xml[^>]*>', '', s)
    s = s.replace('<svg ', f'<svg x="{x}" y="{y}" ', 1)
    s = re.sub(r'id="(\w+)"', lambda m: f'id="o{n}{m.group(1)}"', s)
    s = re.sub(r'url\(#(\w+)\)', lambda m: f'url(#o{n}{m.group(1)})', s)
    parts.append(s)
src = src[:src.rfind('</svg>')] + ''.join(parts) + '</svg>'
open(out, 'w').write(src)
