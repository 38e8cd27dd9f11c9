using Jetpack.Tools.ArtGen.Drawing;
using Jetpack.Tools.ArtGen.Sheets;

namespace Jetpack.Tools.ArtGen.Art.Ui;

/// <summary>
/// Pictures made to be stretched as nine slices: the menu button and the panel. Everything that must
/// not stretch (rounded corners, bevels, rivets) lies within <see cref="ButtonBorder"/> or
/// <see cref="PanelBorder"/> pixels of an edge; the middle rows and columns are all alike.
/// </summary>
public static class FrameArt
{
    public const int ButtonBorder = 5;
    public const int PanelBorder = 8;

    public static Sheet BuildButton() =>
        new SheetBuilder("button", 48, 16) { PivotY = 0.5, Border = ButtonBorder }
            .Still("normal", f => PaintButton(f, Ramps.Leaf, pressed: false))
            .Still("pressed", f => PaintButton(f, Ramps.Leaf, pressed: true))
            .Still("disabled", f => PaintButton(f, Ramps.Rock, pressed: false))
            .Build();

    public static Sheet BuildPanel() =>
        new SheetBuilder("panel", 48, 48) { PivotY = 0.5, Border = PanelBorder }
            .Still("panel", PaintPanel)
            .Build();

    /// <summary>A rounded pill with a raised lip; pressed, the face sinks onto the lip.</summary>
    private static void PaintButton(Canvas frame, Ramp face, bool pressed)
    {
        var w = frame.Width;
        var lip = RoundedRect(frame, 1, 3, w - 2, 12);
        frame.Fill(lip, face.Dark);
        var faceTop = pressed ? 3 : 1;
        var top = RoundedRect(frame, 1, faceTop, w - 2, 11);
        frame.Fill(top, face.Base);
        frame.Rect(3, faceTop + 1, w - 6, 1, face.Light);
        frame[3, faceTop + 2] = face.Light;
        frame[2, faceTop + 2] = face.Light;
        frame.Outline(Palette.Ink);
    }

    /// <summary>A wooden frame with brass rivets around a dark slate field.</summary>
    private static void PaintPanel(Canvas frame)
    {
        var size = frame.Width;
        frame.Fill(RoundedRect(frame, 1, 1, size - 2, size - 2), Palette.Brown);
        frame.Rect(2, 2, size - 4, 1, Palette.Tan);
        frame.Rect(2, 2, 1, size - 4, Palette.Tan);
        frame.Rect(2, size - 3, size - 4, 1, Palette.BrownDark);
        frame.Rect(size - 3, 2, 1, size - 4, Palette.BrownDark);
        frame.Rect(5, 5, size - 10, size - 10, Palette.Ink);
        frame.Rect(6, 6, size - 12, size - 12, Palette.Night);
        frame.Rect(6, 6, size - 12, 1, Palette.Slate);
        foreach (var (x, y) in new[] { (3, 3), (size - 5, 3), (3, size - 5), (size - 5, size - 5) })
        {
            frame.Rect(x, y, 2, 2, Palette.Yellow);
            frame[x + 1, y + 1] = Palette.Orange;
        }

        frame.Outline(Palette.Ink);
    }

    /// <summary>A rectangle with its four corner pixels cut, for a one-pixel rounding.</summary>
    private static Mask RoundedRect(Canvas frame, int x, int y, int w, int h) =>
        frame.NewMask().Rect(x, y, w, h)
            .Pixel(x, y, false).Pixel(x + w - 1, y, false).Pixel(x, y + h - 1, false).Pixel(x + w - 1, y + h - 1, false);
}
