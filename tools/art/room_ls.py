"""Room LS, the study: four walls, the store box, magazines, shelf box, stair box and cupboard top."""
from svg import W, H, rect, circ, ell, path, line, text, lin, rad, item, full, overlay, group
from handles import stair_pull
from walls_ls_l1 import Zoom, rug, room_bg, zoom_bg, frame_door, view, shadow, vignette
import decor

R = 'roomLS'
WOOD = lin('lsWood', [(0, '#6d7d92'), (1, '#55647a')])          # painted furniture (not usable)
WARM = lin('lsWarm', [(0, '#dcab72'), (1, '#b47c48')])          # usable wooden things, brighter
WARM_D = '#8f5d33'
LETTERS = 'A B C D E I N O R S T W'.split()


def books(x, y, w, h, seed=0, gap=None):
    """A row of books standing on a shelf; gap (x0, x1) is a stretch of the shelf left bare."""
    cols = ['#b56b52', '#6f8fb8', '#c9a24c', '#7f9d6b', '#9b7bb0', '#d08a5c', '#5f7f86', '#c7b38a']
    o, cx, i = [], x, seed
    while cx < x + w - 20:
        bw = 22 + (i * 7) % 18
        if gap and cx + bw > gap[0] and cx < gap[1]:
            cx = gap[1]
            continue
        bh = h * (0.72 + ((i * 13) % 25) / 100)
        o.append(rect(cx, y + h - bh, bw, bh, cols[i % len(cols)], 3))
        o.append(rect(cx + 4, y + h - bh + 14, bw - 8, 6, '#ffffff', extra=' opacity="0.35"'))
        cx += bw + 3
        i += 1
    return ''.join(o)


def frame_pic(x, y, w, h, kind='hills'):
    o = [rect(x, y, w, h, '#6a5544', 8), rect(x + 14, y + 14, w - 28, h - 28, lin('lsPicSky', [(0, '#dfe9f2'), (1, '#f3dcc0')]))]
    if kind == 'hills':
        o.append(path(f'M{x+14} {y+h-14} L{x+14} {y+h*0.6} Q{x+w*0.3} {y+h*0.38} {x+w*0.55} {y+h*0.62} Q{x+w*0.75} {y+h*0.45} {x+w-14} {y+h*0.58} L{x+w-14} {y+h-14} Z', '#8fa6bd'))
        o.append(circ(x + w * 0.72, y + h * 0.34, h * 0.09, '#f4c98a'))
    elif kind == 'lighthouse':
        # a red and white lighthouse on a green headland above the sea
        sea = y + h * 0.7
        o.append(rect(x + 14, sea, w - 28, y + h - 14 - sea, lin('lsPicSea', [(0, '#8fb3cf'), (1, '#5f87ad')])))
        o.append(path(f'M{x+w*0.22:g} {sea+h*0.08:g} q{w*0.05:g} -{h*0.03:g} {w*0.1:g} 0 M{x+w*0.5:g} {sea+h*0.14:g} q{w*0.05:g} -{h*0.03:g} {w*0.1:g} 0',
                      'none', stroke='#dfe9f2', sw=3, extra='stroke-linecap="round"'))
        o.append(path(f'M{x+w*0.52:g} {sea:g} Q{x+w*0.62:g} {y+h*0.56:g} {x+w*0.8:g} {y+h*0.54:g} L{x+w-14:g} {y+h*0.55:g} L{x+w-14:g} {sea+h*0.1:g} '
                      f'L{x+w*0.6:g} {sea+h*0.1:g} Z', '#7f9d6b'))
        lx, top, base = x + w * 0.76, y + h * 0.24, y + h * 0.56
        o.append(path(f'M{lx-w*0.05:g} {base:g} L{lx-w*0.035:g} {top:g} L{lx+w*0.035:g} {top:g} L{lx+w*0.05:g} {base:g} Z', '#fbf6ea'))
        for t in (0.25, 0.62):
            yy = top + (base - top) * t
            o.append(rect(lx - w * 0.045, yy, w * 0.09, (base - top) * 0.16, '#c8553d'))
        o.append(rect(lx - w * 0.04, top - h * 0.07, w * 0.08, h * 0.07, '#fde7a6') + path(f'M{lx-w*0.05:g} {top-h*0.07:g} L{lx:g} {top-h*0.13:g} L{lx+w*0.05:g} {top-h*0.07:g} Z', '#c8553d'))
        o.append(circ(x + w * 0.28, y + h * 0.3, h * 0.07, '#f4c98a'))
    elif kind == 'vase':
        o.append(rect(x + 14, y + h * 0.78, w - 28, h * 0.22 - 14, '#c9a27a'))
        cx = x + w / 2
        o.append(path(f'M{cx-w*0.1:g} {y+h*0.8:g} Q{cx-w*0.16:g} {y+h*0.6:g} {cx-w*0.05:g} {y+h*0.5:g} L{cx+w*0.05:g} {y+h*0.5:g} '
                      f'Q{cx+w*0.16:g} {y+h*0.6:g} {cx+w*0.1:g} {y+h*0.8:g} Z', '#6f8fb8'))
        for dx, dy, c in ((-0.12, 0.3, '#e58a7a'), (0.0, 0.24, '#f3c766'), (0.12, 0.32, '#b38ce0')):
            o.append(line(cx, y + h * 0.5, cx + w * dx, y + h * dy, '#5c9a48', 3) + circ(cx + w * dx, y + h * dy, h * 0.06, c))
    elif kind == 'fruit':
        # a still life: a bowl of fruit on a cloth-covered table
        o.append(rect(x + 14, y + h * 0.68, w - 28, h * 0.32 - 14, '#c9a27a'))
        o.append(path(f'M{x+14} {y+h*0.68:g} L{x+w-14} {y+h*0.68:g} L{x+w-14} {y+h*0.8:g} Q{x+w*0.5:g} {y+h*0.74:g} {x+14} {y+h*0.8:g} Z', '#efe6d2'))
        cx, by = x + w / 2, y + h * 0.7
        for dx, dy, r, c in ((-0.12, -0.12, 0.1, '#d0584a'), (0.1, -0.13, 0.1, '#e3a23c'), (0.0, -0.22, 0.09, '#8fb35a'),
                             (-0.02, -0.08, 0.09, '#b5463b')):
            o.append(circ(cx + w * dx, by + h * dy, h * r, c) + circ(cx + w * dx - h * r * 0.35, by + h * dy - h * r * 0.35, h * r * 0.25, '#ffffff', op=0.35))
        o.append(path(f'M{cx-w*0.24:g} {by-h*0.06:g} L{cx+w*0.24:g} {by-h*0.06:g} Q{cx+w*0.2:g} {by+h*0.08:g} {cx:g} {by+h*0.08:g} '
                      f'Q{cx-w*0.2:g} {by+h*0.08:g} {cx-w*0.24:g} {by-h*0.06:g} Z', lin('lsPicBowl', [(0, '#7f9cc4'), (1, '#56739c')])))
        o.append(rect(cx - w * 0.24, by - h * 0.075, w * 0.48, h * 0.03, '#a9bfdc', h * 0.015))
    else:
        raise ValueError(f'no painting {kind}')
    return ''.join(o)


