/*
 * Draws two sheets that differ only in name and colour ramp, both through Build and Paint. Paint
 * lays down the oval, then PaintSwirl, the rim highlight, PaintBase, the outline and last
 * PaintSparks, so later layers cover earlier ones. The frame index drives the swirl and the
 * sparks; the rest is the same in each frame.
 */
using Jetpack.Tools.ArtGen.Drawing;
using Jetpack.Tools.ArtGen.Sheets;

namespace Jetpack.Tools.ArtGen.Art.Mechanisms;

/// <summary>The portal pair: an upright oval of swirling light, blue or red, on a stone base.</summary>
public static class PortalArt
{
    public const int Width = 24;
    public const int Height = 32;
    /// <summary>
    /// Serves as both the animation's length and the divisor of the swirl's turn, so the loop still
    /// closes if it changes. PaintSparks has its own fixed step of 3 pixels, and from index 9 its y
    /// would fall below zero.
    /// </summary>
    private const int Frames = 8;

    public static Sheet BuildBlue() => Build("portal_blue", new Ramp(Palette.SeaDark, Palette.BlueMid, Palette.Cyan, Palette.White));

    public static Sheet BuildRed() => Build("portal_red", new Ramp(Palette.RedDark, Palette.Red, Palette.Orange, Palette.YellowLight));

    private static Sheet Build(string name, Ramp glow) =>
        new SheetBuilder(name, Width, Height)
            .Animation("swirl", 12, true, Frames, (f, i) => Paint(f, glow, i))
            .Build();

    private static void Paint(Canvas frame, Ramp glow, int index)
    {
        const double cx = 12, cy = 15, rx = 8.5, ry = 13.5;
        // The dark oval painted next is 1.5 pixels smaller in each radius, which leaves this
        // colour showing as a ring.
        frame.Fill(frame.NewMask().Ellipse(cx, cy, rx + 1.5, ry + 1.5), glow.Base);
        frame.Fill(frame.NewMask().Ellipse(cx, cy, rx, ry), glow.Dark);
        PaintSwirl(frame, glow, cx, cy, rx, ry, index);
        // The subtracted oval is slightly smaller and shifted up and left, so what remains is a
        // crescent, about 1.5 pixels wide at the right and 0.5 at the left.
        frame.Fill(frame.NewMask().Ellipse(cx, cy, rx + 1.5, ry + 1.5).Subtract(frame.NewMask().Ellipse(cx - 0.5, cy - 0.5, rx + 0.5, ry + 1)), glow.Light);
        // The oval reaches down to y = 30, so the stone, from row 27, must come after it to hide
        // its foot.
        PaintBase(frame);
        frame.Outline(Palette.Ink);
        PaintSparks(frame, glow, index);
    }

    /// <summary>Two spiral arms turning by 1/8 of a revolution per frame, brighter towards the centre.</summary>
    private static void PaintSwirl(Canvas frame, Ramp glow, double cx, double cy, double rx, double ry, int index)
    {
        // Frame 8 would be a full turn, the same as frame 0, so the loop has no jump.
        var turn = index * DetMath.Tau / Frames;
        for (var arm = 0; arm < 2; arm++)
        {
            for (var step = 0; step < 40; step++)
            {
                // Along an arm t runs from 0 to 0.975: the radius shrinks from the rim to nearly
                // nothing while the angle gains up to 5.5 radians, just under one turn. At step
                // 20, t is 0.5, so the radius is halved and the colour is Light.
                var t = step / 40.0;
                var angle = turn + (arm * DetMath.Tau / 2) + (t * 5.5);
                var radius = 1 - t;
                var x = cx + (DetMath.Cos(angle) * rx * radius * 0.95);
                var y = cy + (DetMath.Sin(angle) * ry * radius * 0.95);
                var colour = t < 0.35 ? glow.Base : t < 0.75 ? glow.Light : glow.Shine;
                frame[(int)Math.Floor(x), (int)Math.Floor(y)] = colour;
                // A second pixel below thickens the arm; the lowest it can reach is row 28, still
                // within the frame.
                frame[(int)Math.Floor(x), (int)Math.Floor(y) + 1] = colour;
            }
        }

        frame.Fill(frame.NewMask().Ellipse(cx, cy, 2, 3), glow.Light);
        frame.Fill(frame.NewMask().Ellipse(cx, cy, 1, 1.5), glow.Shine);
    }

    private static void PaintBase(Canvas frame)
    {
        var stone = frame.NewMask().Rect(3, 28, 18, 4).Rect(5, 27, 14, 1);
        frame.Shade(stone, Ramps.Rock, 1, 1);
        frame.Rect(8, 29, 1, 2, Palette.Slate);
        frame.Rect(15, 29, 1, 2, Palette.Slate);
    }

    /// <summary>Motes of light drifting up around the ring, one position per frame.</summary>
    private static void PaintSparks(Canvas frame, Ramp glow, int index)
    {
        // The first spark climbs from row 24 to row 3. The others are offset by 12 and 18 and wrap
        // at 26, which keeps them above the base: in frames 3 and 4 the second one goes from row 1
        // to row 24.
        var y = 24 - (index * 3);
        frame[1, y] = glow.Light;
        frame[22, (y + 12) % 26] = glow.Shine;
        frame[2, (y + 18) % 26] = glow.Base;
    }
}
