#!/usr/bin/env python3
"""Turns a level sketch (a text picture of the terrain plus a list of objects) into a Tiled map.

    python3 tools/LevelSketch/levelsketch.py content/levels/sketches/level2.txt content/levels/level2.tmj

The sketch is where a level's first draft is drawn; the map it writes opens in Tiled 1.8 and later,
and from then on the map is what the game loads. Terrain tiles are chosen from their neighbours, so a
sketch only says where ground is. Decoration is scattered on the ground's top from the level's own
seed, never in a cell where a pick-up or another object stands: the same sketch always gives the
same map. Open space inside a cave gets the setting's back wall on the layer "Cave", behind everything.

Sketch format (a line starting with # is a comment):
    setting: grass | dusk | glacier | ice | volcano | summit
    music: MusicGrass                  (optional)
    background: #78beeb
    crystals: 10                       (what the exit asks for)
    grid:                              (rows of the map, top row first; all rows as wide as the first)
    ...
    end
    objects:
    CLASS NAME at COL ROW {Component.field: value, ...}
    CLASS NAME at COL ROW TURN {...}            (turned TURN degrees clockwise, as Tiled turns objects)
    marker NAME at COL ROW
    CLASS NAME box COL ROW WIDTH HEIGHT {...}   (a rectangle object, in tiles, from its top-left cell)

Grid characters: # ground, : open space inside a cave (the cave's back wall is drawn behind it), ^ spikes, v spikes hanging from a ceiling, ~ water (grass, ice) or lava
(volcano), P the player, c a crystal, f a fuel canister, E the exit; anything else is empty. An
object "at" a cell stands on the cell's bottom edge, in its middle.
Property values: 12 (int), 1.5 (float), true/false (bool), @NAME (the object of that name),
"text" (string); anything else is a string, such as a vector 1.5,-2.
"""
import json
import random
import re
import sys

PREFIX = {"grass": "grass", "dusk": "dusk", "glacier": "snow", "ice": "ice", "volcano": "ash", "summit": "summit"}
SPIKES = {"grass": "spikes", "dusk": "spikes", "glacier": "ice_spikes", "ice": "ice_spikes", "volcano": "ash_spikes", "summit": "ash_spikes"}
LIQUID = {"grass": "water", "dusk": "water", "glacier": "water", "ice": "water", "volcano": "lava", "summit": "lava"}
DECOR = {
    "grass": ["bush", "flower_red", "flower_yellow", "mushroom", "rock", "bush", "flower_yellow"],
    "dusk": ["fern", "mushroom", "fern", "lantern", "rock", "bush", "fern"],
    "glacier": ["snow_pine", "snow_rock", "snow_pile", "snow_pine", "frost_crystals"],
    "ice": ["snow_pile", "ice_rock", "frost_crystals", "snow_pile", "torch_blue"],
    "volcano": ["ash_rock", "bones", "embers", "torch", "ash_rock"],
    "summit": ["dead_tree", "cairn", "bones", "ash_rock", "dead_tree", "torch"],
}
# Where icicles hang under ceilings.
ICICLES = ("glacier", "ice")
TILE_NAMES = [
    "top_left", "top", "top_right", "left", "fill", "right", "bottom_left", "bottom", "bottom_right",
    "inner_left", "inner_right", "fill_stone", "platform_left", "platform", "platform_right", "wall",
]


def tile_ids(tileset_path):
    with open(tileset_path, encoding="utf-8") as f:
        tileset = json.load(f)
    return {t["type"]: t["id"] + 1 for t in tileset["tiles"]}


def read_sketch(path):
    head, grid, objects, part = {}, [], [], "head"
    with open(path, encoding="utf-8") as f:
        for raw in f:
            line = raw.rstrip("\n")
            if part == "grid":
                if line.strip() == "end":
                    part = "after"
                else:
                    grid.append(line)
                continue
            if not line.strip() or line.lstrip().startswith("#"):
                continue
            if line.strip() == "grid:":
                part = "grid"
            elif line.strip() == "objects:":
                part = "objects"
            elif part == "objects":
                objects.append(line.strip())
            else:
                key, _, value = line.partition(":")
                head[key.strip()] = value.strip()
    width = max(len(row) for row in grid)
    return head, [row.ljust(width, ".") for row in grid], objects


