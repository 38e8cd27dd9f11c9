/*
 * Finds the distance and surface normal at which a ray enters a placed shape. Cast picks the
 * routine by shape: boxes are clipped in their own axes, circles solve a quadratic, and capsules
 * try two end circles and a middle box and keep the nearest hit. The distance and normal mean
 * something only when the result is true; on a miss they may hold leftovers such as
 * float.MaxValue.
 */
using System.Numerics;

namespace Jetpack.Runtime.Physics;

/// <summary>
/// Where a ray first enters a shape in world space. A ray that starts inside a shape does not hit
/// it. The direction must be unit length; distances are world units along it.
/// </summary>
internal static class ShapeRayCast
{
    public static bool Cast(in ShapeGeometry shape, Vector2 origin, Vector2 direction, float maxDistance, out float distance, out Vector2 normal)
    {
        if (!shape.IsRound)
        {
            return CastBox(shape.Centre, shape.Axis, shape.Half, origin, direction, maxDistance, out distance, out normal);
        }

        // Circles have no straight part, nor does a capsule no taller than it is wide. Both must
        // leave here, because InsideCapsule divides by the squared length of the core.
        if (shape.Half.Y <= 0f)
        {
            return CastCircle(shape.Centre, shape.Radius, origin, direction, maxDistance, out distance, out normal);
        }

        return CastCapsule(shape, origin, direction, maxDistance, out distance, out normal);
    }

    private static bool CastCapsule(in ShapeGeometry capsule, Vector2 origin, Vector2 direction, float maxDistance, out float distance, out Vector2 normal)
    {
        distance = float.MaxValue;
        normal = Vector2.Zero;
        // The capsule is tested as a whole because its parts overlap. A ray starting in the
        // straight part, outside both end circles, could otherwise report entering an end circle
        // from within.
        if (InsideCapsule(capsule, origin))
        {
            return false;
        }

        var hit = false;
        if (CastCircle(capsule.CoreStart, capsule.Radius, origin, direction, maxDistance, out var t, out var n))
        {
            (hit, distance, normal) = (true, t, n);
        }

        if (CastCircle(capsule.CoreEnd, capsule.Radius, origin, direction, maxDistance, out t, out n) && t < distance)
        {
            (hit, distance, normal) = (true, t, n);
        }

        // The box's short faces are diameters of the end circles, so a ray coming over an end
        // meets the circle first. The box thus supplies hits on the long sides.
        if (CastBox(capsule.Centre, capsule.Axis, capsule.Half, origin, direction, maxDistance, out t, out n) && t < distance)
        {
            (hit, distance, normal) = (true, t, n);
        }

        return hit;
    }

    private static bool InsideCapsule(in ShapeGeometry capsule, Vector2 point)
    {
        var core = capsule.CoreEnd - capsule.CoreStart;
        var t = Math.Clamp(Vector2.Dot(point - capsule.CoreStart, core) / core.LengthSquared(), 0f, 1f);
        // The comparison is strict, so a ray that starts exactly on the outline is not inside.
        return Vector2.DistanceSquared(point, capsule.CoreStart + (core * t)) < capsule.Radius * capsule.Radius;
    }

    private static bool CastCircle(Vector2 centre, float radius, Vector2 origin, Vector2 direction, float maxDistance, out float distance, out Vector2 normal)
    {
        distance = 0f;
        normal = Vector2.Zero;
        // With a unit direction, the distance t to the circle solves t * t + 2 * b * t + c = 0.
        // From (-5, 0) along +x towards a unit circle at zero, b = -5 and c = 24, so the
        // discriminant is 1 and the distance 4.
        var m = origin - centre;
        var b = Vector2.Dot(m, direction);
        var c = m.LengthSquared() - (radius * radius);
        var discriminant = (b * b) - c;
        // In order: the origin is inside, the ray leads away from the centre, or its line misses
        // the circle.
        if (c < 0f || b > 0f || discriminant < 0f)
        {
            return false;
        }

        // The smaller root is the entry point; the checks above keep it from being negative.
        distance = -b - MathF.Sqrt(discriminant);
        if (distance > maxDistance)
        {
            return false;
        }

        normal = Vector2.Normalize(origin + (direction * distance) - centre);
        return true;
    }

    /// <summary>Slab test in the box's own axes; the normal is the face the ray enters by.</summary>
    private static bool CastBox(Vector2 centre, Vector2 axis, Vector2 half, Vector2 origin, Vector2 direction, float maxDistance, out float distance, out Vector2 normal)
    {
        var up = new Vector2(-axis.Y, axis.X);
        var offset = origin - centre;
        var o = new Vector2(Vector2.Dot(offset, axis), Vector2.Dot(offset, up));
        var d = new Vector2(Vector2.Dot(direction, axis), Vector2.Dot(direction, up));
        var span = new RaySlab();
        distance = 0f;
        normal = Vector2.Zero;
        if (!span.Clip(0, o.X, d.X, half.X) || !span.Clip(1, o.Y, d.Y, half.Y) || !span.EntersWithin(0f, maxDistance))
        {
            return false;
        }

        distance = span.Enter;
        // The entry axis index matches the 0 and 1 passed to Clip, and using the box's world axes
        // turns the normal back into world space.
        normal = (span.EntryAxis == 0 ? axis : up) * span.EntrySide;
        return true;
    }
}
