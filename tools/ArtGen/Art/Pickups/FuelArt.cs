using Jetpack.Tools.ArtGen.Drawing;
using Jetpack.Tools.ArtGen.Sheets;

namespace Jetpack.Tools.ArtGen.Art.Pickups;

/// <summary>The fuel canister for the jet pack: a red can with a flame badge, cap and handle.</summary>
public static class FuelArt
{
    public const int Width = 12;
    public const int Height = 16;

    public static Sheet Build() =>
        new SheetBuilder("fuel", Width, Height)
            .Animation("idle", 8, true, 4, (f, i) => Paint(f, 0, 0, i))
            .Build();

    /// <summary>Paints the can with its top-left corner at (x, y); glint positions 0 to 3 (-1 for none).</summary>
    public static void Paint(Canvas canvas, int x, int y, int glint)
    {
        var body = canvas.NewMask().Rect(x + 1, y + 4, 10, 11).Rect(x + 2, y + 3, 8, 1);
        canvas.Shade(body, Ramps.Blood, 2, 1);
        canvas.Rect(x + 6, y + 1, 4, 2, Palette.Slate);
        canvas.Rect(x + 7, y, 2, 1, Palette.Steel);
        canvas.Rect(x + 2, y + 1, 3, 1, Palette.Slate);
        canvas[x + 2, y + 2] = Palette.Slate;
        // Flame badge on the front.
        canvas.Rect(x + 3, y + 7, 6, 6, Palette.Yellow);
        canvas.Fill(canvas.NewMask().Polygon(x + 4, y + 12, x + 8, y + 12, x + 6.5, y + 7.5), Palette.Orange);
        canvas[x + 6, y + 11] = Palette.Red;
        canvas.Outline(Palette.Ink);
        if (glint is >= 0 and < 3)
        {
            canvas[x + 2, y + 5 + (glint * 3)] = Palette.White;
            canvas[x + 2, y + 6 + (glint * 3)] = Palette.RedLight;
        }
    }
}
