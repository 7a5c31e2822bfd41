"""Room L2, the living room: sage green walls, dark wood."""
from artlib import W, H, R, C, E, P, L, G
from common import L2, floor, shadow, glint, tap_rim, sand_pile, plant_pot

D = "roomL2/"
FLOOR_Y = 900


def l2_wall(d):
    """Green wall with a lower panel (wainscot), chair rail, baseboard and floor."""
    out = [R(0, 0, W, FLOOR_Y, d.lin("l2wall", [(0, L2["wall_top"]), (1, L2["wall_bot"])], 0, 0, 0, FLOOR_Y,
                                       user=True))]
    for x in range(90, W, 180):
        out.append(R(x, 40, 6, 560, L2["trim"], op=0.35))
    out += [R(0, 0, W, 40, L2["trim"]), R(0, 40, W, 8, L2["base_dark"], op=0.35),
            R(0, 620, W, FLOOR_Y - 620, d.lin("l2pan", [(0, L2["panel"]), (1, L2["panel_dark"])], 0, 620, 0,
                                                FLOOR_Y, user=True))]
    for x in range(40, W, 240):
        out.append(R(x, 650, 200, 200, "none", rx=6, stroke="#c3dba8", sw=4, op=0.55))
    out += [R(0, 600, W, 26, "#eef5e2"), R(0, 622, W, 6, L2["base_dark"], op=0.4),
            floor(d, L2, FLOOR_Y, key="l2"),
            R(0, FLOOR_Y - 34, W, 34, L2["base"]), R(0, FLOOR_Y - 34, W, 6, "#ffffff", op=0.2)]
    return "".join(out)


def sconce(d, x, y):
    glow = d.rad("sconceg", [(0, "#fff4d0", 0.8), (1, "#fff4d0", 0)])
    return "".join([C(x, y, 150, glow), R(x - 12, y + 20, 24, 40, "#6d5a3a", rx=4),
                    P(f"M{x - 50},{y + 30} L{x + 50},{y + 30} L{x + 30},{y - 40} L{x - 30},{y - 40} Z", "#fbeec8",
                      stroke="#d6c08a", sw=3)])


def rug(d, cx, cy, rx, ry):
    g = d.rad("l2rug", [(0, "#e8c9a0"), (0.7, "#cf9f6e"), (1, "#b8845a")])
    return "".join([E(cx, cy, rx, ry, g), E(cx, cy, rx - 30, ry - 14, "none", stroke="#f4dfbf", sw=6, op=0.7)])


def wood_door(d, x, y, w, h, knob_left, key):
    leaf = d.lin(key + "leaf", [(0, "#c8905a"), (1, "#a96f3b")], 0, 0, 1, 1)
    pan = d.lin(key + "pan", [(0, "#b57c46"), (1, "#9c6636")])
    kx = x + 45 if knob_left else x + w - 45
    knob = d.rad(key + "knob", [(0, "#fff4c0"), (0.5, "#f0c860"), (1, "#a87a20")], 0.35, 0.35, 0.7)
    return "".join([
        R(x - 25, y - 25, w + 50, h + 25, "#e7efd9", rx=6, stroke="#9fb98a", sw=5),
        R(x, y, w, h, leaf),
        R(x + 45, y + 50, w - 90, 250, pan, rx=10, stroke="#dcaa72", sw=4),
        R(x + 45, y + 350, w - 90, h - 400, pan, rx=10, stroke="#dcaa72", sw=4),
        R(kx - 22, y + h * 0.43, 44, 96, "#e6bd5c", rx=20, stroke="#a87a20", sw=2),
        C(kx, y + h * 0.43 + 40, 24, knob, stroke="#a87a20", sw=2),
        tap_rim(x, y, w, h, rx=2, op=0.35),
    ])


