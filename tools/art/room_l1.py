"""Room L1, the TV room: four walls, the TV shelf box, outlet L1, breaker, safe L, the photo and the sand."""
import math
import cords
from svg import W, H, rect, circ, ell, path, line, text, lin, rad, clip, item, full, overlay
import decor
from walls_ls_l1 import PAL, Zoom, rug, room_bg, zoom_bg, frame_door, view, shadow, vignette, clock

R = 'roomL1'
FURN = lin('l1Furn', [(0, '#a0673b'), (1, '#7e4f2c')])
WARM = lin('l1Warm', [(0, '#e7b56f'), (1, '#c58b48')])
STEEL = lin('l1Steel', [(0, '#c6ced6'), (1, '#8e99a5')])
BRASS = lin('l1Brass', [(0, '#ffe6a6'), (1, '#c99a45')])


def screw(cx, cy, r, ang=35):
    a = math.radians(ang)
    dx, dy = math.cos(a) * r * 0.7, math.sin(a) * r * 0.7
    return (circ(cx, cy, r, rad('l1Screw', [(0, '#ffffff'), (0.6, '#c9ced4'), (1, '#8a939c')], 0.4, 0.35, 0.7)) +
            circ(cx, cy, r, 'none', f' stroke="#6d757e" stroke-width="{max(1.5, r*0.08):g}"') +
            line(cx - dx, cy - dy, cx + dx, cy + dy, '#4d545c', r * 0.22, cap='round'))


def hole(cx, cy, r):
    return circ(cx, cy, r * 1.05, '#e9e4d8') + circ(cx, cy, r * 0.55, '#3a332c') + circ(cx, cy, r * 0.55, 'none', f' stroke="#b9b1a2" stroke-width="{r*0.12:g}"')


def socket_face(cx, cy, s):
    """A bare socket of the uncovered outlet: a raised white face with its two slots."""
    return (rect(cx - 110 * s, cy - 95 * s, 220 * s, 190 * s, lin('l1Sock', [(0, '#ffffff'), (1, '#e4e0d6')]), 26 * s, f' stroke="#bdb6a7" stroke-width="{4*s:g}"') +
            rect(cx - 86 * s, cy - 80 * s, 172 * s, 12 * s, '#ffffff', 6 * s, op=0.8) +
            rect(cx - 50 * s, cy - 36 * s, 18 * s, 72 * s, '#3a332c', 5 * s) + rect(cx + 32 * s, cy - 36 * s, 18 * s, 72 * s, '#3a332c', 5 * s))


# ---------------------------------------------------------------- north
TV_SCREEN = (1050, 360, 540, 290)
TVCORD = (770, 620, 290, 330)
TVSHELF_W = (1150, 715, 340, 180)
OUTLET_W = (1868, 688, 144, 184)
PLUG_W = dict(vacuum=(0, 720, 2000, 280), extension=(1800, 720, 888, 290))


def tv():
    o = [rect(1020, 330, 600, 360, '#3b3430', 24), rect(TV_SCREEN[0], TV_SCREEN[1], TV_SCREEN[2], TV_SCREEN[3], lin('l1Scr', [(0, '#4b5756'), (1, '#2f3837')]), 8)]
    o.append(path('M1080 380 L1240 380 L1120 620 L1080 620 Z', '#ffffff', ' opacity="0.06"'))
    o.append(circ(1575, 672, 13, lin('l1Sw', [(0, '#ffb36b'), (1, '#e0672e')])) + circ(1575, 672, 17, 'none', ' stroke="#fbe0b8" stroke-width="3"'))
    o.append(rect(1200, 690, 240, 14, '#2b2522', 4))
    return ''.join(o)


def tv_on():
    x, y, w, h = TV_SCREEN
    o = [rect(x, y, w, h, rad('l1On', [(0, '#f4fbff'), (0.7, '#bfe6f2'), (1, '#8fc4d8')], 0.5, 0.45, 0.75), 8)]
    o.append(text(x + w / 2, y + h / 2 + 28, '1 0 1 1 0 1', 80, '#23465a'))
    o.append(rect(x, y, w, h, 'none', 8, ' stroke="#ffffff" stroke-opacity="0.6" stroke-width="4"'))
    return ''.join(o)


def tv_stand():
    """The low TV stand: an open bay each side (DVD cases on the left, books and a small box on the right) and the
    screw-locked door in the middle. Its close-up is this drawing seen nearer, so it carries its own detail."""
    o = [shadow(1320, 905, 420, 20), rect(940, 700, 760, 200, FURN, 10), rect(930, 696, 780, 22, '#b07444', 6),
         rect(934, 698, 772, 5, '#d49a62', 3), rect(940, 718, 760, 6, '#000000', op=0.15)]
    for bx in (965, 1505):
        o.append(rect(bx, 735, 170, 140, lin('l1Bay', [(0, '#4a2c16'), (1, '#6b4224')]), 8) + rect(bx, 735, 170, 12, '#000000', 6, op=0.25))
        o.append(rect(bx, 862, 170, 13, '#7a4c2a', 4))
    for i, c in enumerate(('#3f6fa0', '#c24e37', '#2f2f36', '#d9a441', '#5d8a52', '#7a5aa0')):   # DVD cases
        o.append(rect(978 + i * 22, 772 + (i % 3) * 3, 18, 90 - (i % 3) * 3, c, 3) + rect(981 + i * 22, 784 + (i % 3) * 3, 12, 4, '#ffffff', 1, op=0.5))
    o.append(path('M1120 862 L1126 800 L1134 800 L1134 862 Z', '#3a2616', op=0.5))
    o.append(rect(1520, 838, 110, 24, '#b56b52', 4) + rect(1526, 816, 100, 22, '#6f8fb8', 4) + rect(1532, 843, 98, 4, '#f3e6c8', 2))
    o.append(rect(1556, 790, 56, 26, '#d8cfbf', 5) + rect(1562, 796, 20, 6, '#8e99a5', 2))
    o.append(tvshelf_door_small())
    for fx in (960, 1664):
        o.append(rect(fx, 896, 16, 8, '#4a2e18', 3))
    return ''.join(o)


def tvshelf_door_small():
    return (rect(1170, 730, 300, 150, WARM, 8, ' stroke="#8a5a30" stroke-width="4"') +
            rect(1186, 744, 268, 122, 'none', 6, stroke='#f3cf94', sw=3, op=0.7) + rect(1178, 736, 284, 6, '#ffffff', 3, op=0.25) +
            circ(1320, 805, 26, BRASS) + circ(1320, 805, 26, 'none', stroke='#8a6a2a', sw=2) + screw(1320, 805, 15, 60))


def tvshelf_open_small(content):
    o = [rect(1170, 730, 300, 150, '#3d2514', 6), rect(1170, 850, 300, 30, '#5a381f')]
    if content:
        o.append(item('radio', 1250, 726, 140))
    o.append(path('M1470 730 L1488 718 L1488 892 L1470 880 Z', '#c58b48'))
    return ''.join(o)


