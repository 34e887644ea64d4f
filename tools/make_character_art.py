#!/usr/bin/env python3
"""Writes the four characters' rig parts (boy, girl, cat, dog) as SVG files, plus rig.json and
RIG.md, into assets/art/characters/. All four share the shape functions below and differ only in
their colour table and a few species features, so they read as one family.

Run: python3 tools/make_character_art.py   (then tools/preview_characters.py to look at them)"""
import json
import colorsys
import math
import os
import sys

sys.path.insert(0, os.path.dirname(__file__))
from art_shapes import (OUTLINE, SW, SW_FINE, El, arc, blob, bounds_of, capsule, circle, ellipse,
                        filled, flat, light, mix, poly, rrect, scallops, shade, stroke, sym, tapered,
                        tufts, union)

ROOT = os.path.join(os.path.dirname(__file__), "..", "assets", "art", "characters")
PX_PER_UNIT = 64
GROUND_Y = 576

BLUSH = "#FF8FA3"
MOUTH_IN = "#9C3D55"
TONGUE = "#FF8FA3"
TEETH = "#FFFFFF"
LIPS = "#F58FA0"
DIRT = "#8B6242"
WATER = "#8FD3F5"
WHITE = "#FFFFFF"

# Per-character colours and features. "fur" is the skin of the children.
CHARACTERS = {
    "boy": dict(kind="kid", hairdo="short", skin="#F9CDA9", hair="#A8663C", iris="#7A4B2E", lashes=1,
                outfit="#9ED2F0", pattern="#FFE08A", motif="star", shorts="#7DB5E3",
                socks="#F59A9A", boots="#FFD25E", trim="#9ED2F0"),
    "girl": dict(kind="kid", hairdo="pigtails", skin="#FFDCC8", hair="#EFA35E", iris="#5B8FC7", lashes=3,
                 outfit="#FFB8CB", pattern="#FFFFFF", motif="dot", shorts="#C7A6EA",
                 socks="#C7A6EA", boots="#FF8FA8", trim="#FFB8CB", ties="#FF7FA0"),
    "cat": dict(kind="cat", hairdo="tuft", skin="#F7AE63", hair="#F7AE63", iris="#8CC66A", lashes=2,
                cream="#FFF2DE", stripes="#E08A45", inner_ear="#FFB3C0", nose="#FF8FA3",
                outfit="#A8E6CF", pattern="#FFFFFF", motif="fish", shorts="#FFD27A",
                socks="#A8E6CF", boots="#7FC8F0"),
    "dog": dict(kind="dog", hairdo="curl", skin="#F2D2A6", hair="#F2D2A6", iris="#6E4630", lashes=1,
                cream="#FFF4E3", patch="#B47A52", nose="#4A2C3A",
                outfit="#FFE38A", pattern="#F5B95A", motif="paw", shorts="#A6C8F2",
                socks="#FFE38A", boots="#F48C8C"),
}

# Joints and feature centres in character space (art px, y down, ground at 576).
JOINTS = dict(neck=(0, 292), head=(0, 168), hips=(0, 425),
              shoulder=(70, 312), wrist=(98, 412), hip=(38, 428), ankle=(42, 532))
FACE = {
    "kid": dict(eye=(56, 184), eye_r=(31, 38), brow_dy=-58, nose=(0, 222), mouth=(0, 254), cheek=(98, 238)),
    "cat": dict(eye=(62, 178), eye_r=(33, 37), brow_dy=-56, nose=(0, 226), mouth=(0, 252), cheek=(108, 232)),
    "dog": dict(eye=(58, 176), eye_r=(31, 36), brow_dy=-56, nose=(0, 214), mouth=(0, 254), cheek=(104, 234)),
}


class Part:
    def __init__(self, name, parent, pivot, els, group=None, note=""):
        self.name, self.parent, self.pivot, self.els = name, parent, pivot, els
        self.group, self.note = group or name, note


def side(x, s):
    """x on side s: +1 the viewer's right (R), -1 the viewer's left (L)."""
    return x * s


def rotate_about(path, origin, deg):
    ca, sa = math.cos(math.radians(deg)), math.sin(math.radians(deg))
    ox, oy = origin
    return path.mapped(lambda p: (ox + (p[0] - ox) * ca - (p[1] - oy) * sa,
                                  oy + (p[0] - ox) * sa + (p[1] - oy) * ca))


def soaked(colour):
    """Wet hair: the same hue, darker and richer. Darkened alone an orange turns brown, so the colour deepens
    as it darkens (keeping at least its dry strength of colour), and ginger stays ginger."""
    r, g, b = (int(colour[i:i + 2], 16) / 255 for i in (1, 3, 5))
    h, s, v = colorsys.rgb_to_hsv(r, g, b)
    return "#" + "".join("%02X" % round(x * 255) for x in colorsys.hsv_to_rgb(h, min(1.0, s * 1.4), v * 0.86))


def hair_colours(c, state):
    base = c["hair"]
    if state == "wet":
        return soaked(base), mix(soaked(base), "#CFEFFF", 0.55)
    return base, light(base, 0.45)


# ---- body -------------------------------------------------------------------------------------

BODY_HALF = [(0, 276), (40, 278), (64, 296), (74, 340), (80, 390), (80, 425), (72, 448), (42, 458), (0, 460)]


def body(c):
    outline = sym(BODY_HALF)
    els = flat(outline, c["skin"])
    els += flat(ellipse(0, 284, 52, 16), shade(c["skin"], 0.16), clip=outline)  # under-chin shadow
    if c["kind"] == "kid":
        pants = rrect(-90, 404, 90, 480, 4)
        els += flat(pants, "#FFF7EE", clip=outline)
        els += [El(blob([(-84, 410), (0, 414), (84, 410)], closed=False), "none", c["trim"], 8, clip=outline)]
        els += stroke(blob([(-82, 405), (0, 409), (82, 405)], closed=False), sw=SW_FINE)
        els += stroke(arc(0, 372, 4, 3, 20, 160, 3), shade(c["skin"], 0.35), SW_FINE)  # navel
    else:
        els += flat(ellipse(0, 392, 50, 58), c["cream"], clip=outline)
    els += stroke(outline)
    return els


