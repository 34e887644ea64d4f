"""Effects of the six care scenes, written to scenes/<scene>/<name>.ogg.
Continuous sounds (water, rubbing, motors, steam) are seamless loops; the rest are one-shots."""
import math
import random

from dsp import (n_samples, tone, decay, gain, add, normalise, silence, lowpass, bandpass,
                 envelope, concat, noise, mix_into, seamless_loop)
from instruments import (bar, pop, tap, filtered_noise, droplets, strokes_gain, sweep_noise,
                         schedule, hum_bed)
from jobs import job
from kit import rubbing_material, water_material, loop_of, chime, soft_click
from render import save, WATER_LUFS
from vocal import creature, trill


# --- recipes -------------------------------------------------------------------------------

def clicks(length_s, rate, centre, q=2.0, seed=0, accel=1.0, jitter=0.3, click_s=0.004):
    """A train of tiny clicks (comb teeth, zips, grains, crinkles); `accel` multiplies the rate
    from start to end."""
    rnd = random.Random(seed)
    out = silence(length_s)
    t = 0.0
    while t < length_s:
        c = gain(noise(click_s, "white", rnd.randint(0, 10 ** 6)), decay(click_s, click_s * 0.3, 0.0003))
        mix_into(out, c, t, rnd.uniform(0.5, 1.0))
        r = rate * (1 + (accel - 1) * t / length_s)
        t += (1.0 / r) * (1 + rnd.uniform(-jitter, jitter))
    out = out[: n_samples(length_s)]
    return bandpass(bandpass(out, centre, q), centre, q)


def hiss_burst(length_s, low=2500, high=9000, attack=0.01, release=0.2, seed=0):
    return gain(filtered_noise(length_s, "white", low, high, seed), envelope(length_s, attack, release))


def squelch(length_s=0.25, start=1300, end=450, seed=0, pops=3):
    """Wet foam or soap: a sinking band of noise with a few tiny bubble pops."""
    body = gain(sweep_noise(length_s, start, end, 2.0, seed=seed), envelope(length_s, 0.01, length_s * 0.6))
    rnd = random.Random(seed)
    events = [(0.0, normalise(body, 1.0), 1.0)]
    for k in range(pops):
        events.append((rnd.uniform(0.02, length_s * 0.8), pop(rnd.uniform(700, 1400), 0.03, 2.5, 0.1, seed + k), 0.35))
    return schedule(length_s + 0.05, events)


def squeak(length_s=0.25, low=1150, high=1550, seed=0):
    """Rubber toy squeak: a reedy tone that rises and falls."""
    f = [(0.0, low), (length_s * 0.4, high), (length_s, low * 1.05)]
    body = tone(length_s, f, ((1.0, 1.0), (2.0, 0.5), (3.0, 0.3), (4.0, 0.15)), vibrato_hz=28, vibrato_depth=0.01)
    air = filtered_noise(length_s, "white", 1500, 5000, seed)
    return gain(add(body, gain(air, 0.1)), envelope(length_s, 0.015, 0.08))


def plop(start=420.0, end=130.0, length_s=0.22, splash=0.3, seed=0):
    """Something small dropping into water: a falling bloop and a few droplets."""
    body = gain(tone(length_s, [(0.0, start), (length_s * 0.5, end)], ((1.0, 1.0), (2.0, 0.15))),
                decay(length_s, length_s * 0.3, 0.003))
    drops = droplets(0.35, 25, 900, 2600, seed=seed)
    return schedule(0.45, [(0.0, body, 1.0), (0.03, normalise(drops, 1.0), splash)])


def splash(seed=0, length_s=0.7):
    hit = gain(filtered_noise(length_s, "white", 200, 5000, seed), decay(length_s, 0.08, 0.004))
    drops = droplets(length_s, 60, 700, 3000, seed=seed + 1)
    return add(normalise(hit, 1.0), gain(normalise(drops, 1.0), 0.5))


def glass_clink(freq=2600.0, seed=0):
    ring = bar(freq, 0.5, 0.7, "bell")
    knock = gain(filtered_noise(0.02, "white", 2000, 8000, seed), decay(0.02, 0.002, 0.0003))
    return add(ring, gain(knock, 0.4))


