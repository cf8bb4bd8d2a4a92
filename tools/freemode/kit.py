"""What the mission modules build with: the places of the markers, the markers with their prompts and beacons,
the scene parts the missions add and the controller fields they fill."""

import math

from make_mission_scene import (
    AMBER, BEACON_COLORS as PICK_COLORS, CREAM, LILAC, ORANGE, STAND, Frame, button, camera_poses, check_places, check_shots,
    city_solids, cutscene, figure, label, node, panel, prefab, shape, trigger, vec,
)

GROUPS = 9
MISSIONS = "/Missions"
PROMPTS = "/Canvas/HUD/Prompts"
PLAYER = "/Player"
DRIVER = "/DriverTransform"
STAND_HEIGHT = STAND + 0.05  # a standing walker's middle above the street, as the scene starts it
MARKER_ZONE = 6.0  # a marker's trigger, square; the walker touches it within half of this plus its radius
DROP_COLORS = {"Ring": "#2ECC71", "Column": "#4CD07D", "Diamond": "#D6FFE4"}

# The controller's object fields that the missions fill, in the controller's order.
FIELDS = [
    "level", "Lvl1Cut1", "Lvl1Cut2", "Lvl2Cut1", "Lvl2Cut2", "Lvl3Cut1", "Lvl3Cut2", "Lvl4Cut1", "Lvl4Cut2", "Lvl5Cut1",
    "Lvl5Cut2", "Lvl6Cut1", "Lvl6Cut2", "Lvl6Bike", "Lvl6Enemy", "Lvl7Cut1", "Lvl8Cut1", "Lvl8Cut2", "Lvl8Enemies",
    "Lvl9Cut1", "Lvl9Enemy", "Lvl10Cut1", "Lvl10Enemy", "Lvl11Cut1", "Lvl11Money", "Lvl12Cut1", "Lvl12Enemy",
    "Lvl13Cut1", "Lvl13Enemy", "Lvl14Cut1", "Lvl14Cut2", "Lvl14Car", "lvl7Obj",
]

# Which group each mission's start marker stands in, so the missions that hide a group hide its markers. Group 1
# belongs to no mission: it holds the markers that only missions 1 and 13 put away. Group 7 holds mission 13's
# own objects and is off until that mission starts.
PICK_GROUP = {1: 0, 2: 1, 3: 1, 4: 1, 5: 1, 6: 1, 7: 1, 8: 2, 9: 3, 10: 4, 11: 5, 12: 6, 13: 1, 14: 8}
OFF_AT_START = {7}


def block_side(column, row, facing):
    """The near lane of the street on one side of a block, looking across it (as a landmark's entrance does)."""
    x, z = -175 + 50 * column, -175 + 50 * row
    dx, dz, yaw = {"north": (0, 22, 0), "south": (0, -22, 180), "east": (22, 0, 90), "west": (-22, 0, -90)}[facing]
    return Frame(x + dx, z + dz, yaw)


def places(entrances):
    """Where every mission's two markers stand, each on a street a player can reach and see down."""
    e = entrances
    return {
        (1, "pick"): e["Home"], (1, "drop"): e["Park"],
        (2, "pick"): e["MayorHouse"], (2, "drop"): e["Mansion"],
        (3, "pick"): e["Market"], (3, "drop"): e["Harbour"],
        (4, "pick"): block_side(2, 4, "east"), (4, "drop"): e["Warehouse"],
        (5, "pick"): block_side(6, 3, "west"), (5, "drop"): block_side(0, 3, "east"),
        (6, "pick"): block_side(3, 0, "north"), (6, "drop"): block_side(0, 5, "east"),
        (7, "pick"): block_side(2, 6, "north"), (7, "drop"): block_side(7, 6, "west"),
        (8, "pick"): e["GangHideout"], (8, "drop"): block_side(7, 1, "north"),
        (9, "pick"): block_side(5, 3, "north"), (9, "drop"): block_side(7, 7, "south"),
        (10, "pick"): block_side(1, 2, "north"), (10, "drop"): block_side(0, 7, "east"),
        (11, "pick"): block_side(1, 3, "east"), (11, "drop"): e["Bank"].moved(forward=-10),
        (12, "pick"): block_side(6, 5, "north"), (12, "drop"): block_side(6, 7, "west"),
        (13, "pick"): e["PoliceStation"], (13, "drop"): block_side(0, 6, "east"),
        (14, "pick"): block_side(4, 5, "north"), (14, "drop"): block_side(7, 3, "west"),
    }


def group_path(index):
    return f"{MISSIONS}/Groups/Group{index}"


