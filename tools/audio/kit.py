"""Sounds every scene shares (pick-up, put-down, pops, rubbing, water, applause, buttons)
and the three framework dialog sounds."""
import random

from dsp import (n_samples, tone, decay, gain, add, normalise, seamless_loop, mix_into, silence,
                 highpass, envelope)
from instruments import (bar, pop, tap, bloop, filtered_noise, droplets, strokes_gain, clap,
                         sweep_noise, midi_hz, schedule)
from jobs import job
from render import save, sox, speak, WATER_LUFS


def rubbing_material(length_s, stroke_s, centre, seed):
    """Soft scrubbing: a band of pink noise pulsing with the strokes, its colour shifting
    slightly between the push and the pull."""
    base = filtered_noise(length_s, "pink", centre * 0.45, centre * 2.2, seed)
    bright = filtered_noise(length_s, "white", centre * 1.2, centre * 3.5, seed + 1)
    g = strokes_gain(length_s, stroke_s, seed=seed)
    return [g[i] * (base[i] + 0.25 * bright[i] * g[i]) for i in range(len(base))]


def water_material(length_s, seed, brightness=1.0, drops_per_s=40.0):
    """Running water: a hissing band, a low rumble and a crowd of droplets."""
    hiss = filtered_noise(length_s, "pink", 350, 3200 * brightness, seed)
    rumble = filtered_noise(length_s, "brown", 60, 500, seed + 1)
    drops = droplets(length_s, drops_per_s, 700, 2800 * brightness, seed=seed + 2)
    drops = highpass(drops, 500)
    return add(gain(hiss, 0.9), gain(normalise(rumble, 1.0), 0.35), gain(normalise(drops, 1.0), 0.45))


def loop_of(material_fn, loop_s, xfade_s, *args):
    return seamless_loop(material_fn(loop_s + xfade_s, *args), loop_s, xfade_s)


@job
def kit_pick_up():
    out = []
    for i, (a, b, c) in enumerate([(260, 620, 520), (230, 560, 470), (300, 700, 600)], 1):
        out.append(save("kit/pick_up_bloop_%02d.ogg" % i, bloop(a, b, c, 0.17 + 0.01 * i),
                        "pick-up of a dragged tool (`burpSound`): soft cartoon bloop"))
    return out


@job
def kit_put_down():
    out = []
    for i, (f, cut) in enumerate([(170, 1800), (150, 1400), (195, 2200)], 1):
        out.append(save("kit/put_down_tap_%02d.ogg" % i, tap(f, 0.13, noise_cut=cut, seed=i),
                        "put-down of a tool (`placeObject`): soft tap"))
    return out


@job
def kit_bubble_pop():
    out = []
    for i, (f, rise, length) in enumerate([(600, 3.0, 0.05), (820, 2.6, 0.045), (480, 3.4, 0.06),
                                           (1000, 2.2, 0.04), (700, 2.8, 0.055)], 1):
        out.append(save("kit/bubble_pop_%02d.ogg" % i, pop(f, length, rise, seed=i) + silence(0.02),
                        "bubble pop (`bubblePop`), variant %d" % i))
    return out


@job
def kit_loops():
    rub = loop_of(rubbing_material, 2.4, 0.1, 0.2, 1400, 11)
    water = loop_of(water_material, 6.0, 0.5, 21)
    return [save("kit/rubbing_scrub_loop.ogg", rub, "soft scrub while a tool rubs (`brushingSound` default)",
                 kind="loop", loop=True, lufs=-20),
            save("kit/water_running_loop.ogg", water, "running water, generic", kind="loop", loop=True, lufs=WATER_LUFS)]


def cheer_voices():
    """Children cheering: short shouts from several synthetic kids at different pitches."""
    lines = [("yay!", "en-us+f3", 85, 700, 0.05), ("hooray!", "en-us+m3", 90, 750, 0.35),
             ("yaaay!", "en-us+f4", 80, 650, 0.6), ("woo hoo!", "en-us+f2", 95, 600, 1.0),
             ("yippee!", "en-us+m1", 99, 800, 1.45), ("yay!", "en-us+f5", 90, 720, 2.0),
             ("hooray!", "en-us+f3", 99, 680, 2.6)]
    out = silence(5.5)
    for text, voice, pitch, cents, at in lines:
        v = speak(text, voice, pitch, 190, cents=cents, amplitude=150)
        v = highpass(v, 250)
        mix_into(out, normalise(v, 1.0), at, 0.55)
    return out[: n_samples(5.5)]


