#!/usr/bin/env bash
# Makes countdown.wav: "three, two, one, lift off", one word a second, in a mission-control radio voice.
# Needs espeak-ng and sox (Debian: apt-get install -y espeak-ng sox). The output is committed, so the game
# and its tests never need either tool.
set -euo pipefail
here="$(cd "$(dirname "$0")" && pwd)"
work="$(mktemp -d)"
trap 'rm -rf "$work"' EXIT
i=0
for word in "Three" "Two" "One" "Lift off!"; do
    espeak-ng -v en-us+m3 -s 150 -p 38 -a 160 -w "$work/raw$i.wav" "$word"
    # Mono 22.05 kHz, radio band, then padded to exactly one second (the last word to two).
    len=1
    [ "$i" -eq 3 ] && len=2
    sox -V1 "$work/raw$i.wav" -r 22050 -c 1 -b 16 "$work/word$i.wav" gain -3 highpass 300 lowpass 3400 compand 0.02,0.2 -60,-60,-30,-12,0,-6 -3 pad 0.02 trim 0 "$len" pad 0 "$len" trim 0 "$len"
    i=$((i + 1))
done
sox -V1 "$work/word0.wav" "$work/word1.wav" "$work/word2.wav" "$work/word3.wav" "$work/all.wav"
sox -V1 "$work/all.wav" -b 16 "$here/countdown.wav" reverb 18 50 30 gain -n -2
