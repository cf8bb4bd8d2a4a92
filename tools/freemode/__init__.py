"""The fourteen free-mode missions, one module per family of missions, assembled into the free-mode scene."""

from freemode import chase_14, meetings_6_8, passengers_1_5, police_13, rescues_9_12
from freemode.kit import Build

FAMILIES = [passengers_1_5, meetings_6_8, rescues_9_12, police_13, chase_14]


def build(entrances):
    """Every mission's objects, groups, prompts and the controller fields that name them."""
    missions = Build(entrances)
    for family in FAMILIES:
        family.add(missions)
    missions.check()
    return missions


__all__ = ["build", "police_13"]
