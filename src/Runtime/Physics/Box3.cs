using System.Numerics;

namespace Jetpack.Runtime.Physics;

/// <summary>A box in 3D world space for reflected beams: its centre, half size along its own axes, and its turn about z in degrees.</summary>
public readonly record struct Box3(Vector3 Centre, Vector3 HalfSize, float RotationZ)
{
    /// <summary>Hits closer than this count as the surface a ray leaves from, not as a hit (world units).</summary>
    public const float SurfaceTolerance = 1e-4f;

    /// <summary>
    /// Where a ray with a unit <paramref name="direction"/> enters the box, up to <paramref name="maxDistance"/>.
    /// A ray that starts inside or on the surface and heads out does not hit it.
    /// </summary>
    public bool RayCast(Vector3 origin, Vector3 direction, float maxDistance, out float distance, out Vector3 normal)
    {
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, RotationZ * (MathF.PI / 180f));
        var back = Quaternion.Conjugate(turn);
        var o = Vector3.Transform(origin - Centre, back);
        var d = Vector3.Transform(direction, back);
        var enter = float.MinValue;
        var leave = float.MaxValue;
        var face = Vector3.Zero;
        distance = 0f;
        normal = Vector3.Zero;
        if (!Slab(o.X, d.X, HalfSize.X, Vector3.UnitX, ref enter, ref leave, ref face)
            || !Slab(o.Y, d.Y, HalfSize.Y, Vector3.UnitY, ref enter, ref leave, ref face)
            || !Slab(o.Z, d.Z, HalfSize.Z, Vector3.UnitZ, ref enter, ref leave, ref face))
        {
            return false;
        }

        if (enter < SurfaceTolerance || enter > leave || enter > maxDistance)
        {
            return false;
        }

        distance = enter;
        normal = Vector3.Transform(face, turn);
        return true;
    }

    private static bool Slab(float o, float d, float half, Vector3 axis, ref float enter, ref float leave, ref Vector3 face)
    {
        if (!RaySlab.Clip(o, d, half, ref enter, ref leave, out var side))
        {
            return false;
        }

        if (side != 0f)
        {
            face = axis * side;
        }

        return true;
    }
}
