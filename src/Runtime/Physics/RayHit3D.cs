using System.Numerics;

namespace Jetpack.Runtime.Physics;

/// <summary>Where a 3D ray cast met a depth box: the point, the unit surface normal there, the distance from the origin.</summary>
public readonly record struct RayHit3D(Vector3 Point, Vector3 Normal, float Distance, DepthBox Box);
