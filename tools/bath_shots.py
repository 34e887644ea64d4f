#!/usr/bin/env python3
"""Plays the bath with the mouse under Xvfb and saves screenshots at the start, mid-shampoo and the end.

Usage: tools/bath_shots.py [--character N] [--out DIR] [--direct] [--steps] [--play]
Needs what tools/shots_common.py needs (Xvfb, xdotool, ImageMagick and a built src/App). It starts at
the menu, picks the character and presses the bath card, as a child would; --direct opens "BathroomScene" instead. At the end it presses the pulsing exit button
and checks that the scene selection comes back. --steps saves extra screenshots along the way. The
screenshots are cropped to the game window and shrunk to keep them small. --play opens the bath, draws
the curtains into play mode and plays there: a colour bottle tints the water, the tap runs, toys go into
it, the wand blows bubbles; it saves "play_" screenshots. --edges holds every tool of both modes at the room's
left and right edges, over the gathered curtains, and saves "edge_" screenshots.
"""
import argparse
import os
import random
import sys
import time

sys.path.insert(0, os.path.dirname(os.path.abspath(__file__)))
from shots_common import EXIT_BUTTON, ROOT, ended, running_game, shot, through_menu  # noqa: E402

# A display of its own, so that plays running side by side do not share one.
DISPLAY = f":{random.randint(200, 599)}"


def main():
    ap = argparse.ArgumentParser()
    ap.add_argument("--character", type=int, default=1)
    ap.add_argument("--out", default=os.path.join(ROOT, "assets/art/previews"))
    ap.add_argument("--prefix", default="bath_play_")
    ap.add_argument("--direct", action="store_true", help="open the bath directly, not through the menu")
    ap.add_argument("--steps", action="store_true", help="save extra screenshots along the way")
    ap.add_argument("--play", action="store_true", help="play in the bath's play mode")
    ap.add_argument("--edges", action="store_true", help="hold every tool at both edges of the room")
    args = ap.parse_args()
    if args.play or args.edges:
        args.direct = True
    os.makedirs(args.out, exist_ok=True)

    scene = "BathroomScene" if args.direct else "Menu"
    with running_game(DISPLAY, scene, args.character) as (win, mouse):
        out = lambda name: os.path.join(args.out, args.prefix + name + ".png")
        step = (lambda name: shot(win, out(name))) if args.steps else (lambda name: None)
        if not args.direct:
            through_menu(mouse, args.character, BATH_CARD, lambda: step("menu"))
        shot(win, out("start"))
        if args.play:
            play(win, mouse, out)
            return 0
        if args.edges:
            edges(win, mouse, out)
            return 0

        # Sponge: hold it and the feet rise; scrub each foot.
        mouse.press(*SPONGE)
        time.sleep(1.2)
        for foot_x in FEET_X:
            mouse.rub(foot_x, FEET_UP_Y, 2.0)
            step("sponge_%+.0f" % foot_x)
        mouse.glide(*SPONGE)
        mouse.release()
        time.sleep(2.0)

        # Shampoo: the bottle hangs upside down below the finger; pour over the hair.
        mouse.press(*SHAMPOO)
        time.sleep(0.3)
        mouse.sweep(HAIR[0], HAIR[1] + SPOUT_BELOW_FINGER, 2.5, half_width=1.8)
        shot(win, out("shampoo"))
        mouse.sweep(HAIR[0], HAIR[1] + SPOUT_BELOW_FINGER, 2.0, half_width=1.8)
        mouse.glide(*SHAMPOO)
        mouse.release()
        time.sleep(1.0)
        step("foam")

        # Shower: spray over the head until the foam is gone and the hair is wet.
        mouse.press(*SHOWER)
        time.sleep(0.3)
        mouse.sweep(HAIR[0], HAIR[1] + 3.0, 3.0, half_width=2.2, wobble=0.2)
        step("shower")
        mouse.sweep(HAIR[0], HAIR[1] + 3.0, 4.0, half_width=2.2, wobble=0.2)
        mouse.glide(*SHOWER)
        mouse.release()
        time.sleep(5.0)  # two seconds to the end, then the applause
        if not ended(win, out("end"), "bath"):
            return 1
        # The exit button leads back to the scene selection.
        mouse.click(*EXIT_BUTTON)
        time.sleep(5)
        step("after_exit")
        return 0


