using Jetpack.Tools.ArtGen.Drawing;

namespace Jetpack.Tools.ArtGen.Tiles;

/// <summary>The painted tileset: the picture and the name of each tile, by id (row * columns + column).</summary>
public sealed record Tileset(Canvas Image, int Columns, IReadOnlyList<string> Names)
{
    public const int TileSize = 16;
}
