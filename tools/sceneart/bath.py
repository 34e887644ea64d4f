"""Bath scene: room, tub (back, water, front), curtain, tap, shower, tools and toys."""
from kit import *
from rooms import *

G = 'Bath scene'

# --- tub, drawn in a 760 x 430 frame; the character sits between back and front
def tub_back():
    return (rect(26, 40, 708, 200, 80, CREAM3, SW)
            + rect(40, 52, 680, 60, 30, CREAM2, 0)
            + rect(14, 30, 732, 40, 20, WHITE, SW)
            + shine('M60,38 H300 a6,6 0 0 1 0,12 H60 a6,6 0 0 1 0,-12 Z', 0.9))


def tub_water():
    d = 'M40,40 Q90,22 140,40 T240,40 T340,40 T440,40 T540,40 T640,40 T720,40 V140 H40 Z'
    return (path(d, SKY, SW, 'fill-opacity="0.88"')
            + line('M70,52 Q100,44 130,52 M330,54 Q360,46 390,54 M560,52 Q590,44 620,52', 4, WHITE, 'opacity="0.85"'))


def tub_front():
    feet = ''.join(path(f'M{x - 34},360 Q{x - 40},420 {x - 10},422 H{x + 10} Q{x + 40},420 {x + 34},360 Z', BUTTER2, SW)
                   for x in (170, 590))
    body = path('M30,150 H730 C730,300 690,380 560,384 H200 C70,380 30,300 30,150 Z', MINT, SW)
    shd = shade('M60,300 C120,370 170,376 210,378 H550 C640,376 690,340 712,290 C690,350 640,360 560,362 H200 C140,360 90,340 60,300 Z', MINT2)
    shn = shine('M70,190 C72,250 100,300 140,330 C110,300 96,250 100,190 Z', 0.7)
    rim = rect(0, 128, 760, 46, 23, WHITE, SW) + shine('M40,136 H420 a5,5 0 0 1 0,10 H40 a5,5 0 0 1 0,-10 Z', 0.9)
    band = line('M60,214 C260,228 500,228 700,214', 5, WHITE, 'opacity="0.8"')
    return feet + body + shd + shn + band + rim


def tub_whole(foam_top=True):
    out = tub_back() + g(tub_water(), t='translate(0,100)') + tub_front()
    if foam_top:
        for (x, y, r) in [(120, 120, 50), (210, 100, 62), (320, 118, 48), (470, 110, 56), (580, 96, 64), (670, 122, 46)]:
            out += foam(x, y, r, 7, x * 0.01)
    return out


# --- small tools, each drawn around its own centre frame
def duck(fill=BUTTER, beak=CORAL):
    return (path('M40,150 C20,110 40,80 70,86 C60,40 100,10 140,26 C176,40 178,90 150,110 C200,92 236,100 240,80 '
                 'C262,120 248,176 190,190 H90 C62,188 48,172 40,150 Z', fill, SW)
            + shade('M60,164 C110,186 180,184 222,150 C214,176 190,188 160,190 H90 C74,188 64,178 60,164 Z', BUTTER2)
            + path('M110,118 C140,108 180,120 190,146 C160,160 124,152 110,118 Z', BUTTER2, SW)
            + path('M160,56 C196,50 214,62 206,74 C192,86 168,78 156,72 Z', beak, SW)
            + circle(128, 54, 10, INK, 0) + circle(124, 50, 3.5, WHITE, 0)
            + shine_e(96, 44, 18, 10, 0.7, -30)
            + ellipse(112, 74, 12, 7, PINK, 0, 'opacity="0.9"'))


def sponge(fill=BUTTER):
    return (rect(10, 30, 220, 130, 40, fill, SW)
            + shade('M14,120 Q120,150 226,120 V130 Q226,160 196,160 H44 Q14,160 14,130 Z', BUTTER2)
            + ''.join(ellipse(x, y, rx, ry, BUTTER2, 0) for (x, y, rx, ry) in
                      [(60, 70, 12, 9), (120, 96, 9, 7), (176, 66, 13, 10), (90, 126, 8, 6), (196, 112, 9, 7), (150, 134, 7, 5)])
            + shine('M40,44 H150 a8,8 0 0 1 0,16 H40 a8,8 0 0 1 0,-16 Z', 0.65))


def shampoo(fill=PINK, cap=LILAC2, label=WHITE):
    return (rect(70, 6, 60, 40, 12, cap, SW)
            + rect(84, -26, 22, 36, 8, cap, SW)
            + path('M60,46 H140 C190,70 196,110 196,150 V300 Q196,330 166,330 H34 Q4,330 4,300 V150 C4,110 10,70 60,46 Z', fill, SW)
            + shade('M10,280 Q100,306 190,280 V300 Q190,324 166,324 H34 Q10,324 10,300 Z', PINK2)
            + rect(36, 150, 128, 110, 26, label, SW_SMALL)
            + circle(100, 205, 28, SKY, SW_SMALL) + shine_e(92, 196, 9, 6, 0.9)
            + shine('M26,130 C26,100 40,80 56,70 C48,96 44,140 46,240 C40,240 26,240 26,220 Z', 0.55))
