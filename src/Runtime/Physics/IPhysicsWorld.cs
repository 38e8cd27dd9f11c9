using System.Numerics;

namespace Jetpack.Runtime.Physics;

/// <summary>The physics world of one scene. The frame loop advances it by fixed steps; components query it through <see cref="Scene.Physics"/>.</summary>
public interface IPhysicsWorld : IDisposable
{
    /// <summary>Pushes moved transforms in, advances the world, writes dynamic bodies back and delivers contacts.</summary>
    void Advance(float seconds);

    /// <summary>A rigid body going live enters the world, taking the shapes below it that have no nearer body.</summary>
    void Join(RigidBody body);

    /// <summary>A rigid body that stops being live leaves, keeping its velocity for when it comes back.</summary>
    void Leave(RigidBody body);

    /// <summary>A shape going live enters the world, on the nearest body above it or static.</summary>
    void Join(Shape shape);

    /// <summary>A shape that stops being live leaves; its contacts end.</summary>
    void Leave(Shape shape);

    /// <summary>A depth box going live can be hit by 3D ray casts.</summary>
    void Join(DepthBox box);

    void Leave(DepthBox box);

    /// <summary>
    /// The nearest shape along a ray on the layers of <paramref name="layerMask"/>, up to
    /// <paramref name="maxDistance"/> world units; null when nothing is hit. Triggers count only when
    /// asked; the layer that ray casts ignore never does; a shape the ray starts inside is not hit.
    /// </summary>
    RayHit? RayCast(Vector2 origin, Vector2 direction, float maxDistance, int layerMask = PhysicsLayers.AllLayers, bool includeTriggers = false);

    /// <summary>
    /// The nearest depth box along a 3D ray, up to <paramref name="maxDistance"/>; null when nothing is
    /// hit. Skips the layer that ray casts ignore, and a box the ray leaves from (a hit at distance 0),
    /// so a beam mirrored at a hit point does not hit the same surface again.
    /// </summary>
    RayHit3D? RayCast3D(Vector3 origin, Vector3 direction, float maxDistance);

    /// <summary>The first shape containing the point on the layers of <paramref name="layerMask"/>, or null.</summary>
    Shape? OverlapPoint(Vector2 point, int layerMask = PhysicsLayers.AllLayers, bool includeTriggers = false);

    /// <summary>The first shape overlapping the box (centre, full size, turn in degrees), or null.</summary>
    Shape? OverlapBox(Vector2 centre, Vector2 size, float angleDegrees = 0f, int layerMask = PhysicsLayers.AllLayers, bool includeTriggers = false);
}
