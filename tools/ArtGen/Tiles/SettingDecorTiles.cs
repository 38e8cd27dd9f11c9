using Jetpack.Tools.ArtGen.Drawing;

namespace Jetpack.Tools.ArtGen.Tiles;

/// <summary>Decoration of the later settings: lanterns and ferns in the dusk woods, frosted pines on the glacier, dead trees and cairns on the summit.</summary>
public static class SettingDecorTiles
{
    private const int Size = Tileset.TileSize;

    /// <summary>A lantern hung from a crook, glowing warm against the dusk.</summary>
    public static void Lantern(Canvas tile)
    {
        tile.Shade(tile.NewMask().Rect(3, 2, 2, 14), Ramps.Wood, 1, 1);
        tile.Rect(3, 2, 8, 1, Palette.Brown);
        tile[10, 3] = Palette.Slate;
        tile.Dither(tile.NewMask().Ellipse(10, 8, 5, 5), Palette.Orange, 4);
        tile.Rect(8, 4, 5, 1, Palette.Slate);
        tile.Rect(8, 10, 5, 1, Palette.Slate);
        tile.Fill(tile.NewMask().Rect(8, 5, 5, 5), Palette.Yellow);
        tile.Fill(tile.NewMask().Rect(9, 6, 2, 3), Palette.YellowLight);
        tile.Outline(Palette.Ink);
    }

    /// <summary>Fern fronds curling out of the ground, dark in the evening light.</summary>
    public static void Fern(Canvas tile)
    {
        foreach (var (x0, x1, y1) in new[] { (8.0, 2.0, 5.0), (8, 14, 4), (8, 5, 2), (8, 11, 1) })
        {
            tile.Fill(tile.NewMask().Line(x0, 15.5, x1, y1, 1.4), Palette.GreenDark);
            for (var t = 0.25; t < 0.95; t += 0.2)
            {
                var x = x0 + ((x1 - x0) * t);
                var y = 15.5 + ((y1 - 15.5) * t);
                tile.Fill(tile.NewMask().Line(x, y, x + (x1 > x0 ? 2 : -2), y - 1.5, 1), Palette.Green);
            }
        }

        tile.Outline(Palette.Ink);
    }

    /// <summary>A young pine with snow on its tiers.</summary>
    public static void SnowPine(Canvas tile)
    {
        tile.Rect(7, 13, 2, 3, Palette.BrownDark);
        for (var tier = 0; tier < 3; tier++)
        {
            var top = 1 + (tier * 4);
            var half = 3 + (tier * 1.6);
            var branch = tile.NewMask().Polygon(8, top, 8 + half, top + 6, 8 - half, top + 6);
            tile.Fill(branch, Palette.Green);
            tile.Fill(branch.Copy().Intersect(tile.NewMask().Rect(0, top, Size, 3)), Palette.White);
            tile.Fill(branch.Copy().Intersect(tile.NewMask().Rect(9, top + 3, Size, 3)), Palette.GreenDark);
        }

        tile.Outline(Palette.Ink);
    }

    /// <summary>A bare dead tree of pale grey wood, branches forking upwards.</summary>
    public static void DeadTree(Canvas tile)
    {
        var wood = tile.NewMask().Line(8, 16, 8, 6, 2.2).Line(8, 9, 3, 4, 1.3).Line(8, 7, 12, 2, 1.3).Line(4.5, 5.5, 3, 1, 1).Line(10, 4.5, 14, 4, 1);
        tile.Shade(wood, Ramps.Rock, 1, 1);
        tile.Outline(Palette.Ink);
    }

    /// <summary>A cairn: three flat stones stacked, the top one small.</summary>
    public static void Cairn(Canvas tile)
    {
        foreach (var (cy, rx, ry) in new[] { (13.5, 6.0, 2.5), (9.5, 4.5, 2.0), (6.0, 3.0, 1.8) })
        {
            var stone = tile.NewMask().Ellipse(8, cy, rx, ry);
            tile.ShadeRound(stone, Ramps.Rock, 7.5, cy - 0.5, rx, ry + 1);
        }

        tile.Outline(Palette.Ink);
    }
}
