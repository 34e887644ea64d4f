"""Title, loading and menu pictures, round buttons, the dialog panel and the selection cards."""
from kit import *
from rooms import *
import bath, sink, toilet, washing, ironing, dressing, clothes

G = 'User interface'
W, H = 1024, 1536


def title_cloud():
    return cloud([(250, 440, 130), (380, 360, 150), (540, 340, 160), (700, 370, 140), (820, 450, 110),
                  (180, 530, 90), (330, 540, 130), (520, 560, 140), (700, 540, 130), (850, 560, 80)], WHITE, 6, SKY)


def title():
    b = (tiles(0, 0, W, 1180, 128, SKY, WHITE, alt='#cdeefa')
         + glow(512, 460, 520, 360, '#ffffff', 0.8, 'tglow')
         + checker_floor(1180, 356, PEACH, CREAM)
         + skirting(1166)
         + shelf(50, 820, 270) + g(bath.shampoo(), t='translate(80,690) scale(0.4)') + g(bath.shampoo(MINT, BUTTER2), t='translate(170,680) scale(0.43)')
         + plant(275, 758, 0.9, LILAC2)
         + towel_hanging(820, 760, 150, 250, CORAL)
         + title_cloud()
         + sparkle(150, 300, 34) + sparkle(880, 270, 28, PINK) + sparkle(920, 620, 22) + sparkle(110, 640, 20, MINT2) + sparkle(560, 140, 24, LILAC2)
         + g(bath.tub_whole(), t='translate(60,960) scale(1.18)')
         + cloud([(200, 1080, 60), (290, 1050, 76), (400, 1070, 60), (700, 1060, 70), (800, 1085, 56), (560, 1080, 56)], WHITE, 5, SKY)
         + g(bath.duck(), t='translate(420,900) scale(0.95)')
         + scatter_bubbles(3, 26, (0, 40, W, 1000), 16, 70, (90, 200, 940, 720))
         + bubbles([(120, 140, 54), (900, 160, 64), (960, 700, 40), (60, 660, 36), (170, 980, 30), (880, 930, 44)]))
    write(G, 'ui/title.svg', b, 'Title and splash picture; the title text "Sudsy" is drawn by the game on the white cloud centred at (512, 450), about 760×300.', fit=False, size=(W, H))


def loading():
    b = (f'<rect width="{W}" height="{H}" fill="{LILAC}"/>'
         + glow(512, 700, 560, 560, '#ffffff', 0.7, 'lglow')
         + scatter_bubbles(7, 40, (0, 0, W, H), 14, 80, (180, 520, 840, 1120), SKY2)
         + cloud([(420, 820, 120), (560, 800, 130), (660, 860, 90), (340, 900, 80), (500, 910, 100)], WHITE, 6, SKY)
         + g(bath.duck(), t='translate(380,620) scale(1.1)'))
    write(G, 'ui/loading.svg', b, 'Loading screen; the progress bar sits below the duck, centre (512, 1080).', fit=False, size=(W, H))
    write(G, 'ui/loading_bar_back.svg', rect(2, 2, 600, 56, 28, WHITE, SW) + shade('M12,40 H592 V44 Q592,52 580,52 H24 Q12,52 12,44 Z', GREY),
          'Loading bar track; 9-slice, corner radius 28.')
    write(G, 'ui/loading_bar_fill.svg', rect(2, 2, 200, 44, 22, MINT2, SW_SMALL) + shine('M18,10 H150 a4,4 0 0 1 0,8 H18 a4,4 0 0 1 0,-8 Z', 0.7),
          'Loading bar fill, drawn inside the track with 6 px inset; 9-slice, corner radius 22.')


def menu_bg():
    b = (tiles(0, 0, W, H, 128, MINT, '#eafaf2', alt='#d7f4e7')
         + glow(512, 760, 620, 700, '#ffffff', 0.7, 'mglow')
         + checker_floor(1330, 206, PEACH, CREAM) + skirting(1316)
         + scatter_bubbles(11, 14, (0, 0, W, 300), 14, 60, (0, 0, 300, 290))  # none behind the top-left buttons
         + scatter_bubbles(12, 10, (0, 1100, W, 1310), 14, 50)
         + foam(60, 1330, 70, 7, 0.2) + foam(150, 1350, 50, 7, 1.1) + foam(960, 1330, 66, 7, 0.7) + foam(870, 1352, 44, 7, 2.0))
    write(G, 'ui/menu_background.svg', b, 'Menu background (scene and character selection); calm centre for the cards.', fit=False, size=(W, H))


