"""Shared effects: bubbles and their pop frames, foam, water strip, ripple, drop, steam, sparkle, dirt."""
import math, random
from kit import *
from rooms import bubble, cloud, sparkle

G = 'Shared effects'


def star_d(cx, cy, ro, ri, n=5, rot=-90):
    pts = []
    for i in range(2 * n):
        r = ro if i % 2 == 0 else ri
        a = math.radians(rot + 180 * i / n)
        pts.append(f'{cx + r * math.cos(a):.1f},{cy + r * math.sin(a):.1f}')
    return 'M' + ' L'.join(pts) + ' Z'


def pop_frame(k):
    """Three frames of a bubble bursting, on one 160 x 160 canvas centred at (80, 80)."""
    c, out = 80, ''
    rnd = random.Random(5)
    if k == 1:
        for i in range(8):
            a0 = i * 45 + 8
            out += line(f'M{c + 56 * math.cos(math.radians(a0)):.1f},{c + 56 * math.sin(math.radians(a0)):.1f} '
                        f'A56,56 0 0 1 {c + 56 * math.cos(math.radians(a0 + 26)):.1f},{c + 56 * math.sin(math.radians(a0 + 26)):.1f}',
                        5, SKY3, 'opacity="0.9"')
        out += shine_e(58, 56, 14, 8, 0.8, -35)
    for i in range(10 if k < 3 else 12):
        a = math.radians(i * 36 + rnd.uniform(-8, 8) + (k - 1) * 10)
        d = {1: 62, 2: 66, 3: 72}[k] + rnd.uniform(-6, 6)
        r = {1: 7, 2: 6, 3: 4}[k] * rnd.uniform(0.8, 1.2)
        x, y = c + d * math.cos(a), c + d * math.sin(a)
        out += circle(round(x, 1), round(y, 1), round(r, 1), SKY, 2.5, f'opacity="{1.0 if k < 3 else 0.6}"')
        if k == 2:
            x2, y2 = c + (d - 20) * math.cos(a), c + (d - 20) * math.sin(a)
            out += line(f'M{x2:.1f},{y2:.1f} L{c + (d - 10) * math.cos(a):.1f},{c + (d - 10) * math.sin(a):.1f}', 4, WHITE)
    return out


FOAMS = [
    [(60, 70, 40), (100, 50, 46), (140, 72, 36)],
    [(50, 60, 30), (86, 46, 38), (124, 58, 32), (156, 74, 24), (92, 82, 34)],
    [(60, 56, 44), (96, 80, 30)],
    [(40, 70, 24), (74, 52, 34), (114, 46, 40), (156, 60, 32), (186, 76, 22), (112, 84, 30)],
]


