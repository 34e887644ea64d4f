"""Washing scene: machine (body, drum, water, door, three buttons), detergent, baskets, clothes."""
from kit import *
from rooms import *

G = 'Washing scene'
DOOR_C = (260, 380)  # drum centre in the machine's 520 x 620 frame


def machine_body():
    cx, cy = DOOR_C
    return (rect(10, 10, 500, 600, 50, WHITE, SW)
            + shade('M14,560 H506 V560 Q506,606 460,606 H60 Q14,606 14,560 Z', GREY)
            + rect(10, 10, 500, 120, 50, SKY, SW) + rect(14, 90, 492, 40, 0, SKY, 0)
            + line('M12,130 H508', SW)
            + rect(40, 44, 110, 50, 20, WHITE, SW_SMALL)
            + shine('M30,150 V520 Q30,560 60,580 Q50,540 50,500 V150 Z', 0.6)
            + circle(cx, cy, 190, GREY, SW) + circle(cx, cy, 150, '#5d4a6e', SW))


def machine_drum():
    cx, cy = DOOR_C
    holes = ''.join(circle(cx + x, cy + y, 9, '#4d3d5c', 0) for (x, y) in
                    [(-80, -40), (-40, -90), (20, -100), (80, -60), (100, 10), (70, 80), (10, 110), (-60, 90), (-100, 30), (0, 0), (-30, 40), (40, -30)])
    paddles = ''.join(path(f'M{cx - 18},{cy - 146} H{cx + 18} L{cx + 10},{cy - 110} H{cx - 10} Z', GREY2, SW_SMALL,
                           f'transform="rotate({a} {cx} {cy})"') for a in (0, 120, 240))
    return circle(cx, cy, 146, '#6e5a80', 0) + holes + paddles


def machine_water(level=0.45):
    cx, cy = DOOR_C
    top = cy + 146 - 292 * level
    return clip('wmw', f'<circle cx="{cx}" cy="{cy}" r="146"/>',
                f'<rect x="{cx - 150}" y="{top}" width="300" height="300" fill="{SKY2}" opacity="0.8"/>',
                line(f'M{cx - 150},{top} Q{cx - 110},{top - 12} {cx - 70},{top} T{cx + 10},{top} T{cx + 90},{top} T{cx + 170},{top}', 5, WHITE, 'opacity="0.9"'))


def machine_door():
    cx, cy = DOOR_C
    return (circle(cx, cy, 170, 'none', 0)
            + f'<circle cx="{cx}" cy="{cy}" r="160" fill="none" stroke="{INK}" stroke-width="{SW + 40}"/>'
            + f'<circle cx="{cx}" cy="{cy}" r="160" fill="none" stroke="{GREY}" stroke-width="40"/>'
            + f'<circle cx="{cx}" cy="{cy}" r="140" fill="{SKY}" fill-opacity="0.25" stroke="{INK}" stroke-width="{SW}"/>'
            + shine(f'M{cx - 100},{cy - 40} C{cx - 90},{cy - 90} {cx - 50},{cy - 110} {cx - 10},{cy - 116} C{cx - 50},{cy - 90} {cx - 76},{cy - 60} {cx - 84},{cy - 20} Z', 0.75)
            + rect(cx + 150, cy - 40, 30, 80, 15, GREY2, SW)
            + shine(f'M{cx - 150},{cy - 60} A160,160 0 0 1 {cx - 40},{cy - 150} A150,150 0 0 0 {cx - 138},{cy - 60} Z', 0.9))


BUTTONS = (('water', SKY2), ('wash', MINT2), ('dry', CORAL))


def machine_button(kind, fill):
    icon = {
        'water': path('M0,-22 C10,-8 16,2 16,10 A16,16 0 0 1 -16,10 C-16,2 -10,-8 0,-22 Z', WHITE, SW_SMALL),
        'wash': line('M-16,0 A16,16 0 1 1 0,16 M0,16 L-8,10 M0,16 L-6,24', 5, WHITE)
                + line('M-16,0 A16,16 0 1 1 0,16', SW_SMALL, INK, 'opacity="0"'),
        'dry': circle(0, 0, 9, WHITE, SW_SMALL) + ''.join(
            line(f'M{14 * c:.1f},{14 * s:.1f} L{21 * c:.1f},{21 * s:.1f}', 4, WHITE)
            for (c, s) in [(1, 0), (0.707, 0.707), (0, 1), (-0.707, 0.707), (-1, 0), (-0.707, -0.707), (0, -1), (0.707, -0.707)]),
    }[kind]
    return (circle(36, 36, 32, fill, SW) + shine_e(26, 22, 12, 7, 0.7, -30) + g(icon, t='translate(36,38)'))


def machine_whole(with_water=True):
    out = machine_body() + machine_drum() + (machine_water() if with_water else '') + machine_door()
    for i, (k, f) in enumerate(BUTTONS):
        out += g(machine_button(k, f), t=f'translate({250 + i * 84},34)')
    return out
