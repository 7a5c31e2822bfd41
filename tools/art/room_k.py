"""Room K, the final stone room: the front view (gate, pillars, mountain pass) and the back view
(door to L2, sky pass), with their overlays."""
import math
from svg import lin, rad, rect, circ, ell, path, line, star, full, overlay
from walls_m_k import draw_prims, stone_blocks
from door_k import door_k_from_k
from passes import MOUNTAIN_HEIGHTS, sky_tiles


lin('kWall', [(0, '#c2b49e'), (1, '#a69780')], user=(0, 0, 0, 900))
lin('kFloor', [(0, '#8f8373'), (1, '#6b6154')], user=(0, 900, 0, 1242))
lin('kGate', [(0, '#d9ccb4'), (1, '#b9aa90')], 0, 0, 1, 1)
lin('kGateFrame', [(0, '#9e907a'), (1, '#827562')])
lin('kPillar', [(0, '#b3a58e'), (0.45, '#d6c9b1'), (1, '#9c8e78')], 0, 0, 1, 0)
lin('kPanel', [(0, '#d5c7ad'), (1, '#bcad92')])
lin('kSky', [(0, '#0e1436'), (0.7, '#26306a'), (1, '#3c4280')], user=(0, 200, 0, 760))   # still night outside
lin('kHill', [(0, '#2c3e4e'), (1, '#1a2633')])
lin('kHill2', [(0, '#34485a'), (1, '#223140')])
rad('kMoon', [(0, '#fffbe8', 1), (0.3, '#fff3c4', 0.55), (1, '#fff3c4', 0)])
rad('kTorch', [(0, '#ffd98a', 0.6), (1, '#ffd98a', 0)])
rad('kGlowAmber', [(0, '#ffe7a0', 0.95), (0.5, '#ffb84a', 0.6), (1, '#ffb84a', 0)])
rad('kGlowSky', [(0, '#ffffff', 0.95), (0.5, '#9fe0ff', 0.6), (1, '#9fe0ff', 0)])
lin('kSeg', [(0, '#ffe7a0'), (0.5, '#f4b848'), (1, '#d08a2a')])
lin('kInlay', [(0, '#27305e'), (1, '#1a2046')])
lin('kTile', [(0, '#39447a'), (1, '#2a335e')])
lin('kTileLit', [(0, '#fff6c8'), (1, '#ffd062')])
lin('kBtnOn', [(0, '#ffe39a'), (1, '#f0a030')])
lin('kBtnOff', [(0, '#9a8e7e'), (1, '#7a6e60')])
lin('kDoor', [(0, '#5a4436'), (1, '#3e2e24')], 0, 0, 1, 1)

FLOOR_Y = 900


def bg_prims(seed):
    p = [('r', 0, 0, 2688, FLOOR_Y, 'url(#kWall)'), ('r', 0, FLOOR_Y, 2688, 342, 'url(#kFloor)')]
    p += stone_blocks(0, 0, 2688, FLOOR_Y, seed, bw=(200, 320))
    p += [('r', 0, FLOOR_Y - 20, 2688, 20, '#8a7c68'), ('r', 0, FLOOR_Y - 20, 2688, 5, '#c8baa2')]
    # flagstones
    for i, y in enumerate((960, 1040, 1140)):
        p.append(('l', 0, y, 2688, y, '#574e43', 4, 'opacity="0.4"'))
    for row, (ya, yb) in enumerate(((900, 960), (960, 1040), (1040, 1140), (1140, 1242))):
        w = 300 + row * 80
        for x in range(-(row * 130) % w, 2688, w):
            if x > 0:
                p.append(('l', x, ya, x, yb, '#574e43', 4, 'opacity="0.35"'))
    return p


def bg(seed, clip=None):
    return draw_prims(bg_prims(seed), clip)


def shadow(cx, y, rx, ry=16, op=0.3):
    return ell(cx, y, rx, ry, '#2a2218', f'opacity="{op}"')


