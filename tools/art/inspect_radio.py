"""The radio's close-up (the item view opened from the item box): the whole radio, its antenna and its front with
the speaker, the display, the four wheels, the listen button, the switch with its lamp and the sticker, and the
controls drawn over it; beside it the radio's back, where the batteries go. The front is 740 x 800: the antenna stands in the top 60, the body below. It is placed in the
radio's panel at (504, 60) at 0.8 scale, so a control at body (x, y) sits at panel (504 + 0.8 x, 108 + 0.8 y)."""
from svg import rect, circ, path, text, lin, rad, part, group
from items import RADIO_RED, BATTERY1_BLUE, BATTERY2_GREEN

F = "inspect/"
BODY = RADIO_RED   # the item's own red, so the close-up is the same radio as its icon
ANTENNA_H = 60


def front(readable=True):
    """The antenna (leaning right, as on the icon) and the body under it; readable=False draws the sticker's words
    as plain marks, for the radio made small (its icon, the radio lying in the TV shelf)."""
    rod = group([rect(0, 0, 16, 110, "#8d97a5", 8, stroke="#5f6875", sw=3), circ(8, 2, 10, "#8d97a5")],
                "translate(628 14) rotate(22)")
    # the carrying handle over the top, as on the icon
    handle = path("M170,76 L190,16 L450,16 L470,76", "none", stroke="#5a2018", sw=22, extra='stroke-linejoin="round"')
    return [rod, handle, group(body(readable), f"translate(0 {ANTENNA_H})")]


def small():
    """The radio as it lies before it is switched on, switch and all, made small: the same body as its close-up."""
    return front(readable=False) + [group(switch(), f"translate({SWITCH[0]} {SWITCH[1] + ANTENNA_H})")]


# Where the power switch (a control of its own in the close-up) sits on the body.
SWITCH = (400, 540)


def body(readable=True):
    body = lin("rfBody", [(0, BODY[0]), (1, BODY[1])])
    chrome = lin("rfChrome", [(0, "#f4f1ea"), (0.5, "#c9c3b8"), (1, "#8f887c")])
    out = [rect(12, 14, 728, 726, "#5a2018", 64, op=0.3),   # its shadow on the panel
           rect(4, 4, 728, 730, body, 60, stroke="#7a2418", sw=6),
           rect(26, 22, 676, 24, "#ffffff", 12, op=0.18),
           # one display in a chrome bezel: the digits on the left, the tone arrows at its right end
           rect(146, 22, 574, 216, chrome, 22, stroke="#6a6358", sw=4),
           rect(162, 34, 546, 192, "#101a20", 12)]
    # the four wheels turn in slots under the display
    for k in range(4):
        x = 168 + 100 * k
        out += [rect(x, 246, 104, 104, "#4a1a12", 18), rect(x + 4, 250, 96, 96, "#2a0e0a", 16)]
    # the listen button's bay: its key sits there dark and dull until the set is switched on (the lit key is drawn
    # over it then)
    out += [rect(196, 336, 348, 128, "#4a1a12", 30, stroke="#2a0e0a", sw=4),
            rect(224, 356, 292, 88, "#2a0e0a", 44, op=0.6),
            rect(224, 352, 292, 88, lin("rfKeyOff", [(0, "#a8927a"), (1, "#7a6652")]), 44, stroke="#5a4636", sw=4),
            rect(250, 360, 240, 12, "#ffffff", 6, op=0.15)]
    # a small speaker grille at the right (the sticker has the left side)
    for r_ in range(3):
        for c in range(2):
            out.append(circ(620 + c * 44, 300 + r_ * 44, 12, "#5a2018"))
    # the speaker: a cream plate with its grille (the batteries go in at the back)
    out += [rect(12, 470, 338, 258, "#f3e6cf", 26, stroke="#b89a70", sw=4)]
    for r_ in range(4):
        for c in range(6):
            out.append(circ(58 + c * 50, 520 + r_ * 52, 13, "#b89a70"))
    # the switch's plate and its lamp socket
    out += [rect(392, 534, 316, 192, "#f3e6cf", 26, stroke="#b89a70", sw=4),
            circ(655, 515, 30, "#4a1a12"), circ(655, 515, 22, "#2e3a2e")]
    out += sticker(readable)
    return out


