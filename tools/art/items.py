"""The item pictures: each item's icon and close-up, one 256 x 256 picture (content/art/items).

An icon is seen at about 57 px in the item box of a 1344 x 621 window, so every item fills most of its square,
keeps the colour of the object it was picked up as (the brass handle, the yellow cloth, the blue battery), and a
key's tag carries its letters large enough to read at that size. The rooms draw the items lying in them from
these same pictures.
"""
import math
import random

import cords
from flower import revived_plant
from handles import stair_pull
from svg import rect, circ, ell, path, line, text, lin, rad, group, part, clip

D = "items/"
S = (256, 256)
GOLD = [(0, "#ffe9a0"), (0.5, "#f0c24e"), (1, "#b5801f")]
SILVER = [(0, "#ffffff"), (0.45, "#cfd6df"), (1, "#7d8796")]
BRASS_EDGE, STEEL_EDGE = "#8a6218", "#5e6876"


def floor_shadow(rx=100, cy=228, ry=13):
    return ell(128, cy, rx, ry, "#2a1a10", op=0.18)


# ---------------------------------------------------------------- keys
TAGS = {"key_A1": ("A1", "#e07a3f", GOLD, BRASS_EDGE), "key_A2": ("A2", "#4f9a5a", GOLD, BRASS_EDGE),
        "key_K": ("K", "#4d5f86", SILVER, STEEL_EDGE), "key_M": ("M", "#8b5fa8", SILVER, STEEL_EDGE),
        "shelfBoxKey": ("棚", "#3f7fae", GOLD, BRASS_EDGE)}


def key(name):
    """A key lying across the lower half, its round tag on a string above it with the key's letters."""
    label, tag_col, metal, edge = TAGS[name]
    m = lin("keyMetal", metal, 0, 0, 1, 1)
    k = [circ(-62, 0, 40, m, stroke=edge, sw=5), circ(-62, 0, 15, "#fff8ea", stroke=edge, sw=4),
         rect(-26, -12, 128, 24, m, 8, stroke=edge, sw=4),
         rect(58, 10, 16, 30, m, 4, stroke=edge, sw=3), rect(84, 10, 16, 22, m, 4, stroke=edge, sw=3),
         rect(-20, -7, 110, 6, "#ffffff", 3, op=0.55)]
    o = [floor_shadow(104, 230), group(k, "translate(124 178) rotate(-18)")]
    size = 66 if len(label) == 1 else 58
    o += [circ(152, 78, 66, "#000000", op=0.15), circ(148, 72, 66, tag_col, stroke="#ffffff", sw=7),
          circ(106, 112, 7, "#fff8ea", stroke="#00000040", sw=2),
          path("M66 166 C 62 140 84 118 106 112", "none", stroke="#8a6a4a", sw=5, extra='stroke-linecap="round"'),
          text(148, 72 + size * 0.36, label, size, "#ffffff")]
    return o


def win_key():
    """The window key from the attic shelf, an old bronze key lying aslant: a big round bow with a flower cut
    through it, a collar, a long shaft and a bit with two teeth at its end."""
    # old bronze, so that it is not taken for the silver stair-box handle or the gold keys with their tags
    m = lin("winMetal", [(0, "#f6d9a8"), (0.5, "#c98f4e"), (1, "#8a5428")], 0, 0, 1, 1)
    e = "#5e3a1c"
    petals = "".join(f"M{-70 + 19 * math.cos(math.radians(a)):.1f} {19 * math.sin(math.radians(a)) - 9:.1f} "
                     f"a9 9 0 1 0 0.1 0 Z " for a in (45, 135, 225, 315))
    k = [path("M-70 -50 a50 50 0 1 0 0.1 0 Z " + petals + "M-70 -6 a6 6 0 1 0 0.1 0 Z", m, 'fill-rule="evenodd"',
              stroke=e, sw=5),
         rect(-26, -16, 16, 32, m, 4, stroke=e, sw=4), rect(-12, -10, 8, 20, m, 2, stroke=e, sw=3),
         rect(-6, -8, 142, 16, m, 8, stroke=e, sw=4),
         path("M96 6 H132 V44 H122 V30 H112 V44 H96 Z", m, stroke=e, sw=4, extra='stroke-linejoin="round"'),
         path("M-104 -22 Q-94 -44 -70 -48", "none", stroke="#ffffff", sw=7, op=0.7, extra='stroke-linecap="round"'),
         rect(0, -5, 124, 4, "#ffffff", 2, op=0.6)]
    return [floor_shadow(100, 226), group(k, "translate(118 132) rotate(-28)")]


