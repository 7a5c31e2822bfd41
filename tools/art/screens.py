"""The title's background and ribbon, the endings, the end roll's backdrop with the six rooms in small frames, and
the game's own house ads (the banner strip and the two full-screen cards; their words are drawn by the game)."""
from svg import W, H, rect, circ, ell, path, text, lin, rad, clip, group, full, part, picture_body
from flower import revived_plant

STARS = ((300, 140, 4), (520, 260, 3), (780, 120, 5), (1900, 120, 3), (2450, 360, 4), (1650, 240, 3),
         (1050, 90, 3), (2580, 150, 3), (160, 330, 3))


# How the one house looks in each light: roof, walls, windows, door.
TITLE_LOOK = {"key": "t", "roof": [(0, "#7a3e2e"), (1, "#54281d")], "wall": [(0, "#f3e2c4"), (1, "#d9bf98")],
              "win": [(0, "#fff2b0"), (1, "#f2b84b")], "door": [(0, "#7a4a28"), (1, "#7a4a28")], "chimney": "#6e3a2b",
              "eaves": "#3e1d16", "frame": "#8a5a3b", "sill": "#c9a77a", "step": "#5a3a24"}
NIGHT_LOOK = {"key": "n", "roof": [(0, "#3a2632"), (1, "#231620")], "wall": [(0, "#4a4054"), (1, "#2f2838")],
              "win": [(0, "#fff2b0"), (1, "#e8a44b")], "door": [(0, "#fff2b0"), (1, "#e8a44b")], "chimney": "#2e1f2a",
              "eaves": "#1a1016", "frame": "#3c3344", "sill": "#5a4c60", "step": "#2a2030"}
DAWN_LOOK = {"key": "d", "roof": [(0, "#b0604a"), (1, "#83402f")], "wall": [(0, "#fff0d8"), (1, "#f0d2a8")],
             "win": [(0, "#eef6ff"), (0.6, "#b8d4ee"), (1, "#ffd9b0")], "door": [(0, "#8a5630"), (1, "#6e4022")], "chimney": "#8a4a36",
             "eaves": "#5a2a1e", "frame": "#a0704a", "sill": "#d9b88a", "step": "#7a5a3a"}
HOUSE_X, HOUSE_Y = 904, 360    # where the title stands the house; the endings set it elsewhere at their own size


def house(look):
    """The game's one house: a roof with its eaves, a chimney, five windows and a round attic one, the door and
    its step. Drawn at the title's place; the endings move and scale it."""
    k = look["key"]
    win = rad(k + "HouseWin", look["win"], 0.5, 0.5, 0.7)
    x0, y0 = HOUSE_X, HOUSE_Y
    out = [path(f"M{x0 - 60} {y0 + 260} L{x0 + 440} {y0 - 40} L{x0 + 940} {y0 + 260} Z", lin(k + "HouseRoof", look["roof"])),
           rect(x0, y0 + 250, 880, 460, lin(k + "HouseWall", look["wall"])),
           rect(x0 + 640, y0 + 40, 90, 150, look["chimney"])]
    for wx, wy in ((70, 300), (350, 300), (630, 300), (70, 510), (630, 510)):
        out += [rect(x0 + wx, y0 + wy, 180, 140, win, 10),
                path(f"M{x0 + wx + 90} {y0 + wy} v140 M{x0 + wx} {y0 + wy + 70} h180", "none", stroke=look["frame"], sw=10)]
    # the eaves' edge and the windows' sills give the house its depth
    out += [path(f"M{x0 - 60} {y0 + 260} L{x0 + 440} {y0 - 40} L{x0 + 940} {y0 + 260} L{x0 + 910} {y0 + 272} "
                 f"L{x0 + 440} {y0 - 8} L{x0 - 30} {y0 + 272} Z", look["eaves"]),
            rect(x0, y0 + 262, 880, 18, "#000000", op=0.18)]
    for wx, wy in ((70, 300), (350, 300), (630, 300), (70, 510), (630, 510)):
        out.append(rect(x0 + wx - 10, y0 + wy + 138, 200, 14, look["sill"], 4))
    out += [rect(x0 + 380, y0 + 110, 120, 100, win, 50),
            rect(x0 + 370, y0 + 500, 140, 210, lin(k + "HouseDoor", look["door"]), 14), circ(x0 + 486, y0 + 610, 9, "#f2c14e"),
            rect(x0 + 350, y0 + 700, 180, 16, look["step"])]
    return group(out)


