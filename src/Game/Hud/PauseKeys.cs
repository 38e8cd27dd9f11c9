using Jetpack.Game.Flow;
using Jetpack.Runtime;

namespace Jetpack.Game.Hud;

/// <summary>
/// The pause action (Escape, the gamepad's Start) toggles the pause of a level; while paused, the back
/// action (the gamepad's B) goes back one step: from the settings panel to the pause panel, from the
/// pause panel to the play. One component decides every way, so the key that opens a panel never also
/// closes it in the same frame.
/// </summary>
public sealed class PauseKeys : Component
{
    public Homemenu? homemenu;

    /// <summary>From the settings panel back to the pause panel, the game still frozen; the panel's close button does the same.</summary>
    public void BackToPausePanel()
    {
        if (homemenu is null)
        {
            return;
        }

        homemenu.settingsmenu?.Switch(false);
        homemenu.Homemenustart();
    }

    protected override void OnFrame()
    {
        if (homemenu is null)
        {
            return;
        }

        // The Controls page takes its own keys: Escape there goes back to the settings, or keeps a binding.
        if (homemenu.settingsmenu?.Get<PageFlip>()?.IsOpen == true)
        {
            return;
        }

        var pauseKey = Input.WasPressed(GameAction.Pause);
        if (!homemenu.IsPaused && pauseKey && !EndScreenShows())
        {
            homemenu.Homemenustart();
        }
        else if (homemenu.settingsmenu?.IsSwitchedOn == true && (pauseKey || Input.WasPressed(GameAction.Back)))
        {
            BackToPausePanel();
        }
        else if (homemenu.IsPaused && (pauseKey || Input.WasPressed(GameAction.Back)))
        {
            homemenu.Back();
        }
    }

    /// <summary>While the game-over or level-complete screen shows, Escape is that screen's back step, not a pause (the pause button still pauses).</summary>
    private bool EndScreenShows() => Runtime.Shared.Find<Player.PlayerProperties>() is { } record && (record.GameOver || record.LevelCoplete);
}