# ---------------------------------------------------------------- tools and parts
def driver_handle():
    h = lin("drvHandle", [(0, "#ff9b6a"), (1, "#d9482b")], 0, 0, 1, 0)
    inner = [rect(-40, -104, 80, 170, h, 32, stroke="#a33a20", sw=4),
             rect(-22, -84, 10, 130, "#ffffff", 5, op=0.35), rect(12, -84, 10, 130, "#ffffff", 5, op=0.35),
             rect(-18, 62, 36, 24, "#8d97a5", 4, stroke=STEEL_EDGE, sw=3)]
    return [floor_shadow(90), group(inner, "translate(128 118) rotate(-35)")]


def tip_shaft(length, w, metal, shank=True, edge=STEEL_EDGE):
    """The driver tip, drawn down from (0, 0): the six-sided shank that goes into the handle (hidden there once the
    two are joined), the thin round shaft, and the flat blade at its end. One rod for the floor, the card and the
    joined driver, always narrower than the handle's ferrule."""
    y = 0
    out = []
    if shank:
        out += [rect(-w / 2, 0, w, w * 1.6, "#8d97a5", 3, stroke=edge, sw=max(2, w / 8)),
                rect(-w / 10, 2, w / 5, w * 1.6 - 4, "#ffffff", 1, op=0.4)]
        y = w * 1.6
    out += [rect(-w / 2, y, w, length, metal, stroke=edge, sw=max(2, w / 8)),
            path(f"M{-w / 2:g} {y + length:g} H{w / 2:g} L{w * 0.28:g} {y + length + w:g} H{-w * 0.28:g} Z", "#5d6673"),
            rect(-w / 4, y + 4, w / 6, length - 8, "#ffffff", w / 12, op=0.5)]
    return out


def driver_tip():
    m = lin("drvMetal", SILVER, 0, 0, 1, 0)
    return [floor_shadow(80), group(tip_shaft(168, 22, m), "translate(128 128) rotate(-35) translate(0 -113)")]


def driver_joined():
    h = lin("drvHandle", [(0, "#ff9b6a"), (1, "#d9482b")], 0, 0, 1, 0)
    m = lin("drvMetal", SILVER, 0, 0, 1, 0)
    inner = [rect(-34, -120, 68, 130, h, 28, stroke="#a33a20", sw=4),
             rect(-18, -102, 8, 96, "#ffffff", 4, op=0.35), rect(10, -102, 8, 96, "#ffffff", 4, op=0.35),
             rect(-16, 6, 32, 20, "#8d97a5", 4), group(tip_shaft(84, 18, m, shank=False), "translate(0 24)")]
    return [floor_shadow(90), group(inner, "translate(128 124) rotate(-35)")]


def cleaner_body(place="translate(122 132) rotate(-38) scale(0.31)"):
    """The cordless stick cleaner from desk A's lower door: nozzle, silver pipe, orange motor body; by default
    standing in an item card, else where place puts it."""
    b = lin("clBody", [(0, "#ffab6e"), (0.5, "#ee6f35"), (1, "#b8451c")])
    p = lin("clPipe", [(0, "#f2f4f7"), (0.5, "#b9c0ca"), (1, "#7c8592")])
    u = lin("clBin", [(0, "#e7f6fb"), (1, "#9fc8d6")])
    inner = [path("M-460,50 L-340,20 L-330,110 L-470,120 Z", "#4d4f55"),
             rect(-480, 104, 160, 22, "#2f3035", 10),
             rect(-350, 26, 420, 54, p, 24, stroke="#5e6672", sw=10),
             rect(50, -30, 260, 150, b, 70, stroke="#9c3a14", sw=10),
             rect(110, -10, 120, 110, u, 45, stroke="#7fa9b8", sw=8),
             path("M250,-20 Q350,-130 450,-60 L430,-30 Q350,-90 285,-5 Z", b, stroke="#9c3a14", sw=10),
             rect(300, 40, 120, 60, b, 26, stroke="#9c3a14", sw=10),
             circ(380, 70, 12, "#5cd65c")]
    return group(inner, place)


