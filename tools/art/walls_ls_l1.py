"""Rooms LS and L1: their palettes, walls, close-up backgrounds and the views through their doorways."""
import math
from svg import W, H, edge_shade, rect, circ, ell, path, line, lin, rad


def shadow(cx, cy, rx, ry, op=0.22):
    return ell(cx, cy, rx, ry, '#1e140c', op=op)


def vignette(gid='vig'):
    f = rad(gid, [(0, '#000000', 0), (0.7, '#000000', 0), (1, '#1a1020', 0.32)], r=0.75)
    return edge_shade(f, 0.7 * 0.75)

PAL = {
    'LS': dict(wall=('#dde4ec', '#bcc8d6'), line='#aebccb', wain=('#9fb0c3', '#8798ad'), panel='#b9c6d4',
               rail='#eef2f6', floor=('#8e735d', '#6b5444'), board='#5b4739', skirt='#7d8ea3'),
    'L1': dict(wall=('#f6e2ae', '#e8c47e'), line='#dfb971', wain=('#cf9c50', '#b98744'), panel='#e0b46c',
               rail='#fcefcf', floor=('#a06e42', '#784b2b'), board='#66421f', skirt='#a97a3a'),
}


def room_bg(room):
    p = PAL[room]
    k = room.lower()
    o = [rect(0, 0, W, 900, lin(k + 'wall', [(0, p['wall'][0]), (1, p['wall'][1])]))]
    o.append(rect(0, 0, W, 36, p['wain'][1], extra=' opacity="0.55"'))
    for x in range(80, W, 190):
        o.append(rect(x, 36, 6, 560, p['line'], extra=' opacity="0.55"'))
    o.append(rect(0, 596, W, 290, lin(k + 'wain', [(0, p['wain'][0]), (1, p['wain'][1])])))
    o.append(rect(0, 588, W, 18, p['rail']))
    for x in range(40, W, 250):
        o.append(rect(x, 630, 200, 215, 'none', 8, f' stroke="{p["panel"]}" stroke-width="4"'))
    o.append(rect(0, 872, W, 30, p['skirt']))
    o.append(rect(0, 900, W, 342, lin(k + 'floor', [(0, p['floor'][0]), (1, p['floor'][1])])))
    ys = [900, 934, 975, 1025, 1085, 1155, 1242]
    for i, y in enumerate(ys[1:-1]):
        o.append(rect(0, y, W, 3, p['board'], extra=' opacity="0.6"'))
    for i in range(len(ys) - 1):
        step = 330 + i * 60
        off = (i * 137) % step
        for x in range(-off, W, step):
            o.append(rect(x, ys[i], 3, ys[i + 1] - ys[i], p['board'], extra=' opacity="0.45"'))
    o.append(rect(0, 900, W, 40, '#000', extra=' opacity="0.08"'))
    return ''.join(o)


def zoom_bg(room, floor_y=880, z=1.9):
    """A close-up's background: the same wall as the room's (stripes above a dado rail, the wainscot with its
    panels, the skirting) seen z times nearer, and the floor boards running away from it."""
    p = PAL[room]
    k = room.lower()
    rail = floor_y - 290 * z
    o = [rect(0, 0, W, min(floor_y, H), lin(k + 'zwall', [(0, p['wall'][0]), (1, p['wall'][1])]))]
    for x in range(60, W, int(190 * z)):
        o.append(rect(x, 0, 6 * z, rail, p['line'], op=0.55))
    o.append(rect(0, rail, W, min(floor_y, H) - rail, lin(k + 'zwain', [(0, p['wain'][0]), (1, p['wain'][1])])))
    pw, gap = 200 * z, 250 * z
    x0 = W / 2 - pw / 2 - gap * math.ceil((W / 2) / gap)
    x = x0
    while x < W:
        o.append(rect(x, rail + 34 * z, pw, 215 * z, 'none', 8 * z, stroke=p['panel'], sw=4 * z))
        o.append(rect(x + 3 * z, rail + 36 * z, pw - 6 * z, 5 * z, '#ffffff', 3 * z, op=0.18))
        x += gap
    o.append(rect(0, rail - 8 * z, W, 18 * z, p['rail']) + rect(0, rail + 10 * z, W, 4 * z, '#000000', op=0.08))
    if floor_y - 30 * z < H:
        o.append(rect(0, floor_y - 30 * z, W, 30 * z, p['skirt']) + rect(0, floor_y - 30 * z, W, 4 * z, '#ffffff', op=0.2))
    if floor_y < H:
        o.append(floor_boards(room, floor_y))
    return ''.join(o)