STICKER = (14, 62, 126, 398)   # x, y, w, h on the body: the strip left of the display and the wheels


def sticker(readable=True):
    """The sticker down the radio's left side, written top to bottom as a label on a set is: high tones go
    right (the right-hand column, read first), low tones left. Large enough to read in the close-up; made small,
    each character is a mark."""
    x, y, w, h = STICKER
    out = [rect(x + 3, y + 4, w, h, "#5a2018", 10, op=0.3),
           rect(x, y, w, h, "#fffbe8", 10, stroke="#d8c89a", sw=3),
           rect(x + w / 2 - 1, y + 16, 2, h - 32, "#d8c89a")]
    size, step = 56, 72
    for col, line in enumerate(("高い音は右", "低い音は左")):
        cx = x + w * (0.74 if col == 0 else 0.26)
        for i, ch in enumerate(line):
            out.append(text(cx, y + 24 + size * 0.88 + i * step, ch, size, "#3a2a1a") if readable else
                       rect(cx - size * 0.36, y + 34 + i * step, size * 0.72, size * 0.62, "#3a2a1a", 8, op=0.7))
    return out


def embossed_battery(cx, cy):
    """A battery pressed into the cream plastic: its lit upper edge, its shaded lower edge, no ink."""
    def shape(dx, dy, colour):
        return [rect(cx - 40 + dx, cy - 15 + dy, 72, 30, "none", 6, stroke=colour, sw=4),
                rect(cx + 32 + dx, cy - 7 + dy, 8, 14, colour, 2),
                rect(cx - 30 + dx, cy - 2 + dy, 14, 4, colour), rect(cx - 25 + dx, cy - 7 + dy, 4, 14, colour),
                rect(cx + 10 + dx, cy - 2 + dy, 14, 4, colour)]
    return shape(2, 2, "#ffffff") + shape(0, 0, "#c9ad82")


def embossed_power(cx, cy, r):
    """The power mark moulded into the rocker: an open ring and its bar, lit below, shaded above."""
    def mark(dy, colour):
        a = r * 0.7
        return [path(f"M{cx - a},{cy - a + dy} A{r},{r} 0 1 0 {cx + a},{cy - a + dy}", "none", stroke=colour, sw=9,
                     extra='stroke-linecap="round"'),
                rect(cx - 4.5, cy - r - 8 + dy, 9, r + 4, colour, 4.5)]
    return mark(2, "#ffffff") + mark(0, "#a89f8e")


def wheel():
    """A ribbed thumbwheel, 90 x 90; its ▲ is a label drawn over it."""
    g = lin("rwFace", [(0, "#8f887c"), (0.3, "#f4f1ea"), (0.7, "#f4f1ea"), (1, "#8f887c")], 0, 0, 1, 0)
    out = [rect(4, 4, 82, 82, g, 14, stroke="#5a544a", sw=3)]
    for x in range(12, 84, 9):
        out.append(rect(x, 6, 3, 78, "#8f887c", op=0.45))
    return out


def listen():
    """The listen button, 300 x 100: a round-ended key (its word is a label)."""
    g = lin("rlFace", [(0, "#fff4dc"), (1, "#f0c98a")])
    return [rect(4, 6, 292, 90, "#8a5a30", 45, op=0.35), rect(4, 2, 292, 88, g, 44, stroke="#a8763c", sw=4),
            rect(30, 10, 240, 16, "#ffffff", 8, op=0.5)]


def switch():
    """The power switch, 300 x 180: a rocker in a chrome frame, the power mark moulded into it."""
    g = lin("rsFace", [(0, "#fbf7ee"), (1, "#d9d2c4")])
    return [rect(6, 6, 288, 168, lin("rsFrame", [(0, "#f4f1ea"), (1, "#8f887c")]), 26, stroke="#6a6358", sw=4),
            rect(22, 22, 256, 136, g, 18, stroke="#b8b0a0", sw=3),
            rect(22, 22, 256, 24, "#ffffff", 12, op=0.5)] + embossed_power(150, 96, 34)


