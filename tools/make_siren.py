#!/usr/bin/env python3
"""Writes content/audio/siren.wav: the bank alarm's siren, a rising and falling wail that loops seamlessly.

Two seconds at 22050 Hz: the pitch sweeps 620 -> 1240 -> 620 Hz along a sine, as a square-ish tone softened
by a few harmonics. The phase is carried through the whole loop and the sweep ends where it began, so the
last sample leads into the first. Standard library only; the same output on every run.

    python3 tools/make_siren.py [output.wav]
"""

import math
import struct
import sys
import wave
from pathlib import Path

RATE = 22050
SECONDS = 2.0
LOW, HIGH = 620.0, 1240.0
HARMONICS = (1, 3, 5)
VOLUME = 0.45


def samples():
    count = int(RATE * SECONDS)
    # Choose the mean pitch so that the loop holds a whole number of cycles: no click at the seam.
    mean = (LOW + HIGH) / 2
    cycles = round(mean * SECONDS)
    scale = cycles / (mean * SECONDS)
    phase = 0.0
    out = []
    for i in range(count):
        t = i / count
        pitch = (mean - (HIGH - LOW) / 2 * math.cos(2 * math.pi * t)) * scale
        phase += 2 * math.pi * pitch / RATE
        value = sum(math.sin(k * phase) / k for k in HARMONICS) * VOLUME
        out.append(max(-1.0, min(1.0, value)))
    return out


def main():
    target = Path(sys.argv[1]) if len(sys.argv) > 1 else Path(__file__).resolve().parent.parent / "content/audio/siren.wav"
    with wave.open(str(target), "wb") as file:
        file.setnchannels(1)
        file.setsampwidth(2)
        file.setframerate(RATE)
        file.writeframes(b"".join(struct.pack("<h", int(v * 32767)) for v in samples()))


if __name__ == "__main__":
    main()
