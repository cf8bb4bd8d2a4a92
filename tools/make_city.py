#!/usr/bin/env python3
"""Writes content/prefabs/City.json: Duskrider, the flat city at dusk that the playing scenes place at the origin.

A 400 m square on y = 0: nine avenues (north-south, x = -200 .. 200) and nine streets (east-west,
z = -200 .. 200) every 50 m, 12 m wide, around 8 x 8 blocks of 38 m. Each block is a pavement slab
0.15 m high; ordinary blocks carry nine buildings set 3 m back from the kerb, landmark blocks carry
their landmark (under /City/Landmarks, each with an "Entrance" on the street in front of it), and a
few blocks are open plazas. The sea lies south of the sea-front street. Everything is static but what
scrolls: the sea's waves, the warehouse's arrow sign and the news tickers on downtown buildings
(textures from tools/make_textures.py).
Standard library only and no randomness from the platform: the same file on every run.

    python3 tools/make_city.py [output.json]
"""

import math
import sys
from pathlib import Path

from json_lines import write

PITCH = 50.0  # avenue to avenue
ROAD = 12.0
BLOCK = PITCH - ROAD  # 38 m slab
HALF = BLOCK / 2
SETBACK = 3.0  # pavement between kerb and building line
LOT = HALF - SETBACK  # buildings stay within +-16 m of the block centre
KERB = 0.15  # pavement top
EDGE = 200.0  # outermost road centre lines
OUTER = EDGE + ROAD / 2  # outer edge of the ring roads
SIGHT_LAYER = 8  # buildings: what a follow camera is pulled in front of

ROAD_COLOR = "#2A2140"
LINE_COLOR = "#F2B45C"
PAVEMENT = "#6B6478"
GROUND = "#1E1633"
GRASS = "#2F5A3C"
HEDGE = "#244A30"
PATH = "#A89A86"
STONE = "#B9A48A"
IRON = "#2A2230"
WARM = "#FFC46B"
AMBER = "#FF8A5B"
ICE = "#9BE7FF"
DOOR = "#3B2420"
CONCRETE = "#4E4A5C"

# News tickers: round the middle building on the south side of each downtown block, over its ground floor. The
# band is so high; its text, in ticker.png's proportions, runs this long before it repeats, and moves this fast
# (metres a second).
TICKER_DOWNTOWN = 0.75
TICKER_BOTTOM = 5.5
TICKER_BAND = 1.6
TICKER_TEXT_LENGTH = TICKER_BAND * 1008 / 44
TICKER_SPEED = 3.0

# Building families: wall colours and the light their windows give.
FAMILIES = {
    "sandstone": (["#B7835F", "#A8744F", "#C4946A"], [WARM, AMBER]),
    "brick": (["#8A3A33", "#7A2F2C", "#9B4638"], [WARM, AMBER]),
    "slate": (["#4B4860", "#3E3A55", "#565069"], [WARM, ICE]),
    "glass": (["#2C6A73", "#245A66", "#347C84"], [ICE, ICE, WARM]),
    "dusk": (["#2B1B4A", "#301D52", "#261743"], [AMBER, WARM, ICE]),
}

# Block (column west to east, row south to north) -> landmark name and the way its front faces.
LANDMARKS = {
    (1, 0): ("Harbour", "north"),
    (2, 0): ("Warehouse", "north"),
    (0, 1): ("GangHideout", "east"),
    (5, 1): ("Market", "north"),
    (4, 2): ("PoliceStation", "west"),
    (3, 3): ("Bank", "north"),
    (4, 4): ("Park", "south"),
    (1, 5): ("Home", "south"),
    (6, 6): ("Mansion", "west"),
    (4, 7): ("MayorHouse", "south"),
}
PLAZAS = {(3, 4): "CivicPlaza", (3, 0): "DockSquare", (6, 3): "EastPlaza"}
YAW = {"north": 0, "east": 90, "south": 180, "west": -90}

# Intersections (avenue index, street index) where level content may start the player or a car.
SPAWNS = [(4, 4), (2, 2), (6, 2), (2, 6), (6, 6), (4, 1), (4, 7), (1, 4), (7, 4), (3, 5)]


class Rng:
    """A 64-bit LCG, so the city never depends on the platform's random module."""

    def __init__(self, seed):
        self.state = seed & 0xFFFFFFFFFFFFFFFF

    def next(self):
        self.state = (self.state * 6364136223846793005 + 1442695040888963407) & 0xFFFFFFFFFFFFFFFF
        return (self.state >> 11) / float(1 << 53)

    def between(self, low, high):
        return low + (high - low) * self.next()

    def pick(self, items):
        return items[min(int(self.next() * len(items)), len(items) - 1)]


def num(v):
    v = round(float(v), 3)
    if v == 0:
        return 0
    return int(v) if v == int(v) else v


def vec(*values):
    return [num(v) for v in values]


def node(name, pos=None, rot=None, scale=None, components=None, children=None):
    item = {"name": name}
    if pos is not None and any(num(p) != 0 for p in pos):
        item["position"] = vec(*pos)
    if rot is not None and any(num(r) != 0 for r in rot):
        item["rotation"] = vec(*rot)
    if scale is not None:
        item["scale"] = vec(*scale)
    if components:
        item["components"] = components
    if children is not None:
        item["children"] = children
    return item


def renderer(color, shape="Box"):
    return {"kind": "MeshRenderer", "Shape": shape, "Static": True, "Materials": [{"Color": color}]}


def scrolling(texture, repeat, speed):
    """A texture that moves on by itself (speed in whole textures a second), so it cannot be merged."""
    material = {"Color": "#FFFFFF", "Texture": texture, "TextureRepeat": vec(*repeat)}
    return [{"kind": "MeshRenderer", "Shape": "Box", "Materials": [material]},
            {"kind": "Animationtexture", "Animationspeed": vec(*speed)}]


