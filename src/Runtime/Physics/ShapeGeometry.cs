using System.Numerics;

namespace Jetpack.Runtime.Physics;

/// <summary>
/// Where a shape is and how big, in world units: a box (centre, axes, half size), or a round shape,
/// which is a straight core (a point for a circle, an upright segment for a capsule) grown by a radius.
/// Kept both in the frame of the shape's body (what the physics library holds) and in world space
/// (what trigger overlaps, ray casts and queries test).
/// </summary>
internal struct ShapeGeometry
{
    public ShapeKind Kind;
    public Vector2 Centre;

    /// <summary>The shape's own x axis, unit length.</summary>
    public Vector2 Axis;

    /// <summary>Box: half width and half height. Capsule: radius and half the length of the straight part.</summary>
    public Vector2 Half;

    /// <summary>Circle and capsule; 0 for a box.</summary>
    public float Radius;

    /// <summary>World bounds, filled by <see cref="TryPlace"/>.</summary>
    public Vector2 Min;
    public Vector2 Max;

    public readonly Vector2 Up => new(-Axis.Y, Axis.X);

    public readonly bool IsRound => Kind != ShapeKind.Box;

    /// <summary>The ends of the straight core of a round shape (both the centre for a circle).</summary>
    public readonly Vector2 CoreStart => Centre - (Up * Half.Y);

    public readonly Vector2 CoreEnd => Centre + (Up * Half.Y);

    /// <summary>The shape placed by its object's world matrix; false when it has no size to speak of.</summary>
    public static bool TryPlace(Shape shape, in Matrix4x4 world, out ShapeGeometry geometry)
    {
        var scaleX = new Vector2(world.M11, world.M12).Length();
        var scaleY = new Vector2(world.M21, world.M22).Length();
        var frame = Frame2D.Of(world);
        var offset = shape.Offset;
        geometry = new ShapeGeometry
        {
            Kind = shape.Kind,
            Centre = new Vector2(
                (offset.X * world.M11) + (offset.Y * world.M21) + world.M41,
                (offset.X * world.M12) + (offset.Y * world.M22) + world.M42),
            Axis = frame.Rotation,
        };
        var width = MathF.Abs(shape.Size.X) * scaleX;
        var height = MathF.Abs(shape.Size.Y) * scaleY;
        switch (shape.Kind)
        {
            case ShapeKind.Box:
                geometry.Half = new Vector2(width, height) / 2f;
                return width > 0f && height > 0f;
            case ShapeKind.Circle:
                geometry.Radius = MathF.Abs(shape.Radius) * MathF.Max(scaleX, scaleY);
                return geometry.Radius > 0f;
            default:
                geometry.Radius = width / 2f;
                geometry.Half = new Vector2(geometry.Radius, MathF.Max(0f, (height / 2f) - geometry.Radius));
                return geometry.Radius > 0f;
        }
    }

    public static ShapeGeometry Box(Vector2 centre, Vector2 size, float radians) => new ShapeGeometry
    {
        Kind = ShapeKind.Box,
        Centre = centre,
        Axis = new Vector2(MathF.Cos(radians), MathF.Sin(radians)),
        Half = size / 2f,
    }.WithBounds();

    public static ShapeGeometry Point(Vector2 point) =>
        new ShapeGeometry { Kind = ShapeKind.Circle, Centre = point, Axis = Vector2.UnitX }.WithBounds();

    /// <summary>This world geometry seen from <paramref name="frame"/>.</summary>
    public readonly ShapeGeometry Into(Frame2D frame)
    {
        var local = this;
        local.Centre = frame.ToLocal(Centre);
        local.Axis = frame.TurnBack(Axis);
        return local;
    }

    /// <summary>This geometry, given in <paramref name="frame"/>, placed in the world with its bounds (in place: it runs for every moved shape each step).</summary>
    public readonly void PlaceInto(Frame2D frame, ref ShapeGeometry world)
    {
        // Worked out in locals and stored once: reading back fields just written stalls the processor.
        var centre = frame.ToWorld(Centre);
        var axis = frame.Turn(Axis);
        var extent = Extent(Kind, axis, Half, Radius);
        world.Kind = Kind;
        world.Half = Half;
        world.Radius = Radius;
        world.Centre = centre;
        world.Axis = axis;
        world.Min = centre - extent;
        world.Max = centre + extent;
    }

    /// <summary>Equal within a hair, so rounding alone never rebuilds a fixture.</summary>
    public readonly bool SameAs(in ShapeGeometry other)
    {
        const float hair = 1e-5f;
        return Kind == other.Kind
            && Vector2.DistanceSquared(Centre, other.Centre) < hair * hair
            && Vector2.DistanceSquared(Axis, other.Axis) < hair * hair
            && Vector2.DistanceSquared(Half, other.Half) < hair * hair
            && MathF.Abs(Radius - other.Radius) < hair;
    }

    public readonly bool BoundsOverlap(in ShapeGeometry other) =>
        Min.X <= other.Max.X && other.Min.X <= Max.X && Min.Y <= other.Max.Y && other.Min.Y <= Max.Y;

    private readonly ShapeGeometry WithBounds()
    {
        var bounded = this;
        bounded.FitBounds();
        return bounded;
    }

    private void FitBounds()
    {
        var extent = Extent(Kind, Axis, Half, Radius);
        Min = Centre - extent;
        Max = Centre + extent;
    }

    /// <summary>Half the size of the bounds.</summary>
    private static Vector2 Extent(ShapeKind kind, Vector2 axis, Vector2 half, float radius)
    {
        var up = new Vector2(-axis.Y, axis.X);
        if (kind != ShapeKind.Box)
        {
            var core = up * half.Y;
            return new Vector2(MathF.Abs(core.X), MathF.Abs(core.Y)) + new Vector2(radius);
        }

        return new Vector2(
            (MathF.Abs(axis.X) * half.X) + (MathF.Abs(up.X) * half.Y),
            (MathF.Abs(axis.Y) * half.X) + (MathF.Abs(up.Y) * half.Y));
    }
}
