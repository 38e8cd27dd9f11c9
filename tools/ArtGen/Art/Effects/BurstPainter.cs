using Jetpack.Tools.ArtGen.Drawing;

namespace Jetpack.Tools.ArtGen.Art.Effects;

/// <summary>
/// Paints one frame of an explosion as a cluster of round puffs around the frame's centre. The puffs
/// fly outward and swell early, then cool from white-hot to smoke, rise, and thin out by dithering.
/// Every frame draws the same puffs (same seed), only older.
/// </summary>
public static class BurstPainter
{
    public static void Paint(Canvas frame, BurstStyle style, int index, int frameCount)
    {
        var age = index / (double)(frameCount - 1); // 0 at the flash, 1 at the last wisp
        var puffs = PlacePuffs(frame, style, age);
        var heat = 1.15 - (age * 1.5);
        var fade = age < 0.75 ? 16 : (int)Math.Round(16 * (1 - ((age - 0.75) / 0.35)));
        for (var y = 0; y < frame.Height; y++)
        {
            for (var x = 0; x < frame.Width; x++)
            {
                var core = Coverage(puffs, x + 0.5, y + 0.5);
                if (core <= 0 || Bayer.Threshold(x, y) >= fade)
                {
                    continue;
                }

                frame[x, y] = ColourFor(style, core, heat);
            }
        }
    }

    private static List<(double X, double Y, double R)> PlacePuffs(Canvas frame, BurstStyle style, double age)
    {
        var random = new SeededRandom(style.Seed);
        var growth = Math.Min(1, 0.35 + (age * 2.6));
        var shrink = age > 0.7 ? 1 - ((age - 0.7) * 1.2) : 1;
        var puffs = new List<(double X, double Y, double R)>
        {
            (frame.Width / 2.0, frame.Height / 2.0 - (age * style.Rise * 0.5), style.PuffRadius * 1.3 * growth * shrink),
        };
        for (var i = 0; i < style.Puffs; i++)
        {
            var angle = random.NextDouble() * DetMath.Tau;
            var distance = style.Spread * (0.45 + (0.55 * random.NextDouble()));
            var radius = style.PuffRadius * (0.55 + (0.45 * random.NextDouble()));
            var reach = distance * (0.25 + (0.75 * Math.Min(1, age * 1.8)));
            puffs.Add((
                (frame.Width / 2.0) + (DetMath.Cos(angle) * reach),
                (frame.Height / 2.0) + (DetMath.Sin(angle) * reach) - (age * style.Rise),
                radius * growth * shrink));
        }

        return puffs;
    }

    /// <summary>How deep inside the nearest puff a point lies: 1 at a centre, 0 at the rim, negative outside.</summary>
    private static double Coverage(List<(double X, double Y, double R)> puffs, double x, double y)
    {
        var best = -1.0;
        foreach (var (px, py, r) in puffs)
        {
            if (r <= 0)
            {
                continue;
            }

            var dx = x - px;
            var dy = y - py;
            best = Math.Max(best, 1 - (Math.Sqrt((dx * dx) + (dy * dy)) / r));
        }

        return best;
    }

    private static Rgba ColourFor(BurstStyle style, double core, double heat)
    {
        var tone = heat + (core * 0.55) - 0.3;
        if (tone <= 0)
        {
            var smoke = style.Smoke;
            return smoke[Math.Clamp((int)(core * smoke.Count * 1.4), 0, smoke.Count - 1)];
        }

        var step = Math.Clamp((int)((1 - Math.Min(1, tone)) * style.Heat.Count), 0, style.Heat.Count - 1);
        return style.Heat[step];
    }
}
