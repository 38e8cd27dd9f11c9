/*
 * Draws the dragon's frames from simple shapes placed by four values: wing beat, body bob, jaw
 * opening and tail phase. Build takes these from the tables or the frame number and calls Paint
 * once per frame. Paint layers the far wing, tail, far leg, body, head, near leg and near wing in
 * that order, and the outline comes last. Each part adds bob to its rows, so the whole animal
 * rises and falls together.
 */
using Jetpack.Tools.ArtGen.Drawing;
using Jetpack.Tools.ArtGen.Sheets;

namespace Jetpack.Tools.ArtGen.Art.Bosses;

/// <summary>The dragon of the last level, flying to the right: beating wings, and a fiery bite to attack.</summary>
public static class DragonArt
{
    public const int Width = 64;
    public const int Height = 48;

    // Wing beat, as positions between the three drawn wing shapes (0 up, 1 level, 2 down), and the
    // body's rise and fall against it: the body lifts as the wings push down.
    private static readonly double[] Beat = [0, 0.6, 1.2, 2, 1.4, 0.7];
    /// <summary>
    /// Read with the same index as Beat, so both need the same length. Rows count downwards: -1
    /// lifts the body.
    /// </summary>
    private static readonly int[] BeatBob = [1, 1, 0, -1, -1, 0];
    /// <summary>
    /// Rows the front of the lower jaw drops in each attack frame. Each entry is above 0, which
    /// Paint takes as the sign to lunge.
    /// </summary>
    private static readonly int[] JawOpen = [1, 3, 5, 5];

    private static readonly Ramp Scales = new(Palette.RedDark, Palette.Red, Palette.RedLight, Palette.Orange);
    private static readonly Ramp Belly = new(Palette.Tan, Palette.TanLight, Palette.Sand, Palette.YellowLight);

    public static Sheet Build() =>
        new SheetBuilder("dragon", Width, Height)
            .Animation("fly", 10, true, Beat.Length, (f, i) => Paint(f, Beat[i], BeatBob[i], jaw: 0, tailPhase: i))
            .Animation("attack", 10, false, JawOpen.Length, (f, i) => Paint(f, 1, 0, JawOpen[i], tailPhase: i))
            .Build();

    private static void Paint(Canvas frame, double beat, int bob, int jaw, int tailPhase)
    {
        DragonWing.Paint(frame, beat, bob, near: false);
        PaintTail(frame, bob, tailPhase);
        PaintLeg(frame, 24, 31 + bob, 22, 37 + bob);
        var body = frame.NewMask().Ellipse(30, 26 + bob, 12, 7.5);
        frame.ShadeRound(body, Scales, 29, 24 + bob, 13, 9);
        // The pale belly, kept one row inside the body's lower edge.
        var belly = frame.NewMask().Ellipse(31, 30.5 + bob, 9, 3).Intersect(frame.NewMask().Ellipse(30, 25.5 + bob, 12, 7.5));
        frame.ShadeRound(belly, Belly, 30, 28 + bob, 10, 5);
        PaintRidge(frame, bob);
        var lunge = jaw > 0 ? 2 : 0;
        PaintNeckAndHead(frame, bob, lunge, jaw);
        PaintLeg(frame, 38, 30 + bob, 40, 35 + bob);
        DragonWing.Paint(frame, beat, bob, near: true);
        // Needs the finished silhouette, so any new part belongs above this call.
        frame.Outline(Palette.Ink);
    }

    private static void PaintTail(Canvas frame, int bob, int phase)
    {
        var tail = frame.NewMask();
        double x = 20, y = 27 + bob;
        const int segments = 8;
        for (var i = 1; i <= segments; i++)
        {
            var t = i / (double)segments;
            var nx = 20 - (17 * t);
            // The sway is multiplied by t, so the root stays fixed and the tip swings most. Six
            // flying frames at 1.05 make 6.3, nearly a full turn, so the loop closes smoothly;
            // another frame count needs another step.
            var ny = 27 + bob + (5 * t) - (3 * DetMath.Sin((t * 4) + (phase * 1.05)) * t);
            // Each piece starts where the last ended, and the width tapers from 5.5 to 2.
            tail.Line(x, y, nx, ny, 6 - (4 * t));
            x = nx;
            y = ny;
        }

        // x and y now hold the tail's end, so the pointed tip follows the sway.
        tail.Polygon(x + 1, y - 3, x + 1, y + 3, x - 4, y);
        frame.ShadeRound(tail, Scales, 12, 28 + bob, 10, 6);
    }

