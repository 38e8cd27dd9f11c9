using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;

namespace Jetpack.Runtime.Physics;

/// <summary>
/// Keeps each shape's library side in step with its component and object: the body it belongs to
/// (its object's or the nearest ancestor's, else none), its geometry in that body's frame, and its
/// fixtures, rebuilt only when the kind, trigger flag or body change and reshaped in place otherwise,
/// so contacts carry on through a resize or a turn.
/// </summary>
internal sealed class ShapeFitter(World world, PhysicsLayers layers, RuntimeLog log, ChangedShapes changes)
{
    /// <summary>Teleports a body to where its object now stands.</summary>
    public static void Push(BodyEntry body, in Matrix4x4 objectWorld)
    {
        body.MoveTo(Frame2D.Of(objectWorld));
        body.SeenTransformVersion = body.Owner.TransformVersion;
    }

    /// <summary>
    /// Fits a shape on a body's own object after code moved that object. Such a shape belongs to that
    /// body for as long as both are live (a body joining later on the same object takes it over when
    /// it joins), so the search for the nearest body is skipped.
    /// </summary>
    public void FitOnMovedBody(ShapeEntry entry, BodyEntry body, in Matrix4x4 objectWorld)
    {
        if (OnlyMoved(entry, body, new Vector4(objectWorld.M11, objectWorld.M12, objectWorld.M21, objectWorld.M22)))
        {
            FollowMove(entry, body, objectWorld);
        }
        else
        {
            Fit(entry, objectWorld);
        }
    }

    /// <summary>
    /// Brings a shape up to date with its component and object: which body it belongs to, its
    /// geometry in that body's frame (or its own, when static), its fixtures, layer and world place.
    /// </summary>
    public void Fit(ShapeEntry entry, in Matrix4x4 objectWorld)
    {
        var shape = entry.Shape;
        var obj = shape.Owner;
        var body = NearestBody(obj);
        if (body is not null && body.Owner.TransformVersion != body.SeenTransformVersion)
        {
            // The body's frame must be where its object is before the shape is placed in it. The pass
            // over moved bodies will now see the body as pushed, so the other shapes on its object
            // wait for the next step's refit instead.
            Push(body, ObjectMatrix.WorldOf(body.Owner));
            QueueShapesOnObject(body);
        }

        var turnAndScale = new Vector4(objectWorld.M11, objectWorld.M12, objectWorld.M21, objectWorld.M22);
        if (OnlyMoved(entry, body, turnAndScale))
        {
            FollowMove(entry, body, objectWorld);
            return;
        }

        var hasGeometry = ShapeGeometry.TryPlace(shape, objectWorld, out var placed);
        if (!hasGeometry && (!entry.Attached || entry.HasGeometry))
        {
            log.Warn($"A shape on '{obj.Name}' has no size; it meets nothing until it gets one.");
        }

        var layer = LayerOf(obj, entry);
        var frame = body?.Frame ?? Frame2D.Of(objectWorld);
        var local = placed.Into(frame);
        var rebuild = !entry.Attached
            || body != entry.Body
            || hasGeometry != entry.HasGeometry
            || shape.IsTrigger != entry.IsTrigger
            || local.Kind != entry.Local.Kind;
        var change = new FixtureChange(
            Rebuild: rebuild,
            Reshape: !rebuild && !local.SameAs(entry.Local),
            Refilter: !rebuild && layer != entry.Layer,
            MoveStatic: !rebuild && body is null && frame != entry.StaticFrame);
        if (rebuild)
        {
            Detach(entry);
            entry.Body = body;
            body?.Shapes.Add(entry);
            entry.Attached = true;
            entry.UpdateWatch();
        }

        entry.Local = local;
        entry.HasGeometry = hasGeometry;
        entry.IsTrigger = shape.IsTrigger;
        entry.Layer = layer;
        entry.SeenLayer = obj.Layer;
        entry.MarkFitted();
        entry.SeenTransformVersion = obj.TransformVersion;
        entry.SeenTurnAndScale = turnAndScale;
        if (body is null)
        {
            entry.StaticFrame = frame;
        }

        if (!entry.IsTrigger && hasGeometry)
        {
            UpdateFixtures(entry, change);
        }

        entry.PlaceInWorld();
    }

