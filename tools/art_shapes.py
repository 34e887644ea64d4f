"""Small vector toolkit for the character art: paths made of cubic segments, their exact-enough
bounds (by sampling), and the few shape builders the characters are drawn from.

Everything is authored in "character space": art pixels, y down, x = 0 on the character's centre
line, the ground at y = 576. Parts are cut out of this space by their bounds when written."""
import math

OUTLINE = "#4A2C3A"   # warm dark plum: every outline and line drawing
SW = 6                # main outline width, art px
SW_FINE = 4           # inner detail lines (toes, fingers, lashes), art px


def mix(a, b, t):
    """Blend two #rrggbb colours: t = 0 gives a, t = 1 gives b."""
    ca = [int(a[i:i + 2], 16) for i in (1, 3, 5)]
    cb = [int(b[i:i + 2], 16) for i in (1, 3, 5)]
    return "#" + "".join("%02X" % round(x + (y - x) * t) for x, y in zip(ca, cb))


def shade(c, t=0.18):
    return mix(c, OUTLINE, t)


def light(c, t=0.45):
    return mix(c, "#FFFFFF", t)


class Path:
    """Subpaths of cubic segments: [(start, [(c1, c2, p), ...], closed)]."""

    def __init__(self, subpaths=None):
        self.subpaths = subpaths or []

    def __add__(self, other):
        return Path(self.subpaths + other.subpaths)

    def mapped(self, f):
        return Path([(f(s), [(f(a), f(b), f(c)) for a, b, c in segs], cl)
                     for s, segs, cl in self.subpaths])

    def moved(self, dx, dy):
        return self.mapped(lambda p: (p[0] + dx, p[1] + dy))

    def mirrored(self):
        return self.mapped(lambda p: (-p[0], p[1]))

    def d(self, ox=0.0, oy=0.0):
        out = []
        f = lambda p: "%s,%s" % (fmt(p[0] - ox), fmt(p[1] - oy))
        for s, segs, cl in self.subpaths:
            out.append("M" + f(s))
            for a, b, c in segs:
                out.append("C" + f(a) + " " + f(b) + " " + f(c))
            if cl:
                out.append("Z")
        return "".join(out)

    def samples(self):
        for s, segs, _ in self.subpaths:
            p0 = s
            yield p0
            for a, b, c in segs:
                for i in range(1, 13):
                    t = i / 12.0
                    u = 1 - t
                    yield (u * u * u * p0[0] + 3 * u * u * t * a[0] + 3 * u * t * t * b[0] + t * t * t * c[0],
                           u * u * u * p0[1] + 3 * u * u * t * a[1] + 3 * u * t * t * b[1] + t * t * t * c[1])
                p0 = c

    def bounds(self):
        xs, ys = zip(*self.samples())
        return min(xs), min(ys), max(xs), max(ys)


def fmt(v):
    s = "%.1f" % v
    return s[:-2] if s.endswith(".0") else s


def line_seg(p, q):
    return ((p[0] + (q[0] - p[0]) / 3, p[1] + (q[1] - p[1]) / 3),
            (p[0] + 2 * (q[0] - p[0]) / 3, p[1] + 2 * (q[1] - p[1]) / 3), q)


def poly(points, closed=True):
    pts = [p[:2] for p in points]
    segs = [line_seg(pts[i], pts[i + 1]) for i in range(len(pts) - 1)]
    if closed:
        segs.append(line_seg(pts[-1], pts[0]))
    return Path([(pts[0], segs, closed)])


