/*
 * Checks the pause of a level: how it begins, what it freezes and how each way out restores the
 * time scale. Most tests start from Paused, which opens a level in a MenuWorld and clicks its
 * pause button; the others pause by Escape or by a loss of focus. The pause panel and the sound
 * settings take turns on screen while the time scale stays 0. Frames still run during a pause,
 * which is why clicks and keys keep working.
 */
using Jetpack.Game.Flow;
using Jetpack.Game.Hud;
using Jetpack.Runtime.Drawing;
using Jetpack.Runtime.Input;
using Jetpack.Runtime.UI;

namespace Jetpack.Game.Tests.Flow;

public class PauseTests
{
    /// <summary>
    /// The two menus take build indices 0 and 1, so level 2 is at 3.
    /// </summary>
    private const int Level2Index = 3;

    /// <summary>
    /// The Homemenu component is looked up on the level HUD's root object after the click, so both
    /// returned values belong to the paused level.
    /// </summary>
    private static (MenuWorld World, Homemenu Pause) Paused()
    {
        var world = MenuWorld.Start(Level2Index);
        world.Click("Pause");
        return (world, world.Find<Homemenu>(LevelHud.Name));
    }

    /// <summary>
    /// A pause swaps both the tint and the picture of the button, so both must be back: white, with
    /// the "pause" frame from the assets.
    /// </summary>
    private static void AssertButtonLooksNormal(MenuWorld world)
    {
        var image = world.Find<UiImage>("Pause");
        Assert.Equal(Color.White, image.Tint);
        Assert.Equal(world.Runtime.Shared.Get<Content.GameAssets>().Frame("controls", "pause"), image.Picture);
    }

    [Fact]
    public void ThePauseButtonFreezesTimeOpensThePanelAndGreysItself()
    {
        var (world, pause) = Paused();
        Assert.Equal(0f, world.TimeScale);
        Assert.True(world.Find(PauseHud.PausePanelName).IsSwitchedOn);
        var image = world.Find<UiImage>("Pause");
        Assert.Equal(new Color(140, 140, 140), image.Tint);
        Assert.Equal(pause.btnSprite, image.Picture);

        // A second start while paused must change nothing: it neither resumes nor toggles.
        pause.Homemenustart();
        world.Step();
        Assert.Equal(0f, world.TimeScale);
        Assert.True(pause.IsPaused);

        // Thirty frames pass, yet the game clock stands still because the time scale is 0.
        var clock = world.Runtime.Clock.Time;
        world.Step(30);
        Assert.Equal(clock, world.Runtime.Clock.Time);
    }

    /// <summary>Every way out of the pause: the buttons that stay in the level, and those that leave it.</summary>
    [Theory]
    [InlineData("Resume", Level2Index)]
    [InlineData("Settings,Close,Resume", Level2Index)]
    [InlineData("Restart", Level2Index)]
    [InlineData("MainMenu", 0)]
    [InlineData("Levels", 1)]
    public void EveryWayOutSetsTheTimeScaleBackToOne(string clicks, int sceneAfter)
    {
        var (world, _) = Paused();
        var levelScene = world.Scene;
        // The names are clicked in order, so "Settings,Close,Resume" goes into the settings and
        // back before it resumes.
        foreach (var button in clicks.Split(','))
        {
            world.Click(button);
        }

        Assert.Equal(1f, world.TimeScale);
        Assert.Equal(sceneAfter, world.Scene.BuildIndex);
        // Find throws for a name the scene lacks, so the level's panels and button are looked up
        // only when a level is loaded.
        if (sceneAfter == Level2Index)
        {
            Assert.False(world.Find(PauseHud.PausePanelName).IsSwitchedOn);
            Assert.False(world.Find(SoundPanel.Name).IsSwitchedOn);
            AssertButtonLooksNormal(world);
            // Restart ends at the same build index as Resume; only a different Scene object shows
            // that the level was loaded anew.
            Assert.Equal(clicks == "Restart", world.Scene != levelScene);
        }
    }

