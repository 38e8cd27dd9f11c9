using System.Diagnostics;
using System.Globalization;
using Jetpack.Game.Content;
using Jetpack.Game.Scenes;

namespace Jetpack.Bench.Goals;

/// <summary>
/// How the cost of a frame grows with the work: level 6 with its enemies copied to 9, 90, 900, 2,700
/// and 9,000 (the crowd scenes), standing without input. Headless in a fresh process, the draw list
/// built every frame as the window does; in the window, the published game without vsync. Median
/// and 99th percentile of the frames after a warm-up, and the growth of the median from 900 to 9,000
/// enemies over the tenfold of a cost that grows linearly.
/// </summary>
internal static class CrowdGoal
{
    public const string ChildMode = "crowd";

    private const double FrameBudget = 1000.0 / 60.0;
    private const double Growth = 1.2;
    private const int WarmUpFrames = 60;
    private const int HeadlessFrames = 600;
    private const int WindowFrames = 300;

    public static IEnumerable<GoalRow> Measure(Workbench bench, bool window)
    {
        var medians = new Dictionary<int, double>();
        foreach (var size in CrowdScene.Sizes)
        {
            var figures = ChildRun.StartSteady(bench, ChildMode, CrowdScene.Name(size)).Output[^1].Split(' ');
            var (median, p99) = (double.Parse(figures[0], CultureInfo.InvariantCulture), double.Parse(figures[1], CultureInfo.InvariantCulture));
            medians[size] = median;
            var figure = $"{size} enemies in level 6, headless frame: median, 99th percentile";
            var measured = $"{median:F2} ms, {p99:F2} ms";
            yield return size switch
            {
                2700 => new GoalRow(figure, $"99th percentile <= {FrameBudget:F1} ms", measured, p99 / FrameBudget),
                9000 => new GoalRow(figure, $"median <= {FrameBudget:F1} ms", measured, median / FrameBudget),
                _ => GoalRow.Shown(figure, measured),
            };

            if (window)
            {
                var line = BenchLine.Find(bench.RunGame("--scene", CrowdScene.Name(size), "--frames", WindowFrames.ToString(CultureInfo.InvariantCulture), "--bench", "--no-vsync", "--mute").Checked($"{CrowdScene.Name(size)} in the window").Output);
                yield return GoalRow.Shown($"{size} enemies in level 6, window frame: median, 99th percentile", line is null ? "no bench line" : $"{line.Median:F2} ms, {line.Percentile99:F2} ms");
            }
        }

        var growth = medians[9000] / medians[900] / 10.0;
        yield return new GoalRow("headless median from 900 to 9,000 enemies, over ten times", $"<= {Growth:F2} x", $"{growth:F2} x", growth / Growth);
    }

    /// <summary>The child's work; its last line: median and 99th percentile in milliseconds.</summary>
    public static void RunChild(string scene, ContentFolder content, TextWriter output)
    {
        var play = new HeadlessPlay(content, scene, replayFile: null);
        for (var frame = 0; frame < WarmUpFrames; frame++)
        {
            play.Frame(drawList: true);
        }

        var times = new double[HeadlessFrames];
        var clock = new Stopwatch();
        for (var frame = 0; frame < HeadlessFrames; frame++)
        {
            clock.Restart();
            play.Frame(drawList: true);
            times[frame] = clock.Elapsed.TotalMilliseconds;
        }

        Array.Sort(times);
        var p99 = times[(int)Math.Ceiling(0.99 * times.Length) - 1];
        output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{times[(times.Length - 1) / 2]:F3} {p99:F3}"));
    }
}
