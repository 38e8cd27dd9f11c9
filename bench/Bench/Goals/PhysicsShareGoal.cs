using System.Diagnostics;

namespace Jetpack.Bench.Goals;

/// <summary>
/// Our share of a physics step: our world's whole step less the library's own step, over the
/// library's step. In each real level, played by its replay in a fresh process, the library's step
/// is timed inside ours (median of three runs). In the synthetic scene of <see cref="PhysicsStepBench"/>,
/// against the library's own step of an identical scene: each of three runs, in a fresh process that
/// compiles every method fully as the level runs do, builds both scenes and times them in turns of a
/// few hundred steps; the figure is the median of the runs, each run the median of its turns.
/// </summary>
internal static class PhysicsShareGoal
{
    public const string ChildMode = "physics-share";
    public const string SyntheticChildMode = "physics-share-synthetic";

    private const double LevelShare = 1.0;
    private const double Share = 0.5;
    private const int Runs = 3;
    private const int Turns = 15;
    private const int StepsPerTurn = 200;

    public static IEnumerable<GoalRow> MeasureLevels(Workbench bench)
    {
        foreach (var (scene, file) in bench.LevelReplays().Where(static r => !Path.GetFileName(r.File).Contains('-', StringComparison.Ordinal)))
        {
            var shares = new List<double>();
            for (var run = 0; run < Runs; run++)
            {
                var seconds = ChildRun.StartSteady(bench, ChildMode, scene, file).Output[^1].Split(' ').Select(static f => double.Parse(f, System.Globalization.CultureInfo.InvariantCulture)).ToArray();
                shares.Add((seconds[0] - seconds[1]) / seconds[1]);
            }

            yield return GoalRow.AtMost($"our share of a physics step in {scene} (by {Path.GetFileName(file)}), over the library's own step", LevelShare, Medians.Of(shares), "");
        }
    }

    /// <summary>The child's work; its last line: seconds in whole physics steps and in the library's step inside them.</summary>
    public static void RunChild(string scene, string file, Jetpack.Game.Content.ContentFolder content, TextWriter output)
    {
        new HeadlessPlay(content, scene, file).PlayThrough(drawList: false);
        var play = new HeadlessPlay(content, scene, file, timePhysics: true);
        play.PlayThrough(drawList: false);
        var (physics, library) = play.PhysicsSeconds;
        output.WriteLine(string.Create(System.Globalization.CultureInfo.InvariantCulture, $"{physics:R} {library:R}"));
    }

    public static IEnumerable<GoalRow> Measure(Workbench bench)
    {
        var shares = new List<double>();
        var libraryMicroseconds = new List<double>();
        for (var run = 0; run < Runs; run++)
        {
            var micros = ChildRun.StartSteady(bench, SyntheticChildMode).Output[^1].Split(' ').Select(static f => double.Parse(f, System.Globalization.CultureInfo.InvariantCulture)).ToArray();
            var (ours, theirs) = (micros[0], micros[1]);
            shares.Add((ours - theirs) / theirs);
            libraryMicroseconds.Add(theirs);
        }

        var share = Medians.Of(shares);
        yield return new GoalRow(
            "our share of a physics step in the synthetic 850-body scene, over the library's own step",
            $"<= {Share:F2}",
            $"{share:F2} (library step {Medians.Of(libraryMicroseconds):F0} us)",
            share / Share);
    }

    /// <summary>The synthetic child's work; its last line: microseconds of a whole step and of the library's step, each the median of its turns.</summary>
    public static void RunSyntheticChild(TextWriter output)
    {
        var (whole, library) = (new PhysicsBenchScene(), new PhysicsBenchScene());
        var wholeTurns = new List<double>();
        var libraryTurns = new List<double>();
        for (var turn = 0; turn < Turns; turn++)
        {
            wholeTurns.Add(Time(() => whole.World.Advance(PhysicsBenchScene.StepSeconds), whole));
            libraryTurns.Add(Time(() => library.World.World.Step(PhysicsBenchScene.StepSeconds), library));
        }

        output.WriteLine(string.Create(System.Globalization.CultureInfo.InvariantCulture, $"{Medians.Of(wholeTurns):R} {Medians.Of(libraryTurns):R}"));
    }

    /// <summary>Microseconds a step, over one turn of steps, each after the game code's moves.</summary>
    private static double Time(Action step, PhysicsBenchScene scene)
    {
        var clock = Stopwatch.StartNew();
        for (var i = 0; i < StepsPerTurn; i++)
        {
            scene.MoveByCode();
            step();
        }

        return clock.Elapsed.TotalMicroseconds / StepsPerTurn;
    }
}