def blob(points, closed=True, k=1.0):
    """Smooth Catmull-Rom curve through the points. A point may carry a third value, its own
    smoothness (0 = a sharp corner, 1 = fully round), used for tufts and ear tips."""
    pts = [(p[0], p[1], p[2] if len(p) > 2 else k) for p in points]
    n = len(pts)

    def at(i):
        if closed:
            return pts[i % n]
        return pts[max(0, min(n - 1, i))]

    segs = []
    last = n if closed else n - 1
    for i in range(last):
        p0, p1, p2, p3 = at(i - 1), at(i), at(i + 1), at(i + 2)
        c1 = (p1[0] + (p2[0] - p0[0]) / 6 * p1[2], p1[1] + (p2[1] - p0[1]) / 6 * p1[2])
        c2 = (p2[0] - (p3[0] - p1[0]) / 6 * p2[2], p2[1] - (p3[1] - p1[1]) / 6 * p2[2])
        segs.append((c1, c2, (p2[0], p2[1])))
    return Path([((pts[0][0], pts[0][1]), segs, closed)])


def sym(right_half, k=1.0):
    """Closed blob from the right half of a left-right symmetric outline, listed top to bottom
    with the first and last points on the centre line."""
    left = [(-p[0],) + tuple(p[1:]) for p in reversed(right_half[1:-1])]
    return blob(list(right_half) + left, k=k)


def ellipse(cx, cy, rx, ry, rot=0.0):
    kap = 0.5522847498
    ca, sa = math.cos(math.radians(rot)), math.sin(math.radians(rot))
    f = lambda x, y: (cx + x * ca - y * sa, cy + x * sa + y * ca)
    pts = [(rx, 0), (0, ry), (-rx, 0), (0, -ry)]
    ctl = [((rx, ry * kap), (rx * kap, ry)), ((-rx * kap, ry), (-rx, ry * kap)),
           ((-rx, -ry * kap), (-rx * kap, -ry)), ((rx * kap, -ry), (rx, -ry * kap))]
    segs = [(f(*ctl[i][0]), f(*ctl[i][1]), f(*pts[(i + 1) % 4])) for i in range(4)]
    return Path([(f(*pts[0]), segs, True)])


def circle(cx, cy, r):
    return ellipse(cx, cy, r, r)


def rrect(x0, y0, x1, y1, r):
    k = 0.5522847498 * r
    s = (x0 + r, y0)
    segs = [line_seg(s, (x1 - r, y0)), ((x1 - r + k, y0), (x1, y0 + r - k), (x1, y0 + r)),
            line_seg((x1, y0 + r), (x1, y1 - r)), ((x1, y1 - r + k), (x1 - r + k, y1), (x1 - r, y1)),
            line_seg((x1 - r, y1), (x0 + r, y1)), ((x0 + r - k, y1), (x0, y1 - r + k), (x0, y1 - r)),
            line_seg((x0, y1 - r), (x0, y0 + r)), ((x0, y0 + r - k), (x0 + r - k, y0), s)]
    return Path([(s, segs, True)])


def arc_points(cx, cy, rx, ry, a0, a1, n):
    """n + 1 points on an ellipse from angle a0 to a1 (degrees, 0 = right, 90 = down)."""
    return [(cx + rx * math.cos(math.radians(a0 + (a1 - a0) * i / n)),
             cy + ry * math.sin(math.radians(a0 + (a1 - a0) * i / n))) for i in range(n + 1)]


def arc(cx, cy, rx, ry, a0, a1, n=6):
    return blob(arc_points(cx, cy, rx, ry, a0, a1, n), closed=False)


