#!/usr/bin/env python3
"""Draws Wayan's jungle villa on Bali: its backdrop, icon, trophy, intro pages, people and every item in its four
looks, and writes its items.json and location file.

Run from the repository root: python3 tools/art/bali/draw.py. It rewrites content/art/places/bali/, the Bali intro
pages in content/art/intro/ and the city's location file. Each item is a function of its box and a look: look 0 is
the shabby "before", looks 1 to 3 differ in form or pattern as well as colour.
"""
import math
import os
import random
import sys

sys.path.insert(0, os.path.join(os.path.dirname(os.path.abspath(__file__)), ".."))
from common.place import *  # noqa: E402,F401,F403

PLACE = os.path.join(ROOT, "content", "art", "places", "bali")


class Doc(Doc):
    # moss and monsoon: greened and greyed
    fade = staticmethod(fader(0.2, 0.2, 0.72, 0.1, 0.22))


# ---------------------------------------------------------------- the looks' colours and forms

# Per look: main, second, accent colours. Look 0 borrows look 1's form with its colours faded.
PALETTES = {
    1: ("#9a6a3e", "#f2e4c4", "#e8503a"),   # teak, rice paper, chilli red
    2: ("#2e8a78", "#f6d36a", "#d64f8a"),   # jade, marigold, frangipani pink
    3: ("#4a3a5e", "#e8ddd0", "#e89a3a"),   # volcanic stone, ash white, saffron
}

pal = palettes(PALETTES)
WOOD = "#8a5a34"
LEAF = "#3f8a4a"


def pattern(d, x, y, w, h, look, colour, op=0.55):
    """What tells the looks apart besides form: ikat diamonds, batik dots or carved waves."""
    f = form(look)
    c = light(d.c(colour), 0.5)
    if f == 1:
        step = max(18, min(w, h) / 2.5)
        for i in range(int(w / step) + 1):
            for j in range(int(h / step) + 1):
                cx, cy = x + step / 2 + i * step, y + step / 2 + j * step
                if cx < x + w - 4 and cy < y + h - 4:
                    d.add('<path d="M%.1f %.1fl%.1f %.1fl%.1f %.1fl%.1f %.1fZ" fill="%s" opacity="%s"/>' % (
                        cx, cy - step * 0.4, step * 0.3, step * 0.4, -step * 0.3, step * 0.4, -step * 0.3, -step * 0.4, c, op))
    elif f == 2:
        step = max(16, min(w, h) / 3)
        for j in range(int(h / step) + 1):
            for i in range(int(w / step) + 1):
                cx, cy = x + step / 2 + i * step + (j % 2) * step / 2, y + step / 2 + j * step
                if cx < x + w - 4 and cy < y + h - 4:
                    d.add('<circle cx="%.1f" cy="%.1f" r="%.1f" fill="none" stroke="%s" stroke-width="3" opacity="%s"/>' % (cx, cy, step / 4, c, op))
                    d.add('<circle cx="%.1f" cy="%.1f" r="%.1f" fill="%s" opacity="%s"/>' % (cx, cy, step / 10, c, op))
    else:
        for j in range(max(1, int(h / 20))):
            s = "M%.1f %.1f" % (x + 4, y + 12 + j * 20)
            for i in range(int((w - 8) / 20)):
                s += "q5 -8 10 0t10 0"
            d.line(s, c, 3, op)


def leaves(d, x, y, w, h, base, rnd, n=None):
    for _ in range(n or max(4, int(w * h / 500))):
        lx, ly = rnd.uniform(x, x + w), rnd.uniform(y, y + h)
        d.ellipse(lx, ly, rnd.uniform(10, 18), rnd.uniform(5, 9), light(base, rnd.uniform(-0.15, 0.25)), sw=1.5)


def canopy(d, x, y, w, h, rnd):
    """A crown of leaves: big soft masses, lit from the upper left, with leaves over their edges."""
    for k in range(7):
        cx, cy = x + w * (0.15 + 0.7 * rnd.random()), y + h * (0.3 + 0.45 * rnd.random())
        d.ellipse(cx, cy, w * rnd.uniform(0.2, 0.3), h * rnd.uniform(0.25, 0.35), light(LEAF, 0.05 * (k % 3)) if k % 2 else dark(LEAF, 0.08), sw=2)
    leaves(d, x, y, w, h, LEAF, rnd, n=12)


def frangipani(d, cx, cy, r, colour):
    for k in range(5):
        a = k * 2 * math.pi / 5
        d.ellipse(cx + r * 0.5 * math.cos(a), cy + r * 0.5 * math.sin(a), r * 0.55, r * 0.35, colour, sw=1.2)
    d.ellipse(cx, cy, r * 0.25, r * 0.25, "#f6d36a", sw=1)


def thatch(d, x, y, w, h, look):
    """A roof of grass thatch: a steep pyramid, a tiered roof or a wide curved one."""
    f = form(look)
    m, s, a = pal(look)
    base = "#c8a060" if f != 3 else "#6a5a4e"
    if f == 1:
        d.path("M%.1f %.1fL%.1f %.1fL%.1f %.1fZ" % (x, y + h, x + w / 2, y, x + w, y + h), base)
    elif f == 2:
        d.path("M%.1f %.1fL%.1f %.1fH%.1fL%.1f %.1fZ" % (x, y + h, x + w * 0.25, y + h * 0.5, x + w * 0.75, x + w, y + h), base)
        d.path("M%.1f %.1fL%.1f %.1fL%.1f %.1fZ" % (x + w * 0.2, y + h * 0.55, x + w / 2, y, x + w * 0.8, y + h * 0.55), base)
    else:
        d.path("M%.1f %.1fQ%.1f %.1f %.1f %.1fQ%.1f %.1f %.1f %.1fZ" % (x, y + h, x + w * 0.3, y + h * 0.3, x + w / 2, y, x + w * 0.7, y + h * 0.3, x + w, y + h), base)
    for i in range(1, 6):
        yy = y + h * i / 6
        half = w * 0.5 * i / 6
        d.line("M%.1f %.1fH%.1f" % (x + w / 2 - half, yy, x + w / 2 + half), dark(base, 0.3), 3, 0.6)
    d.rect(x - 6, y + h - 12, w + 12, 18, m, r=6)


# ---------------------------------------------------------------- the villa

def item_floor(d, look):
    f = form(look)
    m, s, a = pal(look)
    wood = ("#b07a48", "#c89a60", "#6a5a5a")[f - 1]
    d.rect(0, 0, d.w, d.h, wood, r=4)
    if f == 1:
        for i in range(1, 4):
            d.line("M0 %.1fH%d" % (d.h * i / 4, d.w), dark(wood, 0.35), 3, 0.7)
    elif f == 2:  # woven bamboo
        for i in range(int(d.w / 24)):
            d.line("M%d 0l12 %dl12 -%d" % (i * 24, d.h, d.h), dark(wood, 0.3), 2, 0.6)
    else:  # volcanic stone tiles
        for i in range(int(d.w / 80) + 1):
            for j in range(2):
                d.rect(i * 80 + (j % 2) * 40 + 3, j * d.h / 2 + 3, 74, d.h / 2 - 6, light(wood, 0.1 * ((i + j) % 3)), r=4, sw=1.5)
    d.gloss(40, 6, d.w * 0.4, 8)


def item_wall(d, look):
    f = form(look)
    m, s, a = pal(look)
    d.rect(0, 0, d.w, d.h, s, r=4)
    cols = 8
    for i in range(cols):
        x0 = i * d.w / cols
        if f == 1:  # carved teak screens
            d.rect(x0 + 6, 20, d.w / cols - 12, d.h - 40, m, r=6)
            pattern(d, x0 + 16, 34, d.w / cols - 32, d.h - 70, 1, s, 0.5)
        elif f == 2:  # bamboo slats
            for k in range(5):
                d.rect(x0 + 4 + k * (d.w / cols - 8) / 5, 10, (d.w / cols - 8) / 5 - 4, d.h - 20, "#d8b870", r=6, sw=1.5)
        else:  # stone panels with a carved frieze
            d.rect(x0 + 4, 10, d.w / cols - 8, d.h - 20, "#8a8294", r=3, sw=2)
    if f == 3:
        d.rect(0, 30, d.w, 50, m, r=3)
        pattern(d, 4, 36, d.w - 8, 38, 3, a, 0.8)
    for x in (0, d.w - 30):  # the posts
        d.rect(x, 0, 30, d.h, WOOD, r=4)


