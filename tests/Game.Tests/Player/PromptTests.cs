using Jetpack.Game.Hud;
using Jetpack.Game.Tests.Weapons;
using Jetpack.Runtime.Input;

namespace Jetpack.Game.Tests.Player;

/// <summary>The prompts that teach a control where it is first needed, named by its binding on the device last used.</summary>
public class PromptTests
{
    [Fact]
    public void TheJetPackIsTaughtAtTheStartThenFlightByTheKeyOrButtonLastUsed()
    {
        var world = GameWorld.Start().Settle();
        Assert.Equal("PRESS J FOR THE JET PACK", Prompt(world));

        // A gamepad button: the names follow the pad.
        world.Host.Tap(Key.PadA);
        world.Step(2);
        Assert.Equal("PRESS (Y) FOR THE JET PACK", Prompt(world));
        world.Host.Tap(Key.PadY);
        world.Step(2);
        Assert.Null(Prompt(world));
        Assert.Equal("HOLD LB TO FLY", world.Label("Hold"));

        world.Host.Tap(Key.D);
        world.Step(2);
        Assert.Equal("HOLD LEFT SHIFT TO FLY", world.Label("Hold"));

        // Learned once, it is not offered again in this run's next level.
        world.Host.Runtime.LoadScene(2);
        world.Settle();
        Assert.Null(Prompt(world));
    }

    [Fact]
    public void FireIsTaughtWithAWeaponInHandsAndReloadWhileTheMagazineIsEmpty()
    {
        var world = Armoury.Start(Armoury.PistolSlot);
        world.Step(2);
        Assert.Equal("PRESS K OR CLICK TO FIRE", Prompt(world));
        world.Host.Tap(Key.K);
        world.Step(2);
        Assert.NotEqual("PRESS K OR CLICK TO FIRE", Prompt(world));

        world.Pistol().currentAmmo = 0;
        world.Pistol().allAmmo = 15;
        world.Step(2);
        Assert.Equal("PRESS R TO RELOAD", Prompt(world));
        world.Host.Tap(Key.PadX);
        world.Step(2);

        // Reloading; in the level's first seconds the jet pack is offered, named for the pad just used.
        Assert.Equal("PRESS (Y) FOR THE JET PACK", Prompt(world));
        world.StepSeconds(2.2f);
        Assert.Equal("15 / 0", world.AmmoLabel("PistolPanel"));
    }

    /// <summary>The prompt's text while its plate shows; null while there is nothing to teach.</summary>
    private static string? Prompt(GameWorld world)
    {
        var plate = world.Scene.FindByName(LevelHud.PromptName)!;
        return plate.IsLiveInScene ? world.Label(LevelHud.PromptName) : null;
    }
}