def cord(d, sw=11):
    """A white cord along the path d: a darker edge under a lighter core."""
    return [path(d, "none", stroke=cords.EDGE, sw=sw + 5, extra='stroke-linecap="round"'),
            path(d, "none", stroke=cords.CORE, sw=sw, extra='stroke-linecap="round"')]


def small_plug(x, y, angle, prongs=True):
    """The cleaner's own plug: a white body with two brass prongs pointing along angle (degrees); pushed into a
    socket, the prongs are hidden in it."""
    inner = [rect(-14, -11, 26, 22, cords.PLUG, 5, stroke=cords.PLUG_EDGE, sw=3)]
    if prongs:
        inner += [rect(12, -7, 14, 4, cords.PRONG, 1, stroke=cords.PRONG_EDGE, sw=1),
                  rect(12, 3, 14, 4, cords.PRONG, 1, stroke=cords.PRONG_EDGE, sw=1)]
    return group(inner, f"translate({x} {y}) rotate({angle})")


def socket_strip(x, y, angle=0):
    """The extension cord's socket end, centred on (x, y): a strip of two sockets of two slots each."""
    inner = [rect(-48, -26, 96, 52, cords.PLUG, 12, stroke=cords.PLUG_EDGE, sw=4),
             rect(-34, -14, 30, 28, cords.SOCKET, 6, stroke=cords.SOCKET_EDGE, sw=2),
             rect(4, -14, 30, 28, cords.SOCKET, 6, stroke=cords.SOCKET_EDGE, sw=2),
             rect(-26, -8, 5, 14, cords.SLOT), rect(-14, -8, 5, 14, cords.SLOT),
             rect(12, -8, 5, 14, cords.SLOT), rect(24, -8, 5, 14, cords.SLOT)]
    return group(inner, f"translate({x} {y}) rotate({angle})")


# the cleaner's short cord leaves the motor's foot and ends in its plug on the floor
SHORT_CORD = "M194 132 C 200 156 222 166 224 188"


def cleaner():
    """The cleaner with its short cord hanging from the motor and the plug lying below it."""
    return [floor_shadow(108, 226), cleaner_body()] + cord(SHORT_CORD) + [small_plug(222, 198, 100)]


def cleaner_with_cord():
    """The cleaner's plug pushed into a socket of the extension cord's two-socket strip; the long cord coils away
    from the strip across the floor to its own plug."""
    # the coil lies between the nozzle and the strip, and its plug rests in front of the strip, prongs away
    # from the cleaner
    coil = "M174 220 C 164 244 132 244 124 230 C 116 216 140 206 150 220 C 158 232 146 246 150 248 L 168 248"
    o = [floor_shadow(112, 228), cleaner_body()] + cord(SHORT_CORD) + cord(coil, 12)
    o += cord("M224 186 L224 200")
    o += [group(socket_strip(0, 0), "translate(209 214) scale(0.8)"), small_plug(224, 212, 95, prongs=False)]
    plug = [rect(-16, -12, 32, 24, cords.PLUG, 6, stroke=cords.PLUG_EDGE, sw=3),
            rect(-30, -8, 15, 4, cords.PRONG, 1, stroke=cords.PRONG_EDGE, sw=1),
            rect(-30, 4, 15, 4, cords.PRONG, 1, stroke=cords.PRONG_EDGE, sw=1)]
    o.append(group(plug, "translate(182 246) rotate(176)"))
    return o


def extension_cord():
    """A white extension cord: the plug (prongs and all inside the picture), a coil of cord, the socket end."""
    d = "M70 186 C 20 150 40 104 96 112 C 150 120 170 92 150 70"
    o = [floor_shadow(104, 230),
         path(d, "none", stroke=cords.EDGE, sw=20, extra='stroke-linecap="round"'),
         path(d, "none", stroke=cords.CORE, sw=14, extra='stroke-linecap="round"')]
    plug = [rect(-30, -24, 60, 48, cords.PLUG, 10, stroke=cords.PLUG_EDGE, sw=4), rect(-30, -24, 60, 10, "#ffffff", 6, op=0.6),
            rect(-18, -52, 10, 30, cords.PRONG, 2, stroke=cords.PRONG_EDGE, sw=2),
            rect(8, -52, 10, 30, cords.PRONG, 2, stroke=cords.PRONG_EDGE, sw=2)]
    o.append(group(plug, "translate(160 66) rotate(24)"))
    o.append(socket_strip(74, 198))
    return o


