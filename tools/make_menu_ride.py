#!/usr/bin/env python3
"""Writes content/prefabs/MenuRide.json: what the main menu shows behind its buttons, a motorbike riding a
loop of downtown streets at dusk with the chase camera after it.

The streets are the city's own: the blocks round one downtown block of content/prefabs/City.json are copied
as they stand, their buildings put on the camera's line-of-sight layer. The bike rides clockwise round that
block on its right-hand lane, driven by the ready-made autopilot; at each corner the chase camera, still
turning, cuts in behind the corner building, which pulls it in. Round the blocks: the city's roads and
ground, dark towers on the blocks beyond and a banded dusk sky on all four sides, the sun low in the north.

Standard library only, no randomness from the platform: the same file on every run. Re-run it after
changing the city.

    python3 tools/make_menu_ride.py
"""

import math
from pathlib import Path

from make_city import PITCH, SIGHT_LAYER as BUILDINGS, Rng, block_centre, ground, node, renderer, roads, vec, write
from make_mission_scene import read_json

ROOT = Path(__file__).resolve().parent.parent
CONTENT = ROOT / "content"

RIDDEN = (5, 2)  # the block ridden round: between avenues x = 50 and 100, streets z = -100 and -50
AROUND = 1  # blocks copied on each side of it; more cost the menu's frame more than they show
LANE = 3.5  # the right-hand lane, from the centre line: 2.5 m from the ridden block's kerb
CORNER = 5.0  # radius of the path round each corner, which keeps 1.2 m off the kerb's corner
SKY = 222.0  # the sky walls stand just outside the city's ground
NAVY = "#1B1442"

# The chase camera: low behind the bike and looking a little down at a point just above the road, so the
# rider shows between the title and the Play button with the street ahead and the sky above. It turns
# slowly, so at each corner it swings wide behind the corner building, which pulls it in.
CAMERA = {"distance": 8.0, "height": 0.3, "Angle": 8.0, "smooth": 1.2}

# The dusk bands of the front-end screens' sky, bottom to top: colour, height at the sky walls.
BANDS = [("#F07A2E", 10), ("#E0643F", 7), ("#B84A62", 8), ("#7E3473", 12), ("#4F2270", 16), ("#2E1A5C", 22), (NAVY, 90)]


# ---------------------------------------------------------------- the city's middle


def centre():
    return block_centre(*RIDDEN)


def inside(x, z):
    cx, cz = centre()
    reach = (AROUND + 0.5) * PITCH
    return abs(x - cx) <= reach and abs(z - cz) <= reach


def downtown(city):
    groups = {c["name"]: c for c in city["children"]}
    c0, r0 = RIDDEN
    wanted = {f"Block_{c}_{r}" for c in range(c0 - AROUND, c0 + AROUND + 1) for r in range(r0 - AROUND, r0 + AROUND + 1)}
    blocks = [b for b in groups["Blocks"]["children"] if b["name"] in wanted]
    landmarks = [l for l in groups["Landmarks"]["children"] if inside(l["position"][0], l["position"][2])]
    lamps = groups["Props"]["children"][0]["children"]
    lamps = [l for l in lamps if inside(l["position"][0], l["position"][2])]
    return [node("Blocks", children=blocks), node("Landmarks", children=landmarks), node("StreetLamps", children=lamps)]


# ---------------------------------------------------------------- around it


def skyline():
    """
    Dark towers with a few lit windows on the blocks beyond the copied ones, one a block, so every street
    still ends in open sky.
    """
    rng = Rng(0x5EA5)
    c0, r0 = RIDDEN
    towers = []
    for c in range(8):
        for r in range(8):
            if max(abs(c - c0), abs(r - r0)) <= AROUND:
                continue
            x, z = block_centre(c, r)
            w, h = rng.between(16, 30), rng.between(18, 55)
            colour = rng.pick(["#1A1030", "#21143A", "#160E2A"])
            towers.append(node(f"Tower_{c}_{r}", vec(x, h / 2, z), None, vec(w, h, w), [renderer(colour)]))
            if rng.next() < 0.6:
                y = h * rng.between(0.45, 0.8)
                towers.append(node(f"Tower_{c}_{r}_Lights", vec(x, y, z), None, vec(w + 0.2, 0.8, w + 0.2), [renderer(rng.pick(["#FFC46B", "#FF8A5B"]))]))
    return node("Skyline", children=towers)


