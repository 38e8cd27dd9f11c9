/*
 * Paints one decoration per method onto a canvas the caller supplies. The methods share no state,
 * so they can be called in any order, but within each one the order of steps matters: large shapes
 * go down first, then lights and details over them, and Outline, where a method calls it itself,
 * comes last. Coordinates are literal pixels with y growing downwards. Only widths that span the
 * tile use Size, so a different Tileset.TileSize would mean redrawing the shapes.
 */
using Jetpack.Tools.ArtGen.Drawing;

namespace Jetpack.Tools.ArtGen.Tiles;

/// <summary>Decoration that stands on the ground (or hangs from above): plants, rocks, signs, torches and the like.</summary>
public static class DecorTiles
{
    private const int Size = Tileset.TileSize;

    public static void Bush(Canvas tile)
    {
        var bush = tile.NewMask().Ellipse(5, 11, 4.5, 4).Ellipse(11, 11, 4.5, 4).Ellipse(8, 8, 5, 4.5).Rect(1, 11, 14, 5);
        tile.ShadeRound(bush, Ramps.Leaf, 7, 9, 8, 7);
        tile[5, 7] = Palette.GreenLight;
        tile[10, 9] = Palette.GreenLight;
        tile.Outline(Palette.Ink);
    }

    public static void Flower(Canvas tile, Rgba petal, Rgba petalLight)
    {
        tile.Line(8, 15, 8, 8, Palette.Green);
        tile.Rect(9, 11, 2, 1, Palette.GreenMid);
        tile.Rect(5, 12, 2, 1, Palette.GreenMid);
        // The bloom is painted after the stem, whose top end at row 8 it partly covers.
        tile.Fill(tile.NewMask().Ellipse(8.5, 5.5, 2.5, 2.5).Ellipse(6, 6, 1.5, 1.5).Ellipse(11, 6, 1.5, 1.5), petal);
        tile[7, 4] = petalLight;
        tile[8, 6] = Palette.Yellow;
        tile.Outline(Palette.Ink);
    }

    public static void GrassTuft(Canvas tile)
    {
        int[] heights = [4, 7, 5, 9, 6, 8, 4];
        for (var i = 0; i < heights.Length; i++)
        {
            // Blades start 1.6 pixels apart and lean -1, 0 or 1 pixel in turn. Blade 3 starts at x
            // = 7.8, has height 9 and so ends at (6.8, 6.5).
            var x = 3 + (i * 1.6);
            tile.Fill(tile.NewMask().Line(x, 15.5, x + ((i % 3) - 1), 15.5 - heights[i], 1.2), i % 2 == 0 ? Palette.GreenMid : Palette.GreenLight);
        }

        tile.Outline(Palette.GreenDark);
    }

    public static void Mushroom(Canvas tile)
    {
        tile.Shade(tile.NewMask().Rect(7, 10, 3, 6), new Ramp(Palette.SteelLight, Palette.Mist, Palette.White, Palette.White), 1, 1);
        // The final false clears row 10 and below from the mask, leaving a half dome. Without it
        // the ellipse would reach down to 14.5 and hide most of the stem, which starts at row 10.
        var cap = tile.NewMask().Ellipse(8.5, 10, 5.5, 4.5).Rect(0, 10, Size, 6, false);
        tile.ShadeRound(cap, Ramps.Blood, 7.5, 8, 6, 5);
        tile.Rect(6, 7, 2, 1, Palette.White);
        tile[11, 8] = Palette.White;
        tile.Outline(Palette.Ink);
    }

    /// <summary>
    /// A null crack leaves the stone plain, as Embers needs; otherwise the colour draws a short
    /// slanting line and one loose pixel beyond its end.
    /// </summary>
    public static void Rock(Canvas tile, Ramp stone, Rgba? crack)
    {
        var rock = tile.NewMask().Ellipse(8, 12, 6.5, 4.5).Ellipse(6, 10.5, 4, 3.5).Rect(1, 12, 14, 4);
        tile.ShadeRound(rock, stone, 6.5, 10, 8, 6);
        if (crack is { } glow)
        {
            tile.Line(8, 10, 10, 13, glow);
            tile[11, 14] = glow;
        }

        tile.Outline(Palette.Ink);
    }

