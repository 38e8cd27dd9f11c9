using System.Numerics;

namespace Jetpack.Runtime.Physics;

/// <summary>A box in 3D world space for reflected beams: its centre, half size along its own axes, and its turn about z in degrees.</summary>
public readonly record struct Box3(Vector3 Centre, Vector3 HalfSize, float RotationZ)
{
    /// <summary>Hits closer than this count as the surface a ray leaves from, not as a hit (world units).</summary>
    internal const float SurfaceTolerance = 1e-4f;

    // The turn's cosine and sine and the half size of the box's upright bounds in x and y, worked out
    // once when the box is placed: a beam asks every box of the scene for every one of its segments.
    private readonly float cos = MathF.Cos(RotationZ * (MathF.PI / 180f));
    private readonly float sin = MathF.Sin(RotationZ * (MathF.PI / 180f));
    private readonly Vector2 reach = UprightHalfSize(HalfSize, RotationZ * (MathF.PI / 180f));

    /// <summary>
    /// Where a ray with a unit <paramref name="direction"/> enters the box, up to <paramref name="maxDistance"/>.
    /// A ray that starts inside or on the surface and heads out does not hit it.
    /// </summary>
    public bool RayCast(Vector3 origin, Vector3 direction, float maxDistance, out float distance, out Vector3 normal)
    {
        distance = 0f;
        normal = Vector3.Zero;
        if (!MayMeet(origin, direction, maxDistance))
        {
            return false;
        }

        var from = origin - Centre;
        var o = new Vector3((cos * from.X) + (sin * from.Y), (cos * from.Y) - (sin * from.X), from.Z);
        var d = new Vector3((cos * direction.X) + (sin * direction.Y), (cos * direction.Y) - (sin * direction.X), direction.Z);
        var span = new RaySlab();
        if (!span.Clip(0, o.X, d.X, HalfSize.X)
            || !span.Clip(1, o.Y, d.Y, HalfSize.Y)
            || !span.Clip(2, o.Z, d.Z, HalfSize.Z)
            || !span.EntersWithin(SurfaceTolerance, maxDistance))
        {
            return false;
        }

        var face = (span.EntryAxis switch { 0 => Vector3.UnitX, 1 => Vector3.UnitY, _ => Vector3.UnitZ }) * span.EntrySide;
        distance = span.Enter;
        normal = new Vector3((cos * face.X) - (sin * face.Y), (sin * face.X) + (cos * face.Y), face.Z);
        return true;
    }

    /// <summary>False when the ray's reach and the box's upright bounds do not even overlap in x and y.</summary>
    private bool MayMeet(Vector3 origin, Vector3 direction, float maxDistance)
    {
        var end = origin + (direction * maxDistance);
        return MathF.Min(origin.X, end.X) <= Centre.X + reach.X
            && MathF.Max(origin.X, end.X) >= Centre.X - reach.X
            && MathF.Min(origin.Y, end.Y) <= Centre.Y + reach.Y
            && MathF.Max(origin.Y, end.Y) >= Centre.Y - reach.Y;
    }

    private static Vector2 UprightHalfSize(Vector3 half, float radians)
    {
        var c = MathF.Abs(MathF.Cos(radians));
        var s = MathF.Abs(MathF.Sin(radians));
        return new Vector2((c * half.X) + (s * half.Y), (s * half.X) + (c * half.Y));
    }
}
