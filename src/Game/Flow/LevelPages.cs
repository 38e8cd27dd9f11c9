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

    /// <summary>
    /// The page last asked for by a button, the wheel or the focus; null after a drag. Holding the
    /// pointer on a page button stops the glide where it is, so a second click must count from the
    /// page asked for, not from where the bar has got to.
    /// </summary>
    private int? askedPage;

    public void NextPage() => Ask((askedPage ?? Math.Max(swipe?.CurrentPage ?? 0, 0)) + 1);

    public void PreviousPage() => Ask((askedPage ?? Math.Max(swipe?.CurrentPage ?? 0, 0)) - 1);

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
            NextPage();
        }
        else if (wheel > 0f)
        {
            PreviousPage();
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
            askedPage = null;
        }
    }

    private void ShowPageOf(UiControl control)
    {
        var pages = Owner.Children;
        for (var i = 0; i < pages.Count; i++)
        {
            if (IsWithin(control.Owner, pages[i]))
            {
                Ask(i);
                return;
            }
        }
    }

    private void Ask(int page)
    {
        askedPage = Math.Clamp(page, 0, Math.Max(Owner.Children.Count - 1, 0));
        swipe?.GoToPage(askedPage.Value);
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
