#!/usr/bin/env python3
"""Draws the Breton crêperie by the harbour: its backdrop, icon, trophy, intro pages, people and every item in its
four looks, and writes its items.json and location file.

Run from the repository root: python3 tools/art/brittany/draw.py. It rewrites content/art/places/brittany/, the
Brittany intro pages in content/art/intro/ and content/Locations/MetaSprites/Configs/MainLocations/02_Brittany.json. Each item is a function of its box and a look: look 0 is the shabby
"before", looks 1 to 3 differ in form or pattern as well as colour.
"""
import math
import os
import random
import sys

sys.path.insert(0, os.path.join(os.path.dirname(os.path.abspath(__file__)), ".."))
from common.place import *  # noqa: E402,F401,F403

PLACE = os.path.join(ROOT, "content", "art", "places", "brittany")


class Doc(Doc):
    # weathered wood and salt-bleached paint
    fade = staticmethod(fader(0.08, 0, 0.75, 0.1, 0.22))


# ---------------------------------------------------------------- the looks' colours and forms

# Per look: main, second, accent colours. Look 0 borrows look 1's form with its colours faded.
PALETTES = {
    1: ("#3d6fb6", "#f3ecdc", "#d8483b"),   # Breton blue, cream, lobster red
    2: ("#2f8f7a", "#e7c36a", "#8a5cb0"),   # sea green, straw, heather
    3: ("#b8733a", "#23467e", "#f6f2ea"),   # oak, navy, sail white
}


pal = palettes(PALETTES)


def pattern(d, x, y, w, h, look, colour, op=0.55):
    """What tells the looks apart besides form: sailor stripes, gingham checks or waves."""
    f = form(look)
    c = light(d.c(colour), 0.55)
    if f == 1:
        step = max(12, h / 7)
        for i in range(int(h / step)):
            d.add('<rect x="%.1f" y="%.1f" width="%.1f" height="%.1f" fill="%s" opacity="%s"/>' % (x, y + i * step + step / 3, w, step / 3, c, op))
    elif f == 2:
        step = max(14, min(w, h) / 5)
        for i in range(int(w / step)):
            for j in range(int(h / step)):
                if (i + j) % 2 == 0:
                    d.add('<rect x="%.1f" y="%.1f" width="%.1f" height="%.1f" fill="%s" opacity="%s"/>' % (x + i * step, y + j * step, step, step, c, op))
    else:
        for j in range(max(1, int(h / 22))):
            yy = y + 12 + j * 22
            s = "M%.1f %.1f" % (x + 4, yy)
            for i in range(int((w - 8) / 24)):
                s += "q6 -7 12 0t12 0"
            d.line(s, c, 3, op)


def stones(d, x, y, w, h, base, rows, rnd, rounded=True):
    """Granite blocks laid in courses, each its own shade."""
    rh = h / rows
    for j in range(rows):
        xx = x - (j % 2) * rh * 0.6
        while xx < x + w:
            bw = rnd.uniform(rh * 1.1, rh * 2.0)
            x0, x1 = max(x, xx), min(x + w, xx + bw)
            if x1 - x0 > 8:
                d.rect(x0 + 2, y + j * rh + 2, x1 - x0 - 4, rh - 4, light(base, rnd.uniform(-0.05, 0.25)) if rnd.random() > 0.5 else base,
                       r=rh * 0.3 if rounded else 3, sw=2)
            xx += bw


# ---------------------------------------------------------------- the crêperie's room

def item_floor(d, look):
    f = form(look)
    m, s, a = pal(look)
    if f == 1:  # blue and cream tiles
        d.rect(0, 0, d.w, d.h, s, r=4)
        n = 24
        for i in range(n):
            for j in range(2):
                if (i + j) % 2 == 0:
                    d.add('<path d="M%.1f %.1fh%.1fl%.1f %.1fh%.1fZ" fill="%s" opacity="0.85"/>' % (
                        i * d.w / n + j * 6, j * d.h / 2, d.w / n, 4, d.h / 2, -d.w / n, d.c(m)))
    elif f == 2:  # slate flags
        d.rect(0, 0, d.w, d.h, "#5d6b78", r=4)
        stones(d, 0, 0, d.w, d.h, "#6f7f8c", 2, random.Random(2), rounded=False)
    else:  # oak boards
        d.rect(0, 0, d.w, d.h, m, r=4)
        for i in range(1, 4):
            d.line("M0 %.1fH%d" % (d.h * i / 4, d.w), dark(d.c(m), 0.35), 3, 0.7)
        for k in range(16):
            d.line("M%.1f %.1fv%.1f" % ((k * 173) % d.w, (k % 4) * d.h / 4, d.h / 4), dark(d.c(m), 0.35), 2, 0.6)
    d.gloss(40, 6, d.w * 0.4, 8)


def item_wall(d, look):
    f = form(look)
    m, s, a = pal(look)
    rnd = random.Random(7)
    if f == 1:  # whitewash with a blue wainscot
        d.rect(0, 0, d.w, d.h, s, r=4)
        d.rect(0, d.h * 0.62, d.w, d.h * 0.38, m, r=2)
        pattern(d, 0, d.h * 0.64, d.w, d.h * 0.34, 1, s, 0.35)
        d.rect(0, d.h * 0.6, d.w, 16, dark(m, 0.2), r=4)
    elif f == 2:  # bare granite
        d.rect(0, 0, d.w, d.h, "#a79e90", r=4)
        stones(d, 0, 0, d.w, d.h, "#bdb4a4", 9, rnd)
    else:  # oak panelling under a plaster frieze
        d.rect(0, 0, d.w, d.h, "#efe3cf", r=4)
        d.rect(0, d.h * 0.35, d.w, d.h * 0.65, m, r=2)
        for i in range(int(d.w / 120)):
            d.rect(14 + i * 120, d.h * 0.4, 92, d.h * 0.55, light(m, 0.12), r=8, sw=2)
        pattern(d, 0, 20, d.w, 40, 3, a if look else "#c0b090", 0.8)
    # the oak beams of the ceiling
    d.rect(0, 0, d.w, 34, "#6e4a2e", r=3)
    for i in range(5):
        d.rect(i * d.w / 4 - 18, 0, 36, 60, "#7a5234", r=4, sw=2)


def item_counter(d, look):
    f = form(look)
    m, s, a = pal(look)
    d.floor_shadow()
    body_h = d.h - 50
    if f == 1:  # panelled front
        d.rect(10, 36, d.w - 20, body_h - 20, m, r=8)
        for i in range(3):
            d.rect(28 + i * (d.w - 56) / 3, 60, (d.w - 56) / 3 - 16, body_h - 70, light(m, 0.15), r=6, sw=2)
    elif f == 2:  # rounded striped front
        d.path("M10 36H%dV%dQ%d %d %d %dH40Q10 %d 10 %dZ" % (d.w - 10, body_h, d.w - 10, body_h + 16, d.w - 40, body_h + 16, body_h + 16, body_h), m)
        pattern(d, 20, 50, d.w - 40, body_h - 50, 1, s, 0.5)
    else:  # stone front with arched niches
        d.rect(10, 36, d.w - 20, body_h - 20, "#b8ad9c", r=6)
        stones(d, 12, 40, d.w - 24, body_h - 28, "#c9bfae", 4, random.Random(3))
        for i in range(2):
            cx = d.w * (0.3 + 0.4 * i)
            d.path("M%.1f %dV%dA40 40 0 0 1 %.1f %dV%dZ" % (cx - 40, body_h, 110, cx + 40, 110, body_h), "#5a4a3c")
    d.rect(0, 20, d.w, 26, s if f != 3 else m, r=8)
    d.gloss(20, 24, d.w * 0.5, 8)


def item_griddle(d, look):
    f = form(look)
    m, s, a = pal(look)
    d.floor_shadow(ry=6)
    if f == 1:  # two round crêpe plates
        d.rect(4, d.h - 34, d.w - 8, 26, m, r=8)
        for cx in (d.w * 0.28, d.w * 0.72):
            d.ellipse(cx, d.h - 40, d.w * 0.21, 16, "#3a3a42")
            d.ellipse(cx, d.h - 42, d.w * 0.15, 10, "#e8b660", sw=2)
    elif f == 2:  # one great plate under a copper hood
        d.rect(d.w * 0.2, d.h - 34, d.w * 0.6, 26, m, r=8)
        d.ellipse(d.w / 2, d.h - 40, d.w * 0.34, 16, "#2f3038")
        d.ellipse(d.w / 2, d.h - 42, d.w * 0.26, 10, "#f0c070", sw=2)
        d.path("M%.1f 4H%.1fL%.1f 26H%.1fZ" % (d.w * 0.35, d.w * 0.65, d.w * 0.8, d.w * 0.2), "#c8743c")
    else:  # square cast iron and a stack of crêpes
        d.rect(10, d.h - 40, d.w * 0.6, 32, "#34343c", r=4)
        d.rect(20, d.h - 46, d.w * 0.6 - 20, 8, "#4a4a54", r=3, sw=2)
        for k in range(4):
            d.ellipse(d.w * 0.8, d.h - 16 - k * 7, 34, 7, "#eab866", sw=2)
        d.ellipse(d.w * 0.8, d.h - 48, 10, 5, a)
    d.gloss(d.w * 0.2, d.h - 30, d.w * 0.25, 5)


