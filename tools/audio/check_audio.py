#!/usr/bin/env python3
"""Measures every clip under assets/audio the way sox decodes it and fails on what a player
would hear as a fault: clipping, silence, a wrong format, a loop whose seam jumps, a folder
that has grown too big, hiss or a whistling partial, a clip far louder or quieter than the
others of its kind, running water louder than the music, and two characters sharing a line.

Usage: python3 tools/audio/check_audio.py   (exit status 1 when something fails)
Needs sox (with its Vorbis format) and ffmpeg.
"""
import array
import json
import math
import multiprocessing
import os
import re
import statistics
import subprocess
import sys

sys.path.insert(0, os.path.dirname(os.path.abspath(__file__)))

from render import OUT_ROOT, decoded_stats, integrated_lufs  # noqa: E402

MAX_TOTAL_BYTES = 15_000_000
PEAK_LIMIT_DB = -0.7
SILENT_RMS_DB = -45.0
# The sample step across a loop's seam may not stand out from the steps inside the clip.
SEAM_STEP_FACTOR = 6.0
# The level step across the seam (40 ms windows) may exceed the clip's own largest step
# between neighbouring windows by at most this many dB; rhythmic loops step inside too.
SEAM_LEVEL_MARGIN_DB = 1.0
# Hiss: a clip louder than QUIET_LUFS keeps at most MAX_HISS_SHARE of its energy above HISS_HZ.
QUIET_LUFS = -30.0
HISS_HZ = 8000
MAX_HISS_SHARE = 0.10
# A whistle: above TONE_HZ, a spectrum line standing TONE_DB over its neighbourhood (+-600 Hz)
# and holding at least a share of the clip's power TONE_AUDIBLE_DB below the whole (codec
# artefacts sit far lower).
TONE_HZ = 12000
TONE_DB = 20.0
TONE_AUDIBLE_DB = 50.0
# Every clip within this many LU of its kind's median (effects, loops, music, each character's voice).
KIND_SPREAD_LU = 3.0
# Running water masks the music; its loops may not be louder than the music.
WATER = re.compile(r"(water|shower)")
# Two characters' same-named lines are one line at two pitches when their lengths are this close
# and their loudness shapes (40 steps over the clip) correlate this well.
SAME_LENGTH = 0.08
SAME_SHAPE = 0.95
ENVELOPE_STEPS = 40


