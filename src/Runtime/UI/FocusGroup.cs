using System.Numerics;
using System.Runtime.CompilerServices;
using Jetpack.Runtime.Drawing;
using Jetpack.Runtime.Input;

namespace Jetpack.Runtime.UI;

/// <summary>
/// Lets the keyboard and the gamepad work the usable buttons and sliders on and below its object (a
/// menu panel): one of them holds the focus and shows a ring, the arrow steps move the focus to the
/// nearest control that way on screen, next and previous walk the hierarchy order, press clicks the
/// focused button, and back runs <see cref="BackBindings"/>. Left and right on a focused slider move
/// its value by <see cref="SliderStep"/> of its range instead.
/// <para>
/// Of the live groups of a scene only the one switched on last takes steps, so a confirmation panel
/// opened over a menu has the keys until it closes, and the menu has them again after. A group
/// switched on by a key takes steps from the next frame (the input phase walks the listeners live when
/// it began), so that key does not also work the panel; and one frame's step works one group only,
/// even when it closes the group that took it.
/// </para>
/// <para>
/// The focus starts on <see cref="StartFocus"/> (or the first control) whenever the group comes on.
/// The ring hides when the pointer is pressed and comes back with the next step, which also acts:
/// a player who reaches for the keys after a click is not made to press twice.
/// </para>
/// </summary>
public sealed class FocusGroup : Component, IInputPhase
{
    /// <summary>Gap between a control's edge and its ring, and the ring's width, canvas pixels.</summary>
    private const float RingGap = 4f;
    private const float RingWidth = 4f;

    private static readonly ConditionalWeakTable<Scene, List<FocusGroup>> LiveGroups = [];
    private static readonly ConditionalWeakTable<GameRuntime, RuntimeFocus> PerRuntime = [];

    private readonly List<UiControl> controls = [];

    /// <summary>Run in order on a back step (Escape, the gamepad's B).</summary>
    public List<Binding> BackBindings { get; } = [];

    /// <summary>The control that has the focus when the group comes on; null for the first one.</summary>
    public UiControl? StartFocus { get; set; }

    /// <summary>False while the panel listens for a key of its own (a Controls page waiting for the new key): no step is taken.</summary>
    public bool TakesSteps { get; set; } = true;

    /// <summary>How far one left or right step moves a focused slider, as a fraction of its range.</summary>
    internal float SliderStep { get; set; } = 0.05f;

    internal Color RingColour { get; set; } = new(255, 214, 90);

    [NotCopied]
    private long switchedOnAs;

    /// <summary>The control that a press step would work; null while the group has none.</summary>
    [field: NotCopied]
    public UiControl? Focused { get; private set; }

    /// <summary>Raised when the focus moves to another control (by a step or by <see cref="FocusOn"/>).</summary>
    [field: NotCopied]
    public event Action<UiControl>? FocusMoved;

    /// <summary>True when this group is the one that takes the steps of its scene.</summary>
    public bool HasTheKeys => IsLive && ReferenceEquals(TopGroup(Scene), this);

    /// <summary>Makes every focus group of <paramref name="runtime"/> read its steps with <paramref name="reader"/> (the game's own action table) instead of <see cref="FocusKeys.Read"/>.</summary>
    public static void ReadStepsWith(GameRuntime runtime, Func<InputState, FocusStep> reader)
    {
        ArgumentNullException.ThrowIfNull(reader);
        PerRuntime.GetOrCreateValue(runtime).Reader = reader;
    }

    /// <summary>Moves the focus to <paramref name="control"/> when it is one of this group's usable controls.</summary>
    public void FocusOn(UiControl control)
    {
        CollectControls();
        if (controls.Contains(control))
        {
            MoveFocus(control);
        }
    }

    protected override void OnEnabled()
    {
        switchedOnAs = ++PerRuntime.GetOrCreateValue(Runtime).SwitchOns;
        LiveGroups.GetOrCreateValue(Scene).Add(this);
        SetFocus(null);
    }

    protected override void OnDisabled()
    {
        if (Owner.Scene is { } scene && LiveGroups.TryGetValue(scene, out var groups))
        {
            groups.Remove(this);
        }

        SetFocus(null);
    }

    void IInputPhase.OnInputSampled(InputState input)
    {
        if (!HasTheKeys)
        {
            return;
        }

        // The controls come alive after the group's own object, and may lose their usable flag any
        // frame, so the group looks at them afresh each frame.
        CollectControls();
        if (Focused is null || !controls.Contains(Focused))
        {
            SetFocus(StartingControl());
        }

        var shared = PerRuntime.GetOrCreateValue(Runtime);
        if (input.PointerWentDown)
        {
            shared.RingHidden = true;
        }

        var step = shared.Reader(input);
        if (!TakesSteps || step == FocusStep.None || shared.StepTakenInFrame == Time.FrameCount)
        {
            return;
        }

        // A back step may close this group and hand the keys to the one below it within this same
        // input phase; that group must not take the same step again.
        shared.StepTakenInFrame = Time.FrameCount;

        shared.RingHidden = false;
        if (step == FocusStep.Back)
        {
            RunBack();
        }
        else
        {
            Take(step);
        }
    }

    /// <summary>True when <paramref name="control"/> should show the ring this frame.</summary>
    internal bool ShowsRingOn(UiControl control) =>
        ReferenceEquals(Focused, control) && HasTheKeys && !PerRuntime.GetOrCreateValue(Runtime).RingHidden;

