#!/usr/bin/env python3
"""Measures every clip under assets/audio the way sox decodes it and fails on what a player
would hear as a fault: clipping, silence, a wrong format, a loop whose seam jumps, a folder
that has grown too big.

Usage: python3 tools/audio/check_audio.py   (exit status 1 when something fails)
"""
import array
import json
import math
import os
import subprocess
import sys

sys.path.insert(0, os.path.dirname(os.path.abspath(__file__)))

from render import OUT_ROOT, decoded_stats  # noqa: E402

MAX_TOTAL_BYTES = 15_000_000
PEAK_LIMIT_DB = -0.7
SILENT_RMS_DB = -45.0
# The sample step across a loop's seam may not stand out from the steps inside the clip.
SEAM_STEP_FACTOR = 6.0
# The level step across the seam (40 ms windows) may exceed the clip's own largest step
# between neighbouring windows by at most this many dB; rhythmic loops step inside too.
SEAM_LEVEL_MARGIN_DB = 1.0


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


def main():
    with open(os.path.join(os.path.dirname(os.path.abspath(__file__)), "manifest.json")) as fh:
        loops = {e["path"] for e in json.load(fh) if e["loop"]}
    failures = []
    total = 0
    count = 0
    for root, _dirs, files in os.walk(OUT_ROOT):
        for name in sorted(files):
            if not name.endswith(".ogg"):
                continue
            path = os.path.join(root, name)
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
            if problems:
                failures.append("%s: %s" % (rel, "; ".join(problems)))
    if total > MAX_TOTAL_BYTES:
        failures.append("folder is %.2f MB" % (total / 1e6))
    print("%d clips, %.2f MB" % (count, total / 1e6))
    for f in failures:
        print("FAIL", f)
    return 1 if failures else 0


if __name__ == "__main__":
    sys.exit(main())
