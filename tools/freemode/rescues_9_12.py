"""Missions 9 to 12: three rescues and the bank robbery."""

from freemode.placeholder import cut, thing


def add(build):
    places = build.entrances
    bank = places["Bank"]
    for n in (9, 10, 11, 12):
        build.field(f"Lvl{n}Cut1", cut(build, f"Lvl{n}Cut1", bank, f"Mission {n}"))
    for name in ("Lvl9Enemy", "Lvl10Enemy", "Lvl12Enemy", "Lvl11Money"):
        build.field(name, thing(build, name, bank.moved(-6)))
