#!/usr/bin/env python3
"""Fails unless a PNG file holds a real picture: more than one colour, and no colour covering nearly all of it.

Reads the PNG with the standard library only (8-bit RGB or RGBA, not interlaced: what the game writes)."""
import struct
import sys
import zlib
from collections import Counter

# A lit scene has far more than this share of pixels that differ from its commonest colour.
MAX_DOMINANT_SHARE = 0.98


def read_png(path):
    with open(path, "rb") as f:
        data = f.read()
    if data[:8] != b"\x89PNG\r\n\x1a\n":
        raise ValueError("not a PNG file")
    pos, idat, header = 8, [], None
    while pos < len(data):
        length, kind = struct.unpack(">I4s", data[pos:pos + 8])
        body = data[pos + 8:pos + 8 + length]
        pos += 12 + length
        if kind == b"IHDR":
            header = struct.unpack(">IIBBBBB", body)
        elif kind == b"IDAT":
            idat.append(body)
        elif kind == b"IEND":
            break
    width, height, depth, colour, _, _, interlace = header
    channels = {2: 3, 6: 4}.get(colour)
    if depth != 8 or channels is None or interlace:
        raise ValueError(f"unsupported PNG layout (depth {depth}, colour type {colour}, interlace {interlace})")
    raw = zlib.decompress(b"".join(idat))
    stride = width * channels
    rows, previous = [], bytearray(stride)
    for y in range(height):
        start = y * (stride + 1)
        kind, line = raw[start], bytearray(raw[start + 1:start + 1 + stride])
        unfilter(kind, line, previous, channels)
        rows.append(line)
        previous = line
    return width, height, channels, rows


def unfilter(kind, line, prev, bpp):
    for i in range(len(line)):
        a = line[i - bpp] if i >= bpp else 0
        b = prev[i]
        c = prev[i - bpp] if i >= bpp else 0
        if kind == 1:
            line[i] = (line[i] + a) & 0xFF
        elif kind == 2:
            line[i] = (line[i] + b) & 0xFF
        elif kind == 3:
            line[i] = (line[i] + (a + b) // 2) & 0xFF
        elif kind == 4:
            p = a + b - c
            pa, pb, pc = abs(p - a), abs(p - b), abs(p - c)
            pred = a if pa <= pb and pa <= pc else (b if pb <= pc else c)
            line[i] = (line[i] + pred) & 0xFF


def main():
    if len(sys.argv) != 2:
        sys.exit("usage: check-not-blank.py FILE.png")
    path = sys.argv[1]
    try:
        width, height, channels, rows = read_png(path)
    except (OSError, ValueError, zlib.error, struct.error, TypeError) as e:
        sys.exit(f"{path}: cannot read the picture: {e}")
    colours = Counter()
    for line in rows:
        for x in range(0, len(line), channels):
            colours[bytes(line[x:x + 3])] += 1
    total = width * height
    dominant, count = colours.most_common(1)[0]
    share = count / total
    print(f"{path}: {width}x{height}, {len(colours)} colours, commonest #{dominant.hex()} covers {share:.1%}")
    if len(colours) < 2 or share > MAX_DOMINANT_SHARE:
        sys.exit(f"{path}: the picture is blank")


if __name__ == "__main__":
    main()
