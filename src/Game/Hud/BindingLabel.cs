using Jetpack.Runtime;
using Jetpack.Runtime.UI;

namespace Jetpack.Game.Hud;

/// <summary>
/// A label that names a control by its binding ("HOLD {0} TO FLY" shows "HOLD LEFT SHIFT TO FLY", or
/// "HOLD LB TO FLY" on the gamepad): it follows a rebinding and the device in use as they change.
/// </summary>
public sealed class BindingLabel : Component
{
    public UiText? label;

    /// <summary>The text, with {0} where the control's name goes.</summary>
    public string format = "{0}";

    public GameAction action;

    private string? shownName;

    protected override void OnEnabled() => Show();

    protected override void OnFrame() => Show();

    private void Show()
    {
        var name = ControlNames.Of(Input, action);
        if (label is null || ReferenceEquals(name, shownName))
        {
            return;
        }

        shownName = name;
        label.Text = string.Format(System.Globalization.CultureInfo.InvariantCulture, format, name);
    }
}
