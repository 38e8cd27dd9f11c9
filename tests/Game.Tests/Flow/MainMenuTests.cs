/*
 * Drives the title menu and the level select by clicks and key taps, then checks which scene is
 * loaded, which cards are usable and what the settings hold. Each test starts its own MenuWorld
 * with in-memory settings, at build index 0 for the title menu or 1 for the level select.
 * MenuWorld.Start has already run two frames when it returns, so the first assertions see a menu
 * that is up. Level n sits at build index n + 1, and finishing it stores that same number as
 * progress: finishing level 3 stores 4.
 */
using Jetpack.Game.Flow;
using Jetpack.Runtime.Animation;
using Jetpack.Runtime.Drawing;
using Jetpack.Runtime.Input;
using Jetpack.Runtime.UI;

namespace Jetpack.Game.Tests.Flow;

public class MainMenuTests
{
    /// <summary>
    /// UsableCards relies on the form of these names: the last character is the level's digit, and
    /// the ascending order gives results such as "234".
    /// </summary>
    private static readonly string[] LockableCards = ["Level2", "Level3", "Level4", "Level5", "Level6"];

    /// <summary>The level cards 2 to 6 that are usable, as "23..." (level 1's card is always usable).</summary>
    private static string UsableCards(MenuWorld world) =>
        string.Concat(LockableCards.Where(name => world.Find<UiButton>(name).Usable).Select(name => name[^1..]));

    /// <summary>
    /// Card n is usable from a stored value of n, so 4 gives cards 2, 3 and 4; card 2 is the
    /// exception and is usable from 1 already. For 0 MenuWorld writes no key, so that row covers an
    /// empty store. Values above 6 add no card and a negative one unlocks none.
    /// </summary>
    [Theory]
    [InlineData(0, "")]
    [InlineData(1, "2")]
    [InlineData(2, "2")]
    [InlineData(4, "234")]
    [InlineData(6, "23456")]
    [InlineData(7, "23456")]
    [InlineData(8, "23456")]
    [InlineData(-3, "")]
    public void TheLevelSelectUnlocksTheLevelsTheStoredProgressEarned(int stored, string usable)
    {
        var world = MenuWorld.Start(1, stored);
        Assert.True(world.Find<UiButton>("Level1").Usable);
        Assert.Equal(usable, UsableCards(world));
        Assert.Equal(stored, world.Find<MainMenu>("LevelSelect").levelComplete);

        // The lock picture must agree with the button: visible exactly when the card can't be
        // used.
        foreach (var name in LockableCards)
        {
            Assert.Equal(!world.Find<UiButton>(name).Usable, world.Find(name).FindChild("Lock")!.Get<UiImage>()!.Visible);
        }
    }

    /// <summary>
    /// Goes through the confirmation twice, since No must keep the stored 5 and only Yes may remove
    /// the key.
    /// </summary>
    [Fact]
    public void ResetAfterItsConfirmationEmptiesTheStoreAndLocksTheLevels()
    {
        var world = MenuWorld.Start(1, 5);
        var confirmation = world.Find("ResetConfirm");
        Assert.False(confirmation.IsSwitchedOn);

        world.Click("Reset");
        Assert.True(confirmation.IsSwitchedOn);
        world.Click("No");
        Assert.False(confirmation.IsSwitchedOn);
        Assert.Equal(5, world.Runtime.Settings.ReadNumber(LevelController.ProgressKey));

        world.Click("Reset");
        world.Click("Yes");
        Assert.False(confirmation.IsSwitchedOn);
        Assert.False(world.Runtime.Settings.Holds(LevelController.ProgressKey));
        Assert.Equal("", UsableCards(world));

        // Loading the scene again builds the cards from the store, which shows that the locks
        // don't just come from the cards changed a moment ago.
        world.Runtime.LoadScene(1);
        world.Step(2);
        Assert.Equal("", UsableCards(world));
    }