# ------------------------------------------------------------------ buttons
def button_base(fill, dark, r=90):
    c = r + 6
    return (circle(c, c + 8, r, dark, SW + 1)
            + circle(c, c, r, fill, SW + 1)
            + shine(f'M{c - r * 0.62:.0f},{c - r * 0.3:.0f} A{r * 0.72:.0f},{r * 0.72:.0f} 0 0 1 {c + r * 0.2:.0f},{c - r * 0.7:.0f} '
                    f'A{r * 0.6:.0f},{r * 0.6:.0f} 0 0 0 {c - r * 0.62:.0f},{c - r * 0.3:.0f} Z', 0.75))


ICONS = {
    'play': path('M-26,-40 L44,0 L-26,40 Q-36,46 -36,34 V-34 Q-36,-46 -26,-40 Z', WHITE, SW),
    'back': path('M-44,0 L4,-40 V-16 H40 Q46,-16 46,-10 V10 Q46,16 40,16 H4 V40 Z', WHITE, SW),
    'home': path('M-46,2 L0,-42 L46,2 H32 V40 Q32,46 26,46 H10 V18 H-10 V46 H-26 Q-32,46 -32,40 V2 Z', WHITE, SW),
    'sound_on': path('M-44,-16 H-24 L4,-40 V40 L-24,16 H-44 Q-48,16 -48,12 V-12 Q-48,-16 -44,-16 Z', WHITE, SW)
                + line('M18,-18 Q30,0 18,18 M30,-32 Q52,0 30,32', 7, WHITE) + line('M18,-18 Q30,0 18,18 M30,-32 Q52,0 30,32', 2, INK, 'opacity="0"'),
    'sound_off': path('M-44,-16 H-24 L4,-40 V40 L-24,16 H-44 Q-48,16 -48,12 V-12 Q-48,-16 -44,-16 Z', WHITE, SW)
                 + line('M18,-16 L46,16 M46,-16 L18,16', 8, WHITE),
    'grownups': rect(-34, -6, 68, 52, 12, WHITE, SW) + line('M-20,-6 V-22 A20,20 0 0 1 20,-22 V-6', 9, INK) + line('M-20,-6 V-22 A20,20 0 0 1 20,-22 V-6', 4, WHITE)
                + circle(0, 14, 7, INK, 0) + rect(-3, 16, 6, 14, 3, INK, 0),
    'more_apps': ''.join(rect(x, y, 34, 34, 10, WHITE, SW) for x in (-40, 6) for y in (-40, 6)),
    'settings': path('M-8,-44 H8 L11,-32 Q18,-30 24,-26 L35,-32 L46,-20 L38,-10 Q41,-4 42,4 L52,8 V24 '
                     'L40,26 Q38,32 33,38 L38,48 L26,58 L16,50 Q10,53 4,54 L0,64 H-16 L-18,52 Q-26,50 -32,46 L-42,52 L-54,40 '
                     'L-46,30 Q-50,24 -52,16 L-64,12 V-4 L-52,-6 Q-50,-14 -46,-20 L-52,-30 L-40,-42 L-30,-36 Q-24,-40 -16,-42 Z',
                     WHITE, SW, 'transform="translate(6,-10) scale(0.82)"') + circle(0, 0, 14, BUTTER2, SW),
    'yes': line('M-38,2 L-10,30 L40,-28', 22, INK) + line('M-38,2 L-10,30 L40,-28', 12, WHITE),
    'no': line('M-30,-30 L30,30 M30,-30 L-30,30', 22, INK) + line('M-30,-30 L30,30 M30,-30 L-30,30', 12, WHITE),
}
BUTTON_COLOURS = {'play': (MINT2, MINT3), 'back': (SKY2, SKY3), 'home': (BUTTER2, '#e9b84a'),
                  'sound_on': (LILAC2, '#9f85d0'), 'sound_off': (GREY2, '#a79fb5'), 'grownups': (PEACH2, '#e2906c'),
                  'more_apps': (PINK2, '#e57c9b'), 'settings': (LILAC2, '#9f85d0'), 'yes': (MINT2, MINT3), 'no': (CORAL, CORAL2)}
PURPOSE = {'play': 'play', 'back': 'back', 'home': 'exit to the menu (home)', 'sound_on': 'sound is on (tap to mute)',
           'sound_off': 'sound is off', 'grownups': "parents' area (grown-ups) padlock", 'more_apps': 'more apps',
           'settings': 'settings', 'yes': 'yes / confirm (check mark)', 'no': 'no / cancel (cross)'}


