#!/usr/bin/env python3
"""The card album's level badges: a round medal in bronze, silver and gold with one, two or three stars.

Run from anywhere: python3 tools/art/cards/draw.py. It writes content/art/bonus/cards/level_1..3.svg.
"""
import math
import os
import sys

sys.path.insert(0, os.path.join(os.path.dirname(__file__), ".."))
from common.place import ROOT, Doc  # noqa: E402

OUT = os.path.join(ROOT, "content", "art", "bonus", "cards")
METALS = {1: ("bronze", "#d9894a"), 2: ("silver", "#b8c2d6"), 3: ("gold", "#ffc53d")}


def star(cx, cy, r):
    pts = []
    for i in range(10):
        a = math.radians(-90 + i * 36)
        rr = r if i % 2 == 0 else r * 0.45
        pts.append("%.1f %.1f" % (cx + math.cos(a) * rr, cy + math.sin(a) * rr))
    return "M" + "L".join(pts) + "Z"


def badge(level):
    name, metal = METALS[level]
    d = Doc(120, 120, "Card level %d: a %s medal with %d star%s" % (level, name, level, "" if level == 1 else "s"))
    d.floor_shadow(60, 112, 40, 6)
    d.ellipse(60, 56, 50, 50, metal, sw=4)
    d.ellipse(60, 56, 38, 38, metal, sw=2)
    spots = {1: [(60, 56, 22)], 2: [(44, 56, 15), (76, 56, 15)], 3: [(60, 40, 14), (42, 68, 14), (78, 68, 14)]}[level]
    for cx, cy, r in spots:
        d.path(star(cx, cy, r), "#ffffff", sw=2)
    d.gloss(28, 16, 64, 12)
    with open(os.path.join(OUT, "level_%d.svg" % level), "w") as out:
        out.write(d.svg())


if __name__ == "__main__":
    for level in METALS:
        badge(level)
