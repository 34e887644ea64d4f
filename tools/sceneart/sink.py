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
