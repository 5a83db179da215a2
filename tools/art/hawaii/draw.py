#!/usr/bin/env python3
"""Draws the Hawaiian beach resort: its backdrop, icon, trophy, intro pages and every item in its four looks.

Run from the repository root: python3 tools/art/hawaii/draw.py. It rewrites content/art/places/hawaii/ and the
Hawaii intro pages in content/art/intro/. Each item is a function of its box and a look: look 0 is the shabby
"before", looks 1 to 3 differ in form or pattern as well as colour.
"""
import math
import os
import random
import sys

sys.path.insert(0, os.path.join(os.path.dirname(os.path.abspath(__file__)), ".."))
from common.place import *  # noqa: E402,F401,F403

PLACE = os.path.join(ROOT, "content", "art", "places", "hawaii")


# ---------------------------------------------------------------- the looks' colours and forms

# Per look: main, second, accent colours. Look 0 borrows look 1's form with its colours faded.
PALETTES = {
    1: ("#e0a25a", "#2fa39a", "#f2607a"),   # bamboo and teal, hibiscus pink
    2: ("#c0603a", "#f4d35e", "#3f7fd0"),   # koa red-brown, sunny yellow, ocean blue
    3: ("#f3ede0", "#6c4fb8", "#ff9f43"),   # white-washed, orchid purple, mango
}


pal = palettes(PALETTES)


def pattern(d, x, y, w, h, look, colour, op=0.55):
    """The fabric or carving pattern that tells the looks apart: stripes, flowers or waves."""
    f = form(look)
    c = light(d.c(colour), 0.55)
    if f == 1:
        step = max(14, w / 8)
        for i in range(1, int(w / step) + 1):
            d.line("M%.1f %.1fv%.1f" % (x + i * step - step / 2, y + 4, h - 8), c, max(3, step / 4), op)
    elif f == 2:
        for i in range(int(w / 40) + 1):
            for j in range(int(h / 40) + 1):
                cx, cy = x + 20 + i * 40 + (j % 2) * 20, y + 18 + j * 40
                if cx < x + w - 8 and cy < y + h - 8:
                    for k in range(5):
                        a = k * 2 * math.pi / 5
                        d.add('<ellipse cx="%.1f" cy="%.1f" rx="5" ry="3" transform="rotate(%.0f %.1f %.1f)" fill="%s" opacity="%s"/>' % (
                            cx + 6 * math.cos(a), cy + 6 * math.sin(a), math.degrees(a), cx + 6 * math.cos(a), cy + 6 * math.sin(a), c, op))
    else:
        for j in range(int(h / 26)):
            yy = y + 14 + j * 26
            s = "M%.1f %.1f" % (x + 4, yy)
            for i in range(int((w - 8) / 24)):
                s += "q6 -8 12 0t12 0"
            d.line(s, c, 3, op)


# ---------------------------------------------------------------- items

def leaf_fan(d, cx, cy, n, r, base, spread=300, start=-240):
    for i in range(n):
        a = math.radians(start + spread * i / max(1, n - 1))
        ex, ey = cx + r * math.cos(a), cy + r * math.sin(a) * 0.8
        mx, my = cx + r * 0.5 * math.cos(a - 0.35), cy + r * 0.5 * math.sin(a - 0.35) * 0.8
        nx, ny = cx + r * 0.5 * math.cos(a + 0.35), cy + r * 0.5 * math.sin(a + 0.35) * 0.8
        d.path("M%.1f %.1fQ%.1f %.1f %.1f %.1fQ%.1f %.1f %.1f %.1fZ" % (cx, cy, mx, my, ex, ey, nx, ny, cx, cy), base, sw=2.5)


def thatch(d, x, y, w, h, look, pointed):
    m, s, a = pal(look)
    base = "#d9b26a" if form(look) != 2 else "#b98a4a"
    if pointed == 1:
        pts = "M%.1f %.1fL%.1f %.1fL%.1f %.1fZ" % (x, y + h, x + w / 2, y, x + w, y + h)
    elif pointed == 2:
        pts = "M%.1f %.1fQ%.1f %.1f %.1f %.1fZ" % (x, y + h, x + w / 2, y - h * 0.6, x + w, y + h)
    else:
        pts = "M%.1f %.1fL%.1f %.1fL%.1f %.1fL%.1f %.1fL%.1f %.1fZ" % (x, y + h, x + w * 0.2, y + h * 0.25, x + w / 2, y, x + w * 0.8, y + h * 0.25, x + w, y + h)
    d.path(pts, base)
    for i in range(1, 5):
        yy = y + h * i / 5
        d.line("M%.1f %.1fL%.1f %.1f" % (x + w * 0.5 - w * 0.5 * i / 5, yy, x + w * 0.5 + w * 0.5 * i / 5, yy), dark(base, 0.25), 3, 0.6)
    d.rect(x - 4, y + h - 10, w + 8, 16, s, r=6)


def item_floor(d, look):
    m, s, a = pal(look)
    f = form(look)
    wood = "#c98d52" if f == 1 else ("#8a5a3a" if f == 2 else "#e8dcc4")
    d.path("M40 0H%d L%d %d H0Z" % (d.w - 40, d.w, d.h - 30), wood)
    n = 9
    for i in range(1, n):
        y = (d.h - 30) * i / n
        x0 = 40 - 40 * i / n
        if f == 1:
            d.line("M%.1f %.1fH%.1f" % (x0, y, d.w - x0), dark(wood, 0.35), 3, 0.7)
        elif f == 2:
            for k in range(12):
                xx = x0 + (d.w - 2 * x0) * k / 12 + (i % 2) * 40
                d.line("M%.1f %.1fl40 %.1f" % (xx, y - (d.h - 30) / n, (d.h - 30) / n), dark(wood, 0.3), 3, 0.6)
        else:
            d.line("M%.1f %.1fH%.1f" % (x0, y, d.w - x0), light(s, 0.3), 5, 0.6)
    d.gloss(80, 10, d.w * 0.4, 10)
    d.rect(0, d.h - 36, d.w, 26, dark(wood, 0.15), r=4)


def item_wall(d, look):
    m, s, a = pal(look)
    f = form(look)
    wall = m if f != 3 else "#f6f0e2"
    d.rect(0, 0, d.w, d.h, wall, r=6)
    if f == 1:  # bamboo poles
        for i in range(int(d.w / 44)):
            d.rect(6 + i * 44, 4, 38, d.h - 8, "#e0b870", r=18, sw=2)
            for k in range(1, 4):
                d.line("M%d %dh34" % (8 + i * 44, d.h * k / 4), "#9c7a3a", 3, 0.8)
    elif f == 2:  # carved koa panels
        for i in range(4):
            px = 20 + i * (d.w - 40) / 4
            d.rect(px + 8, 30, (d.w - 40) / 4 - 16, d.h - 60, dark(wall, 0.1), r=14, sw=2)
            pattern(d, px + 18, 40, (d.w - 40) / 4 - 36, d.h - 80, 3, s, 0.5)
    else:  # white boards with a tapa band
        for i in range(1, 10):
            d.line("M4 %.1fH%d" % (d.h * i / 10, d.w - 4), "#cfc4ae", 3, 0.8)
        d.rect(0, d.h * 0.42, d.w, 60, s, sw=2)
        pattern(d, 6, d.h * 0.42 + 6, d.w - 12, 48, 2, a, 0.8)
    # the two windows
    for wx in (0.12, 0.7):
        x0, y0, ww, wh = d.w * wx, d.h * 0.2, d.w * 0.18, d.h * 0.35
        frame = "#7a4a2e" if f != 3 else "#c98d52"
        d.rect(x0 - 12, y0 - 12, ww + 24, wh + 24, frame, r=14 if f != 2 else 46)
        d.rect(x0, y0, ww, wh, "#7fd4e4", r=8 if f != 2 else 36)
        d.line("M%.1f %.1fv%.1fM%.1f %.1fh%.1f" % (x0 + ww / 2, y0, wh, x0, y0 + wh / 2, ww), frame, 8, 1)
        d.gloss(x0 + 10, y0 + 10, ww * 0.18, wh * 0.35)
        d.rect(x0 - 20, y0 + wh + 8, ww + 40, 16, frame, r=6)


def item_roof(d, look):
    thatch(d, 10, 10, d.w - 20, d.h - 30, look, form(look))
    if look:
        m, s, a = pal(look)
        for i in range(6):  # a fringe of colour
            d.ellipse(40 + i * (d.w - 80) / 5, d.h - 14, 14, 10, a, sw=2)


