/*
 * Measures one second of flight and one jump at several frame rates and requires the climbs to
 * agree within 5%. Each measurement uses a fresh world from Settled, so no state passes between
 * rates.
 */
using Jetpack.Runtime.Input;
using Xunit.Abstractions;

namespace Jetpack.Game.Tests.Player;

/// <summary>Flight and jumps climb the same whatever the display's frame rate.</summary>
public class FrameRateTests(ITestOutputHelper output)
{
    /// <summary>
    /// The order matters: the asserts take index 1, 60 frames a second, as the reference.
    /// </summary>
    private static readonly int[] FrameRates = [30, 60, 120, 144];

    /// <summary>Height gained over one second of held flight from standing, world units.</summary>
    private static float FlightClimb(int framesPerSecond)
    {
        var world = Settled(framesPerSecond);
        world.Host.Tap(Key.J);
        var start = world.Player.Position.Y;
        world.Host.Hold(Key.LeftShift);
        // As many steps as frames per second make exactly one second at any rate.
        world.Step(framesPerSecond);
        return world.Player.Position.Y - start;
    }

    /// <summary>Highest rise of the character's feet over one tapped jump, world units.</summary>
    private static float JumpHeight(int framesPerSecond)
    {
        var world = Settled(framesPerSecond);
        var start = world.Player.Position.Y;
        world.Host.Tap(Key.W);
        var highest = start;
        // Two seconds are stepped and the peak is kept, since the character comes down again
        // within the run.
        for (var frame = 0; frame < framesPerSecond * 2; frame++)
        {
            world.Step();
            highest = MathF.Max(highest, world.Player.Position.Y);
        }

        return highest - start;
    }

    private static GameWorld Settled(int framesPerSecond)
    {
        var world = GameWorld.Start();
        // Set before the first step, so that the settling second already runs at the tested rate.
        world.Host.FrameTime = 1f / framesPerSecond;
        world.Step(framesPerSecond);
        return world;
    }

    [Fact]
    public void FlightAndJumpsClimbTheSameAtEveryFrameRate()
    {
        var climbs = FrameRates.Select(FlightClimb).ToArray();
        var jumps = FrameRates.Select(JumpHeight).ToArray();
        for (var i = 0; i < FrameRates.Length; i++)
        {
            output.WriteLine($"{FrameRates[i]} fps: flight climbs {climbs[i]:0.000} in 1 s, a jump rises {jumps[i]:0.000}");
        }

        // A reference climb of 2 would accept 1.9 to 2.1.
        Assert.All(climbs, climb => Assert.InRange(climb, climbs[1] * 0.95f, climbs[1] * 1.05f));
        Assert.All(jumps, jump => Assert.InRange(jump, jumps[1] * 0.95f, jumps[1] * 1.05f));
    }
}
