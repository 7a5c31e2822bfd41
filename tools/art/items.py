"""The item pictures: each item's icon and close-up, one 256 x 256 picture (content/art/items).

An icon is seen at about 57 px in the item box of a 1344 x 621 window, so every item fills most of its square,
keeps the colour of the object it was picked up as (the brass handle, the yellow cloth, the blue battery), and a
key's tag carries its letters large enough to read at that size. The rooms draw the items lying in them from
these same pictures.
"""
from svg import rect, circ, ell, path, line, text, lin, rad, group, part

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
    """The round window key from the attic shelf: a big ring bow and a short stem."""
    m = lin("winMetal", SILVER, 0, 0, 1, 1)
    return [floor_shadow(96),
            circ(128, 104, 86, m, stroke=STEEL_EDGE, sw=6), circ(128, 104, 54, "#fff8ea", stroke=STEEL_EDGE, sw=5),
            circ(128, 104, 30, m, stroke=STEEL_EDGE, sw=4),
            rect(112, 184, 32, 46, m, 6, stroke=STEEL_EDGE, sw=4), rect(140, 204, 30, 14, m, 4, stroke=STEEL_EDGE, sw=3),
            path("M70 70 Q90 40 128 34", "none", stroke="#ffffff", sw=10, extra='stroke-linecap="round"', op=0.6)]


# ---------------------------------------------------------------- tools and parts
def driver_handle():
    h = lin("drvHandle", [(0, "#ff9b6a"), (1, "#d9482b")], 0, 0, 1, 0)
    inner = [rect(-40, -104, 80, 170, h, 32, stroke="#a33a20", sw=4),
             rect(-22, -84, 10, 130, "#ffffff", 5, op=0.35), rect(12, -84, 10, 130, "#ffffff", 5, op=0.35),
             rect(-18, 62, 36, 24, "#8d97a5", 4, stroke=STEEL_EDGE, sw=3)]
    return [floor_shadow(90), group(inner, "translate(128 118) rotate(-35)")]


def driver_tip():
    m = lin("drvMetal", SILVER, 0, 0, 1, 0)
    inner = [rect(-22, -100, 44, 140, m, 6, stroke=STEEL_EDGE, sw=4),
             path("M-22 40 H22 L14 96 L0 112 L-14 96 Z", m, stroke=STEEL_EDGE, sw=4),
             rect(-5, 70, 10, 44, "#5d6673"), rect(-30, -110, 60, 22, "#7c8796", 6)]
    return [floor_shadow(80), group(inner, "translate(128 122) rotate(-35)")]


def driver_joined():
    h = lin("drvHandle", [(0, "#ff9b6a"), (1, "#d9482b")], 0, 0, 1, 0)
    m = lin("drvMetal", SILVER, 0, 0, 1, 0)
    inner = [rect(-34, -120, 68, 130, h, 28, stroke="#a33a20", sw=4),
             rect(-18, -102, 8, 96, "#ffffff", 4, op=0.35), rect(10, -102, 8, 96, "#ffffff", 4, op=0.35),
             rect(-16, 6, 32, 20, "#8d97a5", 4), rect(-9, 24, 18, 84, m, stroke=STEEL_EDGE, sw=2),
             path("M-9 108 H9 L5 126 H-5 Z", "#5d6673")]
    return [floor_shadow(90), group(inner, "translate(128 124) rotate(-35)")]


def cleaner():
    """The cordless stick cleaner from desk A's lower door: nozzle, silver pipe, orange motor body."""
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
    return [floor_shadow(108, 226), group(inner, "translate(122 132) rotate(-38) scale(0.31)")]


def cleaner_with_cord():
    """The cleaner with the white extension cord fitted to its own short cord: the cord coils out below it."""
    d = "M70 196 C 110 230 190 226 214 196 C 236 168 200 150 176 170"
    return cleaner() + [path(d, "none", stroke="#b9ae95", sw=16, extra='stroke-linecap="round"'),
                        path(d, "none", stroke="#f6f2e8", sw=10, extra='stroke-linecap="round"'),
                        rect(52, 180, 36, 30, "#efebe1", 7, stroke="#9e9684", sw=3), rect(60, 186, 22, 8, "#e08a3c", 3)]


