using Jetpack.Tools.ArtGen.Drawing;
using Jetpack.Tools.ArtGen.Sheets;

namespace Jetpack.Tools.ArtGen.Art.Mechanisms;

/// <summary>
/// A beam mirror: a tall pane of silvered glass in a steel frame, two tiles high and a quarter tile
/// thick, centred so that turning it about its middle aims the reflection.
/// </summary>
public static class MirrorArt
{
    public const int Width = 6;
    public const int Height = 32;

    public static Sheet Build() =>
        new SheetBuilder("mirror", Width, Height) { PivotY = 0.5 }
            .Still("idle", Paint)
            .Build();

    private static void Paint(Canvas frame)
    {
        frame.Shade(frame.NewMask().Rect(1, 0, 4, Height), Ramps.DarkMetal, 1, 1);
        frame.Rect(2, 1, 2, Height - 2, Palette.Ice);
        frame.Rect(3, 1, 1, Height - 2, Palette.Sky);
        for (var y = 3; y < Height - 3; y += 9)
        {
            frame.Rect(2, y, 1, 3, Palette.White);
        }

        frame.Outline(Palette.Ink);
    }
}
