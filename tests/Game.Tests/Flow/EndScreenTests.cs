/*
 * Covers the two end screens of a level: the game-over screen with its timed continue offer and
 * the panel that follows, and the level-complete panel. Dead walks a character into a death zone
 * and returns the world with the offer up; tests of the other panel set LevelCoplete on the player
 * record instead of walking to an exit. Press works a button by pointer or by keys, and the
 * results are read from the live scene, the player record, the clock and the advertisements shown.
 */
using System.Numerics;
using Jetpack.Game.Ads;
using Jetpack.Game.Flow;
using Jetpack.Game.Hud;
using Jetpack.Game.Player;
using Jetpack.Runtime;
using Jetpack.Runtime.Ads;
using Jetpack.Runtime.Audio;
using Jetpack.Runtime.Input;
using Jetpack.Runtime.UI;

namespace Jetpack.Game.Tests.Flow;

public class EndScreenTests
{
    /// <summary>
    /// Seconds per step, used to turn a count of steps into game time.
    /// </summary>
    private const float Frame = 1f / 60f;

    [Fact]
    public void ADeathShowsTheOfferAndThePanelFollowsAfterEightSecondsOfGameTime()
    {
        var world = Dead();
        var screen = GameOverScreen(world);
        Assert.True(Part(screen, "Offer").IsLiveInScene);
        Assert.False(Part(screen, "Panel").IsLiveInScene);
        Assert.Equal([ADS.VideoPlacement], world.Advertising.Shown);

        // Standing still (the pause menu's time scale 0) freezes the countdown.
        var menu = screen.Get<GameCompleteOverMenu>()!;
        // The countdown has already begun by now, since Dead steps on after the death. This value
        // is kept for the frozen check and again for the total below.
        var before = menu.speedTime;
        world.Host.Runtime.Clock.TimeScale = 0f;
        world.Step(300);
        Assert.Equal(before, menu.speedTime);
        world.Host.Runtime.Clock.TimeScale = 1f;

        var frames = world.StepUntil(() => Part(screen, "Panel").IsLiveInScene, 600);
        // The steps counted here start after the freeze, so the part of the countdown already used
        // is turned into seconds and added. With nothing used before, 480 steps give 480 / 60 = 8
        // s.
        var seconds = (frames * Frame) + (before / GameCompleteOverMenu.CountdownPerSecond);
        // The panel can only appear on a whole frame, so up to two frames beyond the 8 s are
        // accepted.
        Assert.InRange(seconds, 8f, 8f + (2f * Frame));
        Assert.False(Part(screen, "Offer").IsLiveInScene);
        Assert.True(Part(screen, "Backdrop").IsLiveInScene);
        Assert.Equal("GAME OVER", TitleOf(Part(screen, "Panel")));
    }

