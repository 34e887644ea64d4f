"""The dressing room's wardrobe: fourteen garments, each as it hangs (on its hanger) and as the character
wears it. Worn pictures are drawn in the rig's garment boxes, which are the same for all four characters
(topNBottom 192x203, bottom 196x94, socks_L/R 100x98, boots_L/R 106x117), so one picture fits everyone; the
game hangs each at its box's pivot, so a picture may run past the box's foot (the dress reaches the knees).
A garment hangs in the wardrobe as it is worn: the rail shows the worn drawing on a hanger, a top with its own
sleeve pictures at the shoulders. A top's sleeves are pictures of their own in the rig's arm boxes (arm_L/R
82x151, the same for everyone), short on the T-shirt and long on the pyjama; the game lays them over the arms so
they turn with them, and the body piece keeps the rest.
python3 tools/sceneart/dressing_clothes.py"""
import os, re, sys
sys.path.insert(0, os.path.dirname(os.path.abspath(__file__)))
from kit import *
import clothes
from dressing import hanger, boots

O = '#4A2C3A'
G = 'Dressing room wardrobe'

# name -> (drawing, fill, trim)
GARMENTS = {
    'tshirt_coral': ('tshirt', CORAL, BUTTER), 'tshirt_mint': ('tshirt', MINT, PINK), 'tshirt_sky': ('tshirt', SKY, BUTTER),
    'dress_pink': ('dress', PINK, LILAC2), 'dress_lilac': ('dress', LILAC, PINK2),
    'pyjama_mint': ('pyjama', MINT, LILAC), 'pyjama_butter': ('pyjama', BUTTER, SKY2),
    'shorts_sky': ('trousers', SKY2, SKY3), 'shorts_lilac': ('trousers', LILAC, LILAC2), 'shorts_butter': ('trousers', BUTTER, BUTTER2),
    'socks_coral': ('socks', BUTTER, CORAL), 'socks_mint': ('socks', WHITE, MINT2),
    'boots_coral': ('boots', CORAL, BUTTER), 'boots_sky': ('boots', SKY2, WHITE),
}

# the one-piece outline of the rig's garment box (shoulders to thighs, a notch between the legs)
ONESIE = ('M96,18C105.3,18 114.7,7.7 124,6C133.3,4.3 144.7,4 152,8C159.3,12 164.3,19.7 168,30C171.7,40.3 172,55 174,70'
          'C176,85 178.3,105 180,120C181.7,135 183,148.3 184,160C185,171.7 191,183.7 186,190C181,196.3 165.7,197.7 154,198'
          'C142.3,198.3 124.3,194.7 116,192C107.7,189.3 107.3,185.3 104,182C100.7,178.7 96.5,172 96,172C95.5,172 91.3,178.7 88,182'
          'C84.7,185.3 84.3,189.3 76,192C67.7,194.7 49.7,198.3 38,198C26.3,197.7 11,196.3 6,190C1,183.7 7,171.7 8,160'
          'C9,148.3 10.3,135 12,120C13.7,105 16,85 18,70C20,55 20.3,40.3 24,30C27.7,19.7 32.7,12 40,8C47.3,4 58.7,4.3 68,6'
          'C77.3,7.7 86.7,18 96,18Z')
TOP = ('M96,18C105.3,18 114.7,7.7 124,6C133.3,4.3 144.7,4 152,8C159.3,12 164.3,19.7 168,30C171.7,40.3 172,55 174,70'
       'C175,80 176,94 176,104C177,114 176,120 168,124C150,130 120,128 96,128C72,128 42,130 24,124C16,120 15,114 16,104'
       'C16,94 17,80 18,70C20,55 20.3,40.3 24,30C27.7,19.7 32.7,12 40,8C47.3,4 58.7,4.3 68,6C77.3,7.7 86.7,18 96,18Z')
