"""Washing scene pictures made from the characters' own garments: each character's outfit, shorts, socks
and boots as carried (clean and muddy) and tumbled in the drum, the girl's extra top, and the bathrobe as
worn by each character (the outfit's cut drawn as the robe, on the same box and pivot as the outfit)."""
import os, re
from kit import *
import clothes

KINDS = ('boy', 'girl', 'cat', 'dog')
G = 'Washing scene'
# garment -> rig parts drawn side by side (a pair for the feet)
PARTS = {'top': ['topNBottom'], 'bottom': ['bottom'], 'socks': ['socks_L', 'socks_R'], 'boots': ['boots_L', 'boots_R']}
# the girl's second top: her outfit's cut in butter yellow with white dots
TOP2 = {'#FFB8CB': '#FFE08A', '#FFE3EA': '#FFF3C4'}


def part_svg(kind, part, recolour=None):
    s = open(os.path.join(ART, 'characters', kind, part + '.svg')).read()
    m = re.search(r'<svg[^>]*width="(\d+)" height="(\d+)"[^>]*>(.*)</svg>', s, re.S)
    w, h, inner = int(m.group(1)), int(m.group(2)), m.group(3)
    # clip ids must stay unique when two parts share a picture
    inner = inner.replace(f'{kind}-{part}-', f'{kind}-{part}-w-')
    for a, b in (recolour or {}).items():
        inner = re.sub(a, b, inner, flags=re.I)
    return w, h, inner


def row(kind, parts, recolour=None):
    x, out, hmax = 0, '', 0
    for p in parts:
        w, h, inner = part_svg(kind, p, recolour)
        out += f'<g transform="translate({x},0)">{inner}</g>'
        x += w + 10
        hmax = max(hmax, h)
    return out, x - 10, hmax


def muddy(w, h):
    spots = [(0.3, 0.35, 0.11), (0.68, 0.62, 0.09), (0.5, 0.85, 0.06)]
    return ''.join(clothes.smudge(round(w * fx), round(h * fy), round(min(w, h) * fr * 1.6), i) for i, (fx, fy, fr) in enumerate(spots))


def tumbled(fill):
    k = 0.62  # small enough for five to tumble in the drum; the outlines keep their width
    return g(path(blob_d(80, 70, 62, 7, 0.15, 0.5), fill, SW / k)
            + line('M40,60 Q80,40 120,70 M50,100 Q90,90 110,110', SW_SMALL / k, INK, 'opacity="0.5"')
            + path(blob_d(100, 50, 16, 5, 0.2, 1), WHITE, SW_SMALL / k, 'opacity="0.8"'), t=f'scale({k})')


def main_fill(kind, parts, recolour=None):
    """The garment's cloth: the first colour its picture paints."""
    fills = re.findall(r'fill="(#[0-9A-Fa-f]{6})"', row(kind, parts, recolour)[0])
    fills = [f for f in fills if f.upper() not in ('#FFFFFF', '#4A2C3A')]
    return fills[0] if fills else LILAC


def carried(kind, name, parts, recolour=None, note=''):
    body, w, h = row(kind, parts, recolour)
    write(G, f'washing/{kind}_{name}.svg', body, f'{kind}: {name}{note}, clean, carried.', hint=(w, h))
    write(G, f'washing/{kind}_{name}_dirty.svg', body + muddy(w, h), f'{kind}: {name}{note}, muddy, carried.', hint=(w, h))
    write(G, f'washing/{kind}_{name}_in_machine.svg', tumbled(main_fill(kind, parts, recolour)), f'{kind}: {name}{note}, tumbled in the drum.')


def on_body(kind, name, recolour, purpose, part='topNBottom', dirty=False):
    w, h, inner = part_svg(kind, part, recolour)
    write(G, f'washing/{kind}_{name}.svg', inner + (muddy(w, h) if dirty else ''), purpose, fit=False, size=(w, h))


def robe_worn(kind):
    """The bathrobe as worn: the outfit's outline in the robe's lilac, with the hanging robe's white collar, sash and
    pocket, so the child sees on the character the robe it carried there."""
    w, h, inner = part_svg(kind, 'topNBottom')
    outline = re.findall(r'<path d="([^"]+)" fill="none" stroke="#4A2C3A" stroke-width="6"', inner)[-1]
    robe = clip(f'{kind}-robe-worn', path(outline, WHITE, 0),
                path(outline, LILAC, 0),
                path('M60,4 L96,86 L132,4 L114,6 L96,52 L78,6 Z', WHITE, SW),
                line('M96,86 Q92,140 78,198', SW),
                rect(-4, 112, 200, 18, 8, WHITE, SW),
                path('M96,126 L82,162 L96,153 L108,164 Z', WHITE, SW_SMALL),
                rect(124, 142, 32, 30, 9, 'none', SW_SMALL))
    write(G, f'washing/{kind}_robe_on_body.svg', robe + line(outline, 6),
          f'{kind}: the bathrobe as worn (its collar, sash and pocket), on the outfit\'s box and pivot.', fit=False, size=(w, h))


def make():
    for kind in KINDS:
        for name, parts in PARTS.items():
            carried(kind, name, parts)
        on_body(kind, 'top_worn', None, f'{kind}: the muddy outfit as worn, on its own box and pivot.', dirty=True)
        on_body(kind, 'bottom_worn', None, f'{kind}: the muddy shorts as worn, on their own box and pivot.', part='bottom', dirty=True)
        robe_worn(kind)
    carried('girl', 'top2', PARTS['top'], TOP2, ' (her second top)')
    on_body('girl', 'top2_on_body', TOP2, dirty=True, purpose='girl: her second top, muddy, as worn, on the outfit\'s box and pivot.')
