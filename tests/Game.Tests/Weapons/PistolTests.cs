/*
 * Checks the pistol's aiming, firing, magazine and reload, and the clips that refill its reserve.
 * A test starts a world with a chosen slot in hand through Armoury.Start, scripts pointer, stick
 * or key input, and steps frames before reading ammo counts, labels, sounds or projectiles. Time
 * is counted in frames, about 60 to the second, so the two-second reload takes about 120 of them.
 * The counts are set directly on the pistol where a test needs a particular magazine and reserve.
 */
using System.Numerics;
using Jetpack.Game.Weapons;
using Jetpack.Runtime.Input;

namespace Jetpack.Game.Tests.Weapons;

public class PistolTests
{
    /// <summary>The pistol's grip, from the player's feet, facing right.</summary>
    private static Vector2 Grip(GameWorld world) => new(world.Pistol().Owner.Position.X, world.Pistol().Owner.Position.Y);

    /// <summary>
    /// Different screen sizes and directions show that the aim depends on the world point under the
    /// pointer and not on raw pixels.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 5f, 2f)]
    [InlineData(1280, 720, -4f, -1f)]
    [InlineData(1920, 1080, -5f, 3f)]
    [InlineData(1920, 1080, 3f, -0.5f)]
    [InlineData(800, 600, -2f, 4f)]
    public void TheShotFliesTowardsTheWorldPointUnderThePointer(int width, int height, float dx, float dy)
    {
        var world = Armoury.Start(Armoury.PistolSlot);
        world.Host.Runtime.Input.ScreenSize = new Vector2(width, height);
        var target = Grip(world) + new Vector2(dx, dy);
        world.PointAt(target, pressed: true);
        world.Step();
        // Releases at the same spot after one frame, so the aim stays put and only one bullet is
        // fired.
        world.Host.Input.PointerAt(world.Host.Frame, world.Host.Runtime.Input.PointerPosition, pressed: false);
        world.Step();

        // The angle is in degrees, counter-clockwise from the right: an offset of (5, 2) gives
        // about 21.8 and (-4, -1) about -166.
        var expected = MathF.Atan2(dy, dx) * 180f / MathF.PI;
        Assert.Equal(expected, world.Pistol().Owner.Rotation.Z, 1f);
        var bullet = Assert.Single(world.Projectiles("PistolBullet"));
        var from = bullet.Position;
        // The direction is measured from the bullet's own movement over five frames, so a sprite
        // turned the right way but flying elsewhere would fail.
        world.Step(5);
        var flown = bullet.Position - from;
        Assert.Equal(expected, MathF.Atan2(flown.Y, flown.X) * 180f / MathF.PI, 0.5f);
    }

    [Fact]
    public void WithoutThePointerTheFireKeyShootsStraightAheadOnTheFacingSide()
    {
        var world = Armoury.Start(Armoury.PistolSlot);
        // Tapping A turns the character left before the shot.
        world.Host.Tap(Key.A);
        world.Host.Tap(Key.K);
        world.Step(10);

        var bullet = Assert.Single(world.Projectiles("PistolBullet"));
        Assert.True(bullet.Position.X < Grip(world).X - 1f, "the shot flies to the left");
        Assert.Equal(Grip(world).Y, bullet.Position.Y, 0.2f);
    }

    [Theory]
    [InlineData(-1f, -1f)]
    [InlineData(0.2f, 0.9f)]
    public void AnAimingStickAimsWhileItIsPushed(float x, float y)
    {
        var world = Armoury.Start(Armoury.PistolSlot);
        world.PointAt(Grip(world) - new Vector2(5f, 0f));
        world.Step();
        // Straight left may be reported as 180 or -180, so the sign is dropped.
        Assert.Equal(180f, MathF.Abs(world.Pistol().Owner.Rotation.Z), 1f);
        var script = world.Host.Input;
        script.AxisAt(world.Host.Frame, AimAxes.X, x);
        script.AxisAt(world.Host.Frame, AimAxes.Y, y);
        world.Step();
        // The stick overrides the pointer while pushed: (-1, -1) aims at -135 degrees and (0.2,
        // 0.9) at about 77.5.
        Assert.Equal(MathF.Atan2(y, x) * 180f / MathF.PI, world.Pistol().Owner.Rotation.Z, 1f);

        script.AxisAt(world.Host.Frame, AimAxes.X, 0f);
        script.AxisAt(world.Host.Frame, AimAxes.Y, 0f);
        world.Step();
        Assert.Equal(0f, world.Pistol().Owner.Rotation.Z, 1f); // straight ahead, not back to the pointer
    }

