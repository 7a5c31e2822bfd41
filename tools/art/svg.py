"""The drawing helpers every room module uses to write the game's SVG pictures (design canvas 2688 x 1242).

Every picture is plain SVG 1.1: rects, circles, ellipses, paths, lines, text, linear and radial gradients,
clip paths and transforms. Shapes take their colour's transparency as fill-opacity / stroke-opacity on the
shape itself (`op=`), which the rasteriser draws in one pass; a group with its own opacity would need an
offscreen layer, so the helpers only write one when asked for with `layer=True`.

An overlay is drawn in design-canvas coordinates and shifted by its rectangle, so the same drawing code
serves a wall and its overlays and they line up by construction.
"""
import math
import os
import re

W, H = 2688, 1242
FONT = "MotoyaLMaru"


def num(v):
    """A coordinate as written: integers as they are, other numbers to two decimals."""
    if isinstance(v, float):
        if v.is_integer():
            return str(int(v))
        s = f"{v:.2f}".rstrip("0").rstrip(".")
        return "0" if s in ("", "-0") else s
    return str(v)


# ---------------------------------------------------------------- gradients and clips
_defs = {}


def _define(gid, make):
    """Registers a definition; an id already used for other content gets a numbered twin, so every
    picture refers to exactly what its drawing code asked for. make(id) gives the definition's text."""
    base, n = gid, 1
    while gid in _defs and _defs[gid] != make(gid):
        n += 1
        gid = f"{base}{n}"
    _defs[gid] = make(gid)
    return f"url(#{gid})"


def forget_definitions():
    _defs.clear()


def _stops(stops):
    out = []
    for s in stops:
        a = s[2] if len(s) > 2 and s[2] is not None else 1
        op = f' stop-opacity="{num(a)}"' if a != 1 else ""
        out.append(f'<stop offset="{num(s[0])}" stop-color="{s[1]}"{op}/>')
    return "".join(out)


def lin(gid, stops, x1=0, y1=0, x2=0, y2=1, user=False):
    """A linear gradient; stops are (offset, colour[, opacity]). user: True, or (x1, y1, x2, y2) in canvas units."""
    if isinstance(user, tuple):
        x1, y1, x2, y2 = user
    u = ' gradientUnits="userSpaceOnUse"' if user else ""
    return _define(gid, lambda i: f'<linearGradient id="{i}" x1="{num(x1)}" y1="{num(y1)}" x2="{num(x2)}" '
                                  f'y2="{num(y2)}"{u}>{_stops(stops)}</linearGradient>')


def rad(gid, stops, cx=0.5, cy=0.5, r=0.5, fx=None, fy=None, user=False):
    u = ' gradientUnits="userSpaceOnUse"' if user else ""
    f = f' fx="{num(fx)}" fy="{num(fy)}"' if fx is not None else ""
    return _define(gid, lambda i: f'<radialGradient id="{i}" cx="{num(cx)}" cy="{num(cy)}" r="{num(r)}"{f}{u}>'
                                  f"{_stops(stops)}</radialGradient>")


def clip(cid, inner):
    return _define(cid, lambda i: f'<clipPath id="{i}">{inner}</clipPath>')


def defs_for(body):
    """The definitions a body refers to, each once, in order of first use (clip paths may refer to gradients)."""
    out, seen = [], set()

    def visit(text):
        for gid in re.findall(r"url\(#([\w-]+)\)", text):
            if gid not in seen and gid in _defs:
                seen.add(gid)
                visit(_defs[gid])
                out.append(_defs[gid])
    visit(body)
    return "".join(out)


# ---------------------------------------------------------------- shapes
_OWN_OPACITY = re.compile(r'(?<![\w-])opacity="([\d.]+)"')


def _paint(fill, stroke, sw, op, extra):
    """Colour attributes. op is the shape's own transparency: it goes on its fill and its stroke (an
    opacity="..." in extra is taken the same way), so no offscreen layer is needed for one shape."""
    extra = extra.strip() if extra else ""
    m = _OWN_OPACITY.search(extra)
    if m and "fill-opacity" not in extra and "stroke-opacity" not in extra:
        v = float(m.group(1))
        op = v if op is None else op * v
        extra = (extra[:m.start()] + extra[m.end():]).strip()
        extra = re.sub(r"\s+", " ", extra)
    a = ""
    if fill is not None:
        a += f' fill="{fill}"'
        if op is not None and fill != "none":
            a += f' fill-opacity="{num(op)}"'
    if stroke is not None:
        a += f' stroke="{stroke}"'
    if sw is not None:
        a += f' stroke-width="{num(sw)}"'
    if op is not None and (stroke is not None or 'stroke="' in extra):
        a += f' stroke-opacity="{num(op)}"'
    return a + (" " + extra if extra else "")


