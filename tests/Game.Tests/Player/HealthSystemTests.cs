/*
 * Checks the path from losing the last health to the continue: death hides the character and asks
 * for an advertisement, and HealthSystem.adsHealth brings it back at a marker or at the level
 * start. Most tests use WithZone, set Record.heath by hand, walk into the zone and then call
 * adsHealth directly. The change is looked for only after a further step. After a revive comes a
 * grace period without damage, which tests that need a second hit must wait out.
 */
using System.Numerics;
using Jetpack.Game.Ads;
using Jetpack.Game.Hud;
using Jetpack.Game.Player;
using Jetpack.Game.Templates;
using Jetpack.Runtime.Ads;
using Jetpack.Runtime.Drawing;
using Jetpack.Runtime.Input;
using Jetpack.Runtime.UI;

namespace Jetpack.Game.Tests.Player;

public class HealthSystemTests
{
    /// <summary>A death zone lying on the ground from x = 4 to 8, 1.5 high.</summary>
    private static readonly Vector2 ZoneCentre = new(6f, 0.75f);
    private static readonly Vector2 ZoneSize = new(4f, 1.5f);

    /// <summary>
    /// The zone takes three points and death comes at zero or below, so 1 ends at -2.
    /// </summary>
    [Theory]
    [InlineData(3, 0)]
    [InlineData(1, -2)]
    [InlineData(2, -1)]
    public void ADeathHidesTheCharacterAndAsksForOneAdvertisement(int health, int after)
    {
        var world = WithZone();
        world.Settle();
        world.Record.heath = health;

        WalkIntoZone(world);
        // The dead character is left for two more seconds, so a request repeated while dead would
        // show up as a second advertisement.
        world.Step(120);

        Assert.Equal(after, world.Record.heath);
        Assert.False(world.Record.isAlive);
        Assert.True(world.Record.GameOver);
        Assert.False(world.Player.IsLiveInScene);
        // The character is recognised by its draw order, as draw items are not looked up by
        // object.
        Assert.DoesNotContain(world.Host.Runtime.DrawList.Items, i => i.Space == DrawSpace.World && i.Order == PlayerTemplate.DrawOrder);
        Assert.Equal([ADS.VideoPlacement], world.Advertising.Shown);
        Assert.False(world.Hud.FindChild(WeaponHud.BarName)!.IsLiveInScene);
        Assert.All(Hearts(world), heart => Assert.Equal(world.Assets.Frame("heart", "empty"), heart.Picture));
    }

    [Fact]
    public void HeartsShowTheHealthUpToTheRowsLength()
    {
        var world = GameWorld.Start().Settle();
        var hearts = Hearts(world);
        Assert.Equal(world.Record.maxHealth, hearts.Length);

        world.Record.heath = 2;
        world.Step();
        Assert.Equal([true, true, false, false, false], hearts.Select(IsFull));

        // Far more than the row can show: the hearts just fill up, and the system's own health is
        // cut to the row's length.
        world.Record.heath = 40;
        world.Step();
        Assert.All(hearts, heart => Assert.True(IsFull(heart)));
        Assert.Equal(hearts.Length, world.Scene.FindComponent<HealthSystem>()!.health);

        bool IsFull(UiImage heart) => heart.Picture == world.Assets.Frame("heart", "full");
    }

    /// <summary>
    /// The revive gives three health. A row of five shows three full hearts; a row of two shows
    /// both full and no more.
    /// </summary>
    [Theory]
    [InlineData(5, new[] { true, true, true, false, false })]
    [InlineData(2, new[] { true, true })]
    public void AContinueRevivesAtTheLastMarkerOutsideTheHazardStillAndUnhurt(int numberOfLives, bool[] fullHearts)
    {
        var world = WithZone();
        var system = world.Scene.FindComponent<HealthSystem>()!;
        system.numberOfLives = numberOfLives;
        world.Settle();
        // Enough to survive the zone's three points, so the character can stand in the hazard
        // alive.
        world.Record.heath = 100;

        // A hazard counts as ground; standing in it a second must record no marker there.
        WalkIntoZone(world);
        world.Step(60);
        var marker = world.Player.Get<SpawnPlayer>()!.closest!;
        Assert.True(marker.Position.X < ZoneCentre.X - (ZoneSize.X / 2f), $"marker at {marker.Position}");

        // Killed in mid-jump, so it dies moving.
        world.Host.Tap(Key.W);
        world.Step(2);
        // Health is set to zero directly, so that death comes during the jump and not at a moment
        // the zone chooses.
        world.Record.heath = 0;
        world.Step(10);
        Assert.True(world.Record.GameOver);

        system.adsHealth();
        world.Step();

        // The hearts follow a frame later: the revive frame draws the health it began with.
        var velocity = world.Body.Velocity;
        world.Step();
        Assert.True(world.Record.isAlive);
        Assert.False(world.Record.GameOver);
        Assert.Equal(HealthSystem.ReviveHealth, world.Record.heath);
        Assert.True(world.Player.IsLiveInScene);
        Assert.True(world.Hud.FindChild(WeaponHud.BarName)!.IsLiveInScene);
        // A second frame has passed since the revive, so a slight drift from the marker is
        // allowed.
        Assert.True(Vector3.Distance(marker.Position, world.Player.Position) < 0.05f, $"at {world.Player.Position}, marker {marker.Position}");
        Assert.True(velocity.Length() < 0.5f, $"velocity {velocity}");
        Assert.Equal(fullHearts, Hearts(world).Where(h => h.Visible).Select(h => h.Picture == world.Assets.Frame("heart", "full")));
    }

