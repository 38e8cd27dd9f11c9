/*
 * Confirms the basic chain from key to movement: a settled character stands on the ground, and
 * holding D for 60 frames carries it one second's worth of speed, within ten percent.
 */
using Jetpack.Runtime.Input;

namespace Jetpack.Game.Tests.Player;

public class SmokeTests
{
    [Fact]
    public void PlayerStandsOnGroundAndRunsRightWhileTheKeyIsHeld()
    {
        var world = GameWorld.Start().Settle();
        Assert.True(world.Record.isGround);
        var x = world.Player.Position.X;

        world.Host.Hold(Key.D);
        world.Step(60);

        Assert.InRange(world.Player.Position.X - x, world.Record.speed * 0.9f, world.Record.speed * 1.1f);
        Assert.True(world.Record.isMoving);
    }
}
