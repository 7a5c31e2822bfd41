"""The doorways of room L2 that look into a room drawn after it: each shows that room's own wall picture as this
run drew it, so a change to the wall shows through the doorway too."""
from svg import overlay, picture_body
from walls_a_l2 import doorway_view

R_DOOR_LS = (1030, 200, 420, 700)


def build():
    # west, through the doorway to the study: the study's own west wall (the cupboard, the stair box, the way to L1)
    overlay("roomL2/wall_left_doorway", "Through the doorway to the study: the study's west wall", R_DOOR_LS,
            lambda: doorway_view(picture_body("roomLS/wall_left"), R_DOOR_LS, 0.45, 1100, 800,
                                 ceiling="#c7d0da", key="l2ls"))
