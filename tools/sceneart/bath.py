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


def tub_water_tint():
    """The water body alone in white, for the game to tint with the bath's colour; the highlights lie on top."""
    d = 'M40,40 Q90,22 140,40 T240,40 T340,40 T440,40 T540,40 T640,40 T720,40 V140 H40 Z'
    return path(d, WHITE, SW, 'fill-opacity="0.9"')


def tub_water_shine():
    return line('M70,52 Q100,44 130,52 M330,54 Q360,46 390,54 M560,52 Q590,44 620,52', 4, WHITE, 'opacity="0.85"')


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
    out = tub_back() + g(tub_water(), t='translate(0,56)') + tub_front()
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


def background():
    return (tiles(0, 0, 1024, 1240, 128, SKY, WHITE, alt='#cdeefa')
            + f'<rect x="0" y="700" width="1024" height="60" fill="{MINT2}"/>'
            + ''.join(rect(x + 6, 706, 116, 48, 14, MINT, 0) for x in range(0, 1024, 128))
            + line('M0,700 H1024 M0,760 H1024', SW)
            + window(380, 200, 264, 300)
            + checker_floor(1240, 296, PEACH, CREAM) + skirting(1226)
            + ellipse(512, 1440, 380, 50, LILAC, SW) + ellipse(512, 1440, 330, 36, 'none', 3, 'stroke-dasharray="10 12"'))


