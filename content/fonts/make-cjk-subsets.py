#!/usr/bin/python3
"""Cuts the Japanese and Traditional Chinese faces out of Debian's Noto Sans CJK Bold collection and keeps only the
characters a player can meet: ASCII, Latin-1, punctuation, kana, full-width forms, every kanji of JIS X 0208 (Japanese)
or every character of Big5's frequent set (Traditional Chinese), and every character of the game's own words in that
language. Run it again after adding words with a character the font coverage test reports missing.

Needs the Debian packages fonts-noto-cjk and python3-fonttools. Run from the repository root:
    /usr/bin/python3 content/fonts/make-cjk-subsets.py
"""
import json
import os
import tempfile

from fontTools import subset
from fontTools.ttLib import TTCollection

COLLECTION = "/usr/share/fonts/opentype/noto/NotoSansCJK-Bold.ttc"
FONTS = os.path.dirname(os.path.abspath(__file__))
WORDS = os.path.join(FONTS, "..", "Data", "LocalizationConfigObject.json")

# Face index in the collection, language number in the localization asset, encoding whose repertoire is kept.
FACES = {
    "NotoSansCJKjp-Bold": (0, 2, "shift_jis", [range(0x81, 0xA0), range(0xE0, 0xF0)], [range(0x40, 0xFD)]),
    "NotoSansCJKtc-Bold": (3, 3, "big5", [range(0xA1, 0xC7)], [range(0x40, 0x7F), range(0xA1, 0xFF)]),
}

COMMON = [range(0x20, 0x7F), range(0xA0, 0x100), range(0x2010, 0x2070), range(0x2190, 0x2200), range(0x2460, 0x2500),
          range(0x25A0, 0x2700), range(0x3000, 0x3100), range(0xFF00, 0xFFEF)]


def repertoire(encoding, leads, trails):
    found = set()
    for lead in (b for r in leads for b in r):
        for trail in (b for r in trails for b in r):
            try:
                found.add(bytes([lead, trail]).decode(encoding))
            except UnicodeDecodeError:
                pass
    return found


def words_of(language):
    with open(WORDS, encoding="utf-8") as asset:
        bundles = json.load(asset)["translatedBundleList"]
    return {c for b in bundles for w in b["bundle"] if w["language"] == language for c in w["word"]}


def main():
    collection = TTCollection(COLLECTION)
    for name, (index, language, encoding, leads, trails) in FACES.items():
        chars = {chr(c) for r in COMMON for c in r} | repertoire(encoding, leads, trails) | words_of(language)
        chars = {c for c in chars if c.isprintable()}
        with tempfile.NamedTemporaryFile(suffix=".otf") as face:
            collection.fonts[index].save(face.name)
            options = subset.Options()
            options.layout_features = []
            options.hinting = False
            options.name_languages = ["*"]
            font = subset.load_font(face.name, options)
            subsetter = subset.Subsetter(options)
            subsetter.populate(text="".join(sorted(chars)))
            subsetter.subset(font)
            subset.save_font(font, os.path.join(FONTS, name + ".otf"), options)
        print(name, len(chars), "characters")


if __name__ == "__main__":
    main()
