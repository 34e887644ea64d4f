from bath import *

TUB = 'bath/tub_front.svg'


def make():
    write(G, 'bath/background.svg', background(), 'Bathroom background: tiled wall, window, floor and bath mat; the tub stands centred with its feet on the mat, about y 1430.',
          fit=False, size=(1024, 1536))
    write(G, TUB, tub_front(), 'Bathtub front (body, near rim and feet), drawn in front of the character.',
          layers='`bath/tub_back.svg` (behind the character), `bath/tub_water.svg` (between character and front)')
    write(G, 'bath/tub_back.svg', tub_back(), 'Bathtub back (far rim and inside), drawn behind the character.', offset_of=TUB)
    write(G, 'bath/tub_water.svg', g(tub_water(), t='translate(0,56)'), 'Bath water line strip; its lower part hides behind the tub front; slide up or down for the water level.',
          offset_of=TUB)
    write(G, 'bath/tub_water_tint.svg', g(tub_water_tint(), t='translate(0,56)'), 'Bath water body in white, tinted by the game with the water colour; same box as `bath/tub_water.svg`.',
          offset_of=TUB)
    write(G, 'bath/tub_water_shine.svg', g(tub_water_shine(), t='translate(0,56)'), 'Highlights of the bath water, drawn over the tinted water body.', offset_of=TUB)
    write(G, 'bath/curtain_left.svg', curtain(True), 'Bath curtain, left half; hangs from the rail.', pivot=(0, 26), hint=(400, 1200))
    write(G, 'bath/curtain_right.svg', curtain(False), 'Bath curtain, right half; hangs from the rail.', pivot=(340, 26), hint=(400, 1200))
    write(G, 'bath/curtain_rail.svg', rail(), 'Curtain rail across the full width (16 units), at the top of the scene.', hint=(1100, 200))
    write(G, 'bath/curtain_tassel.svg', tassel(), 'Curtain pull tassel: the button that closes the curtain.', pivot=(40, 0))
    write(G, 'bath/tap.svg', bath_tap_body(), 'Bath tap, wall spout; water leaves the spout end at its bottom right.',
          layers='`bath/tap_handle.svg` (turns when tapped)', pivot=(232, 156))
    write(G, 'bath/tap_handle.svg', bath_tap_handle(), 'Bath tap handle; turns about its stem.', offset_of='bath/tap.svg', pivot=(120, 40))
    write(G, 'bath/shower_head.svg', shower_head(), 'Hand shower head with handle; water sprays up and out of the round face.', pivot=(119, 320))
    write(G, 'bath/shower_hose.svg', shower_hose(), 'Shower hose, hanging curve from the holder down to the tub.', pivot=(20, 0))
    write(G, 'bath/shower_holder.svg', shower_holder(), 'Wall holder that the shower head rests in.')
    write(G, 'bath/sponge.svg', sponge(), 'Bath sponge.')
    write(G, 'bath/shampoo.svg', shampoo(), 'Shampoo bottle; pours from the pump at the top.', pivot=(95, -26))
    write(G, 'bath/bubble_wand.svg', bubble_wand(), 'Bubble wand: ring on a stick; bubbles leave the ring centre.', pivot=(104, 80))
    write(G, 'bath/bubble_pot.svg', bubble_pot(), 'Pot of bubble liquid that the wand rests in.')
    write(G, 'bath/bubble_pot_cap.svg', bubble_pot_cap(), 'Domed lid of the bubble pot, shown while the wand rests in the pot; sits on the pot\'s rim.')
    write(G, 'bath/shelf.svg', shelf(), 'Small wooden wall shelf on two brackets (the floating boat waits on it).')
    for name, (f, d) in FOAM_COLOURS.items():
        write(G, f'bath/foam_bottle_{name}.svg', foam_bottle(f, d), f'Foam colour bottle ({name}); squirts from the nozzle tip.', pivot=(100, 0))
    write(G, 'bath/toy_duck.svg', duck(), 'Bath toy: rubber duck (floats; waterline about 75% down).')
    write(G, 'bath/toy_fish.svg', fish(), 'Bath toy: fish.')
    write(G, 'bath/toy_whale.svg', whale(), 'Bath toy: whale.')
    write(G, 'bath/toy_crab.svg', crab(), 'Bath toy: crab.')
    write(G, 'bath/toy_submarine.svg', submarine(), 'Bath toy: submarine.')
    write(G, 'bath/toy_starfish.svg', starfish(), 'Bath toy: starfish.')
    write(G, 'bath/toy_pirate_ship.svg', pirate_ship(), 'Bath toy: pirate ship (dark sail with a friendly skull).')
    write(G, 'bath/toy_puffer_fish.svg', puffer(), 'Bath toy: puffer fish (the "awkward" fish).')
    write(G, 'bath/toy_octopus.svg', octopus(), 'Bath toy: octopus (the eight-legged fish).')
    write(G, 'bath/toy_hippo.svg', hippo(), 'Bath toy: hippo head.')
    write(G, 'bath/toy_teddy.svg', teddy(), 'Bath toy: teddy bear.')
    write(G, 'bath/toy_boat.svg', boat(), 'Toy ship; its waterline is at the top of the white hull stripe.')
    write(G, 'bath/toy_boat_floating.svg', boat(hull=SKY2, sail=PINK), 'The floating boat on the wall shelf, coloured apart from the toy ship; same box and waterline.')