# ---------------------------------------------------------------- wall_front: piano
def piano(d):
    body = d.lin("pbody", [(0, "#8a4a30"), (0.5, "#6e3522"), (1, "#55281a")], 0, 0, 1, 1)
    top = d.lin("ptop", [(0, "#9b5738"), (1, "#6e3522")])
    out = [shadow(1310, 905, 520, 22, 0.3),
           R(880, 380, 860, 210, body, rx=10, stroke="#3e1d12", sw=3),
           R(860, 360, 900, 36, top, rx=10, stroke="#3e1d12", sw=3),
           glint(872, 364, 876, 8, 0.25),
           # the sheet of music on its stand
           R(1020, 470, 580, 26, "#4a2317", rx=6),
           P("M1150,390 L1470,390 L1478,488 L1142,488 Z", "#fffdf6", stroke="#d8d2c0", sw=2)]
    for i in range(4):
        y0 = 405 + i * 20
        for k in range(5):
            out.append(L(1160, y0 + k * 3, 1460, y0 + k * 3, "#9a927e", 1))
    for i, (x, y) in enumerate([(1190, 409), (1230, 413), (1280, 405), (1330, 427), (1370, 431),
                                (1420, 449), (1200, 449), (1250, 469), (1300, 465), (1390, 469)]):
        out.append(E(x, y, 6, 4, "#3a332a"))
    # keyboard
    out += [R(880, 590, 860, 24, "#3e1d12"), R(900, 600, 820, 70, "#fbfaf4", stroke="#cfc9b8", sw=2)]
    for i in range(1, 41):
        out.append(L(900 + i * 20.5, 600, 900 + i * 20.5, 670, "#cfc9b8", 2))
    for i in range(40):
        if i % 7 in (0, 1, 3, 4, 5):
            x = 900 + i * 20.5 + 14
            out.append(R(round(x, 1), 600, 12, 42, "#2a1a12", rx=2))
    out += [R(880, 668, 860, 30, "#5e2c1c", stroke="#3e1d12", sw=2),
            R(890, 698, 840, 170, body, stroke="#3e1d12", sw=3),
            R(950, 725, 720, 115, "none", rx=10, stroke="#a5644a", sw=4, op=0.7),
            R(890, 860, 60, 40, "#4a2317"), R(1670, 860, 60, 40, "#4a2317"),
            R(1265, 868, 20, 18, "#e6bd5c", rx=4), R(1300, 868, 20, 18, "#e6bd5c", rx=4),
            R(1335, 868, 20, 18, "#e6bd5c", rx=4),
            R(950, 884, 720, 16, "#2a140c", op=0.7),
            tap_rim(860, 360, 900, 540, rx=10, op=0.3)]
    return "".join(out)


def tall_plant(d, cx, base_y, s=1.0, key="tp"):
    """A quiet, muted house plant (decoration, not usable)."""
    leaf = d.lin(key + "l", [(0, "#6f9a63"), (1, "#3f6a3c")], 0, 0, 1, 1)
    pot = d.lin(key + "p", [(0, "#6c7d72"), (1, "#4a5a50")], 0, 0, 1, 0)
    g = []
    for x, h, rot in [(-40, 330, -14), (0, 400, -3), (38, 350, 10), (-10, 280, 20), (20, 260, -24)]:
        g.append(P(f"M{x - 18},-150 Q{x - 30},{-150 - h * 0.6} {x},{-150 - h} Q{x + 30},{-150 - h * 0.6} {x + 18},-150 Z",
                   leaf, extra=f'transform="rotate({rot} {x} -150)"'))
    g += [shadow(0, 6, 110, 16), P("M-80,-160 L80,-160 L62,0 L-62,0 Z", pot, stroke="#3a4840", sw=3),
          R(-70, -150, 16, 120, "#ffffff", rx=8, op=0.12)]
    return G(g, f"translate({cx} {base_y}) scale({s})")


def wall_front(d):
    out = [l2_wall(d), rug(d, 1310, 1050, 720, 120)]
    out += [G([R(1880, 250, 300, 220, "#8a6a48", rx=6), R(1898, 268, 264, 184, "#cfe3f0"),
               P("M1898,420 L1980,330 L2040,390 L2090,350 L2162,420 L2162,452 L1898,452 Z", "#7aa37a"),
               C(2110, 310, 20, "#fff3cf")], "translate(-20 -70)")]
    out += [sconce(d, 640, 300), piano(d), tall_plant(d, 2010, 905, 0.8, key="l2pot")]
    # a piano bench, pushed aside
    bench = d.lin("pbench", [(0, "#7a3f28"), (1, "#55281a")])
    out += [R(460, 760, 280, 40, bench, rx=8), R(475, 800, 24, 100, "#4a2317"), R(700, 800, 24, 100, "#4a2317"),
            shadow(600, 905, 160, 12)]
    return out


# ---------------------------------------------------------------- wall_right: door K
def wall_right(d):
    frame = d.lin("kframe", [(0, "#8d8a80"), (1, "#5f5c55")])
    leaf = d.lin("kleaf", [(0, "#4a423b"), (0.5, "#3a332d"), (1, "#2a2520")], 0, 0, 1, 0)
    iron = d.lin("kiron", [(0, "#6f6a64"), (1, "#3d3935")])
    plate = d.lin("kplate", [(0, "#f6d676"), (1, "#b98a2a")], 0, 0, 1, 1)
    out = [l2_wall(d), sconce(d, 820, 330), sconce(d, 1800, 330)]
    out += [shadow(1250, 905, 330, 14, 0.3),
            R(990, 150, 520, 750, frame, rx=8, stroke="#4a4740", sw=4),
            R(1025, 185, 450, 715, "#1e1a17"),
            R(1030, 190, 440, 710, leaf)]
    for x in range(1070, 1470, 80):
        out.append(L(x, 195, x, 895, "#221d19", 4, op=0.6))
    for y in (280, 540, 800):
        out.append(R(1030, y, 440, 36, iron))
        for x in range(1052, 1470, 72):
            out.append(C(x, y + 18, 8, "#9a948c", stroke="#2e2a26", sw=2))
    # big ring pull and lock K (brighter, usable)
    out += [C(1110, 560, 40, "none", stroke="#8c867e", sw=10), C(1110, 520, 12, "#8c867e"),
            R(1365, 455, 80, 150, plate, rx=12, stroke="#8f6418", sw=3),
            glint(1373, 462, 14, 134, 0.35, rx=7),
            C(1405, 510, 13, "#2a1a08"), P("M1398,514 L1412,514 L1416,556 L1394,556 Z", "#2a1a08"),
            tap_rim(1365, 455, 80, 150, rx=12, op=0.6),
            R(1030, 190, 440, 10, "#ffffff", op=0.08)]
    return out


