using Jetpack.Game.Records;
using Jetpack.Runtime;
using Jetpack.Runtime.UI;

namespace Jetpack.Game.Flow;

/// <summary>The settings panel's "Ghost" switch: whether a finished level shows the ghost of its best run from the next start on.</summary>
public sealed class GhostSwitch : Component
{
    public UiText? label;

    public void Toggle()
    {
        var options = PlayOptions.Of(Runtime);
        options.Ghost = !options.Ghost;
        ShowState();
    }

    protected override void OnEnabled() => ShowState();

    private void ShowState()
    {
        if (label is not null)
        {
            label.Text = PlayOptions.Of(Runtime).Ghost ? "GHOST: ON" : "GHOST: OFF";
        }
    }
}
