/*
 * Builds one sheet of nine stills that share a round button. Paint draws the rim and the dark
 * face, calls the symbol method it was given, then outlines the result. The states differ in the
 * rim's colour ramp and in the symbol, so a new button needs only a Still entry and perhaps a new
 * symbol method.
 */
using Jetpack.Tools.ArtGen.Drawing;
using Jetpack.Tools.ArtGen.Sheets;

namespace Jetpack.Tools.ArtGen.Art.Ui;

/// <summary>
/// The on-screen controls: round steel buttons with a white symbol. The jet-pack button has an "on"
/// face with an orange rim and a lit flame, and an "off" face; pause has its paused face, "resume".
/// </summary>
public static class ControlsArt
{
    /// <summary>
    /// Sizes the frames and the scratch canvas in ArrowLeft. The shapes use fixed coordinates
    /// around (12, 12), so changing this value alone would not scale them.
    /// </summary>
    public const int Size = 24;

    public static Sheet Build() =>
        new SheetBuilder("controls", Size, Size) { PivotY = 0.5 }
            .Still("left", f => Paint(f, Ramps.DarkMetal, ArrowLeft))
            .Still("right", f => Paint(f, Ramps.DarkMetal, c => ArrowLeft(c, mirror: true)))
            .Still("jump", f => Paint(f, Ramps.DarkMetal, ArrowUp))
            .Still("fly", f => Paint(f, Ramps.DarkMetal, c => Flame(c, Palette.White, Palette.Mist)))
            .Still("fire", f => Paint(f, Ramps.Ember, Crosshair))
            .Still("jet_on", f => Paint(f, Ramps.Fire, c => Flame(c, Palette.YellowLight, Palette.Red)))
            .Still("jet_off", f => Paint(f, Ramps.DarkMetal, c => Flame(c, Palette.Steel, Palette.Slate)))
            .Still("pause", f => Paint(f, Ramps.DarkMetal, PauseBars))
            .Still("resume", f => Paint(f, Ramps.Leaf, PlayTriangle))
            .Build();

    /// <summary>
    /// The symbol callback draws straight onto the button, so it must run after the face, which
    /// would cover it, and before the outline.
    /// </summary>
    private static void Paint(Canvas frame, Ramp rim, Action<Canvas> symbol)
    {
        frame.ShadeRound(frame.NewMask().Ellipse(12, 12, 11, 11), rim, 11, 11, 11, 11, shine: 0.97);
        frame.Fill(frame.NewMask().Ellipse(12, 12.5, 8.5, 8.5), Palette.Night);
        // Subtracting the face from a copy half a pixel lower leaves a thin sliver along its
        // bottom edge.
        frame.Fill(frame.NewMask().Ellipse(12, 13, 8.5, 8.5).Subtract(frame.NewMask().Ellipse(12, 12.5, 8.5, 8.5)), Palette.Slate);
        symbol(frame);
        frame.Outline(Palette.Ink);
    }

    /// <summary>
    /// Fits the one-argument callback that Paint expects; the mirrored arrow needs a lambda
    /// instead.
    /// </summary>
    private static void ArrowLeft(Canvas frame) => ArrowLeft(frame, mirror: false);

    private static void ArrowLeft(Canvas frame, bool mirror)
    {
        // The arrow is drawn on its own canvas so that the flip turns only the arrow, not the
        // button beneath. The canvas is as wide as the frame, so the flip is about x = 12 and the
        // tip at x = 6 lands at x = 18.
        var symbol = new Canvas(Size, Size);
        symbol.Fill(symbol.NewMask().Polygon(6, 12, 12, 6, 12, 18).Rect(11, 10, 7, 5), Palette.White);
        symbol.Rect(11, 14, 7, 1, Palette.Mist);
        frame.Blit(symbol, 0, 0, flipX: mirror);
    }

    private static void ArrowUp(Canvas frame)
    {
        frame.Fill(frame.NewMask().Polygon(12, 6, 18, 12.5, 6, 12.5).Rect(10, 12, 4, 6), Palette.White);
        // Shades the right-hand column of the stem, which spans columns 10 to 13.
        frame.Rect(13, 12, 1, 6, Palette.Mist);
    }

    private static void Flame(Canvas frame, Rgba outer, Rgba inner)
    {
        // Three tongues of flame over a round base, the tallest in the middle.
        frame.Fill(frame.NewMask().Ellipse(12, 14.5, 4.5, 4).Polygon(7.6, 14, 8, 8, 10.3, 11, 12.5, 4, 14.6, 10, 16.2, 7.5, 16.4, 14), outer);
        // The smaller inner flame goes on second and peaks at y = 9, against 4 for the outer, so
        // the outer colour stays visible around it.
        frame.Fill(frame.NewMask().Ellipse(12, 15.5, 2.3, 2.3).Polygon(9.8, 15.5, 11, 12, 12.4, 9, 13.4, 12.5, 14.2, 15.5), inner);
    }

    private static void Crosshair(Canvas frame)
    {
        // Leaves a ring 1.5 pixels thick. The four ticks that follow cross it, running from 7 to 3
        // pixels from the centre.
        var ring = frame.NewMask().Ellipse(12, 12, 5.5, 5.5).Subtract(frame.NewMask().Ellipse(12, 12, 4, 4));
        frame.Fill(ring, Palette.White);
        frame.Rect(11, 5, 2, 4, Palette.White);
        frame.Rect(11, 15, 2, 4, Palette.White);
        frame.Rect(5, 11, 4, 2, Palette.White);
        frame.Rect(15, 11, 4, 2, Palette.White);
        frame.Rect(11, 11, 2, 2, Palette.RedLight);
    }

    private static void PauseBars(Canvas frame)
    {
        frame.Rect(8, 7, 3, 10, Palette.White);
        frame.Rect(13, 7, 3, 10, Palette.White);
        // Shades the last column of each bar; the bars cover columns 8 to 10 and 13 to 15, evenly
        // placed about x = 12.
        frame.Rect(10, 7, 1, 10, Palette.Mist);
        frame.Rect(15, 7, 1, 10, Palette.Mist);
    }

    private static void PlayTriangle(Canvas frame)
    {
        // The corners' x values, 9, 18 and 9, average 12, so the triangle balances on the button's
        // centre although its box sits to the right.
        frame.Fill(frame.NewMask().Polygon(9, 6, 18, 12, 9, 18), Palette.White);
    }
}
