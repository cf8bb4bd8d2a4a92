#!/usr/bin/env python3
"""Writes content/scenes/Simple.json, the mission-mode scene, and the Mission* prefabs it uses.

The scene places the city (content/prefabs/City.json) at the origin and reads its landmark entrances, so
each level's story points, enemies and cut-scenes stand where its objective sends the player. Around the
city: the progress store, the level controller with its ten level records, the walking player, the eight
rideable bikes that "SelectedBike" can pick, the driver figure and the vehicle cameras, the ten levels' own
content (level index 8 with the car the player takes and the police car that chases it), and the HUD with
its panels, the bike and car buttons and one control pad per vehicle.

Standard library only, no randomness: the same files on every run. Change this script, not its output.

    python3 tools/make_mission_scene.py
"""

import json
import math
import re
from pathlib import Path

from make_city import SIGHT_LAYER, write  # the same one-object-a-line layout as the city file

ROOT = Path(__file__).resolve().parent.parent
CONTENT = ROOT / "content"

# Dusk palette shared with the front-end screens.
AMBER = "#FFB35C"
ORANGE = "#F07A2E"
CREAM = "#FFF1DC"
LILAC = "#E9D3FF"
NAVY = "#1B1442"
PURPLE = "#3A1A63"
RED = "#C8372D"
GREEN = "#4CD07D"
SKIN = ["#D9A07A", "#B5764F", "#8A5635", "#F0C8A0"]

STAND = 0.9  # a 1.8 m capsule standing on the ground has its origin this high
HEALTH_BAR = "/Canvas/HUD/Health/Bar"
PLAYER = "/Player"
CUT_DEPTH = 50
FOLLOW_DEPTH = 10  # the on-foot and the bike camera; never on together
CAR_DEPTH = 9  # below the on-foot camera, so a car camera left on by a quick double press never takes over on foot
STAND_IN_DEPTH = 5
ENTRY_DEPTH = 3  # CAMERA: watches the driver get in and out; below everything that is the player's own view
TRACKER = ("/Player", "PlayerEnterExit", "CarEnterExit_Callback")

# The trigger round a bike, centred on it. A story point's trigger is POINT_ZONE square; the walker touches it
# with its centre at most half of that plus its radius from the point, and when a point moves the bike to
# itself the walker must find itself at the bike: so the bike's zone is the larger.
POINT_ZONE = 6.0
WALKER_RADIUS = 0.4
BIKE_ZONE = 7.0
BIKE_SIDE = -1.2  # where, on the bike's left, the rider steps off (the trigger object's own place)

# An enterable car's get-in zone along its left (driver's) side, in the car's axes: the car's "CAR" trigger
# and its door's "Door" trigger cover the same ground, so standing at the door gives both records at once.
CAR_ZONE_CENTRE = (-1.95, 1.5, 0)
CAR_ZONE_SIZE = (2.6, 3, 4.6)
SEAT = (-1.45, STAND + 0.05, 0.2)  # outside the door: the driver object stands here; its figure slides in
DOOR_HINGE = (-0.92, 0, 0.85)
KERB = 0.15  # the city's pavement top


def num(v):
    v = round(v, 2)
    return 0 if v == 0 else (int(v) if v == int(v) else v)


def vec(*values):
    return [num(v) for v in values]


# ---------------------------------------------------------------- places


class Frame:
    """A place on the ground with a heading: offsets right, forward and up in its own axes."""

    def __init__(self, x, z, yaw):
        self.x, self.z, self.yaw = x, z, yaw

    def at(self, right=0.0, forward=0.0, up=0.0):
        t = math.radians(self.yaw)
        return vec(self.x + right * math.cos(t) + forward * math.sin(t), up,
                   self.z - right * math.sin(t) + forward * math.cos(t))

    def moved(self, right=0.0, forward=0.0, turn=0.0):
        x, _, z = self.at(right, forward)
        return Frame(x, z, self.yaw + turn)

    def rotation(self, turn=0.0):
        return vec(0, self.yaw + turn, 0)


def street(x, z, yaw):
    """A place on a street or crossing, in world coordinates, heading along the yaw."""
    return Frame(x, z, yaw)


def read_json(path):
    text = re.sub(r"^\s*//.*$", "", path.read_text(), flags=re.M)
    return json.loads(text)


def entrances():
    """Each landmark's entrance as a frame whose forward looks across the street, away from the building."""
    city = read_json(CONTENT / "prefabs/City.json")
    landmarks = next(c for c in city["children"] if c["name"] == "Landmarks")
    found = {}
    for landmark in landmarks["children"]:
        x, _, z = landmark.get("position", [0, 0, 0])
        yaw = landmark.get("rotation", [0, 0, 0])[1]
        entrance = next(c for c in landmark["children"] if c["name"] == "Entrance")
        ex, _, ez = entrance.get("position", [0, 0, 0])
        ax, _, az = Frame(x, z, yaw).at(ex, ez)
        found[landmark["name"]] = Frame(ax, az, yaw + entrance.get("rotation", [0, 0, 0])[1])
    return found


# ---------------------------------------------------------------- objects


def node(name, position=None, rotation=None, scale=None, components=None, children=None, **extra):
    item = {"name": name}
    for key, value in extra.items():
        item[key] = value
    if position is not None:
        item["position"] = position
    if rotation is not None:
        item["rotation"] = rotation
    if scale is not None:
        item["scale"] = scale
    if components:
        item["components"] = components
    if children:
        item["children"] = children
    return item


def shape(name, kind, position, scale, color, rotation=None, static=False):
    renderer = {"kind": "MeshRenderer", "Shape": kind, "Materials": [{"Color": color}]}
    if static:
        renderer["Static"] = True
    return node(name, vec(*position), vec(*rotation) if rotation else None, vec(*scale), [renderer])


def prefab(prefab_name, name, position=None, rotation=None, colors=None, components=None, children=None):
    item = {"prefab": prefab_name, "name": name}
    if position is not None:
        item["position"] = position
    if rotation is not None:
        item["rotation"] = rotation
    if colors:
        item["overrides"] = {part: {"MeshRenderer": {"Materials": [{"Color": c}]}} for part, c in colors.items()}
    if components:
        item["components"] = components
    if children:
        item["children"] = children
    return item


def trigger(size, center=None):
    collider = {"kind": "BoxCollider", "IsTrigger": True, "Size": vec(*size)}
    if center:
        collider["Center"] = vec(*center)
    return collider


def figure(name, position, rotation, torso, skin=0, hair="#2A1A12"):
    """A person on foot: feet on the ground at the position, facing the rotation's forward."""
    return prefab("MissionFigure", name, position, rotation, {"Torso": torso, "Head": SKIN[skin % len(SKIN)], "Hair": hair})


def person(name, right, forward, turn, torso, skin=0, hair="#2A1A12"):
    """A figure in a cut-scene's own axes (right, forward), turned from facing the street."""
    return figure(name, vec(right, 0, forward), vec(0, turn, 0), torso, skin, hair)


def look(cam, target):
    dx, dy, dz = (t - c for t, c in zip(target, cam))
    yaw = math.degrees(math.atan2(dx, dz))
    pitch = math.degrees(math.atan2(-dy, math.hypot(dx, dz)))
    return vec(pitch, yaw, 0)


def cutscene(name, frame, shots, props=()):
    """
    A cut-scene at a frame: shots are (time, camera (right, up, forward), looked-at point, caption, glide).
    A shot that does not glide cuts: the camera holds the shot before until just before it, then jumps. A last
    shot without a caption is where the one before drifts to, so it glides.
    """
    path = []
    for i, (time, cam, target, caption, glide) in enumerate(shots):
        glide = glide or (i == len(shots) - 1 and not caption)
        if path and not glide:
            path.append({"Time": num(time - 0.02), "Position": path[-1]["Position"], "Rotation": path[-1]["Rotation"]})
        point = {"Time": num(time), "Position": vec(*cam), "Rotation": look(cam, target)}
        if caption:
            point["Caption"] = caption
        path.append(point)
    first_cam, first_target = shots[0][1], shots[0][2]
    caption_bar = node("CaptionBar", components=[
        {"kind": "Panel", "Color": "#0D0720D9", "Anchor": [0.5, 1], "Offset": [0, -36], "Size": [1160, 92], "Pivot": [0.5, 1]}],
        children=[node("Caption", components=[
            {"kind": "TextLabel", "Text": "", "FontSize": 32, "Color": CREAM, "Alignment": "Center", "Stretch": True}])])
    camera = node("Camera", vec(*first_cam), look(first_cam, first_target), components=[
        {"kind": "Camera", "Depth": CUT_DEPTH, "FieldOfView": 55, "Far": 600, "ClearColor": NAVY}])
    return node(name, frame.at(), frame.rotation(), active=False, components=[
        {"kind": "CutScenePlayer", "Camera": "./Camera", "CaptionLabel": "./CaptionBar/Caption", "Path": path}],
        children=[camera, caption_bar, *props])


def story_point(level, kind, name, frame, active=True, **fields):
    """A story point whose trigger sits on its own marker, so hiding the marker also ends its contacts."""
    component = {"kind": kind, "Point2" if kind == "point2" else "Point1": f"/Levels/{level}/{name}"}
    component.update(fields)
    return node(name, frame.at(), frame.rotation(), active=active,
                components=[trigger((POINT_ZONE, 3, POINT_ZONE), (0, 1.5, 0)), component],
                children=[prefab("MarkerBeacon", "Marker")])


