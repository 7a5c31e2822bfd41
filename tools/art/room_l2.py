"""Room L2, the living room: sage green walls, dark wood."""
from svg import W, H, num, rect, circ, ell, path, line, group, lin, rad, full, overlay
from walls_a_l2 import L2, sconce_arm, floor, shadow, glint, sand_pile, vignette, doorway_view, straight_across
from door_k import (door_k_from_l2, door_k_open_from_l2, lock_plate, FAR_GATE, FAR_PILLARS, far_gate_open,
                    far_pillar_lit, far_pillar_rect)

D = "roomL2/"
FLOOR_Y = 900


def l2_wall():
    """Green wall with a lower panel (wainscot), chair rail, baseboard and floor."""
    out = [rect(0, 0, W, FLOOR_Y, lin("l2wall", [(0, L2["wall_top"]), (1, L2["wall_bot"])], 0, 0, 0, FLOOR_Y,
                                       user=True))]
    for x in range(90, W, 180):
        out.append(rect(x, 40, 6, 560, L2["trim"], op=0.35))
    out += [rect(0, 0, W, 40, L2["trim"]), rect(0, 40, W, 8, L2["base_dark"], op=0.35),
            rect(0, 620, W, FLOOR_Y - 620, lin("l2pan", [(0, L2["panel"]), (1, L2["panel_dark"])], 0, 620, 0,
                                                FLOOR_Y, user=True))]
    for x in range(40, W, 240):
        out.append(rect(x, 650, 200, 200, "none", rx=6, stroke="#c3dba8", sw=4, op=0.55))
    out += [rect(0, 600, W, 26, "#eef5e2"), rect(0, 622, W, 6, L2["base_dark"], op=0.4),
            floor(L2, FLOOR_Y, key="l2"),
            rect(0, FLOOR_Y - 34, W, 34, L2["base"]), rect(0, FLOOR_Y - 34, W, 6, "#ffffff", op=0.2)]
    return "".join(out)


def sconce(x, y):
    glow = rad("sconceg", [(0, "#fff4d0", 0.8), (1, "#fff4d0", 0)])
    return "".join([circ(x, y, 150, glow), sconce_arm(x, y + 30, "#a08a5c", "#5e4a2c"),
                    path(f"M{x - 50},{y + 30} L{x + 50},{y + 30} L{x + 30},{y - 40} L{x - 30},{y - 40} Z", "#fbeec8",
                      stroke="#d6c08a", sw=3)])


def rug(cx, cy, rx, ry):
    g = rad("l2rug", [(0, "#e8c9a0"), (0.7, "#cf9f6e"), (1, "#b8845a")])
    return "".join([ell(cx, cy, rx, ry, g), ell(cx, cy, rx - 30, ry - 14, "none", stroke="#f4dfbf", sw=6, op=0.7)])


def wood_door(x, y, w, h, knob_left, key):
    leaf = lin(key + "leaf", [(0, "#c8905a"), (1, "#a96f3b")], 0, 0, 1, 1)
    pan = lin(key + "pan", [(0, "#b57c46"), (1, "#9c6636")])
    kx = x + 45 if knob_left else x + w - 45
    knob = rad(key + "knob", [(0, "#fff4c0"), (0.5, "#f0c860"), (1, "#a87a20")], 0.35, 0.35, 0.7)
    return "".join([
        rect(x - 25, y - 25, w + 50, h + 25, "#e7efd9", rx=6, stroke="#9fb98a", sw=5),
        rect(x, y, w, h, leaf),
        rect(x + 45, y + 50, w - 90, 250, pan, rx=10, stroke="#dcaa72", sw=4),
        rect(x + 45, y + 350, w - 90, h - 400, pan, rx=10, stroke="#dcaa72", sw=4),
        rect(kx - 22, y + h * 0.43, 44, 96, "#e6bd5c", rx=20, stroke="#a87a20", sw=2),
        circ(kx, y + h * 0.43 + 40, 24, knob, stroke="#a87a20", sw=2),
    ])


