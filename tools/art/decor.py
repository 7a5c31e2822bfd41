"""Set dressing: still props that fill a bare stretch of wall or floor. None of them is ever a tap area, so they
stay plain (no brass, no keyholes, no numbers or letters) and a little duller than anything the player can use.
Each takes its colours from the room it stands in."""
import math

from svg import rect, circ, ell, path, line, lin


def wall_shadow(x, y, w, h, rx=6, op=0.14):
    """The soft shadow a hung thing throws on the wall below and right of it (the rooms are lit from above left)."""
    return rect(x + 8, y + 10, w, h, "#2a1a0c", rx=rx, op=op)


def framed_picture(x, y, w, h, scene, frame="#b98a5a", frame_dark="#8a5a30", mat="#fbf3e2", key="dpic"):
    """A framed print on a wall: frame, mat and one of a few quiet scenes (sea, meadow, flowers)."""
    m = max(10, round(min(w, h) * 0.08))   # frame width
    ix, iy, iw, ih = x + m + 10, y + m + 10, w - 2 * m - 20, h - 2 * m - 20
    o = [wall_shadow(x, y, w, h), rect(x, y, w, h, frame, rx=4, stroke=frame_dark, sw=3),
         rect(x + m, y + m, w - 2 * m, h - 2 * m, mat)]
    if scene == "sea":
        o += [rect(ix, iy, iw, ih, lin(key + "sky", [(0, "#cfe3ee"), (1, "#f8e6cc")])),
              circ(ix + iw * 0.72, iy + ih * 0.38, ih * 0.12, "#fff6d8"),
              rect(ix, iy + ih * 0.62, iw, ih * 0.38, "#7fa8c0"),
              rect(ix, iy + ih * 0.62, iw, ih * 0.04, "#a9c8d8"),
              path(f"M{ix + iw * 0.30},{iy + ih * 0.64} L{ix + iw * 0.30},{iy + ih * 0.24} "
                   f"L{ix + iw * 0.48},{iy + ih * 0.60} Z", "#fffaf0"),
              path(f"M{ix + iw * 0.18},{iy + ih * 0.66} L{ix + iw * 0.50},{iy + ih * 0.66} "
                   f"L{ix + iw * 0.45},{iy + ih * 0.74} L{ix + iw * 0.23},{iy + ih * 0.74} Z", "#b0674a")]
    elif scene == "meadow":
        o += [rect(ix, iy, iw, ih, lin(key + "sky", [(0, "#f6d9b8"), (1, "#fbeedb")])),
              path(f"M{ix},{iy + ih * 0.70} Q{ix + iw * 0.35},{iy + ih * 0.42} {ix + iw * 0.62},{iy + ih * 0.62} "
                   f"Q{ix + iw * 0.82},{iy + ih * 0.50} {ix + iw},{iy + ih * 0.58} L{ix + iw},{iy + ih} L{ix},{iy + ih} Z",
                   "#b7c98e"),
              path(f"M{ix},{iy + ih * 0.84} Q{ix + iw * 0.5},{iy + ih * 0.70} {ix + iw},{iy + ih * 0.82} "
                   f"L{ix + iw},{iy + ih} L{ix},{iy + ih} Z", "#93b074"),
              rect(ix + iw * 0.70, iy + ih * 0.46, iw * 0.05, ih * 0.2, "#7a5a3a"),
              circ(ix + iw * 0.725, iy + ih * 0.42, ih * 0.12, "#6f9a5c")]
    else:   # a few flowers in a jug, painted flat
        o += [rect(ix, iy, iw, ih, "#efe4d0"),
              path(f"M{ix + iw * 0.38},{iy + ih * 0.62} L{ix + iw * 0.62},{iy + ih * 0.62} "
                   f"L{ix + iw * 0.58},{iy + ih * 0.92} L{ix + iw * 0.42},{iy + ih * 0.92} Z", "#8fa9c2")]
        for fx, fy, col in ((0.36, 0.30, "#e9a0a0"), (0.52, 0.22, "#f2c98a"), (0.66, 0.34, "#d9a0c0"),
                            (0.46, 0.40, "#f4b8a0")):
            o += [line(ix + iw * 0.5, iy + ih * 0.62, ix + iw * fx, iy + ih * fy, "#7a9a64", 3),
                  circ(ix + iw * fx, iy + ih * fy, ih * 0.07, col)]
    o.append(rect(x + m, y + m, w - 2 * m, 6, "#000000", op=0.10))   # the frame's inner lip
    return "".join(o)


