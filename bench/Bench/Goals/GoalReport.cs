using System.Text;
using Jetpack.Game.Content;

namespace Jetpack.Bench.Goals;

/// <summary>
/// Runs every goal benchmark and prints one table: figure, goal, measured, and measured over the
/// goal (1 or less meets it). The window figures need a display (run under xvfb-run); without one
/// they are left out and the table says so. `--out FILE` writes the table to a file as well;
/// `--only WORD` measures only the groups whose name holds WORD (say `crowds` or `window`).
/// </summary>
internal static class GoalReport
{
    public static int Run(string[] args)
    {
        var progress = Console.Error;
        var window = !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));
        using var bench = Workbench.Publish(progress);
        var rows = new List<GoalRow>();
        var only = ValueAfter(args, "--only");
        void Take(string what, IEnumerable<GoalRow> measured)
        {
            if (only is not null && !what.Contains(only, StringComparison.OrdinalIgnoreCase))
            {
                return;
            }

            progress.WriteLine($"measuring {what} ...");
            rows.AddRange(measured);
        }

        Take("headless replays", ReplayGoal.Measure(bench));
        Take("headless replays with the draw list", DrawListReplayGoal.Measure(bench));
        Take("start times", StartGoal.Measure(bench, window));
        Take("level loads", LevelLoadGoal.Measure(bench, window));
        Take("ten minutes of play", QuietPlayGoal.Measure(bench));
        Take("physics steps", PhysicsShareGoal.MeasureLevels(bench).Concat(PhysicsShareGoal.Measure(bench)));
        Take("crowds", CrowdGoal.Measure(bench, window));
        if (window)
        {
            Take("window frames", WindowFrameGoal.Measure(bench));
        }

        var table = Table(rows, window);
        Console.Write(table);
        if (ValueAfter(args, "--out") is { } file)
        {
            File.WriteAllText(file, table);
        }

        return 0;
    }

    private static string? ValueAfter(string[] args, string option)
    {
        var at = Array.IndexOf(args, option);
        return at >= 0 && at + 1 < args.Length ? args[at + 1] : null;
    }

    /// <summary>The work of a fresh child process, named by its first argument; false for no such work.</summary>
    public static bool TryRunChild(string[] args)
    {
        var contentAt = Array.IndexOf(args, "--content");
        if (args.Length == 0 || contentAt < 0 || contentAt + 1 >= args.Length)
        {
            return false;
        }

        var content = new ContentFolder(args[contentAt + 1]);
        switch (args[0])
        {
            case LevelLoadGoal.ChildMode:
                FirstLoad.FirstLevelLoad.Run(args[1], content, Console.Out);
                return true;
            case QuietPlayGoal.ChildMode:
                QuietPlayGoal.RunChild(content, Console.Out);
                return true;
            case DrawListReplayGoal.ChildMode:
                DrawListReplayGoal.RunChild(args[1], args[2], content, Console.Out);
                return true;
            case PhysicsShareGoal.ChildMode:
                PhysicsShareGoal.RunChild(args[1], args[2], content, Console.Out);
                return true;
            case PhysicsShareGoal.SyntheticChildMode:
                PhysicsShareGoal.RunSyntheticChild(Console.Out);
                return true;
            case CrowdGoal.ChildMode:
                CrowdGoal.RunChild(args[1], content, Console.Out);
                return true;
            default:
                return false;
        }
    }

    private static string Table(List<GoalRow> rows, bool window)
    {
        var text = new StringBuilder();
        text.AppendLine("| figure | goal | measured | ratio |");
        text.AppendLine("|---|---|---|---|");
        foreach (var row in rows)
        {
            var ratio = double.IsFinite(row.Ratio) ? GoalRow.Show(row.Ratio, "F2") : "-";
            text.AppendLine($"| {row.Figure} | {row.Goal} | {row.Measured} | {ratio}{(row.Met ? "" : " (not met)")} |");
        }

        if (!window)
        {
            text.AppendLine("(no display: the window figures were not measured; run under xvfb-run)");
        }

        return text.ToString();
    }
}
