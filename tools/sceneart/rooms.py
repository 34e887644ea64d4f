"""Room pieces shared by the full-screen backgrounds: tiled walls, floors, skirting, bubbles."""
import math, random, zlib
from kit import *


def tiles(x, y, w, h, size, fill, grout, r=10, alt=None):
    """A wall of rounded tiles; `alt` gives every other tile a second tone."""
    out = [f'<rect x="{x}" y="{y}" width="{w}" height="{h}" fill="{grout}"/>']
    gap = 6
    for j in range(int(math.ceil(h / size))):
        for i in range(int(math.ceil(w / size))):
            f = alt if (alt and (i + j) % 2) else fill
            tx, ty = x + i * size + gap / 2, y + j * size + gap / 2
            out.append(f'<rect x="{tx}" y="{ty}" width="{size - gap}" height="{size - gap}" rx="{r}" fill="{f}"/>')
            out.append(f'<rect x="{tx + 8}" y="{ty + 8}" width="{(size - gap) * 0.35:.0f}" height="7" rx="3.5" fill="#ffffff" opacity="0.45"/>')
    return ''.join(out)


def planks(x, y, w, h, fill, seam, n=6):
    out = [f'<rect x="{x}" y="{y}" width="{w}" height="{h}" fill="{fill}"/>']
    step = h / n
    for j in range(1, n):
        yy = y + j * step
        out.append(f'<path d="M{x},{yy:.0f} H{x + w}" stroke="{seam}" stroke-width="4"/>')
    for j in range(n):
        off = 90 if j % 2 else 260
        for xx in range(x + off, x + w, 340):
            out.append(f'<path d="M{xx},{y + j * step + 6:.0f} V{y + (j + 1) * step - 6:.0f}" stroke="{seam}" stroke-width="4" stroke-linecap="round"/>')
    return ''.join(out)