def arm(c, s):
    sh, wr = (side(JOINTS["shoulder"][0], s), JOINTS["shoulder"][1]), (side(JOINTS["wrist"][0], s), JOINTS["wrist"][1])
    return filled(capsule(sh, 24, wr, 19), c["skin"])


def hand_frame(s):
    """The hand is drawn pointing straight down from the wrist, then turned to follow the arm."""
    wr = (side(JOINTS["wrist"][0], s), JOINTS["wrist"][1])
    sh = (side(JOINTS["shoulder"][0], s), JOINTS["shoulder"][1])
    ang = -math.degrees(math.atan2(wr[0] - sh[0], wr[1] - sh[1]))
    return wr, ang


def hand(c, s):
    wr, ang = hand_frame(s)
    place = lambda p: rotate_about(p.moved(*wr), wr, ang)
    if c["kind"] == "kid":
        shapes = [ellipse(0, 27, 23, 25)]
        shapes += [circle(fx, fy, 10) for fx, fy in [(-13, 44), (0, 49), (13, 44)]]
        shapes.append(capsule((side(12, s), 24), 9, (side(30, s), 14), 8.5))
        els = union([place(p) for p in shapes], c["skin"])
        for fx in (-6.5, 6.5):
            els += stroke(place(blob([(fx, 44), (fx, 54)], closed=False)), shade(c["skin"], 0.35), 3)
        return els
    paw = place(ellipse(0, 28, 27, 28))
    els = filled(paw, c["cream"])
    els += flat(place(ellipse(0, 26, 11, 9)), c["inner_ear"] if c["kind"] == "cat" else light(c["patch"], 0.35))
    bean = c["inner_ear"] if c["kind"] == "cat" else light(c["patch"], 0.35)
    for bx, by in [(-14, 42), (0, 47), (14, 42)]:
        els += flat(place(ellipse(bx, by, 5.5, 6)), bean)
    return els


def leg(c, s):
    hp, an = (side(JOINTS["hip"][0], s), JOINTS["hip"][1]), (side(JOINTS["ankle"][0], s), JOINTS["ankle"][1])
    return filled(capsule(hp, 26, an, 23), c["skin"])


def foot_shape(s, grow=0):
    return ellipse(side(50, s), 552 - grow * 0.2, 40 + grow, 24 + grow)


def foot(c, s):
    """A foot raised out of the water shows its toes along the front (paws with beans for the animals)."""
    fill = c["skin"] if c["kind"] == "kid" else c["cream"]
    cy = 552
    if c["kind"] == "kid":
        toes = [(-66, 11), (-44, 9.5), (-24, 9), (-5, 8.5), (13, 8)]
    else:
        toes = [(-55, 11.5), (-25, 11.5), (5, 11)]
    bumps = []
    for deg, r in toes:
        a = math.radians(deg)
        bumps.append(circle(side(50 + 34 * math.cos(a), s), cy + 20 * math.sin(a), r))
    els = union([foot_shape(s)] + bumps, fill)
    if c["kind"] == "kid":
        for deg, r in toes[1:]:
            a = math.radians(deg - 10)
            x, y = side(50 + 30 * math.cos(a), s), cy + 17 * math.sin(a)
            els += stroke(blob([(x, y), (x - side(3, s), y + 5)], closed=False), shade(fill, 0.35), 3)
        return els
    bean = c["inner_ear"] if c["kind"] == "cat" else light(c["patch"], 0.35)
    els += flat(ellipse(side(44, s), 558, 14, 10), bean)
    for deg, r in toes:
        a = math.radians(deg)
        els += flat(ellipse(side(50 + 34 * math.cos(a), s), cy + 20 * math.sin(a), r * 0.5, r * 0.55), bean)
    return els


def tail(c):
    if c["kind"] == "cat":
        centre = [(40, 432), (105, 446), (148, 408), (146, 338), (172, 292)]
        shape = tapered(centre, 30, 24)
        els = filled(shape, c["skin"])
        for p, q in [((118, 446), (130, 430)), ((146, 392), (128, 388)), ((150, 354), (132, 350))]:
            els += [El(blob([p, q], closed=False), "none", c["stripes"], 9, clip=shape)]
        els += flat(circle(176, 290, 20), c["cream"], clip=shape)
        els += stroke(shape)
        return els
    centre = [(40, 424), (102, 414), (140, 370), (144, 318)]
    shape = tapered(centre, 36, 26)
    els = filled(shape, c["skin"])
    els += flat(circle(146, 314, 24), c["cream"], clip=shape)
    els += stroke(shape)
    return els


# ---- head -------------------------------------------------------------------------------------

HEAD_HALF = {
    "kid": [(0, 26), (80, 34), (134, 84), (154, 160), (148, 228), (116, 280), (60, 306), (0, 312)],
    "cat": [(0, 40), (92, 46), (152, 96), (172, 176), (160, 244), (112, 290), (0, 306)],
    "dog": [(0, 34), (88, 40), (144, 92), (160, 170), (150, 240), (108, 290), (0, 304)],
}


def head_outline(c):
    return sym(HEAD_HALF[c["kind"]])


def head(c):
    outline = head_outline(c)
    els = []
    if c["kind"] == "kid":
        for s in (-1, 1):
            els += filled(ellipse(side(146, s), 196, 24, 30), c["skin"])
            els += stroke(arc(side(148, s), 196, 11, 15, -80 if s > 0 else 100, 80 if s > 0 else 260, 4),
                          shade(c["skin"], 0.3), SW_FINE)
    els += flat(outline, c["skin"])
    if c["kind"] == "cat":
        for x0, x1, y1 in [(0, 0, 84), (-30, -24, 78), (30, 24, 78)]:
            els += [El(tapered([(x0, 40), (x1, y1)], 12, 4), c["stripes"], None, 0, clip=outline)]
    if c["kind"] == "dog":
        els += flat(ellipse(60, 178, 50, 54, 10), c["patch"], clip=outline)
    els += stroke(outline)
    return els