def item_door(d, look):
    m, s, a = pal(look)
    f = form(look)
    d.floor_shadow()
    if f == 1:
        d.rect(10, 10, d.w - 20, d.h - 24, s, r=10)
        for i in range(1, 8):
            d.line("M22 %.1fH%.1f" % (10 + (d.h - 24) * i / 8, d.w - 22), dark(s, 0.35), 4, 0.7)
    elif f == 2:
        d.path("M10 %.1fV60Q%.1f -20 %.1f 60V%.1fZ" % (d.h - 14, d.w / 2, d.w - 10, d.h - 14), s)
        d.path("M%.1f 40V%.1f" % (d.w / 2, d.h - 14), s, outline=True)
        pattern(d, 24, 70, d.w - 48, d.h - 100, 2, m, 0.6)
    else:
        for k in range(2):
            d.rect(10 + k * (d.w - 20) / 2, 10, (d.w - 20) / 2, d.h - 24, s, r=4)
            d.rect(26 + k * (d.w - 20) / 2, 30, (d.w - 20) / 2 - 32, d.h * 0.5, "#9fe3ee", r=4, sw=2)
    d.ellipse(d.w * 0.78, d.h * 0.55, 7, 7, "#f2c94c", sw=2)
    d.gloss(20, 20, 14, d.h * 0.4)


def sofa_like(d, look, seats=3):
    m, s, a = pal(look)
    f = form(look)
    d.floor_shadow()
    frame = "#c98d52" if f == 1 else ("#7a4a2e" if f == 2 else "#f0ebe0")
    bh = d.h * 0.45
    if f == 1:
        d.rect(10, 20, d.w - 20, bh, s, r=30)
    elif f == 2:
        d.path("M10 %.1fQ10 0 %.1f 10Q%.1f 0 %.1f %.1fZ" % (bh + 20, d.w / 2, d.w - 10, d.w - 10, bh + 20), s)
    else:
        for i in range(seats):
            cw = (d.w - 40) / seats
            d.rect(20 + i * cw, 24, cw - 6, bh, s, r=16)
    pattern(d, 30, 34, d.w - 60, bh - 24, look, s, 0.45)
    d.rect(4, bh, d.w - 8, d.h * 0.3, m if f != 3 else s, r=20)
    d.rect(0, bh - 10, 44, d.h * 0.4, frame, r=18)
    d.rect(d.w - 44, bh - 10, 44, d.h * 0.4, frame, r=18)
    for lx in (30, d.w - 50):
        d.rect(lx, d.h - 40, 20, 30, frame, r=4)
    d.gloss(60, bh + 8, d.w * 0.4, 10)
    for i in range(2):
        d.rect(60 + i * (d.w - 180), bh - 40, 60, 50, a, r=20, sw=2)


def item_sofa(d, look):
    sofa_like(d, look)


def item_table(d, look):
    m, s, a = pal(look)
    f = form(look)
    d.floor_shadow()
    top = "#c98d52" if f != 3 else "#f2ede2"
    if f == 1:
        d.ellipse(d.w / 2, d.h * 0.35, d.w / 2 - 8, d.h * 0.2, top)
        d.rect(d.w / 2 - 14, d.h * 0.4, 28, d.h * 0.5, dark(top, 0.2), r=6)
        d.ellipse(d.w / 2, d.h - 18, d.w * 0.25, 10, dark(top, 0.2))
    elif f == 2:
        d.rect(8, d.h * 0.25, d.w - 16, 30, top, r=6)
        for lx in (20, d.w - 40):
            d.rect(lx, d.h * 0.25 + 28, 20, d.h * 0.6, dark(top, 0.2), r=4)
        d.rect(30, d.h * 0.7, d.w - 60, 14, dark(top, 0.1), r=4)
    else:
        d.path("M20 %.1fH%.1fL%.1f %.1fH50Z" % (d.h * 0.25, d.w - 20, d.w - 50, d.h - 16), s)
        pattern(d, 60, d.h * 0.35, d.w - 120, d.h * 0.45, 3, a, 0.6)
        d.rect(10, d.h * 0.2, d.w - 20, 24, top, r=10)
    d.ellipse(d.w * 0.4, d.h * 0.22, 20, 10, a, sw=2)
    d.gloss(20, d.h * 0.26, d.w * 0.3, 6)


def item_lamp(d, look):
    m, s, a = pal(look)
    f = form(look)
    d.floor_shadow(rx=d.w * 0.4)
    d.rect(d.w / 2 - 6, d.h * 0.3, 12, d.h * 0.65, "#8a5a3a", r=4, sw=2)
    d.ellipse(d.w / 2, d.h - 16, d.w * 0.3, 10, "#8a5a3a", sw=2)
    sh = d.h * 0.32
    if f == 1:
        d.path("M%.1f 10H%.1fL%.1f %.1fH%.1fZ" % (d.w * 0.3, d.w * 0.7, d.w - 8, sh, 8), s)
    elif f == 2:
        d.ellipse(d.w / 2, sh * 0.6, d.w / 2 - 8, sh * 0.55, s)
    else:
        d.path("M%.1f %.1fQ%.1f -10 %.1f %.1fZ" % (8, sh, d.w / 2, d.w - 8, sh), s)
    pattern(d, 16, 16, d.w - 32, sh - 20, look, a, 0.5)
    if look:
        d.add('<ellipse cx="%.1f" cy="%.1f" rx="%.1f" ry="%.1f" fill="#fff3b0" opacity="0.35"/>' % (d.w / 2, sh + 10, d.w * 0.4, 14))


def item_rug(d, look):
    m, s, a = pal(look)
    f = form(look)
    if f == 1:
        d.ellipse(d.w / 2, d.h / 2, d.w / 2 - 6, d.h / 2 - 6, s)
    elif f == 2:
        d.rect(6, 6, d.w - 12, d.h - 12, m, r=8)
    else:
        d.path("M%.1f 6L%.1f %.1fL%.1f %.1fL6 %.1fZ" % (d.w / 2, d.w - 6, d.h / 2, d.w / 2, d.h - 6, d.h / 2), s)
    pattern(d, d.w * 0.2, d.h * 0.2, d.w * 0.6, d.h * 0.6, look, a, 0.7)


def item_plant(d, look):
    m, s, a = pal(look)
    f = form(look)
    d.floor_shadow(rx=d.w * 0.35)
    green = "#3fa64a" if look else "#8a8a5a"
    leaf_fan(d, d.w / 2, d.h * 0.62, 6 if f != 2 else 9, d.h * 0.45, green)
    if f == 3:
        for i in range(3):
            d.ellipse(d.w * (0.3 + 0.2 * i), d.h * 0.3, 12, 10, a, sw=2)
    pot = s if f != 2 else "#c0603a"
    if f == 1:
        d.path("M%.1f %.1fH%.1fL%.1f %.1fH%.1fZ" % (d.w * 0.22, d.h * 0.6, d.w * 0.78, d.w * 0.7, d.h - 14, d.w * 0.3), pot)
    elif f == 2:
        d.ellipse(d.w / 2, d.h * 0.78, d.w * 0.3, d.h * 0.17, pot)
    else:
        d.rect(d.w * 0.22, d.h * 0.6, d.w * 0.56, d.h * 0.37, pot, r=4)
        pattern(d, d.w * 0.25, d.h * 0.63, d.w * 0.5, d.h * 0.3, 1, m, 0.6)
    d.gloss(d.w * 0.28, d.h * 0.64, 8, d.h * 0.2)


def item_fan(d, look):
    m, s, a = pal(look)
    f = form(look)
    d.rect(d.w / 2 - 5, 0, 10, d.h * 0.4, "#6b4a30", sw=2)
    cx, cy = d.w / 2, d.h * 0.5
    n = 4 if f == 1 else (5 if f == 2 else 3)
    for i in range(n):
        ang = 360 * i / n
        if f == 3:
            d.add('<g transform="rotate(%.0f %.1f %.1f)">' % (ang, cx, cy))
            d.ellipse(cx + d.w * 0.26, cy, d.w * 0.24, 14, s, sw=2)
            d.add("</g>")
        else:
            d.add('<g transform="translate(%.1f %.1f) scale(1 0.35) rotate(%.0f)">' % (cx, cy, ang))
            d.path("M0 -12L%.1f -24Q%.1f 0 %.1f 24L0 12Z" % (d.w * 0.46, d.w * 0.5, d.w * 0.46), m if f == 1 else "#7a4a2e", sw=3)
            d.add("</g>")
    d.ellipse(cx, cy, 22, 14, a, sw=2)
    if f == 2:
        d.ellipse(cx, cy + 26, 16, 18, "#fff3b0", sw=2)


def item_surf_rack(d, look):
    m, s, a = pal(look)
    f = form(look)
    d.floor_shadow()
    for i, col in enumerate((s, a, m)):
        x = 20 + i * (d.w - 40) / 3
        bw = (d.w - 40) / 3 - 10
        if f == 1:
            d.ellipse(x + bw / 2, d.h * 0.45, bw / 2, d.h * 0.42, col)
        elif f == 2:
            d.path("M%.1f %.1fQ%.1f 0 %.1f %.1fQ%.1f %.1f %.1f %.1fZ" % (x, d.h * 0.85, x + bw / 2, x + bw, d.h * 0.85, x + bw / 2, d.h * 0.95, x, d.h * 0.85), col)
        else:
            d.rect(x, 20, bw, d.h * 0.8, col, r=bw / 2)
        d.line("M%.1f %.1fV%.1f" % (x + bw / 2, 40, d.h * 0.8), light(col, 0.6), 4, 0.8)
    d.rect(0, d.h * 0.55, d.w, 18, "#8a5a3a", r=4)
    d.rect(10, d.h * 0.55, 16, d.h * 0.42, "#8a5a3a", r=4)
    d.rect(d.w - 26, d.h * 0.55, 16, d.h * 0.42, "#8a5a3a", r=4)


