"""Room M, the attic at dusk: four walls, three zoom views and their overlays."""
import math
from svg import lin, rad, rect, circ, ell, path, line, text, star, full, overlay, group, item, clip
from swung_door import SwungDoor
from flower import revived_plant
from passes import SKY_STARS
from items import CODE
from walls_m_k import draw_prims, planks
from walls_ls_l1 import clock
import decor


lin('mWall', [(0, '#c7a9c8'), (1, '#a88cb6')], user=(0, 300, 0, 900))
lin('mCeil', [(0, '#6f5680'), (1, '#8d72a0')], user=(0, 0, 0, 300))
lin('mFloor', [(0, '#8e6a62'), (1, '#6a4b4a')], user=(0, 900, 0, 1242))
lin('mWood', [(0, '#8c6c69'), (1, '#725458')])
lin('mWoodH', [(0, '#9a7873'), (1, '#7b5b5c')], 0, 0, 1, 0)
lin('mBright', [(0, '#e7b47c'), (1, '#c98d55')], 0, 0, 1, 1)
lin('mBrightIn', [(0, '#b27a4c'), (1, '#8e5d3a')])
rad('mGold', [(0, '#fff4c0'), (0.5, '#f0c860'), (1, '#a87a20')], 0.35, 0.35, 0.7)
lin('mSilver', [(0, '#f6f7fa'), (1, '#8d97a5')], 0, 0, 1, 1)
lin('mGlassDusk', [(0, '#111638'), (0.6, '#232a60'), (1, '#353a74')])   # night through the closed skylight
lin('mNight', [(0, '#0f1436'), (1, '#2b2f6a')])
lin('mNightBig', [(0, '#0b1030'), (0.7, '#1e2558'), (1, '#34306a')], user=(0, 150, 0, 820))
lin('mBeam', [(0, '#dfe6ff', 0.36), (0.8, '#dfe6ff', 0.1), (1, '#dfe6ff', 0)], user=(0, 290, 0, 960))
lin('mBeamZ', [(0, '#dfe6ff', 0.3), (0.85, '#dfe6ff', 0.08), (1, '#dfe6ff', 0)], user=(0, 690, 0, 1060))
rad('mPool', [(0, '#eef2ff', 0.55), (1, '#eef2ff', 0)])
rad('mBulb', [(0, '#fff1c8', 0.7), (1, '#fff1c8', 0)])
rad('mStarGlow', [(0, '#fffbe0', 0.9), (0.35, '#fff3b0', 0.45), (1, '#fff3b0', 0)])
lin('mZoomWall', [(0, '#b898bc'), (1, '#a085ac')], user=(0, 0, 0, 1000))
lin('mZoomFloor', [(0, '#8e6a62'), (1, '#6a4b4a')], user=(0, 1000, 0, 1242))
lin('mPot', [(0, '#e48a5a'), (1, '#b5532c')])
lin('mLeaf', [(0, '#9be07a'), (1, '#3f9a4a')], 0, 0, 1, 1)
lin('mPanel', [(0, '#5a4a62'), (1, '#40344a')])
lin('mPanelBox', [(0, '#5a4a62'), (1, '#40344a')], user=(0, 446, 0, 714))
lin('mKey', [(0, '#f4eef6'), (1, '#cdbfd6')])
lin('mKeyLit', [(0, '#fff2c4'), (1, '#f3c766')])
lin('mDisplay', [(0, '#1d2a2a'), (1, '#2c3d3a')])
lin('mSafe', [(0, '#9c93ac'), (1, '#6f6682')], 0, 0, 1, 1)
lin('mSafeDoor', [(0, '#b3aac2'), (1, '#878098')], 0, 0, 1, 1)
lin('mInside', [(0, '#5c4658'), (1, '#45323f')], user=(0, 200, 0, 900))
lin('mShelfTop', [(0, '#a17f6f'), (1, '#8a6a5e')])
lin('mL1Wall', [(0, '#f6e2ae'), (1, '#e8c47e')])          # room L1's own wall, at the foot of the stairs
lin('mL1Wain', [(0, '#cf9c50'), (1, '#b98744')])
lin('mTread', [(0, '#f0c27a'), (1, '#b98a58')])
lin('mWellL', [(0, '#3e2c40'), (1, '#6a4a4c')], 0, 0, 1, 0)
lin('mWellR', [(0, '#6a4a4c'), (1, '#3e2c40')], 0, 0, 1, 0)
lin('mCord', [(0, '#fffdf6'), (1, '#e0d8c6')])
lin('mLampShade', [(0, '#f2dfb0'), (1, '#d6b57a')])
lin('mGreen', [(0, '#a5f0a0'), (1, '#3fae5a')])
lin('mRed', [(0, '#ffb3a0'), (1, '#e0654d')])

CEIL_Y = 290      # bottom of the sloped ceiling band
FLOOR_Y = 900


def bg_prims(seed):
    p = [('r', 0, 0, 2688, CEIL_Y, 'url(#mCeil)'),
         ('r', 0, CEIL_Y, 2688, FLOOR_Y - CEIL_Y, 'url(#mWall)'),
         ('r', 0, FLOOR_Y, 2688, 342, 'url(#mFloor)')]
    # wall boards
    for x in range(90, 2688, 170):
        p.append(('l', x, CEIL_Y + 30, x, FLOOR_Y - 24, '#8f729c', 3, 'opacity="0.35"'))
    # rafters of the sloped ceiling
    for x in range(60, 2688, 340):
        p.append(('r', x, 0, 46, CEIL_Y, '#5b4468', 'opacity="0.55"'))
        p.append(('r', x + 6, 0, 8, CEIL_Y, '#a88fb6', 'opacity="0.25"'))
    # wall plate beam and baseboard
    p += [('r', 0, CEIL_Y, 2688, 34, '#6b5070'), ('r', 0, CEIL_Y + 26, 2688, 8, '#4a3650', 'opacity="0.5"'),
          ('r', 0, FLOOR_Y - 24, 2688, 24, '#7a5c6c'), ('r', 0, FLOOR_Y - 24, 2688, 5, '#9b7c8c')]
    p += planks(FLOOR_Y, 1242, '#4b3234', seed)
    return p


ZOOM_FLOOR_Y = 1000


def zoom_room_prims():
    """A close-up's surroundings, nearer than the wall view: the board wall, the skirting and the planks."""
    p = [('r', 0, 0, 2688, ZOOM_FLOOR_Y, 'url(#mZoomWall)'), ('r', 0, ZOOM_FLOOR_Y, 2688, 1242 - ZOOM_FLOOR_Y, 'url(#mZoomFloor)')]
    for x in range(120, 2688, 300):
        p.append(('l', x, 0, x, ZOOM_FLOOR_Y - 40, '#8f729c', 5, 'opacity="0.4"'))
    p += [('r', 0, ZOOM_FLOOR_Y - 40, 2688, 40, '#7a5c6c'), ('r', 0, ZOOM_FLOOR_Y - 40, 2688, 8, '#9b7c8c')]
    p += planks(ZOOM_FLOOR_Y, 1242, '#4b3234', 31, rows=2)
    return p


def bg(seed, clip=None):
    return draw_prims(bg_prims(seed), clip)


def hanging_bulb(x, length=170):
    return (line(x, 0, x, length, '#3c2c40', 4) + circ(x, length + 40, 150, 'url(#mBulb)') +
            rect(x - 14, length, 28, 22, '#5a4a4a', 4) + ell(x, length + 40, 24, 30, '#fff0c4') +
            ell(x - 7, length + 32, 7, 10, '#ffffff', 'opacity="0.8"'))


def shadow(cx, y, rx, ry=18, op=0.25):
    return ell(cx, y, rx, ry, '#2a1a24', f'opacity="{op}"')


# ---------------------------------------------------------------- north wall
SKY_R = (1040, 130, 500, 170)        # skylight in the ceiling
BEAM_R = (1040, 130, 500, 850)       # skylight open + moonlight falling to the floor
PLANT_R = (1060, 520, 460, 440)      # the plant under the skylight, its flower included
BOX_R = (1740, 400, 360, 360)        # the window box
BOX_OPEN_R = (1630, 400, 470, 360)   # the box opened: its door stands open to the left of it
PLANT_X = 1290


def skylight_frame(glass):
    x, y = 1070, 150
    return (path('M1056,140 L1524,140 L1540,292 L1040,292 Z', '#4c3858') +
            path('M1074,154 L1506,154 L1518,278 L1062,278 Z', glass) +
            rect(1286, 154, 10, 124, '#4c3858') + rect(1062, 212, 456, 8, '#4c3858', extra='opacity="0.9"'))


def skylight_closed():
    return (skylight_frame('url(#mGlassDusk)') +
            path('M1110,160 L1170,160 L1110,270 L1080,270 Z', '#ffffff', 'opacity="0.18"') +
            path('M1330,160 L1360,160 L1320,270 L1300,270 Z', '#ffffff', 'opacity="0.12"') +
            circ(1460, 186, 6, '#fff6c8', 'opacity="0.7"'))


def moon_beam(clip=None):
    """The moonlight from the open skylight down to the floor: a shaft that widens as it falls, with no edges of a box."""
    cx0, cx1 = 1290, 1290
    s = ''
    for half0, half1, grad in ((228, 250, "url(#mBeam)"), (150, 196, "url(#mBeam)")):
        pts = [(cx0 - half0, 292), (cx0 + half0, 292), (cx1 + half1, 950), (cx1 - half1, 950)]
        if clip:
            x, y, w, h = clip
            pts = _clip_poly(pts, x, y, x + w, y + h)
            if len(pts) < 3:
                continue
        s += path('M' + ' L'.join(f'{px:.1f},{py:.1f}' for px, py in pts) + ' Z', grad)
    return s


def _clip_poly(pts, x0, y0, x1, y1):
    """A convex polygon cut to a rectangle (Sutherland-Hodgman), so an overlay draws only its own part."""
    def cut(poly, inside, meet):
        out = []
        for i, p in enumerate(poly):
            q = poly[i - 1]
            if inside(p):
                if not inside(q):
                    out.append(meet(q, p))
                out.append(p)
            elif inside(q):
                out.append(meet(q, p))
        return out

    def at_x(x):
        return lambda a, b: (x, a[1] + (b[1] - a[1]) * (x - a[0]) / (b[0] - a[0]))

    def at_y(y):
        return lambda a, b: (a[0] + (b[0] - a[0]) * (y - a[1]) / (b[1] - a[1]), y)
    for inside, meet in ((lambda p: p[0] >= x0, at_x(x0)), (lambda p: p[0] <= x1, at_x(x1)),
                         (lambda p: p[1] >= y0, at_y(y0)), (lambda p: p[1] <= y1, at_y(y1))):
        pts = cut(pts, inside, meet)
        if not pts:
            break
    return pts


