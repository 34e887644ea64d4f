#!/usr/bin/env python3
"""Plays the ironing room with the mouse under Xvfb and saves screenshots along the way: the dressed character
at the board, the first garment wrinkled on the board, ironed and flipped, folded, and in its drawer.

Usage: tools/ironing_shots.py [--character N] [--out DIR] [--batches N] [--menu] [--iron-seconds S]
Needs what tools/shots_common.py needs (Xvfb, xdotool, ImageMagick) and a built src/App. It opens "Ironing"
directly; --menu starts at the menu and picks the character and the ironing card instead. --batches plays
that many whole batches, saving each garment's steps, each batch's end and, 8 s later, whether confetti still
falls; then it presses the exit button and saves the scene selection that comes back. The folds are swiped
where each garment cut keeps them, so any garment of the batch gets folded.
"""
import argparse
import os
import random
import sys
import time

sys.path.insert(0, os.path.dirname(os.path.abspath(__file__)))
from shots_common import EXIT_BUTTON, ROOT, ended, running_game, shot, through_menu  # noqa: E402

DISPLAY = f":{random.randint(200, 599)}"
# World positions from the scene's layout.
BASKET = (-5.2, -8.9)
TABLE = (0.2, -5.7)
IRON = (5.9, -4.2)
IRON_TIP = (-1.15, -0.8)
DRESSER = (4.9, 3.0)
IRONING_CARD = (0.0, 0.7)
BATCH = 5
# Swipes that fold the side flaps of shirts and dresses, their hems, and the legs and cuffs of jeans.
FOLDS = [((2.3, 0.0), (-1.2, 0.0)), ((-2.3, 0.0), (1.2, 0.0)), ((0.0, -2.2), (0.0, 1.6)),
         ((1.4, 0.0), (-1.8, 0.0)), ((-1.4, -1.8), (-1.4, 1.8))]


def iron_one(win, mouse, shots, name, seconds):
    """Takes the next garment from the basket, irons it, folds it and puts it into the dresser."""
    mouse.press(*BASKET)
    mouse.glide(BASKET[0] + 2, BASKET[1] + 3, 0.4)
    mouse.release()
    time.sleep(2)
    shot(win, shots(name + "_2_wrinkled"))
    mouse.press(*IRON)
    mouse.sweep(TABLE[0] - IRON_TIP[0], TABLE[1] - IRON_TIP[1], seconds, 3.2, 2.6)
    mouse.release()
    time.sleep(2.5)
    shot(win, shots(name + "_3_flipped"))
    for _ in range(2):
        for (fx, fy), (dx, dy) in FOLDS:
            mouse.press(TABLE[0] + fx, TABLE[1] + fy)
            mouse.glide(TABLE[0] + fx + dx, TABLE[1] + fy + dy, 0.4)
            mouse.release()
            time.sleep(0.5)
    time.sleep(2)
    shot(win, shots(name + "_4_folded"))
    time.sleep(3)
    shot(win, shots(name + "_4_folded_later"))
    mouse.press(TABLE[0], TABLE[1] + 0.5)
    mouse.glide(DRESSER[0], DRESSER[1], 0.6)
    mouse.release()
    time.sleep(2.5)
    shot(win, shots(name + "_5_in_drawer"))


def main():
    ap = argparse.ArgumentParser()
    ap.add_argument("--character", type=int, default=1)
    ap.add_argument("--out", default=os.path.join(ROOT, "out", "ironing_shots"))
    ap.add_argument("--batches", type=int, default=0, help="play this many whole batches of five garments")
    ap.add_argument("--menu", action="store_true", help="start at the menu and pick the character and the card")
    ap.add_argument("--iron-seconds", type=float, default=30)
    args = ap.parse_args()
    os.makedirs(args.out, exist_ok=True)
    c = args.character
    shots = lambda name: os.path.join(args.out, f"{c}_{name}.png")
    with running_game(DISPLAY, "Menu" if args.menu else "Ironing", c) as (win, mouse):
        if args.menu:
            through_menu(mouse, c, IRONING_CARD, lambda: shot(win, shots("0_menu")))
        time.sleep(1)
        shot(win, shots("1_start"))
        if not args.batches:
            iron_one(win, mouse, shots, "g1", args.iron_seconds)
            return 0
        ok = True
        for batch in range(1, args.batches + 1):
            for garment in range(1, BATCH + 1):
                iron_one(win, mouse, shots, f"b{batch}g{garment}", args.iron_seconds)
            time.sleep(2)
            ok = ended(win, shots(f"b{batch}_end"), f"batch {batch}") and ok
            time.sleep(8)
            shot(win, shots(f"b{batch}_end_later"))
        mouse.click(*EXIT_BUTTON)
        time.sleep(4)
        shot(win, shots("9_home"))
        return 0 if ok else 1


if __name__ == "__main__":
    sys.exit(main())