    [Fact]
    public void AReviveBeforeAnyMarkerGoesBackToTheLevelStart()
    {
        // Starting above the zone's middle, the player falls straight into it and never touches
        // safe ground that could give a marker. For the same reason the world is not settled
        // first.
        var start = new Vector2(ZoneCentre.X, 6f);
        var world = WithZone(start);
        world.Record.heath = 3;
        world.StepUntil(() => world.Record.GameOver, 120);
        world.Step(5);

        world.Scene.FindComponent<HealthSystem>()!.adsHealth();
        world.Step();

        Assert.Equal(new Vector3(start, 0f), world.Player.Position);
    }

    [Fact]
    public void AContinueWhileAliveDoesNothing()
    {
        var world = WithZone();
        world.Settle();
        world.Record.heath = 3;
        WalkIntoZone(world);
        world.Step(5);
        var system = world.Scene.FindComponent<HealthSystem>()!;
        // This first call is a genuine revive; the one under test comes later, with the character
        // alive.
        system.adsHealth();
        world.Step();
        Assert.True(world.Record.isAlive);

        // Walk away, then a second press: no jump back, no health, no second advertisement.
        world.Host.Hold(Key.A);
        world.Step(90);
        world.Host.Release(Key.A);
        var at = world.Player.Position;
        // One differs from the three a revive gives, so a wrongly repeated revive would show in
        // the health.
        world.Record.heath = 1;
        system.adsHealth();
        world.Step(5);

        Assert.Equal(1, world.Record.heath);
        Assert.Equal(at.X, world.Player.Position.X, 2);
        Assert.Equal([ADS.VideoPlacement], world.Advertising.Shown);
    }

    [Fact]
    public void EachDeathAfterARevivesAsksAgain()
    {
        var world = WithZone();
        world.Settle();
        world.Record.heath = 3;
        for (var death = 1; death <= 3; death++)
        {
            WalkIntoZone(world);
            world.Step(5);
            Assert.True(world.Record.GameOver);
            world.Scene.FindComponent<HealthSystem>()!.adsHealth();
            // Waits out the grace, or the next walk into the zone would do no damage. The revive
            // gives three health and the zone takes three, so each round ends in death.
            world.StepSeconds(ReviveGrace.Seconds + 0.5f);
        }

        Assert.Equal(Enumerable.Repeat(ADS.VideoPlacement, 3), world.Advertising.Shown);
    }

    [Fact]
    public void DyingDuringTheHitBlinkRevivesWithTheOwnLook()
    {
        var world = GameWorld.Start(furnish: (_, scene) =>
            GameWorld.AddArea(scene, Tags.Vrag, new Vector2(3f, 0.65f), new Vector2(1f, 1.3f)));
        world.Settle();
        // One point left, so the enemy's single hit both starts the blink and kills.
        world.Record.heath = 1;
        world.Host.Hold(Key.D);
        world.StepUntil(() => world.Record.GameOver, 120);
        world.Host.Release(Key.D);
        world.Step(30);

        world.Scene.FindComponent<HealthSystem>()!.adsHealth();
        world.Step();
        Assert.True(world.Record.isAlive);

        // It blinks through the grace after the revive, then keeps its own look.
        world.StepSeconds(ReviveGrace.Seconds + 0.2f);
        Assert.False(world.PlayerSprite.Flash);
    }