def torch(x, y):
    return (circ(x, y - 40, 230, 'url(#kTorch)') + rect(x - 30, y + 10, 60, 20, '#5a4a3a', 6) + path(f'M{x-24},{y+30} L{x+24},{y+30} L{x+10},{y+120} L{x-10},{y+120} Z', '#6a5844') +
            path(f'M{x-34},{y-10} L{x+34},{y-10} L{x+26},{y+16} L{x-26},{y+16} Z', '#7a6650') +
            path(f'M{x},{y-110} Q{x+40},{y-50} {x+22},{y-14} Q{x},{y+4} {x-22},{y-14} Q{x-40},{y-50} {x},{y-110} Z', '#ff9a3a') +
            path(f'M{x},{y-76} Q{x+20},{y-40} {x+10},{y-18} Q{x},{y-8} {x-10},{y-18} Q{x-20},{y-40} {x},{y-76} Z', '#ffe08a'))


# ---------------------------------------------------------------- front view
GATE_R = (850, 170, 620, 730)
ARCH = 'M900,900 L900,460 A260,260 0 0 1 1420,460 L1420,900 Z'
PILLARS = {'sky': 755, 'mountain': 1565}
PILLAR_R = {k: (cx - 80, 236, 160, 680) for k, cx in PILLARS.items()}
SOCKET_Y = 520
MOUNT_X = [1782, 1894, 2006, 2118]
SEG = {'high': 542, 'middle': 606, 'low': 670}
MENTER_R = (1868, 762, 164, 96)
SOLVED_R = (1752, 538, 396, 320)     # the four switches and the enter button below them, as the solve leaves them


def gate_frame():
    """The gate's stone surround: jambs of dressed blocks and an arch of wedge stones round a carved keystone."""
    s = path('M850,906 L850,460 A310,310 0 0 1 1470,460 L1470,906 Z', 'url(#kGateFrame)')
    for i in range(8):
        a0, a1 = math.radians(180 + i * 22.5), math.radians(180 + (i + 1) * 22.5)
        p = [(1160 + r * math.cos(a), 460 + r * math.sin(a)) for r, a in ((262, a0), (308, a0), (308, a1), (262, a1))]
        tint = '#ffffff' if i % 2 else '#000000'
        s += path('M' + ' L'.join(f'{x:.1f},{y:.1f}' for x, y in p) + ' Z', tint, op=0.06)
    for i in range(9):
        a = math.radians(180 + i * 22.5)
        x1, y1 = 1160 + 260 * math.cos(a), 460 + 260 * math.sin(a)
        x2, y2 = 1160 + 310 * math.cos(a), 460 + 310 * math.sin(a)
        s += path(f'M{x1:.1f},{y1:.1f} L{x2:.1f},{y2:.1f}', 'none', 'stroke="#6e634f" stroke-width="5"')
    for y in (600, 760):
        s += line(852, y, 898, y, '#6e634f', 4) + line(1422, y, 1468, y, '#6e634f', 4)
    s += path('M1128,138 L1192,138 L1184,206 L1136,206 Z', '#b3a58e', 'stroke="#6e634f" stroke-width="4"')
    s += star(1160, 172, 18, '#8a7a5a', 4, 0.4)
    s += rect(840, 896, 640, 12, '#8a7c68', 4)
    return s


def gate_leaf(x0, x1, ring_x):
    """One leaf of the gate: a raised panel above and below, bronze studs along its bands, a ring pull."""
    s = ''
    for (ya, yb) in ((470, 640), (680, 860)):
        s += rect(x0 + 26, ya, x1 - x0 - 52, yb - ya, '#cbbda4', 8)
        s += path(f'M{x0 + 26},{yb} L{x0 + 26},{ya} L{x1 - 26},{ya}', 'none', 'stroke="#ece2cc" stroke-width="5"')
        s += path(f'M{x1 - 26},{ya} L{x1 - 26},{yb} L{x0 + 26},{yb}', 'none', 'stroke="#9a8c72" stroke-width="5"')
    for y in (420, 660, 880):
        s += rect(x0 + 8, y - 7, x1 - x0 - 16, 14, '#8a6a3a', 4) + rect(x0 + 8, y - 7, x1 - x0 - 16, 4, '#c9a060', 2)
        for x in range(x0 + 40, x1 - 20, 90):
            s += circ(x, y, 7, '#d8b070', stroke='#8a6a3a', sw=2)
    s += circ(ring_x, 626, 16, '#8a6a3a') + circ(ring_x, 626, 10, '#c9a060')
    s += circ(ring_x, 662, 34, 'none', 'stroke="#6a4a22" stroke-width="11"') + circ(ring_x, 660, 34, 'none', 'stroke="#c9a060" stroke-width="7"')
    return s


