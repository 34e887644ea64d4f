"""Toilet scene: toilet (body, lid), paper roll, flush rope, spray, towels and a small sink."""
from kit import *
from rooms import *

G = 'Toilet scene'

# toilet in a 420 x 560 frame (front view)
def toilet_body():
    return (rect(40, 10, 340, 200, 40, WHITE, SW)
            + shine('M64,30 H300 a8,8 0 0 1 0,16 H64 a8,8 0 0 1 0,-16 Z', 0.9)
            + shade('M44,170 H376 V176 Q376,206 346,206 H74 Q44,206 44,176 Z', GREY)
            + rect(24, 196, 372, 34, 17, WHITE, SW)
            + path('M60,300 H360 L330,520 Q326,540 306,540 H114 Q94,540 90,520 Z', WHITE, SW)
            + shade('M72,380 H348 L330,520 Q326,536 306,536 H114 Q94,536 90,520 Z', GREY, 0.8)
            + rect(70, 520, 280, 30, 14, WHITE, SW)
            + ellipse(210, 290, 196, 70, WHITE, SW)
            + ellipse(210, 290, 138, 44, SKY, SW)
            + shine_e(150, 280, 40, 10, 0.8, -8))


def toilet_lid_closed(fill=SKY2):
    return (ellipse(210, 282, 192, 66, fill, SW)
            + ellipse(210, 294, 192, 60, fill, 0) + path('M20,288 C40,340 380,340 400,288', 'none', SW)
            + shine_e(150, 262, 60, 14, 0.6, -6))


def toilet_lid_open(fill=SKY2):
    return (path('M70,110 C70,40 350,40 350,110 V246 Q350,270 320,270 H100 Q70,270 70,246 Z', fill, SW)
            + rect(90, 250, 240, 34, 17, fill, SW)
            + shine('M96,90 C120,60 200,52 250,58 C190,66 130,80 104,110 Z', 0.6))


def toilet_whole(open_=False):
    return toilet_body() + (toilet_lid_open() if open_ else toilet_lid_closed())


def paper_roll():
    return (rect(10, 20, 190, 130, 40, WHITE, SW)
            + ellipse(170, 85, 30, 62, CREAM2, SW) + ellipse(170, 85, 12, 26, WOOD, SW_SMALL)
            + path('M10,85 H60 V290 Q60,300 50,300 H20 Q10,300 10,290 Z', WHITE, SW)
            + line('M14,200 H56', 3, GREY2, 'stroke-dasharray="4 6"')
            + shine('M30,32 H120 a6,6 0 0 1 0,12 H30 a6,6 0 0 1 0,-12 Z', 0.9))
