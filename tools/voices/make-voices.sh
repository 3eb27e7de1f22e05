#!/usr/bin/env bash
# Renders the cheer-up voice lines with espeak-ng and tidies them with sox.
# Usage: tools/voices/make-voices.sh [output-dir]   (default: content/sounds)
# Safe to run again: every file is simply rewritten.
set -euo pipefail

here="$(cd "$(dirname "${BASH_SOURCE[0]}")" && pwd)"
root="$(cd "$here/../.." && pwd)"
out="${1:-$root/content/sounds}"
mkdir -p "$out"

if ! command -v espeak-ng >/dev/null || ! command -v sox >/dev/null; then
    echo "installing espeak-ng and sox..."
    apt-get update -qq
    DEBIAN_FRONTEND=noninteractive apt-get install -y -qq espeak-ng sox >/dev/null
fi

# A brighter female variant, a little higher and quicker than default, reads as cheerful.
voice="en-us+f4"
pitch=64
speed=160

tmp="$(mktemp -d)"
trap 'rm -rf "$tmp"' EXIT

render() {
    local name="$1" text="$2"
    espeak-ng -v "$voice" -p "$pitch" -s "$speed" -w "$tmp/raw.wav" "$text"
    # -R keeps sox's dither repeatable so re-runs give the same files.
    # Band-limit the synth's buzz, add a touch of room, trim the silence at both ends,
    # round off the edges, then bring the peak to -3 dBFS at 44.1 kHz mono 16-bit.
    sox -R "$tmp/raw.wav" -r 44100 -c 1 "$tmp/clean.wav" \
        highpass 100 lowpass 7000 \
        equalizer 3000 1.2q 2 \
        reverb 12 60 20 \
        silence 1 0.01 -45d reverse silence 1 0.01 -45d reverse
    # second pass: the fade needs to know the trimmed length
    sox -R "$tmp/clean.wav" -b 16 "$out/voice_$name.wav" \
        fade h 0.008 -0 0.06 \
        norm -3
    printf '%-32s %s s\n' "voice_$name.wav" "$(soxi -D "$out/voice_$name.wav")"
}

render great_job          "Great job!"
render awesome            "Awesome!"
render well_done          "Well done!"
render super_clean        "Super clean!"
render fantastic          "Fantastic!"
render sparkling          "Sparkling!"
render lets_play          "Let's play!"
render lets_get_creative  "Let's get creative!"
