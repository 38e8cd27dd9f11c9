using System.Text.Json;

namespace Jetpack.Bench.Goals;

/// <summary>
/// Headless speed: every level replay, the campaign's when there is one, and the menu replays, each
/// over its own length, played by the published game (`--headless --input ... --bench --report`),
/// several times; the figure is the median over the runs of the frames a second over every frame of
/// a run (its first frames too, compiling code as they go). Beside it, the worst frame after the
/// first over the median frame, over the whole replay. Each run must end with the same state hash,
/// or the replay is not measured but reported.
/// </summary>
internal static class ReplayGoal
{
    private const double FramesPerSecond = 10_000;
    private const double WorstOverMedian = 3;
    private const int Runs = 5;

    public static IEnumerable<GoalRow> Measure(Workbench bench)
    {
        foreach (var (scene, file) in bench.AllReplays())
        {
            var rates = new List<double>();
            var worsts = new List<double>();
            var hashes = new HashSet<string>(StringComparer.Ordinal);
            for (var run = 0; run < Runs; run++)
            {
                var played = bench.RunGame("--headless", "--mute", "--scene", scene, "--input", file, "--bench", "--report").Checked($"the replay {file}");
                var line = BenchLine.Find(played.Output);
                rates.Add(line?.FramesPerSecond ?? 0);
                worsts.Add(line is { Median: > 0 } ? line.WorstAfterFirst / line.Median : double.PositiveInfinity);
                hashes.Add(StateHash(played.Output));
            }

            var name = Path.GetFileName(file);
            yield return hashes.Count == 1
                ? GoalRow.AtLeast($"headless replay {name} (state {hashes.First()})", FramesPerSecond, Medians.Of(rates), "frames/s")
                : new GoalRow($"headless replay {name}", "the same state every run", $"{hashes.Count} different states", double.PositiveInfinity);
            yield return GoalRow.AtMost($"headless replay {name}: worst frame after the first over the median", WorstOverMedian, Medians.Of(worsts), "x");
        }
    }

    private static string StateHash(IReadOnlyList<string> output)
    {
        using var report = JsonDocument.Parse(output[^1]);
        return report.RootElement.GetProperty("stateHash").GetString() ?? "";
    }
}
