"""Small helpers for writing the game's SVG pictures (design canvas 2688 x 1242).

Every picture is plain SVG 1.1: rects, circles, ellipses, paths, linear and radial
gradients, opacity, transforms and clip paths. Overlay pictures are drawn in canvas
coordinates and shifted by their rectangle, so they line up with their base picture.
"""
import os

W, H = 2688, 1242
FONT = "MotoyaLMaru"


def fmt(v):
    if isinstance(v, float):
        s = f"{v:.2f}".rstrip("0").rstrip(".")
        return s if s else "0"
    return str(v)


class Doc:
    """Collects gradient and clip definitions for one file."""

    def __init__(self):
        self.defs = []
        self.ids = set()

    def _stops(self, stops):
        out = []
        for s in stops:
            o, c = s[0], s[1]
            a = s[2] if len(s) > 2 else 1
            op = f' stop-opacity="{fmt(a)}"' if a != 1 else ""
            out.append(f'<stop offset="{fmt(o)}" stop-color="{c}"{op}/>')
        return "".join(out)

    def lin(self, gid, stops, x1=0, y1=0, x2=0, y2=1, user=False):
        if gid not in self.ids:
            self.ids.add(gid)
            u = ' gradientUnits="userSpaceOnUse"' if user else ""
            self.defs.append(
                f'<linearGradient id="{gid}" x1="{fmt(x1)}" y1="{fmt(y1)}" x2="{fmt(x2)}" y2="{fmt(y2)}"{u}>'
                f"{self._stops(stops)}</linearGradient>")
        return f"url(#{gid})"

    def rad(self, gid, stops, cx=0.5, cy=0.5, r=0.5, fx=None, fy=None, user=False):
        if gid not in self.ids:
            self.ids.add(gid)
            u = ' gradientUnits="userSpaceOnUse"' if user else ""
            f = ""
            if fx is not None:
                f = f' fx="{fmt(fx)}" fy="{fmt(fy)}"'
            self.defs.append(
                f'<radialGradient id="{gid}" cx="{fmt(cx)}" cy="{fmt(cy)}" r="{fmt(r)}"{f}{u}>'
                f"{self._stops(stops)}</radialGradient>")
        return f"url(#{gid})"

    def clip(self, cid, inner):
        if cid not in self.ids:
            self.ids.add(cid)
            self.defs.append(f'<clipPath id="{cid}">{inner}</clipPath>')
        return f"url(#{cid})"


def attrs(fill=None, stroke=None, sw=None, op=None, extra=""):
    a = ""
    if fill is not None:
        a += f' fill="{fill}"'
    if stroke is not None:
        a += f' stroke="{stroke}"'
    if sw is not None:
        a += f' stroke-width="{fmt(sw)}"'
    if op is not None:
        a += f' opacity="{fmt(op)}"'
    if extra:
        a += " " + extra
    return a


def R(x, y, w, h, fill, rx=0, stroke=None, sw=None, op=None, extra=""):
    r = f' rx="{fmt(rx)}"' if rx else ""
    return f'<rect x="{fmt(x)}" y="{fmt(y)}" width="{fmt(w)}" height="{fmt(h)}"{r}{attrs(fill, stroke, sw, op, extra)}/>'


def C(cx, cy, r, fill, stroke=None, sw=None, op=None, extra=""):
    return f'<circle cx="{fmt(cx)}" cy="{fmt(cy)}" r="{fmt(r)}"{attrs(fill, stroke, sw, op, extra)}/>'


def E(cx, cy, rx, ry, fill, stroke=None, sw=None, op=None, extra=""):
    return f'<ellipse cx="{fmt(cx)}" cy="{fmt(cy)}" rx="{fmt(rx)}" ry="{fmt(ry)}"{attrs(fill, stroke, sw, op, extra)}/>'


def P(d, fill, stroke=None, sw=None, op=None, extra=""):
    return f'<path d="{d}"{attrs(fill, stroke, sw, op, extra)}/>'


def L(x1, y1, x2, y2, stroke, sw, op=None, extra=""):
    return (f'<line x1="{fmt(x1)}" y1="{fmt(y1)}" x2="{fmt(x2)}" y2="{fmt(y2)}"'
            f'{attrs(None, stroke, sw, op, extra)}/>')


def G(inner, transform=None, op=None, clip=None):
    t = f' transform="{transform}"' if transform else ""
    o = f' opacity="{fmt(op)}"' if op is not None else ""
    c = f' clip-path="{clip}"' if clip else ""
    return f"<g{t}{o}{c}>{''.join(inner) if isinstance(inner, list) else inner}</g>"


def doc_text(w, h, d, body, title):
    defs = "\n".join(d.defs)
    return (f'<?xml version="1.0" encoding="UTF-8"?>\n'
            f'<svg xmlns="http://www.w3.org/2000/svg" version="1.1" width="{w}" height="{h}" '
            f'viewBox="0 0 {w} {h}">\n<title>{title}</title>\n<defs>\n{defs}\n</defs>\n{body}\n</svg>\n')


class Sheet:
    """Writes pictures and remembers them for the README table and the preview."""

    def __init__(self, root):
        self.root = root
        self.entries = []  # (relpath, what, rect or None, base relpath or None, size)

    def _write(self, rel, text):
        path = os.path.join(self.root, rel)
        os.makedirs(os.path.dirname(path), exist_ok=True)
        with open(path, "w", encoding="utf-8") as f:
            f.write(text)

    def full(self, rel, what, draw):
        d = Doc()
        body = draw(d)
        self._write(rel, doc_text(W, H, d, body if isinstance(body, str) else "".join(body), what))
        self.entries.append((rel, what, None, None, (W, H)))

    def overlay(self, rel, what, rect, base, draw):
        x, y, w, h = rect
        d = Doc()
        body = draw(d)
        body = body if isinstance(body, str) else "".join(body)
        g = f'<g transform="translate({-x} {-y})">{body}</g>'
        self._write(rel, doc_text(w, h, d, g, what))
        self.entries.append((rel, what, rect, base, (w, h)))

    def part(self, rel, what, size, draw):
        w, h = size
        d = Doc()
        body = draw(d)
        self._write(rel, doc_text(w, h, d, body if isinstance(body, str) else "".join(body), what))
        self.entries.append((rel, what, None, None, (w, h)))