# ---------------------------------------------------------------- wall_front: piano
def piano():
    body = lin("pbody", [(0, "#8a4a30"), (0.5, "#6e3522"), (1, "#55281a")], 0, 0, 1, 1)
    top = lin("ptop", [(0, "#9b5738"), (1, "#6e3522")])
    out = [shadow(1310, 905, 520, 22, 0.3),
           rect(880, 380, 860, 210, body, rx=10, stroke="#3e1d12", sw=3),
           rect(860, 360, 900, 36, top, rx=10, stroke="#3e1d12", sw=3),
           glint(872, 364, 876, 8, 0.25),
           # the sheet of music on its stand
           rect(1020, 470, 580, 26, "#4a2317", rx=6),
           path("M1150,390 L1470,390 L1478,488 L1142,488 Z", "#fffdf6", stroke="#d8d2c0", sw=2)]
    # the same four rows of four notes as the close-up's sheet, in small
    for row, bits in enumerate(STAIR_ROWS):
        y0 = 402 + row * 21.5
        for k in range(5):
            out.append(line(1163, y0 + k * 3, 1461, y0 + k * 3, "#9a927e", 1))
        out += [line(1163, y0, 1163, y0 + 12, "#6f6858", 1.5), line(1461, y0, 1461, y0 + 12, "#6f6858", 1.5)]
        for col, bit in enumerate(bits):
            cx, cy = 1219 + col * 62, y0 + 6
            turn = f'transform="rotate(-20 {num(cx)} {num(cy)})"'
            out += [line(cx + 6.5, cy - 1, cx + 6.5, cy - 12, "#2f2a22", 1.5),
                    ell(cx, cy, 7.5, 5, "#2f2a22", extra=turn) if bit == "1" else
                    ell(cx, cy, 6.5, 4.2, "#fffdf6", stroke="#2f2a22", sw=2, extra=turn)]
    # keyboard
    out += [rect(880, 590, 860, 24, "#3e1d12"), rect(900, 600, 820, 70, "#fbfaf4", stroke="#cfc9b8", sw=2)]
    for i in range(1, 41):
        out.append(line(900 + i * 20.5, 600, 900 + i * 20.5, 670, "#cfc9b8", 2))
    for i in range(40):
        if i % 7 in (0, 1, 3, 4, 5):
            x = 900 + i * 20.5 + 14
            out.append(rect(round(x, 1), 600, 12, 42, "#2a1a12", rx=2))
    out += [rect(880, 668, 860, 30, "#5e2c1c", stroke="#3e1d12", sw=2),
            rect(890, 698, 840, 170, body, stroke="#3e1d12", sw=3),
            rect(950, 725, 720, 115, "none", rx=10, stroke="#a5644a", sw=4, op=0.7),
            rect(890, 860, 60, 40, "#4a2317"), rect(1670, 860, 60, 40, "#4a2317"),
            rect(1265, 868, 20, 18, "#e6bd5c", rx=4), rect(1300, 868, 20, 18, "#e6bd5c", rx=4),
            rect(1335, 868, 20, 18, "#e6bd5c", rx=4),
            rect(950, 884, 720, 16, "#2a140c", op=0.7)]
    return "".join(out)


def tall_plant(cx, base_y, s=1.0, key="tp"):
    """A quiet, muted house plant (decoration, not usable)."""
    leaf = lin(key + "l", [(0, "#6f9a63"), (1, "#3f6a3c")], 0, 0, 1, 1)
    pot = lin(key + "p", [(0, "#6c7d72"), (1, "#4a5a50")], 0, 0, 1, 0)
    g = []
    for x, h, rot in [(-40, 330, -14), (0, 400, -3), (38, 350, 10), (-10, 280, 20), (20, 260, -24)]:
        g.append(path(f"M{x - 18},-150 Q{x - 30},{-150 - h * 0.6} {x},{-150 - h} Q{x + 30},{-150 - h * 0.6} {x + 18},-150 Z",
                   leaf, extra=f'transform="rotate({rot} {x} -150)"'))
    g += [shadow(0, 6, 110, 16), path("M-80,-160 L80,-160 L62,0 L-62,0 Z", pot, stroke="#3a4840", sw=3),
          rect(-70, -150, 16, 120, "#ffffff", rx=8, op=0.12)]
    return group(g, f"translate({cx} {base_y}) scale({s})")


