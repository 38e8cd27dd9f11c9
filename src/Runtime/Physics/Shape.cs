using System.Numerics;

namespace Jetpack.Runtime.Physics;

public enum ShapeKind
{
    Box,
    Circle,

    /// <summary>Upright: <see cref="Shape.Size"/> is its width and full height, the ends are half circles.</summary>
    Capsule,
}

/// <summary>
/// A collision shape on a scene object: box, circle or capsule; a trigger or solid. It belongs to the
/// rigid body on its own object or, failing that, on the nearest ancestor; with no body anywhere above
/// it, it is static. It takes part while enabled on an active object. Contacts are told to the
/// components of the shape's own object. Sizes and the offset turn, mirror and scale with the object.
/// </summary>
public sealed class Shape : Component
{
    private ShapeKind kind = ShapeKind.Box;
    private Vector2 size = Vector2.One;
    private float radius = 0.5f;
    private Vector2 offset;
    private bool isTrigger;
    private float friction = 0.2f;

    public ShapeKind Kind
    {
        get => kind;
        set { kind = value; Changed(); }
    }

    /// <summary>Width and height in world units (box and capsule).</summary>
    public Vector2 Size
    {
        get => size;
        set { size = value; Changed(); }
    }

    /// <summary>Radius in world units (circle).</summary>
    public float Radius
    {
        get => radius;
        set { radius = value; Changed(); }
    }

    /// <summary>Centre relative to the object's position, in the object's own axes, world units.</summary>
    public Vector2 Offset
    {
        get => offset;
        set { offset = value; Changed(); }
    }

    /// <summary>A trigger reports overlaps and pushes nothing.</summary>
    public bool IsTrigger
    {
        get => isTrigger;
        set { isTrigger = value; Changed(); }
    }

    /// <summary>Coulomb friction of a solid shape; two shapes in contact use the root of the product.</summary>
    public float Friction
    {
        get => friction;
        set { friction = value; Changed(); }
    }

    [NotCopied]
    internal ShapeEntry? Entry;

    /// <summary>Who on this shape's object hears its contacts.</summary>
    [NotCopied]
    internal ContactListeners Listeners;

    protected override void OnEnabled() => Owner.Scene?.Physics.Join(this);

    protected override void OnDisabled() => Owner.Scene?.Physics.Leave(this);

    /// <summary>A live shape is refitted at the next physics step; one not in a world is fitted when it joins.</summary>
    private void Changed() => Entry?.MarkShapeChanged();
}