def buttons():
    for name, icon in ICONS.items():
        f, d = BUTTON_COLOURS[name]
        write(G, f'ui/button_{name}.svg', button_base(f, d) + g(icon, t='translate(96,96)'),
              f'Round button: {PURPOSE[name]}. Pressed look: scale to 0.9.')
    write(G, 'ui/button_round_blank.svg', button_base(BUTTER2, '#e9b84a'), 'Blank round button for icons drawn by the game.')
    write(G, 'ui/key_digit.svg', rect(3, 11, 150, 150, 36, '#e6cfa9', SW + 1) + rect(3, 3, 150, 150, 36, CREAM, SW + 1)
          + shine('M24,16 H110 a7,7 0 0 1 0,14 H24 a7,7 0 0 1 0,-14 Z', 0.9),
          "Digit key background for the parents' gate; the digit is drawn by the game on the cream face centre (78, 78).")


def dialog():
    b = (rect(3, 13, 600, 460, 64, '#e6cfa9', SW + 2) + rect(3, 3, 600, 460, 64, CREAM, SW + 2)
         + shine('M40,40 Q44,20 64,20 H100 a8,8 0 0 1 0,16 H66 Q56,36 56,46 V70 a8,8 0 0 1 -16,0 Z', 0.9))
    write(G, 'ui/dialog_panel.svg', b, 'Dialog panel, 9-slice: corner radius 64, slice insets 80 on every side (the bottom inset holds the 10 px rim).')


# ------------------------------------------------------------------ cards
def card(rel, scene_bg, art, frame, purpose):
    cid = rel.replace('/', '_').replace('.svg', '')
    inner = rrect_d(22, 22, 356, 456, 36)
    b = (rect(3, 13, 394, 494, 52, frame[1], SW + 1) + rect(3, 3, 394, 494, 52, frame[0], SW + 1)
         + clip(cid, f'<path d="{inner}"/>', scene_bg, art)
         + f'<path d="{inner}" fill="none" stroke="{INK}" stroke-width="{SW}"/>'
         + shine('M34,40 Q36,30 48,30 H120 a6,6 0 0 1 0,12 H50 Q46,42 46,52 V80 a6,6 0 0 1 -12,0 Z', 0.8))
    write(G, rel, b, purpose)


def wall(fill, grout, floor_a, floor_b, fy=360):
    return tiles(0, 0, 400, fy, 64, fill, grout) + checker_floor(fy, 200, floor_a, floor_b, 64) + f'<rect y="{fy - 4}" width="400" height="8" fill="{INK}"/>'