# a dress from the same shoulders down to the knees, flaring from the belt (a picture 192 x 254)
LONG_DRESS = ('M96,18C105.3,18 114.7,7.7 124,6C133.3,4.3 144.7,4 152,8C159.3,12 164.3,19.7 168,30C171.7,40.3 172,55 172,72'
              'C172,90 170,104 168,112C178,150 186,196 188,230C189,244 184,249 174,250C150,252 122,252 96,252'
              'C70,252 42,252 18,250C8,249 3,244 4,230C6,196 14,150 24,112C22,104 20,90 20,72C20,55 20.3,40.3 24,30'
              'C27.7,19.7 32.7,12 40,8C47.3,4 58.7,4.3 68,6C77.3,7.7 86.7,18 96,18Z')
# On the hanger a top wears its own sleeves, the pictures the arms wear, hung at the shoulders: the body piece is
# drawn SLEEVES to the right, so the left sleeve's picture stays inside the drawing.
SLEEVES = 44
SHORTS = ('M98,7C125.3,7 165.7,1.7 180,7C194.3,12.3 182.3,26.7 184,39C185.7,51.3 195,72.7 190,81C185,89.3 167,88.7 154,89'
          'C141,89.3 121.3,88.7 112,83C102.7,77.3 98.9,55 98,55C97.1,55 93.3,77.3 84,83C74.7,88.7 55,89.3 42,89'
          'C29,88.7 11,89.3 6,81C1,72.7 10.3,51.3 12,39C13.7,26.7 1.7,12.3 16,7C30.3,1.7 70.7,7 98,7Z')


def doc(w, h, body):
    return body, (w, h)


def outlined(d, fill, cid, inner=''):
    """A garment shape: filled, its decoration clipped inside it, one outline on top."""
    return (f'<defs><clipPath id="{cid}"><path d="{d}"/></clipPath></defs>'
            + f'<path d="{d}" fill="{fill}"/>' + f'<g clip-path="url(#{cid})">{inner}</g>'
            + f'<path d="{d}" fill="none" stroke="{O}" stroke-width="6" stroke-linejoin="round" stroke-linecap="round"/>')


def star(x, y, r, fill):
    pts = []
    import math
    for i in range(10):
        a = -math.pi / 2 + i * math.pi / 5
        rr = r if i % 2 == 0 else r * 0.45
        pts.append(f'{x + rr * math.cos(a):.1f},{y + rr * math.sin(a):.1f}')
    return f'<path d="M{" L".join(pts)}Z" fill="{fill}" stroke="{O}" stroke-width="3" stroke-linejoin="round"/>'


def with_sleeves(name, kind, f, t, body):
    """The body piece with its two sleeve pictures over it, each hung at its arm's shoulder on the body piece."""
    sleeves = ''.join(g(sleeve(name, kind, side, f, t), t=f'translate({x},{y})') for side, (x, y) in SLEEVE_ON_TOP.items())
    return g(body + sleeves, t=f'translate({SLEEVES},0)')


def worn_top(name, f, t):
    inner = (circle(96, 74, 26, t, 4) + shine_e(87, 65, 8, 5, 0.8)
             + line('M66,10C71,12 86,22 96,22C106,22 121,12 126,10', 10, t) + line('M20,114 Q96,126 172,114', 4, O, 'opacity="0.35"'))
    return outlined(TOP, f, f'{name}-c', inner)


def pyjama_star(f):
    return WHITE if f == BUTTER else BUTTER


def worn_dress(name, f, t):
    dots = ''.join(circle(x, y, 7, WHITE, 0, 'opacity="0.85"')
                   for (x, y) in [(50, 150), (96, 168), (142, 150), (66, 196), (126, 198), (28, 214), (164, 214), (96, 226), (40, 176), (152, 176)])
    inner = (rect(18, 100, 156, 22, 10, t, 4) + path('M96,111 L78,98 L78,124 Z M96,111 L114,98 L114,124 Z', t, 4)
             + dots + line('M10,238 Q96,254 182,238', 4, WHITE, 'opacity="0.8"'))
    return outlined(LONG_DRESS, f, f'{name}-c', inner)


def worn_pyjama(name, f, t):
    stars = ''.join(star(x, y, 10, pyjama_star(f)) for (x, y) in [(54, 52), (140, 70), (60, 130), (136, 140), (96, 100), (150, 178), (42, 178)])
    inner = (line('M96,24 V170', 4) + ''.join(circle(108, y, 6, t, 3) for y in (50, 86, 122))
             + stars + line('M66,10C71,12 86,22 96,22C106,22 121,12 126,10', 10, t))
    return outlined(ONESIE, f, f'{name}-c', inner)


