using System.Text.Json;

namespace Jetpack.Bench.Goals;

/// <summary>
/// Headless speed: every level replay, and the campaign's when there is one, played by the published game (`--headless --input ... --bench
/// --report`), several times; the figure is the median over the runs of the frames a second over
/// every frame of a run (its first frames too, compiling code as they go). Each run must end with
/// the same state hash, or the replay is not measured but reported.
/// </summary>
internal static class ReplayGoal
{
    private const double FramesPerSecond = 10_000;
    private const int Runs = 5;

    public static IEnumerable<GoalRow> Measure(Workbench bench)
    {
        foreach (var (scene, file) in bench.Campaign() is { } campaign ? [.. bench.LevelReplays(), campaign] : bench.LevelReplays())
        {
            var rates = new List<double>();
            var hashes = new HashSet<string>(StringComparer.Ordinal);
            for (var run = 0; run < Runs; run++)
            {
                var played = bench.RunGame("--headless", "--mute", "--scene", scene, "--input", file, "--bench", "--report").Checked($"the replay {file}");
                rates.Add(BenchLine.Find(played.Output)?.FramesPerSecond ?? 0);
                hashes.Add(StateHash(played.Output));
            }

            var name = Path.GetFileName(file);
            yield return hashes.Count == 1
                ? GoalRow.AtLeast($"headless replay {name} (state {hashes.First()})", FramesPerSecond, Medians.Of(rates), "frames/s")
                : new GoalRow($"headless replay {name}", "the same state every run", $"{hashes.Count} different states", double.PositiveInfinity);
        }
    }

    private static string StateHash(IReadOnlyList<string> output)
    {
        using var report = JsonDocument.Parse(output[^1]);
        return report.RootElement.GetProperty("stateHash").GetString() ?? "";
    }
}
