namespace Jetpack.Bench.Goals;

/// <summary>
/// Start time: from starting the program to the moment its first frame is shown, which it says on
/// its standard output (the game's --bench line "bench: first frame shown", and the bare window
/// program's same line). In the window: the game as it ships on Linux (the release archive's Native
/// AOT executable) over the bare window program built the same way, and beside it the ReadyToRun
/// publish over the bare window's framework-dependent build, the four programs taken in turn run after
/// run, with a connection of the benchmark's own held to the X server meanwhile, as a desktop's other
/// clients hold theirs (<see cref="HeldDisplayConnection"/>); headless, the ReadyToRun publish on its
/// own. The game's data folder is the one a first run made, as at every start but the very first.
/// Medians of several runs.
/// </summary>
internal static class StartGoal
{
    private const string Shown = "bench: first frame shown";
    private const double WindowRatio = 1.2;
    private const double HeadlessSeconds = 0.25;
    // A start is a few tenths of a second that the machine's other work moves by a tenth or more: the
    // median needs a good number of runs to hold still.
    private const int Runs = 15;

    public static IEnumerable<GoalRow> Measure(Workbench bench, bool window)
    {
        var data = bench.NewDataFolder();
        bench.RunGameIn(data, "--headless", "--frames", "1").Checked("the game's first run");
        if (window)
        {
            // Published before the first run, so that no publish falls between the runs taken in turn.
            var nativeBare = bench.NativeBareWindow;
            _ = bench.NativeGame;
            using var held = HeldDisplayConnection.Open();
            var times = new List<double>[4];
            for (var i = 0; i < times.Length; i++)
            {
                times[i] = [];
            }

            for (var run = 0; run < Runs; run++)
            {
                times[0].Add(ProgramRun.Start(nativeBare, []).Checked("the native bare window").SecondsTo(Shown));
                times[1].Add(bench.RunNativeGameIn(data, "--frames", "1", "--bench").Checked("the native game's window").SecondsTo(Shown));
                times[2].Add(ProgramRun.Start(bench.BareWindow, []).Checked("the bare window").SecondsTo(Shown));
                times[3].Add(bench.RunGameIn(data, "--frames", "1", "--bench").Checked("the game's window").SecondsTo(Shown));
            }

            var (bareNative, gameNative, bare, game) = (Medians.Of(times[0]), Medians.Of(times[1]), Medians.Of(times[2]), Medians.Of(times[3]));
            yield return new GoalRow(
                "start to the first window frame of the game as it ships (Native AOT), over a bare raylib window built the same way",
                $"<= {WindowRatio:F2} x",
                $"{gameNative / bareNative:F2} x ({gameNative:F3} s / {bareNative:F3} s)",
                gameNative / bareNative / WindowRatio);
            yield return GoalRow.Shown(
                "start to the first window frame, over a bare raylib window",
                $"{game / bare:F2} x ({game:F3} s / {bare:F3} s; the ReadyToRun publish over the bare window's JIT build)");
        }

        var headless = new List<double>();
        for (var run = 0; run < Runs; run++)
        {
            headless.Add(bench.RunGameIn(data, "--headless", "--frames", "1", "--bench").Checked("the game headless").SecondsTo(Shown));
        }

        yield return GoalRow.AtMost("headless start to the first frame", HeadlessSeconds, Medians.Of(headless), "s", "F3");
    }
}