def chair(d, x, w, look, back):
    f = form(look)
    m, s, a = pal(look)
    top, seat = 20, d.h * 0.58
    if back == 1:  # ladder back
        d.rect(x, top, 12, d.h - top - 10, m, r=5)
        d.rect(x + w - 12, top, 12, seat - top + 10, m, r=5)
        for k in range(3):
            d.rect(x + 6, top + 16 + k * 28, w - 12, 12, light(m, 0.2), r=5, sw=2)
    elif back == 2:  # round upholstered back
        d.ellipse(x + w / 2, top + 50, w / 2, 52, a)
        pattern(d, x + w * 0.2, top + 16, w * 0.6, 70, 2, s, 0.55)
    else:  # spindles under a curved rail
        d.path("M%.1f %.1fQ%.1f %.1f %.1f %.1f" % (x, top + 20, x + w / 2, top - 8, x + w, top + 20), m, outline=True, fill="none", sw=12)
        for k in range(5):
            d.rect(x + 4 + k * (w - 14) / 4, top + 16, 6, seat - top - 10, m, r=3, sw=1.5)
    d.rect(x - 4, seat, w + 8, 16, m if back != 2 else s, r=6)
    for lx in (x, x + w - 12):
        d.rect(lx, seat + 10, 12, d.h - seat - 20, dark(m, 0.1), r=4, sw=2)


def item_chairs(d, look):
    d.floor_shadow(rx=d.w * 0.48)
    f = form(look)
    chair(d, 14, 110, look, f)
    chair(d, d.w - 124, 110, look, f)


def item_table(d, look):
    f = form(look)
    m, s, a = pal(look)
    d.floor_shadow()
    if f == 1:  # round pedestal with a striped cloth
        d.rect(d.w / 2 - 14, 40, 28, d.h - 60, dark(m, 0.2), r=6)
        d.ellipse(d.w / 2, d.h - 16, 60, 10, dark(m, 0.2))
        d.path("M10 30H%dL%d 80H0Z" % (d.w - 10, d.w), s)
        pattern(d, 8, 40, d.w - 16, 36, 1, m, 0.7)
    elif f == 2:  # four legs under gingham
        for lx in (24, d.w - 40):
            d.rect(lx, 50, 16, d.h - 60, "#8a5a34", r=5)
        d.path("M6 30H%dL%d 96H0Z" % (d.w - 6, d.w), s)
        pattern(d, 4, 36, d.w - 8, 56, 2, m, 0.75)
    else:  # trestle of bare oak
        d.path("M40 %dL%.1f 50H%.1fL80 %dZ" % (d.h - 10, d.w / 2 - 20, d.w / 2 + 20, d.h - 10), m)
        d.path("M%d %dL%.1f 50H%.1fL%d %dZ" % (d.w - 80, d.h - 10, d.w / 2 - 20, d.w / 2 + 20, d.w - 40, d.h - 10), m)
        d.rect(0, 28, d.w, 28, m, r=6)
    d.gloss(20, 32, d.w * 0.5, 6)
    d.ellipse(d.w * 0.35, 26, 26, 6, "#eab866", sw=2)
    d.rect(d.w * 0.62, 8, 18, 20, a, r=4, sw=2)


def item_dresser(d, look):
    f = form(look)
    m, s, a = pal(look)
    d.floor_shadow()
    top = 30
    if f == 1:
        d.path("M10 %dV60Q%.1f 0 %d 60V%dZ" % (d.h - 10, d.w / 2, d.w - 10, d.h - 10), m)
    elif f == 2:
        d.rect(10, 30, d.w - 20, d.h - 40, m, r=6)
        d.rect(0, 14, d.w, 26, dark(m, 0.15), r=4)
    else:
        d.path("M10 %dV70H40V40H%dV70H%dV%dZ" % (d.h - 10, d.w - 40, d.w - 10, d.h - 10), m)
    # plates on the rack and the cupboard below
    for j in range(3):
        y = 90 + j * 70
        d.rect(24, y + 40, d.w - 48, 8, dark(m, 0.25), r=3, sw=2)
        for i in range(3):
            cx = 44 + i * (d.w - 88) / 2
            d.ellipse(cx, y + 18, 24, 24, s, sw=2)
            d.ellipse(cx, y + 18, 14, 14, a if (i + j + f) % 2 else m, sw=1.5, op=0.8)
    d.rect(20, d.h * 0.62, d.w - 40, d.h * 0.36 - 10, light(m, 0.1), r=6)
    for i in range(2):
        d.rect(30 + i * (d.w - 60) / 2, d.h * 0.62 + 12, (d.w - 60) / 2 - 10, d.h * 0.3, light(m, 0.2), r=8, sw=2)
        d.ellipse(30 + (i + 1) * (d.w - 60) / 2 - 22, d.h * 0.77, 5, 5, "#e8c060", sw=1.5)
    d.gloss(24, 70, 14, d.h * 0.4)


def item_lamp(d, look):
    f = form(look)
    m, s, a = pal(look)
    d.line("M%.1f 0V%.1f" % (d.w / 2, d.h * 0.45), "#4a3a2a", 4)
    cx = d.w / 2
    if f == 1:  # enamel dome
        d.path("M%.1f %.1fQ%.1f %.1f %.1f %.1fZ" % (8, d.h * 0.8, cx, d.h * 0.3, d.w - 8, d.h * 0.8), m)
        d.ellipse(cx, d.h * 0.82, 24, 12, "#fff2b0", sw=2)
    elif f == 2:  # ship's lantern in a cage
        d.rect(cx - 34, d.h * 0.45, 68, d.h * 0.45, "#fff2b0", r=10)
        for k in range(4):
            d.line("M%.1f %.1fV%.1f" % (cx - 30 + k * 20, d.h * 0.45, d.h * 0.9), dark(m, 0.3), 5)
        d.rect(cx - 40, d.h * 0.42, 80, 14, m, r=5)
        d.rect(cx - 40, d.h * 0.88, 80, 14, m, r=5)
    else:  # three candles on a wheel
        d.rect(6, d.h * 0.7, d.w - 12, 14, m, r=7)
        for k in range(3):
            x = 16 + k * (d.w - 32) / 2
            d.rect(x - 5, d.h * 0.55, 10, d.h * 0.16, s, r=3, sw=1.5)
            d.ellipse(x, d.h * 0.52, 6, 10, "#ffcf5a", sw=1.5)
    d.gloss(cx - 30, d.h * 0.5, 20, 10)


def item_window(d, look):
    f = form(look)
    m, s, a = pal(look)
    sea = d.grad("#000000", vertical=True, stops=[(0, "#9fd6f0"), (0.6, "#5ab0d8"), (1, "#2f7fb0")])
    if f == 1:  # square panes with shutters
        d.rect(50, 10, d.w - 100, d.h - 30, "#6a5a4a", r=4, fill=sea)
        for k in (1, 2):
            d.line("M%.1f 10V%d" % (50 + (d.w - 100) * k / 3, d.h - 20), s, 8)
        d.line("M50 %.1fH%d" % (d.h / 2, d.w - 50), s, 8)
        for x in (0, d.w - 48):
            d.rect(x, 6, 48, d.h - 22, m, r=4)
            for k in range(6):
                d.line("M%d %.1fh36" % (x + 6, 24 + k * (d.h - 50) / 6), dark(m, 0.3), 3, 0.7)
    elif f == 2:  # round-headed window
        d.path("M40 %dV%.1fA%.1f %.1f 0 0 1 %d %.1fV%dZ" % (d.h - 20, d.w / 2, d.w / 2 - 40, d.w / 2 - 40, d.w - 40, d.w / 2, d.h - 20), "#6a5a4a", fill=sea)
        d.line("M%.1f 50V%d" % (d.w / 2, d.h - 20), s, 8)
        d.path("M30 20Q60 %.1f 40 %dH70Q90 %.1f 60 20Z" % (d.h / 2, d.h - 20, d.h / 2), a)
    else:  # porthole between lace curtains
        r = min(d.w, d.h) / 2 - 20
        d.add('<circle cx="%.1f" cy="%.1f" r="%.1f" fill="%s" stroke="%s" stroke-width="16"/>' % (d.w / 2, d.h / 2, r, sea, d.c("#c8903c")))
        for x, sgn in ((10, 1), (d.w - 10, -1)):
            d.path("M%.1f 0Q%.1f %.1f %.1f %dH%.1fZ" % (x, x + sgn * 70, d.h / 2, x + sgn * 10, d.h, x), s)
    d.rect(30, d.h - 24, d.w - 60, 18, s, r=6)
    d.add('<path d="M%.1f %.1fl20 -10l20 10" fill="none" stroke="#ffffff" stroke-width="3" opacity="0.7"/>' % (d.w * 0.5, d.h * 0.45))
    d.gloss(64, 24, 16, d.h * 0.3)