def make():
    make_hints()
    write(G, 'effects/soap_bubble.svg', bubble(70, 70, 64), 'Soap bubble (see-through, glossy); draw it over anything.')
    write(G, 'effects/soap_bubble_pink.svg', bubble(70, 70, 64, PINK2), 'Soap bubble with a pink sheen.')
    write(G, 'effects/soap_bubble_mint.svg', bubble(70, 70, 64, MINT3), 'Soap bubble with a mint sheen.')
    for k in (1, 2, 3):
        write(G, f'effects/bubble_pop_{k}.svg', pop_frame(k), f'Bubble pop splash, frame {k} of 3 (same canvas, centre (80, 80), the bubble\'s radius 64).',
              fit=False, size=(160, 160))
    for i, circles in enumerate(FOAMS, 1):
        write(G, f'effects/foam_{i}.svg', cloud(circles, WHITE, SW, SKY), f'Foam blob, shape {i} of {len(FOAMS)}.')
    wave = ''.join(f'Q{x + 32},{10} {x + 64},{24} T{x + 128},{24} ' for x in range(0, 256, 128))
    write(G, 'effects/water_surface.svg',
          path(f'M0,24 {wave} V64 H0 Z', SKY, 0, 'fill-opacity="0.85"')
          + line(f'M0,24 {wave}', SW) + line('M30,32 Q46,26 62,32 M158,32 Q174,26 190,32', 4, WHITE, 'opacity="0.9"')
          + f'<rect y="60" width="256" height="4" fill="{SKY}" fill-opacity="0.85"/>',
          'Water surface strip, tiles horizontally (period 128); the top 24 px is the wave crest, below is water to stretch or repeat down.',
          fit=False, size=(256, 64))
    write(G, 'effects/water_ripple.svg',
          ellipse(96, 32, 90, 26, 'none', 0, f'stroke="{WHITE}" stroke-width="6"')
          + ellipse(96, 32, 60, 16, 'none', 0, f'stroke="{WHITE}" stroke-width="4" opacity="0.7"'),
          'Water ripple ring (white, no outline so it reads on water); scale up and fade.')
    write(G, 'effects/water_drop.svg',
          path('M22,4 C30,18 40,30 40,42 A18,18 0 0 1 4,42 C4,30 14,18 22,4 Z', SKY2, SW_SMALL) + shine_e(16, 40, 5, 8, 0.8, 20),
          'Water drop (the point is up).')
    write(G, 'effects/water_stream.svg',
          rect(2, -10, 36, 276, 18, SKY, SW_SMALL, 'fill-opacity="0.9"').replace('y="-10"', 'y="0"').replace('height="276"', 'height="256"')
          + line('M14,20 V90 M14,150 V220', 5, WHITE, 'opacity="0.8"'),
          'Running water from a tap, 40×256; stretch vertically; top edge at the spout.', fit=False, size=(40, 256))
    write(G, 'effects/steam_puff.svg',
          g(cloud([(50, 70, 30), (84, 50, 38), (120, 66, 30), (90, 86, 28)], '#ffffff', SW_SMALL), extra='opacity="0.8"'),
          'Steam puff (translucent white); fade and rise.')
    write(G, 'effects/sparkle.svg', sparkle(40, 40, 38), 'Sparkle (four-pointed twinkle) for "clean!" moments.')
    write(G, 'effects/star.svg', path(star_d(50, 52, 46, 22), BUTTER, SW_SMALL)
          + shine_e(40, 40, 7, 4, 0.9, -30), 'Star (five points) for praise and rewards.')
    from clothes import smudge
    for i, (r, k) in enumerate([(34, 0), (28, 1), (24, 2)], 1):
        write(G, f'effects/dirt_spot_{i}.svg', smudge(70, 70, r, k),
              f'Dirt spot {i} of 3 (soft mud, no outline, drawn over skin, clothes or glass).')


def hint_hand():
    """A pointing hand that shows where to tap or drag; the fingertip is the pivot."""
    return (path('M60,8 C74,8 80,18 80,30 V96 L120,100 C146,104 156,120 154,146 L146,210 Q142,232 120,232 H66 Q46,232 38,214 '
                 'L8,150 C2,136 10,124 22,124 C32,124 38,130 44,140 V30 C44,18 48,8 60,8 Z', WHITE, SW)
            + line('M80,100 V140 M112,104 V142', SW_SMALL, INK, 'opacity="0.6"')
            + shine('M52,24 h10 v80 h-10 z', 0.9) + rect(56, 232, 84, 34, 12, SKY2, SW))


def tap_ring():
    return (circle(60, 60, 54, 'none', 0, f'stroke="{INK}" stroke-width="12"') + circle(60, 60, 54, 'none', 0, f'stroke="{BUTTER}" stroke-width="6"'))


def make_hints():
    write(G, 'effects/hint_hand.svg', hint_hand(), 'Hint: pointing hand that shows where to tap or drag; the fingertip is the pivot.', pivot=(62, 8))
    write(G, 'effects/tap_ring.svg', tap_ring(), 'Hint: ring that grows and fades where to tap.')
