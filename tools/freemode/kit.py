"""What the mission modules build with: the scene parts they add and the controller fields they fill."""

from make_mission_scene import node

GROUPS = 9
MISSIONS = "/Missions"

# The controller's object fields that the missions fill, in the controller's order.
FIELDS = [
    "level", "Lvl1Cut1", "Lvl1Cut2", "Lvl2Cut1", "Lvl2Cut2", "Lvl3Cut1", "Lvl3Cut2", "Lvl4Cut1", "Lvl4Cut2", "Lvl5Cut1",
    "Lvl5Cut2", "Lvl6Cut1", "Lvl6Cut2", "Lvl6Bike", "Lvl6Enemy", "Lvl7Cut1", "Lvl8Cut1", "Lvl8Cut2", "Lvl8Enemies",
    "Lvl9Cut1", "Lvl9Enemy", "Lvl10Cut1", "Lvl10Enemy", "Lvl11Cut1", "Lvl11Money", "Lvl12Cut1", "Lvl12Enemy",
    "Lvl13Cut1", "Lvl13Enemy", "Lvl14Cut1", "Lvl14Cut2", "Lvl14Car", "lvl7Obj",
]


def group_path(index):
    return f"{MISSIONS}/Groups/Group{index}"


class Build:
    """Collects the missions' parts: objects under /Missions, members of the nine groups, HUD prompts, fields."""

    def __init__(self):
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
        return f"/Canvas/HUD/Prompts/{item['name']}"

    def field(self, name, path):
        if name not in FIELDS or name in self.named:
            raise SystemExit(f"freemode: field {name} is not a mission field of the controller, or is named twice")
        self.named[name] = path

    def check(self):
        missing = [name for name in FIELDS if name not in self.named]
        if missing:
            raise SystemExit("freemode: no mission names " + ", ".join(missing))

    @property
    def task_panel(self):
        """What the enemy watcher puts away while the task-done panel is up: the mission prompts."""
        return "/Canvas/HUD/Prompts"

    @property
    def fields(self):
        return {name: self.named[name] for name in FIELDS}

    @property
    def objects(self):
        groups = node("Groups", children=[node(f"Group{i}", children=members) for i, members in enumerate(self.groups)])
        return [node("Missions", children=[groups, *self.roots])]
