#!/usr/bin/env python3
"""Draws Mark's seven trips, the hotels Tessa and Mark fix up for the hotel company: each a one-screen place
(1920 x 1080) with its backdrop, icon, trophy and twelve items in their four looks, and its location file.

Run from the repository root: python3 tools/art/trips/draw.py. It rewrites content/art/places/<trip>/ for the seven
trips and their files in content/Locations/MetaSprites/Configs/MarkTessaEvent/.

Every trip has the same twelve spots in front of its hotel (the front, the pavement, the door, the awning, the sign,
the window boxes, a lamp, a tree, a bench, a cafe table, a cart and a landmark of the city), so the event reads as one
series, while each city draws them in its own way: its roofline, its walls, its lamps and carts, its palettes and its
skyline. Look 0 is the shabby "before"; looks 1 to 3 differ in form or pattern as well as colour.
"""
import math
import os
import random
import sys

sys.path.insert(0, os.path.join(os.path.dirname(os.path.abspath(__file__)), ".."))
from common.place import *  # noqa: E402,F401,F403

SW, SH = 1920, 1080
MODE = "MarkTessaEvent"


# ---------------------------------------------------------------- the trips

# Per trip: its enumeration name, folder, palettes per look (main, second, accent), its wall, roof, lamp, tree, cart
# and landmark kinds, its sky, skyline and ground.
TRIPS = [
    dict(name="NewYork", key="newyork", title="New York", wall="brick", roof="cornice", lamp="iron", tree="linden",
         cart="hotdog", landmark="torch", ground="#9aa0aa", sky=("#f7c59f", "#8aa6d8", "#3d4f8f"), skyline="towers",
         pal={1: ("#b5533c", "#2f6b4f", "#d9a441"), 2: ("#3b3f4a", "#27407a", "#e2b84a"), 3: ("#efe3c8", "#2b8c8c", "#e86f5a")}),
    dict(name="Miami", key="miami", title="Miami", wall="stucco", roof="deco", lamp="globe", tree="palm",
         cart="icecream", landmark="lifeguard", ground="#f3dfae", sky=("#fff0c2", "#7fd8e8", "#3aa0d0"), skyline="beach",
         pal={1: ("#f4a6b8", "#35c2c1", "#ffd45e"), 2: ("#a8e6cf", "#ff7f6b", "#ffffff"), 3: ("#c7b8f0", "#3fa9f5", "#ff9f43")}),
    dict(name="Paris", key="paris", title="Paris", wall="stone", roof="mansard", lamp="ornate", tree="chestnut",
         cart="flowers", landmark="fountain", ground="#c9bfae", sky=("#fbe3d6", "#c9b6e4", "#7d7fc0"), skyline="roofs",
         pal={1: ("#efe2c4", "#2c3e6b", "#d6a640"), 2: ("#f2c6c2", "#7fa37a", "#c2466e"), 3: ("#b8c4d6", "#6a3d6e", "#e0b13a")}),
    dict(name="Philippines", key="philippines", title="the Philippines", wall="bamboo", roof="nipa", lamp="capiz",
         tree="banana", cart="fruit", landmark="jeepney", ground="#e8d29a", sky=("#fff3c4", "#9ee0f0", "#3fb0d8"),
         skyline="volcano",
         pal={1: ("#d9b26a", "#2fa38a", "#f2c13a"), 2: ("#8a4a2e", "#d8404a", "#3f7fd0"), 3: ("#f4efe0", "#3a9a4a", "#ff8a3a")}),
    dict(name="Bahamas", key="bahamas", title="the Bahamas", wall="clapboard", roof="gable", lamp="lantern",
         tree="palm", cart="conch", landmark="boat", ground="#f6e6bc", sky=("#fffbe0", "#a6ecf0", "#2fb6d6"), skyline="sea",
         pal={1: ("#ff9a8a", "#2fc4c4", "#ffe066"), 2: ("#8ec9f0", "#ffffff", "#ff6fa0"), 3: ("#c6ec7a", "#1f8fc4", "#ff9f43")}),
    dict(name="Beijing", key="beijing", title="Beijing", wall="plaster", roof="pagoda", lamp="paper", tree="pine",
         cart="rickshaw", landmark="lion", ground="#b9aa92", sky=("#ffe6b8", "#f2b98a", "#c47a6a"), skyline="palace",
         pal={1: ("#c8322c", "#e6b43a", "#2f9a7a"), 2: ("#e0552e", "#2a2a38", "#f0c850"), 3: ("#f0c84a", "#2f5fa8", "#c8322c")}),
    dict(name="Tokyo", key="tokyo", title="Tokyo", wall="timber", roof="kawara", lamp="stone", tree="sakura",
         cart="ramen", landmark="torii", ground="#c2b8a8", sky=("#ffd9e0", "#e8a8c8", "#7a6ab0"), skyline="mountain",
         pal={1: ("#8a5a3a", "#2f3f7a", "#f4a6c0"), 2: ("#c98d52", "#f3ede0", "#d8404a"), 3: ("#3f3a40", "#7fa37a", "#e0b13a")}),
]

# The twelve spots, the same in every trip: (id, key, name, x, y, width, height, order, kind, extras). The slots stay
# below the top bar and above the bottom buttons; the front and the pavement open their chooser in the middle.
SPOTS = [
    (1, "front", "Hotel front", 420, 90, 1080, 650, 2, "front", {"center": True, "slot": (600, 262)}),
    (2, "pavement", "Pavement", 0, 720, 1920, 360, 1, "pavement", {"center": True, "slot": (960, 900)}),
    (3, "door", "Door", 870, 500, 180, 250, 5, "door", {"slot": (960, 650)}),
    (4, "awning", "Awning", 820, 420, 280, 110, 7, "awning", {"slot": (1050, 470)}),
    (5, "sign", "Sign", 820, 200, 280, 110, 8, "sign", {"slot": (960, 255)}),
    (6, "window_boxes", "Window boxes", 480, 418, 960, 70, 6, "boxes", {"slot": (580, 455)}),
    (7, "lamp", "Street lamp", 350, 360, 120, 440, 10, "lamp", {"slot": (410, 470)}),
    (8, "tree", "Tree", 1510, 280, 260, 500, 9, "tree", {"slot": (1640, 430)}),
    (9, "bench", "Bench", 1150, 700, 300, 160, 12, "bench", {}),
    (10, "cafe", "Cafe table", 420, 650, 330, 250, 14, "cafe", {}),
    (11, "cart", "Cart", 1560, 540, 340, 300, 16, "cart", {"slot": (1730, 700)}),
    (12, "landmark", "Landmark", 30, 360, 300, 560, 15, "landmark", {"slot": (180, 600)}),
]

# The names the city gives its cart and its landmark (for tools and the item's title).
CART_NAMES = {"hotdog": "Hot-dog cart", "icecream": "Ice-cream cart", "flowers": "Flower cart", "fruit": "Fruit stall",
              "conch": "Conch stand", "rickshaw": "Rickshaw", "ramen": "Ramen stall"}
LANDMARK_NAMES = {"torch": "Torch statue", "lifeguard": "Lifeguard tower", "fountain": "Fountain", "jeepney": "Jeepney",
                  "boat": "Fishing boat", "lion": "Stone lion", "torii": "Gate"}

T = {}  # the trip being drawn


def pal(look):
    return T["pal"][form(look)]


def poly(points):
    return "M" + "L".join("%.1f %.1f" % p for p in points) + "Z"


# ---------------------------------------------------------------- patterns

def pattern(d, x, y, w, h, look, colour, op=0.5):
    """The pattern that tells the looks apart: stripes, dots or zigzag."""
    f = form(look)
    c = light(d.c(colour), 0.55)
    if f == 1:
        step = max(16, w / 7)
        for i in range(1, int(w / step) + 1):
            d.line("M%.1f %.1fv%.1f" % (x + i * step - step / 2, y + 3, h - 6), c, max(3, step / 4), op)
    elif f == 2:
        for i in range(int(w / 30) + 1):
            for j in range(int(h / 30) + 1):
                cx, cy = x + 15 + i * 30 + (j % 2) * 15, y + 15 + j * 30
                if cx < x + w - 6 and cy < y + h - 6:
                    d.add('<circle cx="%.1f" cy="%.1f" r="5" fill="%s" opacity="%s"/>' % (cx, cy, c, op))
    else:
        for j in range(max(1, int(h / 24))):
            yy = y + 12 + j * 24
            s = "M%.1f %.1f" % (x + 4, yy)
            for i in range(int((w - 8) / 20)):
                s += "l10 %d" % (-8 if i % 2 == 0 else 8) + ("l10 8" if i % 2 == 0 else "l10 -8")
            d.line(s, c, 3, op)


