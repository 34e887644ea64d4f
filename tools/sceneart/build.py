"""Writes every scene, prop and UI picture under assets/art/ and the index; with --preview also the
contact sheets under assets/art/previews/ (each scene's sheet opens with a mock-up of the scene).
python3 tools/sceneart/build.py [--preview]   (needs rsvg-convert and ImageMagick)."""
import glob, os, shutil, sys, tempfile
sys.path.insert(0, os.path.dirname(os.path.abspath(__file__)))
import kit, ui, effects, bath_make, sink_make, toilet_make, washing_make, ironing_make, dressing_make, dressing_clothes

for m in (ui, effects, bath_make, sink_make, toilet_make, washing_make, ironing_make, dressing_make, dressing_clothes):
    m.make()
kit.write_index()
print(len(kit.INDEX), 'pictures')

if '--preview' in sys.argv:
    import mock, preview
    clothes = sorted(glob.glob(os.path.join(kit.ART, 'clothes', '*.svg')))
    extra = {'washing': [c for c in clothes if not any(k in c for k in ('folded', 'hanger', 'boots'))],
             'ironing': [c for c in clothes if 'folded' in c],
             'dressing': [c for c in clothes if 'hanger' in c or 'boots' in c]}
    out_dir = os.path.join(kit.ART, 'previews')
    with tempfile.TemporaryDirectory() as d:
        for folder in ('ui', 'effects', 'bath', 'sink', 'toilet', 'washing', 'ironing', 'dressing'):
            first = []
            if folder in mock.SCENES:
                p = os.path.join(d, f'mock_{folder}.svg')
                open(p, 'w').write(mock.compose(mock.SCENES[folder]))
                first = [p]
            preview.sheet(folder, os.path.join(out_dir, f'{folder}.png'), extra=first + extra.get(folder, []))
    print('previews in', out_dir)