PIANO_DX = 418   # the piano stands a little out from the north-east corner, its lid's end clear of the turn arrow


def wall_front():
    """The piano a little out from the corner with the east wall (the east wall shows its side near the viewer at
    its left edge), its bench pushed aside to the left under a sconce; a tall plant and a painting on the open
    wall, and a second sconce in the bare corner."""
    out = [l2_wall(), rug(1730, 1050, 640, 120)]
    out += [group([rect(1880, 250, 300, 220, "#8a6a48", rx=6), rect(1898, 268, 264, 184, "#cfe3f0"),
               path("M1898,420 L1980,330 L2040,390 L2090,350 L2162,420 L2162,452 L1898,452 Z", "#7aa37a"),
               circ(2110, 310, 20, "#fff3cf")], "translate(-1280 -70)")]
    out += [sconce(1090, 300), sconce(2460, 300), group(piano(), f"translate({PIANO_DX} 0)"),
            tall_plant(380, 905, 0.8, key="l2pot")]
    # a piano bench, pushed aside
    bench = lin("pbench", [(0, "#7a3f28"), (1, "#55281a")])
    cushion = lin("pbenchc", [(0, "#c98a5a"), (1, "#a86a40")])
    bx = 490   # the bench's shift from where it was first drawn
    out += [shadow(600 + bx, 905, 160, 12),
            rect(475 + bx, 796, 24, 104, "#4a2317"), rect(700 + bx, 796, 24, 104, "#4a2317"),
            rect(480 + bx, 850, 240, 10, "#55281a"),
            rect(460 + bx, 770, 280, 32, bench, rx=8, stroke="#3e1d12", sw=2),
            rect(466 + bx, 748, 268, 30, cushion, rx=12, stroke="#8a5030", sw=2),
            rect(478 + bx, 752, 244, 6, "#ffffff", rx=3, op=0.25)]
    for x in (530, 600, 670):
        out.append(circ(x + bx, 763, 4, "#8a5030"))
    return out


# ---------------------------------------------------------------- wall_right: door K
def wall_right():
    # door K is drawn once for both its faces (door_k.py); the rim marks its lock as usable, as elsewhere in L2
    return [l2_wall(), sconce(820, 330), sconce(1800, 330), door_k_from_l2()]


# ---------------------------------------------------------------- wall_back: door to A, wall box
R_DOOR_A = (700, 220, 420, 680)


def door_to_a_open():
    """The door to room A stands open (the player came through it): the frame, the leaf swung out into this room
    on its hinges at the right; the bedroom itself is the doorway's own picture."""
    leaf = lin("l2aleaf", [(0, "#a96f3b"), (1, "#c8905a")], 0, 0, 1, 0)
    x, y, w, h = R_DOOR_A
    return "".join([
        rect(x - 25, y - 25, w + 50, h + 25, "#e7efd9", rx=6, stroke="#9fb98a", sw=5),
        rect(x, y, w, h, "#3a2c22"),
        shadow(x + w + 60, 912, 90, 10, 0.25),
        path(f"M{x + w},{y} L{x + w + 110},{y - 36} L{x + w + 110},{y + h + 40} L{x + w},{y + h} Z", leaf,
             stroke="#8a5a30", sw=3),
        path(f"M{x + w + 22},{y + 60} L{x + w + 88},{y + 40} L{x + w + 88},{y + 300} L{x + w + 22},{y + 310} Z",
             "none", stroke="#dcaa72", sw=4),
        path(f"M{x + w + 22},{y + 360} L{x + w + 88},{y + 356} L{x + w + 88},{y + h - 10} L{x + w + 22},{y + h - 50} Z",
             "none", stroke="#dcaa72", sw=4),
        circ(x + w + 95, y + h * 0.5, 14, "#e6bd5c", stroke="#a87a20", sw=2),
    ])


