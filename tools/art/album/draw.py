#!/usr/bin/env python3
"""The picture album's art: a title ribbon per page, a pencil sketch of each place that the album holds, the sheet's
paper, the turning page, the photo frame, the album's button and the camera of the take-a-picture prompt.

Run from anywhere: python3 tools/art/album/draw.py. It writes content/art/bonus/album/.
"""
import os
import sys

sys.path.insert(0, os.path.join(os.path.dirname(__file__), ".."))
from common.place import ROOT, Doc, light, dark  # noqa: E402

OUT = os.path.join(ROOT, "content", "art", "bonus", "album")
PENCIL = "#6f6780"
PAPER = "#fffaf0"

# The places with a page, and the ribbon colour of each.
PLACES = [
    ("new_york", "New York", "#5a8ee8"),
    ("miami", "Miami", "#f58aa4"),
    ("paris", "Paris", "#8a5fd0"),
    ("philippines", "Philippines", "#2fb5a0"),
    ("bahamas", "Bahamas", "#2f9fe0"),
    ("beijing", "Beijing", "#e0505a"),
    ("tokyo", "Tokyo", "#f08a3a"),
    ("love", "Love Cabin", "#d9365e"),
]


def write(name, doc):
    os.makedirs(OUT, exist_ok=True)
    with open(os.path.join(OUT, name + ".svg"), "w") as out:
        out.write(doc.svg())


def ribbon(key, place, colour):
    d = Doc(640, 130, "Album, %s page: the title ribbon its name is written on" % place)
    d.floor_shadow(320, 118, 280, 8)
    tail = dark(colour, 0.25)
    d.path("M10 40H110L90 72L110 104H10L34 72Z", tail)
    d.path("M630 40H530L550 72L530 104H630L606 72Z", tail)
    d.path("M70 22H570V96H70Z", colour)
    d.path("M70 96L110 112V96ZM570 96L530 112V96Z", dark(colour, 0.45), outline=False)
    d.line("M86 34H554", light(colour, 0.7), 4, 0.8)
    d.gloss(90, 28, 460, 14)
    write("title_" + key, d)


def sketch_frame(d):
    d.add('<rect x="8" y="8" width="%d" height="%d" rx="6" fill="%s"/>' % (d.w - 16, d.h - 16, PAPER))
    for y in range(40, d.h - 20, 36):
        d.line("M24 %dH%d" % (y, d.w - 24), "#d8e4f0", 2, 0.6)


def pencil(d, path, sw=4, op=0.95):
    d.line(path, PENCIL, sw, op)


def hatch(d, x0, y0, x1, y1, step=14):
    x = x0
    while x < x1:
        pencil(d, "M%d %dL%d %d" % (x, y1, min(x + (y1 - y0) * 0.5, x1), y0), 2, 0.45)
        x += step


def sketch(key, place, draw):
    d = Doc(560, 400, "Album, %s page: the pencil sketch the picture was coloured from" % place)
    sketch_frame(d)
    draw(d)
    pencil(d, "M30 352H530", 3, 0.7)
    write("sketch_" + key, d)


def new_york(d):
    for x, w, h in ((60, 70, 170), (140, 60, 230), (210, 90, 150), (320, 56, 270), (390, 80, 200), (480, 50, 140)):
        pencil(d, "M%d 352V%dH%dV352" % (x, 352 - h, x + w))
        for wy in range(352 - h + 20, 340, 30):
            for wx in range(x + 10, x + w - 10, 18):
                pencil(d, "M%d %dh8v12h-8Z" % (wx, wy), 2, 0.6)
    pencil(d, "M348 82V40M336 82L348 52L360 82", 3)
    hatch(d, 210, 202, 300, 352, 18)