def ground_tile(grid, r, c, ids, prefix, rng):
    def solid(rr, cc):
        if cc < 0 or cc >= len(grid[0]):
            return True
        if rr < 0:
            return grid[0][cc] == "#"  # a roof along the map's top goes on above it
        if rr >= len(grid):
            return True
        return grid[rr][cc] == "#"

    up, down, left, right = solid(r - 1, c), solid(r + 1, c), solid(r, c - 1), solid(r, c + 1)
    if not up and not down:
        name = "platform_left" if not left and right else "platform_right" if left and not right else "platform"
    elif not up:
        name = "top_left" if not left and right else "top_right" if left and not right else "top"
    elif not left and right:
        name = "bottom_left" if not down else "left"
    elif not right and left:
        name = "bottom_right" if not down else "right"
    elif not down:
        name = "bottom"
    elif not solid(r - 1, c - 1):
        name = "inner_left"
    elif not solid(r - 1, c + 1):
        name = "inner_right"
    else:
        roll = rng.random()
        name = "fill_stone" if roll < 0.05 else "crystals" if roll < 0.07 and f"{prefix}_crystals" in ids else "fill"
    return ids[f"{prefix}_{name}"]


def value_of(text, names):
    text = text.strip()
    if text.startswith("@"):
        return "object", names[text[1:]]
    if text in ("true", "false"):
        return "bool", text == "true"
    if re.fullmatch(r"-?\d+", text):
        return "int", int(text)
    if re.fullmatch(r"-?\d+\.\d*", text):
        return "float", float(text)
    return "string", text.strip('"')


def split_properties(text):
    # Properties are separated by commas outside quotes, but vectors hold commas too: a new property
    # starts only where a "Name.field:" follows.
    return [p for p in re.split(r",\s*(?=[\w/\[\]]+\.[\w\[\]]+\s*:)", text) if p.strip()]