def stair_handle():
    """The stair box's handle: the silver pull bar with its boss, as it lies in desk A's top drawer."""
    return [floor_shadow(112, 196), group(stair_pull(), "translate(128 140) rotate(-14) scale(0.72)")]


def drawer_handle():
    """The brass bar handle of the side table's left drawer, as it lies behind the flower pot."""
    bar = lin("dhBar", [(0, "#fde9a8"), (0.45, "#f0c860"), (1, "#b5862a")])
    post = lin("dhPost", [(0, "#e2b54d"), (1, "#9c7020")])
    inner = [rect(-84, -6, 34, 56, post, 8, stroke="#8a6218", sw=4), rect(50, -6, 34, 56, post, 8, stroke="#8a6218", sw=4),
             rect(-112, -44, 224, 52, bar, 26, stroke="#8a6218", sw=5),
             rect(-94, -36, 150, 12, "#ffffff", 6, op=0.5),
             circ(-67, 40, 8, "#7a5414"), circ(67, 40, 8, "#7a5414")]
    return [floor_shadow(110, 218), group(inner, "translate(128 128) rotate(-12) scale(1.0)")]


CLOTH_EDGE = "M-204,-96 C-120,-112 -30,-100 60,-110 C120,-116 170,-112 196,-108 C206,-40 200,30 210,94 " \
             "C120,108 30,100 -60,112 C-110,116 -160,108 -190,104 C-200,40 -212,-30 -204,-96 Z"


def cloth_body():
    """The yellow cleaning cloth, soft and a little crumpled, about 420 x 230 round its centre: a quilted
    microfibre square with a stitched hem, one corner folded back over it."""
    face = lin("clothY", [(0, "#fff3b0"), (1, "#f2c53d")], 0, 0, 1, 1)
    flap = lin("clothFlap", [(0, "#ffe78a"), (1, "#e8b22c")], 1, 0, 0, 1)
    quilt = clip("clothQuilt", path(CLOTH_EDGE, "#000"))
    grid = "".join(f"M{x},-130 L{x + 260},130 M{x + 260},-130 L{x},130 " for x in range(-460, 220, 44))
    return [path(CLOTH_EDGE, face, stroke="#d9a520", sw=6, extra='stroke-linejoin="round"'),
            group([path(grid, "none", stroke="#d9a520", sw=3, op=0.28)], clip=quilt),
            path("M-182,-74 C-100,-90 -20,-80 60,-88 M-170,82 C-100,88 -20,80 60,90", "none", stroke="#c99318", sw=4,
                 op=0.8, extra='stroke-dasharray="14 10"'),
            # soft creases where it was crumpled
            path("M-150,-40 Q-90,-10 -120,60", "none", stroke="#e0aa22", sw=6, op=0.45, extra='stroke-linecap="round"'),
            path("M-20,-70 Q10,0 -30,70", "none", stroke="#e0aa22", sw=5, op=0.35, extra='stroke-linecap="round"'),
            # the corner folded back: its shadow on the cloth, then the flap with its own hem
            path("M70,-104 L200,-100 L206,40 Z", "#b8860f", op=0.35),
            path("M80,-110 C110,-70 150,-20 196,26 C170,-10 150,-30 120,-40 C100,-60 90,-80 80,-110 Z", "#e8b22c"),
            path("M80,-110 C130,-96 170,-60 196,26 C160,0 120,-20 96,-40 C86,-60 82,-86 80,-110 Z", flap,
                 stroke="#d9a520", sw=5, extra='stroke-linejoin="round"'),
            path("M96,-88 C128,-76 156,-44 176,4", "none", stroke="#c99318", sw=4, op=0.8, extra='stroke-dasharray="12 9"'),
            path("M-130,-84 Q-40,-96 20,-86", "none", stroke="#ffffff", sw=12, op=0.4, extra='stroke-linecap="round"')]


