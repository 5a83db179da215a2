#!/usr/bin/env python3
"""Draws the Christmas cabin's own floor, rug, sofa, armchair and fireplace, in their four looks.

Run from the repository root: python3 tools/art/love/draw.py. It rewrites those five items' looks in
content/art/places/love/items/ at the boxes items.json gives them, and leaves the cabin's other items as they are; and
the Christmas levels' background, content/art/backgrounds/level_winter.svg, the lake's scene under snow.
Look 0 is the shabby "before"; looks 1 to 3 are a red-and-white Christmas, a tartan one and a Nordic knit one, which
differ in form and pattern as well as colour.
"""
import colorsys
import json
import math
import os
import random
import re
import sys

sys.path.insert(0, os.path.join(os.path.dirname(os.path.abspath(__file__)), ".."))
from common.place import *  # noqa: E402,F401,F403

PLACE = os.path.join(ROOT, "content", "art", "places", "love")

# Per look: main, second, accent. Look 1 red velvet with white fur, look 2 green-and-red tartan, look 3 cream knit
# with a blue snowflake pattern.
PALETTES = {
    1: ("#c8283a", "#fbf4ec", "#2f8a4a"),
    2: ("#2f6e4a", "#c8283a", "#f2c94c"),
    3: ("#f3ede0", "#3f6fb8", "#c8283a"),
}
pal = palettes(PALETTES)


def snowflake(d, cx, cy, r, colour, sw=3, op=0.9):
    for k in range(6):
        a = math.pi * k / 3
        ex, ey = cx + r * math.cos(a), cy + r * math.sin(a)
        d.line("M%.1f %.1fL%.1f %.1f" % (cx, cy, ex, ey), colour, sw, op)
        for s in (-1, 1):
            mx, my = cx + r * 0.6 * math.cos(a), cy + r * 0.6 * math.sin(a)
            d.line("M%.1f %.1fL%.1f %.1f" % (mx, my, mx + r * 0.3 * math.cos(a + s * 0.8), my + r * 0.3 * math.sin(a + s * 0.8)), colour, sw * 0.8, op)


def tartan(d, x, y, w, h, base, stripe, thin, op=0.45):
    """A tartan check: broad bands both ways and a thin line through each."""
    step = 56
    for i in range(int(w / step) + 1):
        d.add('<rect x="%.1f" y="%.1f" width="18" height="%.1f" fill="%s" opacity="%s"/>' % (x + i * step, y, h, d.c(stripe), op))
        d.line("M%.1f %.1fv%.1f" % (x + i * step + 36, y, h), thin, 2, 0.7)
    for j in range(int(h / step) + 1):
        d.add('<rect x="%.1f" y="%.1f" width="%.1f" height="18" fill="%s" opacity="%s"/>' % (x, y + j * step, w, d.c(stripe), op))
        d.line("M%.1f %.1fh%.1f" % (x, y + j * step + 36, w), thin, 2, 0.7)


def knit(d, x, y, w, h, colour, accent):
    """A Fair Isle band: a row of little hearts between two rows of zigzags, with snowflakes in the middle."""
    for row, yy in enumerate((y + 10, y + h - 14)):
        s = "M%.1f %.1f" % (x, yy)
        for i in range(int(w / 16)):
            s += "l8 %d" % (-8 if i % 2 == 0 else 8)
        d.line(s, accent if row else colour, 3, 0.8)
    for i in range(max(1, int(w / 70))):
        snowflake(d, x + 35 + i * 70, y + h / 2, min(18, h / 4), colour, 2.5)


def fur(d, x, y, w, h=22):
    """A fluffy white trim: overlapping puffs."""
    for i in range(int(w / 18) + 1):
        d.ellipse(x + i * 18, y + (i % 2) * 3, 13, h / 2, "#fbf8f2", sw=1.5)