def muzzle(c):
    if c["kind"] == "cat":
        m = FACE["cat"]["mouth"]
        els = union([circle(-22, 240, 29), circle(22, 240, 29), ellipse(0, 262, 22, 16)], c["cream"], SW_FINE)
        for s in (-1, 1):
            for y0, y1 in [(226, 214), (238, 238), (250, 262)]:
                els += stroke(blob([(side(58, s), y0), (side(100, s), (y0 + y1) / 2 - 3), (side(136, s), y1)],
                                   closed=False), OUTLINE, 3.5)
        els += stroke(blob([(0, 234), (0, m[1] - 4)], closed=False), sw=SW_FINE)
        return els
    m = FACE["dog"]["mouth"]
    els = filled(ellipse(0, 240, 74, 52), c["cream"], SW_FINE)
    els += stroke(blob([(0, 222), (0, m[1] - 4)], closed=False), sw=SW_FINE)
    return els


def ear(c, s):
    if c["kind"] == "cat":
        pts = [(side(148, s), 116), (side(150, s), 6, 0.25), (side(62, s), 62)]
        inner = [(side(132, s), 96), (side(136, s), 30, 0.25), (side(84, s), 66)]
        els = filled(blob(pts), c["skin"])
        els += flat(blob(inner), c["inner_ear"])
        return els
    pts = [(side(92, s), 50), (side(150, s), 52), (side(190, s), 130), (side(186, s), 226),
           (side(156, s), 252), (side(128, s), 206), (side(116, s), 122)]
    return filled(blob(pts), c["patch"])


def ear_pivot(c, s):
    return (side(110, s), 70) if c["kind"] == "cat" else (side(118, s), 62)


# ---- eyes -------------------------------------------------------------------------------------

def eye_place(c, s):
    f = FACE[c["kind"]]
    return side(f["eye"][0], s), f["eye"][1]


def at_eye(c, s, path):
    """Eye shapes are drawn for the R eye around (0, 0); the L eye is their mirror image."""
    ex, ey = eye_place(c, s)
    return (path.mirrored() if s < 0 else path).moved(ex, ey)


def lashes(c, s, rx, ry):
    els = []
    for i in range(c["lashes"]):
        a = math.radians(-28 + i * 22)
        x, y = rx * math.cos(a) * 0.98, ry * math.sin(a) * 0.98
        ln = 13 if c["lashes"] > 1 else 10
        els += stroke(at_eye(c, s, blob([(x, y), (x + ln * math.cos(a - 0.35), y + ln * math.sin(a - 0.35))],
                                        closed=False)), sw=5)
    return els


def eye_white(c, s):
    rx, ry = FACE[c["kind"]]["eye_r"]
    els = filled(at_eye(c, s, ellipse(0, 0, rx, ry)), WHITE)
    els += stroke(at_eye(c, s, arc(0, 0, rx, ry, 198, 342, 6)), sw=9)
    return els + lashes(c, s, rx, ry)


def pupil(c, s):
    ex, ey = eye_place(c, s)
    rx, ry = FACE[c["kind"]]["eye_r"]
    r = rx - 7
    cy = ey + 3
    els = filled(circle(ex, cy, r), c["iris"], 4)
    els += flat(ellipse(ex, cy + 2, r * 0.55, r * 0.6 if c["kind"] != "cat" else r * 0.72), mix(c["iris"], OUTLINE, 0.75))
    els += flat(ellipse(ex, cy + r * 0.55, r * 0.55, r * 0.25), light(c["iris"], 0.35), opacity=0.7,
                clip=circle(ex, cy, r))
    els += flat(circle(ex + 8, cy - 9, 8.5), WHITE)
    els += flat(circle(ex - 8, cy + 9, 4), WHITE)
    return els


def eye_closed(c, s):
    rx, _ = FACE[c["kind"]]["eye_r"]
    els = stroke(at_eye(c, s, blob([(-rx + 4, 8), (0, -14), (rx - 4, 8)], closed=False)), sw=8)
    els += stroke(at_eye(c, s, blob([(rx - 6, 2), (rx + 6, -6)], closed=False)), sw=5)
    return els


def eye_shut(c, s):
    # Squeezed hard: a chevron pointing at the nose, with two crease lines.
    els = stroke(at_eye(c, s, blob([(20, -16), (-16, 0, 0.3), (20, 14)], closed=False, k=0.6)), sw=8)
    els += stroke(at_eye(c, s, blob([(30, -22), (36, -30)], closed=False)), sw=4)
    els += stroke(at_eye(c, s, blob([(30, 20), (36, 28)], closed=False)), sw=4)
    return els


def eye_squint(c, s):
    rx, ry = FACE[c["kind"]]["eye_r"]
    lens = at_eye(c, s, blob([(-rx, 2, 0.4), (0, -13), (rx, 2, 0.4), (0, 14)]))
    ex, ey = eye_place(c, s)
    els = flat(lens, WHITE)
    els += flat(circle(ex, ey + 4, rx - 9), c["iris"], clip=lens)
    els += flat(circle(ex, ey + 5, (rx - 9) * 0.55), mix(c["iris"], OUTLINE, 0.75), clip=lens)
    els += flat(circle(ex + 7, ey - 2, 5), WHITE, clip=lens)
    els += stroke(lens, sw=SW)
    els += stroke(at_eye(c, s, blob([(-rx - 2, 2), (0, -15), (rx + 2, 2)], closed=False)), sw=9)
    return els


def brows(c, state):
    f = FACE[c["kind"]]
    colour = shade(c["hair"], 0.45)
    els = []
    for s in (-1, 1):
        ex, ey = side(f["eye"][0], s), f["eye"][1] + f["brow_dy"]
        if state == "neutral":
            pts = [(-20, 4), (0, -3), (20, 3)]
        elif state == "angry":
            pts = [(-20, 12), (0, 2), (22, -10)]
        else:
            pts = [(-20, -6), (0, -16), (20, -7)]
        pts = [(ex + side(x, s), ey + y) for x, y in pts]  # listed inner end first
        els += stroke(blob(pts, closed=False), colour, 9)
    return els


def brows_pivot(c):
    f = FACE[c["kind"]]
    return (0, f["eye"][1] + f["brow_dy"])


# ---- nose, cheeks, mouths -------------------------------------------------------------------

def nose(c):
    x, y = FACE[c["kind"]]["nose"]
    if c["kind"] == "kid":
        els = filled(ellipse(x, y, 11, 8), shade(c["skin"], 0.12), SW_FINE)
        return els + flat(circle(x - 3, y - 3, 3), WHITE, opacity=0.8)
    if c["kind"] == "cat":
        els = filled(blob([(x - 14, y - 7, 0.6), (x + 14, y - 7, 0.6), (x, y + 8, 0.5)]), c["nose"], SW_FINE)
        return els + flat(ellipse(x - 3, y - 4, 4, 2.5), WHITE, opacity=0.8)
    els = filled(ellipse(x, y, 25, 17), c["nose"], SW_FINE)
    return els + flat(ellipse(x - 7, y - 7, 8, 4.5), WHITE, opacity=0.85)