def item_pool(d, look):
    m, s, a = pal(look)
    f = form(look)
    edge = "#f2ede2" if f != 2 else "#c7b79a"
    water = d.grad("#3fc3e0", vertical=True, stops=[(0, "#9fe9f5"), (0.5, "#3fc3e0" if d.shabby is False else "#6b8a70"), (1, "#1f7fb0")])
    if f == 1:
        d.rect(0, 0, d.w, d.h, edge, r=40)
        d.add('<rect x="30" y="24" width="%d" height="%d" rx="30" fill="%s" stroke="%s" stroke-width="3"/>' % (d.w - 60, d.h - 48, water, dark(edge, 0.5)))
    elif f == 2:
        d.ellipse(d.w / 2, d.h / 2, d.w / 2, d.h / 2, edge)
        d.add('<ellipse cx="%.1f" cy="%.1f" rx="%.1f" ry="%.1f" fill="%s" stroke="%s" stroke-width="3"/>' % (d.w / 2, d.h / 2, d.w / 2 - 30, d.h / 2 - 24, water, dark(edge, 0.5)))
    else:
        d.path("M40 %.1fQ0 0 %.1f 10Q%.1f 0 %.1f %.1fQ%.1f %.1f %.1f %.1fQ%.1f %.1f 40 %.1fZ" % (
            d.h / 2, d.w * 0.4, d.w * 0.7, d.w - 10, d.h * 0.4, d.w, d.h, d.w * 0.6, d.h - 10, d.w * 0.2, d.h, d.h / 2), edge)
        d.add('<ellipse cx="%.1f" cy="%.1f" rx="%.1f" ry="%.1f" fill="%s" stroke="%s" stroke-width="3"/>' % (d.w * 0.52, d.h / 2, d.w * 0.42, d.h * 0.34, water, dark(edge, 0.5)))
    if d.shabby:
        d.add('<ellipse cx="%.1f" cy="%.1f" rx="%.1f" ry="%.1f" fill="#5a6a3a" opacity="0.6"/>' % (d.w / 2, d.h * 0.55, d.w * 0.3, d.h * 0.2))
    else:
        for i in range(5):
            d.line("M%.1f %.1fq20 -10 40 0t40 0" % (d.w * 0.2 + i * d.w * 0.12, d.h * (0.35 + 0.08 * (i % 3))), "#ffffff", 4, 0.6)
        d.rect(d.w - 120, 10, 16, 60, "#c7ccd6", r=8, sw=2)
        d.rect(d.w - 80, 10, 16, 60, "#c7ccd6", r=8, sw=2)


def item_loungers(d, look):
    m, s, a = pal(look)
    f = form(look)
    d.floor_shadow()
    for i in range(2):
        x0 = 10 + i * d.w / 2
        lw = d.w / 2 - 20
        fr = "#c98d52" if f != 3 else "#f2ede2"
        if f == 2:
            d.path("M%.1f %.1fL%.1f %.1fQ%.1f %.1f %.1f %.1fZ" % (x0, d.h * 0.7, x0 + lw, d.h * 0.7, x0 + lw * 0.2, d.h * 0.1, x0, d.h * 0.55), s)
        else:
            d.path("M%.1f %.1fH%.1fV%.1fH%.1fL%.1f %.1fL%.1f %.1fZ" % (x0 + lw * 0.35, d.h * 0.55, x0 + lw, x0 + lw and d.h * 0.7, x0,
                                                                   x0, d.h * 0.45, x0 + lw * 0.12, d.h * 0.1), s)
        pattern(d, x0 + 10, d.h * 0.3, lw - 20, d.h * 0.3, look, a, 0.5)
        d.rect(x0, d.h * 0.68, lw, 14, fr, r=6)
        for lx in (x0 + 10, x0 + lw - 22):
            d.rect(lx, d.h * 0.7, 12, d.h * 0.25, fr, r=4)


def item_umbrella(d, look):
    m, s, a = pal(look)
    f = form(look)
    d.floor_shadow(rx=d.w * 0.3)
    d.rect(d.w / 2 - 6, d.h * 0.25, 12, d.h * 0.72, "#8a5a3a", r=4)
    if f == 1:
        d.path("M10 %.1fQ%.1f -20 %.1f %.1fZ" % (d.h * 0.35, d.w / 2, d.w - 10, d.h * 0.35), s)
        for i in range(1, 6):
            d.line("M%.1f %.1fL%.1f 20" % (10 + (d.w - 20) * i / 6, d.h * 0.35, d.w / 2), light(s, 0.5), 6, 0.7)
    elif f == 2:
        d.path("M10 %.1fL%.1f 10L%.1f %.1fZ" % (d.h * 0.35, d.w / 2, d.w - 10, d.h * 0.35), "#d9b26a")
        for i in range(6):
            d.line("M%.1f %.1fl-4 16" % (20 + i * (d.w - 40) / 5, d.h * 0.35), "#b98a4a", 4, 0.9)
    else:
        for i in range(8):
            x = 10 + i * (d.w - 20) / 8
            d.path("M%.1f %.1fQ%.1f %.1f %.1f %.1fL%.1f 20Z" % (x, d.h * 0.33, x + (d.w - 20) / 16, d.h * 0.4, x + (d.w - 20) / 8, d.h * 0.33, d.w / 2),
                   s if i % 2 else a, sw=2)
    d.gloss(d.w * 0.25, d.h * 0.12, d.w * 0.2, 10)


def item_bar(d, look):
    m, s, a = pal(look)
    f = form(look)
    d.floor_shadow()
    thatch(d, 0, 0, d.w, d.h * 0.3, look, f)
    for px in (20, d.w - 40):
        d.rect(px, d.h * 0.28, 20, d.h * 0.4, "#8a5a3a", r=4)
    d.rect(10, d.h * 0.6, d.w - 20, d.h * 0.36, m, r=8)
    pattern(d, 20, d.h * 0.64, d.w - 40, d.h * 0.28, look, s, 0.6)
    d.rect(0, d.h * 0.58, d.w, 18, "#7a4a2e", r=6)
    for i in range(4):
        col = (a, s, "#f2c94c", "#7ad17a")[i]
        d.rect(d.w * 0.25 + i * 40, d.h * 0.5, 18, d.h * 0.08, col, r=4, sw=2)


def item_stools(d, look):
    m, s, a = pal(look)
    f = form(look)
    d.floor_shadow()
    for i in range(3):
        cx = d.w * (0.17 + 0.33 * i)
        if f == 1:
            d.ellipse(cx, d.h * 0.2, 34, 14, s)
        elif f == 2:
            d.rect(cx - 34, d.h * 0.1, 68, 24, s, r=12)
            d.rect(cx - 30, 0, 60, d.h * 0.12, s, r=8)
        else:
            d.path("M%.1f %.1fQ%.1f 0 %.1f %.1fZ" % (cx - 36, d.h * 0.24, cx, cx + 36, d.h * 0.24), s)
        d.rect(cx - 5, d.h * 0.25, 10, d.h * 0.7, "#8a5a3a", r=4, sw=2)
        d.line("M%.1f %.1fh40" % (cx - 20, d.h * 0.65), "#8a5a3a", 5, 1)


def palm(d, x, h, look, lean=0.1):
    d.path("M%.1f %.1fQ%.1f %.1f %.1f 40L%.1f 40Q%.1f %.1f %.1f %.1fZ" % (x - 14, h, x - 14 + lean * h, h / 2, x + lean * h, x + 16 + lean * h, x + 14 + lean * h, h / 2, x + 14, h), "#9a6b3e", sw=2)
    for k in range(6):
        d.line("M%.1f %.1fh24" % (x - 10 + lean * h * (1 - k / 6), h * (1 - k / 7) - 20), "#6b4a30", 3, 0.6)
    leaf_fan(d, x + lean * h, 44, 7, 110, "#3fa64a" if look else "#8a8a5a", spread=240, start=-210)


