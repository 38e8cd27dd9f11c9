/*
 * Turns the root JSON element of a map into a TiledMap, or throws a LevelFormatException at the
 * first thing the game can't take. Read checks the header and the size first, because LayerReader
 * computes its tile count and position limits from width and height. Object ids are compared once
 * all layers are read, and the background, properties and tilesets come last.
 */
using System.Text.Json;
using Jetpack.Runtime.Drawing;

namespace Jetpack.Game.Levels;

/// <summary>Reads the map object of a .tmj file: its header checks, tilesets and layers.</summary>
internal static class MapReader
{
    /// <summary>The largest map in tiles: far beyond any level, small enough that width x height x 4 bytes fits an int.</summary>
    public const int MaxWidth = 4096;

    /// <summary>
    /// At both limits a map has 4096 x 1024 = 4,194,304 tiles, or 16,777,216 bytes at 4 bytes each.
    /// </summary>
    public const int MaxHeight = 1024;

    /// <summary>Reads the map; its plain tile arrays were read with its text (<paramref name="plainTiles"/>).</summary>
    public static TiledMap Read(JsonElement root, string file, TilesetFiles tilesets, PlainTileArrays plainTiles)
    {
        var place = ErrorPlace.InFile(file);
        // JsonElement throws InvalidOperationException when a field is looked up on a non-object,
        // so this comes before the first field read to give a level error instead.
        if (root.ValueKind != JsonValueKind.Object)
        {
            throw place.Fail("the file does not hold a Tiled map object.");
        }

        CheckHeader(root, place);
        var width = JsonFields.RequiredInt(root, "width", place);
        var height = JsonFields.RequiredInt(root, "height", place);
        if (width < 1 || height < 1)
        {
            throw place.Fail($"the map is {width} x {height} tiles; it needs at least one tile.");
        }

        if (width > MaxWidth || height > MaxHeight)
        {
            throw place.Fail($"the map is {width} x {height} tiles; the game takes at most {MaxWidth} x {MaxHeight}.");
        }

        var layers = new LayerReader(width, height, plainTiles).ReadAll(root, place);
        CheckObjectIdsUnique(layers, place);
        // ToList runs the lazy tileset query here, so a bad tileset fails inside Read and not when
        // the list is first used.
        return new TiledMap
        {
            File = file,
            Width = width,
            Height = height,
            Background = ReadBackground(root, place),
            Properties = TiledProperties.Read(root, place.Inside("map properties")),
            Tilesets = JsonFields.Objects(root, "tilesets", place).Select(t => TilesetReader.Read(t, file, tilesets, place)).ToList(),
            Layers = layers,
        };
    }

    /// <summary>
    /// A missing orientation counts as orthogonal and a missing "infinite" as false, but both tile
    /// sizes must be present and equal 16.
    /// </summary>
    private static void CheckHeader(JsonElement root, ErrorPlace place)
    {
        var orientation = JsonFields.String(root, "orientation", "orthogonal", place);
        if (orientation != "orthogonal")
        {
            throw place.Fail($"the map is {orientation}; the game reads orthogonal maps only.");
        }

        if (JsonFields.Bool(root, "infinite", false, place))
        {
            throw place.Fail("the map is infinite; untick Map > Map Properties > Infinite so Tiled saves a fixed size.");
        }

        var tileWidth = JsonFields.RequiredInt(root, "tilewidth", place);
        var tileHeight = JsonFields.RequiredInt(root, "tileheight", place);
        if (tileWidth != LevelUnits.TilePixels || tileHeight != LevelUnits.TilePixels)
        {
            throw place.Fail($"the map's tiles are {tileWidth} x {tileHeight} px; the game's tiles are {LevelUnits.TilePixels} x {LevelUnits.TilePixels} px.");
        }
    }

    /// <summary>
    /// An absent or empty colour gives null, meaning the map sets no background.
    /// </summary>
    private static Color? ReadBackground(JsonElement root, ErrorPlace place)
    {
        var text = JsonFields.String(root, "backgroundcolor", "", place);
        if (text.Length == 0)
        {
            return null;
        }

        return ColorText.Parse(text, place);
    }

    /// <summary>
    /// One set spans all layers, because object properties refer to objects by id across the whole
    /// map. With a duplicate, ObjectBuilder would keep just the later object and wire references to
    /// it.
    /// </summary>
    private static void CheckObjectIdsUnique(IReadOnlyList<TiledLayer> layers, ErrorPlace place)
    {
        var seen = new HashSet<int>();
        foreach (var layer in layers)
        {
            foreach (var obj in layer.Objects)
            {
                if (!seen.Add(obj.Id))
                {
                    throw place.Inside(obj.Describe()).Fail($"another object already has the id {obj.Id}.");
                }
            }
        }
    }
}
