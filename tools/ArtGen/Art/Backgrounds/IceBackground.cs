using Jetpack.Tools.ArtGen.Drawing;
using Jetpack.Tools.ArtGen.Sheets;

namespace Jetpack.Tools.ArtGen.Art.Backgrounds;

/// <summary>The ice cave: far, a dark vault lit from below with glowing crystals; near, icicles above and ice mounds below.</summary>
public static class IceBackground
{
    public static Sheet BuildFar() =>
        new SheetBuilder("bg_ice_far", Backdrop.Width, Backdrop.Height)
            .Still("layer", PaintFar)
            .Build();

    public static Sheet BuildNear() =>
        new SheetBuilder("bg_ice_near", Backdrop.Width, Backdrop.Height)
            .Still("layer", PaintNear)
            .Build();

    private static void PaintFar(Canvas canvas)
    {
        Backdrop.Bands(canvas, [Palette.Night, Palette.SeaDark, Palette.SeaDark, Palette.Blue], 0, 45);
        Backdrop.FillAbove(canvas, x => Backdrop.Ridge(x, 30, (10, 4, 0.3), (8, 9, 1.2)) + Stalactites(x, 7, 24), Palette.Night);
        Backdrop.FillBelow(canvas, x => Backdrop.Ridge(x, 150, (8, 3, 2.1), (4, 8, 0.6)), Palette.SeaDark, Palette.Blue, 1);
        PaintCrystals(canvas);
        var random = new SeededRandom(7);
        for (var i = 0; i < 40; i++)
        {
            canvas[random.Next(0, Backdrop.Width), random.Next(30, 150)] = i % 3 == 0 ? Palette.Cyan : Palette.BlueMid;
        }
    }

    /// <summary>Clusters of glowing crystals on the far walls, each with a soft halo.</summary>
    private static void PaintCrystals(Canvas canvas)
    {
        foreach (var (x, y, h) in new[] { (40, 150, 14), (120, 148, 10), (210, 152, 16), (290, 147, 9) })
        {
            canvas.Dither(Backdrop.WrappedEllipse(canvas.NewMask(), x, y - (h / 2.0), h, h), Palette.Blue, 8);
            foreach (var (dx, scale) in new[] { (-4, 0.6), (0, 1.0), (4, 0.75) })
            {
                var tip = y - (h * scale);
                var shard = Backdrop.WrappedPolygon(canvas.NewMask(), x + dx - 2, y, x + dx + 2, y, x + dx, tip);
                canvas.Fill(shard, Palette.Cyan);
                canvas.Fill(Backdrop.WrappedPolygon(canvas.NewMask(), x + dx - 1, y, x + dx, y, x + dx, tip), Palette.Ice);
            }
        }
    }

    private static void PaintNear(Canvas canvas)
    {
        const int teeth = 11;
        Func<int, double> rock = x => Backdrop.Ridge(x, 12, (5, 3, 0.9), (3, 7, 2.4));
        for (var x = 0; x < Backdrop.Width; x++)
        {
            // Each icicle is lit on its left flank and in shadow on its right, with a glint at the tip.
            var bottom = (int)Math.Round(rock(x) + Stalactites(x, teeth, 40));
            var litFlank = x % (Backdrop.Width / (double)teeth) < Backdrop.Width / (double)teeth / 2;
            canvas.Rect(x, 0, 1, bottom, litFlank ? Palette.BlueMid : Palette.Blue);
            canvas[x, bottom - 1] = litFlank ? Palette.Cyan : Palette.BlueMid;
        }

        Backdrop.FillAbove(canvas, rock, Palette.SeaDark);
        Backdrop.FillAbove(canvas, x => Backdrop.Ridge(x, 6, (3, 5, 0.1)), Palette.Night);

        Func<int, double> mounds = x => Backdrop.Ridge(x, 160, (7, 2, 1.0), (5, 6, 0.2), (2, 15, 2.0));
        Backdrop.FillBelow(canvas, mounds, Palette.BlueMid, Palette.Ice, 2);
        Backdrop.FillBelow(canvas, x => mounds(x) + 3, Palette.Blue, Palette.Cyan, 1);
        Backdrop.FillBelow(canvas, x => Backdrop.Ridge(x, 172, (3, 4, 0.5)), Palette.SeaDark, Palette.Blue, 1);
    }

    /// <summary>Downward spikes: a sawtooth of <paramref name="count"/> teeth across the width, each up to <paramref name="depth"/> pixels long.</summary>
    private static double Stalactites(double x, int count, double depth)
    {
        var period = Backdrop.Width / (double)count;
        var within = (x % period) / period; // 0 to 1 across one tooth
        var length = depth * (0.55 + (0.45 * DetMath.Sin(Math.Floor(x / period) * 2.7)));
        return length * (1 - (Math.Abs(within - 0.5) * 2));
    }
}
