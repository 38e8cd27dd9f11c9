using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;

namespace Jetpack.Runtime.Physics;

/// <summary>
/// The physics world of one scene, on the Aether.Physics2D library. Rigid bodies and shapes join when
/// they go live and leave when they stop. Each step pushes what code moved into the library, advances
/// it, writes dynamic bodies back into their objects, finds trigger contacts and delivers every
/// contact moment. Queries (ray casts, overlaps) see the shapes as the last step left them.
/// </summary>
public sealed class AetherPhysicsWorld : IPhysicsWorld
{
    public static readonly Vector2 Gravity = new(0f, -9.81f);

    private readonly GameRuntime runtime;
    private readonly PhysicsLayers layers;

    /// <summary>Bodies whose object code moved since the last step; made with room for a busy step, so that queuing them in play allocates nothing.</summary>
    private readonly List<BodyEntry> bodiesToPush = new(64);

    private readonly MovingBodies moving = new();
    private readonly SlotList<ShapeEntry> shapes = new();
    private readonly List<ShapeEntry> adopted = [];
    private readonly List<ShapeEntry> changedNow = [];
    private readonly ChangedShapes changes = new();
    private readonly ContactEvents events = new();
    private readonly TriggerTracker triggers;
    private readonly WorldQueries queries;
    private readonly ShapeFitter fitter;
    private bool contactsReserved;
    private int layersVersion;
    private int nextShapeId;
    private int nextBodyId;

    public AetherPhysicsWorld(Scene scene)
    {
        runtime = scene.Runtime;
        layers = scene.Runtime.Layers;
        layersVersion = layers.Version;
        triggers = new TriggerTracker(events, layers);
        queries = new WorldQueries(shapes);
        World = new World(Gravity.ToAether());
        fitter = new ShapeFitter(World, layers, scene.Runtime.Log, changes);
        var solids = new SolidContactTracker(events);
        World.ContactManager.BeginContact = solids.OnBegin;
        World.ContactManager.EndContact = solids.OnEnd;
    }

    /// <summary>The library's world, for benchmarks that time its own step.</summary>
    internal World World { get; }

    /// <summary>Advances the library's world; a benchmark times the library's share of a step through it.</summary>
    internal Action<World, float> StepLibrary { get; set; } = static (world, seconds) => world.Step(seconds);

    public void Advance(float seconds)
    {
        RefilterIfLayersChanged();
        PushMovedBodies();
        FitChangedShapes();
        ApplyPendingPushes();
        StepLibrary(World, seconds);
        WriteBackMovedBodies(seconds);
        triggers.Update();
        events.Deliver();
        if (!contactsReserved)
        {
            contactsReserved = true;
            ContactReserve.Fill(World);
        }
    }

    public RayHit? RayCast(Vector2 origin, Vector2 direction, float maxDistance, int layerMask = PhysicsLayers.AllLayers, bool includeTriggers = false) =>
        queries.RayCast(origin, direction, maxDistance, layerMask, includeTriggers);

    public RayHit3D? RayCast3D(Vector3 origin, Vector3 direction, float maxDistance) => queries.RayCast3D(origin, direction, maxDistance);

    public Shape? OverlapPoint(Vector2 point, int layerMask = PhysicsLayers.AllLayers, bool includeTriggers = false) =>
        queries.Overlap(ShapeGeometry.Point(point), layerMask, includeTriggers);

    public Shape? OverlapBox(Vector2 centre, Vector2 size, float angleDegrees = 0f, int layerMask = PhysicsLayers.AllLayers, bool includeTriggers = false) =>
        queries.Overlap(ShapeGeometry.Box(centre, size, angleDegrees * (MathF.PI / 180f)), layerMask, includeTriggers);

    public void Dispose()
    {
        events.Clear();
        World.ContactManager.BeginContact = null;
        World.ContactManager.EndContact = null;
        World.Clear();
    }

    public void Join(Shape shape)
    {
        if (shape.Entry is not null)
        {
            return;
        }

        var entry = new ShapeEntry(shape, nextShapeId++, triggers, changes);
        shape.Entry = entry;

        // Who hears its contacts is worked out now, as the shape comes (a spawn), not at its first contact.
        _ = shape.Listeners.Of(shape.Owner);
        shapes.Add(entry);
        triggers.Add(entry);
        fitter.Fit(entry, ObjectMatrix.WorldOf(shape.Owner));
    }

    public void Leave(Shape shape)
    {
        if (shape.Entry is not { } entry)
        {
            return;
        }

        shape.Entry = null;
        entry.StopWatching();
        triggers.Remove(entry);
        fitter.Detach(entry);
        shapes.Remove(entry);
        shapes.CloseUpIfSparse();
    }

    public void Join(RigidBody body)
    {
        if (body.Entry is not null)
        {
            return;
        }

        var entry = new BodyEntry(body, World, nextBodyId++, moving);
        body.Entry = entry;
        entry.WatchOwner(bodiesToPush);
        AdoptShapesUnder(body.Owner);
    }