def snip(seed=0):
    """Scissors: two quick metallic clicks and a short ring."""
    ring = gain(add(bar(3400, 0.15, 0.8, "bell"), bar(5200, 0.1, 0.5, "bell")), 0.4)
    c1 = gain(filtered_noise(0.01, "white", 2500, 9000, seed), decay(0.01, 0.0015, 0.0002))
    c2 = gain(filtered_noise(0.012, "white", 3000, 10000, seed + 1), decay(0.012, 0.002, 0.0002))
    return schedule(0.2, [(0.0, c1, 0.7), (0.035, c2, 1.0), (0.036, ring, 1.0)])


def nose_blow(seed=0, f0=190.0, length_s=0.55):
    """A cartoon nose honk: a nasal buzz with a burst of air."""
    honk = creature(length_s, [(0.0, f0), (length_s * 0.3, f0 * 1.2), (length_s, f0 * 0.9)], [(0.0, "m")],
                    envelope(length_s, 0.03, 0.2), 1.3, breath=0.6, jitter=0.05, seed=seed)
    air = gain(filtered_noise(length_s, "pink", 400, 3000, seed + 1), envelope(length_s, 0.02, 0.25))
    return add(gain(normalise(trill(honk, 30, 0.4), 1.0), 0.7), gain(normalise(air, 1.0), 0.5))


def crinkle(length_s=0.5, seed=0, rate=120.0):
    """Paper crumpled in a hand: bursts of crackle."""
    cr = clicks(length_s, rate, 4000, 0.8, seed, jitter=0.9)
    return gain(cr, envelope(length_s, 0.03, 0.15))


def rustle(length_s=0.4, seed=0, centre=2200.0):
    """Cloth moving: a soft band of noise with an irregular crackle."""
    soft = gain(filtered_noise(length_s, "pink", centre * 0.4, centre * 2.5, seed), envelope(length_s, 0.05, 0.2))
    crk = gain(clicks(length_s, 200, centre * 1.5, 0.8, seed + 1, jitter=0.9), envelope(length_s, 0.05, 0.2))
    return add(normalise(soft, 1.0), gain(normalise(crk, 1.0), 0.25))


def cloth_thump(seed=0):
    return add(gain(tap(120, 0.2, 1.0, 0.6, 900, seed), 1.0), gain(rustle(0.2, seed + 1, 1200), 0.3))


def slide(length_s, centre, seed=0, grain_rate=60.0, end_knock=False):
    """A drawer, a door or a plastic tray sliding: a rumble with a fine grain, maybe a knock."""
    body = gain(filtered_noise(length_s, "brown", centre * 0.5, centre * 2.0, seed), envelope(length_s, 0.04, 0.1))
    grain = gain(clicks(length_s, grain_rate, centre * 2, 1.0, seed + 1, jitter=0.5), envelope(length_s, 0.04, 0.1))
    out = add(normalise(body, 1.0), gain(normalise(grain, 1.0), 0.3))
    if end_knock:
        out = schedule(length_s + 0.15, [(0.0, out, 0.8), (length_s - 0.02, tap(160, 0.15, 1.0, 0.5, 1500, seed), 1.0)])
    return out


def latch(seed=0):
    return schedule(0.12, [(0.0, soft_click(2200, seed), 0.7), (0.03, tap(300, 0.08, 0.6, 0.6, 3000, seed), 0.6)])


def beep(freq=1046.0, length_s=0.14):
    body = tone(length_s, freq, ((1.0, 1.0), (3.0, 0.08)))
    return gain(body, envelope(length_s, 0.006, 0.04))


