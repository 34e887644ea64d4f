#!/usr/bin/env bash
# Screenshots of every emotion of the character gallery, as the desktop renderer draws them.
# Usage: tools/gallery_shots.sh [OUT_DIR] [SETTLE_SECONDS]   (needs Xvfb, xdotool, imagemagick)
# Writes OUT_DIR/NN_Name.png per emotion, then the idle with messy and with wet hair, a tickle while
# rubbing and after lifting, and OUT_DIR/sheet.png, a small contact sheet of all of them
# (the one kept as assets/art/characters/gallery_preview.png).
# SETTLE is the pause before each shot (three shots per emotion, see pick).
set -euo pipefail
cd "$(dirname "$0")/.."
OUT=${1:-/tmp/gallery_shots}
SETTLE=${2:-0.45}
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
press() { DISPLAY=$DISP xdotool keydown "$1" sleep 0.6 keyup "$1"; }  # held over a slow frame: the game samples keys once a frame
shot() { sleep "$SETTLE"; DISPLAY=$DISP import -window root "$1"; }
# One-shots rest in idle between replays: of three shots keep the one that differs most from the idle shot.
pick() {
  local best="" most=-1 n
  for k in 1 2 3; do
    shot "$OUT/try_$k.png"
    n=$(compare -metric AE -fuzz 8% "$OUT/00_IdleAnimations.png" "$OUT/try_$k.png" null: 2>&1 | cut -d' ' -f1 || true)  # compare exits 1 when the images differ
    if [ "${n%.*}" -gt "$most" ]; then most=${n%.*}; best="$OUT/try_$k.png"; fi
  done
  mv "$best" "$1"; rm -f "$OUT"/try_*.png
}
for i in "${!NAMES[@]}"; do
  f=$(printf '%s/%02d_%s.png' "$OUT" "$i" "${NAMES[$i]}")
  if [ "$i" -eq 0 ]; then shot "$f"; else pick "$f"; fi
  press Right
done
press H; shot "$OUT/23_HairMessy.png"
press H; shot "$OUT/24_HairWet.png"
press H
# Tickle: press the boy's tummy (which also makes him the one that reacts), rub it, then lift.
DISPLAY=$DISP xdotool mousemove 495 380 mousedown 1
for k in 1 2 3 4 5 6 7 8; do DISPLAY=$DISP xdotool mousemove 465 370 sleep 0.1 mousemove 525 390 sleep 0.1; done
DISPLAY=$DISP import -window root "$OUT/25_TickleRubbing.png"
for k in 1 2; do DISPLAY=$DISP xdotool mousemove 465 370 sleep 0.1 mousemove 525 390 sleep 0.1; done
DISPLAY=$DISP xdotool mouseup 1
sleep 1.2; DISPLAY=$DISP import -window root "$OUT/26_TickleLifted.png"
# The 1280x1024 root shows the portrait game view in its middle; keep the characters, drop the label.
mkdir -p "$OUT/crop"
for f in "$OUT"/[0-9][0-9]_*.png; do convert "$f" -crop 580x830+350+110 +repage -resize 34% "$OUT/crop/$(basename "$f")"; done
montage "$OUT"/crop/*.png -tile 9x -geometry +1+1 -background '#FFF6EA' miff:- | convert - -colors 200 "PNG8:$OUT/sheet.png"
echo "shots in $OUT"
