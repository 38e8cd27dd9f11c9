using Jetpack.Tools.ArtGen.Drawing;
using Jetpack.Tools.ArtGen.Sheets;

namespace Jetpack.Tools.ArtGen.Art.Mechanisms;

/// <summary>
/// The pushable crate that holds floor buttons down: dark planks crossed by a brace, with yellow and
/// black hazard corners so it reads as a tool of the level rather than a weapon box.
/// </summary>
public static class CrateArt
{
    public const int Size = 16;

    public static Sheet Build() =>
        new SheetBuilder("crate", Size, Size)
            .Still("idle", Paint)
            .Build();

    private static void Paint(Canvas frame)
    {
        frame.Shade(frame.NewMask().Rect(0, 1, 15, 15), Ramps.Wood, 1, 1);
        frame.Rect(2, 3, 11, 11, Palette.Brown);
        frame.Line(2, 13, 12, 3, Palette.Tan);
        frame.Line(3, 13, 12, 4, Palette.BrownDark);
        frame.Line(2, 8, 12, 8, Palette.BrownDark);
        frame.Rect(1, 2, 13, 1, Palette.BrownDark);
        frame.Rect(1, 14, 13, 1, Palette.BrownDark);
        foreach (var (x, y) in new[] { (0, 1), (12, 1), (0, 13), (12, 13) })
        {
            frame.Rect(x, y, 3, 3, Palette.Yellow);
            frame[x + ((x + y) % 2), y + 1] = Palette.Ink;
            frame[x + 2, y + 2] = Palette.Ink;
        }

        frame.Outline(Palette.Ink);
    }
}
