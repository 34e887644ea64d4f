"""Vocal building blocks: formant vowels for the synthetic cat and dog and for the
children's wordless sounds (hums, trills, strains), breath noises, and espeak-ng children."""
import math
import random

from dsp import (RATE, voiced, noise, bandpass, highpass, lowpass, gain, add, mix_into, silence,
                 normalise, concat, envelope, fade)
from render import speak

# Formant centres (Hz) of an adult voice; creatures and children scale them up.
VOWELS = {
    "i": (270, 2290, 3010), "e": (530, 1840, 2480), "a": (730, 1090, 2440),
    "o": (570, 840, 2410), "u": (300, 870, 2240), "m": (250, 1100, 2300),
    "r": (420, 1300, 1700),
}
# Nasal and closed-mouth sounds carry almost nothing above their first formant.
LEVELS = {"m": (1.0, 0.06, 0.03), "r": (1.0, 0.35, 0.25)}
DEFAULT_LEVELS = (1.0, 0.55, 0.28)
BANDWIDTHS = (90.0, 130.0, 200.0)


def vowel_path(seq, length_s, scale=1.0):
    """Formant tracks gliding through `seq`, a list of (seconds, vowel letter)."""
    tracks = []
    for k in range(3):
        centres = [(t, VOWELS[v][k] * scale) for t, v in seq]
        levels = [(t, LEVELS.get(v, DEFAULT_LEVELS)[k]) for t, v in seq]
        tracks.append((centres, BANDWIDTHS[k] * scale, levels))
    return tracks


def trill(signal, rate_hz, depth=0.85):
    """Fast amplitude flutter: rolled r, purr-like chirps, lip trills."""
    return [v * (1.0 - depth * 0.5 * (1 + math.sin(6.2832 * rate_hz * i / RATE))) for i, v in enumerate(signal)]


def creature(length_s, f0, seq, amp, scale, breath=0.1, vibrato=0.0, jitter=0.015, seed=0, tilt=1.0):
    """One voiced call of a synthetic animal: pitch curve, vowel glide and loudness curve."""
    return voiced(length_s, f0, vowel_path(seq, length_s, scale), amp, breath=breath,
                  vibrato_depth=vibrato, vibrato_hz=6.0, jitter=jitter, seed=seed, tilt=tilt)


def breath(length_s, centre, q=1.0, seed=0, attack=0.02, release=0.06, kind="white"):
    """A puff of air: noise in one band with a soft envelope (blowing, sniffing, panting)."""
    x = bandpass(bandpass(noise(length_s, kind, seed), centre, q), centre, q)
    x = lowpass(x, min(7000.0, centre * 3.0))
    return gain(x, envelope(length_s, attack, release))


def sniff_series(count, gap_s, seed=0, centre=2600.0):
    """Quick sniffs, each a short rising inhale."""
    rnd = random.Random(seed)
    out = []
    for k in range(count):
        d = rnd.uniform(0.05, 0.08)
        s = bandpass(noise(d, "white", seed + k), [(0.0, centre * 0.8), (d, centre * 1.3)], 1.5)
        s = gain(s, envelope(d, d * 0.5, d * 0.4))
        mix_into(out, s, k * gap_s * rnd.uniform(0.9, 1.1), rnd.uniform(0.7, 1.0))
    return out + silence(0.05)


def join(*parts, gap=0.0):
    """Parts one after another with `gap` seconds of silence between them."""
    out = []
    for i, p in enumerate(parts):
        if i:
            out.extend(silence(gap))
        out.extend(p)
    return out