def doorway_to_a():
    """Through the open door: the bedroom's own south wall, the part straight across from door A in its north wall
    (the bed's foot, the waste bin)."""
    import room_a
    return doorway_view(room_a.wall_back(), R_DOOR_A, 0.45, straight_across(room_a.R_DOOR_OPEN), 800, ceiling="#e9dcc0", key="l2a")


def wall_back():
    out = [l2_wall()]
    out.append(door_to_a_open())
    # small wall box with a slotted screw (usable, brighter)
    box = lin("wbox", [(0, "#f4f7ee"), (1, "#c9d3bd")], 0, 0, 1, 1)
    scr = rad("wbscr", [(0, "#ffffff"), (0.5, "#c8ced8"), (1, "#7c8592")], 0.35, 0.35, 0.75)
    out += [rect(1508, 438, 220, 200, "#000000", rx=14, op=0.15),
            rect(1500, 430, 220, 200, box, rx=14, stroke="#8fa07a", sw=4),
            rect(1520, 450, 180, 160, "none", rx=8, stroke="#aebd99", sw=3),
            circ(1610, 530, 26, scr, stroke="#6b727d", sw=3),
            group(rect(1590, 526, 40, 8, "#4b525d", rx=2), "rotate(-30 1610 530)")]
    # sofa: a back, two rolled arms, two seat cushions with piping, two loose cushions, turned wooden feet; it
    # stands clear of the turn arrow
    sofa = lin("sofa", [(0, "#e3a977"), (1, "#c27f4f")])
    seat = lin("sofaseat", [(0, "#eab585"), (1, "#cf8d5c")])
    couch = [shadow(2060, 905, 310, 16, 0.28),
            rect(1846, 630, 428, 170, sofa, rx=44, stroke="#a8653a", sw=3),
            path("M1880,660 Q2060,640 2240,660", "none", stroke="#f3c99a", sw=6, op=0.6, extra='stroke-linecap="round"'),
            rect(1880, 760, 360, 110, "#c98a5a", rx=16),
            rect(1884, 752, 178, 74, seat, rx=18, stroke="#b06e42", sw=3),
            rect(2058, 752, 178, 74, seat, rx=18, stroke="#b06e42", sw=3),
            rect(1896, 760, 154, 8, "#ffffff", rx=4, op=0.25), rect(2070, 760, 154, 8, "#ffffff", rx=4, op=0.25),
            rect(1904, 668, 150, 104, "#f0cda0", rx=28, stroke="#d6a672", sw=3),
            rect(2068, 668, 150, 104, "#f3d9a8", rx=28, stroke="#d6a672", sw=3),
            path("M1930,700 Q1978,718 2028,700", "none", stroke="#d6a672", sw=3, op=0.7),
            path("M2094,700 Q2142,718 2192,700", "none", stroke="#d6a672", sw=3, op=0.7)]
    for x in (1806, 2234):
        couch += [rect(x, 712, 84, 170, sofa, rx=30, stroke="#a8653a", sw=3),
                  ell(x + 42, 722, 40, 18, "#edb987", stroke="#a8653a", sw=3),
                  rect(x + 14, 740, 10, 120, "#ffffff", rx=5, op=0.2)]
    for x in (1836, 2264):
        couch += [path(f"M{x - 14},880 L{x + 14},880 L{x + 8},904 L{x - 8},904 Z", "#5a3c24")]
    out += [group(couch, "translate(-150 0)"), sconce(1300, 320)]
    return out


