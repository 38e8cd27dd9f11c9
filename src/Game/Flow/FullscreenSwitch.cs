using Jetpack.Runtime;
using Jetpack.Runtime.UI;

namespace Jetpack.Game.Flow;

/// <summary>The settings panel's "Fullscreen" switch: does what F11 does, through the host, and its label says which way the window is.</summary>
public sealed class FullscreenSwitch : Component
{
    public UiText? label;

    public void Toggle()
    {
        Runtime.Host.ToggleFullscreen?.Invoke();
        ShowState();
    }

    protected override void OnEnabled() => ShowState();

    // F11 changes the window behind the switch's back, so the label follows the host each frame.
    protected override void OnFrame() => ShowState();

    private void ShowState()
    {
        if (label is not null)
        {
            label.Text = Runtime.Host.IsFullscreen() ? "FULLSCREEN: ON" : "FULLSCREEN: OFF";
        }
    }
}