def floor_boards(room, top, vx=W / 2, vy=-2600):
    """The floor from y top to the bottom of the picture, its boards running toward the wall (to a vanishing
    point far above the wall), their butt joints closer together with distance."""
    p = PAL[room]
    k = room.lower()
    o = [rect(0, top, W, H - top, lin(k + 'zfloor', [(0, p['floor'][0]), (1, p['floor'][1])]))]
    n = 15
    for i in range(-n, n + 1):
        xb = vx + i * 240                      # where the seam meets the bottom edge
        t = (top - vy) / (H - vy)
        xt = vx + (xb - vx) * t                # and where it meets the wall
        o.append(line(xt, top, xb, H, p['board'], 4, op=0.55))
    rows = [top + (H - top) * (r / 5) ** 1.35 for r in range(1, 5)]
    for r, y in enumerate(rows):
        t = (y - vy) / (H - vy)
        for i in range(-n, n):
            if (i + r) % 3:
                continue
            xa = vx + (i * 240) * t
            xb = vx + ((i + 1) * 240) * t
            o.append(line(xa, y, xb, y, p['board'], 3, op=0.5))
    o.append(rect(0, top, W, 24, '#000000', op=0.12))
    return ''.join(o)


def frame_door(x, y, w, h, trim='#f3f0ea', inner=''):
    """An open doorway (x, y, w, h) with trim, showing 'inner' clipped by drawing order."""
    o = [rect(x - 26, y - 26, w + 52, h + 26, trim, 6)]
    o.append(rect(x - 26, y - 26, w + 52, h + 26, 'none', 6, ' stroke="#000" stroke-opacity="0.12" stroke-width="4"'))
    o.append(f'<g transform="translate({x},{y})">{inner}</g>')
    o.append(rect(x, y, 14, h, '#000', extra=' opacity="0.12"'))
    o.append(rect(x, y, w, 12, '#000', extra=' opacity="0.15"'))
    return ''.join(o)


def rug(x0, x1, y0=945, y1=1150, inset=70, cols=('#8a9bb8', '#6f809e', '#e9dcc4', '#c9806a'), key='lsRug'):
    """A flat-woven rug lying on the floor in front of the furniture, its far edge narrower."""
    o = [path(f'M{x0 + inset} {y0} L{x1 - inset} {y0} L{x1} {y1} L{x0} {y1} Z', lin(key, [(0, cols[0]), (1, cols[1])]))]
    o.append(path(f'M{x0 + inset + 30} {y0 + 22} L{x1 - inset - 30} {y0 + 22} L{x1 - 36} {y1 - 24} L{x0 + 36} {y1 - 24} Z', 'none',
                  stroke=cols[2], sw=8))
    o.append(path(f'M{x0 + inset + 60} {y0 + 44} L{x1 - inset - 60} {y0 + 44} L{x1 - 72} {y1 - 48} L{x0 + 72} {y1 - 48} Z', 'none',
                  stroke=cols[3], sw=5))
    cx, cy = (x0 + x1) / 2, (y0 + y1) / 2
    o.append(path(f'M{cx - 120} {cy} L{cx} {cy - 40} L{cx + 120} {cy} L{cx} {cy + 44} Z', cols[3], op=0.8))
    for i in range(0, 23):
        fx = x0 + 20 + i * (x1 - x0 - 40) / 22
        o.append(line(fx, y1, fx - 4, y1 + 14, cols[2], 4, cap='round'))
    return ''.join(o)