def rect(x, y, w, h, fill, rx=0, extra="", stroke=None, sw=None, op=None):
    if isinstance(rx, str):
        rx, extra = 0, rx
    r = f' rx="{num(rx)}"' if rx else ""
    return (f'<rect x="{num(x)}" y="{num(y)}" width="{num(w)}" height="{num(h)}"{r}'
            f'{_paint(fill, stroke, sw, op, extra)}/>')


def circ(cx, cy, r, fill, extra="", stroke=None, sw=None, op=None):
    return f'<circle cx="{num(cx)}" cy="{num(cy)}" r="{num(r)}"{_paint(fill, stroke, sw, op, extra)}/>'


def ell(cx, cy, rx, ry, fill, extra="", stroke=None, sw=None, op=None):
    return (f'<ellipse cx="{num(cx)}" cy="{num(cy)}" rx="{num(rx)}" ry="{num(ry)}"'
            f'{_paint(fill, stroke, sw, op, extra)}/>')


def path(d, fill="none", extra="", stroke=None, sw=None, op=None):
    return f'<path d="{d}"{_paint(fill, stroke, sw, op, extra)}/>'


def line(x1, y1, x2, y2, stroke, sw, extra="", op=None, cap=None):
    c = f' stroke-linecap="{cap}"' if cap else ""
    return (f'<line x1="{num(x1)}" y1="{num(y1)}" x2="{num(x2)}" y2="{num(y2)}"'
            f'{_paint(None, stroke, sw, op, extra)}{c}/>')


def text(x, y, s, size, fill, anchor="middle", extra=""):
    return (f'<text x="{num(x)}" y="{num(y)}" font-family="{FONT}" font-size="{num(size)}" text-anchor="{anchor}"'
            f'{_paint(fill, None, None, None, extra)}>{s}</text>')


def star(cx, cy, r, fill, points=5, inner=0.45, rot=-90, extra=""):
    pts = []
    for i in range(points * 2):
        rr = r if i % 2 == 0 else r * inner
        a = math.radians(rot + i * 180 / points)
        pts.append(f"{cx + rr * math.cos(a):.1f},{cy + rr * math.sin(a):.1f}")
    return path("M" + " L".join(pts) + " Z", fill, extra)


def group(inner, transform=None, op=None, clip=None, layer=False):
    """A group. op needs layer=True: group opacity costs an offscreen layer, so it must be meant."""
    if op is not None and not layer:
        raise ValueError("group opacity needs layer=True; put op on the shapes instead")
    t = f' transform="{transform}"' if transform else ""
    o = f' opacity="{num(op)}"' if op is not None else ""
    c = f' clip-path="{clip}"' if clip else ""
    body = "".join(inner) if isinstance(inner, (list, tuple)) else inner
    return f"<g{t}{o}{c}>{body}</g>"


def edge_shade(fill, clear):
    """A full-canvas shade (a vignette) in the radial gradient `fill`, which is transparent inside the ellipse of
    `clear` times the canvas round its centre. Only the edges outside that ellipse (cut to the canvas) are painted:
    the same picture, without the rasteriser working through the clear middle."""
    rx, ry = min(clear * W, W / 2), min(clear * H, H / 2)
    d = (f"M0 0 H{W} V{H} H0 Z M{num(W / 2 - rx)} {num(H / 2)} a{num(rx)} {num(ry)} 0 1 0 {num(2 * rx)} 0 "
         f"a{num(rx)} {num(ry)} 0 1 0 {num(-2 * rx)} 0 Z")
    return path(d, fill, 'fill-rule="evenodd"')


def join(parts):
    return parts if isinstance(parts, str) else "".join(join(p) for p in parts)


# ---------------------------------------------------------------- item pictures
_items = {}
ITEMS = None   # the folder of item pictures, set by the writer


