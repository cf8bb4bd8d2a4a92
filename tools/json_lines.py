"""Writes generated content as JSON a reader can diff: a value that fits stays on one line, a longer one
breaks after its opening bracket, and every object in a list of objects gets a line of its own. Lines stay
within WIDTH unless a single string or number is longer."""

import json

WIDTH = 120


def flat(value):
    return json.dumps(value, separators=(", ", ": "))


def render(value, indent, column):
    """Lines for value whose first line goes on at column (after other text); later lines carry their indent."""
    text = flat(value)
    if column + len(text) <= WIDTH or not isinstance(value, (dict, list)) or not value:
        return [text]
    is_dict = isinstance(value, dict)
    opener, closer = ("{", "}") if is_dict else ("[", "]")
    items = [(flat(k) + ": ", v) for k, v in value.items()] if is_dict else [("", v) for v in value]
    one_per_line = not is_dict and any(isinstance(v, (dict, list)) for v in value)
    inner = indent + "  "
    lines = [opener]
    starts = [column]  # where each line begins; later lines hold their own indent
    line_indent = indent
    fresh = True  # nothing after the opener or the indent yet
    broke = False  # some item went to a line of its own
    for i, (prefix, item) in enumerate(items):
        tail = "," if i < len(items) - 1 else ""
        piece = prefix + flat(item)
        at = starts[-1] + len(lines[-1])
        space = "" if fresh else " "
        if not one_per_line and at + len(space) + len(piece) + len(tail) <= WIDTH:
            lines[-1] += space + piece + tail
            fresh = False
            continue
        holds_objects = isinstance(item, list) and any(isinstance(v, (dict, list)) for v in item)
        fits_alone = len(inner) + len(piece) + len(tail) <= WIDTH
        container = isinstance(item, (dict, list)) and item
        if one_per_line or not container or at + len(space) + len(prefix) + 1 > WIDTH or (fits_alone and not holds_objects):
            lines.append(inner)
            starts.append(0)
            line_indent, space, broke = inner, "", True
            at = len(inner)
        part = render(item, line_indent, at + len(space) + len(prefix))
        lines[-1] += space + prefix + part[0]
        lines.extend(part[1:])
        starts.extend([0] * (len(part) - 1))
        lines[-1] += tail
        fresh = False
    if one_per_line or (is_dict and broke):
        lines.append(indent + closer)
    else:
        lines[-1] += closer
    return lines


def write(value, out, depth):
    """Appends value as lines at depth levels of indent, the way the content generators lay out their files."""
    pad = "  " * depth
    part = render(value, pad, len(pad))
    out.append(pad + part[0])
    out.extend(part[1:])
