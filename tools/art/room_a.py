"""Room A, the bedroom: cream walls, wood furniture."""
import math
from svg import W, H, rect, circ, ell, path, line, group, lin, rad, clip, item, full, overlay
from walls_a_l2 import (A, wall_bg, sconce_arm, floor, vignette, shadow, glint, drawer_handle, key_a1,
                    driver_handle, cleaner, stair_handle, padlock, padlock_hanging, sand_pile, plant_pot,
                        doorway_view, straight_across)
from items import cloth_body
import cords
import decor

D = "roomA/"

# ------------------------------------------------------------ rectangles of the overlays
# wall_front
R_DOOR_OPEN = (1000, 210, 420, 690)
R_LOCK = (1290, 580, 120, 170)
R_LOCK_OPEN = (1250, 580, 196, 270)  # reaches the frame, where the strap hangs, and down to the hung lock
# wall_back
R_WB_SAND = (1930, 860, 340, 130)
R_WB_RING = (2060, 896, 80, 72)     # the dirty ring where the pile stood, as its close-up puts it
# zoom_flowerpot
R_FP_HANDLE = (1330, 720, 500, 220)
# zoom_sidetable
# zoom_corner
SCREWS = [(895, 395), (1105, 395), (895, 705), (1105, 705)]
R_SCREW = [(x - 28, y - 28, 56, 56) for x, y in SCREWS]
R_OUTLET = (860, 360, 280, 380)
R_SAND = (1150, 740, 760, 305)   # ends above the back arrow, so its tap area can be the whole picture
# zoom_bed
R_BED_DRIVER = (1050, 700, 560, 200)
# zoom_bin
R_BIN_CLOTH = (1080, 470, 520, 300)
BIN_Y, BIN_S = 560, 0.86   # where the bin's middle sits in its close-up, and its size there


def wood_panel(x, y, w, h, key, c0, c1, rx=8, stroke="#8a5a30"):
    return rect(x, y, w, h, lin(key, [(0, c0), (1, c1)]), rx=rx, stroke=stroke, sw=3)


# ================================================================ wall_front
def door_leaf():
    """Door A shut in its frame, with its knob; the hasp is drawn apart, as lock A1 leaves it."""
    leaf = lin("doorleaf", [(0, "#d39a5f"), (1, "#b67c45")], 0, 0, 1, 1)
    pan = lin("doorpan", [(0, "#c08549"), (1, "#a96f3b")])
    knob = rad("knob", [(0, "#fff4c0"), (0.5, "#f0c860"), (1, "#a87a20")], 0.35, 0.35, 0.7)
    return "".join([
        rect(975, 185, 470, 715, "#efe2c8", rx=6, stroke="#cdb48c", sw=5),
        rect(1000, 210, 420, 690, "#6e4a2a"),
        rect(1005, 215, 410, 685, leaf),
        rect(1050, 262, 320, 250, pan, rx=10, stroke="#e3ae74", sw=4),
        rect(1050, 560, 320, 300, pan, rx=10, stroke="#e3ae74", sw=4),
        rect(1005, 215, 410, 10, "#ffffff", op=0.18),
        rect(1342, 500, 44, 96, "#e6bd5c", rx=20, stroke="#a87a20", sw=2),
        circ(1364, 540, 24, knob, stroke="#a87a20", sw=2),
        circ(1364, 574, 5, "#4a3410"),
    ])


# The hasp's hinge on the frame, and the staple on the door that the strap's slot goes over and the lock through.
HASP_HINGE = (1434, 619)
STAPLE_BOTTOM = (1350, 662)


def hasp_hinge():
    return "".join([rect(1422, 590, 24, 58, "#9aa1ab", rx=4, stroke="#6b727d", sw=2),
                    circ(1434, 600, 3, "#5b626d"), circ(1434, 638, 3, "#5b626d")])


def hasp_strap():
    return "".join([rect(1330, 606, 104, 26, "#9aa1ab", rx=5, stroke="#6b727d", sw=2),
                    rect(1336, 610, 90, 5, "#ffffff", rx=2, op=0.35)])


def hasp_staple():
    return path("M1336,632 L1336,648 A14,14 0 0,0 1364,648 L1364,632", "none", stroke="#7d8591", sw=8)


def door_closed():
    """Door A with the hasp shut across the gap: the strap hinged on the frame lies over the staple."""
    return "".join([door_leaf(), hasp_hinge(), hasp_strap(), hasp_staple()])


def wall_front():
    out = [wall_bg(A, key="a")]
    # framed picture of hills
    sky = lin("picsky", [(0, "#fde2b3"), (1, "#f7c1a0")])
    out += [rect(1700, 300, 300, 230, "#b98a5a", rx=6), rect(1718, 318, 264, 194, sky),
            path("M1718,450 Q1800,390 1880,440 Q1940,410 1982,430 L1982,512 L1718,512 Z", "#a9c98a"),
            path("M1718,480 Q1820,440 1982,480 L1982,512 L1718,512 Z", "#86b06c"), circ(1900, 370, 22, "#fff3cf"),
            rect(1700, 300, 300, 230, "none", rx=6, stroke="#8a5a30", sw=3)]
    # wall lamp
    glow = rad("lampglow", [(0, "#fff4d6", 0.8), (1, "#fff4d6", 0)])
    out += [circ(620, 330, 170, glow), sconce_arm(620, 360),
            path("M560,360 L680,360 L650,290 L590,290 Z", "#fbe6bf", stroke="#d9b98a", sw=3)]
    # light switch by the door
    out += [rect(1500, 560, 50, 80, "#fbf6ea", rx=6, stroke="#d8c7a5", sw=2), rect(1515, 580, 20, 40, "#e9dfca", rx=4)]
    out.append(door_closed())
    # flower pot (usable: look behind it)
    out.append(plant_pot(690, 905, 1.0, key="fpot"))
    return out


def door_open():
    """Door A open: the living room's own north wall beyond, the part straight across from where door A stands in
    its south wall (the piano, by the north-east corner), the leaf swung away into the room."""
    import room_l2
    leaf = lin("openleaf", [(0, "#7d532f"), (1, "#a36d3e")], 0, 0, 1, 0)
    return "".join([
        doorway_view(room_l2.wall_front(), R_DOOR_OPEN, 0.45, straight_across(room_l2.R_DOOR_A), 800, ceiling="#c9d8b6", key="adoor"),
        # the door leaf swung away into the living room
        path("M1000,210 L1078,250 L1078,862 L1000,900 Z", leaf),
        circ(1066, 545, 9, "#d8ad48"),
        rect(1000, 210, 420, 14, "#000000", op=0.25), rect(1406, 210, 14, 690, "#000000", op=0.2),
    ])


def lock_locked():
    return padlock()


def lock_unlocked():
    """Lock A1 opened with key A1: the strap swung down off the staple, the open lock hung from the staple."""
    hx, hy = HASP_HINGE
    return "".join([
        door_leaf(), hasp_hinge(),
        group(hasp_strap(), transform=f"rotate(-90 {hx} {hy})"),
        padlock_hanging(*STAPLE_BOTTOM),
        hasp_staple(),
    ])


# ================================================================ wall_right (desk A)
# The desk's close-up is this wall seen twice as near: every state of the desk is drawn once, in the wall's own
# coordinates, and set into the close-up at DZ_S, so the wall and the close-up always show the same things.
# Seen 1.6 times as near, the whole desk stands in the frame, feet on the floor, and ends left of the item box (from
# x 2388), which lies over the right edge while it is open: the lights and the doors are used with a chosen item.
# The lower door swings open above the back arrow, the lamp on the desk stays below the banner strip.
DZ_S, DZ_X, DZ_Y = 1.6, -470, -415


def dz(x, y, w=0, h=0):
    """A rectangle of the wall's coordinates as it lies in the desk's close-up, in whole pixels, cut to the canvas."""
    x0, y0 = round(x * DZ_S + DZ_X), round(y * DZ_S + DZ_Y)
    x1, y1 = min(W, round((x + w) * DZ_S + DZ_X)), min(H, round((y + h) * DZ_S + DZ_Y))
    return (x0, y0, x1 - x0, y1 - y0)


def dz_group(inner):
    return group(inner, f"translate({DZ_X} {DZ_Y}) scale({DZ_S})")


LIGHT_X = [1310 + i * 70 for i in range(6)]
LIGHT_Y, LIGHT_R = 701, 15


def light_button(cx, lit):
    """One of the six light buttons, its socket drawn by the panel."""
    s = LIGHT_R / 52
    return group(button_lit() if lit else button_unlit(), f"translate({cx - 70 * s:g} {LIGHT_Y - 70 * s:g}) scale({s:g})")


def desk_buttons_small():
    out = [circ(cx, LIGHT_Y + 2, 19, "#4a3322") for cx in LIGHT_X]
    return "".join(out + [light_button(cx, False) for cx in LIGHT_X])


