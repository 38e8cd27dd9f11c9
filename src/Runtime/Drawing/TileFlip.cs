namespace Jetpack.Runtime.Drawing;

/// <summary>
/// How a placed tile is mirrored, with Tiled's meaning: the diagonal flip swaps x and y first (this is
/// how Tiled saves 90-degree turns), then the horizontal and vertical flips apply.
/// </summary>
[Flags]
public enum TileFlip : byte
{
    None = 0,
    Horizontal = 1,
    Vertical = 2,
    Diagonal = 4,
}
