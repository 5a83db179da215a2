#!/usr/bin/env python3
"""Draws the Ibrahims' penthouse in Dubai: its backdrop, icon, trophy, intro pages, people and every item in its four
looks, and writes its items.json and location file.

Run from the repository root: python3 tools/art/dubai/draw.py. It rewrites content/art/places/dubai/, the Dubai intro
pages in content/art/intro/ and the city's location file. Each item is a function of its box and a look: look 0 is the
shabby "before", looks 1 to 3 differ in form or pattern as well as colour.
"""
import math
import os
import random
import sys

sys.path.insert(0, os.path.join(os.path.dirname(os.path.abspath(__file__)), ".."))
from common.place import *  # noqa: E402,F401,F403

PLACE = os.path.join(ROOT, "content", "art", "places", "dubai")


class Doc(Doc):
    # sand and sun: bleached, dusted gold
    fade = staticmethod(fader(0.11, 0.15, 0.7, 0.14, 0.2))


# ---------------------------------------------------------------- the looks' colours and forms

# Per look: main, second, accent colours. Look 0 borrows look 1's form with its colours faded.
PALETTES = {
    1: ("#f2ead8", "#d4a23a", "#1f6a8a"),   # pearl, gold, gulf blue
    2: ("#2a3a5e", "#e8c070", "#c8385a"),   # midnight, sand gold, pomegranate
    3: ("#1e7a6a", "#f6f2ea", "#e07a3a"),   # emerald, white marble, copper
}

pal = palettes(PALETTES)
GOLD = "#d4a23a"
LEAF = "#4a8a4a"


def pattern(d, x, y, w, h, look, colour, op=0.55):
    """What tells the looks apart besides form: an eight-point star lattice, arches or chevrons."""
    f = form(look)
    c = light(d.c(colour), 0.45)
    if f == 1:
        step = max(20, min(w, h) / 2.5)
        for i in range(int(w / step) + 1):
            for j in range(int(h / step) + 1):
                cx, cy = x + step / 2 + i * step, y + step / 2 + j * step
                if cx < x + w - 4 and cy < y + h - 4:
                    r = step * 0.32
                    d.add('<rect x="%.1f" y="%.1f" width="%.1f" height="%.1f" fill="%s" opacity="%s"/>' % (cx - r / 1.4, cy - r / 1.4, r * 1.4, r * 1.4, c, op))
                    d.add('<rect x="%.1f" y="%.1f" width="%.1f" height="%.1f" transform="rotate(45 %.1f %.1f)" fill="%s" opacity="%s"/>' % (
                        cx - r / 1.4, cy - r / 1.4, r * 1.4, r * 1.4, cx, cy, c, op))
    elif f == 2:
        step = max(20, w / 8)
        for i in range(int(w / step)):
            d.line("M%.1f %.1fV%.1fA%.1f %.1f 0 0 1 %.1f %.1fV%.1f" % (x + i * step + 3, y + h - 3, y + step * 0.6, step / 2 - 3, step / 2 - 3,
                                                                      x + (i + 1) * step - 3, y + step * 0.6, y + h - 3), c, 3, op)
    else:
        for j in range(max(1, int(h / 18))):
            s = "M%.1f %.1f" % (x + 3, y + 12 + j * 18)
            for i in range(int((w - 6) / 20)):
                s += "l10 -8l10 8"
            d.line(s, c, 3, op)


def poly(points):
    return "M" + "L".join("%.1f %.1f" % p for p in points) + "Z"


def leaves(d, x, y, w, h, base, rnd, n=None):
    for _ in range(n or max(4, int(w * h / 500))):
        lx, ly = rnd.uniform(x, x + w), rnd.uniform(y, y + h)
        d.ellipse(lx, ly, rnd.uniform(10, 18), rnd.uniform(5, 9), light(base, rnd.uniform(-0.15, 0.25)), sw=1.5)


def palm(d, cx, base_y, height, look):
    d.path("M%.1f %.1fQ%.1f %.1f %.1f %.1f" % (cx, base_y, cx - 8, base_y - height / 2, cx + 6, base_y - height), "#a07a50", fill="none", sw=14)
    for k in range(7):
        an = math.radians(-200 + 36 * k)
        ex, ey = cx + 6 + 80 * math.cos(an), base_y - height + 50 * math.sin(an) + 20
        d.path("M%.1f %.1fQ%.1f %.1f %.1f %.1f" % (cx + 6, base_y - height, cx + 6 + 40 * math.cos(an), base_y - height + 30 * math.sin(an) - 20, ex, ey),
               LEAF, fill="none", sw=12)
    if look:
        for k in range(3):
            d.ellipse(cx - 4 + k * 8, base_y - height + 14, 5, 6, "#a05a2a", sw=1)


# ---------------------------------------------------------------- the penthouse

def item_floor(d, look):
    f = form(look)
    m, s, a = pal(look)
    stone = ("#f2ead8", "#2a3a5e", "#f6f2ea")[f - 1]
    d.rect(0, 0, d.w, d.h, stone, r=4)
    if f == 1:  # marble slabs laid as a chequer, with gold inlay between them
        for i in range(int(d.w / 160) + 1):
            if i % 2:
                d.rect(i * 160, 0, 160, d.h, None, fill=dark(stone, 0.12), outline=False)
            d.line("M%d 0v%d" % (i * 160, d.h), GOLD, 4, 0.9)
        for i in range(int(d.w / 320) + 1):
            d.line("M%d 20q60 30 120 10t100 40" % (i * 320 + 20), "#b8ac98", 2, 0.8)
    elif f == 2:  # dark stone in a gold star lattice
        pattern(d, 0, 0, d.w, d.h, 1, GOLD, 0.6)
    else:  # white marble in a herringbone with an emerald border
        for i in range(int(d.w / 40) + 1):
            d.line("M%d %dl20 -30l20 30" % (i * 40, d.h - 34), dark(stone, 0.2), 3, 0.8)
            d.line("M%d %dl20 -30l20 30" % (i * 40, d.h - 64), dark(stone, 0.2), 3, 0.8)
        d.rect(0, d.h - 24, d.w, 20, m, r=2, sw=1.5)
        pattern(d, 0, d.h - 22, d.w, 16, 3, s, 0.8)
    d.gloss(40, 6, d.w * 0.4, 8)


def item_wall(d, look):
    f = form(look)
    m, s, a = pal(look)
    d.rect(0, 0, d.w, d.h, "#cfe6f2", r=4)
    if f == 1:  # floor-to-ceiling glass in slim gold frames
        for i in range(7):
            d.rect(i * d.w / 7, 0, d.w / 7, d.h, "#d8eef8", r=2, sw=2)
        for i in range(8):
            d.rect(i * d.w / 7 - 5, 0, 10, d.h, GOLD, r=3, sw=1.5)
    elif f == 2:  # carved lattice screens between the glass
        for i in range(4):
            x0 = i * d.w / 4
            d.rect(x0 + 10, 10, d.w / 4 - 20, d.h - 20, m, r=6)
            pattern(d, x0 + 20, 20, d.w / 4 - 40, d.h - 40, 1, s, 0.75)
    else:  # emerald panels with marble arches
        d.rect(0, 0, d.w, d.h, m, r=4)
        for i in range(5):
            x0 = 20 + i * (d.w - 40) / 5
            d.path("M%.1f %dV%.1fA%.1f %.1f 0 0 1 %.1f %.1fV%dZ" % (x0 + 10, d.h - 10, d.h * 0.35, (d.w - 40) / 10 - 10, (d.w - 40) / 10 - 10,
                                                                   x0 + (d.w - 40) / 5 - 10, d.h * 0.35, d.h - 10), "#d8eef8")
    d.rect(0, 0, d.w, 24, "#f6f2ea", r=3)
    d.gloss(30, 40, 20, d.h * 0.6)


def item_sofa(d, look):
    f = form(look)
    m, s, a = pal(look)
    d.floor_shadow()
    bh = d.h * 0.45
    if f == 1:  # a long low sofa
        d.rect(10, 30, d.w - 20, bh, m, r=16)
    elif f == 2:  # a curved one
        d.path("M10 %.1fQ%.1f -20 %d %.1fZ" % (bh + 30, d.w / 2, d.w - 10, bh + 30), m)
    else:  # a channel-tufted one
        for i in range(6):
            d.rect(14 + i * (d.w - 28) / 6, 30, (d.w - 28) / 6 - 4, bh, m, r=12)
    d.rect(4, bh + 10, d.w - 8, d.h * 0.3, m, r=14)
    pattern(d, 20, bh + 16, d.w - 40, d.h * 0.2, look, s, 0.4)
    for lx in (30, d.w - 46):
        d.rect(lx, d.h - 30, 16, 22, GOLD, r=4, sw=1.5)
    for i in range(3):
        d.rect(50 + i * (d.w - 160) / 2, bh - 30, 60, 44, (a, s, a)[i], r=14, sw=2)
    d.gloss(60, bh + 16, d.w * 0.4, 8)


