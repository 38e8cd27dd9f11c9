/*
 * Tests how a level is finished: the exit door, which wants enough crystals, and the next-level
 * area, which reacts to whatever enters it. WithExit builds a world with a door in the character's
 * path, sets the crystals held and any stored progress, and the tests then hold D to walk there.
 * Results are read from the hint's animator, the player record and the progress number in the
 * settings.
 */
using System.Numerics;
using Jetpack.Game.Flow;
using Jetpack.Game.Player;
using Jetpack.Game.Templates;
using Jetpack.Runtime;
using Jetpack.Runtime.Animation;
using Jetpack.Runtime.Input;
using Jetpack.Runtime.Physics;

namespace Jetpack.Game.Tests.Flow;

public class LevelExitTests
{
    /// <summary>
    /// Far enough from the start that the character has to walk to the door and does not begin
    /// inside it.
    /// </summary>
    private const float DoorX = 3f;

    /// <summary>The hint's sorting order in the exit template: above the characters.</summary>
    private const int HintOrder = 40;

    /// <summary>Where the character's body no longer overlaps the door (half the door plus half the body).</summary>
    private const float PastTheDoor = DoorX + 0.6f + 0.35f + 0.1f;

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public void TooFewCrystalsShowTheHintUntilASecondAfterLeaving(int crystals)
    {
        var (world, exit) = WithExit(crystals);
        var hint = exit.FindChild("c3")!;
        var hintAnimator = hint.Get<StateMachine>()!;
        Assert.False(hint.IsSwitchedOn);

        world.Host.Hold(Key.D);
        world.StepUntil(() => hint.IsSwitchedOn);
        Assert.True(hintAnimator.GetFlag(trig.HintParameter));
        world.Step(5);
        Assert.Contains(world.Host.Runtime.DrawList.Items, i => i.Order == HintOrder);

        // PastTheDoor is 3 + 0.6 + 0.35 + 0.1 = 4.05, so from here the bodies no longer touch and
        // the hint's last second is running.
        world.StepUntil(() => world.Player.Position.X > PastTheDoor);
        world.Host.Release(Key.D);
        // The two waits bracket the second: 48 steps are 0.8 s, and 24 more make 72, or 1.2 s.
        world.Step(48);
        Assert.True(hintAnimator.GetFlag(trig.HintParameter), "still shown 0.8 s after leaving");
        world.Step(24);
        Assert.False(hintAnimator.GetFlag(trig.HintParameter), "gone 1.2 s after leaving");

        Assert.True(world.Controller.Enabled);
        Assert.False(world.Record.LevelCoplete);
        Assert.False(world.Host.Runtime.Settings.Holds(LevelController.ProgressKey));
    }

    /// <summary>
    /// Three crystals are enough, and more do no harm. Progress only goes up: nothing stored, 1 or
    /// 2 all end at 2, while a stored 4 stays 4.
    /// </summary>
    [Theory]
    [InlineData(3, null, 2)]
    [InlineData(4, null, 2)]
    [InlineData(3, 1, 2)]
    [InlineData(3, 2, 2)]
    [InlineData(3, 4, 4)]
    public void EnoughCrystalsFreezeTheCharacterAndRaiseTheProgress(int crystals, int? stored, int progress)
    {
        var (world, exit) = WithExit(crystals, stored);

        world.Host.Hold(Key.D);
        world.StepUntil(() => world.Record.LevelCoplete);
        var x = world.Player.Position.X;
        // D is still held for these 30 steps, so an unchanged x shows that the character is really
        // frozen and not merely left without input.
        world.Step(30);

        Assert.False(world.Controller.Enabled);
        Assert.False(world.Player.Get<StateMachine>()!.Enabled);
        Assert.Equal(0f, world.Body.GravityScale);
        Assert.Equal(x, world.Player.Position.X, 3);
        Assert.False(exit.FindChild("c3")!.IsSwitchedOn);
        Assert.Equal(progress, world.Host.Runtime.Settings.ReadNumber(LevelController.ProgressKey));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AnythingEnteringTheNextLevelAreaRecordsTheProgress(bool byThePlayer)
    {
        var world = GameWorld.Start(furnish: (w, scene) =>
        {
            AddLevelController(scene);
            GameWorld.Place(scene, NextLevelTemplate.Build(), new Vector2(DoorX, 0f));
            if (!byThePlayer)
            {
                // The box starts above the area and moves down at 4 units a second, so it enters
                // within the 60 steps while the character stands still.
                var box = GameWorld.AddArea(scene, Tags.Box1, new Vector2(DoorX, 6f), new Vector2(1f, 1f));
                box.Get<RigidBody>()!.Velocity = new Vector2(0f, -4f);
            }
        }).Settle();
        Assert.False(world.Host.Runtime.Settings.Holds(LevelController.ProgressKey));

        if (byThePlayer)
        {
            world.Host.Hold(Key.D);
        }

        world.Step(60);

        Assert.Equal(SceneNames.FirstLevelIndex, world.Host.Runtime.Settings.ReadNumber(LevelController.ProgressKey));
    }

    private static (GameWorld World, SceneObject Exit) WithExit(int crystals, int? stored = null)
    {
        SceneObject exit = null!;
        var world = GameWorld.Start(furnish: (w, scene) =>
        {
            AddLevelController(scene);
            exit = GameWorld.Place(scene, ExitTemplate.Build(w.Assets), new Vector2(DoorX, 0f));
            // The door is given its player and crystal count by hand, since it is placed on its
            // own here.
            var door = exit.Get<trig>()!;
            door.player = w.Player;
            door.money = w.Player.Get<money>();
        });
        // A null leaves the key absent, which is the case of a player who has not finished a level
        // yet.
        if (stored is { } value)
        {
            world.Host.Runtime.Settings.WriteNumber(LevelController.ProgressKey, value);
        }

        // Set before the world settles and the walk begins, so the door sees the final count when
        // it is touched.
        world.Player.Get<money>()!.Cristall = crystals;
        world.Settle();
        return (world, exit);
    }

    private static void AddLevelController(Scene scene) => scene.Add(new SceneObject("LevelController")).Add(new LevelController());
}
