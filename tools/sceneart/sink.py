"""Sink scene: basin (bowl, water, front rim), tap with handle, mirror and the small tools."""
from kit import *
from rooms import *

G = 'Sink scene'

# basin in a 600 x 300 frame, opening seen slightly from above
def basin_bowl():
    return (path('M20,70 H580 C580,190 480,280 300,280 C120,280 20,190 20,70 Z', WHITE, SW)
            + shade('M60,180 C120,250 200,266 300,266 C400,266 480,250 540,180 C500,240 420,280 300,280 C180,280 100,240 60,180 Z', GREY)
            + shine('M56,100 C60,150 90,200 130,224 C100,190 86,150 88,100 Z', 0.8)
            + ellipse(300, 70, 282, 56, WHITE, SW)
            + ellipse(300, 76, 240, 38, GREY2, SW)
            + ellipse(300, 82, 26, 9, GREY, SW_SMALL))


def basin_water():
    return (ellipse(300, 78, 236, 34, SKY, SW_SMALL, 'fill-opacity="0.85"')
            + line('M150,70 Q180,62 210,70 M370,74 Q400,66 430,74', 4, WHITE, 'opacity="0.85"'))


def basin_rim_front():
    return (path('M18,70 C18,110 140,128 300,128 C460,128 582,110 582,70 C582,96 470,114 300,114 C130,114 18,96 18,70 Z', WHITE, SW)
            + shine('M80,104 C160,116 220,118 300,118 C220,122 150,118 80,104 Z', 0.9))


# tap in a 240 x 260 frame; the handle turns about (80, 58)
def tap_body(fill=GREY, dark=GREY2):
    return (rect(50, 190, 120, 50, 16, fill, SW)
            + rect(62, 70, 58, 140, 22, fill, SW)
            + path('M82,92 C82,62 120,50 170,56 C214,62 228,96 228,128 V150 H190 V130 C190,110 176,100 150,100 H100 Z', fill, SW)
            + rect(184, 146, 50, 22, 8, dark, SW)
            + shine('M72,86 H82 V196 H72 Z', 0.7) + shine('M110,66 C140,58 180,60 200,76 C170,70 140,70 110,76 Z', 0.8))


def tap_handle(fill=SKY2):
    return (rect(70, 36, 22, 30, 8, GREY, SW)
            + rect(20, 14, 122, 34, 17, fill, SW)
            + shine('M34,20 H100 a5,5 0 0 1 0,10 H34 a5,5 0 0 1 0,-10 Z', 0.8))


def tap_whole():
    return tap_body() + tap_handle()


def toothbrush(head=WHITE, handle=SKY2, bristle=SKY):
    return (rect(10, 40, 240, 30, 15, handle, SW)
            + rect(190, 10, 24, 32, 6, bristle, SW_SMALL) + rect(214, 10, 24, 32, 6, WHITE, SW_SMALL)
            + rect(166, 10, 24, 32, 6, WHITE, SW_SMALL)
            + shine('M24,46 H150 a4,4 0 0 1 0,8 H24 a4,4 0 0 1 0,-8 Z', 0.7))


def cup(fill=MINT):
    return (path('M20,20 H160 L146,196 Q144,210 130,210 H50 Q36,210 34,196 Z', fill, SW)
            + shade('M30,170 Q90,186 150,170 L146,196 Q144,206 130,206 H50 Q36,206 34,196 Z', MINT2)
            + rect(12, 10, 156, 22, 11, fill, SW)
            + shine('M44,46 H58 L52,170 H42 Z', 0.7))


def background():
    return (tiles(0, 0, 1024, 1536, 128, MINT, '#f2fbf6', alt='#d9f5e8')
            + glow(512, 520, 480, 420, '#ffffff', 0.6, 'sglow')
            + shelf(60, 640, 220) + plant(130, 580, 0.8, PINK2)
            + wall_picture(810, 540, 150, 180)
            + ''.join(circle(x, 640 - 44, 18, c, SW_SMALL) for x, c in ((220, BUTTER), (256, LILAC))))


