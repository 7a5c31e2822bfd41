"""Writes content/art/README.md: how the pictures fit together, and a table of every file."""
import os

HEAD = """# Pictures

Every picture is plain SVG 1.1. The room pictures (`roomA` ... `roomK`), the item pictures (`items`: each item's
slot icon and inspect picture, named after the item), the radio's close-up (`inspect`), the title, the endings
and the house ads (`ads`) are written by the art generator,
`python3 tools/art/make.py`; change the drawing there, never in these files, and rewrite them with that command
(this README is written with them). `python3 tools/art/make.py --check` tells whether the files here are exactly
what the generator makes; the test suite runs it. Look at the result in the gallery
(`xvfb-run -a dotnet run --project tools/Gallery -c Release`), which draws every view through the game's renderer.
The screen parts (`ui`) are drawn by hand; each says what it shows in a comment or its title.

Style: flat shapes, soft gradients, a warm palette per room (A cream and wood, L2 sage green, LS blue-grey,
L1 ochre, M dusk violet, K stone). Things the player can use are a little brighter than the furniture round them.
Text in pictures names the font family `MotoyaLMaru`; the game draws every text with its bundled font.

## Coordinates

Wall and close-up (zoom) pictures fill the design canvas: `viewBox="0 0 2688 1242"`, drawn at (0, 0, 2688, 1242).
An **overlay** has a viewBox the size of its rectangle: placed at its rectangle (x, y, w, h on the design canvas)
over its base picture, it lines up exactly. Outside its own shapes an overlay is transparent, unless its title
says *patch*, *opaque* or *covers*: those repaint the base under their whole object.

## Fast to draw

A shape's transparency is written as `fill-opacity` / `stroke-opacity` on the shape, never as `opacity` (which
costs the renderer an offscreen layer per element); groups carry no opacity. The content tests hold every picture
to this and to a budget of elements per picture.

## How the pieces go together

- Base pictures show the "nothing special" state; every change is an overlay over it, shown by the scene.
- Items lying in a room are the item pictures of `items` drawn in place, so the picked-up icon matches what the
  player saw. An item fills most of its 256 x 256 square (its icon is about 57 px in a 1344 x 621 window); a key's
  tag carries its letters large. An item that changes in hand has a picture per state (`gun` and `gun_loaded`,
  `ring_dirty` and `ring`, `driver` and `driver_connected`).
- Room A: door A's lock is an overlay (`wall_front_lockA1_*`); the open doorway is drawn above it. The desk's
  light buttons are overlays (unlit, lit) over empty sockets. Outlet A's screws, cover and open box are overlays
  of `zoom_corner`; the sand, the ring and the empty floor are patches of one rectangle.
- Room L2: the piano's keys are pressed-key overlays; the sheet of music shows the stair box pattern. The open
  wall box, the battery, the cleared sand, lock K and the open door K are overlays of their walls.
- Doorways show the neighbouring room's own wall, drawn from the same drawing (or, for a room drawn later in the
  run, from its picture as just written), made smaller and a little shaded: room A's open door shows L2's piano
  wall, L2's open door to A shows A's south wall, L2's doorway to the study shows LS's west wall
  (`wall_*_doorway`, the doorway's own picture, so a wall's large fills stay out of the wall's budget).
- Close-ups keep what matters below the banner strip at the top of the game screen (110 design pixels).
- Room LS: the store box's letter keys are pressed overlays named `zoom_storebox_push` + letter, the lamps are
  red (locked) or green (opened), the drawers open over the closed ones. Stair box keys are numbered 0..15 row
  by row from the top left.
- Room L1: the breaker lever (up, down) and the chain (whole, shot) are overlays; the TV's cord hangs or is
  plugged. Outlet L1's screws are numbered 0 top left, 1 top right, 2 bottom left, 3 bottom right. Safe L's dial:
  exactly one `zoom_safe_dialNN` is shown at a time; position k points k fourteenths of a turn anticlockwise.
- Room M: the skylight's moonlight goes under the plant pictures, which repaint the beam. `zoom_top` is the
  night sky: six stars on the eight-by-two grid of the sky pass. The cabinet's two unplug steps do not overlap.
- Room K: the lit pillar overlays redraw the whole pillar; each height switch has three segment pictures.
- The house ads (`ads`): the banner strip and the two full-screen cards are pictures of their own size; the game
  draws their words over them (a card's words stand on its paper side, right of its picture).

"""


def _rect(p):
    if p.rect is None:
        return "full canvas" if p.full else f"own size {p.size[0]:g} x {p.size[1]:g}"
    return ", ".join(f"{v:g}" for v in p.rect)


def write(out, pictures):
    lines = [HEAD.rstrip("\n"), ""]
    for folder in dict.fromkeys(os.path.dirname(p.path) for p in pictures):
        lines += [f"## {folder}", "", "| File | Shows | Over | Rectangle x, y, w, h |", "|---|---|---|---|"]
        for p in pictures:
            if os.path.dirname(p.path) == folder:
                base = os.path.basename(p.base) if p.base else ""
                lines.append(f"| {p.path}.svg | {p.title} | {base} | {_rect(p)} |")
        lines.append("")
    with open(os.path.join(out, "README.md"), "w", encoding="utf-8", newline="\n") as f:
        f.write("\n".join(lines))
