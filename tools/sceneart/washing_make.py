from washing import *
import clothes
import washing_body

M = 'washing/machine.svg'


def garments():
    G2 = 'Clothes (shared by the washing, ironing and dressing scenes)'
    for name in clothes.GARMENTS:
        base = f'clothes/{name}.svg'
        write(G2, base, clothes.garment(name), f'{name}: clean garment, carried or on a hanger.',
              layers=f'`clothes/{name}_dirt.svg` (brown smudges, fade out while washing)')
        write(G2, f'clothes/{name}_dirt.svg', clothes.dirt(name), f'{name}: dirt overlay.', offset_of=base)
        write(G2, f'clothes/{name}_dirty.svg', clothes.garment(name) + clothes.dirt(name), f'{name}: dirty garment in one picture (carried dirty).')
        write(G2, f'clothes/{name}_in_machine.svg', clothes.in_machine(name), f'{name}: tumbled in the drum, behind the door glass.')


def make():
    write(G, 'washing/background.svg', background(), 'Laundry room: striped wall, shelves, washing line with pegs, floor.', fit=False, size=(1024, 1536))
    write(G, M, machine_body(), 'Washing machine body with the round opening and the control panel.',
          layers='`washing/machine_drum.svg` (turns about the window centre), `washing/machine_water.svg`, `washing/machine_door.svg` '
                 '(closed; swap for `washing/machine_door_open.svg`), `washing/button_water.svg`, `washing/button_wash.svg`, `washing/button_dry.svg`',
          pivot=(260, 610))
    cx, cy = DOOR_C
    write(G, 'washing/machine_drum.svg', machine_drum(), 'Drum inside the window, with holes and paddles; turns about its centre.', offset_of=M, pivot=(cx, cy))
    write(G, 'washing/machine_water.svg', machine_water(), 'Water in the drum, seen through the window (rising: slide up under the door).', offset_of=M)
    write(G, 'washing/machine_door.svg', machine_door(), 'Door ring and glass, closed; clothes in the drum show through the glass.', offset_of=M,
          pivot=(cx - 170, cy))
    write(G, 'washing/machine_door_open.svg', door_open(), 'Door swung open on its left hinge.', offset_of=M)
    for i, (k, f) in enumerate(BUTTONS):
        body = g(machine_button(k, f), t=f'translate({250 + i * 84},34)')
        write(G, f'washing/button_{k}.svg', body, f'Machine button: {k} (icon: {dict(water="drop", wash="turning arrow", dry="sun")[k]}); pulses when it is next.',
              offset_of=M)
    write(G, 'washing/detergent.svg', detergent(), 'Detergent bottle; pours from the cap at the top.', pivot=(120, 0))
    write(G, 'washing/detergent_drop.svg', detergent_drop(), 'Detergent drop (lilac).')
    write(G, 'washing/laundry_basket_back.svg', basket_back(), 'Laundry basket for dirty clothes, back half (inside).')
    write(G, 'washing/laundry_basket_front.svg', basket_front(), 'Laundry basket, front half drawn over the clothes in it.', offset_of='washing/laundry_basket_back.svg')
    write(G, 'washing/clean_bin_back.svg', bin_back(), 'Clean-clothes bin, back half.')
    write(G, 'washing/clean_bin_front.svg', bin_front(), 'Clean-clothes bin, front half drawn over the clothes.', offset_of='washing/clean_bin_back.svg')
    write(G, 'washing/bathrobe.svg', bathrobe(), 'Bathrobe (lilac with white trim and belt), held at the collar.', pivot=(150, 20))
    garments()
    write(G, 'washing/bathrobe_shadow.svg', f'<g opacity="0.18">{bathrobe(INK, INK)}</g>', 'The bathrobe\'s soft shadow on the wall.', pivot=(150, 20))
    write(G, 'washing/clean_bin_lid.svg', bin_lid(), 'Clean-clothes bin lid; lifts and tips open while a clean garment is carried.')
    write(G, 'washing/machine_front.svg', machine_front(), 'Washing machine body with the window cut out, drawn over the drum, the laundry and the water.',
          offset_of=M, pivot=(260, 610))
    write(G, 'washing/machine_plinth.svg', machine_plinth(), 'Kickboard and feet under the washing machine.')
    write(G, 'washing/drawer.svg', drawer(), 'Detergent drawer front; slides out of the panel to the left.')
    write(G, 'washing/drawer_powder.svg', drawer_powder(), 'Detergent heap in the drawer; rises over the rim while poured.')
    write(G, 'washing/powder_box.svg', powder_box(), 'Box of washing powder; pours from the spout at its top right corner.', pivot=(191, 20))
    write(G, 'washing/button_glow.svg', button_glow(), 'Light ring over a machine button: pulses while it waits, full while its step runs.')
    write(G, 'washing/hanger_back.svg', hanger_back(), 'The robe hanger\'s hook, behind the robe.')
    write(G, 'washing/hanger_front.svg', hanger_front(), 'The robe hanger\'s bar, over the robe\'s shoulders.', offset_of='washing/hanger_back.svg')
    washing_body.make()
