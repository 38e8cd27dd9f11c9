using System.Globalization;

namespace Jetpack.Bench.Goals;

/// <summary>
/// Level loads. The first load of the largest level, in a fresh process as a player meets it (see
/// <see cref="FirstLoad.FirstLevelLoad"/>): the goal is the game's code built as it ships on Linux
/// (Native AOT, bench/FirstLoad), and beside it the same load in this benchmark's own program, which
/// compiles the code as it first runs it; the two taken in turn, run after run. Medians over runs.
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

    public const string ChildMode = "first-load";

    public static IEnumerable<GoalRow> Measure(Workbench bench, bool window)
    {
        var levels = bench.Levels();
        var (largest, map) = levels.MaxBy(static level => new FileInfo(level.Map).Length);
        var native = bench.NativeFirstLoad;
        var (nativeLoads, compilingLoads) = (new List<double>(), new List<double>());
        for (var run = 0; run < Runs; run++)
        {
            nativeLoads.Add(ChildRun.Figure(ProgramRun.Start(native, [largest, bench.Content.Root]).Checked("the native first load")));
            compilingLoads.Add(ChildRun.Figure(ChildRun.Start(bench, ChildMode, largest)));
        }

        var name = Path.GetFileName(map);
        yield return GoalRow.AtMost($"first load of the largest level ({name}), click to first frame, the game's code built as it ships (Native AOT)", FirstLoadMilliseconds, Medians.Of(nativeLoads), "ms", "F1");
        yield return GoalRow.Shown(
            $"first load of the largest level ({name}), click to first frame",
            $"{Medians.Of(compilingLoads):F1} ms (the benchmark's own program, compiling the code as it first runs it)");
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
}