def item_rug(d, look):
    f = form(look)
    m, s, a = pal(look)
    if f == 1:
        d.rect(10, 8, d.w - 20, d.h - 16, m, r=8)
        pattern(d, 14, 12, d.w - 28, d.h - 24, 1, s, 0.8)
    elif f == 2:
        d.ellipse(d.w / 2, d.h / 2, d.w / 2 - 8, d.h / 2 - 6, a)
        for k in range(1, 4):
            d.add('<ellipse cx="%.1f" cy="%.1f" rx="%.1f" ry="%.1f" fill="none" stroke="%s" stroke-width="4" opacity="0.7"/>' % (
                d.w / 2, d.h / 2, (d.w / 2 - 8) * k / 4, (d.h / 2 - 6) * k / 4, light(d.c(s), 0.2)))
    else:
        d.rect(10, 8, d.w - 20, d.h - 16, s, r=4)
        pattern(d, 14, 10, d.w - 28, d.h - 20, 2, m, 0.9)
        for k in range(int(d.w / 20)):
            d.line("M%d %dv8M%d %dv8" % (14 + k * 20, 0, 14 + k * 20, d.h - 8), dark(d.c(s), 0.3), 2, 0.8)


def item_shelf(d, look):
    f = form(look)
    m, s, a = pal(look)
    if f == 2:
        s_path = "M0 %dH%d" % (d.h - 24, d.w)
        for k in range(8):
            s_path += ""
        d.path("M0 %dH%dV%dQ%.1f %d %.1f %dQ%.1f %d 0 %dZ" % (d.h - 30, d.w, d.h - 16, d.w * 0.75, d.h, d.w / 2, d.h - 16, d.w * 0.25, d.h, d.h - 16), m)
    else:
        d.rect(0, d.h - 30, d.w, 16, m, r=4)
        if f == 3:
            d.rect(20, d.h * 0.35, d.w - 40, 12, m, r=4)
    for lx in (20, d.w - 36):
        d.path("M%d %dh16l-16 24Z" % (lx, d.h - 14), dark(m, 0.2))
    # copper pans and a pot of cider
    for i in range(3):
        cx = 40 + i * (d.w - 80) / 2
        if f == 3 and i == 1:
            d.rect(cx - 20, d.h * 0.35 - 40, 40, 40, a, r=10)
        d.ellipse(cx, d.h - 48, 26, 18, "#c8743c" if i != 1 else s)
        d.rect(cx + 20, d.h - 52, 24, 6, "#4a3a2a", r=3, sw=1)
    d.gloss(10, d.h - 28, d.w * 0.4, 5)


def item_painting(d, look):
    f = form(look)
    m, s, a = pal(look)
    sky = d.grad("#000000", vertical=True, stops=[(0, "#cfe8f5"), (0.6, "#9ccbe4"), (1, "#3a78a8")])
    if f == 1:
        d.rect(4, 4, d.w - 8, d.h - 8, "#c8903c", r=4)
        d.rect(20, 20, d.w - 40, d.h - 40, "#3a78a8", fill=sky)
    elif f == 2:
        d.ellipse(d.w / 2, d.h / 2, d.w / 2 - 4, d.h / 2 - 4, m)
        d.ellipse(d.w / 2, d.h / 2, d.w / 2 - 20, d.h / 2 - 20, "#3a78a8", fill=sky)
    else:
        d.path("M4 %dV%.1fA%.1f %.1f 0 0 1 %d %.1fV%dZ" % (d.h - 4, d.w / 2, d.w / 2 - 4, d.w / 2 - 4, d.w - 4, d.w / 2, d.h - 4), "#4a4a54")
        d.path("M20 %dV%.1fA%.1f %.1f 0 0 1 %d %.1fV%dZ" % (d.h - 20, d.w / 2, d.w / 2 - 20, d.w / 2 - 20, d.w - 20, d.w / 2, d.h - 20), "#3a78a8", fill=sky)
    # the subject: a sailing boat, a lighthouse or a lone tree
    cx, cy = d.w / 2, d.h * 0.62
    if f == 1:
        d.path("M%.1f %.1fL%.1f %.1fL%.1f %.1fZ" % (cx - 6, cy - 50, cx - 6, cy, cx - 40, cy), s, sw=2)
        d.path("M%.1f %.1fH%.1fL%.1f %.1fH%.1fZ" % (cx - 40, cy + 4, cx + 30, cx + 20, cy + 16, cx - 30), a, sw=2)
    elif f == 2:
        d.rect(cx - 10, cy - 60, 20, 70, s, r=3, sw=2)
        pattern(d, cx - 10, cy - 60, 20, 70, 1, a, 0.9)
        d.path("M%.1f %.1fH%.1fL%.1f %.1fZ" % (cx - 14, cy - 60, cx + 14, cx, cy - 76), a, sw=2)
    else:
        d.rect(cx - 4, cy - 20, 8, 34, "#6a4a2a", r=3, sw=1.5)
        d.ellipse(cx, cy - 36, 30, 24, a if look else "#7a8a5a", sw=2)
    d.gloss(24, 24, 10, d.h * 0.3)


def hydrangea(d, cx, cy, r, colour, n=5):
    for k in range(n):
        a = k * 2 * math.pi / n
        d.ellipse(cx + r * 0.55 * math.cos(a), cy + r * 0.45 * math.sin(a), r * 0.55, r * 0.5, colour, sw=2)
    d.ellipse(cx, cy, r * 0.55, r * 0.5, light(colour, 0.2), sw=2)
    for k in range(6):
        a = k * 1.7
        d.ellipse(cx + r * 0.5 * math.cos(a), cy + r * 0.4 * math.sin(a), 4, 4, "#ffffff", outline=False, op=0.6)


def item_plant(d, look):
    f = form(look)
    m, s, a = pal(look)
    d.floor_shadow()
    pot_top = d.h * 0.55
    flower = {1: "#6d8fe0", 2: "#d07ac0", 3: "#f6f2ea"}[f]
    for k in range(5):
        d.ellipse(d.w * (0.2 + 0.15 * k), pot_top - 6, 16, 10, "#4f8a4a", sw=2)
    hydrangea(d, d.w * 0.35, pot_top - 30, 30, flower)
    hydrangea(d, d.w * 0.65, pot_top - 40, 28, flower)
    if f == 1:
        d.path("M14 %.1fH%dL%d %dH28Z" % (pot_top, d.w - 14, d.w - 28, d.h - 10), m)
        pattern(d, 24, pot_top + 10, d.w - 48, d.h - pot_top - 30, 1, s, 0.7)
    elif f == 2:
        d.rect(10, pot_top, d.w - 20, d.h - pot_top - 10, "#9a6a3a", r=4)
        for k in range(3):
            d.line("M12 %.1fH%d" % (pot_top + 12 + k * 16, d.w - 12), "#6a4422", 3, 0.8)
    else:
        d.path("M20 %.1fH%dQ%d %.1f %.1f %dH%.1fQ14 %.1f 20 %.1fZ" % (pot_top, d.w - 20, d.w - 6, pot_top + 30, d.w * 0.7, d.h - 10, d.w * 0.3, pot_top + 30, pot_top), "#d8d0c0")
    d.gloss(20, pot_top + 6, 10, 20)


# ---------------------------------------------------------------- the terrace and the harbour

def item_sign(d, look):
    f = form(look)
    m, s, a = pal(look)
    d.rect(0, 10, d.w * 0.8, 12, "#3a3030", r=5)
    for x in (30, d.w * 0.8 - 40):
        d.line("M%.1f 22V60" % x, "#3a3030", 3)
    if f == 1:
        d.rect(10, 60, d.w * 0.8, d.h - 80, m, r=10)
    elif f == 2:
        d.ellipse(d.w * 0.42, d.h * 0.6, d.w * 0.4, d.h * 0.34, s)
    else:
        d.path("M10 60H%.1fV%.1fQ%.1f %d %.1f %dQ10 %.1f 10 %.1fZ" % (d.w * 0.8, d.h * 0.6, d.w * 0.8, d.h - 20, d.w * 0.42, d.h - 10, d.h - 20, d.h * 0.6), a)
    # a crêpe folded in four, the house's mark
    cx, cy = d.w * 0.42, d.h * 0.6
    d.path("M%.1f %.1fL%.1f %.1fA50 50 0 0 1 %.1f %.1fZ" % (cx - 20, cy + 30, cx + 40, cy + 30, cx - 20, cy - 30), "#eab866", sw=2.5)
    d.ellipse(cx + 4, cy + 10, 6, 5, "#8a4a2a", outline=False, op=0.6)
    d.gloss(24, 70, 30, 8)


def item_deck(d, look):
    f = form(look)
    m, s, a = pal(look)
    if f == 1:
        d.rect(0, 10, d.w, d.h - 20, "#c0895a", r=6)
        for i in range(1, 5):
            d.line("M0 %.1fH%d" % (10 + (d.h - 20) * i / 5, d.w), "#8a5a34", 3, 0.7)
    elif f == 2:
        d.rect(0, 10, d.w, d.h - 20, "#d4b07a", r=6)
        pattern(d, 0, 10, d.w, d.h - 20, 2, "#b0503a", 0.8)
    else:
        d.rect(0, 10, d.w, d.h - 20, "#9a9488", r=6)
        stones(d, 0, 10, d.w, d.h - 20, "#b4ad9f", 3, random.Random(5))
    d.rect(0, d.h - 24, d.w, 16, dark("#9a7050", 0.1), r=4)
    d.gloss(40, 16, d.w * 0.3, 8)


