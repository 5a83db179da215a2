#!/usr/bin/env python3
"""Draws Mrs Moore's tea room in London: its backdrop, icon, trophy, intro pages, people and every item in its four
looks, and writes its items.json and location file.

Run from the repository root: python3 tools/art/london/draw.py. It rewrites content/art/places/london/, the London
intro pages in content/art/intro/ and the city's location file. Each item is a function of its box and a look: look 0
is the shabby "before", looks 1 to 3 differ in form or pattern as well as colour.
"""
import math
import os
import random
import sys

sys.path.insert(0, os.path.join(os.path.dirname(os.path.abspath(__file__)), ".."))
from common.place import *  # noqa: E402,F401,F403

PLACE = os.path.join(ROOT, "content", "art", "places", "london")


class Doc(Doc):
    # soot and damp: greyed, a little brown
    fade = staticmethod(fader(0.1, 0.2, 0.72, 0.1, 0.2))


# ---------------------------------------------------------------- the looks' colours and forms

# Per look: main, second, accent colours. Look 0 borrows look 1's form with its colours faded.
PALETTES = {
    1: ("#2f6a4e", "#f3e8d2", "#c0394f"),   # racing green, clotted cream, rose red
    2: ("#7a4a8c", "#f4cfd2", "#d9a73a"),   # plum, blush pink, gilt
    3: ("#27467e", "#ece6dc", "#c8702e"),   # navy, porcelain, copper
}

pal = palettes(PALETTES)


def pattern(d, x, y, w, h, look, colour, op=0.55):
    """What tells the looks apart besides form: pinstripes, rosebuds or a tartan check."""
    f = form(look)
    c = light(d.c(colour), 0.55)
    if f == 1:
        step = max(12, w / 10)
        for i in range(1, int(w / step) + 1):
            d.line("M%.1f %.1fv%.1f" % (x + i * step - step / 2, y + 3, h - 6), c, max(2, step / 6), op)
    elif f == 2:
        step = max(22, min(w, h) / 3)
        for j in range(int(h / step) + 1):
            for i in range(int(w / step) + 1):
                cx, cy = x + step / 2 + i * step + (j % 2) * step / 2, y + step / 2 + j * step
                if cx < x + w - 6 and cy < y + h - 6:
                    d.add('<circle cx="%.1f" cy="%.1f" r="%.1f" fill="%s" opacity="%s"/>' % (cx, cy, step / 5, c, op))
                    d.add('<path d="M%.1f %.1fq%.1f %.1f %.1f 0" fill="none" stroke="%s" stroke-width="2" opacity="%s"/>' % (
                        cx - step / 5, cy + step / 5, step / 5, step / 4, step * 0.4, dark(c, 0.3), op))
    else:
        step = max(18, min(w, h) / 3)
        for i in range(int(w / step) + 1):
            d.add('<rect x="%.1f" y="%.1f" width="%.1f" height="%.1f" fill="%s" opacity="%s"/>' % (x + i * step, y, step / 3, h, c, op * 0.7))
        for j in range(int(h / step) + 1):
            d.add('<rect x="%.1f" y="%.1f" width="%.1f" height="%.1f" fill="%s" opacity="%s"/>' % (x, y + j * step, w, step / 3, c, op * 0.7))


def bricks(d, x, y, w, h, base, rnd, course=26):
    """Brick courses, each brick its own shade."""
    d.rect(x, y, w, h, dark(base, 0.2), r=2, outline=False)
    for j in range(int(h / course)):
        xx = x - (j % 2) * course
        while xx < x + w:
            x0, x1 = max(x, xx), min(x + w, xx + course * 2)
            if x1 - x0 > 6:
                d.add('<rect x="%.1f" y="%.1f" width="%.1f" height="%.1f" rx="2" fill="%s"/>' % (
                    x0 + 1.5, y + j * course + 1.5, x1 - x0 - 3, course - 3, d.c(light(base, rnd.uniform(-0.1, 0.2)))))
            xx += course * 2


def flowers(d, cx, cy, r, colour, n=5):
    for k in range(n):
        a = k * 2 * math.pi / n
        d.ellipse(cx + r * 0.55 * math.cos(a), cy + r * 0.55 * math.sin(a), r * 0.5, r * 0.5, colour, sw=1.5)
    d.ellipse(cx, cy, r * 0.3, r * 0.3, "#f6d36a", sw=1)


def leaves(d, x, y, w, h, base, rnd, n=None):
    for _ in range(n or int(w * h / 500)):
        lx, ly = rnd.uniform(x, x + w), rnd.uniform(y, y + h)
        d.ellipse(lx, ly, rnd.uniform(9, 16), rnd.uniform(5, 9), light(base, rnd.uniform(-0.15, 0.25)), sw=1.5)


# ---------------------------------------------------------------- the tea room

def item_floor(d, look):
    f = form(look)
    m, s, a = pal(look)
    if f == 1:  # black and white tiles
        d.rect(0, 0, d.w, d.h, s, r=4)
        n = 26
        for i in range(n):
            for j in range(3):
                if (i + j) % 2 == 0:
                    d.add('<rect x="%.1f" y="%.1f" width="%.1f" height="%.1f" fill="%s" opacity="0.9"/>' % (
                        i * d.w / n, j * d.h / 3, d.w / n, d.h / 3, d.c("#2e3440")))
    elif f == 2:  # herringbone parquet
        d.rect(0, 0, d.w, d.h, "#b07a48", r=4)
        for i in range(int(d.w / 30) + 1):
            for j in range(2):
                x0, y0 = i * 30, j * d.h / 2
                d.line("M%.1f %.1fl30 %.1f" % (x0, y0, d.h / 2) if (i + j) % 2 else "M%.1f %.1fl-30 %.1f" % (x0 + 30, y0, d.h / 2),
                       dark("#b07a48", 0.35), 3, 0.7)
    else:  # fitted carpet with a border
        d.rect(0, 0, d.w, d.h, m, r=4)
        d.rect(8, 8, d.w - 16, d.h - 16, light(m, 0.1), r=4, sw=2)
        pattern(d, 16, 14, d.w - 32, d.h - 28, 2, a, 0.5)
    d.gloss(40, 6, d.w * 0.4, 8)


def item_wall(d, look):
    f = form(look)
    m, s, a = pal(look)
    d.rect(0, 0, d.w, d.h, s, r=4)
    if f == 1:  # striped paper over green panelling
        pattern(d, 0, 40, d.w, d.h * 0.58, 1, m, 0.6)
        d.rect(0, d.h * 0.66, d.w, d.h * 0.34, m, r=2)
        for i in range(int(d.w / 110)):
            d.rect(14 + i * 110, d.h * 0.7, 84, d.h * 0.26, light(m, 0.12), r=6, sw=2)
    elif f == 2:  # rosebud paper over a pink dado
        pattern(d, 0, 40, d.w, d.h * 0.58, 2, a, 0.75)
        d.rect(0, d.h * 0.66, d.w, d.h * 0.34, s, r=2)
        pattern(d, 0, d.h * 0.68, d.w, d.h * 0.3, 1, m, 0.4)
    else:  # bare London brick with a painted frieze
        bricks(d, 0, 40, d.w, d.h - 40, "#b5664a", random.Random(5))
        d.rect(0, 40, d.w, 36, m, r=2)
    d.rect(0, d.h * 0.65, d.w, 14, dark(m, 0.2), r=4)
    # the cornice under the ceiling
    d.rect(0, 0, d.w, 40, "#efe6d6", r=3)
    d.rect(0, 30, d.w, 12, "#d6cab4", r=3, sw=2)


def item_counter(d, look):
    f = form(look)
    m, s, a = pal(look)
    d.floor_shadow()
    bh = d.h - 40
    if f == 1:  # panelled wooden counter
        d.rect(8, 30, d.w - 16, bh - 20, m, r=6)
        for i in range(3):
            d.rect(24 + i * (d.w - 48) / 3, 56, (d.w - 48) / 3 - 14, bh - 70, light(m, 0.15), r=5, sw=2)
    elif f == 2:  # a curved front in tiles
        d.path("M8 30H%dV%dQ%d %d %d %dH40Q8 %d 8 %dZ" % (d.w - 8, bh, d.w - 8, bh + 14, d.w - 40, bh + 14, bh + 14, bh), m)
        pattern(d, 20, 44, d.w - 40, bh - 40, 2, s, 0.6)
    else:  # glass-fronted pastry counter
        d.rect(8, 30, d.w - 16, bh - 20, m, r=4)
        d.rect(24, 50, d.w - 48, bh * 0.45, "#cfe8f0", r=4, sw=2)
        for k in range(5):
            d.ellipse(46 + k * (d.w - 92) / 4, 50 + bh * 0.38, 18, 10, "#e8b872", sw=1.5)
        d.gloss(30, 56, d.w * 0.4, 8)
    d.rect(0, 18, d.w, 22, s if f != 1 else "#4a3428", r=6)
    d.gloss(16, 22, d.w * 0.5, 6)


