"""Voice banks of the four characters. Each bank (one clip list of the character's sound
bank) gets two to four short clips, written as voice/<character>/<bank>_NN.ogg.
The children speak through espeak-ng raised to a child's pitch; the cat and the dog are
formant-synthesised. Everything stays cute: soft hisses, tiny growls, no shouting."""
import random
import re

from dsp import (n_samples, silence, gain, add, normalise, mix_into, envelope, noise, bandpass,
                 lowpass, highpass, seamless_loop, voiced)
from jobs import job
from render import save
from vocal import Child, creature, breath, sniff_series, join, trill, attack_decay

# Two children, not one voice at two pitches: the boy is an American voice, unhurried and even; the
# girl a British one, quick and sing-song, with noises of her own.
BOY = Child("en-us+m3", 99, 650, 236.0, 1.35, speed=160, pace=1.15, lilt=0.8)
GIRL = Child("en-gb+Annie", 80, 450, 320.0, 1.45, speed=205, pace=0.82, seed=500, lilt=1.35)


def snake(bank):
    return re.sub(r"(?<!^)([A-Z])", r"_\1", bank).lower()


def tail(x, seconds=0.12):
    """A little room after a line, so a looping voice channel breathes between repeats."""
    return x + silence(seconds)


def laugh(c, syllable, contour, gap, length=None, levels=None):
    return tail(c.syllables(syllable, [k * c.lilt for k in contour], gap, length, levels), 0.15)


def sung(c, notes, syllable="la", step=0.26):
    """A little tune on one syllable; `notes` are semitones above the child's speaking pitch."""
    return tail(c.syllables(syllable, [n * 100 for n in notes], 0.04, step), 0.3)


def sniff_then(c, word, seed):
    return join(sniff_series(3, 0.14 * c.pace, seed + c.seed), normalise(c.say(word), 1.0), gap=0.08 * c.pace)


def hum_then(c, length, contour, word=None, seed=0):
    hum = normalise(c.hum(length, contour, seed=seed), 1.0)
    return join(hum, normalise(c.say(word), 1.0), gap=0.1) if word else tail(hum)


def brushing_mumble(c, length, seed):
    """Talking with a toothbrush in the mouth: a muffled "ah-eh-ah" chopped by the strokes."""
    length *= c.pace
    seed += c.seed
    rnd = random.Random(seed)
    seq = [(0.0, "a")]
    t = 0.0
    while t < length:
        t += rnd.uniform(0.12, 0.25)
        seq.append((t, rnd.choice("aeoa")))
    f0 = [(0.0, c.f0), (length * 0.5, c.f0 * 1.08), (length, c.f0 * 0.95)]
    body = creature(length, f0, seq, envelope(length, 0.05, 0.15), c.scale, breath=0.15, seed=seed)
    body = lowpass(body, 2200)
    return tail(trill(body, 6.5, 0.55), 0.1)


