using System.Numerics;

namespace Jetpack.Runtime.UI;

/// <summary>A rectangle in canvas pixels, y down, origin at the canvas's top-left.</summary>
public readonly record struct CanvasRect(float Left, float Top, float Width, float Height)
{
    public CanvasRect(Vector2 topLeft, Vector2 size)
        : this(topLeft.X, topLeft.Y, size.X, size.Y)
    {
    }

    public float Right => Left + Width;

    public float Bottom => Top + Height;

    internal Vector2 TopLeft => new(Left, Top);

    public Vector2 Size => new(Width, Height);

    public Vector2 Centre => new(Left + (Width / 2f), Top + (Height / 2f));

    /// <summary>True for a point inside or on the edge.</summary>
    public bool Contains(Vector2 point) => point.X >= Left && point.X <= Right && point.Y >= Top && point.Y <= Bottom;
}