def window(d, x, y, w, h, look, frame, glass="#8fd6ea"):
    """A window of the front: square, arched or round-topped with a sill."""
    f = form(look)
    if f == 1:
        d.rect(x - 8, y - 8, w + 16, h + 16, frame, r=4)
        d.rect(x, y, w, h, glass, r=2, sw=2)
        d.line("M%.1f %.1fv%.1fM%.1f %.1fh%.1f" % (x + w / 2, y, h, x, y + h / 2, w), frame, 6, 1)
    elif f == 2:
        d.path("M%.1f %.1fV%.1fQ%.1f %.1f %.1f %.1fV%.1fZ" % (x - 8, y + h + 8, y + w / 2, x + w / 2, y - w / 2 - 16, x + w + 8, y + w / 2, y + h + 8), frame)
        d.path("M%.1f %.1fV%.1fQ%.1f %.1f %.1f %.1fV%.1fZ" % (x, y + h, y + w / 2, x + w / 2, y - w / 2, x + w, y + w / 2, y + h), glass, sw=2)
        d.line("M%.1f %.1fV%.1f" % (x + w / 2, y - 4, y + h), frame, 6, 1)
    else:
        d.rect(x - 10, y - 8, w + 20, h + 16, frame, r=w / 2)
        d.rect(x, y, w, h, glass, r=w / 2 - 6, sw=2)
        for k in range(1, 3):
            d.line("M%.1f %.1fh%.1f" % (x, y + h * k / 3, w), frame, 5, 1)
    d.gloss(x + 6, y + 8, w * 0.2, h * 0.35)
    d.rect(x - 14, y + h + 6, w + 28, 12, frame, r=4)


# ---------------------------------------------------------------- the hotel front

# The columns of the front's windows, in the front's own units; the door stands in the middle.
WINDOW_X = (100, 260, 700, 860)
UPPER_Y, LOWER_Y, WIN_W, WIN_H = 235, 410, 120, 110


def wall_texture(d, x, y, w, h, look, base):
    f = form(look)
    kind = T["wall"]
    edge = dark(d.c(base), 0.25)
    if kind == "brick":
        for j in range(int(h / 30)):
            yy = y + 30 * j
            d.line("M%.1f %.1fH%.1f" % (x, yy, x + w), edge, 2, 0.5)
            off = 0 if j % 2 else 30
            for i in range(int(w / 60) + 1):
                d.line("M%.1f %.1fv30" % (x + off + i * 60, yy), edge, 2, 0.4)
    elif kind in ("stucco", "plaster"):
        for j in range(1, 4):
            d.line("M%.1f %.1fH%.1f" % (x, y + h * j / 4, x + w), light(d.c(base), 0.35), 6, 0.6)
    elif kind == "stone":
        for j in range(int(h / 60)):
            d.line("M%.1f %.1fH%.1f" % (x, y + 60 * j, x + w), edge, 3, 0.45)
    elif kind == "bamboo":
        for i in range(int(w / 34)):
            d.line("M%.1f %.1fV%.1f" % (x + 17 + i * 34, y, y + h), edge, 3, 0.45)
    elif kind == "clapboard":
        for j in range(int(h / 26)):
            d.line("M%.1f %.1fH%.1f" % (x, y + 26 * j, x + w), edge, 3, 0.5)
    else:  # timber
        for i in range(int(w / 90) + 1):
            d.rect(x + i * 90, y, 14, h, dark(d.c(base), 0.45), sw=1)
        d.rect(x, y + h * 0.47, w, 14, dark(d.c(base), 0.45), sw=1)
    if f == 3:
        pattern(d, x + 10, y + h - 60, w - 20, 44, 3, T["pal"][3][2], 0.45)


def roof(d, look, m, s, a):
    """The city's roofline over the front: each look has its own shape of it."""
    f = form(look)
    kind, w = T["roof"], d.w
    if kind == "cornice":
        d.rect(20, 150, w - 40, 44, s, r=4)
        for i in range(int((w - 60) / 40)):
            d.rect(40 + i * 40, 194, 18, 16, s, sw=2)
        if f == 1:  # a water tower on the roof
            d.rect(760, 40, 12, 110, "#6b4a30", sw=2)
            d.rect(860, 40, 12, 110, "#6b4a30", sw=2)
            d.rect(740, 30, 150, 90, "#9c6b3e", r=6)
            d.path(poly([(730, 34), (815, -4), (900, 34)]), "#6b4a30")
        elif f == 2:  # a stepped parapet
            d.path(poly([(340, 150), (340, 110), (440, 110), (440, 70), (640, 70), (640, 110), (740, 110), (740, 150)]), s)
        else:  # a clock over the cornice
            d.rect(460, 80, 160, 80, s, r=10)
            d.ellipse(540, 110, 32, 32, "#fbf4e4")
            d.line("M540 110v-20M540 110h16", "#3a3a3a", 4, 1)
    elif kind == "deco":
        if f == 1:
            pts = [(340, 170), (340, 110), (420, 110), (420, 60), (660, 60), (660, 110), (740, 110), (740, 170)]
        elif f == 2:
            pts = [(300, 170), (540, 30), (780, 170)]
        else:
            pts = [(380, 170), (380, 80), (460, 40), (620, 40), (700, 80), (700, 170)]
        d.path(poly(pts), m)
        for i in range(3):
            d.rect(480 + i * 50, 70, 16, 96, a, r=8, sw=2)
        d.rect(20, 160, w - 40, 30, s, r=14)
    elif kind == "mansard":
        d.path(poly([(20, 190), (80, 40), (w - 80, 40), (w - 20, 190)]), "#5c6a88")
        for i in range(5):
            cx = 120 + i * (w - 240) / 4
            if f == 1:
                d.rect(cx - 34, 80, 68, 80, "#efe2c4", r=4)
                d.path(poly([(cx - 44, 84), (cx, 54), (cx + 44, 84)]), "#5c6a88")
            elif f == 2:
                d.rect(cx - 30, 70, 60, 90, "#efe2c4", r=30)
            else:
                d.ellipse(cx, 115, 32, 36, "#efe2c4")
            d.rect(cx - 20, 96, 40, 52, "#8fd6ea", r=4 if f == 1 else 18, sw=2)
        d.rect(10, 180, w - 20, 22, a, r=4)
    elif kind == "nipa":
        base = "#d9b26a" if f != 2 else "#b98a4a"
        if f == 1:
            pts = [(0, 200), (w / 2, 10), (w, 200)]
        elif f == 2:
            pts = [(0, 200), (150, 70), (w / 2, 20), (w - 150, 70), (w, 200)]
        else:
            pts = [(0, 200), (200, 40), (w - 200, 40), (w, 200)]
        d.path(poly(pts), base)
        for i in range(1, 6):
            yy = 10 + 190 * i / 6
            d.line("M%.1f %.1fH%.1f" % (w * (0.5 - 0.5 * i / 6), yy, w * (0.5 + 0.5 * i / 6)), dark(base, 0.3), 3, 0.6)
    elif kind == "gable":
        d.path(poly([(0, 200), (w / 2, 20), (w, 200)]), s)
        if f == 1:  # fish-scale shingles
            for j in range(4):
                for i in range(10):
                    cx = w / 2 - (j + 1) * 45 + i * 40
                    if abs(cx - w / 2) < 40 * (j + 1):
                        d.ellipse(cx, 70 + j * 35, 18, 14, light(s, 0.2), sw=2)
        elif f == 2:
            d.ellipse(w / 2, 120, 46, 46, "#fbf4e4")
            d.ellipse(w / 2, 120, 30, 30, "#8fd6ea", sw=2)
        else:
            for i in range(9):
                d.path(poly([(60 + i * 120, 200), (90 + i * 120, 230), (120 + i * 120, 200)]), a, sw=2)
        d.rect(0, 190, w, 18, "#fbf4e4", r=4)
    elif kind == "pagoda":
        tile = "#3a4a5a" if f != 3 else "#2f7a5a"
        d.path("M0 210Q%.1f 150 %.1f 120H%.1fQ%.1f 150 %.1f 210Q%.1f 180 %.1f 190H80Q40 180 0 210Z" % (
            w * 0.1, w * 0.2, w * 0.8, w * 0.9, w, w * 0.95, w - 80), tile)
        if f != 1:
            d.path("M%.1f 120Q%.1f 60 %.1f 40H%.1fQ%.1f 60 %.1f 120Z" % (w * 0.25, w * 0.3, w * 0.36, w * 0.64, w * 0.7, w * 0.75), tile)
        for i in range(12):
            d.line("M%.1f 130v70" % (w * 0.08 + i * w * 0.078), light(tile, 0.3), 4, 0.6)
        d.rect(w * 0.2, 190, w * 0.6, 22, a if f != 2 else m, r=4)
        if f == 3:
            for x in (w * 0.25, w * 0.75):
                d.ellipse(x, 36, 14, 14, "#f0c84a")
    else:  # kawara
        tile = "#4a5060" if f != 2 else "#6a5a4a"
        if f == 1:
            d.path("M-10 200Q%.1f 110 %.1f 90H%.1fQ%.1f 110 %.1f 200Z" % (w * 0.1, w * 0.25, w * 0.75, w * 0.9, w + 10), tile)
        elif f == 2:
            d.path(poly([(-10, 200), (w * 0.2, 70), (w * 0.8, 70), (w + 10, 200)]), tile)
        else:
            d.path("M-10 200Q%.1f 140 %.1f 120L%.1f 40L%.1f 120Q%.1f 140 %.1f 200Z" % (w * 0.1, w * 0.3, w / 2, w * 0.7, w * 0.9, w + 10), tile)
        for i in range(14):
            d.line("M%.1f 140v56" % (w * 0.05 + i * w * 0.068), light(tile, 0.35), 5, 0.55)
        d.rect(w * 0.2, 70 if f != 3 else 110, w * 0.6, 14, dark(tile, 0.2), r=6)


