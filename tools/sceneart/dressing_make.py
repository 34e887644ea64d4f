from dressing import *
import clothes

W = 'dressing/wardrobe.svg'


def make():
    write(G, 'dressing/background.svg', background(), 'Dressing room: striped wallpaper, two wall shelves (tops at y 946 and 653), wooden floor, round rug (the character stands on y 1420). '
          'The bath that drives in is `bath/tub_back.svg` + `bath/tub_front.svg`.', fit=False, size=(1024, 1536))
    write(G, W, wardrobe_body(), 'Wardrobe body: open interior with rail and shelf, crown and feet.',
          layers='`dressing/wardrobe_door_left.svg`, `dressing/wardrobe_door_right.svg` (each opens about its outer hinge), '
                 '`dressing/wardrobe_rail.svg` (the sliding rail with the hangers, behind the doors)')
    write(G, 'dressing/wardrobe_door_left.svg', door(True), 'Wardrobe left door, closed; hinge on its left edge.', offset_of=W, pivot=(44, 370))
    write(G, 'dressing/wardrobe_door_right.svg', door(False), 'Wardrobe right door, closed; hinge on its right edge.', offset_of=W, pivot=(516, 370))
    write(G, 'dressing/wardrobe_rail.svg', rail(), 'Long clothes rail that slides sideways inside the wardrobe; hanger hooks sit every 200 px from x 100.',
          hint=(1400, 100))
    write(G, 'dressing/hanger.svg', hanger(), 'Clothes hanger; hangs from the top of its hook.', pivot=(114, 12))
    write(G, 'dressing/towel.svg', big_towel(), 'Big bath towel for drying the body, held at its top centre.', pivot=(200, 20))
    write(G, 'dressing/hair_dryer.svg', hair_dryer(), 'Hair dryer; blows from the nozzle at its right end.', pivot=(310, 105))
    write(G, 'dressing/air_wave.svg', air_wave(), 'Air waves blowing out of the hair dryer (white, no outline).')
    write(G, 'dressing/comb.svg', dressing_comb(), 'Hair comb for the dressing room, teeth down.')
    write(G, 'dressing/perfume.svg', perfume_body(), 'Perfume bottle; sprays from the pump nozzle at its top right.',
          layers='`dressing/perfume_pump.svg` (dips on each spray)')
    write(G, 'dressing/perfume_pump.svg', perfume_pump(), 'Perfume pump head with nozzle.', offset_of='dressing/perfume.svg', pivot=(160, 18))
    write(G, 'dressing/dye_box.svg', dye_box(), 'Box of skin dyes with four colour pots.', layers='`dressing/dye_box_lid.svg` (bounces when pressed)')
    write(G, 'dressing/dye_box_lid.svg', g(dye_box_lid(), t='translate(0,-10)'), 'Dye box lid.', offset_of='dressing/dye_box.svg')
    for name, (f, d) in DYE_BALLS.items():
        write(G, f'dressing/dye_ball_{name}.svg', dye_ball(f, d), f'Dye ball ({name}); spins while dragged and sprays its colour.')
    write(G, 'dressing/mirror.svg', stand_mirror_frame(), 'Standing mirror frame on legs.', layers='`dressing/mirror_glass.svg` (behind the frame)')
    write(G, 'dressing/mirror_glass.svg', stand_mirror_glass(), 'Standing mirror glass.', offset_of='dressing/mirror.svg')
    G2 = 'Clothes (shared by the washing, ironing and dressing scenes)'
    write(G2, 'clothes/boots.svg', boots(), 'boots: a pair of rain boots (dressing room).')
    for name in list(clothes.GARMENTS) + ['boots']:
        art = boots() if name == 'boots' else clothes.garment(name)
        write(G2, f'clothes/{name}_on_hanger.svg', hanger() + g(art, t='translate(10,60) scale(0.67)') if name != 'socks' and name != 'boots'
              else hanger() + g(art, t='translate(20,96) scale(0.6)'),
              f'{name} hanging on a hanger in the wardrobe; hangs from the hook top.', pivot=(114, 12))
