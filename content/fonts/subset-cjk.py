#!/usr/bin/env python3
"""Remakes NotoSansCJK-Regular.otf and NotoSansCJK-Bold.otf, the fallback for Chinese, Japanese and Korean.

The whole fonts are 20 MB each, so the game ships a subset: the everyday characters of the four writing systems (players type
their names), and every character of content/texts. Run this after a translation brings a character that the tests report as
missing. It needs fontTools and the Noto Sans CJK collections (on Debian: python3-fonttools and fonts-noto-cjk).

    python3 content/fonts/subset-cjk.py [folder of NotoSansCJK-Regular.ttc]
"""
import json
import sys
from pathlib import Path

from fontTools import subset
from fontTools.ttLib import TTFont

FONTS = Path(__file__).resolve().parent
SIMPLIFIED_CHINESE_FACE = 2  # Its 'locl' feature holds the Japanese, Korean and traditional forms.

# The first level of each national standard, as ranges of two-byte codes.
EVERYDAY = [
    ("gb2312", 0xB0A1, 0xD7F9),
    ("big5", 0xA440, 0xC67E),
    ("euc_jp", 0xB0A1, 0xCFD3),
    ("euc_kr", 0xB0A1, 0xC8FE),
]

# Punctuation and kana, Hangul letters, full-width forms, arrows, and the star, suit and tick signs.
BLOCKS = [(0x3000, 0x30FF), (0x3131, 0x3163), (0xFF01, 0xFF5E), (0x2190, 0x2193), (0x2605, 0x2606), (0x2660, 0x2667), (0x2713, 0x2713)]


def characters():
    found = {chr(code) for first, last in BLOCKS for code in range(first, last + 1)}
    for encoding, first, last in EVERYDAY:
        for code in range(first, last + 1):
            found.update(code.to_bytes(2, "big").decode(encoding, errors="ignore"))
    for table in (FONTS.parent / "texts").rglob("*.json"):
        found.update("".join(json.loads(table.read_text(encoding="utf-8")).values()))
    return {ord(character) for character in found} - TTFont(FONTS / "Nunito-SemiBold.ttf").getBestCmap().keys()


def main():
    source = Path(sys.argv[1] if len(sys.argv) > 1 else "/usr/share/fonts/opentype/noto")
    wanted = characters()
    for weight in ("Regular", "Bold"):
        font = TTFont(source / f"NotoSansCJK-{weight}.ttc", fontNumber=SIMPLIFIED_CHINESE_FACE, recalcTimestamp=False)
        subsetter = subset.Subsetter(subset.Options(layout_features=["locl"], hinting=False, notdef_outline=True))
        subsetter.populate(unicodes=wanted)
        subsetter.subset(font)
        font.save(FONTS / f"NotoSansCJK-{weight}.otf")


if __name__ == "__main__":
    main()
