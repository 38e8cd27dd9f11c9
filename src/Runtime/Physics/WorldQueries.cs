using System.Numerics;

namespace Jetpack.Runtime.Physics;

/// <summary>
/// Ray casts and overlap queries over the live shapes and depth boxes of one world, tested against
/// each shape's exact outline. Objects on the layer that ray casts ignore never stop a ray. The
/// shapes are walked in the order they joined; places where one left are passed over.
/// </summary>
internal sealed class WorldQueries(SlotList<ShapeEntry> shapes)
{
    public List<DepthBox> DepthBoxes { get; } = [];

    public RayHit? RayCast(Vector2 origin, Vector2 direction, float maxDistance, int layerMask, bool includeTriggers)
    {
        if (direction == Vector2.Zero || !(maxDistance > 0f))
        {
            return null;
        }

        direction = Vector2.Normalize(direction);
        var end = origin + (direction * maxDistance);
        var rayMin = Vector2.Min(origin, end);
        var rayMax = Vector2.Max(origin, end);
        RayHit? best = null;
        var reach = maxDistance;
        for (var i = 0; i < shapes.Count; i++)
        {
            if (shapes[i] is not { } entry)
            {
                continue;
            }

            ref readonly var world = ref entry.World;
            if (!entry.HasGeometry
                || (entry.IsTrigger && !includeTriggers)
                || entry.Layer == PhysicsLayers.IgnoreRayCast
                || !PhysicsLayers.InMask(layerMask, entry.Layer)
                || world.Min.X > rayMax.X || world.Max.X < rayMin.X || world.Min.Y > rayMax.Y || world.Max.Y < rayMin.Y)
            {
                continue;
            }

            if (ShapeRayCast.Cast(world, origin, direction, reach, out var distance, out var normal))
            {
                reach = distance;
                best = new RayHit(origin + (direction * distance), normal, distance, entry.Shape);
            }
        }

        return best;
    }

    public RayHit3D? RayCast3D(Vector3 origin, Vector3 direction, float maxDistance)
    {
        if (direction == Vector3.Zero || !(maxDistance > 0f))
        {
            return null;
        }

        direction = Vector3.Normalize(direction);
        RayHit3D? best = null;
        var reach = maxDistance;
        foreach (var box in DepthBoxes)
        {
            if (box.Owner.Layer == PhysicsLayers.IgnoreRayCast)
            {
                continue;
            }

            if (box.WorldBox.RayCast(origin, direction, reach, out var distance, out var normal))
            {
                reach = distance;
                best = new RayHit3D(origin + (direction * distance), normal, distance, box);
            }
        }

        return best;
    }

    /// <summary>The first live shape, in joining order, that overlaps the query geometry.</summary>
    public Shape? Overlap(in ShapeGeometry query, int layerMask, bool includeTriggers)
    {
        for (var i = 0; i < shapes.Count; i++)
        {
            if (shapes[i] is { } entry
                && entry.HasGeometry
                && (includeTriggers || !entry.IsTrigger)
                && PhysicsLayers.InMask(layerMask, entry.Layer)
                && ShapeOverlap.Test(query, entry.World))
            {
                return entry.Shape;
            }
        }

        return null;
    }
}