def box(name, x, y0, z, w, h, d, color, solid=False, yaw=0, look=None):
    """A box standing on y0, centred on (x, z), w along x, d along z; look replaces the plain colour."""
    components = list(look) if look else [renderer(color)]
    if solid:
        components.append({"kind": "BoxCollider"})
    return node(name, (x, y0 + h / 2, z), (0, yaw, 0), (w, h, d), components)


def cylinder(name, x, y0, z, diameter, h, color, solid=False):
    # The unit cylinder is 2 high, so its collider is too.
    components = [renderer(color, "Cylinder")]
    if solid:
        components.append({"kind": "BoxCollider", "Size": [1, 2, 1]})
    return node(name, (x, y0 + h / 2, z), None, (diameter, h / 2, diameter), components)


def sphere(name, x, y, z, diameter, color):
    return node(name, (x, y, z), None, (diameter, diameter, diameter), [renderer(color, "Sphere")])


def crate(name, x, y0, z):
    return box(name, x, y0, z, 1.2, 1.2, 1.2, "#7A5A3E", solid=True)


def tree(name, x, z, rng, y0=KERB):
    height = rng.between(2.6, 3.6)
    crown = rng.between(3.2, 4.4)
    return [
        cylinder(name + "Trunk", x, y0, z, 0.45, height, "#4A3328", solid=True),
        sphere(name + "Crown", x, y0 + height + crown * 0.35, z, crown, rng.pick(["#2F5A3C", "#3A6B45", "#2B4F3A"])),
    ]


def avenue_x(i):
    return -EDGE + PITCH * i


def block_centre(c, r):
    return -EDGE + PITCH * (c + 0.5), -EDGE + PITCH * (r + 0.5)


# ---------------------------------------------------------------- ground, roads, bounds


def ground():
    size = 2 * OUTER + 18
    return node("Ground", (0, -0.5, 0), None, (size, 1, size), [renderer(GROUND), {"kind": "BoxCollider"}])


def roads():
    children = []
    length = 2 * OUTER
    centres = [-EDGE + PITCH * (k + 0.5) for k in range(8)]
    for i in range(9):
        # Avenues run the full length and cover the crossings; streets fill in between them.
        parts = [box("Asphalt", 0, -0.02, 0, ROAD, 0.04, length, ROAD_COLOR)]
        parts += [box(f"Line{k}", 0, 0.02, z, 0.25, 0.015, BLOCK - 4, LINE_COLOR) for k, z in enumerate(centres)]
        children.append(node(f"Avenue{i}", (avenue_x(i), 0, 0), children=parts))
    for j in range(9):
        parts = [box(f"Asphalt{k}", x, -0.02, 0, BLOCK, 0.04, ROAD, ROAD_COLOR) for k, x in enumerate(centres)]
        parts += [box(f"Line{k}", x, 0.02, 0, BLOCK - 4, 0.015, 0.25, LINE_COLOR) for k, x in enumerate(centres)]
        children.append(node(f"Street{j}", (0, 0, avenue_x(j)), children=parts))
    return node("Roads", children=children)


def bounds():
    """Pavement outside the ring roads, walls on three sides and the sea wall on the south."""
    strip = 4.0
    span = 2 * (OUTER + strip)
    mid = OUTER + strip / 2
    wall = OUTER + strip + 0.5
    return node("Bounds", children=[
        box("PavementNorth", 0, 0, mid, span, KERB, strip, PAVEMENT, solid=True),
        box("PavementEast", mid, 0, 0, strip, KERB, 2 * OUTER, PAVEMENT, solid=True),
        box("PavementWest", -mid, 0, 0, strip, KERB, 2 * OUTER, PAVEMENT, solid=True),
        box("SeaFront", 0, 0, -(OUTER + 1.5), span, KERB, 3, CONCRETE, solid=True),
        box("WallNorth", 0, 0, wall, span + 2, 3, 1, "#2B1B4A", solid=True),
        box("WallEast", wall, 0, 0, 1, 3, span, "#2B1B4A", solid=True),
        box("WallWest", -wall, 0, 0, 1, 3, span, "#2B1B4A", solid=True),
        box("SeaWall", 0, -0.6, -(OUTER + 3.3), span + 2, 1.8, 0.6, STONE, solid=True),
    ])


# ---------------------------------------------------------------- ordinary blocks


def split(rng, total, parts, low, high):
    """Widths of `parts` lots that fill `total`, each within [low, high]."""
    while True:
        widths = [rng.between(low, high) for _ in range(parts - 1)]
        rest = total - sum(widths)
        if low <= rest <= high:
            return widths + [rest]


def building_blocks(c, r, rng, counter):
    bx, bz = block_centre(c, r)
    downtown = 1 - 0.7 * min(1.0, math.hypot(bx, bz) / 250)
    if r <= 1:
        downtown *= 0.6  # the docks are low
    family_names = list(FAMILIES)
    main_family = rng.pick(["glass", "dusk", "slate"] if downtown > 0.75 else family_names)
    xs = split(rng, 2 * LOT, 3, 8.5, 13)
    zs = split(rng, 2 * LOT, 3, 8.5, 13)
    children = []
    z0 = -LOT
    for lz, d in enumerate(zs):
        x0 = -LOT
        for lx, w in enumerate(xs):
            # Neighbours keep a 0.6 m gap; the outer faces stay on the building line.
            left = x0 + (0.3 if lx > 0 else 0)
            right = x0 + w - (0.3 if lx < 2 else 0)
            front = z0 + (0.3 if lz > 0 else 0)
            back = z0 + d - (0.3 if lz < 2 else 0)
            family = main_family if rng.next() < 0.6 else rng.pick(family_names)
            walls, lights = FAMILIES[family]
            boost = 1.25 if (lx, lz) == (1, 1) else 1.0
            height = max(6.0, min(60.0, 6 + 54 * rng.next() ** 1.6 * downtown * boost))
            name = f"Building{counter[0]}"
            counter[0] += 1
            cx, cz, bw, bd = (left + right) / 2, (front + back) / 2, right - left, back - front
            children.append(box(name, cx, 0, cz, bw, height, bd, rng.pick(walls), solid=True))
            if (lx, lz) == (1, 0) and downtown > TICKER_DOWNTOWN and height >= TICKER_BOTTOM + 3:
                children.append(ticker(f"{name}Ticker", cx, cz, bw, bd))
            bands = 0 if height < 9 else min(4, int(height / 11))
            for k in range(bands):
                if rng.next() < 0.25:
                    continue  # a dark floor
                y = height * (k + 1) / (bands + 1)
                children.append(box(f"{name}Lights{k}", cx, y - 0.3, cz, bw + 0.16, 0.6, bd + 0.16, rng.pick(lights)))
            x0 += w
        z0 += d
    return children