    /// <summary>Takes the shape's fixtures and static body out of the library and the shape off its body.</summary>
    public void Detach(ShapeEntry entry)
    {
        entry.Attached = false;
        FixtureSet.Remove(entry);
        if (entry.StaticBody is not null)
        {
            world.Remove(entry.StaticBody);
            entry.StaticBody = null;
        }

        if (entry.Body is { } body)
        {
            body.Shapes.Remove(entry);
            body.ApplyMass();
            entry.Body = null;
        }
    }

    /// <summary>The live body on the object or, failing that, on the nearest ancestor.</summary>
    public static BodyEntry? NearestBody(SceneObject obj)
    {
        for (var node = obj; node is not null; node = node.Parent)
        {
            var components = node.ComponentList;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is RigidBody { Entry: { } entry })
                {
                    return entry;
                }
            }
        }

        return null;
    }

    /// <summary>
    /// True when nothing but the object's position changed for a shape that sits on its body's own
    /// object or is static: its geometry in its frame stays, only the frame moves. The common case of
    /// code moving a kinematic body or a static shape, so it skips the full fit.
    /// </summary>
    private static bool OnlyMoved(ShapeEntry entry, BodyEntry? body, Vector4 turnAndScale) =>
        entry.Attached
        && !entry.ShapeChanged
        && body == entry.Body
        && (body is null || body.Owner == entry.Owner)
        && entry.Owner.Layer == entry.SeenLayer
        && turnAndScale == entry.SeenTurnAndScale;

    private static void FollowMove(ShapeEntry entry, BodyEntry? body, in Matrix4x4 objectWorld)
    {
        entry.SeenTransformVersion = entry.Owner.TransformVersion;
        if (body is null)
        {
            entry.StaticFrame = Frame2D.Of(objectWorld);
            if (entry.StaticBody is not null)
            {
                MoveStaticBody(entry);
            }
        }

        entry.MoveInWorld();
    }

    /// <summary>Queues the shapes on a body's own object for the next step's refit.</summary>
    public void QueueShapesOnObject(BodyEntry body)
    {
        for (var i = 0; i < body.Shapes.Count; i++)
        {
            var shape = body.Shapes[i];
            if (shape.Owner == body.Owner)
            {
                changes.Add(shape);
            }
        }
    }

    private void UpdateFixtures(ShapeEntry entry, FixtureChange change)
    {
        if (change.Rebuild || (change.Reshape && !FixtureSet.TryReshape(entry)))
        {
            FixtureSet.Remove(entry);
            FixtureSet.Build(entry, entry.Body?.LibraryBody() ?? StaticBodyOf(entry), layers);
            entry.Body?.ApplyMass();
            return;
        }

        if (change.Reshape)
        {
            entry.Body?.ApplyMass();
            if (entry.Body is { } body)
            {
                body.ResyncFixtures();
            }
            else
            {
                MoveStaticBody(entry);
            }
        }

        if (change.Refilter)
        {
            FixtureSet.Refilter(entry, layers);
        }

        if (change.MoveStatic)
        {
            MoveStaticBody(entry);
        }

        FixtureSet.SetFriction(entry);
    }

    private Body StaticBodyOf(ShapeEntry entry)
    {
        if (entry.StaticBody is null)
        {
            var frame = entry.StaticFrame;
            entry.StaticBody = world.CreateBody(frame.Position.ToAether(), frame.Angle, BodyType.Static);
            entry.StaticBody.IgnoreCCD = true;
        }

        return entry.StaticBody;
    }

    private static void MoveStaticBody(ShapeEntry entry)
    {
        var body = entry.StaticBody!;
        var position = entry.StaticFrame.Position.ToAether();
        body.SetTransform(ref position, entry.StaticFrame.Angle);
        BodyEntry.WakeTouching(body);
    }

    private int LayerOf(SceneObject obj, ShapeEntry entry)
    {
        if (obj.Layer is >= 0 and < PhysicsLayers.Count)
        {
            return obj.Layer;
        }

        if (obj.Layer != entry.SeenLayer || !entry.Attached)
        {
            log.Warn($"'{obj.Name}' has layer {obj.Layer}; layers are 0 to 31, so its shapes meet others on the default layer.");
        }

        return PhysicsLayers.Default;
    }

    private readonly record struct FixtureChange(bool Rebuild, bool Reshape, bool Refilter, bool MoveStatic);
}
