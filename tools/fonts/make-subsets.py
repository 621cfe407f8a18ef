#!/usr/bin/python3
"""Builds the bundled font subsets from Debian's Noto packages.

Set-up (once per machine):
    apt-get install --no-install-recommends fonts-noto-core fonts-noto-ui-core fonts-noto-cjk \
        fonttools python3-munkres
Run from the repository root (re-runnable; the output is deterministic for the same inputs):
    /usr/bin/python3 tools/fonts/make-subsets.py [extra text files or folders ...]

Characters come from fixed Unicode ranges (Latin, Vietnamese, Cyrillic, Arabic, kana, the KS X 1001
Hangul syllables, the GB 2312 level-1 and JIS X 0208 level-1 Han characters) plus every character found
in the game's text sources: tools/fonts/texts/, src/Zarnell/locale/ and any path given on the command
line. Each character goes to the subset of the script it belongs to; ASCII goes to every subset so that
spaces, digits and punctuation inside an Arabic or CJK run are shaped with that run's font.
"""

import io
import json
import os
import sys
import unicodedata

from fontTools import subset
from fontTools.ttLib import TTFont

ROOT = os.path.abspath(os.path.join(os.path.dirname(__file__), "..", ".."))
OUT = os.path.join(ROOT, "src", "Zarnell.Engine.Raylib", "Fonts")
TEXT_SOURCES = [os.path.join(ROOT, "tools", "fonts", "texts"), os.path.join(ROOT, "src", "Zarnell", "locale")]
TEXT_SUFFIXES = (".txt", ".cs", ".json", ".tsv", ".csv")

NOTO = "/usr/share/fonts/truetype/noto"
NOTO_CJK = "/usr/share/fonts/opentype/noto"
CJK_SC_INDEX = 2  # face order in the Noto Sans CJK collection: JP, KR, SC, TC, HK, then the mono faces

# (output file, source file, face index in a collection, character group)
FONTS = [
    ("NotoSans-Regular.subset.ttf", f"{NOTO}/NotoSans-Regular.ttf", None, "latin"),
    ("NotoSans-Bold.subset.ttf", f"{NOTO}/NotoSans-Bold.ttf", None, "latin"),
    ("NotoSansArabicUI-Regular.subset.ttf", f"{NOTO}/NotoSansArabicUI-Regular.ttf", None, "arabic"),
    ("NotoSansArabicUI-Bold.subset.ttf", f"{NOTO}/NotoSansArabicUI-Bold.ttf", None, "arabic"),
    ("NotoSansCJKsc-Regular.subset.otf", f"{NOTO_CJK}/NotoSansCJK-Regular.ttc", CJK_SC_INDEX, "cjk"),
]


def span(first, last):
    return set(range(first, last + 1))


def double_byte(codec, leads, trails, accept=lambda b: True):
    chars = set()
    for lead in leads:
        for trail in trails:
            raw = bytes([lead, trail])
            if not accept(raw):
                continue
            try:
                chars.add(ord(raw.decode(codec)))
            except UnicodeDecodeError:
                pass
    return chars


def common_han():
    # GB 2312 level 1: the 3,755 most frequent simplified characters.
    gb = double_byte("gb2312", range(0xB0, 0xD8), range(0xA1, 0xFF))
    # JIS X 0208 level 1 (Shift_JIS 0x889F..0x9872): 2,965 common Japanese kanji, a superset of most Joyo kanji.
    jis = double_byte("shift_jis", range(0x88, 0x99), range(0x40, 0xFD), lambda b: (b[0], b[1]) <= (0x98, 0x72))
    return {c for c in gb | jis if 0x4E00 <= c <= 0x9FFF}


def ks_hangul():
    # KS X 1001: the 2,350 Hangul syllables in everyday use (EUC-KR rows 0xB0..0xC8).
    return double_byte("euc_kr", range(0xB0, 0xC9), range(0xA1, 0xFF))


ASCII = span(0x20, 0x7E)
GROUP_RANGES = {
    "latin": ASCII
    | span(0xA0, 0x24F)  # Latin-1, Latin Extended-A and -B
    | span(0x300, 0x36F)  # combining marks (Vietnamese tone marks and the rest)
    | span(0x400, 0x4FF)  # Cyrillic
    | span(0x1EA0, 0x1EF9)  # Vietnamese precomposed letters
    | span(0x2000, 0x206F)  # general punctuation
    | span(0x20A0, 0x20BF)  # currency signs
    | {0x2122, 0x2190, 0x2191, 0x2192, 0x2193, 0x25A1, 0xFFFD},
    "arabic": ASCII
    | span(0x600, 0x6FF)  # Arabic
    | span(0xFB50, 0xFDFF)  # presentation forms A (kept for texts typed in presentation forms)
    | span(0xFE70, 0xFEFF)  # presentation forms B
    | span(0x200C, 0x200F),  # joiners and direction marks
    "cjk": ASCII
    | span(0x3000, 0x303F)  # CJK punctuation
    | span(0x3040, 0x30FF)  # hiragana, katakana
    | span(0x3130, 0x318F)  # Hangul compatibility jamo
    | span(0xFF00, 0xFFEF)  # full-width and half-width forms
    | common_han()
    | ks_hangul(),
}


