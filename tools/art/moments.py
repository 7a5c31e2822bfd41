"""The in-between pictures that the scene's short animations swap: a door or a lid half way open before it stands
open, the light that then falls through, the sparkle of an item waiting to be found, the TV's picture
warming up, and the hem of a curtain that stirs. Each is an overlay of its wall, transparent around what it
draws, at the rectangle given here.
"""
from svg import rect, circ, path, line, lin, rad, overlay, star

# (x, y, w, h) in canvas coordinates of the wall each is drawn on
DOOR_A = (1000, 210, 420, 690)
DOOR_A_LIGHT = (930, 890, 560, 140)
DOOR_K = (1025, 185, 450, 715)
DOOR_K_LIGHT = (960, 890, 580, 140)
WALL_BOX = (1420, 420, 310, 220)
BATTERY_GLINT = (1590, 440, 110, 110)
BULLET_GLINT = (510, 150, 100, 100)
TV = (1050, 360, 540, 290)
CURTAIN_HEM = (870, 540, 160, 130)


def door_a_ajar():
    """Room A's door half way round, its leaf still across most of the doorway."""
    leaf = lin("ajarLeafA", [(0, "#c08549"), (1, "#d9a064")], 0, 0, 1, 0)
    pan = lin("ajarPanA", [(0, "#b07640"), (1, "#c8904f")], 0, 0, 1, 0)
    return "".join([
        path("M1000,210 L1262,246 L1262,866 L1000,900 Z", leaf, stroke="#8a5a30", sw=3),
        path("M1036,262 L1230,284 L1230,500 L1036,488 Z", pan, stroke="#e3ae74", sw=3),
        path("M1036,548 L1230,556 L1230,820 L1036,846 Z", pan, stroke="#e3ae74", sw=3),
        circ(1236, 560, 15, "#f0c860", stroke="#a87a20", sw=2),
        path("M1262,246 L1274,250 L1274,862 L1262,866 Z", "#7d532f"),
    ])


def door_light(r, colour):
    """The light of the next room falling through an open door onto this room's floor."""
    x, y, w, h = r
    glow = lin("doorLight" + colour[1:], [(0, colour, 0.42), (1, colour, 0)])
    return path(f"M{x + 70},{y + 10} L{x + w - 70},{y + 10} L{x + w},{y + h} L{x},{y + h} Z", glow)


def door_k_ajar():
    """Door K half way round: the heavy dark leaf with its iron bands."""
    leaf = lin("ajarLeafK", [(0, "#2e2925"), (1, "#46403a")], 0, 0, 1, 0)
    out = [path("M1040,200 L1282,232 L1282,872 L1040,900 Z", leaf, stroke="#1a1614", sw=3)]
    for y0, y1 in ((300, 318), (560, 572), (800, 806)):
        out.append(path(f"M1040,{y0} L1282,{y0 + 22} L1282,{y1 + 22} L1040,{y1} Z", "#5f5a52"))
    out += [circ(1250, 560, 16, "none", stroke="#8d8880", sw=5),
            path("M1282,232 L1296,236 L1296,868 L1282,872 Z", "#14110f")]
    return "".join(out)


def wall_box_lid_ajar():
    """The wall box's little door half way round, still across most of the box."""
    door = lin("ajarLid", [(0, "#dfe6d4"), (1, "#f4f7ee")], 0, 0, 1, 0)
    return "".join([
        path("M1500,434 L1610,446 L1610,616 L1500,626 Z", door, stroke="#8fa07a", sw=4),
        circ(1588, 532, 11, "#c8ced8", stroke="#6b727d", sw=2),
    ])


def glint(r):
    """A small four-pointed sparkle in the middle of r: something worth taking catches the light."""
    cx, cy = r[0] + r[2] / 2, r[1] + r[3] / 2
    halo = rad("glintHalo", [(0, "#ffffff", 0.75), (1, "#ffffff", 0)])
    return "".join([circ(cx, cy, r[2] * 0.45, halo), star(cx, cy, r[2] * 0.42, "#ffffff", points=4, inner=0.18, rot=-90),
                    circ(cx, cy, 7, "#fffbe6")])