def cheeks(c):
    cx, cy = FACE[c["kind"]]["cheek"]
    els = []
    for s in (-1, 1):
        els += flat(ellipse(side(cx, s), cy, 22, 14), BLUSH, opacity=0.55)
        els += flat(circle(side(cx, s) + 8, cy - 4, 3), WHITE, opacity=0.8)
    return els


def cheeks_puffed(c):
    cx, cy = FACE[c["kind"]]["cheek"]
    fill = c["cream"] if c["kind"] == "cat" else c["skin"]
    els = []
    for s in (-1, 1):
        x, y = side(cx + 10, s), cy + 14
        els += flat(circle(x, y, 36), fill)
        els += stroke(arc(x, y, 36, 36, -55 if s > 0 else 125, 85 if s > 0 else 265, 6))
        els += flat(ellipse(x - side(4, s), y - 2, 22, 15), BLUSH, opacity=0.65)
    return els


def mouth(c, state):
    """All mouths are drawn around the mouth point; the animals' neutral and smiling lips form an ω."""
    mx, my = FACE[c["kind"]]["mouth"]
    P = lambda path: path.moved(mx, my)
    animal = c["kind"] != "kid"
    els = []
    if state == "neutral":
        if animal:
            for s in (-1, 1):
                els += stroke(P(blob([(0, -4), (side(11, s), 6), (side(22, s), -3)], closed=False)), sw=SW)
        else:
            els += stroke(P(blob([(-17, -2), (0, 5), (17, -2)], closed=False)), sw=SW)
    elif state == "smile":
        if animal:
            for s in (-1, 1):
                els += stroke(P(blob([(0, -4), (side(15, s), 10), (side(32, s), -6)], closed=False)), sw=SW)
        else:
            els += stroke(P(blob([(-28, -7), (0, 12), (28, -7)], closed=False)), sw=7)
    elif state in ("laugh", "tongue_out") and not (state == "tongue_out" and c["kind"] == "dog"):
        shape = P(blob([(-34, -10, 0.5), (0, -7), (34, -10, 0.5), (20, 24), (0, 34), (-20, 24)]))
        els += flat(shape, MOUTH_IN)
        els += flat(P(rrect(-30, -16, 30, -3, 5)), TEETH, clip=shape)
        els += flat(P(ellipse(0, 30, 20, 13)), TONGUE, clip=shape)
        els += stroke(shape)
        if state == "tongue_out":
            tongue = P(blob([(-15, 18), (15, 18), (16, 44), (0, 54), (-16, 44)]))
            els += filled(tongue, TONGUE, SW_FINE)
            els += stroke(P(blob([(0, 26), (0, 42)], closed=False)), shade(TONGUE, 0.35), 3.5)
    elif state == "tongue_out":  # the dog's long panting tongue under a wide smile
        tongue = P(blob([(-20, -2), (20, -2), (22, 44), (0, 62), (-22, 44)]))
        els += filled(tongue, TONGUE, SW_FINE)
        els += stroke(P(blob([(0, 10), (0, 44)], closed=False)), shade(TONGUE, 0.35), 4)
        for s in (-1, 1):
            els += stroke(P(blob([(0, -4), (side(16, s), 8), (side(34, s), -6)], closed=False)), sw=SW)
    elif state == "wow":
        shape = P(ellipse(0, 8, 15, 19))
        els += flat(shape, MOUTH_IN)
        els += flat(P(ellipse(0, 24, 12, 8)), TONGUE, clip=shape)
        els += stroke(shape)
    elif state == "angry":
        els += stroke(P(blob([(-24, 10), (-12, -1), (0, -4), (12, -1), (24, 10)], closed=False)), sw=7)
    elif state == "shut":
        els += stroke(P(blob([(-20, 2), (-10, -2), (0, 2), (10, -2), (20, 2)], closed=False)), sw=SW)
        for s in (-1, 1):
            els += stroke(P(blob([(side(22, s), -5), (side(24, s), 8)], closed=False)), sw=SW_FINE)
    elif state == "blow":
        els += filled(P(ellipse(0, 4, 14, 12)), LIPS, SW)
        els += flat(P(ellipse(0, 5, 5, 4.5)), MOUTH_IN)
    elif state == "brush":
        shape = P(rrect(-38, -16, 38, 22, 16))
        els += flat(shape, MOUTH_IN)
        els += teeth_rows(P, clip=shape)
        els += stroke(shape)
    return els


def teeth_rows(P, clip=None):
    els = []
    up, low = P(rrect(-34, -18, 34, -2, 5)), P(rrect(-32, 8, 32, 24, 5))
    for row in (up, low):
        els += [El(row, TEETH, None, 0, clip=clip)]
    for x in (-17, 0, 17):
        els += [El(P(blob([(x, -16), (x, -5)], closed=False)), "none", "#E4D6DC", 3, clip=clip)]
        els += [El(P(blob([(x * 0.9, 11), (x * 0.9, 21)], closed=False)), "none", "#E4D6DC", 3, clip=clip)]
    return els


def teeth(c):
    mx, my = FACE[c["kind"]]["mouth"]
    P = lambda path: path.moved(mx, my)
    els = []
    for row in (P(rrect(-33, -15, 33, -2, 5)), P(rrect(-31, 9, 31, 21, 5))):
        els += filled(row, TEETH, 3.5)
    for x in (-16, 0, 16):
        els += stroke(P(blob([(x, -13), (x, -4)], closed=False)), "#D9C7CF", 3)
        els += stroke(P(blob([(x * 0.9, 11), (x * 0.9, 19)], closed=False)), "#D9C7CF", 3)
    return els


# ---- hair -------------------------------------------------------------------------------------
# Hair and fur tufts come in three looks (messy, tidy, wet) sharing one pivot and one box, so the
# game can cross-fade between them. Wet hair is darker, flatter and drips.

