using Jetpack.Tools.ArtGen.Drawing;
using Jetpack.Tools.ArtGen.Sheets;

namespace Jetpack.Tools.ArtGen.Art.Bosses;

/// <summary>The volcano's boss: a golem of dark ash rock split by glowing lava, with a flame for hair.</summary>
public static class LavaBossArt
{
    private static readonly GolemLook Look = new(
        Ramps.AshRock,
        Ramps.AshRock,
        (frame, bob) => frame.NewMask().Ellipse(19, 23 + bob, 12, 10),
        (frame, bob) => frame.NewMask().Ellipse(19.5, 10 + bob, 6, 5),
        PaintDetails);

    public static Sheet Build() => GolemPainter.BuildSheet("lava_boss", 6, Look, PaintRemains);

    private static void PaintDetails(Canvas frame, GolemPose pose)
    {
        var bob = pose.Bob;
        PaintFlameHair(frame, 19, 6 + bob, pose.Frame);
        // Lava cracks across the chest, hot in the middle.
        frame.Line(12, 19 + bob, 17, 23 + bob, Palette.Orange);
        frame.Line(17, 23 + bob, 15, 28 + bob, Palette.Red);
        frame.Line(17, 23 + bob, 24, 21 + bob, Palette.Orange);
        frame.Line(24, 21 + bob, 27, 26 + bob, Palette.Red);
        frame[17, 23 + bob] = Palette.Yellow;
        frame[24, 21 + bob] = Palette.Yellow;
        // Burning eyes and a glowing mouth.
        frame.Rect(16, 9 + bob, 2, 2, Palette.Yellow);
        frame.Rect(21, 9 + bob, 2, 2, Palette.Yellow);
        frame[17, 9 + bob] = Palette.YellowLight;
        frame[22, 9 + bob] = Palette.YellowLight;
        var mouthHeight = pose.Arms == 2 ? 2 : 1;
        frame.Rect(17, 12 + bob, 5, mouthHeight, Palette.Orange);
    }

    /// <summary>A flickering crest of fire on the head; four shapes in turn.</summary>
    private static void PaintFlameHair(Canvas frame, int cx, int top, int phase)
    {
        int[] heights = [6, 8, 7, 9];
        for (var i = -1; i <= 1; i++)
        {
            var h = heights[(phase + i + 4) % 4] - (i == 0 ? 0 : 3);
            var x = cx + (i * 3);
            frame.Fill(frame.NewMask().Polygon(x - 2.5, top + 1, x + 2.5, top + 1, x + (i * 0.5) + 0.5, top - h), Palette.Orange);
            frame.Fill(frame.NewMask().Polygon(x - 1.2, top + 1, x + 1.2, top + 1, x + 0.5, top - (h * 0.5)), Palette.Yellow);
        }
    }

    /// <summary>A pile of cooled rock with embers still glowing in the gaps.</summary>
    private static void PaintRemains(Canvas frame)
    {
        foreach (var (x, y, r) in new[] { (11.0, 35.0, 5.0), (20, 33, 6.5), (29, 35, 5), (16, 37, 3.5), (25, 37, 3.5) })
        {
            frame.ShadeRound(frame.NewMask().Ellipse(x, y, r, r * 0.8), Ramps.AshRock, x - 1, y - 1, r + 1, r + 1);
        }

        frame.Outline(Palette.Ink);
        frame[15, 34] = Palette.Orange;
        frame[25, 33] = Palette.Orange;
        frame[20, 36] = Palette.Yellow;
        frame[19, 36] = Palette.Orange;
        frame[12, 37] = Palette.Red;
    }
}
