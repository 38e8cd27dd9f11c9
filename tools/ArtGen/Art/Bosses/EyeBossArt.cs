using Jetpack.Tools.ArtGen.Drawing;
using Jetpack.Tools.ArtGen.Sheets;

namespace Jetpack.Tools.ArtGen.Art.Bosses;

/// <summary>
/// The one-eyed boss: a purple ball with a single huge eye, two horns and four tentacles. It drops on
/// the player and flips upside down to fall back up, so it reads well both ways up.
/// </summary>
public static class EyeBossArt
{
    public const int Size = 40;

    public static Sheet Build() =>
        new SheetBuilder("eye_boss", Size, Size)
            .Animation("idle", 6, true, 4, (f, i) => Paint(f, i, bob: i is 1 or 2 ? 1 : 0, look: LookAround(i), rage: 0))
            .Animation("walk", 8, true, 4, (f, i) => Paint(f, i + 1, bob: i % 2, look: (1, 0.2), rage: 0))
            .Animation("attack", 10, false, 3, (f, i) => Paint(f, i * 2, bob: 0, look: (0.2, 0.8), rage: i + 1))
            .Still("dead", PaintRemains)
            .Build();

    private static (double X, double Y) LookAround(int frame) => frame switch
    {
        0 => (0.6, 0),
        1 => (0.6, 0.4),
        2 => (-0.4, 0.2),
        _ => (0, -0.3),
    };

    /// <param name="rage">0 calm; 1 to 3 the attack: the eye narrows and the mouth opens wider.</param>
    private static void Paint(Canvas frame, int wiggle, int bob, (double X, double Y) look, int rage)
    {
        var cy = 17.0 + bob;
        PaintTentacles(frame, cy + 8, wiggle);
        PaintHorn(frame, 10, cy - 10, -1);
        PaintHorn(frame, 30, cy - 10, 1);
        var body = frame.NewMask().Ellipse(20, cy, 14, 12.5);
        frame.ShadeRound(body, Ramps.Magic, 19, cy - 1, 14.5, 13);
        Features.RoundEye(frame, 20.5, cy - 2, 6.5, look.X, look.Y, Palette.Red);
        // The brow comes down over the eye as the boss gets angry.
        var lid = frame.NewMask().Ellipse(20.5, cy - 2, 8, 8).Subtract(frame.NewMask().Rect(0, (int)cy - 8 + (rage * 2), Size, Size));
        frame.Fill(lid, Palette.Purple);
        frame.Line(13, (int)cy - 9 + (rage * 2), 28, (int)cy - 9 + (rage * 2), Palette.PurpleDark);
        Features.Mouth(frame, 16, (int)cy + 7, 9, 1 + rage);
        frame.Outline(Palette.Ink);
    }

    private static void PaintHorn(Canvas frame, double x, double y, int side)
    {
        var horn = frame.NewMask().Polygon(x - 3, y + 6, x + 3, y + 6, x + (side * 3), y - 1);
        frame.Shade(horn, Ramps.LightWood, 1, 1);
    }

    /// <summary>Four tentacles hanging from the underside, each swaying on its own beat.</summary>
    private static void PaintTentacles(Canvas frame, double top, int wiggle)
    {
        double[] roots = [10, 16, 24, 30];
        for (var t = 0; t < roots.Length; t++)
        {
            var x = roots[t];
            var y = top;
            for (var segment = 0; segment < 5; segment++)
            {
                var sway = DetMath.Sin(((wiggle + t) * 1.6) + (segment * 0.9)) * 1.2;
                var nx = x + sway + (t < 2 ? -0.5 : 0.5);
                var ny = y + 2.2;
                frame.Fill(frame.NewMask().Line(x, y, nx, ny, 4 - (segment * 0.6)), segment % 2 == 0 ? Palette.Purple : Palette.Violet);
                x = nx;
                y = ny;
            }
        }
    }

    /// <summary>Deflated on the ground, the eye crossed out.</summary>
    private static void PaintRemains(Canvas frame)
    {
        var body = frame.NewMask().Ellipse(20, 34, 15, 6);
        frame.ShadeRound(body, Ramps.Magic, 19, 33, 15, 7);
        PaintHorn(frame, 9, 27, -1);
        PaintHorn(frame, 31, 27, 1);
        frame.Fill(frame.NewMask().Ellipse(20.5, 32, 4, 3), Palette.Mist);
        frame.Line(18, 30, 23, 34, Palette.Ink);
        frame.Line(18, 34, 23, 30, Palette.Ink);
        frame.Outline(Palette.Ink);
    }
}
