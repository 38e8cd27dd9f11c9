/*
 * Tests a floor button that opens a door while a box rests on it. The button's BtnDoor is wired to
 * the door's StateMachine, whose open flag selects the animation, and the door's Shape blocks the
 * passage while enabled. One test has the player push a box onto the button and off the far side,
 * following flag, shape and state in turn. The other puts a different object on the button and
 * expects the door to stay closed.
 */
using System.Numerics;
using Jetpack.Game.Mechanisms;
using Jetpack.Game.Templates;
using Jetpack.Runtime;
using Jetpack.Runtime.Animation;
using Jetpack.Runtime.Audio;
using Jetpack.Runtime.Input;
using Jetpack.Runtime.Physics;

namespace Jetpack.Game.Tests.Mechanisms;

public class FloorButtonTests
{
    /// <summary>
    /// Used both to place the button and to judge where box and player stand, so the checks follow
    /// if it moves.
    /// </summary>
    private const float ButtonX = 6f;

    [Fact]
    public void ABoxPushedOnTheButtonOpensTheDoorAndPushedOffClosesItThoughThePlayerStillStandsThere()
    {
        SceneObject box = null!;
        SceneObject door = null!;
        // From left to right: player at 2, box at 3.5, button at 6, door at 14. Holding D alone
        // therefore pushes the box over the button.
        var world = GameWorld.Start(new Vector2(2f, 0f), (w, scene) =>
        {
            var button = GameWorld.Place(scene, MechanismTemplates.BuildFloorButton(w.Assets), new Vector2(ButtonX, 0f));
            door = GameWorld.Place(scene, MechanismTemplates.BuildButtonDoor(w.Assets), new Vector2(14f, 0f));
            button.Get<BtnDoor>()!.animDor = door.Get<StateMachine>();
            box = GameWorld.Place(scene, MechanismTemplates.BuildBox(w.Assets), new Vector2(3.5f, 0f));
        }).Settle();
        var animation = door.Get<StateMachine>()!;
        var passage = door.Get<Shape>()!;

        world.Host.Hold(Key.D);
        world.StepUntil(() => animation.GetFlag(BtnDoor.OpenParameter), 120);
        Assert.InRange(box.Position.X, ButtonX - 1f, ButtonX + 1f);
        // The flag changes first, and the shape and the state follow during the opening, so each
        // gets its own wait.
        world.StepUntil(() => !passage.Enabled, 60);
        world.StepUntil(() => animation.CurrentState == "open", 10);
        Assert.Contains(world.Host.Audio.Events, e => e.Kind == AudioEventKind.Play && e.Clip?.Name == "Door");

        // D is still held, so the box is pushed on until the button lets go.
        world.StepUntil(() => !animation.GetFlag(BtnDoor.OpenParameter), 120);
        Assert.True(box.Position.X > ButtonX + 0.5f, "the box has left the button");
        // The player is now over the button while the box is beyond x = 6.5, which proves that the
        // player's weight does not keep the door open.
        Assert.InRange(world.Player.Position.X, ButtonX - 1f, ButtonX + 0.5f);
        world.Host.Release(Key.D);
        // Gives the closing animation time to finish before the state and the shape are checked.
        world.Step(40);
        Assert.Equal("closed", animation.CurrentState);
        Assert.True(passage.Enabled);
    }

    [Fact]
    public void SomethingElseOnTheButtonChangesNothing()
    {
        SceneObject door = null!;
        // The player starts far to the left, so that only the placed area can touch the button.
        var world = GameWorld.Start(new Vector2(-20f, 0f), (w, scene) =>
        {
            var button = GameWorld.Place(scene, MechanismTemplates.BuildFloorButton(w.Assets), new Vector2(ButtonX, 0f));
            door = GameWorld.Place(scene, MechanismTemplates.BuildButtonDoor(w.Assets), new Vector2(14f, 0f));
            button.Get<BtnDoor>()!.animDor = door.Get<StateMachine>();
            GameWorld.AddArea(scene, Tags.Box1, new Vector2(ButtonX, 0.3f), new Vector2(0.6f, 0.6f));
        });

        world.Step(60);

        Assert.False(door.Get<StateMachine>()!.GetFlag(BtnDoor.OpenParameter));
        Assert.Equal("closed", door.Get<StateMachine>()!.CurrentState);
    }
}