# ---------------------------------------------------------------- wall_left: doorway to LS, sand
def fern_print(cx, cy):
    """A framed botanical print: one fern frond on cream paper, in a dark wood frame."""
    paper = lin("fernp", [(0, "#fbf6e6"), (1, "#efe6cc")])
    out = [rect(cx - 132, cy - 162, 272, 332, "#000000", rx=6, op=0.12),
           rect(cx - 140, cy - 170, 280, 340, "#6b4a30", rx=6, stroke="#4a3322", sw=3),
           rect(cx - 118, cy - 148, 236, 296, paper),
           rect(cx - 118, cy - 148, 236, 296, "none", stroke="#d8cfb4", sw=2),
           path(f"M{cx},{cy + 120} Q{cx - 10},{cy} {cx + 14},{cy - 120}", "none", stroke="#4f7a44", sw=5,
                extra='stroke-linecap="round"')]
    for k in range(9):
        t = k / 9
        y = cy + 100 - t * 210
        x = cx - 6 + t * 16
        ln = 78 * (1 - t * 0.75)
        for side in (-1, 1):
            out.append(path(f"M{x:.0f},{y:.0f} Q{x + side * ln * 0.5:.0f},{y - 22:.0f} {x + side * ln:.0f},{y - 8:.0f} "
                            f"Q{x + side * ln * 0.5:.0f},{y + 2:.0f} {x:.0f},{y:.0f} Z", "#6f9a5a" if side < 0 else "#5f8a4e"))
    out.append(rect(cx - 40, cy + 132, 80, 8, "#b8ad8f", rx=3))
    return "".join(out)


def wall_left():
    out = [l2_wall()]
    out += [rect(1005, 175, 470, 725, "#e7efd9", rx=6, stroke="#9fb98a", sw=5),
            rect(1030, 200, 420, 700, "#3a3f48")]
    # a tall plant, and a pressed-fern print above the sand
    out += [tall_plant(600, 905, 1.2, key="l2p2"), fern_print(1880, 390)]
    out += [sand_pile(1880, 990, 460, 150, key="l2s")]
    return out


# ================================================================ close-up and overlays of room L2
# The piano close-up: ten white keys C D E F G A B C D E from the left, the sheet of music above them (the
# stair box's sixteen keys: a filled note head is a key to press), the lower case and the dark gap under it.
KEY_X0, KEY_W, KEY_Y, KEY_H = 594, 150, 560, 330
PIANO_DY = 60   # the close-up's piano sits this far down, its lid clear of the banner strip
# The case's sides: snug round the keyboard, so the lid ends short of the close-up's side arrow (x 2226-2366)
CASE_L, CASE_R = 520, 2168
STAIR_ROWS = ["1001", "0110", "1100", "0011"]
R_TIP = (1720, 1080 + PIANO_DY, 380, 100)
R_BOX_OPEN = (1420, 420, 310, 220)
R_BATTERY = (1550, 470, 140, 130)
R_SAND_CLEARED = (1610, 790, 540, 240)
R_LOCK_K = (1365, 455, 80, 150)
R_DOOR_K_OPEN = (1025, 185, 450, 715)


def piano_key_rect(n):
    return (KEY_X0 + n * KEY_W, KEY_Y + PIANO_DY, KEY_W, KEY_H)