def tufts(cx, cy, rx, ry, a0, a1, n, out, sharp=0.15, jitter=None):
    """Points along an elliptic arc alternating between tuft tips (pushed out by `out`, sharp)
    and round valleys: the edge of messy hair or fluffed fur."""
    pts = []
    for i in range(2 * n + 1):
        a = math.radians(a0 + (a1 - a0) * i / (2 * n))
        o = out if i % 2 else 0
        if jitter and i % 2:
            o *= jitter[(i // 2) % len(jitter)]
        pts.append((cx + (rx + o) * math.cos(a), cy + (ry + o) * math.sin(a), sharp if i % 2 else 1.0))
    return pts


def scallops(cx, cy, rx, ry, a0, a1, n, out):
    """Like tufts, but every bump is round: tidy curls and fluffy fur."""
    return [(x, y, 1.0) for x, y, _ in tufts(cx, cy, rx, ry, a0, a1, n, out)]


def tapered(points, w0, w1, n=40):
    """A closed outline around a smooth centre line whose width goes from w0 to w1 (tails, locks)."""
    centre = list(blob(points, closed=False).samples())
    centre = [centre[int(i * (len(centre) - 1) / n)] for i in range(n + 1)]
    left, right = [], []
    for i, p in enumerate(centre):
        q0, q1 = centre[max(0, i - 1)], centre[min(n, i + 1)]
        dx, dy = q1[0] - q0[0], q1[1] - q0[1]
        ln = math.hypot(dx, dy) or 1
        nx, ny = -dy / ln, dx / ln
        w = (w0 + (w1 - w0) * i / n) / 2
        left.append((p[0] + nx * w, p[1] + ny * w))
        right.append((p[0] - nx * w, p[1] - ny * w))
    tip = centre[-1]
    return blob(left + [tip] + list(reversed(right)), k=0.6)


def capsule(p1, r1, p2, r2):
    """Rounded limb between two joints with radii r1 and r2."""
    dx, dy = p2[0] - p1[0], p2[1] - p1[1]
    ln = math.hypot(dx, dy)
    ux, uy = dx / ln, dy / ln
    nx, ny = -uy, ux
    pts = []
    for a in range(90, 271, 45):  # round cap around p1
        c, s = math.cos(math.radians(a)), math.sin(math.radians(a))
        pts.append((p1[0] + r1 * (c * ux + s * nx), p1[1] + r1 * (c * uy + s * ny)))
    for a in range(270, 451, 45):  # round cap around p2
        c, s = math.cos(math.radians(a)), math.sin(math.radians(a))
        pts.append((p2[0] + r2 * (c * ux + s * nx), p2[1] + r2 * (c * uy + s * ny)))
    return blob(pts)


# ---- drawable elements -------------------------------------------------------------------------

class El:
    """One SVG path with its paint; optional clip path (another Path) and opacity."""

    def __init__(self, path, fill="none", stroke=None, sw=SW, opacity=None, clip=None):
        self.path, self.fill, self.stroke, self.sw = path, fill, stroke, sw
        self.opacity, self.clip = opacity, clip

    def bounds(self):
        x0, y0, x1, y1 = self.path.bounds()
        if self.clip is not None:
            c = self.clip.bounds()
            x0, y0, x1, y1 = max(x0, c[0]), max(y0, c[1]), min(x1, c[2]), min(y1, c[3])
        h = self.sw / 2 if self.stroke else 0
        return x0 - h, y0 - h, x1 + h, y1 + h


def filled(path, fill, sw=SW, opacity=None):
    return [El(path, fill, OUTLINE, sw, opacity)]


def flat(path, fill, opacity=None, clip=None):
    return [El(path, fill, None, 0, opacity, clip)]


def stroke(path, colour=OUTLINE, sw=SW, opacity=None):
    return [El(path, "none", colour, sw, opacity)]


def union(paths, fill, sw=SW):
    """Several overlapping shapes drawn as one silhouette: all outlines first (twice as wide),
    then all fills on top, so only the outer edge of the union keeps a line of width sw."""
    return [El(p, OUTLINE, OUTLINE, sw * 2) for p in paths] + [El(p, fill, None, 0) for p in paths] \
        if isinstance(fill, str) else \
        [El(p, OUTLINE, OUTLINE, sw * 2) for p in paths] + [El(p, f, None, 0) for p, f in zip(paths, fill)]


def bounds_of(els):
    bs = [e.bounds() for e in els]
    return (min(b[0] for b in bs), min(b[1] for b in bs), max(b[2] for b in bs), max(b[3] for b in bs))
