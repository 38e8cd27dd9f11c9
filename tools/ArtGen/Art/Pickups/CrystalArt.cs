using Jetpack.Tools.ArtGen.Art.Effects;
using Jetpack.Tools.ArtGen.Drawing;
using Jetpack.Tools.ArtGen.Sheets;

namespace Jetpack.Tools.ArtGen.Art.Pickups;

/// <summary>The crystal the player collects: a pink cut gem with a glint that sweeps across it and a sparkle.</summary>
public static class CrystalArt
{
    public const int Size = 16;

    public static Sheet Build() =>
        new SheetBuilder("crystal", Size, Size)
            .Animation("sparkle", 10, true, 8, (f, i) => Paint(f, 0, 1, i))
            .Build();

    /// <summary>Paints the gem with its top-left corner at (x, y); frame 0 to 7 places the glint and sparkle (-1 for none).</summary>
    public static void Paint(Canvas canvas, int x, int y, int frame)
    {
        PaintGem(canvas, x, y);
        canvas.Outline(Palette.Ink);
        PaintGlint(canvas, x, y, frame);
    }

    private static void PaintGem(Canvas canvas, int x, int y)
    {
        canvas.Fill(canvas.NewMask().Polygon(x + 2, y + 4, x + 7, y, x + 7, y + 14, x + 2, y + 9), Palette.Pink);
        canvas.Fill(canvas.NewMask().Polygon(x + 7, y, x + 12, y + 4, x + 12, y + 9, x + 7, y + 14), Palette.Violet);
        canvas.Fill(canvas.NewMask().Polygon(x + 5, y + 4, x + 7, y + 2, x + 10, y + 4, x + 10, y + 9, x + 7, y + 12, x + 5, y + 9), Palette.PinkLight);
        canvas.Fill(canvas.NewMask().Polygon(x + 7, y + 4, x + 10, y + 4, x + 10, y + 9, x + 7, y + 12), Palette.Pink);
        canvas.Fill(canvas.NewMask().Polygon(x + 2, y + 9, x + 7, y + 14, x + 12, y + 9, x + 7, y + 12), Palette.Purple);
        canvas[x + 4, y + 4] = Palette.White;
        canvas[x + 3, y + 5] = Palette.PinkLight;
    }

    /// <summary>Frames 0 to 3: a short white bar slides down the lit face; 4 to 6: a sparkle pops at the top right.</summary>
    private static void PaintGlint(Canvas canvas, int x, int y, int frame)
    {
        if (frame is >= 0 and < 4)
        {
            for (var i = 0; i < 3; i++)
            {
                canvas[x + 4 + i, y + 2 + (frame * 2) + i] = Palette.White;
            }
        }
        else if (frame is 4 or 5 or 6)
        {
            SparkArt.PaintStar(canvas, x + 12, y + 2, frame == 5 ? 2 : 1, Palette.White);
        }
    }
}
