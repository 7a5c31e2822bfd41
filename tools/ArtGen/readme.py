"""Writes content/art/README.md from the list of pictures the generator made."""
import os

import room_a as A

HEAD = """# Pictures

Every picture here is an SVG written by `tools/ArtGen/gen.py` (run `python3 tools/ArtGen/gen.py`; add
`--preview DIR` to render them all with `tools/SvgPreview`, which uses the game's SVG library, and to compose
every overlay on its base picture). Change the drawing in the generator, not in the SVG files.

Style: flat shapes with soft gradients; room A cream and wood, room L2 sage green. Things the player can use are
a little brighter than the furniture around them and have a faint light outline. No text in any picture.

## Coordinates

Wall and zoom pictures are full screen: `viewBox="0 0 2688 1242"`, drawn at (0, 0, 2688, 1242) on the design
canvas. Everything that can be tapped lies inside x 200..2300, y 140..1100.

An **overlay** is a part picture whose `viewBox` is `0 0 w h`, the size of its rectangle. Place it on the design
canvas at exactly its rectangle (x, y, w, h) over its base picture and it lines up; outside its drawn shapes it is
transparent. Overlays marked *patch* are opaque over their whole rectangle (a copy of the base there, with the
change), so they can be shown above the item overlay of the same rectangle as well as instead of it.

## Files
"""

NOTES = """
## Notes for the scene

- **Base pictures show the "nothing special" state.** `wall_front` shows door A closed with only the hasp (no
  padlock): show `wall_front_lockA1_locked` at the start (`keyA1_lock_image`), `wall_front_lockA1_unlocked` once
  unlocked (`keyA1_unlock_image`). `wall_front_door_open` (`open_doorA`) must be drawn *above* both lock pictures;
  its rectangle contains the lock rectangle, so the open doorway hides the padlock.
- `wall_back` has no sand: show `wall_back_sand` until room A's sand is cleared. `wall_left_handle` is the handle on
  the left drawer as seen from the wall (a good `setImageLeftDraw`).
- `zoom_desk` shows the top drawer and the lower door closed and six *empty dark sockets*. Each light button is its
  unlit picture with its lit picture as first child, both at the same rectangle (`deskA_password_on` = the lit
  ones). When the panel of buttons is hidden after the code, the empty sockets remain. The lower-door and
  top-drawer overlays of one rectangle are alternatives: show one of them at a time (the `_closed`/`_locked`
  pictures repeat what the base shows, for use as buttons).
- `zoom_corner` shows outlet A with its cover on but no screws, and a bare floor. Show the four screw pictures
  over it while the cover is on; on opening, show `zoom_corner_outlet_open` (the base itself still has the cover,
  so hiding the cover picture alone reveals nothing). `zoom_corner_sand` at the start; `zoom_corner_ring` (patch)
  when the sand is cleared; `zoom_corner_empty` (patch) when the ring is taken.
- `zoom_flowerpot`, `zoom_bed`, `zoom_bin` show their spot empty; show the item overlay (handle, driver handle,
  cloth) until it is taken; the `_empty` patches are there if a visible "taken" state is wanted.
- `zoom_sidetable_open_key` and `_open_empty` include the handle on the pulled-out front; show them above
  `zoom_sidetable_handle`.
- The zoom views have a darker vignette drawn into the base. Patches include the same vignette.
- `zoom_piano` shows the ten keys up; each `zoom_piano_keyN_down` is key N pressed (transparent, over the key).
  The sheet of music shows the stair box: four rows of four note heads, filled = a key to press.
- Room L2's open wall box, battery, cleared sand, lock K (key in, turned open) and open door K are overlays on
  their walls; the lock K patches and the open door cover the lock drawn in `wall_right`, the cleared sand patch
  covers the pile drawn in `wall_left`.
- The cleaner plugged into outlet A and the other rooms are not drawn yet.

## Tap areas (design canvas)

Suggested button rectangles for the usable things, x, y, w, h. Some lie inside others (lock A1 on door A,
lock K on door K, the drawers and the buttons inside desk A's close-up): put the smaller button above the larger.

| Picture | Thing | Rectangle |
|---|---|---|
"""

