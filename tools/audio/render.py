"""Bridges between the Python signals of dsp.py and the command-line tools:
sox for filters and reverb, espeak-ng for spoken syllables, ffmpeg for loudness
measurement, and the final OGG Vorbis encoding (ffmpeg, bit-exact) with its loudness rules.
"""
import array
import math
import os
import re
import subprocess
import tempfile
import zlib

from dsp import RATE, n_samples, fade, peak
from finish import soften, squeeze, SQUEEZE_FROM_DB

OUT_ROOT = os.path.normpath(os.path.join(os.path.dirname(__file__), "..", "..", "assets", "audio"))

# Integrated loudness each kind aims at; the peak ceiling below always wins.
TARGET_LUFS = {"sfx": -16.0, "loop": -18.0, "voice": -16.0, "music": -20.0}
# Running water is broadband and masks the tonal music, so its loops stay below the music.
WATER_LUFS = -22.5
PEAK_CEILING_DB = -1.0
# Vorbis quality per kind: music keeps more detail, short effects need little.
VORBIS_QUALITY = {"sfx": 3, "loop": 3, "voice": 2, "music": 4}

_tmp = None


def tmp_path(name):
    global _tmp
    if _tmp is None:
        _tmp = tempfile.mkdtemp(prefix="sudsy_audio_")
    return os.path.join(_tmp, "%d_%s" % (os.getpid(), name))


def _interleave(channels):
    if len(channels) == 1:
        return array.array("f", channels[0])
    n = max(len(c) for c in channels)
    out = array.array("f", bytes(4 * n * len(channels)))
    for ci, c in enumerate(channels):
        for i, v in enumerate(c):
            out[i * len(channels) + ci] = v
    return out


def _deinterleave(data, count):
    if count == 1:
        return [list(data)]
    return [list(data[ci::count]) for ci in range(count)]


def _raw_args(channels):
    return ["-t", "f32", "-r", str(RATE), "-c", str(channels), "-L"]


def _run(cmd, stdin=None):
    result = subprocess.run(cmd, input=stdin, stdout=subprocess.PIPE, stderr=subprocess.PIPE, check=False)
    if result.returncode != 0:
        raise RuntimeError("%s failed: %s" % (cmd[0], result.stderr.decode(errors="replace")))
    return result


