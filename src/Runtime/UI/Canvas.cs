using System.Numerics;
using Jetpack.Runtime.Drawing;
using Jetpack.Runtime.Input;

namespace Jetpack.Runtime.UI;

/// <summary>
/// The root of a screen layout, on a top-level object. Its area is laid out in canvas pixels of the
/// design size, so the layout keeps its look whatever the window's size: with
/// <see cref="CanvasFit.KeepHeight"/> the canvas is always <see cref="DesignSize"/>.Y
/// pixels high and as wide as the screen's aspect ratio makes it (1920 x 1080 and 1280 x 720 screens
/// both give 1280 x 720; a 4:3 screen gives 960 x 720). The front end draws screen items at
/// <see cref="ScaleFor"/> screen pixels per canvas pixel.
/// <para>
/// Drawing and the pointer follow the hierarchy: the canvas walks its object, then each child in order,
/// depth first; what comes later draws on top and is hit first. Item orders are
/// <see cref="DrawOrder"/> × <see cref="OrdersPerCanvas"/> plus the object's place in that walk, so a
/// canvas with a higher draw order lies above one with a lower.
/// </para>
/// <para>
/// In the input phase a pointer press goes to the topmost usable control under it, over all live
/// canvases on top-level objects; moves while held and the release go to the same control, and a
/// release still on top of it is a click.
/// </para>
/// </summary>
public sealed class Canvas : Component, IInputPhase, IDrawable
{
    /// <summary>Room for the orders of one canvas's objects.</summary>
    public const int OrdersPerCanvas = 100_000;

    internal Vector2 DesignSize { get; set; } = new(1280f, 720f);

    public CanvasFit Fit { get; set; } = CanvasFit.KeepHeight;

    /// <summary>Higher lies above lower, for drawing and for the pointer.</summary>
    public int DrawOrder { get; set; }

    [NotCopied]
    private UiControl? pressed;

    /// <summary>Screen pixels per canvas pixel on a screen of <paramref name="screenSize"/>; 1 for an empty screen.</summary>
    public float ScaleFor(Vector2 screenSize)
    {
        var scale = Fit == CanvasFit.KeepHeight
            ? screenSize.Y / DesignSize.Y
            : screenSize.X / DesignSize.X;
        return scale > 0f && float.IsFinite(scale) ? scale : 1f;
    }

    /// <summary>The canvas area in canvas pixels on a screen of <paramref name="screenSize"/>.</summary>
    internal Vector2 SizeFor(Vector2 screenSize)
    {
        if (screenSize.X <= 0f || screenSize.Y <= 0f)
        {
            return DesignSize;
        }

        // The matched side is exactly the reference's, so layouts along it never drift by rounding.
        return Fit == CanvasFit.KeepHeight
            ? new Vector2(screenSize.X / ScaleFor(screenSize), DesignSize.Y)
            : new Vector2(DesignSize.X, screenSize.Y / ScaleFor(screenSize));
    }

    internal Vector2 ToCanvasPoint(Vector2 screenPoint, Vector2 screenSize) => screenPoint / ScaleFor(screenSize);

    /// <summary>Where an object of this canvas lies now, in canvas pixels, on the current screen.</summary>
    public CanvasRect RectOf(SceneObject obj) => FrameOf(obj, SizeFor(Input.ScreenSize)).Rect;

    void IInputPhase.OnInputSampled(InputState input)
    {
        if (pressed is not null && !pressed.IsLive)
        {
            pressed = null;
        }

        if (input.PointerWentDown)
        {
            Press(input);
        }
        else if (pressed is not null && input.PointerHeld)
        {
            pressed.PointerDragged(ToCanvasPoint(input.PointerPosition, input.ScreenSize), RectOf(pressed.Owner));
        }
        else if (pressed is not null)
        {
            Release(input);
        }
    }

    public void AddTo(DrawList list)
    {
        var index = 0;
        DrawTree(Owner, UiFrame.Root(SizeFor(Input.ScreenSize)), list, ref index);
    }

    protected override void OnDisabled()
    {
        pressed?.PointerCancelled();
        pressed = null;
    }

    private void Press(InputState input)
    {
        var hit = TopmostAt(input);
        if (hit.Widget is not null)
        {
            input.PointerPressOnWidget = true;
        }

        if (hit.Widget is UiControl control && !IsCoveredByAnotherCanvas(hit.Order, input))
        {
            pressed = control;
            control.PointerPressed(ToCanvasPoint(input.PointerPosition, input.ScreenSize), hit.Rect);
        }
    }

    private void Release(InputState input)
    {
        var control = pressed!;
        pressed = null;
        var hit = TopmostAt(input);
        control.PointerReleased(hit.Widget == control && !IsCoveredByAnotherCanvas(hit.Order, input));
    }

    /// <summary>True when another live canvas has something that catches the pointer above this canvas's <paramref name="order"/>.</summary>
    private bool IsCoveredByAnotherCanvas(int order, InputState input)
    {
        var roots = Scene.Roots;
        var passedOwn = false;
        for (var i = 0; i < roots.Count; i++)
        {
            var other = roots[i].Get<Canvas>();
            if (other == this)
            {
                passedOwn = true;
                continue;
            }

            if (other is null || !other.IsLive)
            {
                continue;
            }

            // Equal orders: the later top-level object wins, so two canvases never both take a press.
            var theirs = other.TopmostAt(input);
            if (theirs.Widget is not null && (theirs.Order > order || (theirs.Order == order && passedOwn)))
            {
                return true;
            }
        }

        return false;
    }

    private Hit TopmostAt(InputState input)
    {
        var point = ToCanvasPoint(input.PointerPosition, input.ScreenSize);
        var index = 0;
        var hit = default(Hit);
        FindTopmost(Owner, UiFrame.Root(SizeFor(input.ScreenSize)), point, ref index, ref hit);
        return hit;
    }

    private void FindTopmost(SceneObject obj, in UiFrame frame, Vector2 point, ref int index, ref Hit hit)
    {
        var order = OrderOf(index++);
        if (frame.Rect.Contains(point))
        {
            var components = obj.Components;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is UiWidget { IsLive: true, CatchesPointer: true } widget)
                {
                    hit = new Hit(widget, frame.Rect, order);
                    break;
                }
            }
        }

        var children = obj.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (child.IsLiveInScene)
            {
                FindTopmost(child, RectLayout.Place(child, frame), point, ref index, ref hit);
            }
        }
    }

    private void DrawTree(SceneObject obj, in UiFrame frame, DrawList list, ref int index)
    {
        var order = OrderOf(index++);
        var components = obj.ComponentList;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is UiWidget { IsLive: true } widget)
            {
                widget.AddDrawItems(list, frame, order);
            }
        }

        var children = obj.ChildList;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (child.IsLiveInScene)
            {
                DrawTree(child, RectLayout.Place(child, frame), list, ref index);
            }
        }
    }

    private UiFrame FrameOf(SceneObject obj, Vector2 canvasSize) =>
        obj == Owner || obj.Parent is null
            ? UiFrame.Root(canvasSize)
            : RectLayout.Place(obj, FrameOf(obj.Parent, canvasSize));

    private int OrderOf(int walkIndex) => (DrawOrder * OrdersPerCanvas) + walkIndex;

    private readonly record struct Hit(UiWidget? Widget, CanvasRect Rect, int Order);
}