def bistro(d, cx, look):
    f = form(look)
    m, s, a = pal(look)
    base = d.h - 12
    d.floor_shadow(cx=cx, rx=90)
    # a chair each side
    for sx in (-1, 1):
        x = cx + sx * 70
        d.rect(x - 16, base - 110, 32, 10, m, r=4, sw=2)
        d.line("M%.1f %.1fV%.1fM%.1f %.1fV%.1f" % (x - 12, base - 100, base, x + 12, base - 100, base), dark(m, 0.3), 5)
        d.line("M%.1f %.1fV%.1f" % (x + sx * 14, base - 110, base - 170), dark(m, 0.3), 6)
        if f == 2:
            d.rect(x + sx * 14 - 14, base - 180, 28, 40, a, r=10, sw=2)
    if f == 1:
        d.ellipse(cx, base - 96, 52, 12, s)
    elif f == 2:
        d.rect(cx - 48, base - 104, 96, 14, s, r=4)
    else:
        d.path("M%.1f %.1fH%.1fL%.1f %.1fH%.1fZ" % (cx - 56, base - 104, cx + 56, cx + 44, base - 92, cx - 44), m)
    d.line("M%.1f %.1fV%.1fM%.1f %.1fH%.1f" % (cx, base - 90, base, cx - 26, base, cx + 26), "#3a3a42", 7)
    d.ellipse(cx - 10, base - 110, 12, 6, "#c8743c", sw=1.5)
    d.rect(cx + 10, base - 126, 12, 22, a if f != 2 else m, r=3, sw=1.5)


def item_bistro_tables(d, look):
    bistro(d, d.w * 0.27, look)
    bistro(d, d.w * 0.73, look)


def item_parasol(d, look):
    f = form(look)
    m, s, a = pal(look)
    cx = d.w / 2
    d.floor_shadow(rx=60)
    d.line("M%.1f 60V%d" % (cx, d.h - 12), "#6a5a4a", 10)
    d.rect(cx - 34, d.h - 24, 68, 16, "#6a6a74", r=5)
    if f == 1:  # round dome in sailor stripes
        d.path("M10 150Q%.1f -20 %d 150Z" % (cx, d.w - 10), s)
        for k in range(3):
            x = 30 + k * (d.w - 60) / 3
            d.path("M%.1f 150Q%.1f 40 %.1f 30Q%.1f 60 %.1f 150Z" % (x, x + 20, cx, x + 40, x + (d.w - 60) / 6), m, sw=2)
    elif f == 2:  # square market parasol
        d.path("M0 140L%.1f 20L%d 140Z" % (cx, d.w), m)
        pattern(d, 40, 100, d.w - 80, 34, 2, s, 0.6)
    else:  # scalloped canopy
        path = "M10 130Q%.1f 0 %d 130" % (cx, d.w - 10)
        for k in range(6):
            x0 = d.w - 10 - k * (d.w - 20) / 6
            path += "Q%.1f 160 %.1f 130" % (x0 - (d.w - 20) / 12, x0 - (d.w - 20) / 6)
        d.path(path + "Z", a)
        pattern(d, 40, 80, d.w - 80, 40, 3, s, 0.6)
    d.gloss(40, 80, 60, 10)


def item_planters(d, look):
    f = form(look)
    m, s, a = pal(look)
    d.floor_shadow()
    flower = {1: a, 2: "#8a5cb0", 3: "#f6d04a"}[f]
    for k in range(7):
        x = 20 + k * (d.w - 40) / 6
        d.ellipse(x, 40, 16, 14, "#4f8a4a", sw=2)
        d.ellipse(x + 6, 28, 10, 10, flower, sw=2)
    if f == 1:
        d.rect(6, 44, d.w - 12, d.h - 54, m, r=6)
        pattern(d, 12, 50, d.w - 24, d.h - 66, 1, s, 0.7)
    elif f == 2:
        d.path("M6 44H%dL%d %dH20Z" % (d.w - 6, d.w - 20, d.h - 10), "#a8a090")
    else:
        for k in range(2):
            x = 10 + k * d.w / 2
            d.rect(x, 44, d.w / 2 - 20, d.h - 54, "#9a6a3a", r=20)
            for j in range(2):
                d.line("M%.1f %.1fH%.1f" % (x, 60 + j * 24, x + d.w / 2 - 20), "#4a4a54", 4)


def item_railing(d, look):
    f = form(look)
    m, s, a = pal(look)
    n = 8
    for k in range(n + 1):
        x = 6 + k * (d.w - 24) / n
        d.rect(x, 10, 14, d.h - 16, m if f != 2 else "#3a3a48", r=4)
    if f == 1:
        for y in (24, 56):
            d.rect(0, y, d.w, 12, m, r=5)
    elif f == 2:
        d.rect(0, 14, d.w, 10, "#3a3a48", r=4)
        for k in range(n):
            x = 20 + k * (d.w - 24) / n
            d.line("M%.1f 40q20 -20 40 0t40 0" % x, "#3a3a48", 5)
    else:
        for k in range(n):
            x = 14 + k * (d.w - 24) / n
            d.line("M%.1f 24Q%.1f 60 %.1f 24" % (x, x + (d.w - 24) / n / 2, x + (d.w - 24) / n), "#c8a060", 7)
    d.gloss(10, 12, d.w * 0.3, 5)


def item_lights(d, look):
    f = form(look)
    m, s, a = pal(look)
    span = "M0 20Q%.1f %d %d 20" % (d.w / 2, d.h - 20, d.w)
    d.line(span, "#3a3030", 3)
    n = 12
    for k in range(1, n):
        t = k / n
        x = d.w * t
        y = (1 - t) ** 2 * 20 + 2 * (1 - t) * t * (d.h - 20) + t * t * 20
        if f == 1:
            d.ellipse(x, y + 12, 9, 12, "#ffe28a", sw=2)
        elif f == 2:
            d.path("M%.1f %.1fh28l-14 30Z" % (x - 14, y), (m, a, s)[k % 3], sw=2)
        else:
            d.ellipse(x, y + 18, 16, 18, (a, "#f6d04a")[k % 2], sw=2)
            d.line("M%.1f %.1fv36" % (x, y), dark(a, 0.3), 2, 0.6)


def item_quay(d, look):
    f = form(look)
    if f == 1:
        d.rect(0, 0, d.w, d.h, "#8f8a80", r=6)
        stones(d, 0, 0, d.w, d.h, "#a8a296", 3, random.Random(9), rounded=False)
    elif f == 2:
        d.rect(0, 0, d.w, d.h, "#8a5a34", r=6)
        for k in range(int(d.w / 40)):
            d.rect(k * 40 + 2, 4, 36, d.h - 30, "#b07a48", r=4, sw=2)
        d.rect(0, d.h - 30, d.w, 26, "#6a4428", r=4)
    else:
        d.rect(0, 0, d.w, d.h, "#c0b8a8", r=6)
        for i in range(int(d.w / 30)):
            for j in range(int(d.h / 30)):
                d.ellipse(15 + i * 30 + (j % 2) * 15, 15 + j * 30, 13, 11, "#a8a090", sw=1.5)
        d.rect(0, 0, d.w, 18, "#e0d6c0", r=6)
    for x in (40, d.w - 70):
        d.rect(x, -0, 30, 40, "#3a3a48", r=12)
    d.gloss(30, 8, d.w * 0.4, 8)


def item_boat(d, look):
    f = form(look)
    m, s, a = pal(look)
    wl = d.h - 40
    d.add('<ellipse cx="%.1f" cy="%.1f" rx="%.1f" ry="12" fill="#1f4f78" opacity="0.3"/>' % (d.w / 2, wl + 20, d.w * 0.45))
    if f == 1:  # a round-bellied trawler with a wheelhouse
        d.rect(d.w * 0.5, wl - 110, 90, 70, s, r=8)
        d.rect(d.w * 0.5 + 14, wl - 96, 26, 22, "#7fc0e0", r=4, sw=2)
        d.path("M10 %dQ%.1f %d %d %dL%d %dZ" % (wl - 50, d.w / 2, wl + 30, d.w - 10, wl - 60, d.w - 30, wl - 50), m)
        pattern(d, 40, wl - 44, d.w - 80, 20, 1, s, 0.8)
    elif f == 2:  # a sailing cutter with a red sail
        d.line("M%.1f 10V%d" % (d.w * 0.45, wl - 40), "#6a4a2a", 7)
        d.path("M%.1f 20L%.1f %dH%.1fZ" % (d.w * 0.45 + 6, d.w * 0.82, wl - 50, d.w * 0.45 + 6), "#c04a30")
        d.path("M%.1f 40L%.1f %dH%.1fZ" % (d.w * 0.45 - 6, d.w * 0.18, wl - 50, d.w * 0.45 - 6), s)
        d.path("M20 %dH%dL%d %dH60Z" % (wl - 50, d.w - 20, d.w - 60, wl + 8), a)
    else:  # a varnished dinghy with oars
        d.path("M30 %dH%dQ%d %d %.1f %dH80Q30 %d 30 %dZ" % (wl - 30, d.w - 30, d.w - 40, wl + 10, d.w * 0.7, wl + 10, wl + 10, wl - 30), m)
        for k in range(4):
            d.line("M40 %dH%d" % (wl - 20 + k * 7, d.w - 50), dark(m, 0.3), 2, 0.6)
        d.line("M%.1f %dL%.1f %d" % (d.w * 0.3, wl - 70, d.w * 0.55, wl - 20), "#d8b070", 6)
        d.rect(d.w * 0.45, wl - 40, 60, 12, s, r=4, sw=2)
    d.gloss(60, wl - 50, d.w * 0.3, 8)