    /// <summary>
    /// Calls Reset directly on the title menu's own MainMenu component; the stored 5 has to survive
    /// it.
    /// </summary>
    [Fact]
    public void ResetOnTheMainMenuWhichDoesNotDriveTheLevelListDeletesNothing()
    {
        var world = MenuWorld.Start(0, 5);
        world.Find<MainMenu>("Menu").Reset();
        Assert.Equal(5, world.Runtime.Settings.ReadNumber(LevelController.ProgressKey));
    }

    [Fact]
    public void TheMainMenuShowsTheVersionInItsCornerOverAShadow()
    {
        var world = MenuWorld.Start(0);
        world.Step();

        // The shadow is a second text item with the same words, so two matches with different
        // tints are expected in the last frame's draw list.
        var shown = world.Runtime.DrawList.Items.Where(item => item.Kind == DrawKind.Text && item.Text == $"v{GameVersion.Text}").ToList();
        Assert.Equal(2, shown.Count);
        Assert.NotEqual(shown[0].Tint, shown[1].Tint);
    }

    /// <summary>
    /// The stored 4 is what makes level 3's card usable here; its build index is 3 + 1 = 4.
    /// </summary>
    [Fact]
    public void PlayOpensTheLevelSelectAndALevelCardLoadsItsBuildIndex()
    {
        var world = MenuWorld.Start(0, 4);
        world.Click("Play");
        Assert.Equal(1, world.Scene.BuildIndex);

        world.Click("Level3");
        Assert.Equal(4, world.Scene.BuildIndex);
    }

    /// <summary>
    /// A stored 2 unlocks card 2 only, so the click on level 3 must leave the level select loaded.
    /// </summary>
    [Fact]
    public void ALockedCardLoadsNothing()
    {
        var world = MenuWorld.Start(1, 2);
        world.Click("Level3");
        Assert.Equal(1, world.Scene.BuildIndex);
    }

    [Fact]
    public void TheKeyboardAloneReachesALevel()
    {
        // A stored 3 leaves cards 1 to 3 usable, which puts the end of the focus path at level 3.
        var world = MenuWorld.Start(0, 3);
        world.Tap(Key.Enter);
        world.Step();
        Assert.Equal(1, world.Scene.BuildIndex);

        // Level 3's card is the last one usable: a third step right finds nothing to go to.
        world.Tap(Key.Right, Key.Right, Key.Right);
        world.Tap(Key.Enter);
        world.Step();
        Assert.Equal(4, world.Scene.BuildIndex);
    }

    /// <summary>
    /// One Escape may close only the topmost thing: the first shuts the confirmation and stays in
    /// scene 1, the second returns to scene 0.
    /// </summary>
    [Fact]
    public void EscapeGoesBackFromTheConfirmationThenFromTheLevelSelect()
    {
        var world = MenuWorld.Start(1, 3);
        world.Click("Reset");
        world.Tap(Key.Escape);
        world.Step();
        Assert.False(world.Find("ResetConfirm").IsSwitchedOn);
        Assert.Equal(1, world.Scene.BuildIndex);

        world.Tap(Key.Escape);
        world.Step();
        Assert.Equal(0, world.Scene.BuildIndex);
    }

    [Theory]
    [InlineData("Rate", "https://store.example/jetpack")]
    [InlineData("Game1", "https://one.example/")]
    [InlineData("Game3", "https://three.example/")]
    public void TheStoreAndOtherGamesButtonsOpenTheirAddresses(string button, string address)
    {
        var opened = new List<string>();
        // The callback runs before the first scene starts, so the menu finds these values when it
        // is built. Opened addresses go into the list instead of a browser, and the final
        // comparison also fails if one click opens an address twice.
        var world = MenuWorld.Start(0, host: host =>
        {
            host.OpenWebAddress = opened.Add;
            host.Values = new Dictionary<string, string>
            {
                [MainMenu.StorePageSetting] = "https://store.example/jetpack",
                [MainMenu.OtherGame1Setting] = "https://one.example/",
                [MainMenu.OtherGame2Setting] = " ",
                [MainMenu.OtherGame3Setting] = "https://three.example/",
            };
        });

        Assert.False(world.Find("Game2").IsSwitchedOn, "a blank address shows no button");
        world.Click(button);
        Assert.Equal([address], opened);
    }

