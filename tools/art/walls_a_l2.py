"""Shared pieces: rooms' walls and floors, vignette, small props and items."""
from handles import stair_pull
from svg import W, H, edge_shade, rect, circ, ell, path, line, group, lin, rad, clip

# ---------------------------------------------------------------- palettes
A = dict(wall_top="#f8eedb", wall_bot="#ecdcbc", stripe="#e2cfa9", trim="#d8bf95",
         base="#c7a273", base_dark="#a8845a", floor_top="#b9875a", floor_bot="#94653d",
         seam="#7a5230", wood="#a8723f", wood_dark="#8a5a30", wood_hi="#c48b55",
         use="#dba365", use_hi="#f0c58e", brass="#f0c860", brass_dark="#b98a2a")
L2 = dict(wall_top="#d9e8c4", wall_bot="#bcd4a2", stripe="#c9dcb0", trim="#a9c58c",
          panel="#a3c283", panel_dark="#8eae70", base="#7f9c63", base_dark="#66814e",
          floor_top="#8f6c4a", floor_bot="#6d5036", seam="#553c27")


def wall_bg(p, floor_y=900, stripes=True, key="w"):
    """A flat wall with a soft gradient, crown trim, baseboard and a plank floor."""
    out = [rect(0, 0, W, floor_y, lin(key + "wall", [(0, p["wall_top"]), (1, p["wall_bot"])],
                                     0, 0, 0, floor_y, user=True))]
    if stripes:
        for x in range(60, W, 150):
            out.append(rect(x, 40, 46, floor_y - 70, p["stripe"], op=0.35))
    out.append(rect(0, 0, W, 40, p["trim"]))
    out.append(rect(0, 40, W, 8, p.get("base_dark", "#a8845a"), op=0.35))
    out.append(floor(p, floor_y, key))
    out.append(rect(0, floor_y - 34, W, 34, p["base"]))
    out.append(rect(0, floor_y - 34, W, 6, "#ffffff", op=0.25))
    return "".join(out)


def floor(p, floor_y, key="w", x0=0, x1=W):
    out = [rect(x0, floor_y, x1 - x0, H - floor_y,
             lin(key + "floor", [(0, p["floor_top"]), (1, p["floor_bot"])], 0, floor_y, 0, H, user=True))]
    y = floor_y
    step = 34
    row = 0
    while y < H:
        y2 = y + step
        out.append(line(x0, y2, x1, y2, p["seam"], 3, op=0.35))
        off = (row * 377) % 520
        for sx in range(x0 - 520 + off, x1, 520):
            out.append(line(sx, y, sx, y2, p["seam"], 3, op=0.25))
        y = y2
        step = int(step * 1.28)
        row += 1
    out.append(rect(x0, floor_y, x1 - x0, 22, "#000000", op=0.10))
    return "".join(out)


def sconce_arm(x, y, metal="#b98a5a", dark="#7d5231"):
    """The bracket of a wall lamp whose shade ends at (x, y): a round plate on the wall below it and a curved arm up
    into the cup under the shade."""
    return "".join([ell(x + 3, y + 78, 20, 30, "#000000", op=0.12),
                    ell(x, y + 74, 20, 30, metal, stroke=dark, sw=3),
                    ell(x - 5, y + 64, 6, 10, "#ffffff", op=0.3),
                    path(f"M{x},{y + 70} C{x - 44},{y + 60} {x - 40},{y + 16} {x},{y + 8}", "none", stroke=dark, sw=11,
                         extra='stroke-linecap="round"'),
                    path(f"M{x},{y + 70} C{x - 44},{y + 60} {x - 40},{y + 16} {x},{y + 8}", "none", stroke=metal, sw=6,
                         extra='stroke-linecap="round"'),
                    rect(x - 16, y - 4, 32, 14, metal, rx=4, stroke=dark, sw=2)])


def vignette():
    g = rad("vign", [(0, "#000000", 0), (0.72, "#000000", 0), (1, "#1a0f06", 0.62)], 0.5, 0.5, 0.75)
    return edge_shade(g, 0.72 * 0.75)


def shadow(cx, cy, rx, ry, op=0.22):
    return ell(cx, cy, rx, ry, "#2a1a0c", op=op)