    public static void Sign(Canvas tile, bool arrow)
    {
        tile.Rect(7, 9, 2, 7, Palette.Brown);
        tile[7, 9] = Palette.Tan;
        // Both boards fill rows 3 to 8, so the post starting at row 9 meets their lower edge. The
        // arrow's plank is 3 pixels shorter, to leave room for the triangular head.
        var board = arrow
            ? tile.NewMask().Rect(2, 3, 9, 6).Polygon(10.5, 1.5, 15, 6, 10.5, 10.5)
            : tile.NewMask().Rect(2, 3, 12, 6);
        tile.Shade(board, Ramps.LightWood, 1, 1);
        tile.Rect(4, 5, 5, 1, Palette.Brown);
        tile.Rect(4, 7, arrow ? 4 : 7, 1, Palette.Brown);
        tile.Outline(Palette.Ink);
    }

    public static void Torch(Canvas tile, Ramp flame)
    {
        tile.Shade(tile.NewMask().Rect(7, 8, 3, 8), Ramps.Wood, 1, 1);
        tile.Rect(6, 8, 5, 2, Palette.Slate);
        // The flame is layered from the outside in, Base, Light, then one Shine pixel, so each
        // layer must be painted after the larger one it sits on.
        tile.Fill(tile.NewMask().Ellipse(8.5, 5.5, 3, 3).Polygon(5.6, 5, 11.4, 5, 8.5, 0), flame.Base);
        tile.Fill(tile.NewMask().Ellipse(8.5, 6, 1.6, 1.8).Polygon(7, 6, 10, 6, 8.5, 2.5), flame.Light);
        tile[8, 6] = flame.Shine;
        tile.Outline(Palette.Ink);
    }

    public static void Fence(Canvas tile)
    {
        // The rails run the full width so that fences side by side join up.
        tile.Shade(tile.NewMask().Rect(0, 7, Size, 2), Ramps.LightWood, 1, 1);
        tile.Shade(tile.NewMask().Rect(0, 12, Size, 2), Ramps.LightWood, 1, 1);
        foreach (var x in new[] { 3, 11 })
        {
            // Clearing both top corners leaves a single pixel at row 4, which gives the post a
            // pointed top.
            tile.Shade(tile.NewMask().Rect(x, 4, 3, 12).Pixel(x, 4, false).Pixel(x + 2, 4, false), Ramps.LightWood, 1, 1);
        }

        tile.Outline(Palette.Ink);
    }

    public static void SnowPile(Canvas tile)
    {
        // The bottom strip spans the whole tile, so the pile has no gap at its foot.
        var snow = tile.NewMask().Ellipse(6, 14, 6, 4).Ellipse(11, 13.5, 4.5, 3.5).Rect(0, 14, Size, 2);
        tile.ShadeRound(snow, new Ramp(Palette.Cyan, Palette.Ice, Palette.White, Palette.White), 7, 12, 8, 5);
        tile.Outline(Palette.Ink);
    }

    /// <summary>Icicles hanging from the top edge, for under ice ceilings.</summary>
    public static void Icicles(Canvas tile)
    {
        foreach (var (x, length) in new[] { (3.0, 9.0), (8, 13), (12.5, 6) })
        {
            tile.Fill(tile.NewMask().Polygon(x - 2, 0, x + 2, 0, x, length), Palette.Cyan);
            // Covers the left half of the icicle just filled, so the light appears to come from
            // the left.
            tile.Fill(tile.NewMask().Polygon(x - 2, 0, x, 0, x, length), Palette.Ice);
        }

        tile.Outline(Palette.Ink);
    }

    public static void Crystals(Canvas tile, Ramp gem)
    {
        // Each entry is centre, tip row and half width. The second one spans x = 7 to 12, with its
        // tip at row 2 and its shoulders at row 5; its shine pixel lands on (8, 5).
        foreach (var (x, top, half) in new[] { (5.0, 7.0, 2.0), (9.5, 2.0, 2.5), (13, 9, 1.6) })
        {
            tile.Fill(tile.NewMask().Polygon(x - half, 16, x - half, top + 3, x, top, x + half, top + 3, x + half, 16), gem.Base);
            tile.Fill(tile.NewMask().Polygon(x - half, 16, x - half, top + 3, x, top, x, 16), gem.Light);
            tile[(int)(x - 1), (int)top + 3] = gem.Shine;
        }

        tile.Outline(Palette.Ink);
    }

