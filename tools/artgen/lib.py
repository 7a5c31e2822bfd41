"""Small helpers that write the game's SVG pictures (plain SVG 1.1)."""
import os, re, math

ROOT = os.path.join(os.path.dirname(__file__), '..', '..', 'content', 'art')
FONT = 'MotoyaLMaru'
W, H = 2688, 1242
GR = {}
ROWS = []  # (room, file, description, rect or None, base)


def lg(gid, stops, x1=0, y1=0, x2=0, y2=1, user=False):
    st = ''.join(f'<stop offset="{o}" stop-color="{c}"' + (f' stop-opacity="{a}"' if a is not None else '') + '/>'
                 for o, c, a in [(s + (None,))[:3] if len(s) == 2 else s for s in stops])
    u = ' gradientUnits="userSpaceOnUse"' if user else ''
    GR[gid] = f'<linearGradient id="{gid}" x1="{x1}" y1="{y1}" x2="{x2}" y2="{y2}"{u}>{st}</linearGradient>'
    return f'url(#{gid})'


def rg(gid, stops, cx=0.5, cy=0.5, r=0.5, fx=None, fy=None):
    st = ''.join(f'<stop offset="{o}" stop-color="{c}"' + (f' stop-opacity="{a}"' if a is not None else '') + '/>'
                 for o, c, a in [(s + (None,))[:3] if len(s) == 2 else s for s in stops])
    f = '' if fx is None else f' fx="{fx}" fy="{fy}"'
    GR[gid] = f'<radialGradient id="{gid}" cx="{cx}" cy="{cy}" r="{r}"{f}>{st}</radialGradient>'
    return f'url(#{gid})'


def defs_for(body):
    used, todo = [], list(dict.fromkeys(re.findall(r'url\(#([\w-]+)\)', body)))
    return ''.join(GR[i] for i in todo if i in GR)


def rect(x, y, w, h, fill, rx=0, extra=''):
    r = f' rx="{rx}"' if rx else ''
    return f'<rect x="{x:g}" y="{y:g}" width="{w:g}" height="{h:g}"{r} fill="{fill}"{extra}/>'


def circ(cx, cy, r, fill, extra=''):
    return f'<circle cx="{cx:g}" cy="{cy:g}" r="{r:g}" fill="{fill}"{extra}/>'


def ell(cx, cy, rx, ry, fill, extra=''):
    return f'<ellipse cx="{cx:g}" cy="{cy:g}" rx="{rx:g}" ry="{ry:g}" fill="{fill}"{extra}/>'


def path(d, fill='none', extra=''):
    return f'<path d="{d}" fill="{fill}"{extra}/>'


def line(x1, y1, x2, y2, stroke, sw, extra=''):
    return f'<path d="M{x1:g} {y1:g} L{x2:g} {y2:g}" fill="none" stroke="{stroke}" stroke-width="{sw:g}" stroke-linecap="round"{extra}/>'


def text(x, y, s, size, fill, anchor='middle', extra=''):
    return f'<text x="{x:g}" y="{y:g}" font-family="{FONT}" font-size="{size:g}" text-anchor="{anchor}" fill="{fill}"{extra}>{s}</text>'


def shadow(cx, cy, rx, ry, op=0.22):
    return ell(cx, cy, rx, ry, '#1e140c', f' opacity="{op}"')


_items = {}


def item(name, x, y, size):
    """An inventory icon (256 x 256) drawn at (x, y) with the given size."""
    if name not in _items:
        src = open(os.path.join(ROOT, 'items', name + '.svg'), encoding='utf-8').read()
        inner = re.sub(r'^.*?<svg[^>]*>', '', src, flags=re.S)
        inner = inner[:inner.rfind('</svg>')]
        pre = 'it_' + re.sub(r'\W', '', name) + '_'
        inner = re.sub(r'id="([\w-]+)"', lambda m: f'id="{pre}{m.group(1)}"', inner)
        inner = re.sub(r'url\(#([\w-]+)\)', lambda m: f'url(#{pre}{m.group(1)})', inner)
        _items[name] = inner.strip()
    s = size / 256
    return f'<g transform="translate({x:g},{y:g}) scale({s:g})">{_items[name]}</g>'


def _svg(w, h, body, title):
    return ('<?xml version="1.0" encoding="UTF-8"?>\n'
            f'<svg xmlns="http://www.w3.org/2000/svg" version="1.1" width="{w}" height="{h}" viewBox="0 0 {w} {h}">\n'
            f'<title>{title}</title>\n<defs>{defs_for(body)}</defs>\n{body}\n</svg>\n')


def _write(room, name, data):
    d = os.path.join(ROOT, room)
    os.makedirs(d, exist_ok=True)
    with open(os.path.join(d, name + '.svg'), 'w', encoding='utf-8') as f:
        f.write(data)


def full(room, name, title, body):
    _write(room, name, _svg(W, H, body, title))
    ROWS.append((room, name, title, None, None))


def over(room, name, title, r, body, base):
    """An overlay drawn in design-canvas coordinates, cut to the rectangle r = (x, y, w, h)."""
    x, y, w, h = r
    _write(room, name, _svg(w, h, f'<g transform="translate({-x:g},{-y:g})">{body}</g>', title))
    ROWS.append((room, name, title, r, base))


def vignette(gid='vig'):
    f = rg(gid, [(0, '#000000', 0), (0.7, '#000000', 0), (1, '#1a1020', 0.32)], r=0.75)
    return rect(0, 0, W, H, f)
