using System.Numerics;
using Jetpack.Runtime.Hosting;
using Jetpack.Runtime.Physics;

namespace Jetpack.Runtime.Tests.Physics;

/// <summary>
/// Each scene is played twice, in two fresh hosts, and a frame counts what it allocated both times:
/// the physics' own allocations come back in the same frame, while the thread's allocation counter
/// can move by part of an allocation block in one frame when other tests run alongside.
/// </summary>
public class SteadyPhysicsTests
{
    private const int Frames = 200;

    /// <summary>
    /// A ground of many boxes takes more cells of the trigger grid than it keeps spare, and a trigger
    /// rises from it through cells no shape used before: once the first step has filed the level, the
    /// flight allocates nothing.
    /// </summary>
    [Fact]
    public void ATriggerRisingIntoNewCellsAfterALargeLevelAllocatesNothing()
    {
        static HeadlessHost Level() => PhysicsScenes.Host(scene =>
        {
            for (var i = 0; i < 40; i++)
            {
                PhysicsScenes.Box(scene, $"ground{i}", new Vector2(i * 8f, 0f), new Vector2(8f, 1f));
            }

            var flyer = PhysicsScenes.Box(scene, "flyer", new Vector2(100f, 0f), trigger: true, body: BodyKind.Kinematic);
            flyer.Add(new StepMover { PerStep = new Vector2(0f, 0.5f) });
        });

        var (allocated, host) = AllocatedInBoth(Level);

        Assert.Equal(0, allocated);
        Assert.True(host.Scene.FindByName("flyer")!.Position.Y > 90f, "the trigger rose from the ground");
    }

    /// <summary>
    /// A body that starts touching nothing falls onto four boxes: the library's contacts for them were
    /// made as the level started, so the fall and the landing allocate nothing.
    /// </summary>
    [Fact]
    public void ABodyLandingOnMoreBoxesThanItTouchedAtTheStartAllocatesNothing()
    {
        static HeadlessHost Level() => PhysicsScenes.Host(scene =>
        {
            for (var i = 0; i < 4; i++)
            {
                PhysicsScenes.Box(scene, $"box{i}", new Vector2(i - 1.5f, 0f));
            }

            PhysicsScenes.Box(scene, "faller", new Vector2(0f, 30f), new Vector2(4f, 1f), body: BodyKind.Dynamic).Get<RigidBody>()!.GravityScale = 1f;
        });

        var (allocated, host) = AllocatedInBoth(Level);

        Assert.Equal(0, allocated);
        Assert.InRange(host.Scene.FindByName("faller")!.Position.Y, 0.9f, 1.1f);
    }

    /// <summary>Plays two fresh copies of a level past their first two steps; the bytes both allocated in the same frame, and the second copy.</summary>
    private static (long Bytes, HeadlessHost Host) AllocatedInBoth(Func<HeadlessHost> level)
    {
        var (first, _) = Play(level());
        var (second, host) = Play(level());
        long both = 0;
        for (var i = 0; i < Frames; i++)
        {
            both += Math.Min(first[i], second[i]);
        }

        return (both, host);
    }

    private static (long[] Bytes, HeadlessHost Host) Play(HeadlessHost host)
    {
        host.Step(2);
        var bytes = new long[Frames];
        for (var i = 0; i < Frames; i++)
        {
            var start = GC.GetAllocatedBytesForCurrentThread();
            host.Step();
            bytes[i] = GC.GetAllocatedBytesForCurrentThread() - start;
        }

        return (bytes, host);
    }
}
