using Jetpack.Tools.ArtGen.Drawing;

namespace Jetpack.Tools.ArtGen.Art.Backgrounds;

/// <summary>
/// The ending's sky: the dragon's volcano asleep at sunrise. A warm sky from deep blue down to gold,
/// green hills under the rising sun (a sky body of its own), the cold volcano with one thin thread of smoke, and birds.
/// </summary>
public static class PeaceBackground
{
    public static Sheets.Sheet BuildFar() =>
        new Sheets.SheetBuilder("bg_peace_far", Backdrop.Width, Backdrop.Height)
            .Still("layer", PaintFar)
            .Build();

    private static void PaintFar(Canvas canvas)
    {
        Backdrop.Bands(canvas, [Palette.Blue, Palette.BlueMid, Palette.Sky, Palette.PinkLight, Palette.Sand, Palette.YellowLight], 0, 24);
        PaintVolcano(canvas, 108);
        Backdrop.FillBelow(canvas, x => Backdrop.Ridge(x, 132, (7, 3, 2.2), (3, 8, 0.7)), Palette.GreenMid, Palette.GreenLight, 1);
        Backdrop.FillBelow(canvas, x => Backdrop.Ridge(x, 150, (5, 4, 0.4), (2, 13, 1.6)), Palette.Green, Palette.GreenMid, 1);
        PaintBirds(canvas);
    }

    /// <summary>The volcano with its fire out: grey rock, green on its lower slopes, a wisp rising straight up.</summary>
    private static void PaintVolcano(Canvas canvas, int cx)
    {
        var cone = canvas.NewMask().Polygon(cx - 100, 180, cx - 15, 78, cx - 8, 81, cx - 2, 77, cx + 5, 82, cx + 11, 78, cx + 17, 80, cx + 100, 180);
        canvas.Fill(cone, Palette.SlateLight);
        canvas.Fill(canvas.NewMask().Polygon(cx - 100, 180, cx - 15, 78, cx - 8, 81, cx - 38, 180), Palette.Steel);
        var slopes = cone.Copy().Intersect(canvas.NewMask().Rect(0, 118, Backdrop.Width, Backdrop.Height));
        canvas.Dither(slopes, Palette.GreenMid, 8);
        canvas.Fill(cone.Copy().Intersect(canvas.NewMask().Rect(0, 132, Backdrop.Width, Backdrop.Height)), Palette.GreenMid);
        for (var i = 0; i < 6; i++)
        {
            var y = 70 - (i * 9);
            var x = cx + 2 + (DetMath.Sin(i * 1.3) * 3);
            canvas.Dither(canvas.NewMask().Ellipse(x, y, 4 + i, 3 + (i * 0.6)), Palette.Mist, Math.Max(3, 10 - i));
        }
    }

    /// <summary>Small birds in pairs of wing strokes, dark against the light sky.</summary>
    private static void PaintBirds(Canvas canvas)
    {
        foreach (var (x, y) in new[] { (190, 44), (202, 38), (213, 47), (250, 66), (300, 30) })
        {
            canvas.Line(x - 3, y - 1, x, y + 1, Palette.Slate);
            canvas.Line(x, y + 1, x + 3, y - 1, Palette.Slate);
        }
    }
}
