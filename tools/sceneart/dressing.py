"""Dressing scene: wardrobe (body, two doors), hanger, towel, dryer, comb, perfume, dyes, mirror."""
from kit import *
from rooms import *

G = 'Dressing scene'

# wardrobe in a 560 x 760 frame
def wardrobe_body():
    return (rect(20, 40, 520, 680, 30, WOOD, SW)
            + rect(50, 70, 460, 600, 16, '#e9c9a6', SW)
            + line('M70,130 H490', 8, GREY2) + line('M70,130 H490', 2, INK, 'opacity="0.4"')
            + rect(70, 520, 420, 16, 6, WOOD2, SW_SMALL)
            + rect(0, 20, 560, 40, 20, WOOD2, SW)
            + rect(60, 716, 50, 30, 10, WOOD2, SW) + rect(450, 716, 50, 30, 10, WOOD2, SW))


def door(left=True, fill=PEACH):
    x = 44 if left else 282
    knob = x + 210 if left else x + 24
    return (rect(x, 64, 234, 612, 18, fill, SW)
            + rect(x + 26, 96, 182, 250, 16, 'none', SW_SMALL) + rect(x + 26, 380, 182, 260, 16, 'none', SW_SMALL)
            + shade(f'M{x + 30},{100} h30 v242 h-30 z', '#ffffff', 0.35)
            + circle(knob, 370, 12, BUTTER2, SW_SMALL))


def wardrobe_closed():
    return wardrobe_body() + door(True) + door(False)


def hanger(fill=WOOD2):
    return (line('M100,30 C100,10 124,8 126,24 C128,36 110,40 110,56', SW, GREY2)
            + line('M100,30 C100,10 124,8 126,24 C128,36 110,40 110,56', 2, INK)
            + path('M110,54 L208,110 Q216,118 206,120 H14 Q4,118 12,110 Z', fill, SW))


def background():
    stripes = ''.join(f'<rect x="{x}" y="0" width="40" height="1180" fill="#fbdde5"/>' for x in range(20, 1024, 100))
    return (f'<rect width="1024" height="1180" fill="{PINK}"/>' + stripes
            + glow(512, 620, 520, 520, '#ffffff', 0.55, 'dg')
            + planks(0, 1180, 1024, 356, '#f3d2b0', '#ddb08a', 4) + line('M0,1180 H1024', SW) + skirting(1166, WHITE)
            # wall shelves for the perfume (left) and the comb (right, above the standing mirror)
            + shelf(14, 946, 200) + shelf(760, 653, 250)
            + ellipse(512, 1420, 400, 70, LILAC, SW) + ellipse(512, 1420, 340, 52, LILAC2, 0) + ellipse(512, 1420, 280, 36, LILAC, 0))


def rail():
    """The sliding rail inside the wardrobe that carries the hangers."""
    return (rect(0, 0, 1400, 22, 11, GREY, SW) + shine('M16,4 H1380 v5 H16 z', 0.8)
            + ''.join(circle(x, 11, 5, GREY2, 0) for x in range(100, 1400, 200)))


def big_towel(fill=MINT, stripe=WHITE):
    return (path('M20,40 Q200,0 380,40 L390,420 Q200,450 10,420 Z', fill, SW)
            + ''.join(path(f'M12,{y} Q200,{y + 26} 388,{y} L389,{y + 24} Q200,{y + 50} 11,{y + 24} Z', stripe, SW_SMALL) for y in (330, 370))
            + ''.join(line(f'M{x},{440 + (1 if x % 2 else 0)} V466', 5, INK) + line(f'M{x},{440} V462', 2, fill) for x in range(40, 380, 40))
            + shine('M40,60 Q50,50 70,50 L64,300 H44 Z', 0.4))


def hair_dryer(fill=LILAC2):
    return (path('M160,150 H220 L236,330 Q238,350 218,350 H176 Q156,350 156,330 Z', fill, SW)
            + rect(170, 200, 50, 20, 10, CORAL, SW_SMALL)
            + rect(10, 40, 260, 130, 65, fill, SW)
            + rect(250, 60, 60, 90, 20, GREY, SW) + ''.join(line(f'M{x},72 V138', 4, GREY2) for x in (266, 280, 294))
            + circle(90, 105, 40, WHITE, SW_SMALL) + circle(90, 105, 18, SKY, SW_SMALL)
            + shine('M40,56 H200 a8,8 0 0 1 0,16 H40 a8,8 0 0 1 0,-16 Z', 0.6))


