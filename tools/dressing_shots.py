#!/usr/bin/env python3
"""Plays the dressing room with the mouse under Xvfb and saves screenshots along the way: the wet start, the
dry character with the wardrobe open, then the character in each outfit the rail offers near its top.

Usage: tools/dressing_shots.py [--character N] [--out DIR]
Needs what tools/shots_common.py needs (Xvfb, xdotool, ImageMagick) and a built src/App. It opens
"DressScene" directly.
"""
import argparse
import os
import random
import sys
import time

sys.path.insert(0, os.path.dirname(os.path.abspath(__file__)))
from shots_common import ROOT, running_game, shot  # noqa: E402

DISPLAY = f":{random.randint(200, 599)}"
# World positions (the scene's layout: soles at (0, -9.3), the character 1.4 times its rig).
TOWEL, CHEST = (-5.8, -6.3), (0.0, -4.4)
TOWEL_RUB = (-0.8, 0.25)  # the towel's rubbing edge from its middle
DRYER, NOZZLE, HEAD = (5.8, -8.1), (-1.5, 0.75), (0.0, 0.5)
DOORS = (-4.0, 6.7)
CENTRE = (0.0, -4.4)
CARRY = 1.5  # a garment rides this far above the finger
LEFT, RIGHT = -5.5, -2.5  # the rail's two columns
RAIL_VIEW = (-4.0, 7.1)


def take_to_character(mouse, x, y):
    """Rests on a hanging garment until the wardrobe hands it over, carries it onto the character, lets go."""
    mouse.press(x, y)
    time.sleep(1.2)
    mouse.glide(CENTRE[0], CENTRE[1] - CARRY, 0.8)
    time.sleep(0.2)
    mouse.release()
    time.sleep(1.5)


def scroll(mouse, dy):
    mouse.press(RAIL_VIEW[0], RAIL_VIEW[1] - dy / 2)
    mouse.glide(RAIL_VIEW[0], RAIL_VIEW[1] + dy / 2, 0.5)
    mouse.release()
    time.sleep(2.5)


def main():
    ap = argparse.ArgumentParser()
    ap.add_argument("--character", type=int, default=1)
    ap.add_argument("--out", default=os.path.join(ROOT, "out", "dressing_shots"))
    args = ap.parse_args()
    os.makedirs(args.out, exist_ok=True)
    c = args.character
    with running_game(DISPLAY, "DressScene", c) as (win, mouse):
        shot(win, os.path.join(args.out, f"{c}_1_wet.png"))
        mouse.press(*TOWEL)
        mouse.rub(CHEST[0] - TOWEL_RUB[0], CHEST[1] - TOWEL_RUB[1], 5)
        mouse.release()
        mouse.press(*DRYER)
        mouse.wiggle(HEAD[0] - NOZZLE[0], HEAD[1] - NOZZLE[1], 9, 0.2, 1.0, 0.13, 0.8)
        mouse.release()
        time.sleep(3)
        shot(win, os.path.join(args.out, f"{c}_2_dry.png"))
        mouse.click(*DOORS)
        time.sleep(3)
        shot(win, os.path.join(args.out, f"{c}_3_open.png"))
        take_to_character(mouse, LEFT, 4.2)   # the coral T-shirt
        take_to_character(mouse, RIGHT, 4.2)  # the sky shorts
        shot(win, os.path.join(args.out, f"{c}_4_tshirt_shorts.png"))
        take_to_character(mouse, LEFT, 7.9)   # the mint pyjama
        shot(win, os.path.join(args.out, f"{c}_5_pyjama.png"))
        scroll(mouse, 3.6)
        take_to_character(mouse, RIGHT, 4.2)  # the pink dress
        shot(win, os.path.join(args.out, f"{c}_6_dress.png"))


if __name__ == "__main__":
    main()
