#!/usr/bin/env python3
"""Writes content/scenes/FreeMode.json, the free-mode scene "Free Mode".

The scene places the same city as the mission scene (content/prefabs/City.json) and fills it for free roaming:
the progress store, the free-mode controller with every object it holds, the walking player with the free-mode
tracker, bikes and cars parked along the streets, the race opponent on its loop round the middle of the city,
the three police cars at the police station, the bank's alarm, the fourteen missions (tools/freemode/)
and the HUD with its panels, the bike and car buttons and one control pad per vehicle.

Standard library only, no randomness: the same file on every run. Change this script, not its output.

    python3 tools/make_free_scene.py
"""

from pathlib import Path

import freemode
from make_city import BANK_FLOOR
from make_mission_scene import (
    AMBER, CAR_DEPTH, CREAM, ENTRY_DEPTH, FOLLOW_DEPTH, LILAC, NAVY, ORANGE, PURPLE, RED, STAND, Frame, bike, button,
    car, driver, end_panel, enter_exit_fields, enterable_car, entrances, key_hint, follow_camera, label, look, node, panel, prefab, save, shape,
    trigger, vec, vehicle_controls, walking_player,
)

ROOT = Path(__file__).resolve().parent.parent
CONTENT = ROOT / "content"

PLAYER = "/Player"
CONTROLLER = "/GameController"
TRACKER = (PLAYER, "PLAYERCARENTER", "CarEnterExit_Callback")
POLICE_CAR = "/Police/PolicePlayerCar"
LANE = 3.0  # a lane's middle from the road's centre line
PARKED = 4.3  # a parked vehicle's middle from the road's centre line, against the kerb


def game(method):
    return (CONTROLLER, "GameControllerFreeMode", method)


# ---------------------------------------------------------------- vehicles

# Bikes parked along the streets: (model, colours, x, z, heading). The player can take any of them.
BIKES = [
    ("BikeStreet", {"Body": "#3D7BD9", "Trim": "#F2F2F2"}, PARKED, -22, 0),
    ("BikeSport", {"Body": "#E0432F", "Nose": "#E0432F", "Trim": "#FFD27A"}, -PARKED, 28, 180),
    ("BikeChopper", {"Body": "#6E7480", "Fender": "#6E7480", "Trim": "#C0392B"}, -28, PARKED, -90),
    ("BikeDirt", {"Body": "#7DC242", "Panel": "#7DC242", "Fender": "#7DC242", "Trim": "#FFFFFF"}, -100 + PARKED, -120, 0),
    ("BikeSport", {"Body": "#8E44D6", "Nose": "#8E44D6", "Trim": "#9BE7FF"}, 100 - PARKED, 80, 180),
    ("BikeStreet", {"Body": "#2B2B33", "Trim": "#FFB35C"}, -130, 150 - PARKED, 90),
]

# Cars the player can get into: (name, model, colours, x, z, heading).
CARS = [
    ("YourCar", "CarCoupe", {"Body": ORANGE}, PARKED, -40, 0),
    ("Hatch", "CarHatch", {"Body": "#3D7BD9"}, 50 + PARKED, 20, 0),
    ("Cab", "CarCab", {"Body": "#F5B81C"}, -70, -50 - PARKED, -90),
]

POLICE_COLORS = {"Body": "#F2F2F2"}


def parked_bikes():
    items = []
    for i, (model, colors, x, z, yaw) in enumerate(BIKES):
        # Tagged as the player: whoever rides it is the player the markers and zones answer.
        items.append(bike(f"Bike{i}", model, colors, tag="Player", active=True, position=vec(x, 0, z), rotation=vec(0, yaw, 0)))
    return node("Bikes", children=items)


def parked_cars():
    # Tagged as the player, for the same reason as the bikes: a car with the player at the wheel is the player.
    items = [enterable_car(name, Frame(x, z, yaw), model, colors, active=True) | {"tag": "Player"} for name, model, colors, x, z, yaw in CARS]
    return node("Cars", children=items)


def siren_lights():
    return [shape("LightBarRed", "Box", (-0.35, 1.62, -0.2), (0.6, 0.16, 0.3), "#E0454B"),
            shape("LightBarBlue", "Box", (0.35, 1.62, -0.2), (0.6, 0.16, 0.3), "#3D7BD9")]