def beacon(name, frame):
    """A marker without a trigger: shows where the objective sends the player next."""
    return node(name, frame.at(), frame.rotation(), active=False, children=[prefab("MarkerBeacon", "Marker")])


def enemy(name, frame, bar, torso, target=PLAYER, sight=14.0, skin=1, turn=0.0, health=HEALTH_BAR, died=None):
    foe = {"kind": "Enemy", "HealthBar": bar, "Target": target, "TargetHealth": health, "SightRange": sight,
           "AttackRange": 1.6, "Speed": 2.2, "DamagePerSecond": 6}
    for key in [key for key in ("HealthBar", "TargetHealth") if foe[key] is None]:
        del foe[key]
    if died:
        foe["Died"] = died
    return node(name, frame.at(up=STAND), frame.rotation(turn), components=[
        {"kind": "CapsuleCollider", "Radius": 0.4, "Height": 1.8},
        {"kind": "Rigidbody", "Mass": 70},
        foe],
        children=[
            figure("Model", vec(0, -STAND, 0), None, torso, skin),
            shape("Pistol", "Box", (0.3, 0.15, 0.3), (0.08, 0.14, 0.38), "#1A1620"),
        ])


def spawn(frame):
    return node("Spawn", frame.at(up=STAND + 0.05), frame.rotation())


def bike_spawn(frame):
    return node("BikeSpawn", frame.at(), frame.rotation())


def respawn_volume(name, frame):
    return node(name, frame.at(up=STAND + 0.05), frame.rotation(), components=[trigger((12, 3, 4)), {"kind": "AutoRespawn"}])


def arrest_zone(police):
    """In front of the police station's door: walking in there gets the player arrested."""
    door = police.moved(forward=-17.5)
    return node("ArrestZone", door.at(up=1.5), door.rotation(), components=[trigger((6, 3, 2.5)), {"kind": "GameOver"}])


def sea_zone(harbour):
    """Past the sea wall beyond the quay (clear of the sea-front pavement): whoever ends up in the water has failed."""
    sea = harbour.moved(forward=-66)
    return node("Sea", sea.at(up=1), sea.rotation(), components=[trigger((60, 6, 14)), {"kind": "levelfail"}])


def car(name, frame, model, colors, active=False, extra=(), components=(), parked=True, up=0.0):
    return node(name, frame.at(up=up), frame.rotation(), active=active, components=[
        {"kind": "BoxCollider", "Size": [1.9, 1.4, 4.4], "Center": [0, 0.75, 0]},
        {"kind": "Rigidbody", "Mass": 1200, "IsKinematic": parked}, *components],
        children=[prefab(model, "Model", colors=colors), *extra])


def enterable_car(name, frame, model, colors, up=0.0, active=False):
    """
    A car the player gets into: parked (kinematic, controller off) with its seat marker, its "CAR" trigger
    and a door that swings on its hinge, whose "Door" trigger stays put while the panel turns.
    """
    cx, cy, cz = CAR_ZONE_CENTRE
    hx, hy, hz = DOOR_HINGE
    door = node("Door", vec(*DOOR_HINGE), components=[
        {"kind": "Animator", "Enabled": False, "Parameters": [{"Name": "Open", "Value": False}]},
        {"kind": "DoorSwing", "Pivot": "./Panel", "OpenAngle": 70, "SwingTime": 0.4}], children=[
        node("Panel", children=[
            shape("Skin", "Box", (-0.03, 0.62, -0.6), (0.06, 0.5, 1.2), colors["Body"]),
            shape("Window", "Box", (-0.03, 1.05, -0.7), (0.04, 0.34, 0.9), "#2B3A55"),
        ]),
        node("Trigger", tag="Door", components=[trigger(CAR_ZONE_SIZE, (cx - hx, cy - hy, cz - hz))]),
    ])
    return car(name, frame, model, colors, active=active, up=up, components=[
        {"kind": "CarController", "Enabled": False},
        {"kind": "machnics", "PlayerTransform": "./Seat"}], extra=[
        node("Seat", vec(*SEAT)),
        node("EnterZone", tag="CAR", components=[trigger(CAR_ZONE_SIZE, CAR_ZONE_CENTRE)]),
        door,
    ])


def truck_model(name, frame, cab, cargo):
    return prefab("MissionTruck", name, frame.at(), frame.rotation(), {"Cab": cab, "Cargo": cargo},
                  components=[{"kind": "BoxCollider", "Size": [2.4, 3.0, 6.2], "Center": [0, 1.5, 0]}])


def stand_in(name, frame, height, radius, speed, turn_speed, model, camera, carry, gun=False):
    """What the player steers while the walking character is hidden; parked while the character is shown."""
    components = [
        {"kind": "CapsuleCollider", "Radius": radius, "Height": height},
        {"kind": "Rigidbody", "Mass": 200, "IsKinematic": True},
        {"kind": "WalkingCharacter", "Speed": speed, "TurnSpeed": turn_speed},
        {"kind": "StandIn", "Original": PLAYER, "CarryOffset": vec(*carry)},
    ]
    if gun:
        components[2]["Gun"] = "."
        components.append({"kind": "Gun", "Range": 30, "Angle": 30, "Damage": 25, "Cooldown": 0.3})
    back, up, pitch = camera
    return node(name, frame.at(up=height / 2), frame.rotation(), tag="Player", components=components, children=[
        *model,
        node("Camera", vec(0, up, -back), vec(pitch, 0, 0), components=[
            {"kind": "Camera", "Depth": STAND_IN_DEPTH, "FieldOfView": 60, "Far": 600, "ClearColor": NAVY}]),
    ])


def shot(time, cam, target, caption=None, glide=False):
    """A camera pose in the cut-scene's own axes, looking at the target; it cuts to it unless it glides."""
    return (time, cam, target, caption, glide)


def orbit(time, radius, height, degrees, target, caption=None, around=(0, 0, -8), glide=True):
    """A camera on a circle round a point in the cut-scene's own axes, gliding there from the shot before."""
    t = math.radians(degrees)
    cam = (around[0] + radius * math.sin(t), height, around[2] + radius * math.cos(t))
    return shot(time, cam, target, caption, glide)


# ---------------------------------------------------------------- the ten levels
#
# Each level function returns its record (objective, countdown), the children of its level object and the
# HUD bars of its enemies. Cut-scene shots are in the cut-scene's own axes: right, up, and forward across the
# street away from the landmark, whose front stands about 6 m behind its entrance.


def bar_path(level, enemy_name):
    return f"/Canvas/HUD/EnemyBars/{level}/{enemy_name}/Bar"


def level1(e):
    hideout, warehouse = e["GangHideout"], e["Warehouse"]
    bars = [("MoneyThief", "MONEY THIEF")]
    children = [
        spawn(street(-150, -75, 180)),
        bike_spawn(street(-145, -72, 180)),
        story_point("Level1", "point1", "Point1", hideout, Point2="/Levels/Level1/Point2"),
        story_point("Level1", "point2", "Point2", warehouse, active=False),
        enemy("MoneyThief", warehouse.moved(7, -4.5), bar_path("Level1", "MoneyThief"), "#6A1F2B"),
        respawn_volume("RespawnDocks", street(-150, -150, 90)),
        cutscene("Lvl1Cut1", hideout, [
            orbit(0, 10, 3.5, 35, (0, 1.5, -4), "The boss waits outside the gang hideout."),
            shot(3, (3, 1.9, 1.5), (0, 1.6, -4.5), "'A rival gang robbed our money van last night.'"),
            shot(5.5, (-2.5, 1.8, 0.5), (0, 1.6, -4.5), "'Their man hides the bag at the dock warehouse.'"),
            shot(8, (-2.6, 2.5, 3), (0, 1.5, -4.5)),
        ], [person("Boss", 0, -4.5, 0, "#1A1A22", 2), prefab("RiderRico", "You", vec(0, 0, -2), vec(0, 180, 0))]),
        cutscene("Lvl1Cut2", warehouse, [
            orbit(0, 16, 6, -25, (0, 3, -8), "The rival gang's warehouse by the docks."),
            shot(3.5, (4, 1.8, 2), (7, 1.3, -4.5), "Their man guards the money bags, gun in hand."),
            shot(8, (5.5, 1.6, -1), (7, 1.2, -4.5), "Take him down and the bags are yours."),
        ], [person("Thief", 7, -4.5, 0, "#6A1F2B", 1),
            shape("BagLeft", "Box", (6.4, 0.25, -4.9), (0.5, 0.5, 0.35), "#5C4A2E"),
            shape("BagRight", "Box", (7.6, 0.25, -4.9), (0.5, 0.5, 0.35), "#5C4A2E")]),
    ]
    return ("Meet the boss at the gang hideout", 300), children, bars


