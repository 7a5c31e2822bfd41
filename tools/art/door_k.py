"""Door K, between the living room L2 and the stone room K: one drawing for both of its faces, so it is the same
door from either side (seen from K it is mirrored: the hinges and the lock change sides), and the view through
it when it stands open from L2 (room K's own gate wall, small and far)."""
from svg import rect, circ, ell, path, line, lin, rad

TOP, SILL = 150, 900          # the frame's top and the floor line, the same in both rooms
FRAME_W, LEAF_IN = 520, 40    # the stone frame's width, the leaf's inset from it


def _leaf_parts(x):
    """The door as seen from L2, its frame's left edge at x: stone frame, dark planks, three iron bands, the ring pull."""
    frame = lin("doorKFrame", [(0, "#8d8a80"), (1, "#5f5c55")])
    leaf = lin("doorKLeaf", [(0, "#4a423b"), (0.5, "#3a332d"), (1, "#2a2520")], 0, 0, 1, 0)
    iron = lin("doorKIron", [(0, "#6f6a64"), (1, "#3d3935")])
    lx, lw = x + LEAF_IN, FRAME_W - 2 * LEAF_IN
    out = [ell(x + FRAME_W / 2, SILL + 5, 330, 14, "#2a1a0c", op=0.3),
           rect(x, TOP, FRAME_W, SILL - TOP, frame, rx=8, stroke="#4a4740", sw=4),
           rect(x + 35, TOP + 35, FRAME_W - 70, SILL - TOP - 35, "#1e1a17"),
           rect(lx, TOP + 40, lw, SILL - TOP - 40, leaf)]
    # the frame's stones, so it reads as a stone surround on both walls
    for y in range(TOP + 110, SILL - 40, 130):
        out += [line(x + 4, y, x + 35, y, "#4a4740", 3, op=0.6), line(x + FRAME_W - 35, y, x + FRAME_W - 4, y, "#4a4740", 3, op=0.6)]
    out.append(rect(x + 4, TOP + 4, FRAME_W - 8, 31, "#ffffff", rx=6, op=0.08))
    for px in range(lx + 40, lx + lw, 80):
        out.append(line(px, TOP + 45, px, SILL - 5, "#221d19", 4, op=0.6))
    for y in (280, 540, 800):
        out.append(rect(lx, y, lw, 36, iron))
        for px in range(lx + 22, lx + lw, 72):
            out.append(circ(px, y + 18, 8, "#9a948c", stroke="#2e2a26", sw=2))
    # the ring pull on the hinge side's far half, the latch side keeps the lock
    out += [circ(lx + 80, 560, 40, "none", stroke="#8c867e", sw=10), circ(lx + 80, 520, 12, "#8c867e"),
            rect(lx, TOP + 40, lw, 10, "#ffffff", op=0.08)]
    return out


def lock_plate(lit=False, keyhole=True):
    """Lock K's brass plate (in L2's coordinates), with its keyhole unless a key is drawn in it; lit: its lamp
    green, the door unlocked."""
    plate = lin("doorKPlate", [(0, "#f6d676"), (1, "#b98a2a")], 0, 0, 1, 1)
    out = [rect(1365, 455, 80, 150, plate, rx=12, stroke="#8f6418", sw=3), rect(1373, 462, 14, 134, "#ffffff", rx=7, op=0.35)]
    if keyhole:
        out += [circ(1405, 510, 13, "#2a1a08"), path("M1398,514 L1412,514 L1416,556 L1394,556 Z", "#2a1a08")]
    if lit:
        out += [circ(1405, 478, 18, "#7be07b", op=0.3), circ(1405, 478, 9, "#7be07b", stroke="#2f7a2f", sw=2)]
    return "".join(out)


def door_k_from_l2():
    """Door K on L2's east wall, closed and locked (its frame at x 990)."""
    return "".join(_leaf_parts(990)) + lock_plate()


def door_k_from_k(x):
    """The same door from room K, its frame's left edge at x: mirrored, so the lock is on the left, its lamp green
    (the player came through it)."""
    inner = "".join(_leaf_parts(990)) + lock_plate(lit=True)
    return f'<g transform="translate({x + FRAME_W + 990} 0) scale(-1 1)">{inner}</g>'


def door_k_frame_rect(x):
    """The door's tap area on a wall: its stone frame."""
    return (x, TOP, FRAME_W, SILL - TOP)


