namespace Jetpack.Bench.Goals;

/// <summary>
/// Start time: from starting the program to its exit after one frame (`--frames 1`), which bounds
/// the time to the first frame from above. In the window, side by side with the bare window program
/// showing its one frame, runs taken in turn; headless, on its own. Medians of several runs.
/// </summary>
internal static class StartGoal
{
    private const double WindowRatio = 1.2;
    private const double HeadlessSeconds = 0.25;
    private const int Runs = 7;

    public static IEnumerable<GoalRow> Measure(Workbench bench, bool window)
    {
        if (window)
        {
            var game = new List<double>();
            var bare = new List<double>();
            for (var run = 0; run < Runs; run++)
            {
                bare.Add(ProgramRun.Start(bench.BareWindow, []).Checked("the bare window").Elapsed.TotalSeconds);
                game.Add(bench.RunGame("--frames", "1").Checked("the game's window").Elapsed.TotalSeconds);
            }

            var (gameSeconds, bareSeconds) = (Medians.Of(game), Medians.Of(bare));
            yield return new GoalRow(
                "start to the first window frame, over a bare raylib window",
                $"<= {WindowRatio:F2} x",
                $"{gameSeconds / bareSeconds:F2} x ({gameSeconds:F3} s / {bareSeconds:F3} s)",
                gameSeconds / bareSeconds / WindowRatio);
        }

        var headless = new List<double>();
        for (var run = 0; run < Runs; run++)
        {
            headless.Add(bench.RunGame("--headless", "--frames", "1").Checked("the game headless").Elapsed.TotalSeconds);
        }

        yield return GoalRow.AtMost("headless start to the first frame", HeadlessSeconds, Medians.Of(headless), "s", "F3");
    }
}
