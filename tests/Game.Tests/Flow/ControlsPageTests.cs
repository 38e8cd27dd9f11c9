/*
 * Drives the key-binding page through real clicks and key taps, then checks both its labels and
 * what the bound keys do in the level. OnThePage opens the level, pauses it and walks through
 * Settings to Controls, so a test begins with the page showing. Clicking a cell makes it wait, and
 * the next key tapped becomes its binding, except Escape. Label reads a cell's text back.
 */
using Jetpack.Game.Hud;
using Jetpack.Game.Player;
using Jetpack.Runtime.Input;
using Jetpack.Runtime.UI;

namespace Jetpack.Game.Tests.Flow;

public class ControlsPageTests
{
    private const int Level1Index = 2;

    /// <summary>Fly moved to G on the page: G flies, Left Shift no longer does, and the HUD's hint names G.</summary>
    [Fact]
    public void ARebindingReachesTheCharacterAndTheLabels()
    {
        var world = OnThePage();
        world.Click("FlyKeys");
        world.Tap(Key.G);
        Assert.Equal("G", Label(world, "FlyKeys"));
        Assert.Contains("FLY: G", world.Find<UiText>("Status").Text, StringComparison.Ordinal);

        world.Click("Back");
        // Retraces the way in: Back has left the controls page, and the two Escapes leave the
        // settings and the pause. The time scale of 1 proves the game runs again, which the flying
        // checks below depend on.
        world.Tap(Key.Escape, Key.Escape);
        Assert.Equal(1f, world.TimeScale);

        world.Tap(Key.J);
        world.Step(2);
        Assert.Equal("HOLD G TO FLY", world.Find<UiText>("Hold").Text);
        var record = world.Runtime.Shared.Get<PlayerProperties>();
        world.Host.Hold(Key.LeftShift);
        world.Step(20);
        Assert.False(record.isFlying);
        // Left Shift is let go before G is held, so the flying seen next can come from G alone.
        world.Host.Release(Key.LeftShift);
        world.Host.Hold(Key.G);
        world.Step(20);
        Assert.True(record.isFlying);
        Assert.True(ControlsChoice.Of(world.Runtime).Changed);
    }

    /// <summary>A key that already presses something else is named; Escape while waiting keeps the binding; Defaults brings back every default.</summary>
    [Fact]
    public void AKeyInUseIsNamedEscapeKeepsAndDefaultsRestore()
    {
        var world = OnThePage();
        world.Click("JumpKeys");
        world.Tap(Key.R);
        Assert.Equal("JUMP: R, WHICH ALSO PRESSES RELOAD", world.Find<UiText>("Status").Text);
        Assert.Equal("R", Label(world, "JumpKeys"));

        world.Click("ReloadPad");
        world.Tap(Key.Escape);
        Assert.Equal("(X)", Label(world, "ReloadPad"));
        Assert.True(world.Find(ControlsPanel.Name).IsSwitchedOn, "Escape while waiting stays on the page");

        // The Escape above ended the wait, so the cell has to be clicked again before it takes a
        // pad button.
        world.Click("ReloadPad");
        world.Tap(Key.PadY);
        Assert.Equal("(Y)", Label(world, "ReloadPad"));

        world.Click("Defaults");
        Assert.Equal("W / UP / SPACE", Label(world, "JumpKeys"));
        Assert.Equal("(X)", Label(world, "ReloadPad"));
        // W presses two actions by default, so the restored table must give both, in this order.
        Assert.Equal([(int)GameAction.Jump, (int)GameAction.Up], world.Runtime.Input.Bindings.ActionsPressedBy(Key.W));
    }

    private static MenuWorld OnThePage()
    {
        var world = MenuWorld.Start(Level1Index);
        world.Tap(Key.Escape);
        world.Step();
        world.Click("Settings");
        world.Click("Controls");
        Assert.True(world.Find(ControlsPanel.Name).IsSwitchedOn);
        return world;
    }

    private static string Label(MenuWorld world, string cell) => world.Find(cell).FindChild("Label")!.Get<UiText>()!.Text;
}