class Build:
    """Collects the missions' parts: objects under /Missions, members of the nine groups, HUD prompts, fields."""

    def __init__(self, entrances):
        self.entrances = entrances
        self.places = places(entrances)
        self.roots = []
        self.groups = [[] for _ in range(GROUPS)]
        self.prompts = []
        self.named = {"level": [group_path(i) for i in range(GROUPS)]}

    def add(self, item, group=None):
        """Adds an object under /Missions, or inside a mission group; returns its path."""
        if group is None:
            self.roots.append(item)
            return f"{MISSIONS}/{item['name']}"
        self.groups[group].append(item)
        return f"{group_path(group)}/{item['name']}"

    def prompt(self, item):
        self.prompts.append(item)
        return f"{PROMPTS}/{item['name']}"

    def field(self, name, path):
        if name not in FIELDS or name in self.named:
            raise SystemExit(f"freemode: field {name} is not a mission field of the controller, or is named twice")
        self.named[name] = path
        return path

    def check(self):
        missing = [name for name in FIELDS if name not in self.named]
        if missing:
            raise SystemExit("freemode: no mission names " + ", ".join(missing))

    @property
    def task_panel(self):
        """
        What the enemy watcher puts away while the task-done panel is up: mission 8's own prompt, whose order
        (bring the three down) is then carried out. Mission 8's three are the only enemies that count.
        """
        return f"{PROMPTS}/Mission8Drop"

    @property
    def fields(self):
        return {name: self.named[name] for name in FIELDS}

    @property
    def objects(self):
        groups = []
        for i, members in enumerate(self.groups):
            group = node(f"Group{i}", children=members)
            if i in OFF_AT_START:
                group["active"] = False
            groups.append(group)
        return [node("Missions", children=[node("Groups", children=groups), *self.roots])]

    # ------------------------------------------------------------ markers

    def mission(self, n, pick_fields=None, drop_fields=None, replay=False, drop_ok=True, pick_ok=True):
        """
        Mission n's two markers at their places: the start marker (in its group) and the end marker (off until the
        start shows it), each with its own prompt and beacon, and a badge that the end shows when the mission is
        done (for a mission that can be played again, the start marker's beacon instead). Returns their paths.
        """
        pick_name, drop_name = f"Mission{n}Pick", f"Mission{n}Drop"
        pick_frame, drop_frame = self.places[(n, "pick")], self.places[(n, "drop")]
        group = PICK_GROUP[n]
        pick_path = f"{group_path(group)}/{pick_name}"
        drop_path = f"{MISSIONS}/{drop_name}"
        done_path = self.add(done_badge(f"Mission{n}Done", pick_frame))
        paths = {"pick": pick_path, "drop": drop_path, "done": done_path,
                 "pick_beacon": pick_path + "/Beacon", "drop_beacon": drop_path + "/Beacon"}
        pick = {"NextPoint": drop_path, "PreviousPoint": paths["pick_beacon"]}
        drop = {"NextPoint": paths["drop_beacon"], "PreviousPoint": paths["pick_beacon"] if replay else done_path}
        pick.update(pick_fields or {})
        drop.update(drop_fields or {})
        self.add(self.marker(n, pick_name, pick_frame, pick, PICK_COLORS, pick_ok), group)
        self.add(self.marker(n, drop_name, drop_frame, drop, DROP_COLORS, drop_ok) | {"active": False})
        return paths

    def marker(self, n, name, frame, fields, colors, has_ok=True):
        panel_path = self.prompt(prompt_panel(name, f"MISSION {n}", has_ok, self.marker_path(name)))
        component = {"kind": name, "InstructionPanel": panel_path, "instruction": panel_path + "/Text"}
        component.update(fields)
        if has_ok:
            component["Okey"] = panel_path + "/OK"
        # At a standing walker's height: a marker that places the player puts the walker's middle here.
        return node(name, frame.at(up=STAND_HEIGHT), frame.rotation(), components=[
            trigger((MARKER_ZONE, 3, MARKER_ZONE), (0, 1.5 - STAND_HEIGHT, 0)), component],
            children=[prefab("MarkerBeacon", "Beacon", vec(0, -STAND_HEIGHT, 0), colors=colors)])

    def marker_path(self, name):
        kind, n = ("Pick", int(name[7:-4])) if name.endswith("Pick") else ("Drop", int(name[7:-4]))
        return f"{group_path(PICK_GROUP[n])}/{name}" if kind == "Pick" else f"{MISSIONS}/{name}"