def item_coffee_table(d, look):
    f = form(look)
    m, s, a = pal(look)
    d.floor_shadow()
    if f == 1:
        d.ellipse(d.w / 2, 30, d.w / 2 - 10, 16, "#e8eef4")
        d.rect(d.w / 2 - 30, 36, 60, d.h - 50, GOLD, r=8)
    elif f == 2:
        d.rect(10, 20, d.w - 20, 22, m, r=4)
        d.path("M30 42L%.1f %dM%d 42L%.1f %d" % (d.w / 2, d.h - 10, d.w - 30, d.w / 2, d.h - 10), GOLD, fill="none", sw=6)
    else:
        d.rect(10, 20, d.w - 20, d.h - 30, m, r=6)
        pattern(d, 16, 28, d.w - 32, d.h - 46, 1, s, 0.6)
    d.ellipse(d.w * 0.3, 16, 14, 6, a, sw=1.5)


def item_chandelier(d, look):
    f = form(look)
    m, s, a = pal(look)
    d.line("M%.1f 0v30" % (d.w / 2), GOLD, 4)
    if f == 1:  # tiers of crystal drops
        for k in range(3):
            w = d.w * (0.9 - 0.25 * k)
            y = 50 + k * 40
            d.ellipse(d.w / 2, y, w / 2, 10, GOLD, sw=2)
            for i in range(7 - 2 * k):
                d.ellipse(d.w / 2 - w / 2 + 10 + i * (w - 20) / max(1, 6 - 2 * k), y + 16, 5, 10, "#e8f4fc", sw=1.5)
    elif f == 2:  # a pierced brass lantern
        d.path("M%.1f 30L%.1f 70V140L%.1f 170L%.1f 140V70Z" % (d.w / 2, d.w - 20, d.w / 2, 20), GOLD)
        for k in range(3):
            for j in range(3):
                d.ellipse(40 + k * (d.w - 80) / 2, 90 + j * 20, 5, 5, "#fff3b0", outline=False)
    else:  # a ring of light
        d.ellipse(d.w / 2, 90, d.w / 2 - 10, 26, a, fill="none", sw=10)
        d.ellipse(d.w / 2, 90, d.w / 2 - 10, 26, "#fff3b0", fill="none", sw=3)
    if look:
        d.add('<ellipse cx="%.1f" cy="150" rx="%.1f" ry="30" fill="#fff3b0" opacity="0.3"/>' % (d.w / 2, d.w * 0.45))


def item_rug(d, look):
    f = form(look)
    m, s, a = pal(look)
    cx, cy = d.w / 2, d.h / 2
    if f == 2:  # a round rug in bold rings
        d.ellipse(cx, cy, d.w / 2 - 6, d.h / 2 - 6, a)
        d.ellipse(cx, cy, d.w / 2 - 40, d.h / 2 - 12, m, sw=2)
        d.ellipse(cx, cy, d.w / 2 - 110, d.h / 2 - 20, s, sw=2)
        d.ellipse(cx, cy, d.w / 2 - 200, d.h / 2 - 27, a, sw=2)
    elif f == 1:  # a medallion rug: a gold diamond in the middle, corner triangles and a fringe
        d.rect(6, 6, d.w - 12, d.h - 12, a, r=4)
        d.rect(20, 12, d.w - 40, d.h - 24, m, r=3, sw=2)
        d.path(poly([(cx - 120, cy), (cx, 10), (cx + 120, cy), (cx, d.h - 10)]), GOLD, sw=2)
        d.path(poly([(cx - 60, cy), (cx, 20), (cx + 60, cy), (cx, d.h - 20)]), a, sw=2)
        for x0, sx in ((20, 1), (d.w - 20, -1)):
            d.path(poly([(x0, 12), (x0 + sx * 70, 12), (x0, d.h - 12)]), s, sw=1.5)
        for k in range(20):
            d.line("M%.1f 2v6M%.1f %dv6" % (10 + k * (d.w - 20) / 19, 10 + k * (d.w - 20) / 19, d.h - 8), GOLD, 2)
    else:  # a runner of bold copper chevrons on white
        d.rect(6, 6, d.w - 12, d.h - 12, m, r=4)
        d.rect(18, 14, d.w - 36, d.h - 28, s, r=3, sw=2)
        for i in range(int((d.w - 60) / 50)):
            d.line("M%.1f %.1fl25 %.1fl25 -%.1f" % (30 + i * 50, 20, d.h / 2 - 20, d.h / 2 - 20), a, 8, 0.95)
            d.line("M%.1f %.1fl25 -%.1fl25 %.1f" % (30 + i * 50, d.h - 20, d.h / 2 - 20, d.h / 2 - 20), m, 6, 0.9)
        for k in range(12):
            d.rect(2, 10 + k * (d.h - 20) / 11 - 2, 8, 4, GOLD, r=2, sw=1)
            d.rect(d.w - 10, 10 + k * (d.h - 20) / 11 - 2, 8, 4, GOLD, r=2, sw=1)


def armchair(d, x, w, look):
    f = form(look)
    m, s, a = pal(look)
    if f == 1:
        d.rect(x, 20, w, d.h * 0.5, m, r=20)
    elif f == 2:
        d.path("M%.1f %.1fQ%.1f -10 %.1f %.1fZ" % (x, d.h * 0.6, x + w / 2, x + w, d.h * 0.6), m)
    else:
        d.rect(x + 10, 10, w - 20, d.h * 0.55, m, r=6)
        pattern(d, x + 16, 20, w - 32, d.h * 0.4, 3, s, 0.5)
    d.rect(x - 6, d.h * 0.5, w + 12, d.h * 0.25, m, r=12)
    d.rect(x + 10, d.h * 0.46, w - 20, 20, s, r=8, sw=1.5)
    for lx in (x + 4, x + w - 14):
        d.rect(lx, d.h * 0.74, 10, d.h * 0.2, GOLD, r=3, sw=1.5)


def item_armchairs(d, look):
    d.floor_shadow(rx=d.w * 0.48)
    armchair(d, 10, 120, look)
    armchair(d, d.w - 130, 120, look)


def item_cabinet(d, look):
    f = form(look)
    m, s, a = pal(look)
    d.floor_shadow()
    if f == 2:
        d.path("M8 %dV70Q%.1f 0 %d 70V%dZ" % (d.h - 10, d.w / 2, d.w - 8, d.h - 10), m)
    else:
        d.rect(8, 20, d.w - 16, d.h - 30, m, r=6 if f == 1 else 2)
    for j in range(3):
        y = 80 + j * (d.h - 140) / 3
        d.rect(20, y + (d.h - 140) / 3 - 10, d.w - 40, 8, GOLD, r=2, sw=1)
        for i in range(2):
            cx = d.w * (0.33 + 0.34 * i)
            if (i + j + f) % 2:
                d.path("M%.1f %.1fq-14 -20 0 -40q14 20 0 40Z" % (cx, y + (d.h - 140) / 3 - 12), a, sw=1.5)
            else:
                d.ellipse(cx, y + (d.h - 140) / 3 - 28, 16, 16, s, sw=1.5)
    d.gloss(20, 40, 10, d.h * 0.5)


def item_floor_lamp(d, look):
    f = form(look)
    m, s, a = pal(look)
    d.floor_shadow(rx=d.w * 0.4)
    d.ellipse(d.w / 2, d.h - 14, d.w * 0.3, 8, GOLD)
    if f == 2:  # an arc lamp
        d.path("M%.1f %dQ%.1f 0 %.1f 40" % (d.w * 0.2, d.h - 14, d.w * 0.2, d.w * 0.8), GOLD, fill="none", sw=6)
        d.ellipse(d.w * 0.8, 50, 24, 14, s)
    else:
        d.rect(d.w / 2 - 4, 80, 8, d.h - 94, GOLD, r=3, sw=1.5)
        if f == 1:
            d.path("M%.1f 20H%.1fL%.1f 90H%.1fZ" % (d.w * 0.3, d.w * 0.7, d.w - 6, 6), s)
        else:
            d.path("M%.1f 20L%.1f 60L%.1f 100L%.1f 60Z" % (d.w / 2, d.w - 8, d.w / 2, 8), a)
            pattern(d, 20, 40, d.w - 40, 40, 1, s, 0.6)
    if look:
        d.add('<ellipse cx="%.1f" cy="90" rx="%.1f" ry="30" fill="#fff3b0" opacity="0.3"/>' % (d.w / 2, d.w * 0.5))


