using Jetpack.Tools.ArtGen.Drawing;

namespace Jetpack.Tools.ArtGen.Tiles;

/// <summary>
/// Paints the ground tiles of one setting. Which sides face open air decides the tile: the top gets the
/// surface layer, open sides and the underside get a dark edge, and corners are rounded off. Inner
/// corners are filled tiles with a patch of surface in one top corner, for the foot of a step.
/// </summary>
public static class TerrainPainter
{
    private const int Size = Tileset.TileSize;
    private const int SurfaceDepth = 5;

    public static void Paint(Canvas tile, TerrainStyle style, TerrainSides sides, int variant = 0)
    {
        PaintSoil(tile, style, (style.Seed * 97) + ((uint)sides * 13) + (uint)variant);
        if (variant > 0)
        {
            PaintBuriedStone(tile, style);
        }

        PaintEdges(tile, style, sides);
        if (sides.HasFlag(TerrainSides.Top))
        {
            PaintSurface(tile, style, sides);
        }

        if (sides.HasFlag(TerrainSides.InnerLeft))
        {
            PaintInnerCorner(tile, style, mirror: false);
        }

        if (sides.HasFlag(TerrainSides.InnerRight))
        {
            PaintInnerCorner(tile, style, mirror: true);
        }

        RoundCorners(tile, sides);
    }

    /// <summary>Soil with scattered pebbles (lit on top, shadowed below) and dark specks, kept off the edges so fills tile seamlessly.</summary>
    private static void PaintSoil(Canvas tile, TerrainStyle style, uint seed)
    {
        tile.Rect(0, 0, Size, Size, style.Soil.Base);
        var random = new SeededRandom(seed);
        for (var i = 0; i < 3; i++)
        {
            var x = random.Next(1, Size - 3);
            var y = random.Next(1, Size - 2);
            tile.Rect(x, y, 2, 1, style.Soil.Light);
            tile[x + 1, y + 1] = style.Soil.Dark;
            tile[x + 2, y] = style.Soil.Dark;
        }

        for (var i = 0; i < 4; i++)
        {
            tile[random.Next(0, Size), random.Next(0, Size)] = style.Soil.Dark;
        }
    }

    private static void PaintBuriedStone(Canvas tile, TerrainStyle style)
    {
        var stone = tile.NewMask().Ellipse(8, 9, 4.5, 3.5);
        tile.ShadeRound(stone, style.Wall, 7, 8, 5, 4);
        tile.Fill(tile.NewMask().Ellipse(8, 9, 5.5, 4.5).Subtract(stone), style.Soil.Dark);
    }

    private static void PaintEdges(Canvas tile, TerrainStyle style, TerrainSides sides)
    {
        if (sides.HasFlag(TerrainSides.Left))
        {
            tile.Rect(0, 0, 1, Size, style.Edge);
            tile.Rect(1, 0, 1, Size, style.Soil.Light);
        }

        if (sides.HasFlag(TerrainSides.Right))
        {
            tile.Rect(Size - 1, 0, 1, Size, style.Edge);
            tile.Rect(Size - 2, 0, 1, Size, style.Soil.Dark);
        }

        if (sides.HasFlag(TerrainSides.Bottom))
        {
            tile.Rect(0, Size - 1, Size, 1, style.Edge);
            tile.Rect(0, Size - 2, Size, 1, style.Soil.Dark);
            if (sides.HasFlag(TerrainSides.Left))
            {
                tile[1, Size - 2] = style.Edge;
            }

            if (sides.HasFlag(TerrainSides.Right))
            {
                tile[Size - 2, Size - 2] = style.Edge;
            }
        }
    }