def motor_loop(loop_s, freq, air_low, air_high, seed, whoosh_hz=0.0, thump_every=0.0, whine_hz=0.0):
    """Motors: a hum, an air band, optionally a fan whine, a periodic whoosh (a spinning drum) and soft
    thumps (clothes tumbling). Whoosh and thumps repeat on divisors of the loop length."""
    length = loop_s + 0.3
    hum = normalise(hum_bed(length, freq, seed), 1.0)
    air = normalise(filtered_noise(length, "pink", air_low, air_high, seed + 1), 1.0)
    if whoosh_hz:
        air = [v * (0.6 + 0.4 * math.sin(2 * math.pi * whoosh_hz * i / 44100)) for i, v in enumerate(air)]
    out = add(gain(hum, 0.45), gain(air, 0.7))
    if whine_hz:
        # The fan's blade tone is what makes a hair dryer recognisable over its rush of air.
        whine = tone(length, [(0.0, whine_hz), (length, whine_hz * 1.004)], ((1.0, 1.0), (2.0, 0.3)), jitter=0.004, seed=seed)
        out = add(out, gain(whine, 0.07))
    if thump_every:
        t = 0.1
        k = 0
        while t < length:
            mix_into(out, cloth_thump(seed + k), t, 0.5)
            t += thump_every
            k += 1
        out = out[: n_samples(length)]
    return seamless_loop(out, loop_s, 0.3)


def slosh_loop(loop_s, period, seed):
    """The wash drum: water sloshing over each turn, a low motor under it."""
    length = loop_s + 0.3
    water = filtered_noise(length, "brown", 80, 1500, seed)
    g = strokes_gain(length, period / 2, depth=0.9, floor=0.1, accent=0.4)
    wet = [a * b for a, b in zip(water, g)]
    drops = gain(droplets(length, 30, 400, 1400, seed=seed + 1), g)
    hum = hum_bed(length, 48.0, seed + 2)
    out = add(normalise(wet, 1.0), gain(normalise(drops, 1.0), 0.3), gain(normalise(hum, 1.0), 0.15))
    return seamless_loop(out, loop_s, 0.3)


def steam_loop(loop_s, seed, low=1800):
    length = loop_s + 0.3
    hiss = filtered_noise(length, "white", low, 9000, seed)
    rnd = random.Random(seed)
    pts, t = [], 0.0
    while t < length:
        pts.append((t, rnd.uniform(0.7, 1.0)))
        t += 0.25
    return seamless_loop(gain(hiss, pts), loop_s, 0.3)


def flush(seed=0):
    length = 3.2
    handle = latch(seed)
    gush = gain(filtered_noise(length, "pink", 150, 4000, seed), [(0.0, 0.0), (0.25, 1.0), (1.4, 0.9), (2.6, 0.35), (length, 0.0)])
    swirl = sweep_noise(length, 1800, 300, 1.5, seed=seed + 1)
    swirl = gain(swirl, [(0.0, 0.0), (0.6, 0.6), (2.2, 0.8), (length, 0.0)])
    gurgle = gain(droplets(length, 45, 250, 900, seed=seed + 2), [(0.0, 0.0), (1.0, 0.6), (2.6, 1.0), (length, 0.0)])
    return schedule(length + 0.1, [(0.0, handle, 0.6), (0.1, normalise(gush, 1.0), 0.8),
                                   (0.1, normalise(swirl, 1.0), 0.4), (0.1, normalise(gurgle, 1.0), 0.5)])


def growl(seed=0, length_s=1.2):
    """A tummy rumble: a low wobbling tone with gurgles, more funny than loud."""
    rnd = random.Random(seed)
    f = [(0.0, 110), (0.3, 150), (0.6, 95), (0.9, 170), (length_s, 120)]
    body = tone(length_s, f, ((1.0, 1.0), (2.0, 0.6), (3.0, 0.3)), jitter=0.08, seed=seed)
    body = trill(body, rnd.uniform(11, 15), 0.6)
    gurgle = droplets(length_s, 18, 200, 600, seed=seed)
    return gain(add(normalise(body, 1.0), gain(normalise(gurgle, 1.0), 0.5)), envelope(length_s, 0.1, 0.3))


def push_squeeze(seed=0, length_s=0.85, low=180.0, high=360.0):
    """A cartoon effort sound for the stomach press: a squeezed rising tone with a puff."""
    f = [(0.0, low), (length_s * 0.8, high), (length_s, high * 0.9)]
    body = tone(length_s, f, ((1.0, 1.0), (2.0, 0.4), (3.0, 0.2)), vibrato_hz=7, vibrato_depth=0.02)
    body = lowpass(body, 1400)
    puff = gain(filtered_noise(length_s, "pink", 300, 1500, seed), envelope(length_s, length_s * 0.7, 0.1))
    return gain(add(normalise(body, 1.0), gain(normalise(puff, 1.0), 0.3)), envelope(length_s, 0.05, 0.15))


