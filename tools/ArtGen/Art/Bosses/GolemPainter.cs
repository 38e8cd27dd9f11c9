using Jetpack.Tools.ArtGen.Drawing;
using Jetpack.Tools.ArtGen.Sheets;

namespace Jetpack.Tools.ArtGen.Art.Bosses;

/// <summary>
/// The shared build of the golem bosses on a 40 x 40 frame, feet on the bottom row: two stubby legs,
/// a heavy body, a small head and two big fists on thick arms.
/// </summary>
public static class GolemPainter
{
    public const int Size = 40;

    /// <summary>The sheet every golem boss shares: idle, walk, a one-shot attack and its remains.</summary>
    public static Sheet BuildSheet(string name, int idleFramesPerSecond, GolemLook look, Action<Canvas> paintRemains) =>
        new SheetBuilder(name, Size, Size)
            .Animation("idle", idleFramesPerSecond, true, 4, (f, i) => Paint(f, GolemPose.Idle(i), look))
            .Animation("walk", 6, true, 4, (f, i) => Paint(f, GolemPose.Walk(i), look))
            .Animation("attack", 8, false, 4, (f, i) => Paint(f, GolemPose.Attack(i), look))
            .Still("dead", paintRemains)
            .Build();

    public static void Paint(Canvas frame, GolemPose pose, GolemLook look)
    {
        var bob = pose.Bob;
        PaintLeg(frame, 11, pose.LeftLift, look.Limbs);
        PaintLeg(frame, 22, pose.RightLift, look.Limbs);
        PaintArm(frame, 9, bob, pose.Arms, -1, look.Limbs);
        frame.ShadeRound(look.BodyShape(frame, bob), look.Body, 18, 19 + bob, 13, 12);
        frame.ShadeRound(look.HeadShape(frame, bob), look.Body, 19, 8 + bob, 7, 6);
        PaintArm(frame, 31, bob, pose.Arms, 1, look.Limbs);
        look.Details(frame, pose);
        frame.Outline(Palette.Ink);
    }

    private static void PaintLeg(Canvas frame, int x, int lift, Ramp ramp)
    {
        var leg = frame.NewMask().Rect(x + 1, 29 - lift, 6, 10 - lift).Rect(x, 35 - lift, 8, 5);
        frame.Shade(leg, ramp, 2, 1);
    }

    /// <summary>An arm from the shoulder to a fist: hanging (0), held out (1) or raised overhead (2).</summary>
    private static void PaintArm(Canvas frame, int shoulderX, int bob, int height, int side, Ramp ramp)
    {
        var shoulderY = 17 + bob;
        var (handX, handY) = height switch
        {
            0 => (shoulderX + (side * 4), 29 + bob),
            1 => (shoulderX + (side * 7), 17 + bob),
            _ => (shoulderX + (side * 3), 4 + bob),
        };
        var arm = frame.NewMask().Line(shoulderX, shoulderY, handX, handY, 6);
        frame.ShadeRound(arm, ramp, (shoulderX + handX) / 2.0, (shoulderY + handY) / 2.0, 5, 8);
        var fist = frame.NewMask().Ellipse(handX + 0.5, handY + 0.5, 4.5, 4.5);
        frame.ShadeRound(fist, ramp, handX, handY, 4.5, 4.5);
    }
}