def desk_window():
    sky = lin("winsky", [(0, "#141b44"), (0.6, "#2b3372"), (1, "#454a86")])   # the game is one night
    cur = lin("curtain", [(0, "#f1c2a8"), (0.5, "#e6a88a"), (1, "#f1c2a8")], 0, 0, 1, 0)
    return [rect(990, 165, 520, 290, "#fbf6ea", rx=6, stroke="#d8c7a5", sw=4), rect(1010, 185, 480, 250, sky),
            circ(1400, 236, 26, "#fff6d0"), circ(1411, 230, 23, "#2b3372"),
            circ(1060, 220, 3, "#fff8dc", op=0.85), circ(1130, 270, 2.5, "#fff8dc", op=0.8),
            circ(1310, 210, 3, "#fff8dc", op=0.85), circ(1200, 330, 2.5, "#fff8dc", op=0.7),
            circ(1450, 300, 2.5, "#fff8dc", op=0.8),
            path("M1010,390 Q1120,350 1250,380 Q1380,340 1490,370 L1490,435 L1010,435 Z", "#1c2540"),
            rect(1244, 185, 12, 250, "#fbf6ea"), rect(1010, 304, 480, 12, "#fbf6ea"),
            rect(1000, 440, 500, 16, "#efe6d2", rx=4), rect(1000, 454, 500, 5, "#000000", op=0.08),
            rect(960, 140, 580, 22, "#b98a5a", rx=10),
            path("M930,150 L1060,150 Q1030,320 1070,480 L930,480 Z", cur),
            path("M1570,150 L1440,150 Q1470,320 1430,480 L1570,480 Z", cur),
            path("M960,150 Q975,320 955,480", "none", stroke="#d99478", sw=4, op=0.5),
            path("M1540,150 Q1525,320 1545,480", "none", stroke="#d99478", sw=4, op=0.5)]


DESK_LAMP = (730, 270, 290, 300)   # the table lamp and its light, in the desk's coordinates


def desk_lamp(lit):
    """The table lamp: dark until the breaker gives the house power, then lit with a warm pool of light."""
    if lit:
        shade = lin("dlamp", [(0, "#fff1c8"), (1, "#f2cf8a")])
        lg = rad("dlampg", [(0, "#fff6d8", 0.7), (1, "#fff6d8", 0)])
        out, edge, rim = [circ(880, 420, 150, lg)], "#d9b072", "#e7bd76"
    else:
        shade = lin("dlampOff", [(0, "#e6dcc6"), (1, "#c9b999")])
        out, edge, rim = [], "#a8946e", "#bfa67c"
    return out + [ell(880, 506, 55, 10, "#8a5a30"), rect(872, 400, 16, 106, "#8a5a30"),
                  path("M820,410 L940,410 L915,330 L845,330 Z", shade, stroke=edge, sw=3),
                  rect(820, 404, 120, 7, rim, rx=3)]


def desk_on_top():
    """The lamp (unlit), the books and the pen cup on the desk."""
    out = desk_lamp(False)
    x = 1020
    for w_, h_, c in [(38, 96, "#c96f5a"), (30, 84, "#6f9fc4"), (44, 104, "#e6c36b"), (34, 78, "#8cb47a")]:
        out += [rect(x, 510 - h_, w_, h_, c, rx=4), rect(x + 6, 520 - h_, w_ - 12, 6, "#ffffff", op=0.4),
                rect(x + 6, 498 - 16, w_ - 12, 4, "#ffffff", op=0.3), rect(x + w_ - 6, 512 - h_, 4, h_ - 4, "#000000", op=0.12)]
        x += w_ + 4
    cup = lin("dcup", [(0, "#9cc0dc"), (1, "#6f97bb")], 0, 0, 1, 0)
    out += [rect(1575, 400, 6, 50, "#d98a4e"), rect(1592, 410, 6, 40, "#5a8a5a"), rect(1604, 420, 5, 30, "#c96f5a"),
            rect(1575, 396, 6, 8, "#3a2a1a"), rect(1560, 440, 60, 70, cup, rx=8), rect(1560, 440, 60, 8, "#ffffff", rx=4, op=0.3)]
    return out


def desk_top_drawer_closed():
    return "".join([wood_panel(1262, 572, 456, 90, "dtdraw", "#e2ab6f", "#c98f56"),
                    ell(1490, 617, 15, 21, "#f0c860", stroke="#a87a20", sw=2), circ(1490, 612, 5, "#3a2a10"),
                    rect(1487, 612, 6, 14, "#3a2a10")])


def desk_lower_closed():
    return "".join([wood_panel(1262, 744, 456, 142, "dldoor", "#dba468", "#c48a52"),
                    rect(1280, 760, 420, 110, "none", rx=6, stroke="#ecc08a", sw=3, op=0.8),
                    circ(1690, 815, 11, "#f0c860", stroke="#a87a20", sw=2)])


# The desk and the window above it stand near the north corner (the left of this wall), the desk's end just right of
# the turn arrow, so the north wall's right edge shows its end. They are drawn in the desk's own frame, which the
# close-up enlarges, and set on the wall by WR_DX.
WR_DX = -560


def wr_shift(r):
    x, y, w, h = r
    return (x + WR_DX, y, w, h)


def wr_place(inner):
    return group(inner, f"translate({WR_DX} 0)")


def wall_right():
    return [wall_bg(A, key="a"), wr_place(desk_and_window()), wall_right_dressing()]


def wall_right_dressing():
    """The wall right of the desk, beyond what the desk's close-up shows: a sea print over a shelf of books, and
    a peg rail with a cardigan and a straw hat."""
    shelf_y = 560
    return "".join([
        decor.framed_picture(1400, 170, 300, 230, "sea", key="awrpic"),
        decor.wall_shelf(1340, shelf_y, 420, A["wood"], A["wood_dark"]),
        decor.books_row(1370, shelf_y, [(30, 150, "#c96f5a"), (26, 132, "#7f9fbf"), (34, 160, "#d9b35a"),
                                        (28, 140, "#8fae7a"), (-26, 128, "#b78ab0")]),
        decor.jug(1668, shelf_y, "#e9d8c0", "#c8b08c"),   # at the shelf's other end
        peg_rail_with_clothes(),
    ])


def peg_rail_with_clothes():
    rail, pegs = decor.peg_rail(1820, 330, 300, A["wood"], A["wood_dark"])
    (c1x, c1y), _, (c3x, c3y) = pegs
    return "".join([rail, decor.hung_cardigan(c1x, c1y, "#8fa9c2", "#6f89a2"),
                    decor.hung_hat(c3x, c3y, "#e8c98a", "#dcb874", "#c9806a")])


def desk_and_window():
    out = desk_window()
    # desk
    top = lin("desktop", [(0, "#d09a63"), (1, "#b57c46")])
    body = lin("deskbody", [(0, "#ae7742"), (1, "#94633a")])
    out += [shadow(1260, 905, 560, 22),
            rect(770, 554, 54, 346, body), rect(1690, 554, 50, 346, body),
            rect(1240, 554, 500, 346, body, stroke="#7d5231", sw=3),
            rect(740, 510, 1030, 46, top, rx=8, stroke="#8a5a30", sw=3), glint(748, 514, 1014, 8, 0.3)]
    out += desk_on_top()
    # top drawer with lock A2, the light buttons, the lower door (usable parts brighter)
    out += [desk_top_drawer_closed(),
            rect(1262, 674, 456, 58, "#6b4a30", rx=6, stroke="#4a3322", sw=2),
            desk_buttons_small(), desk_lower_closed()]
    return out


# The desk's states, drawn once for the wall and its close-up.
R_WR_LIGHT = [(cx - 24, LIGHT_Y - 24, 48, 48) for cx in LIGHT_X]
R_WR_TOP_OPEN = (1240, 556, 500, 120)   # ends above the lights
R_WR_TOP_HANDLE = (1400, 574, 190, 50)
R_WR_LOWER_OPEN = (1150, 724, 580, 186)
R_WR_LOWER_CLEANER = (1262, 744, 456, 142)


def wr_light(i):
    glow = rad("wrglow", [(0, "#fff3b0", 0.9), (1, "#fff3b0", 0)])
    return "".join([circ(LIGHT_X[i], LIGHT_Y, 23, glow), light_button(LIGHT_X[i], True)])


def wr_top_open():
    """The top drawer pulled out: its tray seen from above, its front nearer and lower, the lights left clear."""
    inner = lin("dtin", [(0, "#a77849"), (1, "#dcb784")])
    esc = lin("dtesc", [(0, "#fff4c0"), (1, "#c89a30")])
    return "".join([rect(1262, 568, 456, 30, "#3a2616"),
                    path("M1268,576 L1712,576 L1726,626 L1254,626 Z", inner),
                    rect(1268, 576, 444, 8, "#8f6238"),
                    wood_panel(1246, 620, 488, 56, "dtdrawo", "#e8b275", "#cc925a"),
                    glint(1254, 624, 472, 5, 0.3),
                    ell(1490, 648, 11, 15, esc, stroke="#a87a20", sw=2), circ(1490, 645, 4, "#3a2a10")])


def wr_top_handle():
    """The stair-box handle lying in the open top drawer."""
    return "".join([shadow(1492, 612, 70, 6, 0.3),
                    group(stair_handle(), "translate(1496 600) rotate(-3) scale(0.4)")])