def sparkle_pop(seed=0):
    return schedule(0.8, [(0.0, pop(900, 0.05, 2.5, 0.2, seed), 0.8),
                          (0.04, chime([91, 95, 98, 103], 0.05, 0.5, "bell", 0.5), 0.6)])


def curtain(seed=0, length_s=0.8):
    rings = gain(clicks(length_s, 55, 3200, 1.2, seed, jitter=0.6), envelope(length_s, 0.05, 0.2))
    cloth = rustle(length_s, seed + 1, 1800)
    return add(normalise(rings, 1.0), gain(normalise(cloth, 1.0), 0.6))


def tap_handle(seed=0):
    return schedule(0.3, [(0.0, squeak(0.18, 900, 1100, seed), 0.35), (0.16, soft_click(1600, seed), 0.6)])


def loop(rel, sig, purpose, lufs=-18):
    return save(rel, sig, purpose, kind="loop", loop=True, lufs=lufs)


# --- scenes --------------------------------------------------------------------------------

@job
def scene_bath():
    b = "scenes/bath/"
    out = [
        loop(b + "tap_water_loop.ogg", loop_of(water_material, 6.0, 0.5, 101, 0.9, 50), "bath tap running (`waterRunning`)", WATER_LUFS),
        loop(b + "shower_loop.ogg", loop_of(shower_material, 6.0, 0.5, 102), "shower spray (`showerRunning`)", WATER_LUFS),
        loop(b + "sponge_scrub_loop.ogg", loop_of(rubbing_material, 2.4, 0.1, 0.2, 900, 103), "sponge rubbing (`brushingSound`)", -20),
        loop(b + "toy_swish_loop.ogg", loop_of(swish_material, 3.2, 0.2, 104), "bath toy moved through the water (`inActionSound`)", -20),
        save(b + "tap_turn.ogg", tap_handle(105), "tap handle turned"),
        save(b + "curtain_slide.ogg", curtain(106), "shower curtain slides on its rings"),
        save(b + "bubble_wand_release.ogg", add(gain(sweep_noise(0.35, 700, 1800, 1.5, seed=107), envelope(0.35, 0.1, 0.2)),
                                                  gain(pop(500, 0.12, 1.8, 0.0, 108), 0.5)), "bubble let go from the wand (`letGoSound`)"),
        save(b + "toy_squeak_01.ogg", squeak(0.25, 1150, 1550, 109), "rubber toy squeak"),
        save(b + "toy_squeak_02.ogg", concat(squeak(0.16, 1250, 1650, 110), silence(0.05), squeak(0.2, 1200, 1500, 111)), "rubber toy double squeak"),
    ]
    for k in range(3):
        out.append(save(b + "foam_squish_%02d.ogg" % (k + 1), squelch(0.25 + 0.04 * k, 1300 - 100 * k, 450, 120 + k), "body foam squish"))
    for k in range(2):
        out.append(save(b + "shampoo_squirt_%02d.ogg" % (k + 1), shampoo_squirt(130 + k), "shampoo squirted from the bottle"))
    for k, f in enumerate([1200, 1500, 1000, 1750]):
        out.append(save(b + "water_drop_%02d.ogg" % (k + 1), water_drop(f, 140 + k), "single water drop (`waterDrop`, foam colour)"))
    for k in range(2):
        out.append(save(b + "water_splash_%02d.ogg" % (k + 1), splash(150 + k, 0.6 + 0.15 * k), "toy splashes into the bath (`waterSplash`)"))
    return out


def shower_material(length_s, seed):
    spray = filtered_noise(length_s, "white", 1200, 9000, seed)
    body = filtered_noise(length_s, "pink", 300, 3000, seed + 1)
    drops = droplets(length_s, 140, 1500, 4500, seed=seed + 2)
    return add(gain(normalise(spray, 1.0), 0.5), gain(normalise(body, 1.0), 0.6), gain(normalise(drops, 1.0), 0.35))