def ticker(name, x, z, w, d):
    """A news ticker round a building above its ground floor: the text keeps its shape whatever the width, and runs left."""
    along = (w + d) / 2 / TICKER_TEXT_LENGTH
    look = scrolling("ticker", (along, 1), (TICKER_SPEED / TICKER_TEXT_LENGTH, 0))
    return box(name, x, TICKER_BOTTOM, z, w + 0.3, TICKER_BAND, d + 0.3, None, look=look)


def plaza(name):
    return [
        box(name, 0, KERB, 0, BLOCK - 0.6, 0.02, BLOCK - 0.6, "#7D6F82"),
        box(name + "Square", 0, KERB + 0.02, 0, 16, 0.01, 16, "#5E5468"),
        cylinder(name + "Circle", 0, KERB + 0.03, 0, 6, 0.01, LINE_COLOR),
    ]


def blocks(rng):
    children = []
    counter = [0]
    for r in range(8):
        for c in range(8):
            bx, bz = block_centre(c, r)
            parts = [box("Pavement", 0, 0, 0, BLOCK, KERB, BLOCK, PAVEMENT, solid=True)]
            if (c, r) in PLAZAS:
                parts += plaza(PLAZAS[(c, r)])
            elif (c, r) not in LANDMARKS:
                parts += building_blocks(c, r, rng, counter)
            children.append(node(f"Block_{c}_{r}", (bx, 0, bz), children=parts))
    return node("Blocks", children=children)


# ---------------------------------------------------------------- landmarks (local frame: front faces +z)


def roller_door(name, x, z, w, h):
    parts = [box(name, x, KERB, z + 0.06, w, h, 0.12, "#8C8696")]
    parts += [box(f"{name}Stripe{k}", x, KERB + h * (k + 1) / 5, z + 0.14, w, 0.12, 0.04, "#4A4558") for k in range(4)]
    return parts


def warehouse(rng):
    front = 9.0
    parts = [
        box("Shed", 0, 0, -3, 32, 10 + KERB, 24, "#5E5A6E", solid=True),
        box("Roof", 0, 10 + KERB, -3, 32.6, 0.6, 24.6, "#3A3450"),
        # Its arrows point along the street and run the way they point, at the scroller's own pace.
        box("Sign", 0, KERB + 7.6, front + 0.1, 12, 1.4, 0.2, None, look=scrolling("chevrons", (2, 1), (-0.5, 0))),
        box("Apron", 0, KERB, front + 2, 32, 0.03, 4, CONCRETE),
    ]
    for k, x in enumerate((-10, 0, 10)):
        parts += roller_door(f"Door{k}", x, front, 6.5, 6)
        parts.append(box(f"DoorLamp{k}", x, KERB + 6.4, front + 0.2, 0.8, 0.3, 0.3, WARM))
    for k, (x, z) in enumerate(((14.5, 12), (15.6, 13.6), (14.5, 13.6))):
        parts.append(crate(f"Crate{k}", x, KERB, z))
    return parts


def mansion(rng):
    parts = [
        box("Garden", 0, KERB, 7.5, 35, 0.05, 20, GRASS),
        box("Path", 0, KERB + 0.05, 7.5, 3, 0.02, 20, PATH),
        box("House", 0, 0, -9, 24, 8 + KERB, 12, "#C9B59A", solid=True),
        box("Roof", 0, 8 + KERB, -9, 25, 0.8, 13, "#5A2E3A"),
        box("RoofTop", 0, 8.8 + KERB, -9, 21, 0.8, 9, "#5A2E3A"),
        box("Door", 0, KERB, -2.95, 2, 3, 0.1, DOOR),
        box("LightsLow", 0, KERB + 2, -2.96, 22, 1, 0.06, WARM),
        box("LightsHigh", 0, KERB + 5.4, -2.96, 22, 1, 0.06, WARM),
        box("Portico", 0, KERB + 5, -1.8, 12, 0.5, 3.6, "#C9B59A"),
        box("HedgeWest", -10, KERB, 16.5, 15, 1.3, 1, HEDGE, solid=True),
        box("HedgeEast", 10, KERB, 16.5, 15, 1.3, 1, HEDGE, solid=True),
        box("HedgeSideWest", -17, KERB, 7, 1, 1.3, 18, HEDGE, solid=True),
        box("HedgeSideEast", 17, KERB, 7, 1, 1.3, 18, HEDGE, solid=True),
        box("GatePostWest", -2.9, KERB, 16.5, 0.8, 2.2, 0.8, STONE, solid=True),
        box("GatePostEast", 2.9, KERB, 16.5, 0.8, 2.2, 0.8, STONE, solid=True),
        # The gate stands open, its leaves swung in towards the house.
        box("GateWest", -2.45, KERB, 15.1, 0.08, 1.8, 2.2, IRON),
        box("GateEast", 2.45, KERB, 15.1, 0.08, 1.8, 2.2, IRON),
        cylinder("Fountain", -9, KERB, 6, 3.4, 0.7, STONE, solid=True),
        cylinder("FountainWater", -9, KERB + 0.7, 6, 2.8, 0.02, "#3B6FA0"),
    ]
    for side in (-1, 1):
        name = "WingWest" if side < 0 else "WingEast"
        parts.append(box(name, side * 14.5, 0, -9, 6, 6 + KERB, 10, "#BFAA8E", solid=True))
        parts.append(box(name + "Roof", side * 14.5, 6 + KERB, -9, 6.6, 0.7, 10.6, "#5A2E3A"))
    for k, x in enumerate((-5, -2, 2, 5)):
        parts.append(cylinder(f"Column{k}", x, KERB, -0.6, 0.6, 5, "#E0D2B8", solid=True))
    parts += tree("TreeEast", 9, 5, rng) + tree("TreeFar", 12.5, 10.5, rng)
    return parts