def child_banks(c, girl):
    yay = "yay!" if girl else "yeah!"
    return {
        "idle02": [("'hmm?' curious hum", lambda: hum_then(c, 0.55, [(0, 1.0), (0.3, 0.95), (0.55, 1.15)])),
                   ("'la la' to itself", lambda: sung(c, [0, 4, 2], "la", 0.22)),
                   ("'ooh?'", lambda: tail(c.say("ooh?", speed=140)))],
        "smile": [("'hee hee'", lambda: laugh(c, "hee", [300, 250], 0.07, 0.14)),
                  ("'mmm!' happy hum", lambda: hum_then(c, 0.5, [(0, 1.0), (0.2, 1.2), (0.5, 1.05)])),
                  ("'aww!'", lambda: tail(c.say("aww!", speed=150)))],
        "thankYou": [("'thank you!'", lambda: tail(c.say("thank you!", amplitude=150))),
                     ("'thanks!'", lambda: tail(c.say("thanks!", 5))),
                     ("'yay, thank you!'", lambda: tail(c.say(yay + " thank you!", speed=190)))],
        "laugh": [("laugh 'ha ha ha ha'", lambda: laugh(c, "ha", [250, 200, 150, 80, 0], 0.06, 0.13,
                                                        [1.0, 0.95, 0.9, 0.8, 0.65])),
                  ("giggle 'hee hee hee'", lambda: laugh(c, "hee", [450, 500, 420, 360, 300, 250], 0.045, 0.1,
                                                         [0.9, 1.0, 0.9, 0.8, 0.7, 0.6])),
                  ("laugh 'ha ha, hee hee'", lambda: join(laugh(c, "ha", [200, 150, 100], 0.06, 0.13),
                                                          laugh(c, "hee", [400, 350, 250], 0.05, 0.11))),
                  ("chuckle 'heh heh heh'", lambda: laugh(c, "heh", [150, 100, 50, 0], 0.07, 0.12,
                                                          [1.0, 0.9, 0.8, 0.7]))],
        "amazed": [("'wow!'", lambda: tail(c.say("wow!", 10, speed=140, amplitude=150))),
                   ("'ooh!'", lambda: tail(c.say("ooh!", 10, speed=130))),
                   ("'whoa!'", lambda: tail(c.say("whoa!", 5, speed=140)))],
        "amazed2": [("'cool!'", lambda: tail(c.say("cool!", 8, speed=150))),
                    ("'wowee!'", lambda: tail(c.say("wowee!", 10, speed=170))),
                    ("'ooh, pretty!'", lambda: tail(c.say("ooh, pretty!", 5, speed=180)))],
        "angry": [("'hmph!'", lambda: tail(c.hum(0.35, [(0, 1.15), (0.35, 0.9)], breath=0.3))),
                  ("'hey!'", lambda: tail(c.say("hey!", -5, speed=160))),
                  ("'no no!'", lambda: tail(c.say("no no!", -5, speed=190)))],
        "shaking": [("'brrr!' shiver", lambda: tail(c.trill_brr(0.8, 1), 0.2)),
                    ("'ooh, cold!'", lambda: tail(c.say("ooh, cold!", speed=160), 0.2)),
                    ("'brrr' and 'brr'", lambda: tail(join(c.trill_brr(0.5, 2), c.trill_brr(0.35, 3), gap=0.1), 0.2))],
        "windBlowIntoFace": [("wobbly 'aaah' in the wind", lambda: tail(trill(c.say("aaah", speed=80), 7.0, 0.45))),
                             ("'wheee!'", lambda: tail(c.say("wheee!", 10, speed=110))),
                             ("'whoa-oa-oa'", lambda: tail(trill(c.say("whoooa", speed=90), 6.0, 0.5)))],
        "blowBubbles": [("blowing 'fooo'", lambda: tail(c.blow(0.8, 1), 0.1)),
                        ("short blow 'pff'", lambda: tail(c.blow(0.4, 2), 0.1)),
                        ("blow then 'ooh!'", lambda: join(c.blow(0.6, 3), normalise(c.say("ooh!"), 1.0), gap=0.1))],
        "blindedNMouthShuted": [("closed-mouth 'mm-mm'", lambda: join(c.hum(0.28, [(0, 1.0), (0.28, 1.1)]),
                                                                        c.hum(0.3, [(0, 1.1), (0.3, 0.95)]), gap=0.08)),
                                ("long worried 'mmmm'", lambda: tail(c.hum(0.8, [(0, 1.0), (0.4, 1.12), (0.8, 1.0)]))),
                                ("'mm?'", lambda: tail(c.hum(0.35, [(0, 0.95), (0.35, 1.2)])))],
        "blindedNMouthShutedStrong": [("strong 'mmmm!' eyes squeezed", lambda: tail(c.strain(0.7, 1))),
                                      ("'mm-mm-mm!'", lambda: join(*[c.hum(0.18, [(0, 1.2), (0.18, 1.1)], seed=k)
                                                                     for k in range(3)], gap=0.05 * c.pace)),
                                      ("'nnngh!'", lambda: tail(c.strain(0.5, 2)))],
        "teethBrushing": [("muffled mumble while brushing", lambda: brushing_mumble(c, 1.4, 1)),
                          ("muffled 'la-la' while brushing", lambda: brushing_mumble(c, 1.0, 2))],
        "smelling": [("sniff sniff 'mmm!'", lambda: sniff_then(c, "mmm!", 1)),
                     ("sniff 'ooh, nice!'", lambda: sniff_then(c, "ooh, nice!", 2)),
                     ("sniffing", lambda: tail(sniff_series(4, 0.16 * c.pace, 3 + c.seed)))],
        "shitting": [("'nnngh... ahh!'", lambda: join(c.strain(0.7, 3), normalise(c.say("ahh!", speed=120), 1.0), gap=0.15)),
                     ("'hmm-mmm!' push", lambda: tail(c.strain(0.55, 4))),
                     ("'phew!'", lambda: tail(c.say("phew!", speed=140)))],
        "pee": [("humming 'la la la'", lambda: sung(c, [0, 2, 4, 2, 0], "la")),
                ("'doo doo doo'", lambda: sung(c, [4, 2, 0, 2, 4, 4], "doo", 0.22)),
                ("relieved 'ahhh'", lambda: tail(c.say("ahhh", speed=90), 0.3))],
        "noseRun": [("sneeze 'ah... ah... choo!'", lambda: tail(c.sneeze(1))),
                    ("sniffle", lambda: tail(sniff_series(2, 0.2 * c.pace, 5 + c.seed, 1800))),
                    ("'ew!'", lambda: tail(c.say("eww!", speed=150)))],
        "wellDone": [("'" + yay + "'", lambda: tail(c.say(yay, 10, amplitude=160))),
                     ("'hooray!'", lambda: tail(c.say("hooray!", 10, amplitude=160))),
                     ("'all clean!'", lambda: tail(c.say("all clean!", 5)))],
        "choosingDress": [("'hmm...' choosing", lambda: hum_then(c, 0.7, [(0, 1.0), (0.35, 0.92), (0.7, 1.0)])),
                          ("'this one!'", lambda: tail(c.say("this one!", 5)))],
    }