def item_dallah(d, look):
    f = form(look)
    m, s, a = pal(look)
    d.floor_shadow(ry=5)
    pot = (GOLD, "#c8ccd4", "#c8743c")[f - 1]
    if f == 1:  # the classic coffee pot with its beak spout, cups on a long tray
        d.rect(0, d.h - 16, d.w, 12, m, r=4)
        d.path("M30 %dQ20 40 50 30Q80 40 70 %dZ" % (d.h - 16, d.h - 16), pot)
        d.path("M50 30L46 12H54Z", pot)
        d.path("M70 50Q96 30 100 20", pot, fill="none", sw=5)
        for k in range(3):
            d.ellipse(110 + k * 20, d.h - 24, 8, 7, (s, a, s)[k], sw=1.5)
    elif f == 2:  # a tall slim pot under a domed lid and finial, on a round tray
        d.ellipse(d.w / 2, d.h - 10, d.w / 2 - 4, 8, m)
        d.path("M62 %dL70 30H92L100 %dZ" % (d.h - 14, d.h - 14), pot)
        d.path("M68 30Q81 6 94 30Z", pot)
        d.ellipse(81, 6, 4, 4, a, sw=1.5)
        d.path("M98 40Q122 36 124 18", pot, fill="none", sw=4)
        d.path("M62 36Q44 44 62 54", pot, fill="none", sw=4)
        for x in (24, 140):
            d.path("M%d %dL%d %dH%dL%d %dZ" % (x - 9, d.h - 30, x - 6, d.h - 16, x + 6, x + 9, d.h - 30), a, sw=1.5)
    else:  # a squat round pot with a ring handle, on a wooden tray with handles
        d.rect(4, d.h - 18, d.w - 8, 14, "#8a5a3a", r=3)
        for x in (0, d.w - 14):
            d.rect(x, d.h - 26, 14, 10, "#8a5a3a", r=4, sw=1.5)
        d.ellipse(60, d.h - 36, 30, 22, pot)
        d.ellipse(60, d.h - 58, 12, 5, dark(pot, 0.2))
        d.ellipse(28, d.h - 40, 10, 14, pot, fill="none", sw=4)
        d.path("M88 %dL110 %d" % (d.h - 44, d.h - 56), pot, fill="none", sw=5)
        for k in range(3):
            d.ellipse(124 + k * 14, d.h - 26, 6, 8, (a, s, a)[k], sw=1.5)
    d.gloss(36, 40, 6, 20)


def item_curtains(d, look):
    f = form(look)
    m, s, a = pal(look)
    wide = 150
    for side in (0, 1):
        x0 = 8 if side == 0 else d.w - 8 - wide
        if f == 1:  # drapes tied back with gold cords
            d.path("M%.1f 10H%.1fV%dQ%.1f %.1f %.1f %dZ" % (x0, x0 + wide, d.h - 10, x0 + wide / 2, d.h - 40, x0, d.h - 10), a)
            d.rect(x0 + 30, d.h * 0.55, wide - 60, 12, GOLD, r=5, sw=1.5)
        elif f == 2:  # sweeping drapes gathered to the floor
            inner = x0 + wide if side == 0 else x0
            outer = x0 if side == 0 else x0 + wide
            d.path("M%.1f 10H%.1fQ%.1f %.1f %.1f %dH%.1fZ" % (outer, inner, (outer + inner) / 2, d.h * 0.5, outer + (wide * 0.3 if side == 0 else -wide * 0.3), d.h - 10, outer), m)
        else:  # straight panels hung from rings
            d.rect(x0, 24, wide, d.h - 34, s, r=4)
            for k in range(1, 4):
                d.line("M%.1f 30V%d" % (x0 + k * wide / 4, d.h - 16), dark(s, 0.15), 4, 0.8)
        pattern(d, x0 + 12, 40, wide - 24, d.h - 90, look, s if f != 3 else a, 0.6)
    if f == 1:  # a scalloped valance across the whole window
        d.rect(0, 0, d.w, 30, a, r=4)
        for k in range(int(d.w / 60)):
            d.path("M%d 28q30 30 60 0Z" % (k * 60), a, sw=2)
        d.rect(0, 0, d.w, 10, GOLD, r=4, sw=1.5)
    elif f == 2:  # a boxed pelmet with a gold band
        d.rect(0, 0, d.w, 44, m, r=6)
        d.rect(0, 30, d.w, 8, GOLD, r=3, sw=1)
    else:  # a copper rod with rings and end finials
        d.rect(0, 8, d.w, 10, a, r=5)
        for x in (4, d.w - 4):
            d.ellipse(x, 13, 12, 12, a)
        for side in (0, 1):
            x0 = 8 if side == 0 else d.w - 8 - wide
            for k in range(6):
                d.ellipse(x0 + 10 + k * (wide - 20) / 5, 20, 7, 7, GOLD, fill="none", sw=3)


def item_orchids(d, look):
    f = form(look)
    m, s, a = pal(look)
    d.floor_shadow(ry=6)
    vase = (s, m, "#f6f2ea")[f - 1]
    if f == 2:
        d.ellipse(d.w / 2, d.h - 40, 30, 30, vase)
    else:
        d.rect(d.w / 2 - 22, d.h - 80, 44, 70, vase, r=8 if f == 1 else 20)
    for k in range(3):
        x = d.w / 2 - 20 + k * 20
        d.path("M%.1f %dQ%.1f %.1f %.1f %.1f" % (x, d.h - 70, x - 10, d.h * 0.4, x + 10, 30 + k * 10), "#4a7a3a", fill="none", sw=3)
        for j in range(3):
            cx, cy = x + 10 + j * 6, 34 + k * 10 + j * 22
            d.ellipse(cx, cy, 10, 8, ("#f4a8d8", "#ffffff", a)[(k + f) % 3], sw=1.2)


def item_art(d, look):
    f = form(look)
    m, s, a = pal(look)
    d.rect(4, 4, d.w - 8, d.h - 8, GOLD if f != 3 else "#2a2a30", r=3)
    d.rect(16, 16, d.w - 32, d.h - 32, "#f6f2ea", r=2)
    if f == 1:  # dunes at sunset
        d.rect(16, 16, d.w - 32, d.h - 32, "#f8c88a", r=2, outline=False)
        d.path("M16 %.1fQ%.1f %.1f %d %.1fV%dH16Z" % (d.h * 0.6, d.w / 2, d.h * 0.4, d.w - 16, d.h * 0.65, d.h - 16), "#d89a4a", outline=False)
        d.ellipse(d.w * 0.7, d.h * 0.35, 18, 18, "#fff3b0", outline=False)
    elif f == 2:  # a star of eight points
        cx, cy, r = d.w / 2, d.h / 2, min(d.w, d.h) * 0.28
        d.add('<rect x="%.1f" y="%.1f" width="%.1f" height="%.1f" fill="%s"/>' % (cx - r / 1.4, cy - r / 1.4, r * 1.4, r * 1.4, d.c(a)))
        d.add('<rect x="%.1f" y="%.1f" width="%.1f" height="%.1f" transform="rotate(45 %.1f %.1f)" fill="%s"/>' % (cx - r / 1.4, cy - r / 1.4, r * 1.4, r * 1.4, cx, cy, d.c(a)))
    else:  # bold strokes of colour
        for k, col in enumerate((m, a, s)):
            d.line("M%d %.1fq%.1f -30 %.1f 0" % (30, 40 + k * 30, d.w / 3, d.w - 60), col if col != s else GOLD, 10)