def level2(e):
    park, mayor, home = e["Park"], e["MayorHouse"], e["Home"]
    bars = [("Mayor", "THE MAYOR")]
    children = [
        spawn(street(0, -50, 0)),
        bike_spawn(street(5, -47, 0)),
        story_point("Level2", "point1", "Point1", park, Point2="/Levels/Level2/MayorBeacon"),
        beacon("MayorBeacon", mayor),
        story_point("Level2", "point2", "Point2", home, active=False),
        enemy("Mayor", mayor.moved(-5, -3.6), bar_path("Level2", "Mayor"), "#E8E2D0", sight=12, skin=3),
        respawn_volume("RespawnNorth", street(0, 100, 0)),
        respawn_volume("RespawnWest", street(-50, 50, -90)),
        cutscene("Lvl2Cut1", park, [
            orbit(0, 12, 5, 30, (0, 1.5, -4), "Your informant waits at the park."),
            shot(4, (2.5, 1.8, 0), (0, 1.6, -4.5), "'The mayor takes money from the rival gang.'"),
            shot(8, (-2.5, 1.8, -0.5), (0, 1.6, -4.5), "'He keeps the cash at his house up north.'"),
            shot(12, (0, 6, 6), (0, 1, -6), "'Finish him, and bring his money home.'"),
        ], [person("Informant", 0, -4.5, 0, "#4A6B3A", 0, "#C9A227"), prefab("RiderRico", "You", vec(0, 0, -2), vec(0, 180, 0))]),
    ]
    return ("Meet your informant at the park", 300), children, bars


def level3(e):
    mayor, warehouse = e["MayorHouse"], e["Warehouse"]
    daughter = "#D0578F"
    children = [
        spawn(street(0, 100, 0)),
        bike_spawn(street(5, 103, 0)),
        story_point("Level3", "point1", "Point1", mayor, Point2="/Levels/Level3/Point2"),
        story_point("Level3", "point2", "Point2", warehouse, active=False),
        respawn_volume("RespawnMiddle", street(-50, 50, 180)),
        respawn_volume("RespawnSouth", street(-50, -100, 180)),
        cutscene("Lvl3Cut1", mayor, [
            orbit(0, 22, 9, -40, (0, 4, -14), "The mayor refused to pay the gang."),
            orbit(4, 16, 5, 20, (0, 2, -8), "Tonight his daughter comes home alone."),
            orbit(8, 14, 4, 30, (0, 2, -8)),
        ], [prefab("CarCoupe", "Car", vec(4, 0, 2), vec(0, 90, 0), {"Body": "#E8E2D0"})]),
        cutscene("Lvl3Cut2", mayor, [
            shot(0, (9, 2.5, 6), (4, 1, 2), "The mayor's daughter steps out of her car."),
            shot(4, (6, 1.8, -1), (2, 1.4, -1), "You grab her before her guards look up."),
            shot(8, (-3, 2.2, 3), (2, 1.2, -1), "She is your ticket to the mayor's money."),
            shot(12, (-4, 3, 5), (2, 1.2, -1)),
        ], [prefab("CarCoupe", "Car", vec(4, 0, 2), vec(0, 90, 0), {"Body": "#E8E2D0"}),
            person("Daughter", 2, -1, 90, daughter, 3, "#E0B050"),
            prefab("RiderRico", "You", vec(1.2, 0, -1), vec(0, -90, 0))]),
        cutscene("Lvl3Cut3", warehouse, [
            orbit(0, 15, 6, 20, (0, 3, -8), "You lock her in the back of the warehouse."),
            shot(4, (2, 1.8, 0), (0, 1.5, -4.5), "Then you call the mayor: pay the gang, or else."),
            shot(8, (-3, 2, 2), (0, 1.5, -4.5), "The money arrives within the hour."),
            orbit(11, 20, 9, -30, (0, 4, -10), "The boss is pleased with you."),
        ], [person("Daughter", 0, -5.5, 0, daughter, 3, "#E0B050"), prefab("RiderRico", "You", vec(1.5, 0, -3.5), vec(0, 180, 0))]),
    ]
    return ("Go to the mayor's house", 300), children, []


def level4(e):
    mansion = e["Mansion"]
    children = [
        spawn(street(50, 100, 90)),
        bike_spawn(street(56, 96, 90)),
        story_point("Level4", "point2", "Point2", mansion),
        respawn_volume("RespawnCorner", street(100, 100, 0)),
        cutscene("Lvl4Cut1", mansion, [
            orbit(0, 17, 9, -35, (0, 5, -16), "A rich collector lives in the mansion out east."),
            orbit(4, 16, 6, 0, (0, 3, -12), "He paid the boss for a very special package."),
            orbit(8, 18, 5, 40, (0, 2, -8), "The police watch the roads tonight."),
            shot(11.5, (2.5, 2, 3), (0, 1.7, -5), "Walk it over, and do not open it."),
            shot(15, (3, 2.4, 5), (0, 1.7, -5), glide=True),
        ], [person("Collector", 0, -5, 0, "#7A5C2E", 3, "#D8D8D8")]),
    ]
    return ("Take the package to the mansion", 150), children, []


def level5(e):
    bank = e["Bank"]
    bars = [("RobberWest", "ROBBER"), ("RobberEast", "ROBBER")]
    children = [
        spawn(street(-50, -50, 0)),
        bike_spawn(street(-45, -50, 0)),
        story_point("Level5", "point2", "Point2", bank),
        enemy("RobberWest", bank.moved(-5, -4.5), bar_path("Level5", "RobberWest"), "#2F2F38", sight=9),
        enemy("RobberEast", bank.moved(5, -4.5), bar_path("Level5", "RobberEast"), "#2F2F38", sight=9, skin=2),
        respawn_volume("RespawnCorner", street(-50, 0, 90)),
        cutscene("Lvl5Cut1", bank, [
            orbit(0, 14, 5, -30, (0, 2, -5), "Two robbers run out of the bank with the cash."),
            shot(3, (2.5, 1.8, 3), (0, 1.5, -4.5), "The boss wants that cash. Take them both down!"),
            shot(6, (3, 2.2, 4), (0, 1.5, -4.5), glide=True),
        ]),
    ]
    return ("Stop the two robbers at the bank", 180), children, bars


def level6(e):
    market, hideout, police = e["Market"], e["GangHideout"], e["PoliceStation"]
    bars = [("Guard", "THE DEALER'S GUARD")]
    rider = market.moved(8, 0, turn=-90)
    children = [
        spawn(street(100, -75, 180)),
        bike_spawn(street(104, -81, 180)),
        story_point("Level6", "point1", "Point1", market, Point2="/Levels/Level6/Point2"),
        story_point("Level6", "point2", "Point2", hideout, active=False),
        stand_in("Rider", rider, 1.9, 0.6, 9, 110, [
            prefab("BikeSport", "Bike", vec(0, -0.95, 0), colors={"Body": "#E0432F", "Nose": "#E0432F", "Trim": "#FFD27A"}),
            prefab("RiderRico", "Rider", vec(0, -0.6, -0.2)),
        ], (7, 3.2, 12), (-1.6, STAND - 0.95, 0), gun=True) | {"active": False},
        # Out of the opening cut-scene: the opening's end brings the guard on.
        enemy("Guard", market.moved(-28, 0), bar_path("Level6", "Guard"), "#3D3D3D",
              target="/Levels/Level6/Rider", sight=18, skin=2) | {"active": False},
        respawn_volume("RespawnMiddle", street(0, -100, -90)),
        arrest_zone(police),
        cutscene("Lvl6Cut1", market, [
            orbit(0, 8, 2.6, 20, (8, 0.9, -0.8), "At the market a dealer shows off a new sports bike.", around=(8, 0, 0)),
            shot(2.5, (4, 1.5, 3.5), (8, 0.8, 0), "It would fetch a fortune from the right buyer."),
            shot(5, (3.5, 1.4, 3), (8, 0.8, 0)),
        ], [prefab("BikeSport", "ShowBike", vec(8, 0, 0), vec(0, -90, 0), {"Body": "#E0432F", "Nose": "#E0432F", "Trim": "#FFD27A"}),
            person("Dealer", 9.5, -1.8, -30, "#C9A227", 0)]),
        cutscene("Lvl6Cut2", hideout, [
            orbit(0, 12, 4, -30, (0, 1.2, -3), "The fence at the gang hideout looks the bike over."),
            shot(4, (2.5, 1.7, 0.5), (0, 1.5, -4.5), "He counts the cash into your hand."),
            shot(8, (3, 2, 2), (0, 1.5, -4.5)),
        ], [person("Fence", 0, -4.5, 0, "#6B4E9B", 1),
            prefab("BikeSport", "SoldBike", vec(-2.5, 0, -3), vec(0, 60, 0), {"Body": "#E0432F", "Nose": "#E0432F", "Trim": "#FFD27A"}),
            prefab("RiderRico", "You", vec(0, 0, -2), vec(0, 180, 0))]),
    ]
    return ("Steal the new bike at the market", 240), children, bars


