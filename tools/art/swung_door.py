"""A door hinged on its right edge and swung open towards the viewer, drawn from the picture of the door shut.

Swung by an angle under a right angle its front stays in view, squeezed towards the hinge and a little taller
at its free edge (which has come nearer): whatever is on the shut door's front (a keypad, a handle) is drawn
again in the door's own coordinates and carried onto the open door piece by piece, each piece by the squeeze
and stretch at its own centre.
"""
import math

from svg import path, group


class SwungDoor:
    def __init__(self, hinge_x, top, width, height, angle=50, nearer=0.12):
        self.hx, self.top, self.w, self.h = hinge_x, top, width, height
        self.mid = top + height / 2
        self.cos = math.cos(math.radians(angle))
        self.nearer = nearer   # how much taller the free edge looks than the hinged one

    def _stretch(self, x):
        return 1 + self.nearer * (self.hx - x) / self.w

    def point(self, x, y):
        """Where a point of the shut door's front lies on the open door."""
        return self.hx - self.cos * (self.hx - x), self.mid + (y - self.mid) * self._stretch(x)

    def poly(self, pts):
        return "M" + " L".join(f"{px:.1f},{py:.1f}" for px, py in (self.point(x, y) for x, y in pts)) + " Z"

    def carried(self, inner, cx, cy):
        """A piece of the shut door's front (around cx, cy) carried onto the open door."""
        px, py = self.point(cx, cy)
        shear = -(cy - self.mid) * self.nearer / self.w
        return group(inner, f"matrix({self.cos:.4f} {shear:.5f} 0 {self._stretch(cx):.4f} {px:.1f} {py:.1f}) "
                            f"translate({-cx:g} {-cy:g})")

    def leaf(self, face, edge, thickness, outline=None, sw=4):
        """The door's front and, beside its free edge, the edge's own thickness."""
        x0, x1, y0, y1 = self.hx - self.w, self.hx, self.top, self.top + self.h
        (ax, ay), (bx, by) = self.point(x0, y0), self.point(x0, y1)
        side = f"M{ax:.1f},{ay:.1f} L{ax - thickness:.1f},{ay + thickness * 0.4:.1f} " \
               f"L{bx - thickness:.1f},{by - thickness * 0.4:.1f} L{bx:.1f},{by:.1f} Z"
        front = self.poly([(x0, y0), (x1, y0), (x1, y1), (x0, y1)])
        stroke = f'stroke="{outline}" stroke-width="{sw}" stroke-linejoin="round"' if outline else ""
        return path(side, edge, stroke) + path(front, face, stroke)
