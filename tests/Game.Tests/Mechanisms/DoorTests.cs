/*
 * Plays levers and the doors they work in a stepped game world, driven by keys, pointer clicks and
 * direct calls. LeverDoor builds the scene most tests share: a player at a lever, with a sliding
 * door wired to two markers. Click presses one of the lever's on-screen buttons, and the tests
 * then step the world until the door or control reaches the expected state. Travel times are
 * checked as frame counts at 60 frames a second. The one-time lever has a scene of its own, since
 * its door goes to a fixed place.
 */
using System.Numerics;
using Jetpack.Game.Mechanisms;
using Jetpack.Game.Templates;
using Jetpack.Runtime;
using Jetpack.Runtime.Animation;
using Jetpack.Runtime.Audio;
using Jetpack.Runtime.Drawing;
using Jetpack.Runtime.Input;
using Jetpack.Runtime.Physics;
using Jetpack.Runtime.UI;

namespace Jetpack.Game.Tests.Mechanisms;

public class DoorTests
{
    /// <summary>
    /// LeverDoor turns these into the door's markers. The tests compare positions with them
    /// exactly, so the door has to land on its ends, not merely near them.
    /// </summary>
    private static readonly Vector3 Top = new(6f, 2.2f, 0f);
    private static readonly Vector3 Bottom = new(6f, 0f, 0f);

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void WithSpeedTwoALeverTurnedOnOpensTheClosedDoorInHalfASecond(bool byKey)
    {
        // A current of 1 is the bottom end of the travel and 0 the top, so this door starts
        // closed.
        var (world, lever, door) = LeverDoor(speed: 2f, current: 1f);
        Assert.Equal(Bottom, door.Position);

        if (byKey)
        {
            world.Host.Tap(Key.Enter);
            world.Step();
        }
        else
        {
            Click(world, lever, MechanismTemplates.LeverOn);
        }

        var frames = world.StepUntil(() => door.Position == Top, 60);

        // One travel takes 1 / speed seconds: 1 / 2 = 0.5 s, or 30 frames, with one frame of slack
        // either way.
        Assert.InRange(frames, 29, 31);
        Assert.True(lever.Get<ActiveButton>()!.boolA);
        Assert.Equal("on", lever.Get<StateMachine>()!.CurrentState);
        Assert.Contains(world.Host.Audio.Events, e => e.Kind == AudioEventKind.Play && e.Clip?.Name == "Lever");
    }

    [Fact]
    public void ALeverTurnedOffHalfWayUpLetsTheDoorReachTheTopThenBringsItDown()
    {
        var (world, lever, door) = LeverDoor(speed: 2f, current: 1f);
        Click(world, lever, MechanismTemplates.LeverOn);
        // The lever is turned off once the door has passed y = 1.1, half of 2.2, so it is still
        // rising when the opposite order arrives.
        world.StepUntil(() => door.Position.Y > Top.Y / 2f, 30);

        Click(world, lever, MechanismTemplates.LeverOff);
        var highest = 0f;
        // Ninety frames leave room for the rest of the rise, about 15 frames, and the full
        // 30-frame descent. The highest point shows that the rise was finished and not cut short.
        for (var frame = 0; frame < 90; frame++)
        {
            world.Step();
            highest = MathF.Max(highest, door.Position.Y);
        }

        Assert.Equal(Top.Y, highest, 3);
        Assert.Equal(Bottom, door.Position);
        Assert.False(lever.Get<ActiveButton>()!.boolA);
    }

    [Fact]
    public void AFreshDoorStartsAtTheTopAndClosesInOneTravel()
    {
        // Settling would step the world and let the door leave the top before the first check, so
        // it is skipped here.
        var (world, _, door) = LeverDoor(speed: 1f, current: 0f, settle: false);
        world.Step();
        // One frame at speed 1 covers 2.2 / 60, about 0.04 units, well inside the 0.1 allowed.
        Assert.True(door.Position.Y > Top.Y - 0.1f, "the door starts at the top");

        var frames = world.StepUntil(() => door.Position == Bottom, 90);
        // A full travel lasts 60 frames at speed 1, and one of them was already spent before
        // counting began.
        Assert.InRange(frames, 58, 61);
    }