    /// <summary>An empty magazine makes the held trigger do nothing (no shot, flash or sound), and a reload is silent too.</summary>
    [Fact]
    public void HoldingFireEmptiesTheMagazineOneShotPerCoolDownThenNothingHappens()
    {
        var world = Armoury.Start(Armoury.PistolSlot);
        Assert.Equal("15 / 0", world.AmmoLabel("PistolPanel"));
        world.Host.Hold(Key.K);
        world.StepUntil(() => world.Pistol().currentAmmo == 0, 60 * 5);
        // The last shot gets ten frames to finish its effects, so that the sound count taken next
        // is a settled baseline.
        world.Step(10);
        var soundsWhenEmpty = world.Host.Audio.Events.Count;

        world.Step(60 * 2);
        Assert.Equal(15, world.Played("PistolShot"));
        Assert.Equal(soundsWhenEmpty, world.Host.Audio.Events.Count);
        Assert.False(world.Pistol().ogon!.IsSwitchedOn);
        Assert.Empty(world.Projectiles("PistolBullet"));
        Assert.Equal("0 / 0", world.AmmoLabel("PistolPanel"));

        world.Host.Release(Key.K);
        world.Pistol().allAmmo = 15;
        world.Host.Tap(Key.R);
        // 150 frames is 2.5 seconds, enough for the reload to complete; the unchanged sound count
        // then shows it was silent.
        world.Step(150);
        Assert.Equal("15 / 0", world.AmmoLabel("PistolPanel"));
        Assert.Equal(soundsWhenEmpty, world.Host.Audio.Events.Count);
    }

    /// <summary>
    /// A reload moves the smaller of the free space and the reserve. From 10 and 20 it moves 15 -
    /// 10 = 5, leaving 15 and 15; from 10 and 3 it can move only 3; a full magazine takes nothing.
    /// </summary>
    [Theory]
    [InlineData(10, 3, "13 / 0")]
    [InlineData(10, 20, "15 / 15")]
    [InlineData(15, 5, "15 / 5")]
    [InlineData(0, 45, "15 / 30")]
    public void ReloadMovesShotsFromTheReserveTwoSecondsAfterR(int magazine, int reserve, string after)
    {
        var world = Armoury.Start(Armoury.PistolSlot);
        world.Pistol().currentAmmo = magazine;
        world.Pistol().allAmmo = reserve;
        world.Host.Tap(Key.R);
        // 110 frames fall just short of two seconds, so the counts must be untouched; the 15
        // frames after that carry it past the mark.
        world.Step(110);
        Assert.Equal($"{magazine} / {reserve}", world.AmmoLabel("PistolPanel"));

        world.Step(15);
        Assert.Equal(after, world.AmmoLabel("PistolPanel"));
    }

    [Fact]
    public void RWithAnEmptyReserveDoesNothing()
    {
        var world = Armoury.Start(Armoury.PistolSlot);
        world.Pistol().currentAmmo = 4;
        world.Host.Tap(Key.R);
        // Waits longer than a reload takes, so a delayed change would show as well.
        world.Step(150);

        Assert.Equal("4 / 0", world.AmmoLabel("PistolPanel"));
    }

    [Fact]
    public void TwoPressesOfRGiveTwoReloadsEachOnTheCountsOfItsMoment()
    {
        var world = Armoury.Start(Armoury.PistolSlot);
        world.Pistol().currentAmmo = 5;
        world.Pistol().allAmmo = 30;
        world.Host.Tap(Key.R);
        world.Step(30);
        world.Host.Tap(Key.R);
        world.Step(100);
        // Only the first reload is due by now: it moves 10 shots, from 5 and 30 to 15 and 20. The
        // second was asked for 30 frames later and is still pending.
        Assert.Equal("15 / 20", world.AmmoLabel("PistolPanel"));

        // Two shots before the second reload, which tops the magazine up again.
        world.Host.Hold(Key.K);
        world.Step(15);
        world.Host.Release(Key.K);
        Assert.Equal("13 / 20", world.AmmoLabel("PistolPanel"));
        world.Step(30);
        // The second reload works from the counts it finds when it completes, 13 and 20, so it
        // moves 2. Had it used those from the key press, the result would differ.
        Assert.Equal("15 / 18", world.AmmoLabel("PistolPanel"));
    }

