"""Pure-Python signal building blocks for the sound generator.

Signals are plain lists of floats at RATE samples per second, roughly in -1..1.
Everything here is deterministic for a given random seed, so a rebuild gives
the same files. Heavy filtering and reverb are left to sox (see render.py);
what lives here is what sox cannot do well: per-sample pitch and formant
contours, event scheduling and mixing.
"""
import math
import random

RATE = 44100
TAU = 2.0 * math.pi


def n_samples(seconds):
    return max(0, int(round(seconds * RATE)))


def silence(seconds):
    return [0.0] * n_samples(seconds)


def ramp(points, length):
    """A breakpoint curve [(seconds, value), ...] sampled into `length` values."""
    out = [0.0] * length
    if not points:
        return out
    pts = sorted(points)
    idx = 0
    for i in range(length):
        t = i / RATE
        while idx + 1 < len(pts) and pts[idx + 1][0] <= t:
            idx += 1
        t0, v0 = pts[idx]
        if idx + 1 >= len(pts) or t < t0:
            out[i] = v0 if t >= t0 else pts[0][1]
            continue
        t1, v1 = pts[idx + 1]
        out[i] = v0 + (v1 - v0) * (t - t0) / (t1 - t0) if t1 > t0 else v1
    return out


def curve(value, length):
    """A constant, a breakpoint list or a ready list, as a list of `length` values."""
    if isinstance(value, (int, float)):
        return [float(value)] * length
    if value and isinstance(value[0], tuple):
        return ramp(value, length)
    return list(value[:length]) + [value[-1]] * max(0, length - len(value))


def envelope(length_s, attack, release, hold_level=1.0, shape=2.0):
    """Attack-sustain-release gain curve; `shape` > 1 makes the release decay faster at first."""
    n = n_samples(length_s)
    a = max(1, n_samples(attack))
    r = max(1, n_samples(release))
    out = [hold_level] * n
    for i in range(min(a, n)):
        out[i] = hold_level * (i / a)
    for i in range(min(r, n)):
        k = n - 1 - i
        if k < a:
            break
        out[k] = min(out[k], hold_level * (i / r) ** shape)
    return out


def decay(length_s, time_constant, attack=0.002):
    """Percussive gain: a short linear attack and an exponential decay."""
    n = n_samples(length_s)
    a = max(1, n_samples(attack))
    k = 1.0 / max(1e-6, time_constant * RATE)
    return [(i / a if i < a else 1.0) * math.exp(-max(0, i - a) * k) for i in range(n)]


def tone(length_s, freq, partials=((1.0, 1.0),), amp=1.0, vibrato_hz=0.0, vibrato_depth=0.0,
         jitter=0.0, phase=0.0, seed=0):
    """Additive oscillator: `partials` are (frequency multiple, level) pairs on a shared pitch curve.

    `vibrato_depth` is a fraction of the frequency; `jitter` adds slow random pitch wander
    (a fraction too), which keeps synthetic voices from sounding like test tones.
    """
    n = n_samples(length_s)
    f = curve(freq, n)
    g = curve(amp, n)
    rnd = random.Random(seed)
    wander, target = 0.0, 0.0
    phases = [phase * m for m, _ in partials]
    out = [0.0] * n
    sin = math.sin
    for i in range(n):
        if jitter and i % 441 == 0:
            target = rnd.uniform(-jitter, jitter)
        wander += (target - wander) * 0.002
        fi = f[i] * (1.0 + wander)
        if vibrato_depth:
            fi *= 1.0 + vibrato_depth * sin(TAU * vibrato_hz * i / RATE)
        step = TAU * fi / RATE
        s = 0.0
        for k, (mult, level) in enumerate(partials):
            if fi * mult < RATE * 0.45:
                s += level * sin(phases[k])
            phases[k] += step * mult
        out[i] = s * g[i]
    return out


