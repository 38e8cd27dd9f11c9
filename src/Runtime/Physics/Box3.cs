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
        var span = new RaySlab();
        distance = 0f;
        normal = Vector3.Zero;
        if (!span.Clip(0, o.X, d.X, HalfSize.X)
            || !span.Clip(1, o.Y, d.Y, HalfSize.Y)
            || !span.Clip(2, o.Z, d.Z, HalfSize.Z)
            || !span.EntersWithin(SurfaceTolerance, maxDistance))
        {
            return false;
        }

        var face = span.EntryAxis switch { 0 => Vector3.UnitX, 1 => Vector3.UnitY, _ => Vector3.UnitZ };
        distance = span.Enter;
        normal = Vector3.Transform(face * span.EntrySide, turn);
        return true;
    }

}