def house_at(look, x, y, scale):
    """The house with its top-left wall corner at (x, y), at the given size."""
    return group(house(look), f"translate({x} {y}) scale({scale}) translate({-HOUSE_X} {-HOUSE_Y})")


def title_background():
    """The house at night under the moon, on rolling hills that run the whole width."""
    out = [rect(0, 0, W, H, lin("tSky", [(0, "#2c2a4f"), (0.55, "#8a5a8c"), (1, "#f2a36b")])),
           circ(2460, 470, 200, rad("tMoonGlow", [(0, "#fff6d8", 0.35), (1, "#fff6d8", 0)])),
           circ(2460, 470, 90, rad("tMoon", [(0, "#fffbe8"), (1, "#f4e3a8")], 0.4, 0.4, 0.6))]
    out += [circ(x, y, r, "#fff8e0", op=0.8) for x, y, r in STARS]
    out.append(path("M0 1000 q400 -120 800 -40 q500 100 1000 -30 q500 -120 888 0 v312 h-2688 z", "#3b3556", op=0.7))
    # the near hills: one line of them, the house standing on the middle one
    out.append(path("M0 1080 Q260 1010 520 1050 Q760 1090 904 1060 L1784 1060 Q1960 1086 2200 1040 Q2460 996 2688 1050 "
                    "L2688 1242 L0 1242 Z", lin("tHill", [(0, "#34402f"), (1, "#222b1e")])))
    out.append(path("M0 1242 L0 1150 Q220 1096 460 1140 Q600 1166 700 1150 L700 1242 Z", "#26301f"))
    out.append(path("M2688 1242 L2688 1140 Q2460 1090 2230 1134 Q2080 1160 1990 1146 L1990 1242 Z", "#26301f"))
    out.append(house(TITLE_LOOK))
    x0, y0 = HOUSE_X, HOUSE_Y
    # bushes at the house's feet and a tree on the far hill, dark against the dusk
    out += [ell(x0 - 10, y0 + 690, 110, 60, "#26301f"), ell(x0 + 90, y0 + 700, 90, 46, "#2e3a26"),
            ell(x0 + 800, y0 + 696, 100, 56, "#26301f"), ell(x0 + 900, y0 + 704, 80, 42, "#2e3a26"),
            rect(396, 900, 16, 120, "#2a2238"), circ(404, 880, 70, "#2f2a40"), circ(360, 920, 48, "#2f2a40"),
            circ(450, 918, 52, "#2f2a40")]
    # a path from the door down the hill, and the house's shadow on the grass
    out += [ell(x0 + 440, y0 + 712, 520, 22, "#1a1f14", op=0.45),
            path(f"M{x0 + 380} {y0 + 716} L{x0 + 500} {y0 + 716} L{x0 + 560} 1242 L{x0 + 300} 1242 Z", "#4a4a3a", op=0.6)]
    return out


def title_ribbon():
    """A cloth ribbon under the title: its ends folded back, a stitched border (the title is a label over it)."""
    body = lin("trBody", [(0, "#b8503c"), (0.5, "#9a3a2c"), (1, "#7c2c22")])
    out = [path("M0 60 L140 60 L140 210 L0 210 L56 135 Z", "#6a2419"), path("M1800 60 L1660 60 L1660 210 L1800 210 L1744 135 Z", "#6a2419"),
           path("M110 200 L140 230 L140 200 Z", "#3e140e"), path("M1690 200 L1660 230 L1660 200 Z", "#3e140e"),
           rect(110, 20, 1580, 180, body, 10),
           rect(110, 20, 1580, 20, "#ffffff", 8, op=0.16),
           rect(130, 38, 1540, 144, "none", 6, stroke="#f6d9b0", sw=3, op=0.55, extra='stroke-dasharray="16 12"')]
    return out