def item_lighthouse(d, look):
    f = form(look)
    m, s, a = pal(look)
    d.floor_shadow()
    top, base = 130, d.h - 20
    if f == 1:
        d.path("M%.1f %dH%.1fL%.1f %dH%.1fZ" % (d.w * 0.3, top, d.w * 0.7, d.w * 0.82, base, d.w * 0.18), s)
        for k in range(4):
            y0 = top + (base - top) * (k * 2 + 1) / 8
            y1 = top + (base - top) * (k * 2 + 2) / 8
            w0 = d.w * (0.2 + 0.12 * (1 - (y0 - top) / (base - top)))
            w1 = d.w * (0.2 + 0.12 * (1 - (y1 - top) / (base - top)))
            d.path("M%.1f %.1fH%.1fL%.1f %.1fH%.1fZ" % (d.w / 2 - (d.w / 2 - w0), y0, d.w / 2 + (d.w / 2 - w0), d.w / 2 + (d.w / 2 - w1), y1, d.w / 2 - (d.w / 2 - w1)), a, sw=2)
    elif f == 2:
        d.rect(d.w * 0.25, top, d.w * 0.5, base - top, "#e8e0d0", r=4)
        for k in range(3):
            d.rect(d.w * 0.42, top + 60 + k * 130, d.w * 0.16, 40, "#3a5a7a", r=4, sw=2)
        d.rect(d.w * 0.2, base - 40, d.w * 0.6, 40, m, r=4)
    else:
        d.path("M%.1f %dH%.1fL%.1f %dH%.1fZ" % (d.w * 0.3, top, d.w * 0.7, d.w * 0.8, base, d.w * 0.2), "#a49a8c")
        stones(d, d.w * 0.3, top + 10, d.w * 0.4, base - top - 20, "#bdb3a3", 10, random.Random(11))
    # lamp room, gallery and cap
    d.rect(d.w * 0.22, top - 14, d.w * 0.56, 18, "#3a3a48", r=4)
    d.rect(d.w * 0.32, top - 80, d.w * 0.36, 66, "#ffe28a", r=6)
    for k in range(3):
        d.line("M%.1f %dV%d" % (d.w * (0.38 + 0.12 * k), top - 80, top - 14), "#3a3a48", 4)
    d.path("M%.1f %dL%.1f %dL%.1f %dZ" % (d.w * 0.26, top - 78, d.w / 2, top - 130, d.w * 0.74, top - 78), a if f != 2 else m)
    d.gloss(d.w * 0.34, top + 20, 12, (base - top) * 0.5)


def item_pots(d, look):
    f = form(look)
    m, s, a = pal(look)
    d.floor_shadow()
    if f == 1:  # lobster pots stacked
        for i, (x, y) in enumerate(((10, d.h - 70), (d.w / 2, d.h - 70), (d.w * 0.25, d.h - 130))):
            d.path("M%.1f %.1fh%.1fv40h%.1fZ" % (x, y + 20, d.w / 2 - 20, -(d.w / 2 - 20)), m, sw=2)
            d.path("M%.1f %.1fQ%.1f %.1f %.1f %.1f" % (x, y + 20, x + d.w / 4 - 10, y - 20, x + d.w / 2 - 20, y + 20), m, fill="none", sw=8)
            for k in range(4):
                d.line("M%.1f %.1fv40" % (x + 10 + k * (d.w / 2 - 40) / 3, y + 20), dark(m, 0.3), 2, 0.8)
    elif f == 2:  # fish crates
        for j in range(2):
            d.rect(10 + j * 20, d.h - 60 - j * 50, d.w - 40, 48, "#b07a48", r=4)
            for k in range(4):
                d.ellipse(40 + j * 20 + k * (d.w - 100) / 3, d.h - 60 - j * 50 + 2, 18, 8, "#9ab8c8", sw=2)
    else:  # a barrel and a heap of net with floats
        d.rect(d.w * 0.55, d.h - 100, d.w * 0.35, 90, "#9a6a3a", r=22)
        for y in (d.h - 86, d.h - 30):
            d.line("M%.1f %dh%.1f" % (d.w * 0.55, y, d.w * 0.35), "#4a4a54", 5)
        d.path("M10 %dQ40 %d %.1f %dQ%.1f %d %.1f %dZ" % (d.h - 10, d.h - 90, d.w * 0.35, d.h - 70, d.w * 0.55, d.h - 40, d.w * 0.55, d.h - 10), "#6a8a7a")
        pattern(d, 20, d.h - 70, d.w * 0.45, 56, 2, s, 0.5)
        for k in range(3):
            d.ellipse(30 + k * 40, d.h - 56 + (k % 2) * 20, 10, 10, a, sw=2)


def item_lantern(d, look):
    f = form(look)
    m, s, a = pal(look)
    cx = d.w / 2
    d.floor_shadow(rx=34)
    if f == 1:
        d.rect(cx - 8, 90, 16, d.h - 110, "#2f3440", r=6)
        d.rect(cx - 30, 30, 60, 70, "#ffe28a", r=8)
        d.path("M%.1f 32L%.1f 4L%.1f 32Z" % (cx - 36, cx, cx + 36), "#2f3440")
    elif f == 2:  # a bollard with a ship's lamp
        d.rect(cx - 26, d.h - 120, 52, 110, "#3a3a48", r=20)
        d.line("M%.1f %dV60" % (cx, d.h - 120), "#3a3a48", 6)
        d.rect(cx - 22, 20, 44, 60, "#ffe28a", r=14)
        d.rect(cx - 26, 14, 52, 12, m, r=5)
        d.rect(cx - 26, 76, 52, 12, m, r=5)
    else:  # twin arms
        d.rect(cx - 8, 70, 16, d.h - 90, m, r=6)
        d.line("M%.1f 80Q%.1f 40 8 40M%.1f 80Q%.1f 40 %d 40" % (cx, cx - 20, cx, cx + 20, d.w - 8), m, 6)
        for x in (10, d.w - 10):
            d.ellipse(x, 56, 14, 18, "#ffe28a", sw=2)
    d.rect(cx - 22, d.h - 22, 44, 14, "#2f3440", r=5)
    d.add('<circle cx="%.1f" cy="60" r="60" fill="#ffe28a" opacity="0.12"/>' % cx)


# ---------------------------------------------------------------- the garden

def item_path(d, look):
    f = form(look)
    rnd = random.Random(13)
    if f == 1:
        for i in range(int(d.w / 38)):
            for j in range(int(d.h / 34)):
                d.ellipse(18 + i * 38 + (j % 2) * 18 + rnd.uniform(-4, 4), 18 + j * 34, 17, 14, "#b4ad9f", sw=2)
    elif f == 2:
        for i in range(int(d.w / 110)):
            d.rect(10 + i * 110, 14 + (i % 2) * 12, 90, d.h - 40, "#c8c0ae", r=20, sw=2)
    else:
        d.rect(0, 10, d.w, d.h - 20, "#e0d4b8", r=30, outline=False)
        for k in range(80):
            d.ellipse(rnd.uniform(10, d.w - 10), rnd.uniform(20, d.h - 20), 3, 2, "#a89878", outline=False, op=0.7)
        d.line("M10 12H%dM10 %dH%d" % (d.w - 10, d.h - 12, d.w - 10), "#7a6a54", 6)


def item_flower_bed(d, look):
    f = form(look)
    m, s, a = pal(look)
    d.floor_shadow()
    d.ellipse(d.w / 2, d.h - 24, d.w / 2 - 6, 22, "#7a5a3a")
    if f == 1:
        for k in range(5):
            hydrangea(d, 50 + k * (d.w - 100) / 4, d.h - 60 - (k % 2) * 20, 34, ("#6d8fe0", "#9aa8f0", "#b07ad0")[k % 3])
    elif f == 2:
        for k in range(14):
            x = 20 + k * (d.w - 40) / 13
            d.line("M%.1f %dV%d" % (x, d.h - 30, d.h - 100 - (k % 3) * 14), "#4f8a4a", 4)
            for j in range(4):
                d.ellipse(x, d.h - 104 - (k % 3) * 14 + j * 12, 5, 7, "#8a5cb0", sw=1.5)
    else:
        for k in range(7):
            x = 30 + k * (d.w - 60) / 6
            d.ellipse(x, d.h - 60, 26, 22, "#4f8a4a", sw=2)
            d.add('<circle cx="%.1f" cy="%.1f" r="12" fill="%s" stroke="%s" stroke-width="2"/>' % (x, d.h - 76, d.c(a), dark(d.c(a), 0.5)))
            d.add('<path d="M%.1f %.1fq6 -6 0 -10" fill="none" stroke="%s" stroke-width="2"/>' % (x - 3, d.h - 72, dark(d.c(a), 0.5)))