def swish_material(length_s, seed):
    water = filtered_noise(length_s, "brown", 100, 1200, seed)
    g = strokes_gain(length_s, 0.8, depth=0.9, floor=0.1)
    return [a * b for a, b in zip(water, g)]


def shampoo_squirt(seed):
    length = 0.3
    body = gain(sweep_noise(length, 2200, 700, 2.5, seed=seed), envelope(length, 0.005, 0.15))
    return add(normalise(trill(body, 35, 0.5), 1.0), gain(squelch(0.2, 900, 400, seed + 1, 1), 0.5))


def water_drop(freq, seed):
    d = gain(tone(0.08, [(0.0, freq), (0.05, freq * 2.2)]), decay(0.08, 0.02, 0.001))
    return schedule(0.15, [(0.0, plop(300, 150, 0.08, 0.0, seed), 0.4), (0.005, d, 1.0)])


@job
def scene_sink():
    s = "scenes/sink/"
    out = [
        loop(s + "tap_water_loop.ogg", loop_of(water_material, 5.0, 0.5, 201, 1.2, 70), "sink tap running (`waterRunning`)", WATER_LUFS),
        loop(s + "soap_lather_loop.ogg", loop_of(lather_material, 2.4, 0.1, 202), "hands lathering soap (`brushingSound`)", -20),
        loop(s + "mirror_wipe_loop.ogg", loop_of(squeaky_wipe_material, 2.4, 0.1, 203), "wiping the steamed mirror (`brushingSound`)", -20),
        loop(s + "toothbrush_loop.ogg", loop_of(rubbing_material, 1.92, 0.08, 0.16, 3800, 204), "teeth brushing (`brushingSound`)", -20),
        loop(s + "cotton_wipe_loop.ogg", loop_of(rubbing_material, 2.4, 0.1, 0.3, 1800, 205), "cotton wool wiping face dirt", -22),
        save(s + "tap_turn.ogg", tap_handle(206), "tap handle turned"),
        save(s + "toothpaste_squeeze.ogg", squelch(0.5, 600, 1100, 207, 2), "toothpaste blob grows on the brush (`pastaAppearSound`)"),
        save(s + "teeth_sparkle.ogg", sparkle_pop(208), "clean-teeth star pops up (`teethBlink`)"),
        save(s + "tissue_pull.ogg", gain(sweep_noise(0.3, 2500, 5000, 1.0, "white", 209), envelope(0.3, 0.03, 0.15)), "tissue pulled from the box"),
        save(s + "tissue_crumple.ogg", crinkle(0.5, 210), "used tissue crumples"),
        save(s + "bin_open.ogg", schedule(0.25, [(0.0, tap(260, 0.15, 0.8, 0.6, 3000, 211), 1.0), (0.05, latch(212), 0.4)]), "pedal bin opens (`openBinSound`)"),
        save(s + "bin_close.ogg", tap(200, 0.2, 1.0, 0.7, 2500, 213), "pedal bin closes (`closeBinSound`)"),
        save(s + "tissue_into_bin.ogg", cloth_thump(214), "tissue falls into the bin"),
    ]
    for k in range(2):
        out.append(save(s + "hand_soap_pump_%02d.ogg" % (k + 1), concat(latch(215 + k), shampoo_squirt(217 + k)), "hand soap pump"))
    for k in range(3):
        out.append(save(s + "scissors_snip_%02d.ogg" % (k + 1), snip(220 + k), "nail scissors snip (`scissorsCut`)"))
    for k in range(2):
        out.append(save(s + "toothbrush_to_glass_%02d.ogg" % (k + 1), glass_clink(2600 + 400 * k, 225 + k), "brush or tube knocks on the glass (`toothbrushToGlass`)"))
    for k in range(2):
        out.append(save(s + "nose_blow_%02d.ogg" % (k + 1), nose_blow(230 + k, 190 + 40 * k), "nose blown into a tissue"))
    for k in range(2):
        out.append(save(s + "comb_stroke_%02d.ogg" % (k + 1), comb(235 + k), "comb through hair"))
    return out


