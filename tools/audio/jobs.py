"""Registry of generation jobs. A job is a function that writes one or more clips and
returns their index entries; jobs are independent, so the runner spreads them over processes."""

JOBS = []


def job(fn):
    JOBS.append(fn)
    return fn