def floor_lamp(x):
    o = [shadow(x, 905, 90, 14), rect(x - 50, 890, 100, 16, '#3f4a58', 8), rect(x - 6, 330, 12, 565, '#4a5566')]
    o.append(ell(x, 330, 170, 120, rad('lsLampGlow', [(0, '#fff1d0', 0.55), (1, '#fff1d0', 0)])))
    o.append(path(f'M{x-80} 340 L{x-55} 250 L{x+55} 250 L{x+80} 340 Z', '#efe6d2'))
    return ''.join(o)


# ---------------------------------------------------------------- north: store box
STOREBOX_DX = 483   # the store box stands a little out from the north-east corner, clear of the turn arrow (its end
                    # shows at the east wall's left edge)


def storebox_small():
    x0, y0, x1, y1 = 1000, 470, 1690, 900
    o = [shadow(1345, 905, 380, 22), rect(x0 - 15, y0 - 20, x1 - x0 + 30, 28, '#c08a55', 6), rect(x0, y0, x1 - x0, y1 - y0, WARM)]
    o.append(rect(1050, 505, 590, 175, '#d8b56a', 10))
    o.append(rect(1062, 517, 566, 151, '#f4ead3', 6))
    for r in range(2):
        for c in range(6):
            o.append(rect(1080 + c * 72, 532 + r * 64, 58, 52, '#fffaf0', 6, ' stroke="#b89a66" stroke-width="3"'))
            o.append(text(1109 + c * 72, 570 + r * 64, LETTERS[r * 6 + c], 32, '#6b4a2c'))
    o.append(rect(1530, 532, 80, 116, '#6fae9a', 8))
    o.append(unlock_glyph(1570, 590, 0.36))
    o.append(rect(1223, 696, 244, 40, '#1d2a26', 6, stroke='#8f5d33', sw=3))   # the letters typed so far
    for cx in WALL_LAMPS:
        o.append(wall_lamp_red(cx - STOREBOX_DX))
    for dx in (1035, 1355):
        o.append(rect(dx, 740, 300, 135, '#c9935d', 8, ' stroke="#8f5d33" stroke-width="4"'))
        o.append(rect(dx + 120, 800, 60, 16, '#f0d69a', 8, ' stroke="#8f5d33" stroke-width="3"'))
    return f'<g transform="translate({STOREBOX_DX} 0)">' + ''.join(o) + '</g>'


def unlock_glyph(cx, cy, k):
    """The white key drawn on the store box's unlock key, centred on (cx, cy) at k times its close-up size."""
    return (circ(cx, cy - 60 * k, 36 * k, 'none', stroke='#ffffff', sw=14 * k) + rect(cx - 7 * k, cy - 30 * k, 14 * k, 120 * k, '#ffffff', 6 * k) +
            rect(cx, cy + 30 * k, 30 * k, 14 * k, '#ffffff', 4 * k) + rect(cx, cy + 64 * k, 22 * k, 14 * k, '#ffffff', 4 * k))


WALL_LAMPS = (1185 + STOREBOX_DX, 1505 + STOREBOX_DX)
WALL_DRAWERS = (1035 + STOREBOX_DX, 1355 + STOREBOX_DX)


def wall_lamp_red(cx):
    """A drawer lamp lit red: the drawer is still locked (as in the close-up)."""
    glow = rad('lsWallGlowR', [(0, '#ff9a86', 0.8), (1, '#ff9a86', 0)])
    return circ(cx, 715, 26, glow) + circ(cx, 715, 15, '#d83a2a') + circ(cx - 4, 711, 5, '#ffffff', ' opacity="0.6"')


def wall_lamp_green(cx):
    glow = rad('lsWallGlow', [(0, '#c8ffb0', 0.85), (1, '#c8ffb0', 0)])
    return circ(cx, 715, 26, glow) + circ(cx, 715, 15, '#4fc25a') + circ(cx - 4, 711, 5, '#ffffff', ' opacity="0.7"')


WALL_DRAWER_OPEN_H = 200   # a pulled-out drawer comes toward the viewer: its front hangs lower than the box's base


def wall_drawer_open(dx):
    """A store box drawer pulled well out, as its close-up has it: the dark hole it came out of, the tray's floor
    and sides running forward and down to its nearer (so larger and lower) front, the front's shadow on the floor."""
    fx0, fx1, fy0, fy1 = dx - 12, dx + 312, 812, 930
    tray = lin('lsWallTray', [(0, '#8d6440'), (1, '#c49666')])
    return (shadow(dx + 150, 934, 170, 10) +
            rect(dx, 740, 300, 135, '#3a2616', 6) +
            path(f'M{dx} 742 L{dx + 300} 742 L{fx1 - 6} {fy0} L{fx0 + 6} {fy0} Z', tray) +
            path(f'M{dx} 742 L{fx0 + 6} {fy0} L{fx0 + 20} {fy0} L{dx + 10} 742 Z', '#a8784a') +
            path(f'M{dx + 300} 742 L{fx1 - 6} {fy0} L{fx1 - 20} {fy0} L{dx + 290} 742 Z', '#a8784a') +
            rect(fx0, fy0, fx1 - fx0, fy1 - fy0, '#d39d66', 8, ' stroke="#8f5d33" stroke-width="4"') +
            rect(dx + 120, fy0 + 50, 60, 16, '#f0d69a', 8, ' stroke="#8f5d33" stroke-width="3"'))


def wall_drawer_content(dx, name, left):
    """What lies in a pulled-out drawer, seen in its tray from the wall, to one side as in the close-up."""
    return item(name, dx + (40 if left else 180), 736, 80)