# The bank's inside, in its own frame, for the scenes that put things in it.
BANK_FLOOR = KERB + 0.9  # the floor, level with the top step
BANK_INSIDE = 14.4  # from the middle of the hall to the inside of a side wall
BANK_DOORWAY = 2.0  # just inside the front wall, in the doorway
BANK_VAULT = -12.8  # the middle of the vault, where its table stands


def bank(rng):
    """
    A stone hall behind a columned portico, hollow so the player can walk in: a doorway at the top of the
    steps, a marble floor level with the top step, a teller lobby and the vault at the back.
    """
    floor = BANK_FLOOR
    top = 14 + KERB
    wall = 0.6
    back, front, side = -16.0, 4.0, BANK_INSIDE + wall
    door, door_height = 4.0, 6.0
    inner = top - floor
    pier = side - door / 2
    parts = [
        box("Floor", 0, 0, -6, 2 * side, floor, front - back, "#D8CFC0", solid=True),
        box("Runner", 0, floor, -3, 3, 0.02, 12, "#7A2F2C"),
        box("WallBack", 0, floor, back + wall / 2, 2 * side, inner, wall, STONE, solid=True),
        box("WallWest", -side + wall / 2, floor, -6, wall, inner, front - back, STONE, solid=True),
        box("WallEast", side - wall / 2, floor, -6, wall, inner, front - back, STONE, solid=True),
        box("FrontWest", -(door / 2 + pier / 2), floor, front - wall / 2, pier, inner, wall, STONE, solid=True),
        box("FrontEast", door / 2 + pier / 2, floor, front - wall / 2, pier, inner, wall, STONE, solid=True),
        box("Lintel", 0, floor + door_height, front - wall / 2, door, inner - door_height, wall, STONE, solid=True),
        box("Ceiling", 0, top - 0.6, -6, 2 * side - 2 * wall, 0.6, front - back - 2 * wall, "#E6DCC8"),
        box("Cornice", 0, top, -6, 31, 1.2, 21, "#A38F76"),
        # The door leaves stand folded back flat against the inside of the front wall.
        box("DoorWest", -door / 2 - 1, floor, front - wall - 0.06, 2, door_height - 0.2, 0.1, DOOR),
        box("DoorEast", door / 2 + 1, floor, front - wall - 0.06, 2, door_height - 0.2, 0.1, DOOR),
        box("LightsWest", -10.5, KERB + 7, front + 0.04, 7, 1.2, 0.06, WARM),
        box("LightsEast", 10.5, KERB + 7, front + 0.04, 7, 1.2, 0.06, WARM),
        box("Entablature", 0, KERB + 10.9, 5.6, 24, 1.5, 4, "#A38F76"),
        box("Pediment", 0, KERB + 12.4, 5.6, 18, 1.2, 3.4, STONE),
        box("Sign", 0, KERB + 11.2, 7.65, 8, 0.8, 0.1, "#E0B050"),
    ]
    # Six kerb-high steps up to the floor: a walker takes them as it takes a kerb, where 0.3 m ones can stall it.
    rise, steps = 0.15, 6
    for k in range(steps):
        depth = 6 - 0.4 * k
        parts.append(box(f"Step{k}", 0, KERB + rise * k, front + depth / 2, 24, rise, depth, "#C9B79C", solid=True))
    # Wide apart in the middle, so the doorway shows between them.
    for k, x in enumerate((-10.5, -7, -3.5, 3.5, 7, 10.5)):
        parts.append(cylinder(f"Column{k}", x, floor, 6, 1.2, 10, "#D6C6A8", solid=True))
    parts += bank_lobby(floor, side - wall)
    return parts