def skylight_open():
    s = skylight_frame('url(#mNight)')
    # the opened hatch propped up, seen as a thin bright edge
    s += path('M1062,150 L1518,150 L1500,132 L1080,132 Z', '#8c74a0') + rect(1080, 131, 420, 4, '#c8b4d8')
    for (x, y, r) in [(1120, 180, 5), (1210, 250, 4), (1380, 175, 6), (1460, 240, 4), (1250, 190, 3), (1420, 265, 3)]:
        s += circ(x, y, r * 3, 'url(#mStarGlow)') + circ(x, y, r, '#fffbe6')
    s += moon_beam() + ell(1290, 925, 220, 36, 'url(#mPool)')
    return s


def pot(cx, top):
    return (shadow(cx, top + 118, 95) + path(f'M{cx-70},{top+14} L{cx+70},{top+14} L{cx+52},{top+112} L{cx-52},{top+112} Z', 'url(#mPot)') +
            rect(cx - 80, top, 160, 26, '#c9653a', 8) + rect(cx - 68, top + 6, 136, 6, '#f0a070', 3, 'opacity="0.6"'))


def plant_withered():
    cx, top = PLANT_X, 792
    s = pot(cx, top) + ell(cx, top + 8, 66, 8, '#5a3a2a')
    brown = 'stroke="#8a6a44" stroke-width="9" stroke-linecap="round"'
    s += path(f'M{cx},{top+4} Q{cx-6},{top-80} {cx+10},{top-150} Q{cx+30},{top-190} {cx+70},{top-170}', 'none', brown)
    s += path(f'M{cx},{top+4} Q{cx-20},{top-60} {cx-70},{top-90} Q{cx-100},{top-100} {cx-110},{top-60}', 'none', brown)
    s += path(f'M{cx+4},{top+4} Q{cx+40},{top-50} {cx+90},{top-60}', 'none', brown)
    for (lx, ly, rot) in [(cx + 74, top - 150, 60), (cx - 112, top - 48, 110), (cx + 96, top - 44, 80), (cx - 40, top - 84, 150), (cx + 20, top - 120, 20)]:
        s += (f'<g transform="rotate({rot} {lx} {ly})">' +
              path(f'M{lx},{ly} q18,-26 0,-58 q-18,32 0,58 z', '#b0884e') + '</g>')
    s += circ(cx + 72, top - 172, 12, '#9a7a6a')
    return s


def plant_alive():
    cx, top = PLANT_X, 792
    s = shadow(cx, top + 118, 95) + revived_plant(cx, top, 'url(#mPot)', 'url(#mLeaf)')
    # sparkles: it is ready to take
    for (x, y) in [(cx - 150, top - 220), (cx + 160, top - 200), (cx + 130, top - 20)]:
        s += star(x, y, 16, '#fffbe0', 4, 0.3)
    return s


def plant_gone():
    return ell(1290, 925, 220, 36, 'url(#mPool)')


def box_shelf():
    """The small wall shelf the window box stands on: a board on two brackets."""
    return rect(1730, 740, 380, 20, '#7a5a60', 4) + rect(1730, 740, 380, 5, '#9a7a80', 3) + ell(1920, 742, 166, 5, '#2a1a24', op=0.3)


def box_brackets():
    return (path('M1780,760 L1806,760 L1806,830 Z', '#634650') + path('M2060,760 L2034,760 L2034,830 Z', '#634650'))


def window_box_closed():
    s = box_shelf()
    s += rect(1760, 420, 320, 320, 'url(#mBright)', 14) + rect(1760, 420, 320, 320, 'none', 14, 'stroke="#8a5630" stroke-width="6"')
    s += rect(1786, 446, 268, 268, '#d99e62', 8) + rect(1786, 446, 268, 268, 'none', 8, 'stroke="#a76c3c" stroke-width="4"')
    # a round lock plate with a round key hole
    s += circ(1920, 580, 54, '#8a5630', 'opacity="0.35"') + circ(1920, 576, 50, 'url(#mGold)') + circ(1920, 576, 50, 'none', 'stroke="#9a6e1c" stroke-width="4"')
    s += circ(1920, 576, 22, '#4a3020') + circ(1920, 576, 10, '#c99a40')
    s += rect(2040, 540, 14, 70, '#a06a3c', 4)
    return s


BOX_LEVER_R = (1996, 462, 50, 216)   # the lever inside the opened box, up or pulled down


def box_lever(down):
    """The box's lever as the wall sees it: a slot and a stick with a red ball, up or pulled down."""
    y = 640 if down else 500
    s = rect(2010, 470, 22, 200, '#2c2230', 10) + rect(2016, 478, 10, 184, '#1c1620', 5)
    s += rect(2015, min(y, 570), 12, abs(570 - y) + 4, '#9aa2ae', 5)
    s += circ(2021, y, 21, '#a03a30') + circ(2021, y, 17, '#e25a4a') + circ(2015, y - 6, 6, '#ffffff', op=0.5)
    return s


def window_box_open():
    s = draw_prims(bg_prims(11), BOX_OPEN_R)
    s += box_shelf()
    s += rect(1760, 420, 320, 320, 'url(#mBrightIn)', 14) + rect(1760, 420, 320, 320, 'none', 14, 'stroke="#8a5630" stroke-width="6"')
    s += rect(1786, 446, 268, 268, 'url(#mPanelBox)', 6)
    s += rect(1806, 462, 180, 44, 'url(#mDisplay)', 6)
    for r in range(3):
        for c in range(3):
            s += rect(1806 + c * 46, 526 + r * 52, 40, 40, 'url(#mKey)', 7)
    # the red clear key right of the bottom row, as on the pad seen close
    s += rect(1944, 630, 40, 40, 'url(#mRed)', 7)
    s += path('M1955,641 L1973,659 M1973,641 L1955,659', 'none', 'stroke="#ffffff" stroke-width="5" stroke-linecap="round"')
    s += box_lever(False)
    # the door swung open to the left on its hinges, its inner face seen edge-on in perspective
    s += path('M1760,424 L1652,452 L1652,712 L1760,736 Z', '#7a4e2c')
    s += path('M1752,440 L1664,462 L1664,702 L1752,722 Z', 'url(#mBright)')
    s += path('M1752,440 L1664,462 L1664,702 L1752,722 Z', 'none', 'stroke="#8a5630" stroke-width="4"')
    s += path('M1652,452 L1644,456 L1644,716 L1652,712 Z', '#5e3a20')
    s += ell(1700, 580, 18, 30, '#8a5630', 'opacity="0.5"') + ell(1700, 580, 8, 14, '#4a3020')
    s += rect(1754, 470, 10, 30, '#6a6a72', 2) + rect(1754, 660, 10, 30, '#6a6a72', 2)
    return s


def window_box_lever_down():
    return rect(*BOX_LEVER_R, 'url(#mPanelBox)') + box_lever(True)


def trunk():
    """An old domed trunk: planks, iron bands and corners, a hasp; a cold lantern standing on its lid."""
    s = shadow(500, 910, 230, 16)
    s += rect(290, 700, 420, 210, 'url(#mWood)', 16) + path('M290,716 Q500,600 710,716 L710,740 L290,740 Z', '#7a5a60')
    for y in (790, 850):
        s += line(296, y, 704, y, '#5e4450', 3, op=0.6)
    s += rect(290, 736, 420, 14, '#5e4450') + rect(340, 700, 26, 210, '#5e4450', extra='opacity="0.7"') + rect(634, 700, 26, 210, '#5e4450', extra='opacity="0.7"')
    for x in (290, 672):
        s += rect(x, 868, 38, 42, '#4a3a44', 6) + rect(x, 704, 38, 30, '#4a3a44', 6)
    s += rect(480, 744, 40, 56, '#9a8058', 6) + circ(500, 784, 7, '#4a3020') + rect(712, 780, 10, 50, '#4a3a44', 4)
    # a cold lantern standing on the top of the lid
    s += ('<g transform="translate(0 -36)">' + rect(396, 688, 78, 12, '#3e3448', 4) + rect(404, 610, 62, 80, '#e9d6a8', 6, 'opacity="0.55"') +
          rect(400, 606, 8, 86, '#3e3448', 3) + rect(462, 606, 8, 86, '#3e3448', 3) + rect(396, 598, 78, 14, '#3e3448', 5) +
          path('M410,598 Q435,560 460,598', 'none', 'stroke="#3e3448" stroke-width="6"') + rect(429, 640, 12, 30, '#f6ecd0', 4) + '</g>')
    return s