def wall_front():
    o = [room_bg('LS'), frame_pic(520, 250, 330, 240)]
    # a tall plant in a basket in the corner left of the picture, clear of the turn arrow
    o.append(decor.floor_plant(400, 910, '#c9a878', '#9a7a52', '#8fb89a', '#4f7a62', key='lsPlant', spread=0.9))
    o.append(rect(2390, 380, 260, 12, '#5d6d82', 4) + books(2405, 300, 200, 80, 3))   # in the corner beyond the box
    o.append(floor_lamp(1250))   # stands on the floor in front of the wall, beside the store box
    o.append(rug(900 + STOREBOX_DX, 1790 + STOREBOX_DX))
    o.append(storebox_small())
    full(R + '/wall_front', 'Room LS north wall: the store box with its letter pad and two drawers, a tall plant in the corner', ''.join(o))
    for side, cx, dx, content in zip(('left', 'right'), WALL_LAMPS, WALL_DRAWERS, ('shelfBoxKey', 'battery2')):
        overlay(R + f'/wall_front_lamp_{side}_green', f'The {side} drawer lamp lit green, seen from the wall',
                (cx - 28, 687, 56, 56), wall_lamp_green(cx))
        overlay(R + f'/wall_front_{side}_open', f'The {side} drawer pulled out, seen from the wall',
                (dx - 16, 736, 332, WALL_DRAWER_OPEN_H), wall_drawer_open(dx))
        overlay(R + f'/wall_front_{side}_open_{content}', f'The {content} lying in the pulled-out {side} drawer, seen from the wall',
                (dx - 16, 736, 332, WALL_DRAWER_OPEN_H), wall_drawer_content(dx, content, side == 'left'))


# zoom of the store box
KEY_W, KEY_H = 155, 150


def key_rect(i):
    r, c = divmod(i, 6)
    return (560 + c * 185, 240 + r * 175, KEY_W, KEY_H)


UNLOCK = (1700, 240, 150, 325)
LAMP = [(778, 578, 104, 104), (1518, 578, 104, 104)]
DRAWER = [(480, 680, 700, 240), (1220, 680, 700, 240)]
DRAWER_OPEN = [(460, 660, 740, 320), (1200, 660, 740, 320)]


def letter_key(i, pressed):
    x, y, w, h = key_rect(i)
    d = 8 if pressed else 0
    o = []
    o.append(rect(x, y + 10, w, h - 10, '#a2855a', 18))
    top = '#efe2c4' if pressed else lin('lsKeyTop', [(0, '#fffdf6'), (1, '#f1e6cc')])
    o.append(rect(x, y + d, w, h - 12, top, 18, ' stroke="#b89a66" stroke-width="4"'))
    o.append(text(x + w / 2, y + d + 98, LETTERS[i], 84, '#5a3d24' if not pressed else '#8a6a44'))
    if pressed:
        o.append(rect(x, y + d, w, h - 12, '#6b4a2c', 18, ' opacity="0.12"'))
    return ''.join(o)


def unlock_key(pressed):
    x, y, w, h = UNLOCK
    d = 10 if pressed else 0
    o = [rect(x, y + 12, w, h - 12, '#3d6f60', 20)]
    o.append(rect(x, y + d, w, h - 14, '#5fa58f' if pressed else lin('lsUnl', [(0, '#8fd3bc'), (1, '#5fa58f')]), 20, ' stroke="#3d6f60" stroke-width="4"'))
    o.append(unlock_glyph(x + w / 2, y + d + 160, 1))
    return ''.join(o)


def lamp(i, state):
    x, y, w, h = LAMP[i]
    cx, cy = x + w / 2, y + h / 2
    if state == 'off':
        return circ(cx, cy, 40, '#8f6a45') + circ(cx, cy, 30, rad('lsLampOff', [(0, '#7d8088'), (1, '#3f434b')], 0.4, 0.35, 0.7)) + circ(cx - 9, cy - 10, 8, '#fff', ' opacity="0.35"')
    c1, c2 = (('#ffb1a0', '#d83a2a') if state == 'red' else ('#c9ffd2', '#2fbf5a'))
    glow = rad('lsGlow' + state, [(0, c2, 0.75), (1, c2, 0)])
    return (circ(cx, cy, 52, glow) + circ(cx, cy, 40, '#8f6a45') +
            circ(cx, cy, 30, rad('lsLamp' + state, [(0, c1), (1, c2)], 0.4, 0.35, 0.7)) + circ(cx - 9, cy - 10, 8, '#fff', ' opacity="0.7"'))


def drawer_closed(i):
    x, y, w, h = DRAWER[i]
    return (rect(x, y, w, h, lin('lsDrw', [(0, '#d39f68'), (1, '#b57e4a')]), 14, ' stroke="#8f5d33" stroke-width="6"') +
            rect(x + 30, y + 30, w - 60, h - 60, 'none', 10, ' stroke="#e8c08a" stroke-width="4" stroke-opacity="0.6"') +
            rect(x + w / 2 - 90, y + h / 2 - 18, 180, 36, lin('lsBrass', [(0, '#ffe6a6'), (1, '#c99a45')]), 18, ' stroke="#8f5d33" stroke-width="4"'))


def drawer_open(i, content):
    x, y, w, h = DRAWER[i]
    fx0, fx1, fy0, fy1 = x - 15, x + w + 15, y + 150, y + 295
    o = [rect(x, y, w, h, '#3a2616', 10)]
    o.append(path(f'M{x} {y} L{x+w} {y} L{fx1-12} {fy0} L{fx0+12} {fy0} Z', lin('lsTray', [(0, '#8d6440'), (1, '#c49666')])))
    o.append(path(f'M{x} {y} L{fx0+12} {fy0} L{fx0+40} {fy0} L{x+22} {y} Z', '#a8784a'))
    o.append(path(f'M{x+w} {y} L{fx1-12} {fy0} L{fx1-40} {fy0} L{x+w-22} {y} Z', '#a8784a'))
    if content:   # lying in the tray to one side, clear of the drawer's lamp above its middle
        o.append(item(content, x + w / 2 - 95 + (-150 if i == 0 else 150), y - 8, 190))
    o.append(rect(fx0, fy0, fx1 - fx0, fy1 - fy0, lin('lsDrw', [(0, '#d39f68'), (1, '#b57e4a')]), 14, ' stroke="#8f5d33" stroke-width="6"'))
    o.append(rect((fx0 + fx1) / 2 - 95, (fy0 + fy1) / 2 - 18, 190, 36, lin('lsBrass', [(0, '#ffe6a6'), (1, '#c99a45')]), 18, ' stroke="#8f5d33" stroke-width="4"'))
    return ''.join(o)