def wr_lower_open():
    """The lower door swung open on its hinges at the left, the cupboard dark inside, a shelf at the bottom."""
    inside = lin("dlin", [(0, "#2e1f13"), (1, "#4a3322")])
    leaf = lin("dldooro", [(0, "#dba468"), (1, "#b27a45")], 0, 0, 1, 0)
    return "".join([rect(1262, 744, 456, 142, inside, rx=4),
                    rect(1262, 744, 456, 12, "#000000", op=0.3),
                    rect(1262, 852, 456, 8, "#6b4a30"), rect(1262, 860, 456, 4, "#000000", op=0.25),
                    path("M1262,744 L1170,728 L1170,902 L1262,886 Z", leaf, stroke="#8a5a30", sw=3),
                    path("M1250,760 L1182,748 L1182,882 L1250,872 Z", "none", stroke="#ecc08a", sw=3, op=0.7),
                    circ(1186, 815, 8, "#f0c860", stroke="#a87a20", sw=2)])


def desk_cleaner_lying():
    """The cleaner on the cupboard's shelf, at the right, clear of the close-up's back arrow."""
    return [shadow(1560, 852, 150, 6, 0.35), group(cleaner(), "translate(1566 808) scale(0.32)")]


def wr_lower_cleaner():
    return "".join(desk_cleaner_lying())


# The close-up's tap areas and pictures, where the wall's parts lie in it.
R_BTN = [dz(cx - 25, LIGHT_Y - 25, 50, 50) for cx in LIGHT_X]
R_DESK_TOP = dz(*R_WR_TOP_OPEN)
R_DESK_TOP_CLOSED = dz(1262, 572, 456, 90)
R_DESK_LOWER = dz(*R_WR_LOWER_OPEN)


def zoom_desk():
    return [dz_group([wall_bg(A, key="a")] + desk_and_window()), vignette()]


def desk_top_open(with_item):
    return dz_group([wr_top_open()] + ([wr_top_handle()] if with_item else []))


def desk_lower_open(with_item):
    return dz_group([wr_lower_open()] + (desk_cleaner_lying() if with_item else []))


def button_unlit():
    g = rad("bun", [(0, "#fffaf0"), (0.7, "#e9dcc2"), (1, "#c4b08a")], 0.4, 0.35, 0.7)
    return "".join([circ(70, 70, 52, g, stroke="#a8926a", sw=3), ell(56, 52, 20, 12, "#ffffff", op=0.7)])


def button_lit():
    halo = rad("blh", [(0, "#fff6b0", 0.9), (0.55, "#ffe066", 0.5), (1, "#ffd23f", 0)])
    g = rad("bli", [(0, "#ffffff"), (0.5, "#fff17a"), (1, "#f2b71f")], 0.4, 0.35, 0.7)
    return "".join([circ(70, 70, 70, halo), circ(70, 70, 52, g, stroke="#d69a12", sw=3),
                    ell(56, 52, 20, 12, "#ffffff", op=0.8)])


# ================================================================ wall_back (bed, bin, corner)
CORNER_X = 2150


def wall_back_bg():
    out = [wall_bg(A, key="a")]
    # the side wall beyond the corner, a little darker
    out += [path(f"M{CORNER_X},0 L{W},0 L{W},1080 L{CORNER_X},900 Z",
              lin("aside", [(0, "#e9d8b6"), (1, "#d9c39b")], 0, 0, 0, 1080, user=True)),
            rect(CORNER_X, 0, W - CORNER_X, 40, A["trim"], op=0.8),
            path(f"M{CORNER_X},900 L{W},1080 L{W},{H} L{CORNER_X},{H} Z",
              lin("afloor2", [(0, A["floor_top"]), (1, A["floor_bot"])], 0, 900, 0, H, user=True)),
            path(f"M{CORNER_X},866 L{W},1030 L{W},1080 L{CORNER_X},900 Z", A["base_dark"]),
            line(CORNER_X, 0, CORNER_X, 900, "#bfa67c", 4, op=0.8)]
    return "".join(out)


def bed():
    frame = lin("bedframe", [(0, "#c28a52"), (1, "#9c6a3c")])
    quilt = lin("quilt", [(0, "#f2b995"), (1, "#d98f6a")])
    sheet = lin("sheet", [(0, "#ffffff"), (1, "#ece4d4")])
    out = [shadow(780, 905, 520, 20),
           rect(300, 822, 940, 70, "#3b2a1c", op=0.85),  # the dark space under the bed
           rect(270, 470, 64, 430, frame, rx=16, stroke="#7d5231", sw=3),
           rect(1230, 590, 54, 310, frame, rx=14, stroke="#7d5231", sw=3),
           rect(310, 620, 940, 110, sheet, rx=24),
           rect(300, 720, 960, 104, frame, rx=10, stroke="#7d5231", sw=3),
           glint(308, 726, 944, 10, 0.25),
           ell(440, 612, 120, 44, "#ffffff", stroke="#e3d8c4", sw=3),
           path("M560,598 Q900,570 1250,600 L1262,742 Q1000,770 560,742 Q540,670 560,598 Z", quilt,
             stroke="#c9785a", sw=3),
           path("M640,610 Q660,680 640,745", "none", stroke="#c9785a", sw=4, op=0.5),
           path("M820,600 Q840,680 820,755", "none", stroke="#c9785a", sw=4, op=0.5),
           path("M1000,598 Q1020,680 1000,760", "none", stroke="#c9785a", sw=4, op=0.5),
           path("M1240,602 Q1255,690 1262,742", "none", stroke="#ffffff", sw=4, op=0.4),
           rect(290, 880, 30, 20, "#7d5231"), rect(1230, 880, 30, 20, "#7d5231")]
    return "".join(out)


def bin_small():
    bas = lin("bask", [(0, "#f0cf94"), (1, "#cfa465")], 0, 0, 1, 0)
    out = [shadow(1470, 904, 100, 14),
           path("M1380,740 L1560,740 L1540,900 L1400,900 Z", bas, stroke="#a9824c", sw=3)]
    for y in (775, 810, 845, 875):
        out.append(line(1385, y, 1555, y, "#b48c54", 3, op=0.6))
    out += [ell(1470, 740, 94, 18, "#f5d9a4", stroke="#a9824c", sw=3), ell(1470, 742, 80, 12, "#5a4330"),
            crumpled(1445, 732, 18, 21, "#fbf7ee"), crumpled(1482, 728, 14, 22, "#eef1f5")]
    return "".join(out)


def outlet_small():
    """Outlet A as the wall shows it: the close-up's plate at this distance, two slotted sockets, four screws."""
    out = [rect(1960, 745, 64, 92, "#fbf7ee", rx=8, stroke="#d8c7a5", sw=2)]
    for y in (762, 803):
        out += [rect(1976, y, 32, 23, "#f4efe5", rx=4, stroke="#cfc3aa", sw=1.5),
                rect(1983, y + 6, 4, 11, "#6b6257", rx=1.5), rect(1997, y + 6, 4, 11, "#6b6257", rx=1.5)]
    for x, y in ((1969, 754), (2015, 754), (1969, 828), (2015, 828)):
        out.append(circ(x, y, 3.5, "#9a9184"))
    return "".join(out)


R_WB_OUTLET_OPEN = (1956, 741, 72, 100)
R_WB_PLUG = (1640, 740, 420, 502)


def wb_outlet_open():
    """Outlet A with its cover off, seen from the wall: the box and its two slotted sockets."""
    return "".join([rect(1960, 745, 64, 92, "#d8cfbf", rx=6), rect(1966, 751, 52, 80, "#6a635a", rx=4),
                    rect(1972, 760, 40, 28, "#f1ece1", rx=5), rect(1972, 796, 40, 28, "#f1ece1", rx=5),
                    rect(1983, 768, 5, 12, "#3b352e"), rect(1996, 768, 5, 12, "#3b352e"),
                    rect(1983, 804, 5, 12, "#3b352e"), rect(1996, 804, 5, 12, "#3b352e")])


def wb_plug(kind):
    """The cleaner's own cord, or the extension cord fitted to it, in outlet A, seen from the wall: the white cord
    down the wall and forward across the floor, out of sight toward the player, who holds the cleaner (it stays in
    the bag, so it is not drawn here). The cleaner's plug is the small one; the extension's is larger."""
    d = "M1992,788 C1992,850 2006,905 1990,945 C1970,1000 1890,1080 1850,1242"
    plug = (1980, 762, 24, 26) if kind == "vacuum" else (1976, 758, 32, 32)
    return "".join([path(d, "none", stroke=cords.EDGE, sw=9, extra='stroke-linecap="round"'),
                    path(d, "none", stroke=cords.CORE, sw=6, extra='stroke-linecap="round"'),
                    rect(*plug, cords.PLUG, rx=6, stroke=cords.PLUG_EDGE, sw=2)])


