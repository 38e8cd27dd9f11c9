/*
 * Answers whether two placed shapes overlap, in stages from cheap to costly, and keeps no state
 * between calls. Test rejects on world bounds first, then sends two boxes to the projection test
 * in BoxesOverlap and all other pairs to CoreDistanceSquared. The distance helpers work in squared
 * lengths throughout, so no square root is taken. Both geometries must already have Min and Max
 * filled, because the first stage reads nothing else.
 */
using System.Numerics;

namespace Jetpack.Runtime.Physics;

/// <summary>
/// Exact overlap of two shapes in world space, for trigger contacts and queries. Touching counts as
/// overlapping. Boxes meet boxes by separating axes; anything round compares the distance between
/// the straight cores (point, segment or box) with the sum of the radii.
/// </summary>
internal static class ShapeOverlap
{
    public static bool Test(in ShapeGeometry a, in ShapeGeometry b)
    {
        // Besides saving work, this makes the shortcut for unturned boxes below correct: once the
        // bounds are known to overlap, nothing is left to test.
        if (!a.BoundsOverlap(b))
        {
            return false;
        }

        if (!a.IsRound && !b.IsRound)
        {
            // Unturned boxes are their own bounds: most ground, walls and sensors end here.
            return (a.Axis == Vector2.UnitX && b.Axis == Vector2.UnitX) || BoxesOverlap(a, b);
        }

        // A box has radius 0, so against a box the reach is the round shape's radius alone.
        // Circles of radius 1 and 2 with centres 3 apart give 9 <= 9 and so overlap.
        var reach = a.Radius + b.Radius;
        return CoreDistanceSquared(a, b) <= reach * reach;
    }

    /// <summary>
    /// At least one shape must be round: when a is a box, b is taken to be round without a check.
    /// </summary>
    private static float CoreDistanceSquared(in ShapeGeometry a, in ShapeGeometry b)
    {
        if (!a.IsRound)
        {
            return SegmentToBoxSquared(b.CoreStart, b.CoreEnd, a);
        }

        if (!b.IsRound)
        {
            return SegmentToBoxSquared(a.CoreStart, a.CoreEnd, b);
        }

        return SegmentToSegmentSquared(a.CoreStart, a.CoreEnd, b.CoreStart, b.CoreEnd);
    }

    private static bool BoxesOverlap(in ShapeGeometry a, in ShapeGeometry b)
    {
        // Opposite sides of a box are parallel, so two axes from each box cover all the directions
        // that could separate them. One axis with a gap settles the answer as false.
        var offset = b.Centre - a.Centre;
        return Overlaps(a.Axis, offset, a, b)
            && Overlaps(a.Up, offset, a, b)
            && Overlaps(b.Axis, offset, a, b)
            && Overlaps(b.Up, offset, a, b);
    }

    private static bool Overlaps(Vector2 axis, Vector2 offset, in ShapeGeometry a, in ShapeGeometry b) =>
        MathF.Abs(Vector2.Dot(offset, axis)) <= ReachAlong(axis, a) + ReachAlong(axis, b);

    /// <summary>
    /// Half the length of the box's shadow on the axis. A box with half size (2, 1) turned by 45
    /// degrees reaches about 0.707 * 2 + 0.707 * 1 = 2.12 along world x.
    /// </summary>
    private static float ReachAlong(Vector2 axis, in ShapeGeometry box) =>
        (MathF.Abs(Vector2.Dot(box.Axis, axis)) * box.Half.X) + (MathF.Abs(Vector2.Dot(box.Up, axis)) * box.Half.Y);

    /// <summary>Squared distance from a segment to a box: 0 when they cross, else a vertex of one is nearest the other.</summary>
    private static float SegmentToBoxSquared(Vector2 start, Vector2 end, in ShapeGeometry box)
    {
        // In the box's own frame the box is centred on zero with sides along the axes. Turning and
        // shifting keep distances, so the result holds in world space too.
        var p = ToBox(start, box);
        var q = ToBox(end, box);
        var half = box.Half;
        // Crossing has to be ruled out first, since the distances below look only at segment ends
        // and box corners. A segment from (-3, 0) to (3, 0) through a box of half size (1, 1)
        // would otherwise come out as 1 instead of 0.
        if (SegmentCrossesBox(p, q, half))
        {
            return 0f;
        }

        var nearest = MathF.Min(PointToBoxSquared(p, half), PointToBoxSquared(q, half));
        nearest = MathF.Min(nearest, PointToSegmentSquared(new Vector2(half.X, half.Y), p, q));
        nearest = MathF.Min(nearest, PointToSegmentSquared(new Vector2(-half.X, half.Y), p, q));
        nearest = MathF.Min(nearest, PointToSegmentSquared(new Vector2(half.X, -half.Y), p, q));
        return MathF.Min(nearest, PointToSegmentSquared(new Vector2(-half.X, -half.Y), p, q));
    }