def zoom_storebox():
    o = [zoom_bg('LS', 930), shadow(1200, 965, 860, 30)]
    o.append(rect(420, 178, 1560, 777, lin('lsBox', [(0, '#b9875a'), (1, '#94653d')]), 6))
    o.append(rect(400, 150, 1600, 40, '#c08a55', 10) + rect(404, 152, 1592, 8, '#e0b07a', 4))
    o.append(rect(500, 205, 1400, 390, lin('lsBrass', [(0, '#ffe6a6'), (1, '#c99a45')]), 20))
    o.append(rect(520, 222, 1360, 356, '#f3e6c8', 14))
    for i in range(12):
        o.append(letter_key(i, False))
    o.append(unlock_key(False))
    for i in range(2):
        o.append(lamp(i, 'off'))
        o.append(drawer_closed(i))
    o.append(vignette())
    full(R + '/zoom_storebox', 'Store box close-up: letter pad (A B C D E I / N O R S T W), unlock key, two lamps (dark), two closed drawers', ''.join(o))
    for i in range(12):
        overlay(R + f'/zoom_storebox_push{LETTERS[i]}', f'Letter key {LETTERS[i]} pressed', key_rect(i), letter_key(i, True))
    overlay(R + '/zoom_storebox_push_unlock', 'Unlock key pressed', UNLOCK, unlock_key(True))
    side = ['left', 'right']
    for i in range(2):
        overlay(R + f'/zoom_storebox_lamp_{side[i]}_red', f'{side[i].capitalize()} drawer lamp lit red (locked)', LAMP[i], lamp(i, 'red'))
        overlay(R + f'/zoom_storebox_lamp_{side[i]}_green', f'{side[i].capitalize()} drawer lamp lit green (opened)', LAMP[i], lamp(i, 'green'))
    overlay(R + '/zoom_storebox_left_open_key', 'Left drawer open, the small key (shelfBoxKey) inside', DRAWER_OPEN[0], drawer_open(0, 'shelfBoxKey'))
    overlay(R + '/zoom_storebox_left_open_empty', 'Left drawer open, empty', DRAWER_OPEN[0], drawer_open(0, None))
    overlay(R + '/zoom_storebox_right_open_battery', 'Right drawer open, a battery (battery2) inside', DRAWER_OPEN[1], drawer_open(1, 'battery2'))
    overlay(R + '/zoom_storebox_right_open_empty', 'Right drawer open, empty', DRAWER_OPEN[1], drawer_open(1, None))


# ---------------------------------------------------------------- east: doorway to L2, magazine rack
def magazine(x, y, w, h, title, rot, big):
    cx, cy = x + w / 2, y + h / 2
    o = [rect(x + 8, y + 10, w, h, '#000', 6, ' opacity="0.18"')]
    if title == 'OCEAN':
        o.append(rect(x, y, w, h, lin('lsOcean', [(0, '#7cc3e8'), (1, '#2f6fa8')]), 6))
        o.append(circ(x + w * 0.7, y + h * 0.36, w * 0.1, '#fde7a6'))
        for k in range(3):
            yy = y + h * (0.46 + k * 0.1)
            o.append(path(f'M{x} {yy} Q{x+w*0.125} {yy-h*0.04} {x+w*0.25} {yy} T{x+w*0.5} {yy} T{x+w*0.75} {yy} T{x+w} {yy} L{x+w} {y+h} L{x} {y+h} Z', '#ffffff', f' opacity="{0.22 + k*0.12}"'))
        o.append(text(cx, y + h * 0.2, 'OCEAN', w * 0.2, '#ffffff'))
    else:
        o.append(rect(x, y, w, h, lin('lsBird', [(0, '#fff3c4'), (1, '#f3c766')]), 6))
        o.append(path(f'M{x+w*0.05} {y+h*0.72} Q{x+w*0.5} {y+h*0.62} {x+w*0.95} {y+h*0.7}', 'none', f' stroke="#8a5a34" stroke-width="{w*0.03:g}" stroke-linecap="round"'))
        bx, by, s = x + w * 0.5, y + h * 0.5, w / 600
        o.append(f'<g transform="translate({bx:g},{by:g}) scale({s:g})">'
                 + ell(0, 0, 120, 90, '#e0674c') + circ(95, -70, 60, '#e0674c') + ell(-20, 20, 80, 50, '#c24e37')
                 + path('M150 -80 L205 -62 L150 -48 Z', '#f2a33a') + circ(110, -80, 11, '#2a1a10')
                 + path('M-110 -10 L-230 -60 L-200 20 Z', '#c24e37') + path('M-20 85 L-30 140 M30 85 L25 140', 'none', ' stroke="#8a5a34" stroke-width="12" stroke-linecap="round"')
                 + '</g>')
        o.append(text(cx, y + h * 0.2, 'BIRD', w * 0.22, '#6b3d22'))
    o.append(rect(x, y, w, h, 'none', 6, ' stroke="#ffffff" stroke-opacity="0.5" stroke-width="4"'))
    return f'<g transform="rotate({rot} {cx:g} {cy:g})">{"".join(o)}</g>'


def rack(x, y, w, h, big=False):
    o = [shadow(x + w / 2, y + h + 6, w * 0.55, 16)]
    leg = w * 0.04
    o.append(rect(x + w * 0.05, y + h * 0.7, leg, h * 0.32, '#8a5a34'))
    o.append(rect(x + w * 0.91, y + h * 0.7, leg, h * 0.32, '#8a5a34'))
    o.append(rect(x, y, w, h * 0.74, lin('lsRack', [(0, '#dcae76'), (1, '#b98350')]), w * 0.03))
    n = 6
    for i in range(1, n):
        o.append(rect(x + i * w / n - 3, y + 12, 6, h * 0.74 - 24, '#9b6a3c', extra=' opacity="0.5"'))
    o.append(rect(x, y, w, h * 0.12, '#e9c08a', w * 0.02))
    return ''.join(o)


def wall_right():
    o = [room_bg('LS')]
    o.append(frame_door(1460, 300, 430, 600, inner=view('L2', 430, 600)))
    o.append(frame_pic(700, 250, 260, 200, 'fruit'))
    o.append(magazine(600, 560, 170, 230, 'OCEAN', -7, False))
    o.append(magazine(770, 575, 165, 220, 'BIRD', 6, False))
    o.append(rack(560, 700, 420, 200))
    o.append(shadow(2070, 905, 110, 14) + rect(1990, 700, 160, 20, '#5d6d82', 6) + rect(2060, 720, 20, 180, '#55647a') + rect(2000, 880, 140, 18, '#55647a', 8))
    o.append(ell(2070, 620, 110, 90, rad('lsLampGlow', [(0, '#fff1d0', 0.55), (1, '#fff1d0', 0)])))
    o.append(path('M2020 660 L2035 590 L2105 590 L2120 660 Z', '#efe6d2') + rect(2064, 660, 12, 40, '#4a5566'))
    full(R + '/wall_right', 'Room LS east wall: doorway to room L2, a magazine rack holding OCEAN and BIRD', ''.join(o))


