using Jetpack.Tools.ArtGen.Drawing;
using Jetpack.Tools.ArtGen.Sheets;

namespace Jetpack.Tools.ArtGen.Art.Enemies;

/// <summary>The green slime: a jelly dome that squashes and stretches, hops, and melts into a puddle.</summary>
public static class SlimeArt
{
    public const int Size = 16;

    // (width, height, lift above the ground) per frame.
    private static readonly (double W, double H, int Lift)[] IdleShapes = [(12, 8, 0), (13, 7, 0), (12, 8, 0), (11, 9, 0)];
    private static readonly (double W, double H, int Lift)[] HopShapes = [(14, 6, 0), (10, 11, 0), (11, 10, 2), (12, 9, 3), (10, 10, 1), (14, 6, 0)];
    private static readonly (double W, double H, int Lift)[] DeadShapes = [(14, 6, 0), (15, 4, 0), (16, 2.5, 0), (16, 1.5, 0)];

    public static Sheet Build() =>
        new SheetBuilder("slime", Size, Size)
            .Animation("idle", 6, true, IdleShapes.Length, (f, i) => Paint(f, IdleShapes[i], SlimeFace.Happy))
            .Animation("move", 10, true, HopShapes.Length, (f, i) => Paint(f, HopShapes[i], SlimeFace.Happy))
            .Animation("dead", 8, false, DeadShapes.Length, (f, i) => Paint(f, DeadShapes[i], i == 0 ? SlimeFace.Dizzy : SlimeFace.None))
            .Build();

    /// <summary>
    /// A jelly dome of the given size standing on the bottom row (or lifted off it), shaded as a soft
    /// ball lit from the top left. Returns the dome's centre so the caller can place a face on it.
    /// </summary>
    public static (double X, double Y) PaintBlob(Canvas frame, (double W, double H, int Lift) shape, Ramp ramp)
    {
        var bottom = frame.Height - shape.Lift;
        var cx = frame.Width / 2.0;
        var blob = frame.NewMask().Ellipse(cx, bottom - (shape.H * 0.5), shape.W / 2, shape.H / 2)
            .Rect((int)(cx - (shape.W / 2) + 1), (int)(bottom - (shape.H * 0.4)), (int)shape.W - 2, (int)Math.Ceiling(shape.H * 0.4));
        frame.ShadeRound(blob, ramp, cx - 0.5, bottom - (shape.H * 0.55), shape.W * 0.55, shape.H * 0.65, shine: 0.9);
        return (cx, bottom - (shape.H * 0.55));
    }

    private static void Paint(Canvas frame, (double W, double H, int Lift) shape, SlimeFace face)
    {
        var (cx, cy) = PaintBlob(frame, shape, Ramps.Slime);
        PaintFace(frame, cx, cy, face);
        frame.Outline(Palette.Ink);
    }

    private static void PaintFace(Canvas frame, double cx, double cy, SlimeFace face)
    {
        var x = (int)cx;
        var y = (int)cy;
        switch (face)
        {
            case SlimeFace.Happy:
                frame.Rect(x - 1, y - 1, 1, 2, Palette.Ink);
                frame.Rect(x + 3, y - 1, 1, 2, Palette.Ink);
                frame.Rect(x, y + 2, 3, 1, Palette.GreenDark);
                break;
            case SlimeFace.Dizzy:
                frame.Line(x - 2, y - 1, x, y + 1, Palette.Ink);
                frame.Line(x - 2, y + 1, x, y - 1, Palette.Ink);
                frame.Line(x + 2, y - 1, x + 4, y + 1, Palette.Ink);
                frame.Line(x + 2, y + 1, x + 4, y - 1, Palette.Ink);
                break;
            case SlimeFace.None:
                break;
        }
    }
}
