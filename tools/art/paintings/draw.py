#!/usr/bin/env python3
"""The colouring pictures after the lake one: four scenes of the game's places, drawn as the lake picture is. Each is
fifteen parts laid on the easel's canvas; a part has a bare look (a dashed pencil outline on the paper) and a white look
that takes the colour the player picks. It writes each picture's art folder, its place file in "Painting", its palettes
and its entry in the pictures' list.

Run from anywhere: python3 tools/art/paintings/draw.py
"""
import json
import math
import os
import re
import sys

sys.path.insert(0, os.path.join(os.path.dirname(__file__), ".."))
from common.place import ROOT  # noqa: E402

PLACES = os.path.join(ROOT, "content", "art", "places")
CONFIGS = os.path.join(ROOT, "content", "Locations", "MetaSprites", "Configs", "Painting")
PALETTES = os.path.join(ROOT, "content", "Params", "PaintPalettes.json")
LIST = os.path.join(ROOT, "content", "Params", "PaintEventConfig.json")
LAKE = os.path.join(PLACES, "painting_lake")

# The canvas on the easel: a part's drawing is in canvas units, its place in the scene adds this corner.
LEFT, TOP = 260, 90
CANVAS_W, CANVAS_H = 1400, 860
MARGIN = 6
K = 0.5523

WHITE = ('<linearGradient id="w" x1="0" y1="0" x2="0.35" y2="1"><stop offset="0" stop-color="#ffffff"/>'
         '<stop offset="0.5" stop-color="#eeeef2"/><stop offset="1" stop-color="#c4c4cc"/></linearGradient>')
GLOSS = ('<linearGradient id="gl" x1="0" y1="0" x2="0.6" y2="1"><stop offset="0" stop-color="#ffffff" stop-opacity="0.9"/>'
         '<stop offset="0.35" stop-color="#ffffff" stop-opacity="0"/></linearGradient>')


# ---------------------------------------------------------------- shapes, in canvas units

def f(v):
    return ("%.1f" % v).rstrip("0").rstrip(".")


def poly(*pts):
    return "M" + "L".join("%s %s" % (f(x), f(y)) for x, y in pts) + "Z"


def rect(x, y, w, h):
    return poly((x, y), (x + w, y), (x + w, y + h), (x, y + h))


def ellipse(cx, cy, rx, ry):
    kx, ky = rx * K, ry * K
    return ("M%s %sC%s %s %s %s %s %s" % (f(cx + rx), f(cy), f(cx + rx), f(cy + ky), f(cx + kx), f(cy + ry), f(cx), f(cy + ry)) +
            "C%s %s %s %s %s %s" % (f(cx - kx), f(cy + ry), f(cx - rx), f(cy + ky), f(cx - rx), f(cy)) +
            "C%s %s %s %s %s %s" % (f(cx - rx), f(cy - ky), f(cx - kx), f(cy - ry), f(cx), f(cy - ry)) +
            "C%s %s %s %s %s %sZ" % (f(cx + kx), f(cy - ry), f(cx + rx), f(cy - ky), f(cx + rx), f(cy)))


def circle(cx, cy, r):
    return ellipse(cx, cy, r, r)


def blob(*pts):
    """A closed, rounded shape through the points: each corner becomes a curve between the edges' middles."""
    n = len(pts)
    mids = [((pts[i][0] + pts[(i + 1) % n][0]) / 2, (pts[i][1] + pts[(i + 1) % n][1]) / 2) for i in range(n)]
    d = "M%s %s" % (f(mids[-1][0]), f(mids[-1][1]))
    for i in range(n):
        d += "Q%s %s %s %s" % (f(pts[i][0]), f(pts[i][1]), f(mids[i][0]), f(mids[i][1]))
    return d + "Z"


def cloud(cx, cy, w):
    h = w * 0.42
    return blob((cx - w / 2, cy + h / 2), (cx - w / 2, cy), (cx - w / 3, cy - h / 3), (cx - w / 8, cy - h / 2),
                (cx + w / 6, cy - h / 1.6), (cx + w / 2.6, cy - h / 4), (cx + w / 2, cy + h / 4), (cx + w / 2, cy + h / 2))


