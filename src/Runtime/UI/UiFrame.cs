using System.Numerics;

namespace Jetpack.Runtime.UI;

/// <summary>
/// Where one object of a canvas lies this frame: its rectangle in canvas pixels, its pivot as a
/// fraction of the rectangle (from the top-left), and the scale its children inherit.
/// </summary>
internal readonly record struct UiFrame(CanvasRect Rect, Vector2 Pivot, Vector2 Scale)
{
    /// <summary>The canvas itself: the whole canvas area at scale 1.</summary>
    public static UiFrame Root(Vector2 canvasSize) => new(new CanvasRect(Vector2.Zero, canvasSize), new Vector2(0.5f), Vector2.One);

    /// <summary>The canvas point the pivot lands on.</summary>
    public Vector2 PivotPoint => Rect.TopLeft + (Pivot * Rect.Size);
}