def tv_cord(plugged):
    if plugged:
        d = 'M1030 640 C960 650 900 700 905 760 C908 790 890 810 872 812'
        o = [path(d, 'none', ' stroke="#2b2522" stroke-width="9" stroke-linecap="round"')]
        o.append(rect(858, 796, 30, 34, '#2b2522', 5))
    else:
        d = 'M1030 640 C960 660 880 720 900 820 C910 880 860 905 820 915'
        o = [path(d, 'none', ' stroke="#2b2522" stroke-width="9" stroke-linecap="round"')]
        o.append(shadow(800, 930, 40, 7) + rect(780, 896, 44, 30, '#2b2522', 6) + rect(786, 884, 6, 14, '#c8a150') + rect(810, 884, 6, 14, '#c8a150'))
    return ''.join(o)


OUTLET_XY = (1880, 700)
WALL_SCREWS = [(1898, 718), (1982, 718), (1898, 842), (1982, 842)]   # same order as the close-up's SCREWS


def socket_opening(cx, cy, s):
    """One socket seen through the faceplate: a rounded opening and its two slots."""
    return (rect(cx - 75 * s, cy - 60 * s, 150 * s, 120 * s, '#f4efe5', 16 * s, f' stroke="#cfc3aa" stroke-width="{4*s:g}"') +
            rect(cx - 38 * s, cy - 28 * s, 16 * s, 50 * s, '#6b6257', 5 * s) + rect(cx + 22 * s, cy - 28 * s, 16 * s, 50 * s, '#6b6257', 5 * s))


def outlet_small(state):
    x, y = OUTLET_XY
    if state == 'closed':
        o = [rect(x + 2, y + 4, 120, 160, '#000', 12, op=0.12),
             rect(x, y, 120, 160, lin('l1Plate', [(0, '#ffffff'), (1, '#e6e1d5')]), 12, ' stroke="#c9c0ad" stroke-width="4"')]
        o.append(socket_opening(x + 60, y + 52, 0.36) + socket_opening(x + 60, y + 108, 0.36))
        for sx, sy in WALL_SCREWS:
            o.append(screw(sx, sy, 9))
        return ''.join(o)
    # the uncovered outlet is the close-up's own drawing, made small
    k = 0.2297
    return f'<g transform="translate({x + 60 - 1200 * k:g},{y + 80 - 560 * k:g}) scale({k:g})">{outlet_open_zoom()}</g>'


def wall_screw_out(i):
    """A screw of outlet L1 taken out, seen from the wall: its empty hole in the faceplate."""
    sx, sy = WALL_SCREWS[i]
    return circ(sx, sy, 9, '#ece6da') + circ(sx, sy, 4.5, '#4a423a')


def plug_small(kind):
    """A cord plugged into outlet L1, seen from the wall: down to the floor and along it, the cleaner's own cord to
    the left, round the corner to L1's sand pile; the extension cord to the right, toward the doorway on to LS and
    L2's sand beyond."""
    d = ('M1940 760 C1940 850 1925 945 1830 955 C1400 972 700 948 0 986' if kind == 'vacuum' else
         'M1940 760 C1940 850 1960 945 2060 958 C2300 975 2500 990 2688 1000')
    o = [path(d, 'none', f' stroke="{cords.EDGE}" stroke-width="13" stroke-linecap="round"'),
         path(d, 'none', f' stroke="{cords.CORE}" stroke-width="9" stroke-linecap="round"')]
    # the cleaner's plug is the small one, the extension's the larger
    o.append(rect(1926, 732, 28, 34, cords.PLUG, 6, f' stroke="{cords.PLUG_EDGE}" stroke-width="2"') if kind == 'vacuum' else
             rect(1922, 726, 36, 44, cords.PLUG, 7, f' stroke="{cords.PLUG_EDGE}" stroke-width="2"'))
    return ''.join(o)


def north_wall():
    """The north wall as it first stands: the stairs up to M, the TV and its stand, the sockets."""
    o = [room_bg('L1')]
    o.append(frame_door(270, 290, 400, 610, trim='#fbefd2', inner=view('M', 400, 610)))
    o.append(clock(1780, 400, 62))
    o.append(rect(845, 780, 56, 72, lin('l1Plate', [(0, '#ffffff'), (1, '#e6e1d5')]), 8, ' stroke="#c9c0ad" stroke-width="3"') + rect(862, 800, 6, 18, '#3a332c') + rect(878, 800, 6, 18, '#3a332c'))
    o.append(rug(860, 1780, cols=('#c8734a', '#a85a38', '#f6e2ae', '#6f8f5a'), key='l1Rug'))
    o.append(tv_stand())
    o.append(tv())
    o.append(outlet_small('closed'))
    return ''.join(o)


def wall_front():
    full(R + '/wall_front', 'Room L1 north wall: opening with stairs up to the attic M, the TV (off) with its switch, the TV stand with the screw-locked shelf box, a wall socket for the TV, outlet L1 (covered, four screws)', north_wall())
    overlay(R + '/wall_front_tv_on', 'TV switched on, showing 1 0 1 1 0 1', TV_SCREEN, tv_on())
    overlay(R + '/wall_front_tvcord_unplugged', 'TV cord hanging, its plug lying on the floor', TVCORD, tv_cord(False))
    overlay(R + '/wall_front_tvcord_plugged', 'TV cord plugged into the wall socket', TVCORD, tv_cord(True))
    overlay(R + '/wall_front_tvshelf_open_radio', 'TV shelf box open, the radio inside', TVSHELF_W, tvshelf_open_small('radio'))
    overlay(R + '/wall_front_tvshelf_open_empty', 'TV shelf box open, empty', TVSHELF_W, tvshelf_open_small(None))
    for i, (sx, sy) in enumerate(WALL_SCREWS):
        overlay(R + f'/wall_front_screw{i}_out', f'Screw {i} of outlet L1 taken out, seen from the wall', (sx - 12, sy - 12, 24, 24), wall_screw_out(i))
    overlay(R + '/wall_front_outlet_open', 'Outlet L1 with its cover off: two sockets', OUTLET_W, outlet_small('open'))
    overlay(R + '/wall_front_plug_vacuum', "The cleaner's own cord plugged into outlet L1", PLUG_W['vacuum'], plug_small('vacuum'))
    overlay(R + '/wall_front_plug_extension', 'The extension cord (on the cleaner) plugged into outlet L1', PLUG_W['extension'], plug_small('extension'))


# The TV shelf's close-up is the north wall seen 1.6 times nearer round the shelf's screw lock, the whole TV in
# sight below the banner: everything the wall shows there is drawn through the same lens, and each state the wall
# can show near the TV (the TV on, its cord, outlet L1's screws, cover and plugs, the opened shelf) has its own
# picture here, shown with the wall's. The lock sits left of the middle so that the stairs' doorway (its trim ends
# at x 698 on the wall) stays out of the frame, not under the menu and hint buttons; the TV socket, the fallen
# plug and outlet L1 are all still in sight.
TV_Z = Zoom(1320, 805, 1.6, 984, 885)


def tv_zoom_rect(r):
    """A wall rectangle seen in the TV shelf's close-up, cut to the screen."""
    x, y, w, h = TV_Z.rect(r)
    x0, y0, x1, y1 = max(x, 0), max(y, 0), min(x + w, W), min(y + h, H)
    return (x0, y0, x1 - x0, y1 - y0)