def lather_material(length_s, seed):
    rub = rubbing_material(length_s, 0.22, 1200, seed)
    fizz = droplets(length_s, 80, 1500, 4000, size=(0.004, 0.012), seed=seed + 1)
    return add(normalise(rub, 1.0), gain(normalise(fizz, 1.0), 0.2))


def squeaky_wipe_material(length_s, seed):
    rub = rubbing_material(length_s, 0.3, 2000, seed)
    g = strokes_gain(length_s, 0.3, depth=1.0, floor=0.0)
    sq = tone(length_s, [(t * 0.3, 1900 + 250 * (i % 2)) for i, t in enumerate(range(int(length_s / 0.3) + 2))],
              ((1.0, 1.0), (2.0, 0.3)), vibrato_hz=40, vibrato_depth=0.01)
    sq = [a * b ** 3 for a, b in zip(sq, g)]
    return add(normalise(rub, 1.0), gain(normalise(sq, 1.0), 0.12))


def comb(seed):
    length = 0.4
    return gain(clicks(length, 140, 3500, 1.5, seed, jitter=0.15), envelope(length, 0.04, 0.15))


def comb_strokes(length_s, seed):
    """Strokes one after another, a little uneven, as while a comb keeps moving through the hair."""
    rnd = random.Random(seed)
    return schedule(length_s, [(t * 0.4, comb(seed + t), rnd.uniform(0.75, 1.0)) for t in range(int(length_s / 0.4) + 1)])


@job
def scene_toilet():
    t = "scenes/toilet/"
    out = [
        save(t + "flush.ogg", flush(301), "toilet flush (`toiletFlushSound`)", fade_out=0.3),
        save(t + "paper_roll_spin.ogg", gain(clicks(0.6, 30, 1500, 1.0, 302, accel=1.8), envelope(0.6, 0.03, 0.15)),
             "paper roll turns as a sheet comes out (`toiletPaperInitialSound`)"),
        save(t + "paper_tear.ogg", gain(add(clicks(0.2, 400, 3000, 0.8, 303, jitter=0.9), gain(filtered_noise(0.2, "white", 2000, 6000, 304), 0.3)),
                                        envelope(0.2, 0.01, 0.08)), "paper sheet torn off"),
        save(t + "paper_crumple.ogg", crinkle(0.55, 305), "used paper crumples (`toiletPaperUsedSound`)"),
        save(t + "paper_fall_plop.ogg", plop(350, 160, 0.15, 0.2, 306), "paper falls into the bowl (`toiletPaperFall`)"),
        save(t + "poo_plop.ogg", plop(420, 110, 0.25, 0.5, 307), "plop into the bowl after a push (`pooDropBig`)"),
        save(t + "stomach_growl.ogg", growl(308), "tummy rumble reminder (`stomachGrowling`)"),
        save(t + "pee_stream.ogg", pee_stream(309), "pee trickling into the bowl (`pee`; its length times the scene)", fade_in=0.1, fade_out=0.3),
        loop(t + "air_spray_loop.ogg", steam_loop(2.0, 310), "air freshener hiss while held (`aerosolSound`)", -20),
        loop(t + "towel_rub_loop.ogg", loop_of(rubbing_material, 2.4, 0.1, 0.3, 700, 311), "towel drying wet places (`brushingSound`)", -20),
        loop(t + "tap_water_loop.ogg", loop_of(water_material, 5.0, 0.5, 312, 1.1, 60), "toilet-room sink tap running (`waterRunning`)", WATER_LUFS),
        save(t + "curtain_slide.ogg", curtain(313), "room curtains close or open (`curtainsOpen`)"),
        save(t + "tap_turn.ogg", tap_handle(314), "sink tap handle turned"),
    ]
    for k, (low, high, length) in enumerate([(180, 360, 0.85), (200, 420, 0.95), (160, 320, 0.8)]):
        out.append(save(t + "stomach_push_%02d.ogg" % (k + 1), push_squeeze(320 + k, length, low, high),
                        "stomach press effort, in turn (`stomachPushSounds`; lengths time the pushes)"))
    return out