def drip(x, y, r=7):
    d = blob([(x, y - r * 1.9, 0.2), (x + r, y), (x, y + r), (x - r, y)])
    return filled(d, WATER, SW_FINE) + flat(circle(x - r * 0.3, y - r * 0.2, r * 0.3), WHITE)


def hair_back(c, state):
    fill, _ = hair_colours(c, state)
    return {"short": lambda: boy_back(fill, state), "pigtails": lambda: girl_back(c, fill, state),
            "tuft": lambda: cat_back(fill, state), "curl": lambda: dog_back(fill, state)}[c["hairdo"]]()


def hair_front(c, state):
    fill, shine = hair_colours(c, state)
    return {"short": lambda: boy_front(fill, shine, state), "pigtails": lambda: girl_front(c, fill, shine, state),
            "tuft": lambda: cat_front(fill, state), "curl": lambda: dog_front(fill, state)}[c["hairdo"]]()


def hair_shine(rx, ry, colour):
    """The glossy streak on the crown, on the side the light comes from (upper right)."""
    return stroke(arc(0, 170, rx, ry, 278, 318, 3), colour, 9) + stroke(arc(0, 170, rx, ry, 326, 336, 2), colour, 9)


def boy_back(fill, state):
    if state == "messy":
        pts = tufts(0, 168, 158, 150, 165, 375, 8, 24, jitter=[1, 0.7, 1.2, 0.9]) + [(120, 214), (-120, 214)]
    elif state == "tidy":
        pts = [(-146, 204)] + [p[:2] for p in scallops(0, 168, 164, 154, 165, 375, 4, 0)] + [(146, 204)]
    else:
        pts = [p[:2] for p in scallops(0, 170, 160, 148, 170, 370, 4, 0)] + [(162, 238, 0.1), (132, 214), (-132, 214), (-162, 238, 0.1)]
    return filled(blob(pts), fill)


def boy_front(fill, shine, state):
    if state == "messy":
        top = tufts(0, 168, 160, 150, 186, 354, 7, 26, jitter=[1, 1.3, 0.8, 1.1])
        fringe = tufts(0, 192, 140, 92, 350, 192, 6, -24, sharp=0.1)
        els = filled(blob(top + [(156, 176)] + fringe + [(-156, 180)]), fill)
        els += filled(tapered([(6, 28), (18, -8), (40, -20)], 22, 6), fill)
    elif state == "tidy":
        top = [p[:2] for p in scallops(0, 168, 162, 152, 186, 354, 4, 0)]
        fringe = [(158, 172), (146, 130), (118, 104), (76, 96), (30, 100), (-12, 114), (-40, 130, 0.1), (-48, 104),
                  (-78, 116, 0.1), (-90, 94), (-122, 104), (-146, 140), (-158, 178)]
        els = filled(blob(top + fringe), fill)
        els += stroke(blob([(-90, 94), (-72, 60), (-62, 36)], closed=False), shade(fill, 0.35), SW_FINE)
    else:
        top = [p[:2] for p in scallops(0, 170, 158, 146, 186, 354, 4, 0)]
        fringe = tufts(0, 188, 142, 84, 350, 192, 6, -26, sharp=0.1)
        els = filled(blob(top + [(158, 178)] + fringe + [(-158, 182)]), fill)
        els += drip(-34, 150, 6) + drip(60, 146, 5)
    els += hair_shine(120, 112, shine)
    return els


def girl_back(c, fill, state):
    els = []
    if state == "wet":
        body_pts = [p[:2] for p in scallops(0, 170, 164, 150, 180, 360, 4, 0)] + [
            (170, 270), (160, 370, 0.1), (120, 336), (80, 372, 0.1), (40, 330), (-40, 330), (-80, 372, 0.1),
            (-120, 336), (-160, 370, 0.1), (-170, 270)]
        els += filled(blob(body_pts), fill)
        for s in (-1, 1):
            els += filled(tapered([(side(168, s), 150), (side(200, s), 240), (side(196, s), 350)], 48, 8), fill)
            els += drip(side(196, s), 372, 7)
        return els
    frizz = state == "messy"
    edge = tufts(0, 168, 168, 158, 180, 360, 8, 18, jitter=[1, 0.6, 1.3]) if frizz else \
        [p[:2] for p in scallops(0, 168, 168, 158, 180, 360, 4, 0)]
    bottom = [(172, 260), (158, 322), (96, 344), (-96, 344), (-158, 322), (-172, 260)]
    els += filled(blob(edge + bottom), fill)
    for s in (-1, 1):
        if frizz:
            tail_pts = [(side(x, s), y, k) for x, y, k in [(170, 128, 1), (228, 140, 0.1), (236, 190, 1), (262, 232, 0.1),
                                                          (236, 262, 1), (246, 318, 0.1), (206, 292, 1), (196, 330, 0.1),
                                                          (182, 262, 1), (172, 200, 1)]]
        else:
            tail_pts = [(side(x, s), y) for x, y in [(166, 124), (218, 148), (244, 226), (232, 300), (210, 318), (196, 262), (174, 200)]]
        els += filled(blob(tail_pts), fill)
        els += stroke(blob([(side(196, s), 180), (side(214, s), 240), (side(214, s), 290)], closed=False), shade(fill, 0.3), SW_FINE)
        els += filled(circle(side(172, s), 134, 17), c["ties"])
        els += flat(circle(side(167, s), 128, 5), WHITE, opacity=0.8)
    return els


def girl_front(c, fill, shine, state):
    if state == "messy":
        top = tufts(0, 168, 164, 154, 184, 356, 7, 18, jitter=[1, 0.7, 1.2])
        side_lock = [(162, 176), (168, 226, 0.1), (150, 214), (150, 266, 0.1), (128, 226), (120, 150)]
        bangs = tufts(0, 186, 124, 84, 340, 200, 5, -20, sharp=0.1)
    elif state == "tidy":
        top = [p[:2] for p in scallops(0, 168, 164, 154, 184, 356, 4, 0)]
        side_lock = [(162, 176), (160, 240), (140, 272, 0.3), (126, 216), (120, 150)]
        bangs = scallops(0, 186, 124, 84, 340, 200, 5, -14)
    else:
        top = [p[:2] for p in scallops(0, 170, 160, 148, 184, 356, 4, 0)]
        side_lock = [(160, 178), (156, 262), (146, 292, 0.05), (130, 236), (122, 150)]
        bangs = tufts(0, 186, 126, 80, 340, 200, 5, -36, sharp=0.05)
    left_lock = [(-p[0],) + tuple(p[1:]) for p in reversed(side_lock)]
    els = filled(blob(top + side_lock + bangs + left_lock), fill)
    els += hair_shine(124, 114, shine)
    if state == "tidy":
        els += flower(-110, 72, c["ties"])
    if state == "wet":
        els += drip(-144, 306, 6) + drip(40, 146, 5)
    return els