def books_row(x, base_y, specs):
    """Books standing side by side on a shelf from x; specs: (width, height, colour) each, a negative width leans
    that book on the one before it."""
    o = []
    for w, h, col in specs:
        if w < 0:
            w = -w
            lean = h * 0.3   # its top rests on the book before it, its foot stands out from it
            o += [path(f"M{x + lean},{base_y} L{x + lean + w},{base_y} L{x + w},{base_y - h * 0.95} "
                       f"L{x},{base_y - h * 0.95} Z", col),
                  path(f"M{x + lean},{base_y} L{x + lean + 5},{base_y} L{x + 5},{base_y - h * 0.95} "
                       f"L{x},{base_y - h * 0.95} Z", "#000000", op=0.10)]
            x += w + lean
            continue
        o += [rect(x, base_y - h, w, h, col, rx=3),
              rect(x + 3, base_y - h + h * 0.15, w - 6, 5, "#ffffff", op=0.35),
              rect(x + 3, base_y - h * 0.3, w - 6, 4, "#ffffff", op=0.25),
              rect(x, base_y - h, 5, h, "#000000", op=0.10)]
        x += w + 2
    return "".join(o)


def jug(cx, base_y, glaze, edge):
    """A plain china jug with a handle, about 90 wide and 100 tall, standing on base_y."""
    return "".join([path(f"M{cx - 26},{base_y} Q{cx - 46},{base_y - 60} {cx - 22},{base_y - 100} L{cx + 22},{base_y - 100} "
                         f"Q{cx + 46},{base_y - 60} {cx + 26},{base_y} Z", glaze, stroke=edge, sw=2),
                    ell(cx, base_y - 100, 22, 6, edge),
                    path(f"M{cx + 28},{base_y - 84} q28,10 6,44", "none", stroke=glaze, sw=8),
                    rect(cx - 20, base_y - 80, 8, 60, "#ffffff", rx=4, op=0.4)])


def wall_shelf(x, y, w, wood, wood_dark, depth=26):
    """A plank on two brackets; y is the plank's top."""
    o = [rect(x + 8, y + depth, w, 14, "#2a1a0c", op=0.12),
         rect(x, y, w, depth, wood, rx=4, stroke=wood_dark, sw=2.5),
         rect(x + 4, y + 3, w - 8, 5, "#ffffff", op=0.25)]
    for bx in (x + w * 0.18, x + w * 0.82):
        o.append(path(f"M{bx - 8},{y + depth} L{bx + 8},{y + depth} L{bx + 8},{y + depth + 60} "
                      f"Q{bx - 4},{y + depth + 30} {bx - 8},{y + depth} Z", wood_dark))
    return "".join(o)


def peg_rail(x, y, w, wood, wood_dark, pegs=3):
    """A board with round wooden pegs; returns the drawing and the pegs' centres."""
    o = [wall_shadow(x, y, w, 44, rx=8), rect(x, y, w, 44, wood, rx=8, stroke=wood_dark, sw=2.5),
         rect(x + 6, y + 4, w - 12, 6, "#ffffff", op=0.25)]
    centres = []
    for i in range(pegs):
        px = round(x + w * (i + 0.5) / pegs)
        centres.append((px, y + 22))
        o += [circ(px + 3, y + 26, 13, "#2a1a0c", op=0.2), circ(px, y + 22, 13, wood_dark), circ(px - 3, y + 18, 5, "#ffffff", op=0.3)]
    return "".join(o), centres


def hung_scarf(px, py, col, stripe, length=300):
    """A knitted scarf over a peg, both ends hanging, stripes near the fringed ends."""
    o = [path(f"M{px - 34},{py} Q{px},{py - 26} {px + 34},{py} L{px + 40},{py + length} L{px + 6},{py + length} "
              f"L{px + 4},{py + 30} L{px - 4},{py + 30} L{px - 6},{py + length - 40} L{px - 40},{py + length - 40} Z", col),
         path(f"M{px - 34},{py} Q{px},{py - 26} {px + 34},{py} L{px + 30},{py + 16} Q{px},{py - 4} {px - 30},{py + 16} Z",
              "#ffffff", op=0.18)]
    for end_x, end_y in ((px + 23, py + length), (px - 23, py + length - 40)):
        o += [rect(end_x - 17, end_y - 58, 34, 12, stripe), rect(end_x - 17, end_y - 36, 34, 8, stripe)]
        for k in range(5):
            fx = end_x - 14 + k * 7
            o.append(line(fx, end_y, fx, end_y + 20, col, 4, cap="round"))
    return "".join(o)