def police(places):
    """
    The station's two patrol cars, parked under physics so their AI moves them the moment the chase is on, and
    the police car the player drives in the chase (off until then), with its own pad, since the chase leaves
    the car controls as they are.
    """
    station = places["PoliceStation"]
    first, second = station.moved(-8, 3.5, turn=180), station.moved(8, 3.5, turn=180)
    chase = {"kind": "AiCarController", "Enabled": False, "Target": POLICE_CAR, "StopDistance": 3}
    chaser1 = car("PoliceCarChasing1", first, "CarHatch", POLICE_COLORS, active=True, parked=False, extra=siren_lights(),
                  components=[dict(chase)])
    chaser2 = car("PoliceCarChasing2", second, "CarHatch", POLICE_COLORS, active=True, parked=False, extra=siren_lights(),
                  components=[dict(chase, Tuning={"MaxSpeed": 18, "ReverseSpeed": 5, "Acceleration": 7, "Braking": 16,
                                                  "Coasting": 4, "TurnRate": 80, "FullTurnSpeed": 5})])
    spot = freemode.police_13.spot(places)
    player_car = car("PolicePlayerCar", spot, "CarHatch", POLICE_COLORS, parked=False, extra=[
        *siren_lights(), node("Pad", components=[{"kind": "ControlPad", "Target": POLICE_CAR}])],
        components=[{"kind": "CarController", "Enabled": False}]) | {"tag": "Player"}
    return node("Police", children=[chaser1, chaser2, player_car])


def race_route():
    """A loop of streets round the middle blocks, on the right-hand lane, starting at its south-west corner."""
    corners = [(-50, -50), (-50, 50), (50, 50), (50, -50)]
    points = []
    for i, (x, z) in enumerate(corners):
        px, pz = corners[i - 1]
        nx, nz = corners[(i + 1) % len(corners)]
        # Right of the way in plus right of the way out: the inside corner of the right-hand lanes.
        ix, iz = sign(x - px), sign(z - pz)
        ox, oz = sign(nx - x), sign(nz - z)
        points.append((x + LANE * (iz + oz), z - LANE * (ix + ox)))
    return points


def sign(v):
    return (v > 0) - (v < 0)


def race_opponent():
    route = race_route()
    waypoints = [node(f"Point{i}", vec(x, 0, z)) for i, (x, z) in enumerate(route)]
    (x0, z0), (x1, z1) = route[0], route[1]
    start = Frame(x0, z0, 0)
    return [
        node("RaceRoute", children=waypoints),
        node("RaceOpponent", start.at(), look((x0, 0, z0), (x1, 0, z1)), components=[
            {"kind": "BoxCollider", "Size": [0.6, 1.1, 2.1], "Center": [0, 0.6, 0]},
            {"kind": "Rigidbody", "Mass": 180, "IsKinematic": True},
            {"kind": "WaypointMover", "Waypoints": [f"/RaceRoute/Point{i}" for i in range(len(route))], "Speed": 15,
             "Loop": True}], children=[
            prefab("BikeSport", "Bike", colors={"Body": "#1B1442", "Nose": "#1B1442", "Trim": "#9BE7FF"}, children=[
                prefab("RiderMaya", "Rider", vec(0, 0.3, -0.3))]),
        ]),
    ]


# ---------------------------------------------------------------- the alarm


def alarm(places):
    """
    The bank's alarm: lamps over its door that flash red and blue with a siren while it is on, and the same
    inside, over the doorway and over the vault, for whoever is already in.
    """
    bank = places["Bank"]
    front = bank.moved(forward=-14)
    return node("AlertSystem", front.at(up=12.2), front.rotation(), active=False, components=[
        {"kind": "Blinker", "Period": 0.3},
        {"kind": "AudioSource", "Clip": "siren.wav", "Loop": True, "PlayOnStart": True, "Volume": 0.8}], children=[
        node("Red", children=[shape("Lamp", "Box", (-7, 0, 0), (3.2, 1.1, 0.5), "#FF2E3A"),
                              shape("Glow", "Sphere", (-7, 0, 0.6), (2.4, 2.4, 0.6), "#FF6A70"),
                              *lobby_lamps(-1, "#FF2E3A")]),
        node("Blue", active=False, children=[shape("Lamp", "Box", (7, 0, 0), (3.2, 1.1, 0.5), "#2E6BFF"),
                                             shape("Glow", "Sphere", (7, 0, 0.6), (2.4, 2.4, 0.6), "#7AA5FF"),
                                             *lobby_lamps(1, "#2E6BFF")]),
    ])