def level7(e):
    hideout, harbour, market = e["GangHideout"], e["Harbour"], e["Market"]
    bars = [("GunmanWest", "RIVAL GUNMAN"), ("GunmanEast", "RIVAL GUNMAN")]
    children = [
        spawn(street(-150, -100, 180)),
        bike_spawn(street(-145, -103, 180)),
        story_point("Level7", "point2", "Point2", harbour),
        enemy("GunmanWest", market.moved(-4, -4.5), bar_path("Level7", "GunmanWest"), "#5A2A7A", skin=1),
        enemy("GunmanEast", market.moved(4, -4.5), bar_path("Level7", "GunmanEast"), "#5A2A7A", skin=2),
        respawn_volume("RespawnDocks", street(0, -150, 90)),
        sea_zone(harbour),
        cutscene("Lvl7Cut1", hideout, [
            orbit(0, 18, 7, -40, (0, 2, -8), "Last night the rival gang shot up our hideout."),
            orbit(4, 12, 3, 10, (0, 1.5, -4.5), "The boss is furious and wants them gone."),
            shot(8, (2, 1.8, 0), (0, 1.6, -4.5), "The dock boss knows where they hide. Meet him."),
            shot(12, (2.5, 2, 1), (0, 1.6, -4.5)),
        ], [person("Boss", 0, -4.5, 0, "#1A1A22", 2),
            shape("Crate", "Box", (-3, 0.5, -4.5), (1, 1, 1), "#5C4A2E", (0, 25, 0)),
            shape("BrokenCrate", "Box", (3, 0.25, -4), (1, 0.5, 1.2), "#4A3A22", (0, -15, 12))]),
        cutscene("Lvl7Cut2", harbour, [
            shot(0, (3, 2, 2), (0, 1.6, -4.5), "'Two of their gunmen guard the market, east of here.'"),
            shot(3, (-2.5, 1.8, 0.5), (0, 1.6, -4.5), "'Finish them off.'"),
            shot(6, (-3, 2.2, 1.5), (0, 1.6, -4.5)),
        ], [person("DockBoss", 0, -4.5, 0, "#3B6E8F", 0, "#8A8A8A"), prefab("RiderRico", "You", vec(0, 0, -2), vec(0, 180, 0))]),
    ]
    return ("Meet the dock boss at the harbour", 240), children, bars


def level8(e):
    harbour, market = e["Harbour"], e["Market"]
    # The convoy waits on the street in front of the market, heading west for the docks.
    truck = market.moved(-5, 4, turn=-90)
    convoy = [truck_model(f"Cargo{i + 1}", market.moved(9 + 12 * i, 4, turn=-90), "#2E5E9E", "#B8B2C8") for i in range(3)]
    children = [
        spawn(truck.moved(-2.6)),
        bike_spawn(street(58, -95, -90)),
        story_point("Level8", "point2", "Point2", harbour),
        stand_in("Truck", truck, 3.2, 1.3, 11, 75, [
            prefab("MissionTruck", "Model", vec(0, -1.6, 0), colors={"Cab": ORANGE, "Cargo": "#B8B2C8"}),
        ], (13, 6.5, 18), (-2.6, STAND - 1.6, 0)),
        node("CargoCars", active=False, children=convoy),
        respawn_volume("RespawnCorner", street(-100, -100, 180)),
        sea_zone(harbour),
        cutscene("Lvl8Cut1", harbour, [
            orbit(0, 16, 6, 30, (0, 2, -8), "The cargo truck rolls onto the quay."),
            shot(4, (8, 8, 2), (-2, 3, -14), "Crates of stolen goods swing up onto the ship."),
            shot(8, (-6, 5, 8), (0, 2, -40), "The ship slips out of the harbour before dawn."),
            shot(11.5, (3, 2, 3), (0, 1.5, -6), "The boss pays you well for the night's work."),
            shot(15, (3.5, 2.2, 4), (0, 1.5, -6)),
        ], [prefab("MissionTruck", "Truck", vec(-2, 0, -9), vec(0, 180, 0), {"Cab": ORANGE, "Cargo": "#B8B2C8"}),
            shape("CrateA", "Box", (2, 0.6, -12), (1.2, 1.2, 1.2), "#5C4A2E"),
            shape("CrateB", "Box", (3.4, 0.6, -12.4), (1.2, 1.2, 1.2), "#5C4A2E", (0, 20, 0)),
            person("Boss", 1.5, -6, 180, "#1A1A22", 2)]),
    ]
    return ("Drive the cargo truck to the harbour", 150), children, []


def level9(e):
    police, home = e["PoliceStation"], e["Home"]
    siren = [shape("LightBarRed", "Box", (-0.35, 1.62, -0.2), (0.6, 0.16, 0.3), "#E0454B"),
             shape("LightBarBlue", "Box", (0.35, 1.62, -0.2), (0.6, 0.16, 0.3), "#3D7BD9")]
    police_colors = {"Body": "#F2F2F2"}
    your_colors = {"Body": ORANGE}
    car_park = police.moved(11.5, -11.5, turn=90)
    patrol = police.moved(-6, 1.5, turn=90)
    children = [
        spawn(street(0, -25, 180)),
        bike_spawn(street(4, -19, 180)),
        story_point("Level9", "point2", "Point2", home),
        enterable_car("YourCar", car_park, "CarCoupe", your_colors, up=KERB),
        # Standing under physics, so its AI moves it the moment the chase is on.
        car("Policecar", patrol, "CarHatch", police_colors, extra=siren, parked=False, components=[
            {"kind": "AiCarController", "Enabled": False, "Target": "/Levels/Level9/YourCar", "StopDistance": 7}]),
        arrest_zone(police),
        respawn_volume("RespawnNorth", street(0, 50, -90)),
        cutscene("Lvl9Cut1", police, [
            orbit(0, 20, 8, -35, (0, 3, -8), "The police towed your car to the station."),
            shot(4, (6, 2, -4), (11.5, 0.8, -11.5), "They search it at dawn. Take it back and get it home."),
            shot(8, (7, 2.3, -3), (11.5, 0.8, -11.5)),
        ], [prefab("CarCoupe", "TowedCar", vec(11.5, 0, -11.5), vec(0, 90, 0), your_colors),
            prefab("CarHatch", "PatrolCar", vec(-6, 0, 1.5), vec(0, 90, 0), police_colors),
            person("Officer", 9, 0, -90, "#22345E", 0)]),
    ]
    return ("Get your car back and drive it home", 200), children, []


def level10(e):
    mayor = e["MayorHouse"]
    bars = [("MayorSon", "THE MAYOR'S SON")]
    son = "#1F4F8F"
    children = [
        spawn(street(50, 100, 0)),
        bike_spawn(street(55, 103, 0)),
        story_point("Level10", "point2", "Point2", mayor),
        enemy("MayorSon", mayor.moved(4, -3.6), bar_path("Level10", "MayorSon"), son, sight=10, skin=3),
        respawn_volume("RespawnCorner", street(50, 150, -90)),
        cutscene("Lvl10Cut1", mayor, [
            orbit(0, 20, 8, 40, (0, 3, -10), "The mayor's son swore revenge for his father."),
            shot(3, (6, 1.8, 0.4), (4, 1.6, -3.6), "He waits for you at the mayor's house, armed."),
            shot(6, (6.5, 2, 0.9), (4, 1.6, -3.6)),
        ], [person("Son", 4, -3.6, 0, son, 3)]),
        cutscene("Lvl10Cut2", mayor, [
            shot(0, (7, 2.2, 1), (4, 0.4, -3.6), "The mayor's son falls."),
            orbit(4, 18, 9, -30, (0, 4, -12), "Nobody in this city will stand against you now.", glide=False),
            orbit(8, 19, 10, -10, (0, 4, -12)),
        ], [figure("FallenSon", vec(4, 0.25, -3.6), vec(-90, 90, 0), son, 3)]),
    ]
    return ("Face the mayor's son at his house", 180), children, bars


LEVELS = [level1, level2, level3, level4, level5, level6, level7, level8, level9, level10]


# ---------------------------------------------------------------- screen


def label(name, text, size, color=CREAM, **layout):
    widget = {"kind": "TextLabel", "Text": text, "FontSize": size, "Color": color, "Alignment": layout.pop("align", "Center")}
    widget.update(layout)
    return node(name, components=[widget])


def panel(name, color, children=(), active=True, extra=(), **layout):
    widget = {"kind": "Panel", "Color": color}
    widget.update(layout)
    item = node(name, components=[widget, *extra], children=list(children))
    if not active:
        item["active"] = False
    return item


def button(name, text, calls, color=ORANGE, text_color="#1A0E2E", size=30, hotkey=None, **layout):
    widget = {"kind": "Button", "Color": color}
    if hotkey:
        widget["Hotkey"] = hotkey
    widget.update(layout)
    widget["OnClick"] = [{"target": target, "component": kind, "method": method} for target, kind, method in calls]
    return node(name, components=[widget], children=[label("Label", text, size, text_color, Stretch=True)])


def game(method):
    return ("/GameController", "GameController", method)


def enemy_bars(levels):
    groups = []
    for level, bars in levels:
        blocks = []
        for i, (name, title) in enumerate(bars):
            blocks.append(panel(name, "#120A30CC", [
                label("Name", title, 20, LILAC, align="Left", Anchor=[0, 0], Offset=[14, 6], Size=[300, 22], Pivot=[0, 0]),
                node("Bar", components=[{"kind": "Slider", "MinValue": 0, "MaxValue": 100, "Value": 100, "Interactable": False,
                                         "Color": "#2A1F45", "FillColor": "#E0454B", "Anchor": [0, 0], "Offset": [14, 32],
                                         "Size": [312, 20], "Pivot": [0, 0]}]),
            ], Anchor=[1, 0], Offset=[-20, 92 + 72 * i], Size=[340, 64], Pivot=[1, 0]))
        groups.append(node(level, active=False, children=blocks))
    return node("EnemyBars", children=groups)


