using System.Numerics;
using Jetpack.Runtime;
using Jetpack.Runtime.UI;

namespace Jetpack.Game.Flow;

/// <summary>
/// Turns the row of level pages below its object into a paged view: while the pointer is up the
/// scroll bar glides to the page nearest to where the pointer let go (10% of the way a frame), and
/// the current page grows towards 1.2 while the others shrink towards 0.8. The page buttons, the
/// wheel and the keys choose a page with <see cref="GoToPage"/> (through <see cref="LevelPages"/>).
/// </summary>
public sealed class swipeMenu : Component
{
    /// <summary>Share of the remaining way the bar and the page sizes cover each frame.</summary>
    private const float Glide = 0.1f;
    private const float CurrentPageScale = 1.2f;
    private const float OtherPageScale = 0.8f;

    /// <summary>Carries the scroll bar that moves the pages (value 0..1).</summary>
    public SceneObject? scrollbar;

    /// <summary>The scroll position used for snapping and scaling.</summary>
    private float scroll_pos;

    /// <summary>The scroll value at which each page is centred; rebuilt every frame.</summary>
    private float[] pos = [];

    /// <summary>The page whose band holds the scroll position; -1 when none does (one page, or right between two).</summary>
    public int CurrentPage
    {
        get
        {
            var step = 1f / (pos.Length - 1);
            for (var i = 0; i < pos.Length; i++)
            {
                if (IsNear(i, step))
                {
                    return i;
                }
            }

            return -1;
        }
    }

    public int PageCount => Owner.Children.Count;

    /// <summary>Makes <paramref name="page"/> the one the bar glides to (clamped to the pages there are).</summary>
    public void GoToPage(int page)
    {
        if (PageCount > 1)
        {
            scroll_pos = Math.Clamp(page, 0, PageCount - 1) / (float)(PageCount - 1);
        }
    }

    protected override void OnFrame()
    {
        var pages = Owner.Children;
        var n = pages.Count;
        if (pos.Length != n)
        {
            pos = new float[n];
        }

        // One page makes the step infinite and its position not a number: nothing below matches.
        var step = 1f / (n - 1f);
        for (var i = 0; i < n; i++)
        {
            pos[i] = step * i;
        }

        var bar = scrollbar?.Get<UiScrollBar>();
        if (bar is null)
        {
            return;
        }

        if (Input.PointerHeld)
        {
            scroll_pos = bar.Value;
        }
        else
        {
            for (var i = 0; i < n; i++)
            {
                if (IsNear(i, step))
                {
                    bar.Value = Blend.Linear(bar.Value, pos[i], Glide);
                }
            }
        }

        for (var index = 0; index < n; index++)
        {
            if (!IsNear(index, step))
            {
                continue;
            }

            for (var other = 0; other < n; other++)
            {
                var target = other == index ? CurrentPageScale : OtherPageScale;
                var scale = pages[other].LocalScale;
                var grown = Blend.Linear(new Vector2(scale.X, scale.Y), new Vector2(target), Glide);
                pages[other].LocalScale = new Vector3(grown, 0f);
            }
        }
    }

    private bool IsNear(int page, float step) => scroll_pos < pos[page] + (step / 2f) && scroll_pos > pos[page] - (step / 2f);
}
