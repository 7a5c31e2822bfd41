"""The doorways of rooms LS and L1: each shows the neighbouring room's own wall picture as this run drew it (the
wall the player will face after walking through), set into the doorway as an overlay of the wall, so a change to
that wall shows through the doorway too. Runs after every room is drawn."""
from svg import group, path, overlay, picture_body
from walls_a_l2 import doorway_view
from room_l1 import SAND_PILE_W, sand, sand_mound

LS_TO_L2 = (1460, 300, 430, 600)   # LS east wall -> L2's east wall (door K)
LS_TO_L1 = (1760, 300, 420, 600)   # LS west wall -> L1's west wall (the window, the cabinet)
L1_TO_LS = (1660, 300, 420, 600)   # L1 east wall -> LS's east wall (the magazines, the doorway on to L2)
FLOOR = 800                        # where the far room's floor meets the doorway
LS_TO_L1_FOCUS = 2200              # the part of L1's west wall seen through LS's west doorway: the sand's end


def far_sand_rect():
    """L1's sand pile as it shows through LS's west doorway, cut by the doorway."""
    x, y, w, h = LS_TO_L1
    cx, by, sw, sh = SAND_PILE_W
    s, ox = 0.45, x + w / 2 - LS_TO_L1_FOCUS * 0.45
    x0, x1 = max(x, int(ox + (cx - sw * 0.6) * s)), min(x + w, int(ox + (cx + sw * 0.6) * s) + 1)
    y0, y1 = int(FLOOR - 900 * s + (by - sh) * s), int(FLOOR - 900 * s + (by + 12) * s) + 1
    return (x0, y0, x1 - x0, y1 - y0)


LS_TO_L1_SAND = far_sand_rect()


def far_sand():
    """L1's sand pile (an overlay of L1's west wall, there until the cleaner takes it) seen through LS's west
    doorway, set as doorway_view sets the wall, with the same shade for the distance."""
    x, y, w, h = LS_TO_L1
    s, focus = 0.45, LS_TO_L1_FOCUS
    t = f"translate({x + w / 2 - focus * s:g} {FLOOR - 900 * s:g}) scale({s:g})"
    return group([sand(*SAND_PILE_W, "lsFarSand"), path(sand_mound(*SAND_PILE_W), "#141020", op=0.18)], t)


def build():
    overlay("roomLS/wall_right_doorway", "Through the doorway to L2: L2's east wall with door K", LS_TO_L2,
            lambda: doorway_view(picture_body("roomL2/wall_right"), LS_TO_L2, 0.45, 1250, FLOOR,
                                 ceiling="#c9d8b6", key="lsl2"))
    overlay("roomLS/wall_left_doorway", "Through the doorway to L1: L1's west wall by the corner, the sand pile's end", LS_TO_L1,
            lambda: doorway_view(picture_body("roomL1/wall_left"), LS_TO_L1, 0.45, LS_TO_L1_FOCUS, FLOOR,
                                 ceiling="#efd9a6", key="lsl1"))
    overlay("roomLS/wall_left_doorway_sand", "Through the doorway to L1: the sand pile on L1's west floor", LS_TO_L1_SAND,
            far_sand())
    overlay("roomL1/wall_right_doorway", "Through the doorway to LS: LS's east wall with the magazine rack", L1_TO_LS,
            lambda: doorway_view(picture_body("roomLS/wall_right"), L1_TO_LS, 0.45, 1150, FLOOR,
                                 ceiling="#c7d0da", key="l1ls"))