    /// <summary>
    /// Quitting must also undo the freeze, not just request the end of the run.
    /// </summary>
    [Fact]
    public void QuitFromThePauseEndsTheRunAtFullSpeed()
    {
        var (world, _) = Paused();
        world.Click("Quit");
        Assert.True(world.Runtime.QuitRequested);
        Assert.Equal(1f, world.TimeScale);
    }

    [Fact]
    public void SettingsKeepsTimeFrozenUntilBack()
    {
        var (world, _) = Paused();
        world.Click("Settings");
        Assert.False(world.Find(PauseHud.PausePanelName).IsSwitchedOn);
        Assert.True(world.Find(SoundPanel.Name).IsSwitchedOn);
        Assert.Equal(0f, world.TimeScale);
    }

    /// <summary>
    /// The first row resumes by a second Escape, the second by pressing the focused button with
    /// Enter.
    /// </summary>
    [Theory]
    [InlineData(Key.Escape, Key.Escape)]
    [InlineData(Key.Escape, Key.Enter)]
    public void EscapeTogglesThePauseAndTheKeysWorkThePanel(Key pauseWith, Key resumeWith)
    {
        var world = MenuWorld.Start(Level2Index);
        world.Tap(pauseWith);
        world.Step();
        Assert.Equal(0f, world.TimeScale);
        Assert.True(world.Find(PauseHud.PausePanelName).IsSwitchedOn);

        // The focus starts on RESUME.
        world.Tap(resumeWith);
        world.Step();
        Assert.Equal(1f, world.TimeScale);
        Assert.False(world.Find(PauseHud.PausePanelName).IsSwitchedOn);
        AssertButtonLooksNormal(world);
    }

    /// <summary>Escape or the close button leaves the settings for the pause panel; the next Escape resumes.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void EscapeGoesBackOneStepFromTheSettingsToThePauseToThePlay(bool byEscape)
    {
        var (world, _) = Paused();
        world.Click("Settings");
        if (byEscape)
        {
            world.Tap(Key.Escape);
            world.Step();
        }
        else
        {
            world.Click("Close");
        }

        // Both ways out of the settings must lead to the pause panel with time still frozen, not
        // straight back to play.
        Assert.Equal(0f, world.TimeScale);
        Assert.False(world.Find(SoundPanel.Name).IsSwitchedOn);
        Assert.True(world.Find(PauseHud.PausePanelName).IsSwitchedOn);

        world.Tap(Key.Escape);
        world.Step();
        Assert.Equal(1f, world.TimeScale);
        Assert.False(world.Find(PauseHud.PausePanelName).IsSwitchedOn);
    }

    [Fact]
    public void LosingTheFocusPausesAndASecondLossChangesNothing()
    {
        var world = MenuWorld.Start(Level2Index);
        world.Runtime.Host.LoseFocus();
        world.Step();
        Assert.Equal(0f, world.TimeScale);
        Assert.True(world.Find(PauseHud.PausePanelName).IsSwitchedOn);

        // With the settings open, another focus loss must not bring the pause panel back over
        // them.
        world.Click("Settings");
        world.Runtime.Host.LoseFocus();
        world.Step();
        Assert.True(world.Find(SoundPanel.Name).IsSwitchedOn);
        Assert.False(world.Find(PauseHud.PausePanelName).IsSwitchedOn);
        Assert.Equal(0f, world.TimeScale);
    }

    /// <summary>
    /// The title menu has no level to pause, so its time scale stays 1.
    /// </summary>
    [Fact]
    public void AFocusLossInTheMenusPausesNothing()
    {
        var world = MenuWorld.Start(0);
        world.Runtime.Host.LoseFocus();
        world.Step();
        Assert.Equal(1f, world.TimeScale);
    }

    [Fact]
    public void ASceneLeftByAMenuButtonWhileFrozenStartsAtFullSpeed()
    {
        var world = MenuWorld.Start(1, 2);
        // Time is frozen by hand, without a pause panel, to show that loading a level from a menu
        // button sets the scale back to 1 by itself.
        world.Runtime.Clock.TimeScale = 0f;
        world.Click("Level1");
        Assert.Equal(2, world.Scene.BuildIndex);
        Assert.Equal(1f, world.TimeScale);
    }
}
