#!/usr/bin/env python3
"""Writes the city's scrolling textures into content/textures/: each one tiles seamlessly, so a scroller can
move it on and on and the picture wraps round.

- ticker.png: a neon news ticker, amber letters on a dark band, read left to right.
- chevrons.png: neon arrows pointing right, for a sign that moves the way it points.
- water.png: dusk-blue sea with lighter wave crests.

Standard library only (PNG written with zlib); the same files on every run.

    python3 tools/make_textures.py [output folder]
"""

import math
import struct
import sys
import zlib
from pathlib import Path

TICKER_TEXT = "RIDE THE CITY AFTER SUNDOWN * DUSKRIDER * "
SCALE = 4  # screen pixels per font pixel
ADVANCE = 6  # font pixels from one letter to the next

# 5 x 7 capitals, rows top to bottom; only the letters the ticker says.
FONT = {
    "A": ["01110", "10001", "10001", "11111", "10001", "10001", "10001"],
    "C": ["01110", "10001", "10000", "10000", "10000", "10001", "01110"],
    "D": ["11110", "10001", "10001", "10001", "10001", "10001", "11110"],
    "E": ["11111", "10000", "10000", "11110", "10000", "10000", "11111"],
    "F": ["11111", "10000", "10000", "11110", "10000", "10000", "10000"],
    "H": ["10001", "10001", "10001", "11111", "10001", "10001", "10001"],
    "I": ["01110", "00100", "00100", "00100", "00100", "00100", "01110"],
    "K": ["10001", "10010", "10100", "11000", "10100", "10010", "10001"],
    "N": ["10001", "11001", "10101", "10011", "10001", "10001", "10001"],
    "O": ["01110", "10001", "10001", "10001", "10001", "10001", "01110"],
    "R": ["11110", "10001", "10001", "11110", "10100", "10010", "10001"],
    "S": ["01111", "10000", "10000", "01110", "00001", "00001", "11110"],
    "T": ["11111", "00100", "00100", "00100", "00100", "00100", "00100"],
    "U": ["10001", "10001", "10001", "10001", "10001", "10001", "01110"],
    "W": ["10001", "10001", "10001", "10101", "10101", "10101", "01010"],
    "Y": ["10001", "10001", "01010", "00100", "00100", "00100", "00100"],
    "*": ["00000", "00100", "10101", "01110", "10101", "00100", "00000"],
    " ": ["00000"] * 7,
}

NIGHT = (26, 14, 40)
AMBER = (255, 179, 92)
ICE = (155, 231, 255)
ORANGE = (240, 122, 46)


def png(width, height, pixel):
    """A truecolour PNG of pixel(x, y) -> (r, g, b), row 0 at the top."""
    rows = bytearray()
    for y in range(height):
        rows.append(0)
        for x in range(width):
            rows.extend(bytes(max(0, min(255, round(c))) for c in pixel(x, y)))

    def chunk(kind, data):
        return struct.pack(">I", len(data)) + kind + data + struct.pack(">I", zlib.crc32(kind + data) & 0xFFFFFFFF)

    header = struct.pack(">IIBBBBB", width, height, 8, 2, 0, 0, 0)
    return b"\x89PNG\r\n\x1a\n" + chunk(b"IHDR", header) + chunk(b"IDAT", zlib.compress(bytes(rows), 9)) + chunk(b"IEND", b"")


def mix(a, b, t):
    return tuple(x + (y - x) * t for x, y in zip(a, b))


def glow(lit, distance):
    """Neon: full colour on the stroke, a soft halo around it."""
    return lit if distance == 0 else mix(NIGHT, lit, max(0.0, 0.3 - 0.12 * distance))


def ticker():
    width = len(TICKER_TEXT) * ADVANCE * SCALE
    top = 2  # font pixels above the letters
    height = (7 + 2 * top) * SCALE
    ink = set()
    for i, letter in enumerate(TICKER_TEXT):
        for row, bits in enumerate(FONT[letter]):
            for column, bit in enumerate(bits):
                if bit == "1":
                    ink.add((i * ADVANCE + column, row + top))

    def pixel(x, y):
        fx, fy = x // SCALE, y // SCALE
        near = min((max(abs(fx - ix), abs(fy - iy)) for ix, iy in ink if abs(fx - ix) <= 2 and abs(fy - iy) <= 2), default=3)
        colour = glow(ICE if TICKER_TEXT[fx // ADVANCE] == "*" else AMBER, near) if near < 3 else NIGHT
        # Thin rails along the edges keep the band readable as a sign.
        if y < SCALE // 2 or y >= height - SCALE // 2:
            colour = ORANGE
        return colour

    # The letters wrap round the width, so the picture must too: the last column leads into the first.
    return width, height, pixel


def chevrons():
    width, height, count = 256, 64, 4
    period = width // count

    def pixel(x, y):
        # A ">" per period: distance from its two strokes, thick in the middle of the band.
        u = (x % period) / period
        v = abs(y - height / 2) / (height / 2)
        stroke = abs(u - (0.35 + 0.35 * (1 - v)))
        if v > 0.8:
            return NIGHT
        return glow(ORANGE, 0) if stroke < 0.09 else glow(AMBER, 1) if stroke < 0.15 else NIGHT

    return width, height, pixel


def water():
    size = 128
    deep, crest = (20, 34, 78), (88, 132, 190)

    def pixel(x, y):
        # Whole waves across the tile in both directions, so it repeats without a seam.
        a = 2 * math.pi * x / size
        b = 2 * math.pi * y / size
        # Long swells running across, bent a little, with a finer chop over them.
        swell = math.sin(4 * b + 0.9 * math.sin(a) + 0.4 * math.sin(3 * a + 1.1))
        chop = math.sin(9 * b - 2 * a + 0.7) * math.sin(5 * a + 1.9)
        t = max(0.0, (swell + 0.35 * chop - 0.55) / 0.8)
        return mix(deep, crest, min(1.0, t) ** 1.4)

    return size, size, pixel


def main():
    folder = Path(sys.argv[1]) if len(sys.argv) > 1 else Path(__file__).resolve().parent.parent / "content/textures"
    folder.mkdir(parents=True, exist_ok=True)
    for name, make in (("ticker", ticker), ("chevrons", chevrons), ("water", water)):
        width, height, pixel = make()
        (folder / f"{name}.png").write_bytes(png(width, height, pixel))
        print(f"{folder / name}.png: {width} x {height}", file=sys.stderr)


if __name__ == "__main__":
    main()