def sox(signal, *effects, stereo_out=False):
    """Runs a mono signal (or a [left, right] pair) through sox effects and returns the result
    in the same shape; `stereo_out` turns a mono input into a pair (for remix or widening)."""
    channels = signal if isinstance(signal[0], list) else [signal]
    out_count = 2 if stereo_out else len(channels)
    cmd = ["sox", "-q"] + _raw_args(len(channels)) + ["-"] + _raw_args(out_count) + ["-"]
    cmd += [str(e) for e in effects]
    data = _interleave(channels).tobytes()
    raw = _run(cmd, data).stdout
    out = array.array("f")
    out.frombytes(raw[: len(raw) // 4 * 4])
    result = _deinterleave(out, out_count)
    return result if out_count > 1 else result[0]


def speak(text, voice="en-us+f3", pitch=70, speed=170, cents=0, tempo=1.0, amplitude=120,
          trim=True, extra=()):
    """One espeak-ng utterance as a 44.1 kHz signal, pitch-shifted by `cents` (formants move
    with it, which is what makes an adult synthetic voice sound like a child) and trimmed."""
    wav = tmp_path("speak.wav")
    _run(["espeak-ng", "-v", voice, "-p", str(pitch), "-s", str(speed), "-a", str(amplitude),
          "-w", wav, text])
    effects = ["rate", "-v", str(RATE)]
    if cents:
        effects += ["pitch", str(cents)]
    if tempo != 1.0:
        effects += ["tempo", "-s", "%.3f" % tempo]
    if trim:
        effects += ["silence", "1", "0.005", "0.3%", "reverse", "silence", "1", "0.005", "0.3%", "reverse"]
    effects += [str(e) for e in extra]
    cmd = ["sox", "-q", wav] + _raw_args(1) + ["-"] + effects
    raw = _run(cmd).stdout
    out = array.array("f")
    out.frombytes(raw[: len(raw) // 4 * 4])
    return list(out)


def measure_lufs(channels):
    """Integrated loudness (EBU R128) by ffmpeg. Short clips are repeated to at least three
    seconds first: the meter needs whole 400 ms blocks and gating ignores the gaps."""
    length = max(len(c) for c in channels)
    reps = max(1, int(math.ceil(n_samples(3.0) / max(1, length))))
    wav = tmp_path("measure.wav")
    body = [c * reps for c in channels]
    cmd = ["sox", "-q"] + _raw_args(len(channels)) + ["-", "-b", "24", wav]
    _run(cmd, _interleave(body).tobytes())
    return integrated_lufs(wav)


def integrated_lufs(path):
    """ffmpeg's EBU R128 integrated loudness of a sound file (-70 for silence)."""
    res = _run(["ffmpeg", "-hide_banner", "-nostats", "-i", path, "-af", "ebur128",
                "-f", "null", "-"])
    text = res.stderr.decode(errors="replace")
    found = re.findall(r"I:\s+(-?[\d.]+) LUFS", text)
    value = float(found[-1]) if found else -70.0
    return value if value < -0.05 else -70.0


def decoded_stats(path):
    """Length, peak and RMS of an encoded file as sox decodes it."""
    res = _run(["sox", path, "-n", "stats"])
    text = res.stderr.decode(errors="replace")

    def field(name):
        m = re.search(name + r"\s+(-?[\d.]+|-inf)", text)
        return float(m.group(1)) if m and m.group(1) != "-inf" else -200.0

    return {"length": field("Length s"), "peak_db": field("Pk lev dB"), "rms_db": field("RMS lev dB")}


def encode_vorbis(data, channel_count, quality, path, rel_path):
    """Encodes through ffmpeg in bit-exact mode with a serial derived from the file name, so a
    rebuild writes byte-identical files and git sees only real changes."""
    wav = tmp_path("encode.wav")
    _run(["sox", "-q"] + _raw_args(channel_count) + ["-", "-e", "floating-point", wav], data)
    _run(["ffmpeg", "-y", "-hide_banner", "-loglevel", "error", "-i", wav, "-c:a", "libvorbis",
          "-q:a", str(quality), "-fflags", "+bitexact", "-flags:a", "+bitexact", "-map_metadata", "-1",
          "-serial_offset", str(zlib.crc32(rel_path.encode()) & 0x7FFFFFFF), path])


def reach_loudness(channels, target, loop):
    """Squeezes the peaks of a clip that the peak ceiling would hold well below its loudness, so
    crinkles, clicks and barks sit with the other clips of their kind."""
    ceiling = 10 ** ((PEAK_CEILING_DB - 0.5) / 20)
    for _ in range(4):
        loud = measure_lufs(channels)
        headroom = PEAK_CEILING_DB - 20 * math.log10(max(peak(c) for c in channels))
        short = (target - loud) - headroom
        if short <= SQUEEZE_FROM_DB:
            break
        factor = 10 ** ((target - loud) / 20)
        channels = [squeeze([v * factor for v in c], ceiling, loop) for c in channels]
    return channels


def save(rel_path, signal, purpose, kind="sfx", loop=False, fade_in=0.004, fade_out=0.03,
         lufs=None, quality=None):
    """Finishes and writes one clip under assets/audio and returns its index entry.

    One-shots get short fades; loops get none, since their ends already meet. Gain brings the
    clip to its kind's loudness unless that would push the peak above the ceiling.
    """
    channels = signal if isinstance(signal[0], list) else [signal]
    if not loop:
        channels = [fade(c, fade_in, fade_out) for c in channels]
    if max(peak(c) for c in channels) <= 0:
        raise ValueError(rel_path + " is silent")
    channels = soften(channels, loop)
    target = TARGET_LUFS[kind] if lufs is None else lufs
    channels = reach_loudness(channels, target, loop)
    loud = measure_lufs(channels)
    peak_db = 20 * math.log10(max(peak(c) for c in channels))
    gain_db = min(target - loud, PEAK_CEILING_DB - peak_db)
    path = os.path.join(OUT_ROOT, rel_path)
    os.makedirs(os.path.dirname(path), exist_ok=True)
    q = VORBIS_QUALITY[kind] if quality is None else quality
    stats = None
    # Vorbis can overshoot the source peak a little; back off until the decoded file obeys.
    for _ in range(4):
        factor = 10 ** (gain_db / 20)
        data = _interleave([[v * factor for v in c] for c in channels]).tobytes()
        encode_vorbis(data, len(channels), q, path, rel_path)
        stats = decoded_stats(path)
        if stats["peak_db"] <= PEAK_CEILING_DB + 0.3:
            break
        gain_db -= stats["peak_db"] - PEAK_CEILING_DB + 0.1
    return {"path": rel_path, "seconds": round(len(channels[0]) / RATE, 2), "loop": loop,
            "purpose": purpose, "channels": len(channels), "peak_db": stats["peak_db"],
            "rms_db": stats["rms_db"], "decoded_s": stats["length"], "bytes": os.path.getsize(path)}
