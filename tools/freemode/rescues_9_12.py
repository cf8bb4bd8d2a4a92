"""Missions 9 to 12: three rescues (a businessman, a policeman, a girl) and the robbery of the city bank."""

from collections import namedtuple

from make_city import BANK_DOORWAY, BANK_FLOOR, BANK_INSIDE, BANK_VAULT, HALF
from make_mission_scene import KERB, SKIN, STAND, Frame, car, cutscene, enemy, node, prefab, shape, shot, trigger, vec
from freemode.kit import PROMPTS, check_cuts, in_frame, prompt_panel

CONTROLLER = "/GameController"
ROPE = "#8A6A3A"
MASK = "#1A1A22"

# Who is taken (name, torso, skin, hair), who holds them (torso, skin, masked), in what, on which side of the end
# marker their vehicle stands (away from the way the player comes in), and what the kidnapping shows.
Rescue = namedtuple("Rescue", "captive captors vehicle away captions")

RESCUES = {
    9: Rescue(("Businessman", "#A8ACBA", 3, "#8A8A8A"), [("#1A1A22", 1, True), ("#26262E", 2, True)],
              ("MissionTruck", {"Cab": "#2B2B33", "Cargo": "#3A3446"}), -1,
              ("Masked men drag a businessman out of his office.", "They drive him off to the city's north-east corner.")),
    10: Rescue(("Policeman", "#22345E", 0, "#2A1A12"), [("#5A2A7A", 2, False), ("#4A2A5E", 1, False)],
               ("CarPickup", {"Body": "#6B3A2E"}), -1,
               ("A gang jumps a patrolman on his beat.", "They haul him off to the north-west corner.")),
    12: Rescue(("Girl", "#D0578F", 3, "#E0B050"), [("#3D3D3D", 2, False)],
               ("CarCoupe", {"Body": "#2B1B4A"}), 1,
               ("A criminal grabs a girl on her way home.", "He takes her up the avenue to the north wall.")),
}
CAPTOR_SPOTS = [(2.4, -3.9), (-2.4, -3.9)]  # on the pavement either side of the captive, in the end marker's axes


def someone(name, right, forward, turn, look, masked=False, children=None):
    """A figure on the pavement, in a frame's own axes."""
    torso, skin, hair = look
    head = MASK if masked else SKIN[skin % len(SKIN)]
    return prefab("MissionFigure", name, vec(right, KERB, forward), vec(0, turn, 0),
                  {"Torso": torso, "Head": head, "Hair": MASK if masked else hair}, children=children)


def tied(name, right, forward, turn, look):
    """The captive, with a rope round the arms."""
    return someone(name, right, forward, turn, look, children=[shape("Rope", "Box", (0, 1.12, 0), (0.72, 0.14, 0.36), ROPE)])


def vehicle(name, frame, model, colors):
    if model == "MissionTruck":
        return prefab(model, name, frame.at(), frame.rotation(), colors,
                      components=[{"kind": "BoxCollider", "Size": [2.4, 3.0, 6.2], "Center": [0, 1.5, 0]}])
    return car(name, frame, model, colors, active=True)


def kidnapping(name, frame, rescue):
    """The start's cut-scene: the captive dragged to the vehicle at the kerb behind the marker."""
    who, torso, skin, hair = rescue.captive
    props = [vehicle("Vehicle", Frame(7, -1.3, -90), *rescue.vehicle),
             someone(who, 4.2, -3.9, 90, (torso, skin, hair))]
    for i, (look_torso, look_skin, masked) in enumerate(rescue.captors):
        props.append(someone(f"Captor{i}", 3.2 + 2.2 * i, -3.4 - 0.8 * i, 90 - 150 * i, (look_torso, look_skin, MASK), masked))
    return cutscene(name, frame, [
        shot(0, (-2.5, 2, -4.8), (4.5, 1.2, -3.6), rescue.captions[0]),
        shot(1.6, (1.6, 1.7, 1.6), (4.6, 1.3, -3.6), rescue.captions[1]),
        shot(3, (1.2, 1.9, 2.5), (4.6, 1.3, -3.6)),
    ], props)


def captors(name, frame, rescue):
    """The mission's target: the captors (armed, after the walking player) with their captive and vehicle."""
    who, torso, skin, hair = rescue.captive
    side = rescue.away
    children = [vehicle("Vehicle", Frame(8 * side, -1.3, 90 * side), *rescue.vehicle),
                tied(who, 0, -4.9, 0, (torso, skin, hair))]
    for i, (look_torso, look_skin, masked) in enumerate(rescue.captors):
        right, forward = CAPTOR_SPOTS[i]
        foe = enemy(f"Captor{i}", Frame(right, forward, 0), None, look_torso, skin=look_skin, health=None)
        foe["position"] = vec(right, STAND + KERB + 0.02, forward)
        if masked:
            foe["children"][0]["overrides"].update({part: {"MeshRenderer": {"Materials": [{"Color": MASK}]}} for part in ("Head", "Hair")})
        children.append(foe)
    return node(name, frame.at(), frame.rotation(), active=False, children=children)


# ---------------------------------------------------------------- mission 11, the robbery

ENTRANCE = HALF + 3  # a landmark's entrance on the street, from the middle of its block
MONEY_PANEL = "MoneyPanel"


def in_bank(bank, x, z, turn=0.0):
    """A place in the bank's own frame (x to the right of its door, z from its middle to the front), from its entrance."""
    return bank.moved(x, z - ENTRANCE, turn)


def doorway(bank):
    return in_bank(bank, 0, BANK_DOORWAY)