def deco_window(d, x, y, w, h, look, frame, glass="#8fd6ea"):
    """A Miami window under its eyebrow ledge: ribbon panes, a porthole pair or glass that wraps a rounded corner."""
    f = form(look)
    if f == 1:
        d.rect(x - 10, y - 6, w + 20, h + 12, frame, r=10)
        d.rect(x, y, w, h, glass, r=6, sw=2)
        for k in range(1, 4):
            d.line("M%.1f %.1fh%.1f" % (x, y + h * k / 4, w), frame, 4, 1)
    elif f == 2:
        r = min(w, h) * 0.3
        for cx in (x + w * 0.27, x + w * 0.73):
            d.ellipse(cx, y + h / 2, r + 9, r + 9, frame)
            d.ellipse(cx, y + h / 2, r, r, glass, sw=2)
            d.line("M%.1f %.1fh%.1f" % (cx - r, y + h / 2, 2 * r), frame, 4, 1)
    else:
        d.rect(x - 8, y - 6, w + 16, h + 12, frame, r=h / 2)
        d.rect(x, y, w, h, glass, r=h / 2 - 6, sw=2)
        for k in (0.33, 0.66):
            d.line("M%.1f %.1fv%.1f" % (x + w * k, y, h), frame, 4, 1)
    d.gloss(x + 8, y + 6, w * 0.25, h * 0.3)
    # the eyebrow: a thin ledge that juts out over the window and casts its shadow
    d.rect(x - 22, y - 24, w + 44, 14, light(d.c(frame), 0.25), r=7)
    d.rect(x - 18, y - 10, w + 36, 6, None, r=3, fill="#140f3a", outline=False, op=0.15)


def item_front_deco(d, look):
    """Miami's hotel: a streamlined pastel block with rounded ends, speed lines, a centre fin and eyebrow windows."""
    f = form(look)
    m, s, a = pal(look)
    wall_top, w, h = 190, d.w, d.h
    r = 110 if f != 2 else 40
    body = "M30 %.1fV%.1fQ30 %.1f %.1f %.1fH%.1fQ%.1f %.1f %.1f %.1fV%.1fZ" % (
        h - 10, wall_top + r, wall_top, 30 + r, wall_top, w - 30 - r, w - 30, wall_top, w - 30, wall_top + r, h - 10)
    d.path(body, m)
    # the speed lines wrap both rounded ends
    for k in range(3):
        yy = wall_top + r * 0.6 + k * 22
        for x0, x1 in ((40, 90), (w - 90, w - 40)):
            d.line("M%.1f %.1fH%.1f" % (x0, yy, x1), light(d.c(m), 0.45), 8, 0.9)
    # a band of the accent colour along the base and one under the roofline
    d.rect(30, h - 70, w - 60, 26, a if f != 3 else s, r=4)
    d.rect(30 + r * 0.4, wall_top + 8, w - 60 - r * 0.8, 12, s, r=6, sw=0)
    # the centre fin rises above the roof: the hotel's sign hangs on it
    fin_w = 70 if f != 3 else 110
    d.rect(w / 2 - fin_w / 2, 30, fin_w, wall_top + 170, s, r=fin_w / 2 if f == 2 else 8)
    for k in range(4 if f != 2 else 3):
        d.line("M%.1f %.1fH%.1f" % (w / 2 - fin_w / 2 + 10, 60 + k * 34, w / 2 + fin_w / 2 - 10), light(d.c(s), 0.4), 5, 0.9)
    if f == 1:  # a stepped crown either side of the fin
        d.path(poly([(w / 2 - 190, wall_top), (w / 2 - 190, wall_top - 40), (w / 2 - 110, wall_top - 40), (w / 2 - 110, wall_top - 80),
                     (w / 2 + 110, wall_top - 80), (w / 2 + 110, wall_top - 40), (w / 2 + 190, wall_top - 40), (w / 2 + 190, wall_top)]), m)
    elif f == 2:  # a round porthole tower head
        d.ellipse(w / 2, 40, 60, 60, m)
        d.ellipse(w / 2, 40, 34, 34, "#8fd6ea", sw=2)
    else:  # a flat canopy with neon tubes
        d.rect(w / 2 - 230, wall_top - 44, 460, 30, m, r=15)
        for k in range(3):
            d.line("M%.1f %.1fH%.1f" % (w / 2 - 210, wall_top - 36 + k * 8, w / 2 + 210), a, 3, 0.9)
    frame = dark(d.c(s), 0.1)
    for wx in WINDOW_X:
        for wy in (UPPER_Y, LOWER_Y):
            deco_window(d, wx, wy, WIN_W, WIN_H, look, frame)
    # the doorway's frame, rounded at the top; the door itself is an item of its own
    d.path("M440 650V440Q440 390 490 390H590Q640 390 640 440V650Z", dark(d.c(m), 0.35))
    if f == 3:
        pattern(d, 60, h - 66, w - 120, 20, 3, a, 0.5)
    d.gloss(60, wall_top + 14, w * 0.3, 12)


def item_front(d, look):
    if T["wall"] == "stucco":
        item_front_deco(d, look)
        return
    m, s, a = pal(look)
    wall_top = 190
    d.rect(30, wall_top, d.w - 60, d.h - wall_top - 10, m, r=4)
    wall_texture(d, 32, wall_top + 4, d.w - 64, d.h - wall_top - 16, look, m)
    roof(d, look, m, s, a)
    frame = s if T["wall"] not in ("timber",) else dark(m, 0.4)
    for wx in WINDOW_X:
        for wy in (UPPER_Y, LOWER_Y):
            window(d, wx, wy, WIN_W, WIN_H, look, frame)
    # the doorway's frame; the door itself is an item of its own
    d.rect(440, 390, 200, 260, dark(m, 0.35), r=8)
    d.gloss(50, wall_top + 10, d.w * 0.3, 12)


def item_pavement(d, look):
    m, s, a = pal(look)
    f = form(look)
    ground = T["ground"]
    d.rect(0, 0, d.w, d.h, ground)
    d.rect(0, 0, d.w, 24, dark(ground, 0.15), sw=2)
    if f == 1:  # paving slabs
        for j in range(1, 5):
            y = 24 + (d.h - 24) * j / 5
            d.line("M0 %.1fH%d" % (y, d.w), dark(ground, 0.25), 3, 0.6)
            for i in range(12):
                d.line("M%.1f %.1fv%.1f" % (i * 160 + (j % 2) * 80, y - (d.h - 24) / 5, (d.h - 24) / 5), dark(ground, 0.25), 3, 0.5)
    elif f == 2:  # a herringbone of bricks
        for j in range(8):
            for i in range(40):
                x, y = i * 50 + (j % 2) * 25, 40 + j * 42
                d.line("M%.1f %.1fl24 18" % (x, y), dark(ground, 0.3), 4, 0.5)
    else:  # a mosaic of coloured tiles round a rosette
        for j in range(6):
            for i in range(24):
                if (i + j) % 3 == 0:
                    d.rect(i * 80 + 8, 36 + j * 54, 60, 40, (s, a, m)[(i + j) % 3 if (i + j) % 3 else 1], r=6, sw=2, op=0.55)
    # a red carpet to the door, in the look's second colour
    d.path(poly([(890, 24), (1030, 24), (1120, d.h), (800, d.h)]), s)
    pattern(d, 860, 60, 200, d.h - 80, look, a, 0.45)
    d.gloss(60, 30, d.w * 0.3, 8)


def item_door(d, look):
    m, s, a = pal(look)
    f = form(look)
    d.floor_shadow(ry=7)
    if f == 1:
        d.rect(6, 6, d.w - 12, d.h - 16, s, r=6)
        for i in range(2):
            for j in range(2):
                d.rect(22 + i * (d.w - 32) / 2, 22 + j * (d.h - 40) / 2, (d.w - 32) / 2 - 12, (d.h - 40) / 2 - 16, dark(s, 0.15), r=4, sw=2)
    elif f == 2:
        d.path("M6 %.1fV80Q%.1f -10 %.1f 80V%.1fZ" % (d.h - 10, d.w / 2, d.w - 6, d.h - 10), s)
        d.path("M%.1f 40V%.1f" % (d.w / 2, d.h - 10), s)
        pattern(d, 20, 90, d.w - 40, d.h - 120, 2, a, 0.6)
    else:
        for k in range(2):
            d.rect(6 + k * (d.w - 12) / 2, 6, (d.w - 12) / 2, d.h - 16, s, r=4)
            d.rect(18 + k * (d.w - 12) / 2, 22, (d.w - 12) / 2 - 24, d.h * 0.6, "#9fe3ee", r=4, sw=2)
    d.ellipse(d.w * 0.8 if f != 3 else d.w / 2 + 14, d.h * 0.56, 7, 7, a, sw=2)
    d.gloss(16, 16, 12, d.h * 0.4)


def item_awning(d, look):
    m, s, a = pal(look)
    f = form(look)
    w, h = d.w, d.h
    if f == 1:  # a straight striped awning with a scalloped hem
        d.path(poly([(20, 10), (w - 20, 10), (w, h - 40), (0, h - 40)]), s)
        for i in range(8):
            x = 20 + i * (w - 40) / 8
            d.path(poly([(x, 12), (x + (w - 40) / 16, 12), (x + (w - 40) / 16 - 4, h - 42), (x - 2, h - 42)]), "#fbf4e4", sw=1)
        for i in range(8):
            d.path("M%.1f %.1fq%.1f 36 %.1f 0Z" % (i * w / 8, h - 40, w / 16, w / 8), s, sw=2)
    elif f == 2:  # a round dome canopy
        d.path("M0 %.1fQ0 0 %.1f 4Q%.1f 0 %.1f %.1fZ" % (h - 30, w / 2, w, w, h - 30), s)
        pattern(d, 40, 20, w - 80, h - 60, 2, a, 0.6)
        d.rect(0, h - 34, w, 16, a, r=8)
    else:  # a flat glass canopy on two rods
        d.line("M30 10L60 %.1fM%.1f 10L%.1f %.1f" % (h - 30, w - 30, w - 60, h - 30), dark(m, 0.4), 6, 1)
        d.rect(0, h - 46, w, 26, "#bfe8f0", r=6)
        d.rect(0, h - 24, w, 12, a, r=4)
    d.gloss(30, 14, w * 0.4, 8)


