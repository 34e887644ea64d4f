#!/usr/bin/env python3
"""Plays the washing scene with the mouse under Xvfb and saves screenshots along the way: the start, a
garment carried to the machine, the drum turning, the clean laundry going into the bin, the robe on.

Usage: tools/washing_shots.py [--character N] [--out DIR] [--direct]
Needs what tools/shots_common.py needs (Xvfb, xdotool, ImageMagick) and a built src/App. It starts at the
menu, picks the character and presses the washing card, as a child would; --direct opens "Washing".
At the end it checks that the exit button pulses.
"""
import argparse
import os
import random
import sys
import time

sys.path.insert(0, os.path.dirname(os.path.abspath(__file__)))
from shots_common import ROOT, ended, running_game, shot, through_menu  # noqa: E402

# A display of its own, so a bath run on the same machine never shares the screen.
DISPLAY = f":{random.randint(200, 599)}"
WASHING_CARD = (-5.1, 0.7)
# World positions (the scene's layout: character soles at (-2.8, -10.6) drawn 1.2 times the rig).
OUTFIT, SHORTS, FEET = (-2.8, -7.0), (-2.8, -8.08), (-2.8, -9.94)
CARRY = 2.0  # a carried piece rides this far above the finger
DRUM = (4.05, -5.41)
BOTTLE = (-5.6, 3.7)
DRAWER_OPENING = (0.37, -0.15)
SPOUT_BELOW = 1.38
WATER, WASH, DRY = (4.46, -0.56), (5.77, -0.56), (7.08, -0.56)
BIN_OPENING = (4.05, -9.4)
ROBE_GRIP = (-0.6, 5.2)
CHARACTER_CENTRE = (-2.8, -5.08)


def carry(mouse, at, over, hold=0.5):
    mouse.press(*at)
    time.sleep(0.25)
    mouse.glide(over[0], over[1] - CARRY, 0.6)
    time.sleep(hold)
    mouse.release()
    time.sleep(0.8)


def main():
    ap = argparse.ArgumentParser()
    ap.add_argument("--character", type=int, default=1)
    ap.add_argument("--out", default=os.path.join(ROOT, "assets/art/previews"))
    ap.add_argument("--prefix", default="washing_play_")
    ap.add_argument("--direct", action="store_true")
    args = ap.parse_args()
    os.makedirs(args.out, exist_ok=True)
    scene = "Washing" if args.direct else "Menu"
    with running_game(DISPLAY, scene, args.character) as (win, mouse):
        out = lambda name: os.path.join(args.out, args.prefix + name + ".png")
        if not args.direct:
            through_menu(mouse, args.character, WASHING_CARD)
        shot(win, out("start"))

        garments = ([OUTFIT] if args.character == 2 else []) + [OUTFIT, SHORTS, FEET, FEET]
        for i, at in enumerate(garments):
            mouse.press(*at)
            time.sleep(0.25)
            mouse.glide(DRUM[0], DRUM[1] - CARRY, 0.6)
            time.sleep(0.5)
            if i == 0:
                shot(win, out("carry"))
            mouse.release()
            time.sleep(0.9)

        time.sleep(1.0)
        mouse.press(*BOTTLE)
        time.sleep(0.4)
        mouse.glide(DRAWER_OPENING[0], DRAWER_OPENING[1] + SPOUT_BELOW, 0.6)
        time.sleep(1.2)
        shot(win, out("pour"))
        time.sleep(1.8)
        mouse.glide(-5.0, 1.0, 0.4)
        mouse.release()
        time.sleep(1.5)

        mouse.click(*WATER)
        time.sleep(5)
        mouse.click(*WASH)
        time.sleep(3)
        shot(win, out("drum"))
        time.sleep(9)  # the drum settles and the water runs out
        mouse.click(*DRY)
        time.sleep(10)  # the spin, then the bin rises
        for i in range(len(garments) + 3):
            dx = (0.0, 1.0, -1.0, 0.0, 0.0)[i % 5]
            dy = (0.0, 0.0, 0.0, 1.0, -1.0)[i % 5]
            mouse.press(DRUM[0] + dx, DRUM[1] + dy)
            time.sleep(0.25)
            mouse.glide(BIN_OPENING[0], BIN_OPENING[1] - CARRY + 2.6, 0.4)
            mouse.glide(BIN_OPENING[0], BIN_OPENING[1] - CARRY, 0.3)
            time.sleep(0.4)
            if i == 1:
                shot(win, out("bin"))
            mouse.release()
            time.sleep(1.0)
        time.sleep(3.0)  # the robe rides in and fades in
        shot(win, out("robe_waiting"))
        carry(mouse, ROBE_GRIP, CHARACTER_CENTRE, hold=0.8)
        time.sleep(3.0)
        if not ended(win, out("end"), "wash"):
            return 1
        return 0


if __name__ == "__main__":
    sys.exit(main())