def hud(levels):
    pads = ["/Canvas/HUD/Controls", "/Canvas/HUD/Controls/RiderPad", "/Canvas/HUD/Controls/TruckPad"]
    return node("HUD", children=[
        panel("Clock", "#120A30CC", [label("Time", "00: 00", 42, AMBER, Stretch=True)],
              Anchor=[0.5, 0], Offset=[0, 14], Size=[220, 60], Pivot=[0.5, 0]),
        panel("Health", "#120A30CC", [
            label("Label", "HEALTH", 20, LILAC, align="Left", Anchor=[0, 0], Offset=[14, 6], Size=[200, 22], Pivot=[0, 0]),
            node("Bar", components=[{"kind": "Slider", "MinValue": 0, "MaxValue": 100, "Value": 100, "Interactable": False,
                                     "Color": "#2A1F45", "FillColor": GREEN, "Anchor": [0, 0], "Offset": [14, 32],
                                     "Size": [312, 20], "Pivot": [0, 0]}]),
        ], Anchor=[0, 0], Offset=[20, 14], Size=[340, 64], Pivot=[0, 0]),
        enemy_bars(levels),
        button("Pause", "II", [game("pause")], PURPLE, CREAM, 34, "Escape", Anchor=[1, 0], Offset=[-20, 14], Size=[64, 64], Pivot=[1, 0]),
        button("Respawn", "RESPAWN", [game("respawn1")], PURPLE, CREAM, 24, "R", Anchor=[0, 0], Offset=[20, 90], Size=[170, 48], Pivot=[0, 0]),
        node("Controls", components=[{"kind": "ControlPad", "Target": PLAYER}], children=[
            button("Fire", "FIRE", [(pad, "ControlPad", "PressFire") for pad in pads], RED, CREAM, 36, "F",
                   Anchor=[1, 1], Offset=[-36, -36], Size=[150, 150], Pivot=[1, 1]),
            node("RiderPad", components=[{"kind": "ControlPad", "Target": "/Levels/Level6/Rider"}]),
            node("TruckPad", components=[{"kind": "ControlPad", "Target": "/Levels/Level8/Truck"}]),
            key_hint("WASD / ARROWS  move      F  fire      R  respawn      E  bike      C  car"),
        ]),
        # Getting into a car puts the guns away, and the walker with them.
        *vehicle_controls(also_getting_in=[game("uigun")]),
        stuck_hints(),
        panel("ExitPanel", "#120A30E6", [label("Text", "Get off the bike to go in", 30, AMBER, Stretch=True)], active=False,
              Anchor=[0.5, 1], Offset=[0, -210], Size=[560, 64], Pivot=[0.5, 1]),
        panel("InstructionPanel", "#1B1442F0", [
            label("Title", "OBJECTIVE", 26, AMBER, Anchor=[0.5, 0], Offset=[0, 22], Size=[700, 32], Pivot=[0.5, 0]),
            label("Text", "", 32, CREAM, Anchor=[0.5, 0.5], Offset=[0, -14], Size=[780, 90]),
            button("OK", "OK", [game("OK"), ("/Canvas/HUD/InstructionPanel", "PopupPanel", "Close")], hotkey="Enter",
                   Anchor=[0.5, 1], Offset=[0, -24], Size=[220, 70], Pivot=[0.5, 1]),
        ], extra=[{"kind": "PopupPanel"}], Anchor=[0.5, 0.5], Offset=[0, -30], Size=[820, 280]),
    ])


def key_hint(text, name="Hint", color=LILAC):
    """The keys that work now, bottom left, on a dark backing so they read over a white car or a lit wall."""
    width = 24 + 10.5 * len(text)
    return panel(name, "#0D0720C8", [label("Text", text, 20, color, align="Left", Anchor=[0, 0.5], Offset=[12, 0],
                                            Size=[num(width), 28], Pivot=[0, 0.5])],
                 extra=[], Anchor=[0, 1], Offset=[16, -16], Size=[num(width), 38], Pivot=[0, 1], BlocksPresses=False)


def stuck_hints():
    """
    What the player can do while the walker stands without its on-foot controls and outside a cut-scene (a
    story point's cut-scene takes them until the next dismount): the keys that work then, and the get-on button
    made to stand out. Under the HUD, so a cut-scene, which hides the HUD, hides them too.
    """
    def hint_while(name, text, on, off):
        item = key_hint(text, name, AMBER) | {"active": False}
        return item, {"kind": "ShowWhile", "Shown": f"/Canvas/HUD/Stuck/{name}", "AllOn": [PLAYER, *on], "AllOff": ["/Canvas/HUD/Controls", *off]}

    hints = [hint_while("GetOn", "E  get on the bike", ["/Canvas/HUD/BikeIn"], []),
             hint_while("GetIn", "C  get in the car", ["/Canvas/HUD/CarEnter"], ["/Canvas/HUD/BikeIn"]),
             # Away from the bike, nothing moves the walker until the level starts again.
             hint_while("Restart", "ESC  pause, then RESTART the level", [], ["/Canvas/HUD/BikeIn", "/Canvas/HUD/CarEnter"])]
    glow = {"kind": "ShowWhile", "Shown": "/Canvas/HUD/GetOnGlow", "AllOn": [PLAYER, "/Canvas/HUD/BikeIn"], "AllOff": ["/Canvas/HUD/Controls"]}
    return node("Stuck", components=[c for _, c in hints] + [glow], children=[h for h, _ in hints])


def get_on_glow():
    """A pulsing frame round the get-on button, drawn under it; shown by the stuck hints."""
    frame = {"Anchor": [1, 1], "Offset": [-28, -202], "Size": [236, 80], "Pivot": [1, 1], "BlocksPresses": False}
    return node("GetOnGlow", active=False, components=[{"kind": "Blinker", "Period": 0.4}], children=[
        panel("Bright", "#FFE9C2", **frame), panel("Dim", "#F07A2E", **frame) | {"active": False}])


def vehicle_controls(bike_paths=None, cars=None, controller=None, tracker=TRACKER, also_getting_in=()):
    """
    The bike and car controls (one pad per vehicle: a pad drives one controller, and only the ridden bike or
    the driven car answers) and the four buttons. The get-out button comes before the get-in button, so C
    presses getting in where a finished exit left both on screen.
    """
    def side_button(name, text, calls, key, row):
        return button(name, text, calls, AMBER, "#1A0E2E", 28, key, Anchor=[1, 1], Offset=[-36, -210 - 80 * row],
                      Size=[220, 64], Pivot=[1, 1]) | {"active": False}

    controller = controller or game
    bike_paths = bike_paths or [f"/Bikes/Bike{i}" for i in range(len(BIKES))]
    bike_pads = [node(f"{path.rsplit('/', 1)[1]}Pad", components=[{"kind": "ControlPad", "Target": path}]) for path in bike_paths]
    car_pads = [node(f"{name}Pad", components=[{"kind": "ControlPad", "Target": path}]) for name, path in cars or ENTERABLE_CARS]
    return [
        node("BikeControls", active=False, children=[*bike_pads, key_hint("WASD / ARROWS  ride      SPACE  brake      E  get off")]),
        # The car controls come back after a free-mode cut-scene on foot too: their keys show only while driving.
        node("CarControls", active=False, components=[
            {"kind": "ShowWhile", "Shown": "/Canvas/HUD/CarControls/Hint", "AllOn": ["/CarCamera"]}], children=[
            *car_pads, key_hint("WASD / ARROWS  drive      SPACE  brake      C  get out") | {"active": False}]),
        get_on_glow(),
        side_button("CarExit", "GET OUT", [controller("CarExit")], "C", 1),
        side_button("BikeOut", "GET OFF", [tracker], "E", 0),
        side_button("CarEnter", "GET IN", [controller("CarEnter"), *also_getting_in], "C", 1),
        side_button("BikeIn", "GET ON", [tracker], "E", 0),
    ]


def end_panel(name, title, title_color, lines, buttons, controller=None):
    controller = controller or game
    children = [panel("Box", "#1B1442F2", Anchor=[0.5, 0.5], Size=[640, 380]),
                label("Title", title, 56, title_color, Anchor=[0.5, 0.5], Offset=[0, -120], Size=[620, 70])]
    for i, (text, color) in enumerate(lines):
        children.append(label(f"Line{i + 1}", text, 30, color, Anchor=[0.5, 0.5], Offset=[0, -50 + 40 * i], Size=[620, 40]))
    width = 180
    for i, (button_name, text, method, hotkey, color) in enumerate(buttons):
        x = (i - (len(buttons) - 1) / 2) * (width + 24)
        children.append(button(button_name, text, [controller(method)], color, "#1A0E2E", 30, hotkey,
                               Anchor=[0.5, 0.5], Offset=[num(x), 120], Size=[width, 72]))
    return panel(name, "#0D0720B3", children, active=False, Stretch=True)


def canvas(levels):
    return node("Canvas", children=[
        hud(levels),
        end_panel("FailPanal", "MISSION FAILED", "#E0454B", [("The job went wrong.", LILAC)], [
            ("Restart", "RETRY", "Restart", "Enter", ORANGE), ("Home", "HOME", "Home", "H", LILAC)]),
        end_panel("CompletePanal", "MISSION COMPLETE", AMBER, [("+50 COINS", GREEN), ("The boss is pleased.", LILAC)], [
            ("Next", "NEXT", "Next", "Enter", ORANGE), ("Home", "HOME", "HomeComplete", "H", LILAC)]),
        end_panel("PausePanal", "PAUSED", LILAC, [], [
            ("Resume", "RESUME", "Resume", "Escape", ORANGE), ("Restart", "RESTART", "Restart", "R", LILAC),
            ("Home", "HOME", "Home", "H", LILAC)]),
        {"prefab": "LoadingPanel", "name": "LoadingPanal", "active": False},
    ])


