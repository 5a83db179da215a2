#!/usr/bin/env python3
"""Writes the level files of the later main levels and the event lists, tunes their moves with ./dev bot, and writes
the win-rate data of docs/levels.md (the variety table comes from `./dev variety --write`).

    tools/levels/levelgen.py write LIST FROM TO          design the levels and write their files (moves still open)
    tools/levels/levelgen.py tune LIST FROM TO SEED RUNS  play them with room to spare and set the moves for their band
    tools/levels/levelgen.py measure LIST FROM TO SEED RUNS [--crowns]   measure; with --crowns set the crowns too
    tools/levels/levelgen.py variants FROM TO             write list B from list A: the same levels, one in four changed
    tools/levels/levelgen.py chart                        docs/levels-winrates.dat from the measures in tools/levels/measures/

A design is drawn from a seed of its own (the list and the number), so writing a level again gives the same board.
"""
import json
import math
import os
import random
import re
import subprocess
import sys

ROOT = os.path.dirname(os.path.dirname(os.path.dirname(os.path.abspath(__file__))))
LEVELS = os.path.join(ROOT, "content", "levels")
MEASURES = os.path.join(ROOT, "tools", "levels", "measures")
TUNE_MOVES = 60
MIN_MOVES, MAX_MOVES = 15, 35
COLOURS = ["Red", "Blue", "Green", "Yellow", "White", "Magenta", "Cyan"]

# The band each kind of level is tuned to (the share of greedy runs that win), and the band it must stay in.
TARGET = {"first": 0.93, "easy": 0.86, "normal": 0.76, "Hard": 0.37, "VeryHard": 0.20}
BAND = {"first": (0.85, 1.0), "easy": (0.50, 0.95), "normal": (0.50, 0.95), "Hard": (0.25, 0.50), "VeryHard": (0.10, 0.30)}

# Pieces that go over a tile (the tile is laid first) and pieces that fill their cell, with the goal that counts them.
OVER = {"Ice": "Ice", "Ice2": "Ice", "Chain": "Chain", "Chain2": "Chain", "Destructible": "Destructible",
        "Destructible2": "Destructible", "Sand": "Sand"}
FILL = {"Plank": "Plank", "Plank2": "Plank", "Plank3": "Plank", "Plank4": "Plank", "Plank5": "Plank",
        "Budget": "Budget", "Budget2": "Budget", "GiftBox": "GiftBox", "GiftBox2": "GiftBox", "GiftBox3": "GiftBox",
        "GiftBox4": "GiftBox", "AdditionalMove1": None, "AdditionalMove2": None, "AdditionalMove3": None,
        "AdditionalMove4": None, "AdditionalMove5": None, "Infection": "Infection", "InfectionUndestroyable": None, "Unlockable": "Unlockable",
        "Unlockable2": "Unlockable"}
BUTTERFLIES = {"RedButterfly": "Red", "BlueButterfly": "Blue", "GreenButterfly": "Green",
               "YellowButterfly": "Yellow", "WhiteButterfly": "White"}

# What the main list teaches past level 60, in order: each feature first on a level of its own, then back within twenty.
DEBUTS = {
    61: ("Chain2", "a second ring of chain: two matches of the tile beneath free it"),
    65: ("Plank2", "planks two boards thick"),
    67: ("Destructible2", "a floor of two layers: each match on it lifts one"),
    70: ("RocketAny", "a goal of rockets: fire them, do not just make them"),
    72: ("Budget2", "purses with a second clasp"),
    74: ("GiftBox", "gift boxes of one layer: one match beside each opens it"),
    78: ("Unlockable2", "lids locked twice"),
    80: ("AdditionalMove1", "single move pieces"),
    82: ("Plank3", "planks three boards thick"),
    84: ("BlueButterfly", "blue butterflies"),
    88: ("BombAny", "a goal of bombs"),
    90: ("TotemView3x2", "tall totems, three rows by two"),
    92: ("GiftBox3", "gift boxes of three layers"),
    94: ("AdditionalMove3", "move pieces worth three"),
    95: ("spawn", "birds now and then from the spawners"),
    98: ("colours7", "all seven colours"),
    100: ("Plank4", "planks four boards thick"),
    102: ("Totem1x2", "totems already placed under the floor"),
    104: ("GreenButterfly", "green butterflies"),
    105: ("square", "a corner of its own two colours"),
    107: ("colours3", "three colours, in strips too narrow for a row of three across"),
    108: ("BoosterAny", "a goal of boosters of any kind"),
    110: ("GiftBox4", "gift boxes of four layers"),
    111: ("palette", "a level that names its own palette"),
    112: ("AdditionalMove4", "move pieces worth four"),
    113: ("TotemView2x1", "narrow totems, two rows tall"),
    114: ("Plank5", "planks five boards thick"),
    115: ("YellowButterfly", "yellow butterflies"),
    117: ("gift", "a gift box with a table of its own"),
    118: ("AdditionalMove5", "move pieces worth five"),
    119: ("WhiteButterfly", "white butterflies"),
}

# What levels 1 to 60 already teach: these come back in the later levels.
OLD = ["Sand", "Budget", "GiftBox2", "AdditionalMove2", "FieldGenerator", "Unlockable", "FruitBox", "Delivery",
       "Ice2", "Chain", "Plank", "RedButterfly", "Infection", "TotemView2x3", "InfectionUndestroyable", "Ice", "Destructible", "portals", "colours6"]

# Three colours only on boards of strips (STRIPS): on an open board a turn's chain of matches can run on for over a
# minute of play, which the bot counts as a hang.
HARD_EVERY = 10
REUSED = set()


def kind_of(number, first_ten=True):
    """The band of a main level: the first ten, hard and very hard every ten or so, easy after each and on a debut."""
    if number <= 10 and first_ten:
        return "first"
    if number > 60 and number % 30 == 16:
        return "VeryHard"
    if number > 60 and number % HARD_EVERY == 6:
        return "Hard"
    if number > 60 and (number % HARD_EVERY == 7 or number in DEBUTS):
        return "easy"
    return "normal"


# ---------------------------------------------------------------------------------------------------------------- shapes

