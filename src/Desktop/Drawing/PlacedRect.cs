using System.Numerics;
using Jetpack.Runtime.Drawing;
using Raylib_cs;

namespace Jetpack.Desktop.Drawing;

/// <summary>
/// An item's rectangle in the picture's pixels, in the window library's terms: the destination
/// rectangle's corner is where the pivot lands, <see cref="Origin"/> is the pivot inside the rectangle,
/// <see cref="Rotation"/> is clockwise degrees on screen (the items' angles are counter-clockwise).
/// </summary>
internal readonly record struct PlacedRect(Rectangle Destination, Vector2 Origin, float Rotation)
{
    public static PlacedRect Of(in DrawItem item, ItemSpace space)
    {
        var size = space.SizeInPixels(item.Size);
        var origin = space.PivotInPixels(item.Pivot, size);
        var pivot = space.ToPixels(item.Position);
        if (item.Rotation != 0f)
        {
            return new PlacedRect(new Rectangle(pivot.X, pivot.Y, size.X, size.Y), origin, -item.Rotation);
        }

        // Both edges on whole pixels: two items that meet in the world meet in the picture, whatever the scale.
        var corner = Round(pivot - origin);
        var far = Round(pivot - origin + size);
        return new PlacedRect(new Rectangle(corner.X, corner.Y, far.X - corner.X, far.Y - corner.Y), Vector2.Zero, 0f);
    }

    /// <summary>
    /// The pixel at a fraction of the rectangle, (0, 0) its top-left and (1, 1) its bottom-right as drawn,
    /// turned about the pivot the same way the window library turns a textured quad.
    /// </summary>
    public Vector2 PointAt(float u, float v)
    {
        var local = new Vector2((u * Destination.Width) - Origin.X, (v * Destination.Height) - Origin.Y);
        var radians = Rotation * (MathF.PI / 180f);
        var (sin, cos) = MathF.SinCos(radians);
        return new Vector2(Destination.X + (local.X * cos) - (local.Y * sin), Destination.Y + (local.X * sin) + (local.Y * cos));
    }

    private static Vector2 Round(Vector2 point) => new(MathF.Round(point.X), MathF.Round(point.Y));
}
