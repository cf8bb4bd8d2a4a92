"""Missions 1 to 5: pick a passenger up at one end of the city and drop them off at the other."""

from make_mission_scene import CREAM, cutscene, person, prefab, shot, vec
from freemode.kit import passenger

# Per mission: who rides (torso, skin, hair), what the pick-up shows and says, what the drop-off says.
FARES = {
    1: (("#3D7BD9", 0, "#2A1A12"), "A fare waits outside the house on the hill.", "'Take me to the park. I'm late for a date.'",
        "At the park the passenger hurries off to the fountain."),
    2: (("#E8E2D0", 3, "#D8D8D8"), "The mayor's butler needs a ride.", "'The mansion out east, if you please.'",
        "The butler steps out at the mansion gates."),
    3: (("#C9A227", 1, "#1A1A22"), "A trader closes her stall at the market.", "'The harbour. My boat leaves at midnight.'",
        "She thanks you and runs for the quay."),
    4: (("#4A6B3A", 2, "#6A4A2A"), "A dock worker waves you down on the avenue.", "'Warehouse by the docks. Night shift.'",
        "He jumps out at the warehouse doors."),
    5: (("#8E44D6", 0, "#E0B050"), "A student waits by the east plaza.", "'The west side, please. Quick!'",
        "She waves as you pull away."),
}
PICK_SECONDS = {1: 5, 2: 3, 3: 8, 4: 6, 5: 3}


def pick_scene(name, frame, look, caption, line, seconds):
    torso, skin, hair = look
    end = seconds
    return cutscene(name, frame, [
        shot(0, (7, 3, 9), (-1, 1.2, -3.5), caption),
        shot(end * 0.5, (2.6, 1.7, 1.2), (-1, 1.5, -4), line),
        shot(end, (3.2, 1.9, 2.2), (-1, 1.5, -4)),
    ], [person("Fare", -1, -4, 0, torso, skin, hair)])


def drop_scene(name, frame, look, caption):
    torso, skin, hair = look
    return cutscene(name, frame, [
        shot(0, (6, 2.4, 5), (0, 1, -2), caption),
        shot(3, (5, 2.2, 4), (-1, 1.2, -4)),
    ], [prefab("CarCoupe", "Taxi", vec(1.5, 0, 0.5), vec(0, 90, 0), {"Body": "#F5B81C"}),
        person("Fare", -1, -3.5, 180, torso, skin, hair)])


def add(build):
    for n, (look, caption, line, farewell) in FARES.items():
        pick = build.places[(n, "pick")]
        torso, skin, hair = look
        rider = build.add(passenger(f"Passenger{n}", pick.moved(-1, -4), torso, skin, hair))
        build.mission(n, pick_fields={"Passenger": rider}, drop_fields={"Passenger": rider}, replay=n > 1)
        build.field(f"Lvl{n}Cut1", build.add(pick_scene(f"Lvl{n}Cut1", pick, look, caption, line, PICK_SECONDS[n])))
        build.field(f"Lvl{n}Cut2", build.add(drop_scene(f"Lvl{n}Cut2", build.places[(n, "drop")], look, farewell)))


__all__ = ["add", "CREAM"]