# --- cat -------------------------------------------------------------------------------------

CAT_SCALE = 1.7


def meow(length=0.7, low=480.0, high=760.0, end=430.0, seq=None, seed=0, breath_level=0.08, vibrato=0.008):
    seq = seq or [(0.0, "m"), (length * 0.15, "i"), (length * 0.4, "a"), (length * 0.85, "u")]
    f0 = [(0.0, low), (length * 0.35, high), (length * 0.65, high * 0.92), (length, end)]
    amp = [(0.0, 0.0), (0.05, 0.35), (length * 0.2, 1.0), (length * 0.7, 0.85), (length, 0.0)]
    return tail(creature(length, f0, seq, amp, CAT_SCALE, breath=breath_level, vibrato=vibrato, seed=seed), 0.1)


def mew(seed=0, pitch=1.0):
    return meow(0.32, 850 * pitch, 1100 * pitch, 800 * pitch, [(0.0, "i"), (0.15, "a"), (0.3, "u")], seed)


def chirp(seed=0, pitch=1.0):
    """The cat's "mrrp": a rolled, rising little call."""
    length = 0.26
    f0 = [(0.0, 480 * pitch), (0.15, 700 * pitch), (length, 650 * pitch)]
    body = creature(length, f0, [(0.0, "m"), (0.1, "r"), (0.2, "a")], attack_decay(length, 0.03, 0.15),
                    CAT_SCALE, breath=0.1, seed=seed)
    return tail(trill(body, 32.0, 0.6), 0.08)


def purr_material(length_s, seed=0, rate=26.0):
    """Purring: a 26 Hz buzz, louder breathing out than in, with a little air."""
    cycle = 2.2
    amp = []
    t = 0.0
    while t <= length_s + cycle:
        amp += [(t, 0.35), (t + 0.15, 1.0), (t + 1.1, 0.9), (t + 1.25, 0.3), (t + 2.05, 0.35)]
        t += cycle
    f0 = [(0.0, rate), (length_s, rate)]
    body = voiced(length_s, f0, [(300.0, 400.0, 1.0), (800.0, 500.0, 0.4)], amp, breath=0.0, jitter=0.03, seed=seed)
    air = bandpass(noise(length_s, "pink", seed + 1), 500, 0.8)
    airy = trill(air, rate, 0.8)
    return add(normalise(body, 1.0), gain(normalise(airy, 1.0), 0.35))