TVSHELF_Z = tv_zoom_rect(TVSHELF_W)
TV_ON_Z = tv_zoom_rect(TV_SCREEN)


def north_states():
    """The north wall's pictures of a state that the TV shelf's close-up shows too: (name, wall rectangle, drawing)."""
    out = [('tvcord_unplugged', TVCORD, tv_cord(False)), ('tvcord_plugged', TVCORD, tv_cord(True))]
    out += [(f'screw{i}_out', (sx - 12, sy - 12, 24, 24), wall_screw_out(i)) for i, (sx, sy) in enumerate(WALL_SCREWS)]
    out += [('outlet_open', OUTLET_W, outlet_small('open'))]
    out += [(f'plug_{kind}', PLUG_W[kind], plug_small(kind)) for kind in ('vacuum', 'extension')]
    return out


def zoom_tvshelf():
    o = [TV_Z.group(north_wall()), vignette()]
    full(R + '/zoom_tvshelf', "TV shelf box close-up: the TV above the stand, the stand's middle door held by a screw lock (a slotted screw in a brass plate)", ''.join(o))
    overlay(R + '/zoom_tvshelf_tv_on', 'The TV screen, lit while the TV is on', TV_ON_Z, TV_Z.group(tv_on()))
    for name, content, t in (('zoom_tvshelf_open_radio', 'radio', 'TV shelf box open, the radio inside'), ('zoom_tvshelf_open_empty', None, 'TV shelf box open, empty')):
        overlay(R + '/' + name, t, TVSHELF_Z, TV_Z.group(tvshelf_open_small(content)))
    for name, r, body in north_states():
        overlay(R + '/zoom_tvshelf_' + name, f"The wall's {name.replace('_', ' ')}, seen in the TV shelf close-up", tv_zoom_rect(r), TV_Z.group(body))


SCREWS = [(1010, 280), (1390, 280), (1010, 840), (1390, 840)]
OUTLET_OPEN = (900, 170, 600, 780)
PLUG_Z = dict(vacuum=(0, 290, 1400, 952), extension=(1040, 290, 1648, 952))


def outlet_open_zoom():
    """Outlet L1 with its cover off, in the close-up's coordinates: the wall box in its plaster ring, the metal strap
    holding the two sockets, the four threaded holes where the cover's screws went, and the wires behind."""
    o = [rect(932, 202, 536, 716, '#d8cfbf', 34), rect(985, 255, 430, 610, lin('l1Box', [(0, '#7a7266'), (1, '#5b544b')]), 22)]
    o.append(path('M1010 840 Q1060 760 1110 850', 'none', stroke='#d4493a', sw=12, extra='stroke-linecap="round"') +
             path('M1390 840 Q1330 750 1290 850', 'none', stroke='#e7e2d6', sw=12, extra='stroke-linecap="round"'))
    o.append(rect(1150, 240, 100, 640, lin('l1Strap', [(0, '#c6ced6'), (1, '#8e99a5')], 0, 0, 1, 0), 12, stroke='#6d757e', sw=3))
    o.append(socket_face(1200, 400, 1.0) + socket_face(1200, 700, 1.0))
    for sx, sy in SCREWS:
        o.append(hole(sx, sy, 30))
    return ''.join(o)


def zoom_outlet():
    o = [zoom_bg('L1', 1085, 4.33)]
    o.append(rect(950, 222, 520, 700, '#000', 40, ' opacity="0.12"'))
    o.append(rect(940, 210, 520, 700, lin('l1Plate', [(0, '#ffffff'), (1, '#e6e1d5')]), 40, ' stroke="#c9c0ad" stroke-width="8"'))
    o.append(socket_opening(1200, 400, 1.2) + socket_opening(1200, 700, 1.2))
    for sx, sy in SCREWS:
        o.append(screw(sx, sy, 36))
    o.append(vignette())
    full(R + '/zoom_outlet', 'Outlet L1 close-up: the cover plate held by four screws', ''.join(o))
    for i, (sx, sy) in enumerate(SCREWS):
        overlay(R + f'/zoom_outlet_screw{i}_out', f'Screw {i} of outlet L1 taken out (empty hole)', (sx - 50, sy - 50, 100, 100), rect(sx - 50, sy - 50, 100, 100, '#fbf8f2', 0, ' opacity="0"') + hole(sx, sy, 36))
    overlay(R + '/zoom_outlet_open', 'Outlet L1 with the cover off: two sockets, the four screw holes of the cover', OUTLET_OPEN, outlet_open_zoom())
    for kind, t in (('vacuum', "The cleaner's own cord plugged into the upper socket"), ('extension', 'The extension cord (on the cleaner) plugged into the upper socket')):
        d = ('M1200 470 C1200 700 1180 960 980 1010 C700 1080 300 1110 -40 1170' if kind == 'vacuum' else   # to the sand
             'M1200 470 C1200 700 1240 940 1460 990 C1800 1060 2300 1100 2728 1150')   # to the doorway on to LS
        # both white, as on their cards: the cleaner's own plug the smaller, the extension's the larger
        x, y, w, h = (1110, 342, 180, 134) if kind == 'vacuum' else (1080, 320, 240, 160)
        b = [path(d, 'none', f' stroke="{cords.EDGE}" stroke-width="40" stroke-linecap="round"'),
             path(d, 'none', f' stroke="{cords.CORE}" stroke-width="32" stroke-linecap="round"'),
             rect(x, y, w, h, cords.PLUG, 30, f' stroke="{cords.PLUG_EDGE}" stroke-width="6"'),
             rect(x + 20, y + 15, w - 40, 24, '#ffffff', 12, ' opacity="0.25"')]
        overlay(R + f'/zoom_outlet_plug_{kind}', t, PLUG_Z[kind], ''.join(b))


# ---------------------------------------------------------------- east: breaker
def chain_line(x1, y1, x2, y2, s, skip=None):
    s = s * 2.2
    n = int(math.hypot(x2 - x1, y2 - y1) / (34 * s))
    ang = math.degrees(math.atan2(y2 - y1, x2 - x1))
    o = []
    for i in range(n + 1):
        if skip and skip[0] <= i <= skip[1]:
            continue
        t = i / max(n, 1)
        cx, cy = x1 + (x2 - x1) * t, y1 + (y2 - y1) * t
        if i % 2 == 0:
            o.append(ell(cx, cy, 24 * s, 13 * s, 'none', f' transform="rotate({ang:g} {cx:g} {cy:g})" stroke="#5d636b" stroke-width="{9*s:g}"'))
            o.append(ell(cx, cy, 24 * s, 13 * s, 'none', f' transform="rotate({ang:g} {cx:g} {cy:g})" stroke="#c3c9d0" stroke-width="{5*s:g}"'))
        else:
            o.append(rect(cx - 22 * s, cy - 4 * s, 44 * s, 8 * s, '#8e969f', 4 * s, f' transform="rotate({ang:g} {cx:g} {cy:g})"'))
    return ''.join(o)


