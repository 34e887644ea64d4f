#!/usr/bin/env python3
"""Plays the sink with the mouse under Xvfb, from the menu to its end, and saves screenshots along the way:
the start, mid-soap, the mirror half wiped, the nails, the comb, mid-brushing, the tissues in the bin and the end.

Usage: tools/sink_shots.py [--character N] [--out DIR] [--direct]
Needs what tools/shots_common.py needs (Xvfb, xdotool, ImageMagick and a built src/App). It starts at the menu,
picks the character and presses the sink card, as a child would; --direct opens "SinkScene" instead.
"""
import argparse
import os
import sys
import time

from shots_common import EXIT_BUTTON, ended, running_game, shot, through_menu

# A display of its own, so the bath's script can run beside it.
DISPLAY = ":79"

SINK_CARD = (0.0, 6.1)
TAP = (0.1, -2.7)
SOAP = (-6.1, -4.05)
SCISSORS = (6.0, -4.9)
COMB = (6.3, -3.6)
# Where the nail tips are while the scissors are held (the hands raised and leaning in), as the scene places them.
FINGER_NAILS = [(-3.50, -1.37), (-2.86, -0.91), (-2.24, -0.77), (-1.68, -1.07), (-0.62, -2.24),
                (3.50, -1.37), (2.86, -0.91), (2.24, -0.77), (1.68, -1.07), (0.62, -2.24)]
CLAWS = [(-3.55, -1.35), (-2.70, -0.93), (-1.85, -1.05), (-1.15, -1.69), (3.55, -1.35), (2.70, -0.93), (1.85, -1.05), (1.15, -1.69)]
HANDS_RAISED = [(-2.5, -2.6), (2.5, -2.6)]
BLADE_RIGHT_OF_FINGER = 1.4
HAIR = (0.0, 2.9)
TUBE_TOP = (-5.5, -6.16)
BRUSH_TOP = (-7.0, -6.03)
# The finger that puts the tube's nozzle over the head of the brush waiting for it, and the brush head on the mouth.
NOZZLE_OVER_BRUSH = (-5.5, -4.35)
BRUSH_ON_MOUTH = (-1.35, -0.35)
PAD = (-2.4, -7.3)
PAD_ABOVE_FINGER = 0.6
FACE_DIRT = [(-2.0, -0.42), (2.04, -0.5), (0.81, -0.9)]
TISSUE = (1.6, -7.2)
TISSUE_ON_NOSE = (0.0, -0.45)
BIN_OPENING = (5.7, -6.13)


def main():
    ap = argparse.ArgumentParser()
    ap.add_argument("--character", type=int, default=1)
    ap.add_argument("--out", default="/tmp/sink_shots")
    ap.add_argument("--direct", action="store_true", help="open the sink directly, not through the menu")
    args = ap.parse_args()
    os.makedirs(args.out, exist_ok=True)
    out = lambda name: os.path.join(args.out, f"sink_{args.character}_{name}.png")

    scene = "SinkScene" if args.direct else "Menu"
    with running_game(DISPLAY, scene, args.character) as (win, mouse):
        if not args.direct:
            through_menu(mouse, args.character, SINK_CARD)
        shot(win, out("start"))

        # Soap: take it and the hands rise; scrub the mud off each, then lather.
        mouse.press(*SOAP)
        time.sleep(0.8)
        mouse.rub(*HANDS_RAISED[0], 2.5)
        shot(win, out("soap"))
        mouse.rub(*HANDS_RAISED[0], 2.0)
        mouse.rub(*HANDS_RAISED[1], 4.0)
        mouse.glide(*SOAP)
        mouse.release()
        time.sleep(0.8)

        # The running tap rinses the foam off and steams up the mirror after six seconds.
        mouse.click(*TAP)
        time.sleep(8.5)
        shot(win, out("steam"))
        mouse.press(-6.0, 11.0)
        for y in (11.0, 9.5, 8.0, 6.5, 5.0, 3.5, 2.0, 0.5):
            mouse.glide(6.5, y, 0.5)
            mouse.glide(-6.5, y - 0.75, 0.5)
        shot(win, out("mirror"))
        for y in (-1.0, -2.5, -4.0, -5.5, -7.0, -8.5, -10.0):
            mouse.glide(6.5, y, 0.5)
            mouse.glide(-6.5, y - 0.75, 0.5)
        mouse.release()
        time.sleep(2.0)

        # Scissors: the blade rests a moment over each nail.
        mouse.press(*SCISSORS)
        time.sleep(1.0)
        for i, (x, y) in enumerate(CLAWS if args.character >= 3 else FINGER_NAILS):
            mouse.glide(x - BLADE_RIGHT_OF_FINGER, y, 0.2)
            time.sleep(0.7)
            if i == 4:
                shot(win, out("nails"))
        mouse.glide(*SCISSORS)
        mouse.release()
        time.sleep(1.0)

        # Comb over the hair until it is tidy.
        mouse.press(*COMB)
        time.sleep(0.3)
        mouse.wiggle(HAIR[0], HAIR[1], 1.5, 0.35, 2.0, 0.6, 0.5)
        shot(win, out("comb"))
        mouse.wiggle(HAIR[0], HAIR[1], 4.0, 0.35, 2.0, 0.6, 0.5)
        mouse.glide(*COMB)
        mouse.release()
        time.sleep(2.0)
        shot(win, out("after"))

        # Teeth: the brush comes to meet the tube; paste on, then scrub the mouth.
        mouse.press(*TUBE_TOP)
        time.sleep(1.5)
        mouse.glide(*NOZZLE_OVER_BRUSH, 0.4)
        mouse.wiggle(*NOZZLE_OVER_BRUSH, 1.0, 0.5, 0.3, 0.37, 0.3)
        mouse.glide(*TUBE_TOP)
        mouse.release()
        time.sleep(1.5)
        mouse.press(*BRUSH_TOP)
        time.sleep(0.3)
        mouse.rub(*BRUSH_ON_MOUTH, 2.0)
        shot(win, out("brushing"))
        mouse.rub(*BRUSH_ON_MOUTH, 4.0)
        mouse.glide(*BRUSH_TOP)
        mouse.release()
        time.sleep(2.0)

        # Face: a pad over each spot, then into the bin; fresh pads while the first ones wear out.
        for _ in range(3):
            mouse.press(*PAD)
            time.sleep(0.2)
            for x, y in FACE_DIRT:
                mouse.rub(x, y - PAD_ABOVE_FINGER, 2.2)
            mouse.glide(BIN_OPENING[0], BIN_OPENING[1] - PAD_ABOVE_FINGER, 0.5)
            time.sleep(0.5)
            mouse.release()
            time.sleep(1.0)

        # Nose: two tissues, each into the bin.
        for n in range(2):
            mouse.press(*TISSUE)
            time.sleep(0.2)
            mouse.glide(*TISSUE_ON_NOSE, 0.4)
            time.sleep(1.6)
            mouse.glide(BIN_OPENING[0], BIN_OPENING[1] - 0.2, 0.5)
            time.sleep(0.5)
            mouse.release()
            time.sleep(0.25 if n == 1 else 1.0)
        shot(win, out("tissues"))
        time.sleep(3.5)
        if not ended(win, out("end"), "sink"):
            return 1
        mouse.click(*EXIT_BUTTON)
        time.sleep(4)
        shot(win, out("after_exit"))
        return 0


if __name__ == "__main__":
    sys.exit(main())
