/*
 * Draws the two grass layers, each a sheet with a single still. Painting runs from back to front:
 * sky, clouds, mountains and their snow in the far layer, then woods and hills in the near one.
 * PaintNear passes its hill function to PaintWoods so that the trees stand on the same line the
 * hills are filled from. PaintSnowCaps has no such link and works out the mountain line for
 * itself.
 */
using Jetpack.Tools.ArtGen.Drawing;
using Jetpack.Tools.ArtGen.Sheets;

namespace Jetpack.Tools.ArtGen.Art.Backgrounds;

/// <summary>The grass levels' sky: far, a bright day with clouds and blue mountains; near, green hills and woods.</summary>
public static class GrassBackground
{
    public static Sheet BuildFar() =>
        new SheetBuilder("bg_grass_far", Backdrop.Width, Backdrop.Height)
            .Still("layer", PaintFar)
            .Build();

    public static Sheet BuildNear() =>
        new SheetBuilder("bg_grass_near", Backdrop.Width, Backdrop.Height)
            .Still("layer", PaintNear)
            .Build();

    private static void PaintFar(Canvas canvas)
    {
        Backdrop.Bands(canvas, [Palette.BlueMid, Palette.Sky, Palette.Cyan, Palette.Ice], 0, 34);
        foreach (var (x, y, size) in new[] { (150.0, 40.0, 1.0), (260, 62, 0.8), (30, 78, 0.7), (205, 24, 0.55) })
        {
            PaintCloud(canvas, x, y, size);
        }

        Backdrop.FillBelow(canvas, x => Backdrop.Ridge(x, 118, (14, 3, 0.5), (7, 7, 1.9), (3, 17, 0.3)), Palette.Sky, Palette.Ice, 2);
        // The snow must follow the mountain fill, which would otherwise paint over it.
        PaintSnowCaps(canvas);
        Backdrop.FillBelow(canvas, x => Backdrop.Ridge(x, 140, (6, 4, 2.5), (3, 11, 0.9)), Palette.BlueMid, Palette.Sky, 1);
    }

    /// <summary>A cumulus cloud: a row of round puffs on a flat base, lit from above, grey-blue underneath.</summary>
    private static void PaintCloud(Canvas canvas, double x, double y, double size)
    {
        var cloud = canvas.NewMask();
        double[] offsets = [-24, -12, 0, 13, 25];
        double[] radii = [8, 12, 15, 11, 7];
        for (var i = 0; i < offsets.Length; i++)
        {
            var r = radii[i] * size;
            // A puff reaches 0.4 of its radius below y: at size 1 the middle one ends at y + 6 and
            // the outer left one at y + 3.2.
            Backdrop.WrappedEllipse(cloud, x + (offsets[i] * size), y - (r * 0.4), r, r * 0.8);
        }

        // Cutting at y + 4 for size 1 trims the three large puffs to one flat base; the mist then
        // takes the rows from y + 1 down to the cut.
        cloud.Subtract(canvas.NewMask().Rect(0, (int)(y + (4 * size)), Backdrop.Width, Backdrop.Height));
        canvas.Fill(cloud, Palette.White);
        var underside = cloud.Copy().Intersect(canvas.NewMask().Rect(0, (int)(y + size), Backdrop.Width, Backdrop.Height));
        canvas.Fill(underside, Palette.Mist);
    }

    private static void PaintSnowCaps(Canvas canvas)
    {
        for (var x = 0; x < Backdrop.Width; x++)
        {
            // These numbers repeat the mountain ridge in PaintFar and must change together with
            // it, or the snow leaves the crest.
            var top = Backdrop.Ridge(x, 118, (14, 3, 0.5), (7, 7, 1.9), (3, 17, 0.3));
            if (top < 112)
            {
                // Snow deepens with height above row 112: a crest at row 100 gets 7 rows, while
                // one at 111 rounds down to none.
                var depth = (int)((112 - top) * 0.6);
                canvas.Rect(x, (int)Math.Round(top), 1, depth, Palette.White);
            }
        }
    }

    private static void PaintNear(Canvas canvas)
    {
        Func<int, double> hills = x => Backdrop.Ridge(x, 150, (8, 2, 0.2), (5, 5, 2.2), (2, 13, 1.1));
        PaintWoods(canvas, hills);
        Backdrop.FillBelow(canvas, hills, Palette.GreenMid, Palette.GreenLight, 2);
        Backdrop.FillBelow(canvas, x => Backdrop.Ridge(x, 166, (4, 3, 1.4), (2, 9, 0.4)), Palette.Green, Palette.GreenMid, 1);
    }

    /// <summary>Round-topped trees standing along the hills, dark with a lit upper-left side.</summary>
    private static void PaintWoods(Canvas canvas, Func<int, double> hills)
    {
        var random = new SeededRandom(101);
        for (var i = 0; i < 22; i++)
        {
            var x = random.Next(0, Backdrop.Width);
            var r = random.Next(7, 13);
            var groundY = hills(x);
            var crownY = groundY - r - 2;
            var crown = Backdrop.WrappedEllipse(canvas.NewMask(), x, crownY, r, r * 1.1);
            // Taking away the same crown moved three pixels right and down leaves a crescent on
            // the upper left.
            var lit = crown.Copy().Subtract(Backdrop.WrappedEllipse(canvas.NewMask(), x + 3, crownY + 3, r, r * 1.1));
            // The trunk goes in before the crown, which covers its top, and runs about two rows
            // into the ground for the later hill fill to hide.
            canvas.Fill(canvas.NewMask().Rect(x - 1, (int)groundY - 4, 3, 6), Palette.BrownDark);
            canvas.Fill(crown, Palette.Green);
            canvas.Dither(lit, Palette.GreenMid, 12);
        }
    }
}