def item_hammock(d, look):
    m, s, a = pal(look)
    f = form(look)
    d.floor_shadow(rx=d.w * 0.48)
    palm(d, 50, d.h - 10, look, -0.04)
    palm(d, d.w - 60, d.h - 10, look, 0.05)
    y0 = d.h * 0.45
    if f == 1:
        d.path("M70 %.1fQ%.1f %.1f %.1f %.1fQ%.1f %.1f 70 %.1fZ" % (y0, d.w / 2, y0 + 140, d.w - 70, y0, d.w / 2, y0 + 100, y0), s)
    elif f == 2:
        d.path("M70 %.1fL%.1f %.1fL%.1f %.1fL%.1f %.1fZ" % (y0, d.w - 70, y0, d.w - 110, y0 + 60, 110, y0 + 60), s)
        d.rect(100, y0 + 50, d.w - 200, 30, m, r=10)
    else:
        d.path("M70 %.1fQ%.1f %.1f %.1f %.1fQ%.1f %.1f 70 %.1fZ" % (y0, d.w / 2, y0 + 160, d.w - 70, y0, d.w / 2, y0 + 110, y0), "#f2ede2")
        for i in range(8):
            d.line("M%.1f %.1fl30 40" % (100 + i * (d.w - 200) / 8, y0 + 20), s, 4, 0.8)
    pattern(d, d.w * 0.3, y0 + 30, d.w * 0.4, 40, look, a, 0.6)


def item_path(d, look):
    m, s, a = pal(look)
    f = form(look)
    plank = "#c98d52" if f == 1 else ("#d9cdb3" if f == 3 else "#8a5a3a")
    if f == 2:
        for i in range(int(d.w / 90)):
            d.ellipse(50 + i * 90, d.h / 2 + (i % 2) * 14 - 7, 42, d.h / 2 - 12, "#b8ad9a")
    else:
        d.rect(0, d.h * 0.15, d.w, d.h * 0.7, plank, r=10)
        for i in range(1, int(d.w / 44)):
            d.line("M%d %.1fv%.1f" % (i * 44, d.h * 0.18, d.h * 0.64), dark(plank, 0.35), 3, 0.7)
        if f == 3:
            for i in range(int(d.w / 120)):
                d.ellipse(60 + i * 120, d.h * 0.85, 14, 10, a, sw=2)


def item_fire_bowl(d, look):
    m, s, a = pal(look)
    f = form(look)
    d.floor_shadow()
    if look:
        d.path("M%.1f %.1fQ%.1f 10 %.1f %.1fQ%.1f 20 %.1f %.1fQ%.1f 0 %.1f %.1fZ" % (
            d.w * 0.25, d.h * 0.45, d.w * 0.3, d.w * 0.42, d.h * 0.3, d.w * 0.5, d.w * 0.58, d.h * 0.3, d.w * 0.72, d.w * 0.75, d.h * 0.45), "#ff9f43", sw=2)
        d.path("M%.1f %.1fQ%.1f %.1f %.1f %.1fQ%.1f %.1f %.1f %.1fZ" % (d.w * 0.38, d.h * 0.45, d.w * 0.45, d.h * 0.2, d.w * 0.5, d.h * 0.35, d.w * 0.55, d.h * 0.2, d.w * 0.62, d.h * 0.45), "#ffe066", outline=False)
    bowl = "#6b6b78" if f == 1 else ("#c0603a" if f == 2 else "#f2ede2")
    if f == 1:
        d.path("M10 %.1fH%.1fQ%.1f %.1f %.1f %.1fQ%.1f %.1f 10 %.1fZ" % (d.h * 0.45, d.w - 10, d.w - 20, d.h * 0.8, d.w / 2, d.h * 0.8, 20, d.h * 0.8, d.h * 0.45), bowl)
        d.rect(d.w / 2 - 20, d.h * 0.78, 40, d.h * 0.18, bowl, r=4)
    elif f == 2:
        for i in range(7):
            ang = math.pi * i / 6
            d.ellipse(d.w / 2 - math.cos(ang) * d.w * 0.38, d.h * 0.6 + math.sin(ang) * 12, 22, 18, "#9a9aa6")
        d.rect(d.w * 0.2, d.h * 0.66, d.w * 0.6, d.h * 0.28, bowl, r=10)
    else:
        d.rect(10, d.h * 0.45, d.w - 20, d.h * 0.5, bowl, r=6)
        pattern(d, 20, d.h * 0.5, d.w - 40, d.h * 0.4, 3, s, 0.7)


def item_flower_bed(d, look):
    m, s, a = pal(look)
    f = form(look)
    d.floor_shadow()
    green = "#3fa64a" if look else "#8a8a5a"
    for i in range(5):
        leaf_fan(d, 30 + i * (d.w - 60) / 4, d.h * 0.6, 5, d.h * 0.35, green, spread=160, start=-170)
    cols = (a, "#ffffff", "#f2c94c") if f == 1 else ((s, a, "#ffffff") if f == 2 else ("#ff9f43", "#6c4fb8", a))
    rnd = random.Random(7 + look)
    for i in range(9):
        cx, cy = rnd.uniform(20, d.w - 20), rnd.uniform(d.h * 0.2, d.h * 0.55)
        col = cols[i % 3]
        if look == 0:
            d.ellipse(cx, cy + 20, 6, 4, "#7a6a50", sw=1)
        elif f == 1:
            for k in range(5):
                ang = k * 72
                d.add('<ellipse cx="%.1f" cy="%.1f" rx="13" ry="7" transform="rotate(%d %.1f %.1f)" fill="%s" stroke="%s" stroke-width="1.5"/>' % (cx + 9, cy, ang, cx, cy, col, dark(col, 0.5)))
            d.ellipse(cx, cy, 5, 5, "#f2c94c", sw=1)
        elif f == 2:
            d.path("M%.1f %.1fl10 -22l10 22q-10 10 -20 0Z" % (cx - 10, cy + 10), col, sw=2)
        else:
            d.ellipse(cx, cy, 14, 14, col, sw=2)
            d.ellipse(cx, cy, 6, 6, light(col, 0.6), outline=False)
    border = "#b8ad9a" if f != 2 else "#8a5a3a"
    d.rect(0, d.h * 0.7, d.w, d.h * 0.26, border, r=12)
    pattern(d, 10, d.h * 0.73, d.w - 20, d.h * 0.2, look, m, 0.4)


def item_canoe(d, look):
    m, s, a = pal(look)
    f = form(look)
    d.floor_shadow()
    hull = s if look else "#8a7a6a"
    d.path("M10 %.1fQ%.1f %.1f %.1f %.1fQ%.1f %.1f 10 %.1fZ" % (d.h * 0.45, d.w / 2, d.h * 0.35, d.w - 10, d.h * 0.45, d.w / 2, d.h * 0.95, d.h * 0.45), hull)
    pattern(d, d.w * 0.2, d.h * 0.5, d.w * 0.6, d.h * 0.2, look, a, 0.6)
    if f != 3:  # the outrigger
        d.rect(d.w * 0.2, d.h * 0.18, d.w * 0.6, 16, "#c98d52", r=8)
        for x in (0.3, 0.7):
            d.line("M%.1f %.1fv%.1f" % (d.w * x, d.h * 0.2, d.h * 0.26), "#8a5a3a", 6, 1)
    if f == 2:
        d.path("M%.1f %.1fL%.1f 6L%.1f %.1fZ" % (d.w * 0.45, d.h * 0.4, d.w * 0.5, d.w * 0.7, d.h * 0.35), a)
    if f == 3:
        d.line("M%.1f %.1fl60 -70" % (d.w * 0.6, d.h * 0.5), "#8a5a3a", 6, 1)
        d.ellipse(d.w * 0.6 + 64, d.h * 0.5 - 76, 14, 24, "#8a5a3a", sw=2)


def item_lanterns(d, look):
    m, s, a = pal(look)
    f = form(look)
    d.line("M0 20Q%.1f %.1f %.1f 20" % (d.w / 2, d.h * 0.5, d.w), "#4a3d33", 3, 1)
    for i in range(1, 8):
        t = i / 8
        x = d.w * t
        y = 20 + 4 * (d.h * 0.5 - 20) * t * (1 - t) * 0.5 * 2
        col = (s, a, m)[i % 3] if look else "#9a9a8a"
        if f == 1:
            d.ellipse(x, y + 26, 18, 24, col, sw=2)
        elif f == 2:
            d.rect(x - 14, y + 6, 28, 40, col, r=4, sw=2)
            d.line("M%.1f %.1fh28M%.1f %.1fh28" % (x - 14, y + 20, x - 14, y + 32), dark(col, 0.4), 2, 0.7)
        else:
            d.path("M%.1f %.1fl16 20l-16 20l-16 -20Z" % (x, y + 4), col, sw=2)
        if look:
            d.add('<ellipse cx="%.1f" cy="%.1f" rx="8" ry="8" fill="#fff3b0" opacity="0.7"/>' % (x, y + 26))


