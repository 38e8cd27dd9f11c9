using Jetpack.Game.Flow;
using Jetpack.Runtime;

namespace Jetpack.Game.Hud;

/// <summary>Shows the on-screen controls as the player's choice says: always, never, or once a touch screen has been used.</summary>
public sealed class TouchControlsShown : Component
{
    public SceneObject? controls;

    protected override void OnFirstFrame() => Follow();

    protected override void OnFrame() => Follow();

    private void Follow()
    {
        var shown = TouchControlsChoice.Of(Runtime).Mode switch
        {
            TouchControlsMode.On => true,
            TouchControlsMode.Off => false,
            _ => Input.TouchScreenUsed,
        };
        if (controls is not null && controls.IsSwitchedOn != shown)
        {
            controls.Switch(shown);
        }
    }
}