def glint(x, y, w, h, op=0.28, rx=0):
    return rect(x, y, w, h, "#ffffff", rx=rx, op=op)


# ---------------------------------------------------------------- items (drawn around 0,0)

def drawer_handle():
    """The brass bar handle of the side table's left drawer, about 220 x 70."""
    g = lin("hbar", [(0, "#fde9a8"), (0.45, "#f0c860"), (1, "#b5862a")])
    gp = lin("hpost", [(0, "#e2b54d"), (1, "#9c7020")])
    return "".join([
        rect(-82, -4, 30, 38, gp, rx=6), rect(52, -4, 30, 38, gp, rx=6),
        rect(-112, -30, 224, 40, g, rx=20, stroke="#9c7020", sw=3),
        rect(-96, -24, 150, 9, "#ffffff", rx=4, op=0.45),
        circ(-67, 38, 6, "#8a6218"), circ(67, 38, 6, "#8a6218"),
    ])


def key_a1():
    """The brass key of lock A1, about 260 x 100."""
    g = lin("keyg", [(0, "#fff0b0"), (0.5, "#f2c955"), (1, "#b8862a")])
    bow = "M-130,0 a48,48 0 1,0 96,0 a48,48 0 1,0 -96,0 Z M-100,0 a18,18 0 1,1 36,0 a18,18 0 1,1 -36,0 Z"
    return "".join([
        path(bow, g, stroke="#9a6e1c", sw=3, extra='fill-rule="evenodd"'),
        rect(-40, -11, 170, 22, g, rx=6, stroke="#9a6e1c", sw=3),
        path("M80,10 L80,44 L96,44 L96,30 L108,30 L108,48 L124,48 L124,10 Z", g, stroke="#9a6e1c", sw=3),
        rect(-30, -6, 120, 5, "#ffffff", op=0.5),
    ])


def driver_handle():
    """The handle of the screwdriver without its tip, about 320 x 90."""
    g = lin("drvg", [(0, "#ffb36b"), (0.5, "#f07a2e"), (1, "#b9491a")])
    m = lin("drvm", [(0, "#f4f6f9"), (0.5, "#c4cad3"), (1, "#7d8591")])
    out = [rect(-160, -42, 250, 84, g, rx=40, stroke="#8f3610", sw=3)]
    for x in (-110, -70, -30, 10, 50):
        out.append(rect(x, -36, 14, 72, "#c2531c", rx=7, op=0.55))
    out += [rect(-150, -32, 220, 12, "#ffffff", rx=6, op=0.35),
            rect(84, -26, 70, 52, m, rx=8, stroke="#6b727d", sw=3),
            rect(148, -12, 14, 24, "#2e2a28", rx=3),
            circ(-140, 0, 9, "#8f3610", op=0.6)]
    return "".join(out)


def cleaner():
    """A cordless stick vacuum cleaner lying on its side, about 900 x 300."""
    body = lin("clnb", [(0, "#ffab6e"), (0.5, "#ee6f35"), (1, "#b8451c")])
    pipe = lin("clnp", [(0, "#f2f4f7"), (0.5, "#b9c0ca"), (1, "#7c8592")])
    cup = lin("clnc", [(0, "#e7f6fb", 0.9), (1, "#9fc8d6", 0.9)])
    return "".join([
        # nozzle head
        path("M-460,50 L-340,20 L-330,110 L-470,120 Z", "#4d4f55"),
        rect(-480, 104, 160, 22, "#2f3035", rx=10),
        # pipe
        rect(-350, 32, 420, 40, pipe, rx=18, stroke="#6e7682", sw=3),
        # motor body and dust cup
        rect(50, -30, 260, 150, body, rx=70, stroke="#9c3a14", sw=3),
        rect(110, -10, 120, 110, cup, rx=45, stroke="#7fa9b8", sw=3),
        circ(170, 45, 26, "#ffffff", op=0.35),
        # handle loop
        path("M250,-20 Q350,-130 450,-60 L430,-30 Q350,-90 285,-5 Z", body, stroke="#9c3a14", sw=3),
        rect(300, 40, 120, 60, body, rx=26, stroke="#9c3a14", sw=3),
        rect(70, -18, 200, 16, "#ffffff", rx=8, op=0.35),
        circ(380, 70, 9, "#5cd65c"),
    ])