def miami(d):
    pencil(d, "M150 352V150H410V352M150 150Q280 110 410 150M200 150V352M360 150V352")
    for y in (190, 240, 290):
        pencil(d, "M170 %dH390" % y, 3, 0.7)
    pencil(d, "M262 352V310H298V352")
    for x in (80, 470):
        pencil(d, "M%d 352Q%d 250 %d 170" % (x, x - 10, x + 6))
        pencil(d, "M%d 170Q%d 150 %d 180M%d 170Q%d 140 %d 160M%d 170Q%d 150 %d 200M%d 170Q%d 130 %d 150" % (
            x + 6, x - 40, x - 60, x + 6, x + 50, x + 70, x + 6, x + 40, x + 56, x + 6, x - 20, x - 40), 3)
    hatch(d, 150, 150, 200, 352)


def paris(d):
    pencil(d, "M280 40L230 352M280 40L330 352M246 250H314M258 170H302M240 300Q280 270 320 300")
    for i in range(6):
        y = 70 + i * 45
        pencil(d, "M%d %dL%d %d" % (280 - (y - 40) * 0.16, y, 280 + (y - 40) * 0.16, y + 30), 2, 0.5)
    pencil(d, "M30 352V280L80 240L130 280V352M420 352V270H520V352M420 270L470 230L520 270")
    for x in (50, 90, 440, 480):
        pencil(d, "M%d 300h16v22h-16Z" % x, 2, 0.7)


def philippines(d):
    pencil(d, "M160 230H400V170H160ZM140 170L280 90L420 170")
    for x in (180, 240, 320, 380):
        pencil(d, "M%d 230V330" % x)
    pencil(d, "M260 230V190H300V230M200 185h30v25h-30ZM330 185h30v25h-30Z", 3)
    for y in (300, 325, 350):
        pencil(d, "M30 %dQ90 %d 150 %dT270 %dT390 %dT530 %d" % (y, y - 10, y, y, y, y), 2, 0.6)
    pencil(d, "M400 230L470 300", 3, 0.7)


def bahamas(d):
    pencil(d, "M330 352L350 120H410L430 352M340 120H420V90H340ZM352 90L380 60L408 90")
    pencil(d, "M336 200H424M332 280H428", 3, 0.7)
    pencil(d, "M380 76L470 50M380 76L470 100", 2, 0.5)
    pencil(d, "M60 352V250H220V352M50 250L140 190L230 250M120 352V300H160V352M80 270h24v20h-24Z")
    hatch(d, 340, 200, 424, 280, 16)


def beijing(d):
    pencil(d, "M120 352V200H440V352M80 200Q280 170 480 200L460 170Q280 140 100 170Z")
    pencil(d, "M140 150Q280 120 420 150L400 120Q280 95 160 120Z")
    pencil(d, "M240 352V260Q280 220 320 260V352")
    for x in (160, 200, 360, 400):
        pencil(d, "M%d 352V210" % x, 3, 0.7)
    pencil(d, "M80 200L60 185M480 200L500 185", 3)


def tokyo(d):
    pencil(d, "M330 352V150H480V352M330 150H480M320 200H490M320 260H490")
    for x in (350, 400, 450):
        pencil(d, "M%d 168h18v20h-18ZM%d 220h18v24h-18ZM%d 280h18v24h-18Z" % (x, x, x), 2, 0.7)
    pencil(d, "M60 352L170 110L280 352", 3, 0.8)
    pencil(d, "M140 176L170 150L200 176Q185 168 170 180Q155 168 140 176Z", 3, 0.7)
    pencil(d, "M210 120a22 22 0 1 0 0.1 0", 3, 0.6)


def love(d):
    pencil(d, "M160 352V220H400V352M130 224L280 120L430 224")
    pencil(d, "M250 352V280H310V352M180 250h40v36h-40ZM340 250h40v36h-40Z")
    pencil(d, "M280 170c-12-16-34-4-24 12l24 22l24-22c10-16-12-28-24-12Z", 3)
    for x in (60, 480):
        pencil(d, "M%d 352V320M%d 320L%d 230L%d 320ZM%d 270L%d 210L%d 270" % (x, x - 40, x, x + 40, x - 30, x, x + 30), 3)
    pencil(d, "M130 224Q280 150 430 224", 2, 0.5)


