using Jetpack.Game.Records;
using Jetpack.Runtime;
using Jetpack.Runtime.UI;

namespace Jetpack.Game.Flow;

/// <summary>The settings panel's "Timer" switch: its button shows or hides the run timer on the HUD, and its label says which.</summary>
public sealed class TimerSwitch : Component
{
    public UiText? label;

    public void Toggle()
    {
        var options = PlayOptions.Of(Runtime);
        options.Timer = !options.Timer;
        ShowState();
    }

    protected override void OnEnabled() => ShowState();

    private void ShowState()
    {
        if (label is not null)
        {
            label.Text = PlayOptions.Of(Runtime).Timer ? "TIMER: ON" : "TIMER: OFF";
        }
    }
}