def gate_closed():
    s = shadow(1160, 908, 340, 14)
    s += gate_frame() + path(ARCH, 'url(#kGate)')
    s += gate_leaf(900, 1160, 1110) + gate_leaf(1160, 1420, 1210)
    s += rect(1154, 200, 12, 700, '#8a7c64')
    # carved sun over both leaves: the way out
    s += circ(1160, 330, 60, '#d2c4aa') + circ(1160, 330, 60, 'none', 'stroke="#a89a80" stroke-width="8"') + circ(1160, 330, 30, 'none', 'stroke="#b8aa90" stroke-width="5"')
    for i in range(12):
        a = math.radians(i * 30)
        s += path(f'M{1160 + 74 * math.cos(a):.1f},{330 + 74 * math.sin(a):.1f} L{1160 + 96 * math.cos(a):.1f},{330 + 96 * math.sin(a):.1f}', 'none', 'stroke="#a89a80" stroke-width="8" stroke-linecap="round"')
    return s


def gate_open():
    s = bg(21, GATE_R) + shadow(1160, 908, 340, 14) + gate_frame()
    s += path(ARCH, 'url(#kSky)')
    s += circ(1250, 430, 120, 'url(#kMoon)') + circ(1250, 430, 40, '#fff8dc')
    s += path('M900,700 Q1010,610 1130,680 Q1250,600 1420,660 L1420,900 L900,900 Z', 'url(#kHill2)')
    s += path('M900,760 Q1060,690 1200,750 Q1320,700 1420,730 L1420,900 L900,900 Z', 'url(#kHill)')
    s += path('M1120,900 Q1150,820 1160,760 Q1170,820 1260,900 Z', '#8a8470')
    s += ''.join(circ(x, y, 3, '#fff8dc', 'opacity="0.8"') for x, y in ((980, 420), (1060, 350), (1120, 470), (1340, 520), (1380, 360), (1010, 560)))
    # the two leaves swung out into the night, dark against it, their edges caught by the moon
    s += path('M900,440 L968,478 L968,872 L900,900 Z', '#4a4236') + path('M1420,440 L1352,478 L1352,872 L1420,900 Z', '#4a4236')
    s += line(968, 478, 968, 872, '#d8ccb4', 4, op=0.7) + line(1352, 478, 1352, 872, '#d8ccb4', 4, op=0.7)
    return s


def pillar(kind, lit):
    cx = PILLARS[kind]
    s = shadow(cx, 906, 90, 12)
    # capital: abacus, echinus and neck ring; base: torus over a plinth
    s += rect(cx - 76, 240, 152, 26, '#a3957e', 6) + rect(cx - 76, 240, 152, 6, '#d6c9b1', 4)
    s += path(f'M{cx-70},266 L{cx+70},266 Q{cx+62},290 {cx+58},292 L{cx-58},292 Q{cx-62},290 {cx-70},266 Z', '#b3a58e') + rect(cx - 60, 292, 120, 8, '#8f826c', 3)
    s += rect(cx - 58, 300, 116, 556, 'url(#kPillar)')
    for fx in (cx - 36, cx, cx + 36):
        s += rect(fx - 5, 312, 10, 532, '#8f826c', 5, op=0.35)
    s += rect(cx - 66, 852, 132, 14, '#b3a58e', 7) + rect(cx - 76, 866, 152, 36, '#a3957e', 6) + rect(cx - 76, 866, 152, 5, '#d6c9b1', 3)
    glow = 'url(#kGlowSky)' if kind == 'sky' else 'url(#kGlowAmber)'
    core = '#dff6ff' if kind == 'sky' else '#ffe39a'
    s += circ(cx, SOCKET_Y, 58, '#8a7c66')
    if lit:
        s += circ(cx, SOCKET_Y, 44, core) + circ(cx, SOCKET_Y, 78, glow)
        mark = '#ffffff'
        for x in (cx - 36, cx, cx + 36):
            s += line(x, 316, x, 450, core, 5, 'opacity="0.9"') + line(x, 590, x, 840, core, 5, 'opacity="0.9"')
    else:
        s += circ(cx, SOCKET_Y, 44, '#3b342d') + circ(cx, SOCKET_Y, 44, 'none', 'stroke="#2a241e" stroke-width="4"')
        mark = '#6a5e50'
    # which pass this pillar belongs to, carved above the socket
    if kind == 'sky':
        s += star(cx, 340, 26, mark, 5, 0.45)
        s += star(cx, SOCKET_Y, 22, '#ffffff' if lit else '#4a4238', 4, 0.35)
    else:
        s += path(f'M{cx-34},360 L{cx-8},322 L{cx+4},338 L{cx+14},316 L{cx+36},360 Z', mark)
        s += path(f'M{cx-22},{SOCKET_Y+14} L{cx-4},{SOCKET_Y-16} L{cx+6},{SOCKET_Y-4} L{cx+12},{SOCKET_Y-20} L{cx+24},{SOCKET_Y+14} Z', '#ffffff' if lit else '#4a4238')
    return s