def item_roof(d, look):
    thatch(d, 10, 10, d.w - 20, d.h - 30, look)
    if look:
        m, s, a = pal(look)
        d.ellipse(d.w / 2, 14, 12, 12, a, sw=2)


def item_daybed(d, look):
    f = form(look)
    m, s, a = pal(look)
    d.floor_shadow()
    for x in (14, d.w - 30):
        d.rect(x, 20, 16, d.h - 30, WOOD, r=4)
    if f == 1:  # a canopy of white gauze
        d.path("M0 20H%dL%d 60H14Z" % (d.w, d.w - 14), s)
        d.path("M14 60Q40 %.1f 30 %.1f" % (d.h * 0.5, d.h * 0.7), "#ffffff", fill="none", sw=6)
    elif f == 2:  # a carved headboard
        d.path("M14 %.1fQ%.1f 20 %d %.1fZ" % (d.h * 0.6, d.w / 2, d.w - 14, d.h * 0.6), m)
        pattern(d, 60, d.h * 0.3, d.w - 120, d.h * 0.25, 2, a, 0.6)
    else:  # a thatched bale roof
        thatch(d, 0, 0, d.w, 70, 3)
    d.rect(6, d.h * 0.6, d.w - 12, d.h * 0.18, m, r=8)
    d.rect(20, d.h * 0.54, d.w - 40, 24, s, r=10)
    pattern(d, 24, d.h * 0.55, d.w - 48, 20, look, a, 0.7)
    for k in range(3):
        d.rect(40 + k * 60, d.h * 0.46, 50, 34, (a, m, s)[k], r=12, sw=2)


def item_low_table(d, look):
    f = form(look)
    m, s, a = pal(look)
    d.floor_shadow()
    if f == 1:
        d.rect(10, d.h * 0.3, d.w - 20, 22, m, r=6)
        for x in (20, d.w - 40):
            d.rect(x, d.h * 0.3 + 20, 20, d.h * 0.55, dark(m, 0.2), r=4)
    elif f == 2:
        d.ellipse(d.w / 2, d.h * 0.35, d.w / 2 - 10, 16, m)
        d.rect(d.w / 2 - 30, d.h * 0.35, 60, d.h * 0.55, dark(m, 0.2), r=10)
    else:
        d.rect(6, d.h * 0.3, d.w - 12, d.h * 0.6, m, r=4)
        pattern(d, 12, d.h * 0.4, d.w - 24, d.h * 0.44, 3, s, 0.6)
    d.ellipse(d.w * 0.35, d.h * 0.27, 20, 8, a, sw=1.5)
    d.ellipse(d.w * 0.65, d.h * 0.25, 12, 10, "#f6d36a", sw=1.5)


def item_cushions(d, look):
    f = form(look)
    m, s, a = pal(look)
    d.floor_shadow(rx=d.w * 0.48)
    cols = (m, a, s)
    for k in range(4):
        x = 10 + k * (d.w - 20) / 4
        w = (d.w - 20) / 4 - 8
        if f == 1:
            d.rect(x, d.h * 0.35, w, d.h * 0.55, cols[k % 3], r=14)
        elif f == 2:
            d.ellipse(x + w / 2, d.h * 0.62, w / 2, d.h * 0.3, cols[k % 3])
        else:
            d.path("M%.1f %.1fL%.1f %.1fL%.1f %.1fL%.1f %.1fZ" % (x, d.h * 0.62, x + w / 2, d.h * 0.3, x + w, d.h * 0.62, x + w / 2, d.h * 0.92), cols[k % 3])
        pattern(d, x + 6, d.h * 0.45, w - 12, d.h * 0.35, look, "#ffffff", 0.5)


def item_lanterns(d, look):
    f = form(look)
    m, s, a = pal(look)
    d.line("M0 10Q%.1f 40 %d 10" % (d.w / 2, d.w), "#5a4a3a", 3)
    for k in range(5):
        cx = (k + 0.5) * d.w / 5
        cy = 10 + 30 * (1 - ((cx - d.w / 2) / (d.w / 2)) ** 2)
        d.line("M%.1f %.1fv16" % (cx, cy), "#5a4a3a", 2)
        col = (a, s, m)[k % 3]
        if f == 1:
            d.ellipse(cx, cy + 40, 18, 24, col)
        elif f == 2:
            d.rect(cx - 14, cy + 16, 28, 44, col, r=4)
        else:
            d.path("M%.1f %.1fL%.1f %.1fL%.1f %.1fL%.1f %.1fZ" % (cx, cy + 14, cx + 18, cy + 40, cx, cy + 66, cx - 18, cy + 40), col)
        if look:
            d.add('<circle cx="%.1f" cy="%.1f" r="26" fill="#fff3b0" opacity="0.3"/>' % (cx, cy + 40))


def item_cabinet(d, look):
    f = form(look)
    m, s, a = pal(look)
    d.floor_shadow()
    if f == 1:
        d.rect(8, 30, d.w - 16, d.h - 40, m, r=6)
        d.path("M0 34L%.1f 4L%d 34Z" % (d.w / 2, d.w), dark(m, 0.1))
    elif f == 2:
        d.path("M8 %dV70Q%.1f 10 %d 70V%dZ" % (d.h - 10, d.w / 2, d.w - 8, d.h - 10), m)
    else:
        d.rect(8, 20, d.w - 16, d.h - 30, m, r=3)
    for k in range(2):
        d.rect(20 + k * (d.w - 40) / 2, 80, (d.w - 40) / 2 - 8, d.h - 140, light(m, 0.1), r=6, sw=2)
        pattern(d, 28 + k * (d.w - 40) / 2, 96, (d.w - 40) / 2 - 24, d.h - 170, look, s, 0.55)
    d.ellipse(d.w / 2 - 10, d.h / 2, 5, 5, "#d9a73a", sw=1)
    d.ellipse(d.w / 2 + 10, d.h / 2, 5, 5, "#d9a73a", sw=1)
    d.ellipse(d.w * 0.3, 26, 14, 10, a, sw=1.5)


def item_lamp(d, look):
    f = form(look)
    m, s, a = pal(look)
    d.line("M%.1f 0v40" % (d.w / 2), "#5a4a3a", 4)
    if f == 1:  # a woven rattan dome
        d.path("M10 120Q%.1f 0 %d 120Z" % (d.w / 2, d.w - 10), "#d8b870")
        for k in range(5):
            d.line("M%.1f 120Q%.1f 60 %.1f 44" % (20 + k * (d.w - 40) / 4, d.w / 2, d.w / 2), "#8a6a30", 2, 0.7)
    elif f == 2:  # a round paper lantern
        d.ellipse(d.w / 2, 90, d.w / 2 - 10, 50, s)
        pattern(d, 20, 60, d.w - 40, 60, 2, a, 0.6)
    else:  # a drum of carved wood
        d.rect(14, 44, d.w - 28, 80, m, r=8)
        pattern(d, 20, 54, d.w - 40, 60, 3, s, 0.7)
    if look:
        d.add('<ellipse cx="%.1f" cy="140" rx="%.1f" ry="20" fill="#fff3b0" opacity="0.35"/>' % (d.w / 2, d.w * 0.45))


def item_mat(d, look):
    f = form(look)
    m, s, a = pal(look)
    if f == 2:
        d.ellipse(d.w / 2, d.h / 2, d.w / 2 - 6, d.h / 2 - 6, a)
    else:
        d.rect(6, 6, d.w - 12, d.h - 12, m if f == 1 else a, r=6)
    pattern(d, 16, 10, d.w - 32, d.h - 20, look, s, 0.7)


