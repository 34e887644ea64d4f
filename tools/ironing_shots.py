#!/usr/bin/env python3
"""Plays the ironing room with the mouse under Xvfb and saves screenshots along the way: the dressed character
at the board, the first garment wrinkled on the board, ironed and flipped, folded, and in its drawer.

Usage: tools/ironing_shots.py [--character N] [--out DIR]
Needs what tools/shots_common.py needs (Xvfb, xdotool, ImageMagick) and a built src/App. It opens "Ironing"
directly. The folds are swiped where each garment cut keeps them, so any garment of the batch gets folded.
"""
import argparse
import os
import random
import sys
import time

sys.path.insert(0, os.path.dirname(os.path.abspath(__file__)))
from shots_common import ROOT, running_game, shot  # noqa: E402

DISPLAY = f":{random.randint(200, 599)}"
# World positions from the scene's layout.
BASKET = (-5.2, -8.9)
TABLE = (0.2, -5.7)
IRON = (5.9, -4.2)
IRON_TIP = (-1.15, -0.8)
DRESSER = (4.9, 3.0)
# Swipes that fold the side flaps of shirts and dresses, their hems, and the legs and cuffs of jeans.
FOLDS = [((2.3, 0.0), (-1.2, 0.0)), ((-2.3, 0.0), (1.2, 0.0)), ((0.0, -2.2), (0.0, 1.6)),
         ((1.4, 0.0), (-1.8, 0.0)), ((-1.4, -1.8), (-1.4, 1.8))]


def main():
    ap = argparse.ArgumentParser()
    ap.add_argument("--character", type=int, default=1)
    ap.add_argument("--out", default=os.path.join(ROOT, "out", "ironing_shots"))
    args = ap.parse_args()
    os.makedirs(args.out, exist_ok=True)
    c = args.character
    with running_game(DISPLAY, "Ironing", c) as (win, mouse):
        time.sleep(1)
        shot(win, os.path.join(args.out, f"{c}_1_start.png"))
        mouse.press(*BASKET)
        mouse.glide(BASKET[0] + 2, BASKET[1] + 3, 0.4)
        mouse.release()
        time.sleep(2)
        shot(win, os.path.join(args.out, f"{c}_2_wrinkled.png"))
        mouse.press(*IRON)
        mouse.sweep(TABLE[0] - IRON_TIP[0], TABLE[1] - IRON_TIP[1], 30, 3.2, 2.6)
        mouse.release()
        time.sleep(2.5)
        shot(win, os.path.join(args.out, f"{c}_3_flipped.png"))
        for _ in range(2):
            for (fx, fy), (dx, dy) in FOLDS:
                mouse.press(TABLE[0] + fx, TABLE[1] + fy)
                mouse.glide(TABLE[0] + fx + dx, TABLE[1] + fy + dy, 0.4)
                mouse.release()
                time.sleep(0.5)
        time.sleep(2)
        shot(win, os.path.join(args.out, f"{c}_4_folded.png"))
        time.sleep(3)
        shot(win, os.path.join(args.out, f"{c}_4_folded_later.png"))
        mouse.press(TABLE[0], TABLE[1] + 0.5)
        mouse.glide(DRESSER[0], DRESSER[1], 0.6)
        mouse.release()
        time.sleep(2.5)
        shot(win, os.path.join(args.out, f"{c}_5_in_drawer.png"))


if __name__ == "__main__":
    main()
