"""Runs every content generator in the order their inputs need: the city first (the play scenes and the
menu ride read it), then the scenes, the ride, the textures and the sounds. Their output is committed;
`.ci/run` runs this on a clean clone and fails if anything it writes differs from what is committed."""

import subprocess
import sys
from pathlib import Path

GENERATORS = [
    "make_city.py",
    "make_mission_scene.py",
    "make_free_scene.py",
    "make_menu_ride.py",
    "make_textures.py",
    "make_menu_loop.py",
    "make_siren.py",
]


def main():
    tools = Path(__file__).resolve().parent
    for script in GENERATORS:
        subprocess.run([sys.executable, str(tools / script)], cwd=tools, check=True)


if __name__ == "__main__":
    main()