    public void Leave(RigidBody body)
    {
        if (body.Entry is not { } entry)
        {
            return;
        }

        body.RememberVelocity(entry.Velocity);
        body.Entry = null;
        entry.StopWatchingOwner();
        moving.Remove(entry);
        adopted.Clear();
        for (var i = 0; i < entry.Shapes.Count; i++)
        {
            adopted.Add(entry.Shapes[i]);
        }

        foreach (var shape in adopted)
        {
            fitter.Detach(shape);
        }

        entry.RemoveFromLibrary();
        foreach (var shape in adopted)
        {
            fitter.Fit(shape, ObjectMatrix.WorldOf(shape.Owner));
        }
    }

    public void Join(DepthBox box) => queries.DepthBoxes.Add(box);

    public void Leave(DepthBox box) => queries.DepthBoxes.Remove(box);

    private void RefilterIfLayersChanged()
    {
        if (layers.Version == layersVersion)
        {
            return;
        }

        layersVersion = layers.Version;
        for (var i = 0; i < shapes.Count; i++)
        {
            if (shapes[i] is { } shape)
            {
                FixtureSet.Refilter(shape, layers);
                shape.PlaceInWorld();
            }
        }
    }

    /// <summary>
    /// Pushes every body whose object code moved (or whose layer it changed) since the last step, in
    /// the order the bodies joined, and fits the shapes on that object. A body whose object only
    /// changed layer queues those shapes for the pass over changed shapes, which runs next. Bodies
    /// nobody moved are not visited.
    /// </summary>
    private void PushMovedBodies()
    {
        SortById(bodiesToPush);
        foreach (var body in bodiesToPush)
        {
            body.PushQueued = false;
            if (body.HasLeft)
            {
                continue;
            }

            var obj = body.Owner;
            if (obj.Layer != body.SeenLayer)
            {
                body.SeenLayer = obj.Layer;
                fitter.QueueShapesOnObject(body);
            }

            if (obj.TransformVersion == body.SeenTransformVersion)
            {
                continue;
            }

            var world = ObjectMatrix.WorldOf(obj);
            ShapeFitter.Push(body, world);

            // Shapes on the body's own object reuse its matrix: one matrix per moved body in the common case.
            // Backwards, because a shape that now belongs elsewhere leaves this list while it is fitted.
            for (var i = body.Shapes.Count - 1; i >= 0; i--)
            {
                var shape = i < body.Shapes.Count ? body.Shapes[i] : null;
                if (shape is not null && shape.Owner == obj && shape.NeedsFit)
                {
                    fitter.FitOnMovedBody(shape, body, world);
                }
            }
        }

        bodiesToPush.Clear();
    }

    /// <summary>
    /// An insertion sort, as code moves bodies mostly in the order they joined, so it is close to one
    /// pass; a list far out of order is handed to the full sort instead.
    /// </summary>
    private static void SortById(List<BodyEntry> queued)
    {
        var shifts = 0;
        for (var i = 1; i < queued.Count; i++)
        {
            var body = queued[i];
            var j = i - 1;
            while (j >= 0 && queued[j].Id > body.Id)
            {
                queued[j + 1] = queued[j];
                j--;
                shifts++;
            }

            queued[j + 1] = body;
            if (shifts > 8 * queued.Count)
            {
                queued.Sort(static (a, b) => a.Id.CompareTo(b.Id));
                return;
            }
        }
    }

    /// <summary>The shapes that changed and that the pass over moved bodies did not fit already; a shape that left meanwhile is passed over.</summary>
    private void FitChangedShapes()
    {
        foreach (var shape in changes.TakeInJoinOrder(changedNow))
        {
            if (shape.NeedsFit && shape.Shape.Entry == shape)
            {
                fitter.Fit(shape, ObjectMatrix.WorldOf(shape.Owner));
            }
        }
    }

    private void ApplyPendingPushes()
    {
        for (var i = 0; i < moving.Count; i++)
        {
            moving[i].ApplyPendingPushes(Gravity, runtime.PhysicsPhases);
        }
    }

    private void WriteBackMovedBodies(float seconds)
    {
        for (var i = 0; i < moving.Count; i++)
        {
            var body = moving[i];
            if (!body.MovesOnItsOwn)
            {
                moving.DropAt(i--);
                continue;
            }

            // A sleeping body has not moved; one pushed by code had its shapes placed when they were fitted.
            var before = body.Frame;
            if (body.Advance(seconds))
            {
                body.WriteBack(body.Rigid.FixedRotation ? 0f : body.Frame.Angle - before.Angle);
            }
        }
    }

    /// <summary>A new body takes the live shapes below it that have no nearer body of their own.</summary>
    private void AdoptShapesUnder(SceneObject obj)
    {
        var components = obj.ComponentList;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Shape { Entry: { } entry } && ShapeFitter.NearestBody(obj) != entry.Body)
            {
                fitter.Fit(entry, ObjectMatrix.WorldOf(obj));
            }
        }

        var children = obj.ChildList;
        for (var i = 0; i < children.Count; i++)
        {
            AdoptShapesUnder(children[i]);
        }
    }
}
