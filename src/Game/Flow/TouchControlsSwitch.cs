using Jetpack.Runtime;
using Jetpack.Runtime.UI;

namespace Jetpack.Game.Flow;

/// <summary>The settings panel's "On-screen controls" button: each click goes auto, on, off and round again, and its label says which.</summary>
public sealed class TouchControlsSwitch : Component
{
    public UiText? label;

    public void Cycle()
    {
        var choice = TouchControlsChoice.Of(Runtime);
        choice.Mode = choice.Mode switch
        {
            TouchControlsMode.Auto => TouchControlsMode.On,
            TouchControlsMode.On => TouchControlsMode.Off,
            _ => TouchControlsMode.Auto,
        };
        ShowState();
    }

    protected override void OnEnabled() => ShowState();

    private void ShowState()
    {
        if (label is not null)
        {
            label.Text = $"ON-SCREEN CONTROLS: {TouchControlsChoice.NameOf(TouchControlsChoice.Of(Runtime).Mode).ToUpperInvariant()}";
        }
    }
}