def wave_band(y0, y1, amp=14, step=140):
    """A band across the canvas whose top edge rolls in waves."""
    d = "M0 %s" % f(y0)
    x = 0
    while x < CANVAS_W:
        d += "Q%s %s %s %s" % (f(x + step / 2), f(y0 - amp), f(min(x + step, CANVAS_W)), f(y0))
        x += step
    return d + "L%s %sL0 %sZ" % (f(CANVAS_W), f(y1), f(y1))


def hill_band(y1, *tops):
    """A band from the bottom edge up to a rolling line through the given (x, y) tops."""
    d = "M0 %s" % f(y1)
    pts = [(0, tops[0][1])] + list(tops) + [(CANVAS_W, tops[-1][1])]
    d += "L0 %s" % f(pts[0][1])
    for i in range(1, len(pts)):
        (x0, y0), (x1, y1b) = pts[i - 1], pts[i]
        d += "Q%s %s %s %s" % (f((x0 + x1) / 2), f(min(y0, y1b) - 20), f(x1), f(y1b))
    return d + "L%s %sZ" % (f(CANVAS_W), f(y1))


def palm_leaves(cx, cy, r):
    d = ""
    for a in (200, 240, 285, 320, 350, 20):
        t = math.radians(a)
        ex, ey = cx + math.cos(t) * r, cy + math.sin(t) * r * 0.75
        nx, ny = -math.sin(t) * r * 0.16, math.cos(t) * r * 0.16
        mx, my = (cx + ex) / 2, (cy + ey) / 2 - r * 0.18
        d += "M%s %sQ%s %s %s %sQ%s %s %s %sZ" % (f(cx), f(cy), f(mx + nx), f(my + ny), f(ex), f(ey), f(mx - nx), f(my - ny), f(cx), f(cy))
    return d


def points(path):
    """Every point a path names, its curves' control points too (so the box may be a little larger than the shape)."""
    x = y = 0.0
    for command, args in re.findall(r"([MLQCHVZ])([^MLQCHVZ]*)", path):
        nums = [float(n) for n in re.findall(r"-?\d+(?:\.\d+)?", args)]
        if command == "H":
            x = nums[-1]
            yield x, y
        elif command == "V":
            y = nums[-1]
            yield x, y
        else:
            for i in range(0, len(nums) - 1, 2):
                x, y = nums[i], nums[i + 1]
                yield x, y


def bbox(paths):
    pts = [pt for p in paths for pt in points(p)]
    xs, ys = [p[0] for p in pts], [p[1] for p in pts]
    x0, y0 = max(0, min(xs) - MARGIN), max(0, min(ys) - MARGIN)
    x1, y1 = min(CANVAS_W, max(xs) + MARGIN), min(CANVAS_H, max(ys) + MARGIN)
    return int(math.floor(x0)), int(math.floor(y0)), int(math.ceil(x1 - x0)), int(math.ceil(y1 - y0))


# ---------------------------------------------------------------- the pictures