PEAK_H = {'high': 30, 'middle': 20, 'low': 11}


def peak(cx, base, h, fill, extra=''):
    """A mountain of height h on the line base: the mark of one height of a switch."""
    return path(f'M{cx - h * 0.75:.1f},{base} L{cx - h * 0.12:.1f},{base - h} L{cx + h * 0.1:.1f},{base - h * 0.8:.1f} L{cx + h * 0.28:.1f},{base - h * 0.95:.1f} L{cx + h * 0.75:.1f},{base} Z', fill, extra)


def mountain_panel():
    s = shadow(1950, 906, 280, 14)
    s += rect(1700, 340, 500, 540, '#9e907a', 18) + rect(1716, 356, 468, 508, 'url(#kPanel)', 12)
    s += rect(1716, 356, 468, 6, '#efe4cc', 4, op=0.6)
    for cx in MOUNT_X:
        s += path(f'M{cx-46},500 L{cx-8},420 L{cx+6},440 L{cx+16},424 L{cx+46},500 Z', '#a89a80')
        s += path(f'M{cx-8},420 L{cx+2},446 L{cx-14},452 Z', '#f4ecdc', 'opacity="0.7"')
        # the switch's slot: a stone bezel, a dark groove, a notch for each height with its mountain engraved
        s += rect(cx - 38, 528, 76, 218, '#8a7c66', 14) + rect(cx - 38, 528, 76, 6, '#c9bba2', 6)
        s += rect(cx - 32, 534, 64, 206, '#2e2924', 10) + rect(cx - 4, 544, 8, 186, '#1a1613', 4)
        for name, y in SEG.items():
            s += rect(cx - 26, y, 52, 56, '#4a4238', 6, stroke='#2a241e', sw=2)
            s += peak(cx, y + 44, PEAK_H[name], '#6e6456')
    s += ell(1950, 812, 88, 46, '#8a7c66')
    return s


def height_seg(cx, name):
    """The switch's brass slider standing in one notch, its mountain lit: which height is chosen."""
    y = SEG[name]
    s = rect(cx - 28, y - 2, 56, 60, '#6a4a1e', 10) + rect(cx - 26, y - 2, 52, 56, 'url(#kSeg)', 9)
    s += rect(cx - 20, y + 2, 40, 5, '#fff6d8', 3, op=0.8)
    s += rect(cx - 26, y + 48, 52, 6, '#a86a1c', 3)
    s += peak(cx, y + 44, PEAK_H[name], '#fffbe8') + peak(cx, y + 44, PEAK_H[name], 'none', 'stroke="#8a4a10" stroke-width="2"')
    return s


def seg_rect(i, name):
    return (MOUNT_X[i] - 30, SEG[name] - 4, 60, 64)