def cloth():
    """The folded yellow cleaning cloth from the waste bin."""
    return [floor_shadow(110, 216), group(cloth_body(), "translate(128 122) rotate(-8) scale(0.56)")]


BATTERY1_BLUE = [(0, "#6fb8ec"), (1, "#1f5f98")]   # the batteries' own colours, the same in their icons and in the radio
BATTERY2_GREEN = [(0, "#7fd18b"), (1, "#3b8f4c")]


def battery(colour):
    b = lin("batBody", colour, 0, 0, 1, 0)
    inner = [rect(-50, -92, 100, 184, b, 16, stroke="#00000040", sw=3),
             rect(-22, -110, 44, 22, "#c9c2b3", 5, stroke="#8f887a", sw=3),
             rect(-50, 30, 100, 62, "#2f2f36", 16),
             rect(-36, -80, 12, 100, "#ffffff", 6, op=0.35),
             text(0, -8, "+", 64, "#ffffff")]
    return [floor_shadow(90), group(inner, "translate(128 122) rotate(-20)")]


def bullet():
    m = lin("bulBrass", GOLD, 0, 0, 1, 1)
    inner = [rect(-30, -40, 60, 124, m, 6, stroke="#9a6a18", sw=3),
             path("M-30 -40 Q0 -130 30 -40 Z", lin("bulLead", [(0, "#e3e7ec"), (1, "#8f98a4")], 0, 0, 1, 0), stroke="#6f7884", sw=3),
             rect(-35, 74, 70, 16, "#a8741c", 5),
             rect(-20, -30, 9, 100, "#ffffff", 4, op=0.45)]
    return [floor_shadow(76), group(inner, "translate(128 128) rotate(-28)")]


def gun(loaded):
    """A small automatic pistol lying on its side, muzzle to the right: a slide with grip lines and sights, a
    walnut grip raked back, a closed trigger guard. The ejection port shows the bullet once it is loaded."""
    steel = lin("gunSteel", [(0, "#8d96a3"), (0.35, "#5b636e"), (1, "#2a2e34")])
    frame = lin("gunFrame", [(0, "#4c535d"), (1, "#23272c")])
    grip = lin("gunGrip", [(0, "#b0703e"), (0.5, "#8a5129"), (1, "#5e3418")], 0, 0, 1, 0)
    edge = "#1a1d21"
    o = [floor_shadow(112, 226),
         # the grip, raked back, under the slide
         path("M52 112 H118 L108 212 Q106 224 94 224 H46 Q32 224 34 210 Z", frame, stroke=edge, sw=4),
         path("M58 122 H108 L100 204 Q99 212 90 212 H52 Q43 212 44 203 Z", grip, stroke="#4a2a14", sw=3),
         path("M60 140 L98 134 M58 158 L96 152 M56 176 L94 170 M54 194 L92 188", "none", stroke="#4a2a14", sw=2, op=0.5),
         path("M66 132 L58 204 M80 132 L72 204 M94 132 L86 204", "none", stroke="#4a2a14", sw=2, op=0.5),
         circ(76, 168, 6, "#c9ced6", stroke="#4a2a14", sw=2),
         # the frame under the slide, and the trigger guard closing on the grip
         path("M112 106 H210 V120 Q210 126 204 126 H112 Z", frame, stroke=edge, sw=4),
         path("M118 124 Q120 164 150 160 Q168 156 164 126", "none", stroke=edge, sw=12, extra='stroke-linecap="round"'),
         path("M118 124 Q120 164 150 160 Q168 156 164 126", "none", stroke="#4c535d", sw=5, extra='stroke-linecap="round"'),
         path("M138 126 Q142 140 134 150", "none", stroke="#15181c", sw=7, extra='stroke-linecap="round"'),
         # the slide: hammer, sights, rear grip lines, muzzle
         path("M30 70 Q24 62 34 60 L44 62 L46 72 Z", "#3a3f46", stroke=edge, sw=3),
         path("M34 72 H222 Q232 72 232 82 V102 Q232 112 222 112 H40 Q30 112 30 102 V80 Q30 72 34 72 Z", steel,
              stroke=edge, sw=4),
         rect(36, 76, 188, 7, "#ffffff", 3, op=0.28),
         rect(38, 64, 12, 10, "#2f343b", 2), rect(210, 64, 8, 10, "#2f343b", 2),
         path("M44 86 V106 M52 86 V106 M60 86 V106 M68 86 V106", "none", stroke="#23272c", sw=3, op=0.7),
         rect(226, 86, 8, 14, "#15181c", 3),
         rect(132, 82, 56, 22, "#111317", 5, stroke="#2a2e34", sw=2)]
    if loaded:
        brass = lin("gunRound", GOLD)
        o += [rect(136, 85, 46, 16, brass, 3), rect(136, 85, 10, 16, "#a8741c", 2),
              path("M182 85 Q192 93 182 101 Z", "#c3c9d0"),
              rect(148, 87, 26, 4, "#ffffff", 2, op=0.6),
              circ(214, 46, 20, rad("gunGlint", [(0, "#fff6c4", 0.95), (1, "#fff6c4", 0)])),
              path("M214 30 L218 42 L230 46 L218 50 L214 62 L210 50 L198 46 L210 42 Z", "#fff3b0")]
    return o


