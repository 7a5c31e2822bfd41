"""Rooms LS and L1: their palettes, walls, close-up backgrounds and the views through their doorways."""
from svg import W, H, edge_shade, rect, ell, lin, rad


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


def zoom_bg(room, floor_y=880):
    """A plain close-up background: the wall and a band of floor."""
    p = PAL[room]
    k = room.lower()
    o = [rect(0, 0, W, floor_y, lin(k + 'zwall', [(0, p['wall'][0]), (1, p['wall'][1])]))]
    for x in range(60, W, 240):
        o.append(rect(x, 0, 10, floor_y, p['line'], extra=' opacity="0.45"'))
    o.append(rect(0, floor_y - 30, W, 30, p['skirt']))
    o.append(rect(0, floor_y, W, H - floor_y, lin(k + 'zfloor', [(0, p['floor'][0]), (1, p['floor'][1])])))
    for y in (floor_y + 90, floor_y + 210):
        o.append(rect(0, y, W, 4, p['board'], extra=' opacity="0.6"'))
    return ''.join(o)


def frame_door(x, y, w, h, trim='#f3f0ea', inner=''):
    """An open doorway (x, y, w, h) with trim, showing 'inner' clipped by drawing order."""
    o = [rect(x - 26, y - 26, w + 52, h + 26, trim, 6)]
    o.append(rect(x - 26, y - 26, w + 52, h + 26, 'none', 6, ' stroke="#000" stroke-opacity="0.12" stroke-width="4"'))
    o.append(f'<g transform="translate({x},{y})">{inner}</g>')
    o.append(rect(x, y, 14, h, '#000', extra=' opacity="0.12"'))
    o.append(rect(x, y, w, 12, '#000', extra=' opacity="0.15"'))
    return ''.join(o)


def view(kind, w, h):
    """What one sees through a doorway, drawn in the doorway's own box (0..w, 0..h)."""
    fy = h * 0.78
    if kind == 'LS':
        o = [rect(0, 0, w, fy, lin('vLSw', [(0, '#a9b7c7'), (1, '#8e9db0')])), rect(0, fy, w, h - fy, '#5e4c40')]
        o.append(rect(w * 0.12, h * 0.22, w * 0.38, fy - h * 0.22, '#4f5d6e'))
        for i in range(3):
            yy = h * 0.3 + i * h * 0.14
            o.append(rect(w * 0.14, yy, w * 0.34, 8, '#6c7a8b'))
            o.append(rect(w * 0.17, yy - h * 0.08, 16, h * 0.08, ['#b9805a', '#8fa86b', '#c9a24c'][i]))
            o.append(rect(w * 0.23, yy - h * 0.07, 14, h * 0.07, ['#7b8fb5', '#c07a6a', '#6f8e8a'][i]))
        o.append(ell(w * 0.75, h * 0.3, 60, 60, '#f2ecd8', ' opacity="0.35"'))
        o.append(rect(w * 0.7, h * 0.26, w * 0.12, h * 0.06, '#e6e2d6'))
        o.append(rect(w * 0.755, h * 0.32, 8, fy - h * 0.32, '#404a58'))
    elif kind == 'L1':
        o = [rect(0, 0, w, fy, lin('vL1w', [(0, '#e9c987'), (1, '#d4a862')])), rect(0, fy, w, h - fy, '#6f4526')]
        o.append(rect(w * 0.3, h * 0.36, w * 0.46, h * 0.25, '#3a3330', 8))
        o.append(rect(w * 0.33, h * 0.39, w * 0.40, h * 0.19, '#55605f', 4))
        o.append(rect(w * 0.24, h * 0.64, w * 0.58, fy - h * 0.64, '#8a5a34'))
        o.append(rect(w * 0.05, h * 0.15, w * 0.16, h * 0.14, '#c98f4a', 4))
    elif kind == 'L2':
        o = [rect(0, 0, w, fy, lin('vL2w', [(0, '#d3e3bd'), (1, '#b4cd98')])), rect(0, fy, w, h - fy, '#6d5238')]
        o.append(rect(0, fy * 0.62, w, fy * 0.38, '#a3c08a'))
        o.append(rect(w * 0.2, h * 0.42, w * 0.6, fy - h * 0.42, '#3b2f2a', 6))
        o.append(rect(w * 0.22, h * 0.52, w * 0.56, h * 0.05, '#f4f1e6'))
        for i in range(9):
            o.append(rect(w * 0.22 + i * w * 0.0622, h * 0.52, 3, h * 0.05, '#555'))
        o.append(rect(w * 0.3, h * 0.36, w * 0.2, h * 0.06, '#f6f2e2', 3))
    elif kind == 'M':
        o = [rect(0, 0, w, h, lin('vMw', [(0, '#b7a6cf'), (1, '#6d5d8c')]))]
        o.append(rect(w * 0.18, 0, w * 0.64, h * 0.22, '#e9d8f0', extra=' opacity="0.55"'))
        n = 9
        for i in range(n):
            y0 = h - (i + 1) * (h * 0.86 / n)
            sh = 1 - i * 0.055
            o.append(rect(w * (0.5 - 0.42 * sh), y0, w * 0.84 * sh, h * 0.86 / n + 2,
                          '#8f6a4a' if i % 2 == 0 else '#a57b55'))
            o.append(rect(w * (0.5 - 0.42 * sh), y0, w * 0.84 * sh, 10, '#c29a70'))
        o.append(rect(w * 0.06, h * 0.1, 18, h * 0.9, '#5a4a72'))
        o.append(rect(w * 0.91, h * 0.1, 18, h * 0.9, '#5a4a72'))
    return ''.join(o)
