"""What one wall shows of the next at its edge: the near end of a piece of furniture that stands on the
neighbouring wall. Tapping it turns to that wall and opens the furniture's close-up in one step, so each end is
drawn a little brighter than the wall; like every usable thing in the game it has no outline round it.

Each picture is an overlay of the wall it lies on, transparent around the furniture; the scene places it at the
rectangle given here and puts its tap area beside the turn arrow, never under it.
"""
from svg import rect, circ, ell, path, line, text, lin, rad, overlay, group
from walls_a_l2 import shadow, glint, sand_pile
from room_l1 import sand
from room_ls import unlock_glyph

# The turn arrows sit at the walls' edges (design x 12-152 and 2226-2366, y 500-740) on plain wall: an end at the
# left edge stands in from the frame by CLEAR (the furniture a hand's width out from the neighbouring wall, wall and
# floor showing behind it), an end at the right edge is no deeper than the strip beyond the arrow.
CLEAR = 184

# (x, y, w, h) of each overlay, in canvas coordinates of the wall it is drawn on
A_FRONT_SIDETABLE = (CLEAR - 8, 370, 300, 550)
A_FRONT_DESK = (2380, 300, 308, 620)
A_LEFT_CORNER = (0, 800, 440, 180)
LS_RIGHT_STOREBOX = (CLEAR - 8, 440, 420, 600)
L2_RIGHT_PIANO = (CLEAR - 8, 340, 460, 720)

# The piano and the store box stand a little out from the north-east corner (their fronts clear of the north
# wall's turn arrow), so from the east wall they stand nearer the viewer than the wall: their ends are drawn a
# fifth larger, their feet on the floor in front of this wall's baseboard.
NEARER = f"matrix(1.2 0 0 1.2 {CLEAR} -70)"
L1_RIGHT_TABLE = (2370, 450, 318, 470)
L1_FRONT_SAND = (0, 770, 300, 180)


def sidetable_end():
    """Room A's side table (west wall, by this corner) seen from the north wall: its end in profile, the top
    overhanging, the plain side of its apron, a back and a front leg, and the vase that stands at this end."""
    top = lin("edgeSttop", [(0, "#dca66d"), (1, "#bf8550")])
    body = lin("edgeStbody", [(0, "#c08651"), (1, "#a47244")])
    vase = lin("edgeStvase", [(0, "#9cc0dc"), (1, "#5f8aae")], 0, 0, 1, 0)
    return group([
        shadow(140, 905, 150, 18),
        rect(12, 770, 38, 132, "#8f603a"), rect(218, 770, 38, 132, body),
        rect(0, 596, 266, 180, body, stroke="#7d5231", sw=3),
        rect(20, 616, 226, 140, "none", rx=8, stroke="#d9a56b", sw=3, op=0.5),
        rect(0, 556, 284, 44, top, rx=8, stroke="#8a5a30", sw=3), glint(4, 560, 272, 8, 0.32),
        # the vase with its two flowers, as the west wall shows it at this end
        path("M120,552 Q90,500 125,470 L155,470 Q190,500 160,552 Z", vase, stroke="#4f7698", sw=2),
        path("M140,470 Q130,420 110,400", "none", stroke="#5a8a4a", sw=5),
        path("M140,470 Q155,410 180,395", "none", stroke="#5a8a4a", sw=5),
        circ(108, 396, 14, "#ff9bb0"), circ(182, 392, 14, "#ffc4a0"),
    ], f"translate({CLEAR} 0)")


def desk_end():
    """Room A's desk (east wall) seen from the north wall: its left end, the leg and the lamp on it."""
    top = lin("edgeDktop", [(0, "#dca66d"), (1, "#bf8550")])
    body = lin("edgeDkbody", [(0, "#b98049"), (1, "#9c6a3e")])
    shade = lin("edgeDklamp", [(0, "#fff1c8"), (1, "#f2cf8a")])
    glow = lin("edgeDkglow", [(0, "#fff6d8", 0), (0.5, "#fff6d8", 0.45), (1, "#fff6d8", 0)], 0, 0, 1, 0)
    return "".join([
        rect(2420, 330, 250, 180, glow),
        shadow(2560, 905, 150, 18),
        rect(2418, 554, 50, 346, body, stroke="#7d5231", sw=2),
        rect(2396, 510, 292, 46, top, rx=8, stroke="#8a5a30", sw=3), glint(2404, 514, 284, 8, 0.32),
        path("M2530,506 L2560,506 L2553,420 L2537,420 Z", "#8a5a30"),
        path("M2475,420 L2615,420 L2587,340 L2503,340 Z", shade, stroke="#d9b072", sw=3),
    ])