def group_of(cp):
    if 0x600 <= cp <= 0x6FF or 0x750 <= cp <= 0x77F or 0xFB50 <= cp <= 0xFEFF:
        return "arabic"
    if (
        0x2E80 <= cp <= 0x9FFF
        or 0xAC00 <= cp <= 0xD7AF
        or 0xF900 <= cp <= 0xFAFF
        or 0xFF00 <= cp <= 0xFFEF
        or 0x1100 <= cp <= 0x11FF
        or 0x20000 <= cp <= 0x2FFFF
    ):
        return "cjk"
    return "latin"


def json_strings(value):
    if isinstance(value, str):
        yield value
    elif isinstance(value, dict):
        for key, item in value.items():
            yield key
            yield from json_strings(item)
    elif isinstance(value, list):
        for item in value:
            yield from json_strings(item)


def text_characters(paths):
    chars = set()
    for path in paths:
        files = []
        if os.path.isdir(path):
            for folder, _, names in os.walk(path):
                files += [os.path.join(folder, n) for n in sorted(names) if n.endswith(TEXT_SUFFIXES)]
        elif os.path.isfile(path):
            files.append(path)
        for name in files:
            with io.open(name, encoding="utf-8") as handle:
                text = handle.read()
            if name.endswith(".json"):
                # Escaped characters ("\u00e9") only show once the file is decoded.
                text += "\n".join(json_strings(json.loads(text)))
            # Both the composed and decomposed forms, so either spelling in the tables finds its glyphs.
            for form in (text, unicodedata.normalize("NFC", text), unicodedata.normalize("NFD", text)):
                chars |= {ord(c) for c in form if ord(c) >= 0x20 and not unicodedata.category(c).startswith("C")}
    return chars


def subset_font(source, index, unicodes, target):
    # Keep the source's timestamp so the same inputs give byte-identical files.
    font = TTFont(source, fontNumber=index if index is not None else -1, lazy=False, recalcTimestamp=False)
    options = subset.Options()
    options.notdef_outline = True  # glyph 0 is the visible box for missing characters
    options.hinting = False  # neither HarfBuzz nor the rasteriser use hints
    options.desubroutinize = False
    options.name_IDs = [0, 1, 2, 3, 4, 5, 6, 13, 14]  # keep the copyright and licence records
    options.layout_features = subset.Options().layout_features + ["locl"]
    subsetter = subset.Subsetter(options)
    subsetter.populate(unicodes=sorted(unicodes))
    subsetter.subset(font)
    font.save(target)
    kept = len(font.getBestCmap())
    glyphs = font["maxp"].numGlyphs
    copyright_text = font["name"].getDebugName(0) or ""
    font.close()
    return kept, glyphs, copyright_text


OFL_BODY_SOURCE = "/usr/share/doc/fonts-noto-cjk/copyright"


def ofl_body():
    lines = io.open(OFL_BODY_SOURCE, encoding="utf-8").read().splitlines()
    start = next(i for i, l in enumerate(lines) if "SIL OPEN FONT LICENSE Version 1.1" in l) - 1
    body = []
    for line in lines[start:]:
        if line and not line.startswith(" "):
            break  # the next debian/copyright stanza
        text = line[1:] if line.startswith(" ") else line
        body.append("" if text == "." else text)
    return "\n".join(body).rstrip() + "\n"


def main(extra_paths):
    from_texts = text_characters(TEXT_SOURCES + extra_paths)
    groups = {name: set(chars) for name, chars in GROUP_RANGES.items()}
    for cp in from_texts:
        groups[group_of(cp)].add(cp)
    os.makedirs(OUT, exist_ok=True)
    notices = []
    for target, source, index, group in FONTS:
        kept, glyphs, notice = subset_font(source, index, groups[group], os.path.join(OUT, target))
        size = os.path.getsize(os.path.join(OUT, target))
        print(f"{target}: {kept} characters, {glyphs} glyphs, {size / 1024:.0f} KiB")
        notices.append(f"{target} (from {os.path.basename(source)}): {notice}")
    with io.open(os.path.join(OUT, "OFL.txt"), "w", encoding="utf-8") as out:
        out.write("The fonts in this folder are subsets of the Noto fonts (Debian packages fonts-noto-core,\n")
        out.write("fonts-noto-ui-core and fonts-noto-cjk), made by tools/fonts/make-subsets.py.\n\n")
        out.write("\n".join(notices) + "\n\n")
        out.write("This Font Software is licensed under the SIL Open Font License, Version 1.1.\n\n")
        out.write(ofl_body())
    print(f"{len(from_texts)} characters from texts")


if __name__ == "__main__":
    main(sys.argv[1:])