def purr(length_s, seed=0):
    return seamless_loop(purr_material(length_s + 0.2, seed), length_s, 0.2)


def hiss(length_s=0.6, seed=0):
    x = bandpass(highpass(noise(length_s, "white", seed), 2500), 5000, 0.7)
    return tail(gain(x, envelope(length_s, 0.06, 0.25)), 0.1)


def grumble(length_s=0.7, f0=170.0, scale=CAT_SCALE, seed=0, roughness=34.0):
    """A small, friendly grumble ("mrrrr" / "grrr"): low, rough and short."""
    body = creature(length_s, [(0.0, f0), (length_s * 0.5, f0 * 1.1), (length_s, f0 * 0.9)], [(0.0, "r"), (length_s, "u")],
                    envelope(length_s, 0.06, 0.2), scale, breath=0.2, jitter=0.04, seed=seed)
    return tail(trill(body, roughness, 0.5), 0.1)


def wobble(x, rate=7.0, depth=0.4):
    return trill(x, rate, depth)


def muffled(x, rate=6.5):
    return tail(trill(lowpass(x, 1800), rate, 0.5), 0.1)


def cat_banks():
    return {
        "idle02": [("'mrrp?' chirp", lambda: chirp(1)), ("soft 'mew'", lambda: mew(2))],
        "smile": [("short purr", lambda: tail(purr(2.2, 3))), ("happy 'mrrow'", lambda: meow(0.55, 520, 700, 560, seed=4))],
        "thankYou": [("bright 'meow!'", lambda: meow(0.6, 560, 850, 600, seed=5)),
                     ("'mrrp-meow'", lambda: join(chirp(6), meow(0.5, 600, 820, 560, seed=7)))],
        "laugh": [("chirpy trills 'mrrp-mrrp-mrrp'", lambda: join(chirp(8, 1.0), chirp(9, 1.08), chirp(10, 1.15), gap=0.02)),
                  ("purr with a chirp", lambda: join(chirp(11), tail(purr(2.2, 12)))),
                  ("playful mews", lambda: join(mew(13, 1.0), mew(14, 1.1), mew(15, 1.2), gap=0.05))],
        "amazed": [("questioning 'mrrow?!'", lambda: meow(0.55, 480, 600, 900, [(0.0, "m"), (0.15, "r"), (0.3, "a"), (0.5, "o")], 16)),
                   ("'mew?!'", lambda: mew(17, 1.2))],
        "amazed2": [("chirp and meow", lambda: join(chirp(18, 1.1), meow(0.5, 600, 900, 700, seed=19))),
                    ("long 'mrrrow?'", lambda: meow(0.8, 500, 700, 820, seed=20))],
        "angry": [("soft hiss", lambda: hiss(0.55, 21)), ("little grumble 'mrrrr'", lambda: grumble(0.7, 190, seed=22)),
                  ("grumbly 'mrrow!'", lambda: join(grumble(0.35, 200, seed=23), meow(0.45, 400, 520, 380, seed=24)))],
        "shaking": [("shivery 'me-e-e-ow'", lambda: tail(wobble(meow(0.9, 520, 700, 480, seed=25, vibrato=0.05), 9.0, 0.5))),
                    ("trembling mews", lambda: join(mew(26, 0.95), mew(27, 0.9), gap=0.1))],
        "windBlowIntoFace": [("wobbly meow in the wind", lambda: tail(wobble(meow(0.9, 550, 760, 600, seed=28), 6.0, 0.45))),
                             ("sneeze-snort 'pfft' and mew", lambda: join(breath(0.12, 1800, 1.0, 29, 0.005, 0.08), mew(30), gap=0.08))],
        "blowBubbles": [("little blow 'pff'", lambda: tail(breath(0.35, 1600, 0.9, 31, 0.01, 0.2), 0.1)),
                        ("blow then 'mrrp'", lambda: join(breath(0.3, 1500, 0.9, 32, 0.01, 0.15), chirp(33), gap=0.06))],
        "blindedNMouthShuted": [("closed-mouth whine 'mmm'", lambda: meow(0.6, 520, 600, 500, [(0.0, "m"), (0.6, "m")], 34)),
                                ("'mm-mrr'", lambda: join(meow(0.3, 520, 600, 540, [(0.0, "m"), (0.3, "m")], 35), chirp(36), gap=0.04))],
        "blindedNMouthShutedStrong": [("strong whine 'mmmrrow'", lambda: meow(0.8, 600, 760, 520, [(0.0, "m"), (0.5, "m"), (0.8, "o")], 37, vibrato=0.03)),
                                      ("squeezed 'mmm!'", lambda: tail(trill(meow(0.5, 650, 720, 600, [(0.0, "m"), (0.5, "m")], 38), 10.0, 0.3)))],
        "teethBrushing": [("muffled 'mrr-mrr'", lambda: muffled(meow(1.2, 500, 620, 520, [(0.0, "m"), (0.3, "a"), (0.6, "m"), (0.9, "a"), (1.2, "m")], 39))),
                          ("muffled purr", lambda: muffled(purr(2.2, 40), 5.0))],
        "smelling": [("sniff sniff and chirp", lambda: join(sniff_series(3, 0.12, 41, 3200), chirp(42), gap=0.08)),
                     ("sniffing", lambda: tail(sniff_series(5, 0.11, 43, 3400)))],
        "shitting": [("straining 'mrrrrng'", lambda: tail(trill(meow(0.8, 480, 560, 620, [(0.0, "m"), (0.8, "r")], 44), 10.0, 0.35))),
                     ("relieved 'mrrp'", lambda: chirp(45, 0.95))],
        "pee": [("content purr", lambda: tail(purr(3.3, 46))), ("soft humming mews", lambda: join(mew(47, 0.9), tail(purr(2.2, 48)), gap=0.05))],
        "noseRun": [("tiny sneeze 'pt-chu'", lambda: join(breath(0.05, 2500, 1.0, 49, 0.003, 0.03), breath(0.14, 3000, 0.8, 50, 0.004, 0.1), gap=0.04) + silence(0.1)),
                    ("sniffle and mew", lambda: join(sniff_series(2, 0.15, 51, 2400), mew(52), gap=0.08))],
        "wellDone": [("happy 'meow-meow!'", lambda: join(meow(0.45, 600, 850, 650, seed=53), meow(0.5, 650, 900, 600, seed=54))),
                     ("proud 'mrrrow!'", lambda: meow(0.7, 520, 820, 560, seed=55))],
        "choosingDress": [("'mrrp?'", lambda: chirp(56, 1.05)), ("'mew?'", lambda: mew(57, 1.05))],
        "miau": [("meow", lambda: meow(0.7, seed=58)), ("high meow", lambda: meow(0.6, 560, 880, 520, seed=59)),
                 ("long meow", lambda: meow(0.95, 460, 720, 400, seed=60)), ("kitten mew", lambda: mew(61))],
    }