def decode(path):
    raw = subprocess.run(["sox", path, "-t", "f32", "-L", "-c", "1", "-"], stdout=subprocess.PIPE, check=True).stdout
    data = array.array("f")
    data.frombytes(raw[: len(raw) // 4 * 4])
    return data


def rms_db(xs):
    m = sum(v * v for v in xs) / max(1, len(xs))
    return 10 * math.log10(m) if m > 0 else -200.0


def seam_problems(path):
    x = decode(path)
    edge = 1764
    steps = [abs(x[i + 1] - x[i]) for i in range(0, len(x) - 1, 7)]
    typical = sorted(steps)[int(len(steps) * 0.99)] if steps else 0.0
    jump = abs(x[0] - x[-1])
    problems = []
    if typical > 0 and jump > SEAM_STEP_FACTOR * typical:
        problems.append("seam jump %.4f vs typical step %.4f" % (jump, typical))
    windows = [rms_db(x[i:i + edge]) for i in range(0, len(x) - edge + 1, edge)]
    inside = max((abs(a - b) for a, b in zip(windows, windows[1:])), default=0.0)
    level = abs(rms_db(x[:edge]) - rms_db(x[-edge:]))
    if level > inside + SEAM_LEVEL_MARGIN_DB:
        problems.append("seam level step %.1f dB, largest inside %.1f dB" % (level, inside))
    return problems


def loudness(path):
    """Integrated loudness (EBU R128); short clips are repeated to three seconds, as the generator
    measures them, so the meter sees whole blocks."""
    length = float(subprocess.run(["soxi", "-D", path], stdout=subprocess.PIPE, check=True).stdout)
    repeats = max(1, math.ceil(3.0 / max(length, 0.01)))
    wav = "/tmp/check_audio_%d.wav" % os.getpid()
    subprocess.run(["sox", path, wav, "repeat", str(repeats - 1)], check=True)
    value = integrated_lufs(wav)
    os.remove(wav)
    return value


def rms_of(path, *effects):
    text = subprocess.run(["sox", path, "-n", "remix", "-"] + list(effects) + ["stats"],
                          stderr=subprocess.PIPE, check=True).stderr.decode(errors="replace")
    m = re.search(r"RMS lev dB\s+(-?[\d.]+|-inf)", text)
    return -200.0 if m.group(1) == "-inf" else float(m.group(1))


def hiss_share(path):
    return 10 ** ((rms_of(path, "sinc", str(HISS_HZ)) - rms_of(path)) / 10)


def whistles(path):
    """Lines above TONE_HZ of the clip's mean spectrum that stand out like a pure tone."""
    text = subprocess.run(["sox", path, "-n", "remix", "-", "stat", "-freq"], stderr=subprocess.PIPE,
                          check=True).stderr.decode(errors="replace")
    power = {}
    for line in text.splitlines():
        parts = line.split()
        if len(parts) == 2:
            try:
                f, v = float(parts[0]), float(parts[1])
            except ValueError:
                continue
            power[f] = power.get(f, 0.0) + v
    lines = sorted(power.items())
    whole = sum(v for _, v in lines)
    found = []
    for i, (f, v) in enumerate(lines):
        if f < TONE_HZ or v <= 0 or 10 * math.log10(whole / v) > TONE_AUDIBLE_DB:
            continue
        near = [x for _, x in lines[max(0, i - 56):i + 57]]
        median = sorted(near)[len(near) // 2]
        if v == max(near) and median > 0 and 10 * math.log10(v / median) > TONE_DB:
            found.append(round(f))
    return found


def envelope(path):
    x = decode(path)
    step = max(1, len(x) // ENVELOPE_STEPS)
    return len(x), [math.sqrt(sum(v * v for v in x[i:i + step]) / step) for i in range(0, step * ENVELOPE_STEPS, step)]


def correlation(a, b):
    ma, mb = statistics.fmean(a), statistics.fmean(b)
    num = sum((x - ma) * (y - mb) for x, y in zip(a, b))
    da = math.sqrt(sum((x - ma) ** 2 for x in a))
    db = math.sqrt(sum((y - mb) ** 2 for y in b))
    return num / (da * db) if da > 0 and db > 0 else 1.0


def measure(path):
    return {"lufs": loudness(path), "hiss": hiss_share(path), "whistles": whistles(path), "envelope": envelope(path)}


def kind_of(rel, loops):
    if rel.startswith("voice/"):
        return "voice/" + rel.split("/")[1]
    if rel.startswith("music/"):
        return "music"
    return "loop" if rel in loops else "effect"


def mix_problems(measured, loops):
    """The rules between clips: loudness within each kind, water under the music, no shared lines."""
    failures = []
    kinds = {}
    for rel, m in measured.items():
        kinds.setdefault(kind_of(rel, loops), []).append(m["lufs"])
    medians = {k: statistics.median(v) for k, v in kinds.items()}
    for rel, m in sorted(measured.items()):
        median = medians[kind_of(rel, loops)]
        if abs(m["lufs"] - median) > KIND_SPREAD_LU:
            failures.append("%s: %.1f LUFS, its kind's median is %.1f" % (rel, m["lufs"], median))
        if rel in loops and WATER.search(rel) and "music" in medians and m["lufs"] > medians["music"]:
            failures.append("%s: running water at %.1f LUFS is louder than the music (%.1f)" % (rel, m["lufs"], medians["music"]))
    voices = {}
    for rel in measured:
        if rel.startswith("voice/"):
            _, character, name = rel.split("/")
            voices.setdefault(name, []).append(character)
    for name, characters in sorted(voices.items()):
        for i, first in enumerate(characters):
            for second in characters[i + 1:]:
                a, b = measured["voice/%s/%s" % (first, name)], measured["voice/%s/%s" % (second, name)]
                (la, ea), (lb, eb) = a["envelope"], b["envelope"]
                if abs(la - lb) <= SAME_LENGTH * max(la, lb) and correlation(ea, eb) > SAME_SHAPE:
                    failures.append("voice %s: %s and %s say it with one timing and shape" % (name, first, second))
    return failures


def main():
    with open(os.path.join(os.path.dirname(os.path.abspath(__file__)), "manifest.json")) as fh:
        loops = {e["path"] for e in json.load(fh) if e["loop"]}
    failures = []
    total = 0
    count = 0
    paths = sorted(os.path.join(root, name) for root, _dirs, files in os.walk(OUT_ROOT) for name in files if name.endswith(".ogg"))
    with multiprocessing.Pool(max(1, min(8, (os.cpu_count() or 2) - 1))) as pool:
        measured = dict(zip((os.path.relpath(p, OUT_ROOT) for p in paths), pool.map(measure, paths)))
    for path in paths:
        rel = os.path.relpath(path, OUT_ROOT)
        total += os.path.getsize(path)
        count += 1
        info = subprocess.run(["soxi", "-r", path], stdout=subprocess.PIPE, check=True).stdout.decode().strip()
        st = decoded_stats(path)
        problems = []
        if info != "44100":
            problems.append("rate " + info)
        if st["length"] < 0.03:
            problems.append("too short")
        if st["peak_db"] > PEAK_LIMIT_DB:
            problems.append("peak %.2f dBFS" % st["peak_db"])
        if st["rms_db"] < SILENT_RMS_DB:
            problems.append("nearly silent (RMS %.1f dB)" % st["rms_db"])
        if rel in loops:
            problems += seam_problems(path)
        m = measured[rel]
        if m["lufs"] > QUIET_LUFS and m["hiss"] > MAX_HISS_SHARE:
            problems.append("%.0f %% of its energy above %d Hz" % (100 * m["hiss"], HISS_HZ))
        if m["whistles"]:
            problems.append("pure tones at %s Hz" % ", ".join(map(str, m["whistles"])))
        if problems:
            failures.append("%s: %s" % (rel, "; ".join(problems)))
    failures += mix_problems(measured, loops)
    if total > MAX_TOTAL_BYTES:
        failures.append("folder is %.2f MB" % (total / 1e6))
    print("%d clips, %.2f MB" % (count, total / 1e6))
    for f in failures:
        print("FAIL", f)
    return 1 if failures else 0


if __name__ == "__main__":
    sys.exit(main())
