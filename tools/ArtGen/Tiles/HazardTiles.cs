using Jetpack.Tools.ArtGen.Drawing;

namespace Jetpack.Tools.ArtGen.Tiles;

/// <summary>Tiles that hurt: spikes of each setting (up and hanging down), water and lava, surface and depth.</summary>
public static class HazardTiles
{
    private const int Size = Tileset.TileSize;

    /// <summary>Four spikes on a base plate, pointing up; <paramref name="down"/> hangs them from the ceiling.</summary>
    public static void PaintSpikes(Canvas tile, Ramp metal, Rgba tip, bool down)
    {
        var spikes = new Canvas(Size, Size);
        spikes.Shade(spikes.NewMask().Rect(0, 13, Size, 3), new Ramp(metal.Dark, metal.Dark, metal.Base, metal.Light), 1, 1);
        for (var i = 0; i < 3; i++)
        {
            var x = (i * 5.5) + 2.5;
            spikes.Fill(spikes.NewMask().Polygon(x - 2.6, 13.5, x + 2.6, 13.5, x, 3), metal.Dark);
            spikes.Fill(spikes.NewMask().Polygon(x - 2.6, 13.5, x, 13.5, x, 3), metal.Light);
            spikes[(int)x, 3] = tip;
            spikes[(int)x - 1, 5] = metal.Shine;
        }

        spikes.Outline(Palette.Ink);
        for (var y = 0; y < Size; y++)
        {
            for (var x = 0; x < Size; x++)
            {
                tile[x, down ? Size - 1 - y : y] = spikes[x, y];
            }
        }
    }

    /// <summary>
    /// A liquid tile. The surface has a crest line that rises and falls with a whole number of waves
    /// across the tile, so a row of surface tiles joins up; depth tiles carry bubbles or glints.
    /// </summary>
    public static void PaintLiquid(Canvas tile, Ramp liquid, bool surface, bool glowing)
    {
        var top = surface ? 4 : 0;
        var body = tile.NewMask().Rect(0, top, Size, Size - top);
        tile.Fill(body, liquid.Base);
        tile.Dither(tile.NewMask().Rect(0, 10, Size, 6), liquid.Dark, glowing ? 4 : 8);
        if (surface)
        {
            for (var x = 0; x < Size; x++)
            {
                var crest = top + (int)Math.Round(DetMath.Sin(x / (double)Size * DetMath.Tau) * 1.4);
                tile.Rect(x, crest, 1, top + 2 - crest + 1, liquid.Light);
                tile[x, crest] = liquid.Shine;
                for (var y = crest - 1; y >= 0; y--)
                {
                    tile[x, y] = Rgba.Transparent;
                }
            }
        }

        if (glowing)
        {
            tile.Fill(tile.NewMask().Ellipse(5, 11, 1.6, 1.6), liquid.Light);
            tile[11, 8] = liquid.Shine;
            tile[12, 13] = liquid.Light;
        }
        else
        {
            tile.Rect(4, 9, 3, 1, liquid.Light);
            tile.Rect(10, 13, 2, 1, liquid.Light);
        }
    }
}