    /// <summary>
    /// No host values are set here, so the "more games" heading and its shadow must be hidden along
    /// with the buttons.
    /// </summary>
    [Fact]
    public void WithoutAddressesNeitherTheStoreNorTheOtherGamesAreOffered()
    {
        var world = MenuWorld.Start(0);

        foreach (var name in (string[])["Rate", "Game1", "Game2", "Game3", "MoreGames", "MoreGamesShadow"])
        {
            Assert.False(world.Find(name).IsSwitchedOn, name);
        }
    }

    /// <summary>
    /// At 60 frames a second the delay is 20 frames. Start runs 2 and the first Step 10, so at
    /// frame 12 the animation is still off; at frame 22 it is on.
    /// </summary>
    [Fact]
    public void TheStarAnimationStartsOnceAfterAThirdOfASecond()
    {
        var world = MenuWorld.Start(0);
        var animation = world.Find<StateMachine>("Star");
        Assert.False(animation.Enabled);
        var pending = world.Runtime.Scheduler.Pending;
        world.Step(10);
        Assert.Equal(pending, world.Runtime.Scheduler.Pending);

        world.Step(10);
        Assert.True(animation.Enabled);
        // The scheduler holds one entry fewer once the start has run, and the count stays there
        // for 60 more frames, so the call doesn't repeat.
        Assert.Equal(pending - 1, world.Runtime.Scheduler.Pending);
        world.Step(60);
        Assert.Equal(pending - 1, world.Runtime.Scheduler.Pending);
    }

    [Fact]
    public void QuitEndsTheRun()
    {
        var world = MenuWorld.Start(0);
        world.Click("Quit");
        Assert.True(world.Runtime.QuitRequested);
    }

    /// <summary>
    /// Six pages lie 0.2 apart on the scroll bar. A drag of 200 to the left is enough to land on
    /// the second page, while 120 falls back to the first; dragging right from the first page stays
    /// at 0.
    /// </summary>
    [Theory]
    [InlineData(-340f, 0.2f)]
    [InlineData(-200f, 0.2f)]
    [InlineData(-120f, 0f)]
    [InlineData(300f, 0f)]
    public void DraggingBetweenTheCardsTurnsThePagesAndTheyLandOnTheNearest(float dragX, float settlesAt)
    {
        var world = MenuWorld.Start(1, 8);
        world.Step(60);

        // Between the grown first card and the shrunk second one.
        var start = new System.Numerics.Vector2(840f, 338f);
        world.Host.Input.PointerAt(world.Host.Frame, start, pressed: true);
        world.Step();
        // The pointer moves a tenth of the way each frame, for example 20 pixels left per frame
        // for -200, so the drag is seen as movement and not as one jump. The release happens at
        // the last position and adds no distance.
        for (var step = 1; step <= 10; step++)
        {
            world.Host.Input.PointerAt(world.Host.Frame, start + new System.Numerics.Vector2(dragX * step / 10f, 0f));
            world.Step();
        }

        world.Host.Input.PointerAt(world.Host.Frame, start + new System.Numerics.Vector2(dragX, 0f), pressed: false);
        world.Step(120);
        Assert.Equal(settlesAt, world.Find<UiScrollBar>("ScrollBar").Value, 3);
        // The drag must not count as a click on a card, so the level select is still loaded.
        Assert.Equal(1, world.Scene.BuildIndex);
    }

    [Fact]
    public void TheWheelAndThePageButtonsTurnOnePageAtATime()
    {
        var world = MenuWorld.Start(1, 8);
        var bar = world.Find<UiScrollBar>("ScrollBar");
        world.Host.Input.ScrollAt(world.Host.Frame, -1f);
        world.Step(120);
        Assert.Equal(0.2f, bar.Value, 3);

        // Each Click takes three frames, so the second comes long before the 120 frames given for
        // settling; both must count, from 0.2 to 0.6.
        world.Click("NextPage");
        world.Click("NextPage");
        world.Step(120);
        Assert.Equal(0.6f, bar.Value, 3);

        world.Click("PreviousPage");
        world.Step(120);
        Assert.Equal(0.4f, bar.Value, 3);
    }
}