def item_piano(d, look):
    # A grand piano seen from the player's side: the curved case with its bentside sweeping to the tail, the lid
    # propped open (look 1 and 3) or closed under a candelabra (look 2), the keyboard with its black keys, three legs
    # and the pedal lyre.
    f = form(look)
    m, s, a = pal(look)
    body = ("#1c1c26", "#f4efe4", m)[f - 1]
    trim = ("#8a8a9a", GOLD, GOLD)[f - 1]
    w, h = d.w, d.h
    d.floor_shadow(cx=w * 0.52, rx=w * 0.46)
    top, rim = h * 0.42, h * 0.58
    # the case: straight at the keyboard end, the bentside curving in to the round tail
    case = "M14 %.1fL%.1f %.1fC%.1f %.1f %.1f %.1f %.1f %.1fC%.1f %.1f %.1f %.1f %.1f %.1fL14 %.1fZ" % (
        top, w * 0.46, top, w * 0.62, top, w * 0.66, top - h * 0.1, w * 0.8, top - h * 0.1,
        w - 6, top - h * 0.1, w - 4, rim, w * 0.72, rim, rim)
    d.path(case, body)
    d.path("M14 %.1fL%.1f %.1fQ%.1f %.1f %.1f %.1fL14 %.1fZ" % (rim, w * 0.72, rim, w - 2, rim, w - 8, rim - 10, rim - 10),
           body, sw=2)
    d.line("M16 %.1fH%.1f" % (rim - 4, w * 0.7), trim, 2.5, 0.9)
    if f == 2:
        # the lid shut, a candelabra on it
        d.path(case.replace("M14", "M12", 1), body, sw=2)
        d.rect(w * 0.62, top - h * 0.34, 8, h * 0.26, GOLD, r=3, sw=1.5)
        for cx in (w * 0.56, w * 0.66, w * 0.76):
            d.rect(cx - 3, top - h * 0.42, 6, h * 0.1, "#fff8e6", r=2, sw=1)
            d.ellipse(cx, top - h * 0.45, 4, 7, "#ffcc4a", sw=1)
        d.line("M%.1f %.1fQ%.1f %.1f %.1f %.1f" % (w * 0.56, top - h * 0.32, w * 0.66, top - h * 0.22, w * 0.76, top - h * 0.32), GOLD, 4)
    else:
        # the lid propped open on its stick, its inside catching the light
        d.line("M%.1f %.1fL%.1f %.1f" % (w * 0.5, top, w * 0.56, h * 0.12), trim, 4)
        d.path("M%.1f %.1fL%.1f %.1fL%.1f %.1fL%.1f %.1fZ" % (
            w * 0.3, top - 2, w * 0.5, h * 0.06, w * 0.98, top - h * 0.2, w * 0.8, top - h * 0.1), body, sw=2.5)
        d.path("M%.1f %.1fL%.1f %.1fL%.1f %.1fZ" % (w * 0.36, top - 6, w * 0.52, h * 0.12, w * 0.86, top - h * 0.16),
               light(body, 0.3) if f == 1 else "#f0d890", sw=1.5)
    # the keyboard and its black keys, in twos and threes
    d.rect(8, top - 2, w * 0.44, 16, "#fbf8f0", r=2, sw=1.5)
    x = 12.0
    for k in range(12):
        if k % 7 not in (2, 6):
            d.rect(x + 5, top - 2, 5, 9, "#1c1c26", outline=False)
        x += w * 0.44 / 12.5
    # three legs and the lyre
    for lx, lw in ((24, 14), (w * 0.62, 14), (w * 0.86, 12)):
        d.rect(lx, rim - 6, lw, h - rim - 8, body, r=4, sw=1.5)
        d.rect(lx - 2, h - 18, lw + 4, 8, trim, r=3, sw=1)
    d.path("M%.1f %.1fL%.1f %.1fL%.1f %.1fL%.1f %.1fZ" % (w * 0.28, rim, w * 0.32, h - 30, w * 0.36, h - 30, w * 0.4, rim),
           trim, sw=1.5)
    d.gloss(w * 0.52, top + 6, w * 0.2, 6)


def item_incense(d, look):
    f = form(look)
    m, s, a = pal(look)
    d.floor_shadow(ry=5)
    pot = (GOLD, m, "#c8743c")[f - 1]
    d.rect(d.w / 2 - 30, d.h - 24, 60, 16, pot, r=4)
    if f == 1:
        d.path("M%.1f %dL%.1f %.1fH%.1fL%.1f %dZ" % (d.w / 2 - 24, d.h - 24, d.w / 2 - 34, d.h * 0.4, d.w / 2 + 34, d.w / 2 + 24, d.h - 24), pot)
    elif f == 2:
        d.ellipse(d.w / 2, d.h * 0.6, 34, 26, pot)
    else:
        d.rect(d.w / 2 - 30, d.h * 0.35, 60, d.h * 0.42, pot, r=6)
    pattern(d, d.w / 2 - 24, d.h * 0.45, 48, 24, look, s, 0.6)
    if look:
        d.line("M%.1f %.1fq-14 -20 0 -40t0 -40" % (d.w / 2, d.h * 0.38), "#e8e4f0", 5, 0.7)


def item_aquarium(d, look):
    f = form(look)
    m, s, a = pal(look)
    d.floor_shadow()
    frame = (GOLD, "#2a2a30", m)[f - 1]
    if f == 2:
        d.ellipse(d.w / 2, d.h * 0.45, d.w / 2 - 10, d.h * 0.4, frame)
        d.ellipse(d.w / 2, d.h * 0.45, d.w / 2 - 24, d.h * 0.36, "#4ab4e0")
    else:
        d.rect(10, 10, d.w - 20, d.h * 0.75, frame, r=10)
        d.rect(22, 22, d.w - 44, d.h * 0.75 - 24, "#4ab4e0", r=6)
    rnd = random.Random(16)
    for k in range(6):
        x, y = rnd.uniform(40, d.w - 60), rnd.uniform(40, d.h * 0.6)
        col = ("#f09a3a", "#f6d36a", "#e8507a")[k % 3]
        d.ellipse(x, y, 14, 8, col, sw=1.5)
        d.path("M%.1f %.1fl10 -7v14Z" % (x + 12, y), col, sw=1.2)
    for k in range(5):
        d.ellipse(40 + k * 30, d.h * 0.7, 10, 22, "#4a9a6a", sw=1.2)
    d.rect(0, d.h * 0.78, d.w, d.h * 0.2, frame, r=4)
    d.gloss(30, 30, 14, d.h * 0.4)


# ---------------------------------------------------------------- the sky terrace

def item_deck(d, look):
    f = form(look)
    m, s, a = pal(look)
    stone = ("#c89a64", "#6a6a78", "#f6f2ea")[f - 1]
    d.rect(0, 0, d.w, d.h - 20, stone, r=4)
    if f == 1:  # teak planks with their grain
        for i in range(int(d.w / 90) + 1):
            d.line("M%d 0v%d" % (i * 90, d.h - 22), dark(stone, 0.3), 3, 0.8)
            d.line("M%d 20q20 8 40 0t40 4" % (i * 90 + 6), dark(stone, 0.15), 2, 0.7)
    elif f == 2:  # grey stone laid in a grid of squares
        for i in range(int(d.w / 60) + 1):
            d.line("M%d 0v%d" % (i * 60, d.h - 22), light(stone, 0.3), 3, 0.8)
        for j in (30, 60):
            d.line("M0 %dH%d" % (j, d.w), light(stone, 0.3), 3, 0.8)
    else:  # white marble inlaid with emerald diamonds
        for i in range(int(d.w / 100)):
            cx = 50 + i * 100
            d.path(poly([(cx - 26, 44), (cx, 20), (cx + 26, 44), (cx, 68)]), m, sw=1.5)
    d.rect(0, d.h - 26, d.w, 22, dark(stone, 0.25), r=3)


def item_pool(d, look):
    f = form(look)
    m, s, a = pal(look)
    water = ("#3ac0e8", "#2a8ad0", "#3ab8b0")[f - 1]
    rim = ("#f6f2ea", "#2a3a5e", GOLD)[f - 1]
    d.rect(0, 10, d.w, d.h - 20, rim, r=6 if f != 2 else 40)
    d.rect(16, 24, d.w - 32, d.h - 48, water, r=4 if f != 2 else 32)
    if f == 3:
        pattern(d, 20, 28, d.w - 40, d.h - 56, 1, "#ffffff", 0.25)
    for k in range(8):
        d.line("M%.1f %.1fq14 -6 28 0" % (60 + k * (d.w - 140) / 7, 50 + (k % 3) * 24), "#ffffff", 3, 0.6)


def lounger(d, x, w, look):
    f = form(look)
    m, s, a = pal(look)
    seat = d.h * 0.65
    if f == 1:
        d.path("M%.1f %.1fL%.1f %.1fH%.1fL%.1f %.1fZ" % (x, seat, x + 30, d.h * 0.25, x + 60, x + 40, seat), s)
    elif f == 2:
        d.path("M%.1f %.1fQ%.1f %.1f %.1f %.1f" % (x, seat, x + 10, d.h * 0.2, x + 70, d.h * 0.3), m, fill="none", sw=10)
    else:
        d.rect(x, d.h * 0.3, 30, seat - d.h * 0.3, m, r=8)
    d.rect(x, seat, w, 18, m if f != 1 else "#f6f2ea", r=6)
    d.rect(x + 30, seat - 14, w - 40, 16, a, r=6)
    for lx in (x + 10, x + w - 20):
        d.rect(lx, seat + 14, 10, d.h - seat - 24, GOLD, r=3, sw=1.5)


def item_loungers(d, look):
    d.floor_shadow()
    lounger(d, 10, d.w / 2 - 30, look)
    lounger(d, d.w / 2 + 10, d.w / 2 - 30, look)


def item_cabana(d, look):
    f = form(look)
    m, s, a = pal(look)
    d.floor_shadow()
    for x in (16, d.w - 32):
        d.rect(x, 80, 16, d.h - 90, GOLD, r=4, sw=1.5)
    if f == 1:  # a tent of white canvas
        d.path("M0 110L%.1f 10L%d 110Z" % (d.w / 2, d.w), "#f6f2ea")
        pattern(d, 40, 60, d.w - 80, 40, 2, GOLD, 0.6)
    elif f == 2:  # a dome
        d.path("M0 110Q%.1f -40 %d 110Z" % (d.w / 2, d.w), m)
    else:
        d.rect(0, 60, d.w, 40, a, r=6)
        pattern(d, 6, 64, d.w - 12, 32, 3, s, 0.6)
    for side in (0, 1):
        x0 = 10 if side == 0 else d.w - 70
        d.path("M%.1f 110H%.1fQ%.1f %.1f %.1f %dH%.1fZ" % (x0, x0 + 60, x0 + 30, d.h * 0.5, x0 + (60 if side == 0 else 0), d.h - 10, x0), s if f != 1 else "#f2ead8", sw=2)
    d.rect(60, d.h * 0.7, d.w - 120, d.h * 0.2, m, r=8)


