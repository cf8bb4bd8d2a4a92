"""Missions 1 to 5: pick a passenger up and drop them off."""

from freemode.placeholder import cut


def add(build, places):
    for n in range(1, 6):
        for k in (1, 2):
            build.field(f"Lvl{n}Cut{k}", cut(build, f"Lvl{n}Cut{k}", places["Home"], f"Passenger {n}"))
