#!/usr/bin/env python3
"""Writes content/audio/menu_loop.wav: the main menu's music, a calm dusk loop that repeats seamlessly.

Four bars at 96 BPM (10 s), A minor - F - C - G: a soft pad, a plucked arpeggio, a round bass and a
light kick and hat. Every sound that rings past the end is folded back onto the start, so the last
sample leads straight into the first. Standard library only; the same output on every run.

    python3 tools/make_menu_loop.py [output.wav]
"""

import math
import random
import struct
import sys
import wave
from pathlib import Path

RATE = 22050
BPM = 96
BEATS = 16
BEAT = 60.0 / BPM
LENGTH = round(BEATS * BEAT * RATE)

# One chord per bar, as MIDI notes: root for the bass, three tones for pad and arpeggio.
CHORDS = [
    (45, (57, 60, 64)),  # A minor
    (41, (53, 57, 60)),  # F major
    (48, (55, 60, 64)),  # C major
    (43, (55, 59, 62)),  # G major
]
ARPEGGIO = (0, 1, 2, 1, 0, 2, 1, 2)  # chord-tone order within a bar, in eighth notes


def frequency(note):
    return 440.0 * 2.0 ** ((note - 69) / 12.0)


def add(buffer, start, samples):
    """Mixes samples in at start, wrapping past the end so the loop has no seam."""
    for i, value in enumerate(samples):
        buffer[(start + i) % LENGTH] += value


def pad(note, seconds):
    """Three slightly detuned voices of a few soft harmonics, swelling in and out over the bar."""
    count = int(seconds * RATE)
    attack, release = 0.35 * RATE, 0.6 * RATE
    out = [0.0] * count
    for detune in (-0.004, 0.0, 0.004):
        step = 2.0 * math.pi * frequency(note) * (1.0 + detune) / RATE
        for i in range(count):
            phase = step * i
            tone = math.sin(phase) + 0.35 * math.sin(2 * phase) + 0.12 * math.sin(3 * phase)
            envelope = min(1.0, i / attack, (count - i) / release)
            out[i] += tone * envelope * 0.045
    return out


def pluck(note, seconds=0.55):
    """A bright tone that fades fast, like a muted string."""
    count = int(seconds * RATE)
    step = 2.0 * math.pi * frequency(note) / RATE
    out = []
    for i in range(count):
        phase = step * i
        decay = math.exp(-i / (0.16 * RATE))
        click = min(1.0, i / 40.0)
        out.append((math.sin(phase) + 0.5 * math.sin(2 * phase) * decay) * decay * click * 0.11)
    return out


def bass(note, seconds):
    count = int(seconds * RATE)
    step = 2.0 * math.pi * frequency(note) / RATE
    out = []
    for i in range(count):
        phase = step * i
        envelope = min(1.0, i / 120.0) * math.exp(-i / (0.5 * RATE))
        out.append((math.sin(phase) + 0.25 * math.sin(2 * phase)) * envelope * 0.2)
    return out


def kick():
    count = int(0.3 * RATE)
    out, phase = [], 0.0
    for i in range(count):
        t = i / RATE
        phase += 2.0 * math.pi * (45.0 + 90.0 * math.exp(-t * 30.0)) / RATE
        out.append(math.sin(phase) * math.exp(-t * 11.0) * 0.32)
    return out


def hat(noise):
    count = int(0.06 * RATE)
    out, last = [], 0.0
    for i in range(count):
        value = noise.uniform(-1.0, 1.0)
        # The difference of successive noise samples keeps only the hiss.
        out.append((value - last) * math.exp(-i / (0.012 * RATE)) * 0.035)
        last = value
    return out


def render():
    buffer = [0.0] * LENGTH
    noise = random.Random(1987)
    bar = 4 * BEAT
    eighth = BEAT / 2
    for index, (root, tones) in enumerate(CHORDS):
        bar_start = index * bar
        for tone in tones:
            add(buffer, round(bar_start * RATE), pad(tone, bar + 0.5))
        for step, which in enumerate(ARPEGGIO):
            note = tones[which] + 12
            add(buffer, round((bar_start + step * eighth) * RATE), pluck(note))
        for beat in range(4):
            start = bar_start + beat * BEAT
            add(buffer, round(start * RATE), bass(root, BEAT * 0.9))
            add(buffer, round(start * RATE), kick())
            add(buffer, round((start + eighth) * RATE), hat(noise))
    return buffer


def write(path, buffer):
    peak = max(abs(v) for v in buffer) or 1.0
    gain = 0.8 / peak
    frames = b"".join(struct.pack("<h", round(v * gain * 32767)) for v in buffer)
    path.parent.mkdir(parents=True, exist_ok=True)
    with wave.open(str(path), "wb") as out:
        out.setnchannels(1)
        out.setsampwidth(2)
        out.setframerate(RATE)
        out.writeframes(frames)


def main():
    default = Path(__file__).resolve().parent.parent / "content" / "audio" / "menu_loop.wav"
    path = Path(sys.argv[1]) if len(sys.argv) > 1 else default
    write(path, render())
    print(f"{path}: {LENGTH / RATE:.2f} s, mono, {RATE} Hz, 16-bit")


if __name__ == "__main__":
    main()