def moon_picture(x, y, kind='moon'):
    """A small framed picture; each wall has its own: the moon over hills, a sailing boat at sunset, a tree, a house."""
    s = rect(x, y, 200, 150, '#6b5070', 6)
    if kind == 'moon':
        s += (rect(x + 14, y + 14, 172, 122, '#4a4a7a') + circ(x + 120, y + 60, 30, '#f6ecc0') + circ(x + 132, y + 52, 26, '#4a4a7a') +
              path(f'M{x+14},{y+136} L{x+60},{y+96} L{x+100},{y+120} L{x+150},{y+86} L{x+186},{y+120} L{x+186},{y+136} Z', '#3a3a60'))
    elif kind == 'boat':
        s += (rect(x + 14, y + 14, 172, 122, '#f2c9a0') + rect(x + 14, y + 14, 172, 50, '#c9a6c8', op=0.6) +
              circ(x + 146, y + 80, 16, '#fbe3a0') + rect(x + 14, y + 86, 172, 50, '#5f86a8') +
              rect(x + 14, y + 86, 172, 6, '#8fb0c8') + rect(x + 128, y + 96, 36, 3, '#fbe3a0', op=0.7) +
              rect(x + 120, y + 106, 26, 3, '#fbe3a0', op=0.5) +
              path(f'M{x+56},{y+100} L{x+124},{y+100} L{x+114},{y+114} L{x+66},{y+114} Z', '#8a4a3a') +
              line(x + 90, y + 100, x + 90, y + 30, '#5a3a2a', 3) +
              path(f'M{x+93},{y+34} L{x+93},{y+94} L{x+128},{y+94} Z', '#fff8ea') +
              path(f'M{x+87},{y+42} L{x+87},{y+94} L{x+60},{y+94} Z', '#f2e0c8') +
              path(f'M{x+90},{y+30} L{x+104},{y+35} L{x+90},{y+40} Z', '#d9574a') +
              path(f'M{x+36},{y+40} q6 -6 12 0 q6 -6 12 0 M{x+60},{y+56} q4 -4 8 0 q4 -4 8 0', 'none',
                   'stroke="#5a4a5a" stroke-width="2" stroke-linecap="round"'))
    elif kind == 'tree':
        s += (rect(x + 14, y + 14, 172, 122, '#b9d0c0') + rect(x + 14, y + 112, 172, 24, '#7a9a6a') +
              rect(x + 94, y + 80, 12, 36, '#6a4a3a') + circ(x + 100, y + 66, 34, '#4f8a5a') + circ(x + 80, y + 78, 20, '#5f9a64') +
              circ(x + 122, y + 76, 22, '#5a9460'))
    else:
        s += (rect(x + 14, y + 14, 172, 122, '#d8c0d8') + rect(x + 14, y + 114, 172, 22, '#8aa070') +
              rect(x + 70, y + 70, 60, 46, '#f2e6d0') + path(f'M{x+62},{y+72} L{x+100},{y+44} L{x+138},{y+72} Z', '#b05a4a') +
              rect(x + 92, y + 90, 16, 26, '#6a4a3a') + circ(x + 154, y + 38, 10, '#fff6c8'))
    return s


def wall_front():
    return (bg(11) + hanging_bulb(640) + skylight_closed() + front_rug() + trunk() + moon_picture(560, 420) +
            plant_withered() + box_brackets() + window_box_closed())


def front_rug():
    """An old woven rug on the boards before the trunk."""
    return decor.woven_rug(220, 800, 952, 1090, '#8e6f90', '#6e5272', '#c9a0a8', key='mFrontRug')


# ---------------------------------------------------------------- east wall
CAB_OPEN_R = (800, 300, 960, 620)
LOCKM_R = (1236, 540, 128, 150)


def cabinet_closed():
    s = shadow(1280, 906, 340, 16)
    s += rect(980, 320, 600, 580, 'url(#mWood)', 10) + rect(960, 300, 640, 36, '#6a4c55', 8)
    for x in (1004, 1288):
        s += rect(x, 350, 268, 520, 'url(#mWoodH)', 8) + rect(x + 24, 378, 220, 200, 'none', 6, 'stroke="#5e4450" stroke-width="5" opacity="0.6"') + rect(x + 24, 610, 220, 230, 'none', 6, 'stroke="#5e4450" stroke-width="5" opacity="0.6"')
    s += rect(1256, 560, 14, 110, '#c8a060', 5) + rect(1330, 560, 14, 110, '#c8a060', 5)
    s += rect(1000, 880, 30, 24, '#4e3842') + rect(1530, 880, 30, 24, '#4e3842')
    return s


def lock_m():
    s = path('M1268,612 L1268,584 Q1268,552 1300,552 Q1332,552 1332,584 L1332,612', 'none', 'stroke="#9aa2ae" stroke-width="12"')
    s += rect(1250, 600, 100, 82, 'url(#mGold)', 14) + circ(1300, 632, 10, '#5a3a10') + rect(1296, 636, 8, 22, '#5a3a10')
    s += text(1300, 674, 'M', 22, '#7a4a10')
    return s


CORD_W = 'stroke="#fffbee" stroke-width="10" stroke-linecap="round" stroke-linejoin="round"'
WALL_OUTLET_R = (1016, 716, 150, 130)      # the cord's two steps and its taking, seen in the open cabinet
WALL_LAMP_R = (1376, 616, 160, 230)
WALL_CORD_R = (1004, 612, 552, 234)


# The close-up's upper shelf (y 280, inside x 520-2080) set onto the wall's at the wall's scale.
CAB_SHELF_T = 'translate(1004 590) scale(0.354) translate(-520 -280)'


def cabinet_inside(clip=None):
    """The open cabinet's inside, for the pictures of its lower shelf."""
    return draw_prims([('r', 1004, 350, 552, 520, 'url(#mInside)'), ('r', 1004, 590, 552, 18, '#7a5a60'),
                       ('r', 1004, 846, 552, 24, '#7a5a60')], clip)


def mini_outlet(plugged):
    s = rect(1040, 740, 50, 60, '#efe8dc', 6) + rect(1040, 740, 50, 60, 'none', 6, stroke='#b8ad9a', sw=2)
    if plugged:
        return s + rect(1051, 758, 28, 34, '#fffdf6', 6, stroke='#bdb4a2', sw=2)
    return s + rect(1054, 756, 22, 30, '#f8f4ea', 4) + rect(1058, 764, 4, 12, '#5a5048') + rect(1068, 764, 4, 12, '#5a5048')


def mini_lamp(tied):
    s = rect(1420, 830, 60, 16, '#8a6a40', 5) + rect(1444, 690, 12, 140, '#8a6a40') + path('M1400,690 L1500,690 L1480,630 L1420,630 Z', 'url(#mLampShade)')
    if tied:
        s += ell(1450, 760, 14, 8, 'none', 'stroke="#fffbee" stroke-width="6"')
    return s


def mini_plug(x, y):
    return rect(x, y - 9, 26, 18, '#fffdf6', 5, stroke='#bdb4a2', sw=2) + rect(x - 10, y - 6, 10, 3, '#c8912e') + rect(x - 10, y + 3, 10, 3, '#c8912e')


def mini_cord(state):
    """The cord on the lower shelf: 'full' plugged in and tied to the lamp, 'unplugged' (the outlet's end free),
    'untied' (the lamp's end free), 'ready' (loose and coiled) or 'taken'."""
    if state == 'full':
        return path('M1065,790 Q1070,830 1120,836 L1380,836 Q1430,834 1440,780', 'none', CORD_W)
    if state == 'unplugged':
        return path('M1170,836 L1112,836', 'none', CORD_W) + mini_plug(1086, 832)
    if state == 'untied':
        return path('M1370,836 Q1404,836 1408,822', 'none', CORD_W)
    if state == 'ready':
        s = ell(1250, 836, 84, 9, '#2a1a24', op=0.3)
        for i, (rx, ry) in enumerate([(70, 14), (62, 12), (54, 10)]):
            s += ell(1250, 828 - i * 7, rx, ry, 'none', 'stroke="#fffbee" stroke-width="7"')
        return s + mini_plug(1330, 832) + star(1180, 790, 12, '#fffbe0', 4, 0.3) + star(1320, 786, 10, '#fffbe0', 4, 0.3)
    return ''


def wall_cord_step(r, state):
    """One step of the cord seen in the open cabinet: the lower shelf redrawn inside r."""
    s = cabinet_inside(r)
    if state == 'unplugged':
        return s + mini_outlet(False) + mini_cord('unplugged')
    if state == 'untied':
        return s + mini_lamp(False) + mini_cord('untied')
    return s + mini_outlet(False) + mini_lamp(False) + mini_cord(state)


def cabinet_open():
    s = draw_prims(bg_prims(12), CAB_OPEN_R)
    s += shadow(1280, 906, 360, 16)
    s += rect(980, 320, 600, 580, 'url(#mWood)', 10) + rect(960, 300, 640, 36, '#6a4c55', 8)
    s += cabinet_inside()
    # what is inside, small: the outlet, the cord plugged into it and tied to the lamp
    s += mini_outlet(True) + mini_cord('full') + mini_lamp(True)
    s += group(cabinet_items(), CAB_SHELF_T)
    # doors swung open
    s += path('M980,330 L820,380 L820,860 L980,900 Z', 'url(#mWoodH)') + path('M980,330 L820,380 L820,860 L980,900 Z', 'none', 'stroke="#5e4450" stroke-width="5"')
    s += path('M1580,330 L1740,380 L1740,860 L1580,900 Z', 'url(#mWoodH)') + path('M1580,330 L1740,380 L1740,860 L1580,900 Z', 'none', 'stroke="#5e4450" stroke-width="5"')
    s += rect(850, 580, 12, 90, '#c8a060', 5) + rect(1700, 580, 12, 90, '#c8a060', 5)
    return s


def stool():
    """A small stool with an old sewing machine on it, a cloth draped over its end."""
    s = (shadow(520, 910, 150, 14) + rect(380, 700, 280, 34, '#7a5a60', 10) + rect(400, 734, 26, 170, '#634650') +
         rect(614, 734, 26, 170, '#634650') + rect(420, 820, 200, 16, '#634650'))
    # the machine: a base, the curved arm and head, the wheel, the needle
    s += rect(420, 668, 210, 32, '#3e3448', 6) + rect(420, 668, 210, 8, '#5a4c66', 4)
    s += path('M440,668 L440,600 Q440,560 480,560 L590,560 Q612,560 612,582 L612,626 L580,626 L580,596 L476,596 L476,668 Z', '#2f2a3a')
    s += path('M446,664 L446,602 Q446,566 480,566 L588,566', 'none', 'stroke="#c9a24c" stroke-width="4" opacity="0.8"')
    s += circ(458, 612, 26, '#4a4058') + circ(458, 612, 16, '#6a5c7a') + circ(458, 612, 5, '#c9a24c')
    s += rect(592, 626, 6, 30, '#b8b8c8') + rect(584, 652, 22, 6, '#8a8a9a', 2)
    # a patterned cloth laid on the stool's end and hanging over its edge in soft folds
    s += path('M634,704 Q634,694 646,694 L664,694 Q678,696 678,708 L684,772 Q676,792 666,780 Q658,798 648,782 '
              'Q640,794 632,778 Q636,746 642,712 L636,710 Z', '#c97a6a')
    s += path('M654,706 Q658,742 656,780 M668,704 Q674,738 670,776', 'none', 'stroke="#a65a4c" stroke-width="4" stroke-linecap="round"')
    s += path('M638,696 Q654,692 672,696', 'none', 'stroke="#e8a494" stroke-width="4" stroke-linecap="round"')
    for (x, y) in ((646, 700), (662, 730), (648, 756), (674, 760)):
        s += circ(x, y, 3.5, '#f6dccb')
    return s


