"""What every city's drawing script shares: colours, the house-style SVG document, grime for the before looks, the
items.json and location file writers, intro pages built on the backdrop, and people cut from the one rig.

A city's script imports it with `sys.path.insert(0, <tools/art>)` and `from common.place import *`.
"""
import colorsys
import json
import os
import random
import re

ROOT = os.path.abspath(os.path.join(os.path.dirname(__file__), "..", "..", ".."))
INTRO = os.path.join(ROOT, "content", "art", "intro")
CHARACTERS = os.path.join(ROOT, "content", "art", "characters")
CONFIGS = os.path.join(ROOT, "content", "Locations", "MetaSprites", "Configs")
MAIN_LOCATIONS = os.path.join(CONFIGS, "MainLocations")
NIGHT = "#140f3a"
W, H = 3840, 1440
LOOK_NAMES = {0: "before", 1: "look 1", 2: "look 2", 3: "look 3"}
LOOK_FILES = ((0, "before"), (1, "v1"), (2, "v2"), (3, "v3"))


# ---------------------------------------------------------------- colour

def rgb(h):
    h = h.lstrip("#")
    return tuple(int(h[i:i + 2], 16) / 255 for i in (0, 2, 4))


def hexc(c):
    return "#" + "".join("%02x" % max(0, min(255, round(v * 255))) for v in c)


def light(h, f):
    r, g, b = rgb(h)
    return hexc((r + (1 - r) * f, g + (1 - g) * f, b + (1 - b) * f))


def dark(h, f):
    r, g, b = rgb(h)
    return hexc((r * (1 - f), g * (1 - f), b * (1 - f)))


def fader(hue, keep, lightness, lift, saturation):
    """A before look's colour fade: the hue drawn towards `hue` (keeping `keep` of its own), the lightness scaled and
    lifted, the saturation scaled, so a city can weather its things in its own way (sun, salt, soot)."""
    def fade(h):
        r, g, b = rgb(h)
        hh, ll, ss = colorsys.rgb_to_hls(r, g, b)
        # the hue is drawn the short way round the circle, so that a red just below 1 fades to brown, not green
        turn = (hh - hue + 0.5) % 1.0 - 0.5
        r, g, b = colorsys.hls_to_rgb((hue + turn * keep) % 1.0, ll * lightness + lift, ss * saturation)
        return hexc((r, g, b))
    return fade


shabby = fader(0.09, 0.25, 0.8, 0.08, 0.25)


def fmt(v):
    if isinstance(v, float):
        return ("%.1f" % v).rstrip("0").rstrip(".")
    return str(v)


# ---------------------------------------------------------------- svg document