# The six rooms in the end roll, each as its best-known wall: (thumbnail name, the wall's picture).
THUMBS = (("room_a", "roomA/wall_back"), ("room_l2", "roomL2/wall_front"), ("room_ls", "roomLS/wall_front"),
          ("room_l1", "roomL1/wall_front"), ("room_m", "roomM/wall_front"), ("room_k", "roomK/roomK_front"))
THUMB_W, THUMB_H = 260, 130   # a small framed picture; the wall inside keeps the canvas' proportions


def thumbnail(wall):
    """A room's own wall picture, as this run drew it, small in a wooden frame."""
    s = (THUMB_W - 24) / W
    inner_h = H * s
    y0 = (THUMB_H - inner_h) / 2
    return [rect(0, 0, THUMB_W, THUMB_H, lin("thFrame", [(0, "#c8905a"), (1, "#8a5a30")]), 12, stroke="#5a3a20", sw=3),
            rect(10, y0 - 2, THUMB_W - 20, inner_h + 4, "#3a2a1a", 4),
            group(picture_body(wall), f"translate(12 {y0:g}) scale({s:g})"),
            rect(12, y0, THUMB_W - 24, 6, "#ffffff", op=0.25)]


def caption_box():
    """The endings' caption plaque: an opaque dark board with a stitched edge, under the picture's foot."""
    return [rect(0, 0, 2000, 180, lin("capBoard", [(0, "#3a2a20"), (1, "#22170f")]), 28, stroke="#8a6a48", sw=4),
            rect(14, 14, 1972, 152, "none", 20, stroke="#c9a77a", sw=3, op=0.5, extra='stroke-dasharray="18 12"'),
            rect(20, 6, 1960, 8, "#ffffff", 4, op=0.08)]


def end_roll():
    """The end roll's backdrop: a stitched frame; the six rooms stand along its foot as their own pictures."""
    return [rect(0, 0, W, H, lin("erBg", [(0, "#2a1f1a"), (1, "#4a3326")])),
            rect(120, 90, 2448, 1062, "none", 40, stroke="#f1d9b5", sw=4, op=0.35),
            rect(150, 120, 2388, 1002, "none", 30, stroke="#f1d9b5", sw=4, op=0.35, extra='stroke-dasharray="20 16"')]


def walker(x, y, s, col, rim="#e8a44b"):
    """A person walking away from the lit door at the right: head, a coat to the knees, the near leg forward, an arm
    swinging back with a small bag; the door's light on their right edge, their shadow long on the path."""
    def P(*xy):
        return " ".join(f"{x + a * s:.1f} {y + b * s:.1f}" for a, b in xy)
    legs = 'stroke-linecap="round"'
    return "".join([
        # the shadow, thrown down the path away from the door
        path(f"M{P((-6, 268))} L{P((-250, 330))} L{P((-262, 352))} L{P((14, 276))} Z", "#0c0a14", op=0.45),
        path(f"M{P((-14, 180))} L{P((-40, 268))}", "none", stroke=col, sw=24 * s, extra=legs),
        path(f"M{P((16, 180))} L{P((30, 262))}", "none", stroke=col, sw=24 * s, extra=legs),
        ell(x - 46 * s, y + 270 * s, 20 * s, 9 * s, col), ell(x + 38 * s, y + 264 * s, 18 * s, 8 * s, col),
        # the coat, a little wider at its hem
        path(f"M{P((-34, 44))} Q{P((0, 30))} {P((34, 44))} L{P((50, 196))} Q{P((0, 208))} {P((-50, 196))} Z", col),
        # the far arm swinging back with the bag, the near arm forward
        path(f"M{P((-30, 56))} Q{P((-58, 110))} {P((-66, 150))}", "none", stroke=col, sw=18 * s, extra=legs),
        rect(x - 92 * s, y + 146 * s, 44 * s, 50 * s, col, 8 * s),
        path(f"M{P((-84, 148))} Q{P((-70, 124))} {P((-56, 148))}", "none", stroke=col, sw=5 * s),
        path(f"M{P((32, 58))} Q{P((52, 100))} {P((46, 146))}", "none", stroke=col, sw=18 * s, extra=legs),
        circ(x, y, 30 * s, col),
        # the light of the door behind them, on their right edge
        path(f"M{P((18, -22))} A{30 * s:.1f} {30 * s:.1f} 0 0 1 {P((26, 16))}", "none", stroke=rim, sw=5 * s, op=0.7, extra=legs),
        path(f"M{P((36, 48))} L{P((50, 192))}", "none", stroke=rim, sw=5 * s, op=0.55, extra=legs),
    ])


