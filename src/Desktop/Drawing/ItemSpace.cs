using System.Numerics;

namespace Jetpack.Desktop.Drawing;

/// <summary>
/// How an item's coordinates become pixels of the picture being drawn: pixel = point * Scale + Offset.
/// The world has y up (negative Scale.Y) and pivots measured from the bottom; the canvas has y down
/// and pivots measured from the top. <see cref="ArtPixel"/> is the length of one pixel of the art.
/// </summary>
internal readonly record struct ItemSpace(Vector2 Scale, Vector2 Offset, float ArtPixel)
{
    /// <summary>Canvas pixels drawn as they are (the canvas's scaling is applied by the caller).</summary>
    public static readonly ItemSpace Canvas = new(Vector2.One, Vector2.Zero, 1f);

    /// <summary>The view's picture (16 pixels a world unit) laid out in the target by <paramref name="layout"/>'s corner and factor.</summary>
    public static ItemSpace World(WorldView view, ViewLayout layout) => new(
        new Vector2(WorldView.PixelsPerUnit, -WorldView.PixelsPerUnit) * layout.Scale,
        layout.Origin + (view.ToPixels(Vector2.Zero) * layout.Scale),
        layout.Scale);

    /// <summary>Pixels per unit of length.</summary>
    public float UnitLength => MathF.Abs(Scale.X);

    public Vector2 ToPixels(Vector2 point) => (point * Scale) + Offset;

    public Vector2 SizeInPixels(Vector2 size) => size * UnitLength;

    /// <summary>The pivot's place inside a drawn rectangle of <paramref name="pixelSize"/>, from its top-left corner.</summary>
    public Vector2 PivotInPixels(Vector2 pivot, Vector2 pixelSize) =>
        new(pivot.X * pixelSize.X, (Scale.Y < 0 ? 1f - pivot.Y : pivot.Y) * pixelSize.Y);
}