def counter():
    """Vanity in front of the character: counter top and cupboard, full width."""
    return (rect(-10, 0, 1044, 60, 24, WOOD, SW)
            + shine('M20,10 H1000 v10 H20 z', 0.5)
            + rect(20, 56, 984, 520, 0, PEACH, SW)
            + rect(60, 100, 430, 380, 30, PEACH, SW) + rect(534, 100, 430, 380, 30, PEACH, SW)
            + shine('M80,120 h20 v340 h-20 z', 0.4) + shine('M554,120 h20 v340 h-20 z', 0.4)
            + rect(440, 260, 24, 80, 12, BUTTER2, SW_SMALL) + rect(560, 260, 24, 80, 12, BUTTER2, SW_SMALL))


def mirror_frame():
    return (f'<path fill-rule="evenodd" d="{rrect_d(0, 0, 520, 420, 200)} {rrect_d(40, 40, 440, 340, 164)}" fill="{BUTTER2}" stroke="{INK}" stroke-width="{SW}"/>'
            + ''.join(circle(x, y, 9, WHITE, 0, 'opacity="0.7"') for (x, y) in [(260, 20), (100, 60), (420, 60), (20, 210), (500, 210)])
            + shine('M70,60 Q120,24 200,18 Q130,34 86,74 Z', 0.7))


def mirror_glass():
    return (path(rrect_d(38, 38, 444, 344, 166), SKY, 0)
            + shine('M120,90 L200,90 L110,300 L60,300 Z', 0.55) + shine('M230,90 L260,90 L170,300 L140,300 Z', 0.45))


def mirror_steam():
    return g(path(rrect_d(38, 38, 444, 344, 166), '#ffffff', 0),
             ''.join(circle(x, y, r, '#ffffff', 0) for (x, y, r) in [(120, 120, 60), (300, 100, 70), (420, 180, 60), (200, 260, 80), (380, 300, 60)]),
             extra='opacity="0.75"')


def tube_body(fill=SKY2, stripe=WHITE):
    return (path('M20,10 L280,30 Q300,32 300,52 V88 Q300,108 280,110 L20,130 Q8,120 8,70 Q8,20 20,10 Z', fill, SW)
            + path('M4,10 H28 V130 H4 Z', fill, SW)
            + line('M10,30 H22 M10,50 H22 M10,70 H22 M10,90 H22 M10,110 H22', 2)
            + rect(100, 44, 120, 52, 20, stripe, SW_SMALL) + circle(160, 70, 14, CORAL, 2)
            + shine('M40,26 L260,40 V48 L40,36 Z', 0.7))


def tube_cap(fill=CORAL):
    return rect(300, 44, 20, 52, 4, GREY, SW_SMALL) + rect(316, 36, 46, 68, 12, fill, SW) + shine('M322,44 h8 v50 h-8 z', 0.6)


def paste_blob():
    return path('M10,30 C10,10 40,6 60,14 C80,6 110,14 106,30 C104,44 80,46 60,42 C40,46 10,46 10,30 Z', WHITE, SW_SMALL) + line('M30,26 Q60,18 90,26', 5, SKY2)


def comb(fill=PINK2):
    teeth = ''.join(rect(28 + i * 18, 60, 10, 70, 5, fill, SW_SMALL) for i in range(13))
    return teeth + rect(14, 20, 270, 54, 26, fill, SW) + shine('M34,30 H200 a5,5 0 0 1 0,10 H34 a5,5 0 0 1 0,-10 Z', 0.7)


def scissor_blade(upper=True):
    # both blades cross at the screw (120, 60); the finger loops face left
    if upper:
        return (path('M110,56 L250,40 Q262,42 250,50 L124,72 Z', GREY, SW_SMALL)
                + f'<ellipse cx="52" cy="34" rx="38" ry="26" fill="none" stroke="{INK}" stroke-width="{18 + 6}"/>'
                + f'<ellipse cx="52" cy="34" rx="38" ry="26" fill="none" stroke="{CORAL}" stroke-width="18"/>'
                + line('M84,44 L114,56', 14, INK) + line('M84,44 L114,56', 8, CORAL))
    return (path('M110,64 L250,80 Q262,78 250,70 L124,48 Z', GREY2, SW_SMALL)
            + f'<ellipse cx="52" cy="86" rx="38" ry="26" fill="none" stroke="{INK}" stroke-width="{18 + 6}"/>'
            + f'<ellipse cx="52" cy="86" rx="38" ry="26" fill="none" stroke="{CORAL}" stroke-width="18"/>'
            + line('M84,76 L114,64', 14, INK) + line('M84,76 L114,64', 8, CORAL)
            + circle(120, 60, 8, WHITE, SW_SMALL))


