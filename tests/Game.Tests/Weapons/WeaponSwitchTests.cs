/*
 * Checks how weapons are picked up and chosen, and how the weapon bar follows the choice. Slot 0
 * is empty hands, 1 the pistol and 2 the blaster; world.InHands() reports the current one.
 * Pick-ups open slots without selecting them, and the wheel, number keys, Q, or a click on an icon
 * then make the choice. Worlds come from Armoury.Start, directly or through WithPickups, and input
 * takes effect in the step that follows it.
 */
using System.Numerics;
using Jetpack.Game.Templates;
using Jetpack.Runtime;
using Jetpack.Runtime.Input;

namespace Jetpack.Game.Tests.Weapons;

public class WeaponSwitchTests
{
    /// <summary>A world with the named pick-ups at the player's feet (picked up while settling).</summary>
    private static GameWorld WithPickups(params string[] pickups) =>
        Armoury.Start(Armoury.NoWeapon, (w, scene) =>
        {
            foreach (var name in pickups)
            {
                GameWorld.Place(scene, Armoury.Catalogue(w).TryBuild(name)!, Vector2.Zero);
            }
        });

    /// <summary>
    /// Turns the wheel one notch per frame and records the slot after each, so the returned list
    /// shows the path taken and not just where it ended.
    /// </summary>
    private static List<int> Scroll(GameWorld world, float notch, int times)
    {
        var seen = new List<int>();
        for (var i = 0; i < times; i++)
        {
            // The notch is scripted for the current frame, so it must be set before the step that
            // consumes it.
            world.Host.Input.ScrollAt(world.Host.Frame, notch);
            world.Step();
            seen.Add(world.InHands());
        }

        return seen;
    }

    /// <summary>
    /// Columns are the pick-ups, the wheel direction and the slots seen after each notch. With both
    /// weapons a positive notch goes 0, 1, 2 and wraps to 0, while a negative one wraps from 0
    /// straight to 2. Without pick-ups there is nowhere to go.
    /// </summary>
    public static TheoryData<string[], float, int[]> Wheel => new()
    {
        { [], 1f, [0, 0, 0] },
        { [], -1f, [0, 0, 0] },
        { [WeaponTemplates.PistolPickup, WeaponTemplates.BlasterPickup], 1f, [1, 2, 0, 1] },
        { [WeaponTemplates.PistolPickup, WeaponTemplates.BlasterPickup], -1f, [2, 1, 0, 2] },

        // The wheel counts pick-ups, not which weapon: with the blaster alone it reaches the pistol's slot.
        { [WeaponTemplates.BlasterPickup], 1f, [1, 0, 1] },

        // A second pistol lowers the count again, yet the wheel stays within the three children.
        { [WeaponTemplates.PistolPickup, WeaponTemplates.BlasterPickup, WeaponTemplates.PistolPickup], 1f, [1, 2, 0, 1, 2, 0] },
        { [WeaponTemplates.PistolPickup, WeaponTemplates.BlasterPickup, WeaponTemplates.PistolPickup], -1f, [2, 1, 0, 2] },
    };

    [Theory]
    [MemberData(nameof(Wheel))]
    public void TheWheelStepsThroughTheSlotsThePickupsOpened(string[] pickups, float notch, int[] expected)
    {
        var world = WithPickups(pickups);
        // Confirms the starting point: the pick-ups were taken while settling, but the hands are
        // still empty.
        Assert.Equal(0, world.InHands());

        Assert.Equal(expected, Scroll(world, notch, expected.Length));
    }

    /// <summary>
    /// A key whose weapon was not picked up is ignored. Where two keys are given, the array order
    /// does not matter: Digit3 with Digit2 gives slot 2, and Digit2 with Digit1 gives slot 1.
    /// </summary>
    public static TheoryData<string[], Key[], int> Keys => new()
    {
        { [], [Key.Digit2], 0 },
        { [], [Key.Digit3], 0 },
        { [WeaponTemplates.PistolPickup], [Key.Digit2], 1 },
        { [WeaponTemplates.PistolPickup], [Key.Digit3], 0 },
        { [WeaponTemplates.BlasterPickup], [Key.Digit3], 2 },
        { [WeaponTemplates.BlasterPickup], [Key.Digit1, Key.Digit3], 2 },
        { [WeaponTemplates.PistolPickup, WeaponTemplates.BlasterPickup], [Key.Digit3, Key.Digit2], 2 },
        { [WeaponTemplates.PistolPickup], [Key.Digit2, Key.Digit1], 1 },
    };

