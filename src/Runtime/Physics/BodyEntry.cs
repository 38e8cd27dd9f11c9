using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;
using Transform = nkast.Aether.Physics2D.Common.Transform;

namespace Jetpack.Runtime.Physics;

/// <summary>
/// A live rigid body as the physics world keeps it: the shapes that belong to it and, when the library
/// has a part in it, the library's body. A kinematic body with no solid shape (a patrolling trigger, a
/// projectile) has nothing the library could push or be pushed by, so it does without one: this entry
/// moves it by its velocity, and its triggers are found by the trigger sweep alone.
/// </summary>
internal sealed class BodyEntry
{
    private readonly World world;
    private readonly MovingBodies moving;
    private Body? library;
    private Vector2 ownVelocity;

    public BodyEntry(RigidBody rigid, World world, int id, MovingBodies moving)
    {
        this.moving = moving;
        Rigid = rigid;
        Owner = rigid.Owner;
        this.world = world;
        Id = id;
        SeenTransformVersion = rigid.Owner.TransformVersion;
        SeenLayer = rigid.Owner.Layer;
        Frame = Frame2D.Of(ObjectMatrix.WorldOf(rigid.Owner));
        ownVelocity = rigid.Velocity;
        ListIfMoving();
        ApplySettings();
    }

    public RigidBody Rigid { get; }

    /// <summary>The body's object, kept here because every step looks at its transform version.</summary>
    public SceneObject Owner { get; }

    /// <summary>Unique within the world; tells the trigger sweep which shapes share a body.</summary>
    public int Id { get; }

    /// <summary>The library's body, if it has been needed so far.</summary>
    public Body? Library => library;

    /// <summary>A field, changed in place: see <see cref="BodyShapes"/>.</summary>
    public BodyShapes Shapes;

    /// <summary>Where the body stood when last pushed or written back, as the library rounds it.</summary>
    public Frame2D Frame { get; private set; }

    public int SeenTransformVersion { get; set; }

    /// <summary>The object's layer when the step last looked; the shapes on the object refit when it changes.</summary>
    public int SeenLayer { get; set; }

    /// <summary>True while the body waits in the world's list of bodies to push at the next step.</summary>
    public bool PushQueued { get; set; }

    private Action? ownerChanged;
    private List<BodyEntry>? pushQueue;

    /// <summary>True once the body has left the world (its owner is no longer watched); a push queued before that is dropped.</summary>
    public bool HasLeft => ownerChanged is null;

    /// <summary>Joins <paramref name="queue"/>, the world's bodies to push at the next step, whenever code writes the owner's transform or layer, until <see cref="StopWatchingOwner"/>.</summary>
    public void WatchOwner(List<BodyEntry> queue)
    {
        pushQueue = queue;
        ownerChanged = QueueForPush;
        Owner.Changed += ownerChanged;
    }

    public void StopWatchingOwner()
    {
        if (ownerChanged is { } changed)
        {
            Owner.Changed -= changed;
            ownerChanged = null;
        }
    }

    // The owner's change calls the entry itself, with no object in between: this runs for every body code moves.
    private void QueueForPush()
    {
        if (!PushQueued)
        {
            PushQueued = true;
            pushQueue!.Add(this);
        }
    }

    /// <summary>True while the world's list of bodies that move on their own holds this one.</summary>
    public bool IsListedAsMoving { get; set; }

    /// <summary>A body with neither a library body nor a velocity of its own stays where code put it.</summary>
    public bool MovesOnItsOwn => library is not null || ownVelocity != Vector2.Zero;

    /// <summary>Follows the component's kind; kept here because every contact asks.</summary>
    public bool IsDynamic { get; private set; }

    public Vector2 Velocity
    {
        get => library?.LinearVelocity.ToNumerics() ?? ownVelocity;
        set
        {
            ownVelocity = value;
            ListIfMoving();
            if (library is not null)
            {
                library.LinearVelocity = value.ToAether();
            }
        }
    }

    /// <summary>The library's body, made now if this is the first time it is needed (a solid shape, or dynamic).</summary>
    public Body LibraryBody()
    {
        if (library is null)
        {
            library = world.CreateBody(Frame.Position.ToAether(), Frame.Angle, IsDynamic ? BodyType.Dynamic : BodyType.Kinematic);
            library.Tag = this;
            moving.Add(this);
            library.LinearVelocity = ownVelocity.ToAether();
            ApplySettings();
            TakeLibraryFrame();
        }

        return library;
    }

    /// <summary>Copies the component's settings into the library body.</summary>
    public void ApplySettings()
    {
        IsDynamic = Rigid.Kind == BodyKind.Dynamic;
        if (!IsDynamic)
        {
            Rigid.DropPushes();
        }

        PlaceShapes();
        if (library is null)
        {
            if (IsDynamic)
            {
                LibraryBody();
            }

            return;
        }

        library.BodyType = IsDynamic ? BodyType.Dynamic : BodyType.Kinematic;

        // Continuous collision costs an allocation per contact and step inside the library; steps of
        // 0.02 s keep ordinary speeds from tunnelling through ground a unit thick.
        library.IgnoreCCD = true;
        library.FixedRotation = Rigid.FixedRotation;
        library.LinearDamping = Rigid.LinearDamping;
        ApplyMass();
    }