def voiced(length_s, f0, formants, amp, breath=0.0, vibrato_hz=5.5, vibrato_depth=0.0,
           jitter=0.01, tilt=1.0, seed=0):
    """Source-filter voice built additively: each harmonic of the pitch curve `f0` gets the level
    of the moving formant envelope at its frequency.

    `formants` is a list of (centre curve, bandwidth Hz, level curve). Building it this way keeps
    gliding formants (the "i-a-u" of a miaow) smooth and stable, which a sweeping IIR filter is not.
    `breath` mixes noise shaped by the same envelope, for airy or husky voices.
    """
    n = n_samples(length_s)
    f0c = curve(f0, n)
    g = curve(amp, n)
    tracks = [(curve(fc, n), bw, curve(lv, n)) for fc, bw, lv in formants]
    rnd = random.Random(seed)
    sin = math.sin
    block = 64
    max_h = 48
    phases = [rnd.uniform(0, TAU) for _ in range(max_h)]
    levels = [0.0] * max_h
    wander, target = 0.0, 0.0
    out = [0.0] * n
    for start in range(0, n, block):
        fb = f0c[start]
        for h in range(max_h):
            fh = fb * (h + 1)
            if fh > RATE * 0.45:
                levels[h] = 0.0
                continue
            e = 0.0
            for fc, bw, lv in tracks:
                d = (fh - fc[start]) / (bw * 0.5)
                e += lv[start] / (1.0 + d * d)
            levels[h] = e / (h + 1) ** (tilt * 0.5)
        for i in range(start, min(n, start + block)):
            if i % 441 == 0:
                target = rnd.uniform(-jitter, jitter)
            wander += (target - wander) * 0.003
            fi = f0c[i] * (1.0 + wander)
            if vibrato_depth:
                fi *= 1.0 + vibrato_depth * sin(TAU * vibrato_hz * i / RATE)
            step = TAU * fi / RATE
            s = 0.0
            for h in range(max_h):
                lvl = levels[h]
                if lvl:
                    s += lvl * sin(phases[h])
                phases[h] += step * (h + 1)
            out[i] = s * g[i]
    if breath:
        hiss = noise(length_s, "white", seed + 1)
        centre = sum(tracks[min(1, len(tracks) - 1)][0]) / n if n else 1000.0
        # Two band passes and a steep top: breath lives around the formants, not in a hiss up to 16 kHz.
        hiss = lowpass(lowpass(bandpass(bandpass(hiss, centre, 1.0), centre, 1.0), 4000), 4000)
        peak_v = peak(out) or 1.0
        peak_h = peak(hiss) or 1.0
        for i in range(n):
            out[i] += breath * g[i] * hiss[i] * peak_v / peak_h
    return out


def noise(length_s, kind="white", seed=0):
    """White, pink (Kellet's filter) or brown noise."""
    n = n_samples(length_s)
    rnd = random.Random(seed)
    out = [0.0] * n
    if kind == "white":
        for i in range(n):
            out[i] = rnd.uniform(-1.0, 1.0)
    elif kind == "pink":
        b0 = b1 = b2 = b3 = b4 = b5 = b6 = 0.0
        for i in range(n):
            w = rnd.uniform(-1.0, 1.0)
            b0 = 0.99886 * b0 + w * 0.0555179
            b1 = 0.99332 * b1 + w * 0.0750759
            b2 = 0.96900 * b2 + w * 0.1538520
            b3 = 0.86650 * b3 + w * 0.3104856
            b4 = 0.55000 * b4 + w * 0.5329522
            b5 = -0.7616 * b5 - w * 0.0168980
            out[i] = (b0 + b1 + b2 + b3 + b4 + b5 + b6 + w * 0.5362) * 0.11
            b6 = w * 0.115926
    else:
        last = 0.0
        for i in range(n):
            last = (last + 0.02 * rnd.uniform(-1.0, 1.0)) / 1.02
            out[i] = last * 3.5
    return out


def _biquad_coeffs(kind, freq, q):
    freq = min(max(freq, 10.0), RATE * 0.45)
    w0 = TAU * freq / RATE
    cw, sw = math.cos(w0), math.sin(w0)
    alpha = sw / (2.0 * q)
    if kind == "low":
        b = ((1 - cw) / 2, 1 - cw, (1 - cw) / 2)
    elif kind == "high":
        b = ((1 + cw) / 2, -(1 + cw), (1 + cw) / 2)
    else:
        b = (alpha, 0.0, -alpha)
    a0 = 1 + alpha
    return b[0] / a0, b[1] / a0, b[2] / a0, -2 * cw / a0, (1 - alpha) / a0


