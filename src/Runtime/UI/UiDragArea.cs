using System.Numerics;

namespace Jetpack.Runtime.UI;

/// <summary>
/// An area the pointer drags, such as the space between the pages of a paged view: each move of the
/// pointer that pressed it reports how far it went, in canvas pixels. Controls above it (later in the
/// hierarchy) take their own presses, so buttons on the pages still click. It draws nothing.
/// </summary>
public sealed class UiDragArea : UiControl
{
    private Vector2 last;

    /// <summary>Receives the pointer's move since the last report, canvas pixels, y down.</summary>
    [field: NotCopied]
    public event Action<Vector2>? Dragged;

    internal override void PointerPressed(Vector2 point, CanvasRect rect) => last = point;

    internal override void PointerDragged(Vector2 point, CanvasRect rect)
    {
        var moved = point - last;
        last = point;
        if (moved != Vector2.Zero)
        {
            Dragged?.Invoke(moved);
        }
    }
}