def curtain(left=True):
    """A gathered curtain, 340 x 1080, rings along the top."""
    folds = 'M0,40 ' + ''.join(f'Q{x + 28},{60} {x + 56},40 ' for x in range(0, 336, 56))
    hem = ' '.join(f'Q{x - 28},{1090} {x - 56},1060' for x in range(336, 0, -56))
    d = folds + f'L340,40 C330,400 350,800 336,1060 {hem} C10,800 -6,400 0,40 Z'
    body = (path(d, LILAC, SW)
            + ''.join(line(f'M{x},{70} C{x + 10},400 {x - 10},700 {x},{1040}', 3, LILAC2) for x in range(56, 336, 56))
            + ''.join(circle(x, y, 12, WHITE, 0, 'opacity="0.85"') for x in range(40, 330, 84) for y in range(150 + (x // 84 % 2) * 60, 1020, 130))
            + ''.join(circle(x, 26, 16, 'none', SW_SMALL) for x in range(28, 340, 56)))
    return body if left else g(body, t='translate(340,0) scale(-1,1)')


def rail():
    return (rect(0, 10, 1024, 26, 13, GREY, SW) + shine('M20,15 H1000 v5 H20 z', 0.8)
            + rect(-4, 0, 30, 46, 12, GREY2, SW) + rect(998, 0, 30, 46, 12, GREY2, SW))


def tassel():
    return (line('M40,0 V90', 6, INK) + line('M40,0 V90', 3, BUTTER2)
            + circle(40, 100, 18, CORAL, SW_SMALL)
            + path('M24,112 H56 L64,176 Q40,188 16,176 Z', CORAL, SW_SMALL)
            + line('M30,128 L26,172 M40,128 V178 M50,128 L54,172', 3, CORAL2))


def bath_tap_body():
    return (rect(10, 20, 60, 120, 24, GREY, SW)
            + path('M60,50 H200 C236,50 250,74 250,110 V140 H214 V118 C214,100 206,92 190,92 H60 Z', GREY, SW)
            + rect(206, 136, 52, 20, 8, GREY2, SW)
            + shine('M70,58 H190 C210,58 226,64 236,80 C220,72 200,70 180,70 H70 Z', 0.8)
            + shine('M20,34 h10 v90 h-10 z', 0.6))


def bath_tap_handle():
    return (rect(110, 24, 20, 30, 6, GREY2, SW)
            + ellipse(120, 22, 56, 18, CORAL, SW)
            + shine_e(104, 16, 20, 5, 0.8))


def shower_head():
    return (rect(96, 120, 46, 210, 22, GREY, SW)
            + path('M20,60 A100,70 0 0 1 220,60 V80 Q220,130 170,130 H70 Q20,130 20,80 Z', GREY, SW)
            + ellipse(120, 64, 100, 34, WHITE, SW)
            + ''.join(circle(120 + dx, 64 + dy, 5, SKY2, 0) for dx in range(-60, 61, 30) for dy in (-12, 4, 18) if abs(dx) + abs(dy) < 80)
            + shine('M104,140 h10 v170 h-10 z', 0.7))


def shower_hose():
    d = 'M20,0 C20,160 200,160 200,320 C200,440 60,460 60,560'
    return line(d, 34, INK) + line(d, 26, GREY) + line(d, 26, GREY2, 'stroke-dasharray="4 14"') + line(d, 6, WHITE, 'opacity="0.5" transform="translate(-6,0)"')


def shower_holder():
    return rect(0, 0, 80, 50, 18, GREY2, SW) + path('M16,46 V86 Q16,100 30,100 H50 Q64,100 64,86 V46', GREY, SW)


def bubble_wand(fill=LILAC2):
    return (rect(94, 150, 20, 250, 10, fill, SW)
            + f'<circle cx="104" cy="80" r="66" fill="{SKY}" fill-opacity="0.35" stroke="{INK}" stroke-width="{SW + 18}"/>'
            + f'<circle cx="104" cy="80" r="66" fill="none" stroke="{PINK2}" stroke-width="18"/>'
            + line('M60,40 A60,60 0 0 1 100,22', 6, WHITE, 'opacity="0.8"') + shine_e(80, 66, 14, 8, 0.8, -35))


def bubble_pot(fill=PINK):
    return (rect(20, 40, 160, 200, 40, fill, SW) + rect(10, 20, 180, 40, 20, WHITE, SW)
            + circle(100, 140, 40, WHITE, SW_SMALL) + circle(100, 140, 24, SKY, SW_SMALL, 'fill-opacity="0.6"')
            + shine('M34,70 h14 v130 h-14 z', 0.6))


def bubble_pot_cap(fill=PINK2):
    """A domed lid that sits on the pot's rim while the wand rests in it."""
    return (path('M14,44 Q14,-6 100,-10 Q186,-6 186,44 Z', fill, SW)
            + circle(100, -16, 14, WHITE, SW_SMALL)
            + shine('M40,30 Q46,8 80,2 Q56,14 52,32 Z', 0.7))


def shelf(fill=WOOD, dark=WOOD2):
    """A small wall shelf on two brackets, where the floating boat waits."""
    brackets = ''.join(path(f'M{x},36 H{x + 24} V70 Q{x + 24},96 {x},104 Z', dark, SW) for x in (40, 236))
    return (brackets + rect(0, 10, 300, 30, 12, fill, SW)
            + shade('M6,30 H294 V32 Q294,36 288,36 H12 Q6,36 6,32 Z', dark, 0.8)
            + shine('M16,16 H200 a3,3 0 0 1 0,6 H16 a3,3 0 0 1 0,-6 Z', 0.7))


def foam_bottle(fill, dark):
    return (path('M86,0 H114 L118,50 H82 Z', WHITE, SW_SMALL)
            + rect(60, 44, 80, 40, 14, WHITE, SW)
            + path('M40,84 H160 Q190,84 190,120 V300 Q190,330 160,330 H40 Q10,330 10,300 V120 Q10,84 40,84 Z', fill, SW)
            + shade('M14,280 Q100,300 186,280 V300 Q186,326 160,326 H40 Q14,326 14,300 Z', dark)
            + cloud([(70, 200, 32), (110, 186, 38), (144, 210, 28), (104, 226, 28)], WHITE, SW_SMALL)
            + shine('M26,120 Q28,100 46,96 V280 H26 Z', 0.5))


FOAM_COLOURS = {'pink': (PINK, PINK2), 'mint': (MINT, MINT2), 'sky': (SKY, SKY2)}


def fish(fill=CORAL, fin=BUTTER2):
    return (path('M200,90 L260,40 Q270,90 260,140 Z', fin, SW)
            + ellipse(120, 90, 100, 64, fill, SW)
            + path('M100,30 Q130,0 160,34 Z', fin, SW)
            + line('M150,50 Q170,90 150,130', SW_SMALL, INK, 'opacity="0.6"')
            + circle(70, 78, 14, WHITE, SW_SMALL) + circle(66, 78, 7, INK, 0)
            + path('M30,100 Q40,110 50,104', 'none', SW_SMALL)
            + shine_e(100, 56, 30, 10, 0.6, -10))


def whale(fill=SKY2):
    return (path('M20,130 C20,50 120,30 200,60 C240,74 260,80 290,40 C300,70 290,100 270,110 C300,120 310,150 296,170 '
                 'C270,150 250,150 240,160 C200,200 60,210 20,130 Z', fill, SW)
            + path('M30,150 C60,190 180,196 232,162 C200,200 70,206 30,150 Z', WHITE, 0, 'opacity="0.7"')
            + circle(80, 110, 8, INK, 0) + circle(77, 107, 3, WHITE, 0)
            + line('M100,40 C96,20 90,10 80,6 M100,40 C104,20 112,12 122,10', 4, SKY3)
            + ellipse(56, 130, 12, 7, PINK, 0)
            + shine_e(110, 70, 36, 10, 0.6, -12))


def crab(fill=CORAL):
    legs = ''.join(line(f'M{x},{120} Q{x + dx},{150} {x + dx * 1.6},{170}', 8, INK) + line(f'M{x},{120} Q{x + dx},{150} {x + dx * 1.6},{170}', 3, fill)
                   for (x, dx) in [(70, -20), (90, -14), (190, 14), (210, 20)])
    return (legs
            + line('M60,90 L30,50 M220,90 L250,50', 10, INK) + line('M60,90 L30,50 M220,90 L250,50', 4, fill)
            + path('M10,40 C0,10 40,0 50,20 L34,34 L52,44 C40,64 16,60 10,40 Z', fill, SW)
            + path('M270,40 C280,10 240,0 230,20 L246,34 L228,44 C240,64 264,60 270,40 Z', fill, SW)
            + ellipse(140, 110, 96, 56, fill, SW)
            + line('M110,70 V40 M170,70 V40', SW)
            + circle(110, 36, 14, WHITE, SW_SMALL) + circle(170, 36, 14, WHITE, SW_SMALL)
            + circle(112, 38, 6, INK, 0) + circle(172, 38, 6, INK, 0)
            + path('M120,120 Q140,136 160,120', 'none', SW_SMALL) + shine_e(110, 86, 26, 8, 0.6, -10))


def boat(hull=CORAL, sail=WHITE):
    return (path('M150,20 V200', 'none', SW)
            + path('M156,30 L260,180 H156 Z', sail, SW) + path('M144,60 L70,180 H144 Z', BUTTER, SW)
            + path('M140,20 L170,30 L140,42 Z', SKY2, SW_SMALL)
            + path('M10,196 H290 L250,270 Q244,280 230,280 H70 Q56,280 50,270 Z', hull, SW)
            + line('M34,226 H266', 6, WHITE, 'opacity="0.9"')
            + circle(110, 246, 10, WHITE, SW_SMALL) + circle(150, 246, 10, WHITE, SW_SMALL) + circle(190, 246, 10, WHITE, SW_SMALL))


def submarine(fill=BUTTER):
    return (rect(110, 20, 80, 70, 24, fill, SW) + line('M170,20 V0 H200', SW)
            + path('M30,80 H250 Q300,80 300,140 Q300,200 250,200 H60 Q10,200 10,140 Q10,80 30,80 Z', fill, SW)
            + shade('M16,160 Q150,190 296,160 Q290,196 250,196 H60 Q22,196 16,160 Z', BUTTER2)
            + ''.join(circle(x, 140, 20, SKY, SW_SMALL) + shine_e(x - 6, 134, 6, 4, 0.9) for x in (90, 150, 210))
            + path('M300,120 L330,100 V180 L300,160 Z', CORAL, SW))


def starfish(fill=PEACH2):
    from effects import star_d
    return (path(star_d(120, 124, 112, 56), fill, SW)
            + ''.join(circle(120 + dx, 124 + dy, 5, WHITE, 0, 'opacity="0.8"') for (dx, dy) in [(0, -60), (54, -18), (34, 50), (-34, 50), (-54, -18)])
            + circle(104, 116, 7, INK, 0) + circle(136, 116, 7, INK, 0) + path('M108,140 Q120,150 132,140', 'none', SW_SMALL))


def pirate_ship():
    return (path('M150,14 V200', 'none', SW)
            + path('M70,40 Q150,60 230,40 L240,170 Q150,190 60,170 Z', '#5d4a6e', SW)
            + circle(150, 96, 22, WHITE, SW_SMALL) + circle(142, 92, 5, INK, 0) + circle(158, 92, 5, INK, 0)
            + line('M118,140 L182,120 M118,120 L182,140', 6, WHITE)
            + path('M150,6 L186,16 L150,28 Z', CORAL, SW_SMALL)
            + path('M10,196 H290 L250,270 Q244,280 230,280 H70 Q56,280 50,270 Z', BROWN, SW)
            + line('M34,226 H266', 6, BUTTER2)
            + circle(110, 250, 10, '#5d4a6e', SW_SMALL) + circle(190, 250, 10, '#5d4a6e', SW_SMALL))


def puffer(fill=BUTTER):
    spikes = ''.join(path(f'M{120 + 78 * c:.0f},{110 + 78 * s:.0f} L{120 + 100 * c:.0f},{110 + 100 * s:.0f} L{120 + 78 * c2:.0f},{110 + 78 * s2:.0f} Z', BUTTER2, SW_SMALL)
                     for (c, s, c2, s2) in [(__import__('math').cos(a), __import__('math').sin(a), __import__('math').cos(a + 0.3), __import__('math').sin(a + 0.3))
                                            for a in [i * 0.6 for i in range(11)]])
    return (spikes + path('M190,110 L240,70 Q250,110 240,150 Z', CORAL, SW)
            + circle(120, 110, 82, fill, SW)
            + circle(90, 90, 20, WHITE, SW_SMALL) + circle(150, 90, 14, WHITE, SW_SMALL)
            + circle(94, 92, 9, INK, 0) + circle(150, 92, 6, INK, 0)
            + ellipse(110, 146, 14, 10, CORAL, SW_SMALL) + shine_e(90, 50, 26, 9, 0.6, -15))


def octopus(fill=LILAC2):
    curls = [(62, -22), (98, -8), (142, 8), (178, 22)]
    legs = ''.join(line(f'M{x},140 Q{x + d},196 {x + d * 2 + 10},232', 32, INK) for (x, d) in curls)
    legs += ''.join(line(f'M{x},140 Q{x + d},196 {x + d * 2 + 10},232', 24, fill) for (x, d) in curls)
    return (legs + path('M30,150 C20,40 80,10 120,10 C160,10 220,40 210,150 Z', fill, SW)
            + circle(90, 100, 16, WHITE, SW_SMALL) + circle(150, 100, 16, WHITE, SW_SMALL)
            + circle(92, 102, 8, INK, 0) + circle(152, 102, 8, INK, 0)
            + path('M104,130 Q120,144 136,130', 'none', SW_SMALL)
            + ''.join(circle(x, y, 8, '#9f85d0', 0) for (x, y) in [(70, 50), (170, 60), (120, 40)])
            + shine_e(86, 40, 26, 10, 0.5, -20))


def hippo(fill='#d6c6ea'):
    return (circle(60, 40, 20, fill, SW) + circle(180, 40, 20, fill, SW) + circle(60, 40, 8, PINK2, 0) + circle(180, 40, 8, PINK2, 0)
            + ellipse(120, 110, 100, 80, fill, SW)
            + ellipse(120, 160, 86, 50, '#e9dff5', SW)
            + ellipse(90, 160, 10, 7, INK, 0) + ellipse(150, 160, 10, 7, INK, 0)
            + circle(86, 84, 10, INK, 0) + circle(154, 84, 10, INK, 0) + circle(83, 81, 3.5, WHITE, 0) + circle(151, 81, 3.5, WHITE, 0)
            + ellipse(50, 120, 14, 8, PINK, 0) + ellipse(190, 120, 14, 8, PINK, 0)
            + shine_e(100, 50, 30, 10, 0.6, -10))


def teddy(fill=BROWN, light='#e8bf98'):
    return (circle(50, 50, 32, fill, SW) + circle(190, 50, 32, fill, SW) + circle(50, 50, 16, light, 0) + circle(190, 50, 16, light, 0)
            + ellipse(120, 230, 90, 70, fill, SW) + ellipse(120, 236, 50, 40, light, 0)
            + circle(120, 110, 90, fill, SW)
            + ellipse(120, 140, 44, 32, light, SW_SMALL) + ellipse(120, 126, 14, 10, INK, 0) + path('M106,150 Q120,162 134,150', 'none', SW_SMALL)
            + circle(86, 96, 9, INK, 0) + circle(154, 96, 9, INK, 0) + circle(83, 93, 3, WHITE, 0) + circle(151, 93, 3, WHITE, 0)
            + shine_e(96, 44, 30, 10, 0.4, -15))
