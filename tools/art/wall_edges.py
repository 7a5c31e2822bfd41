"""What one wall shows of the next at its edge: the near end of a piece of furniture that stands on the
neighbouring wall. Tapping it turns to that wall and opens the furniture's close-up in one step, so each end is
drawn a little brighter than the wall; like every usable thing in the game it has no outline round it.

Each picture is an overlay of the wall it lies on, transparent around the furniture; the scene places it at the
rectangle given here and puts its tap area beside the turn arrow, never under it.
"""
from svg import rect, circ, path, line, text, lin, overlay
from walls_a_l2 import shadow, glint, sand_pile
from room_ls import unlock_glyph

# (x, y, w, h) of each overlay, in canvas coordinates of the wall it is drawn on
A_FRONT_SIDETABLE = (0, 540, 460, 380)
A_FRONT_DESK = (2030, 300, 658, 620)
A_LEFT_CORNER = (0, 800, 440, 180)
LS_RIGHT_STOREBOX = (0, 430, 440, 490)
L2_RIGHT_PIANO = (0, 340, 440, 580)
L1_RIGHT_TABLE = (2100, 450, 588, 470)
L1_FRONT_SAND = (0, 840, 330, 150)


def sidetable_end():
    """Room A's side table (west wall) seen from the north wall: its right end with the small-knobbed drawer."""
    top = lin("edgeSttop", [(0, "#dca66d"), (1, "#bf8550")])
    body = lin("edgeStbody", [(0, "#c08651"), (1, "#a47244")])
    return "".join([
        shadow(220, 905, 260, 18),
        rect(360, 770, 40, 132, body),
        rect(0, 596, 410, 180, body, stroke="#7d5231", sw=3),
        rect(20, 614, 360, 150, lin("edgeStdr", [(0, "#d29a60"), (1, "#b9804a")]), rx=8, stroke="#8a5a30", sw=3),
        circ(300, 690, 13, "#e6bd5c", stroke="#a87a20", sw=2),
        rect(0, 556, 440, 44, top, rx=8, stroke="#8a5a30", sw=3), glint(4, 560, 428, 8, 0.32),
    ])


def desk_end():
    """Room A's desk (east wall) seen from the north wall: its left end, the leg and the lamp on it."""
    top = lin("edgeDktop", [(0, "#dca66d"), (1, "#bf8550")])
    body = lin("edgeDkbody", [(0, "#b98049"), (1, "#9c6a3e")])
    shade = lin("edgeDklamp", [(0, "#fff1c8"), (1, "#f2cf8a")])
    glow = lin("edgeDkglow", [(0, "#fff6d8", 0), (0.5, "#fff6d8", 0.45), (1, "#fff6d8", 0)], 0, 0, 1, 0)
    return "".join([
        rect(2060, 330, 260, 180, glow),
        shadow(2300, 905, 300, 18),
        rect(2080, 554, 54, 346, body, stroke="#7d5231", sw=2),
        rect(2050, 510, 638, 46, top, rx=8, stroke="#8a5a30", sw=3), glint(2058, 514, 630, 8, 0.32),
        path("M2175,506 L2205,506 L2198,420 L2182,420 Z", "#8a5a30"),
        path("M2120,420 L2260,420 L2232,340 L2148,340 Z", shade, stroke="#d9b072", sw=3),
    ])


def corner_sand():
    """Room A's corner (south wall) seen from the west wall: the sand that has spilled out of it."""
    return sand_pile(190, 935, 420, 105, key="edgeSandA")


def storebox_end():
    """Room LS's store box (north wall) seen from the east wall: its right end with two letter keys and the
    green unlock key."""
    wood = lin("edgeSbwood", [(0, "#e0b078"), (1, "#c49058")])
    out = [shadow(200, 905, 240, 20),
           rect(0, 450, 420, 28, "#c08a55", rx=6),
           rect(0, 470, 400, 430, wood, stroke="#8f5d33", sw=3),
           rect(0, 505, 380, 175, "#d8b56a", rx=10),
           rect(0, 517, 368, 151, "#f4ead3", rx=6)]
    for r, letters in enumerate(("EI", "TW")):
        for c, letter in enumerate(letters):
            x = 150 + c * 72
            out += [rect(x, 532 + r * 64, 58, 52, "#fffaf0", rx=6, stroke="#b89a66", sw=3),
                    text(x + 29, 570 + r * 64, letter, 32, "#6b4a2c")]
    out += [rect(300, 532, 64, 116, "#6fae9a", rx=8), unlock_glyph(332, 590, 0.3),
            rect(5, 696, 244, 40, "#1d2a26", rx=6, stroke="#8f5d33", sw=3),
            rect(0, 740, 380, 135, "#c9935d", rx=8, stroke="#8f5d33", sw=4),
            rect(190, 800, 60, 16, "#f0d69a", rx=8, stroke="#8f5d33", sw=3)]
    return "".join(out)


