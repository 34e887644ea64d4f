"""Writes every scene, prop and UI picture under assets/art/ and the index. Run from anywhere:
python3 tools/sceneart/build.py [--preview]   (needs rsvg-convert and ImageMagick)."""
import os, sys
sys.path.insert(0, os.path.dirname(os.path.abspath(__file__)))
import kit, ui

MODULES = [ui]
for name in ('effects', 'bath_make', 'sink_make', 'toilet_make', 'washing_make', 'ironing_make', 'dressing_make'):
    try:
        MODULES.append(__import__(name))
    except ModuleNotFoundError:
        pass

for m in MODULES:
    m.make()
kit.write_index()
print(len(kit.INDEX), 'pictures')
