#!/usr/bin/python3
"""Remakes content/fonts/NotoSansCJK-Subset.otf, the CJK fallback of the game's fonts.

FontStashSharp cannot read a font collection, and the whole Noto Sans CJK face is far larger than the
few hundred characters the game shows, so this keeps only the characters that the string tables under
content/strings/ (every .csv, .json and .txt) and the built-in list below use, less those the Latin font
already has.

Every face of the Noto Sans CJK collection shares one glyph set and differs only in which regional form
its character map picks. One font can carry only one form per character, so the map is merged: Hangul
from the Korean face, kana from the Japanese face, Han characters from the Traditional Chinese face
unless they only ever appear in Japanese words (runs of text with kana), which take the Japanese form.

Usage: /usr/bin/python3 tools/fonts/subset_cjk.py [--source NotoSansCJK-Bold.ttc]
"""

import argparse
import csv
import json
import sys
from pathlib import Path

from fontTools import subset
from fontTools.ttLib import TTFont

ROOT = Path(__file__).resolve().parents[2]
STRINGS = ROOT / "content" / "strings"
LATIN_FONT = ROOT / "content" / "fonts" / "Quicksand-Bold.ttf"
OUTPUT = ROOT / "content" / "fonts" / "NotoSansCJK-Subset.otf"
DEFAULT_SOURCE = Path("/usr/share/fonts/opentype/noto/NotoSansCJK-Bold.ttc")

FACE_JAPANESE = 0
FACE_KOREAN = 1
FACE_TRADITIONAL_CHINESE = 3

# Text the game shows before any string table is loaded: the title line and the language names.
BUILT_IN = [
    "Boltfall 볼트 ボルト 螺絲",
    "한국어",
    "日本語",
    "繁體中文",
]


def is_kana(ch):
    return "\u3040" <= ch <= "\u30ff" or "\u31f0" <= ch <= "\u31ff" or "\uff66" <= ch <= "\uff9f"


def is_hangul(ch):
    return "\uac00" <= ch <= "\ud7af" or "\u1100" <= ch <= "\u11ff" or "\u3130" <= ch <= "\u318f"


def json_strings(value):
    if isinstance(value, str):
        yield value
    elif isinstance(value, dict):
        for item in value.values():
            yield from json_strings(item)
    elif isinstance(value, list):
        for item in value:
            yield from json_strings(item)


def texts_of(path):
    """Each string of a file, kept apart so that a Japanese sentence is recognised by its kana."""
    suffix = path.suffix.lower()
    with path.open(encoding="utf-8-sig", newline="") as handle:
        if suffix == ".csv":
            for row in csv.reader(handle):
                yield from row
        elif suffix == ".json":
            yield from json_strings(json.load(handle))
        else:
            yield from handle.read().splitlines()


def collect_texts():
    texts = list(BUILT_IN)
    if STRINGS.is_dir():
        for path in sorted(STRINGS.rglob("*")):
            if path.is_file() and path.suffix.lower() in (".csv", ".json", ".txt"):
                texts.extend(texts_of(path))
    return texts


def choose_faces(texts, latin):
    """Maps each character the Latin font lacks to the face whose form it takes."""
    chosen = {}
    words = (word for text in texts for word in text.split())
    for word in words:
        japanese = any(is_kana(ch) for ch in word)
        for ch in word:
            code = ord(ch)
            if code in latin:
                continue
            if is_hangul(ch):
                face = FACE_KOREAN
            elif is_kana(ch) or japanese:
                face = FACE_JAPANESE
            else:
                face = FACE_TRADITIONAL_CHINESE
            # A character seen outside Japanese text keeps the Traditional Chinese form.
            if chosen.get(code) != FACE_TRADITIONAL_CHINESE:
                chosen[code] = face
    return chosen


def main():
    parser = argparse.ArgumentParser(description=__doc__.splitlines()[0])
    parser.add_argument("--source", type=Path, default=DEFAULT_SOURCE, help="Noto Sans CJK Bold collection")
    args = parser.parse_args()

    latin = set(TTFont(LATIN_FONT).getBestCmap())
    chosen = choose_faces(collect_texts(), latin)
    faces = {i: TTFont(args.source, fontNumber=i, lazy=True) for i in sorted(set(chosen.values()))}
    maps = {i: face.getBestCmap() for i, face in faces.items()}

    mapping = {}
    missing = []
    for code, face in sorted(chosen.items()):
        glyph = maps[face].get(code)
        if glyph is None:
            missing.append(chr(code))
        else:
            mapping[code] = glyph

    # Keeping the source's timestamp makes the output the same bytes each time, so a rerun changes nothing.
    base = TTFont(args.source, fontNumber=FACE_KOREAN, recalcTimestamp=False)
    for table in base["cmap"].tables:
        if table.isUnicode():
            table.cmap = dict(mapping) if table.format in (4, 12) else {}

    options = subset.Options()
    options.layout_features = []
    options.drop_tables += ["GSUB", "GPOS", "VORG", "vhea", "vmtx"]  # no shaping or vertical text here
    options.name_IDs = ["*"]
    options.notdef_outline = True
    options.desubroutinize = True
    subsetter = subset.Subsetter(options)
    subsetter.populate(unicodes=mapping.keys())
    subsetter.subset(base)
    base.save(OUTPUT)

    print(f"{OUTPUT.relative_to(ROOT)}: {len(mapping)} characters, {OUTPUT.stat().st_size} bytes")
    if missing:
        print("not in Noto Sans CJK: " + "".join(missing), file=sys.stderr)


if __name__ == "__main__":
    main()
