using Jetpack.Tools.ArtGen.Drawing;
using Jetpack.Tools.ArtGen.Sheets;

namespace Jetpack.Tools.ArtGen.Art.Enemies;

/// <summary>The patrolling enemy: a purple spiked beetle with one angry eye and four stubby legs.</summary>
public static class WalkerArt
{
    public const int Size = 16;

    public static Sheet Build() =>
        new SheetBuilder("walker", Size, Size)
            .Animation("idle", 4, true, 2, (f, i) => Paint(f, bob: i, legPhase: 0, blink: i == 1))
            .Animation("walk", 10, true, 4, (f, i) => Paint(f, bob: i % 2, legPhase: i, blink: false))
            .Build();

    private static void Paint(Canvas frame, int bob, int legPhase, bool blink)
    {
        var shellY = 9 + bob;
        var shell = frame.NewMask().Ellipse(6, shellY, 5.5, 5).Rect(1, shellY, 10, 3);
        frame.ShadeRound(shell, Ramps.Magic, 5.5, shellY - 1, 6, 6);
        var head = frame.NewMask().Ellipse(12, shellY + 1, 3.5, 3.3);
        frame.ShadeRound(head, Ramps.LightWood, 11.5, shellY, 3.8, 3.8);
        PaintSpikes(frame, shellY);
        frame.Line(1, shellY + 2, 8, shellY + 2, Palette.PurpleDark);
        frame.Line(6, shellY - 4, 6, shellY + 1, Palette.Purple);
        PaintFace(frame, shellY, blink);
        frame.Outline(Palette.Ink);
        PaintLegs(frame, legPhase, shellY + 4);
    }

    private static void PaintSpikes(Canvas frame, int shellY)
    {
        foreach (var x in new[] { 2, 5, 8 })
        {
            var top = shellY - 7 + (x == 5 ? 0 : 1);
            frame.Fill(frame.NewMask().Polygon(x - 1.5, top + 3.5, x + 1.5, top + 3.5, x + 0.5, top), Palette.Violet);
            frame[x, top + 1] = Palette.PinkLight;
        }
    }

    /// <summary>A white eye with its pupil forward, an angry brow and two small mandibles.</summary>
    private static void PaintFace(Canvas frame, int shellY, bool blink)
    {
        var eyeY = shellY - 1;
        if (blink)
        {
            Features.ShutEye(frame, 12, eyeY + 1, 3);
        }
        else
        {
            frame.Rect(12, eyeY, 2, 3, Palette.White);
            frame.Rect(13, eyeY + 1, 1, 2, Palette.Ink);
        }

        frame.Line(11, eyeY - 1, 14, eyeY, Palette.Ink);
        frame[15, shellY + 3] = Palette.White;
        frame[13, shellY + 3] = Palette.White;
    }

    /// <summary>
    /// Four thin ink legs under the shell, painted after the outline so they stay apart. The two pairs
    /// swing in opposite directions; a leg swinging forward is lifted off the ground.
    /// </summary>
    private static void PaintLegs(Canvas frame, int phase, int top)
    {
        int[] xs = [3, 6, 9, 12];
        int[] swing = [0, 1, 0, -1];
        for (var i = 0; i < xs.Length; i++)
        {
            var shift = i % 2 == 0 ? swing[phase % 4] : -swing[phase % 4];
            var bottom = shift > 0 ? 14 : 15;
            frame.Line(xs[i], top, xs[i] + shift, bottom, Palette.Ink);
            frame[xs[i] + shift + 1, bottom] = Palette.Ink;
        }
    }
}