def item_palms(d, look):
    f = form(look)
    m, s, a = pal(look)
    d.floor_shadow()
    pot = (s, m, "#f6f2ea")[f - 1]
    for cx in (d.w * 0.25, d.w * 0.75):
        palm(d, cx, d.h - 60, d.h * 0.7, look)
        if f == 2:
            d.ellipse(cx, d.h - 36, 40, 30, pot)
        else:
            d.rect(cx - 36, d.h - 66, 72, 56, pot, r=6 if f == 1 else 2)
        pattern(d, cx - 30, d.h - 58, 60, 40, look, GOLD, 0.6)


def item_railing(d, look):
    f = form(look)
    m, s, a = pal(look)
    if f == 1:  # glass between slim gold posts
        d.rect(0, 10, d.w, d.h - 20, "#d8eef8", r=4, sw=2, op=0.7)
        for k in range(int(d.w / 120) + 1):
            d.rect(k * 120 - 4, 0, 8, d.h, GOLD, r=3, sw=1.5)
        d.gloss(30, 20, d.w * 0.3, 10)
    elif f == 2:  # a carved lattice balustrade
        for k in range(int(d.w / 160)):
            d.rect(k * 160 + 8, 16, 144, d.h - 28, m, r=4)
            pattern(d, k * 160 + 14, 22, 132, d.h - 40, 1, s, 0.8)
    else:  # white turned balusters
        for k in range(int(d.w / 40)):
            cx = 20 + k * 40
            d.path("M%.1f %dQ%.1f %.1f %.1f %dQ%.1f %.1f %.1f %dZ" % (cx - 7, d.h - 10, cx - 18, d.h * 0.55, cx - 6, 18, cx + 18, d.h * 0.55, cx + 7, d.h - 10), s, sw=2)
        d.rect(0, d.h - 14, d.w, 12, s, r=4)
    d.rect(0, 0, d.w, 16, (GOLD, m, a)[f - 1], r=5)


def item_sails(d, look):
    f = form(look)
    m, s, a = pal(look)
    cols = (s, a, m) if f == 1 else ((m, s, m) if f == 2 else (a, "#f6f2ea", a))
    for k in range(3):
        x0 = k * d.w / 3
        if f == 2:
            d.path("M%.1f 20Q%.1f 60 %.1f %.1fL%.1f 30Z" % (x0 + 10, x0 + d.w / 6, x0 + d.w / 3 - 10, d.h * 0.8, x0 + d.w / 3 - 10), cols[k])
        else:
            d.path("M%.1f %.1fL%.1f 10L%.1f %.1fZ" % (x0 + 10, d.h * 0.7 - (k % 2) * 30, x0 + d.w / 6, x0 + d.w / 3 - 10, d.h * 0.5 + (k % 2) * 30), cols[k])
    for x in (6, d.w - 10):
        d.rect(x, 0, 6, d.h, "#8a8a94", r=3, sw=1)


def item_fire_pit(d, look):
    f = form(look)
    m, s, a = pal(look)
    d.floor_shadow()
    if f == 1:
        d.ellipse(d.w / 2, d.h - 40, d.w / 2 - 10, 30, "#8a8a94")
    elif f == 2:
        d.rect(10, d.h - 70, d.w - 20, 60, m, r=8)
        pattern(d, 16, d.h - 64, d.w - 32, 48, 1, GOLD, 0.6)
    else:
        d.path("M10 %dH%dL%d %dH40Z" % (d.h - 70, d.w - 10, d.w - 40, d.h - 10), "#c8743c")
    if look:
        d.path("M%.1f %dQ%.1f %d %.1f %dQ%.1f %d %.1f %dZ" % (d.w / 2 - 40, d.h - 60, d.w / 2 - 20, d.h - 130, d.w / 2, d.h - 150,
                                                            d.w / 2 + 20, d.h - 120, d.w / 2 + 40, d.h - 60), "#ff9a3a", sw=2)
        d.path("M%.1f %dQ%.1f %d %.1f %dZ" % (d.w / 2 - 18, d.h - 60, d.w / 2, d.h - 110, d.w / 2 + 18, d.h - 60), "#ffe08a", outline=False)


def item_helipad(d, look):
    f = form(look)
    m, s, a = pal(look)
    d.ellipse(d.w / 2, d.h / 2, d.w / 2 - 6, d.h / 2 - 6, "#6a6a78")
    d.ellipse(d.w / 2, d.h / 2, d.w / 2 - 30, d.h / 2 - 14, "#f6f2ea" if f != 2 else a, fill="none", sw=6)
    if f == 1:
        d.line("M%.1f %.1fv30M%.1f %.1fv30M%.1f %.1fh40" % (d.w / 2 - 20, d.h / 2 - 15, d.w / 2 + 20, d.h / 2 - 15, d.w / 2 - 20, d.h / 2), "#f6f2ea", 6)
    elif f == 2:
        for k in range(8):
            an = k * math.pi / 4
            d.ellipse(d.w / 2 + (d.w / 2 - 30) * math.cos(an), d.h / 2 + (d.h / 2 - 14) * math.sin(an), 5, 4, "#fff3b0", outline=False)
    else:
        d.ellipse(d.w / 2, d.h / 2, 40, 14, LEAF)
        for k in range(6):
            d.ellipse(d.w / 2 - 30 + k * 12, d.h / 2 - 4, 5, 5, ("#f4a8d8", "#ffffff", "#f6d36a")[k % 3], outline=False)


def item_fountain(d, look):
    f = form(look)
    m, s, a = pal(look)
    d.floor_shadow()
    stone = ("#f6f2ea", m, GOLD)[f - 1]
    d.ellipse(d.w / 2, d.h - 30, d.w / 2 - 10, 22, stone)
    d.ellipse(d.w / 2, d.h - 32, d.w / 2 - 26, 14, "#4ab4e0", sw=1.5)
    d.rect(d.w / 2 - 10, d.h * 0.35, 20, d.h * 0.5, stone, r=4)
    if f == 2:
        d.path("M%.1f %.1fQ%.1f %.1f %.1f %.1fZ" % (d.w / 2 - 50, d.h * 0.38, d.w / 2, d.h * 0.55, d.w / 2 + 50, d.h * 0.38), stone)
    else:
        d.ellipse(d.w / 2, d.h * 0.38, 50, 12, stone)
    if look:
        for k in range(5):
            d.line("M%.1f %.1fq%.1f -40 %.1f %.1f" % (d.w / 2, d.h * 0.34, (k - 2) * 20, (k - 2) * 44, d.h * 0.3), "#8ad4f0", 3, 0.8)


# ---------------------------------------------------------------- the majlis garden

def item_path(d, look):
    f = form(look)
    m, s, a = pal(look)
    stone = ("#e8dcc4", "#c8a878", "#f6f2ea")[f - 1]
    d.rect(0, 14, d.w, d.h - 28, stone, r=8)
    if f == 1:
        for k in range(int(d.w / 60)):
            d.line("M%d 16v%d" % (k * 60, d.h - 32), dark(stone, 0.2), 2, 0.7)
    elif f == 2:
        pattern(d, 4, 18, d.w - 8, d.h - 36, 1, dark(stone, 0.3), 0.4)
    else:
        d.rect(0, d.h / 2 - 8, d.w, 16, "#4ab4e0", r=6, sw=1.5)
    d.gloss(30, 20, d.w * 0.3, 6)


def item_majlis(d, look):
    f = form(look)
    m, s, a = pal(look)
    d.floor_shadow()
    if f == 1:
        d.path("M0 120Q%.1f 0 %d 120Z" % (d.w / 2, d.w), "#f2ead8")
        pattern(d, 60, 60, d.w - 120, 50, 3, a, 0.6)
    elif f == 2:
        d.path("M0 120L%.1f 20L%d 120Z" % (d.w / 2, d.w), m)
        pattern(d, 80, 70, d.w - 160, 40, 1, s, 0.6)
    else:
        d.rect(0, 70, d.w, 50, a, r=4)
    for x in (10, d.w - 24):
        d.rect(x, 110, 14, d.h - 120, GOLD, r=3, sw=1.5)
    d.rect(20, d.h * 0.62, d.w - 40, d.h * 0.3, m, r=8)
    for k in range(5):
        d.rect(34 + k * (d.w - 80) / 5, d.h * 0.5, (d.w - 80) / 5 - 10, 40, (a, s, a, s, a)[k], r=12, sw=1.5)
    pattern(d, 26, d.h * 0.66, d.w - 52, d.h * 0.2, look, s, 0.5)