def flower(x, y, colour):
    els = []
    for i in range(5):
        a = math.radians(i * 72 - 90)
        els += filled(circle(x + 11 * math.cos(a), y + 11 * math.sin(a), 9), colour, SW_FINE)
    return els + filled(circle(x, y, 7), "#FFE08A", SW_FINE)


def fur_tuft(pts, fill):
    """A tuft growing out of the head: filled whole, outlined only where it leaves the head."""
    return flat(blob(pts), fill) + stroke(blob(pts[1:-1], closed=False))


def cat_front(fill, state):
    if state == "messy":
        pts = [(-34, 60), (-30, 34), (-34, 2, 0.1), (-14, 24), (-4, -16, 0.1), (10, 20), (28, -6, 0.1), (30, 34), (34, 60)]
    elif state == "tidy":
        pts = [(-24, 52), (-22, 34), (-6, 20), (4, 10, 0.6), (16, 16), (10, 30), (22, 40), (24, 52)]
    else:
        pts = [(-26, 52), (-24, 40), (-10, 38), (-12, 76, 0.05), (0, 48), (10, 70, 0.05), (14, 40), (26, 42), (26, 52)]
    els = fur_tuft(pts, fill)
    if state == "wet":
        els += drip(-30, 92, 5)
    return els


def cat_back(fill, state):
    els = []
    for s in (-1, 1):
        if state == "messy":
            pts = [(150, 170), (196, 172, 0.1), (178, 200), (214, 214, 0.1), (180, 236), (204, 266, 0.1), (160, 262), (140, 280)]
        elif state == "tidy":
            pts = [(150, 176), (180, 188), (190, 212), (176, 222), (184, 244), (162, 262), (140, 276)]
        else:
            pts = [(152, 180), (172, 220), (176, 292, 0.05), (160, 260), (150, 296, 0.05), (140, 262)]
        els += filled(blob([(side(x, s), y) + tuple(r) for x, y, *r in pts]), fill)
        if state == "wet":
            els += drip(side(176, s), 314, 6)
    return els


def dog_front(fill, state):
    if state == "messy":
        pts = [(-48, 54), (-50, 30), (-62, 6, 0.1), (-30, 16), (-24, -14, 0.1), (0, 10), (20, -16, 0.1), (30, 14), (62, 4, 0.1), (50, 30), (48, 54)]
    elif state == "tidy":
        pts = [(-40, 50), (-42, 30), (-22, 12), (0, 8), (18, -4, 0.6), (36, 6), (26, 20), (40, 32), (40, 50)]
    else:
        pts = [(-44, 48), (-44, 38), (-26, 34), (-30, 82, 0.05), (-10, 50), (4, 88, 0.05), (14, 50), (32, 78, 0.05), (34, 40), (44, 40), (44, 48)]
    els = fur_tuft(pts, fill)
    if state == "tidy":
        els += stroke(blob([(-18, 34), (0, 26), (16, 30)], closed=False), shade(fill, 0.35), SW_FINE)
    if state == "wet":
        els += drip(10, 116, 5)
    return els


def dog_back(fill, state):
    if state == "messy":
        pts = tufts(0, 168, 160, 150, 200, 340, 6, 22, jitter=[1, 0.7, 1.2]) + [(0, 120)]
    elif state == "tidy":
        pts = scallops(0, 168, 160, 150, 200, 340, 5, 12) + [(0, 120)]
    else:
        pts = [p[:2] for p in scallops(0, 172, 158, 146, 200, 340, 3, 0)] + [(0, 120)]
    els = filled(blob(pts), fill)
    if state == "wet":
        els += drip(-150, 118, 5) + drip(148, 112, 5)
    return els


def hair_pivot():
    return JOINTS["head"]


# ---- dirt and water ---------------------------------------------------------------------------

def smudge(x, y, pts, specks):
    els = flat(blob([(x + px, y + py) for px, py in pts]), DIRT, opacity=0.72)
    els += flat(blob([(x + px * 0.55, y + py * 0.55 - 2) for px, py in pts]), shade(DIRT, 0.2), opacity=0.5)
    for sx, sy, r in specks:
        els += flat(circle(x + sx, y + sy, r), DIRT, opacity=0.8)
    return els


DIRT_FACE = [
    ((-98, 266), [(-30, -6), (-8, -20), (22, -14), (32, 6), (10, 18), (-22, 14)], [(36, -14, 4), (-34, 14, 3)]),
    ((100, 268), [(-22, -12), (14, -20), (30, 0), (18, 18), (-16, 16), (-30, 2)], [(-32, -14, 3.5), (30, 20, 3)]),
    ((40, 288), [(-18, -4), (-2, -10), (18, -6), (20, 4), (0, 9), (-16, 6)], [(26, -8, 3), (-22, 8, 2.5)]),
]


def dirt_face(i):
    (x, y), pts, specks = DIRT_FACE[i]
    return smudge(x, y, pts, specks)


def dirt_foot(s):
    return smudge(side(50, s), 554, [(-30, -8), (-8, -16), (22, -12), (34, 4), (12, 14), (-24, 12)], [(36, -14, 4), (-36, 8, 3)])


def dirt_hand(s):
    wr, ang = hand_frame(s)
    x = wr[0] + side(6, s)
    return smudge(x, wr[1] + 28, [(-16, -10), (6, -16), (18, 0), (8, 14), (-12, 12)], [(20, 14, 3), (-18, -14, 2.5)])


WET_DROPS = [("head", (-126, 96), 8), ("head", (118, 124), 7), ("body", (-40, 352), 7)]


def wet_drop(i):
    _, (x, y), r = WET_DROPS[i]
    return drip(x, y, r)


# ---- clothes ----------------------------------------------------------------------------------