def item_carving(d, look):
    f = form(look)
    m, s, a = pal(look)
    d.floor_shadow()
    stone = "#8a8294" if f != 2 else "#6a8a7a"
    d.rect(10, d.h - 60, d.w - 20, 50, stone, r=4)
    if f == 1:  # a carved stone face with a flower behind its ear
        d.ellipse(d.w / 2, d.h * 0.45, d.w * 0.36, d.h * 0.3, stone)
        for x in (d.w * 0.38, d.w * 0.62):
            d.ellipse(x, d.h * 0.4, 10, 8, dark(stone, 0.4), sw=1.5)
        d.path("M%.1f %.1fq%.1f 16 %.1f 0" % (d.w * 0.38, d.h * 0.55, d.w * 0.12, d.w * 0.24), dark(stone, 0.4), fill="none", sw=3)
        frangipani(d, d.w * 0.76, d.h * 0.3, 18, a)
    elif f == 2:  # a tall stack of river stones
        for k in range(5):
            d.ellipse(d.w / 2, d.h - 70 - k * 44, d.w * 0.36 - k * 6, 22, light(stone, 0.06 * k))
    else:  # a carved panel in a frame
        d.rect(20, 20, d.w - 40, d.h - 90, m, r=4)
        pattern(d, 30, 30, d.w - 60, d.h - 110, 1, s, 0.7)
    d.add('<rect x="%.1f" y="%.1f" width="%.1f" height="14" fill="%s"/>' % (14, d.h - 70, d.w - 28, d.c("#3a6a4a")))


def item_palm(d, look):
    f = form(look)
    m, s, a = pal(look)
    rnd = random.Random(12 + f)
    d.floor_shadow()
    pot = ("#b5664a", "#2e8a78", "#e8ddd0")[f - 1]
    d.path("M%.1f %dh%.1fl-10 50h%.1fZ" % (d.w * 0.2, d.h - 60, d.w * 0.6, -(d.w * 0.6 - 20)), pot)
    pattern(d, d.w * 0.25, d.h - 54, d.w * 0.5, 36, look, "#ffffff", 0.5)
    if f == 3:
        for k in range(3):
            d.rect(d.w / 2 - 30 + k * 24, 40, 12, d.h - 100, "#6aa04a", r=6, sw=1.5)
        leaves(d, d.w * 0.2, 20, d.w * 0.6, 60, LEAF, rnd, n=8)
    else:
        for k in range(7):
            an = math.radians(-170 + k * 27)
            ex, ey = d.w / 2 + (d.w * 0.45) * math.cos(an), (d.h - 60) + (d.h * 0.7) * math.sin(an)
            d.path("M%.1f %dQ%.1f %.1f %.1f %.1f" % (d.w / 2, d.h - 60, d.w / 2 + (ex - d.w / 2) * 0.4, ey - 30, ex, ey), LEAF if f == 1 else "#5aa05a", fill="none", sw=10)
            d.ellipse(ex, ey, 22 if f == 1 else 14, 10, LEAF, sw=1.5)


def item_batik(d, look):
    f = form(look)
    m, s, a = pal(look)
    d.rect(0, 0, d.w, 12, WOOD, r=4)
    if f == 1:
        d.rect(10, 10, d.w - 20, d.h - 30, m, r=2)
    elif f == 2:
        d.path("M10 10H%dV%dL%.1f %dL10 %dZ" % (d.w - 10, d.h - 40, d.w / 2, d.h - 6, d.h - 40), m)
    else:
        d.rect(10, 10, d.w - 20, d.h - 30, m, r=2)
        for k in range(8):
            d.line("M%.1f %dv20" % (14 + k * (d.w - 28) / 7, d.h - 22), a, 4)
    pattern(d, 18, 20, d.w - 36, d.h - 60, look, s, 0.8)
    d.ellipse(d.w / 2, d.h * 0.45, d.w * 0.2, d.w * 0.2, a, sw=2, op=0.85)


def item_chimes(d, look):
    f = form(look)
    m, s, a = pal(look)
    d.line("M%.1f 0v20" % (d.w / 2), "#5a4a3a", 3)
    d.rect(10, 20, d.w - 20, 12, WOOD, r=5)
    for k in range(6):
        x = 18 + k * (d.w - 36) / 5
        h = d.h * (0.4 + 0.08 * (k % 3))
        if f == 1:
            d.rect(x - 6, 34, 12, h, "#d8b870", r=6, sw=1.5)
        elif f == 2:
            d.line("M%.1f 32v%.1f" % (x, h * 0.6), "#5a4a3a", 2)
            d.ellipse(x, 32 + h * 0.7, 10, 10, (m, s, a)[k % 3], sw=1.5)
        else:
            d.rect(x - 4, 34, 8, h, "#c8ccd4", r=3, sw=1.5)