def tissue_box(fill=LILAC):
    return (rect(10, 60, 300, 170, 26, fill, SW)
            + ''.join(circle(x, y, 12, WHITE, 0, 'opacity="0.75"') for x in range(50, 300, 60) for y in (120, 190))
            + ellipse(160, 66, 80, 16, '#9f85d0', SW_SMALL)
            + path('M120,66 C110,30 140,10 160,14 C190,18 210,30 200,66 Z', WHITE, SW_SMALL)
            + shine('M24,76 H140 v8 H24 z', 0.6))


def tissue():
    return (path('M20,20 Q70,4 120,20 Q170,8 200,24 L190,180 Q140,196 100,182 Q50,196 14,178 Z', WHITE, SW_SMALL)
            + line('M60,40 L54,160 M120,40 Q126,100 118,170', 2, GREY2))


def tissue_used():
    return path(blob_d(60, 56, 46, 8, 0.18, 0.4), WHITE, SW_SMALL) + line('M34,50 Q56,40 70,60 M60,80 Q74,70 90,76', 2, GREY2)


def bin_body(fill=SKY2):
    return (path('M20,40 H220 L200,290 Q198,304 184,304 H56 Q42,304 40,290 Z', fill, SW)
            + line('M80,70 L86,270 M120,70 V270 M160,70 L154,270', 4, WHITE, 'opacity="0.6"')
            + rect(150, 296, 70, 20, 10, GREY2, SW_SMALL))


def bin_lid(fill=SKY2):
    return path('M10,40 Q10,10 120,10 Q230,10 230,40 V48 H10 Z', fill, SW) + rect(100, 0, 40, 16, 8, GREY2, SW_SMALL)


def cotton_pad(dirty=False):
    out = circle(60, 60, 54, WHITE, SW_SMALL) + circle(60, 60, 40, 'none', 2, f'stroke-dasharray="3 7"')
    out += shine_e(44, 40, 16, 8, 0.9, -30)
    if dirty:
        out += ''.join(path(blob_d(x, y, r, 6, 0.25, x * 0.1), MUD, 0, 'opacity="0.6"') for (x, y, r) in [(70, 72, 18), (44, 80, 9), (84, 46, 8)])
    return out


def soap_bar(fill=PINK):
    return (rect(10, 20, 200, 110, 50, fill, SW) + shade('M14,90 Q110,130 206,90 V96 Q206,126 160,126 H60 Q14,126 14,96 Z', PINK2)
            + ellipse(110, 70, 56, 22, 'none', 0, f'stroke="{PINK2}" stroke-width="6"')
            + shine('M40,36 H140 a7,7 0 0 1 0,14 H40 a7,7 0 0 1 0,-14 Z', 0.7))


def soap_dish(fill=SKY):
    return path('M10,30 H250 Q250,80 200,80 H60 Q10,80 10,30 Z', fill, SW) + rect(0, 20, 260, 20, 10, WHITE, SW)


# Hands at the basin, seen from the back, fingers up, in a fixed 240 x 280 frame (centre (120, 140)) so the
# scene can place the nails by these numbers. The viewer's left hand is drawn; the right one is its mirror.
HAND_FRAME = (240, 280)
# finger (x, tip y, width) from the little finger to the index; the thumb reaches toward the body's middle
FINGERS = [(50, 78, 28), (84, 44, 31), (120, 30, 33), (156, 44, 31)]
THUMB_TIP = (214, 122)
TOES = [(52, 112, 26), (96, 82, 28), (144, 82, 28), (188, 112, 26)]


def nail_points(paw=False):
    """Where each nail sits in the hand frame (its base at the tip of the finger or toe)."""
    if paw:
        return [(x, y - r + 6) for (x, y, r) in TOES]
    return [(x, tip + 16) for (x, tip, w) in FINGERS] + [(THUMB_TIP[0] - 6, THUMB_TIP[1] + 10)]


