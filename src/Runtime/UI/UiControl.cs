using System.Numerics;

namespace Jetpack.Runtime.UI;

/// <summary>
/// A widget the pointer works: the canvas sends it the press, the moves while held, and the release.
/// A control that is not usable lets presses through to whatever lies beneath.
/// </summary>
public abstract class UiControl : UiWidget
{
    /// <summary>False makes the control ignore the pointer (and its key, for on-screen controls) and look disabled.</summary>
    public bool Usable { get; set; } = true;

    internal override bool CatchesPointer => Usable;

    /// <summary>The focus group whose focus this control holds, if any (it draws the ring).</summary>
    [NotCopied]
    internal FocusGroup? FocusHolder;

    internal override void AddDrawItems(Drawing.DrawList list, in UiFrame frame, int order)
    {
        if (FocusHolder is { } group && group.ShowsRingOn(this))
        {
            group.AddRing(list, frame.Rect, order);
        }
    }

    /// <summary>The pointer went down on the control, at <paramref name="point"/> in canvas pixels.</summary>
    internal virtual void PointerPressed(Vector2 point, CanvasRect rect)
    {
    }

    /// <summary>The pointer that pressed the control is still held, now at <paramref name="point"/>.</summary>
    internal virtual void PointerDragged(Vector2 point, CanvasRect rect)
    {
    }

    /// <summary>The pointer that pressed the control went up; <paramref name="overControl"/> when still on top of it.</summary>
    internal virtual void PointerReleased(bool overControl)
    {
    }

    /// <summary>The press ended without a release (the control or its canvas stopped being live): forget it quietly.</summary>
    internal virtual void PointerCancelled()
    {
    }

    protected override void OnDisabled() => PointerCancelled();
}
