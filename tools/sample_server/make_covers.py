#!/usr/bin/env python3
"""Renders the sample server's cover pictures from the game's own card art.

Each cover is a pastel panel with one or more scene cards and a made-up app title. Run it after
changing the card art or the titles; it needs rsvg-convert and writes the PNGs beside this file.

    python3 tools/sample_server/make_covers.py
"""
import re
import subprocess
from pathlib import Path

HERE = Path(__file__).resolve().parent
UI = HERE.parent.parent / "assets" / "art" / "ui"
INK = "#4a2c3a"

# (file, title lines, panel colour, cards); header.png is the page's big cover, the rest are small.
COVERS = [
    ("header.png", ["Splash", "Parade"], "#bfe6f7", ["card_scene_bath", "card_scene_sink", "card_scene_washing"]),
    ("sinkaroo.png", ["Sinkaroo"], "#c9efdf", ["card_scene_sink"]),
    ("pottle.png", ["Pottle", "Time"], "#e3d7f5", ["card_scene_toilet"]),
    ("spinnabelle.png", ["Spinna-", "belle"], "#fbe7a6", ["card_scene_washing"]),
    ("ironbloom.png", ["Iron-", "bloom"], "#fbd3bd", ["card_scene_ironing"]),
    ("wobble.png", ["Wardrobe", "Wobble"], "#f9d0dc", ["card_scene_dressing"]),
    ("tubtopia.png", ["Tubtopia", "Boats"], "#bfe6f7", ["card_bathmode_play"]),
    ("scrubble.png", ["Scrubble-", "berry"], "#c9efdf", ["card_bathmode_wash"]),
]
SIZES = {"header.png": (900, 400)}
SMALL = (460, 240)
CARD = (402, 512)


def inner_svg(name, x, y, height):
    """The card's SVG as a nested element placed at (x, y) with the given height."""
    text = (UI / (name + ".svg")).read_text()
    width = height * CARD[0] / CARD[1]
    return re.sub(r"<svg\b", f'<svg x="{x:.1f}" y="{y:.1f}" width="{width:.1f}" height="{height:.1f}"',
                  re.sub(r'\s(width|height)="[^"]*"', "", text, count=2), count=1), width


def cover_svg(title, colour, cards, size):
    w, h = size
    card_h = h - 56
    parts, x = [], 28.0
    for i, card in enumerate(cards):
        svg, cw = inner_svg(card, x, 24 + (i % 2) * 8, card_h)
        parts.append(svg)
        x += cw * (0.5 if len(cards) > 1 else 1.0)
    x += 26 if len(cards) == 1 else cw * 0.5 + 30
    font = 46 if w < 600 else 76
    lines = "".join(f'<tspan x="{x:.0f}" dy="{0 if i == 0 else font * 1.1:.0f}">{line}</tspan>'
                    for i, line in enumerate(title))
    top = h / 2 - (len(title) - 1) * font * 0.55 + font * 0.35
    return (f'<svg xmlns="http://www.w3.org/2000/svg" xmlns:xlink="http://www.w3.org/1999/xlink" '
            f'width="{w}" height="{h}" viewBox="0 0 {w} {h}">'
            f'<rect x="4" y="12" width="{w - 8}" height="{h - 16}" rx="34" fill="{INK}" opacity="0.25"/>'
            f'<rect x="4" y="4" width="{w - 8}" height="{h - 16}" rx="34" fill="{colour}" stroke="{INK}" stroke-width="6"/>'
            + "".join(parts) +
            f'<text y="{top:.0f}" font-family="Noto Sans" font-weight="bold" font-size="{font}" fill="{INK}">{lines}</text>'
            "</svg>")


def render(svg, target):
    subprocess.run(["rsvg-convert", "-f", "png", "-o", str(target)], input=svg.encode(), check=True)


def main():
    for name, title, colour, cards in COVERS:
        render(cover_svg(title, colour, cards, SIZES.get(name, SMALL)), HERE / name)
    # The more-apps button picture the list names.
    subprocess.run(["rsvg-convert", "-w", "188", "-o", str(HERE / "minibaner.png"), str(UI / "button_more_apps.svg")], check=True)


if __name__ == "__main__":
    main()