def item_well(d, look):
    f = form(look)
    m, s, a = pal(look)
    d.floor_shadow()
    top = d.h * 0.55
    if f == 2:
        d.rect(20, top, d.w - 40, d.h - top - 10, "#a89e8e", r=4)
        stones(d, 22, top + 2, d.w - 44, d.h - top - 14, "#bfb5a4", 3, random.Random(17), rounded=False)
    else:
        d.path("M20 %.1fV%dQ%.1f %d %d %dV%.1fZ" % (top, d.h - 30, d.w / 2, d.h, d.w - 20, d.h - 30, top), "#a89e8e")
        stones(d, 24, top + 8, d.w - 48, d.h - top - 40, "#bfb5a4", 3, random.Random(17))
        d.ellipse(d.w / 2, top, d.w / 2 - 20, 16, "#7a7064")
    if f == 1:  # a little slate roof on two posts
        for x in (30, d.w - 46):
            d.rect(x, 50, 16, top - 50, "#7a5234", r=4)
        d.path("M0 70L%.1f 6L%d 70Z" % (d.w / 2, d.w), m)
    elif f == 2:  # a winding wheel
        for x in (30, d.w - 46):
            d.rect(x, 40, 16, top - 40, "#6a4428", r=4)
        d.add('<circle cx="%.1f" cy="70" r="40" fill="none" stroke="%s" stroke-width="8"/>' % (d.w / 2, d.c("#6a4428")))
        for k in range(4):
            ang = k * math.pi / 4
            d.line("M%.1f %.1fL%.1f %.1f" % (d.w / 2 - 40 * math.cos(ang), 70 - 40 * math.sin(ang), d.w / 2 + 40 * math.cos(ang), 70 + 40 * math.sin(ang)), "#6a4428", 4)
    else:  # a wrought iron arch
        d.path("M30 %.1fV80Q%.1f -10 %d 80V%.1f" % (top, d.w / 2, d.w - 30, top), "#2f3440", fill="none", sw=10)
        pattern(d, 50, 40, d.w - 100, 40, 3, a, 0.9)
    d.line("M%.1f 70V%.1f" % (d.w / 2, top - 30), "#6a5a4a", 3)
    d.rect(d.w / 2 - 16, top - 40, 32, 30, "#9a6a3a", r=6, sw=2)


def item_bench(d, look):
    f = form(look)
    m, s, a = pal(look)
    d.floor_shadow()
    seat = d.h * 0.55
    if f == 1:
        for k in range(3):
            d.rect(10, 20 + k * 22, d.w - 20, 16, m, r=5, sw=2)
        d.rect(0, seat, d.w, 22, m, r=6)
        for x in (20, d.w - 44):
            d.rect(x, seat + 16, 24, d.h - seat - 26, dark(m, 0.2), r=5)
    elif f == 2:
        d.rect(14, seat + 10, 50, d.h - seat - 20, "#a8a090", r=6)
        d.rect(d.w - 64, seat + 10, 50, d.h - seat - 20, "#a8a090", r=6)
        d.rect(0, seat - 10, d.w, 30, "#bdb5a4", r=8)
        d.rect(20, seat - 30, 80, 20, a, r=8, sw=2)
    else:
        d.path("M10 %.1fQ10 10 %.1f 20Q%d 10 %d %.1f" % (seat, d.w / 2, d.w - 10, d.w - 10, seat), "#2f3440", fill="none", sw=8)
        pattern(d, 30, 30, d.w - 60, seat - 40, 3, m, 0.9)
        d.rect(0, seat, d.w, 18, m, r=6)
        for x in (10, d.w - 10):
            d.path("M%.1f %.1fq%d 30 0 %.1f" % (x, seat + 16, 20 if x < 20 else -20, d.h - seat - 26), "#2f3440", fill="none", sw=8)


def item_garden_wall(d, look):
    f = form(look)
    m, s, a = pal(look)
    if f == 1:
        d.rect(0, 20, d.w, d.h - 30, "#a49a8c", r=10)
        stones(d, 2, 22, d.w - 4, d.h - 34, "#bdb3a3", 3, random.Random(19))
    elif f == 2:
        d.rect(0, 30, d.w, d.h - 40, "#f2ece0", r=6)
        d.rect(-0, 14, d.w, 24, m, r=6)
        for k in range(6):
            d.ellipse(40 + k * (d.w - 80) / 5, 10, 20, 14, "#4f8a4a", sw=2)
    else:
        for k in range(int(d.w / 40)):
            d.path("M%d %dV20L%d 4L%d 20V%dZ" % (6 + k * 40, d.h - 10, 20 + k * 40, 34 + k * 40, d.h - 10), s if look else "#d8d0c0", sw=2)
        for y in (40, d.h - 40):
            d.rect(0, y, d.w, 12, s if look else "#d8d0c0", r=5, sw=2)
    d.gloss(20, 26, d.w * 0.3, 6)


def item_menhir(d, look):
    f = form(look)
    m, s, a = pal(look)
    d.floor_shadow()
    stone = "#9a9a94"
    if f == 1:  # one tall standing stone
        d.path("M%.1f %dQ%.1f 10 %.1f 20Q%.1f 40 %.1f %dZ" % (d.w * 0.2, d.h - 12, d.w * 0.25, d.w * 0.55, d.w * 0.85, d.w * 0.8, d.h - 12), stone)
        for k in range(5):
            d.ellipse(d.w * 0.4 + (k % 2) * 20, 80 + k * 50, 12, 8, "#b8c070", outline=False, op=0.6)
    elif f == 2:  # a capstone on two uprights
        for x in (10, d.w - 60):
            d.rect(x, d.h * 0.45, 50, d.h * 0.55 - 12, stone, r=14)
        d.path("M0 %.1fQ%.1f %.1f %d %.1fL%d %.1fH0Z" % (d.h * 0.42, d.w / 2, d.h * 0.3, d.w, d.h * 0.4, d.w, d.h * 0.5), light(stone, 0.1))
    else:  # three stones in a ring with heather
        for k, (x, hgt) in enumerate(((10, 0.6), (d.w * 0.36, 0.85), (d.w * 0.68, 0.5))):
            d.path("M%.1f %dQ%.1f %.1f %.1f %.1fQ%.1f %.1f %.1f %dZ" % (x, d.h - 12, x, d.h * (1 - hgt), x + 28, d.h * (1 - hgt)), stone) if False else \
                d.rect(x, d.h * (1 - hgt), d.w * 0.28, d.h * hgt - 12, stone, r=20)
        for k in range(6):
            d.ellipse(20 + k * (d.w - 40) / 5, d.h - 16, 18, 10, "#8a5cb0", sw=1.5)
    d.gloss(d.w * 0.35, 60, 10, d.h * 0.3)


def item_arbour(d, look):
    f = form(look)
    m, s, a = pal(look)
    d.floor_shadow()
    if f == 1:  # a round arch under roses
        d.path("M20 %dV%.1fA%.1f %.1f 0 0 1 %d %.1fV%d" % (d.h - 10, d.w / 2, d.w / 2 - 20, d.w / 2 - 20, d.w - 20, d.w / 2, d.h - 10), s, fill="none", sw=14)
        for k in range(9):
            ang = math.pi * k / 8
            d.add('<circle cx="%.1f" cy="%.1f" r="12" fill="%s" stroke="%s" stroke-width="2"/>' % (
                d.w / 2 - (d.w / 2 - 20) * math.cos(ang), d.w / 2 - (d.w / 2 - 20) * math.sin(ang), d.c(a), dark(d.c(a), 0.5)))
    elif f == 2:  # a gabled pergola with vines
        for x in (20, d.w - 40):
            d.rect(x, 100, 20, d.h - 110, "#8a5a34", r=5)
        d.path("M0 110L%.1f 20L%d 110Z" % (d.w / 2, d.w), "#8a5a34", fill="none", sw=14)
        for k in range(8):
            d.ellipse(20 + k * (d.w - 40) / 7, 110 - (k % 2) * 30, 20, 14, "#4f8a4a", sw=2)
            d.ellipse(24 + k * (d.w - 40) / 7, 120, 6, 9, m, sw=1.5)
    else:  # a moon gate of stone
        d.add('<circle cx="%.1f" cy="%.1f" r="%.1f" fill="none" stroke="%s" stroke-width="34"/>' % (d.w / 2, d.h * 0.5, d.w / 2 - 24, d.c("#b4ad9f")))
        d.add('<circle cx="%.1f" cy="%.1f" r="%.1f" fill="none" stroke="%s" stroke-width="3"/>' % (d.w / 2, d.h * 0.5, d.w / 2 - 6, dark(d.c("#b4ad9f"), 0.5)))
        for k in range(7):
            d.ellipse(20 + k * (d.w - 40) / 6, d.h - 20, 20, 14, "#4f8a4a", sw=2)
            d.add('<circle cx="%.1f" cy="%d" r="7" fill="%s"/>' % (20 + k * (d.w - 40) / 6, d.h - 28, d.c(s)))