SKETCHES = {"new_york": new_york, "miami": miami, "paris": paris, "philippines": philippines, "bahamas": bahamas,
            "beijing": beijing, "tokyo": tokyo, "love": love}


def sheet():
    d = Doc(1640, 820, "Album sheet: an open book, two cream pages either side of its spine")
    d.floor_shadow(820, 800, 760, 14)
    d.rect(10, 16, 1620, 780, "#8a3a52", r=30)
    d.path("M40 44Q420 24 812 52V772Q420 748 40 770Z", "#fff4e0", sw=3)
    d.path("M828 52Q1220 24 1600 44V770Q1220 748 828 772Z", "#fff4e0", sw=3)
    d.add('<rect x="800" y="40" width="40" height="740" fill="%s" opacity="0.5"/>' % d.radial(
        [(0, "#5a3a2a", 0.5), (1, "#5a3a2a", 0)]))
    d.line("M60 60Q420 42 800 66", "#ffffff", 5, 0.6)
    write("sheet", d)


def page():
    d = Doc(700, 640, "Album page: a photo corner card with tape at its top")
    d.floor_shadow(350, 628, 300, 8)
    d.rect(20, 20, 660, 600, "#fffdf8", r=12)
    d.rect(290, 4, 120, 36, "#f7e3a8", r=4, op=0.85)
    write("page", d)


def turning_page():
    d = Doc(780, 740, "Album: a page as it turns over, curled at its free edge")
    d.path("M10 20Q400 0 700 30Q760 200 740 380Q760 560 700 720Q400 700 10 720Z", "#fff4e0", sw=3)
    d.path("M700 30Q760 200 740 380Q760 560 700 720Q720 560 710 380Q720 200 700 30Z", "#e8d6b8", outline=False)
    d.line("M30 40Q400 22 690 48", "#ffffff", 5, 0.6)
    write("page_turn", d)


def photo_frame():
    d = Doc(1040, 640, "Finished picture: the photo's white frame with a soft shadow")
    d.floor_shadow(520, 626, 470, 10)
    d.rect(12, 12, 1016, 600, "#ffffff", r=10)
    d.gloss(30, 20, 980, 14)
    write("photo_frame", d)


def album_icon():
    d = Doc(220, 220, "Album button: a berry photo album with a picture on its cover")
    d.floor_shadow(110, 208, 80, 8)
    d.rect(34, 20, 156, 180, "#b03a5a", r=16)
    d.rect(26, 20, 30, 180, "#8a2a44", r=10)
    d.rect(74, 56, 96, 76, "#fffdf8", r=6)
    d.path("M82 124L108 96L124 112L140 94L162 124Z", "#5cc531", sw=2)
    d.ellipse(148, 74, 9, 9, "#ffc53d", sw=2)
    d.gloss(70, 28, 110, 12)
    write("album_icon", d)


def camera():
    d = Doc(240, 200, "Take a picture: a camera with a round lens")
    d.floor_shadow(120, 188, 90, 8)
    d.rect(74, 24, 64, 30, "#6a6678", r=8)
    d.rect(16, 44, 208, 134, "#5a8ee8", r=24)
    d.ellipse(120, 110, 50, 50, "#3a3848", sw=4)
    d.ellipse(120, 110, 30, 30, "#8fd0ff", sw=3)
    d.ellipse(176, 70, 10, 8, "#ffe07a", sw=2)
    d.gloss(34, 54, 150, 14)
    write("camera", d)


def chevron():
    d = Doc(100, 120, "Album arrow: a white chevron that points to the next sheet")
    d.path("M26 14L82 60L26 106L14 92L54 60L14 28Z", "#ffffff", sw=4)
    write("chevron", d)


def main():
    for key, place, colour in PLACES:
        ribbon(key, place, colour)
        sketch(key, place, SKETCHES[key])
    sheet()
    page()
    turning_page()
    photo_frame()
    album_icon()
    camera()
    chevron()


if __name__ == "__main__":
    main()
