/*
 * Checks the blaster's shots, cool-down, flash and fire button through key presses, judging them
 * by the clips played, the bolts in the scene and the HUD. Each test starts its own world from
 * Armoury with a weapon already in hand. Tap runs the press itself, so a shot can be checked
 * straight after it, and the steps that follow only let time pass. The waits are measured against
 * a cool-down of about 60 frames.
 */
using Jetpack.Game.Weapons;
using Jetpack.Runtime.Input;
using Jetpack.Runtime.UI;

namespace Jetpack.Game.Tests.Weapons;

public class BlasterTests
{
    private static UiImage FireDial(GameWorld world) => world.Scene.FindByName("Fire")!.Get<UiImage>()!;

    /// <summary>Presses fire (K) once and lets a cool-down pass.</summary>
    private static void Press(GameWorld world, int framesAfter)
    {
        world.Host.Tap(Key.K);
        world.Step(framesAfter);
    }

    [Fact]
    public void TwentyShotsTheLastWithTheClickThenOnlyClicks()
    {
        var world = Armoury.Start(Armoury.BlasterSlot);
        Assert.Equal("20", world.AmmoLabel("BlasterPanel"));
        // A wait of 65 frames outlasts the cool-down, so each press is a shot and none is refused
        // for coming too early.
        for (var shot = 1; shot <= 19; shot++)
        {
            Press(world, 65);
        }

        Assert.Equal((19, 0), (world.Played("BlasterShot"), world.Played("EmptyClick")));
        Press(world, 65);
        Assert.Equal((20, 1), (world.Played("BlasterShot"), world.Played("EmptyClick")));
        Press(world, 65);
        Press(world, 65);
        // One click came with the twentieth shot and two come from the presses on an empty
        // blaster, while the shots stay at 20.
        Assert.Equal((20, 3), (world.Played("BlasterShot"), world.Played("EmptyClick")));
        Assert.Equal("0", world.AmmoLabel("BlasterPanel"));
    }

    /// <summary>
    /// The second press comes some 20 frames into the cool-down: it clicks, and no second bolt
    /// appears.
    /// </summary>
    [Fact]
    public void ASecondPressWithinTheCoolDownOnlyClicks()
    {
        var world = Armoury.Start(Armoury.BlasterSlot);
        Press(world, 20);
        Press(world, 20);

        Assert.Equal(1, world.Played("BlasterShot"));
        Assert.Equal(1, world.Played("EmptyClick"));
        Assert.Single(world.Projectiles("BlasterBolt"));
    }

    /// <summary>
    /// A tenth of a second is 6 frames, so the flash is still on after 4 and off after 4 + 2.
    /// </summary>
    [Fact]
    public void TheFlashShowsForATenthOfASecond()
    {
        var world = Armoury.Start(Armoury.BlasterSlot);
        var flash = world.Blaster().ogon!;
        world.Host.Tap(Key.K);
        Assert.True(flash.IsSwitchedOn);
        world.Step(4);
        Assert.True(flash.IsSwitchedOn);
        world.Step(2);
        Assert.False(flash.IsSwitchedOn);
    }

    [Fact]
    public void TheFireDialFillsOverTheCoolDownAndIsFullWhenReady()
    {
        var world = Armoury.Start(Armoury.BlasterSlot);
        Assert.Equal(1f, FireDial(world).FillFraction);
        world.Host.Tap(Key.K);
        world.Step();
        Assert.InRange(FireDial(world).FillFraction, 0f, 0.05f);
        // With the step before, about 30 of 60 frames have passed, hence a dial near one half; the
        // 32 that follow go past the end.
        world.Step(29);
        Assert.InRange(FireDial(world).FillFraction, 0.45f, 0.55f);
        world.Step(32);
        Assert.Equal(1f, FireDial(world).FillFraction);
        Assert.True(world.Blaster().canshoot);
    }

    [Fact]
    public void ACoolDownOfNoTimeShowsAFullDial()
    {
        var world = Armoury.Start(Armoury.BlasterSlot);
        // With no cool-down there is no time to take a fraction of, yet the dial must read full.
        world.Blaster().shotTime = 0f;
        world.Host.Tap(Key.K);
        world.Step();

        Assert.Equal(1f, FireDial(world).FillFraction);
    }

    /// <summary>
    /// The first two cases come back while the cool-down would still be running, the third long
    /// after it would have ended. The 70 frames after the return cover a whole cool-down, even one
    /// that starts over.
    /// </summary>
    [Theory]
    [InlineData(30, 10)]
    [InlineData(10, 10)]
    [InlineData(10, 120)]
    public void AfterBeingPutAwayDuringTheCoolDownItFiresAgain(int framesBeforeSwitch, int framesAway)
    {
        var world = Armoury.Start(Armoury.BlasterSlot);
        world.Host.Tap(Key.K);
        world.Step(framesBeforeSwitch);
        world.Host.Tap(Key.Digit1);
        world.Step(framesAway);
        world.Host.Tap(Key.Digit3);
        world.Step(70);

        Assert.True(world.Blaster().canshoot);
        Assert.False(world.Blaster().ogon!.IsSwitchedOn);
        world.Host.Tap(Key.K);
        Assert.Equal(2, world.Played("BlasterShot"));
    }

    [Fact]
    public void TheBoltFliesTheWayTheCharacterFaces()
    {
        var world = Armoury.Start(Armoury.BlasterSlot);
        world.Host.Tap(Key.A);
        world.Step(5);
        // The position is taken after the turn and before the shot, so the bolt's distance is
        // measured from where it was fired.
        var x = world.Player.Position.X;
        world.Host.Tap(Key.K);
        world.Step(20);

        Assert.True(Assert.Single(world.Projectiles("BlasterBolt")).Position.X < x - 3f);
    }

    [Fact]
    public void TheFireButtonShowsOnlyWithTheBlasterInHand()
    {
        // Armoury hands over both weapons, so the blaster is owned but not held; its 20 rounds
        // show that K did not reach it.
        var world = Armoury.Start(Armoury.PistolSlot);
        Assert.False(world.Scene.FindByName("Fire")!.IsLiveInScene);
        world.Host.Hold(Key.K);
        world.Step(10);
        Assert.Equal(0, world.Played("BlasterShot"));
        Assert.Equal(20, world.Blaster().currentAmmo);

        world.Host.Release(Key.K);
        world.Host.Tap(Key.Digit3);
        world.Step();
        Assert.True(world.Scene.FindByName("Fire")!.IsLiveInScene);
        Assert.False(world.Scene.FindByName("Reload")!.IsLiveInScene);
    }
}