# ---------------------------------------------------------------- wall_back: door to A, wall box
def wall_back(d):
    out = [l2_wall(d)]
    out.append(wood_door(d, 700, 220, 420, 680, knob_left=True, key="l2a"))
    # small wall box with a slotted screw (usable, brighter)
    box = d.lin("wbox", [(0, "#f4f7ee"), (1, "#c9d3bd")], 0, 0, 1, 1)
    scr = d.rad("wbscr", [(0, "#ffffff"), (0.5, "#c8ced8"), (1, "#7c8592")], 0.35, 0.35, 0.75)
    out += [R(1508, 438, 220, 200, "#000000", rx=14, op=0.15),
            R(1500, 430, 220, 200, box, rx=14, stroke="#8fa07a", sw=4),
            R(1520, 450, 180, 160, "none", rx=8, stroke="#aebd99", sw=3),
            C(1610, 530, 26, scr, stroke="#6b727d", sw=3),
            G(R(1590, 526, 40, 8, "#4b525d", rx=2), "rotate(-30 1610 530)"),
            tap_rim(1500, 430, 220, 200, rx=14, op=0.5)]
    # sofa
    sofa = d.lin("sofa", [(0, "#e3a977"), (1, "#c27f4f")])
    out += [shadow(2060, 905, 300, 16, 0.25),
            R(1840, 640, 440, 150, sofa, rx=40), R(1810, 720, 80, 170, sofa, rx=30),
            R(2230, 720, 80, 170, sofa, rx=30), R(1870, 760, 380, 100, "#d8966a", rx=20),
            R(1900, 670, 160, 110, "#f0cda0", rx=26), R(2070, 670, 160, 110, "#f3d9a8", rx=26),
            R(1840, 880, 24, 20, "#5a3c24"), R(2250, 880, 24, 20, "#5a3c24")]
    out += [sconce(d, 1300, 320)]
    return out


# ---------------------------------------------------------------- wall_left: doorway to LS, sand
def wall_left(d):
    out = [l2_wall(d)]
    room = d.lin("lsdim", [(0, "#8794a3"), (1, "#66717f")], 0, 200, 0, 760, user=True)
    fl = d.lin("lsdimf", [(0, "#5d5a57"), (1, "#45423f")], 0, 760, 0, 900, user=True)
    out += [R(1005, 175, 470, 725, "#e7efd9", rx=6, stroke="#9fb98a", sw=5),
            R(1030, 200, 420, 560, room), R(1030, 760, 420, 140, fl),
            # a bookshelf and a lamp in the study beyond, dim
            R(1070, 330, 170, 430, "#4d5866"),
            R(1080, 350, 150, 12, "#6b7786"), R(1080, 460, 150, 12, "#6b7786"), R(1080, 570, 150, 12, "#6b7786"),
            R(1090, 300 + 60, 20, 95, "#a08a70", op=0.7), R(1115, 375, 18, 80, "#7d9a8a", op=0.7),
            R(1140, 470, 22, 95, "#9a7f8f", op=0.7), R(1170, 485, 18, 80, "#b0a07a", op=0.7),
            R(1320, 420, 90, 60, "#e8e0c4", op=0.5), R(1355, 480, 20, 200, "#55606e"),
            C(1365, 430, 120, d.rad("lsglow", [(0, "#fff4d0", 0.35), (1, "#fff4d0", 0)])),
            R(1030, 200, 420, 14, "#000000", op=0.25), R(1030, 200, 14, 700, "#000000", op=0.2),
            tap_rim(1030, 200, 420, 700, rx=2, op=0.35)]
    # a tall plant and a side cabinet
    out += [tall_plant(d, 600, 905, 1.2, key="l2p2")]
    out += [sand_pile(d, 1880, 990, 460, 150, key="l2s")]
    return out


def build(sheet):
    S = sheet
    S.full(D + "wall_front.svg", "Room L2 north wall: the upright piano with a sheet of music", wall_front)
    S.full(D + "wall_right.svg", "Room L2 east wall: door K (heavy dark door) with lock K", wall_right)
    S.full(D + "wall_back.svg", "Room L2 south wall: the door back to room A, the wall box with a slotted screw, sofa",
           wall_back)
    S.full(D + "wall_left.svg", "Room L2 west wall: the doorway to the study LS, a pile of sand on the floor",
           wall_left)