def breaker(x, y, s, lever=None, chain=None):
    X = lambda v: x + v * s
    Y = lambda v: y + v * s
    o = [rect(X(0), Y(0), 800 * s, 800 * s, STEEL, 30 * s, f' stroke="#6e7883" stroke-width="{8*s:g}"')]
    o.append(rect(X(60), Y(80), 680 * s, 160 * s, '#7d8893', 14 * s))
    for i in range(6):
        o.append(rect(X(90 + i * 108), Y(110), 70 * s, 100 * s, '#eef1f4', 8 * s) + rect(X(108 + i * 108), Y(126), 34 * s, 34 * s, '#59636e', 4 * s))
    o.append(rect(X(300), Y(300), 200 * s, 400 * s, '#5d6670', 20 * s))
    o.append(rect(X(370), Y(320), 60 * s, 360 * s, '#2c3137', 30 * s))
    o.append(rect(X(320), Y(250), 160 * s, 40 * s, '#f3efe4', 6 * s, stroke='#8e99a5', sw=3 * s) +
             text(X(400), Y(281), '主電源', 30 * s, '#4a525c'))   # the main switch's label
    for sy in (40, 760):
        o.append(screw(X(400), Y(sy), 14 * s, 20))
    o.append(rect(X(10), Y(10), 780 * s, 14 * s, '#ffffff', 8 * s, op=0.35))
    return ''.join(o)


def lever(x, y, s, down):
    X = lambda v: x + v * s
    Y = lambda v: y + v * s
    hy = 540 if down else 320
    col = lin('l1LevD' if down else 'l1LevU', [(0, '#9be3a4'), (1, '#3c9a52')] if down else [(0, '#ffb39b'), (1, '#d4502e')])
    o = [rect(X(370), Y(320), 60 * s, 360 * s, '#2c3137', 30 * s)]
    o.append(rect(X(385), Y(hy + 60 if not down else 400), 30 * s, 220 * s if not down else 180 * s, '#9aa3ad', 10 * s))
    o.append(rect(X(330), Y(hy), 140 * s, 90 * s, col, 24 * s, f' stroke="#00000040" stroke-width="{4*s:g}"'))
    o.append(rect(X(350), Y(hy + 12), 100 * s, 18 * s, '#ffffff', 9 * s, ' opacity="0.4"'))
    return ''.join(o)


def chain_wrap(cx, cy, s, ang):
    """Where a strand of the chain goes round the box's edge: the link turned edge-on, half behind the box."""
    return (ell(cx, cy, 10 * s * 2.2, 20 * s * 2.2, '#3e434a', f' transform="rotate({ang:g} {cx:g} {cy:g})"') +
            ell(cx, cy, 6 * s * 2.2, 14 * s * 2.2, '#8e969f', f' transform="rotate({ang:g} {cx:g} {cy:g})"'))


def chain_whole(x, y, s):
    """The chain wrapped round the breaker box (800 x 800 units): two diagonals and a band, each going round the
    box's edges at both ends, held by a padlock over the lever."""
    X = lambda v: x + v * s
    Y = lambda v: y + v * s
    o = [chain_line(X(14), Y(14), X(786), Y(786), s) + chain_line(X(786), Y(14), X(14), Y(786), s) +
         chain_line(X(6), Y(470), X(794), Y(470), s)]
    for (ux, uy, ang) in ((6, 6, 45), (794, 794, 45), (794, 6, -45), (6, 794, -45), (0, 470, 0), (800, 470, 0)):
        o.append(chain_wrap(X(ux), Y(uy), s, ang))
    o.append(rect(X(340), Y(420), 120 * s, 110 * s, lin('l1Pad', [(0, '#9aa3ad'), (1, '#5d6670')]), 16 * s) +
             path(f'M{X(365):g} {Y(420):g} V{Y(385):g} A{35 * s:g} {35 * s:g} 0 0 1 {X(435):g} {Y(385):g} V{Y(420):g}', 'none',
                  stroke='#7d8893', sw=14 * s) + circ(X(400), Y(470), 12 * s, '#2c3137'))
    return ''.join(o)


BRK_FLOOR = (900 - 240) / 0.36   # the floor, in the box's units


def chain_broken(x, y, s):
    """The chain after the shot: slid off the box, caught on its two lower corners and hanging to the floor, the rest
    in a heap there with the broken padlock (in the close-up the floor lies below the picture)."""
    X = lambda v: x + v * s
    Y = lambda v: y + v * s
    o = []
    for ux in (40, 760):
        o.append(chain_wrap(X(ux), Y(800), s, 90) + chain_line(X(ux), Y(812), X(ux + (40 if ux < 400 else -40)), Y(BRK_FLOOR - 30), s))
    for i, (ux, dy) in enumerate(((-20, 0), (120, -26), (260, -8), (560, -20), (700, -30), (840, -4))):
        o.append(chain_line(X(ux), Y(BRK_FLOOR + dy), X(ux + 150), Y(BRK_FLOOR - 40 + dy * 0.5), s))
    o.append(rect(X(380), Y(BRK_FLOOR - 110), 120 * s, 110 * s, lin('l1Pad', [(0, '#9aa3ad'), (1, '#5d6670')]), 16 * s) +
             path(f'M{X(405):g} {Y(BRK_FLOOR - 110):g} V{Y(BRK_FLOOR - 150):g} A{35 * s:g} {35 * s:g} 0 0 1 {X(475):g} {Y(BRK_FLOOR - 160):g}',
                  'none', stroke='#7d8893', sw=14 * s))
    return ''.join(o)


BRK_W = (650, 240, 0.36)     # x, y, scale of the breaker on the wall
BRK_Z = (960, 230, 0.8)   # chain and all below the banner strip, above the back arrow, the fallen chain's right
                          # strand hanging clear to the right of the arrow
CHAIN_BROKEN_W = (628, 515, 332, 415)
CHAIN_BROKEN_Z = (910, 850, 740, 392)


def brk_rects(x, y, s):
    return dict(lever=(x + 320 * s, y + 300 * s, 160 * s, 400 * s), chain=(x - 100 * s, y - 100 * s, 1000 * s, 1060 * s))


def wall_right():
    o = [room_bg('L1')]
    o.append(frame_door(1660, 300, 420, 600, trim='#fbefd2', inner=view('LS', 420, 600)))
    o.append(rect(640, 230, 308, 308, '#000', 14, ' opacity="0.12"'))
    o.append(breaker(*BRK_W))
    o.append(shadow(1250, 905, 120, 16) + path('M1180 780 L1320 780 L1300 900 L1200 900 Z', '#c7693e') + rect(1170, 770, 160, 24, '#d9804f', 8))
    for a, c in ((-40, '#7fae5a'), (-10, '#6c9c4a'), (20, '#8bbd62'), (50, '#6c9c4a')):
        o.append(ell(1250, 680, 40, 120, c, f' transform="rotate({a} 1250 780)"'))
    full(R + '/wall_right', 'Room L1 east wall: doorway to room LS, the breaker box (no lever drawn, no chain: see overlays)', ''.join(o))
    x, y, s = BRK_W
    rr = brk_rects(x, y, s)
    r = tuple(round(v) for v in rr['lever'])
    overlay(R + '/wall_right_lever_up', 'Breaker lever up (no power)', r, lever(x, y, s, False))
    overlay(R + '/wall_right_lever_down', 'Breaker lever down (power on)', r, lever(x, y, s, True))
    r = tuple(round(v) for v in rr['chain'])
    overlay(R + '/wall_right_chain', 'Chain wrapped round the breaker box', r, chain_whole(x, y, s))
    overlay(R + '/wall_right_chain_broken', 'Chain shot through, slid down to the floor', CHAIN_BROKEN_W, chain_broken(x, y, s))
    overlay(R + '/wall_right_extension_cord', 'The extension cord from outlet L1, in from the north wall along the floor and out through the doorway on to LS', CORD_E, cord_east())


