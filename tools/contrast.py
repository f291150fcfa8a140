#!/usr/bin/env python3
"""Contrast of a text against what is behind it, measured on a screenshot.

usage: contrast.py SHOT.png NAME:X,Y,W,H [NAME:X,Y,W,H ...]   (pixel boxes, origin top-left)

For each box: the background is the median colour of a thin ring just outside the box; the text is the
brightest and the darkest 2 % of the box's pixels (the cores of the letters, past their soft edges). It prints
the contrast ratio of each against the background (relative luminance, (L1 + 0.05) / (L2 + 0.05)); the text's
own fill is whichever of the two the text is drawn in. Reads 8-bit RGB/RGBA PNGs with the standard library only.
"""
import struct
import sys
import zlib


def read_png(path):
    data = open(path, "rb").read()
    if data[:8] != b"\x89PNG\r\n\x1a\n":
        sys.exit(f"{path}: not a PNG")
    pos, idat = 8, b""
    while pos < len(data):
        n = struct.unpack(">I", data[pos:pos + 4])[0]
        kind, body = data[pos + 4:pos + 8], data[pos + 8:pos + 8 + n]
        if kind == b"IHDR":
            width, height, depth, colour = struct.unpack(">IIBB", body[:10])
            if depth != 8 or colour not in (2, 6):
                sys.exit(f"{path}: only 8-bit RGB or RGBA")
        elif kind == b"IDAT":
            idat += body
        pos += 12 + n
    bpp = 3 if colour == 2 else 4
    raw, stride = zlib.decompress(idat), width * bpp
    rows, prev, i = [], bytearray(stride), 0
    for _ in range(height):
        f, line = raw[i], bytearray(raw[i + 1:i + 1 + stride])
        i += 1 + stride
        for x in range(stride):
            a = line[x - bpp] if x >= bpp else 0
            b, c = prev[x], prev[x - bpp] if x >= bpp else 0
            if f == 1: line[x] = (line[x] + a) & 255
            elif f == 2: line[x] = (line[x] + b) & 255
            elif f == 3: line[x] = (line[x] + (a + b) // 2) & 255
            elif f == 4:
                p = a + b - c
                pa, pb, pc = abs(p - a), abs(p - b), abs(p - c)
                line[x] = (line[x] + (a if pa <= pb and pa <= pc else b if pb <= pc else c)) & 255
        rows.append([tuple(line[x:x + 3]) for x in range(0, stride, bpp)])
        prev = line
    return width, height, rows


def luminance(rgb):
    def lin(c):
        c /= 255
        return c / 12.92 if c <= 0.04045 else ((c + 0.055) / 1.055) ** 2.4
    r, g, b = (lin(c) for c in rgb)
    return 0.2126 * r + 0.7152 * g + 0.0722 * b


def ratio(a, b):
    hi, lo = max(a, b), min(a, b)
    return (hi + 0.05) / (lo + 0.05)


def measure(rows, width, height, box, ring=4):
    x, y, w, h = box
    inside = [rows[j][i] for j in range(max(0, y), min(height, y + h)) for i in range(max(0, x), min(width, x + w))]
    around = []
    for j in range(y - ring, y + h + ring):
        for i in range(x - ring, x + w + ring):
            if 0 <= i < width and 0 <= j < height and not (x <= i < x + w and y <= j < y + h):
                around.append(rows[j][i])
    bg = tuple(sorted(p[k] for p in around)[len(around) // 2] for k in range(3))
    lums = sorted(luminance(p) for p in inside)
    k = max(1, len(lums) // 50)
    light, dark = sum(lums[-k:]) / k, sum(lums[:k]) / k
    lb = luminance(bg)
    return bg, ratio(light, lb), ratio(dark, lb)


def main():
    if len(sys.argv) < 3:
        sys.exit(__doc__)
    width, height, rows = read_png(sys.argv[1])
    for arg in sys.argv[2:]:
        name, _, box_text = arg.rpartition(":")
        box = tuple(int(v) for v in box_text.split(","))
        bg, light, dark = measure(rows, width, height, box)
        print(f"{name or box_text:24} background #{bg[0]:02X}{bg[1]:02X}{bg[2]:02X}  light text {light:5.2f}:1  dark text {dark:5.2f}:1")


if __name__ == "__main__":
    main()
