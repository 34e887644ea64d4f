#!/usr/bin/env python3
"""Generates every sound clip of the game into assets/audio and writes assets/audio/INDEX.md.

Needs (Debian): apt-get update && apt-get install -y sox libsox-fmt-all espeak-ng ffmpeg
Python 3.11, standard library only.

Usage: python3 tools/audio/make_audio.py [name-filter ...]
With filters, only jobs whose name contains one of them run, and the index is rebuilt
from every clip already on disk plus the fresh ones (the index keeps its previous entries).
The output is deterministic: the same tools give the same files.
"""
import json
import multiprocessing
import os
import sys

sys.path.insert(0, os.path.dirname(os.path.abspath(__file__)))

import jobs  # noqa: E402
import kit  # noqa: E402,F401
import music  # noqa: E402,F401
import scenes  # noqa: E402,F401
import voices  # noqa: E402,F401
from index import write_index  # noqa: E402
from render import OUT_ROOT  # noqa: E402

MANIFEST = os.path.join(os.path.dirname(os.path.abspath(__file__)), "manifest.json")


def run_job(index):
    fn = jobs.JOBS[index]
    return fn.__name__, fn()


def main(filters):
    chosen = [i for i, fn in enumerate(jobs.JOBS) if not filters or any(f in fn.__name__ for f in filters)]
    entries = {}
    if filters and os.path.exists(MANIFEST):
        with open(MANIFEST) as fh:
            entries = {e["path"]: e for e in json.load(fh)}
    with multiprocessing.Pool(max(1, (os.cpu_count() or 2) - 1)) as pool:
        for name, made in pool.imap_unordered(run_job, chosen):
            for e in made:
                entries[e["path"]] = e
            print("%-28s %d clip(s)" % (name, len(made)), flush=True)
    ordered = [entries[k] for k in sorted(entries) if os.path.exists(os.path.join(OUT_ROOT, k))]
    with open(MANIFEST, "w") as fh:
        json.dump(ordered, fh, indent=1)
    write_index(ordered)
    total = sum(e["bytes"] for e in ordered)
    print("%d clips, %.2f MB" % (len(ordered), total / 1e6))


if __name__ == "__main__":
    main(sys.argv[1:])
