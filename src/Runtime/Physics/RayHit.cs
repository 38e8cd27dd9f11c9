using System.Numerics;

namespace Jetpack.Runtime.Physics;

/// <summary>Where a 2D ray cast met a shape: the point, the unit surface normal there, the distance from the origin.</summary>
public readonly record struct RayHit(Vector2 Point, Vector2 Normal, float Distance, Shape Shape)
{
    public SceneObject Object => Shape.Owner;
}