def checker_floor(y, h, a, b, size=128):
    out = [f'<rect x="0" y="{y}" width="1024" height="{h}" fill="{a}"/>']
    for j in range(int(math.ceil(h / size))):
        for i in range(0, 1024 // size + 1):
            if (i + j) % 2:
                out.append(f'<rect x="{i * size}" y="{y + j * size}" width="{size}" height="{size}" fill="{b}"/>')
    return ''.join(out)


def skirting(y, fill=WHITE, h=34):
    return (f'<rect x="-10" y="{y}" width="1044" height="{h}" fill="{fill}" stroke="{INK}" stroke-width="4"/>'
            f'<rect x="0" y="{y + 6}" width="1024" height="6" fill="#ffffff" opacity="0.6"/>')


def glow(cx, cy, rx, ry, color='#ffffff', opacity=0.55, id_='glow'):
    return (f'<defs><radialGradient id="{id_}"><stop offset="0" stop-color="{color}" stop-opacity="{opacity}"/>'
            f'<stop offset="1" stop-color="{color}" stop-opacity="0"/></radialGradient></defs>'
            f'<ellipse cx="{cx}" cy="{cy}" rx="{rx}" ry="{ry}" fill="url(#{id_})"/>')


def bubble(cx, cy, r, tint=SKY2, sw=3):
    """A glossy, see-through soap bubble."""
    gid = 'bub' + tint[1:]
    return (f'<defs><radialGradient id="{gid}" cx="0.45" cy="0.42" r="0.6">'
            f'<stop offset="0.55" stop-color="#ffffff" stop-opacity="0.12"/>'
            f'<stop offset="0.9" stop-color="{tint}" stop-opacity="0.55"/>'
            f'<stop offset="1" stop-color="{LILAC2}" stop-opacity="0.75"/></radialGradient></defs>'
            f'<circle cx="{cx}" cy="{cy}" r="{r}" fill="url(#{gid})" stroke="{INK}" stroke-opacity="0.55" stroke-width="{sw}"/>'
            + shine_e(cx - r * 0.38, cy - r * 0.4, r * 0.28, r * 0.16, 0.9, -35)
            + f'<circle cx="{cx - r * 0.62:.1f}" cy="{cy - r * 0.05:.1f}" r="{r * 0.07:.1f}" fill="#ffffff" opacity="0.85"/>'
            + f'<path d="M{cx + r * 0.55:.1f},{cy + r * 0.45:.1f} A{r * 0.75:.1f},{r * 0.75:.1f} 0 0 1 {cx + r * 0.1:.1f},{cy + r * 0.72:.1f}" '
              f'fill="none" stroke="#ffffff" stroke-width="{max(2, r * 0.07):.1f}" stroke-linecap="round" opacity="0.7"/>')


def bubbles(spots, tint=SKY2):
    return ''.join(bubble(x, y, r, tint) for (x, y, r) in spots)


def foam(cx, cy, r, n=7, phase=0.3, fill=WHITE, sw=SW):
    d = blob_d(cx, cy, r, n, 0.12, phase)
    return (path(d, fill, sw)
            + shade(blob_d(cx + r * 0.08, cy + r * 0.18, r * 0.78, n, 0.12, phase), SKY, 0.35)
            + shine_e(cx - r * 0.3, cy - r * 0.35, r * 0.3, r * 0.18, 0.9, -25))


def window(x, y, w, h, sky=SKY):
    return (rect(x - 14, y - 14, w + 28, h + 28, 28, WHITE, 5)
            + rect(x, y, w, h, 16, sky, 4)
            + f'<ellipse cx="{x + w * 0.35}" cy="{y + h * 0.65}" rx="{w * 0.3}" ry="{h * 0.12}" fill="#ffffff" opacity="0.8"/>'
            + f'<ellipse cx="{x + w * 0.6}" cy="{y + h * 0.6}" rx="{w * 0.22}" ry="{h * 0.1}" fill="#ffffff" opacity="0.8"/>'
            + line(f'M{x + w / 2},{y} V{y + h} M{x},{y + h / 2} H{x + w}', 5, WHITE)
            + f'<rect x="{x}" y="{y}" width="{w}" height="{h}" rx="16" fill="none" stroke="{INK}" stroke-width="4"/>'
            + rect(x - 26, y + h + 10, w + 52, 26, 13, WHITE, 4))


def plant(x, y, s=1.0, pot=CORAL):
    return g(path('M-30,0 L30,0 L22,58 Q20,66 12,66 L-12,66 Q-20,66 -22,58 Z', pot, 4),
             rect(-36, -8, 72, 18, 9, pot, 4),
             path('M0,-8 C-10,-40 -46,-50 -60,-38 C-48,-20 -22,-14 0,-8 Z', MINT2, 4),
             path('M0,-8 C10,-48 44,-64 58,-52 C48,-30 24,-16 0,-8 Z', MINT2, 4),
             path('M0,-8 C-6,-50 4,-86 14,-92 C22,-60 12,-30 0,-8 Z', MINT3, 4),
             t=f'translate({x},{y}) scale({s})')


def shelf(x, y, w):
    return (rect(x, y, w, 22, 11, WOOD, 4)
            + path(f'M{x + 30},{y + 20} l0,30 l24,-30 z', WOOD2, 4)
            + path(f'M{x + w - 30},{y + 20} l0,30 l-24,-30 z', WOOD2, 4))


def scatter_bubbles(seed, n, box, rmin, rmax, avoid=None, tint=SKY2):
    rnd = random.Random(seed)
    spots = []
    tries = 0
    while len(spots) < n and tries < 5000:
        tries += 1
        r = rnd.uniform(rmin, rmax)
        x = rnd.uniform(box[0] + r, box[2] - r)
        y = rnd.uniform(box[1] + r, box[3] - r)
        if avoid and avoid[0] - r < x < avoid[2] + r and avoid[1] - r < y < avoid[3] + r:
            continue
        if any((x - a) ** 2 + (y - b) ** 2 < (r + c + 8) ** 2 for a, b, c in spots):
            continue
        spots.append((x, y, r))
    return bubbles(spots, tint)


def cloud(circles, fill=WHITE, sw=SW + 2, inner=None):
    """A merged cluster of circles with one outline around the whole (foam heaps, title cloud)."""
    outer = ''.join(f'<circle cx="{x}" cy="{y}" r="{r + sw / 2}" fill="{INK}"/>' for (x, y, r) in circles)
    fills = ''.join(f'<circle cx="{x}" cy="{y}" r="{r - sw / 2}" fill="{fill}"/>' for (x, y, r) in circles)
    shades = ''
    if inner:
        # a shaded underside along the outer edge only: the whole white cluster, lifted a little and
        # clipped to the cloud, leaves a crescent of the shade colour at the bottom
        lift = max(6, max(r for (_, _, r) in circles) * 0.12)
        cid = 'cl%08x' % zlib.crc32(repr(circles).encode())
        shape = ''.join(f'<circle cx="{x}" cy="{y}" r="{r - sw / 2}"/>' for (x, y, r) in circles)
        lifted = ''.join(f'<circle cx="{x}" cy="{y - lift:.1f}" r="{r - sw / 2}" fill="{fill}"/>' for (x, y, r) in circles)
        shades = fills.replace(f'fill="{fill}"', f'fill="{inner}"') + clip(cid, shape, lifted)
        fills = ''
    shines = ''.join(shine_e(x - r * 0.35, y - r * 0.45, r * 0.22, r * 0.12, 0.9, -25) for (x, y, r) in circles if r > 40)
    return outer + fills + shades + shines


def towel_hanging(x, y, w=150, h=240, fill=CORAL, stripe=WHITE):
    return (rect(x - 20, y - 14, w + 40, 20, 10, WOOD2, SW)
            + rect(x, y, w, h, 18, fill, SW)
            + rect(x, y + h - 60, w, 22, 0, stripe, 0) + line(f'M{x},{y + h - 60} H{x + w} M{x},{y + h - 38} H{x + w}', 3)
            + shine(f'M{x + 14},{y + 14} h16 v{h - 90} h-16 z', 0.4))


def wall_picture(x, y, w=150, h=180, frame=WOOD2):
    """A framed picture on the wall (a sun over green hills): room decoration that no finger mistakes for a tool."""
    return (rect(x, y, w, h, 14, frame, SW)
            + rect(x + 16, y + 16, w - 32, h - 32, 6, SKY, SW_SMALL)
            + circle(x + w - 48, y + 52, 18, BUTTER2, SW_SMALL)
            + path(f'M{x + 17},{y + h - 40} Q{x + w * 0.35},{y + h - 86} {x + w * 0.6},{y + h - 50} Q{x + w * 0.8},{y + h - 74} {x + w - 17},{y + h - 54} '
                   f'V{y + h - 17} H{x + 17} Z', MINT2, SW_SMALL))


def sparkle(cx, cy, r, fill=BUTTER, sw=SW_SMALL):
    """A four-pointed twinkle."""
    k = r * 0.2
    return (path(f'M{cx},{cy - r} C{cx + k},{cy - k} {cx + k},{cy - k} {cx + r},{cy} C{cx + k},{cy + k} {cx + k},{cy + k} {cx},{cy + r} '
                 f'C{cx - k},{cy + k} {cx - k},{cy + k} {cx - r},{cy} C{cx - k},{cy - k} {cx - k},{cy - k} {cx},{cy - r} Z', fill, sw)
            + shine_e(cx - r * 0.1, cy - r * 0.15, r * 0.08, r * 0.16, 0.9, -30))