def battery_box():
    """The battery compartment, 320 x 180: two places with their springs and + marks."""
    out = [rect(0, 0, 320, 180, "#3a2a20", 14), rect(8, 8, 304, 164, "#4e3a2c", 10)]
    for x in (30, 170):
        out += [rect(x, 18, 120, 144, "#2e2018", 10),
                path(f"M{x + 40},150 l8,-8 l8,8 l8,-8 l8,8 l8,-8 l8,8", "none", stroke="#c9c3b8", sw=4),
                text(x + 60, 60, "+", 40, "#c9a24c")]
    return out


def seated_battery(colour, name):
    """A battery standing upright in its place in the compartment, 96 x 120 (one place of the compartment at its
    scale in the close-up): + end up under the + mark, its foot pressing the spring."""
    b = lin(name, colour, 0, 0, 1, 0)
    return [rect(24, 10, 54, 104, "#1a100c", 12, op=0.45),   # its shade on the back of the place
            rect(20, 16, 56, 94, b, 12, stroke="#00000040", sw=3),
            rect(36, 6, 24, 12, "#c9c2b3", 4, stroke="#8f887a", sw=2),
            rect(20, 80, 56, 30, "#2f2f36", 12),
            rect(28, 24, 8, 52, "#ffffff", 4, op=0.35),
            text(48, 58, "+", 34, "#ffffff")]


BACK_W, BACK_H = 380, 330


def back():
    """The radio turned round: its red back with the battery lid taken off, the compartment's recess in the middle
    (the compartment itself is the tap area, a picture of its own), the lid leaning below with two batteries
    pressed into it."""
    body = lin("rbBody", [(0, BODY[0]), (1, BODY[1])])
    out = [rect(10, 12, 366, 314, "#5a2018", 40, op=0.3),
           rect(4, 4, 366, 310, body, 38, stroke="#7a2418", sw=6),
           rect(20, 16, 334, 16, "#ffffff", 8, op=0.18),
           # the recess the lid covered, with its screw holes
           rect(50, 86, 280, 164, "#4a1a12", 18, stroke="#2a0e0a", sw=4),
           circ(40, 76, 7, "#2a0e0a"), circ(340, 76, 7, "#2a0e0a"),
           # the lid, off and set down below the recess
           rect(96, 266, 188, 40, "#f3e6cf", 12, stroke="#b89a70", sw=3)]
    out += [group(embossed_battery(0, 0), f"translate({150 + 80 * k} 286) scale(0.5)") for k in range(2)]
    return out


def lamp_on():
    """The power lamp lit, 70 x 70 (over its dark socket on the front)."""
    glow = rad("rlGlow", [(0, "#b8ffb0", 0.9), (1, "#b8ffb0", 0)])
    return [circ(35, 35, 34, glow), circ(35, 35, 22, "#5cd65c"), circ(29, 29, 7, "#ffffff", op=0.8)]


def build():
    part(F + "radio_front", "The radio's front in its close-up: speaker, display, wheels, the dark listen key, switch, sticker",
         (740, 740 + ANTENNA_H), front)
    part(F + "radio_back", "The radio's back with its battery lid off: the compartment's recess, the lid below",
         (BACK_W, BACK_H), back)
    part(F + "radio_wheel", "A tuning wheel of the radio (its mark is a label)", (90, 90), wheel)
    part(F + "radio_listen", "The radio's listen button (its word is a label)", (300, 100), listen)
    part(F + "radio_switch", "The radio's power switch with its moulded power mark", (300, 180), switch)
    part(F + "radio_battery_box", "The radio's battery compartment with two places", (320, 180), battery_box)
    part(F + "radio_battery1", "battery1 seated in the radio's first place", (96, 120),
         lambda: seated_battery(BATTERY1_BLUE, "rsBat1"))
    part(F + "radio_battery2", "battery2 seated in the radio's second place", (96, 120),
         lambda: seated_battery(BATTERY2_GREEN, "rsBat2"))
    part(F + "radio_lamp_on", "The radio's power lamp lit", (70, 70), lamp_on)
