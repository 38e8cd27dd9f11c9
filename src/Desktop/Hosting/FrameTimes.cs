using System.Globalization;

namespace Jetpack.Desktop.Hosting;

/// <summary>
/// Frame-to-frame times for --bench. The first frames are left out: they load textures, compile
/// code on first use and fill caches, which says nothing about the frame rate the player sees.
/// </summary>
internal sealed class FrameTimes
{
    public const int WarmUpFrames = 30;

    private readonly List<double> milliseconds = [];
    private int seen;

    public int Count => milliseconds.Count;

    public void Add(TimeSpan frame)
    {
        if (seen++ >= WarmUpFrames)
        {
            milliseconds.Add(frame.TotalMilliseconds);
        }
    }

    /// <summary>Median, 99th percentile (nearest rank) and worst frame in milliseconds; zeros when nothing was measured.</summary>
    public (double Median, double Percentile99, double Worst) Figures()
    {
        if (milliseconds.Count == 0)
        {
            return (0, 0, 0);
        }

        var sorted = milliseconds.Order().ToArray();
        return (Rank(sorted, 0.5), Rank(sorted, 0.99), sorted[^1]);
    }

    public string Summary()
    {
        var (median, p99, worst) = Figures();
        return string.Create(
            CultureInfo.InvariantCulture,
            $"bench: {Count} frames after {WarmUpFrames} warm-up frames: median {median:F2} ms, 99th percentile {p99:F2} ms, worst {worst:F2} ms");
    }

    private static double Rank(double[] sorted, double fraction) =>
        sorted[Math.Clamp((int)Math.Ceiling(fraction * sorted.Length) - 1, 0, sorted.Length - 1)];
}