def item_fanous(d, look):
    f = form(look)
    m, s, a = pal(look)
    for k in range(3):
        cx = (k + 0.5) * d.w / 3
        h = d.h * (0.7 - 0.12 * (k % 2))
        d.floor_shadow(cx=cx, rx=30, ry=6)
        col = (GOLD, m, "#c8743c")[f - 1]
        d.path("M%.1f %.1fL%.1f %.1fV%.1fL%.1f %dL%.1f %.1fV%.1fZ" % (cx, d.h - h, cx + 26, d.h - h + 30, d.h - 40, cx, d.h - 10, cx - 26, d.h - 40, d.h - h + 30), col)
        d.path("M%.1f %.1fv-20" % (cx, d.h - h), col, fill="none", sw=4)
        pattern(d, cx - 18, d.h - h + 34, 36, h - 80, look, "#fff3b0" if look else "#8a8a8a", 0.8)


def item_date_palms(d, look):
    f = form(look)
    d.floor_shadow()
    xs = (d.w * 0.2, d.w * 0.55, d.w * 0.85)
    for k, cx in enumerate(xs):
        palm(d, cx, d.h - 10 - (30 if f == 2 else 0), d.h * (0.8 - 0.15 * (k % 2)), look)
    if f == 2:  # each palm in a square gold planter
        for cx in xs:
            d.rect(cx - 34, d.h - 44, 68, 40, GOLD, r=4)
            pattern(d, cx - 28, d.h - 40, 56, 32, 1, "#ffffff", 0.5)
    elif f == 3:  # a bed of flowers and strings of lights between the crowns
        for k in range(6):
            d.ellipse(30 + k * (d.w - 60) / 5, d.h - 16, 16, 10, ("#f4a8d8", "#ffffff", "#f6d36a")[k % 3], sw=1.2)
        for (x0, x1) in ((xs[0], xs[1]), (xs[1], xs[2])):
            y0 = d.h * 0.32
            d.line("M%.1f %.1fQ%.1f %.1f %.1f %.1f" % (x0, y0, (x0 + x1) / 2, y0 + 60, x1, y0), "#6a5a3a", 2, 0.9)
            for t in range(1, 8):
                u = t / 8
                px = x0 + (x1 - x0) * u
                py = y0 + 120 * u * (1 - u)
                d.ellipse(px, py + 6, 6, 6, "#fff3b0", outline=False)


def item_rill(d, look):
    f = form(look)
    m, s, a = pal(look)
    stone = ("#e8dcc4", m, "#f6f2ea")[f - 1]
    d.rect(0, 10, d.w, d.h - 20, stone, r=6)
    if f == 1:  # a straight channel with gold edges
        d.rect(14, d.h / 2 - 14, d.w - 28, 28, "#4ab4e0", r=8, sw=1.5)
        d.line("M14 %.1fH%.1fM14 %.1fH%.1f" % (d.h / 2 - 15, d.w - 14, d.h / 2 + 15, d.w - 14), GOLD, 4, 1)
        for k in range(int(d.w / 80)):
            d.line("M%.1f %.1fq10 -6 20 0" % (30 + k * 80, d.h / 2), "#ffffff", 3, 0.7)
    elif f == 2:  # a zigzag channel in star-tiled stone
        pattern(d, 4, 12, d.w - 8, d.h - 24, 1, s, 0.6)
        z = "M14 %.1f" % (d.h / 2)
        for k in range(int((d.w - 28) / 40)):
            z += "l20 %d" % (-10 if k % 2 == 0 else 10) + "l20 %d" % (10 if k % 2 == 0 else -10)
        d.line(z, "#4ab4e0", 16, 1)
    else:  # a chain of round basins joined by a thin stream
        d.rect(14, d.h / 2 - 5, d.w - 28, 10, "#4ab4e0", r=5)
        for k in range(5):
            cx = 40 + k * (d.w - 80) / 4
            d.ellipse(cx, d.h / 2, 28, 16, a)
            d.ellipse(cx, d.h / 2, 20, 10, "#4ab4e0", sw=1.5)


def item_falcon(d, look):
    f = form(look)
    m, s, a = pal(look)
    d.floor_shadow(rx=40)
    d.rect(d.w / 2 - 6, d.h * 0.4, 12, d.h * 0.55, GOLD if f != 3 else "#6a4a3a", r=4)
    d.ellipse(d.w / 2, d.h - 14, 30, 8, GOLD)
    d.rect(d.w / 2 - 40, d.h * 0.4, 80, 12, m, r=5)
    bird = ("#8a6a4a", "#d8d0c0", "#5a4a3a")[f - 1]
    d.ellipse(d.w / 2, d.h * 0.26, 24, 34, bird)
    d.ellipse(d.w / 2, d.h * 0.1, 14, 14, bird)
    d.path("M%.1f %.1fl10 4l-10 4Z" % (d.w / 2 + 12, d.h * 0.1 - 2), "#f6d36a", sw=1.5)
    d.ellipse(d.w / 2 + 4, d.h * 0.09, 3, 3, "#1a1a22", outline=False)
    d.path("M%.1f %.1fq-20 20 -10 50" % (d.w / 2 - 16, d.h * 0.2), dark(bird, 0.2), fill="none", sw=6)
    if look:  # a hood of the look's colour
        d.path("M%.1f %.1fq14 -20 28 0Z" % (d.w / 2 - 14, d.h * 0.08), a, sw=1.5)


def leafy(d, cx, cy, rx, ry, green):
    """A clipped ball of hedge: the round shape with a few leaf tufts catching the light."""
    d.ellipse(cx, cy, rx, ry, green, sw=2)
    for k, (fx, fy) in enumerate(((-0.45, -0.35), (0.1, -0.55), (0.45, -0.2), (-0.1, 0.15))):
        d.ellipse(cx + fx * rx, cy + fy * ry, max(3, rx * 0.18), max(2, ry * 0.14), light(green, 0.35), outline=False, op=0.8)


def item_camels(d, look):
    # Hedge camels clipped on a stone plinth: look 1 two with one hump each, look 2 a single great two-humped one,
    # look 3 two kneeling with their saddle blankets of flowers.
    f = form(look)
    m, s, a = pal(look)
    green = ("#4a8a3a", "#3f7a3a", "#5a9a4a")[f - 1]
    w, h = d.w, d.h
    d.floor_shadow()
    d.rect(8, h - 22, w - 16, 16, s, r=5, sw=1.5)
    d.line("M14 %.1fH%.1f" % (h - 18, w - 14), light(s, 0.4), 3, 0.7)
    # each camel's body centre and half width, leaving room for the neck and head in front
    herd = [(w * 0.2, w * 0.14), (w * 0.6, w * 0.14)] if f != 2 else [(w * 0.36, w * 0.26)]
    for cx, bw in herd:
        kneel = f == 3
        body_y = h * (0.62 if kneel else 0.5)
        bh = h * 0.16
        if not kneel:
            for lx in (-0.6, -0.25, 0.25, 0.6):
                d.rect(cx + lx * bw - 5, body_y, 10, h - 22 - body_y, dark(green, 0.2), r=5, sw=1.5)
        else:
            for lx in (-0.55, 0.45):
                d.ellipse(cx + lx * bw, h - 28, bw * 0.3, 7, dark(green, 0.2), sw=1.5)
        leafy(d, cx, body_y, bw, bh, green)
        humps = (-0.35, 0.2) if f == 2 else (-0.05,)
        for hx in humps:
            leafy(d, cx + hx * bw, body_y - bh * 0.9, bw * 0.36, bh * 0.7, green)
        if kneel:
            d.path("M%.1f %.1fQ%.1f %.1f %.1f %.1fL%.1f %.1fQ%.1f %.1f %.1f %.1fZ" % (
                cx - bw * 0.5, body_y - bh * 0.4, cx, body_y - bh * 0.9, cx + bw * 0.5, body_y - bh * 0.4,
                cx + bw * 0.45, body_y + bh * 0.5, cx, body_y + bh * 0.8, cx - bw * 0.45, body_y + bh * 0.5), a, sw=1.5)
            for k in range(3):
                d.ellipse(cx - bw * 0.3 + k * bw * 0.3, body_y + bh * 0.3, 4, 4, m, sw=1)
        # the neck sweeps up and forward to the head
        nx, ny = cx + bw * 0.85, body_y - bh * 0.2
        hx_, hy_ = cx + bw * 1.35, body_y - bh * 2.3
        d.line("M%.1f %.1fQ%.1f %.1f %.1f %.1f" % (nx, ny, nx + bw * 0.55, body_y - bh * 0.4, hx_ - 4, hy_ + 8), dark(green, 0.35), 20)
        d.line("M%.1f %.1fQ%.1f %.1f %.1f %.1f" % (nx, ny, nx + bw * 0.55, body_y - bh * 0.4, hx_ - 4, hy_ + 8), green, 15)
        leafy(d, hx_, hy_, bw * 0.3, bh * 0.5, green)
        d.ellipse(hx_ + bw * 0.08, hy_ - bh * 0.1, 2.5, 2.5, "#1c2a1c", outline=False)
        # the tail
        d.line("M%.1f %.1fq-10 6 -8 20" % (cx - bw * 0.95, body_y - bh * 0.2), dark(green, 0.2), 5)
    d.gloss(w * 0.3, h - 20, w * 0.3, 4)