EMBLEMS = ("star", "crown", "heart")


def emblem(d, cx, cy, r, kind, colour):
    if kind == "star":
        pts = [(cx + (r if k % 2 == 0 else r * 0.45) * math.cos(math.pi / 2 + k * math.pi / 5),
                cy - (r if k % 2 == 0 else r * 0.45) * math.sin(math.pi / 2 + k * math.pi / 5)) for k in range(10)]
        d.path(poly(pts), colour, sw=2)
    elif kind == "crown":
        d.path(poly([(cx - r, cy + r * 0.6), (cx - r, cy - r * 0.4), (cx - r * 0.5, cy), (cx, cy - r * 0.8),
                     (cx + r * 0.5, cy), (cx + r, cy - r * 0.4), (cx + r, cy + r * 0.6)]), colour, sw=2)
    else:
        d.path("M%.1f %.1fC%.1f %.1f %.1f %.1f %.1f %.1fC%.1f %.1f %.1f %.1f %.1f %.1fZ" % (
            cx, cy + r * 0.8, cx - r * 1.4, cy - r * 0.2, cx - r * 0.5, cy - r * 1.2, cx, cy - r * 0.4,
            cx + r * 0.5, cy - r * 1.2, cx + r * 1.4, cy - r * 0.2, cx, cy + r * 0.8), colour, sw=2)


def item_sign(d, look):
    m, s, a = pal(look)
    f = form(look)
    w, h = d.w, d.h
    if f == 1:
        d.rect(6, 10, w - 12, h - 20, s, r=10)
        d.rect(18, 22, w - 36, h - 44, dark(s, 0.25), r=6, sw=2)
    elif f == 2:
        d.ellipse(w / 2, h / 2, w / 2 - 6, h / 2 - 6, s)
        d.ellipse(w / 2, h / 2, w / 2 - 22, h / 2 - 20, dark(s, 0.25), sw=2)
    else:  # a marquee with bulbs
        d.path(poly([(30, 6), (w - 30, 6), (w - 6, h / 2), (w - 30, h - 6), (30, h - 6), (6, h / 2)]), s)
        for i in range(11):
            d.ellipse(34 + i * (w - 68) / 10, 16, 6, 6, "#fff3b0", sw=1.5)
            d.ellipse(34 + i * (w - 68) / 10, h - 16, 6, 6, "#fff3b0", sw=1.5)
    # three gilt emblems stand for the hotel's name, which the picture never spells
    for i in range(3):
        emblem(d, w / 2 + (i - 1) * 64, h / 2 + 2, 20 if i != 1 else 26, EMBLEMS[(i + form(look)) % 3], a)
    d.gloss(24, 16, w * 0.35, 8)


def item_boxes(d, look):
    m, s, a = pal(look)
    f = form(look)
    green = "#3fa64a"
    for wx in WINDOW_X:
        x = wx - 60 - 14  # the box hangs under its window (the front stands 60 to the left of the boxes), centred on it
        bw = WIN_W + 28
        for k in range(5):
            cx = x + 14 + k * (bw - 28) / 4
            d.ellipse(cx, 22, 16, 14, green, sw=2)
            colour = (a, s, "#ffffff")[(k + f) % 3]
            if f == 1:
                d.ellipse(cx, 14, 9, 9, colour, sw=2)
            elif f == 2:
                emblem(d, cx, 14, 10, "star", colour)
            else:
                d.path("M%.1f 22Q%.1f -4 %.1f 22" % (cx - 8, cx, cx + 8), colour, sw=2)
        if f == 1:
            d.rect(x, 28, bw, 38, m, r=4)
        elif f == 2:
            d.path(poly([(x, 28), (x + bw, 28), (x + bw - 12, 66), (x + 12, 66)]), m)
        else:
            d.rect(x, 28, bw, 38, m, r=19)
        pattern(d, x + 6, 32, bw - 12, 30, look, s, 0.55)


def item_lamp(d, look):
    m, s, a = pal(look)
    f = form(look)
    kind = T["lamp"]
    w, h = d.w, d.h
    d.floor_shadow(rx=w * 0.45)
    pole = "#2f3440" if kind in ("iron", "ornate", "globe") else "#8a5a3a"
    if kind == "stone":
        pole = "#a8a49a"
        d.rect(w / 2 - 30, h * 0.5, 60, h * 0.46, pole, r=6)
        d.rect(w / 2 - 50, h - 30, 100, 24, pole, r=4)
        d.rect(w / 2 - 46, h * 0.28, 92, h * 0.2, "#fff3b0" if look else "#cfc8b0", r=6)
        d.path(poly([(4, h * 0.3), (w / 2, h * 0.12 if f != 2 else h * 0.18), (w - 4, h * 0.3)]), pole)
        if f == 3:
            d.ellipse(w / 2, h * 0.1, 14, 14, pole)
        return
    d.rect(w / 2 - 7, h * 0.25, 14, h * 0.72, pole, r=4, sw=2)
    d.rect(w / 2 - 24, h - 30, 48, 24, pole, r=6)
    if f == 2 and kind != "paper":
        d.path("M%.1f %.1fQ%.1f %.1f %.1f %.1f" % (w / 2, h * 0.3, w - 6, h * 0.28, w - 14, h * 0.2), pole, fill="none")
    lights = [(w / 2, h * 0.18)] if f != 3 else [(22, h * 0.2), (w - 22, h * 0.2)]
    if f == 3:
        d.rect(14, h * 0.26, w - 28, 10, pole, r=4, sw=2)
    for lx, ly in lights:
        r = 38 if f != 3 else 22
        if kind in ("paper", "capiz", "lantern"):
            colour = (s if kind == "paper" else "#fbf4e4") if look else "#cfc8b0"
            d.ellipse(lx, ly, r * 0.9, r * 1.2, colour)
            pattern(d, lx - r * 0.6, ly - r * 0.8, r * 1.2, r * 1.6, look, a, 0.55)
            d.rect(lx - r * 0.5, ly - r * 1.3, r, 10, a, r=3, sw=2)
        elif kind == "globe":
            d.ellipse(lx, ly, r, r, "#fff3b0" if look else "#d8d0b8")
        else:
            d.path(poly([(lx - r * 0.6, ly - r), (lx + r * 0.6, ly - r), (lx + r * 0.8, ly + r * 0.6), (lx - r * 0.8, ly + r * 0.6)]),
                   "#fff3b0" if look else "#d8d0b8")
            d.path(poly([(lx - r * 0.9, ly - r), (lx, ly - r * 1.6), (lx + r * 0.9, ly - r)]), pole)
            if kind == "ornate":
                d.line("M%.1f %.1fq-20 10 -10 30M%.1f %.1fq20 10 10 30" % (lx - r * 0.7, ly + r * 0.7, lx + r * 0.7, ly + r * 0.7), pole, 4, 1)
        if look:
            d.add('<ellipse cx="%.1f" cy="%.1f" rx="%.1f" ry="%.1f" fill="#fff3b0" opacity="0.3"/>' % (lx, ly, r * 1.5, r * 1.5))
    d.gloss(w / 2 - 5, h * 0.3, 4, h * 0.3)


def foliage(d, cx, cy, r, colour, n=6, rnd=None):
    rnd = rnd or random.Random(7)
    for k in range(n):
        a = 2 * math.pi * k / n
        d.ellipse(cx + r * 0.55 * math.cos(a), cy + r * 0.45 * math.sin(a), r * 0.55, r * 0.5, colour, sw=2)
    d.ellipse(cx, cy, r * 0.6, r * 0.55, colour, sw=2)