# --- dog -------------------------------------------------------------------------------------

DOG_SCALE = 1.25


def bark(seed=0, pitch=1.0, length=0.2, woof=True):
    """A small friendly dog's "woof" (rounded) or "arf" (open)."""
    seq = [(0.0, "u"), (0.05, "a"), (length, "u")] if woof else [(0.0, "a"), (length, "o")]
    f0 = [(0.0, 520 * pitch), (0.03, 650 * pitch), (length, 380 * pitch)]
    amp = [(0.0, 0.0), (0.006, 1.0), (0.04, 0.9), (length * 0.6, 0.45), (length, 0.0)]
    return creature(length, f0, seq, amp, DOG_SCALE, breath=0.35, jitter=0.03, seed=seed)


def barks(pitches, seed, gap=0.09, woof=True):
    return tail(join(*[bark(seed + k, p, 0.18 + 0.02 * (k % 2), woof) for k, p in enumerate(pitches)], gap=gap), 0.1)


def yip(seed=0, pitch=1.0):
    length = 0.13
    f0 = [(0.0, 900 * pitch), (0.04, 1300 * pitch), (length, 1000 * pitch)]
    return creature(length, f0, [(0.0, "i"), (length, "a")], attack_decay(length, 0.008, 0.03), DOG_SCALE,
                    breath=0.2, seed=seed)