def item_pergola(d, look):
    f = form(look)
    m, s, a = pal(look)
    d.floor_shadow()
    beam = (GOLD, "#f6f2ea", "#6a4a3a")[f - 1]
    for x in (20, d.w - 40):
        d.rect(x, 40, 20, d.h - 50, beam, r=4)
    if f == 2:
        d.path("M0 50Q%.1f -20 %d 50" % (d.w / 2, d.w), beam, fill="none", sw=14)
    else:
        d.rect(0, 30, d.w, 20, beam, r=4)
        for k in range(8):
            d.rect(k * d.w / 8 + 6, 20, 14, 40, beam, r=3, sw=1.5)
    rnd = random.Random(34)
    leaves(d, 10, 10, d.w - 20, 60, LEAF, rnd, n=20)
    for k in range(6):
        d.ellipse(30 + k * (d.w - 60) / 5, 70 + (k % 2) * 14, 9, 12, ("#c8385a", "#f4a8d8", a)[(k + f) % 3], sw=1.2)


def item_observatory(d, look):
    f = form(look)
    m, s, a = pal(look)
    body = ("#f6f2ea", m, "#e8dcc4")[f - 1]
    d.rect(30, d.h * 0.45, d.w - 60, d.h * 0.55 - 10, body, r=4)
    pattern(d, 40, d.h * 0.55, d.w - 80, d.h * 0.3, look, GOLD, 0.5)
    if f == 1:
        d.path("M20 %.1fA%.1f %.1f 0 0 1 %d %.1fZ" % (d.h * 0.46, d.w / 2 - 20, d.h * 0.38, d.w - 20, d.h * 0.46), "#c8ccd4")
    elif f == 2:
        d.path("M20 %.1fL%.1f %.1fL%d %.1fZ" % (d.h * 0.46, d.w / 2, d.h * 0.05, d.w - 20, d.h * 0.46), GOLD)
    else:
        d.path("M20 %.1fQ%.1f %.1f %d %.1fZ" % (d.h * 0.46, d.w / 2, -d.h * 0.1, d.w - 20, d.h * 0.46), a)
    d.rect(d.w / 2 - 16, d.h * 0.12, 32, d.h * 0.3, "#2a2a30", r=4)
    d.path("M%.1f %.1fL%.1f %.1f" % (d.w / 2, d.h * 0.2, d.w * 0.8, d.h * 0.02), "#8a8a94", fill="none", sw=16)
    d.rect(d.w / 2 - 30, d.h * 0.7, 60, d.h * 0.3 - 10, "#3a2a20", r=20)
    if look:  # its own little cloud
        for dx, r in ((-30, 26), (0, 34), (32, 24)):
            d.add('<ellipse cx="%.1f" cy="30" rx="%d" ry="%d" fill="#ffffff" opacity="0.9"/>' % (d.w * 0.2 + dx, r, r * 0.7))


# id, key, name, x, y, width, height, order, drawing, extras ("pre": items bought first, "center": the chooser in the
# middle, "slot": the build slot's centre). The penthouse fills first, then the sky terrace, then the majlis garden.
ITEMS = [
    (1, "floor", "Marble floor", 1300, 1000, 1240, 100, 11, item_floor, {"center": True}),
    (2, "wall", "Glass wall", 1300, 440, 1240, 560, 10, item_wall, {"center": True}),
    (3, "sofa", "Sofa", 1560, 800, 460, 220, 40, item_sofa, {"pre": [1]}),
    (4, "coffee_table", "Coffee table", 1700, 930, 200, 90, 44, item_coffee_table, {"pre": [3]}),
    (5, "chandelier", "Chandelier", 1740, 450, 160, 200, 50, item_chandelier, {"pre": [2]}),
    (6, "rug", "Rug", 1540, 1010, 620, 70, 14, item_rug, {"pre": [1], "slot": (1969, 1048)}),
    (7, "armchairs", "Armchairs", 1330, 860, 270, 160, 46, item_armchairs, {"pre": [1]}),
    (8, "cabinet", "Display cabinet", 1320, 620, 200, 390, 30, item_cabinet, {"pre": [2]}),
    (9, "floor_lamp", "Floor lamp", 2120, 640, 100, 370, 36, item_floor_lamp, {"pre": [1]}),
    (10, "dallah", "Coffee pot", 1715, 880, 170, 70, 45, item_dallah, {"pre": [4]}),
    (11, "curtains", "Curtains", 1300, 440, 1240, 560, 15, item_curtains, {"pre": [2], "slot": (1360, 560)}),
    (12, "orchids", "Orchids", 2450, 860, 90, 150, 48, item_orchids, {"pre": [1]}),
    (13, "art", "Painting", 2060, 520, 200, 150, 22, item_art, {"pre": [2]}),
    (14, "piano", "Grand piano", 2230, 760, 300, 250, 38, item_piano, {"pre": [1]}),
    (15, "incense", "Incense burner", 2030, 930, 80, 90, 47, item_incense, {"pre": [1], "slot": (2102, 939)}),
    (16, "aquarium", "Aquarium", 1545, 560, 190, 230, 24, item_aquarium, {"pre": [2]}),
    (17, "deck", "Sky terrace", 2540, 1000, 1300, 110, 12, item_deck, {"center": True, "slot": (3000, 1040)}),
    (18, "pool", "Rooftop pool", 2600, 880, 680, 130, 6, item_pool, {"pre": [17], "center": True}),
    (19, "loungers", "Sun loungers", 2600, 910, 440, 170, 48, item_loungers, {"pre": [18]}),
    (20, "cabana", "Cabana", 3300, 600, 320, 420, 36, item_cabana, {"pre": [17]}),
    (21, "palms", "Potted palms", 3060, 640, 220, 380, 40, item_palms, {"pre": [17]}),
    (22, "railing", "Glass railing", 2540, 780, 1300, 120, 4, item_railing, {"pre": [17], "slot": (3000, 830)}),
    (23, "sails", "Shade sails", 2600, 420, 700, 220, 52, item_sails, {"pre": [17], "slot": (2950, 520)}),
    (24, "fire_pit", "Fire pit", 3650, 880, 180, 150, 46, item_fire_pit, {"pre": [17], "slot": (3740, 950)}),
    (25, "helipad", "Helipad", 3300, 1020, 500, 110, 13, item_helipad, {"pre": [17], "slot": (3550, 1075)}),
    (26, "fountain", "Fountain", 3640, 640, 180, 240, 44, item_fountain, {"pre": [17], "slot": (3730, 760)}),
    (27, "path", "Garden walk", 300, 1010, 960, 100, 12, item_path, {"center": True, "slot": (780, 1050)}),
    (28, "majlis", "Majlis", 700, 620, 480, 390, 30, item_majlis, {"pre": [27]}),
    (29, "fanous", "Lanterns", 80, 860, 260, 180, 44, item_fanous, {"pre": [27], "slot": (564, 998)}),
    (30, "date_palms", "Date palms", 0, 440, 520, 560, 3, item_date_palms, {"pre": [27], "slot": (472, 498)}),
    (31, "rill", "Water rill", 320, 1105, 480, 60, 13, item_rill, {"pre": [27], "slot": (560, 1135)}),
    (32, "falcon", "Falcon perch", 560, 720, 110, 300, 42, item_falcon, {"pre": [27]}),
    (33, "camels", "Camel topiary", 380, 860, 300, 160, 40, item_camels, {"pre": [27], "slot": (472, 890)}),
    (34, "pergola", "Pergola", 40, 600, 300, 280, 20, item_pergola, {"pre": [27], "slot": (588, 630)}),
    (35, "observatory", "Weather observatory", 900, 120, 360, 480, 2, item_observatory, {"pre": [27, 28], "slot": (1080, 400)}),
]


def draw_item(item, look):
    # some before looks stand askew, shoved aside by the wind up here
    return draw_look(item, look, "Dubai penthouse", Doc, lean=(5, 4, 1.5))


# ---------------------------------------------------------------- backdrop, icon, trophy

