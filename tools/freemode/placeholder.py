"""Stand-ins for a mission's parts until its family is written: a short cut-scene and a figure at a place."""

from make_mission_scene import cutscene, figure, node, orbit


def cut(build, name, frame, caption):
    return build.add(cutscene(name, frame, [orbit(0, 12, 5, 30, (0, 1.5, -4), caption), orbit(3, 12, 5, 50, (0, 1.5, -4))]))


def thing(build, name, frame, group=None):
    return build.add(node(name, frame.at(), frame.rotation(), active=False, children=[figure("Model", None, None, "#6A1F2B")]), group)