    internal void AddRing(DrawList list, CanvasRect rect, int order)
    {
        var outer = new CanvasRect(rect.Left - RingGap - RingWidth, rect.Top - RingGap - RingWidth, rect.Width + (2f * (RingGap + RingWidth)), rect.Height + (2f * (RingGap + RingWidth)));
        AddBar(list, new CanvasRect(outer.Left, outer.Top, outer.Width, RingWidth), order);
        AddBar(list, new CanvasRect(outer.Left, outer.Bottom - RingWidth, outer.Width, RingWidth), order);
        AddBar(list, new CanvasRect(outer.Left, outer.Top + RingWidth, RingWidth, outer.Height - (2f * RingWidth)), order);
        AddBar(list, new CanvasRect(outer.Right - RingWidth, outer.Top + RingWidth, RingWidth, outer.Height - (2f * RingWidth)), order);
    }

    private void AddBar(DrawList list, CanvasRect bar, int order) => list.Add(new DrawItem
    {
        Kind = DrawKind.Rectangle,
        Space = DrawSpace.Screen,
        Order = order,
        TextureId = -1,
        Position = bar.TopLeft,
        Size = bar.Size,
        Pivot = Vector2.Zero,
        Tint = RingColour,
    });

    private static FocusGroup? TopGroup(Scene scene)
    {
        if (!LiveGroups.TryGetValue(scene, out var groups))
        {
            return null;
        }

        FocusGroup? top = null;
        foreach (var group in groups)
        {
            if (top is null || group.switchedOnAs > top.switchedOnAs)
            {
                top = group;
            }
        }

        return top;
    }

    private void Take(FocusStep step)
    {
        switch (step)
        {
            case FocusStep.Press when Focused is UiButton button:
                button.ClickFromKeys();
                break;
            case FocusStep.Left or FocusStep.Right when Focused is UiSlider slider:
                slider.Value += (step == FocusStep.Left ? -SliderStep : SliderStep) * (slider.Max - slider.Min);
                break;
            case FocusStep.Next or FocusStep.Previous:
                MoveFocus(Neighbour(step == FocusStep.Next ? 1 : -1));
                break;
            case FocusStep.Up or FocusStep.Down or FocusStep.Left or FocusStep.Right:
                MoveFocus(NearestToward(Direction(step)));
                break;
        }
    }

    private void RunBack()
    {
        for (var i = 0; i < BackBindings.Count; i++)
        {
            BackBindings[i].Invoke();
        }
    }

    private static Vector2 Direction(FocusStep step) => step switch
    {
        FocusStep.Up => -Vector2.UnitY,
        FocusStep.Down => Vector2.UnitY,
        FocusStep.Left => -Vector2.UnitX,
        _ => Vector2.UnitX,
    };

    private UiControl? StartingControl() =>
        StartFocus is not null && controls.Contains(StartFocus) ? StartFocus : controls.Count > 0 ? controls[0] : null;

    private UiControl? Neighbour(int by)
    {
        if (controls.Count == 0)
        {
            return null;
        }

        var at = Focused is null ? -by : controls.IndexOf(Focused);
        return controls[(((at + by) % controls.Count) + controls.Count) % controls.Count];
    }

    /// <summary>
    /// The control whose centre lies most nearly in <paramref name="direction"/> from the focused one:
    /// the distance along the direction plus twice the distance across it, so a control straight ahead
    /// wins over a nearer one off to the side. None ahead keeps the focus where it is.
    /// </summary>
    private UiControl? NearestToward(Vector2 direction)
    {
        if (Focused is null || CanvasOf(Focused.Owner) is not { } canvas)
        {
            return Focused;
        }

        var from = canvas.RectOf(Focused.Owner).Centre;
        UiControl? best = null;
        var bestScore = float.MaxValue;
        foreach (var control in controls)
        {
            var delta = canvas.RectOf(control.Owner).Centre - from;
            var along = Vector2.Dot(delta, direction);
            if (control == Focused || along < 1f)
            {
                continue;
            }

            var score = along + (2f * MathF.Abs((delta.X * direction.Y) - (delta.Y * direction.X)));
            if (score < bestScore)
            {
                bestScore = score;
                best = control;
            }
        }

        return best ?? Focused;
    }

    private void MoveFocus(UiControl? control)
    {
        if (control is not null && !ReferenceEquals(control, Focused))
        {
            SetFocus(control);
            FocusMoved?.Invoke(control);
        }
    }

    private void SetFocus(UiControl? control)
    {
        if (Focused is not null && ReferenceEquals(Focused.FocusHolder, this))
        {
            Focused.FocusHolder = null;
        }

        Focused = control;
        if (control is not null)
        {
            control.FocusHolder = this;
        }
    }

    /// <summary>The group's usable buttons and sliders on live objects, in hierarchy order.</summary>
    private void CollectControls()
    {
        controls.Clear();
        Collect(Owner);
    }

    private void Collect(SceneObject obj)
    {
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is UiControl { IsLive: true, Usable: true } control and (UiButton or UiSlider))
            {
                controls.Add(control);
            }
        }

        var children = obj.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i].IsLiveInScene)
            {
                Collect(children[i]);
            }
        }
    }

    private static Canvas? CanvasOf(SceneObject obj)
    {
        for (var at = obj; at is not null; at = at.Parent)
        {
            if (at.Get<Canvas>() is { } canvas)
            {
                return canvas;
            }
        }

        return null;
    }

    /// <summary>What the focus groups of one runtime share: how steps are read, and whether the ring is hidden after a pointer press.</summary>
    private sealed class RuntimeFocus
    {
        public Func<InputState, FocusStep> Reader { get; set; } = FocusKeys.Read;

        public bool RingHidden { get; set; }

        public long StepTakenInFrame { get; set; } = -1;

        /// <summary>Groups switched on so far; the newest switched-on group takes the keys.</summary>
        public long SwitchOns { get; set; }
    }
}