def balloon(cx, cy, r, colours, key):
    """A striped hot-air balloon of radius r with its basket hanging below."""
    a, b = colours
    env = f"M{cx - r},{cy} A{r},{r} 0 0,1 {cx + r},{cy} Q{cx + r * 0.9},{cy + r * 0.7} {cx + r * 0.25},{cy + r * 1.15} " \
          f"L{cx - r * 0.25},{cy + r * 1.15} Q{cx - r * 0.9},{cy + r * 0.7} {cx - r},{cy} Z"
    out = [path(env, a)]
    for k in (-0.5, 0.5):
        out.append(path(f"M{cx + k * r * 0.55:.1f},{cy - r * 0.98:.1f} Q{cx + k * r * 1.15:.1f},{cy + r * 0.2:.1f} "
                        f"{cx + k * r * 0.22:.1f},{cy + r * 1.15:.1f} L{cx + k * r * 0.05:.1f},{cy + r * 1.15:.1f} "
                        f"Q{cx + k * r * 0.55:.1f},{cy + r * 0.2:.1f} {cx + k * r * 0.05:.1f},{cy - r:.1f} Z", b))
    out += [path(env, "none", stroke="#7a4a30", sw=2, op=0.5),
            ell(cx - r * 0.35, cy - r * 0.45, r * 0.22, r * 0.32, "#ffffff", op=0.35),
            line(cx - r * 0.22, cy + r * 1.15, cx - r * 0.14, cy + r * 1.45, "#6b4a30", 1.5),
            line(cx + r * 0.22, cy + r * 1.15, cx + r * 0.14, cy + r * 1.45, "#6b4a30", 1.5),
            rect(cx - r * 0.17, cy + r * 1.42, r * 0.34, r * 0.26, "#a8723f", rx=2)]
    return "".join(out)


def wall_back():
    out = [wall_back_bg()]
    # a picture above the bed: hot-air balloons drifting among clouds
    sky = lin("postsky", [(0, "#8ec5e6"), (1, "#d9eef6")])
    out += [rect(548, 238, 404, 274, "#b98a5a", rx=8, stroke="#8a5a30", sw=3),
            rect(568, 258, 364, 234, sky)]
    for cx, cy, r in [(640, 440, 34), (690, 450, 44), (750, 446, 30), (860, 330, 26), (895, 338, 20)]:
        out.append(circ(cx, cy, r, "#ffffff", op=0.85))
    out += [rect(568, 455, 364, 37, "#ffffff", op=0.85),
            balloon(700, 340, 52, ("#e8604c", "#f6c453"), "pb1"), balloon(850, 410, 30, ("#3f9fa8", "#f2efe4"), "pb2"),
            balloon(615, 300, 20, ("#f08a3c", "#fbe3a0"), "pb3"),
            rect(548, 238, 404, 274, "none", rx=8, stroke="#8a5a30", sw=3)]
    out += [bed(), bin_small(), outlet_small(), wb_leftover_sand()]
    # a rug on the floor in front of the bed, left of the bin
    out.append(decor.woven_rug(330, 1190, 950, 1110, "#ecd2b2", "#dcb08c", "#c9806a", key="abrug"))
    return out


def loose_grains(seed, count, cx, cy, rx, ry, r0, rspan, second=None):
    """Sand grains thinning out from (cx, cy) over an ellipse rx by ry; some in a second colour when one is given."""
    import random
    rnd = random.Random(seed)
    out = []
    for _ in range(count):
        a, d = rnd.random() * 2 * math.pi, rnd.random() ** 0.7
        r = round(r0 + rnd.random() * rspan, 1)
        colour = "#d8b77a" if second is None or rnd.random() < 0.6 else second
        out.append(circ(round(cx + rx * d * math.cos(a), 1), round(cy + ry * d * math.sin(a), 1), r, colour, op=0.8))
    return out


def wb_leftover_sand():
    """A few grains where the corner's pile lies: the pile hides them, the cleaner leaves them."""
    return "".join(loose_grains(11, 40, 2100, 948, 150, 16, 1.5, 1.5))


def wb_sand():
    return sand_pile(2100, 955, 300, 80, key="wbs")


def wb_ring():
    """The dirty ring left on the floor once the pile is cleared, seen from the wall: where its close-up has it."""
    return item("ring_dirty", 2066, 902, 68)


# ================================================================ wall_left (side table)
# The side table stands near the north corner (the right of this wall), its end just left of the turn arrow, so the
# north wall's left edge shows its end. Its pieces are drawn in their first frame and set in place by WL_DX.
WL_DX = 480


def wl_shift(r):
    x, y, w, h = r
    return (x + WL_DX, y, w, h)


def wl_place(inner):
    return group(inner, f"translate({WL_DX} 0)")


def wall_left():
    return [wall_bg(A, key="a"), wl_place(side_table_on_wall()), wall_left_dressing()]


def wall_left_dressing():
    """The wall left of the side table, beyond what its close-up shows and above the floor where the sand lies: a
    flower print and a small shelf of books under it, clear of the hint button and the turn arrow."""
    shelf_y = 560
    return "".join([
        decor.framed_picture(540, 170, 240, 290, "flowers", key="awlpic"),
        decor.wall_shelf(200, shelf_y, 290, A["wood"], A["wood_dark"]),
        decor.books_row(222, shelf_y, [(28, 138, "#7f9fbf"), (32, 150, "#c96f5a"), (-26, 124, "#d9b35a")]),
        # two books lying flat and a small china cat sitting on them
        rect(340, shelf_y - 34, 120, 34, "#8fae7a", rx=3), rect(346, shelf_y - 60, 108, 26, "#b78ab0", rx=3),
        rect(346, shelf_y - 52, 108, 4, "#ffffff", op=0.3),
        china_cat(400, shelf_y - 60),
    ])


def china_cat(cx, base_y):
    """A little sitting china cat, about 70 wide and 100 tall, standing on base_y."""
    glaze, edge = "#f6eedf", "#cdb894"
    return "".join([
        path(f"M{cx + 24},{base_y - 6} q34,-4 30,-40", "none", stroke=edge, sw=9, extra='stroke-linecap="round"'),
        path(f"M{cx - 30},{base_y} Q{cx - 34},{base_y - 56} {cx - 14},{base_y - 66} L{cx + 14},{base_y - 66} "
             f"Q{cx + 34},{base_y - 56} {cx + 30},{base_y} Z", glaze, stroke=edge, sw=2),
        circ(cx, base_y - 76, 22, glaze, stroke=edge, sw=2),
        path(f"M{cx - 20},{base_y - 86} L{cx - 18},{base_y - 108} L{cx - 4},{base_y - 96} Z", glaze, stroke=edge, sw=2),
        path(f"M{cx + 20},{base_y - 86} L{cx + 18},{base_y - 108} L{cx + 4},{base_y - 96} Z", glaze, stroke=edge, sw=2),
        circ(cx - 8, base_y - 78, 3, "#6b5a48"), circ(cx + 8, base_y - 78, 3, "#6b5a48"),
        path(f"M{cx - 12},{base_y - 62} Q{cx},{base_y - 54} {cx + 12},{base_y - 62}", "none", stroke="#d9826a", sw=4),
        rect(cx - 20, base_y - 50, 8, 36, "#ffffff", rx=4, op=0.5),
    ])


def side_table_on_wall():
    out = []
    # oval mirror
    mir = lin("mirror", [(0, "#eef6f8"), (1, "#bcd3da")], 0, 0, 1, 1)
    out += [ell(1300, 320, 170, 210, "#c08650", stroke="#8a5a30", sw=3), ell(1300, 320, 146, 186, mir),
            path("M1220,220 L1260,200 L1190,380 L1170,360 Z", "#ffffff", op=0.5),
            path("M1300,190 L1320,182 L1240,420 L1228,410 Z", "#ffffff", op=0.35)]
    # table
    top = lin("sttop", [(0, "#d09a63"), (1, "#b57c46")])
    body = lin("stbody", [(0, "#b57c46"), (1, "#9a6a3c")])
    out += [shadow(1300, 905, 430, 20),
            rect(925, 770, 40, 130, body), rect(1635, 770, 40, 130, body),
            rect(910, 596, 780, 180, body, stroke="#7d5231", sw=3),
            rect(880, 556, 840, 44, top, rx=8, stroke="#8a5a30", sw=3), glint(888, 560, 824, 8, 0.3),
            # left drawer: no handle, only the two holes (usable, brighter)
            wood_panel(935, 614, 360, 150, "stleft", "#ebb677", "#d39a5e"),
            circ(1085, 690, 7, "#5a3a1e"), circ(1145, 690, 7, "#5a3a1e"),
            # right drawer with a small knob
            wood_panel(1325, 614, 340, 150, "stright", "#c89058", "#b07843"),
            circ(1495, 690, 13, "#e6bd5c", stroke="#a87a20", sw=2)]
    # lamp and a vase
    shade = lin("stlamp", [(0, "#fff1c8"), (1, "#f2cf8a")])
    lg = rad("stlampg", [(0, "#fff6d8", 0.75), (1, "#fff6d8", 0)])
    out += [circ(1030, 430, 170, lg), ell(1030, 552, 60, 12, "#8a5a30"), rect(1022, 440, 16, 112, "#8a5a30"),
            path("M960,450 L1100,450 L1070,360 L990,360 Z", shade, stroke="#d9b072", sw=3),
            path("M1540,552 Q1510,500 1545,470 L1575,470 Q1610,500 1580,552 Z", "#7fa7c8"),
            path("M1560,470 Q1550,420 1530,400", "none", stroke="#5a8a4a", sw=5),
            path("M1560,470 Q1575,410 1600,395", "none", stroke="#5a8a4a", sw=5),
            circ(1528, 396, 14, "#ff9bb0"), circ(1602, 392, 14, "#ffc4a0")]
    return out


