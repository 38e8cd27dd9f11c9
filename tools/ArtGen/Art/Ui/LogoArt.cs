using Jetpack.Tools.ArtGen.Drawing;
using Jetpack.Tools.ArtGen.Sheets;

namespace Jetpack.Tools.ArtGen.Art.Ui;

/// <summary>
/// The title "JETPACK CRYSTALS" in chunky pixel letters: each font pixel is a 3 x 3 block, the faces
/// run from light at the top to dark at the bottom, with a solid drop below and one ink outline.
/// </summary>
public static class LogoArt
{
    public const int Width = 152;
    public const int Height = 60;
    private const int Scale = 3;
    private const int LetterGap = 3;
    private const int Depth = 3;

    public static Sheet Build() =>
        new SheetBuilder("logo", Width, Height) { PivotY = 0.5 }
            .Still("logo", Paint)
            .Build();

    private static void Paint(Canvas frame)
    {
        Rgba[] warm = [Palette.YellowLight, Palette.Yellow, Palette.Yellow, Palette.Orange, Palette.Orange, Palette.RedLight, Palette.RedLight];
        Rgba[] cool = [Palette.PinkLight, Palette.Pink, Palette.Pink, Palette.Violet, Palette.Violet, Palette.Purple, Palette.Purple];
        PaintLine(frame, "JETPACK", 2, warm, Palette.RedDark);
        PaintLine(frame, "CRYSTALS", 31, cool, Palette.PurpleDark);
        frame.Outline(Palette.Ink);
        PaintSparkle(frame, Width - 9, 29);
        PaintSparkle(frame, 8, 5);
    }

    private static void PaintLine(Canvas frame, string text, int top, Rgba[] rowColours, Rgba drop)
    {
        var width = (text.Length * PixelFont.GlyphWidth * Scale) + ((text.Length - 1) * LetterGap);
        var left = (Width - width) / 2;
        for (var pass = 0; pass < 2; pass++)
        {
            for (var i = 0; i < text.Length; i++)
            {
                var x = left + (i * ((PixelFont.GlyphWidth * Scale) + LetterGap));
                PaintLetter(frame, text[i], x, pass == 0 ? top + Depth : top, pass == 0 ? null : rowColours, drop);
            }
        }
    }

    /// <summary>One letter; with no row colours it is the drop, in one colour.</summary>
    private static void PaintLetter(Canvas frame, char letter, int x, int y, Rgba[]? rowColours, Rgba drop)
    {
        for (var gy = 0; gy < PixelFont.GlyphHeight; gy++)
        {
            for (var gx = 0; gx < PixelFont.GlyphWidth; gx++)
            {
                if (!PixelFont.IsInk(letter, gx, gy))
                {
                    continue;
                }

                frame.Rect(x + (gx * Scale), y + (gy * Scale), Scale, Scale, rowColours?[gy] ?? drop);
                if (rowColours is not null && (gy == 0 || !PixelFont.IsInk(letter, gx, gy - 1)))
                {
                    // A lit top edge wherever a stroke starts.
                    frame.Rect(x + (gx * Scale), y + (gy * Scale), Scale, 1, Palette.White);
                }
            }
        }
    }

    private static void PaintSparkle(Canvas frame, int x, int y)
    {
        for (var d = -3; d <= 3; d++)
        {
            frame[x + d, y] = Math.Abs(d) < 2 ? Palette.White : Palette.Ice;
            frame[x, y + d] = Math.Abs(d) < 2 ? Palette.White : Palette.Ice;
        }
    }
}
