"""Reusable sound recipes shared by the kit, the scenes and the music: struck bars, pops,
taps, noise beds and scheduled clusters of short events."""
import math
import random

from dsp import (RATE, TAU, n_samples, tone, decay, noise, bandpass, highpass, lowpass, gain,
                 mix_into, silence, envelope)


def midi_hz(note):
    return 440.0 * 2 ** ((note - 69) / 12.0)


def bar(freq, length_s=0.6, brightness=1.0, kind="marimba"):
    """A struck wooden or metal bar: marimba (partials near 1 and 4, warm), xylophone
    (1 and 3, brighter) or bell (inharmonic, long). Upper partials die faster than the fundamental."""
    n = n_samples(length_s)
    if kind == "xylophone":
        partials = [(1.0, 1.0, 0.18), (3.0, 0.35 * brightness, 0.05), (6.1, 0.08 * brightness, 0.02)]
    elif kind == "bell":
        partials = [(1.0, 1.0, 0.6), (2.76, 0.4 * brightness, 0.25), (5.4, 0.18 * brightness, 0.1),
                    (8.9, 0.06 * brightness, 0.05)]
    else:
        partials = [(1.0, 1.0, 0.3), (3.99, 0.22 * brightness, 0.06), (9.2, 0.05 * brightness, 0.015)]
    out = [0.0] * n
    sin, exp = math.sin, math.exp
    for mult, level, tc in partials:
        f = freq * mult
        if f > RATE * 0.45:
            continue
        w = TAU * f / RATE
        k = 1.0 / (tc * RATE)
        attack = n_samples(0.002)
        for i in range(n):
            env = exp(-i * k) * (i / attack if i < attack else 1.0)
            out[i] += level * env * sin(w * i)
    return out


def pop(freq=700.0, length_s=0.06, rise=3.0, click=0.25, seed=0):
    """A bubble pop: a fast upward sine chirp with a tiny click at its start."""
    n = n_samples(length_s)
    chirp = tone(length_s, [(0.0, freq), (length_s * 0.6, freq * rise)], ((1.0, 1.0), (2.0, 0.15)))
    env = decay(length_s, length_s * 0.22, attack=0.001)
    out = [c * e for c, e in zip(chirp, env)]
    tick = highpass(noise(0.003, "white", seed), 2500)
    for i, v in enumerate(tick):
        out[i] += v * click * (1 - i / len(tick))
    return out[:n]


def tap(freq=170.0, length_s=0.12, body=1.0, noise_level=0.35, noise_cut=1800.0, seed=0):
    """A soft put-down: a short low thump with a muffled knock on top."""
    thump = tone(length_s, [(0.0, freq), (0.05, freq * 0.6)], ((1.0, 1.0), (2.0, 0.2)))
    thump = gain(thump, decay(length_s, 0.025, 0.001))
    knock = lowpass(noise(length_s, "white", seed), noise_cut)
    knock = gain(knock, decay(length_s, 0.008, 0.0005))
    return [body * a + noise_level * b for a, b in zip(thump, knock)]


def bloop(start=260.0, top=620.0, end=520.0, length_s=0.18):
    """The soft cartoon pick-up sound: a quick pitch rise that settles, rounded off."""
    f = [(0.0, start), (length_s * 0.5, top), (length_s, end)]
    body = tone(length_s, f, ((1.0, 1.0), (2.0, 0.22), (3.0, 0.05)))
    env = envelope(length_s, 0.008, length_s * 0.75, shape=1.6)
    return lowpass(gain(body, env), 3500)


def filtered_noise(length_s, kind, low, high, seed=0):
    """Noise limited to a band by a high pass and a low pass (two poles each, twice)."""
    x = noise(length_s, kind, seed)
    x = highpass(highpass(x, low), low)
    return lowpass(lowpass(x, high), high)


def droplets(length_s, rate_per_s, low=900.0, high=3200.0, size=(0.008, 0.03), level=(0.2, 0.6), seed=0):
    """Scattered water droplets: tiny rising sine chirps at random times."""
    rnd = random.Random(seed)
    out = silence(length_s)
    t = rnd.uniform(0, 1.0 / rate_per_s)
    while t < length_s:
        dur = rnd.uniform(*size)
        f = rnd.uniform(low, high)
        d = tone(dur, [(0.0, f), (dur, f * rnd.uniform(1.3, 2.2))])
        d = gain(d, decay(dur, dur * 0.35, 0.001))
        mix_into(out, d, t, rnd.uniform(*level))
        t += rnd.expovariate(rate_per_s)
    return out[: n_samples(length_s)]


def strokes_gain(length_s, stroke_s, depth=0.85, floor=0.15, accent=0.25, seed=0):
    """Gain of back-and-forth rubbing: one smooth swell per stroke, every second one a bit weaker.
    Periodic in 2 x `stroke_s`, so loops cut on that period keep the rhythm across the seam."""
    n = n_samples(length_s)
    out = [0.0] * n
    period = n_samples(stroke_s)
    for i in range(n):
        k = i // period
        phase = (i % period) / period
        swell = math.sin(math.pi * phase) ** 1.5
        strength = 1.0 - accent * (k % 2)
        out[i] = floor + depth * swell * strength
    return out


def schedule(length_s, events):
    """Mixes a list of (time, signal, level) into one buffer cut to `length_s`."""
    out = silence(length_s)
    for at, sig, level in events:
        mix_into(out, sig, at, level)
    return out[: n_samples(length_s)]


def hum_bed(length_s, freq, seed=0):
    """A low machine hum with a slight wobble (motors, dryers)."""
    wob = [(0.0, freq)]
    rnd = random.Random(seed)
    t = 0.0
    while t < length_s:
        t += 0.5
        wob.append((t, freq * (1 + rnd.uniform(-0.01, 0.01))))
    return tone(length_s, wob, ((1.0, 1.0), (2.0, 0.5), (3.0, 0.25), (4.0, 0.12)))


def sweep_noise(length_s, f_start, f_end, q=1.2, kind="pink", seed=0):
    """A band of noise whose centre glides: whooshes, zips, pours."""
    return bandpass(noise(length_s, kind, seed), [(0.0, f_start), (length_s, f_end)], q)


def clap(seed):
    """One hand clap: a short noise burst with a random hand-shape resonance."""
    rnd = random.Random(seed)
    length = 0.06
    burst = bandpass(noise(length, "white", seed), rnd.uniform(900, 2200), rnd.uniform(1.0, 2.0))
    burst = add_body(burst, rnd.uniform(0.004, 0.009))
    return burst


def add_body(x, tc):
    env = decay(len(x) / RATE, tc, 0.0008)
    return [a * b for a, b in zip(x, env)]
