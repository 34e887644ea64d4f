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
