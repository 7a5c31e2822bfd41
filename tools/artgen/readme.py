"""Writes content/art/README-LS-L1.md from the picture list of make.py (/tmp/rows.json)."""
import json, os
rows = json.load(open('/tmp/rows.json'))
out = os.path.join(os.path.dirname(__file__), '..', '..', 'content', 'art', 'README-LS-L1.md')
L = ['# Pictures of room LS (study) and room L1 (TV room)', '',
     'Every picture is plain SVG 1.1. Walls and close-ups (zooms) fill the 2688 x 1242 design canvas.',
     'An overlay picture has a viewBox of its own size; place it at the rectangle given (x, y, w, h on the',
     'design canvas) over the base picture named with it, and it lines up exactly.', '',
     'The pictures are written by `tools/artgen/make.py` (Python 3, no packages); change the drawing there and',
     'run `python3 tools/artgen/make.py && python3 tools/artgen/readme.py` to rewrite the files and this table.',
     '`tools/artgen/compose.py` puts a base and overlays into one SVG for a preview with tools/SvgPreview.', '']
for room, label in (('roomLS', 'Room LS (study, blue-grey)'), ('roomL1', 'Room L1 (TV room, ochre)')):
    L += [f'## {label}', '', '| File | Shows | Over | Rectangle x, y, w, h |', '|---|---|---|---|']
    for r in rows:
        if r[0] != room:
            continue
        rect = '' if r[3] is None else ', '.join(f'{v:g}' for v in r[3])
        L.append(f'| {room}/{r[1]}.svg | {r[2]} | {r[4] or "full canvas"} | {rect} |')
    L.append('')
L += ['## Notes for the scene', '',
      '- Tap areas: use the overlay rectangles as the buttons (letter keys, unlock key, lamps, drawers, stair box keys,',
      '  handle, screws, sockets, dial buttons). Whole objects on the walls: LS north store box 985,450,720,455;',
      '  LS east magazine rack 560,540,420,360; LS south shelf box 1110,400,380,170; LS west cupboard top 284,140,502,120,',
      '  stair box 890,510,720,370; L1 north attic opening 244,264,452,636, TV 1020,330,600,360 (switch: circle at',
      '  1575,672 r 17), TV shelf box 1170,730,300,150, TV cord/socket 770,620,290,330, outlet L1 1868,688,144,184;',
      '  L1 east breaker box 650,240,288,288; L1 south safe 480,520,464,332, table photo 1500,470,220,170;',
      '  L1 west sand 1000,740,600,220; doorways: LS east 1434,274,482,626, LS west 1734,274,472,626, L1 east 1634,274,472,626.',
      '- Store box: the base has dark lamps; `_red` = locked lamp lit, `_green` = drawer opened. Either use the red lamp',
      '  as `StoreBoxLight` (hidden on opening) or show the green one with the open drawer. Key press pictures are named',
      '  `zoom_storebox_push` + letter, as the pad looks them up ("push" + key name).',
      '- Stair box keys are numbered 0..15 row by row from the top left (`zoom_stairbox_keyNN_lit`). The open drawer',
      '  picture already shows the handle fitted and covers the whole drawer; the key panel stays drawn in the base.',
      '- Breaker, L1 east: the base has an empty lever slot and no chain; show `lever_up` at the start and swap to',
      '  `lever_down` for power; `chain` at the start, `chain_broken` after the shot (same rectangle).',
      '- TV cord, L1 north: the base has no lower cord; show `tvcord_unplugged` at the start and swap to `tvcord_plugged`',
      '  (a plain wall socket left of the TV stand). Outlet L1 is the covered outlet right of the stand.',
      '- Outlet L1 close-up: `screwN_out` shows the empty hole (shown = that screw is out): 0 top left, 1 top right,',
      '  2 bottom left, 3 bottom right. `zoom_outlet_open` covers the plate and all four screw spots; the plugs go',
      '  into the upper socket (tap area: the socket faces 1090,305,220,190 and 1090,605,220,190).',
      '- Safe L dial: position k has the pointer k fourteenths of a turn anticlockwise from the top mark, so the right',
      '  button (position k-1) turns the pointer clockwise and the left button (k+1) anticlockwise. The base close-up has',
      '  no knob: exactly one `zoom_safe_dialNN` is always shown. The wall picture draws the knob at position 0.',
      '  The buttons are overlays so that hiding `SafeLRbutton` leaves only their dark sockets; the door handle',
      '  (tap area 1080,790,240,70) is in the base. `zoom_safe_open_*` covers the whole safe with the door swung left.',
      '- Sand, L1 west and its close-up: the bases are empty floor; `wall_left_sand` and `zoom_sand_pile` are the sand',
      '  (hide after clearing), `zoom_sand_key` lies under the pile.',
      '- Cupboard top: the base is empty; `zoom_cupboard_top_bullet` is the bullet to pick up.',
      '- The shelf box note (1204) is only a picture, in both `wall_back_shelfbox_open` and `zoom_shelfbox_open`.',
      '- Items drawn inside (shelfBoxKey, battery2, key_M, bullet, radio, gun, key_A2) are copies of the icons in',
      '  content/art/items, so the picked-up icon matches what the player saw.', '']
open(out, 'w').write('\n'.join(L))
print(out)