def security_camera(name, frame):
    """A camera on a lobby wall, looking down into the lobby; shot out, it counts towards the alarm going quiet."""
    return node(name, frame.at(up=BANK_FLOOR + 4.6), vec(18, frame.yaw, 0), components=[
        {"kind": "BoxCollider", "Size": [0.6, 0.6, 1.0]},
        {"kind": "Enemy", "FallDrop": 0.2, "Died": [{"target": CONTROLLER, "component": "GameControllerFreeMode", "method": "Camera"}]},
    ], children=[
        shape("Body", "Box", (0, 0, 0), (0.45, 0.4, 0.8), "#D8E2F0"),
        shape("Lens", "Cylinder", (0, 0, 0.42), (0.26, 0.04, 0.26), "#1A1620", (90, 0, 0)),
        shape("Light", "Sphere", (0.15, 0.14, 0.36), (0.08, 0.08, 0.08), "#FF2E3A"),
        shape("Bracket", "Box", (0, 0.05, -0.5), (0.12, 0.12, 0.25), "#2B2438"),
    ])


def money_panel():
    """What the money says once taken; its OK only closes it."""
    path = f"{PROMPTS}/{MONEY_PANEL}"
    item = prompt_panel(MONEY_PANEL, "THE VAULT", True, path)
    item["components"].append({"kind": "PopupPanel"})
    ok = next(child for child in item["children"] if child["name"] == "OK")
    ok["components"][0]["OnClick"] = [{"target": path, "component": "PopupPanel", "method": "Close"}]
    return item, path


def money(frame, panel_path):
    """The vault's cash on its table, and the pickup that takes it."""
    stacks = [shape(f"Cash{i}", "Box", (-0.8 + 0.55 * (i % 4), 1.05 + 0.3 * (i // 4), -0.2 + 0.4 * (i % 2)), (0.5, 0.28, 0.3), "#4F8A4A")
              for i in range(8)]
    gold = [shape(f"Gold{i}", "Box", (0.6 + 0.35 * (i % 2), 1.0, 0.3 - 0.25 * (i // 2)), (0.3, 0.18, 0.2), "#E0B050") for i in range(4)]
    # Reaching over the table from anywhere in the vault's front half takes it.
    pickup = node("Pickup", vec(0, 1.5, 1.2), components=[trigger((3.2, 3, 3.6)), {
        "kind": "Money", "InstructionPanel": panel_path, "instruction": panel_path + "/Text", "Ok": panel_path + "/OK"}])
    return node("Lvl11Money", frame.at(up=BANK_FLOOR - 0.15), frame.rotation(), children=[*stacks, *gold, pickup])


def briefing(frame, bank):
    """The robbery's start: the crew by its van, then the bank's front door, its two cameras and the vault."""
    def seen(x, up, z):
        return in_frame(frame, in_bank(bank, x, z).at(up=up))
    lobby, camera = seen(-8.5, BANK_FLOOR + 3.4, 1.8), seen(-(BANK_INSIDE - 0.6), BANK_FLOOR + 4.4, -1)
    return cutscene("Lvl11Cut1", frame, [
        shot(0, (-3, 1.8, -4.5), (3, 1.3, -3.8), "Your crew waits by its van, a block west of the bank."),
        shot(1.6, (4.6, 1.7, -1.2), (2.2, 1.5, -3.6), "'The city bank's vault is full tonight. We take all of it.'"),
        shot(3.2, seen(-7, 5, 28), seen(0, 4, 4), "'Walk in by the front door. The alarm goes off at once.'"),
        shot(4.5, lobby, camera, "'Shoot out both cameras to quiet it, then clear the vault.'"),
        shot(5.2, lobby, camera, glide=True),
        shot(6, seen(0, BANK_FLOOR + 3, 0.5), seen(0, BANK_FLOOR + 1.2, BANK_VAULT)),
    ], [vehicle("Van", Frame(10, -1.3, -90), "MissionTruck", {"Cab": "#2B2B33", "Cargo": "#2B2B33"}),
        someone("Boss", 3, -4.3, -49, ("#1A1A22", 2, "#2A1A12")),
        someone("Lookout", 8, -4.4, -60, ("#3B3652", 1, "#1A1A22")),
        prefab("RiderRico", "You", vec(1.4, 0, -2.9), vec(0, 131, 0))])


def robbery(build):
    bank = build.entrances["Bank"]
    build.mission(11)
    cut = briefing(build.places[(11, "pick")], bank)
    build.field("Lvl11Cut1", build.add(cut))
    for name, x, turn in (("CameraWest", -(BANK_INSIDE - 0.6), 90), ("CameraEast", BANK_INSIDE - 0.6, -90)):
        build.add(security_camera(name, in_bank(bank, x, -1, turn)))
    panel, path = money_panel()
    build.prompt(panel)
    build.field("Lvl11Money", build.add(money(in_bank(bank, 0, BANK_VAULT), path)))
    return cut


def add(build):
    cuts = []
    for n, rescue in RESCUES.items():
        pick, drop = build.places[(n, "pick")], build.places[(n, "drop")]
        build.mission(n)
        cut = kidnapping(f"Lvl{n}Cut1", pick, rescue)
        cuts.append(cut)
        build.field(f"Lvl{n}Cut1", build.add(cut))
        build.field(f"Lvl{n}Enemy", build.add(captors(f"Lvl{n}Enemy", drop, rescue), group=n - 6))
    cuts.append(robbery(build))
    check_cuts("Missions 9 to 12", cuts, [build.places[(n, "pick")] for n in (9, 10, 11, 12)])