RADIO_RED = ("#e0634a", "#9e3424")   # the radio's body, the same in its icon and its close-up


def radio():
    """The radio as its close-up shows it before it is switched on, made small: the same drawing, so the set in the
    item box, in the TV shelf and in its close-up is one radio."""
    from inspect_radio import small   # the close-up draws with this module's colours, so it is imported late
    s = 200 / 800   # the close-up's 740 x 800 front drawn 200 high
    return [floor_shadow(104, 238, 12), group(small(), f"translate({(256 - 740 * s) / 2:g} 30) scale({s:g})")]


# The ring lies on its side, seen from a little above, so the inside of its far half faces the viewer: that is
# where the code is cut. Its top edge is the ellipse at TOP_CY, its bottom edge the same ellipse BAND lower.
RING_RX, RING_RY = 100, 64          # the outer edge
INNER_RX, INNER_RY = 90, 58         # the inner edge
TOP_CY, BAND = 104, 54
BOT_CY = TOP_CY + BAND
CODE = "58213046"


def _ellipse(cx, cy, rx, ry):
    return f"M{cx - rx} {cy} a{rx} {ry} 0 1 0 {2 * rx} 0 a{rx} {ry} 0 1 0 {-2 * rx} 0 Z"


def _outer_front():
    """The outside of the band's near half: from the top edge's front arc down to the bottom edge's."""
    return (f"M{128 - RING_RX} {TOP_CY} A{RING_RX} {RING_RY} 0 0 0 {128 + RING_RX} {TOP_CY} "
            f"L{128 + RING_RX} {BOT_CY} A{RING_RX} {RING_RY} 0 0 1 {128 - RING_RX} {BOT_CY} Z")


def _silhouette():
    """The whole ring's outline: the top edge's far arc, the sides, the bottom edge's near arc."""
    return (f"M{128 - RING_RX} {TOP_CY} A{RING_RX} {RING_RY} 0 0 1 {128 + RING_RX} {TOP_CY} "
            f"L{128 + RING_RX} {BOT_CY} A{RING_RX} {RING_RY} 0 0 1 {128 - RING_RX} {BOT_CY} Z")


def _inner_wall():
    """The inside of the band's far half: within the top edge's opening, above the bottom edge's."""
    return _ellipse(128, TOP_CY, INNER_RX, INNER_RY) + " " + _ellipse(128, BOT_CY, INNER_RX, INNER_RY)


