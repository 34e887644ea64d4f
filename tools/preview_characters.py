#!/usr/bin/env python3
"""Assembles the characters from their parts by rig.json and renders them with rsvg-convert:
one PNG per character (out/art_preview/<name>.png) and a contact sheet of expressions
(assets/art/characters/preview.png). Needs librsvg2-bin (rsvg-convert) and imagemagick.

Run: python3 tools/preview_characters.py [scale]"""
import json
import os
import re
import subprocess
import sys

HERE = os.path.dirname(os.path.abspath(__file__))
ART = os.path.join(HERE, "..", "assets", "art", "characters")
OUT = os.path.join(HERE, "..", "out", "art_preview")
BACKDROP = "#FFF6EA"

BASE = ["hair_back_tidy", "ear_L", "ear_R", "tail", "leg_L", "leg_R", "foot_L", "foot_R", "body",
        "arm_L", "arm_R", "hand_L", "hand_R", "head", "muzzle", "cheeks", "nose", "hair_front_tidy"]
OPEN_EYES = ["eye_white_L", "eye_white_R", "pupil_L", "pupil_R"]


def eyes(kind):
    return OPEN_EYES if kind == "open" else ["eye_%s_L" % kind, "eye_%s_R" % kind]


def hair(state):
    return {"hair_back_tidy": "hair_back_" + state, "hair_front_tidy": "hair_front_" + state}


# (label, extra parts, part swaps, rotations in degrees)
POSES = [
    ("smile", eyes("open") + ["brows_neutral", "mouth_smile"], {}, {}),
    ("laugh", eyes("closed") + ["brows_neutral", "mouth_laugh", "topNBottom", "socks_L", "socks_R"],
     hair("messy"), {"arm_L": 150, "arm_R": -150, "head": -6}),
    ("wow", eyes("open") + ["brows_surprised", "mouth_wow", "bottom", "boots_L", "boots_R"], {}, {"arm_L": 30, "arm_R": -30}),
    ("angry", eyes("open") + ["brows_angry", "mouth_angry"], hair("messy"), {"head": 4}),
    ("shut", eyes("shut") + ["brows_angry", "mouth_shut"], hair("wet"),
     {"arm_L": -20, "arm_R": 20}),
    ("blow", eyes("shut") + ["brows_neutral", "mouth_blow", "cheeks_puffed"], {}, {}),
    ("brush", eyes("squint") + ["brows_neutral", "mouth_brush"], {}, {"arm_R": -140, "hand_R": -20}),
    ("tongue", eyes("closed") + ["brows_neutral", "mouth_tongue_out"], {}, {"head": 8}),
    ("wet", eyes("open") + ["brows_surprised", "mouth_neutral", "wet_drop_1", "wet_drop_2", "wet_drop_3"],
     hair("wet"), {}),
    ("dirty", eyes("open") + ["brows_neutral", "mouth_shut", "dirt_face_1", "dirt_face_2", "dirt_face_3",
                              "dirt_foot_L", "dirt_foot_R", "dirt_hand_L", "dirt_hand_R"], hair("messy"), {}),
]


def inner(path):
    text = open(path).read()
    return re.sub(r"^<svg[^>]*>\n?", "", text).replace("</svg>", "")


def chain(rig, name, rot, root_xy):
    p = rig[name]
    own = "rotate(%s %s %s) translate(%s %s)" % (rot.get(name, 0), 0, 0, -p["pivot"][0], -p["pivot"][1])
    if p["parent"] is None:
        return "translate(%s %s) %s" % (root_xy[0], root_xy[1], own)
    return chain(rig, p["parent"], rot, root_xy) + " translate(%s %s) %s" % (p["attach"][0], p["attach"][1], own)


def compose(rig, visible, rot, root_xy):
    names = sorted((n for n in visible if n in rig), key=lambda n: rig[n]["order"])
    return "\n".join('<g transform="%s">%s</g>' % (chain(rig, n, rot, root_xy), inner(os.path.join(ART, rig[n]["file"])))
                     for n in names)


def pose_parts(extra, swaps):
    return [swaps.get(n, n) for n in BASE] + extra


def render(svg, png, width):
    src = png[:-4] + ".svg"
    with open(src, "w") as fh:
        fh.write(svg)
    subprocess.run(["rsvg-convert", "-w", str(width), "-o", png, src], check=True)


def main():
    scale = float(sys.argv[1]) if len(sys.argv) > 1 else 0.42
    os.makedirs(OUT, exist_ok=True)
    doc = json.load(open(os.path.join(ART, "rig.json")))
    chars = doc["characters"]
    cell_w, cell_h = 600, 660
    root = (cell_w / 2, 60 + 425)  # the body pivot (hips) sits 425 px below the top of the head
    rows = []
    for r, (name, rig) in enumerate(chars.items()):
        cells = []
        for i, (label, extra, swaps, rot) in enumerate(POSES):
            body = compose(rig, pose_parts(extra, swaps), rot, root)
            cells.append('<g transform="translate(%d 0)">%s<text x="%d" y="40" font-family="sans-serif" '
                         'font-size="34" fill="#4A2C3A" text-anchor="middle">%s</text></g>'
                         % (i * cell_w, body, cell_w / 2, label))
        w, h = cell_w * len(POSES), cell_h
        row = '<svg xmlns="http://www.w3.org/2000/svg" width="%d" height="%d"><rect width="100%%" height="100%%" ' \
              'fill="%s"/>%s</svg>' % (w, h, BACKDROP, "".join(cells))
        render(row, os.path.join(OUT, name + ".png"), int(w * 0.5))
        rows.append(row.replace('<svg xmlns="http://www.w3.org/2000/svg" width="%d" height="%d">' % (w, h),
                                '<g transform="translate(0 %d)">' % (r * cell_h)).replace("</svg>", "</g>"))
    w, h = cell_w * len(POSES), cell_h * len(chars)
    sheet = '<svg xmlns="http://www.w3.org/2000/svg" width="%d" height="%d">%s</svg>' % (w, h, "".join(rows))
    big = os.path.join(OUT, "sheet.png")
    render(sheet, big, int(w * scale))
    final = os.path.join(ART, "preview.png")
    subprocess.run(["/usr/bin/convert", big, "-colors", "255", "PNG8:" + final], check=True)
    print(final, os.path.getsize(final), "bytes")


if __name__ == "__main__":
    main()