# ---------------------------------------------------------------- the player, bikes and controller

# The bike screen's eight bikes, in its order; the car screen's four choices reuse indexes 0 to 3.
BIKES = [
    ("BikeStreet", {"Body": "#3D7BD9", "Trim": "#F2F2F2"}),
    ("BikeStreet", {"Body": "#2B2B33", "Trim": "#FFB35C"}),
    ("BikeSport", {"Body": "#8E44D6", "Nose": "#8E44D6", "Trim": "#9BE7FF"}),
    ("BikeSport", {"Body": "#E0432F", "Nose": "#E0432F", "Trim": "#FFD27A"}),
    ("BikeChopper", {"Body": "#6E7480", "Fender": "#6E7480", "Trim": "#C0392B"}),
    ("BikeChopper", {"Body": "#C8743A", "Fender": "#C8743A", "Trim": "#2A1A12"}),
    ("BikeDirt", {"Body": "#7DC242", "Panel": "#7DC242", "Fender": "#7DC242", "Trim": "#FFFFFF"}),
    ("BikeDirt", {"Body": "#F5B81C", "Panel": "#F5B81C", "Fender": "#F5B81C", "Trim": "#1B1442"}),
]


# Every car the player can get into, by name and path: each gets its own pad.
ENTERABLE_CARS = [("YourCar", "/Levels/Level9/YourCar")]


def bikes():
    """The eight bikes that "SelectedBike" picks from, each off until its level's set-up places it."""
    return node("Bikes", children=[bike(f"Bike{i}", model, colors) for i, (model, colors) in enumerate(BIKES)])


def bike(name, model, colors, tag="Player1", active=False, position=None, rotation=None):
    """
    A bike, parked with its controller off until the player gets on. The rider sits on the leaning model;
    the "CarTrig" trigger object stands where the rider steps off, its zone centred on the bike.
    """
    shown = {} if active else {"active": False}
    return node(name, position, rotation, **shown, tag=tag, components=[
        {"kind": "BoxCollider", "Size": [0.6, 1.1, 2.1], "Center": [0, 0.6, 0]},
        {"kind": "Rigidbody", "Mass": 180, "KeepUpright": True},
        {"kind": "MotorbikeController", "Enabled": False, "RiderRoot": "./Model/Rider", "LeanPivot": "./Model",
         "Settings": {"CameraViews": ["./Views/Chase", "./Views/Close"], "Rider": "./Model/Rider"}}],
        children=[prefab(model, "Model", colors=colors, children=[
                      prefab("RiderRico", "Rider", vec(0, 0.3, -0.3)) | {"active": False}]),
                  node("Sounds", active=False, components=[{"kind": "AudioSource", "Loop": True}]),
                  node("Views", children=[node("Chase", vec(0, 2.3, -5.8)), node("Close", vec(0, 1.7, -3.4))]),
                  node("Trigger", vec(BIKE_SIDE, STAND + 0.05, 0), tag="CarTrig", components=[
                      trigger((BIKE_ZONE, 3, BIKE_ZONE), (-BIKE_SIDE, 1.5 - STAND - 0.05, 0))])])


def follow_camera(name, depth, target, view, rider=None, active=True, enabled=True, clear_of_buildings=False, other_side=False):
    """
    A camera that keeps to a view (a child of what it follows, or an offset kept under it) of its target; clear of
    buildings, it is pulled in front of one that hides its target (or, other side, first tries the mirrored view).
    """
    follow = {"kind": "BikeCamera", "Target": target, "Views": [view]}
    if clear_of_buildings:
        follow["LineOfSightMask"] = 1 << SIGHT_LAYER
    if other_side:
        follow["LineOfSightOtherSide"] = True
    if rider:
        follow["Rider"] = rider
    if not enabled:
        follow["Enabled"] = False
    item = node(name, components=[
        {"kind": "Camera", "Depth": depth, "FieldOfView": 60, "Far": 600, "ClearColor": NAVY}, follow])
    if not active:
        item["active"] = False
    return item


def vehicle_cameras():
    """The bike camera (pointed at the bike on mounting), the car camera and CAMERA, which follow the driver figure."""
    return [
        node("BikeCam", active=False, components=[
            {"kind": "Camera", "Depth": FOLLOW_DEPTH, "FieldOfView": 62, "Far": 600, "ClearColor": NAVY},
            {"kind": "BikeCamera", "Enabled": False}]),
        follow_camera("CarCamera", CAR_DEPTH, "/DriverTransform", "/DriverTransform/CarView", active=False, clear_of_buildings=True),
        follow_camera("EntryCamera", ENTRY_DEPTH, "/DriverTransform", "/DriverTransform/DoorView",
                      rider="/DriverTransform/Figure/Chest", clear_of_buildings=True, other_side=True),
    ]


# How far below the ground the seated figure's feet go, so that its head is under the lowest roof (the coupe's,
# 1.2 m up): the legs are hidden in the car's body and the street, the head shows through the windows.
SUNK = 0.72


def driver():
    """
    The player as seen getting into a car: the object is put at the seat marker, outside the door, and its
    figure slides in to sit while "Entering" is true; the walker steps out where the object stands.
    """
    sx, sy, sz = SEAT
    return node("DriverTransform", active=False, components=[
        {"kind": "Animator", "Parameters": [{"Name": "Entering", "Value": False}]},
        {"kind": "SeatedPose", "Figure": "./Figure", "StandingOffset": vec(0, -sy, 0),
         "SeatedOffset": vec(-sx - 0.45, -sy - SUNK, -sz - 0.2), "SitTime": 0.9}], children=[
        prefab("RiderRico", "Figure", vec(0, -sy, 0), children=[node("Chest", vec(0, 1.3, 0))]),
        # Offsets from the seat in the car's axes: behind and above the car, and beside its open door.
        node("CarView", vec(-sx, 3.2, -8.5), vec(18, 0, 0)),
        node("DoorView", vec(-4.2, 1.4, 3.6)),
    ])


def walking_player(tracker="PlayerEnterExit", position=None, rotation=None, frozen=True):
    return node("Player", position or vec(0, STAND + 0.05, 0), rotation, tag="Player", components=[
        {"kind": "CapsuleCollider", "Radius": 0.4, "Height": 1.8},
        {"kind": "Rigidbody", "Mass": 75, "IsKinematic": frozen},
        {"kind": "WalkingCharacter", "Speed": 4.5, "TurnSpeed": 120, "Gun": "."},
        {"kind": "Gun", "Range": 30, "Angle": 30, "Damage": 25, "Cooldown": 0.3, "MuzzleFlash": "./Flash"},
        {"kind": tracker}],
        children=[
            prefab("RiderRico", "Model", vec(0, -STAND, 0)),
            shape("Flash", "Sphere", (0.3, 0.2, 0.7), (0.25, 0.25, 0.25), "#FFE27A") | {"active": False},
            # The camera rides on the player, and keeps to its view even after the dismount has turned it round.
            node("CameraView", vec(0, 3.2, -6.5), vec(14, 0, 0)),
            follow_camera("Camera", FOLLOW_DEPTH, PLAYER, "/Player/CameraView", clear_of_buildings=True)
            | {"position": vec(0, 3.2, -6.5), "rotation": vec(14, 0, 0)},
        ])


def enter_exit_fields():
    """What a mode controller lends the bike mount and the car sequence, where both play scenes put it."""
    return {
        "bikeInBtn": "/Canvas/HUD/BikeIn",
        "bikeOutBtn": "/Canvas/HUD/BikeOut",
        "bikeControls": "/Canvas/HUD/BikeControls",
        "bikeCam": "/BikeCam",
        "playerControls": "/Canvas/HUD/Controls",
        "thirdperson": PLAYER,
        "playerCam": "/Player/Camera",
        "CarCamera": "/CarCamera",
        "CarCanvas": "/Canvas/HUD/CarControls",
        "CarEnterBtn": "/Canvas/HUD/CarEnter",
        "CarExitBtn": "/Canvas/HUD/CarExit",
        "DriverTransform": "/DriverTransform",
        "CAMERA": "/EntryCamera",
    }