def hung_hat(px, py, crown, brim, band):
    """A straw hat hanging from a peg by its crown."""
    return "".join([ell(px + 6, py + 80, 96, 22, "#2a1a0c", op=0.12),
                    ell(px, py + 70, 96, 22, brim),
                    path(f"M{px - 52},{py + 68} Q{px - 50},{py - 6} {px},{py - 8} Q{px + 50},{py - 6} {px + 52},{py + 68} Z", crown),
                    path(f"M{px - 52},{py + 52} Q{px},{py + 44} {px + 52},{py + 52} L{px + 52},{py + 68} "
                         f"Q{px},{py + 60} {px - 52},{py + 68} Z", band),
                    path(f"M{px - 30},{py + 20} Q{px - 24},{py + 2} {px - 4},{py}", "none", stroke="#ffffff", sw=5, op=0.35)])


def hung_cardigan(px, py, col, dark):
    """A cardigan hanging from a peg by its collar loop: body, two sleeves, a row of small buttons."""
    return "".join([path(f"M{px},{py} L{px - 70},{py + 40} L{px - 96},{py + 250} L{px - 66},{py + 256} L{px - 60},{py + 120} "
                         f"L{px - 58},{py + 290} L{px + 58},{py + 290} L{px + 60},{py + 120} L{px + 66},{py + 256} "
                         f"L{px + 96},{py + 250} L{px + 70},{py + 40} Z", col),
                    path(f"M{px - 30},{py + 18} L{px},{py + 120} L{px + 30},{py + 18}", "none", stroke=dark, sw=4),
                    line(px, py + 120, px, py + 290, dark, 3),
                    rect(px - 58, py + 268, 116, 22, dark, op=0.5),
                    rect(px - 96, py + 236, 30, 18, dark, op=0.5), rect(px + 66, py + 236, 30, 18, dark, op=0.5)]
                   + [circ(px + 8, py + 150 + 36 * k, 5, "#fbf6ea") for k in range(4)]
                   + [path(f"M{px - 70},{py + 40} L{px - 90},{py + 240}", "none", stroke="#ffffff", sw=5, op=0.18)])


def hung_umbrella(px, py, col, dark, length=300):
    """A folded umbrella hanging from a peg by its crook handle, its tip length below the peg."""
    body = length - 30   # where the cloth ends and the bare tip begins
    mid = py + 40 + (body - 40) * 0.82
    return "".join([path(f"M{px},{py} q-26,0 -26,26 q0,20 16,20", "none", stroke="#5a4030", sw=9, extra='stroke-linecap="round"'),
                    line(px, py, px, py + 40, "#5a4030", 9),
                    path(f"M{px - 10},{py + 40} L{px + 10},{py + 40} L{px + 40},{mid} L{px},{py + body} L{px - 40},{mid} Z", col),
                    path(f"M{px},{py + 44} L{px + 4},{py + body - 10}", "none", stroke=dark, sw=3),
                    path(f"M{px + 10},{py + 44} L{px + 30},{mid - 10}", "none", stroke=dark, sw=3, op=0.6),
                    path(f"M{px - 10},{py + 44} L{px - 30},{mid - 10}", "none", stroke="#ffffff", sw=4, op=0.2),
                    rect(px - 18, py + 40 + (body - 40) * 0.45, 36, 12, dark, rx=4),
                    line(px, py + body, px, py + length, "#5a4030", 5, cap="round")])