ROMPER_HALF = [(0, 298), (28, 286), (56, 288), (72, 310), (78, 350), (84, 400), (88, 440), (90, 470),
               (58, 478), (20, 472), (8, 462), (0, 452, 0.2)]
SHORTS_HALF = [(0, 398), (82, 398), (86, 430), (92, 472), (56, 480), (14, 474), (0, 446, 0.2)]


def motif(kind, x, y, colour):
    if kind == "star":
        pts = []
        for i in range(10):
            r = 11 if i % 2 == 0 else 5
            a = math.radians(i * 36 - 90)
            pts.append((x + r * math.cos(a), y + r * math.sin(a), 0.4))
        return flat(blob(pts), colour)
    if kind == "dot":
        return flat(circle(x, y, 8), colour)
    if kind == "fish":
        return flat(ellipse(x, y, 10, 6.5), colour) + flat(poly([(x + 7, y), (x + 17, y - 7), (x + 17, y + 7)]), colour)
    return flat(circle(x, y + 3, 7), colour) + sum((flat(circle(x + dx, y + dy, 3.2), colour)
                                                   for dx, dy in [(-8, -6), (0, -10), (8, -6)]), [])


def top_n_bottom(c):
    shape = sym(ROMPER_HALF)
    els = flat(shape, c["outfit"])
    for i, (x, y) in enumerate([(-44, 330), (40, 350), (-10, 384), (-56, 420), (50, 430), (12, 456), (-30, 462), (64, 462)]):
        els += [El(e.path, e.fill, None, 0, clip=shape) for e in motif(c["motif"], x, y, c["pattern"])]
    els += [El(blob([(-30, 290), (0, 302), (30, 290)], closed=False), "none", light(c["outfit"], 0.5), 10, clip=shape)]
    for y in (322, 352):
        els += filled(circle(0, y, 6), light(c["outfit"], 0.6), SW_FINE)
    els += stroke(blob([(-22, 471), (-6, 462)], closed=False), shade(c["outfit"], 0.3), SW_FINE)
    els += stroke(shape)
    return els


def bottom(c):
    shape = sym(SHORTS_HALF)
    els = flat(shape, c["shorts"])
    els += flat(rrect(-100, 392, 100, 414, 2), shade(c["shorts"], 0.12), clip=shape)
    els += stroke(blob([(-58, 430), (-48, 446), (-30, 448)], closed=False), shade(c["shorts"], 0.35), SW_FINE)
    els += stroke(blob([(58, 430), (48, 446), (30, 448)], closed=False), shade(c["shorts"], 0.35), SW_FINE)
    els += stroke(shape)
    return els


def socks(c, s):
    ax = side(JOINTS["ankle"][0], s)
    shapes = [foot_shape(s, 3), rrect(ax - 26, 496, ax + 26, 548, 8)]
    els = union(shapes, WHITE)
    els += flat(rrect(ax - 40, 490, ax + 40, 512, 0), c["socks"], clip=shapes[1])
    els += flat(ellipse(side(50 + 22, s), 554, 16, 16), c["socks"], clip=shapes[0])
    return els


def boots(c, s):
    ax = side(JOINTS["ankle"][0], s)
    shapes = [ellipse(side(52, s), 551, 46, 27), rrect(ax - 32, 476, ax + 32, 552, 12)]
    fill = c["boots"]
    els = union(shapes, fill)
    els += flat(rrect(ax - 60, 566, ax + 60, 590, 0), shade(fill, 0.3), clip=shapes[0])
    els += flat(rrect(ax - 40, 470, ax + 40, 492, 0), light(fill, 0.35), clip=shapes[1])
    els += stroke(blob([(ax - 36, 492), (ax + 36, 492)], closed=False), sw=SW_FINE)
    els += stroke(blob([(ax - side(18, s), 502), (ax - side(18, s), 530)], closed=False), light(fill, 0.6), 6)
    return els


# ---- the rig ----------------------------------------------------------------------------------

HAIR_STATES = ("messy", "tidy", "wet")
BROW_STATES = ("neutral", "angry", "surprised")
MOUTH_STATES = ("neutral", "smile", "laugh", "wow", "angry", "shut", "blow", "tongue_out", "brush")