def lobby_lamps(side, color):
    """Lamps inside the bank, from the alarm over its door: one over the doorway, one over the vault."""
    drop = BANK_FLOOR + 6.8 - 12.2
    return [shape("LobbyDoorLamp", "Box", (2.8 * side, drop, -4.75), (1.6, 0.5, 0.2), color),
            shape("LobbyVaultLamp", "Box", (3 * side, drop, -23.3), (1.6, 0.5, 0.2), color)]


def alarm_zone(places):
    """Just inside the bank's doorway, so whoever walks in sets the alarm off; the steps outside stay quiet."""
    doorway = freemode.rescues_9_12.doorway(places["Bank"])
    return node("AlarmZone", doorway.at(up=BANK_FLOOR + 1.5), doorway.rotation(), components=[
        trigger((4.4, 3, 2)), {"kind": "AlertOn"}])


# ---------------------------------------------------------------- cameras


def vehicle_cameras():
    """The bike camera, the car camera (the driven car, or in the chase the police car) and CAMERA."""
    car_camera = follow_camera("CarCamera", CAR_DEPTH, "/DriverTransform", "/DriverTransform/CarView", active=False,
                               clear_of_buildings=True)
    car_camera["components"].append({"kind": "FollowFirstActive", "Candidates": [POLICE_CAR, "/DriverTransform"]})
    return [
        node("BikeCam", active=False, components=[
            {"kind": "Camera", "Depth": FOLLOW_DEPTH, "FieldOfView": 62, "Far": 600, "ClearColor": NAVY},
            {"kind": "BikeCamera", "Enabled": False}]),
        car_camera,
        follow_camera("EntryCamera", ENTRY_DEPTH, "/DriverTransform", "/DriverTransform/DoorView",
                      rider="/DriverTransform/Figure/Chest", clear_of_buildings=True, other_side=True),
    ]


# ---------------------------------------------------------------- screen


def rideable(items, parent=""):
    """The paths of every bike among these objects and below them, parked or a mission's: each gets its own pad."""
    for item in items:
        path = f"{parent}/{item['name']}"
        if any(c["kind"] == "MotorbikeController" for c in item.get("components", [])):
            yield path
        yield from rideable(item.get("children", []), path)


def hud(prompts, bike_paths):
    car_paths = [(name, f"/Cars/{name}") for name, *_ in CARS]
    return node("HUD", children=[
        button("Pause", "II", [game("pause")], PURPLE, CREAM, 34, "Escape", Anchor=[1, 0], Offset=[-20, 14], Size=[64, 64], Pivot=[1, 0]),
        node("Controls", components=[{"kind": "ControlPad", "Target": PLAYER}], children=[
            button("Fire", "FIRE", [("/Canvas/HUD/Controls", "ControlPad", "PressFire")], RED, CREAM, 36, "F",
                   Anchor=[1, 1], Offset=[-36, -36], Size=[150, 150], Pivot=[1, 1]),
            key_hint("WASD / ARROWS  move      F  fire      E  bike      C  car      ESC  pause"),
        ]),
        # The police chase leaves the on-foot controls on while the player drives the police car: the keys
        # that work then are the car's.
        node("ChaseKeys", components=[
            {"kind": "ShowWhile", "Shown": "/Canvas/HUD/Controls/Hint", "AllOn": [PLAYER]},
            {"kind": "ShowWhile", "Shown": "/Canvas/HUD/ChaseKeys/Hint", "AllOn": [POLICE_CAR, "/CarCamera"], "AllOff": [PLAYER]}],
            children=[key_hint("WASD / ARROWS  drive      SPACE  brake      reach the safe zone") | {"active": False}]),
        *vehicle_controls(bike_paths, car_paths, game, TRACKER),
        node("Prompts", children=prompts),
    ])


def start_panel():
    lines = [
        "The city is yours: walk it, ride a bike or take a car.",
        "Orange beacons mark fourteen missions. Go into one to start it.",
        "A racer waits for you to get on a bike. Stay out of the bank after dark.",
    ]
    children = [panel("Box", "#1B1442F2", Anchor=[0.5, 0.5], Size=[900, 420]),
                label("Title", "FREE MODE", 56, AMBER, Anchor=[0.5, 0.5], Offset=[0, -150], Size=[860, 70])]
    for i, text in enumerate(lines):
        children.append(label(f"Line{i + 1}", text, 28, CREAM if i < 2 else LILAC, Anchor=[0.5, 0.5], Offset=[0, -70 + 44 * i], Size=[860, 40]))
    children.append(label("Keys", "WASD move   E bike   C car   F fire   ESC pause", 22, LILAC, Anchor=[0.5, 0.5], Offset=[0, 70], Size=[860, 30]))
    children.append(button("OK", "OK", [game("OK")], hotkey="Enter", Anchor=[0.5, 0.5], Offset=[0, 145], Size=[220, 70]))
    return panel("StartPanel", "#0D0720B3", children, active=False, Stretch=True)