def main(sketch_path, map_path, tileset_path="content/levels/tiles.tsj"):
    head, grid, object_lines = read_sketch(sketch_path)
    ids = tile_ids(tileset_path)
    setting = head.get("setting", "grass")
    prefix = PREFIX[setting]
    rng = random.Random(sketch_path)
    height, width = len(grid), len(grid[0])
    layers = {name: [0] * (width * height) for name in ("Cave", "Back", "Ground", "Hazard", "Front")}
    placed = []  # (class, name, x px, y px, w px, h px, properties text, turn in degrees)

    # Cells where something stands get no decoration: a pick-up stays clear of plants and rocks.
    taken = {(r, c) for r, row in enumerate(grid) for c, ch in enumerate(row) if ch in "PcfE"}
    for line in object_lines:
        stands = re.match(r"^(\S+)\s+\S+\s+at\s+(-?\d+)\s+(-?\d+)", line)
        if stands and stands.group(1) != "marker":
            taken.add((int(stands.group(3)), int(stands.group(2))))

    for r, row in enumerate(grid):
        for c, ch in enumerate(row):
            at = r * width + c
            beside = [grid[rr][cc] for rr, cc in ((r, c - 1), (r, c + 1), (r - 1, c)) if 0 <= rr < height and 0 <= cc < width]
            if ch == ":" or (ch in "PcfE" and ":" in beside):
                layers["Cave"][at] = ids[f"{prefix}_back"]
            if ch == "#":
                layers["Ground"][at] = ground_tile(grid, r, c, ids, prefix, rng)
            elif ch == "^":
                layers["Hazard"][at] = ids[SPIKES[setting]]
            elif ch == "v":
                layers["Hazard"][at] = ids[SPIKES[setting] + "_down"]
            elif ch == "~":
                top = r == 0 or grid[r - 1][c] != "~"
                layers["Hazard"][at] = ids[LIQUID[setting] + ("_top" if top else "")]
            elif ch in "PcfE":
                kind = {"P": "Player", "c": "Cristall", "f": "JetMoney", "E": "trig"}[ch]
                name = {"P": "Player", "E": "Exit"}.get(ch, "")
                props = ""
                if ch == "E":
                    props = f"trig.player: @Player, trig.money: @Player, trig.index: {head.get('crystals', '3')}"
                placed.append((kind, name, c * 16 + 8, (r + 1) * 16, 0, 0, props, 0))
            # Decoration on empty cells that stand on ground.
            if (r, c) in taken:
                continue
            if ch in ".:" and r + 1 < height and grid[r + 1][c] == "#" and rng.random() < 0.18:
                layers["Back"][at] = ids[rng.choice(DECOR[setting])]
            elif ch == "." and setting == "grass" and r + 1 < height and grid[r + 1][c] == "#" and rng.random() < 0.12:
                layers["Front"][at] = ids["grass_tuft"]
            elif ch in ".:" and setting in ICICLES and r > 0 and grid[r - 1][c] == "#" and rng.random() < 0.3:
                layers["Back"][at] = ids["icicles"]

    pattern = re.compile(r"^(\S+)\s+(\S+)\s+(at|box)\s+([-\d.\s]+?)\s*(\{.*\})?$")
    for line in object_lines:
        match = pattern.match(line)
        if not match:
            sys.exit(f"{sketch_path}: cannot read the object line: {line}")
        kind, name, how, numbers, props = match.groups()
        n = [float(x) for x in numbers.split()]
        if how == "at":
            turn = n[2] if len(n) > 2 else 0
            placed.append((None if kind == "marker" else kind, name, n[0] * 16 + 8, (n[1] + 1) * 16, 0, 0, (props or "{}")[1:-1], turn))
        else:
            placed.append((kind, name, n[0] * 16, n[1] * 16, n[2] * 16, n[3] * 16, (props or "{}")[1:-1], 0))

    names = {}
    for i, p in enumerate(placed):
        if p[1]:
            names.setdefault(p[1], i + 1)
    objects = []
    for i, (kind, name, x, y, w, h, props, turn) in enumerate(placed):
        obj = {"id": i + 1, "name": name}
        if kind:
            obj["type"] = kind
        if w == 0 and h == 0:
            obj["point"] = True
        obj.update({"x": x, "y": y, "width": w, "height": h, "rotation": turn, "visible": True})
        properties = []
        for prop in split_properties(props):
            key, _, value = prop.partition(":")
            kind_name, v = value_of(value, names)
            properties.append({"name": key.strip(), "type": kind_name, "value": v})
        if properties:
            obj["properties"] = sorted(properties, key=lambda p: p["name"])
        objects.append(obj)

    def tile_layer(i, name, extra=None):
        layer = {"id": i, "name": name, "type": "tilelayer", "width": width, "height": height, "x": 0, "y": 0,
                 "opacity": 1, "visible": True, "data": layers[name]}
        if extra:
            layer["properties"] = extra
        return layer

    properties = [{"name": "setting", "type": "string", "value": setting}]
    if "music" in head:
        properties.insert(0, {"name": "music", "type": "string", "value": head["music"]})
    tiled = {
        "compressionlevel": -1, "width": width, "height": height, "infinite": False,
        "layers": [
            tile_layer(6, "Cave"), tile_layer(1, "Back"), tile_layer(2, "Ground"), tile_layer(3, "Hazard"),
            tile_layer(4, "Front", [{"name": "front", "type": "bool", "value": True}]),
            {"id": 5, "name": "Things", "type": "objectgroup", "draworder": "topdown", "opacity": 1, "visible": True,
             "x": 0, "y": 0, "objects": objects},
        ],
        "nextlayerid": 7, "nextobjectid": len(objects) + 1, "orientation": "orthogonal",
        "properties": properties, "renderorder": "right-down", "tiledversion": "1.10.2",
        "tileheight": 16, "tilesets": [{"firstgid": 1, "source": "tiles.tsj"}], "tilewidth": 16,
        "type": "map", "version": "1.10", "backgroundcolor": head.get("background", "#78beeb"),
    }
    with open(map_path, "w", encoding="utf-8", newline="\n") as f:
        json.dump(tiled, f, indent=1)
        f.write("\n")


if __name__ == "__main__":
    main(*sys.argv[1:])