def bank_lobby(floor, inside):
    """The bank's inside: teller counters either side of the way to the vault, lamps, and the open vault."""
    steel, counter = "#5E6672", "#6B4A3A"
    parts = []
    for name, sign in (("West", -1), ("East", 1)):
        x = sign * (3 + (inside - 3) / 2)
        parts += [
            box(f"Counter{name}", x, floor, -5, inside - 3, 1.2, 1.2, counter, solid=True),
            box(f"Screen{name}", x, floor + 1.2, -5, inside - 3, 1.1, 0.06, "#9BE7FF"),
            box(f"Lamp{name}", sign * (inside - 0.05), floor + 7, -6, 0.1, 0.8, 8, WARM),
        ]
    vault_front, vault_back, half, opening, height = -9.5, -15.4, 6, 3.2, 4.5
    depth = vault_front - vault_back
    jamb = half - opening / 2
    parts += [
        box("VaultWest", -half + 0.25, floor, (vault_front + vault_back) / 2, 0.5, height, depth, steel, solid=True),
        box("VaultEast", half - 0.25, floor, (vault_front + vault_back) / 2, 0.5, height, depth, steel, solid=True),
        box("VaultFrontWest", -(opening / 2 + jamb / 2), floor, vault_front + 0.25, jamb, height, 0.5, steel, solid=True),
        box("VaultFrontEast", opening / 2 + jamb / 2, floor, vault_front + 0.25, jamb, height, 0.5, steel, solid=True),
        box("VaultLintel", 0, floor + 3.2, vault_front + 0.25, opening, height - 3.2, 0.5, steel),
        box("VaultRoof", 0, floor + height, (vault_front + vault_back) / 2, 2 * half, 0.3, depth, steel),
        # Its round door swung open beside the opening.
        node("VaultDoor", (opening / 2 + 0.2, floor + 1.6, vault_front + 2), (0, 0, 90), (3, 0.2, 3),
             [renderer("#8C96A3", "Cylinder")]),
        box("VaultLight", 0, floor + height - 0.15, -12.5, 2, 0.1, 2, WARM),
        box("VaultTable", 0, floor, BANK_VAULT, 2.4, 0.9, 1.2, "#3E4450", solid=True),
    ]
    for k, x in enumerate((-4.6, 4.6)):
        parts.append(box(f"Shelf{k}", x, floor, -12.4, 1.4, 2.6, 5, "#3E4450"))
        parts.append(box(f"ShelfCash{k}", x, floor + 1.2, -12.4, 1.2, 0.3, 4.6, "#4F8A4A"))
    return parts


def harbour(rng, world_z):
    colours = ["#A8432F", "#2C6A73", "#C9A13B", "#35406A", "#6B3A5E"]
    parts = [box("Quay", 0, KERB, 0, BLOCK - 1, 0.04, BLOCK - 1, CONCRETE)]
    n = 0
    for row, z in enumerate((-12, -8, 0, 4, 10)):
        for x in (-13.5, -6.5):
            stack = 1 + int(rng.next() * 2.2)
            for level in range(stack):
                parts.append(box(f"Container{n}", x, KERB + 2.6 * level, z, 6.1, 2.6, 2.44, rng.pick(colours), solid=True))
                n += 1
    for k, cx in enumerate((5.5, 13.5)):
        crane = f"Crane{k}"
        for leg, (dx, dz) in enumerate(((-3, -15), (3, -15), (-3, -5), (3, -5))):
            parts.append(box(f"{crane}Leg{leg}", cx + dx, KERB, dz, 0.8, 20, 0.8, "#C8553D", solid=True))
        parts += [
            box(f"{crane}Beam0", cx, KERB + 20, -15, 7, 1, 1, "#C8553D"),
            box(f"{crane}Beam1", cx, KERB + 20, -5, 7, 1, 1, "#C8553D"),
            box(f"{crane}Boom", cx, KERB + 21, -7, 1.2, 1.2, 23, "#C8553D"),
            box(f"{crane}Cab", cx, KERB + 18, -9, 2.5, 2.5, 3, "#3E3A55"),
            box(f"{crane}Cable", cx, KERB + 9, -17.5, 0.06, 12, 0.06, "#120B24"),
            box(f"{crane}Hook", cx, KERB + 8.4, -17.5, 0.6, 0.6, 0.6, "#F2B45C"),
        ]
    # The sea and a moored ship, out past the sea wall (world z below the sea front).
    sea = -(OUTER + 3.6)
    local = lambda z: z - world_z
    # Waves of about 8 m that roll in towards the quay.
    waves = scrolling("water", ((2 * OUTER + 120) / 8, 120 / 8), (0, -0.25))
    parts.append(box("Water", 125, -0.02, local(sea - 60), 2 * OUTER + 120, 0.04, 120, None, look=waves))
    parts.append(box("ShipHull", 0, -1, local(sea - 9), 60, 5, 11, "#2B1B4A"))
    parts.append(box("ShipBridge", -22, 4, local(sea - 9), 9, 7, 9, "#D8E2F0"))
    parts.append(box("ShipLights", -22, 8.4, local(sea - 9), 9.12, 0.6, 9.12, WARM))
    for k, x in enumerate((-15, -5, 5, 15)):
        parts.append(cylinder(f"Bollard{k}", x, KERB, local(-(OUTER + 2.2)), 0.5, 0.7, "#2B2438", solid=True))
    return parts


def park(rng):
    parts = [
        box("Grass", 0, KERB, 0, 35, 0.06, 35, GRASS),
        box("PathNorthSouth", 0, KERB + 0.06, 0, 3, 0.02, 35, PATH),
        box("PathEastWest", 0, KERB + 0.06, 0, 35, 0.02, 3, PATH),
        cylinder("Fountain", 0, KERB, 0, 6, 0.8, STONE, solid=True),
        cylinder("FountainWater", 0, KERB + 0.8, 0, 5.2, 0.02, "#3B6FA0"),
        box("FountainColumn", 0, KERB + 0.8, 0, 0.6, 2.2, 0.6, STONE),
        cylinder("Pond", -9, KERB + 0.06, -9, 10, 0.02, "#3B6FA0"),
    ]
    spots = [(6, 5), (11, 9), (14, 4), (7, 14), (13, 14), (5, -6), (10, -11), (14, -5), (6, -14), (14, -14),
             (-5, 5), (-11, 9), (-14, 4), (-7, 14), (-14, 14), (-15, -3)]
    for k, (x, z) in enumerate(spots):
        parts += tree(f"Tree{k}", x + rng.between(-0.8, 0.8), z + rng.between(-0.8, 0.8), rng)
    for k, (x, z, yaw) in enumerate(((3, 8, 90), (-3, -8, 90), (8, -3, 0), (-8, 3, 0))):
        parts.append(box(f"Bench{k}", x, KERB, z, 1.8, 0.5, 0.5, "#5A3A2E", solid=True, yaw=yaw))
    return parts