def hawaii():
    return [
        ("sky", "Sky", [rect(0, 0, 1400, 520)], 1, ["9FD2FF", "63B7F0", "FFC2D6", "FFE6A8", "C7B8FF", "B8F0E6"]),
        ("sun", "Sun", [circle(1150, 130, 80)], 3, ["FFC53D", "FF9A3D", "FFE066", "FF7F9C", "FFFFFF", "F25A82"]),
        ("cloud", "Cloud", [cloud(330, 120, 300), cloud(760, 80, 200)], 4, ["FFFFFF", "E4E0EA", "FFE6F0", "FFF0C8", "D8F0FF", "B3ADBD"]),
        ("island", "Island", [blob((820, 430), (900, 330), (1000, 300), (1120, 350), (1200, 430))], 5, ["5CC531", "36A02C", "8FD9A8", "B6F24E", "A79BD8", "6F8FB8"]),
        ("sea", "Sea", [wave_band(420, 720)], 6, ["2F7DF6", "45D6D0", "1794B0", "7FB2FF", "5CC8E8", "8E7CF0"]),
        ("sand", "Beach", [hill_band(860, (300, 600), (700, 640), (1100, 590))], 7, ["FFE6A8", "F7D08A", "FFF0C8", "E8B878", "FFD9C0", "F0E0B0"]),
        ("trunk", "Palm trunk", ["M200 700Q190 520 250 330L280 340Q230 520 240 700Z"], 8, ["C8823F", "905D2D", "E0A060", "B05A3A", "D9B48A", "6B3D18"]),
        ("leaves", "Palm leaves", [palm_leaves(265, 335, 210)], 9, ["5CC531", "36A02C", "B6F24E", "4FB08A", "8FD9A8", "C8E86A"]),
        ("house", "Beach house", [rect(820, 520, 330, 190)], 10, ["FFD9A0", "F58AA4", "FFFFFF", "B8F0E6", "FFE066", "C9A27E"]),
        ("roof", "Roof", [poly((790, 530), (985, 420), (1180, 530))], 11, ["E0505A", "2F7DF6", "45D6D0", "C8823F", "8A5FD0", "FF9A3D"]),
        ("door", "Door", [rect(950, 600, 70, 110)], 12, ["8A5A2C", "2F7DF6", "FF7F9C", "45D6D0", "FFC53D", "5CC531"]),
        ("board", "Surfboard", [blob((1230, 720), (1250, 560), (1290, 480), (1330, 560), (1350, 720), (1290, 760))], 13, ["FF7F9C", "FFC53D", "45D6D0", "8E7CF0", "FF9A3D", "FFFFFF"]),
        ("umbrella", "Umbrella", [poly((480, 560), (560, 480), (640, 560)), rect(554, 560, 12, 170)], 14, ["E8384A", "FFC53D", "2F7DF6", "B6F24E", "FF7F9C", "FFFFFF"]),
        ("towel", "Towel", [poly((420, 760), (660, 740), (700, 820), (440, 840))], 15, ["45D6D0", "FF7F9C", "FFE066", "8E7CF0", "5CC531", "FF9A3D"]),
        ("ball", "Beach ball", [circle(780, 790, 46)], 16, ["E8384A", "FFC53D", "2F7DF6", "FFFFFF", "B6F24E", "FF7F9C"]),
    ]


