/*
 * Draws a single still of a slanted magazine with three rounds above it; Build calls the public
 * Paint at offset (0, 0).
 */
using Jetpack.Tools.ArtGen.Drawing;
using Jetpack.Tools.ArtGen.Sheets;

namespace Jetpack.Tools.ArtGen.Art.Pickups;

/// <summary>The ammunition clip: a steel magazine with brass rounds showing at the top.</summary>
public static class AmmoArt
{
    public const int Size = 12;

    public static Sheet Build() =>
        new SheetBuilder("ammo", Size, Size)
            .Still("idle", f => Paint(f, 0, 0))
            .Build();

    /// <summary>
    /// The offset (x, y) is the top-left corner of the 12 x 12 picture. Outline takes no position,
    /// so it works on the canvas as a whole, including what was drawn there earlier.
    /// </summary>
    public static void Paint(Canvas canvas, int x, int y)
    {
        var magazine = canvas.NewMask().Polygon(x + 3, y + 4, x + 8, y + 4, x + 9, y + 11, x + 4, y + 11);
        canvas.Shade(magazine, Ramps.Metal, 1, 1);
        canvas.Rect(x + 4, y + 7, 4, 1, Palette.Slate);
        // Rounds are two pixels wide and two apart, so they touch; the highlight must follow the
        // orange it overwrites.
        foreach (var bx in new[] { 3, 5, 7 })
        {
            canvas.Rect(x + bx, y + 2, 2, 2, Palette.Orange);
            canvas[x + bx, y + 1] = Palette.Yellow;
            canvas[x + bx, y + 2] = Palette.YellowLight;
        }

        canvas.Outline(Palette.Ink);
    }
}