def ring_body():
    """A broad gold band lying on its side: the inside of its far half (where the code is), its top edge, the
    outside of its near half with a pale blue stone set in front."""
    inside = lin("ringInside", [(0, "#8a5e1c"), (0.35, "#c7923a"), (1, "#f0c869")], 0, 0, 0, 1)
    outside = lin("ringGold", [(0, "#b9812a"), (0.3, "#ffe08a"), (0.55, "#e7b452"), (1, "#9a6a1e")], 0, 0, 1, 0)
    rim = lin("ringRim", [(0, "#fff0b8"), (1, "#e2ac48")], 0, 0, 0, 1)
    return [path(_inner_wall(), inside, 'fill-rule="evenodd"'),
            path(_outer_front(), outside, stroke="#a8741c", sw=3, extra='stroke-linejoin="round"'),
            path(_ellipse(128, TOP_CY, RING_RX, RING_RY) + " " + _ellipse(128, TOP_CY, INNER_RX, INNER_RY), rim,
                 'fill-rule="evenodd"', stroke="#a8741c", sw=2.5),
            path(f"M58 {BOT_CY + 34} Q60 {TOP_CY + 60} 64 {TOP_CY + 52}", "none", stroke="#fff6d0", sw=7, op=0.75,
                 extra='stroke-linecap="round"'),
            path(f"M44 {TOP_CY - 30} Q74 {TOP_CY - 62} 128 {TOP_CY - 64}", "none", stroke="#ffffff", sw=3, op=0.7,
                 extra='stroke-linecap="round"')] + ring_stone()


def ring_stone():
    """The ring's pale blue stone, set in a gold collet on the front of the band."""
    cy = BOT_CY + RING_RY - BAND / 2 + 2
    return [ell(128, cy, 21, 22, "#d9a542", stroke="#a8741c", sw=2.5),
            ell(128, cy, 15, 16, "#9fd8f2", stroke="#e8f6fc", sw=2.5),
            path(f"M121 {cy - 5} L128 {cy - 12} L133 {cy - 6} Z", "#ffffff", op=0.7)]


def engraved_code():
    """The code cut round the inside of the far half, upright as the band stands, each digit squeezed and
    slanted as the inside curves away: dark cut, light lip."""
    o = []
    n = len(CODE)
    for i, ch in enumerate(CODE):
        phi = math.radians(-52 + i * 104 / (n - 1))
        x = 128 + INNER_RX * math.sin(phi)
        y = (TOP_CY + BOT_CY) / 2 - INNER_RY * math.cos(phi) + 15
        slope = INNER_RY * math.sin(phi) / (INNER_RX * math.cos(phi))
        squeeze = math.cos(phi)
        glyph = [text(0.9, 1.2, ch, 32, "#ffe9a8"), text(0, 0, ch, 32, "#5a3a0a")]
        o.append(group(glyph, f"matrix({squeeze:.3f} {slope * squeeze:.3f} 0 1 {x:.1f} {y:.1f})"))
    return o


def ring():
    return [floor_shadow(104, 234)] + ring_body() + engraved_code()


def ring_dirty():
    """The ring as it comes out of the sand: its icon until the cloth has cleaned it; the dirt hides the code."""
    return [floor_shadow(104, 234)] + ring_body() + ring_dirt()