def item_cabana(d, look):
    m, s, a = pal(look)
    f = form(look)
    d.floor_shadow()
    for px in (20, d.w - 40):
        d.rect(px, d.h * 0.2, 20, d.h * 0.75, "#c98d52", r=4)
    cloth = "#f2ede2" if f != 2 else s
    if f == 1:
        d.path("M0 %.1fL%.1f 6L%.1f %.1fZ" % (d.h * 0.25, d.w / 2, d.w, d.h * 0.25), s)
    elif f == 2:
        d.path("M0 %.1fQ%.1f -30 %.1f %.1fZ" % (d.h * 0.25, d.w / 2, d.w, d.h * 0.25), "#d9b26a")
    else:
        d.rect(0, 6, d.w, d.h * 0.2, s, r=6)
    pattern(d, 20, 20, d.w - 40, d.h * 0.15, look, a, 0.5)
    d.path("M40 %.1fQ%.1f %.1f 30 %.1fL60 %.1fZ" % (d.h * 0.25, 90, d.h * 0.5, d.h * 0.9, d.h * 0.9), cloth, sw=2)
    d.path("M%.1f %.1fQ%.1f %.1f %.1f %.1fL%.1f %.1fZ" % (d.w - 40, d.h * 0.25, d.w - 90, d.h * 0.5, d.w - 30, d.h * 0.9, d.w - 60, d.h * 0.9), cloth, sw=2)
    d.rect(50, d.h * 0.7, d.w - 100, d.h * 0.16, m, r=14)


def item_tea_house(d, look):
    m, s, a = pal(look)
    f = form(look)
    d.floor_shadow()
    wood = "#8a5a3a" if f != 3 else "#c98d52"
    d.rect(20, d.h * 0.82, d.w - 40, d.h * 0.12, "#b8ad9a", r=6)
    d.rect(50, d.h * 0.42, d.w - 100, d.h * 0.42, "#f6f0e2", r=4)
    for i in range(1, 6):
        d.line("M%.1f %.1fv%.1f" % (50 + (d.w - 100) * i / 6, d.h * 0.42, d.h * 0.42), wood, 5, 0.9)
    d.line("M50 %.1fH%.1f" % (d.h * 0.6, d.w - 50), wood, 4, 0.8)
    for px in (40, d.w - 60):
        d.rect(px, d.h * 0.38, 20, d.h * 0.46, wood, r=3)
    roof = s if look else "#7a7a70"
    if f == 1:
        d.path("M0 %.1fQ%.1f %.1f %.1f 20Q%.1f %.1f %.1f %.1fQ%.1f %.1f 0 %.1fZ" % (
            d.h * 0.34, d.w * 0.32, d.h * 0.36, d.w / 2, d.w * 0.68, d.h * 0.36, d.w, d.h * 0.34, d.w / 2, d.h * 0.5, d.h * 0.34), roof)
    elif f == 2:
        d.path("M0 %.1fL%.1f %.1fL%.1f 30L%.1f 30L%.1f %.1fL%.1f %.1fZ" % (d.h * 0.42, d.w * 0.12, d.h * 0.32, d.w * 0.3, d.w * 0.7, d.w * 0.88, d.h * 0.32, d.w, d.h * 0.42), roof)
        d.rect(d.w * 0.3, 10, d.w * 0.4, 24, dark(roof, 0.2), r=6)
    else:
        thatch(d, 0, 10, d.w, d.h * 0.34, look, 1)
    if look:
        d.ellipse(d.w * 0.3, d.h * 0.5, 16, 20, a, sw=2)
        d.ellipse(d.w * 0.7, d.h * 0.5, 16, 20, a, sw=2)
    d.gloss(d.w * 0.3, d.h * 0.1, d.w * 0.2, 10)


def item_bench(d, look):
    m, s, a = pal(look)
    f = form(look)
    d.floor_shadow()
    wood = "#c98d52" if f == 1 else ("#7a4a2e" if f == 2 else "#f2ede2")
    if f == 2:  # a log bench
        d.rect(0, d.h * 0.45, d.w, d.h * 0.3, wood, r=d.h * 0.15)
        d.ellipse(d.w - 20, d.h * 0.6, 18, d.h * 0.15, light(wood, 0.3))
    else:
        for i in range(3):
            d.rect(10, 10 + i * d.h * 0.13, d.w - 20, d.h * 0.1, wood, r=6)
        d.rect(0, d.h * 0.5, d.w, d.h * 0.12, wood, r=6)
    for lx in (20, d.w - 40):
        d.rect(lx, d.h * 0.6, 20, d.h * 0.35, dark(wood, 0.2), r=4)
    d.rect(d.w * 0.35, d.h * 0.36, d.w * 0.3, d.h * 0.16, s, r=10)
    pattern(d, d.w * 0.36, d.h * 0.37, d.w * 0.28, d.h * 0.14, look, a, 0.6)


def item_statue(d, look):
    m, s, a = pal(look)
    f = form(look)
    d.floor_shadow()
    stone = "#8a7a6a" if f == 1 else ("#c7b79a" if f == 2 else "#b07a4a")
    d.rect(d.w * 0.15, d.h * 0.82, d.w * 0.7, d.h * 0.14, "#9a9aa6", r=6)
    if f == 1:
        d.rect(d.w * 0.22, d.h * 0.08, d.w * 0.56, d.h * 0.76, stone, r=d.w * 0.2)
    elif f == 2:
        d.path("M%.1f %.1fL%.1f 10L%.1f %.1fZ" % (d.w * 0.18, d.h * 0.84, d.w * 0.5, d.w * 0.82, d.h * 0.84), stone)
    else:
        d.rect(d.w * 0.2, d.h * 0.1, d.w * 0.6, d.h * 0.74, stone, r=10)
        for k in range(5):
            d.line("M%.1f %.1fl14 -14l14 14" % (d.w * 0.22 + k * 14, d.h * 0.14), "#ff9f43", 3, 0.8)
    # the face: brow, eyes, wide mouth
    ey = d.h * (0.3 if f != 2 else 0.42)
    d.line("M%.1f %.1fh%.1f" % (d.w * 0.3, ey - 16, d.w * 0.4), dark(stone, 0.5), 6, 0.9)
    for ex in (0.4, 0.6):
        d.ellipse(d.w * ex, ey, 14, 10, "#f2ede2", sw=2)
        d.ellipse(d.w * ex, ey, 5, 5, "#2a1d14", outline=False)
    d.ellipse(d.w / 2, ey + 34, 10, 16, dark(stone, 0.1), sw=2)
    d.rect(d.w * 0.34, ey + 62, d.w * 0.32, 30, "#5a2a20", r=12, sw=2)
    d.line("M%.1f %.1fh%.1f" % (d.w * 0.36, ey + 77, d.w * 0.28), "#f2ede2", 4, 0.9)
    d.gloss(d.w * 0.28, d.h * 0.16, 10, d.h * 0.3)
    if look:
        for i in range(6):
            d.ellipse(d.w * 0.22 + i * d.w * 0.11, d.h * 0.78, 12, 10, a, sw=1.5)


def item_stone_lanterns(d, look):
    m, s, a = pal(look)
    f = form(look)
    d.floor_shadow()
    for i in range(2):
        cx = d.w * (0.25 + 0.5 * i)
        stone = "#9a9aa6" if f != 2 else "#8a5a3a"
        d.rect(cx - 30, d.h * 0.82, 60, d.h * 0.14, stone, r=4)
        d.rect(cx - 10, d.h * 0.5, 20, d.h * 0.34, stone, r=3)
        if f == 1:
            d.rect(cx - 26, d.h * 0.3, 52, d.h * 0.22, stone, r=4)
            d.path("M%.1f %.1fL%.1f 10L%.1f %.1fZ" % (cx - 44, d.h * 0.32, cx, cx + 44, d.h * 0.32), stone)
        elif f == 2:
            d.ellipse(cx, d.h * 0.38, 30, 38, s)
            d.rect(cx - 14, d.h * 0.12, 28, 14, stone, r=4)
        else:
            d.path("M%.1f %.1fl30 30l-30 30l-30 -30Z" % (cx, d.h * 0.18), s)
        d.add('<ellipse cx="%.1f" cy="%.1f" rx="10" ry="10" fill="%s" opacity="0.8"/>' % (cx, d.h * 0.4, "#fff3b0" if look else "#6b6b60"))


