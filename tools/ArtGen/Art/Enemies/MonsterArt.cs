/*
 * Draws the monster's idle, walk and attack frames through one Paint method driven by bob, step
 * and mouth height. The feet go down first so the body overlaps them, then horns, fur, arm and
 * face are placed relative to the body's centre, and the outline closes the whole shape. Features
 * supplies the eyes and mouth.
 */
using Jetpack.Tools.ArtGen.Drawing;
using Jetpack.Tools.ArtGen.Sheets;

namespace Jetpack.Tools.ArtGen.Art.Enemies;

/// <summary>The monster: a round red furball with horns, two eyes, a wide toothy mouth and stubby feet.</summary>
public static class MonsterArt
{
    public const int Size = 24;

    public static Sheet Build() =>
        new SheetBuilder("monster", Size, Size)
            .Animation("idle", 5, true, 2, (f, i) => Paint(f, bob: i, step: 0, mouth: 1))
            .Animation("walk", 8, true, 4, (f, i) => Paint(f, bob: i % 2, step: i == 1 ? 1 : i == 3 ? -1 : 0, mouth: 1))
            .Animation("attack", 10, false, 3, (f, i) => Paint(f, bob: i == 0 ? 1 : 0, step: 0, mouth: 2 + (i * 2)))
            .Build();

    private static void Paint(Canvas frame, int bob, int step, int mouth)
    {
        // The feet take no bob, so they stay on the ground while the body moves.
        PaintFeet(frame, step);
        // A whole number, 13 or 14, so the int casts below lose nothing.
        var cy = 13.0 + bob;
        var body = frame.NewMask().Ellipse(11.5, cy, 9, 8.5);
        frame.ShadeRound(body, Ramps.Ember, 11, cy - 0.5, 9.5, 9);
        PaintHorn(frame, 7, (int)cy - 11, -1);
        PaintHorn(frame, 17, (int)cy - 11, 1);
        PaintFurTufts(frame, (int)cy);
        PaintArm(frame, 3, (int)cy + 2, step);
        Features.RoundEye(frame, 11, cy - 3, 1.6, 1, 0, Palette.Yellow);
        Features.RoundEye(frame, 16, cy - 3, 1.6, 1, 0, Palette.Yellow);
        // The brows slope down towards each other for an angry look, and come after the eyes so
        // the ink rims don't cover them.
        frame.Line(9, (int)cy - 6, 12, (int)cy - 5, Palette.RedDark);
        frame.Line(15, (int)cy - 5, 18, (int)cy - 6, Palette.RedDark);
        Features.Mouth(frame, 11, (int)cy + 1, 8, mouth);
        frame.Outline(Palette.Ink);
    }

    private static void PaintHorn(Canvas frame, int x, int y, int side)
    {
        // The tip leans 2 pixels to the given side, so -1 and 1 spread the horns outwards.
        var horn = frame.NewMask().Polygon(x - 2, y + 5, x + 2, y + 5, x + (side * 2), y);
        frame.Shade(horn, Ramps.LightWood, 1, 1);
    }

    private static void PaintFurTufts(Canvas frame, int cy)
    {
        // Lighter fur flicks on the lit upper left.
        frame[6, cy - 4] = Palette.Orange;
        frame[5, cy - 2] = Palette.Orange;
        frame[8, cy - 6] = Palette.Orange;
        frame[4, cy + 1] = Palette.RedLight;
    }

    private static void PaintArm(Canvas frame, int x, int y, int step)
    {
        // Subtracting the step raises the arm as the left foot lifts and lowers it as the right
        // one does.
        var arm = frame.NewMask().Ellipse(x + 0.5, y + 0.5 - step, 2, 2.5);
        frame.Fill(arm, Palette.Red);
        frame[x - 1, y + 2 - step] = Palette.Sand;
    }

    private static void PaintFeet(Canvas frame, int step)
    {
        foreach (var (x, lift) in new[] { (6, step > 0 ? 1 : 0), (14, step < 0 ? 1 : 0) })
        {
            var foot = frame.NewMask().Ellipse(x + 2, 21.5 - lift, 3, 2);
            frame.Fill(foot, Palette.RedDark);
            frame[x + 4, 22 - lift] = Palette.Sand;
            frame[x + 2, 22 - lift] = Palette.Sand;
        }
    }
}