    [Fact]
    public void APauseShowsOverTheOfferAndHoldsItsCountdown()
    {
        var world = Dead();
        var menu = GameOverScreen(world).Get<GameCompleteOverMenu>()!;
        // Losing the window's focus is what brings up the pause here; no key is pressed for it.
        world.Host.Runtime.Host.LoseFocus();
        world.Step();
        var held = menu.speedTime;
        // 600 steps are 10 s, longer than the whole offer, so a countdown that ran on under the
        // pause would have changed the value and ended the offer.
        world.Step(600);

        Assert.Equal(held, menu.speedTime);
        var pausePanel = world.Hud.FindChild(PauseHud.PausePanelName)!;
        Assert.True(pausePanel.IsLiveInScene);
        // Later children of the HUD are drawn over earlier ones, so a higher index means lying on
        // top.
        Assert.True(IndexInHud(world, pausePanel) > IndexInHud(world, GameOverScreen(world)), "the pause panel lies over the end screen");

        // Back leaves the pause; the offer runs on and has the keys again.
        world.Host.Tap(Key.Escape);
        world.Step(2);
        Assert.False(pausePanel.IsLiveInScene);
        Assert.True(Part(GameOverScreen(world), "Card").Get<FocusGroup>()!.HasTheKeys);
        world.Step(60);
        Assert.True(menu.speedTime > held);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ContinueRevivesOnceAndTheOfferGoesWithAFreshCountdown(bool byKeys)
    {
        var world = Dead();
        var screen = GameOverScreen(world);
        // Two seconds of countdown pass first, so the zero checked below shows a reset and not a
        // countdown that never moved.
        world.Step(120);
        var keep = Part(screen, "Continue");
        Press(world, keep, byKeys);
        world.Step();

        Assert.True(world.Record.isAlive);
        Assert.Equal(HealthSystem.ReviveHealth, world.Record.heath);
        Assert.False(Part(screen, "Offer").IsLiveInScene);
        Assert.Equal(0f, screen.Get<GameCompleteOverMenu>()!.speedTime);
        Assert.Equal([ADS.VideoPlacement, ADS.RewardedPlacement], world.Advertising.Shown);

        // The offer is gone, so a second press lands on nothing; called anyway, continue does nothing.
        world.Record.heath = 2;
        Press(world, keep, byKeys);
        // Invoking the bindings directly goes round the button's own check that it can be pressed,
        // so this tests the guard in the continue action itself. Health stays at the 2 set above,
        // where another revive would set it to ReviveHealth.
        foreach (var binding in keep.Get<UiButton>()!.ClickBindings)
        {
            binding.Invoke();
        }

        world.Step(2);
        Assert.Equal(2, world.Record.heath);
        Assert.Equal(2, world.Advertising.Shown.Count);
    }

    /// <summary>
    /// With no advertisement to show, the continue is granted straight away, and the list of
    /// placements stays empty even for the death itself.
    /// </summary>
    [Theory]
    [InlineData(AdvertisingMode.Off)]
    [InlineData(AdvertisingMode.NeverReady)]
    public void WithoutAnAdvertisementContinueStillRevives(AdvertisingMode mode)
    {
        var world = Dead(mode);
        Press(world, Part(GameOverScreen(world), "Continue"), byKeys: false);
        world.Step();

        Assert.True(world.Record.isAlive);
        Assert.Empty(world.Advertising.Shown);
    }

    /// <summary>
    /// Each row names a button on the panel and the scene it leads to. Restart gives the level that
    /// was being played.
    /// </summary>
    [Theory]
    [InlineData("Restart", "Level1")]
    [InlineData("Home", "MainMenu")]
    [InlineData("Levels", "menuLevel")]
    public void SkipShowsTheGameOverPanelWhoseButtonsLeave(string button, string scene)
    {
        var world = Dead();
        var screen = GameOverScreen(world);
        world.Step(30);
        // Press already steps the frames a click takes, so the panel is expected at once, long
        // before the countdown could have brought it up.
        Press(world, Part(screen, "Skip"), byKeys: false);
        Assert.True(Part(screen, "Panel").IsLiveInScene);

        world.Step(30);
        Press(world, Part(screen, "Panel").FindChild(button)!, byKeys: false);
        world.Step();

        Assert.Equal(scene, world.Scene.Name);
    }

    [Fact]
    public void EscapeOnTheOfferSkipsAndTheGameOverJinglePlaysOnce()
    {
        var world = Dead();
        var screen = GameOverScreen(world);
        world.Step(30);
        world.Host.Tap(Key.Escape);
        // Four more seconds give a repeated jingle time to show up in the audio events, which
        // Assert.Single would then reject.
        world.Step(240);

        Assert.True(Part(screen, "Panel").IsLiveInScene);
        Assert.Single(world.Host.Audio.Events, e => e.Kind == AudioEventKind.Play && e.Clip == world.Assets.Clip("GameOver"));

        // Escape is the screen's back step here, not also a pause.
        Assert.Equal(1f, world.Host.Runtime.Clock.TimeScale);
    }

    [Fact]
    public void TheLevelPanelShowsAtTheExitAndNextLoadsTheFollowingLevel()
    {
        var world = GameWorld.Start();
        var opened = new List<string>();
        world.Host.Runtime.Host.OpenWebAddress = opened.Add;
        world.Host.Runtime.Host.Values = new Dictionary<string, string> { [GameCompleteOverMenu.StorePageSetting] = "https://example.com/store" };
        // The scene is loaded again after the store page is set, because the panel is built with
        // the scene and has a RATE button only when a store page is known. Index 2 is the first
        // level, which is why next leads to Level2.
        world.Host.Runtime.LoadScene(2);
        world.Settle();
        var screen = world.Scene.FindByName(EndScreens.LevelCompleteName)!;
        Assert.False(Part(screen, "Panel").IsLiveInScene);

        // Setting the flag stands in for reaching the exit; the panel answers to the record.
        world.Record.LevelCoplete = true;
        world.Step(60);
        Assert.True(Part(screen, "Panel").IsLiveInScene);
        Assert.Single(world.Host.Audio.Events, e => e.Kind == AudioEventKind.Play && e.Clip == world.Assets.Clip("LevelComplete"));

        // The store button only opens the page: the panel stays, so the player is not left frozen.
        Press(world, Part(screen, "Rate"), byKeys: false);
        world.Step();
        Assert.Equal(["https://example.com/store"], opened);
        Assert.True(world.Record.LevelCoplete);
        Assert.True(Part(screen, "Panel").IsLiveInScene);

        // After the pointer the first key acts at once: Enter presses next.
        world.Host.Tap(Key.Enter);
        world.Step();
        Assert.Equal("Level2", world.Scene.Name);
        // The player record is shared between scenes, so the flag has to be cleared on the way, or
        // the new level would open with its panel already up.
        Assert.False(world.Record.LevelCoplete);
        Assert.False(world.Record.GameOver);
        Assert.False(Part(world.Scene.FindByName(EndScreens.LevelCompleteName)!, "Panel").IsLiveInScene);
    }

    [Fact]
    public void ArrowsWalkThePanelsButtons()
    {
        var world = GameWorld.Start().Settle();
        var panel = Part(world.Scene.FindByName(EndScreens.LevelCompleteName)!, "Panel");
        world.Record.LevelCoplete = true;
        world.Step(5);
        var focus = panel.Get<FocusGroup>()!;
        Assert.Equal("Next", focus.Focused!.Owner.Name);

        // Down moves from Next to the row below and Right goes along it to Home.
        world.Host.Tap(Key.Down);
        world.Host.Tap(Key.Right);
        Assert.Equal("Home", focus.Focused!.Owner.Name);
        // Without a store page there is no RATE button: Tab goes round to the first.
        world.Host.Tap(Key.Tab);
        Assert.Equal("Next", focus.Focused!.Owner.Name);
        // On this panel Escape leaves for the level menu, where on the offer it skips.
        world.Host.Tap(Key.Escape);
        world.Step();
        Assert.Equal("menuLevel", world.Scene.Name);
    }

    [Fact]
    public void LeavingThroughAPanelWhileFrozenStartsTheNextSceneRunning()
    {
        var world = Dead();
        Press(world, Part(GameOverScreen(world), "Skip"), byKeys: false);
        // The frozen clock does not stop input: Press still steps frames, and the button must work
        // at time scale 0. Without the reset on leaving, the next scene would start standing
        // still.
        world.Host.Runtime.Clock.TimeScale = 0f;
        Press(world, Part(GameOverScreen(world), "Panel").FindChild("Restart")!, byKeys: false);

        Assert.Equal(1f, world.Host.Runtime.Clock.TimeScale);
        Assert.False(world.Record.GameOver);
    }

    /// <summary>A world whose character has just died in a death zone.</summary>
    private static GameWorld Dead(AdvertisingMode mode = AdvertisingMode.On)
    {
        // The zone is 2 wide around x 4, directly in the way of a character walking right from the
        // start.
        var world = GameWorld.Start(furnish: (_, scene) =>
            GameWorld.AddArea(scene, Jetpack.Game.Tags.DeathZone, new Vector2(4f, 0.75f), new Vector2(2f, 1.5f), kinematic: false)).WithAdvertising(mode);
        world.Settle();
        world.Record.heath = 3;
        world.Host.Hold(Key.D);
        // Gives up waiting after 240 steps. The key is released afterwards so a revived character
        // does not walk on, and one more frame brings up the offer.
        world.StepUntil(() => world.Record.GameOver, 240);
        world.Host.Release(Key.D);
        world.Step();
        return world;
    }

    /// <summary>
    /// Gives the place of an object's branch among the HUD's direct children, climbing until the
    /// parent is the HUD. A button inside the pause panel thus gets the index of the branch holding
    /// that panel. The object must lie under the HUD, or the climb runs past the root and fails.
    /// </summary>
    private static int IndexInHud(GameWorld world, SceneObject obj)
    {
        var top = obj;
        while (top.Parent != world.Hud)
        {
            top = top.Parent!;
        }

        return world.Hud.Children.ToList().IndexOf(top);
    }

    private static SceneObject GameOverScreen(GameWorld world) => world.Scene.FindByName(EndScreens.GameOverName)!;

    private static SceneObject Part(SceneObject screen, string name) => screen.FindChild(name)!;

    private static string TitleOf(SceneObject panel) => panel.FindChild("Title")!.FindChild("Text")!.Get<UiText>()!.Text;

    /// <summary>Clicks a button with the pointer, or focuses it and presses Enter; either takes two frames.</summary>
    private static void Press(GameWorld world, SceneObject button, bool byKeys)
    {
        if (byKeys)
        {
            // Enter goes to the focused button, so the focus is moved there first, whatever had it
            // before.
            FocusGroupOf(button).FocusOn(button.Get<UiButton>()!);
            world.Host.Tap(Key.Enter);
            world.Step();
            return;
        }

        var centre = world.Hud.Get<Canvas>()!.RectOf(button).Centre;
        // A click needs the pointer down in one frame and up in the next; pressing and releasing
        // without a step between would leave no frame that sees it down.
        world.Host.Input.PointerAt(world.Host.Frame, centre, pressed: true);
        world.Step();
        world.Host.Input.PointerAt(world.Host.Frame, centre, pressed: false);
        world.Step();
    }

    /// <summary>
    /// Starts at the object itself and climbs, so the innermost group around a button wins. Being
    /// in no group fails the test with the object's name instead of a null reference.
    /// </summary>
    private static FocusGroup FocusGroupOf(SceneObject obj)
    {
        for (var at = obj; at is not null; at = at.Parent)
        {
            if (at.Get<FocusGroup>() is { } group)
            {
                return group;
            }
        }

        throw new Xunit.Sdk.XunitException($"{obj.Name} is in no focus group.");
    }
}