def backdrop_body(d, w, h):
    sky = d.grad("#000000", vertical=True, stops=[(0, "#5a9ee0"), (0.55, "#bfe0f2"), (1, "#fbe8c8")])
    d.add('<rect width="%d" height="%d" fill="%s"/>' % (w, h, sky))
    d.add('<circle cx="%d" cy="180" r="90" fill="#fff3c8" opacity="0.9"/>' % (w * 0.78))
    # the far desert and the city's towers, pale in the haze
    d.add('<path d="M0 760Q%d 700 %d 740T%d 730V900H0Z" fill="#f0d8b0"/>' % (w * 0.25, w * 0.5, w))
    for k in range(24):
        x = (k * 173) % w
        top = 420 + (k * 97) % 260
        tw = 60 + (k * 37) % 70
        d.add('<path d="M%d 900V%dL%d %dL%d %dV900Z" fill="#b8c8dc" opacity="0.85"/>' % (x, top + 40, x + tw / 2, top - (k % 3) * 40, x + tw, top + 40))
    d.add('<path d="M%d 900V200L%d 60L%d 200V900Z" fill="#a8bcd4"/>' % (w * 0.58, w * 0.59, w * 0.6))
    # clouds at the level of the penthouse: it has its own weather
    for cx, cy, s in ((w * 0.05, 700, 1.3), (w * 0.3, 760, 1.0), (w * 0.7, 720, 1.4), (w * 0.95, 770, 1.1), (w * 0.12, 120, 1), (w * 0.45, 90, 1.2)):
        for dx, dy, r in ((0, 0, 50), (60, -24, 64), (130, 0, 50), (66, 18, 54)):
            d.add('<ellipse cx="%.1f" cy="%.1f" rx="%.1f" ry="%.1f" fill="#ffffff" opacity="0.85"/>' % (cx + dx * s, cy + dy * s, r * s * 1.4, r * s * 0.75))
    # the penthouse's glass box and ceiling, bare
    d.add('<rect x="1280" y="420" width="1280" height="30" fill="#e8e4dc"/>')
    d.add('<rect x="1300" y="450" width="1240" height="550" fill="#cfe6f2" opacity="0.6"/>')
    for x in (1280, 2540):
        d.add('<rect x="%d" y="420" width="24" height="680" fill="#b8b4ac"/>' % x)
    d.add('<rect x="1300" y="1000" width="1240" height="100" fill="#c8c0b0"/>')
    # the tower's roof: the stone of the terraces and the glass facade dropping away below
    d.add('<rect x="0" y="1100" width="%d" height="%d" fill="#7a8aa0"/>' % (w, h - 1100))
    for k in range(int(w / 80)):
        d.add('<rect x="%d" y="1110" width="70" height="%d" fill="#9ab4cc" opacity="0.8"/>' % (k * 80 + 5, h - 1110))
    for j in range(4):
        d.add('<rect x="0" y="%d" width="%d" height="6" fill="#5a6a80"/>' % (1180 + j * 80, w))
    d.add('<rect x="0" y="1000" width="1300" height="110" fill="#d8ccb4"/>')
    d.add('<rect x="2540" y="1000" width="1300" height="110" fill="#d8ccb4"/>')
    d.add('<path d="M0 880Q600 860 1300 890V1010H0Z" fill="#9ac07a"/>')


def backdrop():
    d = Doc(W, H, "Dubai penthouse: the towers, the desert and the clouds, the bare glass box on the tower's top")
    backdrop_body(d, W, H)
    return d.svg()


def icon():
    d = Doc(256, 256, "Dubai penthouse: the badge on its tile")
    sky = d.grad("#000000", vertical=True, stops=[(0, "#4a8ed8"), (0.6, "#bfe0f2"), (1, "#fbe8c8")])
    d.add('<circle cx="128" cy="128" r="120" fill="%s" stroke="#2a3a5e" stroke-width="6"/>' % sky)
    d.add('<path d="M20 190Q128 176 236 190Q214 236 128 248Q42 236 20 190Z" fill="#f0d8b0"/>')
    d.add('<path d="M60 200V130H84V200Z M172 200V110H196V200Z" fill="#a8bcd4"/>')
    d.add('<path d="M108 200V70L128 24L148 70V200Z" fill="#d8eef8" stroke="#2a3a5e" stroke-width="4"/>')
    d.add('<path d="M128 24V200" stroke="#d4a23a" stroke-width="4"/>')
    for k, (cx, cy) in enumerate(((88, 96), (170, 82))):
        d.add('<ellipse cx="%d" cy="%d" rx="30" ry="14" fill="#ffffff" opacity="0.95"/>' % (cx, cy))
    d.add('<circle cx="190" cy="50" r="18" fill="#fff3c8"/>')
    return d.svg()


def trophy():
    d = Doc(256, 256, "Dubai penthouse: the trophy for finishing it")
    gold = d.grad("#000000", vertical=True, stops=[(0, "#fff3b0"), (0.45, "#ffc53d"), (1, "#c0740e")])
    d.add('<ellipse cx="128" cy="238" rx="80" ry="10" fill="%s" opacity="0.3"/>' % NIGHT)
    d.add('<rect x="70" y="200" width="116" height="34" rx="8" fill="#2a3a5e" stroke="#141c30" stroke-width="4"/>')
    # a golden tower with a cloud at its waist and a star on its tip
    d.add('<path d="M104 204V90L128 20L152 90V204Z" fill="%s" stroke="#8a5008" stroke-width="5"/>' % gold)
    d.add('<path d="M128 20V204" stroke="#fff3b0" stroke-width="4" opacity="0.8"/>')
    for dx, r in ((-34, 20), (0, 28), (34, 22)):
        d.add('<ellipse cx="%d" cy="140" rx="%d" ry="%d" fill="#ffffff" stroke="#b8c8dc" stroke-width="3"/>' % (128 + dx, r, r * 0.7))
    d.add('<path d="M128 4l5 10l11 1l-8 7l3 11l-11 -6l-11 6l3 -11l-8 -7l11 -1Z" fill="#fff3b0" stroke="#8a5008" stroke-width="2"/>')
    d.add('<rect x="110" y="96" width="8" height="30" rx="4" fill="#ffffff" opacity="0.4"/>')
    return d.svg()


# ---------------------------------------------------------------- intro pages

# a little seaplane coming in over the towers
PLANE = ('<g transform="translate(1240 200) rotate(-6)"><path d="M0 30L260 20Q300 24 300 34Q300 44 260 46L0 40Z" fill="#f6f2ea" stroke="#6a6a80" stroke-width="4"/>'
         '<path d="M120 30L60 -40H90L180 30Z M120 40L70 110H100L180 40Z M10 30L-10 0H10L40 30Z" fill="#d4a23a" stroke="#8a5008" stroke-width="4"/>'
         '<rect x="200" y="26" width="60" height="8" rx="4" fill="#7fd4e4"/></g>')

INTRO_PAGES = [
    ("18_dubai_towers", "Dubai, the arrival: a plane comes in over the towers, the penthouse high above the clouds", 1280,
     [(k, 0) for k in ("floor", "wall", "deck", "railing")], [], PLANE),
    ("19_dubai_penthouse", "Dubai, the penthouse: Tessa and Mark meet Mr Ibrahim and Gulnara in its empty glass rooms",
     1250, [(k, 0) for k in ("floor", "wall", "curtains", "cabinet", "sofa", "piano", "floor_lamp")],
     [("tessa", 700, 300, 0.76, False), ("mark", 940, 280, 0.78, True), ("ibrahim", 1160, 280, 0.78, True), ("gulnara", 1380, 300, 0.76, True)], ""),
    ("20_dubai_dream", "Dubai, the dream: the penthouse as it could be, the chandelier lit and the pool at the edge of the sky",
     1200, [(k, 1) for k in ("floor", "wall", "curtains", "sofa", "coffee_table", "chandelier", "rug", "armchairs", "cabinet", "floor_lamp",
                             "dallah", "orchids", "art", "piano", "incense", "aquarium", "deck", "railing", "pool", "loungers", "palms", "sails")],
     [("gulnara", 1180, 300, 0.76, True)], ""),
]


def main():
    write_place(PLACE, "Dubai", ITEMS, draw_item)
    write_svgs(PLACE, (("backdrop", backdrop()), ("icon", icon()), ("trophy", trophy())))

    # Mr Ibrahim, who built the tower, and Gulnara, his wife, who wants a home in it.
    person("manager", "ibrahim", "Mr Ibrahim, who built the tower: a grey moustache, glasses, a white suit", {
        "#9497b4": "#ffffff", "#2a2f6a": "#ecebe6", "#25254b": "#a8a49a", "#a4a6c0": "#ffffff", "#4a4e80": "#d8d4cc",
        "#3b3a5a": "#8a867c", "#231a34": "#6a665c", "#30263d": "#b8b4aa",
        "#948c8a": "#d8d8dc", "#2a1a14": "#8a8a90", "#251610": "#5a5a60"},
        replace=[(r'<path d="M400 500L372 484V520ZM400 500L428 484V520Z"[^>]*/>', '')])
    recolour_person("margo", "gulnara", "Gulnara, Mr Ibrahim's wife: dark hair, an emerald dress with gold",
                    [(0.9, 1.0, 0.15, "#1e7a6a", -0.12), (0.09, 0.16, 0.3, "#2a1a14", -0.3)],
                    keep=("#ff8a8a", "#e8607a", "#7a1a2e", "#91314c"))
    write_intro_pages(INTRO_PAGES, backdrop_body, ITEMS, draw_item)
    write_location_file("05_Dubai.json", location_file("dubai", 5, ITEMS, [page[0] for page in INTRO_PAGES]))


if __name__ == "__main__":
    main()