def enter_button(cx, cy, on):
    if on:
        return (ell(cx, cy + 6, 80, 40, '#6a5a44') + ell(cx, cy, 76, 36, 'url(#kBtnOn)') + ell(cx - 16, cy - 14, 40, 10, '#ffffff', 'opacity="0.55"') +
                path(f'M{cx-20},{cy-2} L{cx+18},{cy-2} M{cx+4},{cy-16} L{cx+20},{cy-2} L{cx+4},{cy+12}', 'none', 'stroke="#8a4a10" stroke-width="7" stroke-linecap="round" stroke-linejoin="round"'))
    return (ell(cx, cy + 6, 80, 40, '#5a4e40') + ell(cx, cy + 6, 74, 32, 'url(#kBtnOff)') +
            path(f'M{cx-20},{cy+4} L{cx+18},{cy+4} M{cx+4},{cy-10} L{cx+20},{cy+4} L{cx+4},{cy+18}', 'none', 'stroke="#5a4e40" stroke-width="7" stroke-linecap="round" stroke-linejoin="round"'))


def bench():
    """A carved stone bench: a thick seat slab with a rounded front edge on two scrolled supports."""
    leg = lin('kBenchLeg', [(0, '#a89a82'), (1, '#857862')], 0, 0, 1, 0)
    seat = lin('kBenchSeat', [(0, '#c9bca4'), (1, '#a3957e')])
    s = shadow(430, 906, 210, 14)
    for x in (276, 526):
        s += (path(f'M{x},{832} H{x+60} V{878} Q{x+60},{900} {x+74},{902} H{x-14} Q{x},{900} {x},{878} Z', leg,
                   'stroke="#6f6352" stroke-width="3"') +
              path(f'M{x+12},{842} H{x+48} V{874} Q{x+30},{864} {x+12},{874} Z', '#7d705c', 'opacity="0.55"'))
    s += (rect(244, 800, 372, 36, seat, 10, 'stroke="#6f6352" stroke-width="3"') + rect(236, 782, 388, 26, '#d6cab2', 12, 'stroke="#7d705c" stroke-width="3"') +
          rect(250, 786, 360, 6, '#ece2cc', 3, 'opacity="0.7"') + rect(244, 826, 372, 8, '#6f6352', 4, 'opacity="0.4"'))
    return s


def roomK_front():
    return (bg(21) + torch(430, 430) + bench() + gate_closed() + pillar('sky', False) + pillar('mountain', False) + mountain_panel())


# ---------------------------------------------------------------- back view
TILE = 110
TILE_X0, TILE_Y = 1063, (380, 514)
SENTER_R = (1498, 710, 164, 96)
SKY_SOLVED_R = (1063, 380, 1034, 430)   # the sixteen tiles and the enter button below them, as the solve leaves them


def tile_rect(t):
    row, col = divmod(t, 8)
    return (TILE_X0 + col * (TILE + 22), TILE_Y[row], TILE, TILE)


def tile(t, lit):
    x, y, w, h = tile_rect(t)
    cx, cy = x + w / 2, y + h / 2
    if lit:
        return (rect(x, y, w, h, '#c07a1c', 12) + rect(x + 4, y + 4, w - 8, h - 10, 'url(#kTileLit)', 10) +
                path(f'M{x + 8},{y + h - 12} L{x + 8},{y + 12} Q{x + 8},{y + 8} {x + 12},{y + 8} L{x + w - 12},{y + 8}', 'none', 'stroke="#ffffff" stroke-width="5" stroke-linecap="round"', op=0.8) +
                circ(cx, cy, 46, 'url(#kGlowAmber)') + star(cx, cy, 36, '#ffffff', 4, 0.3) + star(cx, cy, 36, 'none', 4, 0.3, extra='stroke="#e09a2a" stroke-width="2"'))
    return (rect(x, y, w, h, '#1a2046', 12) + rect(x + 4, y + 4, w - 8, h - 10, 'url(#kTile)', 10) +
            path(f'M{x + 8},{y + h - 12} L{x + 8},{y + 12} Q{x + 8},{y + 8} {x + 12},{y + 8} L{x + w - 12},{y + 8}', 'none', 'stroke="#6a78b4" stroke-width="4" stroke-linecap="round"', op=0.8) +
            star(cx, cy, 28, '#2a3366', 4, 0.3) + star(cx, cy, 28, 'none', 4, 0.3, extra='stroke="#56649e" stroke-width="3"'))


