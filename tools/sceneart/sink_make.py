from sink import *

BASIN = 'sink/basin.svg'
TAP = 'sink/tap.svg'


def make():
    write(G, 'sink/background.svg', background(), 'Sink-room background: tiled wall, shelf, a framed picture. The mirror hangs centred at y 140-560; the counter starts at y 1040.',
          fit=False, size=(1024, 1536))
    write(G, 'sink/counter.svg', counter(), 'Vanity counter and cupboard, full width, drawn in front of the character; top at y 1040 of the screen.',
          hint=(1100, 600))
    write(G, BASIN, basin_bowl(), 'Wash basin (bowl and opening), sits on the counter; the drain is at its centre.',
          layers='`sink/basin_water.svg` (water surface, slides up and down), `sink/basin_rim_front.svg` (front lip, drawn over the water)')
    write(G, 'sink/basin_water.svg', basin_water(), 'Water surface in the basin, at its full level here.', offset_of=BASIN)
    write(G, 'sink/basin_rim_front.svg', basin_rim_front(), 'Front lip of the basin, drawn over the water surface.', offset_of=BASIN)
    write(G, TAP, tap_body(), 'Basin tap; water (`effects/water_stream.svg`) leaves the spout bottom.', pivot=(209, 168),
          layers='`sink/tap_handle.svg` (turns between closed and open)')
    write(G, 'sink/tap_handle.svg', tap_handle(), 'Basin tap lever; turns about its stem.', offset_of=TAP, pivot=(81, 60))
    write(G, 'sink/mirror_frame.svg', mirror_frame(), 'Mirror frame (a ring), drawn over the glass and the steam.',
          layers='`sink/mirror_glass.svg` (reflecting glass), `sink/mirror_steam.svg` (fog wiped away by the finger)')
    write(G, 'sink/mirror_glass.svg', mirror_glass(), 'Mirror glass (sky tint with streaks).', offset_of='sink/mirror_frame.svg')
    write(G, 'sink/mirror_steam.svg', mirror_steam(), 'Steam on the mirror glass, translucent white; same shape as the glass.', offset_of='sink/mirror_frame.svg')
    write(G, 'sink/toothbrush.svg', toothbrush(), 'Toothbrush, bristles up at the right end.')
    write(G, 'sink/toothbrush_with_paste.svg', toothbrush() + g(paste_blob(), t='translate(150,-26) scale(0.8)'), 'Toothbrush with toothpaste on the bristles (in action).')
    write(G, 'sink/toothpaste_blob.svg', paste_blob(), 'Blob of toothpaste.')
    write(G, 'sink/toothpaste_tube.svg', tube_body(), 'Toothpaste tube; paste leaves the nozzle at the right end.', layers='`sink/toothpaste_cap.svg` (comes off)')
    write(G, 'sink/toothpaste_cap.svg', tube_cap(), 'Toothpaste cap with the nozzle.', offset_of='sink/toothpaste_tube.svg')
    write(G, 'sink/comb.svg', comb(), 'Comb, teeth down.')
    write(G, 'sink/scissors.svg', scissor_blade(True) + scissor_blade(False), 'Nail scissors, closed (whole).',
          layers='`sink/scissors_upper.svg` and `sink/scissors_lower.svg`, each turning about the screw', pivot=(120, 60))
    write(G, 'sink/scissors_upper.svg', scissor_blade(True), 'Nail scissors, upper blade and loop.', offset_of='sink/scissors.svg', pivot=(120, 60))
    write(G, 'sink/scissors_lower.svg', scissor_blade(False), 'Nail scissors, lower blade, loop and screw.', offset_of='sink/scissors.svg', pivot=(120, 60))
    write(G, 'sink/tissue_box.svg', tissue_box(), 'Tissue box with a tissue peeking out of the top.')
    write(G, 'sink/tissue.svg', tissue(), 'A single tissue, held by its top edge.', pivot=(110, 20))
    write(G, 'sink/tissue_used.svg', tissue_used(), 'A used, crumpled tissue (goes in the bin).')
    write(G, 'sink/bin.svg', bin_body(), 'Small pedal bin.', layers='`sink/bin_lid.svg` (tilts open about its back hinge)')
    write(G, 'sink/bin_lid.svg', bin_lid(), 'Bin lid; hinge at its left end.', offset_of='sink/bin.svg', pivot=(10, 44))
    write(G, 'sink/cotton_pad.svg', cotton_pad(), 'Cotton wool pad, clean.')
    write(G, 'sink/cotton_pad_dirty.svg', cotton_pad(True), 'Cotton wool pad after wiping dirt.')
    write(G, 'sink/soap_bar.svg', soap_bar(), 'Soap bar.')
    write(G, 'sink/soap_dish.svg', soap_dish(), 'Soap dish on the counter.')
    write(G, 'sink/cup.svg', cup(), 'Toothbrush cup.')
    hands = (('boy', '#f9cda9', '#e0ae8a'), ('girl', '#ffdcc8', '#e8bca6'))
    for who, skin, dark in hands:
        for side, flip in (('L', ''), ('R', 'translate(240,0) scale(-1,1)')):
            write(G, f'sink/hand_{who}_{side}.svg', g(sink_hand(skin, dark), t=flip or None),
                  f'The {who}\'s {"left" if side == "L" else "right"} hand (viewer\'s side) at the basin, back up, fingers up; '
                  'nails sit at the tips of the four fingers and the thumb.', fit=False, size=HAND_FRAME)
    for who, fur, pad in (('cat', '#f7ae63', '#ffb3c0'), ('dog', '#f2d2a6', '#b47a52')):
        for side, flip in (('L', ''), ('R', 'translate(240,0) scale(-1,1)')):
            write(G, f'sink/paw_{who}_{side}.svg', g(sink_paw(fur, pad), t=flip or None),
                  f'The {who}\'s {"left" if side == "L" else "right"} paw at the basin, toes up; a claw sits on each of the four toes.',
                  fit=False, size=HAND_FRAME)
    for side, flip in (('L', ''), ('R', 'translate(240,0) scale(-1,1)')):
        write(G, f'sink/hand_dirt_{side}.svg', g(hand_dirt(), t=flip or None),
              'Mud over a hand or paw at the basin (same frame as the hands).', fit=False, size=HAND_FRAME)
    write(G, 'sink/nail_long.svg', nail_long(), 'A long fingernail to cut; its base is the bottom edge.', fit=False, size=(34, 44))
    write(G, 'sink/claw_long.svg', claw_long(), 'A long claw to cut; its base is the bottom edge.', fit=False, size=(34, 38))
    write(G, 'sink/nail_cut.svg', nail_cut(), 'A neatly cut nail or claw; its base is the bottom edge.', fit=False, size=(34, 22))
    write(G, 'sink/nail_clipping.svg', nail_clipping(), 'A nail clipping that falls away.', fit=False, size=(32, 16))
    px, py = FITTED['sink/cotton_pad.svg'][:2]
    pw, ph = FITTED['sink/cotton_pad.svg'][2:]
    write(G, 'sink/cotton_pad_dirt.svg', g(cotton_pad_dirt(), t=f'translate({-px},{-py})'),
          'The mud on a worn cotton pad alone (same frame as `sink/cotton_pad.svg`), faded in as the pad wears.', fit=False, size=(pw, ph))
    write(G, 'sink/nose_drip.svg', nose_drip(), 'A runny-nose drip under the nose; its top is the nostril.', fit=False, size=(40, 70))
    write(G, 'sink/pad_box.svg', pad_box(), 'A jar of cotton pads; a fresh pad lies on its rim.')
    write(G, 'sink/shelf_board.svg', shelf_board(), 'A low shelf board across the vanity for the tissue box, pad jar, cup and bin.', fit=False, size=(1040, 30))