def woven_rug(x0, x1, y0, y1, base, edge, stripe, key, inset=60):
    """A rectangular woven rug lying on the floor, far edge narrower, stripes across and a fringe at both ends."""
    o = [path(f"M{x0 + inset - 6} {y0 + 8} L{x1 - inset + 6} {y0 + 8} L{x1 + 8} {y1 + 10} L{x0 - 8} {y1 + 10} Z", "#2a1a0c", op=0.18),
         path(f"M{x0 + inset} {y0} L{x1 - inset} {y0} L{x1} {y1} L{x0} {y1} Z", lin(key, [(0, base), (1, edge)]))]

    def across(t0, t1, col, op=1.0):
        ya, yb = y0 + (y1 - y0) * t0, y0 + (y1 - y0) * t1
        la, lb = x0 + inset * (1 - t0), x0 + inset * (1 - t1)
        ra, rb = x1 - inset * (1 - t0), x1 - inset * (1 - t1)
        return path(f"M{la:.1f} {ya:.1f} L{ra:.1f} {ya:.1f} L{rb:.1f} {yb:.1f} L{lb:.1f} {yb:.1f} Z", col, op=op)
    o += [across(0.10, 0.16, stripe), across(0.84, 0.90, stripe), across(0.30, 0.34, edge, 0.8),
          across(0.66, 0.70, edge, 0.8), across(0.44, 0.56, stripe, 0.55)]
    for i in range(0, 26):   # the fringe along the near edge
        fx = x0 + 16 + i * (x1 - x0 - 32) / 25
        o.append(line(fx, y1, fx - 3, y1 + 16, "#f3e6cc", 4, cap="round"))
    return "".join(o)


def floor_plant(cx, floor_y, pot, pot_dark, leaf, leaf_dark, key="dplant", spread=1.0):
    """A tall leafy plant in a woven basket standing on the floor: broad leaves on thin stems, no flower. About
    (2 x 250 x spread) wide and 620 tall."""
    o = [ell(cx + 10, floor_y + 4, 110, 18, "#1a1410", op=0.22)]
    # (how high the leaf sits, how far out, which way it points in degrees from straight up)
    leaves = [(600, 0, -8), (560, -60, -40), (540, 70, 35), (480, -110, -65), (470, 20, 10), (450, 120, 60),
              (400, -40, -25), (380, 90, 45), (340, -140, -80), (320, 140, 80), (300, -70, -50), (280, 40, 25),
              (240, -120, -95), (230, 110, 95)]
    base_x, base_y = cx, floor_y - 170
    for up, side, _ in leaves:
        tx, ty = cx + side * spread * 0.6, floor_y - up * 0.78
        o.append(path(f"M{base_x},{base_y} Q{base_x + (tx - base_x) * 0.2},{(base_y + ty) / 2} {tx:.1f},{ty:.1f}", "none",
                      stroke=leaf_dark, sw=5, extra='stroke-linecap="round"'))
    grad = lin(key, [(0, leaf), (1, leaf_dark)], 0, 0, 1, 1)
    for up, side, deg in leaves:
        tx, ty = cx + side * spread * 0.6, floor_y - up * 0.78
        a = math.radians(deg - 90)
        ca, sa = math.cos(a), math.sin(a)
        L, Wd = 150 * spread, 46 * spread
        ex, ey = tx + ca * L, ty + sa * L
        nx, ny = -sa * Wd, ca * Wd
        o.append(path(f"M{tx:.1f},{ty:.1f} Q{tx + ca * L / 2 + nx:.1f},{ty + sa * L / 2 + ny:.1f} {ex:.1f},{ey:.1f} "
                      f"Q{tx + ca * L / 2 - nx:.1f},{ty + sa * L / 2 - ny:.1f} {tx:.1f},{ty:.1f} Z", grad))
        o.append(line(tx, ty, tx + ca * L * 0.85, ty + sa * L * 0.85, "#ffffff", 2.5, op=0.3))
    # the basket
    o += [path(f"M{cx - 96},{floor_y - 170} L{cx + 96},{floor_y - 170} L{cx + 78},{floor_y} L{cx - 78},{floor_y} Z", pot),
          rect(cx - 104, floor_y - 186, 208, 26, pot_dark, rx=10)]
    for k in range(1, 6):
        yy = floor_y - 170 + k * 28
        o.append(line(cx - 96 + k * 3.3, yy, cx + 96 - k * 3.3, yy, pot_dark, 3, op=0.6))
    o.append(path(f"M{cx - 86},{floor_y - 160} L{cx - 70},{floor_y - 8}", "none", stroke="#ffffff", sw=8, op=0.2))
    return "".join(o)
