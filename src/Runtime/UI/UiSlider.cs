using System.Numerics;

namespace Jetpack.Runtime.UI;

/// <summary>
/// A horizontal slider from <see cref="Min"/> at its left edge to <see cref="Max"/> at its right edge.
/// Pressing or dragging the pointer on it sets the value under the pointer. It draws nothing itself:
/// it moves the layouts of two optional children, <see cref="Fill"/> (stretched from the left edge to the
/// value) and <see cref="Handle"/> (anchored at the value), so their images show it.
/// <see cref="ValueChanged"/> runs in the same frame as every change of the value, from the pointer or
/// from code.
/// </summary>
public sealed class UiSlider : UiControl
{
    private float min;
    private float max = 1f;
    private float value;
    private bool wholeNumbers;
    private RectLayout? fill;
    private RectLayout? handle;

    /// <summary>Receives the new value after every change.</summary>
    [field: NotCopied]
    public event Action<float>? ValueChanged;

    public float Min
    {
        get => min;
        set { min = value; Value = this.value; UpdateParts(); }
    }

    public float Max
    {
        get => max;
        set { max = value; Value = this.value; UpdateParts(); }
    }

    /// <summary>True rounds every value to a whole number.</summary>
    internal bool WholeNumbers
    {
        get => wholeNumbers;
        set { wholeNumbers = value; Value = this.value; }
    }

    /// <summary>Kept between <see cref="Min"/> and <see cref="Max"/> (and whole when asked).</summary>
    public float Value
    {
        get => value;
        set
        {
            var kept = Keep(value);
            if (kept == this.value)
            {
                return;
            }

            this.value = kept;
            UpdateParts();
            ValueChanged?.Invoke(kept);
        }
    }

    /// <summary>Where the value lies between min and max, 0..1; 0 when the range is empty.</summary>
    public float Fraction => max > min ? (value - min) / (max - min) : 0f;

    public RectLayout? Fill
    {
        get => fill;
        set { fill = value; UpdateParts(); }
    }

    public RectLayout? Handle
    {
        get => handle;
        set { handle = value; UpdateParts(); }
    }

    internal override void PointerPressed(Vector2 point, CanvasRect rect) => SetFromPointer(point, rect);

    internal override void PointerDragged(Vector2 point, CanvasRect rect) => SetFromPointer(point, rect);

    private void SetFromPointer(Vector2 point, CanvasRect rect)
    {
        if (rect.Width > 0f)
        {
            Value = min + (Math.Clamp((point.X - rect.Left) / rect.Width, 0f, 1f) * (max - min));
        }
    }

    private float Keep(float candidate)
    {
        var kept = Math.Clamp(candidate, Math.Min(min, max), Math.Max(min, max));
        return wholeNumbers ? MathF.Round(kept) : kept;
    }

    private void UpdateParts()
    {
        var at = Fraction;
        if (fill is not null)
        {
            fill.AreaFrom = Vector2.Zero;
            fill.AreaTo = new Vector2(at, 1f);
        }

        if (handle is not null)
        {
            handle.AreaFrom = new Vector2(at, 0f);
            handle.AreaTo = new Vector2(at, 1f);
        }
    }
}
