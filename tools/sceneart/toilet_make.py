from toilet import *
from ui import button_base

BODY = 'toilet/toilet.svg'


def make():
    write(G, 'toilet/background_toilet_room.svg', background_toilet(), 'Toilet room background: tiled wall, window, floor and round mat (toilet stands on y 1420).',
          fit=False, size=(1024, 1536))
    write(G, 'toilet/background_sink_room.svg', background_sink_room(), 'Sink room of the toilet scene: wall with a small mirror, a framed picture, floor.',
          fit=False, size=(1024, 1536))
    write(G, BODY, toilet_body(), 'Toilet: cistern, seat and bowl; the bowl opening is the drop target for used paper.',
          layers='`toilet/toilet_lid_closed.svg` or `toilet/toilet_lid_open.svg` (swap; the open lid stands against the cistern)')
    write(G, 'toilet/toilet_lid_closed.svg', toilet_lid_closed(), 'Toilet lid, closed over the seat.', offset_of=BODY)
    write(G, 'toilet/toilet_lid_open.svg', toilet_lid_open(), 'Toilet lid, open (standing up); its hinge is its bottom edge.', offset_of=BODY)
    write(G, 'toilet/paper_holder.svg', roll_holder(), 'Toilet-paper roll on its wall holder.',
          layers='`toilet/paper_sheet.svg` glides out from under the bottom of the roll')
    write(G, 'toilet/paper_roll.svg', paper_roll(), 'Toilet-paper roll with its loose end hanging (a spare roll, or the roll without holder).')
    write(G, 'toilet/paper_sheet.svg', paper_sheet(), 'A sheet of toilet paper, held by its top edge.', pivot=(50, 0))
    write(G, 'toilet/paper_used.svg', paper_used(), 'A used sheet, crumpled into a ball.')
    write(G, 'toilet/flush_anchor.svg', rope_anchor(), 'Flush rope anchor on the wall above the cistern; the rope starts at its bottom ring.', pivot=(60, 56))
    write(G, 'toilet/flush_rope_segment.svg', rope_segment(), 'Flush chain, two links; tiles vertically (period 64).', fit=False, size=(28, 64))
    write(G, 'toilet/flush_cord.svg', flush_cord(), 'Flush cord; stretched vertically between the anchor and the handle.', fit=False, size=(22, 256))
    write(G, 'toilet/hint_arrow.svg', hint_arrow(), 'Hint arrow pointing down into the toilet, shown while a used sheet is carried.')
    write(G, 'toilet/flush_handle.svg', rope_handle(), 'Flush pull handle; the chain hooks into its top ring.', pivot=(52, 2))
    for name, (f, c) in {'lilac': (LILAC2, WHITE), 'mint': (MINT2, PINK)}.items():
        write(G, f'toilet/air_spray_{name}.svg', spray(f, c), f'Air-freshener spray ({name}); sprays from the nozzle at its top right.', pivot=(132, 17))
    write(G, 'toilet/shelf.svg', toilet_shelf(), 'Wall shelf that the sprays stand on.')
    write(G, 'toilet/towel_peach.svg', towel(PEACH2), 'Hand towel (peach), held at the top centre.', pivot=(120, 18))
    write(G, 'toilet/small_sink.svg', small_sink(), 'Small pedestal sink for washing hands; the tap (`sink/tap.svg`) stands on its back rim.',
          layers='`toilet/small_sink_water.svg` (water surface), `toilet/small_sink_rim.svg` (front lip over the water)')
    write(G, 'toilet/small_sink_water.svg', small_sink_water(), 'Water in the small sink.', offset_of='toilet/small_sink.svg')
    write(G, 'toilet/small_sink_rim.svg', small_sink_rim(), 'Front lip of the small sink.', offset_of='toilet/small_sink.svg')
    for kind, (f, d) in {'toilet': (LILAC2, '#9f85d0'), 'sink': (BUTTER2, '#e9b84a')}.items():
        write(G, f'toilet/room_button_{kind}.svg', button_base(f, d) + g(room_icon(kind), t='translate(96,100)'),
              f'Room button that draws the curtains and shows the {kind} room. The curtains are `bath/curtain_left.svg` and `bath/curtain_right.svg`.')