class Doc:
    """One SVG in the house style. A subclass may set `fade` to its city's before-look colour fade."""
    fade = staticmethod(shabby)

    def __init__(self, w, h, title, shabby_look=False):
        self.w, self.h, self.title = w, h, title
        self.defs, self.body = [], []
        self.n = 0
        self.shabby = shabby_look

    def c(self, h):
        return self.fade(h) if self.shabby else h

    def grad(self, base, vertical=False, stops=None):
        self.n += 1
        gid = "g%d" % self.n
        base = self.c(base)
        s = stops or [(0, light(base, 0.45)), (0.5, base), (1, dark(base, 0.32))]
        x2, y2 = ("0", "1") if vertical else (".35", "1")
        self.defs.append('<linearGradient id="%s" x1="0" y1="0" x2="%s" y2="%s">%s</linearGradient>' % (
            gid, x2, y2, "".join('<stop offset="%s" stop-color="%s"/>' % (o, self.c(col) if stops else col) for o, col in s)))
        return "url(#%s)" % gid

    def radial(self, stops):
        self.n += 1
        gid = "g%d" % self.n
        self.defs.append('<radialGradient id="%s">%s</radialGradient>' % (
            gid, "".join('<stop offset="%s" stop-color="%s" stop-opacity="%s"/>' % (o, self.c(col), a) for o, col, a in stops)))
        return "url(#%s)" % gid

    def add(self, s):
        self.body.append(s)

    def shape(self, tag, attrs, base=None, outline=True, fill=None, sw=3, op=None):
        a = " ".join('%s="%s"' % (k, fmt(v)) for k, v in attrs.items())
        if fill is None and base is not None:
            fill = self.grad(base)
        st = ' stroke="%s" stroke-width="%s" stroke-linejoin="round"' % (dark(self.c(base), 0.55), sw) if outline and base else ""
        o = ' opacity="%s"' % op if op is not None else ""
        self.add('<%s %s fill="%s"%s%s/>' % (tag, a, fill or "none", st, o))

    def rect(self, x, y, w, h, base, r=0, **k):
        self.shape("rect", dict(x=x, y=y, width=w, height=h, rx=r), base, **k)

    def path(self, d, base, **k):
        self.shape("path", dict(d=d), base, **k)

    def ellipse(self, cx, cy, rx, ry, base, **k):
        self.shape("ellipse", dict(cx=cx, cy=cy, rx=rx, ry=ry), base, **k)

    def line(self, d, colour, sw=3, op=1):
        self.add('<path d="%s" fill="none" stroke="%s" stroke-width="%s" stroke-linecap="round" stroke-linejoin="round" opacity="%s"/>' % (
            d, self.c(colour), sw, op))

    def gloss(self, x, y, w, h):
        self.add('<rect x="%s" y="%s" width="%s" height="%s" rx="%s" fill="#ffffff" opacity="0.3"/>' % (
            fmt(x), fmt(y), fmt(w), fmt(h), fmt(min(w, h) / 2)))

    def floor_shadow(self, cx=None, cy=None, rx=None, ry=None):
        cx = self.w / 2 if cx is None else cx
        cy = self.h - 10 if cy is None else cy
        rx = self.w * 0.45 if rx is None else rx
        ry = 9 if ry is None else ry
        fill = self.radial([(0, NIGHT, 0.35), (0.7, NIGHT, 0.18), (1, NIGHT, 0)])
        self.add('<ellipse cx="%s" cy="%s" rx="%s" ry="%s" fill="%s"/>' % (fmt(cx), fmt(cy), fmt(rx), fmt(ry), fill))

    def svg(self):
        return ('<svg xmlns="http://www.w3.org/2000/svg" width="%d" height="%d" viewBox="0 0 %d %d">\n<title>%s</title>\n'
                '<defs>\n%s\n</defs>\n%s\n</svg>\n') % (self.w, self.h, self.w, self.h, self.title, "\n".join(self.defs), "\n".join(self.body))


def grime(d, rnd):
    """Dust, cracks and cobwebs over a before look."""
    for _ in range(3 + int(d.w * d.h / 40000)):
        x, y = rnd.uniform(0.1, 0.9) * d.w, rnd.uniform(0.15, 0.85) * d.h
        d.line("M%.1f %.1fl%.1f %.1fl%.1f %.1f" % (x, y, rnd.uniform(-18, 18), rnd.uniform(8, 20), rnd.uniform(-14, 14), rnd.uniform(6, 16)),
               "#4a3d33", 2, 0.55)
    for _ in range(2 + int(d.w / 150)):
        x, y = rnd.uniform(0.1, 0.9) * d.w, rnd.uniform(0.2, 0.9) * d.h
        d.add('<ellipse cx="%.1f" cy="%.1f" rx="%.1f" ry="%.1f" fill="#6b5a48" opacity="0.22"/>' % (x, y, rnd.uniform(8, 26), rnd.uniform(4, 12)))


def draw_look(item, look, place, doc, lean=None):
    """One look of an item as an SVG: `place` names the city in the title, `doc` is its document class. The before look
    gets grime; `lean` = (every, rest, degrees) tilts the before look of each item whose id % every == rest."""
    iid, key, name, x, y, w, h, order, fn, extra = item
    d = doc(w, h, "%s, %s: %s" % (place, name.lower(), "shabby, before" if look == 0 else LOOK_NAMES[look]), shabby_look=(look == 0))
    leaning = look == 0 and lean is not None and iid % lean[0] == lean[1]
    if leaning:
        d.add('<g transform="rotate(%s %d %d)">' % (lean[2], w / 2, h))
    fn(d, look)
    if leaning:
        d.add("</g>")
    if look == 0:
        grime(d, random.Random(iid))
    return d.svg()


# ---------------------------------------------------------------- looks

