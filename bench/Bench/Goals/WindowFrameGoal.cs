using System.Globalization;

namespace Jetpack.Bench.Goals;

/// <summary>
/// The heaviest level in the window (the last level there is, played by its replay when it has one,
/// so the run reaches its dragon, beams and particles) over its floor, the bare window program
/// drawing the same frames with the same window library calls (recorded from every frame of one
/// run of the game beforehand, --draw-calls, and drawn one recorded frame a frame); over an empty
/// frame, the bare window program clearing the same 1280 x 720 window; and beside them over the bare
/// program's frame with one off-screen pass (a small picture cleared and drawn over the window). All
/// without vsync, frame to frame, runs taken in turn. Median and 99th percentile, each the median
/// over the runs.
/// </summary>
internal static class WindowFrameGoal
{
    private const double Ratio = 1.5;
    private const double FloorRatio = 1.1;
    private const int Runs = 3;
    private const int StandingFrames = 1200;

    public static IEnumerable<GoalRow> Measure(Workbench bench)
    {
        var (scene, map) = bench.Levels()[^1];
        var replay = bench.LevelReplays().LastOrDefault(r => r.Scene == scene).File;
        string[] play = replay is null ? ["--frames", StandingFrames.ToString(CultureInfo.InvariantCulture)] : ["--input", replay];
        var calls = Path.Combine(bench.Scratch, "window-frames.calls");
        bench.RunGame(["--scene", scene, "--no-vsync", "--mute", "--draw-calls", calls, .. play]).Checked($"{scene} in the window, recording its drawing calls");
        var level = new List<BenchLine>();
        var floor = new List<BenchLine>();
        var empty = new List<BenchLine>();
        var offscreen = new List<BenchLine>();
        for (var run = 0; run < Runs; run++)
        {
            floor.Add(Line(ProgramRun.Start(bench.BareWindow, ["--draw-calls", calls, "--no-vsync"]).Checked("the bare window drawing the recorded calls")));
            empty.Add(Line(ProgramRun.Start(bench.BareWindow, ["--frames", StandingFrames.ToString(CultureInfo.InvariantCulture), "--no-vsync"]).Checked("the bare window")));
            offscreen.Add(Line(ProgramRun.Start(bench.BareWindow, ["--frames", StandingFrames.ToString(CultureInfo.InvariantCulture), "--no-vsync", "--offscreen"]).Checked("the bare window with an off-screen pass")));
            level.Add(Line(bench.RunGame(["--scene", scene, "--bench", "--no-vsync", "--mute", .. play]).Checked($"{scene} in the window")));
        }

        var played = $"{Path.GetFileName(map)}{(replay is null ? " standing" : $" by {Path.GetFileName(replay)}")} in the window";
        var overFloor = $"{played} over the bare program drawing the same calls";
        yield return Row($"{overFloor}, median", FloorRatio, Medians.Of(level.Select(static l => l.Median)), Medians.Of(floor.Select(static l => l.Median)));
        yield return Row($"{overFloor}, 99th percentile", FloorRatio, Medians.Of(level.Select(static l => l.Percentile99)), Medians.Of(floor.Select(static l => l.Percentile99)));
        yield return Row($"{played} over an empty frame, median", Ratio, Medians.Of(level.Select(static l => l.Median)), Medians.Of(empty.Select(static l => l.Median)));
        yield return Row($"{played} over an empty frame, 99th percentile", Ratio, Medians.Of(level.Select(static l => l.Percentile99)), Medians.Of(empty.Select(static l => l.Percentile99)));
        var (levelMedian, offscreenMedian) = (Medians.Of(level.Select(static l => l.Median)), Medians.Of(offscreen.Select(static l => l.Median)));
        yield return GoalRow.Shown(
            $"{Path.GetFileName(map)} in the window over an empty frame with one off-screen pass, median",
            $"{levelMedian / offscreenMedian:F2} x ({levelMedian:F2} ms / {offscreenMedian:F2} ms)");
    }

    private static GoalRow Row(string figure, double goal, double level, double baseline) =>
        new(figure, $"<= {goal:F2} x", $"{level / baseline:F2} x ({level:F2} ms / {baseline:F2} ms)", level / baseline / goal);

    private static BenchLine Line(ProgramRun run) => BenchLine.Find(run.Output) ?? throw new InvalidOperationException("A window run printed no bench line.");
}
