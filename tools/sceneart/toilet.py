"""Toilet scene: toilet (body, lid), paper roll, flush rope, spray, towels and a small sink."""
from kit import *
from rooms import *

G = 'Toilet scene'

# toilet in a 420 x 560 frame (front view)
def toilet_body():
    return (rect(40, 10, 340, 200, 40, WHITE, SW)
            + shine('M64,30 H300 a8,8 0 0 1 0,16 H64 a8,8 0 0 1 0,-16 Z', 0.9)
            + shade('M44,170 H376 V176 Q376,206 346,206 H74 Q44,206 44,176 Z', GREY)
            + rect(24, 196, 372, 34, 17, WHITE, SW)
            + path('M60,300 H360 L330,520 Q326,540 306,540 H114 Q94,540 90,520 Z', WHITE, SW)
            + shade('M72,380 H348 L330,520 Q326,536 306,536 H114 Q94,536 90,520 Z', GREY, 0.8)
            + rect(70, 520, 280, 30, 14, WHITE, SW)
            + ellipse(210, 290, 196, 70, WHITE, SW)
            + ellipse(210, 290, 138, 44, SKY, SW)
            + shine_e(150, 280, 40, 10, 0.8, -8))


def toilet_lid_closed(fill=SKY2):
    return (ellipse(210, 282, 192, 66, fill, SW)
            + ellipse(210, 294, 192, 60, fill, 0) + path('M20,288 C40,340 380,340 400,288', 'none', SW)
            + shine_e(150, 262, 60, 14, 0.6, -6))


def toilet_lid_open(fill=SKY2):
    return (path('M70,110 C70,40 350,40 350,110 V246 Q350,270 320,270 H100 Q70,270 70,246 Z', fill, SW)
            + rect(90, 250, 240, 34, 17, fill, SW)
            + shine('M96,90 C120,60 200,52 250,58 C190,66 130,80 104,110 Z', 0.6))


def toilet_whole(open_=False):
    return toilet_body() + (toilet_lid_open() if open_ else toilet_lid_closed())


def paper_roll():
    return (rect(10, 10, 220, 120, 34, WHITE, SW)
            + ellipse(200, 70, 26, 56, CREAM2, SW) + ellipse(200, 70, 10, 22, WOOD, SW_SMALL)
            + shine('M30,22 H150 a6,6 0 0 1 0,12 H30 a6,6 0 0 1 0,-12 Z', 0.9)
            + path('M40,100 H160 V300 Q140,312 120,302 Q100,312 80,302 Q60,312 40,302 Z', WHITE, SW)
            + line('M44,200 H156', 3, GREY2, 'stroke-dasharray="4 6"') + line('M44,104 H156', 3, INK, 'opacity="0.3"'))


def room_wall(fill, alt, floor_a, floor_b):
    return (tiles(0, 0, 1024, 1200, 128, fill, WHITE, alt=alt)
            + glow(512, 700, 520, 520, '#ffffff', 0.5, 'tg' + fill[1:])
            + checker_floor(1200, 336, floor_a, floor_b) + skirting(1186))


def background_toilet():
    return (room_wall(LILAC, '#ece1f8', MINT, CREAM)
            + window(700, 200, 200, 240)
            + ellipse(512, 1420, 260, 44, PEACH, SW))


def background_sink_room():
    return (room_wall(BUTTER, '#fff3c4', SKY, CREAM)
            + rect(372, 150, 280, 340, 120, BUTTER2, SW) + rect(396, 174, 232, 292, 100, SKY, SW)
            + shine('M440,220 L480,220 L430,400 L400,400 Z', 0.6)
            + wall_picture(90, 540, 150, 180))


def paper_sheet():
    return (path('M10,0 H90 V230 Q70,244 50,232 Q30,244 10,232 Z', WHITE, SW_SMALL)
            + line('M12,110 H88', 2, GREY2, 'stroke-dasharray="4 6"') + line('M30,20 V90 M60,130 V200', 2, GREY, 'opacity="0.8"'))


def paper_used():
    return path(blob_d(50, 48, 40, 8, 0.2, 0.8), WHITE, SW_SMALL) + line('M26,40 Q46,30 62,46 M40,66 Q60,56 76,62', 2, GREY2)


def roll_holder():
    return (rect(0, 0, 40, 110, 16, GREY, SW) + rect(20, 44, 200, 22, 11, GREY2, SW)
            + ellipse(120, 56, 90, 64, WHITE, SW) + ellipse(120, 56, 70, 50, CREAM2, SW_SMALL) + ellipse(120, 56, 24, 18, WOOD, SW_SMALL)
            + shine_e(96, 24, 30, 6, 0.9))


