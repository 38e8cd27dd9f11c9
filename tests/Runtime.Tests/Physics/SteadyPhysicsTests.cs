using System.Numerics;
using Jetpack.Runtime.Physics;

namespace Jetpack.Runtime.Tests.Physics;

public class SteadyPhysicsTests
{
    /// <summary>
    /// A ground of many boxes takes more cells of the trigger grid than it keeps spare, and a trigger
    /// rises from it through cells no shape used before: once the first step has filed the level, the
    /// flight allocates nothing.
    /// </summary>
    [Fact]
    public void ATriggerRisingIntoNewCellsAfterALargeLevelAllocatesNothing()
    {
        var host = PhysicsScenes.Host(scene =>
        {
            for (var i = 0; i < 40; i++)
            {
                PhysicsScenes.Box(scene, $"ground{i}", new Vector2(i * 8f, 0f), new Vector2(8f, 1f));
            }

            var flyer = PhysicsScenes.Box(scene, "flyer", new Vector2(100f, 0f), trigger: true, body: BodyKind.Kinematic);
            flyer.Add(new StepMover { PerStep = new Vector2(0f, 0.5f) });
        });
        host.Step(2);

        var before = GC.GetAllocatedBytesForCurrentThread();
        host.Step(200);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.True(host.Scene.FindByName("flyer")!.Position.Y > 90f, "the trigger rose from the ground");
    }

    /// <summary>
    /// A body that starts touching nothing falls onto four boxes: the library's contacts for them were
    /// made as the level started, so the fall and the landing allocate nothing.
    /// </summary>
    [Fact]
    public void ABodyLandingOnMoreBoxesThanItTouchedAtTheStartAllocatesNothing()
    {
        var host = PhysicsScenes.Host(scene =>
        {
            for (var i = 0; i < 4; i++)
            {
                PhysicsScenes.Box(scene, $"box{i}", new Vector2(i - 1.5f, 0f));
            }

            PhysicsScenes.Box(scene, "faller", new Vector2(0f, 30f), new Vector2(4f, 1f), body: BodyKind.Dynamic).Get<RigidBody>()!.GravityScale = 1f;
        });
        host.Step(2);

        var before = GC.GetAllocatedBytesForCurrentThread();
        host.Step(200);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.InRange(host.Scene.FindByName("faller")!.Position.Y, 0.9f, 1.1f);
    }
}