def scene_cards():
    card('ui/card_scene_bath.svg', wall(SKY, WHITE, PEACH, CREAM),
         g(bath.tub_whole(), t='translate(20,230) scale(0.47)') + g(bath.duck(), t='translate(150,196) scale(0.5)')
         + bubbles([(80, 110, 30), (300, 90, 40), (200, 60, 18), (330, 200, 18)]), (SKY2, SKY3), 'Scene card: bath.')
    card('ui/card_scene_sink.svg', wall(MINT, WHITE, LILAC, CREAM, 330),
         rect(40, 300, 320, 200, 20, PEACH, SW) + g(sink.basin_bowl(), t='translate(40,230) scale(0.53)')
         + g(sink.tap_whole(), t='translate(150,150) scale(0.5)')
         + g(sink.cup(), t='translate(290,200) scale(0.35)') + g(sink.toothbrush(), t='translate(300,160) rotate(-70) scale(0.4)')
         + rect(90, 50, 220, 110, 40, WHITE, SW) + rect(104, 62, 192, 86, 30, SKY, SW_SMALL) + shine('M120,70 l30,0 -30,40 z', 0.8),
         (MINT2, MINT3), 'Scene card: sink.')
    card('ui/card_scene_toilet.svg', wall(LILAC, WHITE, MINT, CREAM),
         g(toilet.toilet_whole(False), t='translate(74,170) scale(0.58)') + g(toilet.paper_roll(), t='translate(300,200) scale(0.4)'),
         (LILAC2, '#9f85d0'), 'Scene card: toilet.')
    card('ui/card_scene_washing.svg', wall(BUTTER, WHITE, SKY, CREAM),
         g(washing.machine_whole(), t='translate(80,120) scale(0.6)') + bubbles([(70, 100, 26), (330, 80, 34), (340, 170, 16)]),
         (BUTTER2, '#e9b84a'), 'Scene card: washing machine.')
    card('ui/card_scene_ironing.svg', wall(PEACH, WHITE, MINT, CREAM),
         g(ironing.board(), t='translate(10,250) scale(0.46)') + g(ironing.iron(), t='translate(130,186) scale(0.5)')
         + g(clothes.folded('tshirt'), t='translate(250,216) scale(0.4)')
         + cloud([(180, 150, 22), (210, 130, 26), (240, 150, 20)], WHITE, 4),
         (PEACH2, '#e2906c'), 'Scene card: ironing.')
    robe = (dressing.wardrobe_body()
            + ''.join(g(dressing.hanger(), g(clothes.garment(n), t='translate(10,60) scale(0.67)'), t=f'translate({x},112) scale(0.62)')
                      for x, n in ((70, 'dress'), (200, 'tshirt'), (330, 'pyjama')))
            + g(dressing.door(True), t='translate(44,0) scale(-0.32,1) translate(-44,0)')
            + g(dressing.door(False), t='translate(516,0) scale(-0.32,1) translate(-516,0)'))
    card('ui/card_scene_dressing.svg', wall(PINK, WHITE, LILAC, CREAM),
         g(robe, t='translate(88,90) scale(0.4)') + g(dressing.boots(), t='translate(34,390) scale(0.3)'),
         (PINK2, '#e57c9b'), 'Scene card: dressing room.')
    card('ui/card_bathmode_wash.svg', f'<rect width="400" height="500" fill="{MINT}"/>' + glow(200, 250, 200, 220, '#ffffff', 0.7, 'bw'),
         g(bath.sponge(), t='translate(40,270) rotate(-12) scale(0.9)') + g(bath.shampoo(), t='translate(200,70) rotate(8) scale(0.75)')
         + cloud([(70, 250, 30), (110, 230, 36), (150, 256, 26)], WHITE, 4, SKY), (MINT2, MINT3), 'Bath mode card: washing (sponge and shampoo).')
    waves = 'M0,330 ' + ''.join(f'Q{x + 25},{316} {x + 50},{330} T{x + 100},{330} ' for x in range(0, 400, 100)) + 'V500 H0 Z'
    card('ui/card_bathmode_play.svg', f'<rect width="400" height="500" fill="{SKY}"/>' + glow(200, 250, 200, 220, '#ffffff', 0.7, 'bp'),
         g(bath.boat(), t='translate(210,200) scale(0.55)') + g(bath.duck(), t='translate(30,240) scale(0.62)')
         + path(waves, SKY2, SW, 'fill-opacity="0.9"') + line('M40,360 Q60,352 80,360 M260,380 Q280,372 300,380', 4, WHITE)
         + bubbles([(90, 110, 46), (250, 80, 34), (330, 170, 26), (170, 190, 22), (80, 420, 20), (320, 430, 28)]),
         (SKY2, SKY3), 'Bath mode card: play (toys and bubbles).')


CHARS = {'boy': (SKY, SKY2, SKY3), 'girl': (PINK, PINK2, '#e57c9b'), 'cat': (BUTTER, BUTTER2, '#e9b84a'), 'dog': (MINT, MINT2, MINT3)}


def char_cards():
    for name, (light, mid, dark) in CHARS.items():
        cid = f'cc_{name}'
        inner = rrect_d(22, 22, 316, 416, 34)
        dots = ''.join(circle(x, y, 10, '#ffffff', 0, 'opacity="0.45"') for x in range(40, 360, 60) for y in range(40 + (x // 60 % 2) * 30, 460, 60))
        b = (rect(3, 13, 354, 454, 50, dark, SW + 1) + rect(3, 3, 354, 454, 50, mid, SW + 1)
             + clip(cid, f'<path d="{inner}"/>', f'<rect width="360" height="460" fill="{light}"/>', dots, glow(180, 240, 170, 200, '#ffffff', 0.8, 'cg' + name),
                    f'<ellipse cx="180" cy="420" rx="130" ry="26" fill="{mid}" opacity="0.7"/>')
             + f'<path d="{inner}" fill="none" stroke="{INK}" stroke-width="{SW}"/>'
             + shine('M34,40 Q36,30 48,30 H120 a6,6 0 0 1 0,12 H50 Q46,42 46,52 V80 a6,6 0 0 1 -12,0 Z', 0.8))
        write(G, f'ui/card_character_{name}.svg', b,
              f'Character-select card for the {name}; the character stands on the soft floor shadow at (180, 420).')


def make():
    title(); loading(); menu_bg(); buttons(); dialog(); scene_cards(); char_cards()
