"""What the scene-playing scripts share: the game under its own Xvfb display, its window, a mouse that
speaks world units, screenshots cropped to the window and the check that the exit button pulses.

Needs Xvfb, xdotool and ImageMagick (apt-get install -y xvfb xdotool imagemagick) and a built src/App
(dotnet build src/App).
"""
import contextlib
import math
import os
import subprocess
import time

ROOT = os.path.dirname(os.path.dirname(os.path.abspath(__file__)))
# The built game: the Release build where there is one (so no build eats into the timing), else the Debug one.
GAME = next((path for path in (os.path.join(ROOT, f"src/App/bin/{c}/net10.0/Sudsy") for c in ("Release", "Debug"))
             if os.path.exists(path)), os.path.join(ROOT, "src/App/bin/Debug/net10.0/Sudsy"))
# The game view spans x -8..8 and y -12..12 world units.
VIEW_W, VIEW_H = 16.0, 24.0

env = dict(os.environ)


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


def exit_pulses(win):
    """Two grabs of the exit button a third of a second apart differ while it pulses."""
    x, y = win.screen(*EXIT_BUTTON)
    side = round(2.5 * win.scale)
    box = f"{side}x{side}+{x - side // 2}+{y - side // 2}"
    grabs = []
    for i in range(2):
        path = f"/tmp/exit_button_{os.getpid()}_{i}.png"
        subprocess.run(["import", "-window", "root", "-crop", box, path], env=env, check=True)
        grabs.append(path)
        time.sleep(0.33)
    diff = subprocess.run(["compare", "-metric", "AE", *grabs, "null:"], capture_output=True, text=True).stderr
    return float(diff.split()[0]) > 50


def ended(win, path, what):
    """Saves the last screenshot; true when the exit button pulses, else says which play did not end."""
    shot(win, path)
    if exit_pulses(win):
        return True
    print(f"the exit button does not pulse: the {what} did not end")
    return False


@contextlib.contextmanager
def running_game(display, scene, character):
    """The game on its own display (started under Xvfb unless one answers there), settled; yields its window and a mouse."""
    env["DISPLAY"] = display
    xvfb = None
    if subprocess.run(["xdpyinfo"], env=env, capture_output=True).returncode != 0:
        xvfb = subprocess.Popen(["Xvfb", display, "-screen", "0", "1280x1024x24"], stderr=subprocess.DEVNULL)
        time.sleep(1)
    game = subprocess.Popen([GAME, "--scene", scene, "--character", str(character)], env=env,
                            stdout=subprocess.DEVNULL, stderr=subprocess.DEVNULL)
    try:
        time.sleep(5)  # the window settles at its final size and place
        win = Window()
        yield win, Mouse(win)
    finally:
        game.terminate()
        game.wait()
        if xvfb:
            xvfb.terminate()


def through_menu(mouse, character, scene_card, picked=lambda: None):
    """Picks the character's card, then the scene's, as a child would; picked runs between the two."""
    mouse.click(*CHARACTER_CARDS[character - 1])
    time.sleep(1.5)
    picked()
    mouse.click(*scene_card)
    time.sleep(6)


# World positions of the menu's character cards and of every scene's exit button.
CHARACTER_CARDS = [(-3.05, 2.3), (3.05, 2.3), (-3.05, -4.3), (3.05, -4.3)]
EXIT_BUTTON = (6.5, 10.5)