CORD_E = (0, 760, 2080, 260)


def cord_east():
    """The extension cord plugged into outlet L1, seen on the east wall: it comes round the corner from the north
    wall at the height it left that wall, runs along the floor in front of the plant, under the doorway and across
    LS's floor seen through it, narrowing with distance, and out through LS's far doorway on to L2, where the
    cleaner at its end is carried to L2's sand."""
    near = 'M-20 1000 C500 995 1100 975 1500 950 C1700 937 1800 915 1870 896'
    far = 'M1870 896 C1930 872 1995 852 2018 822 C2032 804 2040 788 2046 770'
    o = [path(near, 'none', ' stroke="#e9e1cf" stroke-width="10" stroke-linecap="round"'),
         path(near, 'none', ' stroke="#b9ae95" stroke-width="2" stroke-opacity="0.7"')]
    # the far run lies on LS's floor in the doorway's picture: a soft shadow under it, thinner than the near run
    o.append(path(far, 'none', ' stroke="#000" stroke-opacity="0.18" stroke-width="7" stroke-linecap="round" transform="translate(2 3)"'))
    o.append(path(far, 'none', ' stroke="#e3dac6" stroke-width="6" stroke-linecap="round"'))
    return ''.join(o)


def zoom_breaker():
    x, y, s = BRK_Z
    o = [zoom_bg('L1', 1640, 2.2), rect(x + 15 * s, y + 20 * s, 800 * s, 800 * s, '#000', 30 * s, ' opacity="0.12"'), breaker(*BRK_Z), vignette()]
    full(R + '/zoom_breaker', 'Breaker box close-up: small breakers and the main lever slot (lever and chain are overlays)', ''.join(o))
    rr = brk_rects(x, y, s)
    overlay(R + '/zoom_breaker_lever_up', 'Main lever up (no power)', rr['lever'], lever(x, y, s, False))
    overlay(R + '/zoom_breaker_lever_down', 'Main lever down (power on)', rr['lever'], lever(x, y, s, True))
    overlay(R + '/zoom_breaker_chain', 'Chain wrapped round the breaker box and its lever', rr['chain'], chain_whole(x, y, s))
    overlay(R + '/zoom_breaker_chain_broken', 'Chain broken, hanging from the lower corners down to the floor', CHAIN_BROKEN_Z, chain_broken(x, y, s))


# ---------------------------------------------------------------- south: safe L, table L
def safe_front(x, y, s, dial=True):
    X = lambda v: x + v * s
    Y = lambda v: y + v * s
    o = [shadow(X(580), Y(820), 620 * s, 30 * s), rect(X(0), Y(0), 1160 * s, 810 * s, lin('l1Safe', [(0, '#8c96a3'), (1, '#5f6976')]), 30 * s)]
    o.append(rect(X(60), Y(50), 1040 * s, 700 * s, lin('l1SafeD', [(0, '#b9c3cf'), (1, '#8792a0')]), 22 * s, f' stroke="#55606c" stroke-width="{6*s:g}"'))
    cx, cy = X(580), Y(370)
    o.append(circ(cx, cy, 230 * s, lin('l1Bez', [(0, '#f2f5f8'), (1, '#9aa5b1')])) + circ(cx, cy, 200 * s, '#3b4149'))
    for k in range(14):
        a = math.radians(-k * 360 / 14)
        r1, r2 = 178 * s, (198 if k == 0 else 190) * s
        o.append(line(cx + math.sin(a) * r1, cy - math.cos(a) * r1, cx + math.sin(a) * r2, cy - math.cos(a) * r2, '#ffd27a' if k == 0 else '#d9dee4', (8 if k == 0 else 5) * s, cap='round'))
    o.append(circ(cx, cy - 244 * s, 10 * s, '#e0672e'))
    for bx in (X(200), X(960)):
        o.append(circ(bx, cy, 100 * s, '#55606c'))
    o.append(rect(X(460), Y(640), 240 * s, 70 * s, lin('l1Hdl', [(0, '#f2f5f8'), (1, '#a4aeb9')]), 35 * s, f' stroke="#55606c" stroke-width="{4*s:g}"'))
    o.append(rect(X(30), Y(810), 120 * s, 20 * s, '#4a525c') + rect(X(1010), Y(810), 120 * s, 20 * s, '#4a525c'))
    if dial:   # the wall's safe: its knob and its keys as the close-up shows them
        o.append(knob(cx, cy, 150 * s, 0))
        o.append(turn_button(X(200), cy, 92 * s, False) + turn_button(X(960), cy, 92 * s, True))
        o.append(rect(X(100), Y(640), 340 * s, 80 * s, '#1d2a26', 10 * s, stroke='#55606c', sw=3 * s))
        o.append(f'<g transform="translate({X(820) - 1440 * s:g},{Y(630) - 780 * s:g}) scale({s:g})">{reset_button()}</g>')
    return ''.join(o)


def knob(cx, cy, r, k):
    a = -k * 360 / 14
    return (circ(cx, cy, r, rad('l1Knob', [(0, '#ffffff'), (0.55, '#dfe4ea'), (1, '#97a2ae')], 0.42, 0.38, 0.7)) +
            circ(cx, cy, r * 0.55, 'none', ' stroke="#b5bec8" stroke-width="4"') +
            f'<g transform="rotate({a:g} {cx:g} {cy:g})">' +
            path(f'M{cx:g} {cy - r * 0.98:g} L{cx + r*0.16:g} {cy - r * 0.62:g} L{cx - r*0.16:g} {cy - r * 0.62:g} Z', '#e0672e') +
            rect(cx - r * 0.05, cy - r * 0.62, r * 0.1, r * 0.4, '#e0672e', r * 0.05) + '</g>')


RESET_BTN = (1440, 780, 200, 90)


def reset_button():
    """A pill-shaped key with a circular arrow: the dial goes back to the top mark."""
    x, y = RESET_BTN[0], RESET_BTN[1]
    return (rect(x + 4, y + 4, 192, 82, lin('l1RB', [(0, '#ffd08a'), (1, '#e39a3b')]), 41,
                 ' stroke="#9b5f1f" stroke-width="6"') +
            path(f'M{x + 100} {y + 67} A22 22 0 1 1 {x + 100} {y + 23}', 'none',
                 ' stroke="#fff" stroke-width="9" stroke-linecap="round"') +
            path(f'M{x + 92} {y + 12} L{x + 110} {y + 23} L{x + 92} {y + 34} Z', '#fff'))


