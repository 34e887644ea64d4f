"""Contact sheet of one folder of art: python3 tools/sceneart/preview.py ui [out.png]."""
import os, subprocess, sys, tempfile
sys.path.insert(0, os.path.dirname(os.path.abspath(__file__)))
from kit import ART, ROOT


def sheet(folder, out, tile=150, extra=()):
    files = sorted(f for f in os.listdir(os.path.join(ART, folder)) if f.endswith('.svg'))
    with tempfile.TemporaryDirectory() as d:
        pngs = []
        for f in list(extra) + files:
            src = f if os.path.isabs(f) else os.path.join(ART, folder, f)
            p = os.path.join(d, os.path.basename(f)[:-4] + '.png')
            subprocess.run(['rsvg-convert', '-w', str(tile), '-h', str(tile), '-a', '-o', p, src], check=True)
            pngs.append(p)
        subprocess.run(['montage', '-background', '#f4f0f6', '-label', '%t', '-pointsize', '11', '-geometry',
                        f'{tile}x{tile}+6+6', '-tile', '8x'] + pngs + [out], check=True)
        subprocess.run(['convert', out, '+dither', '-colors', '40', out], check=True)


if __name__ == '__main__':
    folder = sys.argv[1]
    out = sys.argv[2] if len(sys.argv) > 2 else os.path.join(ROOT, 'assets', 'art', 'previews', f'{folder}.png')
    os.makedirs(os.path.dirname(out), exist_ok=True)
    sheet(folder, out, extra=sys.argv[3:])
    print(out, os.path.getsize(out))
