/*
 * Translates a placed shape's local geometry into collision fixtures on a library body and keeps
 * them in step with later changes. Build creates the fixtures and records them in the entry's
 * Fixtures list, which the other operations work from; no state is kept here. The order in that
 * list matters, because TryReshape finds each part by its index. When TryReshape returns false
 * nothing has been altered, and the old fixtures have to go through Remove before Build runs
 * again, or the shape would be in the body twice.
 */
using nkast.Aether.Physics2D;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics;

namespace Jetpack.Runtime.Physics;

/// <summary>
/// The library fixtures of one solid shape: one polygon for a box, one circle, or for a capsule a
/// box between two circles. Boxes are built smaller by the library's polygon skin, so the skin's
/// outside lies on the shape's edge and resting bodies sink into each other by the linear slop only.
/// </summary>
internal static class FixtureSet
{
    /// <summary>
    /// The density of 1 given to each part is provisional: for a dynamic body, BodyEntry.ApplyMass
    /// replaces it with mass divided by total area.
    /// </summary>
    public static void Build(ShapeEntry entry, Body body, PhysicsLayers layers)
    {
        var local = entry.Local;
        switch (local.Kind)
        {
            case ShapeKind.Box:
                Add(entry, body, new PolygonShape(BoxVertices(local.Centre, local.Axis, local.Half), 1f), layers);
                break;
            case ShapeKind.Circle:
                Add(entry, body, Circle(local.Centre, local.Radius), layers);
                break;
            default:
                Add(entry, body, Circle(local.CoreStart, local.Radius), layers);
                // With no straight part both circles would coincide and the box would have no
                // height, so one circle is enough. Otherwise the order is start circle, end
                // circle, box.
                if (local.Half.Y > 0f)
                {
                    Add(entry, body, Circle(local.CoreEnd, local.Radius), layers);
                    Add(entry, body, new PolygonShape(BoxVertices(local.Centre, local.Axis, local.Half), 1f), layers);
                }

                break;
        }
    }

    /// <summary>Moves and resizes the fixtures in place, so contacts carry on; false when they must be built anew.</summary>
    public static bool TryReshape(ShapeEntry entry)
    {
        var local = entry.Local;
        var fixtures = entry.Fixtures;
        // A capsule whose straight part shrinks to nothing goes from 3 fixtures to 1, so it cannot
        // be reshaped in place. An entry with no fixtures yet fails here too.
        var expected = local.Kind == ShapeKind.Capsule && local.Half.Y > 0f ? 3 : 1;
        if (fixtures.Count != expected)
        {
            return false;
        }

        switch (local.Kind)
        {
            case ShapeKind.Box:
                ((PolygonShape)fixtures[0].Shape).Vertices = BoxVertices(local.Centre, local.Axis, local.Half);
                break;
            case ShapeKind.Circle:
                Reshape((CircleShape)fixtures[0].Shape, local.Centre, local.Radius);
                break;
            default:
                Reshape((CircleShape)fixtures[0].Shape, local.CoreStart, local.Radius);
                if (expected == 3)
                {
                    Reshape((CircleShape)fixtures[1].Shape, local.CoreEnd, local.Radius);
                    ((PolygonShape)fixtures[2].Shape).Vertices = BoxVertices(local.Centre, local.Axis, local.Half);
                }

                break;
        }

        return true;
    }

    public static void Refilter(ShapeEntry entry, PhysicsLayers layers)
    {
        foreach (var fixture in entry.Fixtures)
        {
            Filter(fixture, entry, layers);
        }
    }

    public static void SetFriction(ShapeEntry entry)
    {
        foreach (var fixture in entry.Fixtures)
        {
            fixture.Friction = entry.Shape.Friction;
        }
    }

    /// <summary>Takes the fixtures out, waking what rested on them so it does not hang in the air.</summary>
    public static void Remove(ShapeEntry entry)
    {
        foreach (var fixture in entry.Fixtures)
        {
            var body = fixture.Body;
            // The contact list covers the whole body, so only edges involving this fixture count.
            // This must precede the removal, which destroys those contacts.
            for (var edge = body.ContactList; edge is not null; edge = edge.Next)
            {
                if (edge.Contact.FixtureA == fixture || edge.Contact.FixtureB == fixture)
                {
                    edge.Other.Awake = true;
                }
            }

            body.Remove(fixture);
        }

        entry.Fixtures.Clear();
    }

    private static void Add(ShapeEntry entry, Body body, nkast.Aether.Physics2D.Collision.Shapes.Shape shape, PhysicsLayers layers)
    {
        var fixture = body.CreateFixture(shape);
        // The tag leads from a library fixture back to its shape entry.
        fixture.Tag = entry;
        fixture.Friction = entry.Shape.Friction;
        Filter(fixture, entry, layers);
        entry.Fixtures.Add(fixture);
    }

    private static void Filter(Fixture fixture, ShapeEntry entry, PhysicsLayers layers)
    {
        // One bit per layer: layer 3 becomes category 8.
        fixture.CollisionCategories = (Category)(1 << entry.Layer);
        fixture.CollidesWith = (Category)layers.MeetMask(entry.Layer);
    }

    private static CircleShape Circle(System.Numerics.Vector2 centre, float radius) => new(radius, 1f) { Position = centre.ToAether() };

    private static void Reshape(CircleShape circle, System.Numerics.Vector2 centre, float radius)
    {
        circle.Radius = radius;
        circle.Position = centre.ToAether();
    }

    private static Vertices BoxVertices(System.Numerics.Vector2 centre, System.Numerics.Vector2 axis, System.Numerics.Vector2 half)
    {
        var skin = Settings.PolygonRadius;
        // Subtracting the skin could leave a thin box with no size or a negative one, so at least
        // half the extent stays. A half size of 1.5 skins keeps 0.75, not 0.5.
        var x = axis * MathF.Max(half.X - skin, half.X / 2f);
        // The axis turned a quarter counter-clockwise, so the corners below run counter-clockwise
        // too.
        var y = new System.Numerics.Vector2(-axis.Y, axis.X) * MathF.Max(half.Y - skin, half.Y / 2f);
        return new Vertices(4)
        {
            (centre - x - y).ToAether(),
            (centre + x - y).ToAether(),
            (centre + x + y).ToAether(),
            (centre - x + y).ToAether(),
        };
    }
}