def zoom_magazines():
    o = [zoom_bg('LS', 900, 2.0)]
    o.append(magazine(660, 140, 620, 820, 'OCEAN', -4, True))
    o.append(magazine(1400, 160, 600, 800, 'BIRD', 4, True))
    o.append(rack(520, 740, 1640, 330, True))
    o.append(vignette())
    full(R + '/zoom_magazines', 'Magazine rack close-up: two magazines titled OCEAN and BIRD', ''.join(o))


# ---------------------------------------------------------------- south: shelf box
def bookshelf(x, y, w, h):
    o = [shadow(x + w / 2, y + h + 6, w * 0.52, 18), rect(x, y, w, h, WOOD, 6)]
    rows = 2
    ih = (h - 60) / rows
    for r in range(rows):
        yy = y + 24 + r * (ih + 12)
        o.append(rect(x + 24, yy, w - 48, ih, '#3f4b5c', 4))
        o.append(books(x + 40, yy + 10, w - 80, ih - 10, r * 5, BOOK_GAP if r == 0 else None))
    # a bookend holds the books on each side of the gap
    for bx, lean in ((BOOK_GAP[0] - 2, -1), (BOOK_GAP[1] - 4, 1)):
        o.append(rect(bx, y + 24 + ih - 104, 7, 104, '#8d9097', 2) + rect(bx + min(0, lean * 22), y + 24 + ih - 6, 28, 6, '#8d9097', 2))
    return ''.join(o)


# The top row of books leaves the middle of the shelf bare under the shelf box: the box's close-up has its back
# arrow there, on the shelf's plain back rather than on the books.
BOOK_GAP = (1245, 1360)


def shelfbox_closed(x, y, w, h, big=False):
    s = w / 360
    o = [shadow(x + w / 2, y + h + 4 * s, w * 0.5, 10 * s, 0.3)]
    o.append(rect(x, y, w, h, lin('lsSBox', [(0, '#e4b47a'), (1, '#c08650')]), 10 * s))
    o.append(rect(x - 8 * s, y - 6 * s, w + 16 * s, 44 * s, lin('lsSLid', [(0, '#f0c68e'), (1, '#d49c62')]), 10 * s))
    o.append(rect(x + 20 * s, y + 48 * s, w - 40 * s, h - 66 * s, 'none', 8 * s, f' stroke="#a86e3d" stroke-width="{4*s:g}" stroke-opacity="0.6"'))
    k = min(s, h / 150)
    cx, ly = x + w / 2, y + 36 * k
    o.append(rect(cx - 22 * k, y + 20 * k, 44 * k, 36 * k, '#a8874a', 6 * k))
    o.append(path(f'M{cx-20*s} {ly+40*s} L{cx-20*s} {ly+22*s} A{20*s} {20*s} 0 0 1 {cx+20*s} {ly+22*s} L{cx+20*s} {ly+40*s}', 'none', f' stroke="#8d9097" stroke-width="{9*k:g}"'))
    o.append(rect(cx - 32 * k, ly + 38 * k, 64 * k, 56 * k, lin('lsLock', [(0, '#ffe08a'), (1, '#c8912e')]), 10 * k))
    o.append(circ(cx, ly + 60 * k, 8 * k, '#5a3d1a') + rect(cx - 3.5 * k, ly + 62 * k, 7 * k, 20 * k, '#5a3d1a', 3 * k))
    return ''.join(o)


def shelfbox_open(x, y, w, h, note_size, lid=150):
    """The shelf box with its lid swung up behind it (lid: how high the lid stands, in box units)."""
    s = w / 360
    o = []
    o.append(rect(x - 8 * s, y - lid * s, w + 16 * s, (lid + 2) * s, lin('lsSLidIn', [(0, '#b07a45'), (1, '#d9a66c')]), 10 * s))
    o.append(rect(x + 20 * s, y - (lid - 14) * s, w - 40 * s, (lid - 26) * s, '#8a5a30', 8 * s, ' opacity="0.5"'))
    o.append(rect(x - 8 * s, y + 2 * s, w + 16 * s, 42 * s, '#5a3a20'))
    nx, ny, nw, nh = x + 60 * s, y - 60 * s, w - 120 * s, 150 * s
    o.append(f'<g transform="rotate(-4 {nx+nw/2:g} {ny+nh/2:g})">' + rect(nx, ny, nw, nh, '#fffdf4', 4 * s, f' stroke="#d8cfb8" stroke-width="{3*s:g}"')
             + ''.join(rect(nx + 20 * s, ny + (110 + k * 14) * s, nw - 40 * s, 2 * s, '#c7d6e8') for k in range(2))
             + text(nx + nw / 2, ny + 92 * s, '1204', note_size, '#2d4a7a') + '</g>')
    o.append(rect(x - 8 * s, y + 40 * s, w + 16 * s, h - 40 * s, lin('lsSBox', [(0, '#e4b47a'), (1, '#c08650')]), 10 * s))
    o.append(rect(x + 20 * s, y + 60 * s, w - 40 * s, h - 78 * s, 'none', 8 * s, f' stroke="#a86e3d" stroke-width="{4*s:g}" stroke-opacity="0.6"'))
    cx = x + w / 2
    o.append(rect(cx - 22 * s, y + 40 * s, 44 * s, 30 * s, '#a8874a', 6 * s))
    return ''.join(o)


SB_WALL = (1120, 410, 360, 150)
SB_ZOOM = (740, 580, 1200, 360)


def globe():
    return circ(1700, 500, 55, '#7fa3c4') + path('M1660 480 Q1700 460 1730 500 Q1700 530 1670 520 Z', '#9cc58a') + rect(1694, 555, 12, 10, '#4a5566') + rect(1660, 555, 80, 8, '#4a5566', 4)


def wall_back():
    o = [room_bg('LS'), frame_pic(560, 220, 300, 220, 'lighthouse'), frame_pic(1820, 250, 240, 180, 'vase')]
    o.append(rug(640, 1960))
    o.append(bookshelf(700, 560, 1200, 340))
    o.append(shelfbox_closed(*SB_WALL))
    o.append(globe())
    full(R + '/wall_back', 'Room LS south wall: bookshelf with the shelf box locked by a small padlock', ''.join(o))
    x, y, w, h = SB_WALL
    overlay(R + '/wall_back_shelfbox_open', 'Shelf box opened: the note reading 1204', (x - 10, y - 160, w + 20, h + 160), shelfbox_open(*SB_WALL, 44))


