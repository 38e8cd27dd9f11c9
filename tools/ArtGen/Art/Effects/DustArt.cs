/*
 * Builds two dust sheets in which each puff's size and place follow from the frame index alone.
 * Both builders hand their puffs to PaintPuff, which shades one on a scratch canvas and copies it
 * onto the frame. Late frames pass the thinning flag, so the dust breaks up before the animation
 * ends.
 */
using Jetpack.Tools.ArtGen.Drawing;
using Jetpack.Tools.ArtGen.Sheets;

namespace Jetpack.Tools.ArtGen.Art.Effects;

/// <summary>Dust kicked up by the hero: a pair of puffs rolling out on landing or take-off, and a small puff per running step.</summary>
public static class DustArt
{
    private static readonly Ramp Dust = new(Palette.Steel, Palette.SteelLight, Palette.Mist, Palette.White);

    public static Sheet BuildJump() =>
        new SheetBuilder("dust_jump", 24, 8)
            .Animation("puff", 14, false, 6, (f, i) =>
            {
                var spread = 3 + (i * 1.6);
                // Grows through 2, 2.5 and 3, then shrinks through 3.2, 2.4 and 1.6.
                var radius = i < 3 ? 2 + (i * 0.5) : 3.2 - ((i - 3) * 0.8);
                PaintPuff(f, 12 - spread, 5.5 - (i * 0.3), radius, i >= 4);
                PaintPuff(f, 12 + spread, 5.5 - (i * 0.3), radius, i >= 4);
                PaintPuff(f, 12 - (spread * 0.45), 6.5 - (i * 0.2), radius * 0.7, i >= 4);
                PaintPuff(f, 12 + (spread * 0.45), 6.5 - (i * 0.2), radius * 0.7, i >= 4);
            })
            .Build();

    public static Sheet BuildRun() =>
        new SheetBuilder("dust_run", 8, 8)
            .Animation("puff", 12, false, 5, (f, i) =>
            {
                // Runs 1.6, 2.6, 2.6, 2, 1.4 over the five frames.
                var radius = i < 2 ? 1.6 + i : 2.6 - ((i - 2) * 0.6);
                PaintPuff(f, 4 - (i * 0.3), 5.5 - (i * 0.6), radius, i >= 3);
            })
            .Build();

    /// <summary>A round puff lit from the top left; thinning puffs lose every other pixel.</summary>
    private static void PaintPuff(Canvas frame, double cx, double cy, double radius, bool thinning)
    {
        if (radius <= 0.4)
        {
            return;
        }

        var puff = frame.NewMask().Ellipse(cx, cy, radius, radius);
        // The puff is shaded on its own canvas so that single pixels can be left out when it is
        // copied.
        var lit = new Canvas(frame.Width, frame.Height);
        lit.ShadeRound(puff, Dust, cx, cy, radius, radius);
        for (var y = 0; y < frame.Height; y++)
        {
            for (var x = 0; x < frame.Width; x++)
            {
                // Skipping clear pixels keeps puffs painted earlier. The checkerboard is tied to
                // frame coordinates, so overlapping thinning puffs share the same holes.
                if (lit.IsOpaque(x, y) && (!thinning || (x + y) % 2 == 0))
                {
                    frame[x, y] = lit[x, y];
                }
            }
        }
    }
}
