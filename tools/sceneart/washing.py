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


def background():
    return (f'<rect width="1024" height="1536" fill="{SKY}"/>'
            + ''.join(f'<rect x="{x}" y="0" width="32" height="1200" fill="#d2eefa"/>' for x in range(0, 1024, 64))
            + glow(512, 650, 520, 540, '#ffffff', 0.6, 'wg')
            + shelf(80, 620, 300) + shelf(640, 520, 300)
            + folded_towels(640 + 150, 520)
            + line('M0,130 C300,170 700,170 1024,130', SW, INK)
            + ''.join(g(rect(-12, 0, 24, 20, 6, WOOD2, 2.5), t=f'translate({x},{150 - abs(512 - x) * 0.0})') for x in (200, 420, 620, 840))
            + path('M180,150 h60 v90 q-30,14 -60,0 z', PINK, SW_SMALL) + path('M600,158 h50 v60 q-25,10 -50,0 z', BUTTER, SW_SMALL)
            + checker_floor(1200, 336, LILAC, CREAM) + skirting(1186))


def folded_towels(cx, base):
    """Three folded towels stacked on a shelf: each shows its rounded fold on the left and a stripe near its end."""
    out = ''
    for (w, h, fill, stripe) in ((200, 40, LILAC, LILAC2), (184, 36, MINT, MINT2), (164, 32, PINK, PINK2)):
        x, y = cx - w / 2, base - h
        out += (rect(x, y, w, h, h / 2 - 2, fill, SW)
                + rect(x + w - 46, y + 3, 16, h - 6, 0, stripe, 0)
                + line(f'M{x + 22},{y + 7} Q{x + 10},{y + h / 2} {x + 22},{y + h - 7}', 3))
        base = y
    return out


def door_open():
    """The door swung open on its left hinge, seen edge-on."""
    cx, cy = DOOR_C
    return (ellipse(cx - 230, cy, 56, 170, GREY, SW) + ellipse(cx - 230, cy, 34, 140, SKY, SW, 'fill-opacity="0.35"')
            + shine_e(cx - 238, cy - 40, 8, 60, 0.7))


def detergent(fill=SKY2):
    return (rect(90, 0, 60, 40, 12, CORAL, SW) + path('M40,40 H200 Q230,40 230,70 V300 Q230,330 200,330 H40 Q10,330 10,300 V70 Q10,40 40,40 Z', fill, SW)
            + path('M160,80 H200 V220 H160 Q140,220 140,200 V100 Q140,80 160,80 Z', '#f4f0f6', SW) 
            + circle(80, 190, 40, WHITE, SW_SMALL) + cloud([(66, 184, 16), (90, 178, 18), (84, 200, 14)], SKY, 2)
            + shade('M14,280 Q120,300 226,280 V300 Q226,326 200,326 H40 Q14,326 14,300 Z', SKY3)
            + shine('M26,70 h14 v200 h-14 z', 0.5))


def detergent_drop():
    return path('M22,4 C30,18 40,30 40,42 A18,18 0 0 1 4,42 C4,30 14,18 22,4 Z', LILAC2, SW_SMALL) + shine_e(16, 40, 5, 8, 0.8, 20)


def basket_back(fill=WOOD):
    return path('M20,40 H380 L350,300 Q346,320 326,320 H74 Q54,320 50,300 Z', WOOD2, SW) + ellipse(200, 40, 186, 30, '#b9875a', SW)


def basket_front(fill=WOOD):
    weave = ''.join(line(f'M{x},{70} L{x + (x - 200) * -0.08:.0f},{310}', 3, WOOD2) for x in range(60, 360, 40))
    rows = ''.join(line(f'M{34 + i * 3},{90 + i * 50} H{366 - i * 3}', 3, WOOD2) for i in range(5))
    return (path('M14,40 Q200,80 386,40 L352,300 Q348,322 326,322 H74 Q52,322 48,300 Z', fill, SW) + weave + rows
            + path('M10,38 Q200,84 390,38 Q392,58 384,62 Q200,104 16,62 Q8,58 10,38 Z', BROWN, SW)
            + rect(170, 130, 60, 30, 15, BROWN, SW_SMALL))


def bin_back(fill=MINT2):
    return path('M20,30 H400 L380,260 Q376,280 356,280 H64 Q44,280 40,260 Z', MINT3, SW) + ellipse(210, 30, 196, 28, '#5fae91', SW)


def bin_front(fill=MINT):
    return (path('M14,34 Q210,70 406,34 L382,262 Q378,284 356,284 H64 Q42,284 38,262 Z', fill, SW)
            + ''.join(rect(x, 110, 24, 110, 12, MINT2, 0) for x in range(80, 340, 60))
            + path('M10,30 Q210,70 410,30 V44 Q210,88 10,44 Z', MINT2, SW)
            + shine('M50,70 h14 v170 h-14 z', 0.5))