def stair_handle():
    """The handle of the stair box, about 320 x 56, centred on (0, 0)."""
    return stair_pull()


def padlock():
    """Lock A1, a brass padlock shut through the staple of the door's hasp (canvas coordinates)."""
    body = lin("plb", [(0, "#fbe08a"), (0.5, "#eec153"), (1, "#b98a2a")], 0, 0, 1, 1)
    shackle = lin("pls", [(0, "#f4f6f9"), (1, "#8d95a1")], 0, 0, 1, 0)
    return "".join([
        path("M1322,668 L1322,640 A28,28 0 0,1 1378,640 L1378,668", "none", stroke=shackle, sw=13,
             extra='stroke-linecap="round"'),
        rect(1302, 660, 96, 84, body, rx=16, stroke="#93691c", sw=3),
        rect(1311, 668, 16, 66, "#ffffff", rx=8, op=0.35),
        circ(1350, 694, 10, "#4a3410"), path("M1345,698 L1355,698 L1358,722 L1342,722 Z", "#4a3410"),
    ])


def padlock_hanging(hook_x, hook_y, tilt=12):
    """Lock A1 opened: its shackle sprung up and free at one leg, the lock hung by the bend of the shackle from the
    point (hook_x, hook_y), swung a little to one side."""
    body = lin("plbo", [(0, "#fbe08a"), (0.5, "#eec153"), (1, "#b98a2a")], 0, 0, 1, 1)
    shackle = lin("plso", [(0, "#f4f6f9"), (1, "#8d95a1")], 0, 0, 1, 0)
    inner = "".join([
        # the long leg stays in the body, the short one stands clear of it: the lock is open
        path("M-28,52 L-28,32 A28,28 0 0,1 28,32 L28,92", "none", stroke=shackle, sw=13,
             extra='stroke-linecap="round"'),
        circ(-28, 54, 7, "#b0b6c0"),
        rect(-40, 92, 96, 84, "#2a1a0c", rx=16, op=0.2),
        rect(-48, 84, 96, 84, body, rx=16, stroke="#93691c", sw=3),
        rect(-39, 92, 16, 66, "#ffffff", rx=8, op=0.35),
        circ(0, 118, 10, "#4a3410"), path("M-5,122 L5,122 L8,146 L-8,146 Z", "#4a3410"),
    ])
    return group(inner, transform=f"translate({hook_x:g},{hook_y:g}) rotate({tilt:g})")


def sand_pile(cx, base_y, w, h, key="sand"):
    """A mound of sand on the floor; w, h its size."""
    g = lin(key + "g", [(0, "#fbe7b5"), (0.6, "#e8c98a"), (1, "#c9a468")])
    x0, x1 = cx - w / 2, cx + w / 2
    top = base_y - h
    d_ = (f"M{x0},{base_y} C{x0 + w * 0.12},{base_y - h * 0.35} {cx - w * 0.28},{top} {cx},{top} "
          f"C{cx + w * 0.3},{top} {x1 - w * 0.1},{base_y - h * 0.4} {x1},{base_y} "
          f"Q{cx},{base_y + h * 0.18} {x0},{base_y} Z")
    out = [ell(cx, base_y + 4, w * 0.55, h * 0.16, "#2a1a0c", op=0.2), path(d_, g, stroke="#c29c5e", sw=3)]
    hl = (f"M{cx - w * 0.28},{base_y - h * 0.45} Q{cx - w * 0.1},{top + h * 0.08} {cx + w * 0.08},{top + h * 0.12}")
    out.append(path(hl, "none", stroke="#ffffff", sw=max(4, w * 0.02), op=0.35, extra='stroke-linecap="round"'))
    import random
    rnd = random.Random(int(cx * 7 + base_y))
    for _ in range(int(w / 9)):
        t = rnd.random()
        px = x0 + w * 0.1 + t * w * 0.8
        rel = 1 - abs(t - 0.5) * 2
        py = base_y - rnd.random() * h * 0.85 * rel - h * 0.05
        out.append(circ(round(px, 1), round(py, 1), round(1.5 + rnd.random() * w * 0.004, 1), "#b38a4e", op=0.55))
    for _ in range(int(w / 30)):
        px = x0 - w * 0.05 + rnd.random() * w * 1.1
        py = base_y + rnd.random() * h * 0.15
        out.append(circ(round(px, 1), round(py, 1), round(1.5 + rnd.random() * 3, 1), "#d8b77a", op=0.7))
    return "".join(out)