def extension_cord():
    """A white extension cord: the plug (prongs and all inside the picture), a coil of cord, the socket end."""
    d = "M70 186 C 20 150 40 104 96 112 C 150 120 170 92 150 70"
    o = [floor_shadow(104, 230),
         path(d, "none", stroke="#b9ae95", sw=20, extra='stroke-linecap="round"'),
         path(d, "none", stroke="#f6f2e8", sw=14, extra='stroke-linecap="round"')]
    plug = [rect(-30, -24, 60, 48, "#efebe1", 10, stroke="#9e9684", sw=4), rect(-30, -24, 60, 10, "#ffffff", 6, op=0.6),
            rect(-18, -52, 10, 30, "#d8a840", 2, stroke="#8a6218", sw=2), rect(8, -52, 10, 30, "#d8a840", 2, stroke="#8a6218", sw=2)]
    o.append(group(plug, "translate(160 66) rotate(24)"))
    o += [rect(26, 172, 96, 52, "#efebe1", 12, stroke="#9e9684", sw=4),
          rect(40, 184, 30, 28, "#fbf8f1", 6, stroke="#c9c0ad", sw=2), rect(78, 184, 30, 28, "#fbf8f1", 6, stroke="#c9c0ad", sw=2),
          rect(48, 190, 5, 14, "#6e6656"), rect(60, 190, 5, 14, "#6e6656"),
          rect(86, 190, 5, 14, "#6e6656"), rect(98, 190, 5, 14, "#6e6656")]
    return o


def stair_handle():
    """The stair box's handle: a silver knob on a square shaft, as it lies in desk A's top drawer."""
    m = lin("shMetal", SILVER)
    k = rad("shKnob", [(0, "#ffffff"), (0.5, "#d2dbe6"), (1, "#7d889a")], 0.38, 0.35, 0.7)
    inner = [rect(-40, -22, 170, 44, m, 6, stroke="#58647a", sw=5),
             rect(118, -36, 50, 72, m, 5, stroke="#58647a", sw=5),
             circ(-92, 0, 68, k, stroke="#58647a", sw=5),
             circ(-92, 0, 24, "#aab6c6", stroke="#58647a", sw=4),
             rect(-30, -15, 140, 9, "#ffffff", op=0.6)]
    return [floor_shadow(108, 222), group(inner, "translate(136 124) rotate(-24) scale(0.86)")]


def drawer_handle():
    """The brass bar handle of the side table's left drawer, as it lies behind the flower pot."""
    bar = lin("dhBar", [(0, "#fde9a8"), (0.45, "#f0c860"), (1, "#b5862a")])
    post = lin("dhPost", [(0, "#e2b54d"), (1, "#9c7020")])
    inner = [rect(-84, -6, 34, 56, post, 8, stroke="#8a6218", sw=4), rect(50, -6, 34, 56, post, 8, stroke="#8a6218", sw=4),
             rect(-112, -44, 224, 52, bar, 26, stroke="#8a6218", sw=5),
             rect(-94, -36, 150, 12, "#ffffff", 6, op=0.5),
             circ(-67, 40, 8, "#7a5414"), circ(67, 40, 8, "#7a5414")]
    return [floor_shadow(110, 218), group(inner, "translate(128 128) rotate(-12) scale(1.0)")]


