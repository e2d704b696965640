#!/usr/bin/python3
"""Letters the boot logo in each language as SVG outlines: content/art/shell/logo_<En|Kr|Jp|Tw>.svg.

The game draws SVG without system fonts, so the title's letters are taken from the fonts as paths here: Latin from
content/fonts/Quicksand-Bold.ttf, Korean, Japanese and Traditional Chinese from the regional faces of Noto Sans CJK
Bold. Each logo is the title in a warm gradient with a thick dark outline and a soft drop shadow, fitted into the
same 900 x 300 frame, with a screw head dotting its upper right.

Usage: /usr/bin/python3 tools/art/letter_logos.py [--cjk /usr/share/fonts/opentype/noto/NotoSansCJK-Bold.ttc]
(needs fontTools: Debian's python3-fonttools)
"""

import argparse
from pathlib import Path

from fontTools.pens.svgPathPen import SVGPathPen
from fontTools.pens.transformPen import TransformPen
from fontTools.ttLib import TTFont

ROOT = Path(__file__).resolve().parents[2]
LATIN = ROOT / "content" / "fonts" / "Quicksand-Bold.ttf"
OUT = ROOT / "content" / "art" / "shell"
WIDTH, HEIGHT, MARGIN = 900, 300, 40

TITLES = {
    "En": ("Boltfall", None),
    "Kr": ("볼트폴", 1),
    "Jp": ("ボルトフォール", 0),
    "Tw": ("螺絲掉掉樂", 3),
}


def outline(font, text):
    """The text's path in font units (y up) and its advance width and cap box."""
    glyphs = font.getGlyphSet()
    cmap = font.getBestCmap()
    pen = SVGPathPen(glyphs)
    x = 0
    for char in text:
        name = cmap[ord(char)]
        glyphs[name].draw(TransformPen(pen, (1, 0, 0, 1, x, 0)))
        x += glyphs[name].width
    return pen.getCommands(), x


def logo(path_d, advance, font):
    ascent = font["OS/2"].sCapHeight or font["hhea"].ascent
    descent = -font["hhea"].descent * 0.35
    scale = min((WIDTH - 2 * MARGIN) / advance, (HEIGHT - 2 * MARGIN) / (ascent + descent))
    width = advance * scale
    left = (WIDTH - width) / 2
    baseline = HEIGHT / 2 + (ascent * scale) / 2 - descent * scale / 2
    place = f"translate({left:.1f} {baseline:.1f}) scale({scale:.5f} {-scale:.5f})"
    stroke = 26 / scale
    return f"""<svg xmlns="http://www.w3.org/2000/svg" width="{WIDTH}" height="{HEIGHT}" viewBox="0 0 {WIDTH} {HEIGHT}">
  <!-- Made by tools/art/letter_logos.py: the title in outlines, warm gradient, dark outline, soft shadow. -->
  <defs>
    <linearGradient id="fill" x1="0" y1="0" x2="0" y2="1">
      <stop offset="0" stop-color="#FFE27A"/>
      <stop offset="0.55" stop-color="#FFB238"/>
      <stop offset="1" stop-color="#FF7F1E"/>
    </linearGradient>
    <radialGradient id="screw" cx="0.35" cy="0.3" r="0.8">
      <stop offset="0" stop-color="#FFFFFF"/>
      <stop offset="0.5" stop-color="#C8D2DE"/>
      <stop offset="1" stop-color="#7D8A9C"/>
    </radialGradient>
  </defs>
  <g transform="translate(0 12)" opacity="0.28">
    <path transform="{place}" d="{path_d}" fill="#5A2E10" stroke="#5A2E10" stroke-width="{stroke:.1f}" stroke-linejoin="round"/>
  </g>
  <path transform="{place}" d="{path_d}" fill="#6B3413" stroke="#6B3413" stroke-width="{stroke:.1f}" stroke-linejoin="round"/>
  <path transform="{place}" d="{path_d}" fill="url(#fill)"/>
  <g transform="translate({min(WIDTH - 46, left + width + 14):.1f} 58)">
    <circle r="30" fill="#3E4A5C"/>
    <circle r="25" fill="url(#screw)"/>
    <path d="M-12 0 H12 M0 -12 V12" stroke="#4F5A6B" stroke-width="7" stroke-linecap="round"/>
  </g>
</svg>
"""


def main():
    parser = argparse.ArgumentParser(description=__doc__.splitlines()[0])
    parser.add_argument("--cjk", default="/usr/share/fonts/opentype/noto/NotoSansCJK-Bold.ttc")
    args = parser.parse_args()
    for code, (title, face) in TITLES.items():
        font = TTFont(LATIN) if face is None else TTFont(args.cjk, fontNumber=face)
        path_d, advance = outline(font, title)
        (OUT / f"logo_{code}.svg").write_text(logo(path_d, advance, font), encoding="utf-8")
        print(f"logo_{code}.svg: {title}")


if __name__ == "__main__":
    main()