def zoom_piano():
    body = lin("zpbody", [(0, "#8a4a30"), (0.5, "#6e3522"), (1, "#55281a")], 0, 0, 1, 1)
    bg = rect(0, 0, W, H, lin("zpwall", [(0, L2["wall_top"]), (1, L2["wall_bot"])], 0, 0, 0, 500, user=True))
    out = [piano_room_sides(), piano_floor(),
           rect(CASE_L, 80, CASE_R - CASE_L, 880, body, rx=24, stroke="#3e1d12", sw=5),
           rect(CASE_L - 26, 62, CASE_R - CASE_L + 52, 48, lin("zptop", [(0, "#9b5738"), (1, "#6e3522")]), rx=16,
                stroke="#3e1d12", sw=4),
           glint(CASE_L - 6, 67, CASE_R - CASE_L + 12, 10, 0.22, rx=5),
           # the music stand and the sheet
           rect(760, 440, 1170, 40, "#4a2317", rx=8),
           path("M880,120 L1810,120 L1830,450 L860,450 Z", "#fffdf6", stroke="#d8d2c0", sw=3)]
    for row, bits in enumerate(STAIR_ROWS):
        y0 = 160 + row * 72
        for k in range(5):
            out.append(line(920, y0 + k * 10, 1790, y0 + k * 10, "#9a927e", 2))
        out.append(line(920, y0, 920, y0 + 40, "#6f6858", 3))
        out.append(line(1790, y0, 1790, y0 + 40, "#6f6858", 3))
        for col, bit in enumerate(bits):
            cx, cy = 1080 + col * 180, y0 + 20
            stem = line(cx + 19, cy - 4, cx + 19, cy - 36, "#2f2a22", 4)
            head = (ell(cx, cy, 22, 15, "#2f2a22", extra=f'transform="rotate(-20 {cx} {cy})"') if bit == "1" else
                    ell(cx, cy, 20, 13, "#fffdf6", stroke="#2f2a22", sw=5, extra=f'transform="rotate(-20 {cx} {cy})"'))
            out += [stem, head]
    # the keyboard: ten white keys, the black keys between them
    out += [rect(KEY_X0 - 40, KEY_Y - 40, KEY_W * 10 + 80, 40, "#3e1d12"),
            rect(KEY_X0 - 40, KEY_Y + KEY_H, KEY_W * 10 + 80, 50, "#5e2c1c", stroke="#3e1d12", sw=3)]
    key = lin("zpkey", [(0, "#ffffff"), (0.85, "#f6f3ea"), (1, "#e2ddcf")])
    for n in range(10):
        x, y, w, h = piano_key_rect(n)
        y -= PIANO_DY
        out += [rect(x + 2, y, w - 4, h, key, rx=6, stroke="#cfc9b8", sw=3)]
    for n in BLACK_AFTER:
        out.append(black_key(KEY_X0 + (n + 1) * KEY_W - 44, KEY_Y))
    # below: the lower case as the wall shows it, a framed panel, the three pedals, the toe board on two feet and
    # the dark gap under it, where the tip has rolled half out
    low_l, low_r = CASE_L + 14, CASE_R - 14
    out += [rect(CASE_L, 940, CASE_R - CASE_L, 20, "#3e1d12"),
            rect(low_l, 960, low_r - low_l, 150, body, stroke="#3e1d12", sw=4),
            rect(low_l, 960, low_r - low_l, 18, "#000000", op=0.25),
            rect(low_l + 126, 988, low_r - low_l - 252, 96, "none", rx=12, stroke="#a5644a", sw=5, op=0.7),
            rect(low_l + 110, 1110, low_r - low_l - 220, 40, "#2a140c", op=0.85),
            rect(low_l, 1110, 110, 40, "#4a2317", stroke="#3e1d12", sw=3),
            rect(low_r - 110, 1110, 110, 40, "#4a2317", stroke="#3e1d12", sw=3)]
    for px in (1250, 1322, 1394):
        out.append(rect(px, 1102, 46, 22, "#e6bd5c", rx=6, stroke="#a87a20", sw=2))
    return [bg, group(out, f"translate(0 {PIANO_DY})"), vignette()]


def piano_room_sides():
    """The wall beside the piano, as the wall view has it: a chair rail, the panelled wainscot, the baseboard."""
    pan = lin("zppan", [(0, L2["panel"]), (1, L2["panel_dark"])], 0, 580, 0, 960, user=True)
    out = [rect(0, 580, W, 380, pan), rect(0, 556, W, 30, "#eef5e2"), rect(0, 582, W, 6, L2["base_dark"], op=0.4)]
    for x in (40, 2440):
        out.append(rect(x, 620, 220, 270, "none", rx=8, stroke="#c3dba8", sw=5, op=0.55))
    out += [rect(0, 912, W, 48, L2["base"]), rect(0, 912, W, 7, "#ffffff", op=0.2)]
    return "".join(out)


def piano_floor():
    """The plank floor in front of and under the piano, darker where the piano shades it."""
    fl = lin("zpfloor", [(0, L2["floor_bot"]), (1, L2["floor_top"])], 0, 960, 0, H - PIANO_DY, user=True)
    out = [rect(0, 960, W, H - 960, fl)]
    for y in (1010, 1075, 1160):
        out.append(line(0, y, W, y, L2["seam"], 3, op=0.4))
    for x in range(-600, W + 700, 330):
        out.append(line(1344 + (x - 1344) * 0.75, 960, x, H, L2["seam"], 3, op=0.3))
    out.append(rect(CASE_L, 1150, CASE_R - CASE_L, H - PIANO_DY - 1150, lin("zpshade", [(0, "#000000", 0.45), (1, "#000000", 0)]), rx=0))
    return "".join(out)