def boxes():
    """Two cardboard boxes, one on the other: flaps, tape and a scribbled label."""
    s = shadow(2040, 910, 190, 14)
    s += rect(1870, 740, 340, 164, '#a7825f', 6) + rect(2150, 740, 60, 164, '#8e6c4d', 4)
    s += rect(1870, 740, 340, 18, '#8f6e50') + rect(2010, 740, 40, 164, '#c9b08a', extra='opacity="0.7"')
    s += rect(1900, 790, 80, 50, '#efe4cc', 4) + path('M1910,806 L1968,806 M1910,822 L1952,822', 'none', 'stroke="#6a5a4a" stroke-width="4"')
    s += rect(1930, 600, 230, 140, '#b48e69', 6) + rect(2120, 600, 40, 140, '#987656', 4)
    s += path('M1930,600 L1900,572 L2030,572 L2045,600 Z', '#c29d76') + path('M2160,600 L2190,574 L2060,574 L2045,600 Z', '#a9865f')
    s += rect(2030, 600, 30, 140, '#d6c09a', extra='opacity="0.7"')
    return s


def wall_right():
    return bg(12) + hanging_bulb(1900) + moon_picture(520, 380, 'boat') + stool() + boxes() + cabinet_closed()


# ---------------------------------------------------------------- cabinet zoom
OUTLET_R = (640, 600, 320, 280)
LAMP_R = (1240, 340, 420, 540)
CORD_R = (640, 340, 1020, 540)
SHELF_Y = 820


def zoom_bg_prims():
    return zoom_room_prims() + [
            ('r', 480, 130, 1640, 850, '#5a4050'),
            ('r', 520, 170, 1560, 730, 'url(#mInside)'),
            ('r', 520, 170, 1560, 16, '#3a2834', 'opacity="0.6"'),
            ('r', 520, 280, 1560, 26, '#7a5a60'), ('r', 520, 306, 1560, 8, '#3a2834', 'opacity="0.4"'),
            ('r', 520, SHELF_Y, 1560, 40, 'url(#mShelfTop)'),
            ('r', 480, SHELF_Y + 40, 1640, 150, '#6a4c55'), ('r', 480, SHELF_Y + 40, 1640, 8, '#8a6a70')]


def cab_bg(clip=None):
    return draw_prims(zoom_bg_prims(), clip)


def outlet(plugged):
    s = rect(700, 640, 120, 130, '#efe8dc', 12) + rect(700, 640, 120, 130, 'none', 12, 'stroke="#b8ad9a" stroke-width="4"')
    s += rect(728, 668, 64, 78, '#f8f4ea', 8) + rect(744, 688, 8, 22, '#5a5048') + rect(768, 688, 8, 22, '#5a5048')
    if plugged:
        s += rect(724, 664, 72, 70, '#fffdf6', 10) + rect(724, 664, 72, 70, 'none', 10, 'stroke="#bdb4a2" stroke-width="4"')
        s += rect(748, 734, 24, 18, '#e8e0d0', 4)
    return s


def lamp(tied):
    s = shadow(1450, 826, 110, 10, 0.3)
    s += ell(1450, 810, 90, 18, '#8a6a40') + rect(1360, 792, 180, 20, '#9c7a4a', 8)
    s += rect(1438, 520, 24, 280, '#a07e4c') + rect(1442, 520, 6, 280, '#d8b47a', extra='opacity="0.6"')
    s += path('M1350,520 L1550,520 L1512,380 L1388,380 Z', 'url(#mLampShade)') + rect(1350, 512, 200, 12, '#c8a060', 5)
    s += path('M1388,380 L1512,380 L1520,408 L1380,408 Z', '#ffffff', 'opacity="0.25"')
    if tied:
        s += ell(1450, 690, 26, 12, 'none', 'stroke="#fffbee" stroke-width="12"') + ell(1450, 712, 26, 12, 'none', 'stroke="#f4efe2" stroke-width="12"')
        s += path('M1470,700 q40,-30 50,0 q-10,30 -50,0 z', 'none', 'stroke="#fffbee" stroke-width="10"')
        s += path('M1470,700 q40,30 30,56', 'none', 'stroke="#fffbee" stroke-width="10" stroke-linecap="round"')
    return s


CORD = 'stroke="url(#mCord)" stroke-width="18" stroke-linecap="round" stroke-linejoin="round"'
CORD_LINE = 'stroke="#c9c0ae" stroke-width="4" stroke-linecap="round" opacity="0.7"'


def cord_path(dd):
    return path(dd, 'none', 'stroke="#fffbf0" stroke-width="18" stroke-linecap="round" stroke-linejoin="round"') + path(dd, 'none', CORD_LINE)


def cord_full():
    return cord_path('M760,752 L760,790 Q762,832 810,832 L1300,832 Q1400,832 1430,760 L1436,716')


def cabinet_doors():
    """The cabinet's two doors standing open at the sides of its close-up, as the wall shows them."""
    s = ''
    for d in ('M480,130 L340,186 L340,956 L480,1010 Z', 'M2120,130 L2260,186 L2260,956 L2120,1010 Z'):
        s += path(d, 'url(#mWoodH)') + path(d, 'none', 'stroke="#5e4450" stroke-width="6"')
    s += path('M456,220 L364,256 L364,560 L456,540 Z', 'none', 'stroke="#5e4450" stroke-width="5" opacity="0.6"')
    s += path('M2144,220 L2236,256 L2236,560 L2144,540 Z', 'none', 'stroke="#5e4450" stroke-width="5" opacity="0.6"')
    s += rect(372, 600, 14, 110, '#c8a060', 6) + rect(2214, 600, 14, 110, '#c8a060', 6)
    return s


def zoom_cabinet():
    s = ell(1300, 1012, 980, 26, '#2a1a24', op=0.3) + cabinet_doors()
    return cab_bg() + s + outlet(True) + lamp(True) + cord_full() + cabinet_items()