def prompt_panel(name, title, has_ok, marker_path):
    """A marker's instruction prompt at the top of the screen: its title, the text the marker writes, and OK."""
    children = [
        label("Title", title, 24, AMBER, Anchor=[0.5, 0], Offset=[0, 16], Size=[760, 30], Pivot=[0.5, 0]),
        label("Text", "", 30, CREAM, Anchor=[0.5, 0], Offset=[0, 52], Size=[760, 80], Pivot=[0.5, 0]),
    ]
    if has_ok:
        children.append(button("OK", "OK", [(marker_path, name, "ok")], hotkey="Enter",
                               Anchor=[0.5, 1], Offset=[0, -16], Size=[200, 60], Pivot=[0.5, 1]) | {"active": False})
    return panel(name, "#1B1442F0", children, active=False, Anchor=[0.5, 0], Offset=[0, 96], Size=[800, 230], Pivot=[0.5, 0])


def done_badge(name, frame):
    """A small green pennant at a mission's start, shown once the mission is done."""
    return node(name, frame.at(), frame.rotation(), active=False, children=[
        shape("Pole", "Cylinder", (0, 1.5, 0), (0.12, 1.5, 0.12), "#D6FFE4"),
        shape("Flag", "Box", (0.55, 2.6, 0), (1, 0.6, 0.06), "#2ECC71"),
        shape("Base", "Cylinder", (0, 0.03, 0), (1.6, 0.02, 1.6), "#2ECC71"),
    ])


def passenger(name, frame, torso, skin=0, hair="#2A1A12"):
    """Someone who rides along once picked up: in the car's passenger seat while the player drives, else beside them."""
    item = figure(name, frame.at(), frame.rotation(), torso, skin, hair)
    item["active"] = False
    item["components"] = [{"kind": "Companion", "Seats": [
        {"Leader": DRIVER, "Offset": vec(1.9, -1.4, -0.4)},
        {"Leader": PLAYER, "Offset": vec(1.1, -0.9, -0.8)},
    ]}]
    return item


# ------------------------------------------------------------ shared by the mission families



def counter(method):
    """A scene-event binding that raises one of the controller's counters: "OnDead", "Camera" or "police"."""
    return {"target": "/GameController", "component": "GameControllerFreeMode", "method": method}


def check_mission_content(family, cuts, markers, objects=()):
    """
    Stops with the culprit if one of a family's objects stands in a wall, or a camera of its cut-scenes stands
    in a wall or right in front of one, a pole or a marker's column (markers: the frames of its markers).
    """
    columns = [node(f"Marker{i}Beacon", frame.at()) for i, frame in enumerate(markers)]
    solids = city_solids()
    check_places([node(family, children=[item for item in objects if "position" in item])], solids)
    check_shots([node(family, children=[*cuts, *columns])], solids)

# ---------------------------------------------------------------- shots of places away from a marker


def in_frame(frame, point):
    """A world point (x, y, z) in a frame's own axes (right, up, forward), for a shot of a place away from the frame."""
    x, y, z = point
    t = math.radians(frame.yaw)
    dx, dz = x - frame.x, z - frame.z
    return (round(dx * math.cos(t) - dz * math.sin(t), 2), y, round(dx * math.sin(t) + dz * math.cos(t), 2))


COLUMN_SIGHT = 12.0  # how far along a cut-scene camera's view a marker's column must not stand


def check_cuts(name, cuts, markers):
    """
    Stops with the culprit if a camera of these cut-scenes stands in a wall, if a wall or a figure stands right
    in front of it, or if the column of one of these markers (frames) stands in its view.
    """
    check_shots([node(name, children=cuts)], city_solids())
    radius = 0.6 + 0.3  # the column's, and a margin
    problems = []
    for cut in cuts:
        frame = Frame(cut["position"][0], cut["position"][2], cut["rotation"][1])
        path = next(c for c in cut["components"] if c["kind"] == "CutScenePlayer")["Path"]
        for time, cam, forward in camera_poses(frame, path):
            for column in markers:
                # The middle of the picture, not only its centre line: the column is broad and tall.
                for view in (turned(forward, degrees) for degrees in (-20, 0, 20)):
                    ahead = next((d / 4 for d in range(int(COLUMN_SIGHT * 4)) if blocks(column, cam, view, d / 4, radius)), None)
                    if ahead is not None:
                        problems.append(f"{name}/{cut['name']} at {time:.2f} s: the marker column at {column.at()} stands {ahead} m in its view")
                        break
    if problems:
        raise SystemExit("freemode: " + "; ".join(problems[:5]))


def turned(direction, degrees):
    t = math.radians(degrees)
    x, y, z = direction
    return (x * math.cos(t) + z * math.sin(t), y, -x * math.sin(t) + z * math.cos(t))


def blocks(column, cam, forward, distance, radius):
    x, y, z = (c + f * distance for c, f in zip(cam, forward))
    return y < 11.5 and math.hypot(x - column.x, z - column.z) < radius


__all__ = ["Build", "ORANGE", "LILAC", "cutscene", "passenger"]