    [Fact]
    public void TheLeversControlShowsOnlyWhileThePlayerIsNearAndTheLeverKeepsItsState()
    {
        var (world, lever, _) = LeverDoor(speed: 2f, current: 1f);
        var control = lever.FindChild(MechanismTemplates.LeverControl)!;
        Assert.True(control.IsLiveInScene);
        Click(world, lever, MechanismTemplates.LeverOn);
        Assert.False(lever.FindChild(MechanismTemplates.LeverOn)!.IsLiveInScene);
        Assert.True(lever.FindChild(MechanismTemplates.LeverOff)!.IsLiveInScene);

        // Walks left, away from the lever, until its control disappears; the wait ends on that
        // condition, not at a fixed distance.
        world.Host.Hold(Key.A);
        world.StepUntil(() => !control.IsLiveInScene, 90);
        world.Host.Release(Key.A);
        world.Step(30);
        // Enter works the lever when the player is near, as the first test shows. Out of reach it
        // must do nothing, so boolA stays true.
        world.Host.Tap(Key.Enter);
        world.Step();

        Assert.False(control.IsLiveInScene);
        Assert.True(lever.Get<ActiveButton>()!.boolA);
        // Looks at what is really drawn as well as at the live flag: no screen-space item may
        // remain at or above this order.
        Assert.DoesNotContain(world.Host.Runtime.DrawList.Items, i => i.Space == DrawSpace.Screen && i.Order >= Canvas.OrdersPerCanvas);
    }

    [Fact]
    public void TrueATwiceLeavesTheLeverOnWithOnlyItsOffButtonShown()
    {
        var (world, lever, _) = LeverDoor(speed: 2f, current: 1f);
        var button = lever.Get<ActiveButton>()!;

        // Called directly, because after one click the on button is hidden and a second click
        // could not reach it. The repeat must not toggle the lever back.
        button.trueA();
        button.trueA();
        world.Step();

        Assert.True(button.boolA);
        Assert.False(button.a!.IsSwitchedOn);
        Assert.True(button.d!.IsSwitchedOn);
        Assert.True(lever.Get<StateMachine>()!.GetFlag(Door.ActiveParameter));
    }

    [Fact]
    public void TheOneTimeLeverFlipsAndSendsItsDoorToItsPlaceForGood()
    {
        SceneObject lever = null!;
        SceneObject door = null!;
        var world = GameWorld.Start(Vector2.Zero, (w, scene) =>
        {
            lever = GameWorld.Place(scene, MechanismTemplates.BuildOneTimeLever(w.Assets), new Vector2(3f, 0f));
            door = GameWorld.Place(scene, MechanismTemplates.BuildSlidingDoor(w.Assets), new Vector2(10f, 0f));
            // The door must be wired while the scene is being built, before the world takes its
            // first steps.
            lever.Get<Door2>()!.door = door;
        }).Settle();
        Assert.False(lever.Get<Sprite>()!.FlipY);

        // Each pass crosses the lever at x = 3 twice, to the right and back. A lever that toggled
        // on every crossing would be back unflipped at the check; the second pass shows that later
        // crossings change nothing either.
        for (var pass = 0; pass < 2; pass++)
        {
            world.Host.Hold(Key.D);
            world.StepUntil(() => world.Player.Position.X > 5f, 120);
            world.Host.Release(Key.D);
            world.Step();
            world.Host.Hold(Key.A);
            world.StepUntil(() => world.Player.Position.X < 1f, 120);
            world.Host.Release(Key.A);
            world.Step();

            Assert.True(lever.Get<Sprite>()!.FlipY);
            Assert.Equal(Door2.OpenPosition, door.Position);
        }
    }

    /// <summary>Presses and releases the pointer on one of the lever's on-screen buttons.</summary>
    internal static void Click(GameWorld world, SceneObject lever, string button)
    {
        var control = lever.FindChild(MechanismTemplates.LeverControl)!;
        // The pointer position comes from the canvas layout, so moving the button in the template
        // does not break the tests.
        var at = control.Get<Canvas>()!.RectOf(lever.FindChild(button)!).Centre;
        world.Host.Input.PointerAt(world.Host.Frame, at, pressed: true);
        // Press and release need a step between them, so that the game sees the button go down in
        // one frame and up in a later one.
        world.Step();
        world.Host.Input.PointerAt(world.Host.Frame, at, pressed: false);
        world.Step();
    }

    /// <summary>The player standing at a lever at x = 2 that works a door at x = 6 between <see cref="Top"/> and <see cref="Bottom"/>.</summary>
    private static (GameWorld World, SceneObject Lever, SceneObject Door) LeverDoor(float speed, float current, bool settle = true)
    {
        SceneObject lever = null!;
        SceneObject door = null!;
        var world = GameWorld.Start(new Vector2(2f, 0f), (w, scene) =>
        {
            lever = GameWorld.Place(scene, MechanismTemplates.BuildLeverDoor(w.Assets), new Vector2(2f, 0f));
            door = GameWorld.Place(scene, MechanismTemplates.BuildSlidingDoor(w.Assets), new Vector2(Bottom.X, Bottom.Y));
            var component = lever.Get<Door>()!;
            component.door = door;
            // The markers are separate objects, so the door's own movement does not shift the ends
            // it travels between.
            component.top = PortalTests.Marker(scene, new Vector2(Top.X, Top.Y));
            component.bottom = PortalTests.Marker(scene, new Vector2(Bottom.X, Bottom.Y));
            component.speed = speed;
            component.current = current;
        });
        if (settle)
        {
            world.Settle();
        }

        return (world, lever, door);
    }
}
