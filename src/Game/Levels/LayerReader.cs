/*
 * Flattens a map's tree of layers and groups into one list that holds only tile and object layers.
 * ReadAll starts from a neutral root group; ReadChildren and ReadLayer then call each other down
 * the tree, each group handing its folded path, offset, visibility and opacity to what it
 * contains. The list and the layer count are fields that ReadAll doesn't reset, so an instance
 * serves one call.
 */
using System.Numerics;
using System.Text.Json;
using Jetpack.Runtime.Text;

namespace Jetpack.Game.Levels;

/// <summary>
/// Reads a map's layer tree into a flat list, bottom first, folding each group's offset and
/// visibility into the layers inside it.
/// </summary>
internal sealed class LayerReader(int mapWidth, int mapHeight, PlainTileArrays plainTiles)
{
    /// <summary>Opacity is 0 to 1; a larger finite number is clamped, as Tiled would show it.</summary>
    private const float OpacityLimit = 1e6f;

    /// <summary>Layers and groups a map may have: levels use a handful, and each tile layer costs a scene object and its boxes.</summary>
    public const int MaxLayers = 64;

    /// <summary>
    /// Counts groups as well as leaves over the whole tree, so it also bounds how deep the
    /// recursion goes.
    /// </summary>
    private int layersRead;

    private readonly List<TiledLayer> layers = [];
    /// <summary>
    /// For a 100 x 20 map this is 3200 by 640 pixels, so a layer may be offset by up to 3200 either
    /// way on both axes.
    /// </summary>
    private readonly MapReach reach = MapReach.Of(mapWidth, mapHeight);

    public List<TiledLayer> ReadAll(JsonElement map, ErrorPlace place)
    {
        ReadChildren(map, new Group("", Vector2.Zero, true, 1f), place);
        return layers;
    }

    private void ReadChildren(JsonElement owner, Group group, ErrorPlace place)
    {
        foreach (var layer in JsonFields.Objects(owner, "layers", place))
        {
            ReadLayer(layer, group, place);
        }
    }

    private void ReadLayer(JsonElement layer, Group group, ErrorPlace mapPlace)
    {
        // Counted before any field is read: the 65th entry fails whatever it holds.
        if (++layersRead > MaxLayers)
        {
            throw mapPlace.Fail($"the map has more than {MaxLayers} layers and groups; the game takes at most {MaxLayers}.");
        }

        var name = JsonFields.String(layer, "name", "", mapPlace);
        var path = group.Path.Length == 0 ? name : $"{group.Path}/{name}";
        var place = mapPlace.Inside($"layer '{path}'");
        // Offsets add, opacities multiply (0.5 inside 0.5 gives 0.25), and one hidden ancestor
        // hides the layer. Under a hidden group the layer's own "visible" isn't read at all.
        var inner = new Group(
            path,
            group.Offset + new Vector2(JsonFields.Float(layer, "offsetx", 0f, reach.Either, place), JsonFields.Float(layer, "offsety", 0f, reach.Either, place)),
            group.Visible && JsonFields.Bool(layer, "visible", true, place),
            group.Opacity * Math.Clamp(JsonFields.Float(layer, "opacity", 1f, OpacityLimit, place), 0f, 1f));
        var type = JsonFields.RequiredString(layer, "type", place);
        switch (type)
        {
            case "group":
                TiledProperties.Read(layer, place).RejectUnknown(place);
                // The map's place goes down, not this group's, because ReadLayer puts the full
                // path into each place; passing the group's would name it twice.
                ReadChildren(layer, inner, mapPlace);
                break;
            case "tilelayer":
                layers.Add(Leaf(layer, name, inner, TiledLayerKind.Tiles, place));
                break;
            case "objectgroup":
                layers.Add(Leaf(layer, name, inner, TiledLayerKind.Objects, place));
                break;
            case "imagelayer":
                throw place.Fail("image layers are not supported; draw backgrounds as tile layers.");
            default:
                throw place.Fail($"unknown layer type \"{PrintableText.Excerpt(type)}\".");
        }
    }

    /// <summary>
    /// The group here is the layer's own folded values, not its parent's. Tile data is read against
    /// the map's full tile count.
    /// </summary>
    private TiledLayer Leaf(JsonElement layer, string name, Group group, TiledLayerKind kind, ErrorPlace place) => new()
    {
        Id = JsonFields.Int(layer, "id", 0, place),
        Name = name,
        Path = group.Path,
        Kind = kind,
        Visible = group.Visible,
        Opacity = group.Opacity,
        Offset = group.Offset,
        Properties = TiledProperties.Read(layer, place),
        Gids = kind == TiledLayerKind.Tiles ? TileData.Read(layer, mapWidth * mapHeight, plainTiles, place) : [],
        Objects = kind == TiledLayerKind.Objects ? ReadObjects(layer, group.Path, place) : [],
    };

    private List<TiledObject> ReadObjects(JsonElement layer, string layerPath, ErrorPlace place)
    {
        var objects = new List<TiledObject>();
        foreach (var item in JsonFields.Objects(layer, "objects", place))
        {
            objects.Add(ObjectReader.Read(item, layerPath, reach, place));
        }

        return objects;
    }

    private readonly record struct Group(string Path, Vector2 Offset, bool Visible, float Opacity);
}
