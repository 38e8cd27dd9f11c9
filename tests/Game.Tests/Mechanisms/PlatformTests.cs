/*
 * Checks the paths and timing of three kinds of moving platform, and that a platform carries a
 * player standing on it. Each test builds a mover with marker objects as its bounds or waypoints,
 * hands it to BuildPlatform and steps the world. SampleX reads the position at chosen times, while
 * Sweep records the extremes and turns over a span of frames. The waypoint test reads the mover's
 * own indices instead. Except in the carrying test, the player is placed far to the left, out of
 * the platform's way.
 */
using System.Numerics;
using Jetpack.Game.Mechanisms;
using Jetpack.Game.Templates;
using Jetpack.Runtime;

namespace Jetpack.Game.Tests.Mechanisms;

public class PlatformTests
{
    /// <summary>
    /// The default height of the markers and of the platforms, so that those movers travel along x
    /// alone.
    /// </summary>
    private const float Height = 6f;

    [Fact]
    public void PlatformMoveAtHalfSpeedTakesTwoSecondsEachWay()
    {
        SceneObject platform = null!;
        var world = GameWorld.Start(new Vector2(-30f, 0f), (w, scene) =>
        {
            var mover = new PlatformMove { speed = 0.5f, top = Marker(scene, 0f), bottom = Marker(scene, 4f) };
            platform = GameWorld.Place(scene, MechanismTemplates.BuildPlatform(w.Assets, MechanismTemplates.PlatformMove, mover), new Vector2(10f, Height));
        });

        // The platform is placed at x = 10, yet the samples lie between 0 and 4: PlatformMove
        // takes its position from the markers, not from where it was placed.
        var xs = SampleX(world, platform, seconds: [1f, 2f, 3f, 4f, 5f]);

        // Each turn drops the part of a frame's step past the end: a thirtieth of a unit at most.
        Assert.Equal([2f, 4f, 2f, 0f, 2f], xs, new Near(0.07f));
    }

    /// <summary>Start x, starting dir, mirrored about y; bounds at 0 and 6.</summary>
    [Theory]
    [InlineData(3f, -1f, false)]
    [InlineData(3f, 1f, false)]
    [InlineData(3f, 1f, true)]
    [InlineData(3f, -1f, true)]
    [InlineData(-2f, -1f, false)]
    public void PlatformMoveLeftRightTurnsAtBothBoundsInWorldX(float startX, float dir, bool mirrored)
    {
        SceneObject platform = null!;
        var world = GameWorld.Start(new Vector2(-30f, 0f), (w, scene) =>
        {
            var mover = new PlatformMoveLeftRight { speed = 3f, dir = dir, Left = Marker(scene, 0f), Right = Marker(scene, 6f) };
            platform = GameWorld.Place(scene, MechanismTemplates.BuildPlatform(w.Assets, MechanismTemplates.PlatformMoveLeftRight, mover), new Vector2(startX, Height));
            // Half a turn about y points the platform's local x the other way. The expected bounds
            // are the same as for an unturned one, so a mover working in local x would fail.
            platform.LocalRotation = mirrored ? new Vector3(0f, 180f, 0f) : Vector3.Zero;
        });

        var (lowest, highest, turns) = Sweep(world, platform, frames: 600);

        // A start at -2 is already past the left bound, so the lowest point is the start itself:
        // the platform turns there and goes no further out. The margin of 0.06 covers one frame's
        // step, 3 / 60 = 0.05.
        Assert.InRange(lowest, MathF.Min(startX, 0f) - 0.06f, MathF.Min(startX, 0f) + 0.06f);
        Assert.InRange(highest, 5.94f, 6.06f);
        // Ten seconds at speed 3 make 30 units. From x = 3 the first turn comes after 3 units and
        // the others every 6, giving 5; from -2 there are 4.
        Assert.InRange(turns, 4, 7);
    }