BLACK_AFTER = (0, 1, 3, 4, 5, 7, 8)   # the white keys with a black key between them and the next


def black_key(bx, y):
    return "".join([rect(bx, y, 88, 190, lin("zpblack", [(0, "#3a2418"), (1, "#140c08")]), rx=6),
                    rect(bx + 10, y + 4, 14, 170, "#ffffff", rx=6, op=0.12)])


def piano_key_down(n):
    """A white key pressed: it sinks a little and takes a cool shade, lit at its front edge; the black keys beside it
    stay on top of it, as on the keyboard."""
    def draw():
        x, y, w, h = piano_key_rect(n)
        shade = lin("zpdown", [(0, "#3a5a7a", 0.28), (1, "#3a5a7a", 0.12)])
        out = [rect(x + 2, y, w - 4, h, shade, rx=6), rect(x + 10, y + h - 26, w - 20, 14, "#bfe0ff", rx=7, op=0.8),
               rect(x + 2, y, w - 4, h, "none", rx=6, stroke="#7fb3e0", sw=4, op=0.8)]
        for k in (n - 1, n):
            if k in BLACK_AFTER:
                out.append(black_key(KEY_X0 + (k + 1) * KEY_W - 44, y))
        return "".join(out)
    return draw


def driver_tip():
    """The loose tip of the screwdriver, lying in the dust under the piano: its card's rod, shank to the left."""
    from items import tip_shaft
    m = lin("tipm", [(0, "#ffffff"), (0.45, "#c9d3df"), (1, "#7b8799")])
    cx, cy = 1910, 1128 + PIANO_DY
    return "".join([shadow(cx, cy + 28, 170, 16, 0.45),
                    group(tip_shaft(230, 24, m, edge="#5d6878"), f"translate({cx - 150} {cy}) rotate(-96)")])


def wall_box_open():
    """The wall box with its little door swung open to the left; the inside is empty."""
    door = lin("wbdoor", [(0, "#c9d3bd"), (1, "#f4f7ee")], 0, 0, 1, 0)
    inside = lin("wbin", [(0, "#4b5a44"), (1, "#6f8064")])
    return "".join([rect(1500, 430, 220, 200, "#e8eedf", rx=14, stroke="#8fa07a", sw=4),
                    rect(1516, 446, 188, 168, inside, rx=8),
                    rect(1516, 446, 188, 14, "#000000", op=0.25),
                    path("M1500,434 L1432,454 L1432,610 L1500,626 Z", door, stroke="#8fa07a", sw=4),
                    circ(1466, 532, 12, "#c8ced8", stroke="#6b727d", sw=2)])


def battery():
    body = lin("batb", [(0, "#4aa0e0"), (0.5, "#2f7fc0"), (1, "#1f5f98")], 0, 0, 1, 0)
    return "".join([shadow(1620, 592, 60, 8, 0.4),
                    rect(1582, 490, 76, 100, body, rx=10, stroke="#17466f", sw=3),
                    rect(1604, 478, 32, 14, "#c8ced8", rx=3, stroke="#6b727d", sw=2),
                    rect(1582, 560, 76, 30, "#1b1b1f", rx=6), rect(1590, 496, 12, 80, "#ffffff", rx=6, op=0.35),
                    path("M1612,512 L1632,512 L1620,530 L1634,530 L1606,560 L1614,536 L1602,536 Z", "#ffe27a")])


def sand_cleared():
    """The sand gone: a stone slab on the floor with four mountains carved into it."""
    slab = lin("slab", [(0, "#d8d2c4"), (1, "#a9a293")])
    out = [l2_wall(), shadow(1880, 1000, 250, 18, 0.3),
           path("M1670,1000 L1700,872 L2060,872 L2090,1000 Z", slab, stroke="#857e70", sw=4),
           rect(1668, 1000, 424, 16, "#8f8878")]
    # heights middle, high, low, middle: the mountain pass
    for i, peak in enumerate([0.62, 0.95, 0.32, 0.62]):
        cx = 1745 + i * 90
        top = 985 - peak * 100
        out += [path(f"M{cx - 40},985 L{cx},{top:.0f} L{cx + 40},985 Z", "#5d574b", stroke="#3f3a31", sw=3),
                path(f"M{cx},{top:.0f} L{cx + 40},985", "none", stroke="#f4efe2", sw=3, op=0.6)]
    return out