def cushion(d, x, y, w, h, look):
    m, s, a = pal(look)
    f = form(look)
    if f == 1:  # a holly cushion
        d.rect(x, y, w, h, s, r=14)
        for k in (-1, 1):
            d.path("M%.1f %.1fq%.1f -16 %.1f 0q%.1f 16 %.1f 0Z" % (x + w / 2, y + h / 2, k * 12, k * 26, -k * 12, -k * 26), a, sw=2)
        d.ellipse(x + w / 2, y + h / 2, 6, 6, m, sw=1.5)
    elif f == 2:  # a cushion with a star
        d.rect(x, y, w, h, a, r=14)
        pts = [(x + w / 2 + (h * 0.36 if k % 2 == 0 else h * 0.15) * math.cos(-math.pi / 2 + k * math.pi / 5),
                y + h / 2 + (h * 0.36 if k % 2 == 0 else h * 0.15) * math.sin(-math.pi / 2 + k * math.pi / 5)) for k in range(10)]
        d.path("M" + "L".join("%.1f %.1f" % p for p in pts) + "Z", s, sw=2)
    else:  # a candy-cane striped cushion
        d.rect(x, y, w, h, "#fbf4ec", r=h / 2)
        for i in range(int(w / 16)):
            d.line("M%.1f %.1fl10 %.1f" % (x + 6 + i * 16, y + 4, h - 8), a, 5, 0.8)


# ---------------------------------------------------------------- the items

def item_floor(d, look):
    m, s, a = pal(look)
    f = form(look)
    top, left, right = 18, 77, d.w - 77
    wood = ("#c98d52", "#7a4a2e", "#ead9bc")[f - 1]
    d.path("M%d %dH%d L%d %d H0Z" % (left, top, right, d.w, d.h), wood)

    def x_at(y, t):  # a point t of the way across the floor at depth y
        l = left * (1 - (y - top) / (d.h - top))
        return l + (d.w - 2 * l) * t

    rows = 7
    for i in range(1, rows):
        y = top + (d.h - top) * (i / rows) ** 1.3
        if f == 1:  # long pine planks
            d.line("M%.1f %.1fH%.1f" % (x_at(y, 0), y, x_at(y, 1)), dark(wood, 0.35), 3, 0.7)
            for k in range(9):
                t = (k + (i % 2) * 0.5) / 9
                d.line("M%.1f %.1fv%.1f" % (x_at(y, t), y, -(d.h - top) / rows * 0.8), dark(wood, 0.3), 2, 0.5)
        elif f == 2:  # dark oak in a herringbone
            y0 = top + (d.h - top) * ((i - 1) / rows) ** 1.3
            for k in range(22):
                t = k / 22
                d.line("M%.1f %.1fL%.1f %.1f" % (x_at(y0, t), y0, x_at(y, t + 0.025), y), dark(wood, 0.35), 3, 0.6)
                d.line("M%.1f %.1fL%.1f %.1f" % (x_at(y0, t + 0.045), y0, x_at(y, t + 0.02), y), light(wood, 0.2), 2, 0.5)
        else:  # painted boards with stencilled snowflakes
            d.line("M%.1f %.1fH%.1f" % (x_at(y, 0), y, x_at(y, 1)), dark(wood, 0.2), 3, 0.6)
            for k in range(5):
                snowflake(d, x_at(y, (k + 0.5 + (i % 2) * 0.5) / 6), y - 18, 10, s, 2, 0.6)
    # a runner along the front wall in the look's colours
    d.path("M%d %dH%d L%d %d H%dZ" % (left + 10, top + 2, right - 10, right - 4, top + 30, left + 4), m)
    d.gloss(left + 40, top + 40, d.w * 0.3, 10)


def item_rug(d, look):
    m, s, a = pal(look)
    f = form(look)
    w, h = d.w, d.h
    if f == 1:  # a red oval with a ring of snowflakes and a white fur edge
        d.ellipse(w / 2, h / 2, w / 2 - 8, h / 2 - 8, "#fbf8f2")
        d.ellipse(w / 2, h / 2, w / 2 - 26, h / 2 - 20, m)
        for k in range(9):
            ang = math.pi * 2 * k / 9
            snowflake(d, w / 2 + (w / 2 - 90) * math.cos(ang), h / 2 + (h / 2 - 48) * math.sin(ang), 14, "#fbf8f2", 2.5)
        d.ellipse(w / 2, h / 2, 80, 34, a)
    elif f == 2:  # a tartan rectangle with a fringe
        d.rect(20, 10, w - 40, h - 20, m, r=6)
        tartan(d, 24, 14, w - 48, h - 28, m, s, a)
        for i in range(int((h - 20) / 12)):
            d.line("M20 %.1fh-14M%.1f %.1fh14" % (14 + i * 12, w - 20, 14 + i * 12), "#f2e4c4", 3, 0.9)
    else:  # a cream knit oval in rounds of pattern
        d.ellipse(w / 2, h / 2, w / 2 - 6, h / 2 - 6, m)
        d.ellipse(w / 2, h / 2, w / 2 - 50, h / 2 - 30, s, sw=2)
        d.ellipse(w / 2, h / 2, w / 2 - 80, h / 2 - 46, m, sw=2)
        knit(d, w * 0.22, h / 2 - 28, w * 0.56, 56, s, a)
    d.gloss(w * 0.25, 20, w * 0.3, 8)