def air_wave():
    return ''.join(line(f'M0,{y} Q30,{y - 14} 60,{y} T120,{y} T180,{y}', 6, WHITE, 'opacity="0.9"') for y in (20, 50, 80))


def dressing_comb(fill=MINT2):
    teeth = ''.join(rect(28 + i * 24, 60, 14, 80, 7, fill, SW_SMALL) for i in range(9))
    return teeth + rect(14, 20, 250, 54, 26, fill, SW) + rect(250, 28, 90, 38, 19, fill, SW) + shine('M34,30 H200 a5,5 0 0 1 0,10 H34 a5,5 0 0 1 0,-10 Z', 0.7)


def perfume_body(fill=PINK, liquid=PINK2):
    return (rect(80, 60, 60, 30, 8, BUTTER2, SW)
            + path('M40,90 H180 Q210,90 210,120 V250 Q210,280 180,280 H40 Q10,280 10,250 V120 Q10,90 40,90 Z', fill, SW, 'fill-opacity="0.9"')
            + path('M16,170 Q110,190 204,170 V250 Q204,274 180,274 H40 Q16,274 16,250 Z', liquid, 0, 'opacity="0.8"')
            + path('M110,150 C90,130 70,150 80,166 L110,196 L140,166 C150,150 130,130 110,150 Z', WHITE, SW_SMALL)
            + shine('M24,110 h14 v130 h-14 z', 0.6))


def perfume_pump():
    return (rect(88, 30, 44, 32, 10, BUTTER2, SW) + rect(72, 4, 76, 30, 14, BUTTER, SW) + rect(142, 12, 20, 12, 6, GREY2, SW_SMALL))


DYE_BALLS = {'pink': (PINK, PINK2), 'sky': (SKY, SKY2), 'mint': (MINT, MINT2), 'butter': (BUTTER, BUTTER2)}


def dye_ball(f, d):
    """A beach-ball style dye ball: colour and white segments, so its spin is easy to see."""
    import math
    segs = ''
    for i in range(6):
        a0, a1 = math.radians(i * 60 - 90), math.radians(i * 60 - 30)
        segs += (f'<path d="M60,60 L{60 + 52 * math.cos(a0):.1f},{60 + 52 * math.sin(a0):.1f} '
                 f'A52,52 0 0 1 {60 + 52 * math.cos(a1):.1f},{60 + 52 * math.sin(a1):.1f} Z" fill="{f if i % 2 else WHITE}"/>')
    return (segs + path('M14,74 A48,48 0 0 0 106,74 A52,40 0 0 1 14,74 Z', d, 0, 'opacity="0.6"')
            + circle(60, 60, 52, 'none', SW) + circle(60, 60, 10, d, SW_SMALL)
            + shine_e(40, 34, 14, 8, 0.8, -30))


def dye_box():
    return (rect(10, 60, 360, 170, 28, LILAC, SW)
            + ''.join(circle(70 + i * 80, 150, 30, c[1], SW_SMALL) + shine_e(62 + i * 80, 140, 8, 5, 0.8) for i, c in enumerate(DYE_BALLS.values()))
            + shine('M24,76 H200 v8 H24 z', 0.6))


def dye_box_lid():
    return rect(0, 20, 380, 54, 24, LILAC2, SW) + rect(160, 0, 60, 28, 12, BUTTER2, SW) + shine('M20,30 H240 v8 H20 z', 0.6)


def stand_mirror_frame():
    return (f'<path fill-rule="evenodd" d="{rrect_d(0, 0, 300, 620, 150)} {rrect_d(30, 30, 240, 560, 120)}" fill="{WOOD}" stroke="{INK}" stroke-width="{SW}"/>'
            + line('M60,600 L30,700 M240,600 L270,700', 14, INK) + line('M60,600 L30,700 M240,600 L270,700', 7, WOOD2)
            + shine('M40,120 Q60,40 150,20 Q80,50 56,130 Z', 0.6))


def stand_mirror_glass():
    return path(rrect_d(28, 28, 244, 564, 122), SKY, 0) + shine('M80,120 L140,120 L80,420 L50,420 Z', 0.55) + shine('M160,140 L180,140 L120,440 L100,440 Z', 0.4)


def boots(f=CORAL, t=BUTTER):
    one = (path('M10,0 H90 V170 Q90,180 100,180 H150 Q176,180 176,206 V226 H10 Z', f, SW)
           + rect(4, -8, 92, 30, 12, t, SW) + rect(6, 220, 174, 22, 10, GREY2, SW)
           + shine('M24,30 h12 v130 h-12 z', 0.5))
    return g(one, t='translate(10,20)') + g(one, t='translate(130,40)')
