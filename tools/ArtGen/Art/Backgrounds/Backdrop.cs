using Jetpack.Tools.ArtGen.Drawing;

namespace Jetpack.Tools.ArtGen.Art.Backgrounds;

/// <summary>
/// Helpers for the parallax layers. Every layer is 320 x 180 and repeats sideways without a seam:
/// ridges are sums of sines with whole periods across the width, and shapes near an edge are drawn
/// again one width over.
/// </summary>
public static class Backdrop
{
    public const int Width = 320;
    public const int Height = 180;
    private const int Transition = 6;

    /// <summary>
    /// Horizontal bands of colour from <paramref name="top"/> to the bottom of the layer, each
    /// <paramref name="bandHeight"/> rows tall, dithered into the next over a few rows.
    /// </summary>
    public static void Bands(Canvas canvas, IReadOnlyList<Rgba> colours, int top, int bandHeight)
    {
        for (var y = top; y < canvas.Height; y++)
        {
            var position = (y - top) / (double)bandHeight;
            var band = Math.Min((int)position, colours.Count - 1);
            var next = Math.Min(band + 1, colours.Count - 1);
            var into = ((position - band) * bandHeight) - (bandHeight - Transition);
            var level = into <= 0 ? 0 : (int)(16 * into / Transition);
            for (var x = 0; x < canvas.Width; x++)
            {
                canvas[x, y] = Bayer.Threshold(x, y) < level ? colours[next] : colours[band];
            }
        }
    }

    /// <summary>Height of a seamless ridge at column x: a base line plus sine waves of whole periods (amplitude, periods across the width, phase).</summary>
    public static double Ridge(double x, double baseline, params (double Amplitude, int Periods, double Phase)[] waves)
    {
        var y = baseline;
        foreach (var (amplitude, periods, phase) in waves)
        {
            y += amplitude * DetMath.Sin((x / Width * periods * DetMath.Tau) + phase);
        }

        return y;
    }

    /// <summary>Fills every column from the ridge line down, with a lit edge of <paramref name="edge"/> rows in <paramref name="edgeColour"/>.</summary>
    public static void FillBelow(Canvas canvas, Func<int, double> ridge, Rgba colour, Rgba edgeColour, int edge = 1)
    {
        for (var x = 0; x < canvas.Width; x++)
        {
            var top = (int)Math.Round(ridge(x));
            for (var y = Math.Max(0, top); y < canvas.Height; y++)
            {
                canvas[x, y] = y < top + edge ? edgeColour : colour;
            }
        }
    }

    /// <summary>Fills every column from the top down to the line.</summary>
    public static void FillAbove(Canvas canvas, Func<int, double> line, Rgba colour)
    {
        for (var x = 0; x < canvas.Width; x++)
        {
            var bottom = (int)Math.Round(line(x));
            for (var y = 0; y < Math.Min(bottom, canvas.Height); y++)
            {
                canvas[x, y] = colour;
            }
        }
    }

    /// <summary>Adds an ellipse to a mask three times, one layer width apart, so it wraps around the sides.</summary>
    public static Mask WrappedEllipse(Mask mask, double cx, double cy, double rx, double ry)
    {
        for (var shift = -Width; shift <= Width; shift += Width)
        {
            mask.Ellipse(cx + shift, cy, rx, ry);
        }

        return mask;
    }

    public static Mask WrappedPolygon(Mask mask, params double[] xy)
    {
        for (var shift = -Width; shift <= Width; shift += Width)
        {
            var moved = (double[])xy.Clone();
            for (var i = 0; i < moved.Length; i += 2)
            {
                moved[i] += shift;
            }

            mask.Polygon(moved);
        }

        return mask;
    }
}
