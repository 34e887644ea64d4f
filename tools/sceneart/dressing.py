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
