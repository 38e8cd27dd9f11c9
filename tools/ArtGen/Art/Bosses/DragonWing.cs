using Jetpack.Tools.ArtGen.Drawing;

namespace Jetpack.Tools.ArtGen.Art.Bosses;

/// <summary>
/// The dragon's bat wings. Three drawn shapes (raised, level, lowered) are blended for the frames in
/// between; the far wing is the same shape a little up and to the right, in darker colours.
/// </summary>
public static class DragonWing
{
    private const double ShoulderX = 30;
    private const double ShoulderY = 20;

    // Per shape: elbow, three finger tips, and where the membrane meets the body, as x, y pairs.
    private static readonly double[][] Shapes =
    [
        [26, 4, 12, 0, 7, 8, 12, 15, 21, 22],
        [17, 14, 2, 11, 3, 21, 12, 25, 22, 24],
        [16, 29, 3, 37, 10, 43, 20, 39, 24, 25],
    ];

    public static void Paint(Canvas frame, double beat, int bob, bool near)
    {
        var points = Blend(beat);
        var (dx, dy) = near ? (0.0, bob) : (5.0, bob - 2.0);
        double Px(int i) => points[2 * i] + dx;
        double Py(int i) => points[(2 * i) + 1] + dy;
        var sx = ShoulderX + dx;
        var sy = ShoulderY + dy;

        var (ax, ay) = Scallop(Px(1), Py(1), Px(2), Py(2), sx, sy);
        var (bx, by) = Scallop(Px(2), Py(2), Px(3), Py(3), sx, sy);
        var membrane = frame.NewMask().Polygon(sx, sy, Px(0), Py(0), Px(1), Py(1), ax, ay, Px(2), Py(2), bx, by, Px(3), Py(3), Px(4), Py(4));
        frame.Fill(membrane, near ? Palette.Tan : Palette.Brown);
        if (near)
        {
            // The panel between the arm bone and the first finger catches the light.
            frame.Fill(frame.NewMask().Polygon(sx, sy, Px(0), Py(0), Px(1), Py(1), (sx + Px(2)) / 2, (sy + Py(2)) / 2), Palette.TanLight);
        }

        var bone = near ? Palette.Red : Palette.RedDark;
        frame.Fill(frame.NewMask().Line(sx, sy, Px(0), Py(0), 2.5), bone);
        for (var finger = 1; finger <= 3; finger++)
        {
            frame.Fill(frame.NewMask().Line(Px(0), Py(0), Px(finger), Py(finger), 1.2), near ? Palette.Red : Palette.RedDark);
        }

        frame[(int)Px(0), (int)Py(0) - 1] = Palette.Mist;
    }

    private static double[] Blend(double beat)
    {
        var index = Math.Min((int)beat, Shapes.Length - 2);
        var t = beat - index;
        var a = Shapes[index];
        var b = Shapes[index + 1];
        return [.. a.Select((value, i) => value + ((b[i] - value) * t))];
    }

    /// <summary>The middle of the curved edge between two finger tips, pulled a little towards the shoulder.</summary>
    private static (double X, double Y) Scallop(double ax, double ay, double bx, double by, double sx, double sy)
    {
        var mx = (ax + bx) / 2;
        var my = (ay + by) / 2;
        return (mx + ((sx - mx) * 0.22), my + ((sy - my) * 0.22));
    }
}