def biquad(x, kind, freq, q=0.707):
    """Low, high or band pass; `freq` may be a curve, re-evaluated every 32 samples."""
    n = len(x)
    fc = curve(freq, n) if not isinstance(freq, (int, float)) else None
    b0, b1, b2, a1, a2 = _biquad_coeffs(kind, freq if fc is None else fc[0], q)
    x1 = x2 = y1 = y2 = 0.0
    out = [0.0] * n
    for i in range(n):
        if fc is not None and i % 32 == 0:
            b0, b1, b2, a1, a2 = _biquad_coeffs(kind, fc[i], q)
        xi = x[i]
        y = b0 * xi + b1 * x1 + b2 * x2 - a1 * y1 - a2 * y2
        x2, x1, y2, y1 = x1, xi, y1, y
        out[i] = y
    return out


def lowpass(x, freq, q=0.707):
    return biquad(x, "low", freq, q)


def highpass(x, freq, q=0.707):
    return biquad(x, "high", freq, q)


def bandpass(x, freq, q=1.0):
    return biquad(x, "band", freq, q)


def gain(x, g):
    gc = curve(g, len(x)) if not isinstance(g, (int, float)) else None
    if gc is None:
        return [v * g for v in x]
    return [v * k for v, k in zip(x, gc)]


def add(*signals):
    """Sum of signals of any lengths (the result is as long as the longest)."""
    n = max((len(s) for s in signals), default=0)
    out = [0.0] * n
    for s in signals:
        for i, v in enumerate(s):
            out[i] += v
    return out


def mix_into(buf, x, at_s, level=1.0):
    """Adds `x` into `buf` starting at `at_s` seconds, growing `buf` when needed."""
    start = n_samples(at_s)
    end = start + len(x)
    if end > len(buf):
        buf.extend([0.0] * (end - len(buf)))
    for i, v in enumerate(x):
        buf[start + i] += v * level
    return buf


def concat(*parts):
    out = []
    for p in parts:
        out.extend(p)
    return out


def peak(x):
    return max((abs(v) for v in x), default=0.0)


def normalise(x, to=0.9):
    p = peak(x)
    return [v * to / p for v in x] if p > 0 else list(x)


def fade(x, fade_in_s=0.005, fade_out_s=0.02):
    """Sine-shaped fades at both ends, so a clip never starts or stops with a click."""
    out = list(x)
    n = len(out)
    a = min(n, n_samples(fade_in_s))
    r = min(n, n_samples(fade_out_s))
    for i in range(a):
        out[i] *= math.sin(0.5 * math.pi * i / a)
    for i in range(r):
        out[n - 1 - i] *= math.sin(0.5 * math.pi * i / r)
    return out


def seamless_loop(x, loop_s, crossfade_s):
    """A loop of exactly `loop_s` seconds cut from `x`, which must run `crossfade_s` longer.

    The result starts at `crossfade_s` into the material; its last `crossfade_s` blend the
    material's tail into its head with equal-power curves, so the end flows into the start.
    """
    length = n_samples(loop_s)
    xf = n_samples(crossfade_s)
    if len(x) < length + xf:
        raise ValueError("loop material too short")
    body = x[xf:length]
    tail = x[length:length + xf]
    head = x[:xf]
    blend = [0.0] * xf
    for i in range(xf):
        t = i / xf
        blend[i] = tail[i] * math.cos(0.5 * math.pi * t) + head[i] * math.sin(0.5 * math.pi * t)
    return body + blend


def middle_cycle(x, cycle_s, cycles_before=1):
    """One cycle of periodic material rendered several times: the cycle after `cycles_before`,
    whose start already carries the previous cycle's ringing tails, so it loops exactly."""
    n = n_samples(cycle_s)
    start = n * cycles_before
    return x[start:start + n]
