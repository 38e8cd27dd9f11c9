namespace Jetpack.Game.Levels;

/// <summary>One object of an object layer, in Tiled's pixels (y down) relative to its layer's offset.</summary>
public sealed class TiledObject
{
    public required int Id { get; init; }

    public required string Name { get; init; }

    /// <summary>The object's "class" (Tiled 1.9) or "type" (Tiled 1.8 and 1.10+): the template's name; empty for a marker.</summary>
    public required string Class { get; init; }

    public required TiledObjectShape Shape { get; init; }

    /// <summary>Top-left corner for rectangles and ellipses, bottom-left for tile objects, the point itself for points.</summary>
    public required float X { get; init; }

    public required float Y { get; init; }

    public required float Width { get; init; }

    public required float Height { get; init; }

    /// <summary>Degrees clockwise on screen, about (<see cref="X"/>, <see cref="Y"/>).</summary>
    public required float Rotation { get; init; }

    public required bool Visible { get; init; }

    /// <summary>Tile objects: the tile's gid with flip bits; 0 otherwise.</summary>
    public required uint Gid { get; init; }

    public required TiledProperties Properties { get; init; }

    /// <summary>The path of the layer it sits in (see <see cref="TiledLayer.Path"/>).</summary>
    public required string LayerPath { get; init; }

    /// <summary>How messages name the object: id, name and layer.</summary>
    public string Describe() => Describe(Id, Name, LayerPath);

    internal static string Describe(int id, string name, string layerPath) =>
        name.Length == 0 ? $"layer '{layerPath}', object {id}" : $"layer '{layerPath}', object {id} '{name}'";
}