def cloth():
    """The folded yellow cleaning cloth from the waste bin."""
    c = lin("clothY", [(0, "#fff1a6"), (1, "#f2c53d")], 0, 0, 1, 1)
    inner = [path("M-205,-95 Q-10,-125 190,-108 Q215,0 208,92 Q0,118 -188,102 Q-220,0 -205,-95 Z", c, stroke="#d9a520", sw=8),
             path("M-182,-72 Q-10,-100 166,-86 Q188,0 182,70 Q0,92 -166,80 Q-194,0 -182,-72 Z", "none",
                  stroke="#c99318", sw=6, extra='stroke-dasharray="18 12"'),
             path("M-205,-95 Q-40,-10 -190,102", "none", stroke="#e0aa22", sw=8, op=0.6),
             path("M60,-40 Q120,-20 170,30", "none", stroke="#ffffff", sw=16, op=0.4, extra='stroke-linecap="round"')]
    return [floor_shadow(110, 216), group(inner, "translate(128 122) rotate(-8) scale(0.56)")]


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
    """A small pistol lying on its side; its chamber window shows the bullet once it is loaded."""
    g = lin("gunSteel", [(0, "#79818e"), (1, "#2f343b")])
    grip = lin("gunGrip", [(0, "#9a5e34"), (1, "#6a3e20")], 0, 0, 1, 0)
    o = [floor_shadow(110, 226),
         rect(18, 70, 214, 58, g, 12, stroke="#22262c", sw=4),
         rect(216, 80, 26, 22, "#2f343b", 5),
         rect(30, 78, 190, 8, "#ffffff", 4, op=0.25),
         rect(36, 56, 18, 18, "#2f343b", 4),
         path("M58 124 H134 L112 216 Q109 226 98 226 H48 Q36 226 39 214 Z", grip, stroke="#4a2a14", sw=4),
         path("M70 146 H122 M64 168 H116 M58 190 H110", "none", stroke="#4a2a14", sw=3, op=0.45),
         path("M134 128 Q166 150 150 172 Q140 184 120 178", "none", stroke="#2f343b", sw=9, extra='stroke-linecap="round"'),
         path("M128 130 Q136 150 128 162", "none", stroke="#1b1e22", sw=6, extra='stroke-linecap="round"'),
         rect(148, 84, 58, 30, "#15181c", 6)]
    if loaded:
        brass = lin("gunRound", GOLD)
        o += [rect(152, 88, 50, 22, brass, 4), rect(152, 88, 12, 22, "#a8741c", 3),
              path("M202 88 Q214 99 202 110 Z", "#c3c9d0"),
              rect(166, 91, 28, 5, "#ffffff", 2, op=0.6),
              circ(220, 50, 20, rad("gunGlint", [(0, "#fff6c4", 0.95), (1, "#fff6c4", 0)])),
              path("M220 34 L224 46 L236 50 L224 54 L220 66 L216 54 L204 50 L216 46 Z", "#fff3b0")]
    return o


def radio():
    r = lin("radBody", [(0, "#e0634a"), (1, "#9e3424")])
    return [floor_shadow(108, 230),
            group(rect(0, 0, 10, 90, "#8d97a5", 5), "translate(178 22) rotate(22)"),
            rect(20, 84, 216, 138, r, 24, stroke="#7a2618", sw=4),
            rect(32, 94, 192, 10, "#ffffff", 5, op=0.25),
            circ(84, 156, 46, "#3f2a24"), circ(84, 156, 36, "none", stroke="#6e4f43", sw=5, extra='stroke-dasharray="5 7"'),
            rect(142, 110, 76, 38, "#fff4d6", 7, stroke="#7a2618", sw=3), path("M150 130 H210", "none", stroke="#d9573f", sw=4),
            circ(158, 186, 15, "#f2c14e", stroke="#a8741c", sw=3), circ(200, 186, 15, "#f2c14e", stroke="#a8741c", sw=3)]




def ring_body():
    m = lin("ringGold", [(0, "#ffe08a"), (1, "#c8912e")], 0, 0, 1, 1)
    return [ell(128, 136, 98, 88, m, stroke="#a8741c", sw=4), ell(128, 136, 70, 62, "#fff8ea", stroke="#c8912e", sw=3),
            path("M106 56 L128 22 L150 56 Z", "#9fd8f2", stroke="#e8f6fc", sw=4)]


def ring():
    return [floor_shadow(100, 232)] + ring_body() + [text(128, 148, "58213046", 22, "#8a6a2a")]


def ring_dirty():
    """The ring as it comes out of the sand: its icon until the cloth has cleaned it; the dirt hides the code."""
    return [floor_shadow(100, 232)] + ring_body() + [
        path("M52 110 q52 -66 130 -26 q52 38 12 90 q-38 50 -114 26 q-66 -26 -28 -90 z", "#8a6a4a"),
        path("M36 164 q24 -24 48 -5 q12 26 -17 33 q-31 2 -31 -28 z", "#7a5a3c"),
        circ(92, 122, 12, "#6e4f33"), circ(156, 158, 16, "#6e4f33"), circ(166, 102, 9, "#6e4f33")]


