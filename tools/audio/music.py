"""Music loops: a cheerful marimba tune for the menu and calm soundtracks for the care scenes.

Each piece is written as notes over a chord progression, rendered three times in a row
(with reverb) and cut to the middle pass, so the loop joins without a seam.
"""
import math
import random

from dsp import n_samples, tone, envelope, noise, highpass, gain, mix_into, decay, lowpass, middle_cycle
from instruments import bar, midi_hz
from jobs import job
from render import save, sox

CHORDS = {  # root and chord tones as MIDI numbers in the octave above middle C
    "C": (48, [60, 64, 67]), "G": (43, [59, 62, 67]), "Am": (45, [60, 64, 69]), "F": (41, [60, 65, 69]),
    "Em": (40, [59, 64, 67]), "Dm": (50, [62, 65, 69]), "Fmaj7": (41, [64, 65, 69, 72]),
    "Dm7": (38, [62, 65, 69, 72]), "Bbmaj7": (46, [62, 65, 69, 70]), "C7sus": (48, [65, 67, 70, 72]),
    "Gm7": (43, [62, 65, 67, 70]), "Csus": (48, [60, 65, 67]),
}


class Track:
    """A stereo timeline of notes; notes of one sound are rendered once and reused."""

    def __init__(self, length_s):
        self.left = [0.0] * n_samples(length_s)
        self.right = [0.0] * n_samples(length_s)
        self.cache = {}

    def place(self, key, make, at_s, level, pan):
        sig = self.cache.get(key)
        if sig is None:
            sig = self.cache[key] = make()
        angle = (pan + 1) * math.pi / 4
        mix_into(self.left, sig, at_s, level * math.cos(angle))
        mix_into(self.right, sig, at_s, level * math.sin(angle))


def pad_note(freq, length_s):
    """A soft, slowly swelling chord voice (sine plus a little octave), for the calm pieces."""
    body = tone(length_s, freq, ((1.0, 1.0), (2.0, 0.18), (3.0, 0.05)), vibrato_hz=4.5, vibrato_depth=0.002)
    return gain(body, envelope(length_s, length_s * 0.3, length_s * 0.45, shape=1.0))


def bass_note(freq, length_s=0.7):
    body = tone(length_s, freq, ((1.0, 1.0), (2.0, 0.35), (3.0, 0.08)))
    return lowpass(gain(body, decay(length_s, 0.28, 0.006)), 900)


def shaker(seed):
    x = highpass(highpass(noise(0.05, "white", seed), 5000), 5000)
    return gain(x, decay(0.05, 0.012, 0.004))


def render_loop(build, cycle_s, reverb=("reverb", "35", "50", "70", "100", "10")):
    """Builds the piece three times in succession, adds reverb and returns the middle cycle:
    its start carries the ringing of the cycle before and its end the notes that the next
    cycle starts early (the pads swell in ahead of the bar)."""
    track = Track(cycle_s * 3 + 0.5)
    for cycle in range(3):
        build(track, cycle * cycle_s)
    stereo = [track.left, track.right]
    wet = sox(stereo, *reverb)
    return [middle_cycle(ch, cycle_s) for ch in wet]


# --- menu: bright and bouncy, C major, 120 BPM --------------------------------------------

MENU_BEAT = 0.5
MENU_BARS = ["C", "G", "Am", "F", "C", "G", "F", "C", "F", "G", "Em", "Am", "F", "G", "C", "C"]
MENU_MELODY = [
    [(0, 76, 1), (1, 79, 1), (2, 84, 2)], [(0, 83, 1), (1, 81, .5), (1.5, 79, .5), (2, 74, 2)],
    [(0, 72, 1), (1, 76, 1), (2, 81, 1), (3, 79, 1)], [(0, 77, 1.5), (1.5, 76, .5), (2, 74, 1), (3, 72, 1)],
    [(0, 76, 1), (1, 79, 1), (2, 84, 1), (3, 83, .5), (3.5, 84, .5)], [(0, 86, 1), (1, 83, 1), (2, 79, 2)],
    [(0, 81, 1), (1, 77, 1), (2, 79, 1), (3, 74, 1)], [(0, 72, 1), (1, 76, .5), (1.5, 79, .5), (2, 72, 2)],
    [(0, 81, .5), (.5, 79, .5), (1, 77, 1), (2, 81, 1), (3, 84, 1)], [(0, 83, 1), (1, 79, 1), (2, 74, 1), (3, 79, 1)],
    [(0, 79, 1.5), (1.5, 76, .5), (2, 71, 1), (3, 76, 1)], [(0, 81, 1), (1, 84, 1), (2, 81, 1), (3, 76, 1)],
    [(0, 77, 1), (1, 81, 1), (2, 84, 1.5), (3.5, 81, .5)], [(0, 83, 1), (1, 86, 1), (2, 83, 1), (3, 79, 1)],
    [(0, 84, 1), (1, 79, 1), (2, 76, 1), (3, 79, 1)], [(0, 72, 2), (2, 76, .5), (2.5, 79, .5), (3, 74, 1)],
]