R_WL_OPEN = wl_shift((915, 600, 400, 200))


def wl_open():
    """The left drawer pulled out, its handle on: the dark inside above its nearer front."""
    g = lin("wlh", [(0, "#fde9a8"), (1, "#b5862a")])
    return wl_place([rect(935, 614, 360, 30, "#3a2616"),
                    wood_panel(925, 636, 380, 150, "stlefto", "#ebb677", "#d39a5e"),
                    rect(1080, 706, 14, 16, "#b5862a"), rect(1140, 706, 14, 16, "#b5862a"),
                    rect(1066, 692, 108, 22, g, rx=11, stroke="#9c7020", sw=2)])


R_WL_KEY = wl_shift((1076, 606, 100, 32))


def wl_key():
    """Key A1 in the open drawer, seen over its front from the wall, its orange A1 tag beside it (the letters too
    small to read from here)."""
    return wl_place([path("M1126,624 Q1140,616 1152,620", "none", stroke="#8a6a4a", sw=2),
                     circ(1160, 620, 10, "#e07a3f", stroke="#ffffff", sw=2),
                     group(key_a1(), "translate(1110 625) rotate(-4) scale(0.22)")])


R_WL_HANDLE = wl_shift((1060, 664, 110, 50))


def wl_handle():
    g = lin("wlh", [(0, "#fde9a8"), (1, "#b5862a")])
    return wl_place([rect(1078, 684, 14, 16, "#b5862a"), rect(1138, 684, 14, 16, "#b5862a"),
                     rect(1066, 670, 98, 20, g, rx=10, stroke="#9c7020", sw=2)])


# ================================================================ zoom views: common backgrounds
def zoom_wall(floor_y):
    return wall_bg(A, floor_y=floor_y, key="z")


# ---------------------------------------------------------------- zoom_flowerpot
def fp_bg():
    out = [rect(0, 0, W, 620, lin("fpwall", [(0, A["wall_top"]), (1, A["wall_bot"])], 0, 0, 0, 620, user=True))]
    for x in range(60, W, 300):
        out.append(rect(x, 0, 92, 560, A["stripe"], op=0.35))
    out.append(floor(A, 620, key="fp"))
    out += [rect(0, 560, W, 60, A["base"]), rect(0, 560, W, 10, "#ffffff", op=0.25),
            rect(0, 620, W, 40, "#000000", op=0.12)]
    return "".join(out)


def zoom_flowerpot():
    out = [fp_bg()]
    # the big pot, pulled a little aside, at the left; the gap behind it
    out.append(plant_pot(600, 1180, 2.2, key="zpot"))
    out.append(vignette())
    return out


def fp_handle():
    return "".join([shadow(1584, 878, 170, 18, 0.3),
                    group(drawer_handle(), "translate(1580 830) rotate(-8) scale(1.7)")])


def fp_empty():
    cl = clip("fpclip", rect(*R_FP_HANDLE, "#000"))
    base = zoom_flowerpot()
    return group(base, clip=cl)


# ---------------------------------------------------------------- zoom_sidetable
# The table is drawn in its own coordinates and set into the close-up small enough that the whole oval mirror above
# it, the lamp and the vase the wall shows stand in the view below the banner strip, its feet on the floor.
ST_S, ST_X, ST_Y = 0.52, 505, 614   # the open drawer pulls out left of the back arrow
ST_FLOOR = 1170


def st_place(x, y, w=0, h=0):
    """A rectangle of the table's own coordinates as it lies in the close-up."""
    return (round(x * ST_S + ST_X), round(y * ST_S + ST_Y), round(w * ST_S), round(h * ST_S))


def st_group(inner):
    return group(inner, f"translate({ST_X} {ST_Y}) scale({ST_S})")


R_ST_HANDLE = st_place(740, 505, 240, 100)
R_ST_OPEN = st_place(390, 300, 960, 730)


def st_table():
    top = lin("zsttop", [(0, "#d9a36b"), (1, "#b57c46")])
    body = lin("zstbody", [(0, "#b57c46"), (1, "#94633a")])
    return "".join([
        # the apron ends above the close-up's back arrow: only the legs and the floor lie behind it
        rect(400, 790, 90, 370, body), rect(2200, 790, 90, 370, body),
        rect(360, 290, 1970, 510, body, stroke="#7d5231", sw=4),
        rect(300, 200, 2090, 96, top, rx=16, stroke="#8a5a30", sw=4), glint(316, 210, 2058, 16, 0.28, rx=8),
        # right drawer with its knob
        wood_panel(1380, 340, 900, 410, "zstr", "#c89058", "#ad7442", rx=14),
        circ(1830, 545, 36, rad("zknob", [(0, "#fff4c0"), (0.5, "#f0c860"), (1, "#a87a20")], 0.35, 0.35, 0.7),
          stroke="#a87a20", sw=3),
    ])


def st_on_top():
    """What stands on the table and hangs above it, as on the wall: the oval mirror, the lamp, the vase."""
    mir = lin("zstmir", [(0, "#eef6f8"), (1, "#bcd3da")], 0, 0, 1, 1)
    shade = lin("zstlamp", [(0, "#fff1c8"), (1, "#f2cf8a")])
    glow = rad("zstlampg", [(0, "#fff6d8", 0.75), (1, "#fff6d8", 0)])
    vase = lin("zstvase", [(0, "#9cc0dc"), (1, "#5f8aae")], 0, 0, 1, 0)
    return "".join([
        # the oval mirror on the wall above the table, its light streaks at the upper left as on the wall
        ell(1344, 40, 340, 420, "#c08650", stroke="#8a5a30", sw=4), ell(1344, 40, 306, 386, mir),
        group([path("M1170,-230 L1260,-270 L1090,170 L1050,130 Z", "#ffffff", op=0.45),
               path("M1350,-310 L1390,-326 L1190,230 L1166,210 Z", "#ffffff", op=0.3)],
              clip=clip("zstmirc", ell(1344, 40, 306, 386, "#000"))),
        # the lamp at the left
        circ(820, 300, 300, glow),
        ell(820, 476, 110, 20, "#8a5a30"), rect(806, 290, 28, 186, "#8a5a30"),
        path("M690,300 L950,300 L900,150 L740,150 Z", shade, stroke="#d9b072", sw=4),
        rect(690, 292, 260, 10, "#e7bd76", rx=5),
        # the vase with two flowers at the right
        shadow(1880, 478, 90, 12, 0.25),
        path("M1830,478 Q1780,390 1845,330 L1915,330 Q1980,390 1930,478 Z", vase, stroke="#4f7698", sw=3),
        rect(1840, 318, 80, 16, "#7fa7c8", rx=8),
        path("M1870,324 Q1850,250 1805,212", "none", stroke="#5a8a4a", sw=8),
        path("M1885,324 Q1905,240 1955,205", "none", stroke="#5a8a4a", sw=8),
        circ(1800, 206, 28, "#ff9bb0"), circ(1800, 206, 11, "#ffe27a"),
        circ(1960, 198, 28, "#ffc4a0"), circ(1960, 198, 11, "#ffe27a"),
    ])


def st_left_closed():
    return "".join([
        wood_panel(420, 340, 900, 410, "zstl", "#f0bd80", "#d59c5f", rx=14),
        circ(790, 545, 14, "#5a3a1e", stroke="#f6d3a0", sw=3), circ(930, 545, 14, "#5a3a1e", stroke="#f6d3a0", sw=3),
    ])


def st_bg():
    return "".join([zoom_wall(ST_FLOOR)])


def zoom_sidetable():
    # st_on_top is drawn where it stood around a table at 3/4 size at (336, 330); brought into the table's own frame
    on_top = group(st_on_top(), "scale(1.33333) translate(-336 -330)")
    return [st_bg(), st_group([ell(1345, 1165, 1013, 40, "#2a1a0c", op=0.22), on_top, st_table(), st_left_closed()]),
            vignette()]


def st_handle_fitted():
    return st_group([shadow(860, 585, 110, 10, 0.25), group(drawer_handle(), "translate(860 545)")])


