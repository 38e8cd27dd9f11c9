using Jetpack.Tools.ArtGen.Drawing;
using Jetpack.Tools.ArtGen.Sheets;

namespace Jetpack.Tools.ArtGen.Art.Bosses;

/// <summary>The ice boss: a golem of blue ice with a crown of icicles, crystal shoulders and cold glowing eyes.</summary>
public static class IceBossArt
{
    private static readonly GolemLook Look = new(
        new Ramp(Palette.Blue, Palette.BlueMid, Palette.Cyan, Palette.Ice),
        new Ramp(Palette.SeaDark, Palette.Blue, Palette.BlueMid, Palette.Cyan),
        (frame, bob) => frame.NewMask().Polygon(7, 14 + bob, 31, 14 + bob, 28, 32 + bob, 10, 32 + bob),
        (frame, bob) => frame.NewMask().Polygon(13, 4 + bob, 25, 4 + bob, 26, 13 + bob, 12, 13 + bob),
        PaintDetails);

    public static Sheet Build() => GolemPainter.BuildSheet("ice_boss", 5, Look, PaintRemains);

    private static void PaintDetails(Canvas frame, GolemPose pose)
    {
        var bob = pose.Bob;
        // Crown of icicles and crystal spikes on the shoulders.
        foreach (var (x, h) in new[] { (14.5, 5), (19.5, 8), (24.5, 5) })
        {
            frame.Fill(frame.NewMask().Polygon(x - 2, 5 + bob, x + 2, 5 + bob, x, 4 + bob - h), Palette.Cyan);
            frame.Fill(frame.NewMask().Polygon(x - 1, 5 + bob, x, 5 + bob, x, 5 + bob - h), Palette.Ice);
        }

        frame.Fill(frame.NewMask().Polygon(6, 16 + bob, 11, 14 + bob, 6, 8 + bob), Palette.Ice);
        frame.Fill(frame.NewMask().Polygon(27, 14 + bob, 32, 16 + bob, 32, 9 + bob), Palette.Cyan);
        // Facet cracks through the body.
        frame.Line(13, 18 + bob, 17, 24 + bob, Palette.Ice);
        frame.Line(17, 24 + bob, 15, 29 + bob, Palette.BlueMid);
        frame.Line(24, 17 + bob, 22, 22 + bob, Palette.BlueMid);
        // Eyes: dark sockets with a white-hot glow, brighter when attacking.
        var glow = pose.Arms == 2 ? Palette.White : Palette.Ice;
        frame.Rect(14, 7 + bob, 4, 3, Palette.SeaDark);
        frame.Rect(21, 7 + bob, 4, 3, Palette.SeaDark);
        frame.Rect(15, 8 + bob, 2, 1, glow);
        frame.Rect(22, 8 + bob, 2, 1, glow);
        frame.Rect(16, 11 + bob, 7, 1, Palette.SeaDark);
    }

    /// <summary>What is left after the fight: a heap of broken ice with the crown on top.</summary>
    private static void PaintRemains(Canvas frame)
    {
        var random = new SeededRandom(17);
        foreach (var (x, y, r) in new[] { (10.0, 35.0, 5.0), (20, 33, 7), (30, 35, 5), (15, 37, 4), (26, 37, 4) })
        {
            var chunk = frame.NewMask().Polygon(x - r, y + 2, x - (r * 0.4), y - r, x + r, y - (r * 0.5), x + (r * 0.8), y + 3);
            frame.ShadeRound(chunk, Look.Body, x, y - 1, r + 1, r + 1);
        }

        for (var i = 0; i < 6; i++)
        {
            frame[random.Next(6, 34), random.Next(31, 38)] = Palette.White;
        }

        foreach (var (x, h) in new[] { (17, 4), (20, 6), (23, 4) })
        {
            frame.Fill(frame.NewMask().Polygon(x - 1.5, 27, x + 1.5, 27, x, 27 - h), Palette.Ice);
        }

        frame.Outline(Palette.Ink);
    }
}
