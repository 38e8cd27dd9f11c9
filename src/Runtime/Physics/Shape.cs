using System.Numerics;

namespace Jetpack.Runtime.Physics;

public enum ShapeKind
{
    Box,
    Circle,
    Capsule,
}

/// <summary>A collision shape on a scene object: box, circle or capsule; a trigger or solid.</summary>
public class Shape : Component
{
    public ShapeKind Kind { get; set; } = ShapeKind.Box;

    /// <summary>Width and height in world units (box and capsule).</summary>
    public Vector2 Size { get; set; } = Vector2.One;

    /// <summary>Radius in world units (circle).</summary>
    public float Radius { get; set; } = 0.5f;

    /// <summary>Centre relative to the object's position, in world units.</summary>
    public Vector2 Offset { get; set; }

    public bool IsTrigger { get; set; }
}
