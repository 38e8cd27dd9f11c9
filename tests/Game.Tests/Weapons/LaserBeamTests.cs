/*
 * Checks how laser beams are traced through a scene: where their segments begin and end, how they
 * reflect off surfaces, and how the segment objects are pooled over time. Each test builds its
 * scene in the callback of BeamWorld.Start, then reads the traced result from world.Segments,
 * world.SegmentObjects or the draw list. Tests that switch or remove a gun or surface afterwards
 * step the host before reading again, because the trace is renewed by the frame and not by the
 * change itself. Positions are compared through AssertNear.
 */
using System.Numerics;
using Jetpack.Game.Templates;
using Jetpack.Game.Weapons;
using Jetpack.Runtime;
using Jetpack.Runtime.Drawing;

namespace Jetpack.Game.Tests.Weapons;

public class LaserBeamTests
{
    /// <summary>
    /// Length of a segment that hits nothing. It applies afresh after a bounce, so a reflected
    /// segment is also 20 units long and not just what the first one left over.
    /// </summary>
    private const float Reach = 20f;

    [Fact]
    public void AFreeBeamIsOneSegmentOfFullReachStartingInFrontOfTheGun()
    {
        var world = BeamWorld.Start((w, scene) => w.AddGun(scene, new Vector2(0f, 5f)));

        var segment = Assert.Single(world.Segments);

        AssertNear(new Vector2(LasarManager.MuzzleDistance, 5f), segment.Start);
        AssertNear(new Vector2(LasarManager.MuzzleDistance + Reach, 5f), segment.End);
        var lines = world.Host.Runtime.DrawList.Items.Where(i => i.Kind == DrawKind.Line).ToList();
        // The widths are sorted before comparing, so the core and the glow may be drawn in either
        // order, but the core must be the narrower of the two.
        Assert.Equal([LaserTemplates.CoreWidth, LaserTemplates.GlowWidth], lines.Select(l => l.Width).Order());
        Assert.All(lines, l => AssertNear(segment.End, l.End));
    }

    /// <summary>
    /// The thin box's left face has normal (-1, 0) before rotation. At -45 degrees it becomes about
    /// (-0.71, 0.71), which turns a beam travelling along (1, 0) into (0, 1); at +45 degrees the
    /// beam leaves along (0, -1).
    /// </summary>
    [Theory]
    [InlineData(-45f, 0f, 1f)]
    [InlineData(45f, 0f, -1f)]
    public void ABeamMirrorsOffASurfaceAtFortyFiveDegrees(float mirrorDegrees, float outX, float outY)
    {
        var world = BeamWorld.Start((w, scene) =>
        {
            w.AddGun(scene, Vector2.Zero);
            BeamWorld.AddSurface(scene, new Vector2(6f, 0f), new Vector2(0.2f, 3f), mirrorDegrees);
        });

        var segments = world.Segments;

        Assert.Equal(2, segments.Count);
        AssertNear(segments[0].End, segments[1].Start);
        // The box is 0.2 thick and tilted, so its face crosses the beam about 0.14 before its
        // centre, near x = 5.86. The range leaves room for that without fixing the exact point.
        Assert.InRange(segments[0].End.X, 5.5f, 6f);
        AssertNear(new Vector2(outX, outY) * Reach, segments[1].End - segments[1].Start);
    }

    [Fact]
    public void ABeamThatMeetsAWallHeadOnComesStraightBack()
    {
        var world = BeamWorld.Start((w, scene) =>
        {
            w.AddGun(scene, Vector2.Zero);
            // Centre 5.5 and width 1 put the near face at x = 5. The returning segment then runs
            // to 5 - 20 = -15, past the gun at x = 0, which does not stop it.
            BeamWorld.AddSurface(scene, new Vector2(5.5f, 0f), new Vector2(1f, 4f));
        });

        var segments = world.Segments;

        Assert.Equal(2, segments.Count);
        AssertNear(new Vector2(5f, 0f), segments[0].End);
        AssertNear(new Vector2(5f - Reach, 0f), segments[1].End);
    }

    /// <summary>
    /// One gun shows the cap per beam, 32 segments. Eight guns reach 8 * 32 = 256, and the ninth
    /// adds nothing, which shows a separate cap of 256 for the beams together.
    /// </summary>
    [Theory]
    [InlineData(1, 32)]
    [InlineData(8, 256)]
    [InlineData(9, 256)]
    public void BeamsBetweenTwoFacingWallsStopAtTheirCaps(int guns, int expectedSegments)
    {
        var world = BeamWorld.Start((w, scene) =>
        {
            for (var i = 0; i < guns; i++)
            {
                w.AddGun(scene, new Vector2(0f, i * 0.5f));
            }

            // The walls span y from -3 to 7, so the beams of nine guns at y = 0 to 4 stay between
            // them. Their inner faces stand at x = -5 and x = 5, the limits checked below.
            BeamWorld.AddSurface(scene, new Vector2(-5.5f, 2f), new Vector2(1f, 10f));
            BeamWorld.AddSurface(scene, new Vector2(5.5f, 2f), new Vector2(1f, 10f));
        });

        var segments = world.Segments;

        Assert.Equal(expectedSegments, segments.Count);
        Assert.All(segments, s => Assert.InRange(s.End.X, -5.001f, 5.001f));
        // A core and a glow for each segment.
        Assert.Equal(2 * expectedSegments, world.Host.Runtime.DrawList.Items.Count(i => i.Kind == DrawKind.Line));
    }