    private static void PaintLeg(Canvas frame, double hipX, double hipY, double footX, double footY)
    {
        frame.ShadeRound(frame.NewMask().Line(hipX, hipY, footX, footY, 4), Scales, hipX, hipY, 3, 6);
        frame[(int)footX + 1, (int)footY + 1] = Palette.Mist;
        frame[(int)footX - 1, (int)footY + 1] = Palette.Mist;
    }

    /// <summary>Orange spines along the back, from the shoulders to the base of the tail.</summary>
    private static void PaintRidge(Canvas frame, int bob)
    {
        foreach (var x in new[] { 21.0, 25, 29, 33 })
        {
            // Follows the curve of the back and sinks each spine into it: at x = 21 the base is at
            // 22.25, while the body's edge is near 21.
            var baseY = 20.5 + bob + (Math.Abs(x - 28) * 0.25);
            frame.Fill(frame.NewMask().Polygon(x - 2, baseY, x + 2, baseY, x - 1, baseY - 4), Palette.Orange);
        }
    }

    private static void PaintNeckAndHead(Canvas frame, int bob, int lunge, int jaw)
    {
        // The head's features are all placed from this point, while the neck's root stays put, so
        // a lunge stretches the neck. Lunging, the snout reaches 53 + 10 = 63, the last column of
        // the frame.
        var hx = 51.0 + lunge;
        var hy = 12.0 + bob;
        var neck = frame.NewMask().Line(37, 24 + bob, hx - 4, hy + 3, 7);
        frame.ShadeRound(neck, Scales, 43, 17 + bob, 8, 8);
        frame.Fill(frame.NewMask().Line(40, 28 + bob, hx - 2, hy + 6, 2.5), Palette.TanLight);
        // Horns sweep back from the crown of the head.
        frame.Fill(frame.NewMask().Polygon(hx - 4, hy - 1, hx - 1, hy - 4, hx - 9, hy - 9), Palette.Sand);
        frame.Fill(frame.NewMask().Polygon(hx - 2, hy - 3, hx + 1, hy - 4, hx - 4, hy - 10), Palette.TanLight);
        // The hinge side stays still and only the front drops, so the jaw swings open: at jaw = 5
        // its front lies from hy + 8 to hy + 10.
        var jawMask = frame.NewMask().Polygon(hx, hy + 2, hx + 9, hy + 3 + jaw, hx + 8, hy + 5 + jaw, hx, hy + 5);
        frame.Shade(jawMask, Scales, 1, 1);
        // Fire fills the gap once the mouth is wide enough, in the attack frames with 3 and 5 but
        // not the first. The head is painted afterwards and covers the upper edge.
        if (jaw > 2)
        {
            frame.Fill(frame.NewMask().Polygon(hx + 1, hy + 2, hx + 9, hy + 2, hx + 8, hy + 2 + jaw), Palette.Orange);
            frame.Fill(frame.NewMask().Polygon(hx + 2, hy + 2, hx + 8, hy + 2, hx + 6, hy + 1 + jaw), Palette.YellowLight);
        }

        var head = frame.NewMask().Ellipse(hx, hy, 5.5, 4.5).Polygon(hx, hy - 3, hx + 10, hy - 1, hx + 10, hy + 2, hx, hy + 3);
        frame.ShadeRound(head, Scales, hx + 1, hy - 1, 7, 5);
        frame.Rect((int)hx + 1, (int)hy - 2, 2, 2, Palette.Yellow);
        // Darkens the right column of the yellow eye, so the dragon looks ahead.
        frame[(int)hx + 2, (int)hy - 2] = Palette.Ink;
        frame[(int)hx + 2, (int)hy - 1] = Palette.Ink;
        frame.Line((int)hx, (int)hy - 4, (int)hx + 3, (int)hy - 3, Palette.RedDark);
        frame[(int)hx + 8, (int)hy - 1] = Palette.RedDark;
        frame[(int)hx + 9, (int)hy + 2] = Palette.White;
    }
}
