/*
 * Covers running, turning, jumping and drifting with the keyboard. Tests hold, tap or release keys
 * on the host, step whole frames and compare the player's position with the state flags in the
 * record. Physics runs at 50 steps a second under 60 frames, so the expected heights have
 * tolerances, while sideways movement is checked to four decimals. Settle comes first in each test
 * so that the character stands on the ground before any input.
 */
using System.Numerics;
using Jetpack.Runtime.Input;

namespace Jetpack.Game.Tests.Player;

public class MovementTests
{
    private const float Frame = 1f / 60f;

    /// <summary>
    /// The settled character faces right, so a turn is needed exactly when the key points against
    /// the current facing: A at first, or D after the tap of A below.
    /// </summary>
    [Theory]
    [InlineData(false, Key.D, false)]
    [InlineData(false, Key.A, true)]
    [InlineData(true, Key.D, true)]
    [InlineData(true, Key.A, false)]
    public void TurningAroundCostsOneFrameBeforeTheRunStarts(bool faceLeftFirst, Key key, bool turns)
    {
        var world = GameWorld.Start().Settle();
        if (faceLeftFirst)
        {
            world.Host.Tap(Key.A);
            world.Step(5);
        }

        var heading = key == Key.D ? 1 : -1;
        var x = world.Player.Position.X;
        // The distance covered in one frame, signed by heading: negative when running left.
        var runStep = world.Record.speed * Frame * heading;

        world.Host.Hold(key);
        world.Step();
        // In the turning frame the sprite and the gun already face the new way, but the position
        // has not changed and isMoving is still false.
        Assert.Equal(turns ? 0f : runStep, world.Player.Position.X - x, 4);
        Assert.Equal(!turns, world.Record.isMoving);
        Assert.Equal(heading < 0, world.PlayerSprite.FlipX);
        Assert.Equal(heading < 0 ? 180f : 0f, world.Controller.gun!.LocalRotation.Y);

        world.Step();
        // Over two frames a turn leaves one run step, and a start without a turn gives two.
        Assert.Equal(runStep * (turns ? 1 : 2), world.Player.Position.X - x, 4);
        Assert.True(world.Record.isMoving);
    }

    [Fact]
    public void AHeldJumpHopsAgainAtEachLanding()
    {
        var world = GameWorld.Start().Settle();
        world.Host.Hold(Key.W);

        // A hop of 8.5 units a second up lasts about 1.7 s, so 3 s of holding takes off twice.
        Assert.Equal(2, CountTakeOffs(world, frames: 180));
    }

    /// <summary>
    /// At 60 frames and 50 physics steps a second, one frame in six has no physics step; a jump held
    /// through such a frame must still give one impulse, so every jump rises the same height.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    public void EveryJumpRisesTheSameHeightWhateverFrameItStartsIn(int delayFrames)
    {
        var world = GameWorld.Start().Settle();
        // The pattern of frames and physics steps repeats every six frames, so delays 0 to 5 start
        // the jump at each point of it.
        world.Step(delayFrames);
        var ground = world.Player.Position.Y;
        var apex = ground;
        world.Host.Hold(Key.W);
        // Six frames are sure to include physics steps, and letting go long before landing
        // prevents a second hop from entering the measurement.
        world.Step(6);
        world.Host.Release(Key.W);
        for (var frame = 0; frame < 90; frame++)
        {
            world.Step();
            apex = MathF.Max(apex, world.Player.Position.Y);
        }

        // One impulse of jumpSpeed on a body of mass 1 rises v² / 2g.
        var oneJump = world.Record.jumpSpeed * world.Record.jumpSpeed / (2f * 9.81f);
        // With a jumpSpeed of 8.5 the formula gives about 3.7 units, so the accepted rise is
        // roughly 3.1 to 4.1. Doubling the impulse would quadruple the height and fall far
        // outside.
        Assert.InRange(apex - ground, oneJump * 0.85f, oneJump * 1.1f);
    }

    /// <summary>
    /// A jump peaks after about 52 frames and lands after about 104, so 10 is on the way up and 70
    /// on the way down, still well before landing.
    /// </summary>
    [Theory]
    [InlineData(10)]
    [InlineData(70)]
    public void AJumpPressedInMidAirDoesNothing(int framesAfterTakeOff)
    {
        // The first world is the control: both get the same first jump, and only the second gets
        // the extra tap.
        var once = GameWorld.Start().Settle();
        var twice = GameWorld.Start().Settle();
        once.Host.Tap(Key.W);
        twice.Host.Tap(Key.W);
        once.Step(framesAfterTakeOff);
        twice.Step(framesAfterTakeOff);
        Assert.False(twice.Record.isGround);

        // This step pairs with the tap in the other world. The loop compares heights to four
        // decimals, so both must be at the same frame.
        once.Step();
        twice.Host.Tap(Key.W);
        for (var frame = 0; frame < 120; frame++)
        {
            Assert.Equal(once.Player.Position.Y, twice.Player.Position.Y, 4);
            once.Step();
            twice.Step();
        }
    }