def piano_end():
    """Room L2's piano (in the north-east corner) seen from the east wall: its right side in profile, the back
    against the north wall at the frame's edge, the keyboard's cheek block standing out to the front, the leg
    under it and the toe on the floor."""
    side = lin("edgePnside", [(0, "#5a2a1b"), (0.55, "#7a3d27"), (1, "#8e4a30")], 0, 0, 1, 0)
    dark = "#3e1d12"
    out = [shadow(170, 905, 210, 18, 0.3),
           # the upper case, its lid overhanging a little at the front
           rect(0, 392, 212, 200, side, stroke=dark, sw=3),
           rect(0, 360, 236, 36, lin("edgePntop", [(0, "#9b5738"), (1, "#6e3522")]), rx=8, stroke=dark, sw=3),
           glint(4, 364, 222, 8, 0.25),
           rect(24, 420, 164, 148, "none", rx=8, stroke="#a5644a", sw=3, op=0.6),
           # the keys' tops just show above the cheek block, which ends in a rounded front
           rect(212, 580, 96, 12, "#fbfaf4", stroke="#cfc9b8", sw=2),
           path("M0,590 L300,590 Q326,590 326,616 L326,664 Q326,690 300,690 L0,690 Z", side, stroke=dark, sw=3),
           rect(8, 598, 300, 6, "#ffffff", op=0.15),
           # the lower case, set back under the keyboard, and the leg under the cheek block
           rect(0, 690, 200, 182, side, stroke=dark, sw=3),
           rect(22, 716, 156, 130, "none", rx=8, stroke="#a5644a", sw=3, op=0.6),
           path("M270,690 L304,690 L300,870 L276,870 Z", "#5e2c1c", stroke=dark, sw=2),
           # the pedals' tips at the front of the lower case, the toe along the floor
           rect(196, 848, 28, 12, "#e6bd5c", rx=4, stroke="#a87a20", sw=2),
           rect(0, 870, 320, 30, "#4a2317", rx=4, stroke=dark, sw=2)]
    return "".join(out)


def table_end():
    """Room L1's table (south wall) seen from the east wall: its left end with the framed flower photo."""
    out = [shadow(2400, 905, 300, 18),
           rect(2100, 640, 588, 34, "#a8703f", rx=8), rect(2120, 674, 568, 40, "#8a5a34"),
           rect(2140, 714, 28, 186, "#7a4f2c"),
           rect(2112, 509, 112, 131, "#fbefd2", rx=5),
           rect(2122, 519, 102, 111, lin("edgePhoto", [(0, "#dff0f6"), (1, "#bfe0c2")]))]
    for i, colour in enumerate(("#f28aa0", "#f6c04e")):
        fx = 2150 + i * 35
        out += [line(fx, 620, fx, 574, "#5c9a48", 4, cap="round"), circ(fx, 568, 11, colour), circ(fx, 568, 4, "#fff3c4")]
    return "".join(out)


def l1_sand():
    """Room L1's sand pile (west wall) seen from the north wall, spilling round the corner onto the floor."""
    return sand_pile(120, 965, 330, 95, key="edgeSandL1")


def build():
    overlay("roomA/wall_front_edge_sidetable", "Room A north, left edge: the end of the side table (opens its close-up)",
            A_FRONT_SIDETABLE, sidetable_end())
    overlay("roomA/wall_front_edge_desk", "Room A north, right edge: the end of the desk with its lamp (opens the desk)",
            A_FRONT_DESK, desk_end())
    overlay("roomA/wall_left_edge_corner", "Room A west, left edge: sand spilled out of the corner (opens the corner)",
            A_LEFT_CORNER, corner_sand())
    overlay("roomLS/wall_right_edge_storebox", "Room LS east, left edge: the end of the store box (opens its letter pad)",
            LS_RIGHT_STOREBOX, storebox_end())
    overlay("roomL2/wall_right_edge_piano", "Room L2 east, left edge: the end of the piano (opens the piano)",
            L2_RIGHT_PIANO, piano_end())
    overlay("roomL1/wall_right_edge_table", "Room L1 east, right edge: the end of the table with the photo (opens the table)",
            L1_RIGHT_TABLE, table_end())
    overlay("roomL1/wall_front_edge_sand", "Room L1 north, left edge: sand spilled round the corner (opens the sand pile)",
            L1_FRONT_SAND, l1_sand())
