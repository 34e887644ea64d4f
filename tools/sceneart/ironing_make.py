from ironing import *
import clothes

FABRIC_SET = [('dots', 'pink', PINK, WHITE), ('stripes', 'sky', SKY, WHITE), ('checks', 'mint', MINT, MINT2), ('stars', 'lilac', LILAC, BUTTER),
              ('hearts', 'butter', BUTTER, CORAL), ('dots', 'peach', PEACH, CORAL)]


def make():
    write(G, 'ironing/background.svg', background(), 'Ironing room: dotted wallpaper, window (the dresser stands on the bare wall), wooden floor (top at y 1200).', fit=False, size=(1024, 1536))
    write(G, 'ironing/board.svg', board(), 'Ironing board, side view; garments lie on the padded top (its upper 48 px).', hint=(900, 500))
    write(G, 'ironing/iron.svg', iron(), 'Iron; it presses with the sole plate; its tip (front) is the left end. Steam puffs leave the sole.', pivot=(24, 176))
    write(G, 'ironing/basket_back.svg', basket_back(), 'Clothes basket, back half (inside), the garments of a batch lie in it.')
    write(G, 'ironing/basket_front.svg', basket_front(), 'Clothes basket, front half over the garments.', offset_of='ironing/basket_back.svg')
    chest = 'ironing/chest.svg'
    write(G, chest, chest_body(), 'Chest of drawers with three dark drawer slots.',
          layers=', '.join(f'`ironing/drawer_{i + 1}.svg`' for i in range(DRAWERS)) + ' (each slides on its own)')
    for i in range(DRAWERS):
        write(G, f'ironing/drawer_{i + 1}.svg', drawer(i), f'Drawer {i + 1} (top to bottom), closed position; slid down about 40 px it shows the dark inside of its slot (open).',
              offset_of=chest)
    for kind, colour, c, t in FABRIC_SET:
        name = f'ironing/fabric_{kind}_{colour}.svg'
        write(G, name, fabric(kind, c, t), 'Fabric tile for garments (front or back), tiles in both directions (period 128).',
              fit=False, size=(128, 128))
    G2 = 'Clothes (shared by the washing, ironing and dressing scenes)'
    for name in clothes.GARMENTS:
        write(G2, f'clothes/{name}_folded.svg', clothes.folded(name), f'{name}: ironed and folded, as it lies in a drawer.')
