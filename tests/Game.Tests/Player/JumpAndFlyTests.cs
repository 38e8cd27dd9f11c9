using System.Numerics;
using Jetpack.Game.Flow;
using Jetpack.Game.Player;
using Jetpack.Runtime.Input;

namespace Jetpack.Game.Tests.Player;

/// <summary>How jumping and flying feel: one input path for keys and touch, a roll from a jump into flight, and forgiving jumps.</summary>
public class JumpAndFlyTests
{
    /// <summary>The middle of the on-screen "Fly" and "Right" controls on a 1280 x 720 screen.</summary>
    private static readonly Vector2 FlyControl = new(1070f, 630f);
    private static readonly Vector2 RightControl = new(210f, 630f);

    /// <summary>The end of the ledge of <see cref="Ledge"/>, and the frames a run from the start needs to leave it.</summary>
    private const float LedgeEnd = 6f;

    /// <summary>
    /// With the jet pack on: Shift alone, Shift pressed while the jump key is still held (and W then let
    /// go), and both pressed in one frame. Each climbs at least as high as flying alone.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(0)]
    [InlineData(8)]
    [InlineData(20)]
    public void JumpingThenFlyingClimbsAsHighAsFlyingAlone(int flyAfterJumpFrames)
    {
        var flyAlone = Climb(world => world.Host.Hold(Key.LeftShift));
        var rolled = Climb(world =>
        {
            if (flyAfterJumpFrames < 0)
            {
                world.Host.Hold(Key.LeftShift);
                return;
            }

            world.Host.Hold(Key.W);
            world.Step(flyAfterJumpFrames);
            world.Host.Hold(Key.LeftShift);
            world.Step(10);
            world.Host.Release(Key.W);
        });

        Assert.True(flyAlone > 6f, $"flying alone climbed {flyAlone}");
        Assert.True(rolled >= flyAlone - 0.05f, $"a jump into flight climbed {rolled}, flying alone {flyAlone}");
    }

    /// <summary>The on-screen Fly control and the keys make one request: touching Fly while the jump key is held flies, and letting go of the key keeps flying.</summary>
    [Fact]
    public void TheRequestFollowsWhatIsHeldThroughATouchOnTheControlsToo()
    {
        var world = JetOn();
        TouchControlsChoice.Of(world.Host.Runtime).Mode = TouchControlsMode.On;
        world.Step();
        world.Host.Hold(Key.W);
        world.Step(5);
        world.Host.Input.PointerAt(world.Host.Frame, FlyControl, pressed: true);
        world.Step(5);
        Assert.Equal(PlayerInput.FlyRequest, world.Controller.playerInput.Jump);
        Assert.True(world.Record.isFlying);

        world.Host.Release(Key.W);
        world.Step(5);
        Assert.True(world.Record.isFlying);
        world.Host.Input.PointerAt(world.Host.Frame, FlyControl, pressed: false);
        world.Step(2);
        Assert.False(world.Record.isFlying);

        // Touching Right while A is held, then letting the touch go: left is still held.
        world.Host.Hold(Key.A);
        world.Step(3);
        world.Host.Input.PointerAt(world.Host.Frame, RightControl, pressed: true);
        world.Step(3);
        Assert.Equal(1, world.Controller.playerInput.Direction);
        world.Host.Input.PointerAt(world.Host.Frame, RightControl, pressed: false);
        world.Step(3);
        Assert.Equal(-1, world.Controller.playerInput.Direction);
    }

    /// <summary>The stored requests of ChangeDirection and ChangeFly still steer while no action is held, and a held action wins over them.</summary>
    [Fact]
    public void TheStoredRequestsStillSteerWhileNoActionIsHeld()
    {
        var world = GameWorld.Start().Settle();
        var x = world.Player.Position.X;
        world.Controller.ChangeDirection(1);
        world.Step(20);
        Assert.True(world.Player.Position.X > x + 1f);

        world.Host.Hold(Key.A);
        world.Step(3);
        Assert.Equal(-1, world.Controller.playerInput.Direction);
        world.Host.Release(Key.A);
        world.Controller.ChangeDirection(0);
        world.Controller.ChangeFly(1);
        world.Step(4);
        Assert.True(world.Body.Velocity.Y > 3f, "the stored jump request jumps");
    }

    /// <summary>Running off the ledge, a jump pressed within 0.1 s still jumps; later, it is too late.</summary>
    [Theory]
    [InlineData(1, true)]
    [InlineData(3, true)]
    [InlineData(5, true)]
    [InlineData(10, false)]
    [InlineData(20, false)]
    public void AJumpJustAfterRunningOffALedgeStillJumps(int framesAfterLeaving, bool jumps)
    {
        var world = Ledge();
        world.Host.Hold(Key.D);
        world.StepUntil(() => !world.Record.isGround && world.Player.Position.X > LedgeEnd, 240);
        world.Step(framesAfterLeaving - 1);

        world.Host.Tap(Key.W);
        world.Step(4);
        Assert.Equal(jumps, world.Body.Velocity.Y > 3f);
    }

    /// <summary>A jump pressed and let go shortly before landing jumps on landing; pressed too early, it is lost.</summary>
    [Theory]
    [InlineData(2, true)]
    [InlineData(5, true)]
    [InlineData(12, false)]
    public void AJumpPressedJustBeforeLandingJumpsOnLanding(int framesBeforeLanding, bool jumpsAgain)
    {
        var landing = FramesToLanding(GameWorld.Start().Settle());
        var world = GameWorld.Start().Settle();
        world.Host.Tap(Key.W);
        world.Step(landing - framesBeforeLanding);
        Assert.False(world.Record.isGround);

        world.Host.Tap(Key.W);
        world.Step(framesBeforeLanding + 6);
        Assert.Equal(jumpsAgain, world.Body.Velocity.Y > 3f);
    }

    private static GameWorld JetOn()
    {
        var world = GameWorld.Start().Settle();
        world.Host.Tap(Key.J);
        world.Step();
        Assert.True(world.Record.isCanFly);
        return world;
    }

    /// <summary>The highest the character gets in 3 s from the ground with the jet pack on, after <paramref name="press"/>.</summary>
    private static float Climb(Action<GameWorld> press)
    {
        var world = JetOn();
        var ground = world.Player.Position.Y;
        press(world);
        var highest = ground;
        for (var frame = 0; frame < 180; frame++)
        {
            world.Step();
            highest = MathF.Max(highest, world.Player.Position.Y);
        }

        return highest - ground;
    }

    /// <summary>Ground up to <see cref="LedgeEnd"/>, and a floor 30 units below beyond it.</summary>
    private static GameWorld Ledge() => GameWorld.Start(flatGround: false, furnish: static (_, scene) =>
    {
        GameWorld.AddGround(scene, new Vector2(-40f, -2f), new Vector2(LedgeEnd, 0f));
        GameWorld.AddGround(scene, new Vector2(LedgeEnd, -32f), new Vector2(200f, -30f));
    }).Settle();

    /// <summary>Frames from a tap of the jump key to the landing.</summary>
    private static int FramesToLanding(GameWorld world)
    {
        world.Host.Tap(Key.W);
        world.StepUntil(() => !world.Record.isGround, 30);
        var inAir = world.StepUntil(() => world.Record.isGround, 240);
        return inAir + 1;
    }
}