def crowd_bed(length_s, seed):
    """The wash of a small happy crowd under the shouts."""
    bed = filtered_noise(length_s, "pink", 400, 3000, seed)
    return gain(bed, [(0.0, 0.0), (0.4, 0.5), (3.5, 0.45), (length_s, 0.0)])


@job
def kit_applause():
    length = 5.5
    rnd = random.Random(7)
    claps = silence(length)
    for person in range(16):
        t = rnd.uniform(0.0, 0.35)
        rate = rnd.uniform(3.6, 5.2)
        level = rnd.uniform(0.5, 1.0)
        stop = rnd.uniform(4.0, 5.2)
        while t < stop:
            mix_into(claps, clap(person * 1000 + int(t * 100)), t, level)
            t += 1.0 / rate + rnd.uniform(-0.02, 0.02)
    claps = gain(claps[: n_samples(length)], [(0.0, 0.6), (0.5, 1.0), (3.8, 1.0), (5.3, 0.0)])
    voices = cheer_voices()
    bed = crowd_bed(length, 8)
    mixed = add(gain(normalise(claps, 1.0), 0.8), gain(normalise(voices, 1.0), 0.75),
                gain(normalise(bed, 1.0), 0.12))
    mixed = sox(mixed, "reverb", "25", "50", "40")
    return [save("kit/applause_cheer.ogg", mixed[: n_samples(length + 0.3)],
                 "end-of-scene applause (`applause`): kids cheering and clapping", fade_out=0.4)]


def soft_click(freq=1000.0, seed=0):
    body = gain(tone(0.09, [(0.0, freq * 0.7), (0.02, freq)], ((1.0, 1.0), (2.0, 0.3))),
                decay(0.09, 0.02, 0.001))
    tick = gain(highpass(filtered_noise(0.09, "white", 1500, 7000, seed), 1500), decay(0.09, 0.003, 0.0003))
    return add(body, gain(tick, 0.5))


def chime(notes, step_s=0.09, length_s=0.7, kind="marimba", brightness=1.0):
    events = [(i * step_s, bar(midi_hz(m), length_s, brightness, kind), 1.0 - 0.1 * i)
              for i, m in enumerate(notes)]
    return schedule(step_s * len(notes) + length_s, events)


@job
def kit_buttons():
    return [
        save("kit/button_press.ogg", soft_click(900, 1), "menu and scene button press (`buttonPress`)"),
        save("kit/coming_soon_soft.ogg", chime([76, 72], 0.16, 0.5, "marimba", 0.5),
             "gentle 'not yet' for a locked or coming-soon item (no buzz)"),
        save("kit/whoosh_in.ogg", gain(sweep_noise(0.4, 400, 2600, 1.4, seed=3),
                                       envelope(0.4, 0.25, 0.15)), "menu item drives in (`buttonDriveIn`)"),
        save("kit/whoosh_out.ogg", gain(sweep_noise(0.4, 2600, 400, 1.4, seed=4),
                                        envelope(0.4, 0.08, 0.3)), "menu item drives out (`buttonDriveOut`)"),
        save("kit/sparkle.ogg", chime([96, 100, 103, 108], 0.06, 0.6, "bell", 0.6),
             "twinkle: a star or a new item appears (teeth star, dye box)"),
        save("kit/success_chime.ogg", chime([72, 76, 79, 84], 0.1, 0.8, "marimba"),
             "task done / small reward jingle"),
    ]


@job
def framework_sounds():
    return [
        save("framework/ButtonClick.ogg", soft_click(1200, 2), "framework dialogs' button press (\"ButtonClick\")"),
        save("framework/KidLockAccept.ogg", chime([84, 88, 91], 0.08, 0.6, "marimba"),
             "parental gate: right answer (\"KidLockAccept\")"),
        save("framework/KidLockDenied.ogg", chime([69, 65], 0.15, 0.45, "marimba", 0.4),
             "parental gate: wrong answer, soft (\"KidLockDenied\")"),
    ]
