using Jetpack.Tools.ArtGen.Drawing;
using Jetpack.Tools.ArtGen.Sheets;

namespace Jetpack.Tools.ArtGen.Art.Mechanisms;

/// <summary>The respawn marker: a flag on a pole; grey and lowered until reached, then raised and waving green.</summary>
public static class FlagArt
{
    public const int Width = 16;
    public const int Height = 24;

    public static Sheet Build() =>
        new SheetBuilder("flag", Width, Height)
            .Still("down", f => Paint(f, top: 15, Ramps.Rock, wave: 0))
            .Animation("raise", 12, false, 4, (f, i) => Paint(f, top: 13 - (i * 3), Ramps.Leaf, wave: i))
            .Animation("wave", 8, true, 4, (f, i) => Paint(f, top: 2, Ramps.Leaf, wave: i))
            .Build();

    /// <param name="top">Height of the flag's top edge on the pole, in frame pixels from the top.</param>
    private static void Paint(Canvas frame, int top, Ramp cloth, int wave)
    {
        frame.Shade(frame.NewMask().Rect(2, 21, 7, 3), Ramps.Rock, 1, 1);
        frame.Rect(4, 1, 2, 21, Palette.SteelLight);
        frame.Rect(5, 1, 1, 21, Palette.Steel);
        frame.Fill(frame.NewMask().Ellipse(5, 1, 1.6, 1.6), Palette.Yellow);
        var flag = frame.NewMask();
        for (var x = 0; x < 9; x++)
        {
            // Each column of cloth rides a travelling wave, more at the free end.
            var offset = (int)Math.Round(DetMath.Sin((x * 0.8) - (wave * 1.6)) * x / 8.0 * 1.5);
            flag.Rect(6 + x, top + offset, 1, 6 - (x / 4));
        }

        frame.Shade(flag, cloth, 1, 1);
        frame.Outline(Palette.Ink);
    }
}