def normal_end():
    """The house left behind at night; the player walks away down the lit path."""
    out = [rect(0, 0, W, H, lin("neSky", [(0, "#0f1433"), (1, "#3a3a6e")])),
           circ(520, 250, 110, rad("neMoon", [(0, "#fffbe8"), (1, "#e8d9a0")], 0.4, 0.4, 0.6))]
    out += [circ(x, y, r, "#ffffff", op=0.85) for x, y, r in ((900, 150, 4), (1300, 90, 3), (1700, 200, 5), (2100, 120, 3),
                                                                  (2400, 300, 4), (1500, 330, 3), (260, 420, 3), (2550, 520, 3), (1100, 260, 3))]
    out.append(path("M0 960 Q600 880 1300 930 Q1900 970 2688 900 L2688 1242 L0 1242 Z", "#1d2a22"))
    x0 = 1640
    out.append(house_at(NIGHT_LOOK, x0, 407, 0.75))
    out += [
            # the lit path from the door, curving down the hill to the left
            path(f"M{x0 + 290} 940 Q1640 960 1460 1010 Q1160 1100 1000 1242 L1560 1242 Q1640 1080 1760 1010 "
                 f"Q1900 960 {x0 + 360} 940 Z", "#e8a44b", op=0.22)]
    # the walker's feet stay a little above the caption board laid over the picture's foot (it starts at y 1000)
    out.append(walker(1560, 770, 0.7, "#161420"))
    return out


def true_end():
    """Sunrise: the house behind, the revived plant in front, the sun's rays fanned evenly behind the hills."""
    import math
    out = [rect(0, 0, W, H, lin("teSky", [(0, "#7fb3e6"), (0.6, "#ffd3a1"), (1, "#ffb07a")])),
           ]
    # the sun's beams: soft wedges from its centre, fading outwards, behind the sun's own disc
    beam = rad("teBeam", [(0, "#fff6d0", 0.55), (0.45, "#fff3c4", 0.3), (1, "#fff3c4", 0)], 1344, 860, 1150, user=True)
    for k in range(9):
        a0, a1 = math.radians(192 + 20 * k), math.radians(200 + 20 * k)
        out.append(path(f"M1344 860 L{1344 + 1150 * math.cos(a0):.0f} {860 + 1150 * math.sin(a0):.0f} "
                        f"L{1344 + 1150 * math.cos(a1):.0f} {860 + 1150 * math.sin(a1):.0f} Z", beam))
    out.append(circ(1344, 860, 420, rad("teSun", [(0, "#fff8d6"), (0.6, "#ffd27a"), (1, "#ffb04a", 0)])))
    out += [path("M0 900 q500 -160 1000 -40 q400 90 800 -20 q500 -120 888 20 v382 h-2688 z", lin("teHill", [(0, "#8fcf7a"), (1, "#4f9a4a")])),
            path("M0 1040 q700 -100 1344 0 q700 100 1344 0 v202 h-2688 z", "#5fae55")]
    out.append(house_at(DAWN_LOOK, 2000, 521, 0.52))
    leaf = lin("teLeaf", [(0, "#b5ef8f"), (1, "#3f9a4a")], 0, 0, 1, 1)
    pot = lin("tePot", [(0, "#e48a5a"), (1, "#b5532c")])
    # the revived plant, the one from the attic, stands on the hill in front of the sun, clear of the caption below
    out += [ell(900, 962, 150, 16, "#2f6a34", op=0.35), group(revived_plant(0, 0, pot, leaf), "translate(900 815) scale(1.3)")]
    cloud = "q40 -40 80 0 q40 -30 70 10 q30 30 -20 40 h-130 q-40 -20 0 -50 z"
    out += [path(f"M400 260 {cloud}", "#ffffff", op=0.9), path(f"M2100 200 {cloud}", "#ffffff", op=0.9)]
    return out


