using Jetpack.Tools.ArtGen.Drawing;
using Jetpack.Tools.ArtGen.Sheets;

namespace Jetpack.Tools.ArtGen.Art.Backgrounds;

/// <summary>
/// The suns and the moon, one still each, painted apart from the sky layers: the game hangs one of them
/// once in the view, so however wide the window, the sky never shows two.
/// </summary>
public static class SkyBodyArt
{
    private const int Size = 64;
    private const double Middle = Size / 2.0;

    public static Sheet Build() =>
        new SheetBuilder("sky_bodies", Size, Size)
            .Still("sun", c => PaintSun(c, 13, Palette.Ice, Palette.YellowLight, Palette.Yellow))
            .Still("sun_rising", c => PaintSun(c, 20, Palette.YellowLight, Palette.YellowLight, Palette.Yellow))
            .Still("sun_low", PaintLowSun)
            .Still("sun_pale", c => PaintSun(c, 11, Palette.Mist, Palette.White, Palette.Mist))
            .Still("moon", PaintMoon)
            .Build();

    /// <summary>A round sun with a rim one shade deeper on its lower right and a dithered glow around it.</summary>
    private static void PaintSun(Canvas canvas, double radius, Rgba glow, Rgba face, Rgba rim)
    {
        canvas.Dither(canvas.NewMask().Ellipse(Middle, Middle, radius + 9, radius + 9), glow, 6);
        canvas.Fill(canvas.NewMask().Ellipse(Middle, Middle, radius, radius), face);
        canvas.Fill(canvas.NewMask().Ellipse(Middle, Middle, radius, radius).Subtract(canvas.NewMask().Ellipse(Middle - 1, Middle - 1, radius - 1, radius - 1)), rim);
    }

    /// <summary>The setting sun of the dusk woods: large and orange, banded by thin clouds across its lower half.</summary>
    private static void PaintLowSun(Canvas canvas)
    {
        const double radius = 18;
        canvas.Dither(canvas.NewMask().Ellipse(Middle, Middle, radius + 10, radius + 10), Palette.Pink, 5);
        var disc = canvas.NewMask().Ellipse(Middle, Middle, radius, radius);
        canvas.Fill(disc, Palette.Orange);
        canvas.Fill(canvas.NewMask().Ellipse(Middle - 2, Middle - 3, radius - 5, radius - 6).Intersect(disc), Palette.Yellow);
        foreach (var (y, thickness) in new[] { (Middle + 6, 2), (Middle + 11, 2), (Middle + 15, 1) })
        {
            canvas.Fill(disc.Copy().Intersect(canvas.NewMask().Rect(0, (int)y, Size, thickness)), Palette.Pink);
        }
    }

    /// <summary>A full moon, pale with grey seas, and a faint cold halo.</summary>
    private static void PaintMoon(Canvas canvas)
    {
        const double radius = 12;
        canvas.Dither(canvas.NewMask().Ellipse(Middle, Middle, radius + 7, radius + 7), Palette.Slate, 5);
        var disc = canvas.NewMask().Ellipse(Middle, Middle, radius, radius);
        canvas.Fill(disc, Palette.Mist);
        canvas.Fill(disc.Copy().Subtract(canvas.NewMask().Ellipse(Middle - 1.5, Middle - 1.5, radius - 1, radius - 1)), Palette.SteelLight);
        foreach (var (x, y, r) in new[] { (-4.0, -3.0, 3.0), (3, 2, 4), (-2, 6, 2), (5, -6, 1.5) })
        {
            canvas.Fill(canvas.NewMask().Ellipse(Middle + x, Middle + y, r, r * 0.8).Intersect(disc), Palette.SteelLight);
        }
    }
}
