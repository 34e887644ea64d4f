#!/usr/bin/env python3
"""Plays the dressing room to its end with the mouse under Xvfb and saves screenshots along the way: the wet
start, the dry character with the wardrobe open, dressed in a T-shirt, shorts and boots, combed and perfumed,
the end, then the character in the other outfits the rail offers near its top. At the end it presses the
pulsing exit button and saves the scene selection that comes back.

Usage: tools/dressing_shots.py [--character N] [--out DIR] [--menu]
Needs what tools/shots_common.py needs (Xvfb, xdotool, ImageMagick) and a built src/App. It opens
"DressScene" directly; --menu starts at the menu and picks the character and the dressing card instead.
"""
import argparse
import os
import random
import sys
import time

sys.path.insert(0, os.path.dirname(os.path.abspath(__file__)))
from shots_common import EXIT_BUTTON, ROOT, ended, running_game, shot, through_menu  # noqa: E402

DISPLAY = f":{random.randint(200, 599)}"
# World positions (the scene's layout: soles at (0, -9.3), the character 1.4 times its rig).
TOWEL, CHEST = (-5.8, -6.3), (0.0, -4.4)
TOWEL_RUB = (-0.8, 0.25)  # the towel's rubbing edge from its middle
DRYER, NOZZLE, HEAD = (5.8, -7.95), (-1.5, 0.75), (0.0, 0.5)
DOORS = (-4.0, 6.7)
CENTRE = (0.0, -4.4)
CARRY = 1.5  # a garment rides this far above the finger
LEFT, RIGHT = -5.5, -2.5  # the rail's two columns
RAIL_VIEW = (-4.0, 7.1)
COMB, COMB_TEETH, HAIR = (5.7, 2.5), (0.4, -0.5), (0.0, 2.2)
PERFUME, PERFUME_NOZZLE, FACE = (-6.2, -1.7), (0.75, 1.4), (0.0, -0.7)
DRESSING_CARD = (5.1, 0.7)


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
    ap.add_argument("--menu", action="store_true", help="start at the menu and pick the character and the card")
    args = ap.parse_args()
    os.makedirs(args.out, exist_ok=True)
    c = args.character
    with running_game(DISPLAY, "Menu" if args.menu else "DressScene", c) as (win, mouse):
        if args.menu:
            through_menu(mouse, c, DRESSING_CARD, lambda: shot(win, os.path.join(args.out, f"{c}_0_menu.png")))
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
        take_to_character(mouse, RIGHT, 7.9)  # the coral boots
        time.sleep(1)
        mouse.press(*COMB)
        time.sleep(0.3)
        mouse.wiggle(HAIR[0] - COMB_TEETH[0], HAIR[1] - COMB_TEETH[1], 6, 0.25, 1.8, 0.11, 1.4)
        shot(win, os.path.join(args.out, f"{c}_4_combing.png"))
        mouse.release()
        time.sleep(1)
        mouse.press(*PERFUME)
        time.sleep(0.3)
        mouse.wiggle(FACE[0] - PERFUME_NOZZLE[0], FACE[1] - PERFUME_NOZZLE[1], 5, 0.5, 0.1, 0.3, 0.1)
        mouse.release()
        time.sleep(3.5)
        ok = ended(win, os.path.join(args.out, f"{c}_4_end.png"), "dressing")
        time.sleep(6)
        shot(win, os.path.join(args.out, f"{c}_4_after_end.png"))
        # The wardrobe shut its doors once the outfit was complete: open them again for the other outfits.
        mouse.click(*DOORS)
        time.sleep(3)
        take_to_character(mouse, LEFT, 7.9)   # the mint pyjama
        shot(win, os.path.join(args.out, f"{c}_5_pyjama.png"))
        scroll(mouse, 3.6)
        take_to_character(mouse, RIGHT, 4.2)  # the pink dress
        shot(win, os.path.join(args.out, f"{c}_6_dress.png"))
        mouse.click(*EXIT_BUTTON)
        time.sleep(4)
        shot(win, os.path.join(args.out, f"{c}_7_home.png"))
        return 0 if ok else 1


if __name__ == "__main__":
    sys.exit(main())