def pee_stream(seed):
    length = 3.0
    trickle = droplets(length, 220, 1800, 4200, size=(0.005, 0.015), seed=seed)
    hiss = filtered_noise(length, "white", 2500, 7000, seed + 1)
    return add(normalise(trickle, 1.0), gain(normalise(hiss, 1.0), 0.25))


@job
def scene_washing():
    w = "scenes/washing/"
    return [
        save(w + "door_open.ogg", schedule(0.35, [(0.0, latch(401), 1.0), (0.06, gain(sweep_noise(0.25, 500, 1200, 1.0, seed=402), envelope(0.25, 0.05, 0.15)), 0.3)]),
             "machine door opens (`washinMashineDoorsOpen`)"),
        save(w + "door_close.ogg", schedule(0.3, [(0.0, tap(140, 0.2, 1.0, 0.5, 1500, 403), 1.0), (0.05, latch(404), 0.8)]),
             "machine door shuts (`washingMashineDoorsClose`)"),
        save(w + "button_press.ogg", schedule(0.25, [(0.0, soft_click(1400, 405), 0.8), (0.03, beep(1318), 0.5)]), "machine button pressed (`mouseDownSound`)"),
        save(w + "reminder_beep.ogg", concat(beep(1046), silence(0.08), beep(1046)), "machine reminder beep (`bypSound`)"),
        save(w + "cycle_done.ogg", concat(beep(1046, 0.16), silence(0.06), beep(1318, 0.16), silence(0.06), beep(1568, 0.3)), "wash finished jingle"),
        save(w + "detergent_drawer.ogg", slide(0.35, 900, 406, 90, True), "detergent drawer slides open or shut (`powderDrawerOpenNClose`)"),
        loop(w + "powder_pour_loop.ogg", loop_of(powder_material, 2.0, 0.1, 407), "detergent powder pouring (`pouringPowder`)", -20),
        loop(w + "water_fill_loop.ogg", loop_of(fill_material, 5.0, 0.4, 408), "water filling the drum", WATER_LUFS),
        loop(w + "wash_drum_loop.ogg", slosh_loop(4.8, 1.2, 409), "drum turning, water sloshing (`actionSound`)", WATER_LUFS),
        loop(w + "spin_loop.ogg", motor_loop(3.0, 280.0, 400, 5000, 410, whoosh_hz=8.0), "fast spin"),
        loop(w + "dryer_loop.ogg", motor_loop(4.0, 110.0, 300, 3500, 411, thump_every=0.8), "tumble dryer with clothes turning"),
        save(w + "clothes_into_machine.ogg", cloth_thump(412), "garment lands in the drum (`putDownInMashineSound`)"),
        save(w + "clothes_into_bin.ogg", cloth_thump(413), "garment lands in the bin (`putDownInBinSound`)"),
        save(w + "clothes_on_body.ogg", rustle(0.35, 414), "garment put on the character (`putDownOnBodySound`)"),
    ]


def powder_material(length_s, seed):
    grains = clicks(length_s, 900, 5000, 0.8, seed, jitter=0.9, click_s=0.002)
    hiss = filtered_noise(length_s, "pink", 2000, 8000, seed + 1)
    return add(normalise(grains, 1.0), gain(normalise(hiss, 1.0), 0.3))


def fill_material(length_s, seed):
    water = water_material(length_s, seed, 0.7, 30)
    return add(gain(bandpass(water, 450, 1.5), 1.5), gain(water, 0.5))


