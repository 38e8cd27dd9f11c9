/*
 * Builds two sheets of two still pictures each, one still per state. A bool passed to PaintButton
 * or PaintLever picks the geometry and the colours, while the plate and the socket stay fixed, so
 * the two stills line up when swapped.
 */
using Jetpack.Tools.ArtGen.Drawing;
using Jetpack.Tools.ArtGen.Sheets;

namespace Jetpack.Tools.ArtGen.Art.Mechanisms;

/// <summary>The two things that open doors: the floor button (up, pressed) and the lever (off, on).</summary>
public static class SwitchArt
{
    public static Sheet BuildFloorButton() =>
        new SheetBuilder("floor_button", 16, 8)
            .Still("up", f => PaintButton(f, pressed: false))
            .Still("down", f => PaintButton(f, pressed: true))
            .Build();

    public static Sheet BuildLever() =>
        new SheetBuilder("lever", 16, 16)
            .Still("off", f => PaintLever(f, on: false))
            .Still("on", f => PaintLever(f, on: true))
            .Build();

    private static void PaintButton(Canvas frame, bool pressed)
    {
        // The cap's lower edge stays on row 5, just above the plate, and only its top moves: rows
        // 1 to 5 when up, rows 4 and 5 when pressed.
        var capTop = pressed ? 5 : 2;
        var cap = frame.NewMask().Rect(4, capTop, 8, 6 - capTop).Rect(5, capTop - 1, 6, 1);
        frame.Shade(cap, pressed ? new Ramp(Palette.RedDark, Palette.Red, Palette.RedLight, Palette.Orange) : Ramps.Blood, 1, 1);
        frame.Shade(frame.NewMask().Rect(1, 6, 14, 2), Ramps.DarkMetal, 1, 1);
        frame.Outline(Palette.Ink);
    }

    private static void PaintLever(Canvas frame, bool on)
    {
        // Both tips lie 4.5 pixels from the pivot at x = 8, so the two positions mirror each
        // other.
        var tipX = on ? 12.5 : 3.5;
        frame.Fill(frame.NewMask().Line(8, 12, tipX, 4, 2), Palette.SteelLight);
        var knob = frame.NewMask().Ellipse(tipX, 3.5, 2.2, 2.2);
        frame.ShadeRound(knob, on ? Ramps.Leaf : Ramps.Blood, tipX - 0.5, 3, 2.5, 2.5);
        // Drawn after the stick so that it covers the stick's lower end at (8, 12).
        var socket = frame.NewMask().Ellipse(8, 12.5, 3.5, 2.5).Rect(2, 12, 12, 4);
        frame.Shade(socket, Ramps.Rock, 1, 1);
        frame[4, 14] = Palette.Slate;
        frame[11, 14] = Palette.Slate;
        frame.Outline(Palette.Ink);
    }
}
