/*
 * Builds the far and near glacier layers as separate sheets of one still each. Both painters work
 * from back to front and rely on it: peaks and pines go down first with rough feet, and the snow
 * ridges painted next cover them. PaintPeak and PaintPine cut their shading out of the shape
 * itself by intersecting masks, so it cannot spill onto the sky.
 */
using Jetpack.Tools.ArtGen.Drawing;
using Jetpack.Tools.ArtGen.Sheets;

namespace Jetpack.Tools.ArtGen.Art.Backgrounds;

/// <summary>The glacier under a winter sky: far, white peaks with blue shadowed faces; near, snowbanks with frosted pines.</summary>
public static class GlacierBackground
{
    public static Sheet BuildFar() =>
        new SheetBuilder("bg_glacier_far", Backdrop.Width, Backdrop.Height)
            .Still("layer", PaintFar)
            .Build();

    public static Sheet BuildNear() =>
        new SheetBuilder("bg_glacier_near", Backdrop.Width, Backdrop.Height)
            .Still("layer", PaintNear)
            .Build();

    private static void PaintFar(Canvas canvas)
    {
        // Sky is listed twice to make one plain band 64 rows tall, since dithering a colour into
        // itself does not show.
        Backdrop.Bands(canvas, [Palette.BlueMid, Palette.Sky, Palette.Sky, Palette.Ice, Palette.Mist], 0, 32);
        foreach (var (cx, top, width) in new[] { (40.0, 52.0, 90.0), (150, 40, 120), (250, 60, 100) })
        {
            PaintPeak(canvas, cx, top, width);
        }

        // This ridge stays between rows 129 and 147, above the peaks' flat base at row 150, so the
        // base is hidden all along; a lower baseline could expose it.
        Backdrop.FillBelow(canvas, x => Backdrop.Ridge(x, 138, (6, 3, 0.8), (3, 9, 2.0)), Palette.Ice, Palette.White, 1);
        Backdrop.FillBelow(canvas, x => Backdrop.Ridge(x, 152, (4, 4, 1.9), (2, 12, 0.3)), Palette.Cyan, Palette.Ice, 1);
    }

    /// <summary>A snow peak: its lit left face white, its right face in blue shade, a few dark rock ribs.</summary>
    private static void PaintPeak(Canvas canvas, double cx, double top, double width)
    {
        var half = width / 2;
        // The peak at 40 with width 90 reaches x -5, and the wrapped copy puts that corner at the
        // right side of the layer.
        var peak = Backdrop.WrappedPolygon(canvas.NewMask(), cx, top, cx + half, 150, cx - half, 150);
        canvas.Fill(peak, Palette.White);
        canvas.Fill(Backdrop.WrappedPolygon(canvas.NewMask(), cx, top, cx + half, 150, cx + (half * 0.15), 150).Intersect(peak), Palette.Ice);
        foreach (var (dx, length) in new[] { (0.2, 0.35), (0.45, 0.5), (-0.3, 0.3) })
        {
            var x0 = cx + (dx * half * 0.4);
            var y0 = top + ((150 - top) * 0.3);
            canvas.Fill(canvas.NewMask().Line(x0, y0, x0 + (dx * half), y0 + ((150 - top) * length), 1.2).Intersect(peak), Palette.Steel);
        }
    }

    private static void PaintNear(Canvas canvas)
    {
        Func<int, double> banks = x => Backdrop.Ridge(x, 158, (7, 2, 0.3), (4, 5, 1.7), (2, 14, 0.9));
        var random = new SeededRandom(47);
        for (var i = 0; i < 16; i++)
        {
            var x = random.Next(0, Backdrop.Width);
            PaintPine(canvas, x, banks(x) + 1, random.Next(18, 34));
        }

        Backdrop.FillBelow(canvas, banks, Palette.White, Palette.White, 1);
        // Starting five pixels lower leaves a white lip of snow about five rows deep along the top
        // of the bank.
        Backdrop.FillBelow(canvas, x => banks(x) + 5, Palette.Ice, Palette.Mist, 1);
        Backdrop.FillBelow(canvas, x => Backdrop.Ridge(x, 172, (2, 3, 2.4), (1, 10, 0.7)), Palette.Cyan, Palette.Ice, 1);
    }

    /// <summary>A small pine in dark green with snow lying on each tier.</summary>
    private static void PaintPine(Canvas canvas, double x, double ground, int height)
    {
        var half = height * 0.3;
        canvas.Fill(canvas.NewMask().Rect((int)x - 1, (int)ground - 4, 2, 5), Palette.BrownDark);
        for (var tier = 0; tier < 3; tier++)
        {
            // Tiers are painted from the top down, so the snowy tip of each lower one lies over
            // the green hem above it. At height 20 a tier is 9 rows tall, its snow covers 4, and
            // the next begins 5 below its top.
            var top = ground - height + (tier * height * 0.25);
            var bottom = top + (height * 0.45);
            var width = half * (0.5 + (tier * 0.25));
            var branch = Backdrop.WrappedPolygon(canvas.NewMask(), x, top, x + width, bottom, x - width, bottom);
            canvas.Fill(branch, Palette.GreenDark);
            canvas.Fill(branch.Copy().Intersect(canvas.NewMask().Rect(0, (int)top, Backdrop.Width, (int)((bottom - top) * 0.45))), Palette.White);
        }
    }
}