def canvas(prompts, bike_paths):
    leave = [("Next", "NEXT", "Next", "Enter", ORANGE), ("Home", "HOME", "Home", "H", LILAC)]
    retry = [("Restart", "RETRY", "Restart", "Enter", ORANGE), ("Home", "HOME", "Home", "H", LILAC)]
    return node("Canvas", children=[
        hud(prompts, bike_paths),
        start_panel(),
        end_panel("TaskDonePanal", "TASK DONE", AMBER, [("The job is done.", CREAM), ("Play a story level or head home.", LILAC)],
                  leave, game),
        end_panel("CompletePanal", "ALL DONE", AMBER, [("Every job in the city is done.", LILAC)], leave, game),
        end_panel("TaskFailPanal", "TASK FAILED", "#E0454B", [("The job went wrong.", LILAC)], retry, game),
        end_panel("FailPanal", "WASTED", "#E0454B", [("Try again.", LILAC)], retry, game),
        end_panel("PausePanal", "PAUSED", LILAC, [], [
            ("Resume", "RESUME", "Resume", "Escape", ORANGE), ("Restart", "RESTART", "Restart", "R", LILAC),
            ("Home", "HOME", "Home", "H", LILAC)], game),
        {"prefab": "LoadingPanel", "name": "LoadingPanal", "active": False},
    ])


# ---------------------------------------------------------------- the controller


def controller(missions):
    """The controller and its enemy watcher, which puts the mission prompts away while the task-done panel is up."""
    fields = {
        "kind": "GameControllerFreeMode",
        "intersitial": "prefab:InterstitialOverlay",
        **enter_exit_fields(),
        "RaceOppont": "/RaceOpponent",
        "tps": "/Player/Model",
        "player": PLAYER,
        "StartPanel": "/Canvas/StartPanel",
        "CompletePanal": "/Canvas/CompletePanal",
        "TaskDonePanal": "/Canvas/TaskDonePanal",
        "TaskFailPanal": "/Canvas/TaskFailPanal",
        "LoadingPanal": "/Canvas/LoadingPanal",
        "PausePanal": "/Canvas/PausePanal",
        "FailPanal": "/Canvas/FailPanal",
    }
    fields.update(missions.fields)
    fields.update({
        "AlertSystem": "/AlertSystem",
        "PolicePlayerCar": POLICE_CAR,
        "PoliceCarChasing1": "/Police/PoliceCarChasing1",
        "PoliceCarChasing2": "/Police/PoliceCarChasing2",
        "PlayerCarSpawn": "/PlayerCarSpawn",
        "bg": "/Ambience",
    })
    watcher = {"kind": "enemycount", "offthispnl": missions.task_panel}
    return node("GameController", components=[fields, watcher])


def scene():
    places = entrances()
    missions = freemode.build(places)
    start = Frame(2, -14, 0)
    bikes = parked_bikes()
    return [
        node("GameManager", components=[{"kind": "gamemanager"}]),
        controller(missions),
        {"prefab": "City", "name": "City"},
        node("Ambience", components=[{"kind": "AudioSource", "Clip": "menu_loop.wav", "Loop": True, "PlayOnStart": True, "Volume": 0.5}]),
        node("CityCamera", vec(0, 160, -230), look((0, 160, -230), (0, 0, 0)), components=[
            {"kind": "Camera", "Depth": -10, "FieldOfView": 55, "Far": 900, "ClearColor": NAVY}]),
        walking_player("PLAYERCARENTER", start.at(up=STAND + 0.05), start.rotation(), frozen=False),
        bikes,
        parked_cars(),
        node("PlayerCarSpawn", vec(PARKED, 0, -40)),
        driver(),
        *vehicle_cameras(),
        *race_opponent(),
        police(places),
        alarm(places),
        alarm_zone(places),
        *missions.objects,
        canvas(missions.prompts, list(rideable([bikes, *missions.objects]))),
    ]


def main():
    save(CONTENT / "scenes/FreeMode.json", [
        "Free mode: the city to roam with bikes, cars, the race opponent, the police and the fourteen missions.",
        "Written by tools/make_free_scene.py; change the script, not this file."], objects=scene())


if __name__ == "__main__":
    main()