def ring_dirt():
    """Caked sand over the ring's face, laid over the clean ring in its close-up: opaque, it hides the engraved code
    until the cloth wipes it off."""
    d = rad("dirt", [(0, "#9a7852"), (1, "#6f5236")], 0.45, 0.4, 0.65)
    return [path("M50 120 q6 -56 72 -64 q66 -6 92 38 q18 40 -7 72 q-30 40 -90 34 q-58 -4 -67 -46 q-3 -16 0 -34 z", d),
            path("M32 158 q16 -26 42 -12 q14 24 -12 35 q-25 7 -30 -23 z", "#7a5a3c"),
            path("M182 70 q23 -9 35 12 q7 21 -16 23 q-23 0 -19 -35 z", "#80603f"),
            circ(94, 112, 13, "#5e4329"), circ(158, 156, 16, "#5e4329"), circ(168, 100, 9, "#5e4329"),
            circ(118, 168, 7, "#b8966a"), circ(136, 92, 6, "#b8966a"), circ(80, 146, 5, "#b8966a"),
            circ(186, 132, 5, "#b8966a"), circ(108, 134, 3, "#c9a87a"), circ(146, 128, 3, "#c9a87a")]


def alive_plant():
    pot = lin("plPot", [(0, "#e48a5a"), (1, "#b5532c")])
    leaf = lin("plLeaf", [(0, "#9be07a"), (1, "#3f9a4a")], 0, 0, 1, 1)
    return [floor_shadow(96, 232),
            path("M128 156 q-7 -60 0 -116", "none", stroke="#3f7a3a", sw=9),
            path("M128 112 q-74 -24 -86 -74 q62 0 86 62 z", leaf),
            path("M128 96 q68 -36 90 -80 q-68 4 -90 68 z", leaf),
            path("M128 140 q-50 -10 -64 -40 q44 -4 64 30 z", leaf),
            circ(128, 40, 22, "#ffd1e0"), circ(128, 40, 10, "#f2c14e"),
            path("M66 156 H190 L172 230 H84 Z", pot), rect(58, 144, 140, 24, "#c9653a", 9)]


def build():
    for name in TAGS:
        part(D + name, f"Item: {name} (a key with its tag)", S, key(name))
    part(D + "winKey", "Item: winKey, the round window key", S, win_key())
    part(D + "driver", "Item: driver, the screwdriver's handle without a tip", S, driver_handle())
    part(D + "driverAhead", "Item: driverAhead, the screwdriver's tip", S, driver_tip())
    part(D + "driver_connected", "Item: driver with its tip fitted", S, driver_joined())
    part(D + "cleaner", "Item: cleaner, the cordless stick cleaner", S, cleaner())
    part(D + "cleaner_cord", "Item: cleaner with the extension cord fitted", S, cleaner_with_cord())
    part(D + "extensionCord", "Item: extensionCord, a white extension cord", S, extension_cord())
    part(D + "stairBoxHundle", "Item: stairBoxHundle, the stair box's silver handle", S, stair_handle())
    part(D + "leftDrawHundle", "Item: leftDrawHundle, the brass drawer handle", S, drawer_handle())
    part(D + "clearCloth", "Item: clearCloth, the yellow cleaning cloth", S, cloth())
    part(D + "battery1", "Item: battery1 (blue)", S, battery([(0, "#6fb8ec"), (1, "#1f5f98")]))
    part(D + "battery2", "Item: battery2 (green)", S, battery([(0, "#7fd18b"), (1, "#3b8f4c")]))
    part(D + "bullet", "Item: bullet", S, bullet())
    part(D + "gun", "Item: gun, empty (its chamber window dark)", S, gun(False))
    part(D + "gun_loaded", "Item: gun, loaded (the bullet in its chamber window)", S, gun(True))
    part(D + "radio", "Item: radio", S, radio())
    part(D + "ring", "Item: ring, clean, its code engraved inside", S, ring())
    part(D + "ring_dirty", "Item: ring as found, caked with sand", S, ring_dirty())
    part(D + "ring_dirt", "The sand caked over the ring in its close-up", S, ring_dirt())
    part(D + "alivePlant", "Item: alivePlant, the revived flower", S, alive_plant())
