"""Small helpers for writing flat SVG 1.1 pictures on the 2688 x 1242 design canvas.

Every drawing function works in design-canvas coordinates. An overlay picture is written with a
viewBox the size of its rectangle and its content shifted by the rectangle's corner, so the same
drawing code serves the wall picture and its overlays and they line up by construction.
"""
import os
import re

W, H = 2688, 1242
FONT = 'font-family="MotoyaLMaru"'


def lin(id_, stops, x1=0, y1=0, x2=0, y2=1, user=None):
    """Linear gradient. stops: list of (offset, colour[, opacity]). user: (x1, y1, x2, y2) in canvas units."""
    if user:
        x1, y1, x2, y2 = user
        units = ' gradientUnits="userSpaceOnUse"'
    else:
        units = ''
    s = ''.join(_stop(st) for st in stops)
    return f'<linearGradient id="{id_}" x1="{x1}" y1="{y1}" x2="{x2}" y2="{y2}"{units}>{s}</linearGradient>'


def rad(id_, stops, cx=0.5, cy=0.5, r=0.5, user=False):
    units = ' gradientUnits="userSpaceOnUse"' if user else ''
    s = ''.join(_stop(st) for st in stops)
    return f'<radialGradient id="{id_}" cx="{cx}" cy="{cy}" r="{r}"{units}>{s}</radialGradient>'


def _stop(st):
    if len(st) == 3:
        return f'<stop offset="{st[0]}" stop-color="{st[1]}" stop-opacity="{st[2]}"/>'
    return f'<stop offset="{st[0]}" stop-color="{st[1]}"/>'


def rect(x, y, w, h, fill, rx=0, extra=''):
    if isinstance(rx, str):
        rx, extra = 0, rx
    r = f' rx="{rx}"' if rx else ''
    return f'<rect x="{x:g}" y="{y:g}" width="{w:g}" height="{h:g}"{r} fill="{fill}"{_x(extra)}/>'


def circ(cx, cy, r, fill, extra=''):
    return f'<circle cx="{cx:g}" cy="{cy:g}" r="{r:g}" fill="{fill}"{_x(extra)}/>'


def ell(cx, cy, rx, ry, fill, extra=''):
    return f'<ellipse cx="{cx:g}" cy="{cy:g}" rx="{rx:g}" ry="{ry:g}" fill="{fill}"{_x(extra)}/>'


def path(d, fill='none', extra=''):
    return f'<path d="{d}" fill="{fill}"{_x(extra)}/>'


def line(x1, y1, x2, y2, stroke, sw, extra=''):
    return (f'<line x1="{x1:g}" y1="{y1:g}" x2="{x2:g}" y2="{y2:g}" stroke="{stroke}" '
            f'stroke-width="{sw:g}"{_x(extra)}/>')


def text(x, y, s, size, fill, extra=''):
    return (f'<text x="{x:g}" y="{y:g}" {FONT} font-size="{size:g}" text-anchor="middle" '
            f'fill="{fill}"{_x(extra)}>{s}</text>')


def _x(extra):
    return (' ' + extra) if extra else ''


def star(cx, cy, r, fill, points=5, inner=0.45, rot=-90, extra=''):
    import math
    pts = []
    for i in range(points * 2):
        rr = r if i % 2 == 0 else r * inner
        a = math.radians(rot + i * 180 / points)
        pts.append(f'{cx + rr * math.cos(a):.1f},{cy + rr * math.sin(a):.1f}')
    return path('M' + ' L'.join(pts) + ' Z', fill, extra)


class Art:
    """Collects the gradients a picture uses; writes full pictures and overlay pictures."""

    def __init__(self, root, defs):
        self.root = root
        self.defs = defs  # id -> gradient text
        self.written = []

    def _defs_for(self, body):
        used = []
        for id_ in re.findall(r'url\(#([A-Za-z0-9_]+)\)', body):
            if id_ not in used:
                used.append(id_)
        return ''.join(self.defs[i] for i in used)

    def full(self, name, title, body):
        self._write(name, title, body, 0, 0, W, H)

    def overlay(self, name, title, r, body):
        x, y, w, h = r
        self._write(name, title, body, x, y, w, h)

    def _write(self, name, title, body, x, y, w, h):
        d = self._defs_for(body)
        inner = body if (x == 0 and y == 0) else f'<g transform="translate({-x:g} {-y:g})">{body}</g>'
        svg = ('<?xml version="1.0" encoding="UTF-8"?>\n'
               f'<svg xmlns="http://www.w3.org/2000/svg" version="1.1" width="{w:g}" height="{h:g}" '
               f'viewBox="0 0 {w:g} {h:g}">\n<title>{title}</title>\n<defs>{d}</defs>\n{inner}\n</svg>\n')
        p = os.path.join(self.root, name)
        os.makedirs(os.path.dirname(p), exist_ok=True)
        with open(p, 'w', encoding='utf-8') as f:
            f.write(svg)
        self.written.append((name, title, (x, y, w, h), len(svg)))

    def composite(self, out, parts):
        """A preview picture: the bodies of a wall and some of its overlays, in canvas coordinates."""
        body = ''.join(parts)
        svg = (f'<svg xmlns="http://www.w3.org/2000/svg" version="1.1" width="{W}" height="{H}" '
               f'viewBox="0 0 {W} {H}"><defs>{self._defs_for(body)}</defs>{body}</svg>')
        with open(out, 'w', encoding='utf-8') as f:
            f.write(svg)
