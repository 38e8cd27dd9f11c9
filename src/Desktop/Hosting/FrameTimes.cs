using System.Globalization;

namespace Jetpack.Desktop.Hosting;

/// <summary>
/// Frame times for --bench. The median, 99th percentile and worst leave the first frames out: they
/// load textures, compile code on first use and fill caches, which says nothing about the frame rate
/// the player sees. The first frames are what a player sees on starting, though, so the line also
/// gives the very first frame, the worst one after it, and the rate over every frame of the run.
/// The moment the first frame is shown is written at once as its own line (<see cref="FirstShownLine"/>),
/// so whoever started the program can time its start from the outside.
/// </summary>
internal sealed class FrameTimes(TextWriter output)
{
    public const int WarmUpFrames = 30;
    public const string FirstShownLine = "bench: first frame shown";

    private readonly List<double> milliseconds = [];
    private double firstMilliseconds;
    private double worstAfterFirst;
    private double totalMilliseconds;
    private int seen;
    private bool shown;

    public int Count => milliseconds.Count;

    /// <summary>Called when a frame has been shown (drawn, or run headless); the first call writes <see cref="FirstShownLine"/>.</summary>
    public void Shown()
    {
        if (!shown)
        {
            shown = true;
            output.WriteLine(FirstShownLine);
            output.Flush();
        }
    }

    public void Add(TimeSpan frame)
    {
        var ms = frame.TotalMilliseconds;
        totalMilliseconds += ms;
        if (seen == 0)
        {
            firstMilliseconds = ms;
        }
        else
        {
            worstAfterFirst = Math.Max(worstAfterFirst, ms);
        }

        if (seen++ >= WarmUpFrames)
        {
            milliseconds.Add(ms);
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

    /// <summary>Frames run per second of the measured time, over every frame including the warm-up ones; 0 when none.</summary>
    public double FramesPerSecond => totalMilliseconds > 0 ? seen * 1000.0 / totalMilliseconds : 0;

    public string Summary()
    {
        var (median, p99, worst) = Figures();
        return string.Create(
            CultureInfo.InvariantCulture,
            $"bench: {Count} frames after {WarmUpFrames} warm-up frames: median {median:F2} ms, 99th percentile {p99:F2} ms, worst {worst:F2} ms; "
            + $"all {seen} frames: first {firstMilliseconds:F2} ms, worst after it {worstAfterFirst:F2} ms, {FramesPerSecond:F0} frames a second");
    }

    private static double Rank(double[] sorted, double fraction) =>
        sorted[Math.Clamp((int)Math.Ceiling(fraction * sorted.Length) - 1, 0, sorted.Length - 1)];
}
