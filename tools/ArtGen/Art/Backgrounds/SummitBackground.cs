using Jetpack.Tools.ArtGen.Drawing;
using Jetpack.Tools.ArtGen.Sheets;

namespace Jetpack.Tools.ArtGen.Art.Backgrounds;

/// <summary>The volcano's summit at night: far, stars over ash-grey ridges with the glow of lava low in the valleys; near, grey crags.</summary>
public static class SummitBackground
{
    public static Sheet BuildFar() =>
        new SheetBuilder("bg_summit_far", Backdrop.Width, Backdrop.Height)
            .Still("layer", PaintFar)
            .Build();

    public static Sheet BuildNear() =>
        new SheetBuilder("bg_summit_near", Backdrop.Width, Backdrop.Height)
            .Still("layer", PaintNear)
            .Build();

    private static void PaintFar(Canvas canvas)
    {
        Backdrop.Bands(canvas, [Palette.Ink, Palette.Night, Palette.Night, Palette.Slate], 0, 40);
        var random = new SeededRandom(53);
        for (var i = 0; i < 70; i++)
        {
            var x = random.Next(0, Backdrop.Width);
            var y = random.Next(0, 110);
            canvas[x, y] = i % 5 == 0 ? Palette.White : i % 2 == 0 ? Palette.SteelLight : Palette.SlateLight;
        }

        Backdrop.FillBelow(canvas, x => Backdrop.Ridge(x, 122, (14, 2, 2.4), (7, 5, 0.6), (3, 16, 1.3)), Palette.SlateLight, Palette.Steel, 1);
        Backdrop.FillBelow(canvas, x => Backdrop.Ridge(x, 142, (8, 3, 0.2), (4, 9, 1.8)), Palette.Slate, Palette.SlateLight, 1);
        // The lava far below shows only as a dull red haze in the lowest valley floor.
        var haze = canvas.NewMask().Rect(0, 164, Backdrop.Width, 16);
        canvas.Dither(haze, Palette.RedDark, 5);
    }

    private static void PaintNear(Canvas canvas)
    {
        Func<int, double> crags = x => Backdrop.Ridge(x, 152, (9, 2, 1.1), (5, 6, 0.3)) - Crags(x);
        Backdrop.FillBelow(canvas, crags, Palette.Night, Palette.Steel, 1);
        Backdrop.FillBelow(canvas, x => crags(x) + 2, Palette.Night, Palette.SlateLight, 1);
        Backdrop.FillBelow(canvas, x => Backdrop.Ridge(x, 170, (3, 5, 2.2), (1, 13, 0.8)), Palette.Ink, Palette.Slate, 1);
    }

    /// <summary>Jagged teeth of rock along the ridge: sharp up, sharp down, of varying height.</summary>
    private static double Crags(double x)
    {
        const int count = 9;
        var period = Backdrop.Width / (double)count;
        var within = (x % period) / period;
        var height = 22 * (0.5 + (0.5 * DetMath.Sin(Math.Floor(x / period) * 1.9)));
        return height * Math.Max(0, 1 - (Math.Abs(within - 0.4) * 3));
    }
}
