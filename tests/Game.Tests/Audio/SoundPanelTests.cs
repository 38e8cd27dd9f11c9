/*
 * Drives the menu's sound panel by direct slider writes, pointer and keys, and compares the labels
 * with the levels held by the mixer and the host's audio output. OpenPanel starts the menu scene
 * and clicks "Sound"; tests that must prepare the mixer, the settings or the host beforehand start
 * the world themselves. The panel's two switches are checked against the state they turn: the
 * runtime's shared screen shake flag and the host's fullscreen callbacks.
 */
using Jetpack.Game.Audio;
using Jetpack.Game.Flow;
using Jetpack.Game.Hud;
using Jetpack.Game.Tests.Flow;
using Jetpack.Runtime.Audio;
using Jetpack.Runtime.Input;
using Jetpack.Runtime.UI;

namespace Jetpack.Game.Tests.Audio;

public class SoundPanelTests
{
    private static MenuWorld OpenPanel()
    {
        var world = MenuWorld.Start(0);
        world.Click("Sound");
        // Stops a test here if the click did not open the panel, so a later failure is about the
        // control under test.
        Assert.True(world.Find(SoundPanel.Name).IsSwitchedOn);
        return world;
    }

    /// <summary>
    /// A label shows its level in decibels plus 80, without decimals: -12.6 gives 67.4 and reads
    /// "67", -80 gives "0" and 0 gives "80".
    /// </summary>
    [Theory]
    [InlineData("MasterSlider", "MasterLevel", AudioGroup.Master, -12.6f, "67")]
    [InlineData("MusicSlider", "MusicLevel", AudioGroup.Music, -40f, "40")]
    [InlineData("EffectsSlider", "EffectsLevel", AudioGroup.Effects, -80f, "0")]
    [InlineData("EffectsSlider", "EffectsLevel", AudioGroup.Effects, 0f, "80")]
    public void ASliderSetsItsMixerLevelAndShowsItWithoutDecimals(string slider, string label, AudioGroup group, float decibels, string shown)
    {
        var world = OpenPanel();
        world.Find<UiSlider>(slider).Value = decibels;
        Assert.Equal(shown, world.Find<UiText>(label).Text);
        Assert.Equal(decibels, world.Runtime.Audio.Mixer.LevelOf(group));
        Assert.Equal(decibels, world.Host.Audio.GroupLevel(group));
    }

    [Fact]
    public void DraggingTheMasterSliderWithThePointerSetsTheMaster()
    {
        var world = OpenPanel();
        var slider = world.Find("MasterSlider");
        var centre = world.ScreenCentreOf(slider);
        // Press and release are stepped separately at the same point, 70 to the left of the
        // centre, so letting go does not move the value again.
        world.Host.Input.PointerAt(world.Host.Frame, centre with { X = centre.X - 70f }, pressed: true);
        world.Step();
        world.Host.Input.PointerAt(world.Host.Frame, centre with { X = centre.X - 70f }, pressed: false);
        world.Step();
        Assert.Equal(-60f, world.Runtime.Audio.Mixer.LevelOf(AudioGroup.Master), 1);
        Assert.Equal("20", world.Find<UiText>("MasterLevel").Text);
    }

    [Fact]
    public void OpeningThePanelShowsTheMixersLevelsAndAnUnknownNameAs80()
    {
        var world = MenuWorld.Start(0);
        world.Runtime.Audio.Mixer.SetLevel(AudioMixer.DefaultMusicParameter, -20f);
        var settings = world.Find<SoundSettings>("Panel");
        // Set before the panel opens, because opening is what reads the levels. The effects label
        // then falls back to 80, although no level answers to this name.
        settings.sfxLvl = "NoSuchLevel";
        world.Click("Sound");
        Assert.Equal("80", world.Find<UiText>("MasterLevel").Text);
        Assert.Equal("60", world.Find<UiText>("MusicLevel").Text);
        Assert.Equal("80", world.Find<UiText>("EffectsLevel").Text);
    }

