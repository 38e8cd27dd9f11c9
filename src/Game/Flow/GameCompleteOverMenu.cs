using System.Numerics;
using Jetpack.Game.Player;
using Jetpack.Runtime;
using Jetpack.Runtime.Animation;
using Jetpack.Runtime.UI;

namespace Jetpack.Game.Flow;

/// <summary>
/// One of a level's two end screens, driven by the shared record's flags. As the game-over screen
/// (<see cref="GameOverMenu"/>) it shows the continue offer with its 8 s countdown while
/// <see cref="PlayerProperties.GameOver"/> holds, then the panel; as the level-complete screen
/// (<see cref="SelectLevelMenu"/>) it shows the panel while <see cref="PlayerProperties.LevelCoplete"/>
/// holds. The rays behind the panel turn all the time.
/// </summary>
public sealed class GameCompleteOverMenu : Component
{
    /// <summary>The panel animation's flag, raised when a panel shows and never lowered.</summary>
    public const string ShownParameter = "GameOverTrue";

    /// <summary>The host setting with the game's page in the app store.</summary>
    public const string StorePageSetting = "StorePage";

    /// <summary>Countdown progress per second of game time: the offer lasts 8 s.</summary>
    public const float CountdownPerSecond = 0.125f;

    public SceneObject? RaycastFon;

    /// <summary>The panel with its buttons.</summary>
    public SceneObject? objectFon;

    /// <summary>The dark backdrop behind the panel.</summary>
    public SceneObject? BlackFon;

    /// <summary>The continue offer.</summary>
    public SceneObject? AdsButton;

    /// <summary>Turning speed of the rays, degrees per second (clockwise on screen when positive).</summary>
    public float speed;

    /// <summary>The offer's countdown, shown as its fill.</summary>
    public UiImage? adsFill;

    /// <summary>Countdown progress: 0 at start; the offer has run out above 1.</summary>
    public float speedTime;

    /// <summary>The offer has run out or was skipped: the panel shows.</summary>
    public bool adsButtonFalse;

    public bool GameOverMenu;
    public bool SelectLevelMenu;
    public StateMachine? anim;
    public PlayerProperties playerProperties = null!;

    /// <summary>The flags that ended the previous scene live on in the record: a new scene starts idle.</summary>
    protected override void OnCreated() => ClearFlags();

    protected override void OnFrame()
    {
        if (RaycastFon is not null)
        {
            RaycastFon.LocalRotation += new Vector3(0f, 0f, -speed * Time.FrameTime);
        }

        if (GameOverMenu)
        {
            FollowGameOver();
        }

        if (SelectLevelMenu)
        {
            ShowPanel(playerProperties.LevelCoplete);
        }
    }

    public void RestartLevelBtn()
    {
        ClearFlags();
        SceneChange.Load(Runtime, Scene.BuildIndex);
    }

    public void HomeMenuBtn()
    {
        ClearFlags();
        SceneChange.Load(Runtime, SceneNames.MainMenu);
    }

    public void LevelMenuBtn()
    {
        ClearFlags();
        SceneChange.Load(Runtime, SceneNames.LevelSelect);
    }

    public void SelectLevel()
    {
        ClearFlags();
        SceneChange.Load(Runtime, Scene.BuildIndex + 1);
    }

    /// <summary>
    /// Opens the game's page in the app store. It leaves the flags alone: clearing them would take the
    /// panel away and leave the player frozen at the exit with no way on.
    /// </summary>
    public void StarButton() => WebPages.Open(Runtime, StorePageSetting);

    /// <summary>Runs the offer's countdown out at once: the panel shows next frame.</summary>
    public void SkipButton() => speedTime += 1f;

    /// <summary>Closes the offer after a continue: the game over ends, the countdown starts from 0 next time.</summary>
    public void AdsButtonFalse()
    {
        AdsButton?.Switch(false);
        speedTime = 0f;
        playerProperties.GameOver = false;
    }

    private void FollowGameOver()
    {
        if (playerProperties.GameOver)
        {
            RunOffer();
        }

        if (adsButtonFalse)
        {
            ShowPanel(true);
        }

        if (!playerProperties.GameOver)
        {
            // However the game over ended (a revive, a button), the offer goes and its countdown is
            // reset, so it can neither be pressed while alive nor start part-used next time.
            adsButtonFalse = false;
            AdsButton?.Switch(false);
            speedTime = 0f;
            ShowPanel(false);
        }
    }

    private void RunOffer()
    {
        AdsButton?.Switch(true);
        speedTime += Time.FrameTime * CountdownPerSecond;
        if (adsFill is not null)
        {
            adsFill.FillFraction = speedTime;
        }

        if (speedTime > 1f)
        {
            adsButtonFalse = true;
            AdsButton?.Switch(false);
        }
    }

    private void ShowPanel(bool shown)
    {
        objectFon?.Switch(shown);
        BlackFon?.Switch(shown);
        if (shown)
        {
            anim?.SetFlag(ShownParameter, true);
        }
    }

    private void ClearFlags()
    {
        playerProperties.LevelCoplete = false;
        playerProperties.GameOver = false;
    }
}