def item_fruit_bowl(d, look):
    f = form(look)
    m, s, a = pal(look)
    d.floor_shadow(ry=6)
    cols = ("#f6c83a", "#e8503a", "#7ab84a", "#d64f8a", "#f09a3a")
    for k in range(6):
        d.ellipse(d.w * 0.25 + (k % 3) * d.w * 0.25, d.h * 0.45 - (k // 3) * 16, 18, 16, cols[(k + f) % 5], sw=1.5)
    if f == 1:
        d.path("M10 %.1fQ%.1f %d %d %.1fZ" % (d.h * 0.5, d.w / 2, d.h + 20, d.w - 10, d.h * 0.5), m)
    elif f == 2:
        d.rect(10, d.h * 0.5, d.w - 20, d.h * 0.4, m, r=10)
    else:
        d.path("M10 %.1fH%dL%d %dH30Z" % (d.h * 0.5, d.w - 10, d.w - 30, d.h - 10), m)
    pattern(d, 20, d.h * 0.55, d.w - 40, d.h * 0.25, look, s, 0.6)
    # a lid that latches: the monkeys' lesson
    d.rect(d.w - 34, d.h * 0.46, 20, 12, "#d9a73a", r=3, sw=1.5)


# ---------------------------------------------------------------- the pool terrace

def item_deck(d, look):
    f = form(look)
    m, s, a = pal(look)
    wood = ("#b07a48", "#d8c8a8", "#6a5a5a")[f - 1]
    d.rect(0, 0, d.w, d.h - 20, wood, r=4)
    if f == 1:  # teak boards with their grain
        for i in range(int(d.w / 60) + 1):
            d.line("M%d 0v%d" % (i * 60, d.h - 22), dark(wood, 0.3), 2, 0.7)
            d.line("M%d 24q14 8 28 0t28 4" % (i * 60 + 2), dark(wood, 0.15), 2, 0.6)
    elif f == 2:  # pale sandstone flags in a running bond
        for j in range(3):
            y0 = j * (d.h - 22) / 3
            d.line("M0 %.1fH%d" % (y0, d.w), dark(wood, 0.25), 3, 0.7)
            for i in range(int(d.w / 120) + 1):
                x0 = i * 120 + (60 if j % 2 else 0)
                d.line("M%d %.1fv%.1f" % (x0, y0, (d.h - 22) / 3), dark(wood, 0.25), 3, 0.7)
    else:  # dark volcanic stone with a green mosaic border along its edge
        for i in range(int(d.w / 90) + 1):
            d.line("M%d 0v%d" % (i * 90, d.h - 22), light(wood, 0.2), 2, 0.7)
        pattern(d, 0, d.h - 56, d.w, 28, look, m, 0.8)
    d.rect(0, d.h - 26, d.w, 22, dark(wood, 0.2), r=3)


def item_pool(d, look):
    f = form(look)
    m, s, a = pal(look)
    water = ("#3fc3e0", "#2aa8a0", "#4a8ad0")[f - 1]
    rim = ("#e8ddd0", "#8a8294", "#c89a60")[f - 1]
    if f == 2:
        d.path("M20 10H%dQ%d %.1f %.1f %dH40Q0 %.1f 20 10Z" % (d.w - 80, d.w, d.h / 2, d.w - 80, d.h - 10, d.h / 2), rim)
        d.path("M40 26H%dQ%d %.1f %.1f %dH56Q20 %.1f 40 26Z" % (d.w - 90, d.w - 30, d.h / 2, d.w - 90, d.h - 26, d.h / 2), water)
    else:
        d.rect(0, 10, d.w, d.h - 20, rim, r=8 if f == 1 else 30)
        d.rect(18, 26, d.w - 36, d.h - 52, water, r=4 if f == 1 else 24)
    for k in range(8):
        d.line("M%.1f %.1fq14 -6 28 0" % (60 + k * (d.w - 140) / 7, 50 + (k % 3) * 30), "#ffffff", 3, 0.6)
    if look:
        frangipani(d, d.w * 0.3, d.h * 0.5, 14, "#ffffff")
        frangipani(d, d.w * 0.6, d.h * 0.4, 14, a)


def lounger(d, x, w, look):
    f = form(look)
    m, s, a = pal(look)
    seat = d.h * 0.65
    if f == 1:
        d.path("M%.1f %.1fL%.1f %.1fH%.1fL%.1f %.1fZ" % (x, seat, x + 30, d.h * 0.25, x + 60, x + 40, seat), m)
    elif f == 2:
        d.path("M%.1f %.1fQ%.1f %.1f %.1f %.1f" % (x, seat, x + 10, d.h * 0.2, x + 70, d.h * 0.3), m, fill="none", sw=10)
    else:
        d.rect(x, d.h * 0.3, 30, seat - d.h * 0.3, m, r=8)
    d.rect(x, seat, w, 18, m, r=6)
    d.rect(x + 30, seat - 14, w - 40, 16, s, r=6)
    pattern(d, x + 34, seat - 12, w - 48, 12, look, a, 0.7)
    for lx in (x + 10, x + w - 20):
        d.rect(lx, seat + 14, 10, d.h - seat - 24, dark(m, 0.2), r=3, sw=1.5)


def item_loungers(d, look):
    d.floor_shadow()
    lounger(d, 10, d.w / 2 - 30, look)
    lounger(d, d.w / 2 + 10, d.w / 2 - 30, look)


def item_parasol(d, look):
    f = form(look)
    m, s, a = pal(look)
    d.floor_shadow(rx=d.w * 0.3)
    d.rect(d.w / 2 - 6, 60, 12, d.h - 80, WOOD, r=4)
    d.ellipse(d.w / 2, d.h - 16, 40, 10, WOOD)
    if f == 1:  # a tiered temple parasol with a fringe
        for k in range(2):
            d.path("M%.1f %.1fQ%.1f %.1f %.1f %.1fZ" % (10 + k * 30, 120 - k * 50, d.w / 2, 20 - k * 50 + 50, d.w - 10 - k * 30, 120 - k * 50), a)
        for k in range(12):
            d.line("M%.1f 120v16" % (14 + k * (d.w - 28) / 11), "#f6d36a", 3)
    elif f == 2:
        d.path("M0 120Q%.1f -20 %d 120Z" % (d.w / 2, d.w), m)
        pattern(d, 40, 50, d.w - 80, 60, 2, s, 0.6)
    else:
        d.path("M0 110L%.1f 20L%d 110Z" % (d.w / 2, d.w), "#c8a060")
        for k in range(1, 4):
            d.line("M%.1f %.1fH%.1f" % (d.w / 2 - d.w * 0.16 * k, 20 + 30 * k, d.w / 2 + d.w * 0.16 * k), "#8a6a30", 3, 0.7)


def item_bar(d, look):
    f = form(look)
    m, s, a = pal(look)
    d.floor_shadow()
    for x in (20, d.w - 40):
        d.rect(x, 100, 20, d.h - 110, WOOD, r=4)
    thatch(d, 0, 0, d.w, 120, look)
    d.rect(10, d.h * 0.55, d.w - 20, d.h * 0.4, m, r=6)
    pattern(d, 20, d.h * 0.6, d.w - 40, d.h * 0.3, look, s, 0.6)
    d.rect(0, d.h * 0.52, d.w, 20, s if f != 3 else a, r=6)
    for k in range(4):
        d.rect(60 + k * (d.w - 120) / 3, d.h * 0.4, 20, 36, ("#f6c83a", "#e8503a", "#7ab84a", "#d64f8a")[k], r=6, sw=1.5)


def item_frangipani(d, look):
    f = form(look)
    m, s, a = pal(look)
    rnd = random.Random(21)
    d.floor_shadow(rx=d.w * 0.3)
    trunk = "#8a7a6a"
    d.path("M%.1f %dQ%.1f %.1f %.1f %.1f" % (d.w / 2, d.h - 10, d.w / 2 - 30, d.h * 0.5, d.w * 0.3, d.h * 0.3), trunk, fill="none", sw=18)
    d.path("M%.1f %.1fQ%.1f %.1f %.1f %.1f" % (d.w / 2 - 10, d.h * 0.55, d.w * 0.6, d.h * 0.4, d.w * 0.7, d.h * 0.25), trunk, fill="none", sw=14)
    for cx, cy in ((d.w * 0.3, d.h * 0.25), (d.w * 0.7, d.h * 0.2), (d.w * 0.5, d.h * 0.12)):
        canopy(d, cx - 80, cy - 50, 160, 100, rnd)
        for k in range(4):
            frangipani(d, cx - 40 + rnd.uniform(0, 80), cy - 20 + rnd.uniform(0, 40), 12, ("#ffffff", a, "#f6d36a")[f - 1])


def item_fence(d, look):
    f = form(look)
    m, s, a = pal(look)
    for k in range(int(d.w / 22)):
        h = d.h - 10 - (0 if f != 2 else (k % 3) * 14)
        d.rect(k * 22, d.h - h, 20, h, "#d8b870" if f != 3 else "#6a8a5a", r=10 if f == 1 else 3, sw=1.5)
    d.rect(0, d.h * 0.3, d.w, 10, WOOD, r=3, sw=1.5)
    d.rect(0, d.h * 0.7, d.w, 10, WOOD, r=3, sw=1.5)


def item_shower(d, look):
    f = form(look)
    m, s, a = pal(look)
    d.floor_shadow()
    d.rect(d.w / 2 - 8, 40, 16, d.h - 60, "#8a8294" if f == 3 else "#d8b870", r=6)
    if f == 1:
        d.path("M%.1f 40q30 -30 60 0" % (d.w / 2), "#c8ccd4", fill="none", sw=8)
        d.ellipse(d.w / 2 + 60, 48, 20, 8, "#c8ccd4")
    elif f == 2:  # a bamboo spout
        d.rect(d.w / 2, 40, 70, 14, "#d8b870", r=7)
    else:  # a carved stone fish
        d.ellipse(d.w / 2 + 40, 50, 34, 18, "#8a8294")
    for k in range(6):
        d.line("M%.1f 70v%.1f" % (d.w / 2 + 44 + (k - 3) * 6, d.h * 0.4), "#8ad4f0", 2, 0.7)
    d.ellipse(d.w / 2 + 40, d.h - 20, 50, 10, "#8a8294")
    leaves(d, 0, d.h * 0.4, 40, d.h * 0.5, LEAF, random.Random(23), n=8)


def item_torches(d, look):
    f = form(look)
    m, s, a = pal(look)
    for k in range(4):
        x = 20 + k * (d.w - 40) / 3
        d.rect(x - 5, 50, 10, d.h - 60, "#d8b870" if f != 3 else "#5a4a3a", r=4, sw=1.5)
        if f == 2:
            d.rect(x - 14, 30, 28, 30, m, r=6)
        else:
            d.path("M%.1f 60L%.1f 30H%.1fZ" % (x, x - 14, x + 14), m)
        if look:
            d.path("M%.1f 30q-10 -16 0 -30q10 14 0 30Z" % x, "#ff9a3a", sw=1.5)


def item_swing(d, look):
    f = form(look)
    m, s, a = pal(look)
    d.path("M0 20Q%.1f -10 %d 20" % (d.w / 2, d.w), WOOD, fill="none", sw=14)
    for x in (d.w * 0.35, d.w * 0.65):
        d.line("M%.1f 20V%.1f" % (x, d.h * 0.8), "#8a6a30", 4)
    if f == 1:
        d.rect(d.w * 0.3, d.h * 0.8, d.w * 0.4, 16, m, r=6)
    elif f == 2:
        d.path("M%.1f %.1fQ%.1f %.1f %.1f %.1f" % (d.w * 0.3, d.h * 0.75, d.w / 2, d.h * 0.95, d.w * 0.7, d.h * 0.75), a, sw=3)
    else:
        d.ellipse(d.w / 2, d.h * 0.82, d.w * 0.2, 22, "#d8b870")
    rnd = random.Random(25)
    leaves(d, 0, 0, d.w, 40, LEAF, rnd, n=14)
    for k in range(3):
        frangipani(d, 30 + k * (d.w - 60) / 2, 24, 10, a)


def item_fruit_stand(d, look):
    f = form(look)
    m, s, a = pal(look)
    d.floor_shadow()
    d.rect(10, d.h * 0.45, d.w - 20, d.h * 0.45, m, r=6)
    pattern(d, 16, d.h * 0.5, d.w - 32, d.h * 0.35, look, s, 0.6)
    if f == 1:
        thatch(d, 0, 0, d.w, 70, 1)
    elif f == 2:
        d.path("M0 70Q%.1f 0 %d 70Z" % (d.w / 2, d.w), a)
    else:
        d.rect(0, 40, d.w, 30, s, r=4)
    for x in (16, d.w - 30):
        d.rect(x, 60, 14, d.h * 0.4, WOOD, r=3, sw=1.5)
    for k in range(7):
        d.ellipse(24 + k * (d.w - 48) / 6, d.h * 0.42, 14, 12, ("#f6c83a", "#e8503a", "#7ab84a", "#d64f8a")[k % 4], sw=1.5)


# ---------------------------------------------------------------- the garden

def item_path(d, look):
    f = form(look)
    m, s, a = pal(look)
    stone = ("#8a8294", "#c8a878", "#6a7a6a")[f - 1]
    rnd = random.Random(27)
    x = 0
    while x < d.w - 20:
        fw = rnd.uniform(60, 110) if f != 2 else 70
        if f == 1:
            d.ellipse(x + fw / 2, d.h / 2, fw / 2 - 4, d.h / 2 - 14, stone)
        else:
            d.rect(x + 3, 14, fw - 6, d.h - 28, light(stone, rnd.uniform(0, 0.2)), r=6 if f == 2 else 14)
        x += fw
    leaves(d, 0, d.h - 30, d.w, 24, LEAF, rnd, n=16)


def item_lotus_pond(d, look):
    f = form(look)
    m, s, a = pal(look)
    rim = ("#8a8294", "#c89a60", "#6a8a7a")[f - 1]
    if f == 2:
        d.rect(4, 4, d.w - 8, d.h - 8, rim, r=10)
        d.rect(20, 16, d.w - 40, d.h - 32, "#3a8ab0", r=6)
    else:
        d.ellipse(d.w / 2, d.h / 2, d.w / 2 - 4, d.h / 2 - 4, rim)
        d.ellipse(d.w / 2, d.h / 2, d.w / 2 - 20, d.h / 2 - 16, "#3a8ab0")
    rnd = random.Random(28)
    for k in range(6):
        cx, cy = rnd.uniform(d.w * 0.2, d.w * 0.8), rnd.uniform(d.h * 0.35, d.h * 0.65)
        d.ellipse(cx, cy, 22, 10, "#4a9a4a", sw=1.5)
        if k % 2 == 0 and look:
            frangipani(d, cx, cy - 8, 11, ("#f4a8c8", "#ffffff", a)[f - 1])


def item_gate(d, look):
    f = form(look)
    m, s, a = pal(look)
    stone = ("#8a8294", "#b5664a", "#6a6a78")[f - 1]
    gap = d.w * 0.2
    for side in (0, 1):
        x0 = 0 if side == 0 else d.w / 2 + gap / 2
        w = d.w / 2 - gap / 2
        if f == 1:  # the split gate: two stepped halves
            pts = "M%.1f %dV%.1fH%.1fV%.1fH%.1fV%.1fH%.1fV%d" % (
                x0, d.h - 10, d.h * 0.6, x0 + (w * 0.15 if side == 0 else 0), d.h * 0.35, x0 + (w * 0.35 if side == 0 else w * 0.65), d.h * 0.08,
                x0 + w if side == 0 else x0 + w * 0.85, d.h - 10)
            d.path(pts + "Z", stone)
        elif f == 2:
            d.rect(x0, d.h * 0.2, w, d.h * 0.8 - 10, stone, r=4)
            d.path("M%.1f %.1fL%.1f %.1fL%.1f %.1fZ" % (x0 - 6, d.h * 0.22, x0 + w / 2, 10, x0 + w + 6, d.h * 0.22), dark(stone, 0.1))
        else:
            d.rect(x0, d.h * 0.12, w, d.h * 0.88 - 10, stone, r=3)
            for k in range(3):
                d.rect(x0 - 6, d.h * 0.12 + k * d.h * 0.25, w + 12, 14, dark(stone, 0.15), r=3, sw=1.5)
        pattern(d, x0 + 10, d.h * 0.55, w - 20, d.h * 0.3, look, s, 0.5)
    d.rect(0, d.h - 20, d.w, 16, dark(stone, 0.2), r=3)


def item_terrace(d, look):
    # Four paddies stepping down the slope, back to front: each a field whose edge follows the hill's contour, held by
    # an earth bund. Look 1 is flooded with young rice, look 2 lush and green behind stone bunds, look 3 ripe and gold.
    f = form(look)
    field = ("#9ad4e0", "#6ab04a", "#e0b84a")[f - 1]
    bund = ("#8a6a44", "#8a8294", "#a0703a")[f - 1]
    rice = ("#5aa03a", "#3f8a30", "#c08a2a")[f - 1]
    tiers = 4
    step = (d.h - 20) / tiers
    wave = (34, 46, 26)[f - 1]

    def contour(t, y, k):
        # the hill's contour at x fraction t: a long S that swings the other way on every other tier
        sign = 1 if k % 2 == 0 else -1
        return y + sign * wave * (0.5 - abs(t - 0.35)) * (1.2 - t)

    fronts = []
    for k in range(tiers):
        top = k * step + 14
        bottom = top + step + 6
        x0 = (tiers - 1 - k) * 26 + (6 if k % 2 else 0)
        x1 = d.w - (tiers - 1 - k) * 10
        n = 12
        xs = [x0 + (x1 - x0) * i / n for i in range(n + 1)]
        up = [(x, contour(i / n, top, k)) for i, x in enumerate(xs)]
        down = [(x, contour(i / n, bottom, k + 1)) for i, x in enumerate(xs)]
        smooth = lambda pts: "".join("L%.1f %.1f" % p for p in pts[1:])
        # the field's ends round off into the hillside
        d.path("M%.1f %.1f" % up[0] + smooth(up) + "Q%.1f %.1f %.1f %.1f" % (x1 + 14, (up[-1][1] + down[-1][1]) / 2, down[-1][0], down[-1][1])
               + smooth(down[::-1]) + "Q%.1f %.1f %.1f %.1fZ" % (x0 - 14, (up[0][1] + down[0][1]) / 2, up[0][0], up[0][1]), field, sw=2)
        fronts.append((down, x0, x1, up, top, bottom))
    for k, (down, x0, x1, up, top, bottom) in enumerate(fronts):
        # the bund: an earth (or stone) lip along the field's front edge
        lip = [(x, y - 5) for x, y in down]
        low = [(x, y + 9) for x, y in down]
        d.path("M%.1f %.1f" % lip[0] + smooth(lip) + "L%.1f %.1f" % low[-1] + smooth(low[::-1]) + "Z", bund, sw=2)
        if f == 2:
            for x, y in down[1:-1:1]:
                d.ellipse(x, y + 2, 11, 5, "#a8a0b0", sw=1.5)
        if f == 1:
            # the sky in the water
            mid = [(x, y + 18) for x, y in up[2:-3]]
            d.line("M%.1f %.1f" % mid[0] + smooth(mid), "#ffffff", 4, 0.5)
        # rows of rice along the contour
        for row in range(2):
            frac = 0.35 + row * 0.35
            for i in range(int((x1 - x0 - 30) / 24)):
                x = x0 + 18 + i * 24 + row * 12
                t = (x - x0) / max(1, x1 - x0)
                yy = contour(t, top, k) * (1 - frac) + contour(t, bottom, k + 1) * frac
                if f == 3:
                    d.line("M%.1f %.1fq4 -14 10 -16M%.1f %.1fq-2 -12 -8 -14" % (x, yy, x, yy), rice, 2.5, 0.95)
                else:
                    d.line("M%.1f %.1fl-5 -12M%.1f %.1fv-14M%.1f %.1fl5 -12" % (x, yy, x, yy, x, yy), rice, 2.5, 0.95)
    if f == 3:
        # sheaves drying on the lowest bund
        for cx in (d.w * 0.3, d.w * 0.6):
            d.path("M%.1f %.1fL%.1f %.1fL%.1f %.1fZ" % (cx - 16, d.h - 14, cx, d.h - 60, cx + 16, d.h - 14), "#e0b84a", sw=2)
            d.line("M%.1f %.1fH%.1f" % (cx - 9, d.h - 34, cx + 9), "#8a5a2a", 3)
    d.gloss(d.w * 0.2, 14, d.w * 0.3, 8)


def item_yoga_deck(d, look):
    f = form(look)
    m, s, a = pal(look)
    d.floor_shadow()
    for x in (20, d.w - 36):
        d.rect(x, 120, 16, d.h - 140, WOOD, r=4)
    if f == 1:
        thatch(d, 0, 0, d.w, 140, 1)
    elif f == 2:
        d.path("M0 140Q%.1f 0 %d 140Z" % (d.w / 2, d.w), "#c8a060")
    else:
        thatch(d, 0, 0, d.w, 140, 2)
    d.rect(0, d.h - 50, d.w, 40, "#b07a48", r=6)
    for k in range(3):
        d.rect(40 + k * (d.w - 80) / 3, d.h - 62, (d.w - 80) / 3 - 16, 14, (m, a, s)[k], r=6, sw=1.5)


def item_stepping_stones(d, look):
    f = form(look)
    stone = ("#8a8294", "#c8a878", "#6a7a6a")[f - 1]
    for k in range(7):
        x = 30 + k * (d.w - 60) / 6
        y = d.h / 2 + (k % 2) * 16 - 8
        if f == 3:
            d.rect(x - 26, y - 14, 52, 28, stone, r=4)
        else:
            d.ellipse(x, y, 28, 16, stone)
    if look:
        d.ellipse(d.w * 0.5, d.h * 0.2, 20, 8, "#f09a3a", sw=1.5)


def item_stone_lanterns(d, look):
    f = form(look)
    m, s, a = pal(look)
    stone = "#8a8294" if f != 2 else "#6a8a7a"
    for cx in (d.w * 0.25, d.w * 0.75):
        d.rect(cx - 24, d.h - 40, 48, 30, stone, r=4)
        d.rect(cx - 10, d.h * 0.45, 20, d.h * 0.4, stone, r=4)
        if f == 1:
            d.path("M%.1f %.1fL%.1f %.1fL%.1f %.1fZ" % (cx - 34, d.h * 0.3, cx, 10, cx + 34, d.h * 0.3), stone)
        elif f == 2:
            d.ellipse(cx, d.h * 0.28, 34, 22, stone)
        else:
            d.rect(cx - 30, d.h * 0.18, 60, 20, stone, r=4)
        d.rect(cx - 18, d.h * 0.3, 36, d.h * 0.16, "#fff3b0" if look else "#5a5a5a", r=4, sw=2)


def item_bridge(d, look):
    f = form(look)
    m, s, a = pal(look)
    deck = "#d8b870" if f != 3 else "#9a6a3e"
    if f == 2:
        d.path("M0 %.1fQ%.1f %.1f %d %.1f" % (d.h * 0.7, d.w / 2, d.h * 0.2, d.w, d.h * 0.7), deck, fill="none", sw=18)
        d.path("M0 %.1fQ%.1f %.1f %d %.1f" % (d.h * 0.4, d.w / 2, -d.h * 0.1, d.w, d.h * 0.4), WOOD, fill="none", sw=6)
    else:
        d.rect(0, d.h * 0.6, d.w, 20, deck, r=6)
        d.line("M0 %.1fQ%.1f %.1f %d %.1f" % (d.h * 0.25, d.w / 2, d.h * 0.45, d.w, d.h * 0.25), "#8a6a30", 4)
    for k in range(9):
        x = k * d.w / 8
        d.line("M%.1f %.1fV%.1f" % (x, d.h * 0.3, d.h * 0.62), WOOD, 4)
    if look:
        pattern(d, 10, d.h * 0.62, d.w - 20, 14, look, a, 0.7)


def item_treehouse(d, look):
    f = form(look)
    m, s, a = pal(look)
    rnd = random.Random(35)
    d.path("M%.1f %dQ%.1f %.1f %.1f %.1fH%.1fQ%.1f %.1f %.1f %dZ" % (
        d.w * 0.38, d.h - 10, d.w * 0.42, d.h * 0.6, d.w * 0.44, d.h * 0.3, d.w * 0.56, d.w * 0.58, d.h * 0.6, d.w * 0.62, d.h - 10), "#7a5a3a")
    canopy(d, 0, 0, d.w, d.h * 0.4, rnd)
    y0 = d.h * 0.38
    d.rect(d.w * 0.15, y0 + d.h * 0.22, d.w * 0.7, 18, WOOD, r=4)
    d.rect(d.w * 0.22, y0, d.w * 0.56, d.h * 0.22, m if f != 2 else "#d8b870", r=4)
    pattern(d, d.w * 0.26, y0 + 10, d.w * 0.48, d.h * 0.16, look, s, 0.5)
    thatch(d, d.w * 0.16, y0 - d.h * 0.14, d.w * 0.68, d.h * 0.16, look)
    d.rect(d.w * 0.44, y0 + d.h * 0.08, d.w * 0.12, d.h * 0.14, "#3a2a20", r=8)
    for k in range(7):  # the rope ladder
        d.line("M%.1f %.1fh40" % (d.w * 0.66, y0 + d.h * 0.26 + k * 30), "#8a6a30", 4)
    d.line("M%.1f %.1fv210M%.1f %.1fv210" % (d.w * 0.66, y0 + d.h * 0.24, d.w * 0.66 + 40, y0 + d.h * 0.24), "#8a6a30", 3)
    if look:  # a monkey at home at last
        d.ellipse(d.w * 0.3, y0 + d.h * 0.18, 16, 18, "#8a5a3a", sw=2)
        d.ellipse(d.w * 0.3, y0 + d.h * 0.14, 10, 9, "#e0b890", sw=1.5)


# id, key, name, x, y, width, height, order, drawing, extras ("pre": items bought first, "center": the chooser in the
# middle, "slot": the build slot's centre). The villa fills first, then the pool terrace, then the garden.
ITEMS = [
    (1, "floor", "Villa floor", 1300, 1000, 1240, 100, 11, item_floor, {"center": True}),
    (2, "wall", "Villa screens", 1340, 560, 1160, 440, 10, item_wall, {"center": True, "slot": (1773, 806)}),
    (3, "roof", "Thatched roof", 1240, 300, 1360, 280, 12, item_roof, {"slot": (1920, 470)}),
    (4, "daybed", "Daybed", 1380, 780, 420, 240, 40, item_daybed, {"pre": [1]}),
    (5, "low_table", "Low table", 1860, 900, 220, 120, 44, item_low_table, {"pre": [1]}),
    (6, "cushions", "Floor cushions", 1840, 960, 300, 70, 46, item_cushions, {"pre": [5], "slot": (2061, 998)}),
    (7, "lanterns", "Lanterns", 1400, 590, 1080, 120, 50, item_lanterns, {"pre": [3], "slot": (1700, 650)}),
    (8, "cabinet", "Carved cabinet", 2300, 700, 200, 310, 30, item_cabinet, {"pre": [2]}),
    (9, "lamp", "Ceiling lamp", 1960, 700, 140, 170, 52, item_lamp, {"pre": [3], "slot": (2072, 802)}),
    (10, "mat", "Woven mat", 1560, 1020, 560, 60, 14, item_mat, {"pre": [1]}),
    (11, "carving", "Stone carving", 2120, 780, 150, 230, 34, item_carving, {"pre": [1]}),
    (12, "palm", "Potted palm", 1260, 760, 140, 260, 48, item_palm, {"pre": [1]}),
    (13, "batik", "Batik hanging", 2100, 590, 160, 180, 22, item_batik, {"pre": [2]}),
    (14, "chimes", "Bamboo chimes", 1830, 590, 80, 150, 54, item_chimes, {"pre": [3]}),
    (15, "fruit_bowl", "Fruit bowl", 1910, 880, 110, 60, 47, item_fruit_bowl, {"pre": [5], "slot": (1921, 898)}),
    (16, "deck", "Pool terrace", 2540, 1000, 1300, 110, 12, item_deck, {"center": True, "slot": (3000, 1040)}),
    (17, "pool", "Infinity pool", 2600, 870, 700, 140, 6, item_pool, {"pre": [16], "center": True}),
    (18, "loungers", "Sun loungers", 2600, 910, 440, 170, 48, item_loungers, {"pre": [17]}),
    (19, "parasol", "Parasol", 3040, 640, 220, 380, 46, item_parasol, {"pre": [16]}),
    (20, "bar", "Pool bar", 3260, 620, 420, 400, 36, item_bar, {"pre": [16]}),
    (21, "frangipani", "Frangipani tree", 2560, 380, 320, 500, 8, item_frangipani, {"pre": [16], "slot": (2720, 600)}),
    (22, "fence", "Bamboo fence", 2880, 760, 440, 130, 4, item_fence, {"pre": [16], "slot": (2924, 773)}),
    (23, "shower", "Garden shower", 3700, 560, 140, 440, 38, item_shower, {"pre": [16], "slot": (3770, 800)}),
    (24, "torches", "Torches", 3000, 880, 240, 170, 50, item_torches, {"pre": [16]}),
    (25, "swing", "Jungle swing", 2880, 300, 240, 420, 9, item_swing, {"pre": [21], "slot": (3000, 560)}),
    (26, "fruit_stand", "Fruit stand", 1100, 880, 180, 140, 46, item_fruit_stand, {"pre": [1]}),
    (27, "path", "Garden path", 300, 1010, 960, 100, 12, item_path, {"center": True, "slot": (780, 1050)}),
    (28, "lotus_pond", "Lotus pond", 40, 960, 300, 130, 14, item_lotus_pond, {"pre": [27], "slot": (588, 990)}),
    (29, "gate", "Split gate", 520, 560, 380, 440, 30, item_gate, {"pre": [27]}),
    (30, "terrace", "Rice terraces", 0, 560, 500, 360, 3, item_terrace, {"pre": [27], "slot": (472, 738)}),
    (31, "yoga_deck", "Yoga pavilion", 880, 580, 360, 420, 24, item_yoga_deck, {"pre": [27]}),
    (32, "stepping_stones", "Stepping stones", 340, 1090, 320, 80, 13, item_stepping_stones, {"pre": [27], "slot": (500, 1120)}),
    (33, "stone_lanterns", "Stone lanterns", 880, 870, 180, 170, 42, item_stone_lanterns, {"pre": [27]}),
    (34, "bridge", "Bamboo bridge", 60, 880, 320, 110, 40, item_bridge, {"pre": [28], "slot": (472, 934)}),
    (35, "treehouse", "Monkeys' treehouse", 80, 150, 380, 560, 2, item_treehouse, {"pre": [27, 30], "slot": (268, 360)}),
]


def draw_item(item, look):
    # some before looks lean, pushed over by the monkeys
    return draw_look(item, look, "Bali villa", Doc, lean=(4, 3, -1.5))


# ---------------------------------------------------------------- backdrop, icon, trophy

def backdrop_body(d, w, h):
    sky = d.grad("#000000", vertical=True, stops=[(0, "#6ab4e8"), (0.6, "#cfeaf4"), (1, "#fbeed0")])
    d.add('<rect width="%d" height="%d" fill="%s"/>' % (w, h, sky))
    d.add('<circle cx="%d" cy="150" r="84" fill="#fff6c8" opacity="0.9"/>' % (w * 0.7))
    for cx, cy, s in ((w * 0.12, 100, 1.1), (w * 0.4, 70, 1.2), (w * 0.62, 140, 0.8), (w * 0.9, 90, 1.1)):
        for dx, dy, r in ((0, 0, 50), (60, -24, 64), (130, 0, 50), (66, 18, 54)):
            d.add('<ellipse cx="%.1f" cy="%.1f" rx="%.1f" ry="%.1f" fill="#ffffff" opacity="0.8"/>' % (cx + dx * s, cy + dy * s, r * s * 1.4, r * s * 0.75))
    # the far volcano and the jungle ridges, paling with distance
    d.add('<path d="M%d 640L%d 260Q%d 230 %d 262L%d 640Z" fill="#b4c8d8"/>' % (w * 0.3, w * 0.42, w * 0.44, w * 0.46, w * 0.6))
    for k, (top, col) in enumerate(((520, "#a8d0b0"), (620, "#86bc8c"), (720, "#6aa874"))):
        ridge = "M0 %d" % (top + 60)
        for i in range(17):
            ridge += "Q%.1f %.1f %.1f %.1f" % (w * (i + 0.5) / 16, top - 40 + 30 * math.sin(i * 1.3 + k), w * (i + 1) / 16, top + 20 * math.cos(i + k))
        d.add('<path d="%sL%d %dL0 %dZ" fill="%s"/>' % (ridge, w, h, h, col))
    # the valley's river far below the pool terrace
    d.add('<path d="M2540 820Q3000 780 3400 840T3840 820V900H2540Z" fill="#8ad4f0" opacity="0.6"/>')
    # palms on the ridges
    for px, ph in ((700, 300), (1180, 260), (2700, 280), (3500, 320), (3760, 260)):
        d.add('<path d="M%d 800Q%d %d %d %dL%d %dQ%d %d %d 800Z" fill="#6a8a5a"/>' % (px - 8, px, 800 - ph / 2, px + 24, 800 - ph, px + 34, 800 - ph, px + 16, 800 - ph / 2, px + 10))
        for k in range(6):
            a = math.radians(-200 + 40 * k)
            d.add('<path d="M%d %dQ%.1f %.1f %.1f %.1f" fill="none" stroke="#4f8a5a" stroke-width="18" stroke-linecap="round"/>' % (
                px + 29, 800 - ph, px + 29 + 60 * math.cos(a), 800 - ph + 40 * math.sin(a) - 24, px + 29 + 110 * math.cos(a), 800 - ph + 76 * math.sin(a) + 16))
    # the villa's stone plinth and bare posts
    d.add('<rect x="1260" y="1000" width="1320" height="110" fill="#8a8294"/>')
    d.add('<rect x="1280" y="1100" width="1280" height="24" fill="#6a6478"/>')
    for x in (1330, 2480):
        d.add('<rect x="%d" y="540" width="30" height="460" fill="#7a5a3a"/>' % x)
    # lawn before the garden and the villa, jungle floor under the terrace
    lawn = d.grad("#000000", vertical=True, stops=[(0, "#9ad07a"), (0.4, "#7ab864"), (1, "#5e9a50")])
    d.add('<path d="M0 920Q640 880 1260 930V%dH0Z" fill="%s"/>' % (h, lawn))
    d.add('<path d="M1260 1124H2580V%dH1260Z" fill="%s"/>' % (h, lawn))
    d.add('<path d="M2540 1100H3840V%dH2540Z" fill="#6a9a5a"/>' % h)
    for i in range(50):
        x, y = (i * 353) % w, 1140 + (i * 83) % 280
        d.add('<ellipse cx="%d" cy="%d" rx="24" ry="12" fill="#4f8a4a" opacity="0.55"/>' % (x, y))
        if i % 4 == 0:
            d.add('<circle cx="%d" cy="%d" r="7" fill="#ffffff" opacity="0.9"/><circle cx="%d" cy="%d" r="3" fill="#f6d36a"/>' % (x + 6, y - 6, x + 6, y - 6))


def backdrop():
    d = Doc(W, H, "Bali villa: the jungle valley, the volcano and the bare villa plinth, without the furnishings")
    backdrop_body(d, W, H)
    return d.svg()


def icon():
    d = Doc(256, 256, "Bali villa: the badge on its tile")
    sky = d.grad("#000000", vertical=True, stops=[(0, "#5aa8e0"), (0.6, "#cfeaf4"), (1, "#fbeed0")])
    d.add('<circle cx="128" cy="128" r="120" fill="%s" stroke="#2e6a5a" stroke-width="6"/>' % sky)
    d.add('<path d="M40 150L100 70Q110 60 120 70L180 150Z" fill="#b4c8d8"/>')
    d.add('<path d="M14 170Q128 130 242 170L236 200Q128 190 20 200Z" fill="#6aa874"/>')
    d.add('<path d="M20 196Q128 176 236 196Q214 236 128 248Q42 236 20 196Z" fill="#5e9a50"/>')
    # a thatched pavilion with a frangipani
    d.add('<path d="M70 150L128 86L186 150Z" fill="#c8a060" stroke="#6a4a20" stroke-width="4"/>')
    d.add('<rect x="84" y="150" width="88" height="50" fill="#9a6a3e" stroke="#4a2a10" stroke-width="4"/>')
    d.add('<rect x="114" y="166" width="28" height="34" fill="#3a2a20"/>')
    for k in range(5):
        d.add('<ellipse cx="%d" cy="196" rx="14" ry="8" transform="rotate(%d 186 196)" fill="#ffffff" stroke="#c8a070" stroke-width="2"/>' % (198, k * 72))
    d.add('<circle cx="186" cy="196" r="5" fill="#f6d36a"/>')
    d.add('<ellipse cx="84" cy="64" rx="30" ry="10" fill="#ffffff" opacity="0.35"/>')
    return d.svg()


def trophy():
    d = Doc(256, 256, "Bali villa: the trophy for finishing it")
    gold = d.grad("#000000", vertical=True, stops=[(0, "#fff3b0"), (0.45, "#ffc53d"), (1, "#c0740e")])
    d.add('<ellipse cx="128" cy="238" rx="80" ry="10" fill="%s" opacity="0.3"/>' % NIGHT)
    d.add('<rect x="70" y="200" width="116" height="34" rx="8" fill="#2e8a78" stroke="#14483e" stroke-width="4"/>')
    # a golden monkey hugging a coconut
    d.add('<ellipse cx="128" cy="150" rx="50" ry="52" fill="%s" stroke="#8a5008" stroke-width="5"/>' % gold)
    d.add('<circle cx="128" cy="82" r="36" fill="%s" stroke="#8a5008" stroke-width="5"/>' % gold)
    d.add('<circle cx="90" cy="76" r="14" fill="%s" stroke="#8a5008" stroke-width="4"/><circle cx="166" cy="76" r="14" fill="%s" stroke="#8a5008" stroke-width="4"/>' % (gold, gold))
    d.add('<ellipse cx="128" cy="92" rx="22" ry="16" fill="#fff3b0" opacity="0.8"/>')
    d.add('<circle cx="116" cy="78" r="5" fill="#5a3008"/><circle cx="140" cy="78" r="5" fill="#5a3008"/>')
    d.add('<path d="M118 98q10 8 20 0" fill="none" stroke="#5a3008" stroke-width="4" stroke-linecap="round"/>')
    d.add('<circle cx="128" cy="160" r="26" fill="#7a4a22" stroke="#4a2a10" stroke-width="4"/>')
    d.add('<path d="M86 150Q100 180 124 160M170 150Q156 180 132 160" fill="none" stroke="#8a5008" stroke-width="10" stroke-linecap="round"/>')
    d.add('<rect x="92" y="120" width="10" height="50" rx="5" fill="#ffffff" opacity="0.4"/>')
    return d.svg()


# ---------------------------------------------------------------- intro pages

# a little boat of the islands under its sail, coming in along the coast
BOAT = ('<g transform="translate(1180 420)"><path d="M0 60H320L290 100H30Z" fill="#e8503a" stroke="#7a2010" stroke-width="5"/>'
        '<path d="M20 80H300" stroke="#f6d36a" stroke-width="6"/><path d="M150 60V-120" stroke="#5a3a20" stroke-width="6"/>'
        '<path d="M156 -110Q250 -40 156 50Z" fill="#f6f2ea" stroke="#8a8070" stroke-width="4"/>'
        '<path d="M-30 70Q-60 60 -80 80M350 70Q380 60 400 80" fill="none" stroke="#5a3a20" stroke-width="5"/>'
        '<path d="M0 110q40 -12 80 0t80 0t80 0t80 0" fill="none" stroke="#ffffff" stroke-width="5" opacity="0.7"/></g>')

INTRO_PAGES = [
    ("15_bali_coast", "Bali, the arrival: a boat of the islands comes in under the volcano, the jungle green to the sea", 1280,
     [(k, 0) for k in ("floor", "wall", "roof", "deck", "frangipani")], [], BOAT),
    ("16_bali_villa", "Bali, the villa: Tessa and Mark meet Wayan before his family's villa, which the monkeys took over",
     1250, [(k, 0) for k in ("floor", "wall", "roof", "daybed", "cabinet", "palm", "lanterns", "cushions")],
     [("tessa", 780, 300, 0.76, False), ("mark", 1040, 280, 0.78, True), ("wayan", 1300, 280, 0.78, True)], ""),
    ("17_bali_dream", "Bali, the dream: the villa as it could be, the lanterns lit and the pool running into the jungle",
     1200, [(k, 1) for k in ("floor", "wall", "roof", "daybed", "low_table", "cushions", "lanterns", "cabinet", "lamp", "mat",
                             "carving", "palm", "batik", "chimes", "fruit_bowl", "deck", "pool", "loungers", "parasol", "frangipani",
                             "fence", "torches")],
     [("wayan", 1180, 280, 0.78, True)], ""),
]


def main():
    write_place(PLACE, "Bali", ITEMS, draw_item)
    write_svgs(PLACE, (("backdrop", backdrop()), ("icon", icon()), ("trophy", trophy())))

    # Wayan, whose family built the villa: black hair, a saffron checked shirt.
    person("mark", "wayan", "Wayan, whose family built the jungle villa on Bali: black hair, a saffron checked shirt", {
        "#f8e0ce": "#d9a87e", "#f2c29c": "#b9825a", "#ad896d": "#7f5536", "#f6d4ba": "#c99068", "#d2a786": "#94623f",
        "#cba281": "#8f5f3c", "#735548": "#5a3a24", "#b59e90": "#4a4050", "#6b3d20": "#1e1a24", "#512e18": "#100c14",
        "#3d2016": "#0a0810", "#eca0a4": "#f6c88a", "#d8404a": "#d8802e", "#9b3035": "#a8561a", "#692127": "#6a3410",
        "#822a2c": "#3a2a1a"})
    write_intro_pages(INTRO_PAGES, backdrop_body, ITEMS, draw_item)
    write_location_file("04_Bali.json", location_file("bali", 4, ITEMS, [page[0] for page in INTRO_PAGES]))


if __name__ == "__main__":
    main()
