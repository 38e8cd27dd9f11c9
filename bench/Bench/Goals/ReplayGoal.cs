using System.Text.Json;

namespace Jetpack.Bench.Goals;

/// <summary>
/// Headless speed: every level replay, the campaign's when there is one, and the menu replays, each
/// over its own length, played headless (`--headless --input ... --bench --report`) in a fresh
/// process, several times; the figure is the median over the runs of the frames a second over every
/// frame of a run (its first frames too). Beside it, the worst frame after the first over the median
/// frame, over the whole replay. The goals are the game as it ships on Linux (the release archive's
/// Native AOT executable); beside them, without a goal, the same figures of the ReadyToRun publish,
/// which compiles part of the code as it first runs it; the two taken in turn, run after run. Every
/// run of both must end with the same state hash, or the replay is not measured but reported.
/// </summary>
internal static class ReplayGoal
{
    private const double FramesPerSecond = 10_000;
    private const double WorstOverMedian = 3;
    private const int Runs = 5;

    public static IEnumerable<GoalRow> Measure(Workbench bench)
    {
        // Published before the first run, so that no publish falls between the runs taken in turn.
        _ = bench.NativeGame;
        foreach (var (scene, file) in bench.AllReplays())
        {
            string[] replay = ["--headless", "--mute", "--scene", scene, "--input", file, "--bench", "--report"];
            var (native, readyToRun) = (new Figures(), new Figures());
            var hashes = new HashSet<string>(StringComparer.Ordinal);
            for (var run = 0; run < Runs; run++)
            {
                hashes.Add(native.Add(bench.RunNativeGame(replay).Checked($"the replay {file} in the native game")));
                hashes.Add(readyToRun.Add(bench.RunGame(replay).Checked($"the replay {file}")));
            }

            var name = Path.GetFileName(file);
            if (hashes.Count != 1)
            {
                yield return new GoalRow($"headless replay {name}", "the same state every run", $"{hashes.Count} different states", double.PositiveInfinity);
                continue;
            }

            var state = hashes.First();
            yield return GoalRow.AtLeast($"headless replay {name} (state {state}), the game as it ships (Native AOT)", FramesPerSecond, native.Rate, "frames/s");
            yield return GoalRow.AtMost($"headless replay {name}, the game as it ships (Native AOT): worst frame after the first over the median", WorstOverMedian, native.Worst, "x");
            yield return GoalRow.Shown($"headless replay {name} (state {state})", $"{readyToRun.Rate:F0} frames/s (the ReadyToRun publish, compiling part of the code as it first runs it)");
            yield return GoalRow.Shown($"headless replay {name}: worst frame after the first over the median", $"{readyToRun.Worst:F2} x (the ReadyToRun publish)");
        }
    }

    /// <summary>One build's runs of a replay: frames a second, and the worst frame after the first over the median.</summary>
    private sealed class Figures
    {
        private readonly List<double> rates = [];
        private readonly List<double> worsts = [];

        public double Rate => Medians.Of(rates);

        public double Worst => Medians.Of(worsts);

        /// <summary>Takes a run's figures; returns the state hash it ended with.</summary>
        public string Add(ProgramRun played)
        {
            var line = BenchLine.Find(played.Output);
            rates.Add(line?.FramesPerSecond ?? 0);
            worsts.Add(line is { Median: > 0 } ? line.WorstAfterFirst / line.Median : double.PositiveInfinity);
            using var report = JsonDocument.Parse(played.Output[^1]);
            return report.RootElement.GetProperty("stateHash").GetString() ?? "";
        }
    }
}
