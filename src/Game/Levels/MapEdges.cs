using System.Numerics;
using Jetpack.Runtime;
using Jetpack.Runtime.Physics;

namespace Jetpack.Game.Levels;

/// <summary>
/// The bounds every loaded map gets around it: solid walls just outside its left and right edges and
/// above its top, so nobody flies or walks out of the map, and under its bottom a hazard strip that
/// ends the life of a player who falls out (<see cref="FallOutOfMap"/>). The walls carry no tag: they
/// stop bodies, but they are not ground to stand on, and beams pass them.
/// </summary>
internal static class MapEdges
{
    public const string Name = "MapEdges";

    /// <summary>How thick the walls and the strip are, world units: far more than a body moves in one physics step.</summary>
    private const float Thickness = 4f;

    /// <summary>How far under the map's bottom the strip starts, so a player standing on the lowest row never touches it.</summary>
    private const float StripGap = 1f;

    /// <summary>The bounds of a map <paramref name="width"/> x <paramref name="height"/> tiles, whose bottom-left corner is the world origin.</summary>
    public static SceneObject Build(int width, int height)
    {
        var edges = new SceneObject(Name);
        var low = -StripGap - Thickness;
        var high = height + Thickness;
        Part(edges, "Edge Left", new Vector2(-Thickness, low), new Vector2(0f, high));
        Part(edges, "Edge Right", new Vector2(width, low), new Vector2(width + Thickness, high));
        Part(edges, "Edge Top", new Vector2(-Thickness, height), new Vector2(width + Thickness, high));
        var strip = Part(edges, "Below The Map", new Vector2(-Thickness, low), new Vector2(width + Thickness, -StripGap));
        strip.Tag = Tags.DeathZone;
        strip.Get<Shape>()!.IsTrigger = true;
        strip.Add(new FallOutOfMap());
        return edges;
    }

    private static SceneObject Part(SceneObject edges, string name, Vector2 min, Vector2 max)
    {
        var part = new SceneObject(name) { LocalPosition = new Vector3((min + max) / 2f, 0f) };
        part.Add(new Shape { Kind = ShapeKind.Box, Size = max - min });
        part.SetParent(edges, keepWorldPosition: false);
        return part;
    }
}
