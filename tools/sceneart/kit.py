"""Shared drawing kit for the scene art: palette, outlined shapes, and the writer that
fits each picture's viewBox tightly around what it draws (so sprites pivot where the
index says) and records every file in assets/art/INDEX.md."""
import os, re, subprocess, tempfile

ROOT = os.path.abspath(os.path.join(os.path.dirname(__file__), '..', '..'))
ART = os.path.join(ROOT, 'assets', 'art')

# Palette: warm pastels with one warm plum for every outline.
INK = '#4a2c3a'  # the characters' outline colour, so props and characters share one line
CREAM, CREAM2, CREAM3 = '#fff6e6', '#fbe7cc', '#f1d3ad'
PEACH, PEACH2 = '#ffcfb0', '#f7ae8a'
MINT, MINT2, MINT3 = '#c4eedb', '#93d9bd', '#6cc3a2'
SKY, SKY2, SKY3 = '#bfe6f7', '#8fcfee', '#63b6e0'
BUTTER, BUTTER2 = '#ffea9e', '#f9cf5e'
LILAC, LILAC2 = '#e0d0f4', '#bba3e3'
CORAL, CORAL2 = '#ff9d8f', '#ee7467'
PINK, PINK2 = '#ffc6d3', '#f59ab2'
WHITE = '#ffffff'
GREY, GREY2 = '#e6e2ec', '#c5bfd0'
BROWN, BROWN2 = '#c98f66', '#a86f4c'
WOOD, WOOD2 = '#f1c48f', '#d9a26a'
MUD = '#8a6248'

SW = 4        # outline on props, art px
SW_SMALL = 3  # outline on small items


def _st(fill, sw, extra=''):
    s = f'fill="{fill}"'
    if sw:
        s += f' stroke="{INK}" stroke-width="{sw}" stroke-linejoin="round" stroke-linecap="round"'
    return s + (' ' + extra if extra else '')


def rect(x, y, w, h, r=0, fill=CREAM, sw=SW, extra=''):
    return f'<rect x="{x}" y="{y}" width="{w}" height="{h}" rx="{r}" {_st(fill, sw, extra)}/>'


def circle(cx, cy, r, fill=CREAM, sw=SW, extra=''):
    return f'<circle cx="{cx}" cy="{cy}" r="{r}" {_st(fill, sw, extra)}/>'


def ellipse(cx, cy, rx, ry, fill=CREAM, sw=SW, extra=''):
    return f'<ellipse cx="{cx}" cy="{cy}" rx="{rx}" ry="{ry}" {_st(fill, sw, extra)}/>'


def path(d, fill=CREAM, sw=SW, extra=''):
    return f'<path d="{d}" {_st(fill, sw, extra)}/>'


def line(d, sw=SW, color=INK, extra=''):
    """An open stroke (seams, creases) in the outline colour unless told otherwise."""
    return (f'<path d="{d}" fill="none" stroke="{color}" stroke-width="{sw}" '
            f'stroke-linecap="round" stroke-linejoin="round" {extra}/>')


def shine(d, opacity=0.6):
    """A soft white highlight with no outline."""
    return f'<path d="{d}" fill="#ffffff" opacity="{opacity}"/>'


def shine_e(cx, cy, rx, ry, opacity=0.6, rot=0):
    t = f' transform="rotate({rot} {cx} {cy})"' if rot else ''
    return f'<ellipse cx="{cx}" cy="{cy}" rx="{rx}" ry="{ry}" fill="#ffffff" opacity="{opacity}"{t}/>'


def shade(d, color, opacity=1.0):
    """A flat shadow tone with no outline, drawn over a fill and under its outline."""
    return f'<path d="{d}" fill="{color}" opacity="{opacity}"/>'


def g(*parts, t=None, extra=''):
    a = f' transform="{t}"' if t else ''
    return f'<g{a}{(" " + extra) if extra else ""}>' + ''.join(parts) + '</g>'


def clip(id_, shape, *parts):
    """Draw parts clipped to shape (a shape element without styling needs)."""
    return f'<defs><clipPath id="{id_}">{shape}</clipPath></defs><g clip-path="url(#{id_})">' + ''.join(parts) + '</g>'