def item_urn(d, look):
    f = form(look)
    m, s, a = pal(look)
    d.floor_shadow(ry=5)
    if f == 1:  # copper tea urn
        d.ellipse(70, d.h - 50, 46, 40, "#c8743c")
        d.rect(36, 20, 68, 40, "#c8743c", r=20)
        d.rect(62, 4, 16, 20, "#8a4a22", r=6)
        d.rect(110, d.h - 42, 22, 8, "#8a4a22", r=3, sw=2)
    elif f == 2:  # a silver samovar-like urn
        d.path("M40 %dQ20 60 70 20Q120 60 100 %dZ" % (d.h - 16, d.h - 16), "#c8ccd4")
        d.ellipse(70, 16, 14, 10, a)
        pattern(d, 40, 50, 60, 40, 2, a, 0.5)
    else:  # a big painted enamel kettle
        d.path("M26 %dQ26 40 70 36Q114 40 114 %dZ" % (d.h - 14, d.h - 14), m)
        d.line("M40 36Q70 -2 100 36", dark(m, 0.3), 6)
        d.path("M114 70L140 50L136 62L116 84Z", m)
    # teapots and cups beside it
    cols = (m, a, s)
    for k in range(2):
        cx = 170 + k * 24
        d.ellipse(cx, d.h - 22, 12, 10, cols[(k + f) % 3], sw=1.5)
    d.ellipse(170, d.h - 50, 24, 20, a if f != 2 else m)
    d.path("M146 %dl-12 -10" % (d.h - 52), a, outline=True, fill="none", sw=5)
    d.gloss(44, 26, 20, 30)


def chair(d, x, w, look, back):
    m, s, a = pal(look)
    top, seat = 16, d.h * 0.58
    if back == 1:  # bentwood loop
        d.path("M%.1f %.1fQ%.1f %.1f %.1f %.1f" % (x + 6, seat, x + w / 2, top - 30, x + w - 6, seat), m, fill="none", sw=10)
        d.path("M%.1f %.1fQ%.1f %.1f %.1f %.1f" % (x + 22, seat, x + w / 2, top + 10, x + w - 22, seat), m, fill="none", sw=6)
    elif back == 2:  # button-back upholstery
        d.ellipse(x + w / 2, top + 56, w / 2, 58, s)
        for k in range(3):
            for j in range(2):
                d.ellipse(x + w * (0.3 + 0.2 * k), top + 34 + 34 * j, 3, 3, dark(s, 0.3), sw=1)
    else:  # a ladder of slats
        d.rect(x, top, 12, seat - top + 10, m, r=5)
        d.rect(x + w - 12, top, 12, seat - top + 10, m, r=5)
        for k in range(4):
            d.rect(x + 6, top + 10 + k * 24, w - 12, 10, light(m, 0.2), r=4, sw=2)
    d.rect(x - 4, seat, w + 8, 16, a if back == 2 else m, r=6)
    for lx in (x + 2, x + w - 14):
        d.rect(lx, seat + 10, 12, d.h - seat - 20, dark(m, 0.1), r=4, sw=2)


def item_chairs(d, look):
    d.floor_shadow(rx=d.w * 0.48)
    chair(d, 12, 104, look, form(look))
    chair(d, d.w - 116, 104, look, form(look))


def item_table(d, look):
    f = form(look)
    m, s, a = pal(look)
    d.floor_shadow()
    if f == 1:  # round table under a lace cloth
        d.rect(d.w / 2 - 12, 40, 24, d.h - 56, "#5a3a28", r=6)
        d.ellipse(d.w / 2, d.h - 14, 56, 9, "#5a3a28")
        d.path("M8 24H%dL%d 84Q%.1f 96 0 84Z" % (d.w - 8, d.w, d.w / 2), s)
        for k in range(10):
            d.ellipse(12 + k * (d.w - 24) / 9, 84, 9, 6, "#ffffff", sw=1.5)
    elif f == 2:  # square table in a pink cloth
        for lx in (26, d.w - 42):
            d.rect(lx, 50, 16, d.h - 60, "#6a4a3a", r=5)
        d.path("M6 24H%dL%d 90H0Z" % (d.w - 6, d.w), s)
        pattern(d, 4, 30, d.w - 8, 56, 2, a, 0.7)
    else:  # marble top on iron legs
        d.path("M%.1f 40L%.1f %dH%.1fL%.1f 40Z" % (d.w / 2 - 14, d.w / 2 - 60, d.h - 8, d.w / 2 + 60, d.w / 2 + 14), "#3a3a44")
        d.rect(0, 22, d.w, 26, "#e8e4e0", r=10)
        d.line("M20 34q40 -6 80 2t90 -4", "#b8b4c0", 2, 0.8)
    d.gloss(20, 26, d.w * 0.5, 6)
    d.ellipse(d.w * 0.3, 20, 16, 6, a, sw=1.5)
    d.ellipse(d.w * 0.7, 20, 16, 6, m, sw=1.5)


def item_cabinet(d, look):
    f = form(look)
    m, s, a = pal(look)
    d.floor_shadow()
    if f == 1:
        d.path("M8 %dV60Q%.1f 0 %d 60V%dZ" % (d.h - 10, d.w / 2, d.w - 8, d.h - 10), m)
    elif f == 2:
        d.rect(8, 26, d.w - 16, d.h - 36, m, r=8)
        d.path("M0 30L%.1f 4L%d 30Z" % (d.w / 2, d.w), dark(m, 0.1))
    else:
        d.rect(8, 20, d.w - 16, d.h - 30, m, r=3)
        d.rect(0, 10, d.w, 20, dark(m, 0.15), r=3)
    # glass front with cakes on three shelves
    d.rect(26, 70, d.w - 52, d.h * 0.55, "#d8eef4", r=6, sw=2)
    cakes = ("#f4cfd2", "#e8b872", "#7a4a3a", "#f3e8d2")
    for j in range(3):
        y = 70 + (j + 1) * d.h * 0.55 / 3
        d.rect(28, y - 6, d.w - 56, 6, dark(m, 0.2), r=2, sw=1)
        for i in range(3):
            cx = 56 + i * (d.w - 112) / 2
            d.path("M%.1f %.1fh40l-6 -26h-28Z" % (cx - 20, y - 6), cakes[(i + j + f) % 4], sw=1.5)
            d.ellipse(cx, y - 34, 5, 5, a, sw=1)
    d.gloss(34, 80, 14, d.h * 0.4)
    d.rect(22, d.h * 0.7, d.w - 44, d.h * 0.26, light(m, 0.1), r=5, sw=2)
    pattern(d, 30, d.h * 0.72, d.w - 60, d.h * 0.22, look, s, 0.5)


def item_chandelier(d, look):
    f = form(look)
    m, s, a = pal(look)
    d.line("M%.1f 0v50" % (d.w / 2), "#6a5a4a", 4)
    if f == 1:  # brass arms with candles
        d.ellipse(d.w / 2, 80, 20, 20, a)
        for k in (-1, 1):
            d.path("M%.1f 80Q%.1f 130 %.1f 100" % (d.w / 2, d.w / 2 + k * 40, d.w / 2 + k * 58), a, fill="none", sw=6)
            d.rect(d.w / 2 + k * 58 - 8, 70, 16, 30, s, r=4, sw=1.5)
            d.ellipse(d.w / 2 + k * 58, 64, 6, 10, "#ffd66a", outline=False)
    elif f == 2:  # pleated silk shade with a fringe
        d.path("M%.1f 50H%.1fL%.1f 130H10Z" % (d.w * 0.3, d.w * 0.7, d.w - 10), s)
        pattern(d, 20, 60, d.w - 40, 64, 1, m, 0.5)
        for k in range(12):
            d.line("M%.1f 130v14" % (14 + k * (d.w - 28) / 11), a, 3, 0.9)
    else:  # a cut-glass drop
        d.path("M%.1f 50L%.1f 110L%.1f 170L%.1f 110Z" % (d.w / 2, d.w - 16, d.w / 2, 16), "#cfe4f4")
        for k in range(5):
            d.ellipse(22 + k * (d.w - 44) / 4, 118 + (k % 2) * 14, 5, 8, a, sw=1)
    if look:
        d.add('<ellipse cx="%.1f" cy="150" rx="%.1f" ry="26" fill="#fff3b0" opacity="0.3"/>' % (d.w / 2, d.w * 0.45))


def item_window(d, look):
    f = form(look)
    m, s, a = pal(look)
    frame = "#f3eee4" if f != 3 else m
    if f == 1:  # a sash window
        d.rect(10, 10, d.w - 20, d.h - 40, frame, r=4)
        d.rect(24, 24, d.w - 48, d.h - 70, "#bcd8e8", r=2, sw=2)
        d.line("M24 %.1fH%.1fM%.1f 24V%.1f" % (d.h / 2 - 10, d.w - 24, d.w / 2, d.h - 46), frame, 8)
    elif f == 2:  # a bay of three arched lights
        for k in range(3):
            x0 = 10 + k * (d.w - 20) / 3
            d.path("M%.1f %dV60Q%.1f 10 %.1f 60V%dZ" % (x0 + 4, d.h - 30, x0 + (d.w - 20) / 6, x0 + (d.w - 20) / 3 - 4, d.h - 30), "#bcd8e8")
        d.rect(0, d.h - 40, d.w, 20, frame, r=4)
    else:  # a round-topped window with stained glass
        d.path("M14 %dV%.1fA%.1f %.1f 0 0 1 %.1f %.1fV%dZ" % (d.h - 30, d.w / 2, d.w / 2 - 14, d.w / 2 - 14, d.w - 14, d.w / 2, d.h - 30), frame)
        d.path("M30 %dV%.1fA%.1f %.1f 0 0 1 %.1f %.1fV%dZ" % (d.h - 44, d.w / 2, d.w / 2 - 30, d.w / 2 - 30, d.w - 30, d.w / 2, d.h - 44), "#bcd8e8")
        for k, col in enumerate((a, s, "#7ab86a")):
            d.ellipse(d.w / 2 - 40 + 40 * k, d.w / 2 - 10, 14, 14, col, sw=1.5, op=0.85)
    d.gloss(30, 30, 14, d.h * 0.3)
    # curtains
    for side in (0, 1):
        x0 = 0 if side == 0 else d.w - 34
        d.path("M%.1f 0H%.1fQ%.1f %.1f %.1f %dH%.1fZ" % (x0, x0 + 34, x0 + (24 if side == 0 else 10), d.h * 0.5, x0 + (34 if side == 0 else 0), d.h - 20, x0), a)
    d.rect(0, d.h - 26, d.w, 16, dark(frame, 0.1), r=4)
    if look:
        d.ellipse(d.w * 0.75, d.h - 40, 16, 14, "#c0394f", sw=1.5)


