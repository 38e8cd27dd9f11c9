using System.Numerics;

namespace Jetpack.Runtime.UI;

/// <summary>
/// A horizontal scroll bar: <see cref="Value"/> 0 puts the handle at the left end of the track, 1 at
/// the right end. The handle covers <see cref="HandleSize"/> of the track. Pressing on the handle and
/// dragging moves it with the pointer; pressing beside it jumps the handle's centre to the pointer
/// first. It draws nothing itself: it moves the layout of the optional <see cref="Handle"/> child.
/// <see cref="ValueChanged"/> runs in the same frame as every change, from the pointer or from code.
/// </summary>
public sealed class UiScrollBar : UiControl
{
    private float value;
    private float handleSize = 0.2f;
    private RectLayout? handle;
    private float grabOffset;

    [field: NotCopied]
    public event Action<float>? ValueChanged;

    /// <summary>0..1; values outside are clamped.</summary>
    public float Value
    {
        get => value;
        set
        {
            var kept = Math.Clamp(value, 0f, 1f);
            if (kept == this.value)
            {
                return;
            }

            this.value = kept;
            UpdateHandle();
            ValueChanged?.Invoke(kept);
        }
    }

    /// <summary>Fraction of the track the handle covers, 0..1.</summary>
    public float HandleSize
    {
        get => handleSize;
        set { handleSize = Math.Clamp(value, 0f, 1f); UpdateHandle(); }
    }

    public RectLayout? Handle
    {
        get => handle;
        set { handle = value; UpdateHandle(); }
    }

    internal override void PointerPressed(Vector2 point, CanvasRect rect)
    {
        var handleLeft = rect.Left + (HandleStart * rect.Width);
        var handleRight = handleLeft + (handleSize * rect.Width);
        var onHandle = point.X >= handleLeft && point.X <= handleRight;
        grabOffset = onHandle ? point.X - ((handleLeft + handleRight) / 2f) : 0f;
        SetFromPointer(point, rect);
    }

    internal override void PointerDragged(Vector2 point, CanvasRect rect) => SetFromPointer(point, rect);

    private float HandleStart => value * (1f - handleSize);

    private void SetFromPointer(Vector2 point, CanvasRect rect)
    {
        var travel = rect.Width * (1f - handleSize);
        if (travel <= 0f)
        {
            return;
        }

        var handleCentre = point.X - grabOffset;
        Value = (handleCentre - rect.Left - (handleSize * rect.Width / 2f)) / travel;
    }

    private void UpdateHandle()
    {
        if (handle is not null)
        {
            handle.AreaFrom = new Vector2(HandleStart, 0f);
            handle.AreaTo = new Vector2(HandleStart + handleSize, 1f);
        }
    }
}