def rrect_d(x, y, w, h, r):
    return (f'M{x + r},{y} H{x + w - r} A{r},{r} 0 0 1 {x + w},{y + r} V{y + h - r} '
            f'A{r},{r} 0 0 1 {x + w - r},{y + h} H{x + r} A{r},{r} 0 0 1 {x},{y + h - r} '
            f'V{y + r} A{r},{r} 0 0 1 {x + r},{y} Z')


def blob_d(cx, cy, r, n=7, wobble=0.18, phase=0.0):
    """A closed rounded blob (foam, clouds, puffs) built from n bumps."""
    import math
    pts = []
    for i in range(n):
        a = phase + 2 * math.pi * i / n
        rr = r * (1 + wobble * math.sin(3 * a + phase * 2))
        pts.append((cx + rr * math.cos(a), cy + rr * math.sin(a)))
    d = ''
    for i in range(n):
        x0, y0 = pts[i]
        x1, y1 = pts[(i + 1) % n]
        mx, my = (x0 + x1) / 2, (y0 + y1) / 2
        # push the mid control outward for a bump
        dx, dy = mx - cx, my - cy
        k = 1.35
        if i == 0:
            d += f'M{x0:.1f},{y0:.1f} '
        d += f'Q{cx + dx * k:.1f},{cy + dy * k:.1f} {x1:.1f},{y1:.1f} '
    return d + 'Z'


# ---------------------------------------------------------------- writing

INDEX = []   # (group, path, w, h, pivot, purpose, layers)
FITTED = {}  # rel path -> (origin x, y in drawing frame, w, h)


def svg_doc(w, h, body, vb=None):
    vb = vb or f'0 0 {w} {h}'
    return (f'<svg xmlns="http://www.w3.org/2000/svg" xmlns:xlink="http://www.w3.org/1999/xlink" '
            f'width="{w}" height="{h}" viewBox="{vb}">{body}</svg>\n')


def _measure(body, hint):
    """Render body in a padded frame and return its ink box (x, y, w, h) in drawing units."""
    pad = 200
    x0, y0 = -pad, -pad
    W, H = hint[0] + 2 * pad, hint[1] + 2 * pad
    with tempfile.TemporaryDirectory() as d:
        sp, pp = os.path.join(d, 'm.svg'), os.path.join(d, 'm.png')
        open(sp, 'w').write(svg_doc(W, H, body, f'{x0} {y0} {W} {H}'))
        subprocess.run(['rsvg-convert', '-o', pp, sp], check=True)
        out = subprocess.run(['convert', pp, '-alpha', 'extract', '-threshold', '1%',
                              '-format', '%@', 'info:'], capture_output=True, text=True, check=True).stdout
    m = re.match(r'(\d+)x(\d+)\+(\d+)\+(\d+)', out.strip())
    w, h, x, y = map(int, m.groups())
    if x == 0 or y == 0 or x + w >= W or y + h >= H:
        raise RuntimeError(f'drawing leaves its hint frame by more than {pad}px')
    return x + x0 - 1, y + y0 - 1, w + 2, h + 2


# Props are drawn on a comfortable grid and shrunk here to their size next to a character, which
# stands 576 art px tall. Keys are path prefixes, so a prop and all of its layers share one scale.
NATURAL_SCALE = {
    'bath/sponge': 0.75, 'bath/shampoo': 0.65, 'bath/foam_bottle': 0.6, 'bath/toy_': 0.6, 'bath/bubble_wand': 0.65,
    'bath/bubble_pot': 0.6, 'bath/shower_head': 0.75, 'bath/shower_holder': 0.75,
    'sink/toothbrush': 0.8, 'sink/toothpaste': 0.6, 'sink/comb': 0.7, 'sink/scissors': 0.7, 'sink/tissue': 0.7,
    'sink/bin': 0.8, 'sink/cotton_pad': 0.7, 'sink/soap': 0.7, 'sink/cup': 0.7,
    'toilet/paper': 0.8, 'toilet/air_spray': 0.7, 'toilet/towel': 0.8, 'toilet/flush_handle': 0.8,
    'washing/detergent': 0.65, 'washing/powder_box': 0.6, 'washing/laundry_basket': 0.8, 'washing/clean_bin': 0.8, 'washing/bathrobe': 0.9,
    'clothes/': 0.75, 'ironing/iron': 0.7, 'ironing/basket': 0.8,
    'dressing/hanger': 0.75, 'dressing/towel': 0.85, 'dressing/hair_dryer': 0.7, 'dressing/air_wave': 0.7,
    'dressing/comb': 0.7, 'dressing/perfume': 0.6, 'dressing/dye_': 0.7,
}


