#!/usr/bin/env python3
"""Draws the game's icon (content/art/app/icon.svg) at the sizes that each system wants, into packaging/icons:
icon-N.png for the Linux desktop, spider-solitaire.ico for the Windows program and spider-solitaire.icns for the macOS bundle.
The pictures are drawn by the Packer, so run `dotnet build tools/Packer` first. Run it again when the icon changes."""
import os
import struct
import subprocess
import sys
import tempfile
import zlib

ROOT = os.path.dirname(os.path.dirname(os.path.abspath(__file__)))
OUT = os.path.join(ROOT, "packaging", "icons")
SOURCE = os.path.join(ROOT, "content", "art", "app", "icon.svg")
PACKER = os.path.join(ROOT, "tools", "Packer", "bin", "Debug", "net10.0", "Packer.dll")
SIZES = [16, 24, 32, 48, 64, 128, 256, 512, 1024]
MARGIN = 12  # the Packer's sheet leaves this much around a picture
ICO_SIZES = [16, 24, 32, 48, 64, 128, 256]
# The PNG kinds of the icns container, by side in pixels (some sides serve two kinds: 1x and 2x).
ICNS_TYPES = [(b"icp4", 16), (b"icp5", 32), (b"icp6", 64), (b"ic07", 128), (b"ic08", 256), (b"ic09", 512), (b"ic10", 1024),
              (b"ic11", 32), (b"ic12", 64), (b"ic13", 256), (b"ic14", 512)]


def read_png(data):
    """The width, height and RGBA rows of an 8-bit RGBA PNG that is not interlaced."""
    assert data[:8] == b"\x89PNG\r\n\x1a\n"
    pos, idat, width = 8, b"", 0
    while pos < len(data):
        length, kind = struct.unpack(">I4s", data[pos:pos + 8])
        body = data[pos + 8:pos + 8 + length]
        if kind == b"IHDR":
            width, height, depth, colour, _, _, interlace = struct.unpack(">IIBBBBB", body)
            assert (depth, colour, interlace) == (8, 6, 0), "expected 8-bit RGBA"
        elif kind == b"IDAT":
            idat += body
        pos += 12 + length
    raw, stride, rows, previous = zlib.decompress(idat), width * 4, [], bytearray(width * 4)
    for y in range(height):
        kind, line = raw[y * (stride + 1)], bytearray(raw[y * (stride + 1) + 1:(y + 1) * (stride + 1)])
        for i in range(stride):
            a = line[i - 4] if i >= 4 else 0
            b = previous[i]
            c = previous[i - 4] if i >= 4 else 0
            if kind == 1:
                line[i] = (line[i] + a) & 255
            elif kind == 2:
                line[i] = (line[i] + b) & 255
            elif kind == 3:
                line[i] = (line[i] + (a + b) // 2) & 255
            elif kind == 4:
                p = a + b - c
                pa, pb, pc = abs(p - a), abs(p - b), abs(p - c)
                line[i] = (line[i] + (a if pa <= pb and pa <= pc else b if pb <= pc else c)) & 255
        rows.append(bytes(line))
        previous = line
    return width, height, rows


def write_png(width, height, rows):
    def chunk(kind, body):
        return struct.pack(">I", len(body)) + kind + body + struct.pack(">I", zlib.crc32(kind + body) & 0xFFFFFFFF)
    raw = b"".join(b"\0" + row for row in rows)
    return (b"\x89PNG\r\n\x1a\n" + chunk(b"IHDR", struct.pack(">IIBBBBB", width, height, 8, 6, 0, 0, 0))
            + chunk(b"IDAT", zlib.compress(raw, 9)) + chunk(b"IEND", b""))


def draw(side, folder):
    sheet = os.path.join(folder, f"sheet-{side}.png")
    subprocess.run(["dotnet", PACKER, "sheet", sheet, str(side), "00000000", SOURCE], check=True, stdout=subprocess.DEVNULL)
    with open(sheet, "rb") as f:
        _, _, rows = read_png(f.read())
    return write_png(side, side, [row[MARGIN * 4:(MARGIN + side) * 4] for row in rows[MARGIN:MARGIN + side]])


def ico(pictures):
    """A Windows icon whose entries are PNG files, as Windows has read them since Vista."""
    head = struct.pack("<HHH", 0, 1, len(ICO_SIZES))
    offset, entries, bodies = 6 + 16 * len(ICO_SIZES), b"", b""
    for side in ICO_SIZES:
        body = pictures[side]
        entries += struct.pack("<BBBBHHII", side % 256, side % 256, 0, 0, 1, 32, len(body), offset)
        bodies += body
        offset += len(body)
    return head + entries + bodies


def icns(pictures):
    """A macOS icon: the 'icns' container of PNG files, each headed by its kind and its length."""
    body = b"".join(kind + struct.pack(">I", 8 + len(pictures[side])) + pictures[side] for kind, side in ICNS_TYPES)
    return b"icns" + struct.pack(">I", 8 + len(body)) + body


def main():
    os.makedirs(OUT, exist_ok=True)
    with tempfile.TemporaryDirectory() as folder:
        pictures = {side: draw(side, folder) for side in SIZES}
    for side in SIZES:
        with open(os.path.join(OUT, f"icon-{side}.png"), "wb") as f:
            f.write(pictures[side])
    with open(os.path.join(OUT, "spider-solitaire.ico"), "wb") as f:
        f.write(ico(pictures))
    with open(os.path.join(OUT, "spider-solitaire.icns"), "wb") as f:
        f.write(icns(pictures))
    return 0


if __name__ == "__main__":
    sys.exit(main())
