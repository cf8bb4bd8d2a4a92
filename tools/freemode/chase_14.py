"""Mission 14: chase the drug car and destroy it."""

from freemode.placeholder import cut, thing


def add(build):
    places = build.entrances
    harbour = places["Harbour"]
    for name in ("Lvl14Cut1", "Lvl14Cut2"):
        build.field(name, cut(build, name, harbour, "The drug car"))
    build.field("Lvl14Car", thing(build, "Lvl14Car", harbour.moved(5), group=8))