def brittany():
    return [
        ("sky", "Sky", [rect(0, 0, 1400, 560)], 1, ["9FD2FF", "63B7F0", "C7B8FF", "FFC2D6", "FFE6A8", "B8F0E6"]),
        ("cloud", "Cloud", [cloud(420, 140, 320), cloud(1180, 110, 220)], 3, ["FFFFFF", "E4E0EA", "FFE6F0", "D8F0FF", "B3ADBD", "FFF0C8"]),
        ("gulls", "Gulls", ["M700 180Q725 160 750 180Q775 160 800 180Q775 172 750 190Q725 172 700 180Z",
                             "M860 240Q880 224 900 240Q920 224 940 240Q920 234 900 250Q880 234 860 240Z"], 4,
         ["FFFFFF", "E4E0EA", "B3ADBD", "8D8799", "FFE6A8", "D8F0FF"]),
        ("sea", "Sea", [wave_band(470, 860, 16, 120)], 5, ["2F7DF6", "1794B0", "45D6D0", "7FB2FF", "5CC8E8", "8E7CF0"]),
        ("cliff", "Cliff", [blob((0, 860), (0, 470), (220, 430), (470, 450), (640, 560), (700, 860))], 6, ["8D8799", "A79BD8", "C9A27E", "6F8FB8", "9FB5C9", "E4E0EA"]),
        ("grass", "Grass", ["M0 470Q220 410 470 440Q560 470 640 560Q520 500 420 500Q220 490 0 530Z"], 7, ["5CC531", "B6F24E", "36A02C", "8FD9A8", "C8E86A", "4FB08A"]),
        ("tower", "Lighthouse", [poly((250, 450), (275, 170), (375, 170), (400, 450))], 8, ["FFFFFF", "E8384A", "FFE6F0", "D8F0FF", "FFF0C8", "2F7DF6"]),
        ("band", "Stripe", [poly((262, 330), (268, 270), (382, 270), (388, 330))], 9, ["E8384A", "2F7DF6", "FFC53D", "5CC531", "8A5FD0", "FF7F9C"]),
        ("lantern", "Lantern", [rect(280, 110, 90, 60)], 10, ["FFE066", "FFC53D", "FFFFFF", "FF9A3D", "B8F0E6", "FFE6A8"]),
        ("cap", "Lantern roof", [poly((265, 112), (325, 50), (385, 112))], 11, ["E8384A", "2F7DF6", "36A02C", "8D8799", "C8823F", "8A5FD0"]),
        ("cottage", "Cottage", [rect(430, 380, 170, 110)], 12, ["E4E0EA", "FFF0C8", "C9A27E", "D9B48A", "FFFFFF", "9FB5C9"]),
        ("roof", "Roof", [poly((415, 388), (515, 320), (615, 388))], 13, ["6F8FB8", "8D8799", "2F7DF6", "B05A3A", "3A3848", "36A02C"]),
        ("hull", "Boat", ["M880 680H1180Q1160 740 1110 750H950Q900 740 880 680Z"], 14, ["C8823F", "2F7DF6", "E8384A", "FFFFFF", "FFC53D", "36A02C"]),
        ("sail", "Sail", ["M1030 670V450L1150 660Z", "M1020 670V480L920 660Z"], 15, ["FFFFFF", "FF7F9C", "FFC53D", "E8384A", "2F7DF6", "B8F0E6"]),
        ("flowers", "Flowers", [circle(x, y, r) for x, y, r in ((60, 520, 18), (150, 505, 22), (470, 500, 18), (560, 530, 20), (620, 580, 16))], 16,
         ["FF7F9C", "FFC53D", "8A5FD0", "FFFFFF", "E8384A", "FF9A3D"]),
    ]


def london():
    return [
        ("sky", "Sky", [rect(0, 0, 1400, 710)], 1, ["9FD2FF", "C7B8FF", "FFC2D6", "63B7F0", "FFE6A8", "E4E0EA"]),
        ("cloud", "Cloud", [cloud(260, 120, 280), cloud(820, 90, 240)], 3, ["FFFFFF", "E4E0EA", "B3ADBD", "FFE6F0", "D8F0FF", "FFF0C8"]),
        ("tower", "Clock tower", [rect(1080, 140, 150, 520)], 4, ["E0A060", "D9B48A", "C9A27E", "FFF0C8", "9FB5C9", "B05A3A"]),
        ("spire", "Tower roof", [poly((1060, 144), (1155, 20), (1250, 144))], 5, ["6F8FB8", "36A02C", "8D8799", "3A3848", "FFC53D", "B05A3A"]),
        ("clock", "Clock", [circle(1155, 230, 52)], 6, ["FFFFFF", "FFE066", "FFF0C8", "D8F0FF", "FFC53D", "E4E0EA"]),
        ("street", "Street", [rect(0, 700, 1400, 160)], 7, ["8D8799", "B3ADBD", "C9A27E", "9FB5C9", "A79BD8", "6F8FB8"]),
        ("shop", "Tea room", [rect(140, 260, 640, 440)], 8, ["36A02C", "E8384A", "2F7DF6", "8A5FD0", "FFF0C8", "C8823F"]),
        ("awning", "Awning", ["M110 360H810L780 450Q745 420 710 450Q675 420 640 450Q605 420 570 450Q535 420 500 450Q465 420 430 450Q395 420 360 450Q325 420 290 450Q255 420 220 450Q185 420 150 450Z"], 9,
         ["FF7F9C", "FFC53D", "E8384A", "45D6D0", "FFFFFF", "8E7CF0"]),
        ("door", "Door", [rect(560, 500, 120, 200)], 10, ["2F7DF6", "E8384A", "36A02C", "3A3848", "FFC53D", "8A5FD0"]),
        ("window", "Window", [rect(200, 500, 300, 150)], 11, ["D8F0FF", "FFE066", "B8F0E6", "FFFFFF", "FFE6F0", "9FD2FF"]),
        ("sign", "Teapot sign", ["M330 290Q330 240 410 240Q490 240 490 290Q490 330 410 330Q330 330 330 290Z", "M490 270L530 250L520 280Z"], 12,
         ["FFC53D", "FFFFFF", "FF7F9C", "45D6D0", "E0A060", "8A5FD0"]),
        ("bus", "Bus", [blob((860, 730), (860, 540), (866, 520), (1274, 520), (1280, 540), (1280, 730))], 13, ["E8384A", "2F7DF6", "FFC53D", "36A02C", "8A5FD0", "FF9A3D"]),
        ("wheels", "Wheels", [circle(950, 740, 40), circle(1190, 740, 40)], 14, ["3A3848", "6F8FB8", "8D8799", "FFFFFF", "FFC53D", "E8384A"]),
        ("lamp", "Street lamp", [rect(812, 330, 16, 390), poly((790, 330), (820, 280), (850, 330))], 15, ["3A3848", "36A02C", "FFC53D", "2F7DF6", "C8823F", "8D8799"]),
        ("flowers", "Flower box", [rect(200, 650, 300, 40), circle(240, 640, 20), circle(300, 632, 24), circle(370, 640, 20), circle(440, 634, 22)], 16,
         ["FF7F9C", "E8384A", "FFC53D", "8A5FD0", "FFFFFF", "5CC531"]),
    ]