def st_open(with_key):
    inner = lin("zstin", [(0, "#b0804f"), (1, "#e7c595")])
    out = [rect(420, 340, 900, 410, "#3a2717"),
           # the drawer pulled out: sides, bottom, back
           path("M440,360 L1300,360 L1345,640 L395,640 Z", inner),
           path("M395,640 L440,360 L470,360 L430,640 Z", "#c8955e"),
           path("M1345,640 L1300,360 L1270,360 L1310,640 Z", "#c8955e"),
           rect(440, 360, 860, 28, "#9a6a3c")]
    if with_key:
        # key A1 as its card shows it, the A1 tag on its string lying in the drawer beside the key
        out.append(item("key_A1", 735, 362, 300))
    out += [shadow(870, 1020, 480, 16, 0.3),
            wood_panel(395, 630, 950, 380, "zstlf", "#f0bd80", "#d59c5f", rx=14),
            glint(410, 640, 920, 12, 0.3, rx=6),
            shadow(870, 870, 130, 12, 0.25), group(drawer_handle(), "translate(870 825) scale(1.15)")]
    return st_group(out)


# ---------------------------------------------------------------- zoom_corner
CX = 1560
CORNER_K = 700 / (CORNER_X - 1960)   # the close-up's scale: outlet A (x 1960 on the wall) stands at x 860


def corner_bg():
    wall = lin("zcwall", [(0, A["wall_top"]), (1, A["wall_bot"])], 0, 0, 0, 820, user=True)
    side = lin("zcside", [(0, "#e4d2ae"), (1, "#d2bc94")], 0, 0, 0, 1150, user=True)
    fl = lin("zcfloor", [(0, A["floor_top"]), (1, A["floor_bot"])], 0, 820, 0, H, user=True)
    out = [rect(0, 0, W, H, wall)]
    # the wall's striped paper, as the wall view has it, seen this much nearer
    for x in range(60, CORNER_X, 150):
        x0, x1 = CX + (x - CORNER_X) * CORNER_K, CX + (x + 46 - CORNER_X) * CORNER_K
        if x1 > 0:
            out.append(rect(round(max(0, x0)), 0, round(min(CX, x1) - max(0, x0)), 770, A["stripe"], op=0.35))
    out += [path(f"M{CX},0 L{W},0 L{W},1150 L{CX},820 Z", side),
           path(f"M0,820 L{CX},820 L{W},1150 L{W},{H} L0,{H} Z", fl)]
    for y in (880, 960, 1060, 1190):
        x_end = CX + (y - 820) * (W - CX) / 330.0
        out.append(line(0, y, min(W, x_end), y, A["seam"], 3, op=0.3))
    for x in (300, 900, 1400):
        out.append(line(x, 820, x - 60, H, A["seam"], 3, op=0.22))
    for i in range(1, 5):
        t = i / 5
        out.append(line(CX + (W - CX) * t, 820 + 330 * t, CX + (W - CX) * t - 100, H, A["seam"], 3, op=0.2))
    out += [rect(0, 770, CX, 50, A["base"]), rect(0, 770, CX, 8, "#ffffff", op=0.25),
            path(f"M{CX},770 L{W},1080 L{W},1150 L{CX},820 Z", A["base_dark"]),
            line(CX, 0, CX, 820, "#bfa67c", 5, op=0.8)]
    return "".join(out)


def outlet_open():
    box = lin("olbox", [(0, "#7a7266"), (1, "#5b544b")])
    out = [rect(860, 360, 280, 380, "#d8cfbf", rx=10), rect(882, 384, 236, 332, box, rx=6),
           rect(890, 560, 220, 14, "#bfb6a6")]
    for y in (420, 596):
        out += [rect(925, y, 150, 110, "#f1ece1", rx=14, stroke="#b8af9f", sw=3),
                rect(965, y + 28, 14, 44, "#3b352e", rx=4), rect(1021, y + 28, 14, 44, "#3b352e", rx=4)]
    out += [path("M900,700 Q930,650 960,710", "none", stroke="#d4493a", sw=7),
            path("M1100,700 Q1070,640 1040,710", "none", stroke="#e7e2d6", sw=7)]
    return "".join(out)


R_PLUG = (890, 400, 240, 842)


def outlet_plug(kind):
    """A white cord plugged into the upper socket of outlet A, hanging down to the floor: the cleaner's own, its
    small plug, or the extension cord fitted to it, its larger plug."""
    d = "M1000,520 C1000,640 1050,760 1030,1242"
    plug = (948, 440, 104, 84) if kind == "vacuum" else (932, 426, 136, 100)
    x, y, w, _ = plug
    return "".join([path(d, "none", stroke=cords.EDGE, sw=30, extra='stroke-linecap="round"'),
                    path(d, "none", stroke=cords.CORE, sw=23, extra='stroke-linecap="round"'),
                    rect(*plug, cords.PLUG, rx=20, stroke=cords.PLUG_EDGE, sw=5),
                    rect(x + 14, y + 10, w - 28, 16, "#ffffff", rx=8, op=0.35)])


def outlet_cover():
    plate = lin("olplate", [(0, "#ffffff"), (1, "#ebe4d4")], 0, 0, 1, 1)
    out = [rect(862, 366, 280, 380, "#000000", rx=18, op=0.12),
           rect(860, 360, 280, 380, plate, rx=18, stroke="#cfc3aa", sw=3),
           rect(872, 372, 256, 12, "#ffffff", rx=6, op=0.8)]
    for y in (430, 600):
        out += [rect(930, y, 140, 100, "#f4efe5", rx=14, stroke="#cfc3aa", sw=3),
                rect(965, y + 26, 14, 44, "#6b6257", rx=4), rect(1021, y + 26, 14, 44, "#6b6257", rx=4)]
    for x, y in SCREWS:
        out.append(circ(x, y, 17, "#d9cfbd"))  # screw holes
    return "".join(out)


def screw(i):
    x, y = SCREWS[i]
    g = rad("scr", [(0, "#ffffff"), (0.5, "#c8ced8"), (1, "#7c8592")], 0.35, 0.35, 0.75)
    ang = [20, 70, 110, 160][i]
    return "".join([circ(x + 2, y + 3, 20, "#000000", op=0.2), circ(x, y, 20, g, stroke="#6b727d", sw=2),
                    group(rect(x - 14, y - 3, 28, 6, "#5b626d", rx=2), f"rotate({ang} {x} {y})")])


def zoom_corner():
    return [corner_bg(), outlet_open(), outlet_cover(), vignette()]


def corner_sand():
    return sand_pile(1530, 1020, 700, 250, key="zcs")


def corner_leftover_sand():
    """What the cleaner left: loose grains and a few small clumps where the pile stood, thinning out at its edge."""
    out = loose_grains(7, 140, 1530, 1005, 340, 50, 2, 3, second="#b8955a")
    for x, y, r in [(1300, 1000, 14), (1720, 1020, 18), (1610, 985, 10), (1420, 1030, 9)]:
        out.append(path(f"M{x - r * 1.6},{y + r * 0.4} Q{x},{y - r} {x + r * 1.6},{y + r * 0.4} Z", "#e3c58a",
                        stroke="#c29c5e", sw=2))
    return "".join(out)


def corner_ring():
    cl = clip("zcclip1", rect(*R_SAND, "#000"))
    return group([corner_bg(), corner_leftover_sand(), item("ring_dirty", 1463, 920, 136), vignette()], clip=cl)


def corner_empty():
    cl = clip("zcclip2", rect(*R_SAND, "#000"))
    return group([corner_bg(), corner_leftover_sand(), vignette()], clip=cl)


# ---------------------------------------------------------------- zoom_bed (under the bed)
BED_RAIL_Y = 340   # the bed's side rail, its quilt's hem above it, all below the banner strip


def fluff(cx, cy, r, seed):
    """A dust bunny: a soft grey tuft of overlapping wisps with a few loose hairs."""
    import random
    rnd = random.Random(seed)
    out = [ell(cx, cy + r * 0.35, r * 1.25, r * 0.3, "#1e140c", op=0.3),
           ell(cx, cy, r, r * 0.62, "#8d8274", op=0.8)]
    for _ in range(11):
        a = rnd.random() * 2 * math.pi
        d = r * (0.55 + rnd.random() * 0.4)
        out.append(circ(round(cx + d * math.cos(a), 1), round(cy + d * 0.6 * math.sin(a) - r * 0.08, 1),
                        round(r * (0.28 + rnd.random() * 0.22), 1), "#a89c8b", op=0.75))
    out.append(ell(cx - r * 0.2, cy - r * 0.22, r * 0.5, r * 0.26, "#c9bead", op=0.6))
    for _ in range(6):
        a = rnd.random() * 2 * math.pi
        x0, y0 = cx + r * 0.8 * math.cos(a), cy + r * 0.5 * math.sin(a)
        x1, y1 = cx + r * 1.35 * math.cos(a + 0.3), cy + r * 0.85 * math.sin(a + 0.3)
        out.append(path(f"M{x0:.0f},{y0:.0f} Q{(x0 + x1) / 2 + r * 0.2:.0f},{(y0 + y1) / 2 - r * 0.2:.0f} {x1:.0f},{y1:.0f}",
                        "none", stroke="#b7ab99", sw=3, op=0.7, extra='stroke-linecap="round"'))
    return "".join(out)


