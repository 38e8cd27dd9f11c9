/*
 * Runs the player in a game world and counts exact lines in the host's audio and log records, so
 * that footfalls are heard and logged equally often, and standing still makes no step sound.
 */
using Jetpack.Runtime.Input;

namespace Jetpack.Game.Tests.Audio;

public class FootstepTests
{
    private const string StepSound = "play Step on Player at 0.1";
    private const string StepLine = "шаг";

    [Fact]
    public void RunningSoundsAndLogsEveryFootfallAndStandingNone()
    {
        var world = GameWorld.Start().Settle();
        world.Step(60);
        Assert.Equal(0, Count(world.Host.Audio.Lines, StepSound));

        world.Host.Hold(Key.D);
        world.Step(60);

        // The walk cycle (8 frames at 12 a second) puts a foot down twice every 0.67 s.
        var steps = Count(world.Host.Audio.Lines, StepSound);
        Assert.InRange(steps, 2, 3);
        // Compared with the count just taken, so sound and log must agree.
        Assert.Equal(steps, Count(world.Host.LogLines, StepLine));
    }

    private static int Count(IEnumerable<string> lines, string line) => lines.Count(l => l == line);
}