def item_rug(d, look):
    f = form(look)
    m, s, a = pal(look)
    if f == 1:
        d.rect(6, 6, d.w - 12, d.h - 12, m, r=8)
        d.rect(20, 14, d.w - 40, d.h - 28, a, r=6, sw=2)
        pattern(d, 26, 18, d.w - 52, d.h - 36, 1, s, 0.6)
    elif f == 2:
        d.ellipse(d.w / 2, d.h / 2, d.w / 2 - 6, d.h / 2 - 6, s)
        d.ellipse(d.w / 2, d.h / 2, d.w / 2 - 40, d.h / 2 - 14, a, sw=2)
    else:
        d.rect(6, 6, d.w - 12, d.h - 12, a, r=4)
        pattern(d, 10, 10, d.w - 20, d.h - 20, 3, m, 0.7)
        for k in range(20):
            d.line("M%.1f 2v6M%.1f %dv6" % (10 + k * (d.w - 20) / 19, 10 + k * (d.w - 20) / 19, d.h - 8), s, 2)


def item_shelf(d, look):
    f = form(look)
    m, s, a = pal(look)
    board = "#6a4a34" if f != 3 else m
    d.rect(0, d.h - 24, d.w, 18, board, r=4)
    for x in (20, d.w - 36):
        d.path("M%d %dh16l-16 20Z" % (x, d.h - 8), board)
    cols = (m, a, s, "#f3e8d2")
    for k in range(4):
        cx = 36 + k * (d.w - 72) / 3
        c = cols[(k + f) % 4]
        if f == 1:  # round teapots
            d.ellipse(cx, d.h - 50, 26, 24, c)
            d.path("M%.1f %dl18 -14" % (cx + 24, d.h - 52), c, fill="none", sw=5)
        elif f == 2:  # tall tea caddies
            d.rect(cx - 18, d.h - 90, 36, 66, c, r=6)
            pattern(d, cx - 14, d.h - 80, 28, 46, 2, "#ffffff", 0.5)
        else:  # stacked cups and saucers
            for j in range(3):
                d.ellipse(cx, d.h - 30 - j * 16, 22, 6, "#f3e8d2", sw=1.5)
                d.path("M%.1f %.1fh28l-4 12h-20Z" % (cx - 14, d.h - 44 - j * 16), c, sw=1.5)
        d.gloss(cx - 12, d.h - 66, 8, 14)


