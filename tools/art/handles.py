"""The stair box's silver pull handle, drawn the one way wherever it appears (the item, lying in desk A's top drawer,
fitted to the stair box): a rounded bar on two square posts with a round boss in its middle. Centred on (0, 0),
about 320 x 56; the caller places and scales it."""
from svg import rect, circ, lin, rad

METAL = [(0, "#ffffff"), (0.45, "#c9d3df"), (1, "#7b8799")]
BOSS = [(0, "#ffffff"), (0.5, "#d2dbe6"), (1, "#7d889a")]
EDGE = "#58647a"


def stair_pull():
    metal = lin("stPull", METAL)
    boss = rad("stPullBoss", BOSS, 0.38, 0.35, 0.7)
    return "".join([
        rect(-158, -25, 48, 50, metal, 8, stroke=EDGE, sw=4),
        rect(110, -25, 48, 50, metal, 8, stroke=EDGE, sw=4),
        rect(-130, -28, 260, 56, metal, 24, stroke=EDGE, sw=5),
        rect(-110, -20, 200, 10, "#ffffff", 5, op=0.6),
        circ(0, 0, 22, boss, stroke=EDGE, sw=4),
    ])