def dubai():
    return [
        ("sky", "Sky", [rect(0, 0, 1400, 560)], 1, ["FFC2D6", "FFE6A8", "9FD2FF", "C7B8FF", "63B7F0", "FF9A3D"]),
        ("sun", "Sun", [circle(260, 150, 90)], 3, ["FFC53D", "FF9A3D", "FFE066", "FF7F9C", "FFFFFF", "F25A82"]),
        ("dunes", "Dunes", [hill_band(620, (200, 470), (560, 500), (900, 440), (1250, 480))], 4, ["E8B878", "F7D08A", "C8823F", "FFD9C0", "E0A060", "D9B48A"]),
        ("tower", "Tall tower", [poly((700, 560), (720, 220), (745, 120), (770, 220), (790, 560))], 5, ["D8F0FF", "9FB5C9", "B8F0E6", "FFFFFF", "C7B8FF", "7FB2FF"]),
        ("spire", "Spire", [poly((738, 124), (745, 10), (752, 124))], 6, ["FFC53D", "FFFFFF", "9FB5C9", "E8384A", "45D6D0", "8E7CF0"]),
        ("sail", "Sail hotel", ["M940 560V200Q1100 260 1110 560Z"], 7, ["FFFFFF", "D8F0FF", "B8F0E6", "FFE6F0", "9FB5C9", "C7B8FF"]),
        ("towers", "Towers", [rect(460, 330, 90, 230), rect(570, 400, 80, 160), rect(1160, 360, 100, 200)], 8, ["7FB2FF", "9FB5C9", "C7B8FF", "B8F0E6", "E4E0EA", "6F8FB8"]),
        ("sea", "Sea", [wave_band(560, 770, 12, 120)], 9, ["45D6D0", "2F7DF6", "1794B0", "5CC8E8", "7FB2FF", "8E7CF0"]),
        ("beach", "Beach", [hill_band(860, (280, 700), (700, 730), (1120, 690))], 10, ["FFE6A8", "F7D08A", "FFF0C8", "E8B878", "FFD9C0", "F0E0B0"]),
        ("trunk", "Palm trunk", ["M1180 820Q1170 640 1220 470L1250 480Q1205 640 1215 820Z"], 11, ["C8823F", "905D2D", "E0A060", "B05A3A", "D9B48A", "6B3D18"]),
        ("leaves", "Palm leaves", [palm_leaves(1235, 475, 190)], 12, ["5CC531", "36A02C", "B6F24E", "4FB08A", "8FD9A8", "C8E86A"]),
        ("yacht", "Yacht", ["M300 620H620Q600 670 550 680H360Q320 670 300 620Z"], 13, ["FFFFFF", "2F7DF6", "E8384A", "FFC53D", "45D6D0", "3A3848"]),
        ("cabin", "Yacht cabin", [poly((360, 620), (390, 580), (540, 580), (570, 620))], 14, ["D8F0FF", "FFFFFF", "9FB5C9", "2F7DF6", "FFC53D", "B8F0E6"]),
        ("umbrella", "Umbrella", [poly((560, 760), (660, 680), (760, 760)), rect(654, 760, 12, 80)], 15, ["E8384A", "FFC53D", "2F7DF6", "FF7F9C", "8A5FD0", "FFFFFF"]),
        ("camel", "Camel", [blob((840, 560), (880, 520), (930, 540), (960, 510), (1010, 540), (1040, 500), (1060, 520), (1030, 560)),
                             rect(870, 556, 14, 50), rect(1000, 556, 14, 50)], 16, ["E0A060", "C8823F", "F7D08A", "905D2D", "FFD9C0", "B05A3A"]),
    ]


