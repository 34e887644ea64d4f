"""Quick mock-up of a scene from its pictures, to look at the composition (not shipped).
python3 tools/sceneart/mock.py bath out.png"""
import os, subprocess, sys
sys.path.insert(0, os.path.dirname(os.path.abspath(__file__)))
from kit import *


KEEP = {'hair_back_tidy', 'hair_front_tidy', 'leg_L', 'leg_R', 'foot_L', 'foot_R', 'body', 'bottom', 'arm_L', 'arm_R', 'hand_L',
        'hand_R', 'head', 'cheeks', 'eye_white_L', 'eye_white_R', 'pupil_L', 'pupil_R', 'mouth_smile', 'nose', 'brows_neutral',
        'tail', 'ear_L', 'ear_R', 'muzzle'}


def character(name, x, ground, s=1.0):
    """The real character at rest, its feet on (x, ground), from the rig that the character art ships."""
    import json
    rig = json.load(open(os.path.join(ART, 'characters', 'rig.json')))
    parts = sorted(rig['characters'][name].items(), key=lambda kv: kv[1]['order'])
    out = ''
    for part, p in parts:
        if part not in KEEP or not os.path.exists(os.path.join(ART, 'characters', p['file'])):
            continue
        px = p['world'][0] * 64 - p['pivot'][0]
        py = -p['world'][1] * 64 - p['pivot'][1]
        out += embed('characters/' + p['file'], round(px, 1), round(py, 1))
    return g(out, t=f'translate({x},{ground}) scale({s})')


def stand_in(x, y, s=1.0, name='boy'):
    """The character where it will stand (y is about its chest)."""
    return character(name, x, y + 330 * s, s)


SCENES = {
    'bath': [('bath/background.svg', 0, 0), ('bath/curtain_rail.svg', -7, 40), ('bath/curtain_left.svg', -20, 50), ('bath/curtain_right.svg', 694, 50),
             ('bath/curtain_tassel.svg', 880, 80), ('bath/shower_holder.svg', 800, 933.33),
             ('bath/tub_back.svg', 143, 1032), ('stand', 512, 1000), ('bath/tub_water.svg', 169, 1089), ('bath/tub_front.svg', 129, 1130),
             ('bath/tap.svg', 60, 880), ('bath/tap_handle.svg', 114, 864),
             ('bath/toy_duck.svg', 560, 1060), ('effects/soap_bubble.svg', 700, 800, 0.8), ('effects/soap_bubble.svg', 300, 700, 0.5),
             ('bath/sponge.svg', 360, 1470, 0.67), ('bath/shampoo.svg', 200, 1380, 0.69), ('bath/bubble_wand.svg', 770, 1380, 0.62),
             ('bath/foam_bottle_pink.svg', 500, 1400, 0.67), ('bath/foam_bottle_mint.svg', 600, 1400, 0.67), ('bath/shower_head.svg', 880, 1300, 0.67)],
}


def dims(rel):
    import re
    s = open(os.path.join(ART, rel)).read(400)
    w, h = re.search(r'width="(\d+)" height="(\d+)"', s).groups()
    return int(w), int(h)


def centred(rel, cx, top, s=1.0):
    return (rel, cx - dims(rel)[0] * s / 2, top, s)


def compose(items):
    out = ''
    for it in items:
        rel, x, y = it[:3]
        s = it[3] if len(it) > 3 else 1.0
        out += stand_in(x, y) if rel == 'stand' else embed(rel, x, y, s)
    return svg_doc(1024, 1536, out)


SCENES['sink'] = [('sink/background.svg', 0, 0), centred('sink/mirror_glass.svg', 512, 150), centred('sink/mirror_steam.svg', 512, 150),
                  centred('sink/mirror_frame.svg', 512, 148), ('stand', 512, 900), ('sink/counter.svg', -14, 1040),
                  ('sink/tap.svg', 350, 800), ('sink/tap_handle.svg', 320, 760), centred('sink/basin.svg', 512, 980), centred('sink/basin_water.svg', 512, 1010),
                  centred('sink/basin_rim_front.svg', 512, 1036),
                  ('sink/cup.svg', 840, 870, 1.14), ('sink/toothbrush.svg', 800, 900, 0.75), ('sink/soap_dish.svg', 60, 990), ('sink/soap_bar.svg', 80, 950, 0.86),
                  ('sink/toothpaste_tube.svg', 700, 1000, 0.83), ('sink/toothpaste_cap.svg', 850, 1000, 0.83),
                  ('sink/tissue_box.svg', 60, 1180), ('sink/bin.svg', 820, 1300, 0.75), ('sink/bin_lid.svg', 814, 1294, 0.75),
                  ('sink/comb.svg', 300, 1200, 0.86), ('sink/scissors.svg', 500, 1200), ('sink/cotton_pad.svg', 650, 1220, 0.86)]