    public static void Bones(Canvas tile)
    {
        var bone = new Ramp(Palette.Steel, Palette.SteelLight, Palette.Mist, Palette.White);
        tile.Fill(tile.NewMask().Line(2, 14, 9, 12, 1.6).Ellipse(2, 13.5, 1.3, 1.3).Ellipse(9.5, 11.5, 1.3, 1.3), bone.Base);
        // Painted after the long bone, so the skull lies in front where they overlap. The eyes and
        // the two grey tooth gaps then go on top of it.
        var skull = tile.NewMask().Ellipse(11, 10, 3.5, 3.2).Rect(9, 12, 4, 3);
        tile.ShadeRound(skull, bone, 10.5, 9.5, 4, 4);
        tile.Rect(10, 10, 1, 2, Palette.Ink);
        tile.Rect(12, 10, 1, 2, Palette.Ink);
        tile[10, 14] = Palette.Steel;
        tile[12, 14] = Palette.Steel;
        tile.Outline(Palette.Ink);
    }

    public static void Embers(Canvas tile)
    {
        // Rock has already drawn its outline when it returns, so the glowing pixels stay on top of
        // it. The last two, at rows 5 and 2, float above the stone as sparks.
        Rock(tile, Ramps.AshRock, null);
        tile[5, 11] = Palette.Orange;
        tile[9, 13] = Palette.Yellow;
        tile[10, 12] = Palette.Orange;
        tile[12, 14] = Palette.Red;
        tile[7, 5] = Palette.Orange;
        tile[10, 2] = Palette.Yellow;
    }

    /// <summary>A hanging chain: links alternate face-on and edge-on, four to a tile, so tiles stack into one chain.</summary>
    public static void Chain(Canvas tile)
    {
        for (var link = 0; link < 4; link++)
        {
            var y = link * 4;
            if (link % 2 == 0)
            {
                // Subtracting the smaller ellipse makes a ring, so whatever is behind the tile
                // shows through the link.
                var ring = tile.NewMask().Ellipse(8, y + 2, 2.5, 2.5).Subtract(tile.NewMask().Ellipse(8, y + 2, 1.2, 1.2));
                tile.Fill(ring, Palette.Steel);
                tile[7, y] = Palette.SteelLight;
            }
            else
            {
                // The bar starts one row early and is 6 rows long, so it overlaps the rings on
                // both sides: link 1 covers rows 3 to 8, while the rings beside it start at rows 0
                // and 8.
                tile.Rect(7, y - 1, 2, 6, Palette.Slate);
                tile[7, y] = Palette.Steel;
            }
        }
    }

    /// <summary>A fill tile of the setting with pink crystals growing out of it.</summary>
    public static void CrystalVein(Canvas tile, TerrainStyle style)
    {
        // Must come first, since it covers the whole tile with soil. With no open sides and
        // variant 0 it adds no edges, surface or buried stone.
        TerrainPainter.Paint(tile, style, TerrainSides.None, variant: 0);
        foreach (var (x, y, h) in new[] { (5.0, 12.0, 6.0), (10, 9, 5), (8, 14, 3) })
        {
            // The dark shape is larger than the pink one painted over it, so a rim stays visible
            // around each crystal. For the first, ink runs from y = 6 to 14 and pink from 7.5 to
            // 13.
            tile.Fill(tile.NewMask().Polygon(x - 2.5, y, x, y - h, x + 2.5, y, x, y + 2), Palette.Ink);
            tile.Fill(tile.NewMask().Polygon(x - 1.5, y, x, y - h + 1.5, x + 1.5, y, x, y + 1), Palette.Pink);
            tile.Fill(tile.NewMask().Polygon(x - 1.5, y, x, y - h + 1.5, x, y + 1), Palette.PinkLight);
        }
    }
}