def tv_flash():
    """The first instant of the TV coming on: the whole screen white."""
    x, y, w, h = TV
    return rect(x, y, w, h, rad("tvFlash", [(0, "#ffffff"), (0.8, "#eef8ff"), (1, "#cfe9f5")], 0.5, 0.5, 0.7), rx=8)


def tv_static():
    """The picture settling: grey bands rolling over the screen."""
    x, y, w, h = TV
    out = [rect(x, y, w, h, "#c9d6dc", rx=8)]
    for i, (dy, bh, shade) in enumerate(((18, 22, "#8fa2ab"), (58, 10, "#e9f1f4"), (92, 34, "#7d9099"),
                                         (150, 14, "#f4f9fb"), (182, 26, "#94a7b0"), (236, 12, "#e2ebee"))):
        out.append(rect(x + 8, y + dy, w - 16, bh, shade, op=0.85))
        for k in range(6):
            px = x + 30 + ((i * 97 + k * 83) % (w - 60))
            out.append(rect(px, y + dy + bh / 2 - 2, 26, 4, "#ffffff", op=0.7))
    return "".join(out)


def tv_glare():
    """The settled picture's soft reflection, which stays."""
    x, y, w, h = TV
    return path(f"M{x + 24},{y + 16} L{x + 150},{y + 16} L{x + 60},{y + h - 16} L{x + 24},{y + h - 16} Z", "#ffffff", op=0.16)


def curtain_hem():
    """The lower end of room L1's left curtain, a little longer than the wall draws it: the scene bends its hem up
    and down, so the curtain stirs in the draught from the window frame."""
    x, y, w, h = CURTAIN_HEM
    return "".join([
        path("M880 180 L1020 180 Q980 400 1010 620 L1012 670 L880 670 Z", "#d9804f"),
        path(f"M880 {y + h - 6} L1012 {y + h - 6}", "none", stroke="#b8643a", sw=6, op=0.6),
    ])


def build():
    overlay("roomA/wall_front_door_ajar", "Door A half way open, the moment before it stands open", DOOR_A, door_a_ajar())
    overlay("roomA/wall_front_door_light", "The living room's light falling through the open door A onto the floor",
            DOOR_A_LIGHT, door_light(DOOR_A_LIGHT, "#f3f7d8"))
    overlay("roomL2/wall_right_doorK_ajar", "Door K half way open, the moment before it stands open", DOOR_K, door_k_ajar())
    overlay("roomL2/wall_right_doorK_light", "Room K's pale light falling through the open door K onto the floor",
            DOOR_K_LIGHT, door_light(DOOR_K_LIGHT, "#fff6dc"))
    overlay("roomL2/wall_back_box_lid_ajar", "The wall box's little door half way open", WALL_BOX, wall_box_lid_ajar())
    overlay("roomL2/wall_back_battery_glint", "A sparkle on the battery in the opened wall box", BATTERY_GLINT, glint(BATTERY_GLINT))
    overlay("roomLS/wall_left_bullet_glint", "A sparkle on top of the cupboard, where the bullet lies", BULLET_GLINT, glint(BULLET_GLINT))
    overlay("roomL1/wall_front_tv_flash", "The TV coming on: the screen flashes white", TV, tv_flash())
    overlay("roomL1/wall_front_tv_static", "The TV picture settling: grey bands roll over the screen", TV, tv_static())
    overlay("roomL1/wall_left_curtain_hem", "The lower end of the left curtain, a little longer (its hem stirs)",
            CURTAIN_HEM, curtain_hem())
    overlay("roomL1/wall_front_tv_glare", "The soft reflection on the TV's settled picture", TV, tv_glare())