def item_koi_pond(d, look):
    m, s, a = pal(look)
    f = form(look)
    stones = "#9a9aa6" if f != 3 else "#c7b79a"
    if f == 2:
        d.path("M20 %.1fQ20 10 %.1f 20Q%.1f 0 %.1f %.1fQ%.1f %.1f %.1f %.1fQ20 %.1f 20 %.1fZ" % (
            d.h / 2, d.w * 0.4, d.w, d.w - 20, d.h * 0.5, d.w, d.h, d.w * 0.4, d.h - 10, d.h, d.h / 2), stones)
    else:
        d.ellipse(d.w / 2, d.h / 2, d.w / 2 - 4, d.h / 2 - 4, stones)
    water = d.grad("#3fa3c0", vertical=True)
    d.add('<ellipse cx="%.1f" cy="%.1f" rx="%.1f" ry="%.1f" fill="%s" stroke="%s" stroke-width="3"/>' % (d.w / 2, d.h / 2, d.w / 2 - 30, d.h / 2 - 22, water, dark(d.c("#3fa3c0"), 0.5)))
    if look:
        for i, col in enumerate(("#ff9f43", "#ffffff", a)):
            x, y = d.w * (0.3 + 0.2 * i), d.h * (0.45 + 0.06 * (i % 2))
            d.path("M%.1f %.1fq20 -12 40 0q-20 12 -40 0Zl-12 -8v16Z" % (x, y), col, sw=2)
        for i in range(3):
            d.ellipse(d.w * (0.2 + 0.3 * i), d.h * 0.3, 18, 8, "#3fa64a", sw=2)
            if f == 3:
                d.ellipse(d.w * (0.2 + 0.3 * i), d.h * 0.28, 7, 6, "#ffb0c8", sw=1)
    else:
        d.add('<ellipse cx="%.1f" cy="%.1f" rx="%.1f" ry="%.1f" fill="#5a6a3a" opacity="0.7"/>' % (d.w / 2, d.h / 2, d.w * 0.35, d.h * 0.3))


def item_stepping_stones(d, look):
    m, s, a = pal(look)
    f = form(look)
    for i in range(6):
        x = 30 + i * (d.w - 60) / 5
        y = d.h * (0.35 + 0.3 * (i % 2))
        if f == 1:
            d.ellipse(x, y, 34, 18, "#a6a6b0")
        elif f == 2:
            d.rect(x - 30, y - 16, 60, 32, "#c98d52", r=4)
        else:
            d.path("M%.1f %.1fl30 0l12 16l-12 16l-30 0l-12 -16Z" % (x - 15, y - 16), "#c7b79a")
        if look and f != 2:
            d.ellipse(x + 26, y + 14, 8, 5, "#3fa64a", sw=1)


def item_sign(d, look):
    m, s, a = pal(look)
    f = form(look)
    d.floor_shadow(rx=d.w * 0.35)
    wood = "#c98d52" if f != 2 else "#7a4a2e"
    d.rect(d.w / 2 - 10, d.h * 0.3, 20, d.h * 0.66, wood, r=4)
    if f == 1:
        d.rect(10, 20, d.w - 20, d.h * 0.35, wood, r=14)
    elif f == 2:
        d.path("M10 20H%.1fL%.1f %.1fL%.1f %.1fH10Z" % (d.w - 40, d.w - 6, d.h * 0.2, d.w - 40, d.h * 0.38), wood)
    else:
        d.ellipse(d.w / 2, d.h * 0.2, d.w / 2 - 10, d.h * 0.18, "#f2ede2")
    pattern(d, 30, 34, d.w - 60, d.h * 0.28, look, s, 0.6)
    if look:
        for i in range(5):
            d.ellipse(20 + i * (d.w - 40) / 4, 20, 12, 10, a, sw=1.5)


def item_stage(d, look):
    m, s, a = pal(look)
    f = form(look)
    d.floor_shadow()
    wood = "#c98d52" if f != 3 else "#f2ede2"
    d.rect(0, d.h * 0.7, d.w, d.h * 0.25, wood, r=6)
    for i in range(1, 8):
        d.line("M%.1f %.1fv%.1f" % (d.w * i / 8, d.h * 0.72, d.h * 0.2), dark(wood, 0.35), 3, 0.6)
    if f == 1:
        d.path("M20 %.1fQ%.1f -10 %.1f %.1f" % (d.h * 0.7, d.w / 2, d.w - 20, d.h * 0.7), None, outline=False)
        d.line("M20 %.1fQ%.1f -10 %.1f %.1f" % (d.h * 0.7, d.w / 2, d.w - 20, d.h * 0.7), "#3fa64a" if look else "#8a8a5a", 18, 1)
        for i in range(9):
            t = i / 8
            d.ellipse(20 + (d.w - 40) * t, d.h * 0.7 - (d.h * 0.75) * 4 * t * (1 - t) * 0.9, 12, 10, a, sw=1.5)
    elif f == 2:
        for px in (10, d.w - 30):
            d.rect(px, d.h * 0.1, 20, d.h * 0.62, "#8a5a3a", r=4)
        d.rect(0, d.h * 0.05, d.w, d.h * 0.12, s, r=6)
        pattern(d, 10, d.h * 0.07, d.w - 20, d.h * 0.08, 1, a, 0.7)
    else:
        thatch(d, 0, 0, d.w, d.h * 0.3, look, 2)
        for px in (10, d.w - 30):
            d.rect(px, d.h * 0.28, 20, d.h * 0.44, "#8a5a3a", r=4)
    # a ukulele on its stand
    d.ellipse(d.w / 2, d.h * 0.58, 22, 18, "#e0a25a", sw=2)
    d.rect(d.w / 2 - 4, d.h * 0.35, 8, d.h * 0.22, "#7a4a2e", r=2, sw=1.5)


def item_lookout(d, look):
    m, s, a = pal(look)
    f = form(look)
    d.floor_shadow()
    wood = "#c98d52" if f != 2 else "#7a4a2e"
    for px in (30, d.w * 0.5 - 10, d.w - 50):
        d.rect(px, d.h * 0.45, 20, d.h * 0.5, wood, r=4)
    d.rect(0, d.h * 0.4, d.w, 26, wood, r=6)
    if f == 1:
        for i in range(12):
            d.rect(10 + i * (d.w - 20) / 12, d.h * 0.2, 8, d.h * 0.2, wood, r=2, sw=2)
        d.rect(0, d.h * 0.18, d.w, 14, wood, r=6)
    elif f == 2:
        d.line("M0 %.1fH%.1f" % (d.h * 0.22, d.w), "#e0b870", 10, 1)
        d.line("M0 %.1fH%.1f" % (d.h * 0.32, d.w), "#e0b870", 10, 1)
    else:
        for i in range(6):
            x = i * d.w / 6
            d.line("M%.1f %.1fl%.1f %.1fM%.1f %.1fl%.1f %.1f" % (x, d.h * 0.4, d.w / 6, -d.h * 0.22, x, d.h * 0.18, d.w / 6, d.h * 0.22), wood, 5, 1)
        d.rect(0, d.h * 0.16, d.w, 12, wood, r=6)
    d.rect(d.w * 0.6, d.h * 0.02, 14, d.h * 0.4, "#8a8a96", r=4, sw=2)
    d.ellipse(d.w * 0.6 + 7, d.h * 0.04, 26, 16, s, sw=2)
    if look:
        d.path("M%.1f %.1fl60 -10l-60 30Z" % (d.w * 0.15, d.h * 0.05), a, sw=2)
        d.line("M%.1f %.1fv%.1f" % (d.w * 0.15, d.h * 0.04, d.h * 0.36), "#6b4a30", 4, 1)


# id, key, name, x, y, w, h, order, drawer, extras
ITEMS = [
    (1, "floor", "Lanai floor", 160, 880, 1240, 300, 2, item_floor, {"center": True}),
    (2, "wall", "Bungalow wall", 240, 360, 1080, 540, 10, item_wall, {"center": True}),
    (3, "roof", "Thatched roof", 180, 150, 1200, 250, 12, item_roof, {"slot": (780, 300)}),
    (4, "door", "Shutter door", 680, 560, 200, 340, 14, item_door, {"pre": [2]}),
    (5, "sofa", "Daybed", 880, 780, 400, 240, 40, item_sofa, {"pre": [1]}),
    (6, "table", "Coffee table", 600, 930, 220, 150, 44, item_table, {"pre": [1]}),
    (7, "lamp", "Rattan lamp", 420, 640, 120, 360, 42, item_lamp, {"pre": [1], "slot": (500, 900)}),
    (8, "rug", "Woven mat", 420, 1010, 600, 140, 20, item_rug, {"pre": [1], "slot": (930, 1095)}),
    (9, "plant", "Monstera", 260, 790, 160, 280, 46, item_plant, {"pre": [1], "slot": (472, 1064)}),
    (10, "fan", "Ceiling fan", 880, 400, 260, 140, 30, item_fan, {"pre": [3]}),
    (11, "surf_rack", "Surfboard rack", 1400, 640, 300, 440, 36, item_surf_rack, {}),
    (12, "pool", "Pool", 1760, 940, 700, 240, 4, item_pool, {"center": True}),
    (13, "loungers", "Sun loungers", 1760, 820, 460, 190, 48, item_loungers, {"pre": [12]}),
    (14, "umbrella", "Beach umbrella", 2230, 600, 280, 430, 50, item_umbrella, {"pre": [12]}),
    (15, "bar", "Tiki bar", 2520, 600, 420, 440, 34, item_bar, {}),
    (16, "stools", "Bar stools", 2560, 900, 320, 190, 52, item_stools, {"pre": [15]}),
    (17, "hammock", "Palm hammock", 1380, 180, 460, 560, 8, item_hammock, {"slot": (1610, 560)}),
    (18, "path", "Boardwalk", 1380, 1150, 1900, 110, 3, item_path, {"center": True}),
    (19, "fire_bowl", "Fire bowl", 2980, 1000, 180, 170, 54, item_fire_bowl, {"pre": [18]}),
    (20, "flower_bed", "Hibiscus bed", 1440, 1020, 300, 150, 56, item_flower_bed, {"pre": [18]}),
    (21, "canoe", "Outrigger canoe", 1840, 690, 400, 140, 7, item_canoe, {"pre": [18]}),
    (22, "lanterns", "String lanterns", 1760, 300, 1180, 260, 60, item_lanterns, {"pre": [15], "slot": (2350, 420)}),
    (23, "cabana", "Beach cabana", 2960, 560, 340, 440, 32, item_cabana, {"pre": [18]}),
    (24, "tea_house", "Tea house", 3240, 420, 440, 470, 22, item_tea_house, {"story": True}),
    (25, "bench", "Garden bench", 2660, 1100, 260, 160, 62, item_bench, {"pre": [18]}),
    (26, "statue", "Tiki statue", 3600, 560, 200, 520, 64, item_statue, {"story": True, "cameraStop": 1.0}),
    (27, "stone_lanterns", "Garden lanterns", 3220, 800, 240, 260, 66, item_stone_lanterns, {"pre": [24]}),
    (28, "koi_pond", "Koi pond", 3300, 1060, 400, 200, 24, item_koi_pond, {"pre": [24], "slot": (3380, 1090)}),
    (29, "stepping_stones", "Stepping stones", 2980, 1180, 320, 110, 6, item_stepping_stones, {"pre": [24], "slot": (3010, 1200)}),
    (30, "sign", "Welcome sign", 20, 700, 180, 300, 68, item_sign, {"slot": (472, 700)}),
    (31, "stage", "Ukulele stage", 3480, 900, 340, 300, 38, item_stage, {"pre": [24]}),
    (32, "lookout", "Lookout deck", 3400, 180, 420, 300, 16, item_lookout, {"pre": [26], "slot": (3600, 360)}),
]

