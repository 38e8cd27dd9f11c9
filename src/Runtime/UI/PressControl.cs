using System.Numerics;
using Jetpack.Runtime.Input;

namespace Jetpack.Runtime.UI;

/// <summary>
/// A touch control (direction pad, jump, fire): it runs its press bindings, then <see cref="Pressed"/>,
/// when the pointer goes down on it or its <see cref="Action"/> goes down, and its release bindings, then
/// <see cref="Released"/>, when that pointer or action goes up, wherever the pointer is by then. Pointer
/// and action go through the same path, so a keyboard, gamepad and touch player call the same
/// operations; each press runs the press bindings, so pointer and action held together press twice and
/// release twice. The action is read in the input phase whether or not the control is on screen under
/// a canvas.
/// <para>
/// When the control stops being live while held (its object hidden), the hold ends without running the
/// release bindings. A control that becomes live while its action is already held (a level that starts
/// with the run key still down) is pressed at its first look, as if the action had just gone down.
/// </para>
/// </summary>
public sealed class PressControl : UiControl, IInputPhase
{
    private bool heldByPointer;
    private bool heldByAction;
    private bool firstLook = true;

    /// <summary>The <see cref="Action"/> of a control that only the pointer presses.</summary>
    public const int NoAction = -1;

    public List<Binding> PressBindings { get; } = [];

    public List<Binding> ReleaseBindings { get; } = [];

    /// <summary>The game's action (by number, see <see cref="ActionBindings"/>) that presses the control too.</summary>
    public int Action { get; set; } = NoAction;

    [field: NotCopied]
    public event Action? Pressed;

    [field: NotCopied]
    public event Action? Released;

    /// <summary>True while the pointer that pressed it or its action is held.</summary>
    public bool IsPressed => heldByPointer || heldByAction;

    void IInputPhase.OnInputSampled(InputState input)
    {
        if (Action == NoAction)
        {
            return;
        }

        var wentDown = input.ActionWentDown(Action) || (firstLook && input.IsActionHeld(Action));
        firstLook = false;
        if (heldByAction && !input.IsActionHeld(Action))
        {
            heldByAction = false;
            Release();
        }
        else if (Usable && !heldByAction && wentDown)
        {
            heldByAction = true;
            Press();
        }
    }

    internal override void PointerPressed(Vector2 point, CanvasRect rect)
    {
        heldByPointer = true;
        Press();
    }

    internal override void PointerReleased(bool overControl)
    {
        if (heldByPointer)
        {
            heldByPointer = false;
            Release();
        }
    }

    internal override void PointerCancelled() => heldByPointer = false;

    protected override void OnEnabled()
    {
        base.OnEnabled();
        firstLook = true;
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        heldByAction = false;
    }

    private void Press()
    {
        for (var i = 0; i < PressBindings.Count; i++)
        {
            PressBindings[i].Invoke();
        }

        Pressed?.Invoke();
    }

    private void Release()
    {
        for (var i = 0; i < ReleaseBindings.Count; i++)
        {
            ReleaseBindings[i].Invoke();
        }

        Released?.Invoke();
    }
}