SCENES['toilet'] = [('toilet/background_toilet_room.svg', 0, 0), centred('toilet/toilet.svg', 512, 880), centred('toilet/toilet_lid_open.svg', 512, 868),
                    ('stand', 512, 1000, 0.9), ('toilet/paper_holder.svg', 80, 900), ('toilet/paper_sheet.svg', 150, 985),
                    centred('toilet/flush_anchor.svg', 512, 500), ('toilet/flush_rope_segment.svg', 498, 550), ('toilet/flush_rope_segment.svg', 498, 614),
                    ('toilet/flush_rope_segment.svg', 498, 678), ('toilet/flush_handle.svg', 460, 925.0),
                    ('toilet/shelf.svg', 660, 640), ('toilet/air_spray_lilac.svg', 700, 490, 0.79), ('toilet/air_spray_mint.svg', 800, 490, 0.79),
                    ('toilet/towel_peach.svg', 780, 820, 0.87), ('toilet/room_button_sink.svg', 820, 1330, 0.8), ('toilet/room_button_toilet.svg', 40, 1330, 0.8)]

SCENES['washing'] = [('washing/background.svg', 0, 0), ('washing/machine.svg', 470, 680), ('washing/machine_drum.svg', 576, 904),
                     ('clothes/tshirt_in_machine.svg', 660, 1010, 1.07), ('washing/machine_water.svg', 576, 1058),
                     ('washing/machine_door.svg', 540, 870), ('washing/button_water.svg', 714, 708), ('washing/button_wash.svg', 798, 708),
                     ('washing/button_dry.svg', 882, 708),
                     ('stand', 250, 900, 0.9), ('clothes/socks_dirty.svg', 150, 930, 0.8), ('clothes/trousers_dirty.svg', 170, 1000, 0.8),
                     ('washing/laundry_basket_back.svg', 30, 1240, 0.75), ('clothes/dress_dirty.svg', 80, 1180, 0.67), ('washing/laundry_basket_front.svg', 28, 1240, 0.75),
                     ('washing/clean_bin_back.svg', 620, 1330, 0.75), ('washing/clean_bin_front.svg', 618, 1330, 0.75), ('washing/detergent.svg', 480, 1260, 0.92),
                     ('washing/bathrobe.svg', 320, 160, 0.56)]

SCENES['ironing'] = [('ironing/background.svg', 0, 0), ('stand', 230, 880, 0.9), ('ironing/board.svg', 100, 1000),
                     ('clothes/tshirt.svg', 300, 940, 0.67), ('ironing/iron.svg', 520, 900, 1.14), ('effects/steam_puff.svg', 470, 960, 0.6),
                     ('ironing/chest.svg', 600, 560, 0.75), ('ironing/drawer_1.svg', 600 + 0.75 * 30, 560 + 0.75 * 60, 0.75),
                     ('clothes/trousers_folded.svg', 690, 720, 0.8), ('ironing/drawer_2.svg', 600 + 0.75 * 30, 560 + 0.75 * 230 + 36, 0.75),
                     ('ironing/drawer_3.svg', 600 + 0.75 * 30, 560 + 0.75 * 400, 0.75),
                     ('ironing/basket_back.svg', 40, 1240, 0.87), ('clothes/dress.svg', 120, 1170, 0.67), ('ironing/basket_front.svg', 37, 1240, 0.87)]

SCENES['dressing'] = [('dressing/background.svg', 0, 0), ('dressing/wardrobe.svg', 560, 420, 0.8), ('dressing/wardrobe_rail.svg', 600, 510, 0.6),
                      ('clothes/dress_on_hanger.svg', 640, 505, 0.8), ('clothes/tshirt_on_hanger.svg', 760, 505, 0.8),
                      ('dressing/wardrobe_door_left.svg', 560 + 0.8 * 44, 420 + 0.8 * 44, 0.8),
                      ('dressing/mirror_glass.svg', 60, 520, 0.8), ('dressing/mirror.svg', 40, 500, 0.8),
                      ('stand', 400, 1150, 0.9), ('dressing/hair_dryer.svg', 60, 1200, 0.71), ('dressing/perfume.svg', 240, 1300, 0.75),
                      ('dressing/perfume_pump.svg', 240 + 0.45 * 62, 1300 - 0.45 * 56, 0.75),
                      ('dressing/dye_box.svg', 620, 1380, 0.86), ('dressing/dye_ball_pink.svg', 820, 1300, 0.86), ('dressing/towel.svg', 780, 1080, 0.59),
                      ('dressing/comb.svg', 500, 1430, 0.71)]


if __name__ == '__main__':
    name, out = sys.argv[1], sys.argv[2]
    open('/tmp/mock.svg', 'w').write(compose(SCENES[name]))
    subprocess.run(['rsvg-convert', '-w', '640', '-o', out, '/tmp/mock.svg'], check=True)