PAINTINGS = [
    ("painting_hawaii", "Hawaii picture", "Hawaii", hawaii, "Painting/HAWAII", 25),
    ("painting_brittany", "Brittany picture", "Brittany", brittany, "Painting/BRITTANY", 30),
    ("painting_london", "London picture", "London", london, "Painting/LONDON", 35),
    ("painting_dubai", "Dubai picture", "Dubai", dubai, "Painting/DUBAI", 40),
]


# ---------------------------------------------------------------- files

def part_svg(title, paths, box, coloured):
    x, y, w, h = box
    if coloured:
        shapes = "\n".join('<path d="%s" fill="url(#w)" stroke="#55505f" stroke-width="5" stroke-linejoin="round" stroke-linecap="round"/>\n'
                           '<path d="%s" fill="url(#gl)" opacity="0.55"/>' % (p, p) for p in paths)
        defs = WHITE + GLOSS
    else:
        shapes = "\n".join('<path d="%s" fill="#fffdf8" stroke="#8c8599" stroke-width="4" stroke-linejoin="round" stroke-linecap="round" '
                           'stroke-dasharray="14 8"/>' % p for p in paths)
        defs = GLOSS
    return ('<svg xmlns="http://www.w3.org/2000/svg" width="%d" height="%d" viewBox="0 0 %d %d">\n<title>%s</title>\n<defs>%s</defs>\n'
            '<g transform="translate(%d %d)">\n%s\n</g>\n</svg>\n') % (w, h, w, h, title, defs, -x, -y, shapes)


def icon_svg(title, parts, colours):
    """The picture's badge: the finished picture in a small gold frame, each part in the first colour of its palette."""
    s = 172 / CANVAS_W
    shapes = []
    for (key, name, paths, order, palette), colour in sorted(zip(parts, colours), key=lambda pc: pc[0][3]):
        for p in paths:
            shapes.append('<path d="%s" fill="#%s" stroke="#55505f" stroke-width="%s" stroke-linejoin="round"/>' % (p, colour, f(3 / s)))
    lake = open(os.path.join(LAKE, "icon.svg")).read()
    defs = lake[lake.index("<defs>"):lake.index("</defs>") + 7]
    return ('<svg xmlns="http://www.w3.org/2000/svg" width="256" height="256" viewBox="0 0 256 256">\n<title>%s</title>\n%s\n'
            '<ellipse cx="128" cy="236" rx="104" ry="14" fill="url(#shadow)"/>\n'
            '<rect x="22" y="28" width="212" height="194" rx="18" fill="url(#frame)" stroke="#7a4312" stroke-width="6"/>\n'
            '<rect x="32" y="38" width="192" height="174" rx="10" fill="none" stroke="#ffe3a8" stroke-width="3" opacity="0.8"/>\n'
            '<clipPath id="canvas"><rect x="42" y="48" width="172" height="154"/></clipPath>\n'
            '<g clip-path="url(#canvas)"><g transform="translate(42 48) scale(%s %s)">\n%s\n</g></g>\n'
            '<rect x="42" y="48" width="172" height="154" fill="none" stroke="#9b5a1c" stroke-width="3"/>\n'
            '<path d="M30 38H226" stroke="#ffffff" stroke-width="5" opacity="0.5" stroke-linecap="round"/>\n</svg>\n') % (
        title, defs, f(s), f(154 / CANVAS_H), "\n".join(shapes))