    [Fact]
    public void PlatformMoveLeftRightBeyondItsRightBoundTurnsWithoutMovingInItsFirstFrame()
    {
        SceneObject platform = null!;
        var world = GameWorld.Start(new Vector2(-30f, 0f), (w, scene) =>
        {
            var mover = new PlatformMoveLeftRight { speed = 3f, dir = -1f, Left = Marker(scene, 0f), Right = Marker(scene, 6f) };
            platform = GameWorld.Place(scene, MechanismTemplates.BuildPlatform(w.Assets, MechanismTemplates.PlatformMoveLeftRight, mover), new Vector2(8f, Height));
        });

        world.Step();
        // The first frame is spent on reversing dir, and the second makes the first move, 0.05
        // units to the left.
        Assert.Equal(8f, platform.Position.X);
        world.Step();
        Assert.Equal(8f - (3f / 60f), platform.Position.X, 4);
    }

    /// <summary>
    /// Cycle, number of waypoints, and the first five legs as start&gt;end indices. With three
    /// waypoints a cycle jumps from 2 back to 0, while the other mode retraces its way through 1.
    /// With two, both modes give the same legs.
    /// </summary>
    public static TheoryData<bool, int, string> LegOrders => new()
    {
        { true, 3, "0>1 1>2 2>0 0>1 1>2" },
        { false, 3, "0>1 1>2 2>1 1>0 0>1" },
        { false, 2, "0>1 1>0 0>1 1>0 0>1" },
        { true, 2, "0>1 1>0 0>1 1>0 0>1" },
    };