def item_painting(d, look):
    f = form(look)
    m, s, a = pal(look)
    frame = "#d9a73a" if f != 3 else "#3a2a20"
    if f == 2:
        d.ellipse(d.w / 2, d.h / 2, d.w / 2 - 4, d.h / 2 - 4, frame)
        d.ellipse(d.w / 2, d.h / 2, d.w / 2 - 18, d.h / 2 - 18, "#e8dcc8")
    else:
        d.rect(4, 4, d.w - 8, d.h - 8, frame, r=4)
        d.rect(18, 18, d.w - 36, d.h - 36, "#e8dcc8", r=2)
    cx, cy = d.w / 2, d.h / 2
    if f == 1:  # a lady with a teacup
        d.ellipse(cx, cy - 20, 20, 24, "#f2c9a8", sw=2)
        d.path("M%.1f %.1fQ%.1f %.1f %.1f %.1fZ" % (cx - 40, cy + 64, cx, cy - 10, cx + 40, cy + 64), m)
        d.ellipse(cx, cy - 40, 26, 12, a, sw=2)
    elif f == 2:  # a bunch of roses
        for k in range(5):
            flowers(d, cx - 30 + (k % 3) * 30, cy - 20 + (k // 3) * 30, 16, a if k % 2 else "#c0394f")
    else:  # the river and a bridge
        d.rect(18, cy + 10, d.w - 36, d.h / 2 - 28, "#7aa8c8", outline=False)
        d.path("M18 %.1fQ%.1f %.1f %.1f %.1f" % (cy + 10, cx, cy - 40, d.w - 18, cy + 10), "#8a8a94", fill="none", sw=8)
        for k in range(3):
            d.rect(30 + k * (d.w - 80) / 2, cy - 30, 16, 40, "#8a8a94", r=2, sw=1.5)
    d.gloss(16, 14, d.w * 0.4, 6)


def item_fireplace(d, look):
    f = form(look)
    m, s, a = pal(look)
    d.floor_shadow()
    surround = "#f0ebe2" if f == 1 else ("#4a4450" if f == 2 else "#b5664a")
    d.rect(8, 30, d.w - 16, d.h - 40, surround, r=4)
    if f == 3:
        bricks(d, 12, 40, d.w - 24, d.h - 54, "#b5664a", random.Random(9), course=20)
    d.rect(0, 16, d.w, 24, dark(surround, 0.1), r=4)
    if f == 2:
        d.path("M40 %dV110A50 50 0 0 1 %d 110V%dZ" % (d.h - 10, d.w - 40, d.h - 10), "#2a2630")
    else:
        d.rect(40, 90, d.w - 80, d.h - 100, "#2a2630", r=4)
    if look:
        d.path("M%.1f %dQ%.1f %d %.1f %dQ%.1f %d %.1f %dZ" % (d.w / 2 - 36, d.h - 20, d.w / 2 - 20, d.h - 80, d.w / 2, d.h - 100,
                                                            d.w / 2 + 18, d.h - 70, d.w / 2 + 36, d.h - 20), "#ff9a3a", sw=2)
        d.path("M%.1f %dQ%.1f %d %.1f %dZ" % (d.w / 2 - 16, d.h - 20, d.w / 2, d.h - 70, d.w / 2 + 16, d.h - 20), "#ffe08a", outline=False)
    for k in range(3):  # tiles each side
        for side in (14, d.w - 36):
            d.rect(side, 100 + k * 40, 22, 34, pal(look)[k % 3], r=2, sw=1.5)
    d.ellipse(40, 8, 14, 10, a, sw=1.5)
    d.rect(d.w - 60, -2, 24, 18, m, r=3, sw=1.5)


def item_clock(d, look):
    f = form(look)
    m, s, a = pal(look)
    d.floor_shadow(rx=d.w * 0.6)
    wood = "#6a3f28" if f != 3 else m
    if f == 1:
        d.path("M14 %dV90Q%.1f 40 %d 90V%dZ" % (d.h - 8, d.w / 2, d.w - 14, d.h - 8), wood)
    elif f == 2:
        d.rect(14, 60, d.w - 28, d.h - 68, wood, r=6)
        d.path("M4 70L%.1f 20L%d 70Z" % (d.w / 2, d.w - 4), wood)
    else:
        d.rect(18, 50, d.w - 36, d.h - 58, wood, r=16)
    d.ellipse(d.w / 2, 110, 34, 34, s)
    for k in range(12):
        an = k * math.pi / 6
        d.line("M%.1f %.1fl%.1f %.1f" % (d.w / 2 + 28 * math.cos(an), 110 + 28 * math.sin(an), 4 * math.cos(an), 4 * math.sin(an)), "#3a2a20", 2)
    d.line("M%.1f 110l0 -22M%.1f 110l14 6" % (d.w / 2, d.w / 2), "#3a2a20", 3)
    d.rect(d.w / 2 - 20, 170, 40, d.h - 230, "#d8eef4" if f != 2 else dark(wood, 0.2), r=6, sw=2)
    d.line("M%.1f 170v%.1f" % (d.w / 2, d.h * 0.35), "#b08a3a", 3)
    d.ellipse(d.w / 2, 170 + d.h * 0.35, 12, 12, a, sw=1.5)
    d.gloss(22, 100, 8, d.h * 0.3)


def item_cake_stand(d, look):
    f = form(look)
    m, s, a = pal(look)
    d.floor_shadow(ry=5)
    tiers = 3 if f != 2 else 2
    for k in range(tiers):
        y = d.h - 14 - k * 34
        r = 44 - k * 12
        d.ellipse(d.w / 2, y, r, 7, s if f != 3 else "#e8e4e0", sw=2)
        for i in range(3 - k):
            d.path("M%.1f %.1fh16l-3 -12h-10Z" % (d.w / 2 - r + 14 + i * 22, y - 5), ("#f4cfd2", "#e8b872", "#c0394f")[(i + k + f) % 3], sw=1)
    d.line("M%.1f %.1fV%d" % (d.w / 2, d.h - 14 - (tiers - 1) * 34, d.h - 14), a, 4)
    d.ellipse(d.w / 2, d.h - 14 - (tiers - 1) * 34 - 14, 7, 7, a, sw=1.5)


# ---------------------------------------------------------------- the street

def item_pavement(d, look):
    f = form(look)
    m, s, a = pal(look)
    stone = "#b8b4ac" if f != 2 else "#c8a88a"
    d.rect(0, 0, d.w, d.h - 20, stone, r=2)
    size = 60 if f == 1 else 40
    for i in range(int(d.w / size) + 1):
        d.line("M%d 0v%d" % (i * size + (0 if f != 3 else (i % 2) * 10), d.h - 22), dark(stone, 0.25), 2, 0.7)
    for j in range(1, 3):
        d.line("M0 %dH%d" % (j * (d.h - 20) / 3, d.w), dark(stone, 0.25), 2, 0.7)
    d.rect(0, d.h - 26, d.w, 22, "#8a8a90", r=3)


def item_awning(d, look):
    f = form(look)
    m, s, a = pal(look)
    d.rect(0, 0, d.w, 18, "#3a3a44", r=3)
    if f == 1:
        d.path("M0 14H%dL%d %dH-10Z" % (d.w, d.w + 10, d.h - 40), s)
        for k in range(0, 12, 2):
            x0 = k * d.w / 12
            d.path("M%.1f 14H%.1fL%.1f %dH%.1fZ" % (x0, x0 + d.w / 12, x0 + d.w / 12 + 1, d.h - 40, x0 - 1), m, sw=1)
        for k in range(12):
            d.path("M%.1f %dq%.1f 30 %.1f 0" % (k * d.w / 12 - 10, d.h - 40, d.w / 24, d.w / 12), m if k % 2 == 0 else s, sw=2)
    elif f == 2:
        d.path("M0 14H%dQ%d %d %.1f %dQ%.1f %d 0 14Z" % (d.w, d.w, d.h - 10, d.w / 2, d.h - 30, 0, d.h - 10), m)
        pattern(d, 20, 24, d.w - 40, d.h - 70, 2, s, 0.6)
    else:
        d.path("M0 14H%dL%d %dH0Z" % (d.w, d.w, d.h - 50), a)
        pattern(d, 4, 20, d.w - 8, d.h - 74, 3, m, 0.6)
        d.rect(0, d.h - 56, d.w, 22, m, r=3)
    d.gloss(20, 20, d.w * 0.5, 8)


def bistro(d, cx, look):
    f = form(look)
    m, s, a = pal(look)
    d.rect(cx - 6, 70, 12, d.h - 86, "#2e3440", r=3, sw=2)
    d.ellipse(cx, d.h - 14, 40, 8, "#2e3440", sw=2)
    d.ellipse(cx, 66, 60, 12, s if f != 3 else "#e8e4e0")
    d.ellipse(cx - 16, 56, 10, 6, a, sw=1.5)
    for side in (-1, 1):
        x = cx + side * 82
        d.rect(x - 26, d.h * 0.55, 52, 12, m, r=5)
        if f == 1:
            d.path("M%.1f %.1fQ%.1f %.1f %.1f %.1f" % (x - 24, d.h * 0.55, x, d.h * 0.2, x + 24, d.h * 0.55), m, fill="none", sw=6)
        elif f == 2:
            d.rect(x + side * 20 - 5, d.h * 0.2, 10, d.h * 0.36, m, r=3, sw=1.5)
            d.ellipse(x + side * 20, d.h * 0.2, 22, 14, a, sw=1.5)
        else:
            for k in range(3):
                d.line("M%.1f %.1fV%.1f" % (x - 18 + 18 * k, d.h * 0.25, d.h * 0.55), m, 5)
        d.line("M%.1f %.1fl-6 %.1fM%.1f %.1fl6 %.1f" % (x - 20, d.h * 0.58, d.h * 0.38, x + 20, d.h * 0.58, d.h * 0.38), m, 5)


def item_street_tables(d, look):
    d.floor_shadow()
    bistro(d, d.w * 0.27, look)
    bistro(d, d.w * 0.73, look)


def item_sign(d, look):
    f = form(look)
    m, s, a = pal(look)
    d.rect(0, 20, d.w * 0.8, 10, "#2e3440", r=3)
    d.path("M10 30Q40 60 20 80", "#2e3440", fill="none", sw=5)
    d.line("M40 30V54M%.1f 30V54" % (d.w * 0.7), "#2e3440", 3)
    if f == 1:
        d.rect(14, 52, d.w * 0.8, d.h - 62, m, r=6)
    elif f == 2:
        d.ellipse(14 + d.w * 0.4, 52 + (d.h - 62) / 2, d.w * 0.4, (d.h - 62) / 2, m)
    else:
        d.path("M14 52H%.1fV%.1fL%.1f %dL14 %.1fZ" % (14 + d.w * 0.8, d.h - 40, 14 + d.w * 0.4, d.h - 8, d.h - 40), m)
    cx, cy = 14 + d.w * 0.4, 52 + (d.h - 62) / 2
    d.ellipse(cx, cy + 6, 30, 22, s)  # a teacup
    d.path("M%.1f %.1fq20 0 14 16" % (cx + 28, cy), s, fill="none", sw=5)
    d.ellipse(cx, cy + 30, 42, 7, a, sw=2)
    d.line("M%.1f %.1fq-8 -12 0 -22M%.1f %.1fq-8 -12 0 -22" % (cx - 8, cy - 20, cx + 8, cy - 20), "#ffffff", 3, 0.8)
    d.gloss(22, 60, d.w * 0.3, 6)


def item_barrow(d, look):
    f = form(look)
    m, s, a = pal(look)
    d.floor_shadow()
    d.ellipse(60, d.h - 30, 22, 22, "#5a3a28")
    d.ellipse(60, d.h - 30, 8, 8, "#a08060", sw=1.5)
    d.rect(20, d.h * 0.45, d.w - 50, 40, m, r=4)
    pattern(d, 24, d.h * 0.45 + 4, d.w - 58, 32, look, s, 0.6)
    d.line("M%d %.1fl40 -20" % (d.w - 34, d.h * 0.5), "#5a3a28", 6)
    d.rect(d.w - 60, d.h * 0.45 + 40, 10, d.h * 0.42, "#5a3a28", r=3, sw=1.5)
    rnd = random.Random(4 + f)
    for k in range(7):
        x = 36 + k * (d.w - 90) / 6
        col = (a, "#f6d36a", "#ffffff", "#c0394f", s)[(k + f) % 5]
        d.ellipse(x, d.h * 0.45 - 6, 22, 12, "#4a8a4a", sw=1.5)
        if f == 3:
            d.path("M%.1f %.1fl-8 -26h16Z" % (x, d.h * 0.45 - 8), col, sw=1.5)
        else:
            flowers(d, x + rnd.uniform(-4, 4), d.h * 0.45 - 22 - rnd.uniform(0, 14), 11 if f == 1 else 14, col)


def item_lamp_post(d, look):
    f = form(look)
    m, s, a = pal(look)
    post = "#2e3440" if f != 2 else m
    d.floor_shadow(rx=40)
    d.rect(d.w / 2 - 20, d.h - 40, 40, 30, post, r=4)
    d.rect(d.w / 2 - 8, 120, 16, d.h - 150, post, r=5)
    d.rect(d.w / 2 - 30, 110, 60, 12, post, r=4, sw=2)
    if f == 1:
        d.path("M%.1f 110L%.1f 30H%.1fL%.1f 110Z" % (d.w / 2 - 26, d.w / 2 - 38, d.w / 2 + 38, d.w / 2 + 26), "#fff3b0")
        d.path("M%.1f 30L%.1f 4L%.1f 30Z" % (d.w / 2 - 42, d.w / 2, d.w / 2 + 42), post)
    elif f == 2:
        d.ellipse(d.w / 2, 70, 34, 40, "#fff3b0")
        d.ellipse(d.w / 2, 26, 24, 8, post)
    else:
        d.rect(d.w / 2 - 34, 30, 68, 80, "#fff3b0", r=8)
        d.line("M%.1f 30v80M%.1f 70h68" % (d.w / 2, d.w / 2 - 34), post, 4)
        d.rect(d.w / 2 - 40, 22, 80, 12, post, r=4)
    d.rect(d.w / 2 - 40, 180, 80, 8, post, r=3, sw=1.5)
    d.ellipse(d.w / 2 - 30, 200, 16, 14, a, sw=1.5)
    d.ellipse(d.w / 2 + 30, 200, 16, 14, a, sw=1.5)
    if look:
        d.add('<ellipse cx="%.1f" cy="70" rx="70" ry="60" fill="#fff3b0" opacity="0.25"/>' % (d.w / 2))


def item_phone_box(d, look):
    f = form(look)
    m, s, a = pal(look)
    box = "#c8283a" if f == 1 else (m if f == 2 else "#2f6a4e")
    d.floor_shadow()
    d.rect(8, 40, d.w - 16, d.h - 50, box, r=6)
    if f == 2:
        d.path("M4 44Q%.1f -4 %d 44Z" % (d.w / 2, d.w - 4), box)
    elif f == 3:
        d.path("M4 44L%.1f 6L%d 44Z" % (d.w / 2, d.w - 4), box)
    else:
        d.rect(2, 20, d.w - 4, 28, box, r=10)
    d.rect(24, 56, d.w - 48, 20, "#f3eee4", r=2, sw=2)
    for j in range(6):
        for i in range(3):
            d.rect(26 + i * (d.w - 52) / 3, 90 + j * (d.h - 170) / 6, (d.w - 52) / 3 - 6, (d.h - 170) / 6 - 6, "#cfe4ee", r=2, sw=1.5)
    d.gloss(14, 60, 8, d.h * 0.5)


def item_bus_stop(d, look):
    f = form(look)
    m, s, a = pal(look)
    d.floor_shadow()
    d.rect(20, 20, 12, d.h - 30, "#3a3a44", r=4)
    if f == 1:
        d.ellipse(26, 40, 30, 30, "#c8283a")
        d.rect(-2, 32, 56, 16, "#27467e", r=3, sw=2)
    elif f == 2:
        d.rect(2, 14, 50, 60, m, r=8)
        d.ellipse(26, 44, 16, 16, s, sw=2)
    else:
        d.path("M26 6L56 44L26 82L-4 44Z", a)
    # a shelter roof and a bench
    d.rect(60, 60, d.w - 70, 16, "#3a3a44", r=4)
    d.rect(d.w - 24, 70, 10, d.h - 80, "#3a3a44", r=3, sw=2)
    d.rect(70, 76, d.w - 100, d.h * 0.45, "#d8eef4", r=4, sw=2, op=0.8)
    d.rect(70, d.h - 100, d.w - 100, 20, m, r=6)
    pattern(d, 74, d.h - 98, d.w - 108, 16, look, s, 0.6)
    for x in (84, d.w - 50):
        d.rect(x, d.h - 84, 10, 70, "#3a3a44", r=3, sw=1.5)


def item_post_box(d, look):
    f = form(look)
    m, s, a = pal(look)
    red = "#c8283a" if f != 3 else m
    d.floor_shadow(rx=36)
    if f == 2:
        d.rect(8, 20, d.w - 16, d.h - 30, red, r=8)
        d.rect(4, 12, d.w - 8, 16, dark(red, 0.2), r=4)
    else:
        d.rect(8, 30, d.w - 16, d.h - 40, red, r=6)
        d.path("M4 34Q%.1f -10 %d 34Z" % (d.w / 2, d.w - 4), red)
    d.rect(16, 54, d.w - 32, 8, "#2a1a1a", r=3, sw=1)
    d.rect(18, 80, d.w - 36, 22, "#f3eee4", r=2, sw=1.5)
    d.rect(4, d.h - 30, d.w - 8, 20, dark(red, 0.2), r=4)
    d.gloss(14, 40, 6, d.h * 0.5)


def item_window_boxes(d, look):
    f = form(look)
    m, s, a = pal(look)
    rnd = random.Random(12)
    for k in range(4):
        x0 = 20 + k * (d.w - 40) / 4 + 30
        bw = (d.w - 40) / 4 - 60
        leaves(d, x0, 4, bw, 30, "#4a8a4a", rnd, n=14)
        for i in range(5):
            col = (a, s, "#c0394f", "#f6d36a")[(i + k + f) % 4]
            if f == 2:
                d.path("M%.1f 26q-6 -20 0 -24q6 4 0 24Z" % (x0 + 10 + i * bw / 5), col, sw=1.5)
            else:
                flowers(d, x0 + 12 + i * bw / 5, 14 + (i % 2) * 8, 9 if f == 1 else 12, col)
        if f == 3:
            d.path("M%.1f 30h%.1fl-10 36h%.1fZ" % (x0, bw, -(bw - 20)), m)
        else:
            d.rect(x0, 30, bw, 34, m, r=4 if f == 1 else 14)
        pattern(d, x0 + 4, 34, bw - 8, 26, look, s, 0.5)


def item_bunting(d, look):
    f = form(look)
    m, s, a = pal(look)
    d.path("M0 10Q%.1f 70 %d 20" % (d.w / 2, d.w), "#6a6a70", fill="none", sw=3)
    n = 18
    cols = (m, s, a)
    for k in range(n):
        t = (k + 0.5) / n
        x = t * d.w
        y = (1 - t) ** 2 * 10 + 2 * (1 - t) * t * 70 + t * t * 20
        c = cols[k % 3]
        if f == 1:
            d.path("M%.1f %.1fh36l-18 40Z" % (x - 18, y), c, sw=1.5)
        elif f == 2:
            d.path("M%.1f %.1fh34v34l-17 -10l-17 10Z" % (x - 17, y), c, sw=1.5)
        else:
            d.ellipse(x, y + 14, 12, 14, "#fff3b0" if k % 2 else c, sw=1.5)
            if look:
                d.add('<circle cx="%.1f" cy="%.1f" r="18" fill="#fff3b0" opacity="0.25"/>' % (x, y + 14))


# ---------------------------------------------------------------- the garden

def item_path(d, look):
    f = form(look)
    m, s, a = pal(look)
    stone = ("#c8bca8", "#b5664a", "#9a9a98")[f - 1]
    if f == 1:  # round stepping stones in gravel
        d.rect(0, 20, d.w, d.h - 40, "#e2d8c4", r=30, outline=False, op=0.9)
        for k in range(11):
            d.ellipse(44 + k * (d.w - 88) / 10, d.h / 2 + (k % 2) * 8 - 4, 36, 20, stone)
    elif f == 2:  # brick herringbone
        d.rect(0, 14, d.w, d.h - 28, stone, r=8)
        for k in range(int(d.w / 28)):
            d.line("M%.1f 18l20 %.1f" % (k * 28, d.h - 36) if k % 2 else "M%.1f %.1fl20 %.1f" % (k * 28, d.h - 18, -(d.h - 36)),
                   dark(stone, 0.3), 3, 0.7)
    else:  # York stone flags
        rnd = random.Random(3)
        x = 0
        while x < d.w - 20:
            fw = rnd.uniform(70, 130)
            d.rect(x + 3, 16 + rnd.uniform(-4, 4), min(fw, d.w - x) - 6, d.h - 32, light(stone, rnd.uniform(0, 0.2)), r=6)
            x += fw
    d.gloss(30, 20, d.w * 0.3, 6)


def item_rose_bed(d, look):
    f = form(look)
    m, s, a = pal(look)
    rnd = random.Random(30 + f)
    if f == 1:
        d.rect(0, d.h - 50, d.w, 44, "#8a5a3a", r=10)
    elif f == 2:
        d.ellipse(d.w / 2, d.h - 30, d.w / 2 - 4, 28, "#6a4a3a")
    else:
        bricks(d, 0, d.h - 50, d.w, 44, "#b5664a", rnd, course=22)
    for k in range(9):
        x = 30 + k * (d.w - 60) / 8
        h = rnd.uniform(60, 100)
        leaves(d, x - 24, d.h - 40 - h, 48, h, "#4a8a4a", rnd, n=7)
        col = (a, "#c0394f", s, "#ffffff")[(k + f) % 4]
        flowers(d, x, d.h - 50 - h, 13, col)
        flowers(d, x + 14, d.h - 30 - h * 0.5, 10, col)


def item_bench(d, look):
    f = form(look)
    m, s, a = pal(look)
    d.floor_shadow()
    wood = m if f != 3 else "#9a6a44"
    if f == 1:  # slatted park bench on iron ends
        for k in range(3):
            d.rect(20, 10 + k * 20, d.w - 40, 14, wood, r=4, sw=2)
        for k in range(2):
            d.rect(14, d.h * 0.55 + k * 16, d.w - 28, 12, wood, r=4, sw=2)
        for x in (20, d.w - 44):
            d.path("M%d %.1fq-10 30 0 %.1fh16q-8 -30 8 -%.1fZ" % (x, d.h * 0.5, d.h * 0.45, d.h * 0.45), "#2e3440")
    elif f == 2:  # curly iron seat
        d.path("M20 %.1fQ%.1f -30 %d %.1f" % (d.h * 0.55, d.w / 2, d.w - 20, d.h * 0.55), "#2e3440", fill="none", sw=6)
        for k in range(6):
            d.ellipse(40 + k * (d.w - 80) / 5, d.h * 0.3, 12, 16, "#2e3440", fill="none", sw=3)
        d.rect(14, d.h * 0.55, d.w - 28, 16, wood, r=6)
        d.rect(30, d.h * 0.35, d.w - 60, 26, s, r=10)
        pattern(d, 34, d.h * 0.35 + 4, d.w - 68, 18, 2, a, 0.7)
        for x in (24, d.w - 36):
            d.rect(x, d.h * 0.55 + 14, 10, d.h * 0.4, "#2e3440", r=3, sw=1.5)
    else:  # a stone bench
        d.rect(10, d.h * 0.5, d.w - 20, 24, "#bcb8b0", r=6)
        for x in (30, d.w - 80):
            d.rect(x, d.h * 0.5 + 22, 50, d.h * 0.4, "#a8a49c", r=4)
        d.rect(40, d.h * 0.3, d.w - 80, 30, a, r=12)
    d.gloss(30, d.h * 0.55 + 2, d.w * 0.4, 6)


def item_bird_bath(d, look):
    f = form(look)
    m, s, a = pal(look)
    stone = "#c8c4bc" if f != 2 else "#a8c8c0"
    d.floor_shadow()
    d.rect(d.w / 2 - 36, d.h - 30, 72, 22, stone, r=4)
    if f == 1:
        d.rect(d.w / 2 - 14, 70, 28, d.h - 100, stone, r=6)
    elif f == 2:
        d.path("M%.1f %dQ%.1f 100 %.1f 70H%.1fQ%.1f 100 %.1f %dZ" % (d.w / 2 - 24, d.h - 30, d.w / 2 - 6, d.w / 2 - 16, d.w / 2 + 16, d.w / 2 + 6, d.w / 2 + 24, d.h - 30), stone)
    else:
        for k in range(4):
            d.ellipse(d.w / 2, d.h - 50 - k * 30, 18 - k * 2, 16, stone)
    d.path("M4 56Q%.1f 96 %d 56Z" % (d.w / 2, d.w - 4), stone)
    d.ellipse(d.w / 2, 58, d.w / 2 - 8, 10, "#8ac4e0", sw=2)
    if look:  # a robin
        d.ellipse(d.w * 0.7, 40, 16, 12, "#8a5a3a", sw=2)
        d.ellipse(d.w * 0.74, 44, 8, 7, "#e8603a", outline=False)
        d.ellipse(d.w * 0.8, 32, 8, 8, "#8a5a3a", sw=1.5)


def item_shed(d, look):
    f = form(look)
    m, s, a = pal(look)
    d.floor_shadow()
    body_top = 120
    d.rect(20, body_top, d.w - 40, d.h - body_top - 14, m if f != 3 else "#9a6a44", r=3)
    for k in range(int((d.w - 40) / 22)):
        d.line("M%d %dv%d" % (31 + k * 22, body_top + 4, d.h - body_top - 22), dark(m if f != 3 else "#9a6a44", 0.3), 2, 0.6)
    if f == 1:
        d.path("M0 %dL%.1f 20L%d %dZ" % (body_top + 10, d.w / 2, d.w, body_top + 10), "#4a4450")
    elif f == 2:
        d.path("M0 %dQ%.1f -20 %d %dZ" % (body_top + 10, d.w / 2, d.w, body_top + 10), "#6a8a5a")
    else:
        d.path("M0 %dL40 40H%dL%d %dZ" % (body_top + 10, d.w - 40, d.w, body_top + 10), "#b5664a")
    d.rect(d.w * 0.55, body_top + 60, d.w * 0.3, d.h - body_top - 74, s, r=3)
    d.ellipse(d.w * 0.6, body_top + 140, 6, 6, "#d9a73a", sw=1.5)
    d.rect(40, body_top + 60, d.w * 0.35, 80, "#cfe4ee", r=3)
    d.line("M%.1f %dv80M40 %dh%.1f" % (40 + d.w * 0.175, body_top + 60, body_top + 100, d.w * 0.35), s, 5)
    d.rect(34, body_top + 140, d.w * 0.35 + 12, 22, a, r=4)
    rnd = random.Random(31)
    for k in range(4):
        flowers(d, 50 + k * d.w * 0.09, body_top + 136, 9, s if k % 2 else "#ffffff")
    d.gloss(46, body_top + 66, 10, 40)


def item_fence(d, look):
    f = form(look)
    m, s, a = pal(look)
    wood = "#f0ebe2" if f == 1 else ("#6a8a5a" if f == 2 else "#9a6a44")
    if f == 1:  # white picket
        d.rect(0, d.h * 0.4, d.w, 12, wood, r=3, sw=2)
        d.rect(0, d.h * 0.8, d.w, 12, wood, r=3, sw=2)
        for k in range(int(d.w / 36)):
            d.path("M%d %dV%.1fL%d %.1fL%d %.1fV%dZ" % (8 + k * 36, d.h - 6, d.h * 0.2, 18 + k * 36, d.h * 0.12, 28 + k * 36, d.h * 0.2, d.h - 6), wood, sw=2)
    elif f == 2:  # green trellis with climbing roses
        for k in range(int(d.w / 40) + 2):
            d.line("M%d 10L%d %d" % (k * 40, k * 40 - d.h, d.h - 6), wood, 6)
            d.line("M%d 10L%d %d" % (k * 40 - d.h, k * 40, d.h - 6), wood, 6)
        rnd = random.Random(32)
        for k in range(14):
            flowers(d, rnd.uniform(20, d.w - 20), rnd.uniform(20, d.h - 30), 10, a)
    else:  # close-board fence
        for k in range(int(d.w / 30)):
            d.rect(k * 30, 10 + (k % 3) * 3, 28, d.h - 16, wood, r=2, sw=1.5)
        d.rect(0, d.h * 0.3, d.w, 14, dark(wood, 0.2), r=3, sw=1.5)
    for k in range(5):
        d.rect(k * (d.w - 16) / 4, 0, 16, d.h - 4, dark(wood, 0.15), r=4, sw=2)


def item_gazebo(d, look):
    f = form(look)
    m, s, a = pal(look)
    d.floor_shadow()
    frame = "#f0ebe2" if f != 2 else m
    d.ellipse(d.w / 2, d.h - 30, d.w / 2 - 10, 24, "#c8bca8")
    for k in range(5):
        x = 30 + k * (d.w - 60) / 4
        d.rect(x - 7, 150, 14, d.h - 190, frame, r=4, sw=2)
    if f == 1:
        d.path("M10 160L%.1f 30L%d 160Z" % (d.w / 2, d.w - 10), s)
        pattern(d, 80, 90, d.w - 160, 60, 1, m, 0.6)
    elif f == 2:
        d.path("M10 160Q%.1f -20 %d 160Z" % (d.w / 2, d.w - 10), s)
        pattern(d, 60, 80, d.w - 120, 70, 2, a, 0.6)
    else:
        d.path("M10 160L%.1f 90L%.1f 20L%.1f 90L%d 160Z" % (d.w * 0.2, d.w / 2, d.w * 0.8, d.w - 10), a)
        pattern(d, 60, 100, d.w - 120, 50, 3, m, 0.6)
    d.rect(0, 150, d.w, 18, frame, r=5)
    d.ellipse(d.w / 2, 26, 10, 10, "#d9a73a", sw=2)
    d.path("M30 %dH%d" % (d.h - 90, d.w - 30), frame, fill="none", sw=6)
    for k in range(12):
        d.line("M%.1f %dv36" % (40 + k * (d.w - 80) / 11, d.h - 90), frame, 3)
    rnd = random.Random(33)
    leaves(d, 8, 170, 40, d.h - 240, "#4a8a4a", rnd, n=12)
    for k in range(4):
        flowers(d, 28, 200 + k * 50, 10, a)


def item_topiary(d, look):
    f = form(look)
    m, s, a = pal(look)
    d.floor_shadow()
    pot = ("#b5664a", "#f0ebe2", "#2e3440")[f - 1]
    green = "#3f7a48"
    for cx in (d.w * 0.27, d.w * 0.73):
        d.rect(cx - 6, 60, 12, d.h - 100, "#6a4a3a", r=3, sw=1.5)
        if f == 1:  # balls
            d.ellipse(cx, d.h * 0.35, 40, 40, green)
            d.ellipse(cx, d.h * 0.12 + 14, 24, 24, green)
        elif f == 2:  # cones
            d.path("M%.1f %.1fL%.1f 10L%.1f %.1fZ" % (cx - 42, d.h * 0.62, cx, cx + 42, d.h * 0.62), green)
        else:  # spirals
            for k in range(4):
                d.ellipse(cx, d.h * 0.58 - k * 34, 40 - k * 7, 18, green)
        d.path("M%.1f %dh60l-8 %dh-44Z" % (cx - 30, d.h - 50, 40), pot)
        d.gloss(cx - 22, d.h - 44, 16, 8)


def item_clock_tower(d, look):
    f = form(look)
    m, s, a = pal(look)
    stone = "#d8ccb4" if f != 3 else "#b5664a"
    d.rect(40, 160, d.w - 80, d.h - 170, stone, r=3)
    if f == 3:
        bricks(d, 44, 200, d.w - 88, d.h - 214, "#b5664a", random.Random(35), course=24)
    for k in range(3):
        d.rect(60 + k * (d.w - 150) / 2, 320, 30, 70, "#4a4450", r=14)
    if f == 1:
        d.path("M30 170L%.1f 10L%d 170Z" % (d.w / 2, d.w - 30), "#4a6a78")
    elif f == 2:
        d.path("M30 170Q%.1f -40 %d 170Z" % (d.w / 2, d.w - 30), m)
        d.ellipse(d.w / 2, 20, 10, 10, "#d9a73a", sw=2)
    else:
        d.path("M30 170V110L%.1f 40L%d 110V170Z" % (d.w / 2, d.w - 30), "#4a4450")
    d.rect(20, 160, d.w - 40, 20, dark(stone, 0.1), r=4)
    d.ellipse(d.w / 2, 250, 58, 58, "#d9a73a")
    d.ellipse(d.w / 2, 250, 48, 48, s)
    for k in range(12):
        an = k * math.pi / 6
        d.line("M%.1f %.1fl%.1f %.1f" % (d.w / 2 + 40 * math.cos(an), 250 + 40 * math.sin(an), 6 * math.cos(an), 6 * math.sin(an)), "#2e3440", 3)
    if look:  # five o'clock: tea time
        d.line("M%.1f 250v-34M%.1f 250l12 24" % (d.w / 2, d.w / 2), "#2e3440", 5)
    else:
        d.line("M%.1f 250l-20 10M%.1f 250l4 -26" % (d.w / 2, d.w / 2), "#2e3440", 5)
    d.gloss(50, 190, 10, 100)



# id, key, name, x, y, width, height, order, drawing, extras ("pre": items bought first, "center": the chooser in the
# middle, "slot": the build slot's centre). The tea room fills first, then the street before it, then the back garden.
ITEMS = [
    (1, "floor", "Tea room floor", 1300, 1000, 1240, 100, 11, item_floor, {"center": True}),
    (2, "wall", "Tea room wall", 1300, 470, 1240, 530, 10, item_wall, {"center": True}),
    (3, "counter", "Counter", 2190, 760, 330, 250, 40, item_counter, {"pre": [1]}),
    (4, "urn", "Tea urn", 2250, 660, 210, 120, 41, item_urn, {"pre": [3]}),
    (5, "table", "Tea table", 1720, 860, 240, 150, 45, item_table, {"pre": [1]}),
    (6, "chairs", "Chairs", 1640, 800, 400, 210, 44, item_chairs, {"pre": [5]}),
    (7, "cabinet", "Cake cabinet", 1320, 620, 220, 390, 30, item_cabinet, {"pre": [2]}),
    (8, "chandelier", "Ceiling lamp", 1775, 470, 140, 190, 50, item_chandelier, {"pre": [2]}),
    (9, "window", "Bay window", 1680, 500, 220, 240, 20, item_window, {"pre": [2], "slot": (1720, 680)}),
    (10, "rug", "Rug", 1580, 1010, 600, 70, 14, item_rug, {"pre": [1], "slot": (1640, 1073)}),
    (11, "shelf", "Teapot shelf", 2220, 520, 270, 110, 22, item_shelf, {"pre": [2]}),
    (12, "painting", "Portrait", 1930, 500, 150, 190, 21, item_painting, {"pre": [2]}),
    (13, "fireplace", "Fireplace", 1990, 720, 180, 290, 25, item_fireplace, {"pre": [1]}),
    (14, "clock", "Longcase clock", 1550, 600, 100, 410, 28, item_clock, {"pre": [1]}),
    (15, "cake_stand", "Cake stand", 1790, 770, 100, 115, 47, item_cake_stand, {"pre": [5], "slot": (1800, 781)}),
    (16, "pavement", "Pavement", 2540, 1000, 1300, 110, 12, item_pavement, {"center": True, "slot": (3000, 1040)}),
    (17, "awning", "Awning", 2560, 560, 480, 170, 52, item_awning, {"pre": [16]}),
    (18, "street_tables", "Pavement tables", 2590, 820, 440, 200, 45, item_street_tables, {"pre": [16]}),
    (19, "sign", "Tea room sign", 2550, 380, 170, 170, 54, item_sign, {"pre": [16]}),
    (20, "barrow", "Flower barrow", 3060, 860, 240, 170, 46, item_barrow, {"pre": [16]}),
    (21, "lamp_post", "Lamp post", 3320, 520, 100, 500, 40, item_lamp_post, {"pre": [16], "slot": (3370, 700)}),
    (22, "phone_box", "Telephone box", 3440, 620, 150, 400, 38, item_phone_box, {"pre": [16]}),
    (23, "bus_stop", "Bus stop", 3610, 700, 220, 330, 36, item_bus_stop, {"pre": [16], "slot": (3720, 880)}),
    (24, "post_box", "Post box", 3230, 860, 70, 160, 48, item_post_box, {"pre": [16], "slot": (3300, 1020)}),
    (25, "window_boxes", "Window boxes", 1400, 330, 1040, 70, 9, item_window_boxes, {"pre": [2], "slot": (1920, 365)}),
    (26, "bunting", "Bunting", 2540, 430, 800, 110, 56, item_bunting, {"pre": [17], "slot": (2940, 480)}),
    (27, "path", "Garden path", 300, 1010, 960, 100, 12, item_path, {"center": True, "slot": (780, 1050)}),
    (28, "rose_bed", "Rose bed", 60, 900, 460, 150, 30, item_rose_bed, {"pre": [27], "slot": (472, 974)}),
    (29, "bench", "Garden bench", 900, 870, 260, 150, 42, item_bench, {"pre": [27]}),
    (30, "bird_bath", "Bird bath", 660, 840, 130, 200, 40, item_bird_bath, {"pre": [27]}),
    (31, "shed", "Potting shed", 40, 560, 320, 360, 20, item_shed, {"pre": [27], "slot": (472, 646)}),
    (32, "fence", "Garden fence", 380, 640, 900, 260, 8, item_fence, {"pre": [27]}),
    (33, "gazebo", "Gazebo", 800, 420, 400, 480, 24, item_gazebo, {"pre": [32]}),
    (34, "topiary", "Topiary", 440, 700, 200, 220, 38, item_topiary, {"pre": [27]}),
    (35, "clock_tower", "Clock tower", 120, 150, 240, 450, 5, item_clock_tower, {"pre": [27, 33], "slot": (240, 360)}),
]


def draw_item(item, look):
    # some before looks sag a little, as if the damp got into them
    return draw_look(item, look, "London tea room", Doc, lean=(4, 2, 1.2))


# ---------------------------------------------------------------- backdrop, icon, trophy

def backdrop_body(d, w, h):
    sky = d.grad("#000000", vertical=True, stops=[(0, "#8fb0d4"), (0.55, "#d4e2ee"), (1, "#f2eadc")])
    d.add('<rect width="%d" height="%d" fill="%s"/>' % (w, h, sky))
    d.add('<circle cx="%d" cy="170" r="76" fill="#fff6d8" opacity="0.8"/>' % (w * 0.62))
    for cx, cy, s in ((w * 0.05, 90, 1.1), (w * 0.3, 60, 1.3), (w * 0.52, 120, 0.9), (w * 0.8, 80, 1.2), (w * 0.95, 150, 0.8)):
        for dx, dy, r in ((0, 0, 50), (60, -24, 64), (130, 0, 50), (66, 18, 54)):
            d.add('<ellipse cx="%.1f" cy="%.1f" rx="%.1f" ry="%.1f" fill="#ffffff" opacity="0.75"/>' % (cx + dx * s, cy + dy * s, r * s * 1.4, r * s * 0.75))
    # the far city: domes, spires and towers paling into the haze
    far = "#b6c4d4"
    for x, kind, top in ((180, 0, 420), (520, 1, 330), (900, 2, 380), (1100, 0, 460), (2700, 1, 300), (3000, 0, 420), (3250, 2, 350),
                         (3550, 1, 380), (3760, 0, 440)):
        if kind == 0:
            d.add('<rect x="%d" y="%d" width="160" height="%d" fill="%s"/>' % (x, top, 800 - top, far))
        elif kind == 1:
            d.add('<path d="M%d 800V%dL%d %dL%d %dV800Z" fill="%s"/>' % (x, top + 120, x + 40, top, x + 80, top + 120, far))
        else:
            d.add('<path d="M%d 800V%dA90 90 0 0 1 %d %dV800Z" fill="%s"/>' % (x, top + 90, x + 180, top + 90, far))
            d.add('<rect x="%d" y="%d" width="10" height="40" fill="%s"/>' % (x + 85, top - 40, far))
    # the nearer terraces, still pale
    for x0, x1, top, col in ((0, 1260, 520, "#cbb8a8"), (2580, 3840, 360, "#e6ded2")):
        d.add('<rect x="%d" y="%d" width="%d" height="%d" fill="%s"/>' % (x0, top, x1 - x0, 1000 - top, col))
        for k in range(int((x1 - x0) / 120)):
            for j in range(int((900 - top) / 150)):
                d.add('<rect x="%d" y="%d" width="54" height="84" fill="#a8b4c4" opacity="0.7"/>' % (x0 + 40 + k * 120, top + 40 + j * 150))
        d.add('<rect x="%d" y="%d" width="%d" height="16" fill="#ffffff" opacity="0.5"/>' % (x0, top, x1 - x0))
    # the tea room's own house: brick, two floors of sash windows over the open room, a slate roof and chimney pots
    d.add('<path d="M1240 150L1300 90H2540L2600 150Z" fill="#5a6270"/>')
    for cx in (1420, 2420):
        d.add('<rect x="%d" y="40" width="90" height="70" fill="#8a5040"/>' % (cx - 45))
        for k in range(3):
            d.add('<rect x="%d" y="14" width="20" height="30" fill="#b06a4a"/>' % (cx - 36 + k * 26))
    d.add('<rect x="1260" y="150" width="1320" height="330" fill="#a8583e"/>')
    for j in range(12):
        for k in range(26):
            d.add('<rect x="%d" y="%d" width="48" height="22" fill="#b8664a" opacity="0.8"/>' % (1262 + k * 51 + (j % 2) * 25, 152 + j * 27))
    for k in range(7):
        x = 1380 + k * 160
        d.add('<rect x="%d" y="190" width="80" height="130" fill="#f0ebe2"/><rect x="%d" y="198" width="64" height="114" fill="#8ea8c0"/>'
              '<rect x="%d" y="252" width="64" height="6" fill="#f0ebe2"/>' % (x, x + 8, x + 8))
    d.add('<rect x="1260" y="460" width="1320" height="24" fill="#e6dccb"/>')
    d.add('<rect x="1260" y="470" width="40" height="640" fill="#96503a"/><rect x="2540" y="470" width="40" height="640" fill="#96503a"/>')
    d.add('<rect x="1300" y="484" width="1240" height="516" fill="#d8cdbb"/>')
    d.add('<rect x="1300" y="1000" width="1240" height="100" fill="#a89880"/>')
    # the garden's lawn on the left, the street's kerb and road on the right
    lawn = d.grad("#000000", vertical=True, stops=[(0, "#a8cf86"), (0.4, "#86b46a"), (1, "#6e9a58")])
    d.add('<path d="M0 880Q600 850 1260 890V%dH0Z" fill="%s"/>' % (h, lawn))
    d.add('<rect x="0" y="740" width="1260" height="150" fill="#b8806a" opacity="0.9"/>')
    for j in range(5):
        for k in range(25):
            d.add('<rect x="%d" y="%d" width="46" height="24" fill="#c89078" opacity="0.7"/>' % (k * 50 + (j % 2) * 25, 744 + j * 29))
    d.add('<rect x="2540" y="1000" width="1300" height="110" fill="#c4beb4"/>')
    d.add('<rect x="2540" y="1100" width="1300" height="%d" fill="#6a6c74"/>' % (h - 1100))
    d.add('<rect x="2540" y="1100" width="1300" height="14" fill="#9a9ca2"/>')
    for k in range(9):
        d.add('<rect x="%d" y="1260" width="90" height="12" fill="#f0ebe2" opacity="0.8"/>' % (2600 + k * 140))
    # York-stone flags before the tea room, worn smooth
    d.add('<rect x="1260" y="1100" width="1280" height="%d" fill="#b4aa9a"/>' % (h - 1100))
    for j in range(4):
        for k in range(10 - j % 2):
            d.add('<rect x="%d" y="%d" width="%d" height="78" rx="6" fill="%s"/>' % (
                1266 + k * 128 + (j % 2) * 60, 1112 + j * 84, 118, ("#c4baa8", "#bcb2a0", "#cac0ae")[(j + k) % 3]))
    d.add('<rect x="1260" y="1100" width="1280" height="12" fill="#8f8a80"/>')
    for i in range(30):
        x, y = (i * 353) % 1240, 1120 + (i * 83) % 300
        d.add('<ellipse cx="%d" cy="%d" rx="22" ry="12" fill="#5f8f4a" opacity="0.55"/>' % (x, y))
        if i % 3 == 0:
            d.add('<circle cx="%d" cy="%d" r="6" fill="#ffffff" opacity="0.85"/>' % (x + 6, y - 6))


def backdrop():
    d = Doc(W, H, "London tea room: the house, the street and the back garden, without the furnishings")
    backdrop_body(d, W, H)
    return d.svg()


def icon():
    d = Doc(256, 256, "London tea room: the badge on its tile")
    sky = d.grad("#000000", vertical=True, stops=[(0, "#7fa4cc"), (0.6, "#d4e2ee"), (1, "#f2eadc")])
    d.add('<circle cx="128" cy="128" r="120" fill="%s" stroke="#27467e" stroke-width="6"/>' % sky)
    d.add('<path d="M30 200V120H70V90H90V120H110V200Z M150 200V110L170 70L190 110V200Z" fill="#b6c4d4"/>')
    d.add('<path d="M20 190Q128 176 236 190Q214 236 128 248Q42 236 20 190Z" fill="#8f8a80"/>')
    # a teapot in racing green with a rose
    d.add('<ellipse cx="128" cy="160" rx="58" ry="46" fill="#2f6a4e" stroke="#123626" stroke-width="5"/>')
    d.add('<path d="M72 150Q44 140 40 118" fill="none" stroke="#2f6a4e" stroke-width="12" stroke-linecap="round"/>')
    d.add('<path d="M184 140Q214 150 196 184" fill="none" stroke="#123626" stroke-width="9"/>')
    d.add('<ellipse cx="128" cy="116" rx="34" ry="10" fill="#f3e8d2" stroke="#7a6a50" stroke-width="3"/>')
    d.add('<circle cx="128" cy="104" r="8" fill="#d9a73a" stroke="#7a5a10" stroke-width="3"/>')
    for k in range(5):
        d.add('<ellipse cx="%d" cy="160" rx="12" ry="8" transform="rotate(%d 128 160)" fill="#c0394f" stroke="#701a2a" stroke-width="2"/>' % (140, k * 72))
    d.add('<circle cx="128" cy="160" r="5" fill="#f6d36a"/>')
    d.add('<ellipse cx="100" cy="140" rx="14" ry="8" fill="#ffffff" opacity="0.35"/>')
    return d.svg()


def trophy():
    d = Doc(256, 256, "London tea room: the trophy for finishing it")
    gold = d.grad("#000000", vertical=True, stops=[(0, "#fff3b0"), (0.45, "#ffc53d"), (1, "#c0740e")])
    d.add('<ellipse cx="128" cy="238" rx="80" ry="10" fill="%s" opacity="0.3"/>' % NIGHT)
    d.add('<rect x="70" y="200" width="116" height="34" rx="8" fill="#2f6a4e" stroke="#123626" stroke-width="4"/>')
    # a golden teacup on its saucer, a clock face for the hour of tea
    d.add('<ellipse cx="128" cy="196" rx="70" ry="12" fill="%s" stroke="#8a5008" stroke-width="4"/>' % gold)
    d.add('<path d="M64 90H192Q192 190 128 190Q64 190 64 90Z" fill="%s" stroke="#8a5008" stroke-width="5"/>' % gold)
    d.add('<path d="M190 110Q232 110 222 146Q214 170 182 164" fill="none" stroke="#8a5008" stroke-width="10"/>')
    d.add('<path d="M190 110Q226 112 218 144Q212 164 184 160" fill="none" stroke="#ffc53d" stroke-width="5"/>')
    d.add('<ellipse cx="128" cy="90" rx="64" ry="12" fill="#7a4a22" stroke="#8a5008" stroke-width="4"/>')
    d.add('<circle cx="128" cy="140" r="30" fill="#fff8e0" stroke="#8a5008" stroke-width="4"/>')
    d.add('<path d="M128 140V118M128 140L142 152" stroke="#2e3440" stroke-width="5" stroke-linecap="round"/>')
    d.add('<path d="M112 74q-8 -16 4 -30M136 74q-8 -16 4 -30" fill="none" stroke="#ffffff" stroke-width="5" stroke-linecap="round" opacity="0.8"/>')
    d.add('<rect x="76" y="100" width="10" height="60" rx="5" fill="#ffffff" opacity="0.4"/>')
    return d.svg()


# ---------------------------------------------------------------- intro pages

# a red double-decker going by, the rain just over
BUS = ('<g transform="translate(980 580)"><rect x="0" y="0" width="520" height="300" rx="30" fill="#c8283a" stroke="#6a1018" stroke-width="6"/>'
       '<rect x="0" y="140" width="520" height="18" fill="#f3e8d2"/>'
       + "".join('<rect x="%d" y="30" width="80" height="80" rx="10" fill="#cfe4ee" stroke="#6a1018" stroke-width="4"/>'
                 '<rect x="%d" y="180" width="80" height="70" rx="10" fill="#cfe4ee" stroke="#6a1018" stroke-width="4"/>' % (30 + k * 96, 30 + k * 96)
                 for k in range(5))
       + '<circle cx="110" cy="300" r="38" fill="#2e3440"/><circle cx="410" cy="300" r="38" fill="#2e3440"/>'
       '<circle cx="110" cy="300" r="14" fill="#9a9ca2"/><circle cx="410" cy="300" r="14" fill="#9a9ca2"/></g>')

INTRO_PAGES = [
    ("12_london_bus", "London, the arrival: a red bus goes by the old tea room under a washed sky", 1280,
     [(k, 0) for k in ("floor", "wall", "pavement", "lamp_post", "phone_box")], [], BUS),
    ("13_london_tea_room", "London, the tea room: Tessa and Mark meet Mrs Moore in her shut-up tea room",
     1250, [(k, 0) for k in ("floor", "wall", "counter", "cabinet", "window", "clock", "fireplace", "window_boxes")],
     [("tessa", 780, 300, 0.76, False), ("mark", 1040, 280, 0.78, True), ("mrs_moore", 1300, 300, 0.76, True)], ""),
    ("14_london_dream", "London, the dream: the tea room as it could be, the urn steaming and the street in bloom",
     1200, [(k, 1) for k in ("floor", "wall", "counter", "urn", "table", "chairs", "cabinet", "chandelier", "window", "rug", "shelf",
                             "painting", "fireplace", "clock", "cake_stand", "window_boxes", "pavement", "awning", "street_tables", "sign",
                             "bunting", "barrow")],
     [("annie", 1180, 300, 0.76, True)], ""),
]


def pearls(cx=400, cy=492, rx=88, ry=34, n=15):
    """A string of pearls laid round the neck, over the collar."""
    out = []
    for i in range(n):
        a = math.pi * (0.08 + 0.84 * i / (n - 1))
        x, y = cx - rx * math.cos(a), cy + ry * math.sin(a)
        out.append('<circle cx="%.1f" cy="%.1f" r="9" fill="#f6f2ea" stroke="#a8a090" stroke-width="2"/>' % (x, y))
        out.append('<circle cx="%.1f" cy="%.1f" r="3" fill="#ffffff"/>' % (x - 3, y - 3))
    return "\n".join(out)


def main():
    write_place(PLACE, "London", ITEMS, draw_item)
    write_svgs(PLACE, (("backdrop", backdrop()), ("icon", icon()), ("trophy", trophy())))

    # Mrs Moore, whose family has kept the tea room for a hundred years, and Annie, her granddaughter.
    person("manager", "mrs_moore", "Mrs Moore, who keeps the old tea room: white hair, glasses, a lavender jacket and pearls", {
        "#9497b4": "#e4d4ee", "#2a2f6a": "#9a78b8", "#25254b": "#5e3e7c", "#a4a6c0": "#eee2f4", "#4a4e80": "#b498cc",
        "#3b3a5a": "#72528e", "#231a34": "#3e2656", "#30263d": "#8a6aa8",
        "#948c8a": "#ffffff", "#2a1a14": "#c8c8d0", "#251610": "#8a8a96"},
        # no moustache and no bow tie: her pearls sit at the collar
        replace=[(r'<path d="M358 370Q380 358 400 366[^>]*/>', ''),
                 (r'<path d="M400 500L372 484V520ZM400 500L428 484V520Z"[^>]*/>\s*<ellipse cx="400.0" cy="502.0"[^>]*/>', '')],
        extra_body=pearls())
    recolour_person("margo", "annie", "Annie, Mrs Moore's granddaughter: a copper bob, a navy blazer",
                    [(0.9, 1.0, 0.15, "#2f4a8a", -0.18), (0.09, 0.16, 0.3, "#c0602a", -0.1)],
                    keep=("#ff8a8a", "#e8607a", "#7a1a2e", "#91314c"))
    write_intro_pages(INTRO_PAGES, backdrop_body, ITEMS, draw_item)
    write_location_file("03_London.json", location_file("london", 3, ITEMS, [page[0] for page in INTRO_PAGES]))


if __name__ == "__main__":
    main()
