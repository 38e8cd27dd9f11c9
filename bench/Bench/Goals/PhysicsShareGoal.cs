using System.Diagnostics;

namespace Jetpack.Bench.Goals;

/// <summary>
/// Our share of a physics step, in the scene of <see cref="PhysicsStepBench"/>: our world's whole
/// step less the library's own step of an identical scene, over the library's step. Each of three
/// runs builds both scenes afresh and times them in turns of a few hundred steps; the figure is the
/// median of the runs, each run the median of its turns.
/// </summary>
internal static class PhysicsShareGoal
{
    private const double Share = 0.5;
    private const int Runs = 3;
    private const int Turns = 15;
    private const int StepsPerTurn = 200;

    public static IEnumerable<GoalRow> Measure()
    {
        var shares = new List<double>();
        var libraryMicroseconds = new List<double>();
        for (var run = 0; run < Runs; run++)
        {
            var (whole, library) = (new PhysicsBenchScene(), new PhysicsBenchScene());
            var wholeTurns = new List<double>();
            var libraryTurns = new List<double>();
            for (var turn = 0; turn < Turns; turn++)
            {
                wholeTurns.Add(Time(() => whole.World.Advance(PhysicsBenchScene.StepSeconds), whole));
                libraryTurns.Add(Time(() => library.World.World.Step(PhysicsBenchScene.StepSeconds), library));
            }

            var (ours, theirs) = (Medians.Of(wholeTurns), Medians.Of(libraryTurns));
            shares.Add((ours - theirs) / theirs);
            libraryMicroseconds.Add(theirs);
        }

        var share = Medians.Of(shares);
        yield return new GoalRow(
            "our share of a physics step, over the library's own step",
            $"<= {Share:F2}",
            $"{share:F2} (library step {Medians.Of(libraryMicroseconds):F0} us)",
            share / Share);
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
