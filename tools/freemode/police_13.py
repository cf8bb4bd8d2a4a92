"""Mission 13: kill the policeman, take his car and escape the chase to the safe zone."""

from freemode.placeholder import cut, thing


def spot(places):
    """Where the policeman's patrol car stands, ready for the chase."""
    return places["PoliceStation"].moved(0, 3.5, turn=180)


def add(build):
    places = build.entrances
    station = places["PoliceStation"]
    build.field("Lvl13Cut1", cut(build, "Lvl13Cut1", station, "The policeman"))
    build.field("Lvl13Enemy", thing(build, "Lvl13Enemy", station.moved(-3), group=7))
