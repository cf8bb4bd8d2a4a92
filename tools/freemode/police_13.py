"""Mission 13: kill the policeman, take his car and escape the chase to the safe zone.

The policeman keeps watch by his patrol car at the kerb just up the avenue from the station door. Bringing
him down raises the police counter twice, which starts the chase: the player is in his car with the
station's two patrol cars after it. Driving into the safe zone round the end marker raises it once more, so
the end marker's OK puts the player back on foot for good.
"""

from make_mission_scene import enemy, figure, node, shot, trigger, vec
from freemode.kit import check_mission_content, counter, cutscene

POLICE_BLUE = "#22345E"
SAFE_ZONE = 16.0  # round the end marker and larger than its trigger, so the counter moves on before its prompt
# In the station door's axes (right, forward, turn): the patrol car at the kerb 12 m up the avenue, pointing
# north along it, and the policeman at its driver's door looking down the avenue at the station door.
CAR = (12, -1.3, 90)
OFFICER = (13, 0.8, -90)


def spot(places):
    """Where the policeman's patrol car waits for the chase: beside him, clear of the start marker's trigger."""
    right, forward, turn = CAR
    return places["PoliceStation"].moved(right, forward, turn)


def add(build):
    station = build.places[(13, "pick")]
    right, forward, turn = OFFICER
    policeman = enemy("Lvl13Enemy", station.moved(right, forward, turn), None, POLICE_BLUE, sight=9, skin=0, health=None,
                      died=[counter("police"), counter("police")])
    safe = build.places[(13, "drop")]
    safe_zone = node("SafeZone", safe.at(up=2), safe.rotation(), components=[
        trigger((SAFE_ZONE, 4, SAFE_ZONE)), {"kind": "EventZone", "From": "/Police/PolicePlayerCar", "Entered": [counter("police")]}])
    cut = the_policeman(station)
    check_mission_content("police", [cut], [station, safe], [policeman])

    build.mission(13)
    build.field("Lvl13Cut1", build.add(cut))
    build.field("Lvl13Enemy", build.add(policeman, group=7))
    build.add(safe_zone, group=7)


def the_policeman(station):
    """
    At the station door, looking up the avenue at the policeman at his post (the real one is not out yet). His
    car is not shown: it comes out only when the chase starts, as the view cuts to it.
    """
    right, forward, turn = OFFICER
    return cutscene("Lvl13Cut1", station, [
        shot(0, (3, 2.4, -2), (13, 1.3, 0.8), "A policeman keeps watch outside the station."),
        shot(1.6, (17, 2.2, 3.5), (13, 1.6, 0.8), "Kill him, take his car and lose the patrol cars on your tail."),
        shot(3, (17.5, 2.5, 4.5), (13, 1.5, 0.8)),
    ], [figure("Policeman", vec(right, 0, forward), vec(0, turn, 0), POLICE_BLUE, 0)])


__all__ = ["add", "spot"]