def profile(rng, cols, rows, family):
    """Per column the first and last row of its cells: every column is one unbroken run, so every cell refills."""
    half = (cols + 1) // 2
    top, bottom = [], []
    for c in range(half):
        e = half - 1 - c  # distance from the middle column
        if family == "diamond":
            t = max(0, min(3, e - rng.randint(1, 2)))
            b = max(0, min(3, e - rng.randint(1, 2)))
        elif family == "arch":
            t = rng.randint(0, 1)
            b = max(0, 3 - e + rng.randint(0, 1)) if e < 3 else rng.randint(0, 1)
        elif family == "cup":
            t = rng.randint(0, 1) if e < 2 else rng.randint(0, 2)
            b = max(0, min(3, e - 2 + rng.randint(0, 1)))
        elif family == "crown":
            t = (e % 2) * rng.randint(1, 3)
            b = rng.randint(0, 1)
        elif family == "steps":
            t = min(4, c // 2 + rng.randint(0, 1))
            b = rng.randint(0, 2)
        else:  # ragged
            t = rng.choice([0, 0, 0, 1, 1, 2, 3])
            b = rng.choice([0, 0, 0, 1, 1, 2])
        top.append(t)
        bottom.append(rows - 1 - b)
    mirror = rng.random() < 0.75
    if mirror:
        full_top = top + top[: cols - half][::-1]
        full_bottom = bottom + bottom[: cols - half][::-1]
    else:
        rest_t = [rng.choice([0, 0, 1, 1, 2, 3]) for _ in range(cols - half)]
        rest_b = [rows - 1 - rng.choice([0, 0, 1, 2]) for _ in range(cols - half)]
        full_top, full_bottom = top + rest_t, bottom + rest_b
    return full_top, full_bottom


def outline(rng, cols, rows, family):
    top, bottom = profile(rng, cols, rows, family)
    grid = [["#"] * cols for _ in range(rows)]
    for c in range(cols):
        for r in range(top[c], bottom[c] + 1):
            grid[r][c] = "."
    return grid


# How far one board may be moved over another, in rows and in columns, and still be the same board
NEAR_COPY_MOVE = 1


def distance(a, b):
    """The fewest cells apart of two outlines, one mirrored or moved over the other by up to NEAR_COPY_MOVE rows and
    columns: what a move pushes off the grid is gone and the strip it lays bare counts as open field, as the shipped-level
    tests count it."""
    if len(a) != len(b) or len(a[0]) != len(b[0]):
        return 10 ** 9
    rows, cols = len(a), len(a[0])

    def moved_apart(still, moved):
        best = 10 ** 9
        for dr in range(-NEAR_COPY_MOVE, NEAR_COPY_MOVE + 1):
            for dc in range(-NEAR_COPY_MOVE, NEAR_COPY_MOVE + 1):
                cells = 0
                for r in range(rows):
                    for c in range(cols):
                        mr, mc = r - dr, c - dc
                        under = moved[mr][mc] if 0 <= mr < rows and 0 <= mc < cols else "."
                        cells += still[r][c] != under
                best = min(best, cells)
        return best

    mirrors = [b, [row[::-1] for row in b], b[::-1], [row[::-1] for row in b[::-1]]]
    return min(min(moved_apart(a, m), moved_apart(m, a)) for m in mirrors)


def read_outline(path):
    lines = open(path).read().split("\n")
    rows, on = [], False
    for line in lines:
        if line == "board":
            on = True
            continue
        if on:
            if not line or re.match(r"^(legend|gravity|spawners|portal|area|wall|square|field|spawn|gift|palette|playalong|random|step)\b", line):
                break
            rows.append(line)
    legend = {}
    for line in lines:
        m = re.match(r"^(\S) = (.*)$", line)
        if m:
            legend[m.group(1)] = m.group(2).split()
    return ["".join("#" if (ch == "#" or "hole" in legend.get(ch, [])) else "." for ch in row) for row in rows]


def known_outlines(skip=()):
    out = []
    for lst in ["A", "Christmas", "MarkTessa", "Chick", "Pyramid", "Beaver", "Blitz"]:
        d = os.path.join(LEVELS, lst)
        if not os.path.isdir(d):
            continue
        for f in sorted(os.listdir(d)):
            if f.endswith(".level") and (lst, int(f[:3])) not in skip:
                out.append(((lst, int(f[:3])), read_outline(os.path.join(d, f))))
    return out


SIZES = [(11, 9)]  # the camera shows 11 x 9 cells; a larger board needs view areas
FAMILIES = ["diamond", "arch", "cup", "crown", "steps", "ragged"]


def new_outline(rng, others, min_share=0.10, portals=False):
    for _ in range(4000):
        cols, rows = rng.choice(SIZES)
        grid = outline(rng, cols, rows, rng.choice(FAMILIES))
        if portals:
            gap = rng.randint(3, rows - 4)
            for c in range(cols):
                grid[gap][c] = "#"
        cells = sum(ch == "." for row in grid for ch in row)
        if cells < 0.62 * cols * rows:
            continue
        # every row holds a few cells, and the top row enough spawners to feed the board
        if min(sum(ch == "." for ch in row) for i, row in enumerate(grid) if not (portals and all(ch == "#" for ch in row))) < 3:
            continue
        if sum(ch == "." for ch in grid[0]) < cols // 2:
            continue
        # no column of a single cell at the edge, which no match could reach from the side
        rows_s = ["".join(r) for r in grid]
        near = min((distance(rows_s, o) for _, o in others), default=10 ** 9)
        if near >= min_share * cols * rows:
            return grid
    raise RuntimeError("no outline far enough from the others")


# ---------------------------------------------------------------------------------------------------------------- pieces

def cells_of(grid):
    return [(c, r) for r in range(len(grid)) for c in range(len(grid[0])) if grid[r][c] == "."]


def column_top(grid, c):
    for r in range(len(grid)):
        if grid[r][c] != "#":
            return r
    return None


def symmetric_spots(rng, grid, count, avoid_top=True, rows=None, taken=()):
    """About COUNT cells in mirrored pairs, off each column's spawner and off the cells already taken."""
    cols = len(grid[0])
    free = [(c, r) for (c, r) in cells_of(grid) if (c, r) not in taken
            and (not avoid_top or r > column_top(grid, c)) and (rows is None or r in rows)]
    rng.shuffle(free)
    chosen = []
    for (c, r) in free:
        if len(chosen) >= count:
            break
        twin = (cols - 1 - c, r)
        if (c, r) in chosen:
            continue
        if twin != (c, r) and twin in free and twin not in chosen:
            chosen += [(c, r), twin]
        elif twin == (c, r):
            chosen.append((c, r))
    return chosen


def band_spots(rng, grid, taken=()):
    """A band of rows across the board, or a block in its middle."""
    rows = len(grid)
    if rng.random() < 0.5:
        r0 = rng.randint(rows // 2 - 1, rows - 3)
        return [(c, r) for (c, r) in cells_of(grid) if r0 <= r <= r0 + 1 and (c, r) not in taken and r > column_top(grid, c)]
    cols = len(grid[0])
    return [(c, r) for (c, r) in cells_of(grid) if abs(c - (cols - 1) / 2) <= 2 and abs(r - (rows - 1) / 2) <= 1.5
            and (c, r) not in taken and r > column_top(grid, c)]


class Design:
    def __init__(self, lst, number, title):
        self.lst, self.number, self.title = lst, number, title
        self.moves = TUNE_MOVES
        self.goals = []  # (piece, count)
        self.tiles = COLOURS[:5]
        self.grid = None
        self.legend = {}  # char -> pieces
        self.marks = {}  # (c, r) -> char
        self.lines = []  # set / spawn / field / square ... lines after the board or before it
        self.after = []  # portal / square lines
        self.difficulty = None
        self.reward = None
        self.features = []

    def put(self, spots, char, pieces):
        spots = [s for s in spots if s not in self.marks]
        if char in self.legend and self.legend[char] != pieces:
            # another feature has this character: take a free one
            char = next(ch for ch in "aqhlwyzADHJKLNOPQSUVZ" if ch not in self.legend)
        if spots:
            self.legend[char] = pieces
        for s in spots:
            self.marks[s] = char

    def text(self):
        out = [f"// Level {self.number}: {self.title}", f"level {self.number}", f"moves {self.moves}"]
        out += [f"goal {p} {n}" for p, n in self.goals]
        out.append("tiles " + " ".join(self.tiles))
        out += self.lines
        if self.reward is not None:
            out.append(f"set {self.reward[0]} {self.reward[1]}")
        if self.difficulty:
            out.append(f"difficulty {self.difficulty}")
        out.append("crowns 1000 2000 3000")
        out.append("board")
        for r, row in enumerate(self.grid):
            out.append("".join(self.marks.get((c, r), ch) for c, ch in enumerate(row)))
        out += self.after
        if self.legend:
            out.append("legend")
            out += [f"{ch} = {' '.join(p)}" for ch, p in sorted(self.legend.items())]
        return "\n".join(out) + "\n"


def feature_goal_count(d, piece_goal):
    return sum(1 for ch in d.marks.values() if d.legend[ch] and piece_goal in " ".join(d.legend[ch]))


def add_feature(d, rng, feature, strength):
    """Lays one feature on the design; STRENGTH (1 to 3) sets how much of it."""
    taken = set(d.marks)
    for s in getattr(d, "_reserved", ()):
        taken.add(s)
    grid = d.grid
    if feature.startswith("colours"):
        n = int(feature[7:])
        d.tiles = COLOURS[:n]
        return
    if feature in OVER:
        # chains hold their tiles in place, so a band of them would stop the pieces above from falling through
        banded = rng.random() < 0.5 and not feature.startswith("Chain")
        spots = band_spots(rng, grid, taken) if banded else symmetric_spots(rng, grid, 6 + 4 * strength, avoid_top=False, taken=taken)
        if feature == "Sand":
            spots = [(c, r) for (c, r) in cells_of(grid) if r >= len(grid) - 3 and (c, r) not in taken and c < 3]
            if len(spots) < 3:
                return
            view = spots[-1]
            d.put([s for s in spots if s != view], "s", ["Sand", "random"])
            d.put([view], "v", ["SandView", "random"])
            d.goals.append(("Sand", len(spots) - 1))
            return
        char = {"Ice": "i", "Ice2": "j", "Chain": "c", "Chain2": "k", "Destructible": "d", "Destructible2": "e"}[feature]
        pieces = ["random", feature] if feature.startswith(("Ice", "Destructible")) else ["random", feature]
        if not spots:
            return
        d.put(spots, char, pieces)
        d.goals.append((OVER[feature], len(spots)))
        return
    if feature in FILL:
        count = {1: 4, 2: 6, 3: 8}[strength]
        if feature.startswith("AdditionalMove"):
            count = 2 if strength < 3 else 4
        if feature.startswith("Infection"):
            count = 2 if feature == "Infection" else 1
        spots = symmetric_spots(rng, grid, count, taken=taken, rows=range(2, len(grid) - 1))
        if not spots:
            return
        char = {"Plank": "p", "Budget": "b", "GiftBox": "g", "AdditionalMove": "m", "Infection": "x",
                "InfectionUndestroyable": "X", "Unlockable": "u"}[re.sub(r"\d", "", feature)]
        if feature.startswith("Unlockable"):
            d.put(spots, char, ["UnlockableZero", feature])
        elif feature.startswith("GiftBox"):
            d.put(spots, char, [feature])
            if not any(l.startswith("set MaxBonusAmount") for l in d.lines):
                d.lines += ["set MinBonusAmount 1", "set MaxBonusAmount 2", "set RocketProbability 50"]
        else:
            d.put(spots, char, [feature])
        if FILL[feature]:
            d.goals.append((FILL[feature], len(spots)))
        return
    if feature in BUTTERFLIES:
        colour = BUTTERFLIES[feature]
        if colour not in d.tiles:
            d.tiles = d.tiles[:-1] + [colour] if len(d.tiles) >= 4 else d.tiles + [colour]
        spots = symmetric_spots(rng, grid, 2, taken=taken)
        d.put(spots, "z", [feature])
        d.lines += ["set FollowGlobalSettings false", "set baseZ 60", f"set {feature}Enabled true", f"set {feature}Num 9"]
        d.goals.append((colour, 30))
        return
    if feature in ("RocketAny", "BombAny", "BoosterAny"):
        d.goals.append((feature, {"RocketAny": 4, "BombAny": 2, "BoosterAny": 6}[feature] + strength - 1))
        return
    if feature.startswith("TotemView") or feature.startswith("Totem"):
        shape = feature.replace("TotemView", "").replace("Totem", "")
        h, w = int(shape[0]), int(shape[2])
        regions = 2 if strength < 3 else 3
        cols, rows = len(grid[0]), len(grid)
        placed = []
        for _ in range(400):
            if len(placed) >= regions:
                break
            c0, r0 = rng.randint(0, cols - w), rng.randint(2, rows - h)
            area = [(c0 + dc, r0 + dr) for dr in range(h) for dc in range(w)]
            if all(grid[r][c] == "." and (c, r) not in taken for (c, r) in area) and all(
                    abs(c - pc) > 0 or abs(r - pr) > 0 for (c, r) in area for p in placed for (pc, pr) in p):
                # keep a gap of one cell between regions
                if any(abs(c - pc) <= 1 and abs(r - pr) <= 1 for (c, r) in area for p in placed for (pc, pr) in p):
                    continue
                placed.append(area)
        if not placed:
            return
        floor = [s for area in placed for s in area[1:]]
        d.put(floor, "t", ["random", "Destructible"])
        if feature.startswith("TotemView"):
            d.put([a[0] for a in placed], "T", ["random", feature, "Destructible"])
        else:
            d.put([a[0] for a in placed], "T", ["random", feature, "Destructible"])
        d.goals.append((f"Totem{shape}", len(placed) if feature.startswith("Totem") and not feature.startswith("TotemView") else max(1, len(placed) - (1 if strength < 2 else 0))))
        return
    if feature == "FruitBox":
        cols, rows = len(grid[0]), len(grid)
        for _ in range(200):
            c0, r0 = rng.randint(1, cols - 3), rng.randint(2, rows - 3)
            area = [(c0, r0), (c0 + 1, r0), (c0, r0 + 1), (c0 + 1, r0 + 1)]
            if all(grid[r][c] == "." and (c, r) not in taken for (c, r) in area):
                d.put([area[0]], "F", ["FruitBox"])
                d.goals.append(("Fig", 8))
                return
        return
    if feature == "Delivery":
        rows = len(grid)
        bottom = [(c, r) for (c, r) in cells_of(grid) if (r == rows - 1 or grid[r + 1][c] == "#") and (c, r) not in taken]
        tops = [(c, r) for (c, r) in cells_of(grid) if r == column_top(grid, c) + 1 and (c, r) not in bottom and (c, r) not in taken]
        if not bottom or not tops:
            return
        d.put(bottom, "n", ["DeliveryExit", "random"])
        egg = rng.choice(tops)
        d.put([egg], "E", ["Delivery"])
        d.goals.append(("Delivery", 1))
        return
    if feature == "FieldGenerator":
        cols = len(grid[0])
        pairs = [c for c in range(1, cols // 2) if grid[0][c] == grid[1][c] == grid[0][cols - 1 - c] == grid[1][cols - 1 - c] == "."]
        if not pairs:
            return
        c = rng.choice(pairs)
        spots = [(c, 0), (cols - 1 - c, 0)]
        d.put(spots, "f", ["FieldGenerator"])
        d.lines.append(f"field {rng.choice(['RocketVertical', 'RocketHorizontal', 'BombWin'])} every 4 amount 1 probability 100")
        return
    if feature == "spawn":
        d.lines.append("spawn Bird probability 2")
        return
    if feature == "square":
        corner = [(c, r) for (c, r) in cells_of(grid) if c <= 2 and r >= len(grid) - 3 and (c, r) not in taken]
        pair = rng.sample(d.tiles[:3], 2)
        d.lines.append(f"random 2 {pair[0]} {pair[1]} {d.tiles[3]}")
        for (c, r) in corner:
            d.after.append(f"square {c} {r} random 2")
        return
    if feature == "palette":
        d.lines.append("palette " + " ".join(d.tiles) + " RocketHorizontal RocketVertical BombWin Bird")
        return
    if feature == "gift":
        if not any(ch == "g" for ch in d.marks.values()):
            add_feature(d, rng, "GiftBox2", 1)
        d.lines.append("gift BombWin every 2 amount 1")
        return
    if feature == "portals":
        return
    raise ValueError(feature)


def laid(d, feature):
    """Whether a feature that puts pieces on the board found room for them."""
    if feature in OVER or feature in FILL or feature in BUTTERFLIES or feature.startswith("Totem") or feature in ("FruitBox", "Delivery", "FieldGenerator"):
        return any(feature in pieces for pieces in d.legend.values())
    return True


def goal_colour(d, rng):
    used = {p for p, _ in d.goals}
    return rng.choice([c for c in d.tiles if c not in used])


def design_main(number, others, salt=0):
    """A main level past 60: its debut, or features it reuses, on an outline far from every other."""
    rng = random.Random(f"A{number}" + (f"/{salt}" if salt else ""))
    kind = kind_of(number)
    debut = DEBUTS.get(number)
    taught = OLD + [f for n, (f, _) in sorted(DEBUTS.items()) if n < number]
    recent = [f for n, (f, _) in sorted(DEBUTS.items()) if number - 20 <= n < number]
    portals = (kind in ("Hard", "VeryHard") and rng.random() < 0.4) or (not debut and rng.random() < 0.1)
    d = Design("A", number, "")
    d.grid = new_outline(rng, others, portals=portals)
    if portals:
        gap = next(r for r in range(len(d.grid)) if all(ch == "#" for ch in d.grid[r]))
        for c in range(len(d.grid[0])):
            if d.grid[gap - 1][c] == "." and gap + 1 < len(d.grid) and d.grid[gap + 1][c] == ".":
                d.after.append(f"portal {c} {gap - 1} -> {c} {gap + 1}")
        # the cells under the gap with no portal above them must fill from somewhere: the run below starts a column
    if debut:
        features = [debut[0]]
        title = debut[1]
    else:
        # three colours only on boards of strips (see STRIPS)
        pool = [f for f in taught if f not in ("portals", "colours3")]
        weights = [4 if f in recent else 1 for f in pool]
        # later levels mix more pieces
        n = 2 if kind in ("Hard", "VeryHard") else rng.choice([1, 1, 2] if number <= 120 else [1, 2, 2])
        features = []
        # a piece taught in the last twenty levels and not yet met again comes back now
        due = [f for m, (f, _) in sorted(DEBUTS.items()) if number - 20 <= m <= number - 4 and f not in REUSED and f != "colours3"]
        # and the pieces of the first sixty levels come back in the next ones
        due += [f for f in OLD if f not in REUSED and f not in ("portals", "Ice", "Destructible", "colours6")]
        features += due[:2 if kind in ("Hard", "VeryHard") or len(due) > 3 else 1]
        growth = any(f.startswith("Infection") for f in features)
        features = [f for f in features if not (growth and f == "FieldGenerator")]
        while len(features) < n:
            f = rng.choices(pool, weights)[0]
            clash = f == "FieldGenerator" and any(x.startswith("Infection") for x in features) or f.startswith("Infection") and "FieldGenerator" in features
            if f not in features and not clash and not (f.startswith("colours") and any(x.startswith("colours") for x in features)):
                features.append(f)
        title = ""
    strength = 3 if kind in ("Hard", "VeryHard") else (1 if kind == "easy" else 2)
    if not debut:
        REUSED.update(features)
    for f in features:
        add_feature(d, rng, f, strength)
    # a piece that found no room on the board is not in the level, nor in its title
    features = [f for f in features if laid(d, f)]
    if portals:
        features.append("portals")
    # two layers of one blocker count for one goal
    merged = {}
    for piece, count in d.goals:
        merged[piece] = merged.get(piece, 0) + count
    d.goals = list(merged.items())
    # a second goal of one colour, unless two goals are set already
    if len(d.goals) < 2:
        d.goals.append((goal_colour(d, rng), 30 if d.goals else 45))
    d.goals = d.goals[:2]
    if kind in ("Hard", "VeryHard"):
        d.difficulty = kind
    d.features = features
    d.title = title or describe(d, features)
    return d


NAMES = {"Ice": "ice", "Ice2": "thick ice", "Chain": "chains", "Chain2": "double chains", "Plank": "planks",
         "Plank2": "double planks", "Plank3": "planks three thick", "Plank4": "planks four thick",
         "Plank5": "planks five thick", "Destructible": "a floor", "Destructible2": "a double floor", "Sand": "sand",
         "Budget": "purses", "Budget2": "double purses", "GiftBox": "gift boxes", "GiftBox2": "gift boxes",
         "GiftBox3": "thick gift boxes", "GiftBox4": "the thickest gift boxes", "AdditionalMove1": "move pieces",
         "AdditionalMove2": "move pieces", "AdditionalMove3": "move pieces", "AdditionalMove4": "move pieces",
         "AdditionalMove5": "move pieces", "Infection": "growths", "Unlockable": "locked lids",
         "Unlockable2": "double lids", "FruitBox": "a fruit crate", "Delivery": "an egg to bring home",
         "TotemView2x3": "buried totems", "TotemView3x2": "tall totems", "TotemView2x1": "narrow totems",
         "Totem1x2": "placed totems", "FieldGenerator": "field generators", "RocketAny": "a rocket goal",
         "BombAny": "a bomb goal", "BoosterAny": "a booster goal", "spawn": "birds from the spawners",
         "square": "a two-colour corner", "palette": "its own palette", "gift": "a gift table",
         "portals": "portals over a gap", "colours3": "three colours", "colours6": "six colours",
         "colours7": "seven colours"}
NAMES["InfectionUndestroyable"] = "a stone growth"
NAMES.update({b: b.replace("Butterfly", "").lower() + " butterflies" for b in BUTTERFLIES})


def describe(d, features):
    words = list(dict.fromkeys(NAMES[f] for f in features))
    cells = sum(ch == "." for row in d.grid for ch in row)
    shape = "an open field" if cells >= 88 else ("a field with its corners cut" if cells >= 76 else "a narrow field")
    return shape + " with " + " and ".join(words)


# ---------------------------------------------------------------------------------------------------------------- events

EVENT_FEATURES = ["Ice", "Chain", "Plank", "Destructible", "Budget", "GiftBox2", "AdditionalMove2", "Unlockable",
                  "FruitBox", "colours6", "RocketAny", "Ice2", "Chain2", "Plank2", "Destructible2", "BlueButterfly",
                  "TotemView3x2", "BoosterAny", "GiftBox"]


def event_kind(lst, number):
    if lst == "MarkTessa":
        i = (number - 1) % 15 + 1
        if i <= 10:
            return "first"
        return "Hard" if i == 13 else ("easy" if i == 14 else "normal")
    return "first"


def design_event(lst, number, others, salt=0):
    rng = random.Random(f"{lst}{number}" + (f"/{salt}" if salt else ""))
    kind = event_kind(lst, number)
    d = Design(lst, number, "")
    d.grid = new_outline(rng, others)
    k = (number - 1) % 15
    n = 0 if k < 2 else (1 if k < 8 or kind == "first" else 2)
    if lst != "MarkTessa":
        n = 1 if number % 3 else 0
    features = []
    while len(features) < n:
        f = rng.choice(EVENT_FEATURES)
        if f not in features:
            features.append(f)
    for f in features:
        add_feature(d, rng, f, 3 if kind == "Hard" else (1 if kind == "first" else 2))
    if len(d.goals) < 2:
        d.goals.append((goal_colour(d, rng), 30 if d.goals else 40))
    d.goals = d.goals[:2]
    if kind == "Hard":
        d.difficulty = "Hard"
    d.features = features
    where = {"MarkTessa": lambda: "trip %d, level %d" % ((number - 1) // 15 + 1, k + 1),
             "Chick": lambda: f"the Chick's chain, level {number}", "Pyramid": lambda: f"the Pyramid's chain, level {number}",
             "Beaver": lambda: f"the Beaver's chain, level {number}",
             "Blitz": lambda: "the Blitz at the %s, group %d" % (["parrots' tree", "waterfall", "harbour", "highlands"][(number - 1) // 5], (number - 1) % 5 + 1)}[lst]()
    d.title = (where + ": " if where else "") + describe(d, features) if features else (where + ": " if where else "") + "a board of tiles"
    if lst == "MarkTessa":
        d.reward = ("RewardVouchers", 10 * round((50 + 5 * k) / 10))
    return d


# ---------------------------------------------------------------------------------------------------------------- files

def write_level(path, text):
    """Writes a level file whole in one step, and only when it changes: a bot playing beside the tool reads every
    list's files, and a file caught half written is refused."""
    if os.path.exists(path) and open(path).read() == text:
        return
    tmp = path + ".tmp"
    with open(tmp, "w") as f:
        f.write(text)
    os.replace(tmp, path)


def path_of(lst, number):
    return os.path.join(LEVELS, lst, "%03d.level" % number)


def reused_before(first):
    """The features levels 61 to FIRST - 1 of list A already brought back, read from their files."""
    names = {"goal RocketAny": "RocketAny", "goal BombAny": "BombAny", "goal BoosterAny": "BoosterAny",
             "3 colours": "colours3", "6 colours": "colours6", "7 colours": "colours7", "spawn rows": "spawn",
             "square rows": "square", "gift rows": "gift"}
    seen = set()
    for n in range(61, first):
        if n in DEBUTS or not os.path.exists(path_of("A", n)):
            continue
        seen |= {names.get(x, x) for x in features_of(open(path_of("A", n)).read())}
    return seen


def write(lst, first, last, salt=0):
    if lst == "A":
        REUSED.clear()
        REUSED.update(reused_before(first))
    skip = {(lst, n) for n in range(first, last + 1)}
    others = known_outlines(skip)
    for number in range(first, last + 1):
        d = design_main(number, others, salt) if lst == "A" else design_event(lst, number, others, salt)
        os.makedirs(os.path.join(LEVELS, lst), exist_ok=True)
        write_level(path_of(lst, number), d.text())
        others.append(((lst, number), ["".join(r) for r in d.grid]))
        print(lst, number, d.title, file=sys.stderr)


def get(text, key):
    m = re.search(r"^%s (\d+)" % key, text, re.M)
    return int(m.group(1)) if m else None


def set_line(text, key, value):
    return re.sub(r"^%s \d+$" % key, f"{key} {value}", text, count=1, flags=re.M)


def bot(lst, first, last, seed, runs, policy="greedy"):
    each = os.path.join("/tmp", f"levelgen-{policy}-{lst}-{first}-{last}-{seed}.jsonl")
    # BOT names another build of the bot (a Release build plays about two and a half times as fast)
    player = os.environ["BOT"].split() if os.environ.get("BOT") else [os.path.join(ROOT, "dev"), "bot"]
    cmd = ["nice"] + player + ["--list", lst, "--levels", f"{first}-{last}", "--runs", str(runs),
           "--seed", str(seed), "--workers", os.environ.get("WORKERS", "6"), "--policy", policy, "--each", each]
    out = subprocess.run(cmd, capture_output=True, text=True)
    lines = [json.loads(l) for l in out.stdout.splitlines() if l.startswith("{")]
    per_run = [json.loads(l) for l in open(each)] if os.path.exists(each) else []
    if out.returncode not in (0, 1) or not lines:
        print(out.stderr[-3000:], file=sys.stderr)
        raise RuntimeError("the bot failed")
    errs = [l for l in out.stderr.splitlines() if l.startswith("level ")]
    for e in errs:
        print(lst, e, file=sys.stderr)
    return lines, per_run


def kind_for(lst, number, text):
    if lst in ("A", "B"):
        k = kind_of(number)
        diff = re.search(r"^difficulty (\w+)", text, re.M)
        return diff.group(1) if diff else ("first" if k == "first" else ("easy" if k == "easy" else "normal"))
    if lst == "Christmas":
        diff = re.search(r"^difficulty (\w+)", text, re.M)
        if number <= 10:
            return "first"
        return diff.group(1) if diff else "normal"
    return event_kind(lst, number)


def bot_only(lst, numbers, seed, runs):
    """Plays only the given levels of a list: a range would play every level between them."""
    import shutil
    if numbers == list(range(min(numbers), max(numbers) + 1)):
        return bot(lst, min(numbers), max(numbers), seed, runs)
    # a folder of this run's own, so two measures side by side never share one
    tmp = os.path.join(LEVELS, f"Only{lst}{os.getpid()}")
    shutil.rmtree(tmp, ignore_errors=True)
    os.makedirs(tmp)
    for n in numbers:
        shutil.copy(path_of(lst, n), os.path.join(tmp, "%03d.level" % n))
    try:
        return bot(os.path.basename(tmp), min(numbers), max(numbers), seed, runs)
    finally:
        shutil.rmtree(tmp)


def tune(lst, first, last, seed, runs, rounds=int(os.environ.get("ROUNDS", "4"))):
    todo = list(range(first, last + 1))
    if os.environ.get("ONLY"):
        todo = [int(x) for x in os.environ["ONLY"].split(",")]
    for round_ in range(rounds):
        if not todo:
            break
        saved = {}
        for n in todo:
            text = open(path_of(lst, n)).read()
            saved[n] = text
            write_level(path_of(lst, n), set_line(text, "moves", TUNE_MOVES))
        if round_ == 0 and os.environ.get("REUSE"):
            # the runs of an earlier try on the same files
            per_run = [json.loads(l) for l in open(os.environ["REUSE"])]
        else:
            _, per_run = bot_only(lst, todo, seed + 1000 * round_, runs)
        again = []
        for n in todo:
            mine = [r for r in per_run if r["Level"] == n and os.path.basename(r["File"]) == "%03d.level" % n]
            text = saved[n]
            kind = kind_for(lst, n, text)
            need = sorted((TUNE_MOVES - r["MovesLeft"]) if r["Won"] else 10 ** 6 for r in mine)
            k = max(1, math.ceil(TARGET[kind] * len(need)))
            moves = need[k - 1] if need else 10 ** 6
            goals = re.findall(r"^goal (\w+) (\d+)$", text, re.M)
            finished = sum(x < 10 ** 6 for x in need) / max(1, len(need))
            generated = lst in ("MarkTessa", "Chick", "Pyramid", "Beaver", "Blitz") or (lst == "A" and n > 60)
            if lst == "A" and n in SCREENS and finished < min(0.95, TARGET[kind] + 0.1) and round_ < rounds - 1:
                # two screens hold twice the pieces: fewer of them, rather than another board
                new = thin(text, 0.7)
                for piece, count in goals:
                    if piece in COLOURS:
                        new = re.sub(r"^goal %s %s$" % (piece, count), f"goal {piece} {max(10, round(int(count) * 0.7))}", new, count=1, flags=re.M)
                write_level(path_of(lst, n), new)
                again.append(n)
                print(f"{lst} {n}: only {finished:.0%} finish in {TUNE_MOVES} moves, goals and pieces cut to 70%", file=sys.stderr)
                continue
            if generated and finished < min(0.95, TARGET[kind] + 0.1) and round_ < rounds - 1:
                # a goal most runs never meet: a board laid anew, with the same pieces where the design allows
                salt = round_ + 1 + 10 * int(os.environ.get("SALT", "0"))
                if lst == "A" and n in SCREENS:
                    screens([n], salt)
                elif lst == "A" and n in STRIPS:
                    strips([n], salt)
                else:
                    write(lst, n, n, salt)
                again.append(n)
                print(f"{lst} {n}: only {finished:.0%} finish in {TUNE_MOVES} moves ({mine[0].get('GoalsLeft') if mine else ''}), laid anew", file=sys.stderr)
                continue
            if moves > MAX_MOVES or moves < MIN_MOVES:
                # scale the goals the player can be asked for more or fewer of, and measure again
                factor = (27 if moves > MAX_MOVES else 22) / min(moves, 200)
                if moves >= 10 ** 6:
                    factor = 0.5
                new = text
                for piece, count in goals:
                    if piece in COLOURS or piece in ("RocketAny", "BombAny", "BoosterAny"):
                        c = max(3 if piece not in COLOURS else 10, round(int(count) * factor))
                        new = re.sub(r"^goal %s %s$" % (piece, count), f"goal {piece} {c}", new, count=1, flags=re.M)
                if new == text and moves > MAX_MOVES:
                    new = thin(text, max(0.4, factor))
                if new != text and round_ < rounds - 1:
                    write_level(path_of(lst, n), new)
                    again.append(n)
                    print(f"{lst} {n}: needs {moves} moves at {TARGET[kind]:.0%}, goals scaled by {factor:.2f}", file=sys.stderr)
                    continue
                moves = min(max(moves, MIN_MOVES), MAX_MOVES) if moves < 10 ** 6 else MAX_MOVES
            write_level(path_of(lst, n), set_line(text, "moves", moves))
            print(f"{lst} {n}: moves {moves} ({kind}, {sum(x < 10**6 for x in need)}/{len(need)} finish in {TUNE_MOVES})", file=sys.stderr)
        todo = again
        # only the levels still open are played again
        for n in range(first, last + 1):
            if n not in todo and n in saved and get(open(path_of(lst, n)).read(), "moves") == TUNE_MOVES:
                write_level(path_of(lst, n), set_line(saved[n], "moves", MAX_MOVES))


def thin(text, factor):
    """Fewer blockers where the goals cannot be scaled: a share of each blocker goal's cells goes back to plain tiles."""
    legend = {m.group(1): m.group(2).split() for m in re.finditer(r"^(\S) = (.*)$", text, re.M)}
    head, rest = text.split("\nboard\n", 1)
    lines = rest.split("\n")
    rows = []
    for line in lines:
        if not line or re.match(r"^(legend|portal|square|area|wall|gravity|spawners)\b", line):
            break
        rows.append(line)
    new_rows = [list(r) for r in rows]
    for piece, count in re.findall(r"^goal (\w+) (\d+)$", text, re.M):
        chars = [ch for ch, pieces in legend.items() if any((OVER.get(p) or FILL.get(p)) == piece for p in pieces)]
        cells = [(c, r) for r, row in enumerate(new_rows) for c, ch in enumerate(row) if ch in chars]
        drop = len(cells) - max(2, round(len(cells) * factor))
        if not chars or drop <= 0 or int(count) != len(cells):
            continue
        # drop from the ends of the list in mirrored pairs, so the board stays as even as it was
        gone = 0
        for (c, r) in cells[::-1]:
            if gone >= drop:
                break
            if new_rows[r][c] in chars:
                new_rows[r][c] = "."
                gone += 1
                twin = len(new_rows[r]) - 1 - c
                if gone < drop and new_rows[r][twin] in chars:
                    new_rows[r][twin] = "."
                    gone += 1
        head = re.sub(r"^goal %s %s$" % (piece, count), f"goal {piece} {len(cells) - gone}", head, count=1, flags=re.M)
    board = "\n".join("".join(r) for r in new_rows)
    return head + "\nboard\n" + board + "\n" + "\n".join(lines[len(rows):])


def percentile(values, p):
    s = sorted(values)
    if not s:
        return 0
    rank = math.ceil(p / 100 * len(s))
    return s[min(max(rank - 1, 0), len(s) - 1)]


def crowns_of(scores):
    t = lambda x: int(round(x / 10.0)) * 10
    a = t(percentile(scores, 3))
    b = max(t(percentile(scores, 50)), a + 10)
    c = max(t(percentile(scores, 84)), b + 10)
    return a, b, c


def measure(lst, first, last, seed, runs, crowns=False, policy="greedy"):
    if os.environ.get("ONLY"):
        lines, per_run = bot_only(lst, [int(x) for x in os.environ["ONLY"].split(",")], seed, runs)
        for l in lines:
            l["list"] = lst
    else:
        lines, per_run = bot(lst, first, last, seed, runs, policy)
    os.makedirs(MEASURES, exist_ok=True)
    with open(os.path.join(MEASURES, f"{policy}-{lst}.jsonl"), "a") as f:
        for l in lines:
            l["seed"] = seed
            f.write(json.dumps(l) + "\n")
    out = []
    for l in lines:
        n = l["level"]
        text = open(path_of(lst, n)).read()
        kind = kind_for(lst, n, text)
        rate = l["wins"] / l["runs"]
        lo, hi = BAND[kind]
        flag = "" if lo <= rate <= hi else "  OUT"
        out.append((n, rate, kind, flag))
        print(f"{lst} {n} {kind} {rate:.0%} hangs {l['hangs']} errors {l['errors']}{flag}")
        if crowns and policy == "greedy":
            scores = [r["Score"] for r in per_run if r["Level"] == n and r["Won"] and os.path.basename(r["File"]) == "%03d.level" % n]
            if scores and "time " not in text:
                text = re.sub(r"^crowns .*$", "crowns %d %d %d" % crowns_of(scores), text, count=1, flags=re.M)
                write_level(path_of(lst, n), text)
    return out


# ---------------------------------------------------------------------------------------------------------------- screens

# Levels played over two screens, one above the other (tall) or side by side (wide). The camera shows one screen and
# moves on when that screen's blocker goal pieces are gone, so each screen carries the level's pieces.
SCREENS = {79: "tall", 83: "wide", 91: "tall", 128: "tall", 135: "wide", 146: "tall", 158: "wide", 164: "tall",
           176: "wide", 190: "tall", 199: "wide", 211: "tall", 220: "wide", 228: "wide", 238: "tall"}
PLAIN = {"6 colours": "colours6", "7 colours": "colours7"}


def features_in_file(text):
    """The pieces a level's file lays, as the features that lay them, in a fixed order."""
    found = features_of(text)
    out = [PLAIN[x] for x in sorted(found) if x in PLAIN]
    out += sorted(x for x in found if x in OVER or x in FILL)
    return out


def screen_outline(rng, kind, part, others):
    """One screen's 11 x 9 outline; a tall board's columns run on unbroken from the top screen into the lower one."""
    grid = new_outline(rng, others, min_share=0.10)
    rows = len(grid)
    for c in range(len(grid[0])):
        run = [r for r in range(rows) if grid[r][c] == "."]
        if not run or kind != "tall":
            continue
        lo, hi = (run[0], rows - 1) if part == 0 else (0, run[-1])
        for r in range(lo, hi + 1):
            grid[r][c] = "."
    return grid


def design_screens(number, text, others, salt=0):
    rng = random.Random(f"A{number}/screens" + (f"/{salt}" if salt else ""))
    kind = SCREENS[number]
    level_kind = kind_of(number)
    strength = 3 if level_kind in ("Hard", "VeryHard") else 2
    features = features_in_file(text)
    small = [o for o in others if len(o[1]) == 9 and len(o[1][0]) == 11]
    same_size = [o for o in others if len(o[1]) == (18 if kind == "tall" else 9) and len(o[1][0]) == (11 if kind == "tall" else 22)]
    for _ in range(200):
        halves = []
        for part in range(2):
            h = Design("A", number, "")
            h.grid = screen_outline(rng, kind, part, small)
            for f in features:
                add_feature(h, rng, f, strength - 1)
            halves.append(h)
        if kind == "tall":
            grid = halves[0].grid + halves[1].grid
        else:
            grid = [a + b for a, b in zip(halves[0].grid, halves[1].grid)]
        rows_s = ["".join(r) for r in grid]
        if min((distance(rows_s, o) for _, o in same_size), default=10 ** 9) >= 0.10 * len(grid) * len(grid[0]):
            break
    d = Design("A", number, "")
    d.grid = grid
    d.tiles = halves[0].tiles
    for i, h in enumerate(halves):
        dc, dr = (0, 9 * i) if kind == "tall" else (11 * i, 0)
        for ch, pieces in h.legend.items():
            if ch in d.legend and d.legend[ch] != pieces:
                raise RuntimeError(f"the screens of level {number} give '{ch}' two meanings")
            d.legend[ch] = pieces
        for (c, r), ch in h.marks.items():
            d.marks[(c + dc, r + dr)] = ch
        for line in h.lines:
            if line not in d.lines:
                d.lines.append(line)
    goals = {}
    for h in halves:
        for p, n in h.goals:
            goals[p] = goals.get(p, 0) + n
    d.goals = list(goals.items())[:2]
    if len(d.goals) < 2:
        d.goals.append((goal_colour(d, rng), 45))
    d.after = ["area 1 0 0", "area 2 0 9" if kind == "tall" else "area 2 11 0"]
    if level_kind in ("Hard", "VeryHard"):
        d.difficulty = level_kind
    d.features = features
    where = "two screens, one above the other" if kind == "tall" else "two screens side by side"
    d.title = where + ", each with " + " and ".join(NAMES[f] for f in features) if features else where
    return d


def screens(numbers, salt=0):
    others = known_outlines({("A", n) for n in numbers})
    for n in numbers:
        text = open(path_of("A", n)).read()
        d = design_screens(n, text, others, salt)
        pay = re.search(r"^set RewardBanknotes \d+$", text, re.M)
        d.reward = ("RewardBanknotes", int(pay.group(0).split()[-1])) if pay else None
        write_level(path_of("A", n), d.text())
        others.append((("A", n), ["".join(r) for r in d.grid]))
        print("A", n, d.title, file=sys.stderr)


# ---------------------------------------------------------------------------------------------------------------- strips

# Levels of three colours. On an open board three colours refill into matches so often that a turn's chain of matches
# may not end; in strips two or three cells wide a row of three lies only upright or straight across a strip, and each
# match's refill makes too few new ones to keep the chain going. The value is the strips' width.
STRIPS = {107: 2, 123: 3, 168: 3, 194: 3}


def strip_grid(rng, width, rows=9, cols=11):
    """Strips of WIDTH columns between single columns of holes, each strip cut at the top and bottom on its own."""
    grid = [["#"] * cols for _ in range(rows)]
    starts = list(range(0, cols, width + 1))
    cuts = {}
    for i, c0 in enumerate(starts):
        twin = len(starts) - 1 - i
        if twin < i:
            cuts[i] = cuts[twin]
        else:
            cuts[i] = (rng.choice([0, 0, 1, 2]), rng.choice([0, 0, 1]))
        top, bottom = cuts[i]
        for c in range(c0, min(c0 + width, cols)):
            for r in range(top, rows - bottom):
                grid[r][c] = "."
    return grid


def design_strips(number, text, others, salt=0):
    rng = random.Random(f"A{number}/strips" + (f"/{salt}" if salt else ""))
    features = [f for f in features_in_file(text) if not f.startswith("colours")]
    same = [o for o in others if len(o[1]) == 9 and len(o[1][0]) == 11]
    for _ in range(400):
        grid = strip_grid(rng, STRIPS[number])
        rows_s = ["".join(r) for r in grid]
        if min((distance(rows_s, o) for _, o in same), default=10 ** 9) >= 0.10 * 99:
            break
    d = Design("A", number, "")
    d.grid = grid
    d.tiles = rng.sample(COLOURS[:5], 3)
    kind = kind_of(number)
    for f in features:
        add_feature(d, rng, f, 1 if kind == "easy" else 2)
    if "gift rows" in features_of(text) and not any(l.startswith("gift ") for l in d.lines):
        add_feature(d, rng, "gift", 1)
    d.goals = d.goals[:1]
    d.goals.append((goal_colour(d, rng), 40))
    if kind in ("Hard", "VeryHard"):
        d.difficulty = kind
    d.features = ["colours3"] + features
    title = "three colours in strips %s wide" % {2: "two", 3: "three"}[STRIPS[number]]
    d.title = title + (", with " + " and ".join(NAMES[f] for f in features) if features else "")
    if number in DEBUTS:
        d.title = DEBUTS[number][1]
    return d


def strips(numbers, salt=0):
    others = known_outlines({("A", n) for n in numbers})
    for n in numbers:
        text = open(path_of("A", n)).read()
        d = design_strips(n, text, others, salt)
        pay = re.search(r"^set RewardBanknotes \d+$", text, re.M)
        d.reward = ("RewardBanknotes", int(pay.group(0).split()[-1])) if pay else None
        new = d.text()
        if n in DEBUTS and DEBUTS[n][0] in LESSONS:
            new = with_lesson(new, DEBUTS[n][0])
        write_level(path_of("A", n), new)
        others.append((("A", n), ["".join(r) for r in d.grid]))
        print("A", n, d.title, file=sys.stderr)


# ---------------------------------------------------------------------------------------------------------------- lessons

# The lesson a new piece's first level plays before the first swap: the bubble's term (TUTORIAL match3/...), and the
# pieces whose cells stay lit under the dim overlay. A goal lights the goal panel; a rule with no piece lights nothing.
LESSONS = {
    "Chain2": ("CHAIN_TWO", ["Chain2"]), "Plank2": ("PLANK_LAYERS", ["Plank2"]), "Plank3": ("PLANK_LAYERS", ["Plank3"]),
    "Plank4": ("PLANK_LAYERS", ["Plank4"]), "Plank5": ("PLANK_LAYERS", ["Plank5"]),
    "Destructible2": ("FLOOR_TWO", ["Destructible2"]), "Budget2": ("PURSE_TWO", ["Budget2"]),
    "GiftBox": ("GIFT_LAYERS", ["GiftBox"]), "GiftBox3": ("GIFT_LAYERS", ["GiftBox3"]), "GiftBox4": ("GIFT_LAYERS", ["GiftBox4"]),
    "Unlockable2": ("LID_TWO", ["Unlockable2"]),
    "AdditionalMove1": ("MOVE_PIECE", ["AdditionalMove1"]), "AdditionalMove3": ("MOVE_PIECE", ["AdditionalMove3"]),
    "AdditionalMove4": ("MOVE_PIECE", ["AdditionalMove4"]), "AdditionalMove5": ("MOVE_PIECE", ["AdditionalMove5"]),
    "BlueButterfly": ("BUTTERFLY", ["BlueButterfly"]), "GreenButterfly": ("BUTTERFLY", ["GreenButterfly"]),
    "YellowButterfly": ("BUTTERFLY", ["YellowButterfly"]), "WhiteButterfly": ("BUTTERFLY", ["WhiteButterfly"]),
    "TotemView3x2": ("TOTEM", ["TotemView3x2", "Destructible"]), "TotemView2x1": ("TOTEM", ["TotemView2x1", "Destructible"]),
    "Totem1x2": ("TOTEM", ["Totem1x2", "Destructible"]),
    "RocketAny": ("ROCKET_GOAL", "Objective"), "BombAny": ("BOMB_GOAL", "Objective"), "BoosterAny": ("BOOSTER_GOAL", "Objective"),
    "spawn": ("SPAWN_BIRD", None), "colours7": ("SEVEN_COLOURS", None), "colours3": ("THREE_COLOURS", None),
}
LESSON_NOTE = "// The lesson: the new piece lit under the dim overlay, and a tap to play on"


def board_rows(text):
    rows = []
    for line in text.split("\nboard\n", 1)[1].split("\n"):
        if not line or re.match(r"^(legend|gravity|spawners|portal|area|wall|square|field|spawn|gift|palette|playalong|random|step|//)", line):
            break
        rows.append(line)
    return rows


def lesson_lines(text, feature=None, term=None, lit=None):
    term, lit = LESSONS[feature] if feature else (term, lit)
    if lit == "Objective":
        return [f"step {term} at MiddleCenter light Objective"]
    if lit is None:
        return [f"step {term} at MiddleCenter"]
    legend = {m.group(1): m.group(2).split() for m in re.finditer(r"^(\S) = (.*)$", text, re.M)}
    chars = {ch for ch, pieces in legend.items() if any(p in lit for p in pieces)}
    if any(p.startswith("Totem") for p in lit):
        # the floor over the totems' regions, and only that floor
        chars = {ch for ch, pieces in legend.items() if any(p.startswith("Totem") for p in pieces) or pieces == ["random", "Destructible"]}
    rows = board_rows(text)
    cells = [(c, r) for r, row in enumerate(rows) for c, ch in enumerate(row) if ch in chars]
    # a fruit crate is written in its top-left square and covers four
    cells += [(c + dc, r + dr) for (c, r) in list(cells) if "FruitBox" in legend.get(rows[r][c], []) for dc, dr in ((1, 0), (0, 1), (1, 1))]
    # on a board of several screens only the first is in view when the level starts
    cells = [(c, r) for (c, r) in cells if c < 11 and r < 9]
    if not cells:
        raise RuntimeError(f"no {lit} on the board for its lesson")
    anchor = "UpperCenter" if sum(r for _, r in cells) / len(cells) >= min(len(rows), 9) / 2 else "LowerCenter"
    return [f"step {term} at {anchor} " + " ".join(f"hole {c} {r}" for c, r in sorted(cells, key=lambda x: (x[1], x[0])))]


def with_lesson(text, feature=None, lines=None):
    """The level's file with its lesson: the Tutorial type and the step after the board, written once."""
    text = re.sub(r"^type Tutorial\n", "", text, flags=re.M)
    text = re.sub(r"^%s\n" % re.escape(LESSON_NOTE), "", text, flags=re.M)
    text = re.sub(r"^step .*\n", "", text, flags=re.M)
    text = re.sub(r"^(crowns .*)$", lambda m: "type Tutorial\n" + m.group(1), text, count=1, flags=re.M)
    return text.rstrip("\n") + "\n" + LESSON_NOTE + "\n" + "\n".join(lines or lesson_lines(text, feature)) + "\n"


# The first sixty's new pieces and rules, each with its lesson on its first level: the term and the pieces lit (none:
# a rule with no piece of its own, its bubble over the whole board).
FIRST_LESSONS = {
    10: ("CHUTES", None), 11: ("ICE", ["Ice"]), 17: ("PLANK", ["Plank"]), 19: ("GRAVITY", None), 24: ("FLOOR", ["Destructible"]),
    27: ("CHAIN", ["Chain"]), 29: ("VIEW_AREAS", None), 35: ("SAND", ["Sand", "SandView"]), 37: ("PURSE", ["Budget"]),
    40: ("ICE_TWO", ["Ice2"]), 41: ("BUTTERFLY", ["RedButterfly"]), 42: ("GIFT_LAYERS", ["GiftBox2"]),
    47: ("MOVE_PIECE", ["AdditionalMove2"]), 48: ("TOTEM", ["TotemView2x3"]), 51: ("FIELD_GENERATOR", ["FieldGenerator"]),
    53: ("LID", ["Unlockable"]), 54: ("FRUIT_CRATE", ["FruitBox"]), 57: ("GROWTH", ["Infection"]),
    58: ("STONE_GROWTH", ["InfectionUndestroyable"]), 60: ("EGG", ["Delivery", "DeliveryExit"]),
}


def same_board(text):
    """A main level's file without what a list sets apart: its number, its title, a split-test note and its pay."""
    return "\n".join(l for l in text.split("\n") if not l.startswith(("level ", "// Level ", VARIANT_NOTE, "set RewardBanknotes ")))


def lessons():
    for n, (feature, _) in sorted(DEBUTS.items()):
        if feature not in LESSONS:
            continue
        text = open(path_of("A", n)).read()
        write_level(path_of("A", n), with_lesson(text, feature))
        print("A", n, LESSONS[feature][0], file=sys.stderr)
    # the first sixty's lessons go into A's files; `variants 1 60` then writes list B's files of the same levels
    for n, (term, lit) in sorted(FIRST_LESSONS.items()):
        text = open(path_of("A", n)).read()
        write_level(path_of("A", n), with_lesson(text, lines=lesson_lines(text, term=term, lit=lit)))
        print("A", n, term, file=sys.stderr)


# ---------------------------------------------------------------------------------------------------------------- list B

VARIANT_NOTE = "// Split test:"


# Changes measured to take list B out of its band (40 runs a level): these levels test the same change at half
# strength (169, 189, 201 and 225 in two later measures, 181 on a fresh seed; 4, 12, 16, 36, 52 and 56 of the first sixty, 28 from the start,
# 44 on its new board, where a goal 15% longer won 45%, and 69, 38% with seven tiles under ice on a fresh seed):
# a move fewer or one more, a goal 7% longer rather than 15%, four tiles under ice rather than six.
MILD = {65, 69, 81, 85, 101, 133, 137, 169, 181, 189, 201, 225, 4, 12, 16, 28, 36, 44, 52, 56}
# Changes chosen by hand: B 73's ice made the level easier than A's in both measures, so it tests fewer moves instead;
# the first pieces' own levels (24, 44, 60) keep their board as A's and test a longer goal; a fifth colour on a board
# of four won 0% on the quick 28 and 2% on B 4 (drawn for four), so 28 tests a longer goal too; B 52's longer goal
# won 40% and 48%, so it tests a move fewer.
# the hard B 16 won 52% to 62% with one move more, as A 16 itself sits high in its band, so it tests ice instead.
PICK = {73: "moves", 24: "goal", 28: "goal", 44: "goal", 52: "moves", 60: "goal", 16: "blocker"}


def variant(text, number):
    """List B's level in A's place with one change a studio would test, and the line that names it."""
    rng = random.Random(f"B{number}")
    kind = kind_for("A", number, text)
    mild = number in MILD
    moves = get(text, "moves")
    goals = re.findall(r"^goal (\w+) (\d+)$", text, re.M)
    tiles = re.search(r"^tiles (.*)$", text, re.M).group(1).split()
    colour_goal = next(((p, int(c)) for p, c in goals if p in COLOURS), None)
    choices = ["moves", "goal", "colours", "blocker"]
    able = {"moves": True, "goal": colour_goal is not None, "colours": len(tiles) in (3, 4, 6),
            "blocker": "i = " not in text and "I = " not in text}
    start = (number // 4) % 4
    pick = PICK.get(number) or next(c for c in choices[start:] + choices[:start] if able[c])
    if kind in ("Hard", "VeryHard") and number not in PICK:
        more = 1 if mild else 2
        new = set_line(text, "moves", moves + more)
        return new, f"{VARIANT_NOTE} {'one more move' if more == 1 else 'two more moves'} ({moves} -> {moves + more})"
    if pick == "goal" and colour_goal:
        p, c = colour_goal
        more = int(round(c * (1.07 if mild else 1.15)))
        new = re.sub(r"^goal %s %d$" % (p, c), f"goal {p} {more}", text, count=1, flags=re.M)
        return new, f"{VARIANT_NOTE} a longer goal ({p} {c} -> {more})"
    if pick == "colours" and len(tiles) in (3, 4, 6):
        if len(tiles) == 6:
            gone = next(t for t in reversed(tiles) if t not in [p for p, _ in goals] and t not in text.split("board")[1].split("legend")[0])
            new_tiles = [t for t in tiles if t != gone]
            note = f"five colours, not six ({gone} left out)"
        else:
            added = next(c for c in COLOURS if c not in tiles)
            new_tiles = tiles + [added]
            note = f"{len(new_tiles)} colours, not {len(tiles)} ({added} added)"
        new = re.sub(r"^tiles .*$", "tiles " + " ".join(new_tiles), text, count=1, flags=re.M)
        return new, f"{VARIANT_NOTE} {note}"
    if pick == "blocker":
        rows = text.split("\nboard\n")[1].split("\n")
        board = []
        for r in rows:
            if not r or re.match(r"^(legend|portal|square|area|wall|gravity|spawners)\b", r):
                break
            board.append(r)
        if "i = " not in text and "I = " not in text:
            cols = len(board[0])
            crate = {(c + dc, r + dr) for r in range(len(board)) for c in range(cols) if board[r][c] == "F" for dc in (0, 1) for dr in (0, 1)}
            free = [(c, r) for r in range(2, len(board)) for c in range(cols) if board[r][c] == "." and board[r][cols - 1 - c] == "."
                    and (c, r) not in crate and (cols - 1 - c, r) not in crate]
            rng.shuffle(free)
            chosen = set()
            for c, r in free:
                if len(chosen) >= (4 if mild else 6):
                    break
                chosen |= {(c, r), (cols - 1 - c, r)}
            grid = [list(r) for r in board]
            for c, r in chosen:
                grid[r][c] = "I"
            new_board = ["".join(r) for r in grid]
            new = text.replace("\n".join(board), "\n".join(new_board), 1)
            new = new.replace("\nlegend\n", "\nlegend\nI = random Ice\n", 1) if "\nlegend\n" in new else new.rstrip("\n") + "\nlegend\nI = random Ice\n"
            return new, f"{VARIANT_NOTE} {len(chosen)} tiles under a sheet of ice, with no goal of their own"
    drop = (2 if kind != "easy" else 3) - (1 if mild else 0)
    new = set_line(text, "moves", moves - drop)
    fewer = "1 fewer move" if drop == 1 else f"{drop} fewer moves"
    return new, f"{VARIANT_NOTE} {fewer} ({moves} -> {moves - drop})"


# The levels of the first sixty that list B changes: every fourth, none of the first three (the random player wins
# those nine times in ten in both lists).
FIRST_CHANGED = set(range(4, 61, 4))


def changed_in_b(number):
    return number in FIRST_CHANGED if number <= 60 else number % 4 == 1


def unlock_levels():
    """Each power-up's level in list A and in list B, read from the game's own table."""
    code = open(os.path.join(ROOT, "src", "Game", "Match3", "Level", "BoostersUnlock.cs")).read()
    return {t: (int(a), int(b)) for t, a, b in re.findall(r"\(BoostersType\.(\w+), (\d+), (\d+)\)", code)}


POWER_UP_NOTE = "// The lesson: what the bubble says, the cells left open and the move it waits for"

# Each power-up's lesson on the level of list B where it opens, laid on the cells of that level's board. B 21 keeps
# its board's own double-tap of the rocket at its heart before the dynamites' bubble.
B_POWER_UP_LESSONS = {
    7: ["step MARKER at UpperCenter light Boomerang hole 5 4 do SingleTap 5 4"],
    10: ["step TWO_ROCKETS at MiddleCenter"],
    14: ["step GLOVE at UpperCenter light Pointer",
         "step GLOVE_FIRST at UpperCenter hole 3 4 hole 4 4 do SingleTap 3 4 hand",
         "step GLOVE_SECOND at UpperCenter hole 3 4 hole 4 4 do SingleTap 4 4 hand"],
    17: ["step JOKER at MiddleCenter"],
    20: ["step SPEAR at UpperCenter light Spear",
         "step SPEAR_THROW at UpperCenter " + " ".join(f"hole {c} 4" for c in range(2, 9)) + " do SingleTap 5 4 hand"],
    21: ["step ROCKET_FIRE at UpperCenter hole 5 4 do DoubleTap 5 4", "step TWO_BOMBS at MiddleCenter"],
    38: ["step HOOP at UpperCenter light Hoop", "step HOOP_CATCH at UpperCenter hole 2 4 do SingleTap 2 4 hand"],
}


def without_power_up(text):
    """A's file of a level where a power-up opens in list A only: the power-up's note and lesson gone."""
    text = re.sub(r"^// \w+ unlocks here: its tutorial plays on this board\n", "", text, flags=re.M)
    text = re.sub(r"^%s\n" % re.escape(POWER_UP_NOTE), "", text, flags=re.M)
    text = re.sub(r"^step .*\n", "", text, flags=re.M)
    return re.sub(r"^type Tutorial\n", "", text, flags=re.M).rstrip("\n") + "\n"


def with_power_up(text, power_up, lines):
    """A's file of a level with the lesson of the power-up that opens on it in list B, after any lesson of its own."""
    title, rest = text.split("\n", 1)
    text = title + f"\n// {power_up} unlocks here: its tutorial plays on this board\n" + rest
    if not re.search(r"^type Tutorial$", text, re.M):
        text = re.sub(r"^(crowns .*)$", lambda m: "type Tutorial\n" + m.group(1), text, count=1, flags=re.M)
    if LESSON_NOTE not in text and POWER_UP_NOTE not in text:
        lines = [POWER_UP_NOTE] + lines
    return text.rstrip("\n") + "\n" + "\n".join(lines) + "\n"


TUNED_NOTE = "// Tuned for list B:"

# Levels that A tunes with a power-up's lesson that list B does not play there, so B gives them goals of their own to
# keep them in their band: A 30's hoop lesson catches a whole colour of its goal, and without it B 30 won 40%.
B_TUNED = {30: ("Red", 118, 100, "the hoop opens on 38 in this list")}


def without_lesson_tuned(text, number):
    """A's level without the power-up's lesson, with the shorter goal that keeps it in its band, and the line that says so."""
    colour, was, now, why = B_TUNED[number]
    text = re.sub(r"^goal %s %d$" % (colour, was), f"goal {colour} {now}", text, count=1, flags=re.M)
    lines = text.split("\n")
    lines.insert(1, f"{TUNED_NOTE} {why}, so the goal is shorter ({colour} {was} -> {now})")
    return "\n".join(lines)


def b_level(number):
    """List B's file of a level: A's file in the same place, with the power-up that opens there in B and the change."""
    text = open(path_of("A", number)).read()
    if number <= 60:
        unlocks = unlock_levels()
        opens_a = next((t for t, (a, b) in unlocks.items() if a == number), None)
        opens_b = next((t for t, (a, b) in unlocks.items() if b == number), None)
        if opens_a != opens_b:
            if opens_a:
                text = without_power_up(text)
                if number in B_TUNED:
                    text = without_lesson_tuned(text, number)
            if opens_b:
                text = with_power_up(text, opens_b, B_POWER_UP_LESSONS[number])
    if changed_in_b(number):
        new, note = variant(text, number)
        lines = new.split("\n")
        lines.insert(1, note)
        text = "\n".join(lines)
    if changed_in_b(number) or number in B_TUNED:
        # a variant already measured keeps its own crowns
        if os.path.exists(path_of("B", number)):
            before = open(path_of("B", number)).read()
            same = lambda t: re.sub(r"^(crowns|step|type) .*\n|^%s\n" % re.escape(LESSON_NOTE), "", t, flags=re.M)
            if same(before) == same(text):
                text = re.sub(r"^crowns .*$", re.search(r"^crowns .*$", before, re.M).group(0), text, count=1, flags=re.M)
    return text


def variants(first, last):
    """Writes list B from list A: the same levels in the same places, one in four changed (`changed_in_b`)."""
    for n in range(first, last + 1):
        text = b_level(n)
        write_level(path_of("B", n), text)


# ---------------------------------------------------------------------------------------------------------------- docs

def features_of(text):
    """What a level file uses: its pieces by name, booster goals, colour count and the special lines."""
    found = set()
    for m in re.finditer(r"^\S = (.*)$", text, re.M):
        for piece in m.group(1).split():
            if piece not in ("random", "hole") and piece not in COLOURS:
                found.add(piece)
    for p in re.findall(r"^goal (\w+)", text, re.M):
        if p in ("RocketAny", "BombAny", "BoosterAny"):
            found.add("goal " + p)
    n = len(re.search(r"^tiles (.*)$", text, re.M).group(1).split(" off ")[0].split())
    if n != 5:
        found.add(f"{n} colours")
    for key, name in (("portal", "portals"), ("gravity", "gravity"), ("spawners", "spawner picture"), ("spawn", "spawn rows"),
                      ("gift", "gift rows"), ("square", "square rows"), ("palette", "palette"), ("field", "field rows"),
                      ("time", "time limit"), ("wall", "walls")):
        if re.search(r"^%s\b" % key, text, re.M):
            found.add(name)
    if len(re.findall(r"^area ", text, re.M)) > 1:
        found.add("view areas")
    return found


def last_measures(policy, lst):
    path = os.path.join(MEASURES, f"{policy}-{lst}.jsonl")
    out = {}
    if os.path.exists(path):
        for line in open(path):
            l = json.loads(line)
            out[l["level"]] = l
    return out


CHART_LISTS = ["A", "B", "Christmas", "MarkTessa", "Chick", "Pyramid", "Beaver", "Blitz"]

# The first seed of the measures since list B plays list A's levels in their places.
B_IN_A_PLACES_SINCE = 17000000


def chart():
    """docs/levels-winrates.dat: the last measure of every level, the earlier figures kept where none is newer."""
    dat = os.path.join(ROOT, "docs", "levels-winrates.dat")
    old = {}
    for line in open(dat):
        if line.startswith("#"):
            continue
        lst, n, greedy, rnd, diff = line.split()
        old[(lst, int(n))] = [float(greedy), float(rnd), int(diff)]
    rows = []
    for lst in CHART_LISTS:
        greedy, rnd = last_measures("greedy", lst), last_measures("random", lst)
        for f in sorted(os.listdir(os.path.join(LEVELS, lst))):
            n = int(f[:3])
            text = open(os.path.join(LEVELS, lst, f)).read()
            m = re.search(r"^difficulty (\w+)", text, re.M)
            diff = {"Hard": 1, "VeryHard": 2}.get(m.group(1) if m else "", 0)
            g = 100.0 * greedy[n]["wins"] / greedy[n]["runs"] if n in greedy else old.get((lst, n), [-1])[0]
            r = 100.0 * rnd[n]["wins"] / rnd[n]["runs"] if n in rnd else old.get((lst, n), [-1, -1])[1]
            # list B's first sixty were A's boards under other numbers before this seed: a random figure of a B file
            # from before it is another board's
            if lst == "B" and n in rnd and rnd[n].get("seed", 0) < B_IN_A_PLACES_SINCE:
                r = -1
            # a B file that is A's file plays A's very games on the same seeds, so it carries A's figures
            if lst == "B" and os.path.exists(path_of("A", n)) and open(path_of("A", n)).read() == text:
                a_greedy, a_rnd = last_measures("greedy", "A"), last_measures("random", "A")
                g = 100.0 * a_greedy[n]["wins"] / a_greedy[n]["runs"] if n in a_greedy else g
                r = 100.0 * a_rnd[n]["wins"] / a_rnd[n]["runs"] if n in a_rnd else r
            rows.append(f"{lst} {n} {g:g} {r:g} {diff}")
    with open(dat, "w") as f:
        f.write("# list level greedy% random% difficulty   (the last measure of each level, docs/levels.md; -1 not measured)\n")
        f.write("\n".join(rows) + "\n")


def debut_table():
    rows = ["| level (A) | new piece or rule | back in |", "|---|---|---|"]
    levels = {}
    for f in sorted(os.listdir(os.path.join(LEVELS, "A"))):
        levels[int(f[:3])] = open(os.path.join(LEVELS, "A", f)).read()
    for n, (feature, text) in sorted(DEBUTS.items()):
        title = re.match(r"^// Level \d+: (.*)$", levels[n], re.M).group(1) if n in levels else text
        rows.append(f"| {n} | {title} | {{back:{feature}}} |")
    return rows


def band_summary():
    """Per list and band: levels, the mean, the least and the most, and those out of band, from the last measures."""
    out = ["| list | band | levels | wins (mean) | least | most | out of band |", "|---|---|---|---|---|---|---|"]
    for lst in CHART_LISTS:
        greedy = last_measures("greedy", lst)
        groups = {}
        for n, l in sorted(greedy.items()):
            text = open(path_of(lst, n)).read()
            if lst == "B" and text == open(path_of("A", n)).read():
                continue  # A's file: A's figures
            groups.setdefault(kind_for(lst, n, text), []).append((n, l["wins"] / l["runs"], l["runs"]))
        for kind in ["first", "normal", "easy", "Hard", "VeryHard"]:
            if kind not in groups:
                continue
            g = groups[kind]
            lo, hi = BAND[kind]
            out_ = [f"{n} ({100 * r:.0f}%)" for n, r, _ in g if not lo <= r <= hi]
            rates = [r for _, r, _ in g]
            name = {"first": "first ten, 85-100%", "normal": "normal, 50-95%", "easy": "after a hard one or a new piece, 50-95%",
                    "Hard": "hard, 25-50%", "VeryHard": "very hard, 10-30%"}[kind]
            out.append(f"| {lst} | {name} | {len(g)} | {100 * sum(rates) / len(rates):.1f}% | {100 * min(rates):.0f}% | {100 * max(rates):.0f}% | {', '.join(out_) or 'none'} |")
    return "\n".join(out)


def variants_table():
    rows = ["| level | change in B | A wins | B wins |", "|---|---|---|---|"]
    a, b = last_measures("greedy", "A"), last_measures("greedy", "B")
    for n in range(1, 241):
        if not os.path.exists(path_of("B", n)):
            continue
        note = next((l for l in open(path_of("B", n)).read().split("\n") if l.startswith(VARIANT_NOTE)), None)
        if note:
            fa = f"{100 * a[n]['wins'] / a[n]['runs']:.0f}%" if n in a else "-"
            fb = f"{100 * b[n]['wins'] / b[n]['runs']:.0f}%" if n in b else "-"
            rows.append(f"| {n} | {note[len(VARIANT_NOTE):].strip()} | {fa} | {fb} |")
    return "\n".join(rows)


# The whole-list measures on fresh seeds behind the figures: (seed, what was measured).
MEASURES_RUN = [(8000000, "first"), (8600000, "second, after a retuning"), (8800000, "third, after another"),
                (8900000, "fourth: the levels changed since the second"), (8970000, "fifth: list B's changes again"),
                (11000000, "sixth: every list afresh"), (12000000, "seventh: every list again"),
                (13000000, "eighth: the levels changed since the sixth"),
                (14000000, "ninth: the levels changed since the seventh"),
                (15000000, "tenth: the levels changed since the eighth, with their crowns"),
                (17000000, "eleventh: every list afresh, list B's first sixty now A's levels in their places"),
                (17500000, "twelfth: the three levels the eleventh found out of band, changed"),
                (17600000, "thirteenth: A 136 again, and B 16 at half strength beside A 16"),
                (19200000, "fourteenth: A 19 with two moves fewer, after 100% on a fresh seed"),
                (19300000, "fifteenth: A 19 again"),
                (20000000, "sixteenth: every list afresh, after A 4 and Christmas 10 took boards of their own and B 30 a goal of its own"),
                (21000000, "seventeenth: every list again but MarkTessa"),
                (22000000, "eighteenth: the levels the sixteenth and seventeenth found past the noise, changed"),
                (23000000, "nineteenth: A 55 and MarkTessa 13 again"),
                (25100000, "twentieth: every list afresh, as the near-copy check learned to move a board"),
                (25200000, "twenty-first: the twentieth's levels within 8 points of a band's edge, again"),
                (25300000, "twenty-second: the levels changed after the review, the twentieth and the twenty-first, 80 runs each"),
                (25400000, "twenty-third: the Christmas 9, MarkTessa 28, A 234 and A 26 changed again")]


def noise(edge, runs):
    """One standard deviation of a share measured over RUNS runs, at a band's edge: a level this close is in band."""
    return math.sqrt(edge * (1 - edge) / runs) if edge < 1 else 0


def measures_summary():
    """Per whole-list measure and list: the levels, runs, mean, how many fell out of band, hangs and errors."""
    out = ["| measure | seeds | list | levels | runs | wins (mean) | out of band | beyond the noise | hangs | errors |",
           "|---|---|---|---|---|---|---|---|---|---|"]
    for seed, name in MEASURES_RUN:
        for lst in CHART_LISTS:
            path = os.path.join(MEASURES, f"greedy-{lst}.jsonl")
            lines = [json.loads(l) for l in open(path)] if os.path.exists(path) else []
            mine = {l["level"]: l for l in lines if l.get("seed") == seed}
            if not mine:
                continue
            outs, far = [], []
            for n, l in sorted(mine.items()):
                kind = kind_for(lst, n, open(path_of(lst, n)).read())
                # the band of the board as it was measured: list B's first sixty were other boards before
                if l.get("difficulty") in ("Hard", "VeryHard"):
                    kind = l["difficulty"]
                elif kind in ("Hard", "VeryHard"):
                    kind = "normal"
                lo, hi = BAND[kind]
                rate = l["wins"] / l["runs"]
                if not lo <= rate <= hi:
                    outs.append(n)
                if not lo - noise(lo, l["runs"]) <= rate <= hi + noise(hi, l["runs"]):
                    far.append(f"{n} ({100 * rate:.0f}%)")
            runs = sum(l["runs"] for l in mine.values())
            mean = 100 * sum(l["wins"] / l["runs"] for l in mine.values()) / len(mine)
            out.append(f"| {name} | {seed} + run | {lst} | {len(mine)} | {runs} | {mean:.1f}% | {len(outs)} | {', '.join(far) or 'none'} | "
                       f"{sum(l['hangs'] for l in mine.values())} | {sum(l['errors'] for l in mine.values())} |")
    return "\n".join(out)


def decades():
    """Greedy against random play over each ten levels of list A past 10, from levels-winrates.dat."""
    rows = {}
    for line in open(os.path.join(ROOT, "docs", "levels-winrates.dat")):
        if line.startswith("#"):
            continue
        lst, n, greedy, rnd, _ = line.split()
        if lst == "A":
            rows[int(n)] = (float(greedy), float(rnd))
    out = ["| levels (A) | greedy wins | random wins | greedy ahead by |", "|---|---|---|---|"]
    for first in range(1, 241, 10):
        ten = [rows[n] for n in range(first, first + 10) if n in rows and rows[n][0] >= 0 and rows[n][1] >= 0]
        if not ten:
            continue
        g, r = sum(x for x, _ in ten) / len(ten), sum(y for _, y in ten) / len(ten)
        out.append(f"| {first} to {first + 9} | {g:.1f}% | {r:.1f}% | {g - r:.1f} points |")
    return "\n".join(out)


def docs():
    """Fills the generated parts of docs/levels.md between their markers."""
    path = os.path.join(ROOT, "docs", "levels.md")
    text = open(path).read()
    levels = {int(f[:3]): features_of(open(os.path.join(LEVELS, "A", f)).read()) for f in os.listdir(os.path.join(LEVELS, "A"))}
    names = {"RocketAny": "goal RocketAny", "BombAny": "goal BombAny", "BoosterAny": "goal BoosterAny", "colours3": "3 colours",
             "colours7": "7 colours", "spawn": "spawn rows", "square": "square rows", "gift": "gift rows"}
    debuts = []
    for row in debut_table():
        m = re.search(r"\{back:(\w+)\}", row)
        if m:
            n = int(row.split("|")[1])
            f = names.get(m.group(1), m.group(1))
            back = [str(k) for k in sorted(levels) if k > n and f in levels[k]][:3]
            row = row.replace(m.group(0), ", ".join(back) or "not yet")
        debuts.append(row)
    parts = {"debuts": "\n".join(debuts), "bands": band_summary(), "variants": variants_table(),
             "measures": measures_summary(), "decades": decades()}
    for key, body in parts.items():
        text = re.sub(r"(<!-- %s -->\n)(.*?\n)?(<!-- /%s -->)" % (key, key), lambda m: m.group(1) + body + "\n" + m.group(3), text, flags=re.S)
    open(path, "w").write(text)


def pay():
    """The main levels past 60 pay 10 more a level from the 500 of level 60 (`set RewardBanknotes`)."""
    for lst in ("A", "B"):
        for n in range(61, 241):
            if not os.path.exists(path_of(lst, n)):
                continue
            text = open(path_of(lst, n)).read()
            line = f"set RewardBanknotes {500 + 10 * (n - 60)}"
            if "set RewardBanknotes" in text:
                text = re.sub(r"^set RewardBanknotes \d+$", line, text, count=1, flags=re.M)
            else:
                text = re.sub(r"^(tiles .*)$", lambda m: m.group(1) + "\n" + line, text, count=1, flags=re.M)
            write_level(path_of(lst, n), text)


def measure_variants(seed, runs):
    """Measures list B's changed levels alone: they are copied to a list of their own for the bot, and back."""
    import shutil
    tmp = os.path.join(LEVELS, "Bvariants")
    os.makedirs(tmp, exist_ok=True)
    numbers = [n for n in range(1, 241) if os.path.exists(path_of("B", n)) and VARIANT_NOTE in open(path_of("B", n)).read()]
    for n in numbers:
        shutil.copy(path_of("B", n), os.path.join(tmp, "%03d.level" % n))
    try:
        lines, per_run = bot("Bvariants", min(numbers), max(numbers), seed, runs)
        with open(os.path.join(MEASURES, "greedy-B.jsonl"), "a") as f:
            for l in lines:
                l["seed"], l["list"] = seed, "B"
                f.write(json.dumps(l) + "\n")
        for l in lines:
            n = l["level"]
            text = open(path_of("B", n)).read()
            kind = kind_for("B", n, text)
            rate = l["wins"] / l["runs"]
            lo, hi = BAND[kind]
            print(f"B {n} {kind} {rate:.0%} hangs {l['hangs']} errors {l['errors']}" + ("" if lo <= rate <= hi else "  OUT"))
            scores = [r["Score"] for r in per_run if r["Level"] == n and r["Won"]]
            if scores:
                write_level(path_of("B", n), re.sub(r"^crowns .*$", "crowns %d %d %d" % crowns_of(scores), text, count=1, flags=re.M))
    finally:
        shutil.rmtree(tmp)


def four_colours():
    """Levels drawn with three colours play with four: three cascade for too long."""
    for n in range(61, 241):
        text = open(path_of("A", n)).read()
        tiles = re.search(r"^tiles (.*)$", text, re.M).group(1).split()
        if len(tiles) == 3:
            extra = next(c for c in COLOURS if c not in tiles)
            text = re.sub(r"^tiles .*$", "tiles " + " ".join(tiles + [extra]), text, count=1, flags=re.M)
            text = text.replace("three colours only: matches come easily, and the goal is long", "four colours on an open field, and a long goal")
            text = text.replace("three colours", "four colours")
            write_level(path_of("A", n), text)
            print(n)


def main(argv):
    verb = argv[0]
    if verb == "write":
        write(argv[1], int(argv[2]), int(argv[3]))
    elif verb == "tune":
        tune(argv[1], int(argv[2]), int(argv[3]), int(argv[4]), int(argv[5]))
    elif verb == "measure":
        measure(argv[1], int(argv[2]), int(argv[3]), int(argv[4]), int(argv[5]), "--crowns" in argv,
                "random" if "--random" in argv else "greedy")
    elif verb == "variants":
        variants(int(argv[1]), int(argv[2]))
    elif verb == "chart":
        chart()
    elif verb == "measure-variants":
        measure_variants(int(argv[1]), int(argv[2]))
    elif verb == "four-colours":
        four_colours()
    elif verb == "docs":
        docs()
    elif verb == "pay":
        pay()
    elif verb == "lessons":
        lessons()
    elif verb == "strips":
        strips([int(x) for x in argv[1:]] or sorted(STRIPS))
    elif verb == "screens":
        screens([int(x) for x in argv[1:]] or sorted(SCREENS))
    else:
        raise SystemExit(__doc__)


if __name__ == "__main__":
    main(sys.argv[1:])
