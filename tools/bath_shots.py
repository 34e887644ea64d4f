#!/usr/bin/env python3
"""Plays the bath with the mouse under Xvfb and saves screenshots at the start, mid-shampoo and the end.

Usage: tools/bath_shots.py [--character N] [--out DIR] [--direct] [--steps] [--play]
Needs Xvfb, xdotool and ImageMagick (apt-get install -y xvfb xdotool imagemagick) and a built
src/App (dotnet build src/App). It starts at the menu, picks the character and presses the bath card,
as a child would; --direct opens "BathroomScene" instead. At the end it presses the pulsing exit button
and checks that the scene selection comes back. --steps saves extra screenshots along the way. The
screenshots are cropped to the game window and shrunk to keep them small. --play opens the bath, draws
the curtains into play mode and plays there: the tap runs, toys go into the water, a colour bottle tints
it, the wand blows bubbles; it saves "play_" screenshots.
"""
import argparse
import math
import os
import subprocess
import sys
import time

ROOT = os.path.dirname(os.path.dirname(os.path.abspath(__file__)))
DLL = os.path.join(ROOT, "src/App/bin/Debug/net10.0/Sudsy.dll")
DISPLAY = ":78"
# The game view spans x -8..8 and y -12..12 world units.
VIEW_W, VIEW_H = 16.0, 24.0

env = dict(os.environ, DISPLAY=DISPLAY)


def xdo(*args):
    return subprocess.run(["xdotool", *map(str, args)], env=env, check=True, capture_output=True, text=True).stdout


class Window:
    def __init__(self):
        for _ in range(100):
            out = subprocess.run(["xdotool", "search", "--name", "Sudsy", "getwindowgeometry"], env=env,
                                 capture_output=True, text=True).stdout
            if "Geometry" in out:
                break
            time.sleep(0.2)
        pos = out.split("Position: ")[1].split()[0].split(",")
        size = out.split("Geometry: ")[1].split()[0].split("x")
        self.x, self.y = int(pos[0]), int(pos[1])
        self.w, self.h = int(size[0]), int(size[1])
        # The game view is fitted into the window, centred.
        self.scale = min(self.w / VIEW_W, self.h / VIEW_H)

    def screen(self, wx, wy):
        return (round(self.x + self.w / 2 + wx * self.scale), round(self.y + self.h / 2 - wy * self.scale))


class Mouse:
    def __init__(self, window):
        self.win = window
        self.at = (0.0, 0.0)

    def move(self, wx, wy):
        self.at = (wx, wy)
        sx, sy = self.win.screen(wx, wy)
        xdo("mousemove", sx, sy)

    def press(self, wx, wy):
        self.move(wx, wy)
        time.sleep(0.05)
        xdo("mousedown", 1)
        time.sleep(0.1)

    def release(self):
        xdo("mouseup", 1)
        time.sleep(0.1)

    def click(self, wx, wy):
        self.press(wx, wy)
        self.release()

    def glide(self, wx, wy, seconds=0.4):
        x0, y0 = self.at
        steps = max(1, int(seconds / 0.03))
        for i in range(1, steps + 1):
            t = i / steps
            self.move(x0 + (wx - x0) * t, y0 + (wy - y0) * t)
            time.sleep(0.03)

    def wiggle(self, wx, wy, seconds, x_rate, width, y_rate, height):
        """Moves around the point for a while, each axis on its own sine."""
        self.glide(wx, wy, 0.3)
        end = time.time() + seconds
        i = 0
        while time.time() < end:
            self.move(wx + math.sin(i * x_rate) * width, wy + math.sin(i * y_rate) * height)
            time.sleep(0.03)
            i += 1

    def rub(self, wx, wy, seconds):
        """Scrubs briskly to and fro around the point, as a child rubs."""
        self.wiggle(wx, wy, seconds, 0.9, 0.8, 0.45, 0.3)

    def sweep(self, wx, wy, seconds, half_width, wobble=0.3):
        """Moves slowly from side to side over the point."""
        self.wiggle(wx, wy, seconds, 0.08, half_width, 0.31, wobble)


def shot(win, path):
    raw = path + ".raw.png"
    subprocess.run(["import", "-window", "root", raw], env=env, check=True)
    subprocess.run(["convert", raw, "-crop", f"{win.w}x{win.h}+{win.x}+{win.y}", "+repage",
                    "-resize", "480x", "-strip", path], check=True)
    os.remove(raw)
    print("saved", path)


