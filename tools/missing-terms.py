#!/usr/bin/env python3
"""Lists what the translations lack: English terms that a language has not got (or has left empty), terms that English no
longer has, and texts whose placeholders ({0}, #coin#, <color=...>) differ from the English ones.

    python3 tools/missing-terms.py            every language
    python3 tools/missing-terms.py de ja      only these

A missing term is listed under the file of content/texts/en that holds it, with its English text, so that the lines can be
translated and put into the file of the same name in the language's folder. The exit code is 1 when anything is listed.
"""
import json
import re
import sys
from collections import Counter
from pathlib import Path

TEXTS = Path(__file__).resolve().parent.parent / "content" / "texts"
PLACEHOLDER = re.compile(r"\{\d+(?::[^}]*)?\}|#\w+#|</?\w+(?:=[^>]*)?>")


def read(folder):
    """Term to (file name, text), in file order."""
    terms = {}
    for table in sorted(folder.glob("*.json")):
        for term, text in json.loads(table.read_text(encoding="utf-8")).items():
            terms[term] = (table.name, text)
    return terms


def placeholders(text):
    return Counter(PLACEHOLDER.findall(text))


def main(codes):
    english = read(TEXTS / "en")
    folders = [TEXTS / code for code in codes] if codes else sorted(f for f in TEXTS.iterdir() if f.is_dir() and f.name != "en")
    found = False
    for folder in folders:
        terms = read(folder) if folder.is_dir() else {}
        missing = [term for term in english if not terms.get(term, ("", ""))[1]]
        stale = [term for term in terms if term not in english]
        differing = [term for term in english if term in terms and terms[term][1]
                     and placeholders(terms[term][1]) != placeholders(english[term][1])]
        if not (missing or stale or differing):
            continue
        found = True
        print(f"# {folder.name}: {len(missing)} missing, {len(stale)} not in English, {len(differing)} with other placeholders")
        for file in dict.fromkeys(english[term][0] for term in missing):
            print(f"## {folder.name}/{file}")
            for term in missing:
                if english[term][0] == file:
                    print(f"  {json.dumps(term, ensure_ascii=False)}: {json.dumps(english[term][1], ensure_ascii=False)},")
        for term in stale:
            print(f"  not in English: {term} ({terms[term][0]})")
        for term in differing:
            print(f"  placeholders differ: {term}: {terms[term][1]!r} against {english[term][1]!r}")
    return 1 if found else 0


if __name__ == "__main__":
    sys.exit(main(sys.argv[1:]))