def turn_button(cx, cy, r, right):
    k = r / 92   # its strokes are drawn for the close-up's size
    o = [circ(cx, cy, r, lin('l1TB', [(0, '#ffd08a'), (1, '#e39a3b')])), circ(cx, cy, r, 'none', stroke='#9b5f1f', sw=6 * k)]
    rr = r * 0.55
    if right:
        o.append(path(f'M{cx - rr:g} {cy + rr*0.2:g} A{rr:g} {rr:g} 0 1 1 {cx + rr*0.2:g} {cy + rr:g}', 'none', stroke='#fff', sw=16 * k, extra='stroke-linecap="round"'))
        o.append(path(f'M{cx - rr*0.3:g} {cy + rr*1.0:g} L{cx + rr*0.45:g} {cy + rr*0.55:g} L{cx + rr*0.5:g} {cy + rr*1.4:g} Z', '#fff'))
    else:
        o.append(path(f'M{cx + rr:g} {cy + rr*0.2:g} A{rr:g} {rr:g} 0 1 0 {cx - rr*0.2:g} {cy + rr:g}', 'none', stroke='#fff', sw=16 * k, extra='stroke-linecap="round"'))
        o.append(path(f'M{cx + rr*0.3:g} {cy + rr*1.0:g} L{cx - rr*0.45:g} {cy + rr*0.55:g} L{cx - rr*0.5:g} {cy + rr*1.4:g} Z', '#fff'))
    return ''.join(o)


SAFE_W = (1700, 568, 0.4)   # its feet on the floor line (y 900)
SAFE_OPEN_W = (SAFE_W[0] - 96, 564, 564, 340)
SAFE_GUN_W = (SAFE_W[0] + 146, 603, 170, 168)
SAFE_Z = (620, 150, 1.0)
DIAL_Z = (1040, 360, 320, 320)
LBTN = (710, 410, 220, 220)
RBTN = (1470, 410, 220, 220)
SAFE_OPEN_Z = (380, 130, 1440, 870)


def safe_gun(x, y, s):
    """The gun lying on safe L's shelf: its grip and trigger guard rest on the shelf's top."""
    size = 420 * s
    return item('gun', x + 367 * s, y + 460 * s - size * 226 / 256, size)


def safe_open(x, y, s, content):
    X = lambda v: x + v * s
    Y = lambda v: y + v * s
    o = [rect(X(0), Y(0), 1160 * s, 810 * s, lin('l1Safe', [(0, '#8c96a3'), (1, '#5f6976')]), 30 * s)]
    o.append(rect(X(60), Y(50), 1040 * s, 700 * s, '#2c3138', 18 * s))
    o.append(rect(X(60), Y(460), 1040 * s, 24 * s, '#4a525c') + rect(X(60), Y(484), 1040 * s, 266 * s, '#353b43'))
    o.append(rect(X(60), Y(50), 1040 * s, 30 * s, '#000000', op=0.25))
    if content:
        o.append(safe_gun(x, y, s))
    # the door swung open on its left hinges, seen from inside: the inner plate, the bolts at its free edge
    door = f'M{X(60):g} {Y(50):g} L{X(-180):g} {Y(0):g} L{X(-180):g} {Y(800):g} L{X(60):g} {Y(750):g} Z'
    o.append(path(door, lin('l1SafeD', [(0, '#b9c3cf'), (1, '#8792a0')])))
    o.append(path(door, 'none', f' stroke="#55606c" stroke-width="{6*s:g}"'))
    o.append(path(f'M{X(40):g} {Y(110):g} L{X(-150):g} {Y(70):g} L{X(-150):g} {Y(730):g} L{X(40):g} {Y(690):g} Z', '#9aa5b1',
                  stroke='#6e7883', sw=4 * s))
    o.append(path(f'M{X(-20):g} {Y(330):g} L{X(-110):g} {Y(316):g} L{X(-110):g} {Y(486):g} L{X(-20):g} {Y(470):g} Z', '#6e7883'))
    o.append(circ(X(-65), Y(400), 22 * s, '#c6ced6') + circ(X(-65), Y(400), 9 * s, '#4a525c'))
    for by in (140, 400, 660):
        o.append(rect(X(-230), Y(by - 18), 60 * s, 36 * s, lin('l1Bolt', [(0, '#e6ebf0'), (1, '#8e99a5')]), 10 * s, stroke='#55606c', sw=3 * s))
    o.append(rect(X(-186), Y(0), 12 * s, 800 * s, '#55606c'))
    for hy in (110, 640):
        o.append(rect(X(52), Y(hy), 20 * s, 60 * s, '#4a525c', 6 * s))
    return ''.join(o)


TABLE_DX = -1140   # table L stands near the south-east corner (its end shows at the east wall's right edge)
PHOTO_W = (1500 + TABLE_DX, 509, 220, 131)   # the framed photo on table L, the same shape as in its close-up


TABLE_LAMP_X = 1370 + TABLE_DX


def table_l(photo=True):
    """Table L on the south wall, near the corner by the east wall: a small table lamp at its end by the corner,
    the framed flower photo beside it."""
    d = TABLE_DX
    o = [shadow(1650 + d, 905, 380, 18) + rect(1300 + d, 640, 700, 34, '#a8703f', 8) + rect(1320 + d, 674, 660, 40, '#8a5a34') +
         rect(1340 + d, 714, 28, 186, '#7a4f2c') + rect(1932 + d, 714, 28, 186, '#7a4f2c')]
    if photo:
        x, y, w, h = PHOTO_W
        o.append(rect(x, y, w, h, '#fbefd2', 5) + rect(x + 10, y + 10, w - 20, h - 20, lin('l1Photo', [(0, '#dff0f6'), (1, '#bfe0c2')])))
        for i, n in enumerate((5, 3, 8, 6, 4)):
            fx = x + 40 + i * 35
            o.append(line(fx, 620, fx, 574, '#5c9a48', 4, cap='round') + circ(fx, 568, 11, ['#f28aa0', '#f6c04e', '#b38ce0', '#f29a5c', '#7fb8e8'][i]) + circ(fx, 568, 4, '#fff3c4'))
    # a small table lamp at the table's end by the corner: base, stem and a lit shade
    lx = TABLE_LAMP_X
    o.append(ell(lx, 600, 120, 90, rad('l1TLamp', [(0, '#fff1d0', 0.55), (1, '#fff1d0', 0)])))
    o.append(ell(lx, 636, 38, 8, '#6b4a2c') + rect(lx - 5, 580, 10, 56, '#6b4a2c'))
    o.append(path(f'M{lx - 38} 584 L{lx - 24} 524 L{lx + 24} 524 L{lx + 38} 584 Z', '#f5ead2') + rect(lx - 38, 580, 76, 6, '#e2d2b0', 3))
    return ''.join(o)


