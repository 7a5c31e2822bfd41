"""Shared pieces: rectangle clipping of simple backgrounds, wood planks, stone blocks."""
import random
from svg import rect, line, path, num


def clip_rect(r, c):
    """Intersection of rectangle r=(x,y,w,h) with clip c, or None."""
    x0, y0 = max(r[0], c[0]), max(r[1], c[1])
    x1, y1 = min(r[0] + r[2], c[0] + c[2]), min(r[1] + r[3], c[1] + c[3])
    if x1 <= x0 or y1 <= y0:
        return None
    return (x0, y0, x1 - x0, y1 - y0)


def _clip_line(x1, y1, x2, y2, clip):
    """An axis-parallel line cut to clip=(x, y, w, h), or None when nothing of it is inside."""
    if not clip:
        return x1, y1, x2, y2
    cx, cy, cw, ch = clip
    if x1 == x2:
        if not (cx <= x1 <= cx + cw):
            return None
        y1, y2 = max(min(y1, y2), cy), min(max(y1, y2), cy + ch)
        return (x1, y1, x2, y2) if y2 > y1 else None
    if not (cy <= y1 <= cy + ch):
        return None
    x1, x2 = max(min(x1, x2), cx), min(max(x1, x2), cx + cw)
    return (x1, y1, x2, y2) if x2 > x1 else None


def draw_prims(prims, clip=None):
    """prims: ('r', x, y, w, h, fill, extra) rectangles, ('l', x1, y1, x2, y2, stroke, sw, extra) axis-parallel
    lines, or ('ls', [(x1, y1, x2, y2), ...], stroke, sw, extra) many such lines drawn as one path; clipped to
    clip when given."""
    out = []
    for p in prims:
        if p[0] == 'ls':
            cut = [c for c in (_clip_line(*seg, clip) for seg in p[1]) if c]
            if cut:
                d = ''.join(f'M{num(a)} {num(b)}' + (f'V{num(d_)}' if a == c_ else f'H{num(c_)}') for a, b, c_, d_ in cut)
                out.append(path(d, 'none', p[4] if len(p) > 4 else '', stroke=p[2], sw=p[3]))
        elif p[0] == 'r':
            r = (p[1], p[2], p[3], p[4])
            if clip:
                r = clip_rect(r, clip)
                if not r:
                    continue
            out.append(rect(*r, p[5], extra=p[6] if len(p) > 6 else ''))
        else:
            x1, y1, x2, y2 = p[1:5]
            if clip:
                cx, cy, cw, ch = clip
                if x1 == x2:
                    if not (cx <= x1 <= cx + cw):
                        continue
                    y1, y2 = max(min(y1, y2), cy), min(max(y1, y2), cy + ch)
                    if y2 <= y1:
                        continue
                else:
                    if not (cy <= y1 <= cy + ch):
                        continue
                    x1, x2 = max(min(x1, x2), cx), min(max(x1, x2), cx + cw)
                    if x2 <= x1:
                        continue
            out.append(line(x1, y1, x2, y2, p[5], p[6], extra=p[7] if len(p) > 7 else ''))
    return ''.join(out)


def planks(y0, y1, color, seed, rows=5, x0=0, x1=2688):
    """Floor planks: horizontal seams and staggered joints."""
    rnd = random.Random(seed)
    prims = []
    h = (y1 - y0) / rows
    for i in range(1, rows + 1):
        y = round(y0 + i * h * (0.6 + 0.4 * i / rows) ** 0.5 * 1.0) if False else round(y0 + i * h)
        if i < rows:
            prims.append(('l', x0, y, x1, y, color, 3, 'opacity="0.35"'))
        off = rnd.randint(0, 400)
        yy0 = round(y0 + (i - 1) * h)
        for x in range(x0 - off, x1, 460):
            if x > x0:
                prims.append(('l', x, yy0, x, y, color, 3, 'opacity="0.25"'))
    return prims


def stone_blocks(x0, y0, x1, y1, seed, bh=78, bw=(150, 260), mortar='#857866', tints=None):
    """Staggered stone blocks with slightly varied tints, as rectangles and one path of mortar lines."""
    rnd = random.Random(seed)
    tints = tints or ['#ffffff', '#000000']
    prims = []
    joints = []   # the mortar, drawn as one path: a wall of blocks is hundreds of lines
    y = y0
    row = 0
    while y < y1:
        h = min(bh, y1 - y)
        x = x0 - (rnd.randint(0, bw[0]) if row % 2 else 0)
        while x < x1:
            w = rnd.randint(*bw)
            xa, xb = max(x, x0), min(x + w, x1)
            if xb > xa:
                t = rnd.choice(tints)
                prims.append(('r', xa, y, xb - xa, h, t, f'opacity="{rnd.uniform(0.03, 0.09):.2f}"'))
                if x + w < x1:
                    joints.append((x + w, y, x + w, y + h))
            x += w
        joints.append((x0, y + h, x1, y + h))
        y += h
        row += 1
    return prims + [('ls', joints, mortar, 4, 'opacity="0.55"')]
