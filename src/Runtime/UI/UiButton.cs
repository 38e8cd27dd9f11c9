using System.Numerics;
using Jetpack.Runtime.Drawing;

namespace Jetpack.Runtime.UI;

/// <summary>
/// A button: a press and a release of the pointer on it is a click, which runs its click bindings in
/// order and then <see cref="Clicked"/>. Its look is the <see cref="UiImage"/> on the same object, tinted
/// (and optionally given another picture) while pressed or not usable; a <see cref="UiText"/> on a child
/// is its label.
/// </summary>
public sealed class UiButton : UiControl
{
    internal static readonly Color DefaultPressedTint = new(200, 200, 200);
    internal static readonly Color DefaultDisabledTint = new(200, 200, 200, 128);

    public List<Binding> ClickBindings { get; } = [];

    internal Color NormalTint { get; set; } = Color.White;

    public Color PressedTint { get; set; } = DefaultPressedTint;

    public Color DisabledTint { get; set; } = DefaultDisabledTint;

    /// <summary>Shown instead of the image's picture while pressed; empty keeps the image's own.</summary>
    public SpriteFrame PressedPicture { get; set; }

    /// <summary>Shown instead of the image's picture while not usable; empty keeps the image's own.</summary>
    public SpriteFrame DisabledPicture { get; set; }

    /// <summary>Raised after the click bindings, for handlers that code attaches.</summary>
    [field: NotCopied]
    public event Action? Clicked;

    /// <summary>True while the pointer that pressed the button is held.</summary>
    public bool IsPressed { get; private set; }

    /// <summary>The image on the button's own object (its look), if any.</summary>
    public UiImage? Image => Get<UiImage>();

    /// <summary>The first text label on the button's object or below it, if any.</summary>
    public UiText? Label => Owner.GetInTree<UiText>();

    internal Color LookTint => !Usable ? DisabledTint : IsPressed ? PressedTint : NormalTint;

    internal SpriteFrame LookPicture(SpriteFrame own)
    {
        var swapped = !Usable ? DisabledPicture : IsPressed ? PressedPicture : default;
        return swapped.IsEmpty ? own : swapped;
    }

    internal override void PointerPressed(Vector2 point, CanvasRect rect) => IsPressed = true;

    internal override void PointerReleased(bool overControl)
    {
        IsPressed = false;
        if (overControl && Usable)
        {
            RunClick();
        }
    }

    internal override void PointerCancelled() => IsPressed = false;

    /// <summary>A press step of a focus group: the same click as the pointer's, when usable.</summary>
    internal void ClickFromKeys()
    {
        if (Usable)
        {
            RunClick();
        }
    }

    private void RunClick()
    {
        for (var i = 0; i < ClickBindings.Count; i++)
        {
            ClickBindings[i].Invoke();
        }

        Clicked?.Invoke();
    }
}