def item_tree(d, look):
    m, s, a = pal(look)
    f = form(look)
    kind = T["tree"]
    w, h = d.w, d.h
    d.floor_shadow(rx=w * 0.4)
    green = "#3fa64a" if look else "#8a8a5a"
    trunk = "#8a5a3a"
    if kind in ("palm", "banana"):
        d.path("M%.1f %.1fQ%.1f %.1f %.1f %.1fL%.1f %.1fQ%.1f %.1f %.1f %.1fZ" % (
            w / 2 - 14, h - 90, w / 2 - 30, h * 0.5, w / 2 + 6, h * 0.2, w / 2 + 20, h * 0.2, w / 2 - 6, h * 0.5, w / 2 + 14, h - 90), "#b98a5a")
        n = 7 if f != 2 else 9
        for k in range(n):
            ang = math.radians(-200 + 220 * k / (n - 1))
            ex, ey = w / 2 + 13 + 120 * math.cos(ang), h * 0.2 + 80 * math.sin(ang) + 30
            d.path("M%.1f %.1fQ%.1f %.1f %.1f %.1fQ%.1f %.1f %.1f %.1fZ" % (
                w / 2 + 13, h * 0.2, (w / 2 + ex) / 2, h * 0.2 - 40, ex, ey, (w / 2 + ex) / 2, h * 0.2 + 10, w / 2 + 13, h * 0.2), green, sw=2)
        if kind == "banana" and f != 1:
            d.ellipse(w / 2 + 30, h * 0.3, 16, 26, "#f2d23a", sw=2)
    elif kind == "pine":
        d.rect(w / 2 - 12, h * 0.55, 24, h * 0.3, trunk, r=4)
        for k in range(3 if f != 3 else 4):
            y = h * 0.12 + k * h * 0.14
            d.ellipse(w / 2 + (k % 2) * 30 - 15, y + 40, 110 - k * 8 if f != 2 else 80, 34, "#2f7a4a" if look else "#7a7a5a")
    elif kind == "sakura":
        d.path("M%.1f %.1fL%.1f %.1fL%.1f %.1fL%.1f %.1fZ" % (w / 2 - 14, h - 90, w / 2 - 8, h * 0.35, w / 2 + 8, h * 0.35, w / 2 + 14, h - 90), trunk)
        d.line("M%.1f %.1fl-50 -60M%.1f %.1fl50 -50" % (w / 2, h * 0.45, w / 2, h * 0.4), trunk, 10, 1)
        blossom = ("#f7b8cc", "#ffffff", "#f48aa8")[f - 1] if look else "#c8b8b0"
        foliage(d, w / 2, h * 0.3, 110, blossom, n=7)
    else:  # linden, chestnut
        d.rect(w / 2 - 12, h * 0.45, 24, h * 0.42, trunk, r=6)
        leaf = "#4aa64a" if kind == "linden" else "#3f8f4a"
        if not look:
            leaf = "#8a8a5a"
        if f == 1:
            foliage(d, w / 2, h * 0.3, 115, leaf)
        elif f == 2:  # clipped into a ball
            d.ellipse(w / 2, h * 0.3, 110, 110, leaf)
        else:  # clipped into a cone
            d.path(poly([(w / 2, 10), (w / 2 + 100, h * 0.5), (w / 2 - 100, h * 0.5)]), leaf)
    # the planter it stands in
    pot_y = h - 92
    if f == 1:
        d.rect(w * 0.18, pot_y, w * 0.64, 80, s, r=6)
    elif f == 2:
        d.path(poly([(w * 0.14, pot_y), (w * 0.86, pot_y), (w * 0.74, h - 12), (w * 0.26, h - 12)]), s)
    else:
        d.ellipse(w / 2, pot_y + 40, w * 0.34, 42, s)
    pattern(d, w * 0.24, pot_y + 8, w * 0.52, 62, look, a, 0.55)
    d.gloss(w * 0.24, pot_y + 6, 10, 50)


def item_bench(d, look):
    m, s, a = pal(look)
    f = form(look)
    w, h = d.w, d.h
    d.floor_shadow()
    leg = "#2f3440" if f != 3 else "#a8a49a"
    for lx in (24, w - 44):
        d.rect(lx, h * 0.5, 20, h * 0.44, leg, r=4)
    if f == 1:  # slats
        for k in range(3):
            d.rect(6, 16 + k * 24, w - 12, 16, m, r=4, sw=2)
        d.rect(0, h * 0.5, w, 20, m, r=4)
    elif f == 2:  # a curly iron back
        d.rect(6, h * 0.5, w - 12, 20, m, r=6)
        for k in range(5):
            d.line("M%.1f %.1fq20 -50 40 0" % (20 + k * (w - 40) / 5, h * 0.5), leg, 6, 1)
        d.rect(6, 14, w - 12, 12, leg, r=6)
    else:  # a stone seat with a cushion
        d.rect(0, h * 0.5, w, 30, "#cfc8b8", r=10)
        d.rect(16, h * 0.5 - 22, w - 32, 28, s, r=12)
        pattern(d, 26, h * 0.5 - 18, w - 52, 20, 1, a, 0.6)
    d.gloss(20, h * 0.5 + 4, w * 0.4, 6)


def chair(d, x, y, look, colour, flip=False):
    f = form(look)
    sx = -1 if flip else 1
    back = "M%.1f %.1fv-70" % (x, y) if f != 2 else "M%.1f %.1fq%.1f -80 %.1f -70" % (x, y, -20 * sx, 10 * sx)
    d.line(back, dark(colour, 0.3), 8, 1)
    d.rect(x - (0 if not flip else 60), y - 6, 60, 14, colour, r=5)
    d.line("M%.1f %.1fv60M%.1f %.1fv60" % (x, y, x + 54 * sx, y), dark(colour, 0.3), 6, 1)


def item_cafe(d, look):
    m, s, a = pal(look)
    f = form(look)
    w, h = d.w, d.h
    d.floor_shadow()
    # a parasol over the table
    d.line("M%.1f 40V%.1f" % (w / 2, h - 20), "#6b4a30", 8, 1)
    if f == 1:
        d.path("M20 80Q%.1f -10 %.1f 80Z" % (w / 2, w - 20), s)
        pattern(d, 60, 40, w - 120, 30, 1, "#ffffff", 0.7)
    elif f == 2:
        d.path(poly([(30, 80), (w / 2, 4), (w - 30, 80)]), s)
        for i in range(6):
            d.path("M%.1f 80q%.1f 22 %.1f 0Z" % (30 + i * (w - 60) / 6, (w - 60) / 12, (w - 60) / 6), a, sw=2)
    else:
        d.rect(30, 40, w - 60, 40, s, r=20)
        pattern(d, 40, 44, w - 80, 32, 2, a, 0.7)
    # the table and two chairs
    d.ellipse(w / 2, h * 0.62, 90, 20, m)
    d.line("M%.1f %.1fV%.1f" % (w / 2, h * 0.64, h - 14), dark(m, 0.3), 8, 1)
    d.ellipse(w / 2, h - 14, 40, 8, dark(m, 0.2))
    chair(d, 40, h * 0.7, look, a)
    chair(d, w - 40, h * 0.7, look, a, flip=True)
    d.ellipse(w / 2 - 20, h * 0.58, 14, 10, "#ffffff", sw=2)
    d.gloss(w / 2 - 60, h * 0.6, 50, 5)


CART_GOODS = {"hotdog": ("#d8643a", "#f2c94c"), "icecream": ("#f7b8cc", "#fff3d0"), "flowers": ("#e2456e", "#f2c94c"),
              "fruit": ("#f2c13a", "#3fa64a"), "conch": ("#f7a8a0", "#fbe8d8"), "rickshaw": ("#c8322c", "#f0c850"),
              "ramen": ("#d8404a", "#fbf4e4")}


def wheel(d, cx, cy, r, colour):
    d.ellipse(cx, cy, r, r, colour)
    d.ellipse(cx, cy, r * 0.7, r * 0.7, light(colour, 0.3), sw=2)
    for k in range(6):
        a = math.pi * k / 3
        d.line("M%.1f %.1fl%.1f %.1f" % (cx, cy, r * 0.7 * math.cos(a), r * 0.7 * math.sin(a)), dark(colour, 0.4), 3, 1)
    d.ellipse(cx, cy, 6, 6, dark(colour, 0.4), sw=1)


def item_cart(d, look):
    m, s, a = pal(look)
    f = form(look)
    kind = T["cart"]
    w, h = d.w, d.h
    g1, g2 = CART_GOODS[kind]
    d.floor_shadow()
    if kind == "rickshaw":
        d.path("M40 %.1fQ40 %.1f %.1f %.1fH%.1fV%.1fZ" % (h * 0.72, h * 0.3, w * 0.35, h * 0.3, w * 0.7, h * 0.72), s)
        d.path("M30 %.1fQ%.1f %.1f %.1f %.1fL%.1f %.1fZ" % (h * 0.42, w * 0.3, h * 0.02 if f != 2 else h * 0.12, w * 0.66, h * 0.3, w * 0.4, h * 0.5), m)
        pattern(d, 60, h * 0.5, w * 0.55, h * 0.18, look, a, 0.6)
        d.line("M%.1f %.1fL%.1f %.1f" % (w * 0.7, h * 0.62, w - 6, h * 0.7), "#6b4a30", 8, 1)
        wheel(d, w * 0.45, h - 60, 52 if f != 3 else 44, "#3a3a3a")
        return
    if kind == "ramen":  # a stall with a little roof and a noren curtain
        d.rect(30, h * 0.45, w - 60, h * 0.45, "#8a5a3a", r=4)
        d.line("M40 %.1fV20M%.1f %.1fV20" % (h * 0.45, w - 40, h * 0.45), "#6b4a30", 8, 1)
        d.path(poly([(10, 40), (w / 2, 4 if f != 2 else 14), (w - 10, 40), (w - 10, 54), (10, 54)]), "#4a5060")
        for i in range(4 if f != 3 else 5):
            n = 4 if f != 3 else 5
            d.rect(44 + i * (w - 88) / n, 56, (w - 88) / n - 6, 60, s, r=3, sw=2)
        d.ellipse(w - 60, h * 0.3, 20, 28, a)
        d.rect(60, h * 0.5, w - 120, 16, light("#8a5a3a", 0.3), r=4)
        for i in range(3):
            d.ellipse(100 + i * 70, h * 0.5 - 6, 22, 12, "#fbf4e4", sw=2)
        return
    # a pushcart with a canopy, a box of goods and two wheels
    box_y = h * 0.42
    d.rect(30, box_y, w - 60, h * 0.36, m, r=10 if f != 2 else 30)
    pattern(d, 44, box_y + 10, w - 88, h * 0.3, look, s, 0.5)
    d.line("M%.1f %.1fV60M%.1f %.1fV60" % (50, box_y, w - 50, box_y), "#8a8a90", 6, 1)
    if f == 1:
        d.path(poly([(20, 70), (w / 2, 10), (w - 20, 70)]), s)
    elif f == 2:
        d.path("M20 74Q%.1f -20 %.1f 74Z" % (w / 2, w - 20), s)
    else:
        d.rect(20, 36, w - 40, 38, s, r=8)
        for i in range(7):
            d.path("M%.1f 74q%.1f 18 %.1f 0Z" % (20 + i * (w - 40) / 7, (w - 40) / 14, (w - 40) / 7), a, sw=2)
    for i in range(5):  # the goods on show
        cx = 70 + i * (w - 140) / 4
        if kind in ("flowers", "fruit"):
            d.ellipse(cx, box_y - 14, 22, 18, (g1, g2)[i % 2])
        elif kind == "icecream":
            d.path(poly([(cx - 12, box_y - 10), (cx + 12, box_y - 10), (cx, box_y + 20)]), "#e0a25a", sw=2)
            d.ellipse(cx, box_y - 18, 15, 14, (g1, g2, a)[i % 3])
        elif kind == "conch":
            d.path("M%.1f %.1fq18 -30 30 0q-15 10 -30 0Z" % (cx - 15, box_y - 4), (g1, g2)[i % 2], sw=2)
        else:
            d.rect(cx - 24, box_y - 22, 48, 18, (g1, g2)[i % 2], r=9, sw=2)
    wheel(d, 90, h - 44, 36, "#3a3a3a")
    wheel(d, w - 90, h - 44, 36, "#3a3a3a")
    d.gloss(44, box_y + 6, w * 0.35, 8)