def bathrobe(fill=LILAC, trim=WHITE):
    return (path('M110,20 Q150,40 190,20 L270,60 L300,230 L256,240 L240,150 V460 Q240,470 230,470 H70 Q60,470 60,460 V150 L44,240 L0,230 L30,60 Z', fill, SW)
            + path('M110,20 L150,170 L190,20 L170,14 L150,100 L130,14 Z', trim, SW_SMALL)
            + path('M150,170 L96,460 H70 Q60,460 60,450', 'none', SW_SMALL)
            + rect(56, 250, 188, 28, 12, trim, SW_SMALL) + path('M150,270 L130,340 L150,330 L166,344 Z', trim, SW_SMALL)
            + rect(80, 330, 50, 50, 12, 'none', SW_SMALL)
            + shine('M80,100 h14 v300 h-14 z', 0.4))


WINDOW_R = 144  # the front's round hole: a little inside the drum, so the drum fills it


def machine_front():
    """The machine body with its window cut out: drum, laundry and water show through the hole only."""
    cx, cy = DOOR_C
    hole = (f'<path clip-rule="evenodd" d="M-20,-20 H540 V640 H-20 Z M{cx - WINDOW_R},{cy} '
            f'a{WINDOW_R},{WINDOW_R} 0 1 0 {2 * WINDOW_R},0 a{WINDOW_R},{WINDOW_R} 0 1 0 {-2 * WINDOW_R},0 Z"/>')
    return clip('mfh', hole, machine_body())


def drawer():
    """The detergent drawer's front, pulled out of the panel by its handle."""
    return (rect(0, 0, 120, 50, 18, GREY, SW) + rect(12, 16, 40, 16, 8, GREY2, SW_SMALL)
            + shine('M20,6 H96 a4,4 0 0 1 0,8 H20 a4,4 0 0 1 0,-8 Z', 0.8))


def drawer_powder():
    """Detergent heaped in the drawer, low enough to hide behind its front; it rises over the rim as it is poured."""
    return (path('M4,44 Q10,16 40,12 Q60,0 80,10 Q108,14 112,44 Z', LILAC, SW_SMALL)
            + circle(40, 24, 5, WHITE, 0, 'opacity="0.9"') + circle(70, 16, 4, WHITE, 0, 'opacity="0.9"') + circle(92, 30, 4, WHITE, 0, 'opacity="0.9"'))


def machine_plinth():
    """The kickboard and feet under the machine; it also hides the drained water waiting below the window."""
    return (rect(0, 0, 440, 72, 18, GREY2, SW) + rect(30, 60, 70, 30, 12, INK, 0) + rect(340, 60, 70, 30, 12, INK, 0)
            + line('M30,24 H410', 3, WHITE, 'opacity="0.7"'))


def powder_box():
    """A box of washing powder with a spout at its top corner."""
    return (path('M20,60 H170 V300 Q170,320 150,320 H40 Q20,320 20,300 Z', BUTTER, SW)
            + path('M20,60 L60,20 H200 L170,60 Z', BUTTER2, SW) + path('M150,20 L176,0 L206,18 L190,40 Z', WHITE, SW_SMALL)
            + circle(95, 180, 52, WHITE, SW_SMALL) + cloud([(78, 176, 18), (102, 168, 22), (112, 192, 16), (86, 196, 14)], SKY, 2)
            + rect(40, 250, 110, 30, 14, CORAL, SW_SMALL) + shine('M34,80 V280 Q34,296 46,300 Q44,280 44,260 V80 Z', 0.6))


def button_glow():
    """The light ring a machine button shows while it waits to be pressed and while its step runs."""
    return (f'<circle cx="50" cy="50" r="44" fill="none" stroke="{BUTTER}" stroke-width="14" opacity="0.9"/>'
            + f'<circle cx="50" cy="50" r="44" fill="none" stroke="{WHITE}" stroke-width="5"/>')


def hanger_back():
    """The hook of the robe's hanger, drawn behind the robe."""
    return line('M60,70 V40 Q60,12 84,12 Q106,12 106,32', 8, INK) + line('M60,70 V40 Q60,12 84,12 Q106,12 106,32', 4, GREY2)


def hanger_front():
    """The hanger's wooden bar across the robe's shoulders."""
    return path('M0,96 Q60,56 120,96 Q126,104 118,108 Q60,78 2,108 Q-6,104 0,96 Z', WOOD, SW) + line('M60,70 V80', SW, INK)


def bin_lid():
    """The clean-clothes bin's lid, with a round knob."""
    return (ellipse(210, 40, 206, 30, MINT2, SW) + ellipse(210, 34, 180, 18, MINT, 0) + rect(180, 0, 60, 26, 13, MINT3, SW)
            + shine_e(120, 30, 50, 6, 0.7))