def rope_segment():
    return (''.join(ellipse(14, y, 10, 14, 'none', 0, f'stroke="{INK}" stroke-width="8"') + ellipse(14, y, 10, 14, 'none', 0, f'stroke="{GREY}" stroke-width="4"')
                    for y in (16, 48)))


def rope_anchor():
    return rect(0, 0, 120, 50, 18, GREY, SW) + circle(60, 48, 12, GREY2, SW_SMALL) + shine('M14,8 h70 v6 h-70 z', 0.8)


def rope_handle(fill=CORAL):
    return (circle(50, 14, 12, 'none', SW) + path('M50,24 C90,40 96,120 50,150 C4,120 10,40 50,24 Z', fill, SW)
            + shine('M34,60 C36,46 44,40 50,38 C44,50 40,70 40,100 C34,90 32,74 34,60 Z', 0.7))


def spray(fill=LILAC2, cap=WHITE):
    return (rect(44, 0, 70, 34, 12, cap, SW) + rect(104, 10, 26, 14, 6, GREY2, SW_SMALL)
            + rect(30, 30, 98, 26, 10, GREY, SW)
            + rect(20, 52, 118, 240, 36, fill, SW)
            + path(blob_d(79, 170, 36, 5, 0.2, 0.3), PINK, SW_SMALL) + circle(79, 170, 12, BUTTER, SW_SMALL)
            + shine('M34,80 h14 v180 h-14 z', 0.5))


def towel(fill, stripe=WHITE):
    """A towel hanging folded over a finger: held at the top centre."""
    return (path('M20,30 Q120,0 220,30 L226,300 Q120,320 14,300 Z', fill, SW)
            + path('M14,250 Q120,270 226,250 L226,274 Q120,294 14,274 Z', stripe, SW_SMALL)
            + line('M60,40 L56,240 M180,40 L184,240', 3, INK, 'opacity="0.25"')
            + shine('M34,40 Q40,36 50,36 L46,230 H34 Z', 0.4))


def toilet_shelf():
    return rect(0, 0, 340, 28, 14, WOOD, SW) + path('M40,26 l0,34 l30,-34 z', WOOD2, SW) + path('M300,26 l0,34 l-30,-34 z', WOOD2, SW)


def small_sink():
    return (path('M150,150 H250 L240,500 Q238,520 220,520 H180 Q162,520 160,500 Z', WHITE, SW)
            + shade('M160,440 H240 L240,500 Q238,516 220,516 H180 Q162,516 160,500 Z', GREY)
            + path('M10,60 H390 C390,150 320,200 200,200 C80,200 10,150 10,60 Z', WHITE, SW)
            + shade('M40,140 C90,186 150,192 200,192 C250,192 310,186 360,140 C330,180 270,200 200,200 C130,200 70,180 40,140 Z', GREY)
            + ellipse(200, 60, 192, 38, WHITE, SW) + ellipse(200, 64, 160, 26, GREY2, SW) + ellipse(200, 68, 18, 6, GREY, SW_SMALL))


def small_sink_water():
    return ellipse(200, 66, 156, 22, SKY, SW_SMALL, 'fill-opacity="0.85"') + line('M110,62 Q130,56 150,62 M250,66 Q270,60 290,66', 3, WHITE)


def small_sink_rim():
    return (path('M8,60 C8,88 100,102 200,102 C300,102 392,88 392,60 C392,78 310,92 200,92 C90,92 8,78 8,60 Z', WHITE, SW))


def room_icon(kind):
    art = (g(toilet_whole(False), t='translate(-46,-64) scale(0.22)') if kind == 'toilet'
           else g(small_sink(), t='translate(-60,-36) scale(0.3)') + g(sink_tap_icon(), t='translate(-12,-60)'))
    return clip('ri' + kind, '<circle cx="0" cy="-4" r="84"/>', art)


def sink_tap_icon():
    return rect(0, 0, 14, 34, 6, GREY, SW_SMALL) + path('M7,4 H34 V18', 'none', SW_SMALL + 5) + path('M7,4 H34 V18', 'none', 0, f'stroke="{GREY}" stroke-width="5"')


def hint_arrow():
    """A chubby arrow pointing down: where the used paper goes."""
    return (path('M44,8 H96 Q104,8 104,16 V70 H124 Q134,70 128,79 L77,138 Q70,146 63,138 L12,79 Q6,70 16,70 H36 V16 Q36,8 44,8 Z', BUTTER2, 6)
            + shine('M50,20 H60 V74 H50 Z', 0.55))


def flush_cord():
    """A plain cord, stretched between the cistern's anchor and the pull handle."""
    return (rect(4, 0, 14, 256, 7, '#f4eef8', SW)
            + line('M8,10 V246', 3, WHITE, 'opacity="0.8"'))