def police_station(rng):
    parts = [
        box("Station", 0, 0, -6, 28, 12 + KERB, 18, "#34405E", solid=True),
        box("BandWhite", 0, KERB + 8, -6, 28.12, 0.8, 18.12, "#D8E2F0"),
        box("BandBlue", 0, KERB + 7.2, -6, 28.12, 0.8, 18.12, "#2F5FA8"),
        box("Tower", -9, 0, -8, 8, 20 + KERB, 8, "#2E3852", solid=True),
        box("TowerLights", -9, KERB + 16, -8, 8.12, 0.7, 8.12, ICE),
        box("Canopy", 0, KERB + 4, 4.5, 8, 0.4, 3, "#D8E2F0"),
        box("CanopyPostWest", -3.6, KERB, 5.7, 0.3, 4, 0.3, "#D8E2F0", solid=True),
        box("CanopyPostEast", 3.6, KERB, 5.7, 0.3, 4, 0.3, "#D8E2F0", solid=True),
        box("Door", 0, KERB, 3.05, 3, 3, 0.1, "#1B1442"),
        box("Sign", 0, KERB + 5, 3.1, 8, 1, 0.1, "#D8E2F0"),
        sphere("BlueLampWest", -1.9, KERB + 3.4, 3.3, 0.6, "#3F7BFF"),
        sphere("BlueLampEast", 1.9, KERB + 3.4, 3.3, 0.6, "#3F7BFF"),
        box("CarPark", 11.5, KERB, 10.5, 11, 0.02, 13, ROAD_COLOR),
        cylinder("FlagPole", -8, KERB, 12, 0.15, 10, "#D8E2F0", solid=True),
        box("Flag", -7.1, KERB + 8.6, 12, 1.6, 1, 0.05, "#2F5FA8"),
    ]
    parts += [box(f"Bay{k}", 6.5 + 3.4 * k, KERB + 0.02, 10.5, 0.15, 0.01, 5, "#D8E2F0") for k in range(4)]
    return parts


def gang_hideout(rng):
    wall = "#4A4050"
    parts = [
        box("Yard", 0, KERB, 0, 32, 0.03, 32, "#3A3346"),
        box("FrontWest", -9.25, 0, 10, 13.5, 9 + KERB, 12, "#6E2E2A", solid=True),
        box("FrontEast", 9.25, 0, 10, 13.5, 7 + KERB, 12, "#5A3A3E", solid=True),
        box("FrontWestLights", -9.25, KERB + 5.5, 16.04, 12, 0.8, 0.06, AMBER),
        box("FrontEastLights", 9.25, KERB + 4, 16.04, 12, 0.8, 0.06, WARM),
        box("BackHouse", -10, 0, -12, 12, 8 + KERB, 8, "#4A3A48", solid=True),
        box("Shed", 12, 0, -13, 8, 4 + KERB, 6, "#54506A", solid=True),
        box("WallWest", -15.8, 0, -2, 0.4, 3.2 + KERB, 12, wall, solid=True),
        box("WallEast", 15.8, 0, -3, 0.4, 3.2 + KERB, 14, wall, solid=True),
        box("WallBack", 2, 0, -15.8, 12, 3.2 + KERB, 0.4, wall, solid=True),
        # Paint on the alley walls, so the way in is easy to spot from the street.
        box("TagWest", -2.47, KERB + 1, 12, 0.05, 1.6, 4, "#E0643F"),
        box("TagEast", 2.47, KERB + 0.8, 9, 0.05, 1.4, 3.5, "#7E3473"),
        box("TagBack", 2, KERB + 0.9, -15.57, 4, 1.4, 0.05, ICE),
        box("AlleyLight", 0, KERB + 5.5, 14, 5, 0.12, 0.12, WARM),
        box("Dumpster", 1.6, KERB, 8, 1.2, 1.4, 2.2, "#2C5A3A", solid=True),
        box("WreckBody", 6, KERB, -4, 1.9, 1.1, 4.2, "#3B3652", solid=True, yaw=20),
        box("WreckCabin", 6, KERB + 1.1, -4.3, 1.7, 0.8, 2.2, "#2B2438", yaw=20),
    ]
    for k, (x, z) in enumerate(((-13, 1), (-11.6, 1), (-13, 2.4), (-12.3, 1.7))):
        parts.append(crate(f"Crate{k}", x, KERB + (1.2 if k == 3 else 0), z))
    for k, (x, z) in enumerate(((-3, -4), (-1.8, -4.6), (10, 2))):
        parts.append(cylinder(f"Barrel{k}", x, KERB, z, 0.9, 1.2, "#5A3A2E", solid=True))
    parts.append(sphere("BarrelFire", 10, KERB + 1.4, 2, 0.7, AMBER))
    return parts


