using System.Numerics;
using Jetpack.Runtime.Input;

namespace Jetpack.Runtime.UI;

/// <summary>
/// A touch control (direction pad, jump, fire). While the pointer holds it, it holds its
/// <see cref="Action"/> as a key of that action would, so whatever reads the action sees the touch
/// too. It is pressed while the pointer or the action (by any key, button, or this control) is held:
/// it runs its press bindings, then <see cref="Pressed"/>, when that begins, and its release bindings,
/// then <see cref="Released"/>, when both have let go, wherever the pointer is by then. Pointer and
/// key held together make one press. The action is read in the input phase whether or not the
/// control is on screen under a canvas.
/// <para>
/// When the control stops being live while held (its object hidden), the hold ends without running the
/// release bindings. A control that becomes live while its action is already held (a level that starts
/// with the run key still down) is pressed at its first look.
/// </para>
/// </summary>
public sealed class PressControl : UiControl, IInputPhase
{
    private bool heldByPointer;
    private bool pressed;

    /// <summary>The <see cref="Action"/> of a control that only the pointer presses.</summary>
    internal const int NoAction = -1;

    public List<Binding> PressBindings { get; } = [];

    internal List<Binding> ReleaseBindings { get; } = [];

    /// <summary>The game's action (by number, see <see cref="ActionBindings"/>) that presses the control, and that the control holds while touched.</summary>
    public int Action { get; set; } = NoAction;

    [field: NotCopied]
    public event Action? Pressed;

    [field: NotCopied]
    public event Action? Released;

    /// <summary>True while the pointer that pressed it or its action is held.</summary>
    public bool IsPressed => pressed;

    void IInputPhase.OnInputSampled(InputState input) => Follow(input);

    internal override void PointerPressed(Vector2 point, CanvasRect rect)
    {
        if (!heldByPointer)
        {
            heldByPointer = true;
            HoldAction(true);
        }

        Follow(Input);
    }

    internal override void PointerReleased(bool overControl)
    {
        if (heldByPointer)
        {
            heldByPointer = false;
            HoldAction(false);
            Follow(Input);
        }
    }

    internal override void PointerCancelled()
    {
        if (heldByPointer)
        {
            heldByPointer = false;
            HoldAction(false);
        }
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        pressed = false;
    }

    private void HoldAction(bool hold)
    {
        if (Action != NoAction)
        {
            Input.HoldForWidget(Action, hold);
        }
    }

    /// <summary>Pressed exactly while the pointer or the action holds it and it is usable.</summary>
    private void Follow(InputState input)
    {
        var holds = Usable && (heldByPointer || (Action != NoAction && input.IsActionHeld(Action)));
        if (holds && !pressed)
        {
            pressed = true;
            Run(PressBindings);
            Pressed?.Invoke();
        }
        else if (!holds && pressed)
        {
            pressed = false;
            Run(ReleaseBindings);
            Released?.Invoke();
        }
    }

    private static void Run(List<Binding> bindings)
    {
        for (var i = 0; i < bindings.Count; i++)
        {
            bindings[i].Invoke();
        }
    }
}