def lost_sock(cx, cy):
    """A striped sock lost under the bed, lying flat."""
    d = "M-120,-30 L40,-34 Q70,-36 80,-8 L96,40 Q104,70 72,72 L20,72 Q-6,72 4,46 L10,24 L-120,24 Z"
    out = [ell(10, 70, 130, 14, "#1e140c", op=0.35), path(d, "#d9b0a2", stroke="#9c7264", sw=3)]
    for x in (-90, -50, -10):
        out.append(rect(x, -31, 16, 55, "#b46a5c", op=0.85))
    out += [rect(-126, -34, 22, 62, "#eadbd0", rx=6, stroke="#9c7264", sw=3),
            path("M30,62 Q60,70 90,46", "none", stroke="#b46a5c", sw=8, op=0.7)]
    return group(out, f"translate({cx} {cy}) rotate(-8)")


def old_book(cx, cy):
    """A paperback dropped under the bed long ago, dusty."""
    out = [ell(0, 40, 190, 22, "#1e140c", op=0.35),
           path("M-170,-10 L150,-40 L180,20 L-140,52 Z", "#6f8fae", stroke="#47627d", sw=3),
           path("M-140,52 L180,20 L180,34 L-140,66 Z", "#efe6d2", stroke="#b8ad95", sw=2),
           path("M-120,8 L120,-16", "none", stroke="#e9d9a8", sw=6, op=0.7),
           path("M-170,-10 L150,-40 L180,20 L-140,52 Z", "#b7ab99", op=0.25)]
    return group(out, f"translate({cx} {cy})")


def bed_bg():
    ry = BED_RAIL_Y
    back = lin("zbback", [(0, "#3a2b20"), (1, "#4e3a2a")], 0, ry + 80, 0, 660, user=True)
    fl = lin("zbfloor", [(0, "#5a4129"), (0.4, "#7e5a38"), (1, "#a87a4c")], 0, 660, 0, H, user=True)
    out = [rect(0, 0, W, H, back), rect(0, 600, W, 60, "#2e2118"),
           rect(0, 660, W, H - 660, fl)]
    for y in (700, 760, 850, 980, 1150):
        out.append(line(0, y, W, y, "#3f2c1b", 3, op=0.35))
    for x in range(0, W + 1, 240):
        out.append(line(1344 + (x - 1344) * 0.35, 660, x, H, "#3f2c1b", 3, op=0.2))
    # the bed's underside, slats, rail and the quilt's hem hanging over it
    out += [rect(0, 0, W, ry + 10, "#4a3424")]
    for x in range(80, W, 260):
        out.append(rect(x, ry - 90, 170, 90, "#5e4430", rx=6))
    out += [rect(0, ry, W, 80, lin("zbrail", [(0, "#c28a52"), (1, "#8a5a30")])),
            rect(0, ry + 74, W, 6, "#000000", op=0.3),
            rect(0, 0, W, ry - 120, lin("zbquilt", [(0, "#f2b995"), (1, "#d98f6a")], 0, 0, 0, ry - 120, user=True))]
    hem = ry - 120
    scal = f"M0,{hem} " + " ".join(f"Q{x + 60},{hem + 55} {x + 120},{hem}" for x in range(0, W, 120)) + f" L{W},0 L0,0 Z"
    out += [path(scal, lin("zbquilt2", [(0, "#f2b995"), (1, "#d98f6a")])),
            path(" ".join(f"M{x + 20},{hem + 4} Q{x + 60},{hem + 40} {x + 100},{hem + 4}" for x in range(0, W, 120)),
                 "none", stroke="#fbd7bc", sw=4, op=0.6),
            line(0, hem - 30, W, hem - 30, "#c9785a", 4, op=0.4)]
    legs = lin("zbleg", [(0, "#9c6a3c"), (1, "#6b4526")], 0, 0, 1, 0)
    out += [rect(180, ry + 80, 110, 1120 - ry - 80, legs), rect(2400, ry + 80, 110, 1120 - ry - 80, legs),
            shadow(235, 1125, 90, 14, 0.35), shadow(2455, 1125, 90, 14, 0.35)]
    # what lies under a bed: dust, a lost sock, a dropped book, a coin
    out += [old_book(2020, 760), lost_sock(560, 1000),
            ell(880, 858, 26, 9, "#1e140c", op=0.35), ell(880, 852, 24, 10, "#d9b24a", stroke="#9c7a22", sw=2),
            fluff(420, 760, 44, 1), fluff(760, 700, 28, 2), fluff(1850, 880, 50, 3), fluff(2230, 990, 38, 4),
            fluff(1500, 1010, 30, 5), fluff(980, 1120, 36, 6)]
    return "".join(out)


def zoom_bed():
    lg = rad("zblight", [(0, "#fff2d0", 0.22), (1, "#fff2d0", 0)])
    return [bed_bg(), ell(1330, 820, 700, 260, lg), vignette()]


def bed_driver():
    return "".join([shadow(1330, 850, 210, 26, 0.4), group(driver_handle(), "translate(1330 800) rotate(-10) scale(1.35)")])


def bed_empty():
    lg = rad("zblight", [(0, "#fff2d0", 0.22), (1, "#fff2d0", 0)])
    cl = clip("zbclip", rect(*R_BED_DRIVER, "#000"))
    return group([bed_bg(), ell(1330, 820, 700, 260, lg),
              vignette()], clip=cl)


# ---------------------------------------------------------------- zoom_bin (inside the waste bin)
def bin_bg():
    out = [floor(A, 0, key="zbn")]
    rim = lin("zbnrim", [(0, "#f8dfae"), (1, "#d4aa6a")], 0, 0, 1, 1)
    inner = rad("zbnin", [(0, "#b68d5a"), (0.7, "#7b5a38"), (1, "#4a3422")], 0.5, 0.58, 0.6)
    bin_ = [ell(1344, 660, 700, 520, "#2a1a0c", op=0.25),
            ell(1344, 630, 660, 490, rim, stroke="#a9824c", sw=5),
            ell(1344, 640, 600, 440, inner)]
    for r in range(0, 360, 15):
        a = math.radians(r)
        bin_.append(line(round(1344 + 600 * math.cos(a), 1), round(640 + 440 * math.sin(a), 1),
                     round(1344 + 390 * math.cos(a), 1), round(710 + 270 * math.sin(a), 1), "#5a4028", 3, op=0.35))
    bin_ += [ell(1344, 710, 390, 270, lin("zbnbot", [(0, "#9c7548"), (1, "#c49a64")]), stroke="#6b4b2c", sw=3),
             ell(1344, 630, 660, 490, "none", stroke="#fff0cf", sw=4, op=0.5)]
    # crumpled paper, not usable
    bin_ += [crumpled(930, 600, 66, 11, "#efeae0"), crumpled(1770, 800, 54, 12, "#e6ebf0"),
             crumpled(1660, 470, 40, 13, "#f3ecd8")]
    # the basket a little smaller than the view and raised, its rim clear of the banner strip and its shadow
    # ending above the back arrow, which sits on the bare floor
    out.append(group(bin_, f"translate(1344 {BIN_Y}) scale({BIN_S}) translate(-1344 -640)"))
    return "".join(out)


def crumpled(cx, cy, r, seed, col):
    """A ball of crumpled paper: a lumpy outline, creases running in from its edge, a shade on its far side."""
    import random
    rnd = random.Random(seed)
    pts = []
    for k in range(14):
        a = k * 2 * math.pi / 14
        d = r * (0.82 + rnd.random() * 0.3)
        pts.append((cx + d * math.cos(a), cy + d * 0.9 * math.sin(a)))
    d_ = "M" + " L".join(f"{x:.0f},{y:.0f}" for x, y in pts) + " Z"
    out = [ell(cx + r * 0.15, cy + r * 0.8, r * 0.95, r * 0.25, "#2a1a0c", op=0.3),
           path(d_, col, stroke="#b9b1a2", sw=3),
           path(f"M{cx - r * 0.2:.0f},{cy + r * 0.9:.0f} Q{cx + r * 0.9:.0f},{cy + r * 0.6:.0f} {cx + r * 0.85:.0f},{cy - r * 0.3:.0f}"
                f" Q{cx + r * 0.5:.0f},{cy + r * 0.4:.0f} {cx - r * 0.2:.0f},{cy + r * 0.9:.0f} Z", "#9d968a", op=0.35)]
    for k in range(0, 14, 2):
        x0, y0 = pts[k]
        mx, my = cx + (x0 - cx) * 0.35 + (rnd.random() - 0.5) * r * 0.3, cy + (y0 - cy) * 0.35 + (rnd.random() - 0.5) * r * 0.3
        nx, ny = pts[(k + 3) % 14]
        out.append(path(f"M{x0:.0f},{y0:.0f} L{mx:.0f},{my:.0f} L{cx + (nx - cx) * 0.6:.0f},{cy + (ny - cy) * 0.6:.0f}",
                        "none", stroke="#a39b8d", sw=3, op=0.75, extra='stroke-linejoin="round"'))
    out.append(path(f"M{cx - r * 0.6:.0f},{cy - r * 0.3:.0f} Q{cx - r * 0.3:.0f},{cy - r * 0.7:.0f} {cx + r * 0.2:.0f},{cy - r * 0.65:.0f}",
                    "none", stroke="#ffffff", sw=5, op=0.6, extra='stroke-linecap="round"'))
    return "".join(out)


