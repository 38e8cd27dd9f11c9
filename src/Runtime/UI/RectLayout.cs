using System.Numerics;

namespace Jetpack.Runtime.UI;

/// <summary>
/// Places an object of a canvas inside its parent's rectangle. All values are in canvas pixels or
/// fractions of the parent, y down: anchor (0, 0) is the parent's top-left corner, (1, 1) its
/// bottom-right. An object of a canvas without a layout fills its parent.
/// <para>
/// The anchors mark a point (min = max) or an area (min &lt; max) of the parent; <see cref="Size"/> is
/// added to that area's span, so with equal anchors it is the plain size, and with anchors (0, 0) and
/// (1, 1) a size of (-20, -20) leaves a 10 px margin all round. The pivot lands on the anchors'
/// matching point moved by <see cref="Offset"/>.
/// </para>
/// <para>
/// The object's own transform applies on top: its local position (x, y) moves it by that many canvas
/// pixels (y down, like everything here) and its local scale (x, y) scales it about its pivot, together
/// with its children. Rotation is ignored.
/// </para>
/// </summary>
public sealed class RectLayout : Component
{
    public Vector2 AreaFrom { get; set; } = new(0.5f);

    public Vector2 AreaTo { get; set; } = new(0.5f);

    /// <summary>Fraction of the object's own rectangle, (0, 0) its top-left.</summary>
    public Vector2 Pivot { get; set; } = new(0.5f);

    public Vector2 Offset { get; set; }

    public Vector2 Size { get; set; } = new(100f, 100f);

    /// <summary>Sets both anchors to one point of the parent.</summary>
    public void PinTo(Vector2 anchor)
    {
        AreaFrom = anchor;
        AreaTo = anchor;
    }

    /// <summary>Where <paramref name="obj"/> lies when its parent lies at <paramref name="parent"/>.</summary>
    internal static UiFrame Place(SceneObject obj, in UiFrame parent)
    {
        var layout = obj.Get<RectLayout>();
        var anchorMin = layout?.AreaFrom ?? Vector2.Zero;
        var anchorMax = layout?.AreaTo ?? Vector2.One;
        var pivot = layout?.Pivot ?? new Vector2(0.5f);
        var size = layout?.Size ?? Vector2.Zero;
        var anchoredPosition = layout?.Offset ?? Vector2.Zero;

        var areaMin = parent.Rect.TopLeft + (anchorMin * parent.Rect.Size);
        var areaMax = parent.Rect.TopLeft + (anchorMax * parent.Rect.Size);
        var ownScale = new Vector2(obj.LocalScale.X, obj.LocalScale.Y);
        var offset = (anchoredPosition + new Vector2(obj.LocalPosition.X, obj.LocalPosition.Y)) * parent.Scale;
        var placedSize = (areaMax - areaMin + (size * parent.Scale)) * ownScale;
        var pivotPoint = Vector2.Lerp(areaMin, areaMax, pivot) + offset;
        return new UiFrame(new CanvasRect(pivotPoint - (pivot * placedSize), placedSize), pivot, parent.Scale * ownScale);
    }
}