def whine(length=0.8, seed=0, low=700.0, high=1150.0, end=900.0):
    f0 = [(0.0, low), (length * 0.45, high), (length, end)]
    amp = envelope(length, 0.08, length * 0.4)
    return tail(creature(length, f0, [(0.0, "u"), (length * 0.5, "i"), (length, "u")], amp, DOG_SCALE,
                         breath=0.06, vibrato=0.02, seed=seed), 0.1)


def pant_material(length_s, seed=0, rate=3.6):
    """Panting with the tongue out: alternating out- and in-breaths, a hint of voice on the out."""
    rnd = random.Random(seed)
    out = silence(length_s)
    period = 1.0 / rate
    t = 0.0
    k = 0
    while t < length_s:
        out_breath = k % 2 == 0
        d = period * (0.55 if out_breath else 0.45)
        puff = breath(d, 1300 if out_breath else 1800, 0.9, seed + k, d * 0.2, d * 0.5)
        if out_breath:
            voice = creature(d, [(0.0, 420.0), (d, 380.0)], [(0.0, "a")], envelope(d, d * 0.2, d * 0.5),
                             DOG_SCALE, breath=0.6, seed=seed + k)
            puff = add(normalise(puff, 1.0), gain(normalise(voice, 1.0), 0.25))
        mix_into(out, normalise(puff, 1.0), t, 1.0 if out_breath else 0.7)
        t += d * rnd.uniform(0.98, 1.02)
        k += 1
    return out[: n_samples(length_s)]


def pant(length_s, seed=0):
    return seamless_loop(pant_material(length_s + 0.1, seed), length_s, 0.1)


def dog_sneeze(seed=0):
    snort = breath(0.1, 900, 0.8, seed, 0.004, 0.06)
    return tail(join(snort, bark(seed + 1, 1.3, 0.12, False), gap=0.03))