def sink_hand(skin, shade_colour):
    fingers = ''.join(rect(x - w / 2, tip, w, 170 - tip, w / 2, skin, SW) for (x, tip, w) in FINGERS)
    thumb = f'<g transform="rotate(38 188 160)">{rect(168, 92, 40, 110, 20, skin, SW)}</g>'
    palm = path('M40,150 C40,110 80,96 120,96 C170,96 204,116 204,160 C204,214 172,246 120,246 C70,246 40,214 40,150 Z', skin, SW)
    wrist = rect(74, 220, 96, 60, 20, skin, SW)
    knuckles = line('M66,128 Q84,122 100,128 M104,118 Q120,112 136,118 M140,122 Q156,116 172,122', 3, shade_colour)
    return wrist + thumb + fingers + palm + knuckles + shine('M64,170 C70,140 90,124 112,120 C96,134 82,150 76,176 Z', 0.45)


def sink_paw(fur, pad):
    toes = ''.join(circle(x, y, r, fur, SW) for (x, y, r) in TOES)
    palm = path('M30,168 C30,120 70,100 120,100 C170,100 210,120 210,168 C210,222 172,250 120,250 C68,250 30,222 30,168 Z', fur, SW)
    wrist = rect(72, 222, 96, 58, 20, fur, SW)
    beans = ''.join(circle(x, y + 4, r * 0.45, pad, 0) for (x, y, r) in TOES)
    return wrist + palm + toes + beans + shine('M56,176 C60,140 84,122 108,118 C90,134 76,152 70,180 Z', 0.45)


def hand_dirt():
    blobs = [(80, 176, 30, 20), (150, 196, 26, 18), (120, 140, 20, 14), (96, 96, 12, 16), (160, 150, 16, 12)]
    return g(''.join(f'<ellipse cx="{x}" cy="{y}" rx="{rx}" ry="{ry}" fill="{MUD}"/>' for (x, y, rx, ry) in blobs),
             ''.join(circle(x, y, r, MUD, 0) for (x, y, r) in [(60, 150, 8), (178, 178, 7), (134, 226, 9)]),
             extra='opacity="0.72"')


def nail_long():
    return path('M4,40 V14 C4,4 12,0 17,0 C22,0 30,4 30,14 V40 Z', '#fff0f3', SW_SMALL) + shine('M10,8 h5 v26 h-5 z', 0.7)


def claw_long():
    return path('M4,34 C4,18 8,6 17,0 C26,6 30,18 30,34 Z', '#fff8ee', SW_SMALL) + shine('M12,12 C14,8 16,6 17,5 V28 H12 Z', 0.6)


def nail_cut():
    return path('M4,18 V10 C4,4 10,2 17,2 C24,2 30,4 30,10 V18 Z', '#ffd9e1', SW_SMALL) + shine('M10,6 h5 v8 h-5 z', 0.7)


def nail_clipping():
    return path('M2,12 C6,2 26,2 30,12 C24,7 8,7 2,12 Z', '#fff0f3', SW_SMALL)


def cotton_pad_dirt():
    """The mud a pad picks up, alone, to fade in over the clean pad as it wears."""
    return ''.join(path(blob_d(x, y, r, 6, 0.25, x * 0.1), MUD, 0, 'opacity="0.6"') for (x, y, r) in [(70, 72, 18), (44, 80, 9), (84, 46, 8)])


def nose_drip():
    return (path('M20,4 C26,20 36,34 36,46 C36,58 28,66 20,66 C12,66 4,58 4,46 C4,34 14,20 20,4 Z', '#d8f2c4', SW_SMALL)
            + shine('M12,42 C12,34 16,28 18,24 C18,32 16,38 16,46 Z', 0.8))


def pad_box(fill=MINT):
    return (path('M20,60 H200 L188,170 Q186,184 172,184 H48 Q34,184 32,170 Z', fill, SW)
            + circle(80, 58, 30, WHITE, SW_SMALL) + circle(140, 54, 30, WHITE, SW_SMALL)
            + rect(12, 56, 196, 20, 10, MINT2, SW)
            + shine('M40,90 h14 l-4,70 h-12 z', 0.6))


def shelf_board():
    return rect(0, 0, 1040, 30, 14, WOOD, SW) + shine('M20,8 H1020 v6 H20 z', 0.5)