def build(c):
    """Every part of one character, in draw order (back to front)."""
    kid = c["kind"] == "kid"
    J = JOINTS
    f = FACE[c["kind"]]
    LR = (("L", -1), ("R", 1))
    pt = lambda key, s: (side(J[key][0], s), J[key][1])
    parts = []
    if not kid:
        parts.append(Part("tail", "body", (40, 428), tail(c), note="tail base"))
    for st in HAIR_STATES:
        parts.append(Part("hair_back_" + st, "head", hair_pivot(), hair_back(c, st), "hair_back", "head centre"))
    if not kid:
        for n, s in LR:
            parts.append(Part("ear_" + n, "head", ear_pivot(c, s), ear(c, s), note="ear base"))
    for n, s in LR:
        parts.append(Part("leg_" + n, "body", pt("hip", s), leg(c, s), note="hip"))
    for n, s in LR:
        parts.append(Part("foot_" + n, "leg_" + n, pt("ankle", s), foot(c, s), note="ankle"))
    for n, s in LR:
        parts.append(Part("dirt_foot_" + n, "foot_" + n, (side(50, s), 554), dirt_foot(s), note="centre"))
    for n, s in LR:
        parts.append(Part("socks_" + n, "foot_" + n, pt("ankle", s), socks(c, s), note="ankle"))
    for n, s in LR:
        parts.append(Part("boots_" + n, "foot_" + n, pt("ankle", s), boots(c, s), note="ankle"))
    parts.append(Part("body", None, J["hips"], body(c), note="hips (root)"))
    parts.append(Part("bottom", "body", J["hips"], bottom(c), note="hips"))
    parts.append(Part("topNBottom", "body", J["hips"], top_n_bottom(c), note="hips"))
    parts.append(Part("wet_drop_3", WET_DROPS[2][0], WET_DROPS[2][1], wet_drop(2), note="centre"))
    for n, s in LR:
        parts.append(Part("arm_" + n, "body", pt("shoulder", s), arm(c, s), note="shoulder"))
    for n, s in LR:
        parts.append(Part("hand_" + n, "arm_" + n, pt("wrist", s), hand(c, s), note="wrist"))
    for n, s in LR:
        wr, _ = hand_frame(s)
        parts.append(Part("dirt_hand_" + n, "hand_" + n, (wr[0] + side(6, s), wr[1] + 28), dirt_hand(s), note="centre"))
    parts.append(Part("head", "body", J["neck"], head(c), note="neck"))
    if not kid:
        parts.append(Part("muzzle", "head", f["nose"], muzzle(c), note="under the nose"))
    parts.append(Part("cheeks", "head", (0, f["cheek"][1]), cheeks(c), note="between the cheeks"))
    parts.append(Part("cheeks_puffed", "head", (0, f["cheek"][1]), cheeks_puffed(c), note="between the cheeks"))
    for i in range(3):
        parts.append(Part("dirt_face_%d" % (i + 1), "head", DIRT_FACE[i][0], dirt_face(i), note="centre"))
    for n, s in LR:
        parts.append(Part("eye_white_" + n, "head", eye_place(c, s), eye_white(c, s), "eye_" + n, "eye centre"))
    for n, s in LR:
        parts.append(Part("pupil_" + n, "eye_white_" + n, (eye_place(c, s)[0], eye_place(c, s)[1] + 3),
                          pupil(c, s), note="disc centre"))
    for kind, fn in (("closed", eye_closed), ("shut", eye_shut), ("squint", eye_squint)):
        for n, s in LR:
            parts.append(Part("eye_%s_%s" % (kind, n), "head", eye_place(c, s), fn(c, s), "eye_" + n, "eye centre"))
    for st in MOUTH_STATES:
        parts.append(Part("mouth_" + st, "head", f["mouth"], mouth(c, st), "mouth", "mouth centre"))
    parts.append(Part("teeth", "head", f["mouth"], teeth(c), "mouth", "mouth centre"))
    parts.append(Part("nose", "head", f["nose"], nose(c), note="nose centre"))
    for st in HAIR_STATES:
        parts.append(Part("hair_front_" + st, "head", hair_pivot(), hair_front(c, st), "hair_front", "head centre"))
    for st in BROW_STATES:
        parts.append(Part("brows_" + st, "head", brows_pivot(c), brows(c, st), "brows", "between the brows"))
    for i in (0, 1):
        parts.append(Part("wet_drop_%d" % (i + 1), WET_DROPS[i][0], WET_DROPS[i][1], wet_drop(i), note="centre"))
    return parts


# ---- writing ----------------------------------------------------------------------------------

def box_of(parts):
    boxes = {}
    for p in parts:
        b = bounds_of(p.els)
        g = boxes.get(p.group)
        boxes[p.group] = b if g is None else (min(g[0], b[0]), min(g[1], b[1]), max(g[2], b[2]), max(g[3], b[3]))
    out = {}
    for g, (x0, y0, x1, y1) in boxes.items():
        ox, oy = math.floor(x0) - 1, math.floor(y0) - 1
        out[g] = (ox, oy, math.ceil(x1) + 1 - ox, math.ceil(y1) + 1 - oy)
    return out


def svg_text(prefix, els, box):
    ox, oy, w, h = box
    defs, body_lines = [], []
    for i, e in enumerate(els):
        attrs = ['d="%s"' % e.path.d(ox, oy), 'fill="%s"' % e.fill]
        if e.stroke:
            attrs += ['stroke="%s"' % e.stroke, 'stroke-width="%s"' % e.sw,
                      'stroke-linecap="round"', 'stroke-linejoin="round"']
        if e.opacity is not None:
            attrs.append('opacity="%s"' % e.opacity)
        if e.clip is not None:
            cid = "%s-c%d" % (prefix, i)
            defs.append('<clipPath id="%s"><path d="%s"/></clipPath>' % (cid, e.clip.d(ox, oy)))
            attrs.append('clip-path="url(#%s)"' % cid)
        body_lines.append("<path %s/>" % " ".join(attrs))
    head = '<svg xmlns="http://www.w3.org/2000/svg" width="%d" height="%d" viewBox="0 0 %d %d">' % (w, h, w, h)
    return "\n".join([head] + (["<defs>" + "".join(defs) + "</defs>"] if defs else []) + body_lines + ["</svg>"]) + "\n"


def write_character(name, c):
    parts = build(c)
    boxes = box_of(parts)
    folder = os.path.join(ROOT, name)
    os.makedirs(folder, exist_ok=True)
    for old in os.listdir(folder):
        if old.endswith(".svg"):
            os.remove(os.path.join(folder, old))
    by_name = {p.name: p for p in parts}
    rig = {}
    for order, p in enumerate(parts):
        box = boxes[p.group]
        with open(os.path.join(folder, p.name + ".svg"), "w") as fh:
            fh.write(svg_text("%s-%s" % (name, p.name), p.els, box))
        entry = {"file": "%s/%s.svg" % (name, p.name), "order": order, "size": [box[2], box[3]],
                 "pivot": [round(p.pivot[0] - box[0], 1), round(p.pivot[1] - box[1], 1)],
                 "parent": p.parent, "pivotIs": p.note,
                 "world": [round((p.pivot[0]) / PX_PER_UNIT, 4), round((GROUND_Y - p.pivot[1]) / PX_PER_UNIT, 4)]}
        if p.parent:
            pb = boxes[by_name[p.parent].group]
            entry["attach"] = [round(p.pivot[0] - pb[0], 1), round(p.pivot[1] - pb[1], 1)]
        rig[p.name] = entry
    return parts, rig


def main():
    all_rigs = {}
    for name, c in CHARACTERS.items():
        _, rig = write_character(name, c)
        all_rigs[name] = rig
    doc = {"pixelsPerUnit": PX_PER_UNIT, "groundY": GROUND_Y,
           "note": "pivot: in the part's own art px; attach: the pivot's place on the parent, in the parent's "
                   "art px; world: the pivot in world units from the point between the feet on the ground (y up); "
                   "order: draw order, back to front.",
           "characters": all_rigs}
    with open(os.path.join(ROOT, "rig.json"), "w") as fh:
        json.dump(doc, fh, indent=1)
    write_rig_md(all_rigs)


def write_rig_md(rigs):
    from rig_doc import rig_markdown
    with open(os.path.join(ROOT, "RIG.md"), "w") as fh:
        fh.write(rig_markdown(rigs, PX_PER_UNIT, GROUND_Y))


if __name__ == "__main__":
    main()
