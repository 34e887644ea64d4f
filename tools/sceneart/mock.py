"""Quick mock-up of a scene from its pictures, to look at the composition (not shipped).
python3 tools/sceneart/mock.py bath out.png"""
import os, subprocess, sys
sys.path.insert(0, os.path.dirname(os.path.abspath(__file__)))
from kit import *


def stand_in(x, y, s=1.0):
    """A neutral character silhouette where the real character will stand."""
    return g(ellipse(0, 120, 120, 150, PEACH, SW), circle(0, -90, 110, PEACH, SW),
             circle(-38, -100, 10, INK, 0), circle(38, -100, 10, INK, 0), path('M-30,-50 Q0,-26 30,-50', 'none', SW),
             t=f'translate({x},{y}) scale({s})')


SCENES = {
    'bath': [('bath/background.svg', 0, 0), ('bath/curtain_rail.svg', -7, 40), ('bath/curtain_left.svg', -20, 50), ('bath/curtain_right.svg', 694, 50),
             ('bath/curtain_tassel.svg', 880, 80), ('bath/shower_holder.svg', 800, 700),
             ('bath/tub_back.svg', 143, 1032), ('stand', 512, 1000), ('bath/tub_water.svg', 169, 1089), ('bath/tub_front.svg', 129, 1130),
             ('bath/tap.svg', 60, 880), ('bath/tap_handle.svg', 114, 864),
             ('bath/toy_duck.svg', 560, 1060, 0.6), ('effects/soap_bubble.svg', 700, 800, 0.8), ('effects/soap_bubble.svg', 300, 700, 0.5),
             ('bath/sponge.svg', 360, 1470, 0.5), ('bath/shampoo.svg', 200, 1380, 0.45), ('bath/bubble_wand.svg', 770, 1380, 0.4),
             ('bath/foam_bottle_pink.svg', 500, 1400, 0.4), ('bath/foam_bottle_mint.svg', 600, 1400, 0.4), ('bath/shower_head.svg', 880, 1300, 0.5)],
}


def compose(items):
    out = ''
    for it in items:
        rel, x, y = it[:3]
        s = it[3] if len(it) > 3 else 1.0
        out += stand_in(x, y) if rel == 'stand' else embed(rel, x, y, s)
    return svg_doc(1024, 1536, out)


if __name__ == '__main__':
    name, out = sys.argv[1], sys.argv[2]
    open('/tmp/mock.svg', 'w').write(compose(SCENES[name]))
    subprocess.run(['rsvg-convert', '-w', '640', '-o', out, '/tmp/mock.svg'], check=True)