def form(look):
    """The shape an item takes in a look: the before borrows look 1's, so nothing shifts when it is bought."""
    return 1 if look == 0 else look


def palettes(table):
    """The colour lookup for a city's table of per-look (main, second, accent) colours; look 0 fades look 1's."""
    return lambda look: table[form(look)]


# ---------------------------------------------------------------- the place's files

def write_place(folder, place, items, draw_item, ensure_ascii=True, canvas=(W, H)):
    """Writes every item's four looks and items.json from the place's table of
    (id, key, name, x, y, width, height, order, drawing, extras); `canvas` is the place's size (a city's by default,
    one screen, 1920 x 1080, for an event location)."""
    os.makedirs(os.path.join(folder, "items"), exist_ok=True)
    records = []
    for item in items:
        iid, key, name, x, y, w, h, order, fn, extra = item
        sub = "%02d_%s" % (iid, key)
        os.makedirs(os.path.join(folder, "items", sub), exist_ok=True)
        looks = {}
        for look, file in LOOK_FILES:
            with open(os.path.join(folder, "items", sub, file + ".svg"), "w") as out:
                out.write(draw_item(item, look))
            looks[file] = "items/%s/%s.svg" % (sub, file)
        rec = {"id": iid, "key": key, "name": name, "x": x, "y": y, "width": w, "height": h, "order": order}
        if "slot" in extra:
            rec["slot"] = {"x": extra["slot"][0], "y": extra["slot"][1]}
        if extra.get("story"):
            rec["story"] = True
        if "cameraStop" in extra:
            rec["cameraStop"] = extra["cameraStop"]
        rec["looks"] = looks
        records.append(rec)
    with open(os.path.join(folder, "items.json"), "w") as out:
        json.dump({"place": place, "canvas": {"width": canvas[0], "height": canvas[1]}, "backdrop": "backdrop.svg", "items": records}, out, indent=2,
                  ensure_ascii=ensure_ascii)
        out.write("\n")


def write_svgs(folder, drawings):
    for name, text in drawings:
        with open(os.path.join(folder, name + ".svg"), "w") as out:
            out.write(text)


def location_file(key, location_id, items, intro_pages, icon_prefab=None):
    """The place's location file, its variants written from the same table as items.json so that the two never differ.
    A story item (built by a chain) is marked unbuildable in the lobby; a place without intro pages has no list."""
    def look(variant, iid, folder, extra):
        entry = {"id": iid, "assetPath": "art/places/%s/items/%s/%s" % (key, folder, ("before", "v1", "v2", "v3")[variant])}
        if variant == 1:
            if extra.get("pre"):
                entry["prerequisitesIds"] = extra["pre"]
            if extra.get("story"):
                entry["canBuild"] = False
            if extra.get("center"):
                entry["isSelectionInCenter"] = True
        return entry

    variants = []
    for variant in range(4):
        variants.append({"id": variant, "data": [look(variant, it[0], "%02d_%s" % (it[0], it[1]), it[9]) for it in items]})
    config = {
        "locationId": location_id,
        "locationIconPrefab": icon_prefab or "Locations/%s/Icons" % key.capitalize(),
        "minigameIdentifiers": [],
        "introPages": ["art/intro/" + page for page in intro_pages],
        "variantsData": variants,
    }
    if not intro_pages:
        del config["introPages"]
    return config


def write_location_file(file_name, config, mode="MainLocations"):
    """Writes a location file into its mode's folder (`MainLocations`, `MarkTessaEvent`, ...)."""
    os.makedirs(os.path.join(CONFIGS, mode), exist_ok=True)
    with open(os.path.join(CONFIGS, mode, file_name), "w") as out:
        json.dump(config, out, indent=2)
        out.write("\n")


# ---------------------------------------------------------------- intro pages

def figure(name, x, y, scale, flip=False):
    """A person from the rig, copied in whole at a place and size on a page."""
    src = open(os.path.join(CHARACTERS, name + ".svg")).read()
    inner = src[src.index(">", src.index("<svg")) + 1:src.rindex("</svg>")]
    inner = inner.replace("<title>", "<!--").replace("</title>", "-->")
    # ids must stay unique on a page that holds two people
    for tag in ("id=\"", "url(#", "href=\"#"):
        inner = inner.replace(tag, tag + name + "_")
    fx = "translate(%.1f %.1f) scale(%s%.3f %.3f)" % (x + (800 * scale if flip else 0), y, "-" if flip else "", scale, scale)
    return '<g transform="%s">%s</g>' % (fx, inner)


