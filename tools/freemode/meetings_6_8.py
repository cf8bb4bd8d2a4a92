"""Missions 6 to 8: meet someone, then do the job they give.

6: a stranger at the dock square wants a dealer's new bike; the dealer parks it on the west avenue, a block
down from the fence who takes it. 7: a courier on the north street sends the player for the same bike again,
to ride it to the east side where a package waits. 8: the boss at the gang hideout sends the player after a
rival gang member, their boss and their bodyguard on the corner by the east docks.
"""

from make_mission_scene import bike, enemy, node, orbit, person, shape, shot
from freemode.kit import check_mission_content, counter, cutscene

BIKE_COLORS = {"Body": "#F5B81C", "Nose": "#F5B81C", "Trim": "#1B1442"}
DEALER = "#C9A227"


def add(build):
    places = build.places
    ride, owner = bike_and_dealer(places[(6, "drop")])
    package = parcel("lvl7Obj", places[(7, "drop")].moved(1.8, -1.2))
    rivals = rival_gang(places[(8, "drop")])
    cuts = [
        meet_the_stranger(places[(6, "pick")]), the_fence(places[(6, "drop")]),
        meet_the_courier(places[(7, "pick")]),
        meet_the_boss(places[(8, "pick")]), the_rival_corner(places[(8, "drop")]),
    ]
    check_mission_content("meetings", cuts, [places[(n, kind)] for n in (6, 7, 8) for kind in ("pick", "drop")],
                          [ride, owner, package, *rivals["children"]])

    build.mission(6)
    build.mission(7, drop_ok=False)
    build.mission(8)
    for cut in cuts:
        build.field(cut["name"], build.add(cut))
    build.field("Lvl6Bike", build.add(ride))
    build.field("Lvl6Enemy", build.add(owner))
    build.field("lvl7Obj", build.add(package))
    build.field("Lvl8Enemies", build.add(rivals))


# ---------------------------------------------------------------- what the missions bring out


def bike_and_dealer(fence):
    """
    The dealer's bike at the kerb a block down the west avenue from the fence, pointing up the avenue towards
    it, and the dealer on the pavement beside it. Bringing him down tells nobody: only mission 8 counts kills.
    """
    parked = fence.moved(50, 7.3, turn=-90)
    ride = bike("Lvl6Bike", "BikeSport", BIKE_COLORS, tag="Player", position=parked.at(), rotation=parked.rotation())
    owner = enemy("Lvl6Enemy", parked.moved(3.2, 1, turn=-90), None, DEALER, sight=16, health=None) | {"active": False}
    return ride, owner


def parcel(name, frame):
    """The package mission 7's courier sends the player for, on the kerb at the end marker; touching the marker takes it."""
    return node(name, frame.at(), frame.rotation(30), active=False, children=[
        shape("Box", "Box", (0, 0.3, 0), (0.8, 0.6, 0.6), "#8A6A3E"),
        shape("Tape", "Box", (0, 0.61, 0), (0.82, 0.02, 0.14), "#E9D3FF"),
        shape("Tag", "Box", (0.41, 0.35, 0), (0.02, 0.2, 0.3), "#FFB35C"),
        shape("Glow", "Cylinder", (0, 0.02, 0), (1.6, 0.01, 1.6), "#FFB35C"),
    ])


def rival_gang(drop):
    """The rival gang member, their boss and their bodyguard, on the street just short of the end marker."""
    members = [
        ("GangMember", drop.moved(-9, 1.5, turn=-90), "#5A2A7A", 1),
        ("RivalBoss", drop.moved(-11.5, 3.5, turn=-90), "#7A1F3D", 2),
        ("Bodyguard", drop.moved(-10, -1.5, turn=-90), "#2F2F38", 0),
    ]
    return node("Lvl8Enemies", active=False, children=[
        enemy(name, frame, None, torso, sight=13, skin=skin, health=None, died=[counter("OnDead")])
        for name, frame, torso, skin in members])


# ---------------------------------------------------------------- cut-scenes (shots in each marker's axes)


def meeting(name, frame, seconds, side, captions, props):
    """
    Whoever waits at a start marker, 4.5 m back on the pavement: a wide look first, then over one shoulder and
    the other as they talk (side 1 starts on the marker's right, -1 on its left), for the marker's wait.
    """
    opening, first, second = captions
    target = (0, 1.6, -4.5)
    return cutscene(name, frame, [
        orbit(0, 10, 3.5, 35 * side, target, opening),
        shot(seconds / 3, (3.5 * side, 2.2, 1.5), target, first),
        shot(seconds * 2 / 3, (-3.5 * side, 2.2, 1.5), target, second),
        shot(seconds, (-4 * side, 2.6, 2.5), target),
    ], props)


def meet_the_stranger(frame):
    return meeting("Lvl6Cut1", frame, 6, 1, [
        "A stranger waits at the dock square.",
        "'A dealer shows off a new bike on the west avenue.'",
        "'Take it from him, make sure he never talks, and bring it to my fence.'",
    ], [person("Stranger", 0, -4.5, 0, "#3B6E8F", 1, "#1A1A22")])


def the_fence(frame):
    return cutscene("Lvl6Cut2", frame, [
        orbit(0, 11, 4, -30, (0, 1.2, -4.5), "The fence waits on the west avenue."),
        shot(2, (4, 2.2, 1.5), (0, 1.5, -4.5), "'Nice bike. And its owner won't come asking.' He pays in cash."),
        shot(4, (4.5, 2.5, 2.5), (0, 1.5, -4.5)),
    ], [person("Fence", 0, -4.5, 0, "#6B4E9B", 2),
        shape("Cash", "Box", (0.45, 1.0, -4.1), (0.3, 0.16, 0.22), "#4CD07D")])


def meet_the_courier(frame):
    return meeting("Lvl7Cut1", frame, 6, -1, [
        "A courier waits on the north street.",
        "'That dealer has his new bike back, on the west avenue.'",
        "'Take it again, ride it to the east side and pick up the package there.'",
    ], [person("Courier", 0, -4.5, 0, "#E0643F", 3, "#2A1A12"),
        shape("Satchel", "Box", (0.3, 0.95, -4.3), (0.3, 0.3, 0.12), "#5C4A2E")])


def meet_the_boss(frame):
    return meeting("Lvl8Cut1", frame, 5, 1, [
        "Your boss waits outside the gang hideout.",
        "'A rival gang member and their boss have taken the corner by the east docks.'",
        "'Kill them both, and their bodyguard.'",
    ], [person("Boss", 0, -4.5, 0, "#1A1A22", 2), person("Henchman", -1.6, -5.2, 20, "#2F2F38", 1)])


def the_rival_corner(frame):
    """The corner by the east docks, looking back along the street where the rival gang stands."""
    return cutscene("Lvl8Cut2", frame, [
        orbit(0, 12, 5, 40, (-10, 1.4, 1.5), "The rival gang holds the corner by the east docks.", around=(-4, 0, -2)),
        shot(2, (1, 2.4, 4), (-10, 1.4, 1.5), "Their member, their boss and a bodyguard: finish all three."),
        shot(4, (2, 2.8, 4.5), (-10, 1.2, 1.5)),
    ])


__all__ = ["add"]