# ---------------------------------------------------------------- the landmarks

def item_landmark(d, look):
    m, s, a = pal(look)
    f = form(look)
    kind = T["landmark"]
    w, h = d.w, d.h
    d.floor_shadow()
    stone = "#cfc8b8" if f != 2 else "#a8b0b8"
    if kind == "torch":  # a copper statue raising a torch, on a plinth
        d.rect(40, h - 170, w - 80, 160, stone, r=6)
        pattern(d, 56, h - 150, w - 112, 120, look, a, 0.4)
        copper = "#6fc2a8" if f != 3 else "#c98d52"
        d.path(poly([(w / 2 - 50, h - 170), (w / 2 - 30, 200), (w / 2 + 30, 200), (w / 2 + 50, h - 170)]), copper)
        d.ellipse(w / 2, 180, 30, 34, copper)
        for k in range(5 if f != 2 else 7):
            ang = math.pi * (0.15 + 0.7 * k / (4 if f != 2 else 6))
            d.line("M%.1f 160l%.1f %.1f" % (w / 2, -40 * math.cos(ang), -40 * math.sin(ang)), copper, 6, 1)
        d.line("M%.1f 230L%.1f 90" % (w / 2 + 30, w / 2 + 60), copper, 16, 1)
        d.path("M%.1f 90q-20 -40 0 -70q20 30 0 70Z" % (w / 2 + 60), "#ffb43a")
    elif kind == "lifeguard":
        for x0, x1 in ((40, 80), (w - 40, w - 80)):
            d.line("M%.1f %.1fL%.1f %.1f" % (x0, h - 10, x1, h * 0.45), "#f3ede0", 12, 1)
        d.rect(20, h * 0.42, w - 40, 18, "#f3ede0", r=4)
        if f == 1:
            d.rect(30, h * 0.12, w - 60, h * 0.3, s, r=6)
            d.path(poly([(10, h * 0.14), (w / 2, 20), (w - 10, h * 0.14)]), a)
        elif f == 2:
            d.rect(30, h * 0.12, w - 60, h * 0.3, s, r=60)
        else:
            d.path(poly([(30, h * 0.42), (30, h * 0.18), (w / 2, h * 0.08), (w - 30, h * 0.18), (w - 30, h * 0.42)]), s)
        pattern(d, 44, h * 0.2, w - 88, h * 0.16, look, a, 0.6)
        d.rect(w / 2 - 40, h * 0.24, 80, 60, "#8fd6ea", r=6, sw=2)
        d.line("M40 %.1fL%.1f %.1f" % (h * 0.45, w - 60, h - 10), "#f3ede0", 8, 1)
    elif kind == "fountain":
        d.ellipse(w / 2, h - 60, w / 2 - 8, 50, stone)
        d.ellipse(w / 2, h - 70, w / 2 - 30, 30, "#7fd4e4", sw=2)
        d.rect(w / 2 - 18, h * 0.45, 36, h * 0.45, stone, r=6)
        tiers = 2 if f != 3 else 3
        for k in range(tiers):
            y = h * 0.45 - k * 110
            d.ellipse(w / 2, y, 110 - k * 30, 22, stone)
            if look:
                d.line("M%.1f %.1fq-50 30 -70 100M%.1f %.1fq50 30 70 100" % (w / 2 - 40, y, w / 2 + 40, y), "#bfeaf5", 6, 0.8)
        top_y = h * 0.45 - tiers * 110 + 60
        if f == 2:
            d.ellipse(w / 2, top_y - 30, 24, 30, a)
        else:
            emblem(d, w / 2, top_y - 30, 26, "star" if f == 1 else "crown", a)
    elif kind == "jeepney":  # a jeepney seen from the front, its sign board on the roof
        top = h * 0.3
        for x in (40, w - 40):
            d.ellipse(x, h - 40, 30, 34, "#3a3a3a")
        d.rect(30, top - 60, w - 60, 56, a, r=10)
        emblem(d, w / 2, top - 32, 18, ("star", "heart", "crown")[f - 1], s)
        d.rect(14, top, w - 28, 26, "#c7ccd6", r=8)
        d.path(poly([(26, top + 26), (w - 26, top + 26), (w - 14, h * 0.5), (14, h * 0.5)]), "#8fd6ea")
        d.line("M%.1f %.1fV%.1f" % (w / 2, top + 26, h * 0.5), "#c7ccd6", 8, 1)
        d.gloss(40, top + 34, 30, h * 0.12)
        if f == 1:
            body = poly([(8, h * 0.5), (w - 8, h * 0.5), (w - 20, h - 60), (20, h - 60)])
        elif f == 2:
            body = "M8 %.1fH%.1fQ%.1f %.1f %.1f %.1fH40Q8 %.1f 8 %.1fZ" % (h * 0.5, w - 8, w - 4, h - 70, w - 40, h - 60, h - 70, h * 0.5)
        else:
            body = poly([(8, h * 0.5), (w - 8, h * 0.5), (w - 8, h - 60), (8, h - 60)])
        d.path(body, m)
        pattern(d, 20, h * 0.52, w - 40, 40, look, s, 0.7)
        # the chrome grille between the two headlights, and the horse on the bonnet
        d.rect(w / 2 - 60, h * 0.64, 120, h * 0.18, "#dfe4ec", r=8)
        for i in range(7):
            d.line("M%.1f %.1fv%.1f" % (w / 2 - 48 + i * 16, h * 0.65, h * 0.16), "#8a8f9a", 4, 1)
        for x in (50, w - 50):
            d.ellipse(x, h * 0.7, 26, 26, "#fff3b0" if look else "#d8d0b8")
        d.path(poly([(w / 2 - 14, h * 0.62), (w / 2 - 6, h * 0.56), (w / 2 + 10, h * 0.55), (w / 2 + 16, h * 0.6), (w / 2 + 6, h * 0.62)]), "#dfe4ec", sw=2)
        d.rect(20, h - 70, w - 40, 16, "#c7ccd6", r=6)
    elif kind == "boat":  # a fishing boat drawn up on a stand
        d.rect(40, h - 80, 20, 70, "#8a5a3a", sw=2)
        d.rect(w - 60, h - 80, 20, 70, "#8a5a3a", sw=2)
        if f == 1:
            d.path("M10 %.1fH%.1fQ%.1f %.1f %.1f %.1fH60Q20 %.1f 10 %.1fZ" % (h * 0.62, w - 10, w - 20, h * 0.8, w - 60, h * 0.86, h * 0.8, h * 0.62), m)
        elif f == 2:
            d.path("M10 %.1fQ%.1f %.1f %.1f %.1fZ" % (h * 0.62, w / 2, h * 0.98, w - 10, h * 0.62), m)
        else:
            d.path(poly([(10, h * 0.62), (w - 10, h * 0.62), (w - 50, h * 0.86), (50, h * 0.86)]), m)
        pattern(d, 30, h * 0.65, w - 60, h * 0.12, look, a, 0.7)
        d.line("M%.1f %.1fV40" % (w / 2, h * 0.62), "#8a5a3a", 8, 1)
        d.path(poly([(w / 2 + 6, 50), (w - 20, h * 0.55), (w / 2 + 6, h * 0.55)]), s if f != 3 else "#fbf4e4")
    elif kind == "lion":  # a guardian lion on a plinth
        d.rect(20, h - 160, w - 40, 150, stone, r=6)
        pattern(d, 34, h - 144, w - 68, 118, look, s, 0.4)
        body = "#c8c0a8" if f != 3 else "#d8b060"
        d.path(poly([(60, h - 160), (70, h * 0.45), (w - 60, h * 0.45), (w - 40, h - 160)]), body)
        d.ellipse(w / 2, h * 0.36, 90, 80, body)
        for k in range(8 if f != 2 else 12):  # the curls of the mane
            ang = 2 * math.pi * k / (8 if f != 2 else 12)
            d.ellipse(w / 2 + 78 * math.cos(ang), h * 0.36 + 68 * math.sin(ang), 20, 20, dark(body, 0.1), sw=2)
        d.ellipse(w / 2, h * 0.38, 50, 44, body, sw=2)
        d.ellipse(w / 2 - 18, h * 0.35, 7, 7, "#3a3a3a", sw=1)
        d.ellipse(w / 2 + 18, h * 0.35, 7, 7, "#3a3a3a", sw=1)
        d.ellipse(w - 70, h * 0.62, 30, 30, a)  # the ball under its paw
    else:  # torii
        red = ("#d8402c", "#c8322c", "#e0552e")[f - 1]
        for x in (60, w - 90):
            d.rect(x, h * 0.2, 30, h * 0.78, red, r=4)
            d.rect(x - 8, h - 30, 46, 22, "#3a3a3a", r=3)
        if f == 2:
            d.path("M0 %.1fQ%.1f %.1f %.1f %.1fV%.1fQ%.1f %.1f 0 %.1fZ" % (h * 0.14, w / 2, h * 0.2, w, h * 0.14, h * 0.2, w / 2, h * 0.25, h * 0.2), "#3a3a3a")
        else:
            d.rect(0, h * 0.12, w, 34, "#3a3a3a", r=6)
        d.rect(20, h * 0.27, w - 40, 22, red, r=4)
        if f == 3:
            d.rect(w / 2 - 30, h * 0.17, 60, 60, a, r=4)
            for i in range(5):
                d.ellipse(40 + i * (w - 80) / 4, h * 0.36, 10, 14, "#fbf4e4", sw=1.5)
    d.gloss(w * 0.3, h * 0.3, 10, h * 0.2)


