using Jetpack.Runtime.Drawing;

namespace Jetpack.Game.Levels;

/// <summary>Splits a Tiled gid into the tile's number and its flip bits (the top four bits of 32).</summary>
public static class TileGid
{
    private const uint HorizontalBit = 0x80000000;
    private const uint VerticalBit = 0x40000000;
    private const uint DiagonalBit = 0x20000000;

    // Bit 29 is the 120-degree turn of hexagonal maps; Tiled may keep it set on other maps, so it is cleared too.
    private const uint FlagBits = 0xF0000000;

    /// <summary>The largest tile number a gid can carry below its flip bits.</summary>
    public const int MaxTile = (int)~FlagBits;

    /// <summary>The gid without flip bits; 0 means no tile.</summary>
    public static int TileOf(uint gid) => (int)(gid & ~FlagBits);

    public static TileFlip FlipsOf(uint gid)
    {
        var flips = TileFlip.None;
        if ((gid & HorizontalBit) != 0)
        {
            flips |= TileFlip.Horizontal;
        }

        if ((gid & VerticalBit) != 0)
        {
            flips |= TileFlip.Vertical;
        }

        if ((gid & DiagonalBit) != 0)
        {
            flips |= TileFlip.Diagonal;
        }

        return flips;
    }

    /// <summary>The gid Tiled saves for a tile with flips, for tests and generated maps.</summary>
    public static uint Compose(int tile, TileFlip flips) =>
        (uint)tile
        | ((flips & TileFlip.Horizontal) != 0 ? HorizontalBit : 0)
        | ((flips & TileFlip.Vertical) != 0 ? VerticalBit : 0)
        | ((flips & TileFlip.Diagonal) != 0 ? DiagonalBit : 0);
}