def draw_item(item, look):
    return draw_look(item, look, "Hawaiian beach resort", Doc)


# ---------------------------------------------------------------- backdrop, icon, trophy

def backdrop_body(d, w, h):
    sky = d.grad("#000", vertical=True, stops=[(0, "#4aa8f0"), (0.55, "#bfe9fb"), (1, "#ffe7c2")])
    d.add('<rect width="%d" height="%d" fill="%s"/>' % (w, h, sky))
    d.add('<circle cx="%d" cy="%d" r="90" fill="#fff6c8" opacity="0.9"/>' % (w * 0.72, 150))
    d.add('<circle cx="%d" cy="%d" r="150" fill="#fff6c8" opacity="0.25"/>' % (w * 0.72, 150))
    # clouds
    for cx, cy, s in ((w * 0.1, 120, 1), (w * 0.35, 80, 0.8), (w * 0.55, 160, 1.2), (w * 0.88, 90, 0.9)):
        for dx, dy, r in ((0, 0, 50), (50, -20, 60), (110, 0, 46), (55, 16, 50)):
            d.add('<ellipse cx="%.1f" cy="%.1f" rx="%.1f" ry="%.1f" fill="#ffffff" opacity="0.85"/>' % (cx + dx * s, cy + dy * s, r * s * 1.3, r * s * 0.8))
    # far volcano and green ridges, pale with distance
    d.add('<path d="M%d 560L%d 250Q%d 220 %d 250L%d 560Z" fill="#a9c3d8"/>' % (w * 0.45, w * 0.56, w * 0.58, w * 0.6, w * 0.75))
    d.add('<path d="M%d 260Q%d 240 %d 262L%d 300Q%d 280 %d 300Z" fill="#e8f1f6"/>' % (w * 0.555, w * 0.58, w * 0.605, w * 0.615, w * 0.58, w * 0.545))
    ridge = "M0 560"
    for i in range(17):
        ridge += "Q%.1f %.1f %.1f %.1f" % (w * (i + 0.5) / 16, 380 + 60 * math.sin(i * 1.7), w * (i + 1) / 16, 470 + 40 * math.cos(i))
    d.add('<path d="%sL%d 620L0 620Z" fill="#7fbf9a"/>' % (ridge, w))
    # the sea
    sea = d.grad("#000", vertical=True, stops=[(0, "#3fc3e0"), (0.6, "#2aa0c8"), (1, "#7fe0e8")])
    d.add('<rect y="560" width="%d" height="260" fill="%s"/>' % (w, sea))
    for i in range(40):
        x, y = (i * 397) % w, 580 + (i * 53) % 220
        d.add('<path d="M%d %dq20 -8 40 0" fill="none" stroke="#ffffff" stroke-width="3" opacity="0.5"/>' % (x, y))
    # a far sailboat and a headland on the right
    d.add('<path d="M%d 640l40 0l-8 12h-26Z M%d 636v-60l30 56Z" fill="#f6f0e2"/>' % (w * 0.4, w * 0.4 + 18))
    d.add('<path d="M%d 820Q%d 300 %d 180L%d 180L%d 820Z" fill="#6aa07a"/>' % (w * 0.84, w * 0.86, w * 0.92, w, w))
    d.add('<path d="M%d 820Q%d 420 %d 300L%d 300L%d 820Z" fill="#5a8f6a"/>' % (w * 0.87, w * 0.9, w * 0.95, w, w))
    # the sand
    sand = d.grad("#000", vertical=True, stops=[(0, "#fbe7b8"), (0.5, "#f3d493"), (1, "#e6bd78")])
    d.add('<path d="M0 820Q%d 780 %d 800T%d 810L%d %dL0 %dZ" fill="%s"/>' % (w * 0.25, w * 0.5, w, w, h, h, sand))
    d.add('<path d="M0 815Q%d 790 %d 806T%d 812" fill="none" stroke="#ffffff" stroke-width="8" opacity="0.6"/>' % (w * 0.25, w * 0.5, w))
    # grass and garden ground on the right, where the tea garden goes
    d.add('<path d="M%d %dQ%d 780 %d 760L%d %dZ" fill="#9bd38a"/>' % (w * 0.8, h, w * 0.82, w, w, h))
    # background palms
    for px, ph in ((120, 640), (1280, 560), (1900, 520), (2250, 600), (3050, 560)):
        d.add('<path d="M%d 860Q%d %d %d %dL%d %dQ%d %d %d 860Z" fill="#b08a60"/>' % (px - 10, px, 860 - ph / 2, px + 30, 860 - ph, px + 44, 860 - ph, px + 20, 860 - ph / 2, px + 12))
        for k in range(6):
            a = math.radians(-200 + 40 * k)
            d.add('<path d="M%d %dQ%.1f %.1f %.1f %.1f" fill="none" stroke="#4f9a5a" stroke-width="22" stroke-linecap="round"/>' % (
                px + 37, 860 - ph, px + 37 + 70 * math.cos(a), 860 - ph + 50 * math.sin(a) - 30, px + 37 + 130 * math.cos(a), 860 - ph + 90 * math.sin(a) + 20))
    # shells and footprints in the sand
    for i in range(24):
        x, y = (i * 613) % w, 960 + (i * 97) % 420
        d.add('<ellipse cx="%d" cy="%d" rx="10" ry="6" fill="#e0b070" opacity="0.6"/>' % (x, y))


def backdrop():
    d = Doc(W, H, "Hawaiian beach resort: the bay, the sand and the bare plots, without the furnishings")
    backdrop_body(d, W, H)
    # the bare bungalow's posts and the bare deck area, plausible but empty
    d.add('<rect x="240" y="880" width="1080" height="40" fill="#d6b98a" opacity="0.8"/>')
    d.add('<rect x="3200" y="880" width="520" height="30" fill="#b7d39a" opacity="0.8"/>')
    return d.svg()


def icon():
    d = Doc(256, 256, "Hawaiian beach resort: the badge on its tile")
    sky = d.grad("#000", vertical=True, stops=[(0, "#3fa4ee"), (0.6, "#bfe9fb"), (1, "#ffeccb")])
    d.add('<circle cx="128" cy="128" r="120" fill="%s" stroke="#1f5f9a" stroke-width="6"/>' % sky)
    d.add('<circle cx="170" cy="92" r="28" fill="#fff6c8"/>')
    d.add('<path d="M18 150Q128 130 238 150L232 180Q128 170 24 180Z" fill="#2aa0c8"/>')
    d.add('<path d="M24 178Q128 160 232 178Q214 226 128 248Q42 226 24 178Z" fill="#f3d493"/>')
    d.add('<path d="M90 200Q96 120 118 70L128 72Q108 130 104 200Z" fill="#9a6b3e" stroke="#5a3a1e" stroke-width="3"/>')
    for k in range(6):
        a = math.radians(-200 + 36 * k)
        d.add('<path d="M123 70Q%.1f %.1f %.1f %.1f" fill="none" stroke="#3fa64a" stroke-width="14" stroke-linecap="round"/>' % (
            123 + 30 * math.cos(a), 70 + 24 * math.sin(a) - 14, 123 + 62 * math.cos(a), 70 + 44 * math.sin(a) + 10))
    for k in range(5):
        ang = k * 72
        d.add('<ellipse cx="186" cy="196" rx="16" ry="9" transform="rotate(%d 176 196)" fill="#f2607a" stroke="#a0304a" stroke-width="2"/>' % ang)
    d.add('<circle cx="176" cy="196" r="6" fill="#f2c94c"/>')
    d.add('<ellipse cx="84" cy="64" rx="30" ry="10" fill="#ffffff" opacity="0.35"/>')
    return d.svg()