    private static Vector2 ToBox(Vector2 point, in ShapeGeometry box)
    {
        var d = point - box.Centre;
        return new Vector2(Vector2.Dot(d, box.Axis), Vector2.Dot(d, box.Up));
    }

    private static float PointToBoxSquared(Vector2 p, Vector2 half)
    {
        // An axis on which the point lies within the box adds nothing. For p (3, 0.5) and half (1,
        // 1) the rest is (2, 0), so the result is 4.
        var outside = Vector2.Max(Vector2.Abs(p) - half, Vector2.Zero);
        return outside.LengthSquared();
    }

    /// <summary>Clips the segment p-q against the box [-half, half] (Liang and Barsky).</summary>
    private static bool SegmentCrossesBox(Vector2 p, Vector2 q, Vector2 half)
    {
        var d = q - p;
        // Enter and leave are fractions of the segment, and starting from 0 and 1 keeps the test
        // to the segment rather than its whole line. A segment wholly inside the box therefore
        // counts as crossing.
        var enter = 0f;
        var leave = 1f;
        // One call for each side: left, right, bottom, top. From (-3, 0) to (3, 0) with half (1,
        // 1), the left side raises enter to 2/6, the right lowers leave to 4/6, and the other two
        // pass as parallel.
        return Clip(-d.X, p.X + half.X, ref enter, ref leave)
            && Clip(d.X, half.X - p.X, ref enter, ref leave)
            && Clip(-d.Y, p.Y + half.Y, ref enter, ref leave)
            && Clip(d.Y, half.Y - p.Y, ref enter, ref leave);
    }

    private static bool Clip(float denominator, float numerator, ref float enter, ref float leave)
    {
        // The segment runs parallel to this side, so it is within it along its whole length or not
        // at all. A circle's core has no length and takes this branch for all four sides, which
        // makes a point-in-box test.
        if (denominator == 0f)
        {
            return numerator >= 0f;
        }

        var t = numerator / denominator;
        if (denominator < 0f)
        {
            if (t > leave)
            {
                return false;
            }

            enter = MathF.Max(enter, t);
        }
        else
        {
            if (t < enter)
            {
                return false;
            }

            leave = MathF.Min(leave, t);
        }

        return true;
    }

    private static float PointToSegmentSquared(Vector2 point, Vector2 start, Vector2 end)
    {
        var d = end - start;
        var lengthSquared = d.LengthSquared();
        // Clamping keeps the nearest point between the ends; a segment without length uses its
        // start and avoids dividing by zero.
        var t = lengthSquared > 0f ? Math.Clamp(Vector2.Dot(point - start, d) / lengthSquared, 0f, 1f) : 0f;
        return Vector2.DistanceSquared(point, start + (d * t));
    }

    /// <summary>Squared distance between segments p1-q1 and p2-q2 (either may be a single point).</summary>
    private static float SegmentToSegmentSquared(Vector2 p1, Vector2 q1, Vector2 p2, Vector2 q2)
    {
        var d1 = q1 - p1;
        var d2 = q2 - p2;
        var r = p1 - p2;
        var a = d1.LengthSquared();
        var e = d2.LengthSquared();
        var f = Vector2.Dot(d2, r);
        float s;
        float t;
        // The squared lengths a and e are divisors further down, so cores that are points are
        // handled separately.
        if (a <= float.Epsilon && e <= float.Epsilon)
        {
            return r.LengthSquared();
        }

        if (a <= float.Epsilon)
        {
            s = 0f;
            t = Math.Clamp(f / e, 0f, 1f);
        }
        else
        {
            var c = Vector2.Dot(d1, r);
            if (e <= float.Epsilon)
            {
                t = 0f;
                s = Math.Clamp(-c / a, 0f, 1f);
            }
            else
            {
                var b = Vector2.Dot(d1, d2);
                var denominator = (a * e) - (b * b);
                // Finds the best place on the first segment against the second's endless line.
                // Parallel segments have no single best place, so s starts at 0 and t is fitted to
                // it.
                s = denominator > 0f ? Math.Clamp(((b * f) - (c * e)) / denominator, 0f, 1f) : 0f;
                t = ((b * s) + f) / e;
                // When t falls off the second segment it is pinned to that end and s is worked out
                // again for the end point. Segments (0, 0)-(4, 0) and (3, 1)-(3, 5) give t =
                // -0.25, so t becomes 0, s is 0.75 and the squared distance is 1.
                if (t < 0f)
                {
                    t = 0f;
                    s = Math.Clamp(-c / a, 0f, 1f);
                }
                else if (t > 1f)
                {
                    t = 1f;
                    s = Math.Clamp((b - c) / a, 0f, 1f);
                }
            }
        }

        return Vector2.DistanceSquared(p1 + (d1 * s), p2 + (d2 * t));
    }
}