def item_windmill(d, look):
    f = form(look)
    m, s, a = pal(look)
    d.floor_shadow()
    cx, hub = d.w / 2, 170
    if f == 2:  # a wooden post mill
        d.path("M%.1f %dL%.1f 150L%.1f %dZ" % (cx - 80, d.h - 12, cx, cx + 80, d.h - 12), "#6a4428", fill="none", sw=10)
        d.rect(cx - 70, 120, 140, 200, "#b07a48", r=6)
        d.path("M%.1f 124Q%.1f 60 %.1f 124Z" % (cx - 74, cx, cx + 74), m)
    else:
        d.path("M%.1f %dL%.1f 150H%.1fL%.1f %dZ" % (cx - 100, d.h - 12, cx - 60, cx + 60, cx + 100, d.h - 12), "#e8e0d0" if f == 1 else "#a49a8c")
        if f == 3:
            stones(d, cx - 60, 160, 120, d.h - 180, "#bdb3a3", 8, random.Random(23))
        d.path("M%.1f 154Q%.1f 70 %.1f 154Z" % (cx - 70, cx, cx + 70), m if f == 1 else a)
        d.path("M%.1f %dV%dA30 30 0 0 1 %.1f %dV%dZ" % (cx - 30, d.h - 12, d.h - 90, cx + 30, d.h - 90, d.h - 12), "#6a4428")
    for k in range(4):
        ang = math.radians(20 + 90 * k)
        ex, ey = cx + 140 * math.cos(ang), hub + 140 * math.sin(ang)
        px, py = -math.sin(ang) * 22, math.cos(ang) * 22
        if f == 3:
            d.path("M%.1f %.1fL%.1f %.1fL%.1f %.1fL%.1f %.1fZ" % (cx + px * 0.2, hub + py * 0.2, ex + px * 0.2, ey + py * 0.2, ex + px * 1.4, ey + py * 1.4, cx + px * 1.4, hub + py * 1.4), s, sw=2)
        else:
            d.path("M%.1f %.1fL%.1f %.1fL%.1f %.1fL%.1f %.1fZ" % (cx, hub, ex, ey, ex + px, ey + py, cx + px * 0.4, hub + py * 0.4), s if f == 1 else "#f0e6d0", sw=2)
        d.line("M%.1f %.1fL%.1f %.1f" % (cx, hub, ex, ey), "#6a4428", 6)
    d.add('<circle cx="%.1f" cy="%d" r="14" fill="%s" stroke="%s" stroke-width="3"/>' % (cx, hub, d.c(a), dark(d.c(a), 0.5)))


# ---------------------------------------------------------------- the place

# id, key, name, x, y, width, height, order, drawing, extras ("pre": items bought first, "center": the chooser in the
# middle, "slot": the build slot's centre). The room fills first, then the terrace, the harbour and the garden.
ITEMS = [
    (1, "floor", "Crêperie floor", 1400, 870, 1160, 90, 11, item_floor, {"center": True}),
    (2, "wall", "Crêperie wall", 1400, 360, 1160, 510, 10, item_wall, {"center": True}),
    (3, "counter", "Counter", 2200, 640, 320, 240, 40, item_counter, {"pre": [1]}),
    (4, "griddle", "Crêpe griddle", 2230, 570, 260, 90, 41, item_griddle, {"pre": [3], "slot": (2427, 616)}),
    (5, "table", "Table", 1860, 730, 260, 150, 45, item_table, {"pre": [1]}),
    (6, "chairs", "Chairs", 1790, 680, 400, 210, 44, item_chairs, {"pre": [5]}),
    (7, "dresser", "Dresser", 1430, 450, 220, 430, 30, item_dresser, {"pre": [2]}),
    (8, "lamp", "Ceiling lamp", 1930, 360, 120, 200, 50, item_lamp, {"pre": [2]}),
    (9, "window", "Sea window", 1870, 420, 240, 220, 20, item_window, {"pre": [2], "slot": (2063, 610)}),
    (10, "rug", "Rug", 1700, 880, 560, 60, 14, item_rug, {"pre": [1], "slot": (2201, 910)}),
    (11, "shelf", "Pan shelf", 2230, 450, 260, 110, 22, item_shelf, {"pre": [2], "slot": (2256, 601)}),
    (12, "painting", "Painting", 1680, 440, 150, 190, 21, item_painting, {"pre": [2]}),
    (13, "plant", "Hydrangea pot", 1690, 760, 120, 130, 46, item_plant, {"pre": [1]}),
    (14, "sign", "Crêperie sign", 2560, 400, 180, 220, 52, item_sign, {}),
    (15, "deck", "Terrace", 2600, 880, 700, 110, 12, item_deck, {"center": True}),
    (16, "bistro_tables", "Terrace tables", 2640, 700, 440, 200, 45, item_bistro_tables, {"pre": [15]}),
    (17, "parasol", "Parasol", 2700, 480, 320, 420, 47, item_parasol, {"pre": [16], "slot": (2860, 560)}),
    (18, "planters", "Flower boxes", 3080, 800, 200, 100, 46, item_planters, {"pre": [15]}),
    (19, "railing", "Terrace railing", 2600, 900, 700, 100, 60, item_railing, {"pre": [15]}),
    (20, "lights", "String lights", 2590, 400, 720, 130, 55, item_lights, {"pre": [15], "slot": (3100, 470)}),
    (21, "quay", "Quay", 3300, 920, 540, 130, 12, item_quay, {"center": True}),
    (22, "boat", "Fishing boat", 3300, 620, 380, 210, 8, item_boat, {"pre": [21]}),
    (23, "pots", "Lobster pots", 3330, 820, 210, 110, 44, item_pots, {"pre": [21]}),
    (24, "lantern", "Quay lantern", 3560, 640, 90, 290, 46, item_lantern, {"pre": [21]}),
    (25, "lighthouse", "Lighthouse", 3640, 240, 200, 690, 30, item_lighthouse, {"pre": [21], "slot": (3740, 700)}),
    (26, "path", "Garden path", 700, 990, 700, 110, 12, item_path, {"center": True, "slot": (1050, 1010)}),
    (27, "flower_bed", "Hydrangea bed", 280, 870, 440, 160, 30, item_flower_bed, {"pre": [26], "slot": (600, 900)}),
    (28, "well", "Well", 960, 740, 220, 260, 40, item_well, {"pre": [26]}),
    (29, "bench", "Garden bench", 1120, 860, 260, 150, 42, item_bench, {"pre": [26]}),
    (30, "garden_wall", "Garden wall", 100, 960, 560, 110, 44, item_garden_wall, {"pre": [26], "slot": (400, 994)}),
    (31, "menhir", "Standing stone", 470, 540, 200, 380, 25, item_menhir, {"pre": [26]}),
    (32, "arbour", "Rose arbour", 680, 600, 260, 400, 35, item_arbour, {"pre": [26]}),
    (33, "windmill", "Windmill", 60, 240, 320, 600, 20, item_windmill, {"pre": [26, 31], "slot": (472, 598)}),
]

# The scene stands on the lower part of the canvas, the sky above it.
DY = 140
ITEMS = [(i, k, n, x, y + DY, w, h, o, fn, {**e, "slot": (e["slot"][0], e["slot"][1] + DY)} if "slot" in e else e)
         for i, k, n, x, y, w, h, o, fn, e in ITEMS]

def draw_item(item, look):
    # some before looks lean a little, as if left to the wind
    return draw_look(item, look, "Breton crêperie", Doc, lean=(3, 1, -1.5))


# ---------------------------------------------------------------- backdrop, icon, trophy

def backdrop_body(d, w, h):
    sky = d.grad("#000000", vertical=True, stops=[(0, "#7fb4e0"), (0.6, "#cfe4f2"), (1, "#f4efe2")])
    d.add('<rect width="%d" height="%d" fill="%s"/>' % (w, h, sky))
    d.add('<circle cx="%d" cy="150" r="80" fill="#fff8dc" opacity="0.85"/>' % (w * 0.3))
    for cx, cy, s in ((w * 0.08, 110, 1), (w * 0.42, 70, 1.3), (w * 0.62, 150, 0.9), (w * 0.9, 100, 1.1)):
        for dx, dy, r in ((0, 0, 50), (60, -24, 64), (130, 0, 50), (66, 18, 54)):
            d.add('<ellipse cx="%.1f" cy="%.1f" rx="%.1f" ry="%.1f" fill="#ffffff" opacity="0.8"/>' % (cx + dx * s, cy + dy * s, r * s * 1.4, r * s * 0.75))
    d.add('<g transform="translate(0 %d)">' % DY)
    # the sea, an island far out and the far cliffs
    sea = d.grad("#000000", vertical=True, stops=[(0, "#7ab4d0"), (0.5, "#4a8fb8"), (1, "#2f6f9a")])
    d.add('<rect y="600" width="%d" height="%d" fill="%s"/>' % (w, h - 600, sea))
    d.add('<path d="M%d 604Q%d 570 %d 604Z" fill="#9ab6c4"/>' % (w * 0.55, w * 0.6, w * 0.66))
    d.add('<path d="M0 640Q%d 520 %d 560Q%d 590 %d 620L%d 700H0Z" fill="#8fae8a"/>' % (w * 0.08, w * 0.2, w * 0.3, w * 0.36, w * 0.4))
    for i in range(50):
        x, y = (i * 431) % w, 630 + (i * 61) % 300
        d.add('<path d="M%d %dq18 -7 36 0" fill="none" stroke="#ffffff" stroke-width="3" opacity="0.45"/>' % (x, y))
    d.add('<path d="M%d 640l36 0l-7 10h-22Z M%d 636v-48l26 44Z" fill="#f6f0e2"/>' % (w * 0.7, w * 0.7 + 16))
    # the land of the garden and the cottage, green turf on granite
    land = d.grad("#000000", vertical=True, stops=[(0, "#a8cf86"), (0.4, "#86b46a"), (1, "#6e9a58")])
    d.add('<path d="M0 800Q%d 760 %d 820Q%d 860 %d 860L%d 1000Q%d 1100 %d %dH0Z" fill="%s"/>' % (
        w * 0.2, w * 0.4, w * 0.6, w * 0.8, w * 0.86, w * 0.84, w * 0.82, h, land))
    d.add('<path d="M%d 1000Q%d 1100 %d %dH%dQ%d 1200 %d 1010Z" fill="#8f8a80"/>' % (w * 0.86, w * 0.84, w * 0.82, h, w * 0.85, w * 0.87, w * 0.88))
    # rocks by the shore under the lighthouse
    for x, y, r in ((3620, 950, 90), (3760, 930, 110), (3520, 1010, 60), (3300, 1320, 80), (3450, 1380, 60)):
        d.add('<ellipse cx="%d" cy="%d" rx="%d" ry="%d" fill="#8a8a86"/>' % (x, y, r, r * 0.6))
        d.add('<ellipse cx="%d" cy="%d" rx="%d" ry="%d" fill="#a8a8a2"/>' % (x - r * 0.2, y - r * 0.2, r * 0.6, r * 0.3))
    # the cottage: slate roof over the open room, its granite gables and chimney
    d.add('<path d="M1340 372L1560 150H2400L2620 372Z" fill="#4f5a6a"/>')
    for k in range(8):
        d.add('<path d="M%d %dH%d" stroke="#5f6a7a" stroke-width="6"/>' % (1560 - 28 * k, 170 + 28 * k, 2400 + 28 * k))
    d.add('<rect x="2260" y="80" width="80" height="110" fill="#9a9084"/><rect x="2250" y="72" width="100" height="20" fill="#857b70"/>')
    d.add('<rect x="1360" y="360" width="44" height="590" fill="#a49a8c"/><rect x="2556" y="360" width="44" height="590" fill="#a49a8c"/>')
    d.add('<rect x="1404" y="364" width="1152" height="506" fill="#d8cfc0"/>')
    d.add('<rect x="1404" y="870" width="1152" height="80" fill="#b8a890"/>')
    # the bare deck plot, the quay's old edge and the garden's trodden earth
    d.add('<rect x="2600" y="890" width="700" height="90" rx="10" fill="#b4a888" opacity="0.7"/>')
    d.add('<rect x="3300" y="930" width="540" height="110" fill="#7f7a70"/>')
    d.add('<path d="M700 1010Q1050 980 1400 1010V1090Q1050 1070 700 1090Z" fill="#b8a07a" opacity="0.6"/>')
    # gorse and grass tufts
    for i in range(40):
        x, y = (i * 353) % 3200, 1060 + (i * 83) % 360
        d.add('<ellipse cx="%d" cy="%d" rx="22" ry="12" fill="#5f8f4a" opacity="0.6"/>' % (x, y))
        if i % 3 == 0:
            d.add('<circle cx="%d" cy="%d" r="6" fill="#f2c94c" opacity="0.8"/>' % (x + 6, y - 6))
    d.add("</g>")