def item_sofa(d, look):
    m, s, a = pal(look)
    f = form(look)
    w, h = d.w, d.h
    d.floor_shadow()
    seat_y, back_top = h * 0.55, 30
    if f == 1:  # a red velvet chesterfield with buttons and a fur-trimmed top
        d.path("M30 %.1fQ30 %d %d %dH%.1fQ%.1f %d %.1f %.1fZ" % (seat_y + 10, back_top, 90, back_top, w - 90, w - 30, back_top, w - 30, seat_y + 10), m)
        for i in range(6):
            for j in range(2):
                d.ellipse(110 + i * (w - 220) / 5, back_top + 50 + j * 50, 6, 6, dark(m, 0.3), sw=1)
        fur(d, 60, back_top + 6, w - 120)
    elif f == 2:  # a camel-back sofa in tartan
        d.path("M30 %.1fC30 %d %.1f %d %.1f %dC%.1f %d %.1f %d %.1f %.1fZ" % (seat_y + 10, back_top + 40, w * 0.3, back_top - 10, w / 2, back_top + 10,
                                                                          w * 0.7, back_top - 10, w - 30, back_top + 40, w - 30, seat_y + 10), m)
        tartan(d, 60, back_top + 30, w - 120, seat_y - back_top - 30, m, s, a)
    else:  # a low cream knit sofa with a pattern band
        d.rect(30, back_top + 30, w - 60, seat_y - back_top - 10, m, r=40)
        knit(d, 70, back_top + 60, w - 140, 70, s, a)
    # the seat, the arms and the feet
    d.rect(20, seat_y, w - 40, h * 0.25, m if f != 2 else dark(m, 0.1), r=22)
    if f == 2:
        tartan(d, 40, seat_y + 8, w - 80, h * 0.2, m, s, a, op=0.35)
    for ax in (0, w - 80):
        if f == 3:
            d.rect(ax, seat_y - 40, 80, h * 0.38, m, r=40)
        else:
            d.rect(ax, seat_y - 60, 80, h * 0.42, m, r=30 if f == 1 else 16)
            if f == 1:
                fur(d, ax + 10, seat_y - 58, 60, 18)
    leg = "#6b3f24" if f != 3 else "#c9a56a"
    for lx in (50, w - 70):
        d.rect(lx, h - 46, 20, 34, leg, r=5)
    cushion(d, 110, seat_y - 70, 110, 80, look)
    cushion(d, w - 220, seat_y - 70, 110, 80, look)
    d.gloss(80, seat_y + 10, w * 0.4, 10)


