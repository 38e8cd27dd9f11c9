/*
 * Wraps another physics world so that the time spent in its steps can be read from a stopwatch the
 * caller supplies. Only Advance touches the clock, so joins, leaves and queries made through the
 * wrapper between steps add nothing to the figure.
 */
using System.Diagnostics;
using System.Numerics;
using Jetpack.Runtime.Physics;

namespace Jetpack.Bench.Goals;

/// <summary>A physics world whose steps are timed on a clock; everything else goes straight through.</summary>
internal sealed class TimedPhysicsWorld(IPhysicsWorld world, Stopwatch clock) : IPhysicsWorld
{
    public void Advance(float seconds)
    {
        // Start resumes without resetting, so the clock sums the steps until its owner resets it.
        // Whatever the inner world runs during its step is counted too.
        clock.Start();
        world.Advance(seconds);
        clock.Stop();
    }

    public void Join(RigidBody body) => world.Join(body);

    public void Leave(RigidBody body) => world.Leave(body);

    public void Join(Shape shape) => world.Join(shape);

    public void Leave(Shape shape) => world.Leave(shape);

    public void Join(DepthBox box) => world.Join(box);

    public void Leave(DepthBox box) => world.Leave(box);

    public RayHit? RayCast(Vector2 origin, Vector2 direction, float maxDistance, int layerMask = PhysicsLayers.AllLayers, bool includeTriggers = false) =>
        world.RayCast(origin, direction, maxDistance, layerMask, includeTriggers);

    public RayHit3D? RayCast3D(Vector3 origin, Vector3 direction, float maxDistance) => world.RayCast3D(origin, direction, maxDistance);

    public Shape? OverlapPoint(Vector2 point, int layerMask = PhysicsLayers.AllLayers, bool includeTriggers = false) =>
        world.OverlapPoint(point, layerMask, includeTriggers);

    public Shape? OverlapBox(Vector2 centre, Vector2 size, float angleDegrees = 0f, int layerMask = PhysicsLayers.AllLayers, bool includeTriggers = false) =>
        world.OverlapBox(centre, size, angleDegrees, layerMask, includeTriggers);

    /// <summary>
    /// Disposes the wrapped world as well, so one owner should dispose through one of the two.
    /// </summary>
    public void Dispose() => world.Dispose();
}
