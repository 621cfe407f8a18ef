#!/bin/sh
# Writes the characters' short voice clips (hero001.wav … hero007.wav) into src/Zarnell/content/sounds/voices.
# Run by hand when a line changes (needs Debian's espeak-ng and sox); the game only reads the committed files.
# Each clip: 22,050 Hz mono 16-bit, silence trimmed, normalised to -1 dBFS, 20 ms fades.
set -eu
out="$(dirname "$0")/../../src/Zarnell/content/sounds/voices"
mkdir -p "$out"
tmp="$(mktemp -d)"
trap 'rm -rf "$tmp"' EXIT

# code | espeak voice | pitch (0-99) | words a minute | text | extra sox effects
voice() {
  espeak-ng -v "$2" -p "$3" -s "$4" -w "$tmp/raw.wav" "$5"
  # shellcheck disable=SC2086
  sox "$tmp/raw.wav" -r 22050 -c 1 -b 16 "$tmp/cut.wav" \
    silence 1 0.01 0.5% reverse silence 1 0.01 0.5% reverse $6
  sox "$tmp/cut.wav" "$out/hero$1.wav" norm -1 fade t 0.02 -0 0.02
}

voice 001 en-us+m3 48 170 "Let's go!" ""
voice 002 es+f2 72 165 "¡Vamos, a bailar!" ""
voice 003 en-us+f4 60 175 "Run with the wind!" ""
voice 004 ja+m1 55 160 "いくぞ！" ""
voice 005 en-us+m7 22 135 "Feel the magic." "pitch -250 reverb 45 50 80"
voice 006 en-us+m2 38 175 "Rock on!" "overdrive 6 20"
voice 007 en-us+f5 85 185 "Party time!" "pitch 150"
ls -l "$out"