# The shelf box's close-up stands on the bookshelf of the south wall seen 3.3 times nearer: the top row of books
# under it, the globe beside it, the wall behind.
SHELF_Z = Zoom(1120, 560, 1200 / 360, 740, 940)
SB_LID_Z = 110   # the lid swung up in the close-up stays below the banner strip


def zoom_shelfbox():
    o = [SHELF_Z.group(room_bg('LS') + bookshelf(700, 560, 1200, 340) + globe())]
    o.append(shelfbox_closed(*SB_ZOOM))
    o.append(vignette())
    full(R + '/zoom_shelfbox', 'Shelf box close-up: a wooden box locked with a small brass padlock, on the bookshelf', ''.join(o))
    x, y, w, h = SB_ZOOM
    k = w / 360
    top = round((SB_LID_Z + 2) * k + 10)
    overlay(R + '/zoom_shelfbox_open', 'Shelf box close-up, opened: a note reading 1204', (round(x - 10 * k), y - top, round(w + 20 * k), h + top), shelfbox_open(*SB_ZOOM, 170, SB_LID_Z))


# ---------------------------------------------------------------- west: cupboard, stair box, doorway to L1
def cupboard(x, y, w, h):
    o = [shadow(x + w / 2, y + h + 6, w * 0.55, 18), rect(x, y, w, h, WOOD, 6)]
    o.append(rect(x - 16, y - 26, w + 32, 34, lin('lsCupTop', [(0, '#9db0c6'), (1, '#7a8ca3')]), 6))
    o.append(rect(x - 16, y - 26, w + 32, 8, '#c9d6e4', 4))
    for dx in (x + 22, x + w / 2 + 8):
        o.append(rect(dx, y + 28, w / 2 - 30, h - 140, '#62738a', 6, ' stroke="#4a586c" stroke-width="4"'))
        o.append(rect(dx + 30, y + 80, w / 2 - 90, h - 260, 'none', 6, ' stroke="#8393a8" stroke-width="4"'))
    o.append(rect(x + w / 2 - 26, y + h / 2 - 40, 12, 80, '#c9b58a', 6) + rect(x + w / 2 + 14, y + h / 2 - 40, 12, 80, '#c9b58a', 6))
    o.append(rect(x + 22, y + h - 100, w - 44, 80, '#62738a', 6, ' stroke="#4a586c" stroke-width="4"'))
    return ''.join(o)


def stair_chest(s, ox, oy, keys=True):
    """The stair box: a low left block (drawer without handle) and a tall right block (sixteen keys).
    Drawn at scale s with its origin (zoom coordinates 380, 130) at (ox, oy)."""
    def T(v, o0, o1):
        return o1 + (v - o0) * s
    X = lambda v: T(v, 380, ox)
    Y = lambda v: T(v, 130, oy)
    o = [shadow(X(1210), Y(965), 900 * s, 30 * s)]
    o.append(rect(X(380), Y(500), 700 * s, 460 * s, lin('lsChestL', [(0, '#e1ae72'), (1, '#b97f48')]), 8 * s))
    o.append(rect(X(370), Y(496), 720 * s, 26 * s, '#f0c890', 6 * s))
    o.append(rect(X(1080), Y(165), 960 * s, 795 * s, lin('lsChestR', [(0, '#d9a56a'), (1, '#b07844')]), 8 * s))
    o.append(rect(X(1070), Y(150), 980 * s, 24 * s, '#f0c890', 6 * s))
    o.append(rect(X(1280), Y(185), 560 * s, 560 * s, '#5a3b22', 18 * s))
    o.append(rect(X(420), Y(580), 620 * s, 320 * s, lin('lsDrw', [(0, '#d39f68'), (1, '#b57e4a')]), 12 * s, f' stroke="#8f5d33" stroke-width="{6*s:g}"'))
    for hx in (640, 820):
        o.append(circ(X(hx), Y(740), 18 * s, '#3a2616') + circ(X(hx), Y(740), 26 * s, 'none', f' stroke="#8f5d33" stroke-width="{5*s:g}"'))
    o.append(rect(X(1110), Y(780), 900 * s, 160 * s, '#c28a54', 10 * s, f' stroke="#8f5d33" stroke-width="{5*s:g}"'))
    o.append(rect(X(1500), Y(848), 120 * s, 24 * s, '#8f5d33', 10 * s))
    if keys:
        for i in range(16):
            o.append(stair_key(i, False, s, X, Y))
    return ''.join(o)


def skey_rect(i):
    r, c = divmod(i, 4)
    return (1310 + c * 130, 215 + r * 130, 110, 110)


def stair_key(i, lit, s=1.0, X=lambda v: v, Y=lambda v: v):
    x, y, w, h = skey_rect(i)
    x, y, w, h = X(x), Y(y), w * s, h * s
    if not lit:
        return rect(x, y + 6 * s, w, h - 6 * s, '#2e1e12', 14 * s) + rect(x, y, w, h - 8 * s, lin('lsSkey', [(0, '#a39a8c'), (1, '#7d7466')]), 14 * s) + rect(x + 14 * s, y + 10 * s, w - 28 * s, 10 * s, '#fff', 5 * s, ' opacity="0.25"')
    return (rect(x - 4, y - 4, w + 8, h + 8, rad('lsSkGlow', [(0, '#fff2b0', 0.9), (1, '#ffcf4a', 0.3)]), 18) +
            rect(x, y + 6, w, h - 6, '#a07820', 14) + rect(x, y, w, h - 8, rad('lsSkLit', [(0, '#fffbe0'), (0.6, '#ffe27a'), (1, '#f2b93a')], 0.5, 0.4, 0.7), 14) +
            rect(x + 14, y + 10, w - 28, 10, '#fff', 5, ' opacity="0.6"'))


HANDLE = (560, 690, 340, 100)
CHEST_OPEN = (400, 560, 660, 420)


def stair_handle():
    """The silver handle from desk A fitted in the drawer's two holes."""
    return group(stair_pull(), "translate(730 740)")