def backdrop():
    d = Doc(W, H, "Breton crêperie: the harbour, the cliffs and the bare stone cottage, without the furnishings")
    backdrop_body(d, W, H)
    return d.svg()


def icon():
    d = Doc(256, 256, "Breton crêperie: the badge on its tile")
    sky = d.grad("#000000", vertical=True, stops=[(0, "#6fa8dc"), (0.6, "#cfe4f2"), (1, "#f4efe2")])
    d.add('<circle cx="128" cy="128" r="120" fill="%s" stroke="#23467e" stroke-width="6"/>' % sky)
    d.add('<path d="M14 160Q128 140 242 160L236 190Q128 180 20 190Z" fill="#4a8fb8"/>')
    d.add('<path d="M20 188Q128 170 236 188Q214 232 128 248Q42 232 20 188Z" fill="#8f8a80"/>')
    d.add('<path d="M108 180L114 60H142L148 180Z" fill="#f6f2ea" stroke="#7a7060" stroke-width="4"/>')
    for y0 in (80, 120, 160):
        d.add('<path d="M%.1f %dH%.1fL%.1f %dH%.1fZ" fill="#d8483b"/>' % (113.5 - (y0 - 60) * 0.05, y0, 142.5 + (y0 - 60) * 0.05, 143 + (y0 - 40) * 0.05, y0 + 20, 113 - (y0 - 40) * 0.05))
    d.add('<rect x="110" y="36" width="36" height="26" rx="4" fill="#ffe28a" stroke="#3a3a48" stroke-width="4"/>')
    d.add('<path d="M106 38L128 16L150 38Z" fill="#23467e" stroke="#14284a" stroke-width="3"/>')
    d.add('<path d="M146 48L220 30V66Z" fill="#fff2b0" opacity="0.6"/>')
    d.add('<ellipse cx="84" cy="64" rx="30" ry="10" fill="#ffffff" opacity="0.35"/>')
    return d.svg()


def trophy():
    d = Doc(256, 256, "Breton crêperie: the trophy for finishing it")
    gold = d.grad("#000000", vertical=True, stops=[(0, "#fff3b0"), (0.45, "#ffc53d"), (1, "#c0740e")])
    d.add('<ellipse cx="128" cy="238" rx="80" ry="10" fill="%s" opacity="0.3"/>' % NIGHT)
    d.add('<rect x="70" y="200" width="116" height="34" rx="8" fill="#23467e" stroke="#14284a" stroke-width="4"/>')
    # a golden crêpe pan standing on its handle, a lighthouse on its face
    d.add('<rect x="120" y="150" width="16" height="54" rx="6" fill="%s" stroke="#8a5008" stroke-width="4"/>' % gold)
    d.add('<circle cx="128" cy="92" r="70" fill="%s" stroke="#8a5008" stroke-width="6"/>' % gold)
    d.add('<circle cx="128" cy="92" r="54" fill="none" stroke="#fff3b0" stroke-width="4" opacity="0.7"/>')
    d.add('<path d="M116 130L120 62H136L140 130Z" fill="#f6f2ea" stroke="#8a5008" stroke-width="3"/>')
    d.add('<path d="M117 84H139L140 100H116Z M116 112H140L141 126H115Z" fill="#d8483b"/>')
    d.add('<path d="M114 62L128 46L142 62Z" fill="#23467e" stroke="#14284a" stroke-width="3"/>')
    d.add('<rect x="84" y="44" width="10" height="60" rx="5" fill="#ffffff" opacity="0.4"/>')
    return d.svg()


# ---------------------------------------------------------------- intro pages

# a little ferry from the islands coming into the harbour
FERRY = ('<g transform="translate(980 560)"><path d="M0 40H420L380 100H40Z" fill="#f6f2ea" stroke="#6a6a80" stroke-width="5"/>'
         '<rect x="120" y="0" width="200" height="42" rx="6" fill="#3d6fb6" stroke="#23467e" stroke-width="4"/>'
         '<rect x="140" y="10" width="40" height="20" rx="4" fill="#cfe8f5"/><rect x="200" y="10" width="40" height="20" rx="4" fill="#cfe8f5"/>'
         '<rect x="250" y="-40" width="30" height="44" fill="#d8483b" stroke="#8a2a20" stroke-width="4"/>'
         '<path d="M20 110q40 -14 80 0t80 0t80 0t80 0" fill="none" stroke="#ffffff" stroke-width="5" opacity="0.7"/></g>')

INTRO_PAGES = [
    ("09_brittany_ferry", "Brittany, the crossing: the ferry comes into the harbour under the old lighthouse", 1280,
     [(k, 0) for k in ("floor", "wall", "quay", "lighthouse")], [], FERRY),
    ("10_brittany_cottage", "Brittany, the arrival: Tessa and Mark before the shut-up stone crêperie and its old crêpe maker",
     1250, [(k, 0) for k in ("floor", "wall", "counter", "dresser", "window", "sign", "deck")],
     [("tessa", 800, 300, 0.76, False), ("mark", 1060, 280, 0.78, True), ("bastian", 1300, 300, 0.76, True)], ""),
    ("11_brittany_dream", "Brittany, the dream: the crêperie as it could be, the griddle hot and the terrace full of light",
     1200, [(k, 1) for k in ("floor", "wall", "counter", "griddle", "table", "chairs", "dresser", "lamp", "window", "rug", "shelf",
                             "painting", "plant", "sign", "deck", "bistro_tables", "parasol", "planters", "railing", "lights")],
     [("tessa", 1180, 300, 0.76, True)], ""),
]


def main():
    write_place(PLACE, "Brittany", ITEMS, draw_item, ensure_ascii=False)
    write_svgs(PLACE, (("backdrop", backdrop()), ("icon", icon()), ("trophy", trophy())))

    # Bastian, the old crêpe maker whose crêperie it was, and the young manager who keeps it for the harbour.
    recolour_person("joe", "bastian", "Bastian, the old crêpe maker of the harbour: white moustache, navy cap and dungarees, an oatmeal shirt",
                    [(0.15, 0.45, 0.08, "#23467e", -0.1), (0.5, 0.62, 0.15, "#cdb67a", 0.12)],
                    keep=("#4a5968", "#6a8aa8", "#a6b9cb"), hide=("glasses",))
    recolour_person("margo", "manager_brittany", "The crêperie's manager: dark brown bob, a yellow oilskin jacket",
                    [(0.9, 1.0, 0.15, "#f2c230", -0.05), (0.09, 0.16, 0.3, "#5a3522", -0.3)],
                    keep=("#ff8a8a", "#e8607a", "#7a1a2e", "#91314c"))
    write_intro_pages(INTRO_PAGES, backdrop_body, ITEMS, draw_item)
    write_location_file("02_Brittany.json", location_file("brittany", 2, ITEMS, [page[0] for page in INTRO_PAGES]))


if __name__ == "__main__":
    main()
