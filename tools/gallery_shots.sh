#!/usr/bin/env bash
# Screenshots of every emotion of the character gallery, as the desktop renderer draws them.
# Usage: tools/gallery_shots.sh [OUT_DIR] [SETTLE_SECONDS]   (needs Xvfb, xdotool, imagemagick)
# Writes OUT_DIR/NN_Name.png per emotion, then the idle with messy and with wet hair, and
# OUT_DIR/sheet.png, a contact sheet of the characters' part of every shot.
# One-shot emotions replay with a short rest between, so shots come soon after each step (SETTLE).
set -euo pipefail
cd "$(dirname "$0")/.."
OUT=${1:-/tmp/gallery_shots}
SETTLE=${2:-0.7}
DISP=:77
mkdir -p "$OUT"
dotnet build src/App -v q -nologo >/dev/null
Xvfb $DISP -screen 0 1280x1024x24 >/dev/null 2>&1 &
XPID=$!
sleep 1
DISPLAY=$DISP xset r off  # no key autorepeat: a held key must step once
DISPLAY=$DISP dotnet src/App/bin/Debug/net10.0/Sudsy.dll --scene CharacterGallery >"$OUT/app.log" 2>&1 &
APID=$!
trap 'kill $APID 2>/dev/null; kill $XPID 2>/dev/null' EXIT
sleep 6
NAMES=(IdleAnimations Idle2 Idle3 Smile SmileLoop ThankYou Laugh LaughLoop Wow Wow2 Angry Shaking Blow Wind
       ShutEyesAndMouth ShutEyesAndMouthStrong TeethBrush Smelling Shit LeanForward PointToAss PointToToilet StomachBig)
press() { DISPLAY=$DISP xdotool keydown "$1" sleep 0.3 keyup "$1"; }  # held over a slow frame: the game samples keys once a frame
shot() { sleep "$SETTLE"; DISPLAY=$DISP import -window root "$1"; }
for i in "${!NAMES[@]}"; do
  shot "$(printf '%s/%02d_%s.png' "$OUT" "$i" "${NAMES[$i]}")"
  press Right
done
press H; shot "$OUT/23_HairMessy.png"
press H; shot "$OUT/24_HairWet.png"
press H
# The 1280x1024 root shows the portrait game view in its middle; keep the characters, drop the label.
mkdir -p "$OUT/crop"
for f in "$OUT"/[0-9][0-9]_*.png; do convert "$f" -crop 580x830+350+110 +repage -resize 50% "$OUT/crop/$(basename "$f")"; done
montage "$OUT"/crop/*.png -tile 7x -geometry +1+1 -background '#FFF6EA' "$OUT/sheet.png"
echo "shots in $OUT"