def still_life(x, y, w, h):
    """A small framed painting on the south wall: a blue teapot and a cup on a table, in warm light."""
    X = lambda f: x + w * f
    Y = lambda f: y + h * f
    pot = lin('l1PicPot', [(0, '#8fb6d8'), (1, '#4f7fa8')], 0, 0, 1, 1)
    o = [rect(x, y, w, h, '#8a5a34', 8), rect(x + 6, y + 6, w - 12, h - 12, 'none', 5, stroke='#b07444', sw=3),
         rect(x + 16, y + 16, w - 32, h - 32, lin('l1PicWall', [(0, '#f6e2b8'), (1, '#e3b97e')])),
         rect(x + 16, Y(0.7), w - 32, h * 0.3 - 16, lin('l1PicTable', [(0, '#b9804a'), (1, '#8a5a34')])),
         ell(X(0.42), Y(0.71), w * 0.2, h * 0.035, '#000000', op=0.18),
         # the teapot: spout, handle, body, lid and knob
         path(f'M{X(0.3):g} {Y(0.58):g} Q{X(0.22):g} {Y(0.56):g} {X(0.19):g} {Y(0.42):g} L{X(0.23):g} {Y(0.42):g} '
              f'Q{X(0.26):g} {Y(0.5):g} {X(0.32):g} {Y(0.5):g} Z', '#4f7fa8'),
         path(f'M{X(0.54):g} {Y(0.46):g} Q{X(0.66):g} {Y(0.44):g} {X(0.6):g} {Y(0.62):g}', 'none', stroke='#4f7fa8', sw=w * 0.025,
              extra='stroke-linecap="round"'),
         ell(X(0.42), Y(0.56), w * 0.15, h * 0.16, pot),
         ell(X(0.42), Y(0.41), w * 0.08, h * 0.035, '#41698e'), circ(X(0.42), Y(0.36), w * 0.022, '#f3e6cf'),
         ell(X(0.37), Y(0.5), w * 0.035, h * 0.05, '#ffffff', op=0.35),
         # the cup on its saucer
         ell(X(0.76), Y(0.7), w * 0.09, h * 0.025, '#f3e6cf'),
         path(f'M{X(0.69):g} {Y(0.54):g} L{X(0.83):g} {Y(0.54):g} Q{X(0.82):g} {Y(0.69):g} {X(0.76):g} {Y(0.69):g} '
              f'Q{X(0.7):g} {Y(0.69):g} {X(0.69):g} {Y(0.54):g} Z', '#fbf6ea'),
         ell(X(0.76), Y(0.54), w * 0.07, h * 0.02, '#c98a5a')]
    return ''.join(o)


def wall_back():
    o = [room_bg('L1')]
    o.append(clock(1210, 300, 62))
    o.append(still_life(2180, 240, 260, 190))
    o.append(safe_front(*SAFE_W))
    o.append(table_l())
    full(R + '/wall_back', 'Room L1 south wall: table L with a framed flower photo and a lamp, safe L with its dial, a small still life', ''.join(o))
    x, y, s = SAFE_W
    overlay(R + '/wall_back_safe_open', 'Safe L with its door open (empty)', SAFE_OPEN_W, safe_open(x, y, s, None))
    overlay(R + '/wall_back_safe_open_gun', 'The gun lying in the open safe L, seen from the wall', SAFE_GUN_W, safe_gun(x, y, s))


def zoom_safe():
    o = [zoom_bg('L1', 980, 2.5)]
    o.append(safe_front(*SAFE_Z, dial=False))
    o.append(vignette())
    full(R + '/zoom_safe', 'Safe L close-up: dial face with 14 marks (knob drawn by the dial overlays), two button sockets, door handle', ''.join(o))
    cx, cy = 1200, 520
    for k in range(14):
        overlay(R + f'/zoom_safe_dial{k:02d}', f'Dial knob at position {k} (pointer {k} steps anticlockwise from the top mark)', DIAL_Z, knob(cx, cy, 150, k))
    overlay(R + '/zoom_safe_button_left', 'Dial turn-left button (anticlockwise arrow)', LBTN, turn_button(820, 520, 92, False))
    overlay(R + '/zoom_safe_button_right', 'Dial turn-right button (clockwise arrow)', RBTN, turn_button(1580, 520, 92, True))
    overlay(R + '/zoom_safe_button_reset', 'Dial reset button (back to the top mark)', RESET_BTN, reset_button())
    overlay(R + '/zoom_safe_open_gun', 'Safe L open, the gun inside', SAFE_OPEN_Z, safe_open(*SAFE_Z, 'gun'))
    overlay(R + '/zoom_safe_open_empty', 'Safe L open, empty', SAFE_OPEN_Z, safe_open(*SAFE_Z, None))


def flower(cx, cy, n, col, plen=70):
    o = [path(f'M{cx} {cy} C{cx-10} {cy+120} {cx+12} {cy+220} {cx} 880', 'none', ' stroke="#4f8f3e" stroke-width="12" stroke-linecap="round"')]
    o.append(ell(cx + 40, cy + 190, 40, 16, '#6aa84f', f' transform="rotate(-30 {cx+40} {cy+190})"'))
    for k in range(n):
        a = k * 360 / n
        o.append(ell(cx, cy - plen * 0.85, 24, plen * 0.6, col, f' transform="rotate({a:g} {cx} {cy})" stroke="#ffffff" stroke-width="3" stroke-opacity="0.6"'))
    o.append(circ(cx, cy, 28, '#ffe27a') + circ(cx, cy, 28, 'none', ' stroke="#e0a93a" stroke-width="4"'))
    return ''.join(o)


# Table L's close-up is the south wall seen four times nearer round the photo: the table top, the lamp beside
# the photo, the wainscot behind; the photo itself drawn in full detail in its frame.
TABLE_Z = Zoom(1610 + TABLE_DX, 574.5, 4, 1344, 558)


def photo_detail():
    """The flower photo in its frame, drawn in a 1280 x 760 box at (560, 140)."""
    o = [rect(560, 140, 1280, 760, lin('l1Frame', [(0, '#fdf3dc'), (1, '#e6d2a8')]), 20, ' stroke="#b9935a" stroke-width="8"')]
    o.append(rect(620, 200, 1160, 640, lin('l1Sky', [(0, '#d6eef8'), (0.65, '#eef7e6'), (1, '#b9dca8')])))
    o.append(path('M620 700 Q900 640 1200 690 T1780 670 L1780 840 L620 840 Z', '#9fcf86'))
    cols = ['#f28aa0', '#f6c04e', '#b38ce0', '#f29a5c', '#7fb8e8']
    heights = [470, 430, 480, 440, 470]
    photo = clip('l1PhotoClip', rect(620, 200, 1160, 640, '#fff'))
    o.append(f'<g clip-path="{photo}">' + ''.join(flower(760 + i * 220, heights[i], n, cols[i]) for i, n in enumerate((5, 3, 8, 6, 4))) + '</g>')
    o.append(rect(620, 200, 1160, 640, 'none', 0, ' stroke="#ffffff" stroke-width="14"'))
    return ''.join(o)


def zoom_table():
    fx, fy, fw, fh = TABLE_Z.rect(PHOTO_W)
    s = fw / 1280
    o = [TABLE_Z.group(room_bg('L1') + table_l(photo=False))]
    o.append(shadow(fx + fw / 2, fy + fh + 8, fw * 0.52, 18))
    o.append(f'<g transform="translate({fx - 560 * s:g},{fy - 140 * s:g}) scale({s:g})">{photo_detail()}</g>')
    o.append(vignette())
    full(R + '/zoom_table', 'Table L close-up: a photo of five flowers with 5, 3, 8, 6 and 4 petals (left to right), the table lamp beside it', ''.join(o))


# ---------------------------------------------------------------- west: sand
def sand_mound(cx, by, w, h):
    """The outline of a sand pile standing on y by."""
    return f'M{cx-w/2} {by} C{cx-w*0.35} {by-h*0.7} {cx-w*0.15} {by-h} {cx} {by-h} C{cx+w*0.18} {by-h} {cx+w*0.35} {by-h*0.65} {cx+w/2} {by} Z'