    /// <summary>Keys pressed in one frame: the later of keys 1, 2, 3 wins, in that order.</summary>
    [Theory]
    [MemberData(nameof(Keys))]
    public void NumberKeysChooseOnlyWhatWasPickedUp(string[] pickups, Key[] keys, int expected)
    {
        var world = WithPickups(pickups);
        foreach (var key in keys)
        {
            // The keys are all pressed before the single step below, so they arrive in the same
            // frame.
            world.Host.Hold(key);
        }

        world.Step();
        Assert.Equal(expected, world.InHands());
    }

    [Fact]
    public void APickupDisappearsAndLeavesTheChoiceAlone()
    {
        SceneObject pistol = null!;
        var world = Armoury.Start(Armoury.NoWeapon, (w, scene) => pistol = GameWorld.Place(scene, Armoury.Catalogue(w).TryBuild(WeaponTemplates.PistolPickup)!, new Vector2(3f, 0.5f)));
        world.Host.Hold(Key.D);
        world.StepUntil(() => !pistol.Exists, 120);

        Assert.True(world.Switch().pistolUp);
        // The count includes the empty-handed slot, so one weapon makes it 2.
        Assert.Equal(2, world.Switch().weaponOpened);
        Assert.Equal(0, world.InHands());
    }

    [Fact]
    public void NextWeaponIsOneNotchOfTheWheel()
    {
        var world = WithPickups(WeaponTemplates.PistolPickup, WeaponTemplates.BlasterPickup);
        world.Host.Tap(Key.Q);
        Assert.Equal(1, world.InHands());
    }

    /// <summary>
    /// The longer frame holds several physics steps, in which the box can be touched more than once
    /// before it is removed. It must still be taken once only.
    /// </summary>
    [Theory]
    [InlineData(1f / 60f)]
    [InlineData(0.1f)]
    public void AWeaponBoxIsTakenOnceWithOneBurstAndOneSound(float frameSeconds)
    {
        SceneObject box = null!;
        var world = Armoury.Start(Armoury.NoWeapon, (w, scene) => box = GameWorld.Place(scene, Armoury.Catalogue(w).TryBuild(WeaponTemplates.BlasterBox)!, new Vector2(3f, 0f)));
        world.Host.FrameTime = frameSeconds;
        world.Host.Hold(Key.D);
        world.StepUntil(() => !box.Exists, 60);
        // Two further frames leave time for a second burst or sound to appear, if there were one.
        world.Step(2);

        Assert.Equal(1, world.Host.Audio.Lines.Count(l => l.Contains(" TakeWeapon ", StringComparison.Ordinal)));
        // The blaster box has its own burst, Explosion2; Explosion1 belongs to the pistol box. The
        // icons below are told apart in the same way, by slot index.
        Assert.Single(world.Scene.Objects, o => o.Name == "Explosion2" && o.Exists);
        Assert.DoesNotContain(world.Scene.Objects, o => o.Name == "Explosion1" && o.Exists);
        Assert.True(world.Switch().blasterUp);
        Assert.True(world.Inventory.iconWeapons[2].IsSwitchedOn);
        Assert.False(world.Inventory.iconWeapons[1].IsSwitchedOn);
    }

    [Theory]
    [InlineData("d")]
    [InlineData("a")]
    public void TheBoxBurstLandsTwoUnitsRightOfTheCharacterWhicheverWayItFaces(string facing)
    {
        var world = Armoury.Start(Armoury.NoWeapon);
        if (facing == "a")
        {
            world.Host.Tap(Key.A);
        }

        // Read after the turn, because tapping A may also move the character. The box is then
        // placed right on it and taken at once.
        var at = world.Player.Position;
        GameWorld.Place(world.Scene, Armoury.Catalogue(world).TryBuild(WeaponTemplates.PistolBox)!, new Vector2(at.X, at.Y));
        world.Step(3);

        var burst = Assert.Single(world.Scene.Objects, o => o.Name == "Explosion1" && o.Exists);
        // The offset is (2, 1) in world axes and is not mirrored when the character faces left.
        Assert.Equal(at + new Vector3(2f, 1f, 0f), burst.Position);
    }