def door_k_open_from_l2():
    """Door K swung in, seen from L2: through it, room K's own wall far ahead (its stone blocks, a torch, the goal
    gate between its two pillars) under the same night light."""
    stone = lin("doorKStone", [(0, "#c2b49e"), (1, "#a69780")], 0, 185, 0, 780, user=True)
    floor = lin("doorKFloor", [(0, "#8f8373"), (1, "#6b6154")], 0, 780, 0, 900, user=True)
    gate = lin("doorKGate", [(0, "#d9ccb4"), (1, "#b9aa90")], 0, 0, 1, 1)
    torch = rad("doorKTorch", [(0, "#ffd98a", 0.6), (1, "#ffd98a", 0)])
    out = [rect(1025, 185, 450, 715, "#1e1a17"), rect(1040, 200, 420, 580, stone), rect(1040, 780, 420, 120, floor)]
    for i, y in enumerate(range(250, 780, 56)):
        out.append(line(1040, y, 1460, y, "#857866", 3, op=0.55))
        for px in range(1040 + (i % 2) * 40, 1460, 96):
            out.append(line(px, y - 56, px, y, "#857866", 3, op=0.45))
    out.append(line(1040, 820, 1460, 820, "#574e43", 3, op=0.4))
    # the far wall: the arch of the goal gate with its carved sun, a pillar on each side, a torch on the left
    out += [circ(1150, 430, 80, torch), path("M1140,450 L1160,450 L1154,490 L1146,490 Z", "#6a5844"),
            path("M1150,412 Q1162,430 1156,444 L1144,444 Q1138,430 1150,412 Z", "#ff9a3a")]
    out += [path("M1165,780 L1165,600 A85,85 0 0 1 1335,600 L1335,780 Z", "#9e907a"),
            path("M1180,780 L1180,600 A70,70 0 0 1 1320,600 L1320,780 Z", gate),
            line(1250, 540, 1250, 780, "#8a7c64", 3), circ(1250, 590, 20, "none", stroke="#a89a80", sw=3)]
    for px in (1135, 1365):
        out += [rect(px - 16, 560, 32, 220, "#b3a58e"), rect(px - 20, 552, 40, 12, "#a3957e"), rect(px - 20, 772, 40, 10, "#a3957e"),
                circ(px, 630, 10, "#3b342d")]
    # the leaf swung in against the jamb, its planks seen edge on
    out += [path("M1040,200 L1100,230 L1100,870 L1040,900 Z", "#2a2520"), line(1100, 230, 1100, 870, "#4a423b", 4),
            rect(1040, 200, 420, 12, "#000000", op=0.3)]
    return "".join(out)


# Room K's far gate wall as the open door K shows it from L2, in the states room K's own gate wall shows.
FAR_GATE = (1165, 515, 170, 265)                       # the arch of the goal gate
FAR_PILLARS = {"sky": 1135, "mountain": 1365}          # as room K's own wall has them: sky left, mountain right
FAR_SOCKET_Y = 630


def far_pillar_rect(kind):
    return (FAR_PILLARS[kind] - 26, 548, 52, 236)


def far_gate_open():
    """The goal gate open, seen far off through door K: the moonlit night in its arch, the leaves swung out."""
    sky = lin("doorKNight", [(0, "#1d2a52"), (1, "#4a5f8e")], 0, 515, 0, 780, user=True)
    moon = rad("doorKMoon", [(0, "#fff8dc", 0.9), (1, "#fff8dc", 0)])
    arch = "M1180,780 L1180,600 A70,70 0 0 1 1320,600 L1320,780 Z"
    return "".join([path("M1165,780 L1165,600 A85,85 0 0 1 1335,600 L1335,780 Z", "#9e907a"), path(arch, sky),
                    circ(1275, 590, 30, moon), circ(1275, 590, 11, "#fff8dc"),
                    path("M1180,720 Q1215,690 1250,712 Q1285,688 1320,704 L1320,780 L1180,780 Z", "#3d4a5e"),
                    path("M1180,748 Q1225,726 1262,744 Q1295,730 1320,738 L1320,780 L1180,780 Z", "#2c3646"),
                    circ(1210, 570, 2, "#fff8dc"), circ(1232, 540, 2, "#fff8dc"), circ(1300, 640, 2, "#fff8dc"),
                    path("M1180,596 L1200,606 L1200,772 L1180,780 Z", "#4a4236"),
                    path("M1320,596 L1300,606 L1300,772 L1320,780 Z", "#4a4236"),
                    line(1200, 606, 1200, 772, "#d8ccb4", 2, op=0.7), line(1300, 606, 1300, 772, "#d8ccb4", 2, op=0.7)])


def far_pillar_lit(kind):
    """One of the gate's pillars unlocked, seen far off through door K: its socket glows, its flutes light up."""
    px = FAR_PILLARS[kind]
    core = "#dff6ff" if kind == "sky" else "#ffe39a"
    glow = rad(f"doorKGlow_{kind}", [(0, core, 0.85), (1, core, 0)])
    out = [circ(px, FAR_SOCKET_Y, 24, glow), circ(px, FAR_SOCKET_Y, 9, core)]
    for x in (px - 9, px, px + 9):
        out += [line(x, 566, x, 612, core, 2, op=0.85), line(x, 648, x, 772, core, 2, op=0.85)]
    return "".join(out)