def item_armchair(d, look):
    m, s, a = pal(look)
    f = form(look)
    w, h = d.w, d.h
    d.floor_shadow()
    seat_y = h * 0.6
    if f == 1:  # a red wingback with fur trim
        d.path("M40 %.1fV80Q40 20 %.1f 20Q%.1f 20 %.1f 80V%.1fZ" % (seat_y, w / 2, w - 40, w - 40, seat_y), m)
        d.path("M10 %.1fQ10 90 50 70V%.1fZ" % (seat_y + 20, seat_y), m)
        d.path("M%.1f %.1fQ%.1f 90 %.1f 70V%.1fZ" % (w - 10, seat_y + 20, w - 10, w - 50, seat_y), m)
        fur(d, 60, 26, w - 120)
    elif f == 2:  # a tartan rocking chair
        d.rect(50, 30, w - 100, seat_y - 20, m, r=20)
        tartan(d, 56, 36, w - 112, seat_y - 32, m, s, a)
        d.path("M10 %.1fQ%.1f %.1f %.1f %.1f" % (h - 30, w / 2, h + 10, w - 10, h - 30), "#6b3f24", fill="none", sw=10)
    else:  # a round knit tub chair with a snowflake
        d.ellipse(w / 2, seat_y - 40, w / 2 - 20, seat_y - 50, m)
        snowflake(d, w / 2, seat_y - 80, 40, s, 4)
    d.rect(20, seat_y, w - 40, h * 0.2, m if f != 2 else dark(m, 0.1), r=20)
    if f == 1:
        fur(d, 30, seat_y + 2, w - 60, 16)
    leg = "#6b3f24" if f != 3 else "#c9a56a"
    if f != 2:
        for lx in (40, w - 60):
            d.rect(lx, h - 50, 20, 38, leg, r=5)
    else:
        for lx in (50, w - 70):
            d.rect(lx, seat_y + h * 0.18, 18, h * 0.2, leg, r=4)
    cushion(d, w / 2 - 55, seat_y - 60, 110, 70, look)
    d.gloss(50, seat_y + 8, w * 0.4, 8)


def item_fireplace(d, look):
    m, s, a = pal(look)
    f = form(look)
    w, h = d.w, d.h
    d.floor_shadow()
    mantel_y = 195  # the stockings hang from here
    body = ("#b5533c", "#f3ede0", "#e8eef6")[f - 1]
    # the chimney breast above the mantel
    d.rect(60, 0, w - 120, mantel_y, body, r=4)
    if f == 1:  # red brick with snow on the mantel
        for j in range(int(mantel_y / 28)):
            d.line("M62 %dH%d" % (j * 28, w - 62), dark(body, 0.3), 2, 0.5)
    elif f == 2:  # carved white wood with a wreath
        d.rect(90, 20, w - 180, mantel_y - 40, dark(body, 0.06), r=8, sw=2)
        d.ellipse(w / 2, mantel_y / 2, 56, 56, "#2f8a4a")
        d.ellipse(w / 2, mantel_y / 2, 30, 30, body, sw=2)
        d.path("M%.1f %.1fl-18 26h36Z" % (w / 2, mantel_y / 2 + 44), "#c8283a", sw=2)
    else:  # a tiled stove front, blue on white
        for i in range(4):
            for j in range(int(mantel_y / 60)):
                x, y = 70 + i * (w - 140) / 4, 10 + j * 60
                d.rect(x + 4, y + 4, (w - 140) / 4 - 8, 52, body, r=4, sw=2)
                snowflake(d, x + (w - 140) / 8, y + 30, 14, s, 2)
    # the mantel shelf
    if f == 3:
        d.path("M20 %dQ%.1f %d %.1f %dV%dH20Z" % (mantel_y + 6, w / 2, mantel_y - 30, w - 20, mantel_y + 6, mantel_y + 30), s)
    else:
        d.rect(10, mantel_y, w - 20, 34, "#6b3f24" if f == 1 else "#fbf8f2", r=6)
    if f == 1:
        fur(d, 20, mantel_y - 4, w - 40, 18)
    # the hearth below, with its opening and the fire
    d.rect(30, mantel_y + 34, w - 60, h - mantel_y - 60, body, r=6)
    if f == 1:
        for j in range(int((h - mantel_y - 60) / 28)):
            y = mantel_y + 34 + j * 28
            d.line("M32 %dH%d" % (y, w - 32), dark(body, 0.3), 2, 0.5)
            for i in range(7):
                d.line("M%.1f %dv28" % (32 + i * 56 + (j % 2) * 28, y), dark(body, 0.3), 2, 0.4)
    elif f == 2:
        for x in (60, w - 100):
            d.rect(x, mantel_y + 40, 40, h - mantel_y - 80, dark(body, 0.05), r=6, sw=2)
            for k in range(4):
                d.ellipse(x + 20, mantel_y + 80 + k * 60, 10, 10, "#c8283a", sw=1.5)
    ox, oy, ow, oh = w / 2 - 100, mantel_y + 110, 200, h - mantel_y - 160
    if f == 2:
        d.rect(ox, oy, ow, oh, "#2a1a14", r=6)
    else:
        d.path("M%.1f %.1fV%.1fQ%.1f %.1f %.1f %.1fV%.1fZ" % (ox, oy + oh, oy + 60, w / 2, oy - 50, ox + ow, oy + 60, oy + oh), "#2a1a14")
    if look:
        d.path("M%.1f %.1fq-40 -40 -10 -100q10 40 30 30q0 -50 40 -80q-10 60 30 80q20 -20 10 -50q40 50 0 120Z" % (w / 2 - 40, oy + oh - 10),
               None, fill=d.grad("#ff8a3a", vertical=True, stops=[(0, "#ffe066"), (0.5, "#ff8a3a"), (1, "#e2452e")]), outline=False)
        d.add('<ellipse cx="%.1f" cy="%.1f" rx="%.1f" ry="40" fill="#ffd27a" opacity="0.35"/>' % (w / 2, oy + oh - 30, ow * 0.7))
    for k in range(3):
        d.rect(w / 2 - 70 + k * 50, oy + oh - 20, 60, 16, "#6b3f24", r=8, sw=2)
    d.rect(0, h - 30, w, 22, "#8a8a90" if f != 3 else s, r=4)
    d.gloss(70, 10, 14, mantel_y - 30)


