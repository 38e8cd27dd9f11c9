#!/usr/bin/env python3
"""Measures how much of a map a player can stand on, from its Ground and Hazard layers.

    python3 tools/LevelSketch/measure.py content/levels/level2.tmj [more maps ...]

A walkable surface is a solid tile (Ground layer) with an empty tile above it (neither ground nor a
hazard, and inside the map). For each map it prints the share of the map's height that the walkable
surfaces span (from the highest to the lowest of them) and the share of its columns that hold two
walkable surfaces or more (a ledge over a floor, a cave under a hill), then the crystals placed and
the crystals the exit asks for.
"""
import json
import sys


def layer_cells(tiled, name):
    for layer in tiled["layers"]:
        if layer["type"] == "tilelayer" and layer["name"] == name:
            return layer["data"]
    return [0] * (tiled["width"] * tiled["height"])


def objects(tiled):
    for layer in tiled["layers"]:
        if layer["type"] == "objectgroup":
            yield from layer["objects"]


def measure(path):
    with open(path, encoding="utf-8") as f:
        tiled = json.load(f)
    width, height = tiled["width"], tiled["height"]
    ground, hazard = layer_cells(tiled, "Ground"), layer_cells(tiled, "Hazard")

    def solid(r, c):
        return ground[r * width + c] != 0

    def empty(r, c):
        return r >= 0 and not solid(r, c) and hazard[r * width + c] == 0

    rows, two_surface_columns = set(), 0
    for c in range(width):
        surfaces = [r for r in range(height) if solid(r, c) and empty(r - 1, c)]
        rows.update(surfaces)
        two_surface_columns += len(surfaces) >= 2
    span = (max(rows) - min(rows) + 1) / height if rows else 0.0
    crystals = sum(1 for o in objects(tiled) if o.get("type", o.get("class")) == "Cristall")
    needed = [p["value"] for o in objects(tiled) if o.get("type", o.get("class")) == "trig"
              for p in o.get("properties", []) if p["name"] == "trig.index"]
    return span, two_surface_columns / width, crystals, needed[0] if needed else 3


def main(paths):
    print(f"{'map':40} {'height span':>12} {'2+ surfaces':>12} {'crystals':>9} {'needed':>7}")
    for path in paths:
        span, share, crystals, needed = measure(path)
        print(f"{path:40} {span:>11.0%} {share:>12.0%} {crystals:>9} {needed:>7}")


if __name__ == "__main__":
    main(sys.argv[1:])