def play(win, mouse, out):
    """Into play mode through the curtains, then every toy of the room in turn."""
    mouse.press(*TASSEL)
    time.sleep(0.3)
    mouse.release()
    time.sleep(2.5)
    shot(win, out("play_start"))
    mouse.press(*BOTTLES[0])
    time.sleep(0.3)
    mouse.sweep(-2.5, WATER_LINE + 0.3 + NOZZLE_BELOW_FINGER, 14.0, half_width=1.2, wobble=0.1)
    mouse.glide(*BOTTLES[0])
    mouse.release()
    time.sleep(0.5)
    shot(win, out("play_tinted"))
    mouse.click(*TAP)
    for k in range(3):
        time.sleep(0.6)
        mouse.press(*TOY_SPAWN)
        time.sleep(0.3)
        mouse.glide(-3.0 + 3.2 * k, WATER_LINE + 0.4 - 0.5 * k, 0.5)
        time.sleep(0.4)
        mouse.release()
    mouse.press(*WAND)
    time.sleep(0.4)
    mouse.glide(MOUTH[0] - 0.3, MOUTH[1] - WAND_RING_ABOVE_FINGER, 0.6)
    time.sleep(5.0)
    shot(win, out("play_bubbles"))
    mouse.glide(*WAND)
    mouse.release()
    time.sleep(1.5)
    shot(win, out("play"))


def edges(win, mouse, out):
    """Each tool held at the left and the right edge of the room, where the curtains gather; bath mode, then play mode."""
    def hold_at_edges(name, at, y=0.0):
        for side, x in (("left", -7.8), ("right", 7.8)):
            mouse.press(*at)
            time.sleep(0.3)
            mouse.glide(x, y, 0.5)
            time.sleep(0.4)
            shot(win, out(f"edge_{name}_{side}"))
            # The shower hangs where it is let go: it is let go in the middle, where it is taken again.
            mouse.glide(0.0, 3.0, 0.3)
            mouse.release()
            time.sleep(1.5)
            at = (0.0, 3.0) if name == "shower" else at

    for name, at in (("sponge", SPONGE), ("shampoo", SHAMPOO), ("shower", SHOWER)):
        hold_at_edges(name, at, 3.0 if name == "shower" else 0.0)
    mouse.click(*TASSEL)
    time.sleep(2.5)
    for name, at in (("bottle", BOTTLES[1]), ("wand", WAND), ("toy", TOY_SPAWN)):
        hold_at_edges(name, at)
    # The boat floats for good once let go: held at one edge, then the other.
    mouse.press(*BOAT)
    time.sleep(0.3)
    for side, x in (("left", -7.8), ("right", 7.8)):
        mouse.glide(x, 4.0, 0.5)
        time.sleep(0.4)
        shot(win, out(f"edge_boat_{side}"))
    mouse.release()


# World positions of what the script presses.
BATH_CARD = (-5.1, 6.1)
SPONGE = (-5.2, -10.2)
SHAMPOO = (5.4, -9.8)
SHOWER = (5.5, 3.7)
# The hair just under the foam places; the spout hangs this far below the finger.
HAIR = (0.0, 4.6)
# Where the raised feet are scrubbed.
FEET_X = (-4.5, 4.5)
FEET_UP_Y = -0.9
SPOUT_BELOW_FINGER = 2.0
# Play mode.
TASSEL = (-6.3, 9.4)
TAP = (-6.1, 1.5)
WATER_LINE = -2.17
TOY_SPAWN = (-2.6, -1.9)
BOTTLES = [(-5.6, -9.9), (-3.9, -10.3), (-2.2, -9.9)]
NOZZLE_BELOW_FINGER = 1.8
WAND = (5.3, -8.3)
BOAT = (-5.4, 5.0)
MOUTH = (0.0, 0.0)
WAND_RING_ABOVE_FINGER = 2.5

if __name__ == "__main__":
    sys.exit(main())