class Child:
    """A synthetic child: an espeak-ng voice raised in pitch (formants with it) and a
    matching formant scale for the wordless sounds."""

    BASE_SPEED = 175

    def __init__(self, voice, pitch, cents, f0, scale, speed=175, pace=1.0, seed=0, lilt=1.0):
        """`speed` scales every spoken line's speed (175 is espeak's own), `pace` stretches the wordless
        sounds and the gaps between syllables, `lilt` widens (above 1) or flattens the pitch moves of
        hums and laughs, and `seed` keeps the child's noises its own."""
        self.voice, self.pitch, self.cents, self.f0, self.scale, self.speed = voice, pitch, cents, f0, scale, speed
        self.pace, self.seed, self.lilt = pace, seed, lilt

    def say(self, text, pitch_delta=0, cents_delta=0, speed=None, tempo=1.0, amplitude=130):
        spoken = round((speed or self.BASE_SPEED) * self.speed / self.BASE_SPEED)
        v = speak(text, self.voice, max(0, min(99, self.pitch + pitch_delta)), spoken,
                  cents=self.cents + cents_delta, tempo=tempo, amplitude=amplitude)
        # A gentle high pass and a soft top: no boom, no harsh synthetic edge.
        return fade(lowpass(highpass(v, 160), 7500), 0.004, 0.025)

    def syllables(self, text, contour, gap_s, length_s=None, levels=None):
        """One syllable repeated along a pitch contour (cents), as in laughs and sung la-la."""
        parts = []
        for k, c in enumerate(contour):
            s = self.say(text, cents_delta=c, speed=230)
            if length_s:
                have = len(s) / RATE
                if have > 0:
                    s = self.say(text, cents_delta=c, speed=230, tempo=max(0.5, min(2.5, have / (length_s * self.pace))))
            level = levels[k] if levels else 1.0
            parts.append(gain(normalise(s, 1.0), level))
        return join(*parts, gap=gap_s * self.pace)

    def contour(self, points):
        """A (seconds, pitch factor) contour in this child's pace and lilt."""
        return [(t * self.pace, 1.0 + (k - 1.0) * self.lilt) for t, k in points]

    def hum(self, length_s, contour, vowel="m", breath=0.03, seed=0):
        """A wordless voiced sound at the child's pitch; `contour` is (seconds, pitch factor)."""
        length_s *= self.pace
        f0 = [(t, self.f0 * k) for t, k in self.contour(contour)]
        amp = envelope(length_s, 0.04, 0.12)
        return creature(length_s, f0, [(0.0, vowel)], amp, self.scale, breath=breath, seed=seed + self.seed)

    def trill_brr(self, length_s, seed=0):
        """A shivering lip trill: "brrr"."""
        length_s *= self.pace
        seed += self.seed
        start = breath(0.03, 900, 1.0, seed)
        body = creature(length_s, [(0.0, self.f0 * 1.1), (length_s, self.f0 * 0.95)], [(0.0, "u")],
                        envelope(length_s, 0.02, 0.15), self.scale, breath=0.25, vibrato=0.03, seed=seed)
        return concat(gain(start, 0.5), trill(body, 24.0, 0.9))

    def blow(self, length_s, seed=0):
        """Blowing through rounded lips: a soft "p" and a long airy "fooo"."""
        seed += self.seed
        puff = breath(0.02, 600, 0.8, seed, 0.002, 0.01)
        air = breath(length_s * self.pace, 1500, 0.7, seed + 1, 0.05, 0.25, "pink")
        tone_part = self.hum(length_s, [(0.0, 1.0), (length_s, 0.95)], "u", breath=0.5, seed=seed)
        return concat(puff, add(gain(normalise(air, 1.0), 0.8), gain(normalise(tone_part, 1.0), 0.2)))

    def sneeze(self, seed=0):
        """"Ah... ah... choo!": rising "ah"s and a burst."""
        a1 = self.say("ah", cents_delta=0, speed=140)
        a2 = self.say("ah", cents_delta=200, speed=140)
        choo = self.say("choo!", cents_delta=100, speed=220, amplitude=170)
        return join(gain(normalise(a1, 1.0), 0.5), gain(normalise(a2, 1.0), 0.7), normalise(choo, 1.0), gap=0.18 * self.pace)

    def strain(self, length_s, seed=0):
        """A cartoon "nnngh" of effort: a closed-mouth hum that rises and trembles."""
        length_s *= self.pace
        seed += self.seed
        f0 = [(0.0, self.f0 * 0.9), (length_s, self.f0 * 1.2)]
        hum = creature(length_s, f0, [(0.0, "m")], envelope(length_s, 0.1, 0.1), self.scale,
                       breath=0.08, vibrato=0.04, seed=seed)
        return trill(hum, 9.0, 0.35)


def attack_decay(length_s, attack, peak_at=None):
    """Loudness of a bark or a call: fast rise, then falling off to the end."""
    peak_at = peak_at if peak_at is not None else attack
    return [(0.0, 0.0), (attack, 1.0), (peak_at, 1.0), (length_s * 0.7, 0.6), (length_s, 0.0)]
