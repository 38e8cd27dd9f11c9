using System.Globalization;
using Jetpack.Game.Content;

namespace Jetpack.Bench.Goals;

/// <summary>
/// Headless speed as the window needs it: every replay (the levels', the campaign's and the menus')
/// played in a fresh process with the draw list built every frame, as the window builds it, and
/// again without it, both over every frame of the replay, after a first play that compiles the code.
/// The figure is the median of three runs.
/// </summary>
internal static class DrawListReplayGoal
{
    public const string ChildMode = "replay-rates";

    private const double FramesPerSecond = 10_000;
    private const int Runs = 3;

    public static IEnumerable<GoalRow> Measure(Workbench bench)
    {
        foreach (var (scene, file) in bench.AllReplays())
        {
            var with = new List<double>();
            var without = new List<double>();
            for (var run = 0; run < Runs; run++)
            {
                var rates = ChildRun.StartSteady(bench, ChildMode, scene, file).Output[^1].Split(' ');
                without.Add(double.Parse(rates[0], CultureInfo.InvariantCulture));
                with.Add(double.Parse(rates[1], CultureInfo.InvariantCulture));
            }

            var (built, left) = (Medians.Of(with), Medians.Of(without));
            yield return new GoalRow(
                $"headless replay {Path.GetFileName(file)} with the draw list built every frame",
                $">= {FramesPerSecond:F0} frames/s",
                $"{built:F0} frames/s (without it {left:F0})",
                built > 0 ? FramesPerSecond / built : double.PositiveInfinity);
        }
    }

    /// <summary>The child's work; its last line: frames a second without and with the draw list.</summary>
    public static void RunChild(string scene, string file, ContentFolder content, TextWriter output)
    {
        // A first play compiles what both measured plays run.
        new HeadlessPlay(content, scene, file).PlayThrough(drawList: true);
        var without = new HeadlessPlay(content, scene, file).PlayThrough(drawList: false);
        var with = new HeadlessPlay(content, scene, file).PlayThrough(drawList: true);
        output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{without:F1} {with:F1}"));
    }
}
