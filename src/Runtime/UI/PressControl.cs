using System.Numerics;
using Jetpack.Runtime.Input;

namespace Jetpack.Runtime.UI;

/// <summary>
/// A touch control (direction pad, jump, fire): it runs its press bindings, then <see cref="Pressed"/>,
/// when the pointer goes down on it or its <see cref="Key"/> goes down, and its release bindings, then
/// <see cref="Released"/>, when that pointer or key goes up, wherever the pointer is by then. Pointer and
/// key go through the same path, so a keyboard player and a touch player call the same operations;
/// each press runs the press bindings, so pointer and key held together press twice and release twice.
/// The key is read in the input phase whether or not the control is on screen under a canvas.
/// <para>
/// When the control stops being live while held (its object hidden), the hold ends without running the
/// release bindings.
/// </para>
/// </summary>
public sealed class PressControl : UiControl, IInputPhase
{
    private bool heldByPointer;
    private bool heldByKey;

    public List<Binding> PressBindings { get; } = [];

    public List<Binding> ReleaseBindings { get; } = [];

    /// <summary>A key that presses the control too; <see cref="Key.None"/> for none.</summary>
    public Key Key = Key.None;

    [field: NotCopied]
    public event Action? Pressed;

    [field: NotCopied]
    public event Action? Released;

    /// <summary>True while the pointer that pressed it or its key is held.</summary>
    public bool IsPressed => heldByPointer || heldByKey;

    void IInputPhase.OnInputSampled(InputState input)
    {
        if (Key == Key.None)
        {
            return;
        }

        if (heldByKey && !input.IsHeld(Key))
        {
            heldByKey = false;
            Release();
        }
        else if (Usable && input.WentDown(Key))
        {
            heldByKey = true;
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

    protected override void OnDisabled()
    {
        base.OnDisabled();
        heldByKey = false;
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