def clock(cx, cy, r):
    """The wall clock of room L1 (both its walls show the same one night: ten to two)."""
    hour = math.radians(360 * (1 + 50 / 60) / 12)
    minute = math.radians(360 * 50 / 60)
    o = [circ(cx + 4, cy + 6, r, '#3a2410', op=0.15), circ(cx, cy, r, '#fbefd2'), circ(cx, cy, r * 0.84, '#fffaf0')]
    for k in range(12):
        a = math.radians(k * 30)
        r1 = r * (0.66 if k % 3 == 0 else 0.72)
        o.append(line(cx + math.sin(a) * r1, cy - math.cos(a) * r1, cx + math.sin(a) * r * 0.78,
                      cy - math.cos(a) * r * 0.78, '#b08a5a', r * (0.06 if k % 3 == 0 else 0.035), cap='round'))
    o.append(line(cx, cy, cx + math.sin(hour) * r * 0.42, cy - math.cos(hour) * r * 0.42, '#6b4a2c', r * 0.1, cap='round'))
    o.append(line(cx, cy, cx + math.sin(minute) * r * 0.64, cy - math.cos(minute) * r * 0.64, '#6b4a2c', r * 0.065, cap='round'))
    o.append(circ(cx, cy, r * 0.08, '#6b4a2c'))
    return ''.join(o)


def _far_floor(w, h, fy, col, line_col):
    """The floor of the room beyond, its boards running away from the doorway."""
    o = [rect(0, fy, w, h - fy, col)]
    for i in range(1, 4):
        y = fy + (h - fy) * (i / 4) ** 1.4
        o.append(rect(0, y, w, 2, line_col, op=0.6))
    return ''.join(o)