def trophy():
    d = Doc(256, 256, "Hawaiian beach resort: the trophy for finishing it")
    gold = d.grad("#000", vertical=True, stops=[(0, "#fff3b0"), (0.45, "#ffc53d"), (1, "#c0740e")])
    d.add('<ellipse cx="128" cy="238" rx="80" ry="10" fill="%s" opacity="0.3"/>' % NIGHT)
    d.add('<rect x="70" y="200" width="116" height="34" rx="8" fill="#7a4a2e" stroke="#4a2a14" stroke-width="4"/>')
    d.add('<rect x="106" y="160" width="44" height="44" rx="6" fill="%s" stroke="#8a5008" stroke-width="4"/>' % gold)
    # a golden surfboard trophy with a hibiscus
    d.add('<path d="M128 18Q176 80 160 170H96Q80 80 128 18Z" fill="%s" stroke="#8a5008" stroke-width="5"/>' % gold)
    d.add('<path d="M128 30V166" stroke="#fff3b0" stroke-width="6" opacity="0.8"/>')
    for k in range(5):
        ang = k * 72
        d.add('<ellipse cx="142" cy="104" rx="16" ry="9" transform="rotate(%d 128 104)" fill="#f2607a" stroke="#a0304a" stroke-width="2"/>' % ang)
    d.add('<circle cx="128" cy="104" r="7" fill="#fff3b0"/>')
    d.add('<rect x="104" y="50" width="10" height="70" rx="5" fill="#ffffff" opacity="0.35"/>')
    return d.svg()


# ---------------------------------------------------------------- intro pages

# a plane coming in over the bay
PLANE = ('<g transform="translate(1250 170) rotate(-8)"><path d="M0 30L260 20Q300 24 300 34Q300 44 260 46L0 40Z" fill="#f6f0e2" stroke="#6a6a80" stroke-width="4"/>'
         '<path d="M120 30L60 -40H90L180 30Z M120 40L70 110H100L180 40Z M10 30L-10 0H10L40 30Z" fill="#3f7fd0" stroke="#1f4f90" stroke-width="4"/>'
         '<rect x="200" y="26" width="60" height="8" rx="4" fill="#7fd4e4"/></g>')

INTRO_PAGES = [
    ("06_hawaii_flight", "Hawaii, the flight in: a plane over the bay, the island green under the clouds", 1280, [], [], PLANE),
    ("07_hawaii_beach", "Hawaii, the arrival: Tessa and Mark on the sand before the run-down beach resort", 0,
     [(k, 0) for k in ("floor", "wall", "roof", "door", "surf_rack", "hammock", "sign")], [("tessa", 760, 260, 0.82, False), ("mark", 1180, 240, 0.84, True)], ""),
    ("08_hawaii_dream", "Hawaii, the dream: the resort as it could be, the pool full and the lanterns lit", 900,
     [(k, 1) for k in ("floor", "wall", "roof", "door", "sofa", "pool", "loungers", "umbrella", "bar", "stools", "hammock", "path", "lanterns", "flower_bed")],
     [("mano", 1240, 300, 0.78, True)], ""),
]


# ---------------------------------------------------------------- people

def lei(colours, cx=400, cy=488, rx=96, ry=40, n=13):
    """A garland of flowers laid round the neck, drawn over the collar."""
    out = []
    for i in range(n):
        a = math.pi * (0.05 + 0.9 * i / (n - 1))
        x, y = cx - rx * math.cos(a), cy + ry * math.sin(a)
        col = colours[i % len(colours)]
        out.append('<circle cx="%.1f" cy="%.1f" r="17" fill="%s" stroke="%s" stroke-width="3"/>' % (x, y, col, dark(col, 0.45)))
        out.append('<circle cx="%.1f" cy="%.1f" r="6" fill="#fff3b0"/>' % (x, y))
    return "\n".join(out)


def hibiscus_print(colour):
    """Big hibiscus flowers and leaves over a shirt, kept inside it by the shirt's own clip."""
    out = []
    for i, (x, y) in enumerate(((260, 600), (520, 640), (330, 780), (480, 860), (250, 930), (560, 960), (400, 690))):
        out.append('<ellipse cx="%d" cy="%d" rx="38" ry="16" transform="rotate(%d %d %d)" fill="#2f8f4a" opacity=".8"/>' % (x + 30, y + 28, 30 + 40 * i, x + 30, y + 28))
        for k in range(5):
            out.append('<ellipse cx="%d" cy="%d" rx="30" ry="17" transform="rotate(%d %d %d)" fill="%s" opacity=".95"/>' % (
                x + 22, y, k * 72 + i * 11, x, y, colour))
        out.append('<circle cx="%d" cy="%d" r="8" fill="#fff3b0"/>' % (x, y))
    return "".join(out)


MANO_HAIR = ('<path d="M282 292C262 190 318 118 404 114C492 112 542 176 520 292C508 240 488 214 452 206C420 222 372 214 340 200C312 220 294 250 282 292Z" fill="url(#g1)" stroke="#0a0810" stroke-width="5" stroke-linejoin="round"/>'
             + "".join('<circle cx="%d" cy="%d" r="%d" fill="url(#g1)" stroke="#0a0810" stroke-width="4"/>' % (x, y, r)
                       for x, y, r in ((310, 170, 34), (356, 132, 38), (410, 118, 40), (464, 134, 38), (504, 176, 32), (290, 232, 26), (520, 236, 24)))
             + '<path d="M330 160Q370 124 420 124" fill="none" stroke="#ffffff" stroke-width="9" stroke-linecap="round" opacity=".25"/>'
             + "".join('<ellipse cx="%d" cy="%d" rx="16" ry="9" transform="rotate(%d 514 196)" fill="#f2607a" stroke="#a0304a" stroke-width="2"/>' % (530, 196, k * 72) for k in range(5))
             + '<circle cx="514" cy="196" r="6" fill="#fff3b0"/>')

def main():
    write_place(PLACE, "Hawaii", ITEMS, draw_item)
    write_svgs(PLACE, (("backdrop", backdrop()), ("icon", icon()), ("trophy", trophy())))

    # Mano, who runs the beach resort's surf school, and the resort's manager: both on the one rig.
    person("mark", "mano", "Mano, the surf teacher whose grandmother built the resort: black curls, a hibiscus behind his ear, a teal aloha shirt, a lei", {
        "#f8e0ce": "#d9a87e", "#f2c29c": "#b9825a", "#ad896d": "#7f5536", "#f6d4ba": "#c99068", "#d2a786": "#94623f",
        "#cba281": "#8f5f3c", "#735548": "#5a3a24", "#b59e90": "#4a4050", "#6b3d20": "#1e1a24", "#512e18": "#100c14",
        "#3d2016": "#0a0810", "#eca0a4": "#8fe0d8", "#d8404a": "#1fa39a", "#9b3035": "#157a72", "#692127": "#0f4f4a",
        "#822a2c": "#f2f0e0"},
        replace=[(r'<g clip-path="url\(#c4\)">.*?</g>', '<g clip-path="url(#c4)">%s</g>' % hibiscus_print("#f2607a")),
                 (r'<g id="hair">.*?</g>', '<g id="hair">\n%s\n</g>' % MANO_HAIR)],
        extra_body=lei(["#f2607a", "#ffffff", "#ff9f43"]))
    person("manager", "manager_hawaii", "The beach resort's manager: silver hair, glasses, a cream linen jacket, a lei of yellow plumeria", {
        "#9497b4": "#fbf4e4", "#2a2f6a": "#e6d8b8", "#25254b": "#a8946a", "#a4a6c0": "#f0e6cc", "#4a4e80": "#c8b48a",
        "#3b3a5a": "#8a7450", "#231a34": "#6a5636", "#30263d": "#a08a60",
        "#948c8a": "#ffffff", "#2a1a14": "#b8b8c4", "#251610": "#7a7a88"},
        extra_body=lei(["#ffe066", "#ffffff"], ry=36))
    write_intro_pages(INTRO_PAGES, backdrop_body, ITEMS, draw_item)


if __name__ == "__main__":
    main()
