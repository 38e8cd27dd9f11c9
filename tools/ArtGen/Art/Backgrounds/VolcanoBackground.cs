/*
 * Paints two still layers, each from back to front, with later shapes covering earlier ones. In
 * the far layer the plume and the cone are separate methods that must agree on the crater's place:
 * PaintSmoke starts at column 200, the centre PaintFar passes to PaintVolcano. In the near layer
 * Peaks sharpens a rolling ridge into spires, and the lava then covers their feet.
 */
using Jetpack.Tools.ArtGen.Drawing;
using Jetpack.Tools.ArtGen.Sheets;

namespace Jetpack.Tools.ArtGen.Art.Backgrounds;

/// <summary>The volcano levels: far, a red sky of ash with the smoking volcano; near, black rock spires over a lava lake.</summary>
public static class VolcanoBackground
{
    public static Sheet BuildFar() =>
        new SheetBuilder("bg_volcano_far", Backdrop.Width, Backdrop.Height)
            .Still("layer", PaintFar)
            .Build();

    public static Sheet BuildNear() =>
        new SheetBuilder("bg_volcano_near", Backdrop.Width, Backdrop.Height)
            .Still("layer", PaintNear)
            .Build();

    private static void PaintFar(Canvas canvas)
    {
        Backdrop.Bands(canvas, [Palette.AshDark, Palette.PurpleDark, Palette.RedDark, Palette.Red, Palette.RedLight], 0, 30);
        // Comes before the volcano so that the crater's glow, rows 62 to 82, is dithered over the
        // lowest puff, which reaches row 67.
        PaintSmoke(canvas);
        PaintVolcano(canvas, 200);
        Backdrop.FillBelow(canvas, x => Backdrop.Ridge(x, 146, (6, 3, 1.7), (4, 8, 0.4), (2, 19, 1.0)), Palette.AshDark, Palette.Ash, 1);
        // Sparks go on last, over sky, cone and ridge alike.
        var random = new SeededRandom(13);
        for (var i = 0; i < 45; i++)
        {
            canvas[random.Next(0, Backdrop.Width), random.Next(10, 140)] = i % 4 == 0 ? Palette.Yellow : Palette.Orange;
        }
    }

    private static void PaintVolcano(Canvas canvas, int cx)
    {
        // The base spans cx - 110 to cx + 110 and is not wrapped, so cx must stay from 110 to 210
        // to fit the layer.
        var cone = canvas.NewMask().Polygon(cx - 110, 180, cx - 16, 72, cx - 9, 75, cx - 3, 71, cx + 4, 76, cx + 10, 72, cx + 16, 74, cx + 110, 180);
        canvas.Fill(cone, Palette.Ash);
        // The lit left face reuses the cone's first rim points; move them together.
        canvas.Fill(canvas.NewMask().Polygon(cx - 110, 180, cx - 16, 72, cx - 9, 75, cx - 40, 180), Palette.AshLight);
        // The crater's glow, lighting the rim from inside.
        canvas.Dither(canvas.NewMask().Ellipse(cx, 72, 26, 10), Palette.Red, 6);
        canvas.Fill(canvas.NewMask().Polygon(cx - 9, 75, cx - 3, 71, cx + 4, 76), Palette.Orange);
        canvas.Fill(canvas.NewMask().Polygon(cx - 5, 75, cx - 3, 73, cx + 1, 76), Palette.Yellow);
        // Lava runs down the slope.
        canvas.Fill(canvas.NewMask().Line(cx - 4, 72, cx - 14, 110, 2).Line(cx - 14, 110, cx - 10, 140, 2), Palette.Orange);
        canvas.Fill(canvas.NewMask().Line(cx + 8, 72, cx + 22, 100, 2).Line(cx + 22, 100, cx + 34, 130, 1.5), Palette.Red);
    }

    /// <summary>The plume: puffs of ash climbing from the crater and drifting to the left, thinner as they go.</summary>
    private static void PaintSmoke(Canvas canvas)
    {
        for (var i = 0; i < 7; i++)
        {
            // The squared term makes the drift grow with height: the first step is 13.6 columns,
            // the last 19.6, ending at x = 100.4.
            var x = 200 - (i * 13) - (i * i * 0.6);
            var y = 60 - (i * 7);
            var r = 10 + (i * 2.2);
            var puff = Backdrop.WrappedEllipse(canvas.NewMask(), x, y, r, r * 0.75);
            canvas.Dither(puff, Palette.Ash, Math.Max(4, 14 - i));
            canvas.Dither(Backdrop.WrappedEllipse(canvas.NewMask(), x - 3, y - 3, r * 0.6, r * 0.45), Palette.AshLight, Math.Max(2, 10 - i));
        }
    }

    private static void PaintNear(Canvas canvas)
    {
        // Rows count downwards, so subtracting the peaks raises the rock.
        Func<int, double> spires = x => Backdrop.Ridge(x, 150, (8, 3, 0.4), (4, 7, 2.1)) - Peaks(x);
        Backdrop.FillBelow(canvas, spires, Palette.AshDark, Palette.Ash, 2);
        Backdrop.FillBelow(canvas, x => Backdrop.Ridge(x, 168, (2, 5, 0.3), (1, 13, 1.1)), Palette.Orange, Palette.Yellow, 1);
        var random = new SeededRandom(29);
        for (var i = 0; i < 30; i++)
        {
            var x = random.Next(0, Backdrop.Width);
            // The lake's line dips no lower than 168 + 2 + 1 = 171, so streaks from that row down
            // lie on lava.
            var y = random.Next(171, 180);
            canvas.Rect(x, y, random.Next(2, 6), 1, i % 2 == 0 ? Palette.Yellow : Palette.Red);
        }
    }

    /// <summary>Sharp rock spires: narrow triangles at fixed places, tall and short in turn.</summary>
    private static double Peaks(double x)
    {
        const int count = 9;
        var period = Backdrop.Width / (double)count;
        var within = (x % period) / period;
        var index = Math.Floor(x / period);
        var height = index % 2 == 0 ? 38 : 22;
        // Only the middle half of each period rises: 0 at a quarter, half height at 0.375, full
        // height at 0.5. Being 0 at both ends of a period, it also lets the layer's sides meet
        // without a step.
        var spread = Math.Max(0, 1 - (Math.Abs(within - 0.5) * 4));
        return height * spread;
    }
}