def cabinet_items():
    """Old things on the upper shelf, muted: a stack of books, a tea tin, a folded blanket and a wooden box."""
    s = ''
    for i, (w, c) in enumerate([(200, '#6a5a78'), (180, '#7a5a5a'), (210, '#5e6a7a')]):
        y = 252 - i * 26
        s += rect(580 + (210 - w) // 2, y, w, 26, c, 4) + rect(580 + (210 - w) // 2 + 8, y + 4, w - 16, 4, '#ffffff', 2, op=0.15)
    s += rect(820, 186, 80, 92, '#7a6a5a', 8) + rect(814, 176, 92, 18, '#8e7c68', 6) + rect(832, 214, 56, 34, '#c9a86a', 4, op=0.6)
    s += path('M1660,278 L1660,226 Q1660,204 1690,204 L1930,204 Q1960,204 1960,226 L1960,278 Z', '#7a6070')
    for y in (224, 244, 262):
        s += path(f'M1666,{y} L1954,{y}', 'none', stroke='#5e4656', sw=3, op=0.7)
    s += rect(1980, 214, 80, 64, '#8a6a50', 5) + rect(1976, 206, 88, 12, '#a07e5e', 4) + circ(2020, 246, 5, '#c9a86a')
    return s


def loose_plug(x, y):
    return (rect(x, y - 22, 70, 44, '#fffdf6', 10) + rect(x, y - 22, 70, 44, 'none', 10, 'stroke="#bdb4a2" stroke-width="4"') +
            rect(x - 26, y - 14, 28, 7, '#c8912e') + rect(x - 26, y + 7, 28, 7, '#c8912e'))


def zoom_cabinet_unplugged():
    return cab_bg(OUTLET_R) + outlet(False) + cord_path('M958,832 L840,832') + loose_plug(800, 826)


def zoom_cabinet_untied():
    return cab_bg(LAMP_R) + lamp(False) + cord_path('M1242,832 L1320,832 Q1356,832 1360,812 Q1362,790 1340,794')


def zoom_cabinet_ready():
    s = cab_bg(CORD_R) + outlet(False) + lamp(False)
    s += ell(1060, 790, 260, 130, 'url(#mBulb)')
    s += shadow(1060, 826, 190, 14, 0.3)
    for i, (rx, ry) in enumerate([(160, 38), (140, 32), (120, 27)]):
        s += ell(1060, 800 - i * 14, rx, ry, 'none', 'stroke="#fffbf0" stroke-width="16"') + ell(1060, 800 - i * 14, rx, ry, 'none', 'stroke="#c9c0ae" stroke-width="3" opacity="0.6"')
    # the cord's socket end: two sockets of two slots each, as on the extension cord's own picture
    s += loose_plug(1230, 800) + rect(838, 788, 96, 48, '#fffdf6', 10) + rect(838, 788, 96, 48, 'none', 10, 'stroke="#bdb4a2" stroke-width="4"')
    for x in (848, 888):
        s += rect(x, 796, 36, 32, '#f4efe4', 6, 'stroke="#cfc6b4" stroke-width="2"') + rect(x + 9, 803, 5, 16, '#6e6656') + rect(x + 22, 803, 5, 16, '#6e6656')
    for (x, y) in [(880, 700), (1250, 720), (1060, 660)]:
        s += star(x, y, 16, '#fffbe0', 4, 0.3)
    return s


def zoom_cabinet_empty():
    return cab_bg(CORD_R) + outlet(False) + lamp(False)


# ---------------------------------------------------------------- south wall
SAFE_WALL_R = (1440, 450, 500, 470)


DOOR_IN = (470, 270, 420, 626)      # the doorway's opening, down to the sill at y 896

# The stairwell is drawn in perspective from where one stands in the attic: a metre from the sill, eyes 1.6 m
# above the floor. Ten steps of 0.22 m rise and 0.26 m run go down away from the eye to L1's floor.
EYE_X, HORIZON, FOCAL = 680, 395, 313
WELL_HALF = 0.67                      # half the stairwell's width, in metres
STEPS, RISE, RUN = 10, 0.22, 0.26


def _seen(x, z, d):
    """Where a point of the stairwell (x across, z up from the attic floor, d metres away) falls on the wall."""
    return EYE_X + FOCAL * x / d, HORIZON + FOCAL * (1.6 - z) / d


def _nosing(k):
    """The depth and height of the k-th step's front edge; step 0 is the sill, the last one L1's floor."""
    return 1 + RUN * k, -RISE * k


FOOT_D, FOOT_Z = _nosing(STEPS)
FAR_L, FAR_TOP = _seen(-WELL_HALF, FOOT_Z + 2.0, FOOT_D)
FAR_R, FAR_BOT = _seen(WELL_HALF, FOOT_Z, FOOT_D)
FAR = (FAR_L, FAR_TOP, FAR_R - FAR_L, FAR_BOT - FAR_TOP)     # the opening at the foot of the stairs, lit


def l1_glimpse():
    """L1's south wall seen far below through the foot of the stairs: warm wall boards with L1's own clock,
    the cream rail, the wainscot and the lit floor, in the TV room's own colours."""
    x, y, w, h = FAR
    floor = y + h * 0.82
    rail = y + h * 0.5
    s = rect(x, y, w, floor - y, 'url(#mL1Wall)')
    for bx in range(int(x) + 14, int(x + w), 26):
        s += rect(bx, y, 2, rail - y, '#dfb971', op=0.55)
    s += clock(x + w * 0.62, y + h * 0.22, h * 0.11)
    s += rect(x, rail + 3, w, floor - rail - 3, 'url(#mL1Wain)') + rect(x, rail, w, 4, '#fcefcf')
    s += rect(x, floor, w, y + h - floor, '#c58f55') + rect(x, floor, w, 3, '#8a5f34', op=0.6)
    return s


def doorway_down():
    """The doorway to the stairs down: the stairwell drops away from the sill, its ceiling sloping down with the
    treads to the small lit opening into the TV room far below; nothing passes the sill."""
    ix, iy, iw, ih = DOOR_IN
    sill = iy + ih
    fx, fy, fw, fh = FAR
    s = rect(440, 240, 480, 666, '#5a4056', 8) + rect(ix, iy, iw, ih, '#2e2230')
    # the stairwell's ceiling slopes down over the stairs; its two board walls narrow to the foot
    s += path(f'M{ix},{iy} L{ix + iw},{iy} L{fx + fw:.1f},{fy:.1f} L{fx:.1f},{fy:.1f} Z', lin('mWellTop', [(0, '#2a1e2c'), (1, '#5e4448')]))
    s += path(f'M{ix},{iy} L{fx:.1f},{fy:.1f} L{fx:.1f},{fy + fh:.1f} L{ix},{sill} Z', 'url(#mWellL)')
    s += path(f'M{ix + iw},{iy} L{fx + fw:.1f},{fy:.1f} L{fx + fw:.1f},{fy + fh:.1f} L{ix + iw},{sill} Z', 'url(#mWellR)')
    for k in range(2, STEPS, 2):
        d, z = _nosing(k)
        for side in (-1, 1):
            bx, by = _seen(side * WELL_HALF, z, d)
            tx, ty = _seen(side * WELL_HALF, z + 2.0, d)
            s += line(bx, by, tx, ty, '#2a1c28', 2, op=0.35)
    s += l1_glimpse()
    # L1's light spills up the lowest treads and the walls round the foot
    s += ell(fx + fw / 2, fy + fh, fw * 0.9, fh * 0.35, rad('mFootGlow', [(0, '#ffe2a0', 0.45), (1, '#ffe2a0', 0)]))
    # the treads, farthest first: each shows only its top, from its own lit front edge down to where it passes
    # under the nearer step's edge; the lower a tread lies, the more of L1's light it catches
    for k in range(STEPS, 0, -1):
        d1, z = _nosing(k)
        d0, _ = _nosing(k - 1)
        l1, t1 = _seen(-WELL_HALF, z, d1)
        r1, _ = _seen(WELL_HALF, z, d1)
        l0, t0 = _seen(-WELL_HALF, z + RISE, d0)
        r0, _ = _seen(WELL_HALF, z + RISE, d0)
        tread = f'M{l1:.1f},{t1:.1f} L{r1:.1f},{t1:.1f} L{r0:.1f},{t0:.1f} L{l0:.1f},{t0:.1f} Z'
        s += path(tread, 'url(#mTread)') + path(tread, '#2a1c24', op=round(0.5 - 0.04 * k, 2))
        s += line(l1, t1, r1, t1, '#fff0c8', 2, op=round(0.25 + 0.05 * k, 2))
        s += path(f'M{l0:.1f},{t0 - 3:.1f} L{r0:.1f},{t0 - 3:.1f} L{r0:.1f},{t0:.1f} L{l0:.1f},{t0:.1f} Z', '#2a1c24', op=0.35)
    # the handrail along the right-hand wall runs down with the stairs, from its post at the top
    rail_top = _seen(0.58, 0.9, 1.05)
    rail_foot = _seen(0.58, 0.9 + FOOT_Z * (FOOT_D - 0.15 - 1) / (FOOT_D - 1), FOOT_D - 0.15)
    post_foot = _seen(0.58, 0, 1.05)
    s += line(*rail_top, *rail_foot, '#c9a888', 9, cap='round')
    s += line(post_foot[0], post_foot[1] - 4, *rail_top, '#a88a70', 12)
    s += rect(ix, iy, iw, 24, '#000000', op=0.25)
    # the sill: the attic's floor ends here, at the top step's edge
    s += rect(430, 890, 500, 16, '#7a5c6c') + rect(430, 890, 500, 4, '#9b7c8c')
    return s


def safe_closed():
    s = shadow(1650, 906, 240, 16)
    s += rect(1460, 470, 380, 430, 'url(#mSafe)', 14) + rect(1486, 496, 328, 378, 'url(#mSafeDoor)', 10)
    s += wall_safe_front(False)
    s += rect(1480, 896, 40, 10, '#3a3040') + rect(1780, 896, 40, 10, '#3a3040')
    return s


# The wall's safe door (x 1486-1814, y 496-874): its display, keys and handle wheel, the close-up's at the wall's size.
WALL_WHEEL_T = 'translate(1750 690) scale(0.38) translate(-1560 -660)'
WALL_RING_R = (1730, 670, 40, 40)


def wall_safe_pieces(lit):
    """The wall door's front, piece by piece, each with its centre: the display, the twelve keys, the wheel."""
    out = [(wall_safe_display(CODE if lit else ''), 1605, 550)]
    for r in range(4):
        for c in range(3):
            key = '#f0eaf4' if r < 3 or c == 1 else ('#ec7a64' if c == 0 else '#5fc47a')
            x, y = 1530 + c * 54, 590 + r * 52
            out.append((rect(x, y, 42, 40, key, 6), x + 21, y + 20))
    wheel = safe_wheel(lit) + (ring_in_hub() if lit else '')
    out.append((group(wheel, WALL_WHEEL_T), 1750, 690))
    return out


def wall_safe_display(code=''):
    """The wall door's little display, with the code once it has been taken (as the close-up's shows it)."""
    s = rect(1520, 530, 170, 40, '#2c3d3a', 6)
    for i, ch in enumerate(code):
        s += text(1531 + i * 21, 550 + 24 * 0.36, ch, 24, '#9dffc8')
    return s


def wall_safe_front(lit):
    return ''.join(piece for piece, _, _ in wall_safe_pieces(lit))


WALL_LIT_R = (1518, 528, 270, 200)


def wall_safe_lit():
    """The wall safe's handle lit green and its display showing the code once the right code is in, as in the close-up."""
    return wall_safe_display(CODE) + group(safe_wheel(True), WALL_WHEEL_T)


def wall_safe_ring():
    """The ring sitting in the wall safe's handle once it has gone in (the door shut again)."""
    return group(ring_in_hub(), WALL_WHEEL_T)


# The close-up's shelf (y 560, inside x 700-1700) set onto the wall's shelf at a third of its size, and the
# close-up's floor of the safe (y 910) onto the wall's (y 874).
SAFE_SHELF_T = 'translate(1486 680) scale(0.328) translate(-700 -560)'
SAFE_FLOOR_T = 'translate(1486 874) scale(0.328) translate(-700 -910)'
SAFE_WALL_KEY_R = (1488, 596, 165, 90)
WALL_DOOR = SwungDoor(1814, 496, 328, 378, angle=62, nearer=0.18)


def wall_open_door():
    """The wall safe's door swung open, its front turned to the room: the lit handle with the ring in it."""
    s = WALL_DOOR.leaf('url(#mSafeDoor)', '#6f6682', 14, outline='#6f6682', sw=2)
    for piece, cx, cy in wall_safe_pieces(True):
        s += WALL_DOOR.carried(piece, cx, cy)
    return s


def safe_wall_key():
    inside = clip('mSafeWallIn', rect(1486, 496, 328, 378, '#000'))
    return group(group(safe_key_lying(), SAFE_SHELF_T), clip=inside) + wall_open_door()


def safe_wall_open():
    s = draw_prims(bg_prims(13), SAFE_WALL_R)
    s += shadow(1650, 906, 240, 16)
    s += rect(1460, 470, 380, 430, 'url(#mSafe)', 14) + rect(1486, 496, 328, 378, '#2a2030', 8)
    s += rect(1486, 680, 328, 14, '#6f6682')
    s += group(safe_things(), SAFE_FLOOR_T)
    s += wall_open_door()
    s += rect(1480, 896, 40, 10, '#3a3040') + rect(1780, 896, 40, 10, '#3a3040')
    return s


def braided_rug(cx, cy, rx, ry):
    """An oval rag rug braided of old cloth: rings of alternating colours, each with its braid's fine lines."""
    s = ell(cx, cy + 6, rx + 6, ry + 4, '#3a2430', op=0.25)
    rings = ('#9a6478', '#b88290', '#a3707e', '#c7949a', '#9a6478', '#b88290', '#d3a6a8', '#b07a88')
    for i, col in enumerate(rings):
        k = 1 - i / len(rings)
        s += ell(cx, cy, rx * k, ry * k, col, stroke='#6e4a5a', sw=1.5)
        # the braid's slanted strands along the ring
        r1, r2 = rx * (k - 0.5 / len(rings)), ry * (k - 0.5 / len(rings))
        if r1 > 20:
            n = int(14 + 26 * k)
            for j in range(n):
                a = 2 * math.pi * j / n
                x, y = cx + r1 * math.cos(a), cy + r2 * math.sin(a)
                s += line(round(x - 5, 1), round(y - 2, 1), round(x + 5, 1), round(y + 2, 1), '#ffffff', 2, op=0.18)
    return s


def broom_rug():
    return (braided_rug(1080, 1040, 260, 60) +
            path('M2120,380 L2060,860', 'none', 'stroke="#8a6a50" stroke-width="14" stroke-linecap="round"') +
            path('M2030,850 L2100,860 L2080,910 L2000,900 Z', '#c9a860'))


def wall_back():
    return bg(13) + hanging_bulb(1180) + moon_picture(1080, 420, 'tree') + broom_rug() + doorway_down() + safe_closed()


# ---------------------------------------------------------------- safe zoom
SAFE_OPEN_R = (620, 140, 1180, 830)
SAFE_BTN_R = (1460, 560, 200, 200)
KEY_W, KEY_H = 150, 100
KEYPAD = [['1', '2', '3'], ['4', '5', '6'], ['7', '8', '9'], ['clear', '0', 'enter']]


def safe_key_rect(r, c):
    return (860 + c * (KEY_W + 24), 405 + r * (KEY_H + 22), KEY_W, KEY_H)


def safe_key_rects():
    out = {}
    for r, row in enumerate(KEYPAD):
        for c, k in enumerate(row):
            out[k] = safe_key_rect(r, c)
    return out


def safe_key(k, pressed):
    x, y, w, h = safe_key_rects()[k]
    s = ''
    if not pressed:
        s += rect(x + 4, y + 8, w, h, '#3a3448', 14, 'opacity="0.45"')
        fill = 'url(#mKey)' if k not in ('clear', 'enter') else ('url(#mRed)' if k == 'clear' else 'url(#mGreen)')
        s += rect(x, y, w, h, fill, 14) + rect(x + 10, y + 8, w - 20, 12, '#ffffff', 6, 'opacity="0.5"')
        dy = 0
    else:
        s += rect(x, y, w, h, '#4a4058', 14)
        fill = 'url(#mKeyLit)' if k not in ('clear', 'enter') else ('#f08a72' if k == 'clear' else '#7ad88a')
        s += rect(x + 3, y + 6, w - 6, h - 6, fill, 12)
        dy = 4
    cx, cy = x + w / 2, y + h / 2 + dy
    if k == 'clear':
        s += path(f'M{cx-22},{cy-22} L{cx+22},{cy+22} M{cx+22},{cy-22} L{cx-22},{cy+22}', 'none', 'stroke="#ffffff" stroke-width="12" stroke-linecap="round"')
    elif k == 'enter':
        s += path(f'M{cx+26},{cy-26} L{cx+26},{cy+6} L{cx-20},{cy+6} M{cx-6},{cy-10} L{cx-24},{cy+6} L{cx-6},{cy+22}', 'none', 'stroke="#ffffff" stroke-width="11" stroke-linecap="round" stroke-linejoin="round"')
    else:
        s += text(cx, cy + 22, k, 64, '#4a3a58')
    return s


def safe_body():
    s = draw_prims(zoom_room_prims())
    s += ell(1200, 1016, 640, 30, '#2a1a24', 'opacity="0.3"')
    # on two low feet, so it stands on the floor in front of the wall
    s += rect(690, 930, 110, 80, '#4e4660', 10) + rect(1600, 930, 110, 80, '#4e4660', 10)
    s += rect(640, 150, 1120, 810, 'url(#mSafe)', 30)
    return s


def zoom_safe_prims():
    return zoom_room_prims()


HUB = (1560, 660)      # the handle wheel's centre on the shut door, in the close-up
RING_R = (1510, 610, 100, 100)


def safe_wheel(lit=False):
    """The door's three-spoke handle wheel (close-up coordinates), dark until the right code is entered, lit green
    after. Its hub has a round groove the ring fits into."""
    cx, cy = HUB
    rim, face, spoke, hub = (('#3f9a5a', 'url(#mGreen)', '#2f7a48', '#3f9a5a') if lit else
                             ('#6f6682', '#8a829c', '#5a5270', '#6a6280'))
    s = circ(cx, cy, 98, '#b8f0b0', op=0.35) if lit else ''
    s += circ(cx, cy, 92, rim) + circ(cx, cy, 74, face)
    for a in (0, 120, 240):
        s += f'<g transform="rotate({a} {cx} {cy})">' + rect(cx - 10, cy - 90, 20, 50, spoke, 8) + '</g>'
    # the hub: a boss with the ring's groove cut round a centre post
    s += circ(cx, cy, 46, spoke) + circ(cx, cy, 42, hub)
    s += circ(cx, cy, 36, '#1e1a26') + circ(cx, cy, 25, hub) + circ(cx, cy, 25, 'none', stroke='#ffffff', sw=2, op=0.35)
    s += circ(cx, cy, 9, spoke)
    if lit:
        s += path(f'M{cx - 60},{cy - 50} A80,80 0 0 1 {cx + 60},{cy - 50}', 'none', 'stroke="#ffffff" stroke-width="8" stroke-linecap="round" opacity="0.7"')
    return s


def ring_in_hub():
    """The ring pressed into the handle's groove: the gold band face on, its pale blue stone at the top."""
    cx, cy = HUB
    s = path(f'M{cx},{cy - 36} a36 36 0 1 0 0.1 0 Z M{cx},{cy - 25} a25 25 0 1 1 -0.1 0 Z', 'url(#mGold)',
             'fill-rule="evenodd"', stroke='#a8741c', sw=2.5)
    s += path(f'M{cx - 27},{cy - 14} A31,31 0 0 1 {cx + 4},{cy - 31}', 'none', stroke='#fff8d8', sw=4, op=0.8,
              extra='stroke-linecap="round"')
    s += path(f'M{cx - 9},{cy - 30} L{cx},{cy - 44} L{cx + 9},{cy - 30} Z', '#9fd8f2', stroke='#e8f6fc', sw=2.5)
    return s


def safe_display(code=''):
    """The eight-symbol display over the keys, with what has been entered (the open door still shows its code)."""
    s = rect(820, 250, 760, 112, '#3a3448', 14) + rect(830, 260, 740, 92, 'url(#mDisplay)', 10)
    for i in range(8):
        s += rect(846 + i * 90, 272, 78, 68, '#233230', 6)
    for i, ch in enumerate(code):
        s += text(885 + i * 90, 306 + 60 * 0.36, ch, 60, '#9dffc8')
    return s


def safe_door_pieces(lit):
    """The shut door's front, piece by piece, each with its centre: display, key bed, keys, lamp, wheel."""
    out = [(safe_display(CODE if lit else ''), 1200, 306), (rect(840, 390, 538, 500, '#7a7290', 22, 'opacity="0.5"'), 1109, 640)]
    for k, (x, y, w, h) in safe_key_rects().items():
        out.append((safe_key(k, False), x + w / 2, y + h / 2))
    out.append((circ(1600, 500, 12, '#5a5270') + circ(1600, 500, 7, '#3a3448'), 1600, 500))
    out.append((safe_wheel(lit) + (ring_in_hub() if lit else ''), *HUB))
    return out


def safe_hinges():
    return rect(1700, 300, 40, 120, '#6f6682', 8) + rect(1700, 700, 40, 120, '#6f6682', 8)


def zoom_safe():
    s = safe_body()
    s += rect(700, 200, 1000, 710, 'url(#mSafeDoor)', 20) + rect(700, 200, 1000, 710, 'none', 20, 'stroke="#6f6682" stroke-width="6"')
    for piece, _, _ in safe_door_pieces(False):
        s += piece
    return s + safe_hinges()


def zoom_safe_button():
    return safe_wheel(True)


def safe_things():
    """What stays in safe M, on its floor: a bundle of old letters tied with string, a small velvet box beside it."""
    s = rect(722, 830, 160, 80, '#efe4cc', 6) + rect(730, 820, 150, 12, '#e2d4b8', 4) + rect(796, 820, 10, 90, '#b0705a')
    s += rect(900, 850, 110, 60, '#7a3a52', 10) + rect(900, 850, 110, 16, '#94506a', 8) + circ(955, 886, 6, '#f0c860')
    return s


KEY_SHIFT = -180   # the key lies left of the shelf's middle, clear of the open door


def safe_key_lying():
    """The silver key lying on the left of the safe's shelf, catching the light."""
    s = ell(1150, 554, 200, 16, '#000000', 'opacity="0.35"')
    s += ell(1150, 470, 170, 90, 'url(#mBulb)')
    s += circ(1040, 500, 48, 'url(#mSilver)') + circ(1040, 500, 20, '#2a2232')
    s += rect(1084, 488, 176, 26, 'url(#mSilver)', 8) + rect(1210, 512, 18, 34, 'url(#mSilver)', 4) + rect(1240, 512, 18, 24, 'url(#mSilver)', 4)
    s += rect(1000, 470, 60, 8, '#ffffff', 4, 'opacity="0.7"')
    # its round blue tag with the K on it, tied to the bow, as on the key's card
    s += path('M1072,466 C1088,440 1110,430 1138,432', 'none', 'stroke="#8a6a4a" stroke-width="5" stroke-linecap="round"')
    s += circ(1184, 438, 44, '#000000', 'fill-opacity="0.2"') + circ(1180, 432, 44, '#4d5f86', 'stroke="#ffffff" stroke-width="6"')
    s += text(1180, 432 + 52 * 0.36, 'K', 52, '#ffffff')
    for (x, y) in [(980, 420), (1290, 440)]:
        s += star(x, y, 18, '#fffbe0', 4, 0.3)
    return group(s, f'translate({KEY_SHIFT} 0)')


# The close-up's door, swung half open on its right-hand hinges: its front, keys and lit handle with the ring
# in it still face the room; it hides the right of the safe's inside.
ZOOM_DOOR = SwungDoor(1700, 200, 1000, 710, angle=62, nearer=0.18)


def zoom_safe_open(with_key):
    s = draw_prims(zoom_safe_prims(), SAFE_OPEN_R)
    s += ell(1200, 962, 560, 8, '#2a1a24', 'opacity="0.3"')
    s += rect(640, 150, 1120, 810, 'url(#mSafe)', 30)
    s += rect(700, 200, 1000, 710, '#2a2232', 16) + rect(700, 200, 1000, 40, '#1c1624', 16)
    s += rect(700, 560, 1000, 26, '#6f6682') + rect(700, 586, 1000, 10, '#1c1624', extra='opacity="0.6"')
    s += safe_things()
    if with_key:
        s += group(safe_key_lying(), clip=clip('mSafeIn', rect(700, 200, 1000, 710, '#000')))
    # the door's shadow on the safe's inside, then the door
    s += path('M1700,200 L1190,230 L1190,905 L1700,910 Z', '#000000', op=0.25)
    s += ZOOM_DOOR.leaf('url(#mSafeDoor)', '#6f6682', 40, outline='#6f6682', sw=5)
    for piece, cx, cy in safe_door_pieces(True):
        s += ZOOM_DOOR.carried(piece, cx, cy)
    return s + safe_hinges()


# ---------------------------------------------------------------- west wall
KEY_TOP_R = (1190, 128, 130, 112)


def tall_shelf():
    s = shadow(1250, 906, 300, 16)
    s += rect(1010, 240, 480, 660, 'url(#mWood)', 6) + rect(994, 228, 512, 22, '#6a4c55', 6)
    s += rect(1034, 262, 432, 620, '#5a4252')
    for y in (420, 580, 740):
        s += rect(1034, y, 432, 18, '#7a5a60')
    # books standing and lying, a jar, a clock and a hat box, each with its own colour and bands
    books = [(1050, 300, 40, 120, '#7a6a86'), (1094, 320, 36, 100, '#8a6a6a'), (1134, 290, 44, 130, '#6a7a86'), (1182, 330, 30, 90, '#86806a'),
             (1060, 490, 38, 90, '#6a5a7e'), (1102, 470, 44, 110, '#8a7a6a'), (1150, 500, 34, 80, '#6a6a80'),
             (1050, 650, 60, 90, '#76667a'), (1330, 640, 44, 100, '#806a70'), (1380, 660, 40, 80, '#6a7080'), (1424, 650, 32, 90, '#7a6a5a')]
    for (x, y, w, h, c) in books:
        s += rect(x, y, w, h, c, 4) + rect(x, y + 14, w, 6, '#ffffff', op=0.18) + rect(x, y + h - 22, w, 6, '#ffffff', op=0.18)
        s += rect(x + w * 0.3, y + 34, w * 0.4, 18, '#e8dcc0', 2, op=0.5)
    # two books lying on the top shelf, a jar of buttons on the second, a mantel clock and a hat box below
    s += rect(1290, 390, 150, 30, '#6e5a66', 4) + rect(1300, 362, 130, 28, '#7a6a86', 4)
    s += rect(1250, 500, 70, 80, '#9aa8b0', 12, op=0.8) + rect(1246, 490, 78, 16, '#8a6a50', 5)
    for (bx, by, c) in ((1268, 540, '#e86a5a'), (1292, 552, '#f2c14e'), (1280, 566, '#6aa0d8'), (1300, 528, '#8ad07a')):
        s += circ(bx, by, 8, c)
    s += path('M1350,580 L1350,530 Q1390,490 1430,530 L1430,580 Z', '#8a6a50') + circ(1390, 545, 22, '#f6ecd0') + line(1390, 545, 1390, 530, '#4a3a30', 3) + line(1390, 545, 1402, 552, '#4a3a30', 3)
    s += rect(1140, 680, 150, 60, '#a88ab0', 10) + ell(1215, 680, 75, 12, '#b89ac0') + rect(1140, 700, 150, 8, '#f2c14e', op=0.7)
    s += rect(1060, 800, 380, 80, '#5e4a5a', 6) + path('M1060,800 L1100,770 L1400,770 L1440,800 Z', '#6e5a6a')
    for x in (1130, 1250, 1370):
        s += rect(x - 20, 826, 40, 10, '#c8a060', 4)
    return s


def key_top():
    s = ell(1250, 186, 60, 50, 'url(#mStarGlow)', 'opacity="0.6"')
    s += item('winKey', 1196, 124, 112)     # the item's own picture, small up on the shelf
    s += star(1290, 150, 12, '#ffffff', 4, 0.3) + star(1210, 210, 9, '#ffffff', 4, 0.3)
    return s


def chair():
    """A plain wooden chair, its back of three slats, standing on the floor."""
    s = shadow(560, 906, 150, 14) + rect(436, 420, 26, 480, '#6a4c55', 8) + rect(634, 420, 26, 250, '#6a4c55', 8)
    s += rect(436, 420, 224, 34, '#7a5a60', 10)
    for x in (488, 536, 584):
        s += rect(x, 454, 22, 206, '#7a5a60', 6)
    s += rect(420, 660, 270, 40, '#7a5a60', 10) + rect(420, 660, 270, 8, '#9a7a80', 4)
    s += rect(660, 700, 26, 200, '#634650', 6) + rect(440, 700, 26, 200, '#634650', 6) + rect(466, 820, 194, 12, '#634650')
    return s


def wall_left():
    return bg(14) + hanging_bulb(1900) + moon_picture(1800, 420, 'house') + peg_rail_under_picture() + chair() + tall_shelf()


def peg_rail_under_picture():
    """A peg rail under the house picture: an old umbrella and a knitted scarf hang from it."""
    rail, pegs = decor.peg_rail(1780, 606, 260, '#8c6c69', '#5e4450')
    (ux, uy), _, (sx, sy) = pegs
    return (rail + decor.hung_umbrella(ux, uy, '#7a5a7e', '#4a3450', length=240) +
            decor.hung_scarf(sx, sy, '#7f9aa8', '#e9d6a8', length=210))


# ---------------------------------------------------------------- window pad zoom
PAD_X0, PAD_Y0 = 860, 430
PAD_KW, PAD_KH, PAD_G = 170, 140, 26
LEVER_R = (1700, 180, 340, 760)
PAD_CLEAR_R = (1500, 762, 170, 140)     # the clear key, right of the bottom row


def pad_key_rect(n):
    i = n - 1
    r, c = i // 3, i % 3
    return (PAD_X0 + c * (PAD_KW + PAD_G), PAD_Y0 + r * (PAD_KH + PAD_G), PAD_KW, PAD_KH)


def pad_key(n, lit):
    x, y, w, h = pad_key_rect(n)
    if lit:
        # the glow runs inside the key's own rounded edge: the lit picture is cut to the key's rectangle
        s = rect(x, y, w, h, '#5a4a30', 18) + rect(x + 3, y + 6, w - 6, h - 6, 'url(#mKeyLit)', 16)
        s += rect(x + 5, y + 8, w - 10, h - 11, 'none', 14, 'stroke="#fff3c0" stroke-width="6" opacity="0.8"')
        return s + text(x + w / 2, y + h / 2 + 30, str(n), 80, '#8a4a10')
    s = rect(x + 5, y + 9, w, h, '#2a2030', 18, 'opacity="0.5"') + rect(x, y, w, h, 'url(#mKey)', 18) + rect(x + 14, y + 10, w - 28, 14, '#ffffff', 7, 'opacity="0.55"')
    return s + text(x + w / 2, y + h / 2 + 26, str(n), 80, '#4a3a58')


def pad_clear_key(lit):
    """The red clear key: empties the pad. Lit (brighter, a light rim inside its edge) after a wrong pull."""
    x, y, w, h = PAD_CLEAR_R
    if lit:
        s = rect(x, y, w, h, '#6a2a22', 18) + rect(x + 3, y + 6, w - 6, h - 6, '#ff8a70', 16)
        s += rect(x + 5, y + 8, w - 10, h - 11, 'none', 14, 'stroke="#ffe0c8" stroke-width="6" opacity="0.9"')
        dy = 4
    else:
        s = rect(x + 5, y + 9, w, h, '#2a2030', 18, 'opacity="0.5"') + rect(x, y, w, h, 'url(#mRed)', 18)
        s += rect(x + 14, y + 10, w - 28, 14, '#ffffff', 7, 'opacity="0.45"')
        dy = 0
    cx, cy = x + w / 2, y + h / 2 + dy
    return s + path(f'M{cx-26},{cy-26} L{cx+26},{cy+26} M{cx+26},{cy-26} L{cx-26},{cy+26}', 'none',
                    'stroke="#ffffff" stroke-width="14" stroke-linecap="round"')


def lever_slot():
    return rect(1820, 220, 100, 680, '#2c2230', 40) + rect(1836, 236, 68, 648, '#1c1620', 30) + rect(1836, 540, 68, 40, '#5a4a62', 10)


def lever(down):
    """The lever's handle alone, up or pulled down; the slot is part of the pad's picture."""
    if down:
        return (rect(1850, 580, 40, 280, '#9aa2ae', 14) + circ(1870, 860, 62, '#a03a30') +
                circ(1870, 860, 52, '#e25a4a') + circ(1852, 842, 16, '#ffffff', 'opacity="0.5"'))
    return (rect(1850, 260, 40, 280, '#9aa2ae', 14) + circ(1870, 260, 62, '#a03a30') +
            circ(1870, 260, 52, '#e25a4a') + circ(1852, 242, 16, '#ffffff', 'opacity="0.5"'))


def pad_bg_prims():
    return zoom_room_prims() + [
            ('r', 640, 150, 1460, 830, '#8e5d3a'),
            ('r', 670, 180, 1400, 770, 'url(#mPanel)')]


def zoom_window_pad():
    s = draw_prims(pad_bg_prims())
    s += rect(640, 150, 1460, 830, 'none', 24, 'stroke="#c98d55" stroke-width="14"')
    s += rect(840, 220, 620, 150, '#2a2030', 16) + rect(854, 234, 592, 122, 'url(#mDisplay)', 10)
    for i in range(6):
        x = 874 + i * 96
        s += rect(x, 250, 80, 90, '#233230', 8)
    s += rect(830, 400, 640, 520, '#4a3c54', 26)
    for n in range(1, 10):
        s += pad_key(n, False)
    x, y, w, h = PAD_CLEAR_R
    s += rect(x - 14, y - 14, w + 28, h + 28, '#4a3c54', 24) + pad_clear_key(False)
    s += lever_slot()
    for (x, y) in [(700, 210), (2030, 210), (700, 920), (2030, 920)]:
        s += circ(x, y, 12, '#b27a4c')
    return s




# ---------------------------------------------------------------- the night sky through the open skylight
SKY_IN = (400, 160, 1880, 500)          # the night sky inside the skylight's frame, in the ceiling view
ZTOP_FLOOR_Y = 1000
ZTOP_PLANT_R = (1164, 690, 360, 356)     # the revived plant on the floor below, in the moonlight
ZTOP_PLANT = 'translate(1344 1030) scale(0.85) translate(-1290 -910)'


def star_cell(col, row):
    """The centre of a cell of the sky pass's two rows of eight, as the sky shows them."""
    return (644 + col * 200, 300 + row * 200)


def zoom_top():
    x0, y0, w, h = SKY_IN
    s = rect(0, 0, 2688, 700, 'url(#mCeil)')
    for x in range(60, 2688, 340):
        s += rect(x, 0, 46, 700, '#5b4468', 'opacity="0.45"')
    s += rect(360, 130, 1960, 560, '#4c3858', 26)
    s += rect(x0, y0, w, h, 'url(#mNightBig)', 12)
    # faint far stars, tiny so the six bright ones stand out
    import random
    rnd = random.Random(7)
    for _ in range(60):
        x, y = rnd.uniform(x0 + 20, x0 + w - 20), rnd.uniform(y0 + 20, y0 + h - 20)
        s += circ(x, y, rnd.uniform(1.5, 3), '#c8d0ff', f'opacity="{rnd.uniform(0.3, 0.6):.2f}"')
    # the bright stars on the two-by-eight grid: top row 1, 4, 6; bottom row 0, 3, 7
    for (c, r) in SKY_STARS:
        x, y = star_cell(c, r)
        s += circ(x, y, 72, 'url(#mStarGlow)') + star(x, y, 38, '#fffbe6', 4, 0.28) + circ(x, y, 11, '#ffffff')
    # the faint grid of the sky pass's two rows of eight, so the columns can be counted by eye
    gx, gy = star_cell(0, 0)
    gx, gy = gx - 100, gy - 100
    for k in range(9):
        s += rect(gx - 2 + k * 200, gy, 4, 400, '#c8d0ff', op=0.22)
    for k in range(3):
        s += rect(gx, gy - 2 + k * 200, 1600, 4, '#c8d0ff', op=0.22)
    # a crescent moon in the top left corner, where the sky pass carves it too
    s += circ(446, 204, 26, '#f6ecc0') + circ(456, 197, 23, '#161c48')
    # the window's cross bars, as the wall shows them: four panes, the bars on the grid's middle lines
    mx, my = star_cell(4, 0)[0] - 100, star_cell(0, 1)[1] - 100
    s += rect(mx - 14, y0, 28, h, '#3a2846') + rect(mx - 14, y0, 6, h, '#5e4870')
    s += rect(x0, my - 12, w, 24, '#3a2846') + rect(x0, my - 12, w, 5, '#5e4870')
    # frame bars and the propped hatch edge
    s += rect(360, 130, 1960, 30, '#3a2846') + rect(360, 660, 1960, 30, '#3a2846')
    s += rect(x0, 656, w, 4, '#8c74a0')
    # below the skylight: the attic's wall and floor, the moonlight falling to where the plant stands
    s += rect(0, 690, 2688, ZTOP_FLOOR_Y - 690, 'url(#mZoomWall)') + rect(0, 690, 2688, 34, '#6b5070')
    for x in range(120, 2688, 300):
        s += line(x, 724, x, ZTOP_FLOOR_Y - 30, '#8f729c', 5, 'opacity="0.4"')
    s += rect(0, ZTOP_FLOOR_Y - 30, 2688, 30, '#7a5c6c') + rect(0, ZTOP_FLOOR_Y - 30, 2688, 6, '#9b7c8c')
    s += rect(0, ZTOP_FLOOR_Y, 2688, 1242 - ZTOP_FLOOR_Y, 'url(#mZoomFloor)')
    s += draw_prims(planks(ZTOP_FLOOR_Y, 1242, '#4b3234', 33, rows=2))
    s += path('M1110,690 L1578,690 L1660,1060 L1028,1060 Z', 'url(#mBeamZ)') + path('M1190,690 L1498,690 L1560,1060 L1128,1060 Z', 'url(#mBeamZ)')
    s += ell(1344, 1036, 250, 34, 'url(#mPool)')
    return s


def zoom_top_plant():
    return f'<g transform="{ZTOP_PLANT}">' + plant_alive() + '</g>'


def build():
    R = 'roomM/'
    full(R + 'wall_front', 'Room M north wall: the window box (locked), the withered plant, the closed skylight, a rug before the trunk', wall_front())
    overlay(R + 'wall_front_box_open', 'Room M north: the window box unlocked, its door open, the number pad inside', BOX_OPEN_R, window_box_open())
    overlay(R + 'wall_front_box_lever_down', 'Room M north: the box lever pulled down', BOX_LEVER_R, window_box_lever_down())
    overlay(R + 'wall_front_skylight_open', 'Room M north: the skylight open, night sky and moonlight falling to the floor', BEAM_R, skylight_open())
    overlay(R + 'wall_front_plant_alive', 'Room M north: the revived plant in the moonlight', PLANT_R, draw_prims(bg_prims(11), PLANT_R) + moon_beam(PLANT_R) + plant_alive())
    overlay(R + 'wall_front_plant_gone', 'Room M north: the plant taken, only the moonlight on the floor', PLANT_R, draw_prims(bg_prims(11), PLANT_R) + moon_beam(PLANT_R) + plant_gone())
    full(R + 'zoom_window_pad', 'Room M window box zoom: display of six digits, keys 1 to 9, the lever slot (its handle drawn separately)', zoom_window_pad())
    for n in range(1, 10):
        overlay(R + f'zoom_window_pad_key{n}', f'Window pad key {n} pressed (lit)', pad_key_rect(n), pad_key(n, True))
    overlay(R + 'zoom_window_pad_clear_lit', 'Window pad: the clear key lit after a wrong pull', PAD_CLEAR_R, pad_clear_key(True))
    overlay(R + 'zoom_window_pad_lever_up', 'Window pad: the lever up, ready to pull', LEVER_R, lever(False))
    overlay(R + 'zoom_window_pad_lever_down', 'Window pad: the lever pulled down', LEVER_R, lever(True))
    full(R + 'zoom_top', 'Room M ceiling view through the open skylight: the night sky, six bright stars on a two-by-eight grid', zoom_top())
    overlay(R + 'zoom_top_plant', 'Ceiling view: the revived plant standing in the moonlight', ZTOP_PLANT_R, zoom_top_plant())
    full(R + 'wall_right', 'Room M east wall: the cabinet (closed, without its lock)', wall_right())
    overlay(R + 'wall_right_lockM_locked', 'Lock M closed on the cabinet', LOCKM_R, lock_m())
    overlay(R + 'wall_right_cabinet_open', 'Room M east: the cabinet open, the cord and lamp inside', CAB_OPEN_R, cabinet_open())
    overlay(R + 'wall_right_cord_unplugged', 'Room M east, open cabinet: the cord pulled out of the outlet', WALL_OUTLET_R, wall_cord_step(WALL_OUTLET_R, 'unplugged'))
    overlay(R + 'wall_right_cord_untied', 'Room M east, open cabinet: the cord untied from the lamp', WALL_LAMP_R, wall_cord_step(WALL_LAMP_R, 'untied'))
    overlay(R + 'wall_right_cord_ready', 'Room M east, open cabinet: the loose cord coiled on the shelf', WALL_CORD_R, wall_cord_step(WALL_CORD_R, 'ready'))
    overlay(R + 'wall_right_cord_taken', 'Room M east, open cabinet: the cord taken', WALL_CORD_R, wall_cord_step(WALL_CORD_R, 'taken'))
    full(R + 'zoom_cabinet', 'Cabinet zoom: the extension cord plugged into the wall and tied to a lamp', zoom_cabinet())
    overlay(R + 'zoom_cabinet_unplugged', 'Cabinet zoom: the cord unplugged from the wall', OUTLET_R, zoom_cabinet_unplugged())
    overlay(R + 'zoom_cabinet_untied', 'Cabinet zoom: the cord untied from the lamp', LAMP_R, zoom_cabinet_untied())
    overlay(R + 'zoom_cabinet_cord_ready', 'Cabinet zoom: the loose extension cord coiled, ready to take', CORD_R, zoom_cabinet_ready())
    overlay(R + 'zoom_cabinet_empty', 'Cabinet zoom: the cord taken', CORD_R, zoom_cabinet_empty())
    full(R + 'wall_back', 'Room M south wall: the stairs down to L1, safe M (closed)', wall_back())
    overlay(R + 'wall_back_safe_open', 'Room M south: safe M open, the letters and the velvet box inside, the ring in the open door\'s handle', SAFE_WALL_R, safe_wall_open())
    overlay(R + 'wall_back_safe_key', 'Room M south, safe M open: the silver key on its shelf', SAFE_WALL_KEY_R, safe_wall_key())
    overlay(R + 'wall_back_safe_lit', 'Room M south: safe M\'s handle lit and its display showing the code, the right code entered', WALL_LIT_R, wall_safe_lit())
    overlay(R + 'wall_back_safe_ring', 'Room M south, safe M shut again: the ring in its handle', WALL_RING_R, wall_safe_ring())
    full(R + 'zoom_safe', 'Safe M zoom: eight-symbol display, keys 0 to 9, clear and enter, the dark handle', zoom_safe())
    for k, r in safe_key_rects().items():
        overlay(R + f'zoom_safe_key_{k}', f'Safe M key {k} pressed', r, safe_key(k, True))
    overlay(R + 'zoom_safe_open_button', 'Safe M: the handle lit green, the button that opens the safe', SAFE_BTN_R, zoom_safe_button())
    overlay(R + 'zoom_safe_ring_in_hub', 'Safe M: the ring sitting in the handle', RING_R, ring_in_hub())
    overlay(R + 'zoom_safe_open_key', 'Safe M open: the silver key inside, the ring in the open door\'s handle', SAFE_OPEN_R, zoom_safe_open(True))
    overlay(R + 'zoom_safe_open_empty', 'Safe M open and empty, the ring in the open door\'s handle', SAFE_OPEN_R, zoom_safe_open(False))
    full(R + 'wall_left', 'Room M west wall: the tall shelf (the round key drawn separately), a peg rail with an umbrella and a scarf', wall_left())
    overlay(R + 'wall_left_key_top', 'The round key on top of the tall shelf, out of reach', KEY_TOP_R, key_top())
