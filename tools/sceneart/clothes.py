"""The garments shared by the washing, ironing and dressing scenes: clean, dirty overlays, folded."""
from kit import *

# name -> (fill, trim); every garment is drawn in a 300 x 320 frame
GARMENTS = {
    'tshirt': (CORAL, BUTTER),
    'trousers': (SKY2, SKY3),
    'socks': (BUTTER, CORAL),
    'dress': (PINK, LILAC2),
    'pyjama': (MINT, LILAC),
}


def tshirt(f, t):
    return (path('M100,20 Q150,50 200,20 L280,60 L250,130 L218,112 V290 Q218,300 208,300 H92 Q82,300 82,290 V112 L50,130 L20,60 Z', f, SW)
            + path('M100,20 Q150,58 200,20 Q150,40 100,20 Z', t, SW_SMALL)
            + circle(150, 180, 34, t, SW_SMALL) + shine_e(140, 170, 10, 6, 0.8)
            + line('M82,270 H218', SW_SMALL, INK, 'opacity="0.35"'))


def trousers(f, t):
    return (path('M70,20 H230 L262,290 Q262,300 252,300 H172 Q164,300 163,292 L150,120 L137,292 Q136,300 128,300 H48 Q38,300 38,290 Z', f, SW)
            + rect(66, 12, 168, 34, 10, t, SW)
            + line('M150,46 V110 M110,60 Q120,80 110,96', SW_SMALL)
            + shine('M86,60 H100 L82,260 H68 Z', 0.5))


def socks(f, t):
    one = (path('M0,0 H70 V150 C70,170 90,176 110,180 C140,186 150,200 148,220 C146,240 126,246 104,244 L40,236 C14,232 0,210 0,190 Z', f, SW)
           + rect(-6, -10, 82, 36, 12, t, SW)
           + path('M100,182 C140,186 150,200 148,220 C146,240 126,246 104,244 C112,228 112,200 100,182 Z', t, SW_SMALL))
    return g(one, t='translate(30,40)') + g(one, t='translate(140,60)')


def dress(f, t):
    return (path('M110,20 Q150,46 190,20 L214,40 L196,110 L270,280 Q274,300 254,300 H46 Q26,300 30,280 L104,110 L86,40 Z', f, SW)
            + rect(100, 104, 100, 24, 10, t, SW_SMALL)
            + path('M140,116 L120,100 L120,132 Z M160,116 L180,100 L180,132 Z', t, SW_SMALL)
            + ''.join(circle(x, y, 9, WHITE, 0, 'opacity="0.8"') for (x, y) in [(110, 190), (170, 170), (200, 240), (90, 260), (150, 230)])
            + line('M40,270 Q150,286 260,270', SW_SMALL, WHITE, 'opacity="0.8"'))


def pyjama(f, t):
    return (path('M96,20 Q150,44 204,20 L282,70 L258,150 L222,132 V292 Q222,300 212,300 H88 Q78,300 78,292 V132 L42,150 L18,70 Z', f, SW)
            + path('M96,20 L150,80 L204,20', 'none', SW)
            + line('M150,80 V296', SW_SMALL)
            + ''.join(circle(160, y, 7, t, SW_SMALL) for y in (120, 180, 240))
            + ''.join(path(f'M{x},{y - 10} l3,7 7,1 -5,5 1,7 -6,-3 -6,3 1,-7 -5,-5 7,-1 z', BUTTER, 2) for (x, y) in [(110, 140), (190, 210), (112, 240), (200, 120)])
            + rect(34, 120, 36, 26, 10, t, SW_SMALL, 'transform="rotate(-18 52 133)"')
            + rect(230, 120, 36, 26, 10, t, SW_SMALL, 'transform="rotate(18 248 133)"'))


DRAW = {'tshirt': tshirt, 'trousers': trousers, 'socks': socks, 'dress': dress, 'pyjama': pyjama}


def garment(name):
    f, t = GARMENTS[name]
    return DRAW[name](f, t)


