/*
 * Fills the physics world's interface without holding any state, so components may join and leave
 * in any order, a step moves nothing and a query answers null, meaning a miss.
 */
using System.Numerics;

namespace Jetpack.Runtime.Physics;

/// <summary>A world with nothing in it, for scenes that need no physics: shapes and bodies stay out, queries hit nothing.</summary>
public sealed class NoPhysics : IPhysicsWorld
{
    public void Advance(float seconds)
    {
    }

    /// <summary>
    /// Sets no Entry on the body, so its Velocity reads back from the component's own field.
    /// </summary>
    public void Join(RigidBody body)
    {
    }

    public void Leave(RigidBody body)
    {
    }

    public void Join(Shape shape)
    {
    }

    public void Leave(Shape shape)
    {
    }

    public void Join(DepthBox box)
    {
    }

    public void Leave(DepthBox box)
    {
    }

    /// <summary>
    /// The arguments go unread, so a zero direction or a negative distance also gives a miss.
    /// </summary>
    public RayHit? RayCast(Vector2 origin, Vector2 direction, float maxDistance, int layerMask = PhysicsLayers.AllLayers, bool includeTriggers = false) => null;

    public RayHit3D? RayCast3D(Vector3 origin, Vector3 direction, float maxDistance) => null;

    public Shape? OverlapPoint(Vector2 point, int layerMask = PhysicsLayers.AllLayers, bool includeTriggers = false) => null;

    public Shape? OverlapBox(Vector2 centre, Vector2 size, float angleDegrees = 0f, int layerMask = PhysicsLayers.AllLayers, bool includeTriggers = false) => null;

    public void Dispose()
    {
    }
}