def write_painting(index, folder, place, city, draw, term, price):
    parts = draw()
    assert len(parts) == 15, folder
    root = os.path.join(PLACES, folder)
    os.makedirs(os.path.join(root, "items"), exist_ok=True)
    with open(os.path.join(LAKE, "backdrop.svg")) as src, open(os.path.join(root, "backdrop.svg"), "w") as out:
        out.write(src.read())
    records, sketch, colour = [], [], []
    for iid, (key, name, paths, order, palette) in enumerate(parts, 1):
        box = bbox(paths)
        sub = "%02d_%s" % (iid, key)
        os.makedirs(os.path.join(root, "items", sub), exist_ok=True)
        for file, coloured, what in (("before", False, "the bare part, ready for a colour"), ("v1", True, "the part in its colour")):
            with open(os.path.join(root, "items", sub, file + ".svg"), "w") as out:
                out.write(part_svg("%s, %s: %s" % (place, name.lower(), what), paths, box, coloured))
        records.append({"id": iid, "key": key, "name": name, "x": LEFT + box[0], "y": TOP + box[1], "width": box[2], "height": box[3],
                        "order": order, "looks": {"before": "items/%s/before.svg" % sub, "v1": "items/%s/v1.svg" % sub}})
        sketch.append({"id": iid, "assetPath": "art/places/%s/items/%s/before" % (folder, sub)})
        colour.append({"id": iid, "assetPath": "art/places/%s/items/%s/v1" % (folder, sub), "isSelectionInCenter": True})
    with open(os.path.join(root, "items.json"), "w") as out:
        json.dump({"place": place, "canvas": {"width": 1920, "height": 1080}, "backdrop": "backdrop.svg", "items": records}, out, indent=2)
        out.write("\n")
    with open(os.path.join(root, "icon.svg"), "w") as out:
        out.write(icon_svg("%s: the badge on its tile, the finished picture of %s in a small frame" % (place, city), parts,
                           [p[4][0] for p in parts]))
    config = {"locationId": index, "locationEventItem": 0, "locationIconPrefab": "Locations/Painting/Icons", "minigameIdentifiers": [],
              "variantsData": [{"id": 0, "data": sketch}, {"id": 1, "data": colour}]}
    with open(os.path.join(CONFIGS, "%02d_%s.json" % (index, city)), "w") as out:
        json.dump(config, out, indent=2)
        out.write("\n")
    return [{"hex": p[4]} for p in parts], {"price": price, "previewPath": "art/places/%s/icon" % folder, "descriptionKey": term}


def main():
    palettes = json.load(open(PALETTES))
    listed = json.load(open(LIST))
    palettes["locations"] = palettes["locations"][:1]
    palettes["indeces"] = palettes["indeces"][:1]
    listed["colorings"] = listed["colorings"][:1]
    for i, painting in enumerate(PAINTINGS, 1):
        rows, entry = write_painting(i, *painting)
        palettes["locations"].append({"palettes": rows})
        palettes["indeces"].append({"indeces": list(range(1, 16))})
        listed["colorings"].append(entry)
    with open(PALETTES, "w") as out:
        json.dump(palettes, out, indent=2)
        out.write("\n")
    with open(LIST, "w") as out:
        json.dump(listed, out, indent=2)
        out.write("\n")


if __name__ == "__main__":
    main()
