using Jetpack.Runtime;
using Jetpack.Runtime.Animation;
using Jetpack.Runtime.UI;

namespace Jetpack.Game.Flow;

/// <summary>
/// The button targets of both menu scenes. The instance with <see cref="LevelMenu"/> set drives the
/// level list: at its first frame it makes the level buttons usable that the stored progress has
/// earned, and it can wipe the progress behind a confirmation panel. Every instance loads scenes by
/// build index, quits, opens the store page and the three other games' pages, and starts the star
/// animation 0.3 s after <see cref="Star"/> is seen.
/// </summary>
public sealed class MainMenu : Component
{
    /// <summary>Seconds between seeing <see cref="Star"/> and enabling the star animation.</summary>
    public const float StarDelaySeconds = 0.3f;

    /// <summary>The host's settings values holding the addresses the menu opens.</summary>
    public const string StorePageSetting = "StorePage";
    public const string OtherGame1Setting = "OtherGame1";
    public const string OtherGame2Setting = "OtherGame2";
    public const string OtherGame3Setting = "OtherGame3";

    /// <summary>References kept for the scene data; no behaviour uses them.</summary>
    public SceneObject? levelOn;
    public SceneObject? PlayB;
    public SceneObject? QuitBt;

    /// <summary>The reset confirmation panel.</summary>
    public SceneObject? ResetB;

    /// <summary>The level-select buttons of levels 2 to 6; level 1's button is never locked.</summary>
    public UiButton? level2;
    public UiButton? level3;
    public UiButton? level4;
    public UiButton? level5;
    public UiButton? level6;

    /// <summary>Lock all five level buttons at the first frame, before the earned ones are unlocked.</summary>
    public bool btn;

    /// <summary>"LevelComplete" as read at the first frame.</summary>
    public int levelComplete;

    /// <summary>This instance drives the level list.</summary>
    public bool LevelMenu;

    /// <summary>The star animation; disabled until <see cref="StarTrue"/>.</summary>
    public StateMachine? StarAnim;

    /// <summary>Start the star animation.</summary>
    public bool Star;

    /// <summary>The delayed "StarTrue" is on its way; one is enough for the star.</summary>
    private bool starScheduled;

    protected override void OnFirstFrame()
    {
        if (!LevelMenu)
        {
            return;
        }

        levelComplete = Runtime.Settings.ReadNumber(LevelController.ProgressKey);
        if (btn)
        {
            SetLevelButtons(0, usable: false);
        }

        SetLevelButtons(EarnedButtons(levelComplete), usable: true);
    }

    protected override void OnFrame()
    {
        // Scheduling every frame while Star stays set would pile up sixty delayed calls a second
        // that all do the same thing; the first one is the one that counts.
        if (Star && !starScheduled)
        {
            starScheduled = true;
            CallAfter(nameof(StarTrue), StarDelaySeconds);
        }
    }

    /// <summary>
    /// How many of the buttons of levels 2 to 6, from level 2 on, the stored progress
    /// <paramref name="stored"/> makes usable: none below 1; level 2 from 1 on; then level n once
    /// the store holds n (level n - 1 finished); all five once the game is finished (7 and more).
    /// </summary>
    public static int EarnedButtons(int stored) => stored <= 0 ? 0 : Math.Clamp(stored - 1, 1, 5);

    public void LoadTo(int level) => SceneChange.Load(Runtime, level);

    public void LevelOn(int level) => SceneChange.Load(Runtime, level);

    public void LevelOff(int level) => SceneChange.Load(Runtime, level);

    public void ResetOn() => ResetB?.Switch(true);

    public void ResetOff() => ResetB?.Switch(false);

    /// <summary>Locks levels 2 to 6 at once and deletes all stored settings; only on the level list.</summary>
    public void Reset()
    {
        if (!LevelMenu)
        {
            return;
        }

        SetLevelButtons(0, usable: false);
        Runtime.Settings.Clear();
    }

    public void QuitB() => SceneChange.Quit(Runtime);

    /// <summary>Opens the game's page in the store, for rating.</summary>
    public void StarB() => Open(StorePageSetting);

    public void OtherGame1() => Open(OtherGame1Setting);

    public void OtherGame2() => Open(OtherGame2Setting);

    public void OtherGame3() => Open(OtherGame3Setting);

    public void StarTrue()
    {
        if (StarAnim is not null)
        {
            StarAnim.Enabled = true;
        }
    }

    /// <summary>Makes the first <paramref name="count"/> buttons of levels 2 to 6 usable (or all five unusable).</summary>
    private void SetLevelButtons(int count, bool usable)
    {
        UiButton?[] buttons = [level2, level3, level4, level5, level6];
        for (var i = 0; i < buttons.Length; i++)
        {
            if (buttons[i] is { } button && (!usable || i < count))
            {
                button.Usable = usable;
            }
        }
    }

    private void Open(string setting) => WebPages.Open(Runtime, setting);
}