def item(name, x, y, size):
    """An item picture (its own 256 x 256 viewBox) from content/art/items, drawn at (x, y) at the given size."""
    if name not in _items:
        src = open(os.path.join(ITEMS, name + ".svg"), encoding="utf-8").read()
        inner = re.sub(r"^.*?<svg[^>]*>", "", src, flags=re.S)
        inner = inner[:inner.rfind("</svg>")]
        inner = re.sub(r"<title>.*?</title>", "", inner, flags=re.S)
        pre = "it_" + re.sub(r"\W", "", name) + "_"
        inner = re.sub(r'id="([\w-]+)"', lambda m: f'id="{pre}{m.group(1)}"', inner)
        inner = re.sub(r"url\(#([\w-]+)\)", lambda m: f"url(#{pre}{m.group(1)})", inner)
        _items[name] = inner.strip()
    return f'<g transform="translate({x:g},{y:g}) scale({size / 256:g})">{_items[name]}</g>'


# ---------------------------------------------------------------- writing
class Picture:
    def __init__(self, path, title, rect, base, size):
        self.path, self.title, self.rect, self.base, self.size = path, title, rect, base, size

    @property
    def full(self):
        return self.rect is None and self.size == (W, H)


PICTURES = []   # every picture written, in order
OUT = None      # the art folder being written


def _svg(w, h, body, title):
    return ('<?xml version="1.0" encoding="UTF-8"?>\n'
            f'<svg xmlns="http://www.w3.org/2000/svg" version="1.1" width="{w}" height="{h}" viewBox="0 0 {w} {h}">\n'
            f'<title>{title}</title>\n<defs>{defs_for(body)}</defs>\n{body}\n</svg>\n')


def _write(rel, data):
    if any(p.path == rel for p in PICTURES):
        raise ValueError(f"{rel} written twice")
    target = os.path.join(OUT, rel + ".svg")
    os.makedirs(os.path.dirname(target), exist_ok=True)
    with open(target, "w", encoding="utf-8", newline="\n") as f:
        f.write(data)


def full(rel, title, body):
    """A wall or close-up filling the design canvas. rel: 'roomA/wall_front' (no extension)."""
    body = join(body() if callable(body) else body)
    _write(rel, _svg(W, H, body, title))
    PICTURES.append(Picture(rel, title, None, None, (W, H)))


def part(rel, title, size, body):
    """A picture of its own size (w, h), drawn in its own coordinates, such as a control of an item's close-up."""
    w, h = size
    body = join(body() if callable(body) else body)
    _write(rel, _svg(num(w), num(h), body, title))
    PICTURES.append(Picture(rel, title, None, None, (w, h)))


def overlay(rel, title, r, body, base=None):
    """A part of a base picture, drawn in canvas coordinates and cut to its rectangle r = (x, y, w, h).
    base defaults to the full picture of the same folder whose name is the longest start of this one."""
    x, y, w, h = r
    base = base or _base_of(rel)
    body = join(body() if callable(body) else body)
    _write(rel, _svg(num(w), num(h), f'<g transform="translate({-x:g},{-y:g})">{body}</g>', title))
    PICTURES.append(Picture(rel, title, tuple(r), base, (w, h)))


def _base_of(rel):
    folder, name = os.path.split(rel)
    bases = [p.path for p in PICTURES if p.full and os.path.dirname(p.path) == folder
             and name.startswith(os.path.basename(p.path))]
    if not bases:
        raise ValueError(f"{rel}: no base picture drawn before it")
    return max(bases, key=len)


def picture_body(rel):
    """A picture already written in this run (rel: 'roomLS/wall_left'), as a drawing to set into another one: its
    own definitions carried along under ids of their own, so they cannot meet the other picture's."""
    src = open(os.path.join(OUT, rel + ".svg"), encoding="utf-8").read()
    inner = re.sub(r"^.*?<svg[^>]*>", "", src, flags=re.S)
    inner = re.sub(r"<title>.*?</title>", "", inner[:inner.rfind("</svg>")], flags=re.S)
    pre = "pic_" + re.sub(r"\W", "", rel) + "_"
    inner = re.sub(r'id="([\w-]+)"', lambda m: f'id="{pre}{m.group(1)}"', inner)
    inner = re.sub(r"url\(#([\w-]+)\)", lambda m: f"url(#{pre}{m.group(1)})", inner)
    return inner.strip()
