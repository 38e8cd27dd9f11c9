using Jetpack.Tools.ArtGen.Drawing;
using Jetpack.Tools.ArtGen.Sheets;

namespace Jetpack.Tools.ArtGen.Art.Pickups;

/// <summary>The weapon boxes: box1 a wooden crate with the pistol, box2 a steel crate with the blaster.</summary>
public static class WeaponBoxArt
{
    public const int Size = 16;

    public static Sheet BuildWooden() =>
        new SheetBuilder("box1", Size, Size)
            .Still("idle", f =>
            {
                PaintCrate(f, Ramps.LightWood, Palette.Brown, Ramps.Metal);
                PaintBadge(f, Palette.BrownDark, Palette.Sand);
                f.Outline(Palette.Ink);
            })
            .Build();

    public static Sheet BuildSteel() =>
        new SheetBuilder("box2", Size, Size)
            .Still("idle", f =>
            {
                PaintCrate(f, Ramps.Rock, Palette.Slate, Ramps.Gold);
                PaintBadge(f, Palette.SeaDark, Palette.Cyan);
                f.Outline(Palette.Ink);
            })
            .Build();

    /// <summary>A 15 x 15 crate: planks (or plates) with a frame and corner fittings.</summary>
    private static void PaintCrate(Canvas frame, Ramp body, Rgba seam, Ramp corners)
    {
        frame.Shade(frame.NewMask().Rect(0, 1, 15, 15), body, 1, 1);
        frame.Rect(2, 3, 11, 11, body.Base);
        frame.Line(2, 6, 12, 6, seam);
        frame.Line(2, 10, 12, 10, seam);
        frame.Rect(1, 2, 13, 1, body.Dark);
        frame.Rect(1, 14, 13, 1, body.Dark);
        frame.Rect(1, 2, 1, 13, body.Dark);
        frame.Rect(13, 2, 1, 13, body.Dark);
        foreach (var (x, y) in new[] { (0, 1), (12, 1), (0, 13), (12, 13) })
        {
            frame.Rect(x, y, 3, 3, corners.Base);
            frame[x, y] = corners.Light;
            frame[x + 1, y + 1] = corners.Dark;
        }
    }

    /// <summary>A round badge in the middle with a small gun stencil.</summary>
    private static void PaintBadge(Canvas frame, Rgba back, Rgba stencil)
    {
        frame.Fill(frame.NewMask().Ellipse(7.5, 8.5, 3.6, 3.6), back);
        frame.Rect(5, 7, 6, 2, stencil);
        frame.Rect(5, 9, 2, 2, stencil);
    }
}