    /// <summary>
    /// The two cases put the moment the reload falls due on either side of the return: 30 + 180
    /// frames is past two seconds, 30 + 60 is not.
    /// </summary>
    [Theory]
    [InlineData(30, 180, "15 / 15")]
    [InlineData(30, 60, "15 / 15")]
    public void AReloadPendingWhileThePistolIsPutAwayFinishesWhenItIsBack(int framesBeforeSwitch, int framesAway, string after)
    {
        var world = Armoury.Start(Armoury.PistolSlot);
        world.Pistol().currentAmmo = 10;
        world.Pistol().allAmmo = 20;
        world.Host.Tap(Key.R);
        world.Step(framesBeforeSwitch);
        world.Host.Tap(Key.Digit1);
        world.Step(framesAway);
        // Even when the reload has fallen due in the meantime, the magazine does not change while
        // the pistol is away.
        Assert.Equal(10, world.Pistol().currentAmmo);

        world.Host.Tap(Key.Digit2);
        // For 60 frames away this waits another 60. Time away has to count towards the two
        // seconds, since the frames in hand alone come to only about 90. For 180 away the total is
        // already used up.
        world.Step(150 - framesBeforeSwitch - framesAway);
        Assert.Equal(after, world.AmmoLabel("PistolPanel"));
    }

    [Fact]
    public void TheReloadButtonReloadsWithoutLookingAtTheReserve()
    {
        var world = Armoury.Start(Armoury.PistolSlot);
        world.Pistol().currentAmmo = 3;
        world.Pistol().ReloadTime();
        // The reserve is filled only after the reload was requested. R would have been refused at
        // zero, but ReloadTime starts anyway and on completion finds 7 shots, giving 3 + 7 = 10.
        world.Pistol().allAmmo = 7;
        world.Step(125);

        Assert.Equal("10 / 0", world.AmmoLabel("PistolPanel"));
    }

    [Theory]
    [InlineData(Armoury.PistolSlot)]
    [InlineData(Armoury.BlasterSlot)]
    public void AClipAddsFifteenToTheReserveAndDisappears(int slot)
    {
        var world = Armoury.Start(slot);
        var clip = GameWorld.Place(world.Scene, Armoury.Catalogue(world).TryBuild("PistolClip")!, new Vector2(3f, 0f));
        // Taken before the walk to the clip, to show later that the clip feeds the reserve and
        // leaves the magazine alone.
        var magazine = slot == Armoury.PistolSlot ? world.Pistol().currentAmmo : world.Blaster().currentAmmo;
        world.Host.Hold(Key.D);
        world.StepUntil(() => !clip.Exists, 120);
        // One more frame lets the label show the new reserve.
        world.Step();

        var (reserve, after) = slot == Armoury.PistolSlot
            ? (world.Pistol().allAmmo, world.Pistol().currentAmmo)
            : (world.Blaster().allAmmo, world.Blaster().currentAmmo);
        Assert.Equal(15, reserve);
        Assert.Equal(magazine, after);
        if (slot == Armoury.PistolSlot)
        {
            Assert.Equal("15 / 15", world.AmmoLabel("PistolPanel"));
        }
    }

    [Fact]
    public void AClipWithNoWeaponInHandStaysWhereItIs()
    {
        var world = Armoury.Start(Armoury.NoWeapon);
        var clip = GameWorld.Place(world.Scene, Armoury.Catalogue(world).TryBuild("PistolClip")!, new Vector2(3f, 0f));
        world.Host.Hold(Key.D);
        // Walks well past the clip at x = 3, so it was certainly passed over and not merely out of
        // reach.
        world.StepUntil(() => world.Player.Position.X > 5f);

        Assert.True(clip.Exists);
        Assert.Equal(0, world.Pistol().allAmmo);
    }
}