def controller(records):
    fields = {
        "kind": "GameController",
        "intersitial": "prefab:InterstitialOverlay",
        **enter_exit_fields(),
        "player": PLAYER,
        "player1": "/Levels/Level6/Rider",
        "canvas": "/Canvas/HUD",
        "CompletePanal": "/Canvas/CompletePanal",
        "LoadingPanal": "/Canvas/LoadingPanal",
        "PausePanal": "/Canvas/PausePanal",
        "FailPanal": "/Canvas/FailPanal",
        "CargoCars": "/Levels/Level8/CargoCars",
        "point1": "/Levels/Level6/Point1",
        "enemy": "/Levels/Level1/MoneyThief",
        "enemy1": "/Levels/Level2/Mayor",
        "enemy2": "/Levels/Level10/MayorSon",
        "enemy3": "/Levels/Level6/Guard",
        "Lvl1EnemyHealth": bar_path("Level1", "MoneyThief"),
        "Lvl2EnemyHealth": bar_path("Level2", "Mayor"),
        "Lvl5Enemy1Health": bar_path("Level5", "RobberWest"),
        "Lvl5Enemy2Health": bar_path("Level5", "RobberEast"),
        "Lvl6EnemyHealth": bar_path("Level6", "Guard"),
        "Lvl7Enemy1Health": bar_path("Level7", "GunmanWest"),
        "Lvl7Enemy2Health": bar_path("Level7", "GunmanEast"),
        "Lvl10EnemyHealth": bar_path("Level10", "MayorSon"),
        "playerhealth": HEALTH_BAR,
        "Lvl6Point1": "/Levels/Level6/Point1",
        "Lvl6Point2": "/Levels/Level6/Point2",
        "Lvl2Point2": "/Levels/Level2/Point2",
        "Lvl2Point1": "/Levels/Level2/MayorBeacon",
    }
    for cut in ["Lvl1Cut1", "Lvl1Cut2", "Lvl2Cut1", "Lvl3Cut1", "Lvl3Cut2", "Lvl3Cut3", "Lvl4Cut1", "Lvl5Cut1", "Lvl6Cut1",
                "Lvl6Cut2", "Lvl7Cut1", "Lvl7Cut2", "Lvl8Cut1", "Lvl9Cut1", "Lvl10Cut1", "Lvl10Cut2"]:
        fields[cut] = f"/Levels/Level{cut[3:-4]}/{cut}"
    fields.update({
        "ExitPanel": "/Canvas/HUD/ExitPanel",
        "Policecar": "/Levels/Level9/Policecar",
        "lvl9car": "/Levels/Level9/YourCar",
        "bg": "/Ambience",
        "bikes": [f"/Bikes/Bike{i}" for i in range(len(BIKES))],
        "UIGUNS": ["/Canvas/HUD/Controls/Fire"],
        "InstructionPanel": "/Canvas/HUD/InstructionPanel",
        "instruction": "/Canvas/HUD/InstructionPanel/Text",
        "timerTxT": "/Canvas/HUD/Clock/Time",
        "levels": records,
    })
    return node("GameController", components=[fields])


def scene():
    e = entrances()
    records, level_nodes, bar_groups = [], [], []
    for i, build in enumerate(LEVELS):
        name = f"Level{i + 1}"
        (text, seconds), children, bars = build(e)
        hide_beacons_in_cut_scenes(name, children)
        level = node(name, active=False, children=children)
        if bars:
            bar_groups.append((name, bars))
            level["components"] = [{"kind": "ShowOnStart", "Show": [f"/Canvas/HUD/EnemyBars/{name}"]}]
        level_nodes.append(level)
        records.append({"LevelObject": f"/Levels/{name}", "spawnpoints": f"/Levels/{name}/Spawn",
                        "BikeSpawn": f"/Levels/{name}/BikeSpawn", "levelinstruction": text, "time": seconds})
    solids = city_solids()
    check_places(level_nodes, solids)
    check_bikes(level_nodes)
    check_shots(level_nodes, solids)
    return [
        node("GameManager", components=[{"kind": "gamemanager"}]),
        controller(records),
        {"prefab": "City", "name": "City"},
        node("Ambience", components=[{"kind": "AudioSource", "Clip": "menu_loop.wav", "Loop": True, "PlayOnStart": True, "Volume": 0.5}]),
        node("CityCamera", vec(0, 160, -230), look((0, 160, -230), (0, 0, 0)), components=[
            {"kind": "Camera", "Depth": -10, "FieldOfView": 55, "Far": 900, "ClearColor": NAVY}]),
        walking_player(),
        bikes(),
        driver(),
        *vehicle_cameras(),
        node("Levels", children=level_nodes),
        canvas(bar_groups),
        pickups(),
    ]


# ---------------------------------------------------------------- prefabs


def figure_prefab():
    dark, arms = "#2A2433", "#3A3446"
    return node("MissionFigure", children=[
        shape("LegLeft", "Capsule", (-0.11, 0.47, 0), (0.18, 0.43, 0.18), dark),
        shape("LegRight", "Capsule", (0.11, 0.47, 0), (0.18, 0.43, 0.18), dark),
        shape("Torso", "Box", (0, 1.18, 0), (0.46, 0.52, 0.28), "#6B4E9B"),
        shape("ArmLeft", "Capsule", (-0.3, 1.1, 0), (0.12, 0.3, 0.12), arms),
        shape("ArmRight", "Capsule", (0.3, 1.1, 0), (0.12, 0.3, 0.12), arms),
        shape("Head", "Sphere", (0, 1.66, 0), (0.26, 0.28, 0.26), SKIN[0]),
        shape("Hair", "Box", (0, 1.79, -0.02), (0.27, 0.08, 0.27), "#2A1A12"),
    ])


def truck_prefab():
    tyre = "#141018"
    wheels = [shape(f"Wheel{i}", "Cylinder", (side * 1.1, 0.45, z), (0.9, 0.12, 0.9), tyre, (0, 0, 90))
              for i, (side, z) in enumerate((s, z) for z in (2.1, -0.4, -2.2) for s in (-1, 1))]
    return node("MissionTruck", children=[
        shape("Chassis", "Box", (0, 0.6, 0.2), (2.2, 0.3, 6.0), "#1E1A24"),
        shape("Cab", "Box", (0, 1.55, 2.15), (2.3, 1.9, 1.7), ORANGE),
        shape("Windscreen", "Box", (0, 1.95, 3.01), (2.0, 0.8, 0.04), "#9BE7FF"),
        shape("Cargo", "Box", (0, 1.9, -0.95), (2.4, 2.6, 4.1), "#B8B2C8"),
        shape("HeadlightLeft", "Box", (-0.8, 1.0, 3.01), (0.4, 0.2, 0.04), "#FFF1C4"),
        shape("HeadlightRight", "Box", (0.8, 1.0, 3.01), (0.4, 0.2, 0.04), "#FFF1C4"),
        *wheels,
    ])


# A marker's colours; the free-mode end markers take other ones through overrides.
BEACON_COLORS = {"Ring": "#FF8A2E", "Column": "#FFB35C", "Diamond": "#FFE9C2"}


def beacon_prefab():
    """
    What a story point or a mission marker looks like from afar: a wide ring on the street, a broad column and a
    diamond over it; nothing like the thin street lamps with their round globes.
    """
    return node("MarkerBeacon", children=[
        shape("Ring", "Cylinder", (0, 0.04, 0), (5.6, 0.02, 5.6), BEACON_COLORS["Ring"]),
        shape("Hole", "Cylinder", (0, 0.05, 0), (3.6, 0.02, 3.6), "#2A2140"),
        shape("Column", "Cylinder", (0, 4.5, 0), (1.2, 4.5, 1.2), BEACON_COLORS["Column"]),
        shape("Diamond", "Box", (0, 11, 0), (1.7, 1.7, 1.7), BEACON_COLORS["Diamond"], (45, 0, 45)),
    ])


# ---------------------------------------------------------------- pickups

# Where they wait, on the ways the player takes: "Player" ones for the walker (level index 0 walks south from its
# spawn to the gang hideout) and the car of level index 8 (it leaves the police car park north, onto the street);
# "Player1" ones for the bikes (level index 0's bike stands south-bound on the avenue beside the walker's).
WALKER_PICKUPS = [(-150, -92), (-150, -108)]
CAR_PICKUPS = [(14.5, -47), (30, -47)]
BIKE_PICKUPS = [(-145, -96), (-145, -112), (-145, -150)]
PICKUP_ZONE = (2.4, 2, 2.4)


def pickup(name, kind, x, z, colour, glow):
    """A coin standing in a glow at chest height, its trigger round it; taken, it bursts into sparks."""
    return node(name, vec(x, 1, z), components=[trigger(PICKUP_ZONE), {"kind": kind, "particle": "prefab:PickupBurst"}], children=[
        shape("Coin", "Cylinder", (0, 0, 0), (0.8, 0.05, 0.8), colour, (90, 0, 0)),
        shape("Rim", "Cylinder", (0, 0, 0), (0.9, 0.04, 0.9), CREAM, (90, 0, 0)),
        shape("Glow", "Sphere", (0, 0, 0), (1.5, 1.5, 1.5), glow),
    ])


def pickups():
    # Amber for the player on foot and in the car, ice blue for the bikes; the glow is a light see-through shell.
    items = [pickup(f"Walk{i}", "checkpoint", x, z, AMBER, "#FFE9C466") for i, (x, z) in enumerate(WALKER_PICKUPS)]
    items += [pickup(f"Drive{i}", "checkpoint", x, z, AMBER, "#FFE9C466") for i, (x, z) in enumerate(CAR_PICKUPS)]
    items += [pickup(f"Ride{i}", "checkpoint1", x, z, "#9BE7FF", "#D5F6FF66") for i, (x, z) in enumerate(BIKE_PICKUPS)]
    return node("Pickups", children=items)