def natural_scale(rel):
    best = ''
    for k in NATURAL_SCALE:
        if rel.startswith(k) and len(k) > len(best):
            best = k
    return NATURAL_SCALE.get(best, 1.0)


def write(group, rel, body, purpose, hint=(900, 900), pivot=None, layers=None, fit=True, size=None,
          offset_of=None):
    """Write one picture. Props are fitted tightly; `pivot` and layer offsets are given in the
    drawing frame and stored relative to the fitted picture's top-left."""
    k = natural_scale(rel) if fit else 1.0
    if k != 1.0:
        # outlines keep their art-px width after the shrink; thicker strokes are shapes and shrink with it
        body = re.sub(r'stroke-width="([0-9.]+)"',
                      lambda m: f'stroke-width="{float(m.group(1)) / k:.2f}"' if float(m.group(1)) <= 6 else m.group(0), body)
        body = f'<g transform="scale({k})">{body}</g>'
        pivot = pivot and (pivot[0] * k, pivot[1] * k)
    if fit:
        x, y, w, h = _measure(body, hint)
        content = f'<g transform="translate({-x},{-y})">{body}</g>'
    else:
        x, y, (w, h) = 0, 0, size
        content = body
    FITTED[rel] = (x, y, w, h)
    content = _dedupe_defs(content)
    p = os.path.join(ART, rel)
    os.makedirs(os.path.dirname(p), exist_ok=True)
    open(p, 'w').write(svg_doc(w, h, content))
    piv = None
    if pivot is not None:
        piv = (round(pivot[0] - x), round(pivot[1] - y))
    note = purpose
    if offset_of:
        px, py = FITTED[offset_of][:2]
        note += f' Layer of `{offset_of}`, top-left at ({x - px}, {y - py}) in its art px.'
    INDEX.append((group, rel, w, h, piv, note, layers))
    return w, h


def _dedupe_defs(s):
    """Repeated shapes (bubbles) repeat their gradient; keep one definition per id."""
    seen = set()

    def keep(m):
        if m.group(0) in seen:
            return ''
        seen.add(m.group(0))
        return m.group(0)
    return re.sub(r'<defs>.*?</defs>', keep, s, flags=re.S)


def write_index():
    groups = []
    for row in INDEX:
        if row[0] not in groups:
            groups.append(row[0])
    out = ['# Scene, prop and UI art', '',
           'Generated by `tools/sceneart/build.py` (run `python3 tools/sceneart/build.py`; needs rsvg-convert',
           'and ImageMagick). 64 art px = 1 world unit; a full screen is 1024×1536 (16×24 units).',
           'Props have a tight viewBox from 0 0. The pivot is the centre unless a line gives one (art px from',
           'the top-left, y down). Layer offsets place a layer\'s top-left in its parent\'s art px.',
           'Every prop is at its natural size beside a character (576 art px tall), so draw it at 1 art px per px of the 64-per-unit scale.',
           'Outlines: #4a2c3a (as the characters), 4 px on props, 3 px on small items. No text is drawn in any picture.',
           '`previews/*.png` are contact sheets (each scene\'s opens with a mock-up of the scene); `build.py --preview` remakes them.', '']
    for gname in groups:
        out.append(f'## {gname}')
        out.append('')
        for (gg, rel, w, h, piv, note, layers) in INDEX:
            if gg != gname:
                continue
            s = f'- `{rel}` — {w}×{h}'
            if piv:
                s += f' — pivot ({piv[0]}, {piv[1]})'
            s += f' — {note}'
            if layers:
                s += f' Layers: {layers}.'
            out.append(s)
        out.append('')
    open(os.path.join(ART, 'INDEX.md'), 'w').write('\n'.join(out))


def embed(rel, x, y, scale=1.0, extra=''):
    """Inline a written picture at (x, y) for mock-ups and cards."""
    p = os.path.join(ART, rel)
    s = open(p).read()
    m = re.search(r'<svg[^>]*width="(\d+)" height="(\d+)"[^>]*>(.*)</svg>', s, re.S)
    w, h, inner = int(m.group(1)), int(m.group(2)), m.group(3)
    return f'<g transform="translate({x},{y}) scale({scale})" {extra}>{inner}</g>'


def size_of(rel):
    return FITTED[rel][2], FITTED[rel][3]