# ---------------------------------------------------------------- the Christmas levels' background

BACKGROUNDS = os.path.join(ROOT, "content", "art", "backgrounds")


def winter(h):
    """The lake's colours in winter: greens and sand under snow, the sky and the water a cold evening blue."""
    hh, ll, ss = colorsys.rgb_to_hls(*rgb(h))
    if 0.12 <= hh <= 0.45 and ss > 0.15:  # grass, pines, sand: snow, a blue-grey shade of it for the darker ones
        if ll < 0.35:
            return hexc(colorsys.hls_to_rgb(0.42, ll * 0.9 + 0.05, 0.35))
        return hexc(colorsys.hls_to_rgb(0.6, min(0.97, ll * 0.35 + 0.62), 0.35))
    if 0.45 < hh <= 0.75:  # sky, far hills and water: deeper, colder blues
        return hexc(colorsys.hls_to_rgb(0.62 + (hh - 0.6) * 0.3, ll * 0.85, ss * 0.7))
    if ll > 0.8:  # the sunset glow near the horizon: a pale lilac
        return hexc(colorsys.hls_to_rgb(0.72, ll, 0.4))
    return h


def winter_background():
    """The Christmas levels' backdrop: the lake's scene under snow on a winter evening, with snow falling."""
    src = open(os.path.join(BACKGROUNDS, "level_lake.svg")).read()
    src = re.sub(r"#[0-9a-fA-F]{6}\b", lambda m: winter(m.group(0)), src)
    src = re.sub(r"<title>.*?</title>", "<title>Level background: the lake's mountains and pines under snow on a winter evening</title>", src, count=1, flags=re.S)
    rnd = random.Random(25)
    flakes = "".join('<circle cx="%.1f" cy="%.1f" r="%.1f" fill="#ffffff" opacity="%.2f"/>' % (
        rnd.uniform(0, 2560), rnd.uniform(0, 1080), rnd.uniform(2, 6), rnd.uniform(0.35, 0.8)) for _ in range(260))
    src = src.replace("</svg>", "<g>%s</g>\n</svg>" % flakes)
    with open(os.path.join(BACKGROUNDS, "level_winter.svg"), "w") as out:
        out.write(src)


DRAWINGS = {"floor": item_floor, "rug": item_rug, "sofa": item_sofa, "armchair": item_armchair, "fireplace": item_fireplace}


def main():
    with open(os.path.join(PLACE, "items.json")) as f:
        art = json.load(f)
    for rec in art["items"]:
        fn = DRAWINGS.get(rec["key"])
        if fn is None:
            continue
        item = (rec["id"], rec["key"], rec["name"], rec["x"], rec["y"], rec["width"], rec["height"], rec["order"], fn, {})
        for look, file in LOOK_FILES:
            with open(os.path.join(PLACE, rec["looks"][file]), "w") as out:
                out.write(draw_look(item, look, "Love, the Christmas cabin", Doc))
    winter_background()


if __name__ == "__main__":
    main()
