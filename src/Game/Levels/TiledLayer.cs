using System.Numerics;

namespace Jetpack.Game.Levels;

/// <summary>
/// A tile layer or an object layer of a map, with the groups around it already folded in: its
/// offset is the sum of its own and its groups' offsets, its opacity the product, and it is visible
/// only when it and every group around it are.
/// </summary>
public sealed class TiledLayer
{
    public required int Id { get; init; }

    public required string Name { get; init; }

    /// <summary>The names of the groups around it and its own, joined by '/', for messages.</summary>
    public required string Path { get; init; }

    public required TiledLayerKind Kind { get; init; }

    public required bool Visible { get; init; }

    /// <summary>0 to 1: its own opacity times its groups'.</summary>
    public required float Opacity { get; init; }

    /// <summary>Offset in Tiled pixels, y down.</summary>
    public required Vector2 Offset { get; init; }

    public required TiledProperties Properties { get; init; }

    /// <summary>Tile layers: the map's width times height gids, row 0 the top row, flip bits still set; 0 is empty.</summary>
    public uint[] Gids { get; init; } = [];

    /// <summary>Object layers: the objects in the order Tiled saved them.</summary>
    public IReadOnlyList<TiledObject> Objects { get; init; } = [];
}
