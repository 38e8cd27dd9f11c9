/*
 * Builds a looping sheet of two frames by handing Paint to the sheet builder; the deck is drawn
 * the same in both, and only the two lamp pixels depend on the frame index.
 */
using Jetpack.Tools.ArtGen.Drawing;
using Jetpack.Tools.ArtGen.Sheets;

namespace Jetpack.Tools.ArtGen.Art.Mechanisms;

/// <summary>The moving platform: three tiles of steel deck with hazard stripes and two running lights.</summary>
public static class PlatformArt
{
    public const int Width = 48;
    public const int Height = 8;

    public static Sheet Build() =>
        new SheetBuilder("platform", Width, Height) { PivotY = 0.5 }
            .Animation("idle", 4, true, 2, Paint)
            .Build();

    private static void Paint(Canvas frame, int index)
    {
        frame.Shade(frame.NewMask().Rect(1, 0, Width - 2, Height - 1), Ramps.Metal, 1, 1);
        frame.Rect(2, 4, Width - 4, 2, Palette.Slate);
        // Each pass draws one slanted stripe: at x = 4, pixels 4 and 5 in the upper row, then 5
        // and 6 in the lower. The last pass, x = 40, ends at 42, inside the slate band.
        for (var x = 4; x < Width - 4; x += 4)
        {
            frame[x, 4] = Palette.Yellow;
            frame[x + 1, 4] = Palette.Yellow;
            frame[x + 1, 5] = Palette.Yellow;
            frame[x + 2, 5] = Palette.Yellow;
        }

        frame.Rect(3, 1, Width - 6, 1, Palette.White);
        frame.Outline(Palette.Ink);
        // The lamps alternate: frame 0 brightens the left one, frame 1 the right.
        var lit = index == 0 ? Palette.GreenLight : Palette.Green;
        frame[1, 2] = lit;
        frame[Width - 2, 2] = index == 1 ? Palette.GreenLight : Palette.Green;
    }
}
