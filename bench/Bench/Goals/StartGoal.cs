namespace Jetpack.Bench.Goals;

/// <summary>
/// Start time: from starting the program to the moment its first frame is shown, which it says on
/// its standard output (the game's --bench line "bench: first frame shown", and the bare window
/// program's same line). In the window, side by side with the bare window program, runs taken in
/// turn; headless, on its own. The game's data folder is the one a first run made, as at every
/// start but the very first. Medians of several runs.
/// </summary>
internal static class StartGoal
{
    private const string Shown = "bench: first frame shown";
    private const double WindowRatio = 1.2;
    private const double HeadlessSeconds = 0.25;
    private const int Runs = 7;

    public static IEnumerable<GoalRow> Measure(Workbench bench, bool window)
    {
        var data = bench.NewDataFolder();
        bench.RunGameIn(data, "--headless", "--frames", "1").Checked("the game's first run");
        if (window)
        {
            var game = new List<double>();
            var bare = new List<double>();
            for (var run = 0; run < Runs; run++)
            {
                bare.Add(ProgramRun.Start(bench.BareWindow, []).Checked("the bare window").SecondsTo(Shown));
                game.Add(bench.RunGameIn(data, "--frames", "1", "--bench").Checked("the game's window").SecondsTo(Shown));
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
            headless.Add(bench.RunGameIn(data, "--headless", "--frames", "1", "--bench").Checked("the game headless").SecondsTo(Shown));
        }

        yield return GoalRow.AtMost("headless start to the first frame", HeadlessSeconds, Medians.Of(headless), "s", "F3");
    }
}
