using Jetpack.Tools.ArtGen.Art.Pickups;
using Jetpack.Tools.ArtGen.Drawing;

namespace Jetpack.Tools.ArtGen.Art.Icons;

/// <summary>
/// The game's application icon: the pink crystal flying on a jet flame over a square of sky. Drawn
/// as pixel art at 32 px and blown up by whole pixels for the large sizes; the small sizes show the
/// collectable crystal alone, which still reads at 16 px where the flame would not.
/// </summary>
public static class IconArt
{
    /// <summary>The square sizes, in pixels, that desktops ask for.</summary>
    public static readonly IReadOnlyList<int> Sizes = [16, 32, 48, 64, 128, 256];

    private const int SmallSize = 16;
    private const int LargeSize = 32;

    /// <summary>The icon at <paramref name="size"/> pixels square (one of <see cref="Sizes"/>).</summary>
    public static Canvas Build(int size)
    {
        var large = size % LargeSize == 0;
        var picture = large ? PaintLarge() : PaintSmall();
        return picture.ScaledBy(size / (large ? LargeSize : SmallSize));
    }

    private static Canvas PaintSmall()
    {
        var canvas = new Canvas(SmallSize, SmallSize);
        CrystalArt.Paint(canvas, 1, 1, -1);
        return canvas;
    }

    private static Canvas PaintLarge()
    {
        var canvas = new Canvas(LargeSize, LargeSize);
        PaintSky(canvas);
        var flight = new Canvas(LargeSize, LargeSize);
        PaintFlame(flight);
        PaintGem(flight);
        flight.Outline(Palette.Ink);
        canvas.Blit(flight, 0, 0);
        return canvas;
    }

    /// <summary>A square with cut corners, light sky at the top darkening downwards, in an ink rim.</summary>
    private static void PaintSky(Canvas canvas)
    {
        var square = canvas.NewMask().Polygon(4, 1, 27, 1, 30, 4, 30, 27, 27, 30, 4, 30, 1, 27, 1, 4);
        canvas.Fill(square, Palette.Sky);
        canvas.Dither(square.Copy().Intersect(canvas.NewMask().Rect(0, 14, LargeSize, 8)), Palette.BlueMid, 8);
        canvas.Fill(square.Copy().Intersect(canvas.NewMask().Rect(0, 22, LargeSize, 10)), Palette.BlueMid);
        canvas.Outline(Palette.Ink);
    }

    /// <summary>The crystal's cut faces, as the collectable's at twice the size: pink and violet halves, a lit centre, a dark foot.</summary>
    private static void PaintGem(Canvas canvas)
    {
        canvas.Fill(canvas.NewMask().Polygon(6, 8, 16, 2, 16, 21, 6, 15), Palette.Pink);
        canvas.Fill(canvas.NewMask().Polygon(16, 2, 26, 8, 26, 15, 16, 21), Palette.Violet);
        canvas.Fill(canvas.NewMask().Polygon(11, 8, 16, 4, 21, 8, 21, 15, 16, 18, 11, 15), Palette.PinkLight);
        canvas.Fill(canvas.NewMask().Polygon(16, 8, 21, 8, 21, 15, 16, 18), Palette.Pink);
        canvas.Fill(canvas.NewMask().Polygon(6, 15, 16, 21, 26, 15, 16, 18), Palette.Purple);
        canvas[9, 8] = Palette.White;
        canvas[10, 7] = Palette.White;
        canvas[8, 9] = Palette.PinkLight;
    }

    /// <summary>The jet flame under the gem's foot: orange outside, yellow inside, a white-hot core.</summary>
    private static void PaintFlame(Canvas canvas)
    {
        canvas.Fill(canvas.NewMask().Polygon(10, 17, 22, 17, 21, 23, 19, 22, 17, 28, 15, 23, 13, 26, 11, 22), Palette.Orange);
        canvas.Fill(canvas.NewMask().Polygon(12, 18, 20, 18, 18, 22, 16, 25, 14, 22), Palette.Yellow);
        canvas.Fill(canvas.NewMask().Rect(15, 19, 2, 3), Palette.YellowLight);
    }
}