# A sleeve is the arm's own outline, a little fuller, cut square across the arm at its length from the shoulder;
# its hem is a band of the trim. The arm runs from the shoulder down and outwards at ARM_TILT degrees. The
# picture is the arm box with SLEEVE_MARGIN round it, so the fuller outline is not cut off; the game centres it.
ARM_BOX = (82, 151)
SLEEVE_MARGIN = 12
ARM_SHOULDER = {'L': (52, 28), 'R': (30, 28)}
# Where each sleeve picture's top-left lies on the topNBottom box: the rig hangs the arms' shoulders at body
# (16, 41) and (156, 41), and the garment box's pivot (96, 145) at the body's hips (86, 154).
SLEEVE_ON_TOP = {side: (sx + 10 - ARM_SHOULDER[side][0] - SLEEVE_MARGIN, sy - 9 - ARM_SHOULDER[side][1] - SLEEVE_MARGIN)
                 for side, (sx, sy) in {'L': (16, 41), 'R': (156, 41)}.items()}
ARM_TILT = 15.6
SLEEVE_LENGTH = {'tshirt': 48, 'pyjama': 100}
HEM = 10
FULLER = 4


def arm_outline(side):
    s = open(os.path.join(ART, f'characters/boy/arm_{side}.svg')).read()
    return re.search(r' d="([^"]+)"', s).group(1)


def sleeve(name, kind, side, f, t):
    """The fuller arm outline in the garment's colour, cut square across the arm; the hem band, the seam over it
    and the outline along the cut run across the whole sleeve, so its cut corners are outlined too."""
    arm, (px, py), length = arm_outline(side), ARM_SHOULDER[side], SLEEVE_LENGTH[kind]
    turn = f'rotate({ARM_TILT if side == "L" else -ARM_TILT} {px} {py})'
    cid = f'{name}-{side}'
    width = 6 + 2 * FULLER

    def band(key, top, height):
        return f'<clipPath id="{cid}-{key}"><rect x="-60" y="{top}" width="200" height="{height}" transform="{turn}"/></clipPath>'

    def across(key, colour, stroke, extra=''):
        return (f'<g clip-path="url(#{cid}-{key})"><path d="{arm}" fill="{colour}" stroke="{colour}" stroke-width="{stroke}" '
                f'stroke-linejoin="round"{extra}/></g>')

    # The outline along the cut lies inside the sleeve, so the hem band starts above it by as much as it shows.
    cut_at = py + length
    hem_top = cut_at - 6 - HEM + 3
    clips = band('cut', -60, cut_at + 60) + band('hem', hem_top, cut_at - hem_top) + band('seam', hem_top - 1.5, 3) + band('edge', cut_at - 6, 6)
    print_ = star(px - 18 if side == 'L' else px + 18, py + 40, 9, pyjama_star(f)) if kind == 'pyjama' else ''
    return g(f'<defs>{clips}<clipPath id="{cid}-in"><path d="{arm}"/></clipPath></defs>'
             + f'<g clip-path="url(#{cid}-cut)">'
             + f'<path d="{arm}" fill="{O}" stroke="{O}" stroke-width="{width + 6}" stroke-linejoin="round"/>'
             + f'<path d="{arm}" fill="{f}" stroke="{f}" stroke-width="{width - 6}" stroke-linejoin="round"/>'
             + f'<g clip-path="url(#{cid}-in)">{print_}</g>'
             + across('hem', t, width - 6) + across('seam', O, width - 6, ' opacity="0.5"') + across('edge', O, width + 6)
             + '</g>', t=f'translate({SLEEVE_MARGIN},{SLEEVE_MARGIN})')


def worn_shorts(name, f, t):
    inner = (f'<rect x="-2" y="1" width="200" height="22" fill="{t}"/>'
             + line('M40,39C41.7,41.7 45.3,52 50,55C54.7,58 65,56.7 68,57', 4, O, 'opacity="0.5"')
             + line('M156,39C154.3,41.7 150.7,52 146,55C141.3,58 131,56.7 128,57', 4, O, 'opacity="0.5"'))
    return outlined(SHORTS, f, f'{name}-c', inner)


