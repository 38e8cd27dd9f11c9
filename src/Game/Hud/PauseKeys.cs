using Jetpack.Game.Flow;
using Jetpack.Runtime;
using Jetpack.Runtime.Input;
using Jetpack.Runtime.UI;

namespace Jetpack.Game.Hud;

/// <summary>
/// Escape and the gamepad's Start toggle the pause of a level; while paused, a back step (the
/// gamepad's B) resumes too. One component decides both ways, so the key that opens the pause panel
/// never also closes it in the same frame.
/// </summary>
public sealed class PauseKeys : Component
{
    public Homemenu? homemenu;

    protected override void OnFrame()
    {
        if (homemenu is null)
        {
            return;
        }

        var pauseKey = Input.WentDown(Key.Escape);
        if (!homemenu.IsPaused && pauseKey)
        {
            homemenu.Homemenustart();
        }
        else if (homemenu.IsPaused && (pauseKey || FocusGroup.ReadStep(Runtime, Input) == FocusStep.Back))
        {
            homemenu.Back();
        }
    }
}