    [Fact]
    public void AHazardGivesGroundOnlyWhileTouched()
    {
        // The zone spans 4.5 to 5.5. A body 1.3 high leaves it when its feet pass 4.5 - 1.3 = 3.2,
        // and the wait goes on to 2.8 for a margin, still well above the floor.
        var world = GameWorld.Start(new Vector2(0f, 9f), (_, scene) =>
            GameWorld.AddArea(scene, Tags.DeathZone, new Vector2(0f, 5f), new Vector2(4f, 1f), kinematic: false));
        world.Record.heath = 100;
        world.StepUntil(() => world.Record.heath < 100, 120);
        // The body (1.3 high) has left the zone once its feet are below 3.2.
        world.StepUntil(() => world.Player.Position.Y < 2.8f, 120);

        Assert.False(world.Record.isGround);

        // Nor does the hazard's ground forgive a late jump.
        world.Host.Tap(Key.W);
        world.Step(3);
        Assert.True(world.Body.Velocity.Y < 0f, "no jump from the air");
    }

    [Fact]
    public void NoServiceOrNoAdvertisementStillDiesAndRevives()
    {
        // In both modes no advertisement is shown, yet death and revive must work as usual.
        foreach (var mode in new[] { AdvertisingMode.Off, AdvertisingMode.NeverReady })
        {
            var world = WithZone().WithAdvertising(mode);
            world.Settle();
            world.Record.heath = 3;
            WalkIntoZone(world);
            world.Step(5);
            Assert.True(world.Record.GameOver);
            world.Scene.FindComponent<HealthSystem>()!.adsHealth();
            world.Step();
            Assert.True(world.Record.isAlive);
            Assert.Empty(world.Advertising.Shown);
        }
    }

    /// <summary>
    /// Revived beside an enemy, the character blinks and takes nothing for 2 s; after that an enemy's
    /// touch hurts again.
    /// </summary>
    [Fact]
    public void ARevivedCharacterBlinksAndTakesNoDamageForTwoSeconds()
    {
        var world = WithZone();
        world.Settle();
        world.Record.heath = 3;
        WalkIntoZone(world);
        world.Step(5);
        Assert.True(world.Record.GameOver);
        var marker = world.Scene.FindComponent<SpawnPlayer>()!.closest!.Position;
        // The enemy stands on the marker's height and reaches 1.5 to either side, so the character
        // revives inside it.
        GameWorld.AddArea(world.Scene, Tags.Vrag, new Vector2(marker.X, marker.Y + 0.65f), new Vector2(3f, 1.3f));
        world.Scene.FindComponent<HealthSystem>()!.adsHealth();

        var flashes = 0;
        var wasFlash = false;
        // With a grace of 2 s this is 120 - 6 = 114 frames, stopping just before the grace ends.
        for (var frame = 0; frame < (int)(ReviveGrace.Seconds * 60f) - 6; frame++)
        {
            world.Step();
            Assert.Equal(3, world.Record.heath);
            // Counts only the change from off to on, so a flash lasting several frames counts
            // once.
            flashes += world.PlayerSprite.Flash && !wasFlash ? 1 : 0;
            wasFlash = world.PlayerSprite.Flash;
        }

        Assert.InRange(flashes, 8, 11);
        // Goes from about 1.9 s to 2.2 s after the revive, past the end of the grace.
        world.StepSeconds(0.3f);
        Assert.False(world.PlayerSprite.Flash);

        // Out of the enemy and back in: now it hurts.
        world.Host.Hold(Key.A);
        // The enemy's edge is 1.5 from the marker, so 3 units away the character is clear of it
        // and walking back is a new entry.
        world.StepUntil(() => world.Player.Position.X < marker.X - 3f, 240);
        world.Host.Release(Key.A);
        world.Host.Hold(Key.D);
        world.StepUntil(() => world.Record.heath < 3, 240);
        Assert.Equal(2, world.Record.heath);
    }

    private static GameWorld WithZone(Vector2 start = default) => GameWorld.Start(start, (_, scene) =>
        GameWorld.AddArea(scene, Tags.DeathZone, ZoneCentre, ZoneSize, kinematic: false));

    private static void WalkIntoZone(GameWorld world)
    {
        world.Host.Hold(Key.D);
        // Stops at X = 5, one unit inside the zone, or at death, since a dead character gets no
        // farther.
        world.StepUntil(() => world.Player.Position.X > ZoneCentre.X - 1f || !world.Record.isAlive, 240);
        world.Host.Release(Key.D);
    }

    private static UiImage[] Hearts(GameWorld world) => world.Scene.FindComponent<HealthSystem>()!.lives;
}