def sand(cx, by, w, h, gid):
    o = [shadow(cx, by + 6, w * 0.55, h * 0.09, 0.28)]
    o.append(path(sand_mound(cx, by, w, h), lin(gid, [(0, '#f2d9a2'), (1, '#d2ac6c')])))
    o.append(path(f'M{cx-w*0.25} {by-h*0.62} Q{cx-w*0.1} {by-h*0.95} {cx+w*0.08} {by-h*0.92}', 'none', f' stroke="#fff6dc" stroke-width="{h*0.05:g}" stroke-linecap="round" stroke-opacity="0.7"'))
    for i in range(36):
        px = cx - w * 0.42 + (i * 173) % int(w * 0.84)
        py = by - (i * 61) % int(h * 0.6) - h * 0.05
        o.append(circ(px, py, max(2, w * 0.004), '#a88650', ' opacity="0.55"'))
    for i in range(10):
        o.append(circ(cx - w * 0.6 + i * w * 0.13, by + (i % 3) * 4, max(2, w * 0.004), '#c9a468'))
    return ''.join(o)


# The pile lies by the corner with the north wall, where it has spilled round onto the north wall's floor.
SAND_W = (2080, 740, 608, 220)
SAND_PILE_W = (2400, 930, 520, 170)   # centre, foot, width and height of the pile on the west wall
SAND_Z = (340, 300, 1880, 745)   # ends above the back arrow and short of the side arrow, so its tap area can be the
                                 # whole picture
KEY_Z = (1030, 500, 480, 480)


def vase_and_books():
    """What stands on the low cabinet: a blue vase with a sprig, two books lying flat."""
    return (path('M392 690 Q372 650 396 620 L404 600 L436 600 L444 620 Q468 650 448 690 Z', lin('l1Vase', [(0, '#8fb6d8'), (1, '#4f7fa8')], 0, 0, 1, 0)) +
            rect(398, 596, 44, 10, '#41698e', 4) +
            path('M420 598 Q410 560 388 540', 'none', ' stroke="#5a8a4a" stroke-width="5" stroke-linecap="round"') +
            path('M420 598 Q432 556 456 536', 'none', ' stroke="#5a8a4a" stroke-width="5" stroke-linecap="round"') +
            circ(386, 536, 11, '#f6d77a') + circ(458, 532, 11, '#f29a7a') +
            rect(470, 664, 92, 26, '#c9a24c', 4) + rect(476, 640, 80, 24, '#7a5aa0', 4) +
            rect(474, 668, 84, 4, '#fff6dc', 2) + rect(480, 644, 72, 4, '#e8dcf2', 2))


def wall_left():
    o = [room_bg('L1')]
    # night outside: the whole game is one night
    o.append(rect(920, 200, 620, 380, '#fbefd2', 10) + rect(945, 225, 570, 330, lin('l1Win', [(0, '#141b44'), (0.7, '#2b3372'), (1, '#454a86')])))
    o.append(circ(1390, 290, 34, '#fff6d0') + circ(1404, 282, 30, '#2b3372'))
    for sx, sy, sr in ((1010, 260, 4), (1100, 330, 3), (1180, 250, 3), (1300, 320, 4), (1460, 360, 3), (1060, 430, 3), (1330, 460, 3)):
        o.append(circ(sx, sy, sr, '#fff8dc', ' opacity="0.85"'))
    o.append(path('M945 520 Q1080 470 1230 505 Q1380 470 1515 500 L1515 555 L945 555 Z', '#1c2540'))
    o.append(rect(1225, 225, 10, 330, '#fbefd2') + rect(945, 385, 570, 10, '#fbefd2'))
    o.append(path('M880 180 L1020 180 Q980 400 1010 620 L880 620 Z', '#d9804f') + path('M1440 180 L1580 180 L1580 620 L1450 620 Q1480 400 1440 180 Z', '#d9804f'))
    o.append(rect(860, 170, 740, 16, '#8a5a34', 8))
    o.append(shadow(450, 905, 150, 16) + rect(330, 700, 240, 200, FURN, 8) + rect(320, 690, 260, 20, '#b07444', 6) + vase_and_books())
    for dx in (344, 454):   # the low cabinet's two doors, each with a small knob
        o.append(rect(dx, 724, 102, 150, 'none', 6, stroke='#6b4224', sw=4) + rect(dx + 10, 734, 82, 130, 'none', 4, stroke='#b07444', sw=2, op=0.6))
    o.append(circ(432, 800, 7, '#e6bd5c') + circ(468, 800, 7, '#e6bd5c') + rect(336, 880, 228, 16, '#6b4224', 4))
    o.append(west_wall_dressing())
    full(R + '/wall_left', 'Room L1 west wall: a window with curtains, a low cabinet, two prints and a book shelf (the sand pile is an overlay)', ''.join(o))
    overlay(R + '/wall_left_sand', 'A pile of sand on the floor', SAND_W, sand(*SAND_PILE_W, 'l1Sand'))


def west_wall_dressing():
    """Right of the window, above the panelling (the sand's close-up shows only the panelling and the floor): a
    meadow print, a small sea print and a shelf of books under it."""
    shelf_y = 500
    return ''.join([
        decor.framed_picture(1680, 200, 270, 220, 'meadow', frame='#9a6a3c', frame_dark='#6b4224', key='l1wpic'),
        decor.framed_picture(2030, 196, 150, 140, 'sea', frame='#9a6a3c', frame_dark='#6b4224', key='l1wsea'),
        decor.wall_shelf(1990, shelf_y, 220, '#a0673b', '#6b4224'),
        decor.books_row(2006, shelf_y, [(26, 120, '#7a5a8a'), (30, 134, '#4f7fa8'), (24, 112, '#c9653a'),
                                       (-24, 104, '#8a9a5a')]),
        decor.jug(2160, shelf_y, '#8fb6d8', '#4f7fa8'),
    ])


def zoom_sand():
    o = [zoom_bg('L1', 380)]
    for y in (520, 700, 920, 1160):
        o.append(rect(0, y, W, 6, PAL['L1']['board'], extra=' opacity="0.5"'))
    for i, y0 in enumerate((380, 520, 700, 920)):
        for x in range(-(i * 210) % 700, W, 700):
            o.append(rect(x, y0, 6, (520, 700, 920, 1160)[i] - y0, PAL['L1']['board'], extra=' opacity="0.45"'))
    o.append(vignette())
    full(R + '/zoom_sand', 'Floor close-up by the west wall (empty: the sand and the key are overlays)', ''.join(o))
    overlay(R + '/zoom_sand_pile', 'A big pile of sand (hides the key)', SAND_Z, sand(1300, 980, 1600, 620, 'l1SandZ'))
    overlay(R + '/zoom_sand_key', 'key_A2 lying on the floor where the sand was', KEY_Z, item('key_A2', 1030, 500, 480))


def build():
    wall_front(); zoom_tvshelf(); zoom_outlet(); wall_right(); zoom_breaker(); wall_back(); zoom_safe(); zoom_table(); wall_left(); zoom_sand()