def mayor_house(rng):
    parts = [
        box("Lawn", 0, KERB, 7, 35, 0.05, 21, GRASS),
        box("Path", 0, KERB + 0.05, 7, 4, 0.02, 21, PATH),
        box("House", 0, 0, -9, 18, 12 + KERB, 12, "#C7B08E", solid=True),
        box("Door", 0, KERB + 0.6, -2.95, 2.4, 3.4, 0.1, DOOR),
        box("Lights", 0, KERB + 6.5, -2.96, 16, 1.2, 0.06, WARM),
        cylinder("Drum", 0, 12 + KERB, -9, 8, 2, "#C7B08E"),
        sphere("Dome", 0, 14 + KERB, -9, 8, "#3E7F86"),
        box("Pediment", 0, KERB + 8.6, -1.8, 12, 1, 3.6, "#D8C6A6"),
        box("StepLow", 0, KERB, -0.4, 10, 0.3, 5.2, "#C9B79C", solid=True),
        box("StepHigh", 0, KERB + 0.3, -0.9, 10, 0.3, 4.2, "#C9B79C", solid=True),
        box("FenceWest", -10.25, KERB, 17, 14.5, 1, 0.2, IRON, solid=True),
        box("FenceEast", 10.25, KERB, 17, 14.5, 1, 0.2, IRON, solid=True),
    ]
    for side, name in ((-1, "West"), (1, "East")):
        parts.append(box(f"Wing{name}", side * 12.5, 0, -9, 7, 9 + KERB, 10, "#BFAA8E", solid=True))
        parts.append(box(f"Wing{name}Lights", side * 12.5, KERB + 4.5, -3.96, 6, 1, 0.06, WARM))
        parts.append(cylinder(f"FlagPole{name}", side * 8, KERB, 8, 0.15, 9, "#D8E2F0", solid=True))
        parts.append(box(f"Flag{name}", side * 8 + 0.9, KERB + 7.6, 8, 1.6, 1, 0.05, "#F07A2E"))
        parts.append(box(f"GatePost{name}", side * 3, KERB, 17, 0.6, 1.6, 0.6, STONE, solid=True))
    for k, x in enumerate((-4.5, -1.5, 1.5, 4.5)):
        parts.append(cylinder(f"Column{k}", x, KERB + 0.6, -0.8, 0.9, 8, "#E0D2B8", solid=True))
    return parts


def market(rng):
    awnings = ["#E0643F", "#F2B45C", "#2C6A73", "#B84A62"]
    parts = [
        box("Paving", 0, KERB, 0, BLOCK - 1, 0.03, BLOCK - 1, "#7A6A5A"),
        box("Hall", 0, 0, -13, 34, 7 + KERB, 8, "#8A3A33", solid=True),
        box("HallRoof", 0, 7 + KERB, -13, 35, 0.6, 9, "#5A2E3A"),
        box("StringLightsNear", 0, KERB + 4, 12, 30, 0.1, 0.1, WARM),
        box("StringLightsFar", 0, KERB + 4, 2, 30, 0.1, 0.1, WARM),
    ]
    parts += [box(f"Arch{k}", x, KERB, -8.95, 4, 4.5, 0.1, "#241A30") for k, x in enumerate((-12, -6, 0, 6, 12))]
    n = 0
    for z in (-3, 7):
        for x in (-11, 0, 11):
            stall = f"Stall{n}"
            parts += [
                box(f"{stall}Counter", x, KERB, z, 5, 1, 2, "#6B4A3A", solid=True),
                box(f"{stall}Awning", x, KERB + 2.6, z - 0.3, 5.6, 0.15, 3, awnings[n % len(awnings)]),
                box(f"{stall}PostWest", x - 2.6, KERB, z - 1.5, 0.12, 2.6, 0.12, IRON),
                box(f"{stall}PostEast", x + 2.6, KERB, z - 1.5, 0.12, 2.6, 0.12, IRON),
            ]
            n += 1
    return parts


def home(rng):
    parts = [
        box("Yard", -4, KERB, 9.5, 16, 0.05, 16, GRASS),
        box("House", -3, 0, -4, 12, 6.5 + KERB, 10, "#B7835F", solid=True),
        box("Roof", -3, 6.5 + KERB, -4, 12.8, 0.6, 10.8, "#4A2A34"),
        box("RoofTop", -3, 7.1 + KERB, -4, 10, 0.8, 7, "#4A2A34"),
        box("Door", -3, KERB, 1.05, 1.2, 2.4, 0.1, DOOR),
        sphere("PorchLight", -1.9, KERB + 2.6, 1.25, 0.35, WARM),
        box("WindowWest", -6.5, KERB + 1.2, 1.04, 2.2, 1.2, 0.06, WARM),
        box("WindowUp", -3, KERB + 4, 1.04, 5, 1, 0.06, WARM),
        box("Garage", 7, 0, -3, 6, 3.5 + KERB, 8, "#A8744F", solid=True),
        box("Drive", 7, KERB, 9.2, 5, 0.03, 16.6, "#5A5566"),
        box("Path", -3, KERB + 0.05, 9.5, 2, 0.02, 16, PATH),
        box("FenceWest", -12, KERB, 9.6, 0.1, 1, 15.4, "#D8C6A6", solid=True),
        box("FenceFrontWest", -8.25, KERB, 17.3, 7.5, 1, 0.1, "#D8C6A6", solid=True),
        box("FenceFrontEast", 0.75, KERB, 17.3, 5.5, 1, 0.1, "#D8C6A6", solid=True),
        box("MailboxPost", -5, KERB, 16.7, 0.1, 1, 0.1, IRON),
        box("Mailbox", -5, KERB + 1, 16.7, 0.4, 0.3, 0.5, "#2F5FA8"),
    ]
    parts += roller_door("GarageDoor", 7, 1, 5, 2.8)
    for k, (x, w, h, colour) in enumerate(((-11, 10, 7, "#8A3A33"), (0, 10, 6, "#565069"), (11, 10, 8, "#C4946A"))):
        parts.append(box(f"Neighbour{k}", x, 0, -14, w, h + KERB, 6, colour, solid=True))
    parts += tree("TreeYard", -9, 9, rng) + tree("TreeCorner", 14, 12, rng)
    return parts


BUILDERS = {
    "Warehouse": warehouse,
    "Mansion": mansion,
    "Bank": bank,
    "Park": park,
    "PoliceStation": police_station,
    "GangHideout": gang_hideout,
    "MayorHouse": mayor_house,
    "Market": market,
    "Home": home,
}


def landmarks(rng):
    children = []
    for (c, r), (name, facing) in sorted(LANDMARKS.items(), key=lambda item: item[1][0]):
        bx, bz = block_centre(c, r)
        parts = harbour(rng, bz) if name == "Harbour" else BUILDERS[name](rng)
        # On the near lane of the street in front, looking across it.
        parts.append(node("Entrance", (0, 0, HALF + 3)))
        children.append(node(name, (bx, 0, bz), (0, YAW[facing], 0), children=parts))
    return node("Landmarks", children=children)


