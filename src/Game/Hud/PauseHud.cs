/*
 * Builds the pause controls of a level's HUD in one call to Build, which leaves behind components
 * that share a single Homemenu. The pause button, the pause panel's buttons and the PauseKeys
 * component call its methods, while its homemenu and settingsmenu fields hold the two screens. The
 * Homemenu therefore has to exist before the panels whose bindings target it.
 */
using System.Numerics;
using Jetpack.Game.Content;
using Jetpack.Game.Flow;
using Jetpack.Runtime;
using Jetpack.Runtime.UI;

namespace Jetpack.Game.Hud;

/// <summary>
/// What every level's HUD has for pausing: the pause button top-right, the pause panel (resume,
/// settings, restart, level list, main menu, quit) and the settings panel, all driven by one
/// <see cref="Homemenu"/>; Escape or the gamepad's Start toggles the pause, and losing the window's
/// focus pauses.
/// </summary>
internal static class PauseHud
{
    public const string PausePanelName = "PausePanel";

    private static readonly Vector2 ButtonSize = new(320f, 62f);
    /// <summary>
    /// Distance from one button's offset to the next; with a height of 62 it leaves a gap of 12.
    /// </summary>
    private const float ButtonSpacing = 74f;

    public static void Build(GameAssets assets, SceneObject hud, GameRuntime runtime)
    {
        var button = LevelHud.Widget(hud, "Pause", new Vector2(1f, 0f), new Vector2(-64f, 64f), new Vector2(88f, 88f));
        var normal = assets.Frame("controls", "pause");
        var image = button.Add(new UiImage { Picture = normal });
        var pauseButton = button.Add(new UiButton());
        Audio.ClickSound.AddTo(pauseButton, assets);
        var pause = hud.Add(new Homemenu
        {
            btnhome = image,
            btnbutton = pauseButton,
            btnSprite = assets.Frame("controls", "resume"),
            btnSpriteNormal = normal,
        });
        pauseButton.ClickBindings.Add(new Binding(pause, nameof(Homemenu.Homemenustart)));

        // Filled in only now, since the panel's buttons needed the Homemenu first.
        pause.homemenu = PausePanel(assets, hud, pause);
        var keys = hud.Add(new PauseKeys { homemenu = pause });
        // PauseKeys must already exist, as the close button binds to it. It also handles the back
        // action while the settings show, so closeOnBack stays false to keep one back press from
        // being handled twice.
        pause.settingsmenu = SoundPanel.Build(assets, runtime, hud, () => new Binding(keys, nameof(PauseKeys.BackToPausePanel)), closeOnBack: false);
        hud.Add(new FocusLossPause { homemenu = pause });
    }

    private static SceneObject PausePanel(GameAssets assets, SceneObject hud, Homemenu pause)
    {
        var panel = MenuWidgets.Panel(assets, hud, PausePanelName, new Vector2(440f, 600f), "PAUSED", out var screen);
        (string Name, string Text, Binding Target)[] buttons =
        [
            ("Resume", "RESUME", new Binding(pause, nameof(Homemenu.Back))),
            ("Settings", "SETTINGS", new Binding(pause, nameof(Homemenu.Settings))),
            ("Restart", "RESTART", new Binding(pause, nameof(Homemenu.Restart))),
            ("Levels", "LEVELS", new Binding(pause, nameof(Homemenu.Levelmenu), 1)),
            ("MainMenu", "MAIN MENU", new Binding(pause, nameof(Homemenu.Starthomemenu))),
            ("Quit", "QUIT", new Binding(pause, nameof(Homemenu.Quit))),
        ];
        UiButton? first = null;
        for (var i = 0; i < buttons.Length; i++)
        {
            var (name, text, target) = buttons[i];
            // Offsets run from 130 for Resume to 130 + 5 * 74 = 500 for Quit; a seventh row would
            // land at 574 in a panel 600 high.
            var made = MenuWidgets.Button(assets, panel, name, new Vector2(0.5f, 0f), new Vector2(0f, 130f + (i * ButtonSpacing)), ButtonSize, text, target, 30f);
            // Keeps the first button made, Resume, as the starting focus.
            first ??= made;
        }

        panel.Add(new FocusGroup { StartFocus = first });
        screen.Switch(false);
        return screen;
    }
}