# ---------------------------------------------------------------- the house ads
CARD_W, CARD_H = 2000, 1000   # the ads' card on the design canvas
PANEL_W = 900                 # the picture side of a card; the words stand on the paper side to its right
BANNER_W, BANNER_H = W, 110


def paper_side(key):
    """The card's paper: a warm cream sheet with a stitched edge, the words' side of the card."""
    return [rect(0, 0, CARD_W, CARD_H, lin(key + "Paper", [(0, "#fffaf0"), (1, "#f3e4c8")]), 48, stroke="#c99a62", sw=6),
            rect(PANEL_W + 40, 40, CARD_W - PANEL_W - 80, CARD_H - 80, "none", 28, stroke="#d9b98a", sw=4,
                 extra='stroke-dasharray="22 14"')]


def picture_side(inner, key):
    """The card's picture, cut to the card's left part with its rounded corners."""
    cl = clip(key + "Clip", path(f"M48 0 H{PANEL_W} V{CARD_H} H48 Q0 {CARD_H} 0 {CARD_H - 48} V48 Q0 0 48 0 Z", "#000"))
    return [group(inner, clip=cl), rect(PANEL_W - 4, 0, 8, CARD_H, "#c99a62")]


def corner_keys(x, y, s, col):
    """A small key, the game's mark, for the cards' and the banner's corners."""
    return path(f"M{x} {y} a{22 * s} {22 * s} 0 1 0 {44 * s} 0 a{22 * s} {22 * s} 0 1 0 {-44 * s} 0 Z "
                f"M{x + 14 * s} {y} a{8 * s} {8 * s} 0 1 1 {16 * s} 0 a{8 * s} {8 * s} 0 1 1 {-16 * s} 0 Z "
                f"M{x + 42 * s} {y - 6 * s} h{90 * s} v{12 * s} h{-12 * s} v{16 * s} h{-12 * s} v{-16 * s} h{-10 * s} "
                f"v{12 * s} h{-10 * s} v{-12 * s} h{-46 * s} Z", col, 'fill-rule="evenodd"')


def ad_interstitial():
    """The card between rooms: the house at night on its hill (the title's own picture), the paper for the words."""
    out = paper_side("ai")
    out += picture_side(group(title_background(), "translate(-692 -56) scale(0.85)"), "ai")
    out += [corner_keys(PANEL_W + 110, 130, 1.0, "#d9822b"), corner_keys(CARD_W - 260, CARD_H - 130, 1.0, "#d9822b"),
            rect(PANEL_W + 250, 440, 600, 6, "#d9b98a", 3)]
    return out


def ad_rewarded():
    """The card before a hint: a lit bulb over the house at night, the paper with a plaque for the countdown."""
    sky = lin("arSky", [(0, "#1d1f45"), (0.7, "#4b3a6e"), (1, "#7a4e72")])
    glow = rad("arGlow", [(0, "#fff3b0", 0.95), (0.45, "#ffd45a", 0.45), (1, "#ffd45a", 0)])
    bulb = rad("arBulb", [(0, "#ffffff"), (0.45, "#fff17a"), (1, "#f2b83b")], 0.42, 0.38, 0.7)
    art = [rect(0, 0, PANEL_W, CARD_H, sky)]
    art += [circ(x, y, r, "#fff8e0", op=0.8) for x, y, r in ((90, 120, 4), (250, 70, 3), (700, 110, 5), (820, 260, 3),
                                                              (140, 330, 3), (620, 300, 3), (420, 60, 3))]
    art += [path("M0 840 Q220 780 450 810 Q700 840 900 790 V1000 H0 Z", "#2c3326"),
            # the game's one house at night on the hill, lit as the title shows it
            house_at(TITLE_LOOK, 566, 628, 0.26),
            # the bulb: the hint button's own, large and lit
            circ(400, 420, 300, glow)]
    for k in range(10):
        import math
        a = math.radians(-90 + 36 * k)
        art.append(path(f"M{400 + 210 * math.cos(a):.0f} {420 + 210 * math.sin(a):.0f} L{400 + 270 * math.cos(a):.0f} "
                        f"{420 + 270 * math.sin(a):.0f}", "none", stroke="#fff3c4", sw=16, op=0.7, extra='stroke-linecap="round"'))
    art += [path("M400 260 a120 120 0 0 1 72 216 l-8 48 h-128 l-8 -48 a120 120 0 0 1 72 -216 z", bulb, stroke="#a8741c", sw=10),
            path("M358 482 L372 432 L386 470 L400 432 L414 470 L428 432 L442 482", "none", stroke="#d9822b", sw=7,
                 extra='stroke-linecap="round" stroke-linejoin="round"'),
            rect(340, 530, 120, 30, "#8c6a4a", 10), rect(348, 572, 104, 30, "#8c6a4a", 10), rect(372, 612, 56, 20, "#6e5238", 8),
            ell(340, 330, 34, 22, "#ffffff", op=0.8)]
    out = paper_side("ar")
    out += picture_side(art, "ar")
    out += [rect(PANEL_W + 150, 580, 800, 200, lin("arPlaque", [(0, "#fbe7c2"), (1, "#f0cf94")]), 100,
                 stroke="#d9822b", sw=5),
            corner_keys(PANEL_W + 110, 130, 1.0, "#d9822b"), rect(PANEL_W + 250, 500, 600, 6, "#d9b98a", 3)]
    return out