def sky_panel():
    s = shadow(1580, 906, 520, 14)
    s += rect(980, 300, 1200, 560, '#9e907a', 20) + rect(996, 316, 1168, 528, 'url(#kPanel)', 14)
    s += rect(1030, 350, 1100, 310, '#8a7c66', 16) + rect(1040, 360, 1080, 290, 'url(#kInlay)', 12)
    for t in range(16):
        s += tile(t, False)
    # carved along the top border: the moon in the corner, as the skylight shows it, and one star over the middle
    # of each of the eight columns, so the columns can be counted as in the night sky
    s += circ(1014, 333, 13, '#8a7c66') + circ(1020, 329, 11, '#d5c7ad')
    for col in range(8):
        x, _, w, _ = tile_rect(col)
        s += star(x + w / 2, 336, 9, '#8a7c66', 4, 0.4)
    s += ell(1580, 760, 88, 46, '#8a7c66')
    return s


DOOR_X = 360          # door K's stone frame, the same door as on L2's east wall


def door_back():
    return door_k_from_k(DOOR_X)


def roomK_back():
    return bg(22) + torch(940, 430) + door_back() + sky_panel()


def build():
    R = 'roomK/'
    full(R + 'roomK_front', 'Room K front: the goal gate (closed), the sky pillar (left) and mountain pillar (right), the mountain pass panel without its button face', roomK_front())
    overlay(R + 'roomK_front_gate_open', 'Room K front: the goal gate open onto the moonlit night', GATE_R, gate_open())
    overlay(R + 'roomK_front_pillar_sky_lit', 'The sky pillar unlocked: its socket glows', PILLAR_R['sky'], pillar('sky', True))
    overlay(R + 'roomK_front_pillar_mountain_lit', 'The mountain pillar unlocked: its socket glows', PILLAR_R['mountain'], pillar('mountain', True))
    for i in range(4):
        for name in ('low', 'middle', 'high'):
            overlay(R + f'roomK_front_switch{i + 1}_{name}', f'Mountain switch {i + 1}: the {name} height lit', seg_rect(i, name), height_seg(MOUNT_X[i], name))
    cx, cy = MENTER_R[0] + MENTER_R[2] / 2, MENTER_R[1] + MENTER_R[3] / 2 - 4
    overlay(R + 'roomK_front_pass_solved', 'Mountain pass solved: each switch lit at its answer\'s height, the enter button pressed', SOLVED_R,
            [height_seg(x, name) for x, name in zip(MOUNT_X, MOUNTAIN_HEIGHTS)] + [enter_button(cx, cy, False)])
    overlay(R + 'roomK_front_pass_unsolved', 'Mountain pass before the solve: its dark slots and the empty button socket, over the solved pass', SOLVED_R,
            mountain_panel())
    overlay(R + 'roomK_front_enter_on', 'Mountain pass enter button, lit (ready)', MENTER_R, enter_button(cx, cy, True))
    overlay(R + 'roomK_front_enter_off', 'Mountain pass enter button, pressed (dim)', MENTER_R, enter_button(cx, cy, False))
    full(R + 'roomK_back', 'Room K back: the door back to L2, the sky pass (sixteen dark tiles) without its button face', roomK_back())
    for t in range(16):
        overlay(R + f'roomK_back_tile{t}_lit', f'Sky pass tile {t} lit', tile_rect(t), tile(t, True))
    cx, cy = SENTER_R[0] + SENTER_R[2] / 2, SENTER_R[1] + SENTER_R[3] / 2 - 4
    overlay(R + 'roomK_back_pass_solved', 'Sky pass solved: the six tiles of its stars lit, the enter button pressed', SKY_SOLVED_R,
            [tile(t, True) for t in sorted(sky_tiles())] + [enter_button(cx, cy, False)])
    overlay(R + 'roomK_back_pass_unsolved', 'Sky pass before the solve: its dark tiles and the empty button socket, over the solved pass', SKY_SOLVED_R,
            sky_panel())
    overlay(R + 'roomK_back_enter_on', 'Sky pass enter button, lit (ready)', SENTER_R, enter_button(cx, cy, True))
    overlay(R + 'roomK_back_enter_off', 'Sky pass enter button, pressed (dim)', SENTER_R, enter_button(cx, cy, False))