def chest_open(content):
    x, y, w, h = 420, 580, 620, 320
    fx0, fx1, fy0, fy1 = x - 12, x + w + 12, y + 220, y + 390
    o = [rect(x, y, w, h, '#3a2616', 10)]
    o.append(path(f'M{x} {y} L{x+w} {y} L{fx1-10} {fy0} L{fx0+10} {fy0} Z', lin('lsTray', [(0, '#8d6440'), (1, '#c49666')])))
    o.append(path(f'M{x} {y} L{fx0+10} {fy0} L{fx0+40} {fy0} L{x+24} {y} Z', '#a8784a'))
    o.append(path(f'M{x+w} {y} L{fx1-10} {fy0} L{fx1-40} {fy0} L{x+w-24} {y} Z', '#a8784a'))
    if content:
        o.append(item(content, 625, 560, 210))
    o.append(rect(fx0, fy0, fx1 - fx0, fy1 - fy0, lin('lsDrw', [(0, '#d39f68'), (1, '#b57e4a')]), 12, ' stroke="#8f5d33" stroke-width="6"'))
    o.append(f'<g transform="translate(0,{fy0 + 85 - 740})">' + stair_handle() + '</g>')
    return ''.join(o)


def cupboard_box_small():
    """The old cardboard box on the cupboard, seen from a little above as in the close-up: lid, front and right side."""
    x0, x1, y0, y1, d = 430, 600, 222, 294, 12
    o = [rect(x0, y0, x1 - x0, y1 - y0, lin('lsCardF', [(0, '#d7b588'), (1, '#bf9a6a')]), 2)]
    o.append(path(f'M{x1} {y0} L{x1 + 24} {y0 - d} L{x1 + 24} {y1 - 8} L{x1} {y1} Z', '#a8875c'))
    o.append(path(f'M{x0} {y0} L{x0 + 24} {y0 - d} L{x1 + 24} {y0 - d} L{x1} {y0} Z', '#e6c89c'))
    mx = (x0 + x1) / 2
    o.append(path(f'M{mx - 8} {y0} L{mx + 16} {y0 - d} L{mx + 32} {y0 - d} L{mx + 8} {y0} Z', '#c9a77a'))
    o.append(line(x0, y0, x1, y0, '#a8875c', 2))
    o.append(rect(mx - 8, y0, 16, y1 - y0, '#c9a77a', op=0.8))
    o.append(rect(x0 + 22, y0 + 26, 52, 22, '#fff8ea', 2, op=0.7))
    return ''.join(o)


WALL_STAIR = (0.42, 900, 552)   # the stair box on the west wall: its close-up drawing's scale and where its origin stands


def on_wall_stair(body):
    """A part of the stair box's close-up drawing set where the box stands on the west wall."""
    s, ox, oy = WALL_STAIR
    return group(body, f'matrix({s:g} 0 0 {s:g} {ox - 380 * s:g} {oy - 130 * s:g})')


def wall_stair_rect(r):
    """A close-up rectangle of the stair box as it lies on the west wall, widened to whole pixels."""
    s, ox, oy = WALL_STAIR
    x, y, w, h = r
    x0, y0 = int(ox + (x - 380) * s), int(oy + (y - 130) * s)
    return (x0, y0, int(ox + (x + w - 380) * s + 1) - x0, int(oy + (y + h - 130) * s + 1) - y0)


def wall_left():
    o = [room_bg('LS')]
    o.append(cupboard(300, 320, 470, 580))
    o.append(cupboard_box_small())
    o.append(frame_door(1760, 300, 420, 600, inner=view('L1', 420, 600)))
    o.append(stair_chest(*WALL_STAIR))
    full(R + '/wall_left', 'Room LS west wall: tall storage cupboard, the stair box (sixteen keys, handle missing), doorway to room L1', ''.join(o))
    # what was done at the stair box's close-up, as the wall shows it
    overlay(R + '/wall_left_stair_handle', 'The handle fitted to the stair box drawer, seen from the wall',
            wall_stair_rect(HANDLE), on_wall_stair(stair_handle()))
    overlay(R + '/wall_left_stair_open', 'The stair box drawer pulled out, empty, seen from the wall',
            wall_stair_rect(CHEST_OPEN), on_wall_stair(chest_open(None)))
    overlay(R + '/wall_left_stair_open_key', 'The stair box drawer pulled out with key M inside, seen from the wall',
            wall_stair_rect(CHEST_OPEN), on_wall_stair(chest_open('key_M')))
    overlay(R + '/wall_left_stair_done', 'The stair box keyed right, seen from the wall: its pattern lit and the lamp green',
            wall_stair_rect(STAIR_DONE_R), on_wall_stair(stair_done()))


STAIR_LAMP = (1940, 300)     # the little lamp beside the keys that lights once the right pattern is in
STAIR_LAMP_R = (1880, 240, 120, 120)


def stair_lamp(lit):
    x, y = STAIR_LAMP
    o = [circ(x, y, 34, '#5a3b22'), circ(x, y, 34, 'none', ' stroke="#8f5d33" stroke-width="5"')]
    if lit:
        o.append(circ(x, y, 56, rad('lsLampGlow', [(0, '#c8ffb8', 0.9), (0.5, '#6ee07a', 0.45), (1, '#6ee07a', 0)])))
        o.append(circ(x, y, 24, rad('lsLampOn', [(0, '#f4fff0'), (0.5, '#8ff08a'), (1, '#3aa84a')], 0.5, 0.4, 0.6)))
    else:
        o.append(circ(x, y, 24, rad('lsLampOff', [(0, '#4e5a48'), (1, '#2a3226')], 0.5, 0.4, 0.6)))
    o.append(circ(x - 8, y - 9, 6, '#fff', op=0.55 if lit else 0.2))
    return ''.join(o)


STAIR_PATTERN = (0, 3, 5, 6, 8, 9, 14, 15)   # the keys of the accepted pattern, as the close-up's solved picture lights them
STAIR_DONE_R = (1300, 205, 710, 520)         # the sixteen keys and the lamp, with the lit keys' glow


def stair_done():
    """The accepted pattern lit and the lamp green, in close-up coordinates."""
    return ''.join(stair_key(i, True) for i in STAIR_PATTERN) + stair_lamp(True)


def zoom_stairbox():
    o = [zoom_bg('LS', 930, 2.4)]
    o.append(stair_chest(1.0, 380, 130))
    o.append(stair_lamp(False))
    o.append(vignette())
    full(R + '/zoom_stairbox', 'Stair box close-up: sixteen dark keys in four rows of four, a dark lamp beside them, a drawer with two empty handle holes', ''.join(o))
    for i in range(16):
        overlay(R + f'/zoom_stairbox_key{i:02d}_lit', f'Stair box key {i} (row {i//4}, column {i%4}) lit', skey_rect(i), stair_key(i, True))
    overlay(R + '/zoom_stairbox_lamp_on', 'The stair box lamp lit: the right pattern was keyed in', STAIR_LAMP_R, stair_lamp(True))
    overlay(R + '/zoom_stairbox_handle', 'Handle fitted to the stair box drawer', HANDLE, stair_handle())
    overlay(R + '/zoom_stairbox_open_key', 'Stair box drawer open, key_M inside', CHEST_OPEN, chest_open('key_M'))
    overlay(R + '/zoom_stairbox_open_empty', 'Stair box drawer open, empty', CHEST_OPEN, chest_open(None))


