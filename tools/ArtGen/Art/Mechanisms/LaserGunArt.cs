using Jetpack.Tools.ArtGen.Drawing;
using Jetpack.Tools.ArtGen.Sheets;

namespace Jetpack.Tools.ArtGen.Art.Mechanisms;

/// <summary>The fixed laser gun, lens to the right, its red lens pulsing. The beam itself is drawn by the game as a line.</summary>
public static class LaserGunArt
{
    public static Sheet Build() =>
        new SheetBuilder("laser_gun", 16, 16) { PivotY = 0.5 }
            .Animation("idle", 8, true, 4, Paint)
            .Build();

    private static void Paint(Canvas frame, int index)
    {
        frame.Shade(frame.NewMask().Rect(0, 2, 4, 12), Ramps.DarkMetal, 1, 1);
        var body = frame.NewMask().Rect(3, 4, 9, 8).Rect(4, 3, 7, 10);
        frame.ShadeRound(body, Ramps.Metal, 7, 7, 6, 6);
        frame.Shade(frame.NewMask().Rect(11, 5, 4, 6), Ramps.DarkMetal, 1, 1);
        frame.Rect(5, 6, 4, 1, Palette.Slate);
        frame.Rect(5, 9, 4, 1, Palette.Slate);
        frame.Outline(Palette.Ink);
        Rgba[] pulse = [Palette.Red, Palette.RedLight, Palette.Orange, Palette.RedLight];
        frame.Rect(15, 6, 1, 4, pulse[index]);
        frame.Rect(14, 7, 1, 2, index == 2 ? Palette.YellowLight : Palette.Orange);
    }
}