    [Fact]
    public void ReleasingTheDirectionInMidAirStopsTheDriftAtOnce()
    {
        var world = GameWorld.Start().Settle();
        world.Host.Hold(Key.D);
        world.Step(5);
        world.Host.Tap(Key.W);
        world.Step(20);
        Assert.False(world.Record.isGround);

        world.Host.Release(Key.D);
        // One frame lets the release take effect before the position is sampled; from then on x
        // must stay fixed while the character is still in the air.
        world.Step();
        var x = world.Player.Position.X;
        world.Step(30);

        Assert.False(world.Record.isGround);
        Assert.Equal(x, world.Player.Position.X, 4);
        Assert.False(world.Record.isMoving);
    }

    /// <summary>
    /// Pressing into a two-tile step with the jump held: the feet graze the step's edge on the way up,
    /// which counts as ground, but that gives no second full impulse on top of the rise.
    /// </summary>
    [Fact]
    public void AJumpThatGrazesALedgeOnTheWayUpGoesNoHigherThanAJump()
    {
        const float StepTop = 2f;
        var world = GameWorld.Start(furnish: (_, scene) => GameWorld.AddGround(scene, new Vector2(1.5f, 0f), new Vector2(10f, StepTop))).Settle();
        world.Host.Hold(Key.D);
        world.Host.Hold(Key.W);
        var highest = 0f;
        for (var frame = 0; frame < 180; frame++)
        {
            world.Step();
            highest = MathF.Max(highest, world.Player.Position.Y);
        }

        // Without this check, hopping against the side of the step could pass the height test
        // without ever getting over the edge.
        Assert.True(world.Player.Position.X > 1.5f, "the character got onto the step");
        // The peak is taken over the full 3 s, so the cap of 5.5 units also covers hops made from
        // the top of the step.
        Assert.InRange(highest, StepTop, StepTop + 3.5f);
    }

    [Fact]
    public void FlyingWithoutTheJetPackOnDoesNothing()
    {
        var world = GameWorld.Start().Settle();
        Assert.False(world.Record.isCanFly);

        world.Host.Hold(Key.LeftShift);
        // Checking every frame catches even a short lift that would be over by the end of the
        // second.
        for (var frame = 0; frame < 60; frame++)
        {
            world.Step();
            Assert.True(world.Record.isGround);
            Assert.False(world.Record.isFlying);
            Assert.Equal(0f, world.Player.Position.Y, 2);
        }
    }

    [Fact]
    public void TheLastDirectionPressedWinsAndLettingGoOfTheOtherChangesNothing()
    {
        var world = GameWorld.Start().Settle();
        world.Host.Hold(Key.D);
        world.Step(10);

        world.Host.Hold(Key.A);
        // Turning costs a frame, so x is sampled only once the run to the left can have begun.
        world.Step(2);
        var x = world.Player.Position.X;
        world.Step(10);
        Assert.Equal(-1, world.Record.dir);
        Assert.True(world.Player.Position.X < x);

        // Letting go of right leaves left held: the run goes on.
        world.Host.Release(Key.D);
        world.Step();
        x = world.Player.Position.X;
        world.Step(10);
        // Half a unit in ten frames demands a continued run; a character that stopped on the
        // release of D would fail here.
        Assert.True(world.Player.Position.X < x - 0.5f);
        Assert.True(world.Record.isMoving);

        world.Host.Release(Key.A);
        world.Step();
        x = world.Player.Position.X;
        world.Step(10);
        Assert.Equal(x, world.Player.Position.X, 4);
        Assert.False(world.Record.isMoving);
    }

    private static int CountTakeOffs(GameWorld world, int frames)
    {
        var takeOffs = 0;
        // Reading the state before the first step lets a take-off in the very first frame count.
        var wasGrounded = world.Record.isGround;
        for (var frame = 0; frame < frames; frame++)
        {
            world.Step();
            // Only the change from ground to air counts, so a long flight is one take-off however
            // many frames it lasts.
            if (wasGrounded && !world.Record.isGround)
            {
                takeOffs++;
            }

            wasGrounded = world.Record.isGround;
        }

        return takeOffs;
    }
}