def corner_sand():
    """Room A's corner (south wall) seen from the west wall: the sand that has spilled out of it."""
    return sand_pile(190, 935, 420, 105, key="edgeSandA")


def storebox_end():
    """Room LS's store box (a little out from the north-east corner) seen from the east wall, nearer than the wall:
    its right side in profile, its back a little off the north wall, the top overhanging at the front, the letter
    pad's frame and the two drawer fronts standing a little proud of the front, their handles' ends."""
    side = lin("edgeSbside", [(0, "#b88450"), (0.6, "#d4a26b"), (1, "#e0b078")], 0, 0, 1, 0)
    edge = "#8f5d33"
    return group([
        shadow(160, 905, 160, 18),
        rect(0, 470, 270, 430, side, stroke=edge, sw=3),
        rect(22, 500, 220, 220, "none", rx=8, stroke="#f3cf94", sw=3, op=0.6),
        rect(22, 740, 220, 130, "none", rx=8, stroke="#f3cf94", sw=3, op=0.6),
        rect(0, 450, 296, 28, "#c08a55", rx=6, stroke=edge, sw=2), rect(4, 453, 286, 5, "#ffffff", op=0.25),
        # the letter pad's frame and the display under it, seen edge on
        rect(270, 505, 12, 175, "#d8b56a", rx=3), rect(270, 696, 10, 40, "#1d2a26", rx=2),
        # the drawer fronts and their handles' ends
        rect(270, 740, 16, 135, "#c9935d", rx=3, stroke=edge, sw=2),
        rect(286, 800, 14, 16, "#f0d69a", rx=4, stroke=edge, sw=2),
        rect(0, 882, 276, 18, "#9c6a3e"),
    ], NEARER)


def piano_end():
    """Room L2's piano (a little out from the north-east corner) seen from the east wall, nearer than the wall: its
    right side in profile, its back a little off the north wall, the keyboard's cheek block standing out to the
    front, the leg under it and the toe on the floor."""
    side = lin("edgePnside", [(0, "#5a2a1b"), (0.55, "#7a3d27"), (1, "#8e4a30")], 0, 0, 1, 0)
    dark = "#3e1d12"
    out = [shadow(180, 905, 180, 18, 0.3),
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
    return group(out, NEARER)


def table_end():
    """Room L1's table (south wall, by this wall's corner) seen from the east wall: its end in profile, the top
    and apron, a front and a back leg, the table lamp standing at this end and the photo frame's edge on its
    stand behind it."""
    wood = "#a8703f"
    out = [shadow(2540, 905, 170, 16),
           rect(2400, 714, 26, 186, "#7a4f2c"), rect(2648, 714, 26, 186, "#6b4426"),
           rect(2392, 674, 296, 40, "#8a5a34"),
           rect(2380, 640, 308, 34, wood, 8), rect(2386, 643, 296, 5, "#ffffff", op=0.2),
           # the photo frame seen edge on, leaning back on its stand
           path("M2606,638 L2622,509 L2634,509 L2618,638 Z", "#e8d8b0", stroke="#b9935a", sw=2),
           path("M2630,560 L2660,638 L2652,638 L2622,572 Z", "#b9935a"),
           # the lamp at the table's end: its glow, base, stem and shade
           ell(2530, 600, 120, 90, rad("edgeTLamp", [(0, "#fff1d0", 0.55), (1, "#fff1d0", 0)])),
           ell(2530, 636, 38, 8, "#6b4a2c"), rect(2525, 580, 10, 56, "#6b4a2c"),
           path("M2492,584 L2506,524 L2554,524 L2568,584 Z", "#f5ead2"), rect(2492, 580, 76, 6, "#e2d2b0", 3)]
    return "".join(out)


def l1_sand():
    """Room L1's sand pile (by the corner of the west wall) seen from the north wall: its end at the left edge,
    the same sand spilling onto this wall's floor."""
    return sand(70, 935, 380, 150, "edgeSandL1")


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