def plant_pot(cx, base_y, s=1.0, key="pot"):
    """A terracotta flower pot with leaves and small flowers, scaled by s."""
    pot = lin(key + "p", [(0, "#f3ac7d"), (0.55, "#e0895a"), (1, "#b9623a")], 0, 0, 1, 0)
    leaf = lin(key + "l", [(0, "#9fd873"), (1, "#4f9a3c")], 0, 0, 1, 1)
    leaf2 = lin(key + "l2", [(0, "#86c863"), (1, "#3f8232")], 0, 0, 1, 1)
    g = []
    leaves = [(-70, -250, -35, 120, 36), (60, -260, 30, 120, 36), (0, -300, 0, 130, 34),
              (-120, -190, -60, 110, 32), (115, -195, 58, 110, 32), (-30, -220, -15, 110, 30),
              (35, -215, 18, 110, 30)]
    for i, (x, y, rot, ry, rx) in enumerate(leaves):
        g.append(ell(x, y, rx, ry, leaf if i % 2 == 0 else leaf2, extra=f'transform="rotate({rot} {x} {y + ry * 0.8})"'))
        g.append(path(f"M{x},{y + ry * 0.85} L{x},{y - ry * 0.8}", "none", stroke="#3b7a2c", sw=3, op=0.5,
                   extra=f'transform="rotate({rot} {x} {y + ry * 0.8})"'))
    for (x, y, c) in [(-45, -330, "#ff9bb0"), (60, -350, "#ffc4a0"), (5, -395, "#ff9bb0"), (-110, -290, "#ffd3e0")]:
        for k in range(5):
            import math
            a = k * 72 * math.pi / 180
            g.append(circ(round(x + 16 * math.cos(a), 1), round(y + 16 * math.sin(a), 1), 14, c))
        g.append(circ(x, y, 9, "#ffe27a"))
    g += [shadow(0, 6, 150, 20),
          path("M-100,-180 L100,-180 L76,0 L-76,0 Z", pot, stroke="#a9552f", sw=3),
          rect(-118, -205, 236, 44, pot, rx=12, stroke="#a9552f", sw=3),
          rect(-106, -198, 180, 10, "#ffffff", rx=5, op=0.35),
          rect(-70, -160, 18, 140, "#ffffff", rx=9, op=0.18)]
    return group(g, f"translate({cx} {base_y}) scale({s})")


def _darker(colour, k):
    """#rrggbb with each channel times k."""
    return "#" + "".join(f"{int(int(colour[i:i + 2], 16) * k):02x}" for i in (1, 3, 5))


def straight_across(r):
    """The x on a room's far wall straight across from a doorway r = (x, y, w, h) in its near wall, the far wall
    drawn as seen from inside the room: the two walls face each other, so one's left is the other's right."""
    x, _, w, _ = r
    return W - (x + w / 2)


def doorway_view(wall, r, s, focus_x, floor_line, ceiling="#cfc6b4", dim=0.18, key="dv"):
    """A neighbouring room's own wall seen through a doorway r = (x, y, w, h): the wall drawing `wall` (a design-
    canvas wall, its floor at y 900) set at scale s so that its x focus_x stands in the middle of the doorway and its
    floor meets the doorway at floor_line; the ceiling above it, a little shade for the distance."""
    x, y, w, h = r
    tx, ty = x + w / 2 - focus_x * s, floor_line - 900 * s
    cl = clip(key + "clip", rect(x, y, w, h, "#000"))
    # the ceiling darkens towards the doorway's lintel, which hides its nearer part
    ceil = lin(key + "ceil", [(0, _darker(ceiling, 0.72)), (1, ceiling)], 0, y, 0, ty, user=True)
    return group([rect(x, y, w, h, ceil),
                  group(wall, f"translate({tx:g} {ty:g}) scale({s:g})"),
                  rect(x, y, w, h, "#141020", op=dim)], clip=cl)
