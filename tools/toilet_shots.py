#!/usr/bin/env python3
"""Plays the toilet scene with the mouse under Xvfb and saves screenshots along the way: the start, the
tummy pressed, a sheet wiping, the flush, the spray, the sink room, soaping, rinsing, drying, the end.

Usage: tools/toilet_shots.py [--character N] [--out DIR] [--prefix P]
Needs what tools/shots_common.py needs (Xvfb, xdotool, ImageMagick) and a built src/App. It opens
"ToiletScene" directly. The world positions below follow src/Content/scenes/toilet/ToiletLayout.cs; keep
them in step when the layout moves. At the end it checks that the exit button pulses.
"""
import argparse
import os
import random
import sys
import time

sys.path.insert(0, os.path.dirname(os.path.abspath(__file__)))
from shots_common import ROOT, ended, running_game, shot  # noqa: E402

DISPLAY = f":{random.randint(600, 999)}"
STOMACH = (0.0, -3.4)
BOTTOM = (0.0, -5.3)
OPENING = (0.0, -3.78)
SHEET_WAITS = (-6.0, -2.0)
FLUSH_HANDLE = (4.4, 2.2)
SPRAY = (5.3, 0.3)
SINK_BUTTON = (-3.6, 10.3)
SOAP = (-6.0, -0.05)
# Where the hands are raised while the soap or the towel is held.
HANDS = ((-3.4, -2.74), (3.4, -2.74))
TAP = (-0.95, -4.52)
TOWEL = (5.9, -2.5)


def hold(mouse, at, seconds=0.2):
    mouse.press(*at)
    time.sleep(seconds)
    mouse.release()


def main():
    ap = argparse.ArgumentParser()
    ap.add_argument("--character", type=int, default=1)
    ap.add_argument("--out", default=os.path.join(ROOT, "assets/art/previews"))
    ap.add_argument("--prefix", default="toilet_play_")
    args = ap.parse_args()
    os.makedirs(args.out, exist_ok=True)
    with running_game(DISPLAY, "ToiletScene", args.character) as (win, mouse):
        out = lambda name: os.path.join(args.out, args.prefix + name + ".png")
        shot(win, out("start"))
        for i in range(8):
            hold(mouse, STOMACH)
            time.sleep(1.3)
            if i == 1:
                shot(win, out("tummy"))
        time.sleep(2.0)
        for i in range(3):
            time.sleep(3.0)  # the next sheet slides out of the roll
            mouse.press(*SHEET_WAITS)
            time.sleep(0.2)
            mouse.glide(*BOTTOM, 0.5)
            mouse.rub(*BOTTOM, 2.0)
            if i == 0:
                shot(win, out("wipe"))
            mouse.glide(*OPENING, 0.3)
            mouse.release()
        time.sleep(1.5)
        mouse.press(*FLUSH_HANDLE)
        time.sleep(0.2)
        mouse.glide(FLUSH_HANDLE[0], FLUSH_HANDLE[1] - 2.0, 0.4)
        shot(win, out("flush"))
        mouse.release()
        time.sleep(1.0)
        mouse.press(*SPRAY)
        time.sleep(0.2)
        mouse.sweep(SPRAY[0] - 1.5, SPRAY[1] + 0.5, 3.0, 0.8)
        shot(win, out("spray"))
        mouse.release()
        time.sleep(1.5)
        hold(mouse, SINK_BUTTON)
        time.sleep(2.5)
        shot(win, out("sink"))
        mouse.press(*SOAP)
        time.sleep(0.3)
        for hand in HANDS:
            mouse.rub(*hand, 3.5)
        shot(win, out("soap"))
        mouse.glide(*SOAP)
        mouse.release()
        time.sleep(0.8)
        hold(mouse, TAP)
        time.sleep(1.5)
        shot(win, out("rinse"))
        time.sleep(6.0)
        mouse.press(*TOWEL)
        time.sleep(0.3)
        for hand in HANDS:
            mouse.rub(hand[0], hand[1] + 0.6, 3.5)
        shot(win, out("dry"))
        mouse.release()
        time.sleep(3.0)
        if not ended(win, out("end"), "visit"):
            return 1
        return 0


if __name__ == "__main__":
    sys.exit(main())
