using Jetpack.Game.Flow;
using Jetpack.Runtime;

namespace Jetpack.Game.Hud;

/// <summary>Pauses the level when the window loses the focus; already paused, a focus loss changes nothing.</summary>
public sealed class FocusLossPause : Component
{
    public Homemenu? homemenu;

    protected override void OnEnabled() => Runtime.Host.FocusLost += Pause;

    protected override void OnDisabled() => Runtime.Host.FocusLost -= Pause;

    private void Pause()
    {
        if (homemenu is { IsPaused: false })
        {
            homemenu.Homemenustart();
        }
    }
}