def dog_banks():
    return {
        "idle02": [("soft 'hrrm' whine", lambda: whine(0.45, 1, 600, 800, 650)), ("little 'wuf'", lambda: tail(bark(2, 1.1, 0.16)))],
        "smile": [("happy panting", lambda: tail(pant(1.6, 3), 0.05)), ("happy yip", lambda: tail(yip(4)))],
        "thankYou": [("happy 'woof woof!'", lambda: barks([1.0, 1.1], 5)), ("'arf!'", lambda: barks([1.15], 6, woof=False))],
        "laugh": [("happy 'arf arf arf'", lambda: barks([1.0, 1.05, 1.12], 7, 0.07, False)),
                  ("yips and panting", lambda: join(yip(8), yip(9, 1.1), tail(pant(1.1, 10)), gap=0.06)),
                  ("bouncy barks", lambda: barks([1.1, 1.2, 1.15, 1.25], 11, 0.06))],
        "amazed": [("'arooo?' little howl", lambda: whine(0.9, 12, 600, 900, 1000)), ("'wuf?!'", lambda: barks([1.2], 13))],
        "amazed2": [("'yip yip!'", lambda: tail(join(yip(14), yip(15, 1.15), gap=0.07))), ("curious whine", lambda: whine(0.6, 16, 800, 1200, 1150))],
        "angry": [("small growl 'grrr'", lambda: grumble(0.7, 150, DOG_SCALE, 17, 30.0)),
                  ("grumpy 'wuf!'", lambda: barks([0.85], 18)),
                  ("growl and bark", lambda: join(grumble(0.4, 150, DOG_SCALE, 19, 30.0), barks([0.9], 20)))],
        "shaking": [("shivering whimper", lambda: tail(wobble(whine(0.8, 21, 800, 1000, 800), 9.0, 0.5))),
                    ("teeth-chatter whine", lambda: tail(trill(whine(0.7, 22, 900, 1100, 950), 14.0, 0.6)))],
        "windBlowIntoFace": [("happy panting in the wind", lambda: tail(pant(1.6, 23), 0.05)),
                             ("wobbly 'awoo'", lambda: tail(wobble(whine(0.9, 24, 600, 850, 700), 6.0, 0.4)))],
        "blowBubbles": [("snort 'pff'", lambda: tail(breath(0.3, 1100, 0.9, 25, 0.01, 0.15), 0.1)),
                        ("blow then yip", lambda: join(breath(0.3, 1200, 0.9, 26, 0.01, 0.15), yip(27), gap=0.06))],
        "blindedNMouthShuted": [("closed-mouth whimper", lambda: whine(0.6, 28, 700, 850, 750)),
                                ("'mmm-mm' whine", lambda: join(whine(0.3, 29, 750, 850, 800), whine(0.3, 30, 800, 900, 700), gap=0.04))],
        "blindedNMouthShutedStrong": [("strong whine", lambda: whine(0.9, 31, 800, 1250, 950)),
                                      ("squeezed whimpers", lambda: tail(trill(whine(0.7, 32, 900, 1200, 1000), 10.0, 0.4)))],
        "teethBrushing": [("muffled 'rrm-rrm'", lambda: muffled(grumble(1.2, 200, DOG_SCALE, 33, 20.0))),
                          ("muffled panting", lambda: muffled(pant(1.4, 34), 5.0))],
        "smelling": [("quick sniffing", lambda: tail(sniff_series(7, 0.09, 35, 2800))),
                     ("sniff sniff and 'wuf'", lambda: join(sniff_series(4, 0.1, 36, 2800), tail(bark(37, 1.1, 0.16)), gap=0.08))],
        "shitting": [("straining whine", lambda: tail(trill(whine(0.8, 38, 650, 800, 900), 9.0, 0.3))),
                     ("relieved 'hmpf'", lambda: tail(breath(0.25, 900, 0.9, 39, 0.01, 0.15), 0.1))],
        "pee": [("content panting", lambda: tail(pant(2.2, 40), 0.05)), ("soft happy whine", lambda: whine(0.7, 41, 650, 850, 700))],
        "noseRun": [("dog sneeze", lambda: dog_sneeze(42)), ("snuffle", lambda: tail(sniff_series(3, 0.13, 43, 1600)))],
        "wellDone": [("happy 'arf arf!'", lambda: barks([1.1, 1.2], 44, 0.07, False)), ("'woof!' and yip", lambda: join(barks([1.0], 45), tail(yip(46))))],
        "choosingDress": [("'hrrm?'", lambda: whine(0.45, 47, 650, 850, 900)), ("'wuf?'", lambda: barks([1.15], 48))],
        "dogTongue": [("tongue-out panting", lambda: pant(2.2, 49)), ("fast panting", lambda: pant_fast(50)),
                      ("slow panting", lambda: pant(2.5, 51))],
    }


def pant_fast(seed):
    return seamless_loop(pant_material(2.1, seed, 5.0), 2.0, 0.1)


LOOPING = {"dogTongue"}


def register(character, banks_fn):
    """One job per bank keeps the slow formant synthesis spread over all cores."""
    for bank in banks_fn().keys():
        def run(bank=bank):
            out = []
            for k, (what, make) in enumerate(banks_fn()[bank], 1):
                sig = make()
                path = "voice/%s/%s_%02d.ogg" % (character, snake(bank), k)
                loop = bank in LOOPING
                out.append(save(path, sig, "%s `%s`: %s" % (character, bank, what), kind="voice", loop=loop))
            return out
        run.__name__ = "voice_%s_%s" % (character, bank)
        job(run)


register("boy", lambda: child_banks(BOY, False))
register("girl", lambda: child_banks(GIRL, True))
register("cat", cat_banks)
register("dog", dog_banks)
