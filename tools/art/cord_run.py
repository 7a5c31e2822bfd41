"""The extension cord's run from outlet L1 (room L1's east wall draws its first part) across the study to room
L2, where the cleaner on its end is used: how it shows on the study's west and east walls and on L2's west wall,
each an overlay drawn over the wall's doorway so the part lying in the next room shows through it."""
from svg import path, overlay, ell, group
from items import cleaner_body, cord, socket_strip

CORD, EDGE = "#e9e1cf", "#b9ae95"
LS_WEST = (1760, 830, 440, 412)    # in from L1 through the west doorway, toward the viewer
LS_EAST = (1440, 820, 460, 422)    # from behind the viewer, out through the east doorway on to L2's floor
L2_WEST = (1020, 820, 620, 422)    # in from the study through the doorway, toward the sand and the player


def run(far, near):
    """The far run (in the next room, seen through the doorway) thin, the near run on this room's floor wider."""
    out = [path(far, "none", ' stroke="#000" stroke-opacity="0.18" stroke-width="7" stroke-linecap="round" transform="translate(2 3)"'),
           path(far, "none", f' stroke="{CORD}" stroke-width="6" stroke-linecap="round"')]
    out += [path(near, "none", ' stroke="#000" stroke-opacity="0.16" stroke-width="14" stroke-linecap="round" transform="translate(3 5)"'),
            path(near, "none", f' stroke="{CORD}" stroke-width="12" stroke-linecap="round"'),
            path(near, "none", f' stroke="{EDGE}" stroke-width="2" stroke-opacity="0.7"')]
    return "".join(out)


def build():
    overlay("roomLS/wall_left_extension_cord", "The extension cord from outlet L1: along L1's floor past the doorway, "
            "over the threshold and across the study's floor toward the east doorway", LS_WEST,
            run("M2196 846 C2120 856 2030 872 1985 897", "M1985 897 C1960 960 1900 1080 1830 1250"))
    overlay("roomLS/wall_right_extension_cord", "The extension cord across the study's floor and out through the "
            "doorway on to L2's floor, toward L2's sand", LS_EAST,
            run("M1678 898 C1640 872 1560 852 1454 846", "M1880 1250 C1800 1100 1720 960 1678 898"))
    overlay("roomL2/wall_left_extension_cord", "The extension cord in from the study through the doorway, across "
            "the floor to its strip, where the cleaner is plugged in, lying ready before the sand", L2_WEST,
            run("M1440 850 C1380 862 1300 880 1262 898", "M1262 898 C1250 980 1100 1060 1120 1156") + cleaner_at_cord_end())


def cleaner_at_cord_end():
    """The cord's end on L2's floor: its strip, the cleaner's own short cord pushed into it, and the cleaner lying
    on the floor with its nozzle toward the sand."""
    o = [ell(1400, 1180, 250, 26, "#000", op=0.16)]
    o += cord("M1290 1170 C 1250 1206 1190 1206 1146 1182", 12)
    o.append(group(socket_strip(0, 0), "translate(1120 1176) scale(0.9)"))
    o.append(cleaner_body("translate(1400 1118) rotate(-4) scale(-0.48 0.48)"))
    return "".join(o)
