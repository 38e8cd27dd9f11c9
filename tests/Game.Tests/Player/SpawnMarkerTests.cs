/*
 * Follows the markers that SpawnPlayer leaves behind as the player stands on the ground, and the
 * start beam that contains them. SpawnPlayer.closest refers to the container at first and to the
 * newest marker once one has been recorded. The tests step frame by frame and compare the tagged
 * markers in the scene with that field and with the player's position. The timing tests rely on a
 * half-second countdown, which is 30 frames.
 */
using System.Numerics;
using Jetpack.Game.Player;
using Jetpack.Runtime;
using Jetpack.Runtime.Input;

namespace Jetpack.Game.Tests.Player;

public class SpawnMarkerTests
{
    /// <summary>The marker container is the start's column of light: the character stands in it for 2 s, then it fades away (and stays in place).</summary>
    [Fact]
    public void TheStartBeamFadesOutFromTwoSecondsOn()
    {
        var world = GameWorld.Start();
        world.Step();
        var beam = world.Scene.FindByName(SpawnPlayer.spawnsresources)!;
        var sprite = beam.Get<Runtime.Drawing.Sprite>()!;
        AssertNear(world.Player.Position, beam.Position);

        // With the step above, this stops just short of 2 s, when the beam is still opaque. The
        // next 1.3 s reach about 3.2 s, when it must be fully transparent.
        world.Host.StepSeconds(1.9f);
        Assert.Equal(255, sprite.Material?.Color.A ?? 255);
        world.Host.StepSeconds(1.3f);
        Assert.Equal(0, sprite.Material!.Color.A);
        Assert.True(beam.Exists);
    }

    [Fact]
    public void StandingRecordsAMarkerEveryHalfSecondKeepingOnlyTheNewest()
    {
        var world = GameWorld.Start().Settle();
        var spawner = world.Player.Get<SpawnPlayer>()!;
        var container = world.Scene.FindByName(SpawnPlayer.spawnsresources)!;

        var recordedAt = new List<long>();
        // There may be no marker yet, which gives null; more than one would throw here.
        var previous = Markers(world).SingleOrDefault();
        for (var frame = 0; frame < 180; frame++)
        {
            world.Step();
            var markers = Markers(world);
            Assert.Single(markers);
            if (markers[0] != previous)
            {
                recordedAt.Add(world.Host.Frame);
                Assert.False(previous?.Exists ?? false, "the previous marker is gone");
                Assert.Same(markers[0], spawner.closest);
                AssertNear(world.Player.Position, markers[0].Position);
                previous = markers[0];
            }

            // The container holds the first marker and the one recorded last.
            Assert.Equal(2, container.Children.Count);
        }

        // Half a second is 30 frames, so 180 frames hold six recordings, or five depending on how
        // far the countdown had run at the start.
        Assert.InRange(recordedAt.Count, 5, 6);
        // Neighbouring frame numbers are subtracted, and one frame either way is allowed for
        // rounding of the countdown.
        Assert.All(recordedAt.Zip(recordedAt.Skip(1), (a, b) => b - a), gap => Assert.InRange(gap, 29, 31));
    }

    [Fact]
    public void HoppingRecordsNothingInTheAir()
    {
        var world = GameWorld.Start().Settle();
        world.Host.Hold(Key.W);
        world.Step(10);
        var known = new HashSet<SceneObject>(Markers(world));

        for (var frame = 0; frame < 180; frame++)
        {
            world.Step();
            // Add returns true only for a marker not seen before, so each one is checked once, in
            // the frame it first appears.
            foreach (var marker in Markers(world).Where(known.Add))
            {
                Assert.True(world.Record.isGround);
                Assert.InRange(marker.Position.Y, 0f, 0.2f);
            }
        }
    }

    [Fact]
    public void TheFirstGroundedFrameAfterTheCountdownRecordsAtOnce()
    {
        // Settle is left out on purpose: the test needs the frames of the fall, before any marker
        // has been recorded.
        var world = GameWorld.Start(new Vector2(0f, 3f));
        var spawner = world.Player.Get<SpawnPlayer>()!;
        world.Step();
        Assert.Equal(SpawnPlayer.spawnsresources, spawner.closest!.Name);
        AssertNear(new Vector3(0f, 3f, 0f), spawner.closest.Position);

        // The fall from 3 units takes longer than the half-second countdown.
        var frames = world.StepUntil(() => world.Record.isGround);
        // Falling 3 units takes about 0.78 s, or 47 frames, so the countdown has run out in the
        // air and the marker is due on landing.
        Assert.True(frames > 30);

        var marker = Assert.Single(Markers(world));
        Assert.Same(marker, spawner.closest);
        AssertNear(world.Player.Position, marker.Position);
    }

    private static void AssertNear(Vector3 expected, Vector3 actual) => Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"{actual} is not {expected}");

    private static List<SceneObject> Markers(GameWorld world) =>
        world.Scene.Objects.Where(o => o.Exists && o.Tag == Tags.SpawnADS).ToList();
}