def sky():
    """Four walls of dusk bands round the city, and the low sun in the north."""
    walls = []
    for name, yaw in (("North", 0), ("East", 90), ("South", 180), ("West", -90)):
        t = math.radians(yaw)
        bands, y = [], 0.0
        for k, (colour, h) in enumerate(BANDS):
            bands.append(node(f"Band{k}", vec(0, y + h / 2, 0), None, vec(2 * SKY + 2, h, 1), [renderer(colour)]))
            y += h
        walls.append(node(name, vec(SKY * math.sin(t), 0, SKY * math.cos(t)), vec(0, yaw, 0), children=bands))
    sun = node("Sun", vec(centre()[0] - 20, 16, SKY - 8), None, vec(34, 34, 1), [renderer("#FFB35C", "Sphere")])
    return node("Sky", children=[*walls, sun])


# ---------------------------------------------------------------- the ride


def route():
    """Clockwise round the block on the right-hand lane, each corner a quarter circle, as points the autopilot heads for."""
    cx, cz = centre()
    side = PITCH / 2 - LANE  # the lane's distance from the block's centre
    points = []
    # Corners clockwise from the north-west, each with the heading the bike has coming into it.
    for sx, sz, heading in ((-1, 1, 0), (1, 1, 90), (1, -1, 180), (-1, -1, 270)):
        h = math.radians(heading)
        forward = (math.sin(h), math.cos(h))
        right = (math.cos(h), -math.sin(h))
        corner = (cx + sx * side, cz + sz * side)
        turn = (corner[0] + (right[0] - forward[0]) * CORNER, corner[1] + (right[1] - forward[1]) * CORNER)
        for step in range(4):
            a = math.radians(90 * step / 3)
            # From straight on (left of the turn's centre) round to the new heading (ahead of it).
            x = turn[0] - right[0] * CORNER * math.cos(a) + forward[0] * CORNER * math.sin(a)
            z = turn[1] - right[1] * CORNER * math.cos(a) + forward[1] * CORNER * math.sin(a)
            points.append(node(f"Point{len(points)}", vec(x, 0, z)))
    return node("Route", children=points)


def bike():
    cx, cz = centre()
    start = (cx - PITCH / 2 + LANE, cz)
    return node("Bike", vec(start[0], 0.05, start[1]), components=[
        {"kind": "BoxCollider", "Size": [0.6, 1.1, 2.1], "Center": [0, 0.6, 0]},
        {"kind": "Rigidbody", "Mass": 180, "KeepUpright": True},
        {"kind": "MotorcyclePhysics"},
        {"kind": "AiCarController", "Waypoints": [f"/MenuRide/Route/Point{k}" for k in range(16)], "ArriveDistance": 3.5,
         "Tuning": {"MaxSpeed": 16, "ReverseSpeed": 2, "Acceleration": 6, "Braking": 12, "Coasting": 4, "TurnRate": 150, "FullTurnSpeed": 5}},
    ], children=[
        {"prefab": "BikeSport", "name": "Model", "children": [{"prefab": "RiderRico", "name": "Rider", "position": [0, 0.3, -0.3]}]},
    ])


def camera():
    """Starts where the chase camera puts itself behind the bike, so the first frame is already the chase."""
    x, _, z = bike()["position"]
    pitch = math.radians(CAMERA["Angle"])
    at = (x, 0.05 + CAMERA["height"] + CAMERA["distance"] * math.sin(pitch), z - CAMERA["distance"] * math.cos(pitch))
    follow = {"kind": "BikeFollowCamera", "target": "/MenuRide/Bike", "lineOfSightMask": 1 << BUILDINGS}
    follow.update(CAMERA)
    return node("Camera", vec(*at), vec(CAMERA["Angle"], 0, 0), components=[
        {"kind": "Camera", "FieldOfView": 60, "Near": 0.3, "Far": 480, "ClearColor": NAVY}, follow])


def main():
    city = read_json(CONTENT / "prefabs/City.json")
    ride = node("MenuRide", children=[ground(), roads(), *downtown(city), skyline(), sky(), route(), bike(), camera()])
    lines = [
        "// Behind the main menu: a motorbike riding the loop of downtown streets at dusk, the chase camera after it.",
        "// Written by tools/make_menu_ride.py from content/prefabs/City.json; change the script, not this file.",
    ]
    write(ride, lines, 0)
    (CONTENT / "prefabs/MenuRide.json").write_text("\n".join(lines) + "\n", encoding="utf-8")


if __name__ == "__main__":
    main()