@job
def scene_ironing():
    i = "scenes/ironing/"
    return [
        loop(i + "iron_steam_loop.ogg", steam_loop(2.5, 501), "iron steam hiss (`gassSound`)", -20),
        save(i + "iron_steam_puff.ogg", hiss_burst(0.6, 2000, 9000, 0.01, 0.4, 502), "single steam puff"),
        loop(i + "iron_glide_loop.ogg", loop_of(rubbing_material, 2.4, 0.1, 0.4, 600, 503), "iron gliding over cloth", -21),
        save(i + "cloth_flip.ogg", cloth_flip(504), "garment flipped or folded (`putClotheSound`)"),
        save(i + "drawer_open.ogg", slide(0.45, 450, 505), "drawer opens (`openDrawSound`)"),
        save(i + "drawer_close.ogg", slide(0.35, 450, 506, end_knock=True), "drawer closes (`closeDrawSound`)"),
        save(i + "clothes_to_table.ogg", cloth_thump(507), "garment lands on the table (`putClotheToTable`)"),
        save(i + "clothes_to_drawer.ogg", schedule(0.3, [(0.0, cloth_thump(508), 1.0), (0.05, tap(220, 0.1, 0.5, 0.5, 2000, 509), 0.4)]),
             "garment lands in its drawer (`putClotheToDrawer`)"),
        save(i + "clothes_pick_up.ogg", rustle(0.3, 510), "garment taken from the basket (`takeClotheSound`)"),
        save(i + "hint_tap.ogg", chime([88], 0.1, 0.4, "bell", 0.4), "folding hint pressed (`mouseDownSound`)"),
    ]


def cloth_flip(seed):
    length = 0.35
    flap = gain(filtered_noise(length, "pink", 250, 2500, seed), envelope(length, 0.04, 0.2))
    return add(normalise(trill(flap, 16, 0.5), 1.0), gain(tap(110, 0.2, 1.0, 0.3, 800, seed), 0.4))


@job
def scene_dressing():
    d = "scenes/dressing/"
    out = [
        loop(d + "hair_dryer_loop.ogg", motor_loop(3.0, 233.0, 500, 6000, 601, whine_hz=1420.0), "hair dryer running (`phenActive`)"),
        save(d + "wardrobe_open.ogg", schedule(0.5, [(0.0, latch(602), 0.6), (0.05, slide(0.4, 350, 603, 40), 0.6)]),
             "wardrobe doors open (`openNCloseDoorsSound`)"),
        save(d + "wardrobe_close.ogg", slide(0.3, 350, 604, 40, True), "wardrobe doors close (`openNCloseDoorsSound`)"),
        save(d + "wardrobe_drive_in.ogg", add(gain(slide(0.8, 200, 605, 25), 0.8), gain(sweep_noise(0.8, 300, 1500, 1.2, seed=606), envelope(0.8, 0.3, 0.4))),
             "wardrobe rolls in (`driveInSound`)"),
        save(d + "dye_appear.ogg", sparkle_pop(607), "skin dye box opens its colours (`appearSound`)"),
        save(d + "dye_dab.ogg", squelch(0.18, 1000, 600, 608, 1), "dye dabbed onto the skin"),
        save(d + "zip.ogg", gain(clicks(0.4, 160, 2500, 2.0, 609, accel=1.8, jitter=0.1), envelope(0.4, 0.02, 0.08)), "zip pulled up"),
        save(d + "velcro.ogg", gain(clicks(0.35, 1800, 3500, 0.7, 610, jitter=0.9, click_s=0.002), envelope(0.35, 0.01, 0.1)), "velcro strap"),
        loop(d + "towel_rub_loop.ogg", loop_of(rubbing_material, 2.4, 0.1, 0.3, 700, 611), "towel drying wet places (`brushingSound`)", -20),
    ]
    for k in range(2):
        out.append(save(d + "perfume_spray_%02d.ogg" % (k + 1), hiss_burst(0.3 + 0.1 * k, 3000, 10000, 0.004, 0.15, 612 + k), "perfume spray puff"))
    for k in range(3):
        out.append(save(d + "clothes_rustle_%02d.ogg" % (k + 1), rustle(0.35 + 0.05 * k, 615 + k, 2000 + 300 * k),
                        "garment picked up or put on (`pickUpDressSound`, `PutDownDressSound`)"))
    for k in range(2):
        out.append(save(d + "comb_stroke_%02d.ogg" % (k + 1), comb(620 + k), "comb through hair"))
    out.append(loop(d + "comb_strokes_loop.ogg", loop_of(comb_strokes, 1.6, 0.05, 630), "comb moving through hair (`brushingSound`)", -21))
    out.append(loop(d + "perfume_mist_loop.ogg", steam_loop(1.5, 640, low=3000), "perfume mist while the cloud lasts (`perfume`)", -20))
    return out
