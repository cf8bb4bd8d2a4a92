"""Mission 14: chase the drug car through the streets and destroy it where it pulls up."""

from make_mission_scene import Frame, car, cutscene, node, person, prefab, shape, shot, vec
from freemode.kit import MISSIONS, check_cuts, group_path, in_frame

GROUP = 8
DRUG_COLORS = {"Body": "#15121C", "Cabin": "#15121C", "Roof": "#15121C", "Stripe": "#8E44D6", "Wing": "#15121C"}
WRECK_COLORS = {"Body": "#231C1A", "Cabin": "#2E2522", "Roof": "#1A1514", "Stripe": "#3A2A22", "Wing": "#231C1A"}
# The drug car's way from the corner east of the start marker to the end marker's avenue, on the right-hand
# lanes: east along the street, south down the avenue, and it pulls up past the end marker.
ROUTE = [(100, 97), (140, 97), (147, 90), (147, 50), (147, 10), (147, -20), (147, -32)]
# Where it stands once it has braked to a halt after the last point, as the test drive finds it.
HALT = (147, -34.9)
DEPARTURE = 20  # metres right of the start marker, along the street


def drug_car(start):
    drive = {"kind": "AiCarController", "Waypoints": [f"{group_path(GROUP)}/Lvl14Route/Point{i}" for i in range(len(ROUTE))],
             "Loop": False, "Tuning": {"MaxSpeed": 14, "ReverseSpeed": 5, "Acceleration": 6, "Braking": 14, "Coasting": 4,
                                       "TurnRate": 80, "FullTurnSpeed": 5}}
    return car("Lvl14Car", start, "CarCoupe", DRUG_COLORS, parked=False, components=[drive])


def route():
    return node("Lvl14Route", children=[node(f"Point{i}", vec(x, 0, z)) for i, (x, z) in enumerate(ROUTE)])


def deal(frame):
    """The start's cut-scene: the drug car at the corner, bags handed through its window, and the order to chase."""
    bag = shape("Bag", "Box", (DEPARTURE - 0.2, 1.0, -2.9), (0.5, 0.35, 0.3), "#C9B79C")
    return cutscene("Lvl14Cut1", frame, [
        shot(0, (8, 2.6, 7), (DEPARTURE - 1, 1, -1.5), "On the next corner a black coupe pulls up for a deal."),
        shot(2.2, (DEPARTURE - 5.5, 1.8, -2.2), (DEPARTURE, 1.1, -3), "Bags of drugs change hands through its window."),
        shot(4.2, (DEPARTURE - 10, 3.5, 5), (DEPARTURE + 2, 0.8, 0), "'That car carries the gang's whole stash. Chase it down!'"),
        shot(6, (DEPARTURE - 8, 3, 4), (DEPARTURE + 2, 0.8, 0)),
    ], [prefab("CarCoupe", "DrugCar", vec(DEPARTURE, 0, 0), vec(0, 90, 0), DRUG_COLORS),
        person("Buyer", DEPARTURE, -3.6, 0, "#6B4E9B", 1),
        person("Lookout", DEPARTURE + 3.5, -4.2, -40, "#3B3652", 2),
        bag])


def wreck(frame):
    """The end's cut-scene: the drug car burnt out where it pulled up, on fire, its stash going up in smoke."""
    right, _, forward = in_frame(frame, (HALT[0], 0, HALT[1]))
    at = Frame(right, forward, 180 - frame.yaw)  # it pulled up heading south

    def part(name, kind, offset, scale, color, rotation=None):
        x, _, z = at.at(offset[0], offset[2])
        return shape(name, kind, (x, offset[1], z), scale, color, rotation and (rotation[0], at.yaw + rotation[1], rotation[2]))

    fire = [("FireBig", (0, 1.9, 0.8), (1.6, 1.3, 1.8), "#FF7A1C"), ("FireHood", (0, 1.4, 1.8), (1.2, 0.9, 1.2), "#FFB347"),
            ("FireCore", (0, 1.8, 0.6), (0.9, 1.1, 0.9), "#FFD23F"), ("FireBoot", (0.2, 1.3, -1.6), (1, 0.8, 1), "#FF7A1C")]
    smoke = [(f"Smoke{i}", (0.3 * (i % 2), 3.2 + 1.3 * i, 0.5 - 0.4 * i), (1.6 + 0.5 * i,) * 3, "#4A4458") for i in range(3)]
    props = [
        prefab("CarCoupe", "Wreck", vec(*at.at()), vec(0, at.yaw, 0), WRECK_COLORS) | {"scale": vec(1.06, 0.94, 1.04)},
        part("Scorch", "Cylinder", (0, 0.02, 0), (5.5, 0.01, 6.5), "#141016"),
        part("LostWheel", "Cylinder", (-2.2, 0.12, 2.6), (0.68, 0.12, 0.68), "#141018"),
        part("Door", "Box", (1.8, 0.06, -1.2), (1.1, 0.06, 0.9), "#231C1A", (0, 25, 0)),
        *[part(name, "Sphere", offset, scale, color) for name, offset, scale, color in fire + smoke],
    ]
    return cutscene("Lvl14Cut2", frame, [
        shot(0, (right - 7, 2.6, forward + 6), (right, 1.4, forward), "You ram the drug car and it bursts into flames."),
        shot(2, (right - 3.5, 1.8, forward + 5.5), (right, 1.5, forward), "The gang's whole stash burns with it."),
        shot(4, (right - 5, 3.2, forward + 7), (right, 1.5, forward)),
    ], props)


def add(build):
    pick, drop = build.places[(14, "pick")], build.places[(14, "drop")]
    # At its end the marker hides its own beacon and shows the done badge, the reverse of its cut-scene's switching.
    build.mission(14, drop_fields={"NextPoint": f"{MISSIONS}/Mission14Done", "PreviousPoint": f"{MISSIONS}/Mission14Drop/Beacon"})
    build.add(route(), group=GROUP)
    build.field("Lvl14Car", build.add(drug_car(pick.moved(DEPARTURE, turn=90)), group=GROUP))
    cuts = [deal(pick), wreck(drop)]
    build.field("Lvl14Cut1", build.add(cuts[0]))
    build.field("Lvl14Cut2", build.add(cuts[1]))
    check_cuts("Mission 14", cuts, [pick, drop])
