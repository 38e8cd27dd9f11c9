using System.Numerics;

namespace Jetpack.Runtime.Drawing;

/// <summary>An upright rectangle of the world between two corners, world units.</summary>
public readonly record struct WorldArea(Vector2 Min, Vector2 Max)
{
    public Vector2 Size => Max - Min;

    /// <summary>
    /// Moves a view's centre so that a view of <paramref name="halfSize"/> stays inside the area; on an
    /// axis where the view is larger than the area, the view is centred on the area instead.
    /// </summary>
    internal Vector2 KeepViewInside(Vector2 centre, Vector2 halfSize) =>
        new(KeepInside(centre.X, halfSize.X, Min.X, Max.X), KeepInside(centre.Y, halfSize.Y, Min.Y, Max.Y));

    private static float KeepInside(float centre, float half, float min, float max) =>
        max - min <= 2f * half ? (min + max) / 2f : Math.Clamp(centre, min + half, max - half);
}
