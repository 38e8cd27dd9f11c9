using System.Numerics;
using Jetpack.Runtime;
using Jetpack.Runtime.Drawing;
using Jetpack.Runtime.Physics;

namespace Jetpack.Game.Levels;

/// <summary>
/// Makes the object of one tile layer: a <see cref="TileLayer"/> placed at the layer's bottom-left
/// corner, and for a ground or hazard layer the merged boxes of its tiles as child objects (solid
/// and tagged "Ground", or triggers tagged "DeathZone").
/// </summary>
internal sealed class TileLayerBuilder(TiledMap map, TextureRegistry textures, string? contentRoot = null)
{
    /// <summary>Tile layers draw at these orders plus their index among the map's tile layers: behind or in front of the characters.</summary>
    public const int BehindOrder = -100;

    public const int FrontOrder = 100;

    private const string SolidProperty = "solid";
    private const string HazardProperty = "hazard";
    private const string FrontProperty = "front";

    private readonly MapSpace space = new(map.Height);

    /// <summary>The layer's object, or null for a layer without a single tile.</summary>
    public SceneObject? Build(TiledLayer layer, int tileLayerIndex)
    {
        var place = new ErrorPlace(map.File, $"layer '{layer.Path}'");
        layer.Properties.RejectUnknown(place, SolidProperty, HazardProperty, FrontProperty);
        var solid = layer.Properties.Bool(SolidProperty, layer.Name == "Ground", place);
        var hazard = layer.Properties.Bool(HazardProperty, layer.Name == "Hazard", place);
        if (solid && hazard)
        {
            throw place.Fail("a layer is either solid ground or a hazard, not both.");
        }

        var tileset = TilesetOf(layer, place);
        if (tileset is null)
        {
            return null;
        }

        var front = layer.Properties.Bool(FrontProperty, false, place);
        var bottomLeft = space.ToWorld(layer.Offset + new Vector2(0f, map.Height * LevelUnits.TilePixels));
        var obj = new SceneObject(layer.Name) { LocalPosition = new Vector3(bottomLeft, 0f) };
        obj.Add(Tiles(layer, tileset, (front ? FrontOrder : BehindOrder) + tileLayerIndex));
        if (solid || hazard)
        {
            AddBoxes(obj, layer, hazard);
        }

        obj.Switch(layer.Visible);
        return obj;
    }

    /// <summary>The one tileset every tile of the layer comes from; null for a layer without tiles.</summary>
    private TiledTileset? TilesetOf(TiledLayer layer, ErrorPlace place)
    {
        TiledTileset? found = null;
        for (var i = 0; i < layer.Gids.Length; i++)
        {
            var gid = TileGid.TileOf(layer.Gids[i]);
            if (gid == 0 || found?.Holds(gid) == true)
            {
                continue;
            }

            var tileset = Lookup(gid) ?? throw place.Fail($"the tile at column {i % map.Width}, row {i / map.Width} has gid {gid}, which no tileset holds.");
            if (found is not null)
            {
                throw place.Fail($"the layer mixes tiles of the tilesets '{found.Name}' and '{tileset.Name}'; a tile layer draws from one tileset.");
            }

            found = tileset;
        }

        return found;
    }

    private TiledTileset? Lookup(int gid)
    {
        foreach (var tileset in map.Tilesets)
        {
            if (tileset.Holds(gid))
            {
                return tileset;
            }
        }

        return null;
    }

    private TileLayer Tiles(TiledLayer layer, TiledTileset tileset, int order)
    {
        var tiles = new int[layer.Gids.Length];
        var flips = new TileFlip[layer.Gids.Length];
        var anyFlipped = false;
        for (var i = 0; i < tiles.Length; i++)
        {
            var gid = TileGid.TileOf(layer.Gids[i]);
            tiles[i] = gid == 0 ? -1 : gid - tileset.FirstGid;
            flips[i] = TileGid.FlipsOf(layer.Gids[i]);
            anyFlipped |= flips[i] != TileFlip.None;
        }

        return new TileLayer
        {
            Tileset = textures.GetOrAdd(TexturePath.Of(tileset.ImagePath, map.File, contentRoot), tileset.ImageWidth, tileset.ImageHeight),
            TileSize = LevelUnits.TilePixels,
            Columns = tileset.Columns,
            Width = map.Width,
            Height = map.Height,
            Tiles = tiles,
            Flips = anyFlipped ? flips : null,
            DrawOrder = order,
            Tint = Color.White.WithAlpha(layer.Opacity),
        };
    }

    // Boxes are children of the layer object, so they sit relative to its bottom-left corner (one unit per tile).
    private void AddBoxes(SceneObject layerObject, TiledLayer layer, bool hazard)
    {
        var gids = layer.Gids;
        var rects = TileRectMerger.Merge(map.Width, map.Height, i => TileGid.TileOf(gids[i]) != 0);
        for (var i = 0; i < rects.Count; i++)
        {
            var rect = rects[i];
            var box = new SceneObject($"{layer.Name} {i}")
            {
                Tag = hazard ? Tags.DeathZone : Tags.Ground,
                LocalPosition = new Vector3(rect.X + (rect.Width / 2f), map.Height - rect.Y - (rect.Height / 2f), 0f),
            };
            box.Add(new Shape { Kind = ShapeKind.Box, Size = new Vector2(rect.Width, rect.Height), IsTrigger = hazard });
            if (!hazard)
            {
                // Solid ground is also a surface that laser beams mirror off.
                box.Add(new DepthBox { Size = new Vector3(rect.Width, rect.Height, 1f) });
            }

            box.SetParent(layerObject, keepWorldPosition: false);
        }
    }
}
