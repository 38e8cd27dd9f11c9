using System.Numerics;

namespace Jetpack.Runtime.Input;

/// <summary>
/// What the player is doing with the devices in this frame: keys held and gone down, the named axes
/// and buttons, and the primary pointer. The front end (or a script) fills it once per frame.
/// </summary>
public sealed class InputState
{
    public const string VerticalAxis = "Vertical";
    public const string ScrollWheelAxis = "Mouse ScrollWheel";
    public const string ActionButton = "Action";

    private static readonly int KeyCount = Enum.GetValues<Key>().Length;
    private readonly bool[] held = new bool[KeyCount];
    private readonly bool[] heldLastFrame = new bool[KeyCount];
    private readonly Dictionary<string, float> axes = new(StringComparer.Ordinal) { [VerticalAxis] = 0f, [ScrollWheelAxis] = 0f };
    private readonly Dictionary<string, bool> buttonsDown = new(StringComparer.Ordinal) { [ActionButton] = false };
    private bool pointerHeldLastFrame;

    /// <summary>Primary pointer position in screen pixels, origin at the top-left of the window.</summary>
    public Vector2 PointerPosition { get; set; }

    public bool PointerHeld { get; set; }

    public bool PointerWentDown => PointerHeld && !pointerHeldLastFrame;

    public bool PointerWentUp => !PointerHeld && pointerHeldLastFrame;

    /// <summary>
    /// True while the held pointer's press began on a widget that catches the pointer (a control or a
    /// blocking panel): that press belongs to the screen layout, not to the world behind it.
    /// </summary>
    public bool PointerPressOnWidget { get; internal set; }

    /// <summary>Size of the screen the pointer lives on, in pixels; used to turn screen points into world points.</summary>
    public Vector2 ScreenSize { get; set; } = new(1280, 720);

    public bool IsHeld(Key key) => held[(int)key];

    public bool WentDown(Key key) => held[(int)key] && !heldLastFrame[(int)key];

    public bool WentUp(Key key) => !held[(int)key] && heldLastFrame[(int)key];

    public void SetHeld(Key key, bool isHeld) => held[(int)key] = isHeld;

    /// <summary>Value of a named axis, 0 for an axis nobody set.</summary>
    public float Axis(string name) => axes.GetValueOrDefault(name);

    public void SetAxis(string name, float value) => axes[name] = value;

    /// <summary>Whether the named button went down in this frame.</summary>
    public bool ButtonWentDown(string name) => buttonsDown.GetValueOrDefault(name);

    public void SetButtonWentDown(string name, bool wentDown) => buttonsDown[name] = wentDown;

    /// <summary>Starts a frame: what was held becomes last frame's, one-frame values clear.</summary>
    internal void BeginFrame()
    {
        Array.Copy(held, heldLastFrame, KeyCount);
        pointerHeldLastFrame = PointerHeld;
        if (!PointerHeld)
        {
            PointerPressOnWidget = false;
        }

        buttonsDown[ActionButton] = false;
        axes[ScrollWheelAxis] = 0f;
    }
}