def lock_k_plate():
    return lock_plate(keyhole=False)


def lock_k_key_in():
    """Key K pushed into the lock, not yet turned."""
    k = lin("keyk", [(0, "#f4f6f9"), (1, "#8d95a1")])
    return "".join([lock_k_plate(), circ(1405, 510, 13, "#2a1a08"),
                    rect(1398, 500, 14, 70, k, rx=3, stroke="#5d6878", sw=2),
                    circ(1405, 584, 18, k, stroke="#5d6878", sw=3), circ(1405, 584, 6, "#5d6878")])


def lock_k_open():
    """Lock K turned open: the key lies across, the plate's lamp glows green."""
    k = lin("keyk2", [(0, "#f4f6f9"), (1, "#8d95a1")])
    return "".join([lock_k_plate(), circ(1405, 530, 13, "#2a1a08"),
                    rect(1376, 523, 58, 14, k, rx=3, stroke="#5d6878", sw=2),
                    circ(1386, 530, 16, k, stroke="#5d6878", sw=3),
                    circ(1405, 478, 9, "#7be07b", stroke="#2f7a2f", sw=2),
                    circ(1405, 478, 18, "#7be07b", op=0.3)])


def door_k_open():
    return [door_k_open_from_l2()]


def build():
    full(D + "wall_front", "Room L2 north wall: the upright piano with a sheet of music", wall_front)
    full(D + "wall_right", "Room L2 east wall: door K (heavy dark door) with lock K", wall_right)
    full(D + "wall_back", "Room L2 south wall: the open door back to room A, the wall box with a slotted screw, sofa", wall_back)
    full(D + "wall_left", "Room L2 west wall: the doorway to the study LS, a pile of sand on the floor", wall_left)
    full(D + "zoom_piano", "Piano close-up: ten white keys, the sheet of music with four rows of four note "
           "heads (filled = press), the lower case with its pedals, the dark gap under it", zoom_piano)
    for n in range(10):
        overlay(D + f"zoom_piano_key{n}_down", f"Piano key {n} pressed", piano_key_rect(n), piano_key_down(n))
    overlay(D + "zoom_piano_tip", "The driver tip lying under the piano", R_TIP, driver_tip)
    overlay(D + "wall_back_doorway", "Through the open door to room A: the bedroom's south wall", R_DOOR_A,
            doorway_to_a)
    overlay(D + "wall_back_box_open", "The wall box open, its door swung to the left, empty inside", R_BOX_OPEN, wall_box_open)
    overlay(D + "wall_back_battery", "A battery inside the open wall box", R_BATTERY, battery)
    overlay(D + "wall_left_sand_cleared", "The sand gone: a stone slab with four carved mountains, "
              "middle, high, low, middle (patch)", R_SAND_CLEARED, sand_cleared)
    overlay(D + "wall_right_lockK_key", "Key K pushed into lock K (patch)", R_LOCK_K, lock_k_key_in)
    overlay(D + "wall_right_lockK_open", "Lock K turned open, its lamp green (patch)", R_LOCK_K, lock_k_open)
    overlay(D + "wall_right_doorK_open", "Door K open: the stone room K beyond (patch)", R_DOOR_K_OPEN, door_k_open)
    overlay(D + "wall_right_doorK_open_gate", "Through door K: room K's goal gate open onto the night", FAR_GATE,
            far_gate_open)
    for kind in FAR_PILLARS:
        overlay(D + f"wall_right_doorK_open_pillar_{kind}", f"Through door K: room K's {kind} pillar unlocked, its socket "
                "glowing", far_pillar_rect(kind), lambda kind=kind: far_pillar_lit(kind))