def ring_dirt():
    """Grime worked into the ring, laid over the clean ring in its close-up: a dried crust of mud packed inside
    the band, thick and opaque where the code is cut, so it cannot be read until the cloth wipes it off; smears
    and grit on its edge and outside; the stone still shows."""
    mud = lin("ringMud", [(0, "#54402b"), (0.5, "#6e5236"), (1, "#8c6d49")], 0, 0, 0, 1)
    inside = clip("ringIn", path(_inner_wall(), "#000", 'fill-rule="evenodd"'))
    outside = clip("ringOut", path(_silhouette() + " " + _ellipse(128, TOP_CY, INNER_RX, INNER_RY), "#000",
                                   'clip-rule="evenodd"'))
    o = []
    # the crust packed inside the far half, ragged at its two ends, and dry streaks across it
    crust = [path(_inner_wall(), mud, 'fill-rule="evenodd"')]
    for dx, dy, w, col, op in ((-52, 4, 3, "#4a3826", 0.6), (-10, 12, 4, "#a3825a", 0.5), (30, 0, 3, "#4a3826", 0.55),
                               (58, 16, 3, "#a3825a", 0.5), (-70, 20, 2, "#a3825a", 0.45), (8, 28, 3, "#4a3826", 0.5)):
        y = TOP_CY - INNER_RY + 20 + dy
        crust.append(path(f"M{128 + dx - 26} {y + 3} Q{128 + dx} {y - 4} {128 + dx + 30} {y + 2}", "none",
                          stroke=col, sw=w, op=op, extra='stroke-linecap="round"'))
    o.append(group(crust, clip=inside))
    # a dull film and smears over the outside and the top edge
    film = [path(_silhouette() + " " + _ellipse(128, TOP_CY, INNER_RX, INNER_RY), "#7a5e40", 'fill-rule="evenodd"',
                 op=0.35)]
    for d in ("M34 150 Q60 180 96 196", "M230 120 Q214 170 176 196", "M40 112 Q70 150 120 160",
              "M200 96 Q220 130 214 160", "M70 186 Q100 206 150 208"):
        film.append(path(d, "none", stroke="#6e5236", sw=7, op=0.5, extra='stroke-linecap="round"'))
    o.append(group(film, clip=outside))
    # grit caught in the crust and on the band
    rnd = random.Random(14)
    for _ in range(46):
        phi = math.radians(-80 + rnd.random() * 160)
        k = rnd.random()
        x = 128 + INNER_RX * math.sin(phi)
        y = TOP_CY - INNER_RY * math.cos(phi) + 4 + k * (BAND - 8)
        o.append(circ(round(x, 1), round(y, 1), round(0.8 + rnd.random() * 1.8, 1),
                      "#c9a87a" if rnd.random() < 0.55 else "#3e2e1f", op=0.85))
    o += ring_stone()   # the stone stands clear of the dust
    # a few grains of sand still stuck on the top edge
    for deg, r in ((150, 3.2), (118, 2.6), (72, 3.6), (38, 2.4), (96, 2.2), (210, 2.8), (320, 3.0)):
        a = math.radians(deg)
        o.append(circ(round(128 + 95 * math.cos(a), 1), round(TOP_CY + 61 * math.sin(a), 1), r, "#d8b77a",
                      stroke="#a3825a", sw=1))
    return o


def alive_plant():
    """The revived flower as it stood under the skylight, the same plant at about two thirds of its size."""
    pot = lin("plPot", [(0, "#e48a5a"), (1, "#b5532c")])
    leaf = lin("plLeaf", [(0, "#9be07a"), (1, "#3f9a4a")], 0, 0, 1, 1)
    return [floor_shadow(80, 232), group(revived_plant(0, 0, pot, leaf), "translate(128 162) scale(0.62)")]


def build():
    for name in TAGS:
        part(D + name, f"Item: {name} (a key with its tag)", S, key(name))
    part(D + "winKey", "Item: winKey, the window key: round bow, long shaft, two-toothed bit", S, win_key())
    part(D + "driver", "Item: driver, the screwdriver's handle without a tip", S, driver_handle())
    part(D + "driverAhead", "Item: driverAhead, the screwdriver's tip", S, driver_tip())
    part(D + "driver_connected", "Item: driver with its tip fitted", S, driver_joined())
    part(D + "cleaner", "Item: cleaner, the cordless stick cleaner", S, cleaner())
    part(D + "cleaner_cord", "Item: cleaner with the extension cord fitted", S, cleaner_with_cord())
    part(D + "extensionCord", "Item: extensionCord, a white extension cord", S, extension_cord())
    part(D + "stairBoxHundle", "Item: stairBoxHundle, the stair box's silver handle", S, stair_handle())
    part(D + "leftDrawHundle", "Item: leftDrawHundle, the brass drawer handle", S, drawer_handle())
    part(D + "clearCloth", "Item: clearCloth, the yellow cleaning cloth", S, cloth())
    part(D + "battery1", "Item: battery1 (blue)", S, battery(BATTERY1_BLUE))
    part(D + "battery2", "Item: battery2 (green)", S, battery(BATTERY2_GREEN))
    part(D + "bullet", "Item: bullet", S, bullet())
    part(D + "gun", "Item: gun, empty (its chamber window dark)", S, gun(False))
    part(D + "gun_loaded", "Item: gun, loaded (the bullet in its chamber window)", S, gun(True))
    part(D + "radio", "Item: radio", S, radio())
    part(D + "ring", "Item: ring, clean, its code engraved inside the band", S, ring())
    part(D + "ring_dirty", "Item: ring as found, caked with sand", S, ring_dirty())
    part(D + "ring_dirt", "The sand caked over the ring in its close-up", S, ring_dirt())
    part(D + "alivePlant", "Item: alivePlant, the revived flower", S, alive_plant())