    [Fact]
    public void ClosingAndOpeningAgainLeavesOneHandlerPerSlider()
    {
        var world = OpenPanel();
        world.Click("Close");
        Assert.False(world.Find(SoundPanel.Name).IsSwitchedOn);
        world.Click("Sound");

        // Counting starts after the second opening, so the slider write alone is counted. A
        // handler left over from the first opening would raise the count to 2.
        var changes = 0;
        world.Runtime.Audio.Mixer.GroupLevelChanged += (_, _) => changes++;
        world.Find<UiSlider>("MusicSlider").Value = -30f;
        Assert.Equal(1, changes);

        world.Click("Close");
        // With the panel closed its handler is gone, so this write must not reach the mixer and
        // the count stays at 1.
        world.Find<UiSlider>("MusicSlider").Value = -10f;
        Assert.Equal(1, changes);
    }

    [Fact]
    public void TheKeysMoveTheSlidersAndEscapeClosesThePanel()
    {
        var world = OpenPanel();

        // The panel was opened with the pointer; the first step acts all the same.
        world.Tap(Key.Left, Key.Left, Key.Down, Key.Left);
        // Two Lefts of 4 dB take the master from 0 to -8; Down moves on to the music slider, where
        // one Left gives -4.
        Assert.Equal(-8f, world.Runtime.Audio.Mixer.LevelOf(AudioGroup.Master), 3);
        Assert.Equal(-4f, world.Runtime.Audio.Mixer.LevelOf(AudioGroup.Music), 3);

        world.Tap(Key.Escape);
        Assert.False(world.Find(SoundPanel.Name).IsSwitchedOn);
        // Escape closes the panel and leaves the menu scene loaded.
        Assert.Equal(0, world.Scene.BuildIndex);
    }

    [Fact]
    public void TheScreenShakeSwitchTurnsTheSharedFlagAndSaysSo()
    {
        var world = OpenPanel();
        Assert.True(MotionComfort.Of(world.Runtime).ScreenShake);
        Assert.Equal("SCREEN SHAKE: ON", world.Find("ScreenShake").FindChild("Label")!.Get<UiText>()!.Text);
        world.Click("ScreenShake");
        Assert.False(MotionComfort.Of(world.Runtime).ScreenShake);
        Assert.Equal("SCREEN SHAKE: OFF", world.Find("ScreenShake").FindChild("Label")!.Get<UiText>()!.Text);
        world.Click("ScreenShake");
        Assert.True(MotionComfort.Of(world.Runtime).ScreenShake);
    }

    [Fact]
    public void TheFullscreenSwitchAsksTheHostAndFollowsTheWindow()
    {
        var fullscreen = false;
        // Both callbacks act on the local variable, which plays the window's state, so the test
        // can read it and also change it without the panel.
        var world = MenuWorld.Start(0, host: host =>
        {
            host.ToggleFullscreen = () => fullscreen = !fullscreen;
            host.IsFullscreen = () => fullscreen;
        });
        world.Click("Sound");
        var label = world.Find("Fullscreen").FindChild("Label")!.Get<UiText>()!;
        Assert.Equal("FULLSCREEN: OFF", label.Text);

        world.Click("Fullscreen");
        Assert.True(fullscreen);
        Assert.Equal("FULLSCREEN: ON", label.Text);

        // F11 in the window changes it behind the panel's back.
        fullscreen = false;
        // No click here: one step is enough for the label to pick up the host's state again.
        world.Step();
        Assert.Equal("FULLSCREEN: OFF", label.Text);
    }

    [Fact]
    public void WithoutAWindowThereIsNoFullscreenSwitch()
    {
        var world = OpenPanel();
        // OpenPanel gives the host no fullscreen callbacks, and the panel then leaves the switch
        // out of the scene altogether.
        Assert.Null(world.Scene.FindByName("Fullscreen"));
    }
}
