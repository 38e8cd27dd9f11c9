/*
 * Builds the slime_boss sheet from small tables of blob sizes, one entry per frame. Build passes
 * each entry to Paint, which has SlimeArt.PaintBlob draw the body, then places crown, bubbles,
 * eyes and mouth around the point that call returns. The dead still uses the same blob and crown
 * steps but draws no face.
 */
using Jetpack.Tools.ArtGen.Art.Enemies;
using Jetpack.Tools.ArtGen.Drawing;
using Jetpack.Tools.ArtGen.Sheets;

namespace Jetpack.Tools.ArtGen.Art.Bosses;

/// <summary>The slime boss: a big crowned slime with round eyes, hopping, and rearing up to attack.</summary>
public static class SlimeBossArt
{
    public const int Width = 48;
    public const int Height = 40;

    /// <summary>
    /// Width, height and lift of the blob per frame. Height plus lift peaks at 34 in Hop, which
    /// puts the crown's tip on row 0; a taller entry would push it out of the frame.
    /// </summary>
    private static readonly (double W, double H, int Lift)[] Idle = [(38, 26, 0), (40, 24, 0), (38, 26, 0), (36, 28, 0)];
    private static readonly (double W, double H, int Lift)[] Hop = [(42, 22, 0), (32, 32, 0), (34, 30, 4), (42, 22, 0)];
    private static readonly (double W, double H, int Lift)[] Rear = [(44, 20, 0), (30, 33, 0), (34, 31, 0)];

    private static readonly Ramp Jelly = new(Palette.GreenDark, Palette.Green, Palette.GreenMid, Palette.GreenLight);

    public static Sheet Build() =>
        new SheetBuilder("slime_boss", Width, Height)
            .Animation("idle", 6, true, Idle.Length, (f, i) => Paint(f, Idle[i], mouth: 1))
            .Animation("walk", 8, true, Hop.Length, (f, i) => Paint(f, Hop[i], mouth: 1))
            .Animation("attack", 8, false, Rear.Length, (f, i) => Paint(f, Rear[i], mouth: 2 + (i * 2)))
            .Still("dead", PaintRemains)
            .Build();

    private static void Paint(Canvas frame, (double W, double H, int Lift) shape, int mouth)
    {
        var (cx, cy) = SlimeArt.PaintBlob(frame, shape, Jelly);
        // Top row of the blob: 40 - 4 - 30 = 6 for the third hop frame. The crown's base then lies
        // at 7, one pixel into the jelly, so no gap shows.
        var top = Height - shape.Lift - (int)shape.H;
        PaintCrown(frame, (int)cx - 5, top - 5);
        // Bubbles floating inside the jelly.
        frame[(int)cx - 10, (int)cy + 6] = Palette.GreenLight;
        frame[(int)cx + 8, (int)cy + 8] = Palette.GreenMid;
        frame.Rect((int)cx - 7, (int)cy + 9, 2, 2, Palette.GreenMid);
        Features.OvalEye(frame, cx - 5, cy - 3, 2.6, 3.4);
        Features.OvalEye(frame, cx + 6, cy - 3, 2.6, 3.4);
        Features.Mouth(frame, (int)cx - 3, (int)cy + 3, 7, mouth);
        frame.Outline(Palette.Ink);
    }

    private static void PaintCrown(Canvas frame, int x, int y)
    {
        var crown = frame.NewMask().Polygon(x, y + 6, x, y, x + 2.5, y + 3, x + 5, y - 1, x + 7.5, y + 3, x + 10, y, x + 10, y + 6);
        frame.Shade(crown, Ramps.Gold, 1, 1);
        frame[x + 5, y + 3] = Palette.Red;
        frame[x + 2, y + 4] = Palette.Cyan;
        frame[x + 8, y + 4] = Palette.Cyan;
    }

    private static void PaintRemains(Canvas frame)
    {
        var (cx, _) = SlimeArt.PaintBlob(frame, (46, 6, 0), Jelly);
        // A blob 6 high has its top at row 34, so this gives the same one-pixel overlap as in
        // Paint.
        PaintCrown(frame, (int)cx + 4, Height - 11);
        frame.Outline(Palette.Ink);
    }
}
