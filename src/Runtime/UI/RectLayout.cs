using System.Numerics;

namespace Jetpack.Runtime.UI;

/// <summary>
/// Places an object of a canvas inside its parent's rectangle. All values are in canvas pixels or
/// fractions of the parent, y down: (0, 0) is the parent's top-left corner, (1, 1) its
/// bottom-right. An object of a canvas without a layout fills its parent.
/// <para>
/// <see cref="AreaFrom"/> and <see cref="AreaTo"/> mark a point (equal) or an area of the parent;
/// <see cref="Size"/> is how much bigger than that area the object is, so on a pinned axis it is the
/// plain size, and over the whole parent ((0, 0) to (1, 1)) a size of (-20, -20) leaves a 10 px margin
/// all round. The pivot lands on the area's matching point moved by <see cref="Offset"/>.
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
        var layout = Of(obj);
        var from = layout?.AreaFrom ?? Vector2.Zero;
        var to = layout?.AreaTo ?? Vector2.One;
        var pivot = layout?.Pivot ?? new Vector2(0.5f);
        var size = layout?.Size ?? Vector2.Zero;
        var shift = layout?.Offset ?? Vector2.Zero;

        var areaTopLeft = parent.Rect.TopLeft + (from * parent.Rect.Size);
        var areaBottomRight = parent.Rect.TopLeft + (to * parent.Rect.Size);
        var ownScale = new Vector2(obj.LocalScale.X, obj.LocalScale.Y);
        var offset = (shift + new Vector2(obj.LocalPosition.X, obj.LocalPosition.Y)) * parent.Scale;
        var placedSize = (areaBottomRight - areaTopLeft + (size * parent.Scale)) * ownScale;
        var pivotPoint = Blend.Linear(areaTopLeft, areaBottomRight, pivot) + offset;
        return new UiFrame(new CanvasRect(pivotPoint - (pivot * placedSize), placedSize), pivot, parent.Scale * ownScale);
    }

    /// <summary>
    /// The object's layout, the one <see cref="SceneObject.Get{T}"/> finds, by a plain type test: a
    /// canvas places every object of its tree each frame.
    /// </summary>
    private static RectLayout? Of(SceneObject obj)
    {
        var components = obj.ComponentList;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is RectLayout { IsRemoved: false } layout)
            {
                return layout;
            }
        }

        return null;
    }
}