KINDS = {"front": item_front, "pavement": item_pavement, "door": item_door, "awning": item_awning, "sign": item_sign,
         "boxes": item_boxes, "lamp": item_lamp, "tree": item_tree, "bench": item_bench, "cafe": item_cafe,
         "cart": item_cart, "landmark": item_landmark}


def items_of(trip):
    table = []
    for iid, key, name, x, y, w, h, order, kind, extra in SPOTS:
        if kind == "cart":
            name = CART_NAMES[trip["cart"]]
        elif kind == "landmark":
            name = LANDMARK_NAMES[trip["landmark"]]
        table.append((iid, key, name, x, y, w, h, order, KINDS[kind], extra))
    return table


def draw_item(item, look):
    return draw_look(item, look, T["title"].replace("the ", "The ", 1) if T["title"].startswith("the ") else T["title"], Doc,
                     lean=(4, 3, -3))


# ---------------------------------------------------------------- backdrop, icon and trophy

def skyline(d, w, h):
    """The far city, paler with distance, no outlines."""
    kind = T["skyline"]
    rnd = random.Random(T["name"])
    far, near = light(T["sky"][2], 0.45), light(T["sky"][2], 0.2)
    horizon = h * 0.62
    if kind == "towers":
        for layer, colour in ((0, far), (1, near)):
            x = -20
            while x < w:
                bw, bh = rnd.uniform(80, 170), rnd.uniform(180, 460) * (1 if layer else 1.2)
                d.rect(x, horizon - bh, bw, bh + 10, None, fill=colour, outline=False)
                if bh > 380 and layer == 0:
                    d.path(poly([(x + bw * 0.3, horizon - bh), (x + bw / 2, horizon - bh - 90), (x + bw * 0.7, horizon - bh)]), None, fill=colour, outline=False)
                for j in range(int(bh / 50)):
                    for i in range(int(bw / 36)):
                        if layer and rnd.random() < 0.4:
                            d.rect(x + 10 + i * 36, horizon - bh + 20 + j * 50, 14, 20, None, fill="#fff3b0", outline=False, op=0.5)
                x += bw + rnd.uniform(4, 30)
    elif kind in ("beach", "sea"):
        d.rect(0, horizon - 20, w, h * 0.2, None, fill=light("#2fb6d6", 0.2), outline=False)
        for i in range(8):
            d.line("M%.1f %.1fq30 -8 60 0" % (rnd.uniform(0, w), horizon + rnd.uniform(0, 120)), "#ffffff", 4, 0.5)
        if kind == "beach":
            x = 100
            while x < w:
                bw, bh = rnd.uniform(90, 160), rnd.uniform(120, 300)
                d.rect(x, horizon - 20 - bh, bw, bh, None, fill=far, outline=False)
                x += bw + rnd.uniform(60, 200)
        else:
            for cx in (300, 1500):
                d.ellipse(cx, horizon - 20, 220, 50, None, fill=light("#5aa05a", 0.4), outline=False)
    elif kind == "roofs":
        x = -20
        while x < w:
            bw, bh = rnd.uniform(120, 220), rnd.uniform(160, 280)
            d.path(poly([(x, horizon), (x, horizon - bh), (x + 20, horizon - bh - 40), (x + bw - 20, horizon - bh - 40), (x + bw, horizon - bh), (x + bw, horizon)]),
                   None, fill=far, outline=False)
            x += bw + 6
        # an iron tower far off
        tx = 1560
        d.path(poly([(tx - 90, horizon), (tx - 8, horizon - 560), (tx + 8, horizon - 560), (tx + 90, horizon)]), None, fill=near, outline=False)
        d.path("M%.1f %.1fQ%.1f %.1f %.1f %.1fZ" % (tx - 60, horizon, tx, horizon - 120, tx + 60, horizon), None, fill=light(T["sky"][1], 0.3), outline=False)
    elif kind == "volcano":
        d.path(poly([(200, horizon), (760, horizon - 420), (840, horizon - 420), (1400, horizon)]), None, fill=far, outline=False)
        d.rect(0, horizon - 30, w, h * 0.2, None, fill=light("#2fb6d6", 0.25), outline=False)
        for cx in range(80, w, 260):
            d.ellipse(cx, horizon - 40, 150, 60, None, fill=light("#3fa64a", 0.35), outline=False)
    elif kind == "palace":
        for cx in (260, 960, 1660):
            d.rect(cx - 180, horizon - 200, 360, 200, None, fill=far, outline=False)
            d.path("M%.1f %.1fQ%.1f %.1f %.1f %.1fH%.1fQ%.1f %.1f %.1f %.1fZ" % (cx - 260, horizon - 190, cx - 200, horizon - 230, cx - 160, horizon - 260,
                                                                                 cx + 160, cx + 200, horizon - 230, cx + 260, horizon - 190), None, fill=near, outline=False)
        d.rect(0, horizon - 60, w, 60, None, fill=far, outline=False)
    else:  # mountain
        d.path(poly([(300, horizon), (960, horizon - 480), (1620, horizon)]), None, fill=far, outline=False)
        d.path(poly([(820, horizon - 320), (960, horizon - 480), (1100, horizon - 320), (1030, horizon - 340), (960, horizon - 300), (890, horizon - 340)]),
               None, fill="#ffffff", outline=False)
        x = -20
        while x < w:
            bw, bh = rnd.uniform(70, 140), rnd.uniform(80, 240)
            d.rect(x, horizon - bh, bw, bh, None, fill=near, outline=False)
            x += bw + rnd.uniform(20, 80)
        d.path(poly([(1600, horizon), (1640, horizon - 420), (1660, horizon - 420), (1700, horizon)]), None, fill=light("#d8402c", 0.4), outline=False)


def backdrop_body(d, w, h):
    top, mid, low = T["sky"]
    d.rect(0, 0, w, h, None, fill=d.grad(low, vertical=True, stops=[(0, low), (0.55, mid), (1, top)]), outline=False)
    d.add('<ellipse cx="%d" cy="%d" rx="110" ry="110" fill="#fff6d8" opacity="0.8"/>' % (w * 0.8, h * 0.18))
    rnd = random.Random(T["key"])
    for _ in range(4):
        cx, cy = rnd.uniform(100, w - 100), rnd.uniform(60, h * 0.3)
        for k in range(3):
            d.add('<ellipse cx="%.1f" cy="%.1f" rx="%.1f" ry="%.1f" fill="#ffffff" opacity="0.6"/>' % (cx + k * 60 - 60, cy - (k % 2) * 20, 70, 36))
    skyline(d, w, h)
    ground = T["ground"]
    d.rect(0, h * 0.6, w, h * 0.4, None, fill=d.grad(ground, vertical=True, stops=[(0, light(ground, 0.2)), (1, dark(ground, 0.15))]), outline=False)
    # the hotel's bare plot: a faint outline of where its front stands, so the empty spot reads as a building site
    d.add('<rect x="450" y="160" width="1020" height="580" fill="%s" opacity="0.18"/>' % dark(ground, 0.4))


def backdrop():
    d = Doc(SW, SH, "%s: the hotel's street, empty (backdrop)" % T["title"])
    backdrop_body(d, SW, SH)
    return d.svg()


def badge(d, title_look=1):
    """The trip's landmark, look 1, inside a round badge."""
    m, s, a = T["pal"][1]
    d.ellipse(128, 128, 120, 120, s)
    d.ellipse(128, 128, 104, 104, None, fill=d.grad(T["sky"][1], vertical=True, stops=[(0, T["sky"][2]), (1, T["sky"][0])]), outline=False)
    it = next(i for i in items_of(T) if i[1] == "landmark")
    inner = Doc(it[5], it[6], "")
    it[8](inner, title_look)
    scale = 170 / it[6]
    d.defs.extend(inner.defs)
    d.add('<g transform="translate(%.1f %.1f) scale(%.3f)">%s</g>' % (128 - it[5] * scale / 2, 40, scale, "".join(inner.body)))