    /// <summary>
    /// The top layer: a lit lip with a few gaps between blades, the body of the layer, and a ragged
    /// underside that drips into the soil. It wraps a little way down open sides.
    /// </summary>
    private static void PaintSurface(Canvas tile, TerrainStyle style, TerrainSides sides)
    {
        var random = new SeededRandom(style.Seed * 31);
        var s = style.Surface;
        for (var x = 0; x < Size; x++)
        {
            var drip = random.Next(0, 3);
            for (var y = 0; y < SurfaceDepth + drip; y++)
            {
                tile[x, y] = y switch
                {
                    0 => s.Shine,
                    1 => s.Light,
                    _ when y >= SurfaceDepth - 1 => s.Dark,
                    _ => s.Base,
                };
            }

            tile[x, SurfaceDepth + drip] = style.Soil.Dark;
        }

        // Gaps in the lip between tufts, at whole-tile-periodic places so neighbours line up.
        foreach (var x in new[] { 2, 7, 12 })
        {
            tile[x, 0] = Rgba.Transparent;
        }

        if (sides.HasFlag(TerrainSides.Left))
        {
            tile.Rect(0, 1, 1, SurfaceDepth + 2, s.Dark);
            tile.Rect(1, 2, 1, SurfaceDepth + 1, s.Base);
        }

        if (sides.HasFlag(TerrainSides.Right))
        {
            tile.Rect(Size - 1, 1, 1, SurfaceDepth + 2, s.Dark);
            tile.Rect(Size - 2, 2, 1, SurfaceDepth + 1, s.Dark);
        }
    }

    /// <summary>The surface of the lower ground running into the foot of a wall: a patch in the top-left (or mirrored, top-right) corner.</summary>
    private static void PaintInnerCorner(Canvas tile, TerrainStyle style, bool mirror)
    {
        int X(int x) => mirror ? Size - 1 - x : x;
        var s = style.Surface;
        for (var y = 0; y < SurfaceDepth; y++)
        {
            var width = SurfaceDepth - y;
            for (var x = 0; x < width; x++)
            {
                tile[X(x), y] = y < 1 ? s.Light : x == width - 1 ? s.Dark : s.Base;
            }
        }
    }

    private static void RoundCorners(Canvas tile, TerrainSides sides)
    {
        if (sides.HasFlag(TerrainSides.Top) && sides.HasFlag(TerrainSides.Left))
        {
            tile[0, 0] = Rgba.Transparent;
            tile[1, 0] = Rgba.Transparent;
            tile[0, 1] = Rgba.Transparent;
        }

        if (sides.HasFlag(TerrainSides.Top) && sides.HasFlag(TerrainSides.Right))
        {
            tile[Size - 1, 0] = Rgba.Transparent;
            tile[Size - 2, 0] = Rgba.Transparent;
            tile[Size - 1, 1] = Rgba.Transparent;
        }

        if (sides.HasFlag(TerrainSides.Bottom) && sides.HasFlag(TerrainSides.Left))
        {
            tile[0, Size - 1] = Rgba.Transparent;
        }

        if (sides.HasFlag(TerrainSides.Bottom) && sides.HasFlag(TerrainSides.Right))
        {
            tile[Size - 1, Size - 1] = Rgba.Transparent;
        }
    }

    /// <summary>
    /// The rock face at the back of a cave: the setting's soil in its darkest tone with a few cracks
    /// and pebbles in its edge colour, so it reads as far behind the ground and tiles without a seam.
    /// </summary>
    public static void PaintBackWall(Canvas tile, TerrainStyle style)
    {
        tile.Rect(0, 0, Size, Size, style.Soil.Dark);
        var random = new SeededRandom((style.Seed * 131) + 7);
        for (var i = 0; i < 5; i++)
        {
            tile[random.Next(0, Size), random.Next(0, Size)] = style.Edge;
        }

        var x = random.Next(2, Size - 6);
        var y = random.Next(2, Size - 4);
        tile.Line(x, y, x + 3, y + 2, style.Edge);
        tile.Line(x + 3, y + 2, x + 5, y + 1, style.Edge);
        tile.Rect(random.Next(1, Size - 3), random.Next(1, Size - 2), 2, 1, style.Soil.Base);
    }
}
