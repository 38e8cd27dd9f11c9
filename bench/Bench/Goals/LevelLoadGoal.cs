using System.Diagnostics;
using System.Globalization;
using Jetpack.Game;
using Jetpack.Game.Content;
using Jetpack.Game.Flow;
using Jetpack.Runtime;
using Jetpack.Runtime.Hosting;
using Jetpack.Runtime.Storage;

namespace Jetpack.Bench.Goals;

/// <summary>
/// Level loads. The first load of the largest level, in a fresh process as a player meets it: the
/// level select runs a moment, then the click asks for the level, and the figure runs from there to
/// the end of the level's first frame with its draw list built (what the window would draw; loading
/// its pictures onto the graphics card is the window's and not in this figure). Medians over runs.
/// Then, in the window, each level's frames after its first (its replay, or standing): the worst
/// over the median, beside the same figure of an empty frame (the bare window program), which shows
/// how far the machine and its renderer alone spread the frames.
/// </summary>
internal static class LevelLoadGoal
{
    private const double FirstLoadMilliseconds = 100;
    private const double WorstOverMedian = 3;
    private const int Runs = 5;
    private const int WindowFrames = 600;
    private const int MenuFrames = 30;

    public const string ChildMode = "first-load";

    public static IEnumerable<GoalRow> Measure(Workbench bench, bool window)
    {
        var levels = bench.Levels();
        var (largest, map) = levels.MaxBy(static level => new FileInfo(level.Map).Length);
        var loads = new List<double>();
        for (var run = 0; run < Runs; run++)
        {
            loads.Add(ChildRun.Figure(ChildRun.Start(bench, ChildMode, largest)));
        }

        yield return GoalRow.AtMost($"first load of the largest level ({Path.GetFileName(map)}), click to first frame", FirstLoadMilliseconds, Medians.Of(loads), "ms", "F1");
        if (!window)
        {
            yield break;
        }

        // What the machine and its renderer give an empty frame: its worst over its median is the floor under these figures.
        var empty = BenchLine.Find(ProgramRun.Start(bench.BareWindow, ["--frames", WindowFrames.ToString(CultureInfo.InvariantCulture), "--no-vsync"]).Checked("the bare window").Output);
        var floor = empty is null || empty.Median <= 0 ? double.PositiveInfinity : empty.Worst / empty.Median;
        yield return new GoalRow(
            "an empty window frame (the bare window): worst over the median, this machine's floor",
            $"<= {WorstOverMedian:F0} x",
            $"{floor:F2} x ({empty?.Worst:F2} ms / {empty?.Median:F2} ms)",
            floor / WorstOverMedian);

        var replays = bench.LevelReplays();
        foreach (var (scene, levelMap) in levels)
        {
            var replay = replays.FirstOrDefault(r => r.Scene == scene).File;
            string[] input = replay is null ? [] : ["--input", replay];
            var line = BenchLine.Find(bench.RunGame(["--scene", scene, "--frames", WindowFrames.ToString(CultureInfo.InvariantCulture), "--bench", "--no-vsync", "--mute", .. input]).Checked($"{scene} in the window").Output);
            var ratio = line is null || line.Median <= 0 ? double.PositiveInfinity : line.WorstAfterFirst / line.Median;
            yield return new GoalRow(
                $"{Path.GetFileName(levelMap)} in the window: worst frame after the first over the median",
                $"<= {WorstOverMedian:F0} x",
                $"{ratio:F2} x ({line?.WorstAfterFirst:F2} ms / {line?.Median:F2} ms)",
                ratio / WorstOverMedian);
        }
    }

    /// <summary>The child's work: one first load, in milliseconds, on the last line.</summary>
    public static void RunChild(string level, ContentFolder content, TextWriter output)
    {
        var runtime = new GameRuntime(GameSetup.CreateScenes(), StoredSettings.InMemory());
        GameSetup.Install(runtime, content);
        runtime.Start(SceneNames.LevelSelect);
        for (var frame = 0; frame < MenuFrames; frame++)
        {
            runtime.RunFrame(HeadlessHost.DefaultFrameTime);
            _ = runtime.DrawList.Items.Count;
        }

        var clock = Stopwatch.StartNew();
        runtime.LoadScene(level);
        runtime.RunFrame(HeadlessHost.DefaultFrameTime);
        runtime.RunFrame(HeadlessHost.DefaultFrameTime);
        _ = runtime.DrawList.Items.Count;
        clock.Stop();
        output.WriteLine(clock.Elapsed.TotalMilliseconds.ToString("F2", CultureInfo.InvariantCulture));
    }
}