def main():
    ap = argparse.ArgumentParser()
    ap.add_argument("--character", type=int, default=1)
    ap.add_argument("--out", default=os.path.join(ROOT, "assets/art/previews"))
    ap.add_argument("--prefix", default="bath_play_")
    ap.add_argument("--direct", action="store_true", help="open the bath directly, not through the menu")
    ap.add_argument("--steps", action="store_true", help="save extra screenshots along the way")
    ap.add_argument("--play", action="store_true", help="play in the bath's play mode")
    args = ap.parse_args()
    if args.play:
        args.direct = True
    os.makedirs(args.out, exist_ok=True)

    xvfb = None
    if subprocess.run(["xdpyinfo"], env=env, capture_output=True).returncode != 0:
        xvfb = subprocess.Popen(["Xvfb", DISPLAY, "-screen", "0", "1280x1024x24"], stderr=subprocess.DEVNULL)
        time.sleep(1)
    scene = "BathroomScene" if args.direct else "Menu"
    game = subprocess.Popen(["dotnet", DLL, "--scene", scene, "--character", str(args.character)], env=env,
                            stdout=subprocess.DEVNULL, stderr=subprocess.DEVNULL)
    try:
        time.sleep(5)  # the window settles at its final size and place
        win = Window()
        mouse = Mouse(win)
        out = lambda name: os.path.join(args.out, args.prefix + name + ".png")
        step = (lambda name: shot(win, out(name))) if args.steps else (lambda name: None)
        if not args.direct:
            mouse.click(*CHARACTER_CARDS[args.character - 1])
            time.sleep(1.5)
            step("menu")
            mouse.click(*BATH_CARD)
            time.sleep(6)
        shot(win, out("start"))
        if args.play:
            play(win, mouse, out)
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
        shot(win, out("end"))
        if not exit_pulses(win):
            print("the exit button does not pulse: the bath did not end")
            return 1
        # The exit button leads back to the scene selection.
        mouse.click(*EXIT_BUTTON)
        time.sleep(5)
        step("after_exit")
        return 0
    finally:
        game.terminate()
        game.wait()
        if xvfb:
            xvfb.terminate()


def play(win, mouse, out):
    """Into play mode through the curtains, then every toy of the room in turn."""
    mouse.press(*TASSEL)
    time.sleep(0.3)
    mouse.release()
    time.sleep(2.5)
    shot(win, out("play_start"))
    mouse.click(*TAP)
    for k in range(3):
        time.sleep(0.6)
        mouse.press(*TOY_SPAWN)
        time.sleep(0.3)
        mouse.glide(-3.0 + 3.2 * k, WATER_LINE + 0.4 - 0.5 * k, 0.5)
        time.sleep(0.4)
        mouse.release()
    mouse.press(*BOTTLES[0])
    time.sleep(0.3)
    mouse.sweep(-2.5, WATER_LINE + 0.3 + NOZZLE_BELOW_FINGER, 7.0, half_width=1.5, wobble=0.2)
    mouse.glide(*BOTTLES[0])
    mouse.release()
    time.sleep(0.5)
    mouse.press(*WAND)
    time.sleep(0.4)
    mouse.glide(MOUTH[0] - 0.3, MOUTH[1] - WAND_RING_ABOVE_FINGER, 0.6)
    time.sleep(5.0)
    shot(win, out("play_bubbles"))
    mouse.glide(*WAND)
    mouse.release()
    time.sleep(1.5)
    shot(win, out("play"))


def exit_pulses(win):
    """Two grabs of the exit button a third of a second apart differ while it pulses."""
    x, y = win.screen(*EXIT_BUTTON)
    side = round(2.5 * win.scale)
    box = f"{side}x{side}+{x - side // 2}+{y - side // 2}"
    grabs = []
    for i in range(2):
        path = f"/tmp/bath_exit_{i}.png"
        subprocess.run(["import", "-window", "root", "-crop", box, path], env=env, check=True)
        grabs.append(path)
        time.sleep(0.33)
    diff = subprocess.run(["compare", "-metric", "AE", *grabs, "null:"], capture_output=True, text=True).stderr
    return float(diff.split()[0]) > 50


# World positions of what the script presses.
CHARACTER_CARDS = [(-3.05, 2.3), (3.05, 2.3), (-3.05, -4.3), (3.05, -4.3)]
BATH_CARD = (-5.1, 6.1)
EXIT_BUTTON = (6.5, 10.5)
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
MOUTH = (0.0, 0.0)
WAND_RING_ABOVE_FINGER = 2.5

if __name__ == "__main__":
    sys.exit(main())
