using Jetpack.Tools.ArtGen.Drawing;
using Jetpack.Tools.ArtGen.Sheets;

namespace Jetpack.Tools.ArtGen.Art.Mechanisms;

/// <summary>
/// The level exit: a stone arch with a crystal set in its keystone. Closed it is dark and barred;
/// open, light pours through the doorway.
/// </summary>
public static class ExitArt
{
    public const int Size = 32;

    public static Sheet Build() =>
        new SheetBuilder("exit", Size, Size)
            .Still("closed", f => Paint(f, open: false, 0))
            .Animation("open", 8, true, 4, (f, i) => Paint(f, open: true, i))
            .Build();

    private static void Paint(Canvas frame, bool open, int index)
    {
        var arch = frame.NewMask().Rect(3, 8, 26, 24).Ellipse(16, 10, 13, 9);
        var doorway = frame.NewMask().Rect(9, 12, 14, 20).Ellipse(16, 13, 7, 6);
        frame.Shade(arch.Subtract(doorway), Ramps.Rock, 2, 1);
        PaintStoneJoints(frame);
        if (open)
        {
            PaintLight(frame, doorway, index);
        }
        else
        {
            frame.Fill(doorway, Palette.Night);
            for (var x = 11; x < 23; x += 4)
            {
                frame.Rect(x, 9, 2, 23, Palette.Steel);
                frame.Rect(x, 9, 1, 23, Palette.SteelLight);
            }
        }

        frame.Outline(Palette.Ink);
        PaintKeystoneGem(frame, open);
    }

    /// <summary>The crystal over the arch: dull while the exit is shut, glowing pink when it opens.</summary>
    private static void PaintKeystoneGem(Canvas frame, bool lit)
    {
        var gem = new Canvas(Size, Size);
        gem.Fill(gem.NewMask().Polygon(13, 4.5, 16, 1, 19, 4.5, 16, 9), lit ? Palette.Pink : Palette.SlateLight);
        gem.Fill(gem.NewMask().Polygon(16, 1, 19, 4.5, 16, 9), lit ? Palette.Violet : Palette.Slate);
        gem[15, 3] = lit ? Palette.White : Palette.Steel;
        gem.Outline(Palette.Ink);
        frame.Blit(gem, 0, 0);
    }

    private static void PaintStoneJoints(Canvas frame)
    {
        foreach (var (x, y) in new[] { (4, 14), (24, 14), (4, 21), (24, 21), (4, 27), (24, 27) })
        {
            frame.Rect(x, y, 5, 1, Palette.Slate);
        }

        frame.Rect(6, 15, 1, 6, Palette.Slate);
        frame.Rect(26, 22, 1, 5, Palette.Slate);
    }

    /// <summary>Bright light in the doorway with bands rising through it, one step per frame.</summary>
    private static void PaintLight(Canvas frame, Mask doorway, int index)
    {
        frame.Fill(doorway, Palette.Yellow);
        for (var y = 30 - (index * 2); y > 6; y -= 8)
        {
            frame.Fill(doorway.Copy().Intersect(frame.NewMask().Rect(0, y, Size, 3)), Palette.YellowLight);
        }

        frame.Fill(doorway.Copy().Intersect(frame.NewMask().Rect(0, 28, Size, Size)), Palette.White);
    }
}