def recoloured(rel, mapping):
    s = open(os.path.join(ART, rel)).read()
    body = s[s.index('>') + 1:s.rindex('</svg>')]
    for a, b in mapping.items():
        body = body.replace(f'fill="{a}"', f'fill="{b}"').replace(f'fill="{a.lower()}"', f'fill="{b}"')
    return body


def worn_feet(name, kind, f, t):
    """The boy's socks or boots recoloured: the rig's feet boxes are the same for every character."""
    base = {'socks': {'#FFFFFF': f, '#F59A9A': t}, 'boots': {'#FFD25E': f, '#FFE296': t, '#C9A053': f}}[kind]
    for side, size in (('L', (100, 98)) if kind == 'socks' else ('L', (106, 117)), ('R', (100, 98)) if kind == 'socks' else ('R', (106, 117))):
        rel = f'characters/boy/{kind}_{side}.svg'
        body = recoloured(rel, base).replace(f'boy-{kind}_{side}', f'{name}-{side}')
        write(G, f'clothes/wardrobe/{name}_worn_{side}.svg', body, f'{name} as worn on the {side} foot (rig box {kind}_{side}).', fit=False, size=size)


# the worn drawing on the hanger: its shoulders (or waistband) on the hanger's arms
ON_HANGER = 0.85
HANGER_SHOULDERS = (110, 112)


def hanging(name, kind, f, t):
    if kind == 'boots':
        return hanger() + g(boots(f, t), t='translate(20,96) scale(0.6)')
    if kind == 'socks':
        return hanger() + g(clothes.DRAW[kind](f, t), t='translate(20,96) scale(0.6)')
    worn = WORN[kind][0](name + '-h', f, t)
    if kind in SLEEVE_LENGTH:
        worn = with_sleeves(name + '-h', kind, f, t, worn)
    top_x, top_y = (98, 8) if kind == 'trousers' else (96 + SLEEVES, 26) if kind in ('tshirt', 'pyjama') else (96, 26)
    x, y = HANGER_SHOULDERS[0] - top_x * ON_HANGER, HANGER_SHOULDERS[1] - top_y * ON_HANGER
    return hanger() + g(worn, t=f'translate({x:.1f},{y:.1f}) scale({ON_HANGER})')


# kind -> (worn drawing, picture size)
WORN = {'tshirt': (worn_top, (192, 203)), 'dress': (worn_dress, (192, 254)),
        'pyjama': (worn_pyjama, (192, 203)),
        'trousers': (worn_shorts, (196, 94))}


def make():
    for name, (kind, f, t) in GARMENTS.items():
        write(G, f'clothes/wardrobe/{name}_hanging.svg', hanging(name, kind, f, t), f'{name} hanging in the wardrobe; hangs from the hook top.', pivot=(114, 12))
        if kind in ('socks', 'boots'):
            worn_feet(name, kind, f, t)
            continue
        draw, box = WORN[kind]
        write(G, f'clothes/wardrobe/{name}_worn.svg', draw(name, f, t), f'{name} as worn (rig box {"bottom" if kind == "trousers" else "topNBottom"}).',
              fit=False, size=box)
        for side in ('L', 'R') if kind in SLEEVE_LENGTH else ():
            write(G, f'clothes/wardrobe/{name}_sleeve_{side}.svg', sleeve(name, kind, side, f, t),
                  f'{name}: its {side} sleeve as worn (rig box arm_{side}).', fit=False, size=(ARM_BOX[0] + 2 * SLEEVE_MARGIN, ARM_BOX[1] + 2 * SLEEVE_MARGIN))
    inside = (rect(0, 0, 470, 610, 18, '#e9c9a6', 0) + ''.join(line(f'M{x},12 V598', 3, '#d9b48c') for x in (94, 188, 282, 376))
              + shade('M0,0 H470 V40 H0 Z', '#c99f78', 0.5))
    write(G, 'dressing/wardrobe_inside.svg', inside, "The wardrobe's back wall behind the rail: the view into the cupboard.", fit=False, size=(470, 610))


if __name__ == '__main__':
    make()
    print('done')