    [Fact]
    public void GunsShareThePoolInOrderAndItGrowsAndShrinksAtItsEnd()
    {
        SceneObject blocker = null!;
        var world = BeamWorld.Start((w, scene) =>
        {
            // The first gun's beam: a mirror sends it down onto a floor it leaves for good (2 segments).
            w.AddGun(scene, new Vector2(0f, 10f));
            // The mirror turns the beam down near y = 10, and that segment ends one Reach lower,
            // near y = -10. While the blocker is off, this beam therefore has two segments.
            BeamWorld.AddSurface(scene, new Vector2(4f, 10f), new Vector2(0.2f, 3f), 45f);
            BeamWorld.AddSurface(scene, new Vector2(4f, -30f), new Vector2(40f, 1f));
            // Once switched on, this surface meets the downward segment near y = 5.3 and turns it
            // to the right, giving the first beam a third segment.
            blocker = BeamWorld.AddSurface(scene, new Vector2(4f, 5f), new Vector2(0.2f, 3f), 45f);
            blocker.Switch(false);

            // The second gun: down onto a 45-degree mirror, right onto a wall, straight back, and up off the mirror: 4 segments.
            w.AddGun(scene, new Vector2(20f, 10f), -90f);
            BeamWorld.AddSurface(scene, new Vector2(20f, 0f), new Vector2(0.2f, 3f), 45f);
            BeamWorld.AddSurface(scene, new Vector2(30f, 0f), new Vector2(1f, 3f));
        });
        var pool = world.SegmentObjects;
        Assert.Equal(6, pool.Count);
        // Segments are listed gun by gun, so the first beam holds indices 0 and 1 and the second
        // beam the rest.
        var secondBeam = world.Segments[2..];

        blocker.Switch(true);
        world.Host.Step();

        var grown = world.SegmentObjects;
        Assert.Equal(7, grown.Count);
        // The six existing objects keep their places and the new one is added at the end. The
        // second beam's geometry moves along by one index, so a pooled object is not tied to one
        // gun.
        Assert.Equal(pool, grown[..6]);
        Assert.Equal(secondBeam, world.Segments[3..]);

        blocker.Switch(false);
        world.Host.Step();
        // With the blocker off the count falls back to 6, and it is the last object that goes; the
        // earlier ones remain as they were.
        Assert.Equal(pool, world.SegmentObjects);
    }

    [Fact]
    public void ASteadyBeamSceneSpawnsAndRemovesNothingAfterItsFirstFrame()
    {
        var world = BeamWorld.Start((w, scene) =>
        {
            w.AddGun(scene, Vector2.Zero, 30f);
            BeamWorld.AddSurface(scene, new Vector2(-6f, 0f), new Vector2(1f, 12f));
            BeamWorld.AddSurface(scene, new Vector2(6f, 0f), new Vector2(1f, 12f));
            BeamWorld.AddSurface(scene, new Vector2(0f, 6f), new Vector2(12f, 1f));
        });
        // Compares the objects themselves and their order, not just their number, so removing one
        // and spawning a replacement during the 120 frames would fail too.
        var objects = world.Scene.Objects.ToList();

        world.Host.Step(120);

        Assert.Equal(objects, world.Scene.Objects);
    }

    [Fact]
    public void OnlyGunsLiveInTheSceneAreTraced()
    {
        SceneObject first = null!;
        SceneObject second = null!;
        var world = BeamWorld.Start((w, scene) =>
        {
            first = w.AddGun(scene, new Vector2(0f, 0f));
            second = w.AddGun(scene, new Vector2(0f, 3f));
        });
        Assert.Equal(2, world.Segments.Count);

        first.Switch(false);
        world.Host.Step();
        AssertNear(new Vector2(LasarManager.MuzzleDistance, 3f), Assert.Single(world.Segments).Start);

        // The first gun is still switched off here, so removing the second leaves nothing to
        // trace.
        world.Scene.Remove(second);
        world.Host.Step(2);
        Assert.Empty(world.Segments);

        // Switching a gun off only suspends it: the same object is traced again from its own
        // muzzle once it is back on.
        first.Switch(true);
        world.Host.Step();
        AssertNear(new Vector2(LasarManager.MuzzleDistance, 0f), Assert.Single(world.Segments).Start);
    }

    [Fact]
    public void TheManagerGoesWithItsScene()
    {
        var world = BeamWorld.Start((w, scene) => w.AddGun(scene, Vector2.Zero));
        // The manager is looked up through the runtime, so loading another scene must clear that
        // reference, or later code would reach a manager whose scene is gone.
        Assert.Same(world.Manager.Get<LasarManager>(), LasarManager.Of(world.Host.Runtime).instance);

        world.Host.Runtime.LoadScene("Empty");
        world.Host.Step();

        Assert.Null(LasarManager.Of(world.Host.Runtime).instance);
    }

    /// <summary>
    /// Compares by distance, with the tolerance included, because reflected points come from
    /// rotated geometry and carry rounding errors.
    /// </summary>
    private static void AssertNear(Vector2 expected, Vector2 actual, float tolerance = 0.01f) =>
        Assert.True(Vector2.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");
}