    [Theory]
    [MemberData(nameof(LegOrders))]
    public void AWayPointPlatformTakesItsLegsInOrderEachInTheSameTime(bool cycle, int count, string expected)
    {
        // Waypoints of growing distance apart: a leg of any length takes 1 / speed = 0.5 s.
        float[] xs = [0f, 1f, 6f];
        WayPointPlatform mover = null!;
        var world = GameWorld.Start(new Vector2(-30f, 0f), (w, scene) =>
        {
            mover = new WayPointPlatform { speed = 2f, cycle = cycle, waypoints = [.. xs.Take(count).Select(x => Marker(scene, x))] };
            GameWorld.Place(scene, MechanismTemplates.BuildPlatform(w.Assets, MechanismTemplates.WayPointPlatform, mover), new Vector2(0f, Height));
        });

        var legs = new List<string>();
        var legStarts = new List<long>();
        for (var frame = 0; frame < 200 && legs.Count < 5; frame++)
        {
            world.Step();
            var leg = $"{mover.numberofwaypoint}>{mover.endwaypoint}";
            // Records a leg once, on the first frame it is seen, and passes over frames in which
            // both indices are equal, since those describe no leg.
            if (mover.numberofwaypoint != mover.endwaypoint && (legs.Count == 0 || legs[^1] != leg))
            {
                legs.Add(leg);
                legStarts.Add(world.Host.Frame);
            }
        }

        Assert.Equal(expected, string.Join(' ', legs));
        // Subtracts each leg's starting frame from the next one's. The legs differ in length, 1
        // and 5 units and 6 for the way back, but each should last about 30 frames.
        Assert.All(legStarts.Zip(legStarts.Skip(1), (a, b) => b - a), frames => Assert.InRange(frames, 29, 32));
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    [InlineData(false, 0)]
    public void AWayPointPlatformWithTooFewWaypointsStandsStill(bool cycle, int count)
    {
        SceneObject platform = null!;
        var world = GameWorld.Start(new Vector2(-30f, 0f), (w, scene) =>
        {
            var mover = new WayPointPlatform { speed = 2f, cycle = cycle, waypoints = [.. Enumerable.Range(0, count).Select(_ => Marker(scene, 3f))] };
            platform = GameWorld.Place(scene, MechanismTemplates.BuildPlatform(w.Assets, MechanismTemplates.WayPointPlatform, mover), new Vector2(10f, Height));
        });

        var (lowest, highest, _) = Sweep(world, platform, frames: 120);

        // With no waypoint the platform stays where it was placed, at 10. With one it goes to that
        // waypoint at 3 in its first step, before Sweep takes its first reading, so 10 never
        // enters the extremes.
        var expected = count == 0 ? 10f : 3f;
        Assert.Equal(expected, lowest);
        Assert.Equal(expected, highest);
    }

    [Fact]
    public void APlatformCarriesThePlayerStandingOnIt()
    {
        SceneObject platform = null!;
        // The player starts slightly above the platform at y = 2, and Settle lets it come to rest
        // there before the offset is measured.
        var world = GameWorld.Start(new Vector2(0f, 2.4f), (w, scene) =>
        {
            var mover = new PlatformMove { speed = 0.2f, top = Marker(scene, 0f, 2f), bottom = Marker(scene, 5f, 2f) };
            platform = GameWorld.Place(scene, MechanismTemplates.BuildPlatform(w.Assets, MechanismTemplates.PlatformMove, mover), new Vector2(0f, 2f));
        }).Settle();
        var offset = world.Player.Position.X - platform.Position.X;

        world.Step(120);

        // The player is carried by becoming a child of the platform, so the offset measured before
        // the ride should hold, here to one decimal.
        Assert.Same(platform, world.Player.Parent);
        Assert.True(platform.Position.X > 2f, "the platform moved");
        Assert.Equal(offset, world.Player.Position.X - platform.Position.X, 1);
        Assert.Equal(2.25f, world.Player.Position.Y, 1);
    }

    private static SceneObject Marker(Scene scene, float x, float y = Height) => PortalTests.Marker(scene, new Vector2(x, y));

    /// <summary>
    /// The times count from the call, not from the previous sample, and must be in ascending order
    /// because the world only steps forward.
    /// </summary>
    private static float[] SampleX(GameWorld world, SceneObject platform, float[] seconds)
    {
        var start = world.Host.Runtime.Clock.Time;
        world.Step();
        var xs = new List<float>();
        foreach (var at in seconds)
        {
            // The 0.001 keeps a rounding error in the clock from costing an extra frame, and the
            // 600-frame limit ends the wait if the clock stalls.
            for (var frame = 0; frame < 600 && world.Host.Runtime.Clock.Time - start < at - 0.001; frame++)
            {
                world.Step();
            }

            xs.Add(platform.Position.X);
        }

        return [.. xs];
    }

    /// <summary>The lowest and highest x reached and how many times the heading changed.</summary>
    private static (float Lowest, float Highest, int Turns) Sweep(GameWorld world, SceneObject platform, int frames)
    {
        var lowest = float.MaxValue;
        var highest = float.MinValue;
        var turns = 0;
        var lastX = platform.Position.X;
        var heading = 0;
        for (var frame = 0; frame < frames; frame++)
        {
            world.Step();
            var x = platform.Position.X;
            lowest = MathF.Min(lowest, x);
            highest = MathF.Max(highest, x);
            var now = MathF.Sign(x - lastX);
            // A frame without movement is no turn, and the last real heading is kept across it:
            // right, still, left counts once. The first movement only sets the heading.
            if (now != 0 && heading != 0 && now != heading)
            {
                turns++;
            }

            heading = now != 0 ? now : heading;
            lastX = x;
        }

        return (lowest, highest, turns);
    }

    /// <summary>
    /// Lets Assert.Equal compare whole lists with a tolerance: at 0.07, 1.95 passes for 2, but 1.9
    /// does not.
    /// </summary>
    private sealed class Near(float tolerance) : IEqualityComparer<float>
    {
        public bool Equals(float x, float y) => MathF.Abs(x - y) <= tolerance;

        /// <summary>
        /// Values that count as equal must share a hash code, and with a tolerance only a constant
        /// can guarantee that.
        /// </summary>
        public int GetHashCode(float obj) => 0;
    }
}
