"""Missions 6 to 8: meet someone, then do the job they give."""

from freemode.placeholder import cut, thing


def add(build):
    places = build.entrances
    market = places["Market"]
    for name in ("Lvl6Cut1", "Lvl6Cut2", "Lvl7Cut1", "Lvl8Cut1", "Lvl8Cut2"):
        build.field(name, cut(build, name, market, "A meeting"))
    for name in ("Lvl6Bike", "Lvl6Enemy", "Lvl8Enemies", "lvl7Obj"):
        build.field(name, thing(build, name, market.moved(6)))