def place_item(items, draw_item, key, look, dx=0, dy=0):
    """One item's look placed at its box on the place's canvas, its gradient ids kept apart from its neighbours'."""
    it = next(i for i in items if i[1] == key)
    svg = draw_item(it, look)
    inner = svg[svg.index("<defs>"):svg.rindex("</svg>")]
    inner = inner.replace('id="g', 'id="%s%d_g' % (key, look)).replace("url(#g", "url(#%s%d_g" % (key, look))
    return '<g transform="translate(%d %d)">%s</g>' % (it[3] + dx, it[4] + dy, inner)


def intro_page(title, left, backdrop_body, items, draw_item, looks, people, overlay=""):
    """A 1920 x 1080 page: the place's backdrop seen from `left`, items at their boxes, then `overlay` (a plane, a
    ferry) and the people."""
    d = Doc(1920, 1080, title)
    d2 = Doc(W, H, "")
    backdrop_body(d2, W, H)
    scale = 1080 / H
    body = ['<g transform="scale(%.4f) translate(%d 0)"><defs>%s</defs>%s' % (scale, -left, "".join(d2.defs), "".join(d2.body))]
    for key, look in looks:
        body.append(place_item(items, draw_item, key, look))
    body.append("</g>")
    if overlay:
        body.append(overlay)
    for name, x, y, s, flip in people:
        body.append(figure(name, x, y, s, flip))
    d.body = body
    return d.svg()


def write_intro_pages(pages, backdrop_body, items, draw_item):
    """Pages as (file, title, left, looks, people, overlay)."""
    for page, title, left, looks, people, overlay in pages:
        with open(os.path.join(INTRO, page + ".svg"), "w") as out:
            out.write(intro_page(title, left, backdrop_body, items, draw_item, looks, people, overlay))


# ---------------------------------------------------------------- people on the one rig

def person(src_name, dst_name, title, mapping, replace=(), extra_body=""):
    """A new person from another's drawing: colours swapped one for one, groups replaced by pattern, and extras (a
    garland, a scarf) laid last in the body group; every group and pivot stays, so the one rig moves them."""
    src = open(os.path.join(CHARACTERS, src_name + ".svg")).read()
    for a, b in mapping.items():
        src = src.replace(a, b)
    for a, b in replace:
        src = re.sub(a, b, src, count=1, flags=re.S)
    src = re.sub(r"<title>.*?</title>", "<title>%s (speaker rig)</title>" % title, src, count=1, flags=re.S)
    if extra_body:
        i = src.index('<g id="body">')
        j = src.index("</g>\n<g id=", i)
        src = src[:j] + extra_body + "\n" + src[j:]
    open(os.path.join(CHARACTERS, dst_name + ".svg"), "w").write(src)


def recolour_person(src_name, dst_name, title, rules, keep=(), hide=()):
    """A new person cut from another's drawing on the one rig: each colour whose hue falls in a rule's range takes the
    rule's hue and saturation at its own lightness, so gradients and outlines keep their shading."""
    src = open(os.path.join(CHARACTERS, src_name + ".svg")).read()

    def swap(match):
        h = match.group(0)
        if h.lower() in keep:
            return h
        hh, ll, ss = colorsys.rgb_to_hls(*rgb(h))
        for lo, hi, min_sat, target, shift in rules:
            if lo <= hh <= hi and ss >= min_sat:
                th, tl, ts = colorsys.rgb_to_hls(*rgb(target))
                return hexc(colorsys.hls_to_rgb(th, max(0.05, min(0.97, ll + shift)), ts))
        return h

    src = re.sub(r"#[0-9a-fA-F]{6}\b", swap, src)
    for group in hide:
        src = src.replace('<g id="%s"' % group, '<g id="%s" display="none"' % group, 1)
    src = re.sub(r"<title>.*?</title>", "<title>%s</title>" % title, src, count=1, flags=re.S)
    open(os.path.join(CHARACTERS, dst_name + ".svg"), "w").write(src)
