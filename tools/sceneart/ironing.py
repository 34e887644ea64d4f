"""Ironing scene: board, iron, basket, chest of drawers, folded clothes."""
from kit import *
from rooms import *

G = 'Ironing scene'


# board in an 820 x 420 frame, side view with crossed legs
def board():
    return (line('M200,70 L560,400 M560,70 L200,400', 14, INK)
            + line('M200,70 L560,400 M560,70 L200,400', 7, GREY2)
            + rect(170, 396, 70, 18, 9, GREY2, SW) + rect(520, 396, 70, 18, 9, GREY2, SW)
            + path('M30,40 H700 C760,40 800,50 810,60 C800,72 760,80 700,80 H30 Q14,80 14,60 Q14,40 30,40 Z', LILAC, SW)
            + ''.join(circle(x, 60, 7, LILAC2, 0) for x in range(80, 700, 60))
            + shine('M40,46 H600 a4,4 0 0 1 0,8 H40 a4,4 0 0 1 0,-8 Z', 0.7))


# iron in a 300 x 200 frame; its sole plate faces down
def iron(fill=CORAL):
    return (path('M20,170 C30,90 120,60 210,60 H270 Q284,60 284,80 V170 Z', fill, SW)
            + shade('M24,150 H280 V170 H20 Z', CORAL2)
            + rect(10, 164, 284, 24, 10, GREY, SW)
            + path('M120,62 C120,20 150,14 200,14 H250 Q272,14 272,36 V62 H246 V44 Q246,38 240,38 H200 C170,38 156,44 156,62 Z', fill, SW)
            + circle(200, 116, 18, WHITE, SW_SMALL) + line('M200,116 L208,106', 3)
            + shine('M60,130 C80,100 120,84 160,80 C130,96 100,110 80,134 Z', 0.6))


def background():
    dots = ''.join(circle(x + (y // 96 % 2) * 48, y, 8, '#ffe3d1', 0) for x in range(24, 1060, 96) for y in range(30, 1180, 96))
    return (f'<rect width="1024" height="1200" fill="{PEACH}"/>' + dots
            + glow(512, 600, 520, 500, '#ffffff', 0.5, 'ig')
            + window(120, 180, 280, 320, SKY)
            + planks(0, 1200, 1024, 336, WOOD, WOOD2, 4) + line('M0,1200 H1024', SW)
            + skirting(1186, CREAM2))


def basket_back():
    return path('M30,30 H450 L420,250 Q416,270 396,270 H84 Q64,270 60,250 Z', '#e9b84a', SW) + ellipse(240, 30, 226, 26, '#cc9a3a', SW)


def basket_front():
    holes = ''.join(rect(x, 110, 40, 22, 11, '#e9b84a', 0) for x in range(70, 420, 60)) + ''.join(rect(x, 160, 40, 22, 11, '#e9b84a', 0) for x in range(100, 400, 60))
    return (path('M20,34 Q240,70 460,34 L424,252 Q420,274 396,274 H84 Q60,274 56,252 Z', BUTTER2, SW) + holes
            + path('M16,30 Q240,70 464,30 V46 Q240,88 16,46 Z', BUTTER, SW)
            + rect(200, 200, 80, 30, 15, '#e9b84a', SW_SMALL) + shine('M60,70 h14 v150 h-14 z', 0.5))


DRAWERS = 3


def chest_body():
    out = (rect(10, 20, 520, 560, 30, MINT, SW) + rect(0, 0, 540, 40, 20, MINT2, SW)
           + rect(50, 570, 50, 40, 12, MINT3, SW) + rect(440, 570, 50, 40, 12, MINT3, SW))
    for i in range(DRAWERS):
        out += rect(36, 60 + i * 170, 468, 150, 20, '#5d4a6e', SW)
    return out + shine('M24,40 h12 v500 h-12 z', 0.5)


def drawer(i, fill=(CREAM, PEACH, SKY)):
    y = 60 + i * 170
    f = fill[i % 3]
    return (rect(30, y, 480, 150, 22, f, SW)
            + rect(230, y + 60, 80, 28, 14, BUTTER2, SW_SMALL)
            + shine(f'M50,{y + 14} H300 a6,6 0 0 1 0,12 H50 a6,6 0 0 1 0,-12 Z', 0.7))


FABRICS = {
    'dots': lambda c, t: ''.join(circle(x, y, 12, t, 0) for (x, y) in [(32, 32), (96, 96), (96, 32 - 64), (32 + 64, 32), (32, 96), ]),
    'stripes': lambda c, t: ''.join(f'<rect x="0" y="{y}" width="128" height="20" fill="{t}"/>' for y in (12, 76)),
    'checks': lambda c, t: f'<rect width="64" height="64" fill="{t}" opacity="0.6"/><rect x="64" y="64" width="64" height="64" fill="{t}" opacity="0.6"/>',
    'stars': None,
    'hearts': lambda c, t: ''.join(path(f'M{x},{y + 10} C{x - 22},{y - 6} {x - 10},{y - 22} {x},{y - 10} C{x + 10},{y - 22} {x + 22},{y - 6} {x},{y + 10} Z', t, 0)
                                   for (x, y) in [(32, 36), (96, 100)]),
}


def fabric(kind, c, t):
    if kind == 'stars':
        from effects import star_d
        body = ''.join(path(star_d(x, y, 16, 7), t, 0) for (x, y) in [(32, 34), (96, 98)])
    elif kind == 'dots':
        body = ''.join(circle(x, y, 12, t, 0) for (x, y) in [(32, 32), (96, 96)])
    else:
        body = FABRICS[kind](c, t)
    return f'<rect width="128" height="128" fill="{c}"/>' + body