def burst_prefab():
    """Sparks that fly out of a taken pickup and shrink away, gone within a second."""
    sparks = []
    for k in range(12):
        turn = math.radians(30 * k)
        rise = 0.25 if k % 2 else 0.1
        colour = [AMBER, CREAM, "#9BE7FF"][k % 3]
        sparks.append(shape(f"Spark{k}", "Sphere", (0.3 * math.sin(turn), rise, 0.3 * math.cos(turn)), (0.22, 0.22, 0.22), colour))
    sparks.append(shape("Flash", "Sphere", (0, 0, 0), (0.9, 0.9, 0.9), "#FFE27A"))
    return node("PickupBurst", components=[{"kind": "EffectBurst", "Lifetime": 0.7, "Speed": 6}], children=sparks)


# ---------------------------------------------------------------- checks


def city_solids():
    """The city's solid boxes as (centre, half extents, yaw) in world space."""
    found = []

    def walk(item, origin, yaw):
        t = math.radians(yaw)
        lx, ly, lz = item.get("position", [0, 0, 0])
        x = origin[0] + lx * math.cos(t) + lz * math.sin(t)
        z = origin[2] - lx * math.sin(t) + lz * math.cos(t)
        centre = (x, origin[1] + ly, z)
        turned = yaw + item.get("rotation", [0, 0, 0])[1]
        for component in item.get("components", []):
            if component["kind"] == "BoxCollider" and not component.get("IsTrigger"):
                size = [a * b for a, b in zip(item.get("scale", [1, 1, 1]), component.get("Size", [1, 1, 1]))]
                found.append((centre, [v / 2 for v in size], turned))
        for child in item.get("children", []):
            walk(child, centre, turned)

    walk(read_json(CONTENT / "prefabs/City.json"), (0, 0, 0), 0)
    return [solid for solid in found if solid[1][1] < 50]  # not the ground slab's depth


def inside(point, solid, margin=0.2):
    (cx, cy, cz), (hx, hy, hz), yaw = solid
    t = math.radians(yaw)
    dx, dy, dz = point[0] - cx, point[1] - cy, point[2] - cz
    rx = dx * math.cos(t) - dz * math.sin(t)
    rz = dx * math.sin(t) + dz * math.cos(t)
    return abs(rx) < hx + margin and abs(dy) < hy + margin and abs(rz) < hz + margin


def forward_of(rotation, frame_yaw):
    pitch, yaw = math.radians(rotation[0]), math.radians(rotation[1] + frame_yaw)
    return (math.sin(yaw) * math.cos(pitch), -math.sin(pitch), math.cos(yaw) * math.cos(pitch))


def camera_poses(frame, path, every=0.25):
    """World camera positions and view directions along a cut-scene path, keyframes and between."""
    for a, b in zip(path, path[1:] + path[-1:]):
        steps = max(1, int((b["Time"] - a["Time"]) / every))
        fa, fb = forward_of(a["Rotation"], frame.yaw), forward_of(b["Rotation"], frame.yaw)
        for i in range(steps):
            u = i / steps
            x, y, z = (pa + (pb - pa) * u for pa, pb in zip(a["Position"], b["Position"]))
            f = [va + (vb - va) * u for va, vb in zip(fa, fb)]
            length = math.sqrt(sum(v * v for v in f)) or 1
            yield a["Time"] + (b["Time"] - a["Time"]) * u, frame.at(x, z, y), [v / length for v in f]


def hide_beacons_in_cut_scenes(level, children):
    """Every cut-scene is staged at a story point: while one of the level's plays, its beacons stay out of the shot."""
    cuts = [f"/Levels/{level}/{item['name']}" for item in children
            if any(c["kind"] == "CutScenePlayer" for c in item.get("components", []))]
    for item in children:
        if cuts and any(child.get("prefab") == "MarkerBeacon" for child in item.get("children", [])):
            item.setdefault("components", []).append({"kind": "ShowWhile", "Shown": "./Marker", "AllOff": cuts})


def level_obstacles(level):
    """The beams over a level's story points and the people in its cut-scenes, as boxes."""
    for item in level.get("children", []):
        if any(c["kind"] in ("point1", "point2") for c in item.get("components", [])) or item["name"].endswith("Beacon"):
            x, _, z = item["position"]
            yield (x, 6.5, z), (0.7, 6.5, 0.7), 0, 3.0
        if any(c["kind"] == "CutScenePlayer" for c in item.get("components", [])):
            frame = Frame(item["position"][0], item["position"][2], item["rotation"][1])
            for prop in item.get("children", []):
                if prop.get("prefab") in ("MissionFigure", "RiderRico"):
                    x, _, z = frame.at(prop["position"][0], prop["position"][2])
                    yield (x, 0.9, z), (0.35, 0.9, 0.35), 0, 1.5


def check_places(levels, solids):
    """Stops with the culprit if a level puts a spawn, story point, enemy or vehicle inside a wall."""
    walls = [solid for solid in solids if solid[0][1] + solid[1][1] > 0.5]
    problems = []
    for level in levels:
        for item in level.get("children", []):
            if "position" not in item or any(c["kind"] == "CutScenePlayer" for c in item.get("components", [])):
                continue
            x, _, z = item["position"]
            hit = next((solid for solid in walls if inside((x, 1.0, z), solid, 0.5)), None)
            if hit is not None:
                problems.append(f"{level['name']}/{item['name']} stands in the box at {vec(*hit[0])}")
    if problems:
        raise SystemExit("make_mission_scene: " + "; ".join(problems))


def check_bikes(levels):
    """
    Stops with the culprit if a level starts the walker in its bike's zone (the get-on button would greet it),
    or if the zone is too small to reach the walker at a story point that moves the bike to itself.
    """
    reach = POINT_ZONE / 2 + WALKER_RADIUS
    if BIKE_ZONE / 2 < reach:
        raise SystemExit(f"make_mission_scene: BIKE_ZONE {BIKE_ZONE} must be at least {2 * reach} to meet the walker at a story point")
    problems = []
    for level in levels:
        places = {item["name"]: item for item in level.get("children", [])}
        walker, bike = places["Spawn"], places["BikeSpawn"]
        t = math.radians(bike["rotation"][1])
        dx, dz = walker["position"][0] - bike["position"][0], walker["position"][2] - bike["position"][2]
        right, ahead = dx * math.cos(t) - dz * math.sin(t), dx * math.sin(t) + dz * math.cos(t)
        clear = BIKE_ZONE / 2 + WALKER_RADIUS + 0.3
        if abs(right) < clear and abs(ahead) < clear:
            problems.append(f"{level['name']}: the walker starts {math.hypot(dx, dz):.1f} m from its bike, inside the bike's zone")
    if problems:
        raise SystemExit("make_mission_scene: " + "; ".join(problems))


def check_shots(levels, solids):
    """Stops with the culprit if a cut-scene camera stands in a wall, or a wall or pole stands right in front of it."""
    # Pavement and ground slabs are what the camera looks down on, not in its way.
    walls = [(*solid, 4.0) for solid in solids if solid[0][1] + solid[1][1] > 0.5]
    problems = []
    for level in levels:
        in_the_way = walls + list(level_obstacles(level))
        for item in level.get("children", []):
            player = next((c for c in item.get("components", []) if c["kind"] == "CutScenePlayer"), None)
            if player is None:
                continue
            frame = Frame(item["position"][0], item["position"][2], item["rotation"][1])
            for time, cam, forward in camera_poses(frame, player["Path"]):
                for step in range(0, 17):
                    at = [c + f * step * 0.25 for c, f in zip(cam, forward)]
                    hit = next((box for box in in_the_way if step * 0.25 <= box[3] and inside(at, box[:3], 0.15 if step else 0.4)), None)
                    if hit is not None:
                        problems.append(f"{level['name']}/{item['name']} at {time:.2f} s: blocked {step * 0.25} m out by the box at {vec(*hit[0])}")
                        break
                else:
                    continue
                break
    if problems:
        raise SystemExit("make_mission_scene: " + "; ".join(problems))


# ---------------------------------------------------------------- output


def save(path, comment, item=None, objects=None):
    out = [f"// {line}" for line in comment]
    if objects is None:
        write(item, out, 0)
    else:
        out.append('{"version": 1, "objects": [')
        for i, child in enumerate(objects):
            write(child, out, 1)
            if i < len(objects) - 1:
                out[-1] += ","
        out.append("]}")
    path.write_text("\n".join(out) + "\n")


def main():
    generated = "Written by tools/make_mission_scene.py; change the script, not this file."
    save(CONTENT / "prefabs/MissionFigure.json", ["A person on foot for the mission scene: feet on y = 0, facing +z; Torso, Head and Hair take colours.", generated], figure_prefab())
    save(CONTENT / "prefabs/MissionTruck.json", ["A box truck, nose towards +z, wheels on y = 0; Cab and Cargo take colours.", generated], truck_prefab())
    save(CONTENT / "prefabs/MarkerBeacon.json", ["What a story point or mission marker looks like from afar; Ring, Column and Diamond take colours.", generated], beacon_prefab())
    save(CONTENT / "prefabs/PickupBurst.json", ["What a taken pickup leaves: sparks that fly out and shrink away, then remove themselves.", generated], burst_prefab())
    save(CONTENT / "scenes/Simple.json", [
        "Mission mode: the city with the ten levels' content, the walking player, the bikes and the HUD.",
        "Each level object is off until the controller's set-up switches on the stored level's.", generated], objects=scene())


if __name__ == "__main__":
    main()
