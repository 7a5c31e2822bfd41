"""The doorways of room L2 that look into a room drawn after it: each shows that room's own wall picture as this
run drew it, so a change to the wall shows through the doorway too. The far wall's state pictures (the stair box
opened) are set into the doorway the same way, so the scene can show them there while they show on that wall."""
import re

from svg import overlay, picture_body, group, PICTURES
from walls_a_l2 import doorway_view

R_DOOR_LS = (1030, 200, 420, 700)
LS_VIEW = dict(s=0.45, focus_x=1100, floor_line=800)
DIM, DIM_COLOR = 0.18, (0x14, 0x10, 0x20)   # doorway_view's shade for the distance
# the study's stair box as its close-up leaves it, each also seen from L2
LS_STATES = {"stair_handle": ("roomLS/wall_left_stair_handle", "the stair box with its handle fitted"),
             "stair_open": ("roomLS/wall_left_stair_open", "the stair box drawer pulled out, empty"),
             "stair_open_key": ("roomLS/wall_left_stair_open_key", "the stair box drawer pulled out with key M inside")}


def _shaded(body):
    """The drawing with every colour already under doorway_view's shade. The shade is a flat colour laid over
    everything, so mixing it into each colour gives the same result and leaves what is transparent untouched."""
    def mix(m):
        h = m.group(1)
        if len(h) == 3:
            h = "".join(c * 2 for c in h)
        c = [int(h[i:i + 2], 16) for i in (0, 2, 4)]
        return "#" + "".join(f"{round(v * (1 - DIM) + d * DIM):02x}" for v, d in zip(c, DIM_COLOR))
    return re.sub(r"#([0-9a-fA-F]{6}|[0-9a-fA-F]{3})\b(?![\w-])", mix, body)


def far_part_rect(src, door, s, focus_x, floor_line):
    """Where a far wall's overlay lands in the doorway, cut to the doorway."""
    x, y, w, h = door
    tx, ty = x + w / 2 - focus_x * s, floor_line - 900 * s
    px, py, pw, ph = next(p.rect for p in PICTURES if p.path == src)
    x0, y0 = max(x, int(tx + px * s)), max(y, int(ty + py * s))
    x1, y1 = min(x + w, int(tx + (px + pw) * s) + 1), min(y + h, int(ty + (py + ph) * s) + 1)
    return (x0, y0, x1 - x0, y1 - y0)


def far_part(src, door, s, focus_x, floor_line):
    """A far wall's overlay (drawn in its own corner's coordinates) set where doorway_view sets that wall."""
    x, y, w, _ = door
    tx, ty = x + w / 2 - focus_x * s, floor_line - 900 * s
    px, py, _, _ = next(p.rect for p in PICTURES if p.path == src)
    body = _shaded(picture_body(src))
    return group(body, f"translate({tx + px * s:g} {ty + py * s:g}) scale({s:g})")


def build():
    # west, through the doorway to the study: the study's own west wall (the cupboard, the stair box, the way to L1)
    overlay("roomL2/wall_left_doorway", "Through the doorway to the study: the study's west wall", R_DOOR_LS,
            lambda: doorway_view(picture_body("roomLS/wall_left"), R_DOOR_LS, 0.45, 1100, 800,
                                 ceiling="#c7d0da", key="l2ls"))
    for name, (src, what) in LS_STATES.items():
        overlay(f"roomL2/wall_left_doorway_{name}", f"Through the doorway to the study: {what}",
                far_part_rect(src, R_DOOR_LS, **LS_VIEW),
                lambda src=src: far_part(src, R_DOOR_LS, **LS_VIEW))
