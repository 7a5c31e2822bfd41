"""Writes the pictures of rooms M and K into content/art. Run: python3 tools/ArtGenMK/gen.py"""
import os
import sys
sys.path.insert(0, os.path.dirname(__file__))
from svgkit import Art
import roomM

ROOT = os.path.join(os.path.dirname(__file__), '..', '..', 'content', 'art')
art = Art(os.path.abspath(ROOT), {})
roomM.build(art)
try:
    import roomK
    roomK.build(art)
except ImportError:
    pass
if '--list' in sys.argv:
    for name, title, r, size in art.written:
        print(name, r, size)

NOTES = """# Pictures of room M (attic) and room K (final room)

Made by `python3 tools/ArtGenMK/gen.py` (writes every file below; edit the drawing code, not the SVGs).
All pictures use the 2688 x 1242 design canvas. A *full* picture fills the canvas. An *overlay*
has a viewBox the size of its rectangle: place it at x, y with size w x h on the design canvas,
above its wall or zoom picture, and it lines up. Overlays marked *opaque* repaint the background of
their whole rectangle (they replace what is under them); *transparent* ones only add their object.

Scene notes:

- Room M north: `wall_front_skylight_open` (transparent moonlight down to the floor) goes under
  `wall_front_plant_alive` / `wall_front_plant_gone`; those two are opaque and repaint the beam,
  so show them only once the skylight is open. The base wall shows the withered plant.
- `zoom_window_pad`: key pictures `zoom_window_pad_key1..9` are the lit "imagecontrollerButton"+N
  pictures; nothing in the game hides them, so the scene may hide them when the lever is pulled.
  The lever button is the lever rectangle; `zoom_window_pad_lever_down` covers it (opaque).
- `zoom_top` (zoomWallTop): six bright stars on a grid of 8 columns x 2 rows, column centres
  x = 560 + 200*c, rows y = 330 and 560: top row columns 1, 4, 6 and bottom row 0, 3, 7, which is
  the sky pass 01001010 / 10010001 (six lit tiles; the crescent moon is off the grid).
  `zoom_top_plant` (transparent) is the revived plant standing in the light.
- Room M east: the cabinet is drawn without its lock; show `wall_right_lockM_locked` or
  `_unlocked` on it, and `wall_right_cabinet_open` (opaque, covers lock and doors) once open.
- `zoom_cabinet`: the cord plugged into the outlet (left) and tied to the lamp (right). The two
  unplug steps are `zoom_cabinet_unplugged` (outlet rectangle) and `zoom_cabinet_untied` (lamp
  rectangle); both opaque, they do not overlap, so either order works. `zoom_cabinet_cord_ready`
  (the GetExtensionCordSet picture, the coiled cord to tap) and `zoom_cabinet_empty` cover both.
- `zoom_safe`: keys 0-9, clear (red, cross) and enter (green, arrow); their pressed pictures are
  `zoom_safe_key_*` ("image"+key name in passSet: name the clear/enter keys "clear"/"enter" or
  rename the files). `zoom_safe_open_button` is buttonOpenSafeM: the handle lit green. The open
  safe (`zoom_safe_open_key`, then `zoom_safe_open_empty` after the key is taken) is opaque and
  covers the whole safe, keypad and handle included.
- Room M west: the shelf is drawn without the key; `wall_left_key_top` (transparent, the tap
  target for the pull) is shown at the start, hide it and show `wall_left_key_down` on the pull.
- Room K front: pillar on the left = sky pillar (star, goalLockPillar entry 1), right = mountain
  pillar (goalLockPillar entry 0); the lit overlays redraw the whole pillar over the unlit one. Each switch
  N (1..4) has three transparent segment pictures, high at the top, low at the bottom; shown all
  together they make a full bar (the end of the success sequence). Tap area of switch N: x from
  MX-38 to MX+38, y 528..746 with MX = 1782, 1894, 2006, 2118. The enter buttons have on (lit) and
  off (dim) faces in the same rectangle; the base has only the stone socket under them.
- Room K back: tile t (0-7 top row, 8-15 bottom row) at x = 1063 + 132*(t mod 8), y = 380 or 514,
  110 x 110; the door back to L2 is the rectangle 340, 270, 440 x 636.

| File | Kind | Shows | x | y | w | h |
|---|---|---|---|---|---|---|
"""
OPAQUE = ('box_open', 'plant_alive', 'plant_gone', 'lever_down', 'cabinet_open', 'unplugged', 'untied',
          'cord_ready', 'cabinet_empty', 'safe_open', 'open_key', 'open_empty', 'gate_open')
rows = []
for name, title, (x, y, w, h), size in art.written:
    if (x, y, w, h) == (0, 0, 2688, 1242):
        kind = 'full'
    else:
        kind = 'overlay, opaque' if any(o in name for o in OPAQUE) else 'overlay, transparent'
    rows.append(f'| {name} | {kind} | {title} | {x:g} | {y:g} | {w:g} | {h:g} |')
with open(os.path.join(os.path.abspath(ROOT), 'README-M-K.md'), 'w', encoding='utf-8') as f:
    f.write(NOTES + '\n'.join(rows) + '\n')
