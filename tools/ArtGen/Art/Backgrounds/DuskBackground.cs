/*
 * Paints two one-still sheets, each the size of a Backdrop layer. PaintFar and PaintNear draw
 * straight onto the canvas from back to front, so later fills hide earlier ones and the order of
 * calls sets the depth. Backdrop's ridges and wrapped shapes keep the two sides matching, and the
 * seeded draws scatter the specks and firs.
 */
using Jetpack.Tools.ArtGen.Drawing;
using Jetpack.Tools.ArtGen.Sheets;

namespace Jetpack.Tools.ArtGen.Art.Backgrounds;

/// <summary>The woods at sunset: far, a violet sky fading to gold over purple mountains; near, the dark firs of the forest.</summary>
public static class DuskBackground
{
    public static Sheet BuildFar() =>
        new SheetBuilder("bg_dusk_far", Backdrop.Width, Backdrop.Height)
            .Still("layer", PaintFar)
            .Build();

    public static Sheet BuildNear() =>
        new SheetBuilder("bg_dusk_near", Backdrop.Width, Backdrop.Height)
            .Still("layer", PaintNear)
            .Build();

    private static void PaintFar(Canvas canvas)
    {
        // Six bands of 22 rows end at row 132, but the last colour carries on to the bottom of the
        // layer.
        Backdrop.Bands(canvas, [Palette.PurpleDark, Palette.Purple, Palette.Violet, Palette.Pink, Palette.RedLight, Palette.Orange], 0, 22);
        var random = new SeededRandom(41);
        for (var i = 0; i < 18; i++)
        {
            canvas[random.Next(0, Backdrop.Width), random.Next(2, 30)] = Palette.PinkLight;
        }

        foreach (var (x, y, length) in new[] { (60.0, 70.0, 70.0), (190, 84, 90), (280, 60, 50) })
        {
            // Thin bars of cloud lit pink from below.
            var bar = Backdrop.WrappedEllipse(canvas.NewMask(), x, y, length / 2, 2.5);
            canvas.Fill(bar, Palette.Violet);
            // The bar at y 70 spans 67.5 to 72.5, so a strip starting at row 71 tints only its
            // lower part.
            canvas.Fill(bar.Copy().Intersect(canvas.NewMask().Rect(0, (int)y + 1, Backdrop.Width, 3)), Palette.Pink);
        }

        Backdrop.FillBelow(canvas, x => Backdrop.Ridge(x, 120, (16, 2, 0.9), (8, 6, 2.2), (3, 15, 0.4)), Palette.Purple, Palette.Violet, 1);
        Backdrop.FillBelow(canvas, x => Backdrop.Ridge(x, 140, (7, 3, 2.0), (4, 10, 1.1)), Palette.PurpleDark, Palette.Purple, 1);
    }

    private static void PaintNear(Canvas canvas)
    {
        Func<int, double> hills = x => Backdrop.Ridge(x, 156, (6, 2, 1.4), (4, 7, 0.5), (2, 17, 2.6));
        var random = new SeededRandom(43);
        for (var i = 0; i < 34; i++)
        {
            var x = random.Next(0, Backdrop.Width);
            var height = random.Next(26, 58);
            // The foot goes two pixels below the hill line, where the hill fill painted afterwards
            // buries it.
            PaintFir(canvas, x, hills(x) + 2, height, random.Next(0, 3) == 0 ? Palette.Night : Palette.GreenDark);
        }

        Backdrop.FillBelow(canvas, hills, Palette.GreenDark, Palette.Green, 1);
        Backdrop.FillBelow(canvas, x => Backdrop.Ridge(x, 170, (3, 4, 0.6), (1, 11, 1.9)), Palette.Night, Palette.GreenDark, 1);
    }

    /// <summary>A fir as a dark stacked triangle, the sunset catching its left edge.</summary>
    private static void PaintFir(Canvas canvas, double x, double ground, int height, Rgba body)
    {
        var tree = canvas.NewMask();
        var half = height * 0.28;
        for (var tier = 0; tier < 3; tier++)
        {
            // At height 40 the tiers start 40, 30 and 20 above the ground and end 20, 10 and 0
            // above it, so neighbours overlap by ten rows.
            var top = ground - height + (tier * height * 0.25);
            var bottom = top + (height * 0.5);
            var width = half * (0.55 + (tier * 0.25));
            Backdrop.WrappedPolygon(tree, x, top, x + width, bottom, x - width, bottom);
        }

        canvas.Fill(tree, body);
        // The lit edge is what sticks out on the left of one large triangle moved two pixels
        // right.
        var lit = tree.Copy().Subtract(Backdrop.WrappedPolygon(canvas.NewMask(), x + 2, ground - height, x + (half * 1.2) + 2, ground, x - (half * 1.2) + 2, ground).Intersect(tree));
        canvas.Fill(lit, Palette.Purple);
    }
}