    /// <summary>Spreads the body's mass over its solid fixtures by area, so the inertia follows their layout.</summary>
    public void ApplyMass()
    {
        if (!IsDynamic || library is null)
        {
            return;
        }

        var area = 0f;
        foreach (var fixture in library.FixtureList)
        {
            area += fixture.Shape.MassData.Area;
        }

        var mass = Rigid.Mass > 0f ? Rigid.Mass : 1f;
        foreach (var fixture in library.FixtureList)
        {
            fixture.Shape.Density = area > 0f ? mass / area : 0f;
        }

        library.ResetMassData();
        library.Mass = mass;
    }

    /// <summary>Teleports the body to where code put its object; the velocity stays.</summary>
    public void MoveTo(Frame2D frame)
    {
        if (library is null)
        {
            // Copied half by half: a whole copy of the freshly made frame stalls on its two halves
            // still being written, and this runs for every body code moves (a third of the push).
            Frame = new Frame2D(frame.Position, frame.Rotation);
            return;
        }

        var position = frame.Position.ToAether();
        var angle = frame.Rotation == Frame.Rotation ? library.Rotation : frame.Angle;
        if (library.FixtureList.Count > 0)
        {
            library.SetTransform(ref position, angle);
            WakeTouching(library);
        }
        else
        {
            library.SetTransformIgnoreContacts(ref position, angle);
        }

        if (IsDynamic)
        {
            library.Awake = true;
        }

        // The library rounds the turn its own way; keeping its version means nothing looks moved after the step.
        TakeLibraryFrame();
    }

    /// <summary>Puts the fixtures' broad-phase boxes where their new shapes are and looks for new contacts.</summary>
    public void ResyncFixtures()
    {
        var body = LibraryBody();
        body.GetTransform(out Transform transform);
        body.SetTransform(ref transform.p, body.Rotation);
        WakeTouching(body);
    }

    /// <summary>Wakes a dynamic body the library has put to sleep, so that a new push or gravity scale acts.</summary>
    public void Wake()
    {
        if (IsDynamic && library is not null)
        {
            library.Awake = true;
        }
    }

    /// <summary>Impulses and forces the components asked for, and the part of gravity the scale adds or takes away, in a step of physics phase <paramref name="phase"/>.</summary>
    public void ApplyPendingPushes(Vector2 gravity, long phase)
    {
        if (!IsDynamic || library is null)
        {
            return;
        }

        var rigid = Rigid;
        if (rigid.PendingImpulse != Vector2.Zero)
        {
            library.ApplyLinearImpulse(rigid.PendingImpulse.ToAether());
            rigid.PendingImpulse = Vector2.Zero;
        }

        var force = rigid.TakeStepForce(phase);
        if (force != Vector2.Zero)
        {
            library.ApplyForce(force.ToAether());
        }

        if (rigid.GravityScale != 1f && library.Awake)
        {
            library.ApplyForce((gravity * (library.Mass * (rigid.GravityScale - 1f))).ToAether());
        }
    }

    /// <summary>Where the step moved the body; true when it moved. Bodies without a library body move by their velocity.</summary>
    public bool Advance(float seconds)
    {
        if (library is null)
        {
            if (ownVelocity == Vector2.Zero)
            {
                return false;
            }

            Frame = Frame with { Position = Frame.Position + (ownVelocity * seconds) };
            return true;
        }

        return library.Awake && TakeLibraryFrame();
    }

    /// <summary>Moves the scene object and the shapes to where the step put the body; the object's children ride along.</summary>
    public void WriteBack(float turnedRadians)
    {
        var obj = Owner;
        obj.Position = new Vector3(Frame.Position, obj.Position.Z);
        if (turnedRadians != 0f)
        {
            var matrix = ObjectMatrix.WorldOf(obj);
            var mirrored = (matrix.M11 * matrix.M22) - (matrix.M12 * matrix.M21) < 0f;
            var degrees = turnedRadians * (180f / MathF.PI) * (mirrored ? -1f : 1f);
            obj.LocalRotation += new Vector3(0f, 0f, degrees);
        }

        SeenTransformVersion = obj.TransformVersion;
        for (var i = 0; i < Shapes.Count; i++)
        {
            var shape = Shapes[i];
            shape.SeenTransformVersion = shape.Owner.TransformVersion;
            shape.MoveInWorld();
        }
    }

    public void PlaceShapes()
    {
        for (var i = 0; i < Shapes.Count; i++)
        {
            Shapes[i].PlaceInWorld();
        }
    }

    /// <summary>Takes the body out of the library, if it was ever in.</summary>
    public void RemoveFromLibrary()
    {
        if (library is not null)
        {
            world.Remove(library);
            library = null;
        }
    }

    private void ListIfMoving()
    {
        if (MovesOnItsOwn)
        {
            moving.Add(this);
        }
    }

    /// <summary>A body that moves under resting neighbours must wake them, or they would hang in the air.</summary>
    public static void WakeTouching(Body body)
    {
        for (var edge = body.ContactList; edge is not null; edge = edge.Next)
        {
            edge.Other.Awake = true;
        }
    }

    private bool TakeLibraryFrame()
    {
        library!.GetTransform(out Transform transform);
        var now = new Frame2D(transform.p.ToNumerics(), new Vector2(transform.q.R, transform.q.i));
        if (now == Frame)
        {
            return false;
        }

        Frame = now;
        return true;
    }
}
