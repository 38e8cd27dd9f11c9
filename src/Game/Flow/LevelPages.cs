using System.Numerics;
using Jetpack.Runtime;
using Jetpack.Runtime.Input;
using Jetpack.Runtime.UI;

namespace Jetpack.Game.Flow;

/// <summary>
/// Lays the level pages (the children of its object, which carries <see cref="swipeMenu"/>) side by
/// side <see cref="Spacing"/> canvas pixels apart and slides the row with the scroll bar, so the
/// page at the bar's value sits in the middle. Dragging the space between the pages moves the bar
/// with the pointer, a wheel notch turns one page, and the page with the keyboard's focus comes
/// to the middle.
/// </summary>
public sealed class LevelPages : Component
{
    /// <summary>Canvas pixels from one page's centre to the next.</summary>
    public float Spacing = 340f;

    public UiScrollBar? Bar;

    public UiDragArea? DragArea;

    public FocusGroup? Focus;

    private swipeMenu? swipe;

    protected override void OnEnabled()
    {
        swipe = Get<swipeMenu>();
        if (DragArea is not null)
        {
            DragArea.Dragged += Drag;
        }

        if (Focus is not null)
        {
            Focus.FocusMoved += ShowPageOf;
        }
    }

    protected override void OnDisabled()
    {
        if (DragArea is not null)
        {
            DragArea.Dragged -= Drag;
        }

        if (Focus is not null)
        {
            Focus.FocusMoved -= ShowPageOf;
        }
    }

    protected override void OnFrame()
    {
        var wheel = Input.Axis(InputState.ScrollWheelAxis);
        if (wheel < 0f)
        {
            swipe?.NextPage();
        }
        else if (wheel > 0f)
        {
            swipe?.PreviousPage();
        }

        var pages = Owner.Children;
        var first = -(Bar?.Value ?? 0f) * Math.Max(pages.Count - 1, 0);
        for (var i = 0; i < pages.Count; i++)
        {
            if (pages[i].Get<RectLayout>() is { } layout)
            {
                layout.Offset = new Vector2((first + i) * Spacing, layout.Offset.Y);
            }
        }
    }

    /// <summary>The row follows the pointer: a drag of one spacing moves one page.</summary>
    private void Drag(Vector2 moved)
    {
        var pages = Owner.Children.Count;
        if (Bar is not null && pages > 1)
        {
            Bar.Value -= moved.X / (Spacing * (pages - 1));
        }
    }

    private void ShowPageOf(UiControl control)
    {
        var pages = Owner.Children;
        for (var i = 0; i < pages.Count; i++)
        {
            if (IsWithin(control.Owner, pages[i]))
            {
                swipe?.GoToPage(i);
                return;
            }
        }
    }

    private static bool IsWithin(SceneObject obj, SceneObject page)
    {
        for (var at = obj; at is not null; at = at.Parent)
        {
            if (at == page)
            {
                return true;
            }
        }

        return false;
    }
}
