using Jetpack.Runtime;
using Jetpack.Runtime.UI;

namespace Jetpack.Game.Flow;

/// <summary>The settings panel's "Screen shake" switch: its button turns camera shakes off and on, and its label says which.</summary>
public sealed class ScreenShakeSwitch : Component
{
    public UiText? label;

    public void Toggle()
    {
        var comfort = MotionComfort.Of(Runtime);
        comfort.ScreenShake = !comfort.ScreenShake;
        ShowState();
    }

    protected override void OnEnabled() => ShowState();

    private void ShowState()
    {
        if (label is not null)
        {
            label.Text = MotionComfort.Of(Runtime).ScreenShake ? "SCREEN SHAKE: ON" : "SCREEN SHAKE: OFF";
        }
    }
}
