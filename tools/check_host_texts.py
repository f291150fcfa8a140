#!/usr/bin/env python3
"""Checks host texts against the schemas of docs/host-protocol.md.

usage: check_host_texts.py [FILE]

Each line of FILE is a text the module sent to a host; each must match one of the schemas of the texts to the
host (rotateLeft, rotateUp, report). Without FILE, the sample exchanges of the page are checked: lines after "<"
against the texts to the host, lines after ">" against the texts from the host (launch, end). Prints what it
checked, and every line that matches no schema; the exit code is 1 if any did.
"""
import json
import pathlib
import re
import sys

import jsonschema

PAGE = pathlib.Path(__file__).resolve().parent.parent / "docs" / "host-protocol.md"
TO_HOST = ("rotateLeft", "rotateUp", "report")
FROM_HOST = ("launch", "end")


def blocks(page, kind):
    """The fenced blocks that follow an <!-- KIND[: NAME] --> marker, as (name, text)."""
    pattern = re.compile(r"<!-- " + kind + r"(?:: (\w+))? -->\n```\w*\n(.*?)```", re.S)
    return [(m.group(1), m.group(2)) for m in pattern.finditer(page)]


def schemas(page):
    found = {name: json.loads(text) for name, text in blocks(page, "schema")}
    for schema in found.values():
        jsonschema.Draft202012Validator.check_schema(schema)
    missing = [n for n in TO_HOST + FROM_HOST if n not in found]
    if missing:
        sys.exit(f"{PAGE}: no schema for {', '.join(missing)}")
    return found


def matches(line, names, found):
    try:
        text = json.loads(line)
    except json.JSONDecodeError:
        return False
    return any(jsonschema.Draft202012Validator(found[n]).is_valid(text) for n in names)


def main():
    page = PAGE.read_text(encoding="utf-8")
    found = schemas(page)
    if len(sys.argv) > 1:
        lines = [(TO_HOST, l) for l in pathlib.Path(sys.argv[1]).read_text(encoding="utf-8").splitlines() if l]
        what = f"{len(lines)} texts the module sent"
    else:
        lines = []
        for _, text in blocks(page, "exchange"):
            for l in text.splitlines():
                lines.append((TO_HOST if l.startswith("< ") else FROM_HOST, l[2:]))
        what = f"{len(lines)} lines of the sample exchanges"
    bad = [l for names, l in lines if not matches(l, names, found)]
    print(f"host texts: {what} checked against {len(found)} schemas, {len(bad)} matching none")
    for l in bad[:20]:
        print("  matches no schema: " + l)
    return 1 if bad or not lines else 0


if __name__ == "__main__":
    sys.exit(main())