def view(kind, w, h):
    """What one sees through a doorway, drawn in the doorway's own box (0..w, 0..h): the far wall of the room
    beyond, facing the same way, as that room's own wall picture shows it."""
    fy = h * 0.8
    if kind == 'LS':
        # LS's east wall: the magazine rack, the doorway on to L2 and the small lamp table
        o = [rect(0, 0, w, fy, lin('vLSw', [(0, '#d3dbe5'), (1, '#b4c1cf')]))]
        for x in range(10, int(w), 46):
            o.append(rect(x, 10, 2, fy * 0.55, '#aebccb', op=0.55))
        o.append(rect(0, fy * 0.6, w, fy * 0.4, lin('vLSwain', [(0, '#9fb0c3'), (1, '#8798ad')])))
        o.append(rect(0, fy * 0.6 - 3, w, 6, '#eef2f6'))
        o.append(rect(w * 0.58, fy * 0.3, w * 0.24, fy * 0.7, '#f3f0ea'))
        o.append(rect(w * 0.61, fy * 0.33, w * 0.18, fy * 0.67, lin('vLSdoor', [(0, '#cfe0b8'), (1, '#a9c58c')])))
        o.append(rect(w * 0.64, fy * 0.5, w * 0.12, fy * 0.5, '#3a332d'))
        o.append(rect(w * 0.14, fy * 0.25, w * 0.14, fy * 0.16, '#6a5544', 2) + rect(w * 0.155, fy * 0.27, w * 0.11, fy * 0.12, '#dfe9f2'))
        # the two magazines standing in the rack: OCEAN (sea and waves), BIRD (a red bird on a branch)
        mw, mh = w * 0.1, fy * 0.2
        ocean = (rect(0, 0, mw, mh, lin('vLSocean', [(0, '#7cc3e8'), (1, '#2f6fa8')]), 2) + rect(mw * 0.15, mh * 0.08, mw * 0.7, mh * 0.08, '#ffffff', 1) +
                 path(f'M0 {mh*0.6:g} Q{mw*0.25:g} {mh*0.52:g} {mw*0.5:g} {mh*0.6:g} T{mw:g} {mh*0.6:g} V{mh:g} H0 Z', '#ffffff', op=0.35) +
                 circ(mw * 0.7, mh * 0.35, mw * 0.1, '#fde7a6'))
        bird = (rect(0, 0, mw, mh, lin('vLSbird', [(0, '#fff3c4'), (1, '#f3c766')]), 2) + rect(mw * 0.2, mh * 0.08, mw * 0.6, mh * 0.08, '#6b3d22', 1) +
                line(mw * 0.05, mh * 0.74, mw * 0.95, mh * 0.7, '#8a5a34', 2) + ell(mw * 0.5, mh * 0.55, mw * 0.2, mh * 0.1, '#e0674c') +
                circ(mw * 0.66, mh * 0.45, mw * 0.1, '#e0674c'))
        o.append(f'<g transform="translate({w*0.1:g},{fy*0.66:g}) rotate(-6)">{ocean}</g>')
        o.append(f'<g transform="translate({w*0.21:g},{fy*0.665:g}) rotate(5)">{bird}</g>')
        o.append(rect(w * 0.08, fy * 0.8, w * 0.26, fy * 0.14, '#c99560', 3) + rect(w * 0.09, fy * 0.94, w * 0.02, fy * 0.06, '#8a5a34')
                 + rect(w * 0.31, fy * 0.94, w * 0.02, fy * 0.06, '#8a5a34'))
        o.append(rect(w * 0.86, fy * 0.74, w * 0.1, 4, '#5d6d82') + rect(w * 0.905, fy * 0.74, 4, fy * 0.26, '#55647a'))
        o.append(path(f'M{w*0.87:g} {fy*0.74:g} L{w*0.88:g} {fy*0.66:g} L{w*0.94:g} {fy*0.66:g} L{w*0.95:g} {fy*0.74:g} Z', '#efe6d2'))
        o.append(rect(0, fy - 8, w, 8, '#7d8ea3'))
        o.append(_far_floor(w, h, fy, '#7e6552', '#5b4739'))
    elif kind == 'L1':
        # L1's west wall: the night window with its curtains, the low cabinet with the vase and books
        o = [rect(0, 0, w, fy, lin('vL1w', [(0, '#f3dca4'), (1, '#e2bc76')]))]
        for x in range(14, int(w), 46):
            o.append(rect(x, 10, 2, fy * 0.55, '#dfb971', op=0.55))
        o.append(rect(0, fy * 0.6, w, fy * 0.4, lin('vL1wain', [(0, '#cf9c50'), (1, '#b98744')])))
        o.append(rect(0, fy * 0.6 - 3, w, 6, '#fcefcf'))
        wx, wy, ww, wh = w * 0.42, fy * 0.14, w * 0.42, fy * 0.34
        o.append(rect(wx - 6, wy - 6, ww + 12, wh + 12, '#fbefd2', 3) + rect(wx, wy, ww, wh, lin('vL1win', [(0, '#141b44'), (1, '#454a86')])))
        o.append(circ(wx + ww * 0.76, wy + wh * 0.24, ww * 0.06, '#fff6d0') + circ(wx + ww * 0.79, wy + wh * 0.21, ww * 0.055, '#2b3372'))
        o.append(rect(wx + ww / 2 - 2, wy, 4, wh, '#fbefd2') + rect(wx, wy + wh / 2 - 2, ww, 4, '#fbefd2'))
        o.append(rect(wx - 20, wy - 12, 26, wh + 40, '#d9804f', 4) + rect(wx + ww - 6, wy - 12, 26, wh + 40, '#d9804f', 4))
        o.append(rect(wx - 24, wy - 16, ww + 48, 6, '#8a5a34', 3))
        o.append(rect(w * 0.04, fy * 0.7, w * 0.28, fy * 0.3, '#915d34', 3) + rect(w * 0.03, fy * 0.69, w * 0.3, 6, '#b07444', 3))
        o.append(path(f'M{w*0.09:g} {fy*0.69:g} Q{w*0.07:g} {fy*0.63:g} {w*0.1:g} {fy*0.6:g} L{w*0.13:g} {fy*0.6:g} '
                      f'Q{w*0.16:g} {fy*0.63:g} {w*0.14:g} {fy*0.69:g} Z', '#6f96bc'))
        o.append(rect(w * 0.18, fy * 0.66, w * 0.1, fy * 0.03, '#c9a24c', 1) + rect(w * 0.19, fy * 0.635, w * 0.08, fy * 0.027, '#7a5aa0', 1))
        o.append(rect(0, fy - 8, w, 8, '#a97a3a'))
        o.append(_far_floor(w, h, fy, '#8e5f38', '#66421f'))
    elif kind == 'L2':
        # L2's east wall: door K between its two wall lamps
        o = [rect(0, 0, w, fy, lin('vL2w', [(0, '#d9e8c4'), (1, '#bcd4a2')]))]
        for x in range(20, int(w), 40):
            o.append(rect(x, 8, 2, fy * 0.6, '#a9c58c', op=0.4))
        o.append(rect(0, fy * 0.66, w, fy * 0.34, lin('vL2pan', [(0, '#a3c283'), (1, '#8eae70')])))
        o.append(rect(0, fy * 0.66 - 3, w, 6, '#eef5e2'))
        dx, dy, dw = w * 0.33, fy * 0.16, w * 0.34
        o.append(rect(dx - 8, dy - 8, dw + 16, fy - dy + 8, '#77746b', 3) + rect(dx, dy, dw, fy - dy, lin('vL2door', [(0, '#4a423b'), (1, '#2a2520')], 0, 0, 1, 0)))
        for t in (0.18, 0.5, 0.82):
            o.append(rect(dx, dy + (fy - dy) * t - 4, dw, 8, '#5c5752'))
        o.append(rect(dx + dw * 0.74, dy + (fy - dy) * 0.42, dw * 0.14, (fy - dy) * 0.18, '#e8c35a', 2))
        o.append(circ(dx + dw * 0.2, dy + (fy - dy) * 0.5, dw * 0.07, 'none', stroke='#8c867e', sw=3))
        for sx in (w * 0.14, w * 0.86):
            o.append(circ(sx, fy * 0.3, 26, rad('vL2glow', [(0, '#fff4d0', 0.8), (1, '#fff4d0', 0)])))
            o.append(rect(sx - 3, fy * 0.35, 6, 10, '#8c7a5a', 2) + line(sx, fy * 0.36, sx, fy * 0.32, '#8c7a5a', 2))   # its arm
            o.append(path(f'M{sx-10:g} {fy*0.32:g} L{sx+10:g} {fy*0.32:g} L{sx+6:g} {fy*0.26:g} L{sx-6:g} {fy*0.26:g} Z', '#fbeec8'))
        o.append(rect(0, fy - 8, w, 8, '#7f9c63'))
        o.append(_far_floor(w, h, fy, '#7a5a3c', '#5a4029'))
    elif kind == 'M':
        # the stairs up to M; at their top, M's north wall of violet boards under the closed night skylight
        o = [rect(0, 0, w, h, lin('vMw', [(0, '#b7a6cf'), (1, '#6d5d8c')]))]
        o.append(rect(w * 0.18, 0, w * 0.64, h * 0.24, lin('vMtop', [(0, '#c7a9c8'), (1, '#a88cb6')])))
        for x in range(int(w * 0.18) + 24, int(w * 0.82), 36):
            o.append(rect(x, 0, 2, h * 0.24, '#8d72a0', op=0.6))
        o.append(rect(w * 0.36, h * 0.015, w * 0.28, h * 0.05, '#1e2558') + rect(w * 0.36, h * 0.015, w * 0.28, h * 0.05, 'none', stroke='#5a4a72', sw=3))
        n = 9
        for i in range(n):
            y0 = h - (i + 1) * (h * 0.8 / n)
            sh = 1 - i * 0.055
            o.append(rect(w * (0.5 - 0.42 * sh), y0, w * 0.84 * sh, h * 0.8 / n + 2,
                          '#8f6a4a' if i % 2 == 0 else '#a57b55'))
            o.append(rect(w * (0.5 - 0.42 * sh), y0, w * 0.84 * sh, 10, '#c29a70'))
        o.append(rect(w * 0.06, h * 0.1, 18, h * 0.9, '#5a4a72'))
        o.append(rect(w * 0.91, h * 0.1, 18, h * 0.9, '#5a4a72'))
    return ''.join(o)


class Zoom:
    """A close-up that is the wall itself seen k times nearer: wall point (ax, ay) lands on close-up point (zx, zy).
    Drawing the wall's own furniture through it keeps the close-up and the wall the same by construction."""

    def __init__(self, ax, ay, k, zx, zy):
        self.ax, self.ay, self.k, self.zx, self.zy = ax, ay, k, zx, zy

    def group(self, body):
        tx, ty = self.zx - self.ax * self.k, self.zy - self.ay * self.k
        return f'<g transform="translate({tx:g},{ty:g}) scale({self.k:g})">{body}</g>'

    def pt(self, x, y):
        return self.zx + (x - self.ax) * self.k, self.zy + (y - self.ay) * self.k

    def rect(self, r):
        """A wall rectangle (x, y, w, h) in close-up coordinates, rounded to whole pixels."""
        x, y = self.pt(r[0], r[1])
        return (round(x), round(y), round(r[2] * self.k), round(r[3] * self.k))