# ---------------------------------------------------------------- props and spawn points


def lamp_spots():
    """Two lamps per block side along the main avenue (x = 0) and the main street (z = 0), plus the plaza corners."""
    spots = []
    kerbside = ROAD / 2 + 0.8
    for k in range(8):
        along = -EDGE + PITCH * (k + 0.5)
        for offset in (-9.5, 9.5):
            spots += [(-kerbside, along + offset), (kerbside, along + offset),
                      (along + offset, -kerbside), (along + offset, kerbside)]
    for (c, r) in sorted(PLAZAS):
        bx, bz = block_centre(c, r)
        spots += [(bx + dx, bz + dz) for dx in (-12, 12) for dz in (-12, 12)]
    return spots


def props():
    children = []
    for k, (x, z) in enumerate(lamp_spots()):
        children.append(cylinder(f"Lamp{k}Pole", x, KERB, z, 0.24, 6, "#2B2438", solid=True))
        children.append(sphere(f"Lamp{k}Light", x, KERB + 6.3, z, 0.6, WARM))
    return node("Props", children=[node("StreetLamps", children=children)])


def spawn_points():
    children = [node(f"Spawn{k}", (avenue_x(i), 0, avenue_x(j))) for k, (i, j) in enumerate(SPAWNS)]
    return node("SpawnPoints", children=children)


# ---------------------------------------------------------------- checks


def solids(item, origin=(0.0, 0.0, 0.0), yaw=0.0, path=""):
    """World boxes (path, min x, max x, min z, max z, top) of every collider; groups only move and turn."""
    path = f"{path}/{item['name']}"
    px, py, pz = item.get("position", [0, 0, 0])
    turn = math.radians(yaw)
    x = origin[0] + px * math.cos(turn) + pz * math.sin(turn)
    z = origin[2] - px * math.sin(turn) + pz * math.cos(turn)
    y = origin[1] + py
    yaw += item.get("rotation", [0, 0, 0])[1]
    for component in item.get("components", []):
        if component["kind"] == "BoxCollider":
            sx, sy, sz = (a * b for a, b in zip(item.get("scale", [1, 1, 1]), component.get("Size", [1, 1, 1])))
            c, s = abs(math.cos(math.radians(yaw))), abs(math.sin(math.radians(yaw)))
            hx, hz = (c * sx + s * sz) / 2, (s * sx + c * sz) / 2
            yield path, x - hx, x + hx, z - hz, z + hz, y + sy / 2
    for child in item.get("children", []):
        yield from solids(child, (x, y, z), yaw, path)


def check(city):
    """Stops with the culprit's path if a collider stands on a road or a landmark leaves its block."""
    problems = []
    roads = [(avenue_x(i) - ROAD / 2, avenue_x(i) + ROAD / 2, -OUTER, OUTER) for i in range(9)]
    roads += [(-OUTER, OUTER, avenue_x(j) - ROAD / 2, avenue_x(j) + ROAD / 2) for j in range(9)]
    eps = 1e-3
    for path, x0, x1, z0, z1, top in solids(city):
        if path == "/City/Ground":
            continue
        for rx0, rx1, rz0, rz1 in roads:
            if x0 < rx1 - eps and x1 > rx0 + eps and z0 < rz1 - eps and z1 > rz0 + eps:
                problems.append(f"{path} stands on a road")
        parts = path.split("/")
        if len(parts) > 3 and parts[2] == "Landmarks" and z0 > -OUTER:
            (c, r), = [cr for cr, (name, _) in LANDMARKS.items() if name == parts[3]]
            bx, bz = block_centre(c, r)
            if x0 < bx - HALF - eps or x1 > bx + HALF + eps or z0 < bz - HALF - eps or z1 > bz + HALF + eps:
                problems.append(f"{path} leaves its block")
    if problems:
        raise SystemExit("make_city: " + "; ".join(problems))


# ---------------------------------------------------------------- cameras' line of sight


def mark_sight_blockers(item):
    """Puts every solid that could stand between a camera and what it follows (tall, and more than a pole: a wall) on its layer."""
    scale = item.get("scale", [1, 1, 1])
    solid = any(c["kind"] == "BoxCollider" and not c.get("IsTrigger") for c in item.get("components", []))
    if solid and scale[1] > 3 and max(scale[0], scale[2]) >= 1.5:
        item["layer"] = SIGHT_LAYER
    for child in item.get("children", []):
        mark_sight_blockers(child)
    return item


# ---------------------------------------------------------------- output


def count(item):
    return 1 + sum(count(child) for child in item.get("children", []))


def main():
    target = Path(sys.argv[1]) if len(sys.argv) > 1 else Path(__file__).resolve().parent.parent / "content/prefabs/City.json"
    rng = Rng(0xD05C)
    city = node("City", children=[ground(), roads(), bounds(), blocks(rng), landmarks(rng), props(), spawn_points()])
    check(city)
    mark_sight_blockers(city)
    lines = [
        "// Duskrider at dusk: 400 m of flat streets on y = 0, 8 x 8 blocks, ten landmarks with their entrances,",
        "// spawn points at crossings. Written by tools/make_city.py; change the script, not this file.",
    ]
    write(city, lines, 0)
    target.write_text("\n".join(lines) + "\n", encoding="utf-8")
    buildings = sum(1 for b in city["children"][3]["children"] for o in b["children"] if o["name"].startswith("Building") and "Lights" not in o["name"] and "Ticker" not in o["name"])
    print(f"{target}: {count(city)} objects, {buildings} block buildings", file=sys.stderr)


if __name__ == "__main__":
    main()