TAPS = [
    ("roomA/wall_front", "door A (and the open doorway)", (1005, 215, 410, 685)),
    ("roomA/wall_front", "lock A1", A.R_LOCK),
    ("roomA/wall_front", "flower pot (opens zoom_flowerpot)", (560, 480, 260, 430)),
    ("roomA/wall_right", "desk A (opens zoom_desk)", (740, 500, 1030, 400)),
    ("roomA/wall_back", "bed (opens zoom_bed)", (270, 470, 1020, 430)),
    ("roomA/wall_back", "waste bin (opens zoom_bin)", (1370, 715, 200, 190)),
    ("roomA/wall_back", "corner: outlet and sand (opens zoom_corner)", (1900, 720, 400, 300)),
    ("roomA/wall_left", "side table (opens zoom_sidetable)", (880, 550, 840, 350)),
    ("roomA/zoom_flowerpot", "drawer handle", A.R_FP_HANDLE),
    ("roomA/zoom_sidetable", "left drawer (fit handle / open)", (420, 340, 900, 440)),
    ("roomA/zoom_sidetable", "key_A1 in the open drawer", (700, 460, 360, 140)),
    ("roomA/zoom_desk", "light buttons 1..6", "the six button rectangles"),
    ("roomA/zoom_desk", "top drawer (lock A2)", (700, 200, 1200, 220)),
    ("roomA/zoom_desk", "stair-box handle in the open top drawer", (1150, 210, 340, 125)),
    ("roomA/zoom_desk", "lower door", (700, 630, 1200, 490)),
    ("roomA/zoom_desk", "cleaner inside the lower door", (820, 780, 940, 280)),
    ("roomA/zoom_corner", "outlet A (driver, cleaner plug)", A.R_OUTLET),
    ("roomA/zoom_corner", "sand pile (cleaner)", A.R_SAND),
    ("roomA/zoom_corner", "ring", (1410, 930, 240, 110)),
    ("roomA/zoom_bed", "driver handle", (1090, 700, 480, 200)),
    ("roomA/zoom_bin", "cloth", (1110, 580, 460, 260)),
    ("roomL2/wall_front", "piano (opens the piano close-up)", (860, 360, 900, 540)),
    ("roomL2/wall_front", "sheet of music", (1142, 390, 336, 98)),
    ("roomL2/wall_right", "door K", (1030, 190, 440, 710)),
    ("roomL2/wall_right", "lock K", (1365, 455, 80, 150)),
    ("roomL2/wall_back", "door back to room A", (700, 220, 420, 680)),
    ("roomL2/wall_back", "wall box (slotted screw)", (1500, 430, 220, 200)),
    ("roomL2/wall_left", "doorway to the study LS", (1030, 200, 420, 700)),
    ("roomL2/wall_left", "pile of sand", (1650, 840, 460, 170)),
    ("roomL2/zoom_piano", "piano keys 0..9", "150 x 330 each, from 594, 560"),
    ("roomL2/zoom_piano", "driver tip under the piano", (1720, 960, 380, 130)),
    ("roomL2/wall_back", "battery in the open wall box", (1550, 470, 140, 130)),
]


def rect_text(r):
    return ", ".join(str(v) for v in r) if isinstance(r, tuple) else r


def write(sheet):
    lines = [HEAD, "| File | Shows | Size | Rectangle x, y, w, h | Over |", "|---|---|---|---|---|"]
    for rel, what, rect, base, size in sheet.entries:
        r = rect_text(rect) if rect else ("full screen" if size == (2688, 1242) else "item picture")
        b = os.path.basename(base)[:-4] if base else ""
        lines.append(f"| `{rel}` | {what} | {size[0]} x {size[1]} | {r} | {b} |")
    lines.append(NOTES.rstrip("\n"))
    for pic, thing, r in TAPS:
        lines.append(f"| {pic} | {thing} | {rect_text(r)} |")
    text = "\n".join(lines) + "\n"
    with open(os.path.join(sheet.root, "README.md"), "w", encoding="utf-8") as f:
        f.write(text)
