using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;

namespace Jetpack.Runtime.Physics;

/// <summary>A live shape as the physics world keeps it: its body, its geometry and, for a solid, its library fixtures.</summary>
internal sealed class ShapeEntry(Shape shape, int id, TriggerTracker sweep, ChangedShapes changes) : IListSlot
{
    private Action? ownerChanged;
    private bool watchingOwner;

    public Shape Shape { get; } = shape;

    /// <summary>The shape's object, kept here because every step looks at its transform version.</summary>
    public SceneObject Owner { get; } = shape.Owner;

    /// <summary>Unique within the world; orders the two shapes of a pair.</summary>
    public int Id { get; } = id;

    /// <summary>The body the shape belongs to, or null for a static shape.</summary>
    public BodyEntry? Body { get; set; }

    /// <summary>The library body that carries a static solid's fixtures.</summary>
    public Body? StaticBody { get; set; }

    public List<Fixture> Fixtures { get; } = new(3);

    /// <summary>Geometry in the frame of the body, or of the shape's own object when static.</summary>
    public ShapeGeometry Local;

    public ShapeGeometry World;

    /// <summary>Where a static shape's object stands; bodies keep their own.</summary>
    public Frame2D StaticFrame { get; set; } = Frame2D.Identity;

    /// <summary>False while the shape has no size: it then meets nothing.</summary>
    public bool HasGeometry { get; set; }

    public bool IsTrigger { get; set; }

    /// <summary>The layer the shape meets others on (the object's, or the default one if the object's is out of range).</summary>
    public int Layer { get; set; }

    /// <summary>The object's layer at the last fit, as it was set.</summary>
    public int SeenLayer { get; set; }

    /// <summary>True once fitted to its body (or as static) with its fixtures; false again when taken apart.</summary>
    public bool Attached { get; set; }

    /// <summary>Set by the shape's setters: its size, kind, trigger flag or friction changed.</summary>
    public bool ShapeChanged { get; private set; }

    /// <summary>True while the shape waits in the world's queue of changed shapes.</summary>
    public bool Queued { get; set; }

    /// <summary>The shape's place in the world's list of shapes.</summary>
    int IListSlot.ListSlot { get; set; } = -1;

    /// <summary>The shape's slot number in the trigger sweep.</summary>
    public int Slot { get; set; } = -1;

    public int SeenTransformVersion { get; set; }

    /// <summary>The turn and scale part of the object's world matrix at the last full fit.</summary>
    public Vector4 SeenTurnAndScale { get; set; }

    public bool IsDynamic => Body is { IsDynamic: true };

    public Frame2D Frame => Body?.Frame ?? StaticFrame;

    /// <summary>True when code changed the shape, moved its object or put it on another layer since the last fit.</summary>
    public bool NeedsFit =>
        ShapeChanged
        || Owner.TransformVersion != SeenTransformVersion
        || Owner.Layer != SeenLayer;

    /// <summary>The shape's setters call this; the next step refits the shape.</summary>
    public void MarkShapeChanged()
    {
        ShapeChanged = true;
        changes.Add(this);
    }

    public void MarkFitted() => ShapeChanged = false;

    /// <summary>
    /// Listens to the object's changes exactly when nothing else notices them: the pass over moved
    /// bodies looks after a shape on its body's own object, so only static shapes and shapes below
    /// their body listen. Called whenever the shape's body changes.
    /// </summary>
    public void UpdateWatch()
    {
        var needed = Body is null || Body.Owner != Owner;
        if (needed != watchingOwner)
        {
            ownerChanged ??= () => changes.Add(this);
            if (needed)
            {
                Owner.Changed += ownerChanged;
            }
            else
            {
                Owner.Changed -= ownerChanged;
            }

            watchingOwner = needed;
        }
    }

    public void StopWatching()
    {
        if (watchingOwner)
        {
            Owner.Changed -= ownerChanged;
            watchingOwner = false;
        }
    }

    public void PlaceInWorld()
    {
        if (HasGeometry)
        {
            Local.PlaceInto(Frame, ref World);
        }
        else
        {
            World = Nowhere();
        }

        sweep.Place(this);
    }

    /// <summary>Places a shape whose frame moved or turned while its geometry, layer and body stayed.</summary>
    public void MoveInWorld()
    {
        if (!HasGeometry)
        {
            return;
        }

        Local.PlaceInto(Frame, ref World);
        sweep.Move(this);
    }

    /// <summary>Bounds beyond every sweep, so a shape without size never pairs.</summary>
    private static ShapeGeometry Nowhere() => new()
    {
        Min = new Vector2(float.MaxValue),
        Max = new Vector2(float.MaxValue),
        Axis = Vector2.UnitX,
    };
}
