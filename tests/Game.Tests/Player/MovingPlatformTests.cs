/*
 * Checks that a character standing on a moving platform is carried by being parented to it, and
 * that jumping breaks the link. AddPlatform supplies a kinematic body tagged Mplatform that slides
 * right at constant speed; the tests start the player just above it and let Settle bring him down
 * onto it.
 */
using System.Numerics;
using Jetpack.Runtime;
using Jetpack.Runtime.Input;
using Jetpack.Runtime.Physics;

namespace Jetpack.Game.Tests.Player;

public class MovingPlatformTests
{
    /// <summary>The platform's sideways speed, world units per second.</summary>
    private const float PlatformSpeed = 1.5f;

    private const float PlatformTop = 2.25f;

    [Fact]
    public void APlatformCarriesTheCharacterStandingOnIt()
    {
        SceneObject platform = null!;
        var world = GameWorld.Start(new Vector2(0f, PlatformTop + 0.1f), (_, scene) => platform = AddPlatform(scene)).Settle();
        Assert.Same(platform, world.Player.Parent);
        Assert.True(world.Record.isGround);

        // The offset from the platform is kept to show that the character neither slides nor lags
        // during the ride.
        var onPlatform = world.Player.Position.X - platform.Position.X;
        var x = world.Player.Position.X;
        world.Step(60);

        Assert.Same(platform, world.Player.Parent);
        // Sixty frames are one second, so the distance travelled equals the speed: 1.5 units.
        Assert.Equal(PlatformSpeed, world.Player.Position.X - x, 1);
        Assert.Equal(onPlatform, world.Player.Position.X - platform.Position.X, 2);
        Assert.Equal(PlatformTop, world.Player.Position.Y, 1);
    }

    [Fact]
    public void JumpingOffAPlatformLeavesIt()
    {
        var world = GameWorld.Start(new Vector2(0f, PlatformTop + 0.1f), (_, scene) => AddPlatform(scene)).Settle();
        Assert.NotNull(world.Player.Parent);

        world.Host.Tap(Key.W);
        world.StepUntil(() => world.Player.Position.Y > PlatformTop + 0.5f);

        Assert.Null(world.Player.Parent);
    }

    /// <summary>A solid platform 4 units wide under x = 0, moving right for ever.</summary>
    private static SceneObject AddPlatform(Scene scene)
    {
        // The position is the box's centre: half the height of 0.5 below the top, which puts it at
        // y = 2.
        var platform = new SceneObject("Platform") { Tag = Tags.Mplatform, LocalPosition = new Vector3(0f, PlatformTop - 0.25f, 0f) };
        // A kinematic body follows its velocity and is not pulled down by gravity or pushed by the
        // character's weight.
        platform.Add(new RigidBody { Kind = BodyKind.Kinematic, Velocity = new Vector2(PlatformSpeed, 0f) });
        platform.Add(new Shape { Kind = ShapeKind.Box, Size = new Vector2(4f, 0.5f) });
        return scene.Add(platform);
    }
}
