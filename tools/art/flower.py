"""The flower that comes back to life under the skylight, drawn the one way wherever it is seen (the attic wall,
the ceiling view, its item card and slot icon): a pot, a stem with four leaves and a pink flower of six petals."""
import math

from svg import rect, circ, ell, path


def revived_plant(cx, top, pot_fill, leaf_fill):
    """The plant in its pot; (cx, top) is the middle of the pot's rim. About 270 wide and 360 tall: the flower
    reaches 238 above the rim, the pot 112 below it."""
    s = path(f'M{cx-70},{top+14} L{cx+70},{top+14} L{cx+52},{top+112} L{cx-52},{top+112} Z', pot_fill)
    s += rect(cx - 80, top, 160, 26, '#c9653a', 8) + rect(cx - 68, top + 6, 136, 6, '#f0a070', 3, 'opacity="0.6"')
    s += ell(cx, top + 8, 66, 8, '#4a3020')
    s += path(f'M{cx},{top+4} Q{cx-8},{top-110} {cx},{top-200}', 'none', 'stroke="#3f7a3a" stroke-width="10" stroke-linecap="round"')
    s += path(f'M{cx},{top-70} q-110,-20 -130,-110 q90,0 130,100 z', leaf_fill)
    s += path(f'M{cx},{top-110} q110,-40 140,-120 q-100,6 -140,110 z', leaf_fill)
    s += path(f'M{cx},{top-20} q90,-10 120,-70 q-80,-4 -120,60 z', leaf_fill)
    s += path(f'M{cx},{top-30} q-80,0 -110,-50 q70,-8 110,44 z', leaf_fill)
    for i in range(6):
        a = math.radians(i * 60)
        s += ell(cx + 24 * math.cos(a), top - 214 + 24 * math.sin(a), 20, 20, '#ffd1e0')
    s += circ(cx, top - 214, 14, '#f2c14e')
    return s