def icon():
    d = Doc(256, 256, "%s: icon" % T["title"])
    # the badge's landmark uses gradient ids of its own
    d.n = 100
    badge(d)
    return d.svg().replace('id="g', 'id="i').replace("url(#g", "url(#i")


def trophy():
    d = Doc(256, 256, "%s: trophy" % T["title"])
    m, s, a = T["pal"][1]
    d.floor_shadow(cx=128, cy=242, rx=90, ry=10)
    d.path(poly([(70, 40), (186, 40), (170, 150), (86, 150)]), "#f2c94c")
    d.path("M70 52q-44 10 -20 60q10 20 36 24" , "#f2c94c", fill="none")
    d.path("M186 52q44 10 20 60q-10 20 -36 24", "#f2c94c", fill="none")
    d.rect(116, 150, 24, 40, "#e0b13a", r=4)
    d.rect(70, 188, 116, 44, s, r=8)
    d.rect(86, 198, 84, 24, light(s, 0.3), r=4, sw=2)
    # the cup carries a medallion of the trip's landmark
    d.ellipse(128, 92, 44, 44, a)
    d.ellipse(128, 92, 36, 36, None, fill=d.grad(T["sky"][1], vertical=True, stops=[(0, T["sky"][2]), (1, T["sky"][0])]), outline=False)
    it = next(i for i in items_of(T) if i[1] == "landmark")
    inner = Doc(it[5], it[6], "")
    inner.n = 200
    it[8](inner, 1)
    scale = 64 / it[6]
    d.defs.extend(inner.defs)
    d.add('<g transform="translate(%.1f %.1f) scale(%.3f)">%s</g>' % (128 - it[5] * scale / 2, 60, scale, "".join(inner.body)))
    d.gloss(84, 48, 14, 80)
    return d.svg()


# ---------------------------------------------------------------- Mark's office

OFFICE_W, OFFICE_H = 2560, 1080

# The trophy shelf's spots, centred on the screen, y up: the office's window puts a trophy on each spot it has won.
SHELF_X = (330, 460, 590, 720, 850)
SHELF_Y = (190, -10, -210)
TROPHY = 120


def office():
    """The office where Mark plans the trips: a wall map of the seven cities, a window on the town, his desk and an
    empty trophy shelf whose boards the trophies stand on."""
    d = Doc(OFFICE_W, OFFICE_H, "Mark's office: the room, its map, desk and empty trophy shelf (background)")
    cx, cy = OFFICE_W / 2, OFFICE_H / 2
    d.rect(0, 0, OFFICE_W, OFFICE_H, None, fill=d.grad("#e9c79a", vertical=True, stops=[(0, "#f3dcb8"), (0.6, "#e3bd8e"), (1, "#cfa374")]), outline=False)
    for i in range(0, OFFICE_W, 64):
        d.add('<rect x="%d" y="0" width="30" height="%d" fill="#ffffff" opacity="0.08"/>' % (i, OFFICE_H))
    # the floor and its skirting
    d.rect(0, 860, OFFICE_W, 220, None, fill=d.grad("#a8683e", vertical=True, stops=[(0, "#b87a4a"), (1, "#7a4a2e")]), outline=False)
    for i in range(0, OFFICE_W, 140):
        d.add('<path d="M%d 860L%d 1080" stroke="#6b3f24" stroke-width="3" opacity="0.5"/>' % (i, i - 60))
    d.rect(0, 846, OFFICE_W, 20, None, fill="#7a4a2e", outline=False)
    # the window on the town, in the middle above the buttons
    wx, wy, ww, wh = cx - 390, 130, 520, 400
    d.rect(wx - 24, wy - 24, ww + 48, wh + 48, "#f3ede0", r=12)
    d.rect(wx, wy, ww, wh, None, fill=d.grad("#8aa6d8", vertical=True, stops=[(0, "#5a7ac0"), (0.7, "#a8c4e8"), (1, "#f7d9b0")]), outline=False)
    rnd = random.Random(11)
    x = wx
    while x < wx + ww:
        bw, bh = rnd.uniform(40, 90), rnd.uniform(90, 300)
        d.rect(x, wy + wh - bh, min(bw, wx + ww - x), bh, None, fill="#6a7ab0", outline=False, op=0.8)
        x += bw + 6
    d.line("M%.1f %.1fv%.1fM%.1f %.1fh%.1f" % (wx + ww / 2, wy, wh, wx, wy + wh / 2, ww), "#f3ede0", 14, 1)
    d.gloss(wx + 20, wy + 20, 40, 160)
    d.rect(wx - 40, wy + wh + 20, ww + 80, 24, "#e0d4bc", r=6)
    # the wall map with a pin in each city of the trips
    mx, my, mw, mh = cx - 900, 150, 460, 300
    d.rect(mx - 16, my - 16, mw + 32, mh + 32, "#8a5a3a", r=8)
    d.rect(mx, my, mw, mh, "#bfe4ec", r=4, sw=2)
    for ex, ey, erx, ery in ((0.22, 0.35, 0.16, 0.2), (0.3, 0.72, 0.08, 0.18), (0.55, 0.32, 0.12, 0.16), (0.62, 0.7, 0.1, 0.18), (0.8, 0.38, 0.16, 0.2)):
        d.ellipse(mx + mw * ex, my + mh * ey, mw * erx, mh * ery, "#9fd08a", sw=2)
    pins = ((0.26, 0.32), (0.24, 0.44), (0.5, 0.3), (0.84, 0.56), (0.28, 0.48), (0.76, 0.34), (0.86, 0.36))
    for i, (px, py) in enumerate(pins):
        d.line("M%.1f %.1fl0 16" % (mx + mw * px, my + mh * py), "#555555", 3, 1)
        d.ellipse(mx + mw * px, my + mh * py, 9, 9, ("#e2456e", "#f2c94c", "#3fa9f5", "#3fa64a", "#ff9f43", "#c8322c", "#f4a6c0")[i], sw=2)
    d.line("M%s" % "L".join("%.1f %.1f" % (mx + mw * px, my + mh * py) for px, py in pins), "#c8322c", 3, 0.6)
    # Mark's desk, with a globe and a lamp, in the left corner
    d.floor_shadow(cx=cx - 640, cy=1000, rx=360, ry=22)
    d.rect(cx - 960, 720, 640, 40, "#8a5a3a", r=8)
    d.rect(cx - 940, 760, 600, 230, "#a06a42", r=6)
    for k in range(2):
        d.rect(cx - 900 + k * 300, 790, 240, 80, "#b87a4a", r=6, sw=2)
        d.ellipse(cx - 780 + k * 300, 830, 10, 8, "#f2c94c", sw=2)
    d.rect(cx - 880, 600, 18, 120, "#8a5a3a", sw=2)
    d.ellipse(cx - 871, 580, 70, 70, "#3fa9f5")
    d.ellipse(cx - 885, 565, 30, 40, "#7fc46a", sw=2)
    d.ellipse(cx - 845, 610, 22, 18, "#7fc46a", sw=2)
    d.gloss(cx - 920, 540, 20, 50)
    d.rect(cx - 480, 580, 14, 140, "#3a3a3a", sw=2)
    d.path(poly([(cx - 540, 600), (cx - 420, 600), (cx - 440, 540), (cx - 520, 540)]), "#2f6b4f")
    d.rect(cx - 700, 690, 160, 30, "#fbf4e4", r=3, sw=2)
    # the trophy shelf: a case of three boards on the right wall
    left, right = cx + SHELF_X[0] - 90, cx + SHELF_X[-1] + 90
    top, bottom = cy - SHELF_Y[0] - 110, cy - SHELF_Y[-1] + 110
    d.rect(left - 24, top - 30, right - left + 48, bottom - top + 60, "#7a4a2e", r=10)
    d.rect(left, top, right - left, bottom - top, None, fill=d.grad("#5a3420", vertical=True, stops=[(0, "#4a2a18"), (1, "#6b3f24")]), outline=False)
    for row in SHELF_Y:
        y = cy - row + TROPHY / 2
        d.rect(left - 10, y, right - left + 20, 22, "#b87a4a", r=4)
        d.add('<rect x="%.1f" y="%.1f" width="%.1f" height="10" fill="#140f3a" opacity="0.25"/>' % (left, y + 22, right - left))
        for col in SHELF_X:
            d.ellipse(cx + col, y - 2, 44, 8, None, fill=d.radial([(0, NIGHT, 0.3), (1, NIGHT, 0)]), outline=False)
    d.gloss(left + 10, top + 10, 16, bottom - top - 20)
    # a rug in front of it all
    d.ellipse(cx + 80, 980, 700, 70, "#c2466e")
    pattern(d, cx - 420, 950, 1000, 60, 2, "#f2c94c", 0.5)
    return d.svg()


def main():
    with open(os.path.join(ROOT, "content", "art", "backgrounds", "office.svg"), "w") as out:
        out.write(office())
    os.makedirs(os.path.join(CONFIGS, MODE), exist_ok=True)
    for index, trip in enumerate(TRIPS):
        T.clear()
        T.update(trip)
        folder = os.path.join(ROOT, "content", "art", "places", trip["key"])
        items = items_of(trip)
        write_place(folder, trip["name"], items, draw_item, canvas=(SW, SH))
        write_svgs(folder, (("backdrop", backdrop()), ("icon", icon()), ("trophy", trophy())))
        config = location_file(trip["key"], index, items, [], icon_prefab="Locations/%s/Icons" % trip["name"])
        write_location_file("%02d_%s.json" % (index, trip["name"]), config, mode=MODE)


if __name__ == "__main__":
    main()