def zoom_bin():
    return [bin_bg(), vignette()]


def bin_cloth():
    x, y = 1340, BIN_Y + 70 * BIN_S   # the middle of the bin's bottom
    return "".join([shadow(x, y + 40, 240, 40, 0.3), group(cloth_body(), f"translate({x} {y:g}) rotate(-6) scale(1.05)")])


def bin_empty():
    cl = clip("zbnclip", rect(*R_BIN_CLOTH, "#000"))
    return group([bin_bg(), vignette()], clip=cl)


# ================================================================ item pictures (256 x 256)
def icon(fn, scale, rot=0):
    def draw():
        bg = rad("icbg", [(0, "#fffaf0"), (1, "#f1e2c4")])
        return [rect(8, 8, 240, 240, bg, rx=36, stroke="#d8c29a", sw=4),
                group(fn(), f"translate(128 128) rotate({rot}) scale({scale})")]
    return draw


def build():
    full(D + "wall_front", "Room A north wall: door A (closed, without its lock), hasp, flower pot", wall_front)
    overlay(D + "wall_front_door_open", "Door A open: the doorway with the dim green living room beyond", R_DOOR_OPEN, door_open)
    overlay(D + "wall_front_lockA1_locked", "Lock A1 locked (closed padlock on the hasp)", R_LOCK, lock_locked)
    overlay(D + "wall_front_lockA1_unlocked", "Lock A1 unlocked (strap swung down, the open padlock hung from the staple)",
            R_LOCK_OPEN, lock_unlocked)
    full(D + "wall_right", "Room A east wall: desk A with top drawer (lock A2), six light buttons, lower door; a print, a book shelf and a peg rail right of it", wall_right)
    lx, ly, lw, lh = DESK_LAMP
    overlay(D + "wall_right_lamp_lit", "The table lamp on desk A lit, once the house has power", (lx + WR_DX, ly, lw, lh),
            lambda: wr_place(desk_lamp(True)))
    for i in range(6):
        overlay(D + f"wall_right_light{i + 1}_lit", f"Desk light {i + 1} lit, seen from the wall", wr_shift(R_WR_LIGHT[i]),
                lambda i=i: wr_place(wr_light(i)))
    overlay(D + "wall_right_top_open", "The desk's top drawer open, seen from the wall", wr_shift(R_WR_TOP_OPEN),
            lambda: wr_place(wr_top_open()))
    overlay(D + "wall_right_top_handle", "The stair-box handle in the desk's open top drawer, seen from the wall",
            wr_shift(R_WR_TOP_HANDLE), lambda: wr_place(wr_top_handle()))
    overlay(D + "wall_right_lower_open", "The desk's lower door open, seen from the wall", wr_shift(R_WR_LOWER_OPEN),
            lambda: wr_place(wr_lower_open()))
    overlay(D + "wall_right_lower_cleaner", "The cleaner inside the desk's open lower door, seen from the wall",
            wr_shift(R_WR_LOWER_CLEANER), lambda: wr_place(wr_lower_cleaner()))
    full(D + "wall_back", "Room A south wall: bed with a rug before it, waste bin, corner with outlet A (no sand)", wall_back)
    overlay(D + "wall_back_outlet_open", "Outlet A with its cover off, seen from the wall", R_WB_OUTLET_OPEN,
            wb_outlet_open)
    overlay(D + "wall_back_plug_vacuum", "The cleaner's cord in outlet A, seen from the wall", R_WB_PLUG,
            lambda: wb_plug("vacuum"))
    overlay(D + "wall_back_plug_extension", "The extension cord in outlet A, seen from the wall", R_WB_PLUG,
            lambda: wb_plug("extension"))
    overlay(D + "wall_back_sand", "The pile of sand in the corner, seen from the wall", R_WB_SAND, wb_sand)
    overlay(D + "wall_back_ring", "The dirty ring on the floor where the sand was, seen from the wall", R_WB_RING, wb_ring)
    full(D + "wall_left", "Room A west wall: side table, left drawer without handle, right drawer; a flower print and a small shelf left of it", wall_left)
    overlay(D + "wall_left_open", "The left drawer open, seen from the wall", R_WL_OPEN, wl_open)
    overlay(D + "wall_left_open_key", "Key A1 in the side table's open left drawer, seen from the wall", R_WL_KEY, wl_key)
    overlay(D + "wall_left_handle", "The handle fitted on the side table's left drawer, seen from the wall", R_WL_HANDLE, wl_handle)

    full(D + "zoom_flowerpot", "Close-up behind the flower pot (the spot is empty)", zoom_flowerpot)
    overlay(D + "zoom_flowerpot_handle", "The drawer handle lying behind the pot", R_FP_HANDLE, fp_handle)
    overlay(D + "zoom_flowerpot_empty", "Handle taken: the same spot empty (patch)", R_FP_HANDLE, fp_empty)

    full(D + "zoom_sidetable", "Close-up of the side table: left drawer without handle", zoom_sidetable)
    overlay(D + "zoom_sidetable_handle", "Handle fitted on the left drawer", R_ST_HANDLE, st_handle_fitted)
    overlay(D + "zoom_sidetable_open_key", "Left drawer open with key_A1 inside", R_ST_OPEN, lambda: st_open(True))
    overlay(D + "zoom_sidetable_open_empty", "Left drawer open, empty", R_ST_OPEN, lambda: st_open(False))

    full(D + "zoom_desk", "Close-up of desk A: top drawer, six empty button sockets, lower door closed", zoom_desk)
    for i in range(6):
        overlay(D + f"zoom_desk_button{i + 1}_unlit", f"Light button {i + 1} unlit", R_BTN[i], lambda i=i: dz_group(light_button(LIGHT_X[i], False)))
        overlay(D + f"zoom_desk_button{i + 1}_lit", f"Light button {i + 1} lit", R_BTN[i], lambda i=i: dz_group(wr_light(i)))
    overlay(D + "zoom_desk_lower_open_cleaner", "Lower door open with the cleaner inside", R_DESK_LOWER, lambda: desk_lower_open(True))
    overlay(D + "zoom_desk_lower_open_empty", "Lower door open, empty", R_DESK_LOWER, lambda: desk_lower_open(False))
    overlay(D + "zoom_desk_top_locked", "Top drawer closed and locked (lock A2 keyhole)", R_DESK_TOP_CLOSED,
            lambda: dz_group(desk_top_drawer_closed()))
    overlay(D + "zoom_desk_top_open_handle", "Top drawer open with the stair-box handle", R_DESK_TOP, lambda: desk_top_open(True))
    overlay(D + "zoom_desk_top_open_empty", "Top drawer open, empty", R_DESK_TOP, lambda: desk_top_open(False))
    overlay(D + "zoom_desk_lamp_lit", "The table lamp lit, once the house has power", dz(*DESK_LAMP),
            lambda: dz_group(desk_lamp(True)))

    full(D + "zoom_corner", "Close-up of the corner: outlet A with its cover (no screws), bare floor", zoom_corner)
    for i in range(4):
        overlay(D + f"zoom_corner_screw{i + 1}", f"Outlet A screw {i + 1} in place", R_SCREW[i], lambda i=i: screw(i))
    overlay(D + "zoom_corner_outlet_cover", "Outlet A cover plate (closed, screw holes)", R_OUTLET, outlet_cover)
    overlay(D + "zoom_corner_outlet_open", "Outlet A cover removed: box with two sockets", R_OUTLET, outlet_open)
    overlay(D + "zoom_corner_plug_vacuum", "The cleaner's own cord plugged into outlet A", R_PLUG,
            lambda: outlet_plug("vacuum"))
    overlay(D + "zoom_corner_plug_extension", "The extension cord (on the cleaner) plugged into outlet A", R_PLUG,
            lambda: outlet_plug("extension"))
    overlay(D + "zoom_corner_sand", "The pile of sand in the corner", R_SAND, corner_sand)
    overlay(D + "zoom_corner_ring", "Sand cleared: the dirty ring lying on the floor (patch)", R_SAND, corner_ring)
    overlay(D + "zoom_corner_empty", "Sand cleared, ring taken: bare floor with a few grains (patch)", R_SAND, corner_empty)

    full(D + "zoom_bed", "Under the bed (the spot is empty)", zoom_bed)
    overlay(D + "zoom_bed_driver", "The driver handle lying under the bed", R_BED_DRIVER, bed_driver)
    overlay(D + "zoom_bed_empty", "Driver handle taken: the spot empty (patch)", R_BED_DRIVER, bed_empty)

    full(D + "zoom_bin", "Inside the waste bin (bottom empty)", zoom_bin)
    overlay(D + "zoom_bin_cloth", "The yellow cleaning cloth at the bottom of the bin", R_BIN_CLOTH, bin_cloth)
    overlay(D + "zoom_bin_empty", "Cloth taken: the bottom empty (patch)", R_BIN_CLOTH, bin_empty)