# smudges sit where each garment has cloth
SMUDGES = {
    'tshirt': [(120, 140, 30), (196, 238, 24), (70, 80, 16)],
    'trousers': [(100, 200, 26), (210, 250, 22), (160, 70, 16)],
    'socks': [(66, 120, 20), (200, 260, 18)],
    'dress': [(150, 200, 30), (90, 268, 18), (214, 250, 16)],
    'pyjama': [(120, 220, 28), (200, 160, 22), (60, 100, 14)],
}


def smudge(cx, cy, r, k=0):
    """A soft mud smear: a cluster of round dabs and a couple of splashes, no outline."""
    dabs = [(0, 0, 1.0), (0.7, -0.3, 0.62), (-0.65, 0.25, 0.58), (0.2, 0.65, 0.5), (-0.3, -0.6, 0.45)]
    out = ''.join(circle(round(cx + dx * r * (1 + 0.1 * k), 1), round(cy + dy * r, 1), round(r * s * 0.72, 1), MUD, 0) for (dx, dy, s) in dabs)
    out += circle(round(cx + r * 1.3, 1), round(cy - r * 0.9, 1), round(r * 0.16, 1), MUD, 0)
    out += circle(round(cx - r * 1.1, 1), round(cy + r * 1.0, 1), round(r * 0.12, 1), MUD, 0)
    return f'<g opacity="0.72">{out}</g>' + circle(round(cx - r * 0.2, 1), round(cy - r * 0.15, 1), round(r * 0.3, 1), '#a47a5c', 0, 'opacity="0.7"')


def dirt(name):
    return ''.join(smudge(x, y, r, i) for i, (x, y, r) in enumerate(SMUDGES[name]))


def folded(name):
    """The garment folded into a neat soft stack, as it lies in a drawer or basket."""
    f, t = GARMENTS[name]
    if name == 'socks':
        ball = lambda x: (circle(x, 70, 54, f, SW) + path(f'M{x - 50},60 Q{x},30 {x + 50},60 Q{x},46 {x - 50},60 Z', t, SW_SMALL)
                          + shine_e(x - 20, 40, 14, 7, 0.6, -25))
        return ball(70) + ball(180)
    stack = (rect(10, 30, 240, 100, 26, f, SW)
             + line('M20,100 Q130,112 240,100', SW_SMALL, INK, 'opacity="0.45"')
             + shine('M30,40 H170 a5,5 0 0 1 0,10 H30 a5,5 0 0 1 0,-10 Z', 0.6))
    extra = {
        'tshirt': path('M90,30 Q130,64 170,30 Z', t, SW_SMALL) + circle(130, 88, 16, t, SW_SMALL),
        'pyjama': path('M96,30 L130,70 L164,30', 'none', SW_SMALL) + line('M130,70 V128', SW_SMALL)
                  + path('M90,96 l3,7 7,1 -5,5 1,7 -6,-3 -6,3 1,-7 -5,-5 7,-1 z', BUTTER, 2),
        'dress': path('M100,30 Q130,56 160,30 Z', t, SW_SMALL) + rect(60, 70, 140, 20, 8, t, SW_SMALL)
                 + circle(90, 108, 6, WHITE, 0) + circle(170, 110, 6, WHITE, 0),
        'trousers': rect(10, 22, 240, 30, 12, t, SW) + line('M130,52 V128', SW_SMALL) + line('M60,36 H80 M180,36 H200', 3, WHITE),
    }[name]
    return stack + extra


def in_machine(name):
    """The garment tumbled into a soft ball, as seen through the machine's window."""
    f, t = GARMENTS[name]
    return (path(blob_d(80, 70, 62, 7, 0.15, 0.5), f, SW)
            + line('M40,60 Q80,40 120,70 M50,100 Q90,90 110,110', SW_SMALL, INK, 'opacity="0.5"')
            + path(blob_d(100, 50, 16, 5, 0.2, 1), t, SW_SMALL))
