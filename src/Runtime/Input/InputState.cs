using System.Numerics;

namespace Jetpack.Runtime.Input;

/// <summary>
/// What the player is doing in this frame: the game's actions held and gone down, the keys behind
/// them, the named axes and the primary pointer. The front end (or a script) fills in the keys, the
/// actions a gamepad holds, the axes and the pointer once per frame; the <see cref="Bindings"/> then
/// turn held keys into held actions, so the game reads actions and never asks which key pressed them.
/// </summary>
public sealed class InputState
{
    /// <summary>Up is +1, down -1: a gamepad stick, or a script's axis command.</summary>
    public const string VerticalAxis = "Vertical";
    public const string ScrollWheelAxis = "Mouse ScrollWheel";

    private static readonly int KeyCount = Enum.GetValues<Key>().Length;
    private readonly bool[] held = new bool[KeyCount];
    private readonly bool[] heldLastFrame = new bool[KeyCount];
    private readonly bool[] actionsHeldByDevice = new bool[ActionBindings.MaxActions];
    private readonly bool[] actionsHeld = new bool[ActionBindings.MaxActions];
    private readonly bool[] actionsHeldLastFrame = new bool[ActionBindings.MaxActions];
    private readonly bool[] actionsHeldBySources = new bool[ActionBindings.MaxActions];
    private readonly int[] widgetHolds = new int[ActionBindings.MaxActions];
    private readonly Dictionary<string, float> axes = new(StringComparer.Ordinal) { [VerticalAxis] = 0f, [ScrollWheelAxis] = 0f };
    private bool pointerHeldLastFrame;
    private Vector2 pointerLastFrame;

    /// <summary>Which keys press which actions; the game installs its table, the front end may replace it.</summary>
    public ActionBindings Bindings { get; set; } = new();

    /// <summary>Primary pointer position in screen pixels, origin at the top-left of the window.</summary>
    public Vector2 PointerPosition { get; set; }

    public bool PointerHeld { get; set; }

    internal bool PointerWentDown => PointerHeld && !pointerHeldLastFrame;

    internal bool PointerWentUp => !PointerHeld && pointerHeldLastFrame;

    /// <summary>
    /// True while the held pointer's press began on a widget that catches the pointer (a control or a
    /// blocking panel): that press belongs to the screen layout, not to the world behind it.
    /// </summary>
    public bool PointerPressOnWidget { get; internal set; }

    /// <summary>
    /// True from a gamepad button going down until a keyboard key goes down or the pointer is pressed or
    /// moved: the device the player used last, which the game names when it teaches a control. A source
    /// may also set it (a stick pushed).
    /// </summary>
    public bool GamepadInUse { get; set; }

    /// <summary>True once a touch screen has been used in this run (the source says so).</summary>
    public bool TouchScreenUsed { get; set; }

    /// <summary>Size of the screen the pointer lives on, in pixels; used to turn screen points into world points.</summary>
    public Vector2 ScreenSize { get; set; } = new(1280, 720);

    /// <summary>Whether the key is down in this frame. The game reads actions; keys are the front end's and the tests' business.</summary>
    internal bool IsKeyHeld(Key key) => held[(int)key];

    public bool KeyWentDown(Key key) => held[(int)key] && !heldLastFrame[(int)key];

    public void SetHeld(Key key, bool isHeld) => held[(int)key] = isHeld;

    /// <summary>Value of a named axis, 0 for an axis nobody set.</summary>
    public float Axis(string name) => axes.GetValueOrDefault(name);

    /// <summary>Every named axis with its value this frame.</summary>
    internal IReadOnlyDictionary<string, float> NamedAxes => axes;

    public void SetAxis(string name, float value) => axes[name] = value;

    /// <summary>True while the action is held, by any of its keys or a device that holds it.</summary>
    public bool IsActionHeld(int action) => IsKnown(action) && actionsHeld[action];

    /// <summary>True while a key or a device holds the action, leaving out the on-screen controls.</summary>
    internal bool IsActionHeldBySources(int action) => IsKnown(action) && actionsHeldBySources[action];

    /// <summary>True only in the frame the action went from not held to held.</summary>
    public bool ActionWentDown(int action) => IsKnown(action) && actionsHeld[action] && !actionsHeldLastFrame[action];

    /// <summary>True only in the frame the action went from held to not held.</summary>
    public bool ActionWentUp(int action) => IsKnown(action) && !actionsHeld[action] && actionsHeldLastFrame[action];

    /// <summary>Holds an action in this frame without a key (a gamepad button); the source calls it while it fills the frame.</summary>
    internal void HoldAction(int action)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(action);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(action, ActionBindings.MaxActions);
        actionsHeldByDevice[action] = true;
    }

    /// <summary>
    /// An on-screen control pressed by the pointer holds its action, from this moment of the frame
    /// until it lets go (<paramref name="hold"/> false), as if a key of the action were down.
    /// </summary>
    internal void HoldForWidget(int action, bool hold)
    {
        if (!IsKnown(action))
        {
            return;
        }

        widgetHolds[action] = Math.Max(0, widgetHolds[action] + (hold ? 1 : -1));
        actionsHeld[action] = actionsHeldBySources[action] || widgetHolds[action] > 0;
    }

    /// <summary>Starts a frame: what was held becomes last frame's, one-frame values clear.</summary>
    internal void BeginFrame()
    {
        Array.Copy(held, heldLastFrame, KeyCount);
        Array.Copy(actionsHeld, actionsHeldLastFrame, ActionBindings.MaxActions);
        Array.Clear(actionsHeldByDevice);
        pointerHeldLastFrame = PointerHeld;
        if (!PointerHeld)
        {
            PointerPressOnWidget = false;
        }

        axes[ScrollWheelAxis] = 0f;
    }

    /// <summary>Ends the filling of a frame: an action is held when a device holds it, any of its keys is held, or an on-screen control holds it.</summary>
    internal void ResolveActions()
    {
        Array.Copy(actionsHeldByDevice, actionsHeldBySources, ActionBindings.MaxActions);
        for (var key = 0; key < KeyCount; key++)
        {
            if (!held[key])
            {
                continue;
            }

            var actions = Bindings.ActionsPressedBy((Key)key);
            for (var i = 0; i < actions.Count; i++)
            {
                actionsHeldBySources[actions[i]] = true;
            }
        }

        for (var action = 0; action < ActionBindings.MaxActions; action++)
        {
            actionsHeld[action] = actionsHeldBySources[action] || widgetHolds[action] > 0;
        }

        FollowDevice();
    }

    private void FollowDevice()
    {
        if (PointerWentDown || PointerPosition != pointerLastFrame)
        {
            GamepadInUse = false;
        }

        pointerLastFrame = PointerPosition;
        for (var key = 1; key < KeyCount; key++)
        {
            if (held[key] && !heldLastFrame[key])
            {
                GamepadInUse = ((Key)key).IsPadButton();
            }
        }
    }

    private static bool IsKnown(int action) => action is >= 0 and < ActionBindings.MaxActions;
}
