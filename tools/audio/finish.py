"""The finishing steps every clip goes through before it is encoded: partials above the ringing
limit are cut, hiss is tamed, and a clip whose short peaks keep it below its loudness has those
peaks squeezed. The limits are the ones check_audio.py holds every clip to, with a little margin."""
from collections import deque

from dsp import RATE, n_samples, peak

# Above this a partial rings as a whistle on small speakers; nothing of the game's needs it.
TOP_HZ = 11500
# Energy above this reads as hiss; a clip keeps at most MAX_HISS_SHARE of its energy there.
HISS_HZ = 8000
MAX_HISS_SHARE = 0.08
# A clip held further than this below its loudness by the peak ceiling gets its peaks squeezed.
SQUEEZE_FROM_DB = 1.5


def through(channels, loop, *effects):
    """Runs each channel through sox effects; a loop is filtered as three copies end to end and the
    middle one kept, so the filter's start-up never lands on the seam."""
    from render import sox  # render imports this module

    out = []
    for c in channels:
        # sox clips its input at full scale: filter a copy brought under it and scale back.
        k = max(1.0, peak(c) / 0.5)
        scaled = [v / k for v in c]
        n = len(c)
        filtered = sox(scaled * 3, *effects)[n:2 * n] if loop else sox(scaled, *effects)[:n]
        out.append([v * k for v in filtered])
    return out


def energy(channels):
    return sum(v * v for c in channels for v in c)


def hiss_share(channels, loop):
    total = energy(channels)
    return energy(through(channels, loop, "sinc", str(HISS_HZ))) / total if total > 0 else 0.0


def soften(channels, loop):
    """Cuts everything above TOP_HZ, then lowers the top further until the hiss is within its share."""
    channels = through(channels, loop, "sinc", "-%d" % TOP_HZ)
    for cutoff in (9000, 8000, 7000, 6000, 5000, 4000):
        if hiss_share(channels, loop) <= MAX_HISS_SHARE:
            break
        channels = through(channels, loop, "sinc", "-%d" % cutoff)
    return channels


def squeeze(x, ceiling, loop, lookahead_s=0.0015, release_s=0.06):
    """A look-ahead peak limiter: the gain dips just before a peak would pass `ceiling` and
    recovers over `release_s`, so clicks and barks keep their shape but not their spikes."""
    n = len(x)
    src = x + x + x if loop else x
    ahead = max(1, n_samples(lookahead_s))
    recover = 1.0 / max(1, n_samples(release_s))
    window = deque()
    gains = [1.0] * len(src)
    g = 1.0
    for i in range(len(src) + ahead):
        j = i + ahead
        if j < len(src):
            a = abs(src[j])
            while window and window[-1][1] <= a:
                window.pop()
            window.append((j, a))
        while window and window[0][0] < i - ahead:
            window.popleft()
        if i >= len(src):
            break
        need = min(1.0, ceiling / window[0][1]) if window and window[0][1] > 0 else 1.0
        g = need if need < g else min(need, g + recover)
        gains[i] = g
    out = [v * k for v, k in zip(src, gains)]
    return out[n:2 * n] if loop else out

