using System.Numerics;
using Jetpack.Game.Audio;
using Jetpack.Game.Content;
using Jetpack.Game.Flow;
using Jetpack.Runtime;
using Jetpack.Runtime.Audio;
using Jetpack.Runtime.UI;

namespace Jetpack.Game.Hud;

/// <summary>
/// The sound and settings panel of the main menu and of the pause: master, music and effects sliders
/// from -80 to 0 dB with their shown levels, the "Screen shake" switch, the "Fullscreen" switch when
/// the host has a window to switch, the "Timer" and "Ghost" switches, and a close button.
/// </summary>
internal static class SoundPanel
{
    public const string Name = "SoundPanel";

    private static readonly Vector2 PanelSize = new(680f, 640f);
    private static readonly Vector2 SwitchSize = new(290f, 60f);

    /// <summary>
    /// Builds the panel, hidden, under <paramref name="parent"/>; its close button runs
    /// <paramref name="close"/>, and so does a back step when <paramref name="closeOnBack"/>.
    /// Returns the panel's screen (what to switch on and off).
    /// </summary>
    public static SceneObject Build(GameAssets assets, GameRuntime runtime, SceneObject parent, Func<Binding> close, bool closeOnBack)
    {
        UiButton controlsButton;
        var panel = MenuWidgets.Panel(assets, parent, Name, PanelSize, "SOUND", out var screen);
        var mixer = runtime.Audio.Mixer;
        var settings = panel.Add(new SoundSettings
        {
            _audiomixer = mixer,
            allsounds = AudioMixer.DefaultMasterParameter,
            musiclvl = AudioMixer.DefaultMusicParameter,
            sfxLvl = AudioMixer.DefaultEffectsParameter,
        });
        (settings._allaudioslider, settings._textallaudios) = LevelRow(panel, "Master", "MASTER", 120f, mixer, settings.allsounds);
        (settings._musicLvl, settings._textmusicLvl) = LevelRow(panel, "Music", "MUSIC", 188f, mixer, settings.musiclvl);
        (settings._sfxLvl, settings._textsfxLvl) = LevelRow(panel, "Effects", "EFFECTS", 256f, mixer, settings.sfxLvl);

        var hasWindow = runtime.Host.ToggleFullscreen is not null;
        var shakeAt = new Vector2(hasWindow ? -155f : 0f, 336f);
        var shake = MenuWidgets.Button(assets, panel, "ScreenShake", new Vector2(0.5f, 0f), shakeAt, SwitchSize, "", null, 24f);
        var shakeSwitch = shake.Owner.Add(new ScreenShakeSwitch { label = shake.Label });
        shake.ClickBindings.Add(new Binding(shakeSwitch, nameof(ScreenShakeSwitch.Toggle)));
        if (hasWindow)
        {
            var fullscreen = MenuWidgets.Button(assets, panel, "Fullscreen", new Vector2(0.5f, 0f), new Vector2(155f, 336f), SwitchSize, "", null, 24f);
            var fullscreenSwitch = fullscreen.Owner.Add(new FullscreenSwitch { label = fullscreen.Label });
            fullscreen.ClickBindings.Add(new Binding(fullscreenSwitch, nameof(FullscreenSwitch.Toggle)));
        }

        var timer = MenuWidgets.Button(assets, panel, "TimerOption", new Vector2(0.5f, 0f), new Vector2(-155f, 406f), SwitchSize, "", null, 24f);
        var timerSwitch = timer.Owner.Add(new TimerSwitch { label = timer.Label });
        timer.ClickBindings.Add(new Binding(timerSwitch, nameof(TimerSwitch.Toggle)));
        var ghost = MenuWidgets.Button(assets, panel, "GhostOption", new Vector2(0.5f, 0f), new Vector2(155f, 406f), SwitchSize, "", null, 24f);
        var ghostSwitch = ghost.Owner.Add(new GhostSwitch { label = ghost.Label });
        ghost.ClickBindings.Add(new Binding(ghostSwitch, nameof(GhostSwitch.Toggle)));

        var touch = MenuWidgets.Button(assets, panel, "TouchControls", new Vector2(0.5f, 0f), new Vector2(-155f, 476f), SwitchSize, "", null, 18f);
        var touchSwitch = touch.Owner.Add(new TouchControlsSwitch { label = touch.Label });
        touch.ClickBindings.Add(new Binding(touchSwitch, nameof(TouchControlsSwitch.Cycle)));
        controlsButton = MenuWidgets.Button(assets, panel, "Controls", new Vector2(0.5f, 0f), new Vector2(155f, 476f), SwitchSize, "CONTROLS", null, 24f);

        settings._buttonclose = MenuWidgets.Button(assets, panel, "Close", new Vector2(0.5f, 1f), new Vector2(0f, -52f), new Vector2(240f, 64f), "CLOSE", close());
        var focus = panel.Add(new FocusGroup { StartFocus = settings._allaudioslider });
        if (closeOnBack)
        {
            focus.BackBindings.Add(close());
        }

        var controls = ControlsPanel.Build(assets, screen, panel);
        controlsButton.ClickBindings.Add(new Binding(controls, nameof(PageFlip.Open)));
        screen.Switch(false);
        return screen;
    }

    /// <summary>One row: the level's name, its slider at the mixer's level, and the shown level.</summary>
    private static (UiSlider Slider, UiText Shown) LevelRow(SceneObject panel, string name, string title, float y, AudioMixer mixer, string parameter)
    {
        var top = new Vector2(0.5f, 0f);
        MenuWidgets.Text(panel, name + "Name", top, new Vector2(-190f, y), new Vector2(180f, 40f), title, 26f, TextAlignment.Right);
        mixer.TryGetLevel(parameter, out var decibels);
        var slider = MenuWidgets.Slider(panel, name + "Slider", top, new Vector2(60f, y), new Vector2(280f, 44f), AudioMixer.SilentDecibels, 0f, decibels);
        var shown = MenuWidgets.Text(panel, name + "Level", top, new Vector2(250f, y), new Vector2(70f, 40f), "", 28f, TextAlignment.Right, MenuWidgets.Gold);
        return (slider, shown);
    }
}