def build_menu(track, start):
    rnd = random.Random(5)
    bar_s = 4 * MENU_BEAT
    for b, chord in enumerate(MENU_BARS):
        t0 = start + b * bar_s
        root, tones = CHORDS[chord]
        for beat, note, length in MENU_MELODY[b]:
            ring = max(0.5, min(1.4, length * MENU_BEAT * 1.6))
            track.place(("mar", note, ring), lambda n=note, r=ring: bar(midi_hz(n), r, 0.9, "marimba"),
                        t0 + beat * MENU_BEAT, 0.55, 0.2)
        for beat, freq in ((0, midi_hz(root)), (2, midi_hz(root + 7)), (3.5, midi_hz(root + 12))):
            level = 0.5 if beat != 3.5 else 0.3
            track.place(("bass", freq), lambda f=freq: bass_note(f), t0 + beat * MENU_BEAT, level, -0.1)
        # Off-beat chord tinks on the xylophone, low and to the left.
        for beat in (0.5, 1.5, 2.5, 3.5):
            for k, note in enumerate(tones[:3]):
                track.place(("xyl", note), lambda n=note: bar(midi_hz(n), 0.35, 0.6, "xylophone"),
                            t0 + beat * MENU_BEAT + 0.004 * k, 0.12, -0.45)
        for eighth in range(8):
            level = 0.05 if eighth % 2 else 0.028
            track.place(("shk", eighth % 3), lambda s=eighth % 3: shaker(s),
                        t0 + eighth * MENU_BEAT / 2 + rnd.uniform(0, 0.004), level, 0.5)


@job
def music_menu():
    cycle = len(MENU_BARS) * 4 * MENU_BEAT
    loop = render_loop(build_menu, cycle, ("reverb", "25", "50", "50", "100", "8"))
    return [save("music/menu_theme_loop.ogg", loop, "menu music: cheerful marimba tune in C major, 120 BPM",
                 kind="music", loop=True)]


# --- calm scene soundtracks ----------------------------------------------------------------

def build_calm(chords, beat_s, melody, key_shift=0, seed=0):
    """Soft pad chords, a slow music-box arpeggio, a round bass and a sparse bell melody."""
    def build(track, start):
        rnd = random.Random(seed)
        bar_s = 4 * beat_s
        for b, chord in enumerate(chords):
            t0 = start + b * bar_s
            root, tones = CHORDS[chord]
            root += key_shift
            tones = [n + key_shift for n in tones]
            for k, note in enumerate(tones):
                pan = -0.5 + k / max(1, len(tones) - 1)
                track.place(("pad", note, bar_s), lambda n=note: pad_note(midi_hz(n - 12), bar_s * 1.25),
                            t0 - bar_s * 0.1, 0.09, pan)
            track.place(("bass", root), lambda r=root: bass_note(midi_hz(r), 1.6), t0, 0.4, 0.0)
            track.place(("bass", root + 7), lambda r=root: bass_note(midi_hz(r + 7), 1.6), t0 + 2 * beat_s, 0.25, 0.0)
            pattern = [0, 1, 2, 1, 3 % len(tones), 2, 1, 2]
            for e, idx in enumerate(pattern):
                note = tones[idx] + 12
                track.place(("box", note), lambda n=note: bar(midi_hz(n), 1.2, 0.35, "bell"),
                            t0 + e * beat_s / 2 + rnd.uniform(0, 0.006), 0.07 if e % 2 else 0.1, 0.35)
            for beat, note, _length in melody[b % len(melody)]:
                note += key_shift
                track.place(("mel", note), lambda n=note: bar(midi_hz(n), 1.6, 0.5, "marimba"),
                            t0 + beat * beat_s, 0.3, -0.15)
    return build


CALM_CHORDS = ["Fmaj7", "Dm7", "Bbmaj7", "C7sus"] * 3
CALM_MELODY = [
    [(0, 81, 2), (2, 79, 1), (3, 77, 1)], [(0, 74, 3)], [(0, 77, 1), (1, 79, 1), (2, 81, 2)], [(0, 79, 4)],
    [(0, 84, 2), (2, 81, 2)], [(0, 77, 2), (2, 74, 2)], [(0, 74, 1), (1, 77, 1), (2, 79, 1), (3, 81, 1)], [(0, 77, 4)],
    [(0, 81, 1.5), (2, 84, 2)], [(0, 81, 2), (2, 77, 2)], [(0, 79, 2), (2, 77, 1), (3, 74, 1)], [(0, 72, 4)],
]
BREEZE_CHORDS = ["C", "Am", "F", "Gm7", "C", "Am", "Dm", "Csus"] * 2
BREEZE_MELODY = [
    [(0, 76, 2), (2, 79, 2)], [(0, 76, 2), (2, 72, 2)], [(0, 77, 1), (1, 76, 1), (2, 74, 2)], [(0, 74, 4)],
    [(0, 79, 2), (2, 84, 2)], [(0, 81, 2), (2, 76, 2)], [(0, 77, 1), (1, 81, 1), (2, 77, 2)], [(0, 72, 4)],
]


@job
def music_scene_calm():
    beat = 60.0 / 76
    loop = render_loop(build_calm(CALM_CHORDS, beat, CALM_MELODY, seed=3), len(CALM_CHORDS) * 4 * beat)
    return [save("music/scene_calm_loop.ogg", loop,
                 "care-scene soundtrack (`soundTrack`): soft pads, music box and marimba in F, 76 BPM",
                 kind="music", loop=True)]


@job
def music_scene_breeze():
    beat = 60.0 / 84
    loop = render_loop(build_calm(BREEZE_CHORDS, beat, BREEZE_MELODY, key_shift=2, seed=4),
                       len(BREEZE_CHORDS) * 4 * beat)
    return [save("music/scene_breeze_loop.ogg", loop,
                 "second care-scene soundtrack, a little livelier: music box and marimba in D, 84 BPM",
                 kind="music", loop=True)]