TOP_VP = (1345, -190)   # where the edges of the cupboard's top meet


def cardboard_box(x0, x1, y0, y1, depth=0.13):
    """A closed cardboard box standing on the cupboard's top: its front, lid and right side, the far edges drawn
    toward the same vanishing point as the top's own sides."""
    vx, vy = TOP_VP

    def back(x, y):
        return x + (vx - x) * depth, y + (vy - y) * depth
    (ax, ay), (bx, by), (cx, cy) = back(x0, y0), back(x1, y0), back(x1, y1)
    o = [path(f'M{x0 - 10} {y1 + 6} L{x1 + 10} {y1 + 6} L{cx + 30} {cy + 10} L{x1} {y1 - 20} Z', '#2e3846', op=0.25)]
    o.append(path(f'M{x1} {y0} L{bx:.1f} {by:.1f} L{cx:.1f} {cy:.1f} L{x1} {y1} Z', lin('lsCardS', [(0, '#b08e62'), (1, '#957449')])))
    o.append(rect(x0, y0, x1 - x0, y1 - y0, lin('lsCardF', [(0, '#d7b588'), (1, '#bf9a6a')])))
    o.append(path(f'M{x0} {y0} L{x1} {y0} L{bx:.1f} {by:.1f} L{ax:.1f} {ay:.1f} Z', '#e6c89c'))
    mx0, mx1 = (x0 + x1) / 2, (ax + bx) / 2
    o.append(path(f'M{mx0 - 22} {y0} L{mx0 + 22} {y0} L{mx1 + 18:.1f} {ay:.1f} L{mx1 - 18:.1f} {ay:.1f} Z', '#c9a77a'))
    o.append(line(x0, y0, x1, y0, '#a8875c', 4))
    o.append(rect(mx0 - 22, y0, 44, y1 - y0, '#c9a77a', op=0.8))
    o.append(rect(x0 + 50, y0 + 70, 140, 56, '#fff8ea', 6, op=0.75))
    o.append(rect(x0 + 66, y0 + 88, 100, 6, '#b09a7a') + rect(x0 + 66, y0 + 104, 70, 6, '#b09a7a'))
    return ''.join(o)


def zoom_cupboard_top():
    o = [rect(0, 0, W, H, lin('lsCeil', [(0, '#eef2f6'), (0.15, '#dde4ec'), (1, '#bcc8d6')]))]
    o.append(rect(0, 0, W, 120, '#f4f6f8') + rect(0, 120, W, 26, '#c9d3de'))
    for x in range(60, W, 240):
        o.append(rect(x, 146, 10, 500, '#aebccb', extra=' opacity="0.45"'))
    o.append(path('M300 760 L520 560 L2170 560 L2390 760 Z', lin('lsTopS', [(0, '#8393a8'), (1, '#a3b3c6')])))
    o.append(path('M300 760 L520 560 L540 560 L330 760 Z', '#6d7d92', ' opacity="0.6"'))
    for i in range(40):
        px = 560 + (i * 397) % 1600
        py = 600 + (i * 131) % 150
        o.append(circ(px, py, 3 + i % 3, '#e6ebf1', ' opacity="0.25"'))
    o.append(rect(260, 760, 2170, 50, '#c9d6e4', 8))
    o.append(rect(280, 810, 2130, 432, lin('lsCupF', [(0, '#6d7d92'), (1, '#4f5d70')])))
    o.append(rect(340, 860, 980, 400, '#62738a', 8, ' stroke="#4a586c" stroke-width="6"') + rect(1370, 860, 980, 400, '#62738a', 8, ' stroke="#4a586c" stroke-width="6"'))
    o.append(cardboard_box(560, 980, 500, 700))
    o.append(vignette())
    full(R + '/zoom_cupboard_top', 'Top of the tall cupboard, seen from above (empty: an old cardboard box, dust)', ''.join(o))
    overlay(R + '/zoom_cupboard_top_bullet', 'A bullet lying on its side on top of the cupboard', BULLET_SPOT, lying_bullet(1380, 640))


BULLET_SPOT = (1240, 470, 300, 300)   # the bullet's tap area in the close-up


def lying_bullet(cx, cy):
    """The bullet lying on its side in the dust, tip to the right: a brass case lit from above, the rim at its
    base and the lead tip, resting on its own soft shadow."""
    brass = lin('lsBulCase', [(0, '#fff1b8'), (0.3, '#f0c24e'), (0.75, '#c8901e'), (1, '#8a5f12')])
    lead = lin('lsBulLead', [(0, '#f1f4f7'), (0.35, '#c3cad3'), (1, '#6f7884')])
    x0, x1, r = cx - 100, cx + 58, 36
    return ''.join([
        ell(cx, cy + r + 4, 135, 16, '#2e3846', op=0.32),
        ell(cx - 5, cy + r + 2, 110, 8, '#1f2733', op=0.35),
        path(f'M{x1 - 4} {cy - r + 3} C{x1 + 60} {cy - r + 8} {x1 + 92} {cy - 10} {x1 + 98} {cy} '
             f'C{x1 + 92} {cy + 10} {x1 + 60} {cy + r - 3} {x1 - 4} {cy + r - 3} Z', lead, stroke='#5d6672', sw=3),
        rect(x0, cy - r, x1 - x0, 2 * r, brass, 6, stroke='#8a5f12', sw=3),
        rect(x1 - 14, cy - r, 10, 2 * r, '#b07f1c', 3),
        rect(x0 - 14, cy - r - 4, 18, 2 * r + 8, lin('lsBulRim', [(0, '#f6d27a'), (1, '#8a5f12')]), 4, stroke='#7a5210', sw=3),
        rect(x0 + 6, cy - r + 6, 4, 2 * r - 12, '#8a5f12', 2, op=0.6),
        rect(x0 + 18, cy - r + 9, x1 - x0 - 40, 7, '#ffffff', 3, op=0.5),
    ])


def build():
    wall_front(); zoom_storebox(); wall_right(); zoom_magazines(); wall_back(); zoom_shelfbox(); wall_left(); zoom_stairbox(); zoom_cupboard_top()