def ad_banner():
    """The banner strip: a little night picture of the house at its left, cream paper, a key at its right."""
    sky = lin("abSky", [(0, "#2c2a4f"), (1, "#8a5a8c")])
    return [rect(0, 0, BANNER_W, BANNER_H, lin("abPaper", [(0, "#fffaf0"), (1, "#f3e4c8")])),
            rect(0, 0, 430, BANNER_H, sky),
            circ(360, 34, 18, "#fff3cf"), circ(60, 24, 3, "#fff8e0", op=0.8), circ(200, 18, 3, "#fff8e0", op=0.8),
            circ(280, 60, 2, "#fff8e0", op=0.8),
            path("M0 100 Q120 80 240 92 Q340 100 430 86 V110 H0 Z", "#2c3326"),
            house_at(TITLE_LOOK, 150, 32, 0.09),
            rect(430, 0, 6, BANNER_H, "#c99a62"),
            rect(0, 0, BANNER_W, 4, "#ffffff", op=0.5),
            corner_keys(BANNER_W - 240, 55, 0.9, "#d9822b"),
            rect(BANNER_W - 60, 30, 50, 50, "none", 12, stroke="#d9b98a", sw=3),
            path(f"M{BANNER_W - 44} 42 L{BANNER_W - 22} 55 L{BANNER_W - 44} 68 Z", "#d9822b"),
            rect(0, BANNER_H - 6, BANNER_W, 6, "#d9822b")]


def build():
    full("title/background", "The title: the house at night under the moon, on rolling hills", title_background)
    part("title/ribbon", "The ribbon under the title", (1800, 230), title_ribbon)
    full("endings/normal_end", "The normal ending: the house left behind at night, the player walking away", normal_end)
    full("endings/true_end", "The true ending: sunrise over the hills, the house behind, the revived plant", true_end)
    part("endings/caption_box", "The endings' caption board, opaque, with a stitched edge", (2000, 180), caption_box)
    full("endings/end_roll", "The end roll's backdrop: a stitched frame", end_roll)
    for name, wall in THUMBS:
        part(f"endings/{name}", f"The end roll's small picture of {wall.split('/')[0]}: its own wall in a wooden frame",
             (THUMB_W, THUMB_H), lambda wall=wall: thumbnail(wall))
    part("ads/interstitial", "The house ad card between rooms: the house at night on its hill, paper for the words",
         (CARD_W, CARD_H), ad_interstitial)
    part("ads/rewarded", "The house ad card before a hint: a lit bulb over the house, a plaque for the countdown",
         (CARD_W, CARD_H), ad_rewarded)
    part("ads/banner", "The banner strip: the house at night in a small picture, cream paper, the game's key",
         (BANNER_W, BANNER_H), ad_banner)