    /// <summary>
    /// The world starts with slot 1 in hand, so the expected 1 for indices 3 and -1 means that the
    /// choice was left as it was.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(2, 2)]
    [InlineData(0, 0)]
    [InlineData(3, 1)]
    [InlineData(-1, 1)]
    public void TheWeaponBarShowsTheChosenWeaponAndIgnoresAnIndexOutsideIt(int index, int expected)
    {
        var world = Armoury.Start(Armoury.PistolSlot);
        world.Inventory.SelectWeapon(index);
        world.Step();

        Assert.Equal(expected, world.InHands());
        // FindIndex returns the first panel switched on, or -1 if there is none, so a bar with
        // nothing highlighted fails as well.
        Assert.Equal(expected, Array.FindIndex(world.Inventory.buttonWeapons, panel => panel.IsSwitchedOn));
    }

    [Fact]
    public void ClickingAWeaponIconChoosesItAndTheBarFollowsTheKeys()
    {
        // Starts with the blaster, so that ending on slot 1 can only come from the click.
        var world = Armoury.Start(Armoury.BlasterSlot);
        var canvas = world.Hud.Get<Runtime.UI.Canvas>()!;
        var icon = canvas.RectOf(world.Inventory.iconWeapons[1]);
        var centre = new Vector2(icon.Left + (icon.Width / 2f), icon.Top + (icon.Height / 2f));
        world.Host.Input.PointerAt(world.Host.Frame, centre, pressed: true);
        world.Step();
        world.Host.Input.PointerAt(world.Host.Frame, centre, pressed: false);
        world.Step(2);

        Assert.Equal(1, world.InHands());
        // The click puts the pistol in hand while the pointer is down, and that same press must
        // not fire it: no shot is heard and the magazine stays at 15.
        Assert.Equal(0, world.Played("PistolShot"));
        Assert.Equal("15 / 0", world.AmmoLabel("PistolPanel"));

        world.Host.Tap(Key.Digit1);
        world.Step();
        Assert.Equal(0, Array.FindIndex(world.Inventory.buttonWeapons, panel => panel.IsSwitchedOn));
    }

    [Fact]
    public void TheFoldButtonsHideAndShowTheBar()
    {
        var world = Armoury.Start(Armoury.NoWeapon);
        var inventory = world.Hud.Get<Game.Weapons.InvntoryFalse>()!;
        // No frame is stepped in this test: folding takes effect within the call, and the two
        // buttons swap so that only the one for the opposite action remains.
        inventory.False();
        Assert.False(world.Scene.FindByName("WeaponBar")!.IsSwitchedOn);
        Assert.True(inventory.ButtonTrue!.IsSwitchedOn);
        Assert.False(inventory.ButtonFalse!.IsSwitchedOn);

        inventory.True();
        Assert.True(world.Scene.FindByName("WeaponBar")!.IsSwitchedOn);
        Assert.False(inventory.ButtonTrue.IsSwitchedOn);
        Assert.True(inventory.ButtonFalse.IsSwitchedOn);
    }

    [Fact]
    public void AFirePointFollowsThePlayersXAndKeepsItsHeight()
    {
        SceneObject point = null!;
        var world = Armoury.Start(Armoury.NoWeapon, (w, scene) =>
        {
            point = scene.Add(new SceneObject("FirePoint") { LocalPosition = new Vector3(-3f, 4f, 2f) });
            point.Add(new Game.Weapons.FirePointsMove { playertransform = w.Player });
        });
        world.Host.Hold(Key.D);
        world.Step(30);

        // Only X is copied from the player. The height of 4 is kept, while Z goes from 2 to 0.
        Assert.Equal(new Vector3(world.Player.Position.X, 4f, 0f), point.Position);
    }
}
