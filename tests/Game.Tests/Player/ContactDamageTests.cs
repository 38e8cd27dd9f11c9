/*
 * Checks the health lost on touching an enemy or a death zone. The player walks or falls into an
 * area placed by the test, and the shared Record shows the damage. An enemy takes one point per
 * entry, not per frame, and starts a blink; a death zone takes three and counts as ground. The
 * enemy tests run with kinematic and non-kinematic areas alike.
 */
using System.Numerics;
using Jetpack.Game.Player;
using Jetpack.Game.Templates;
using Jetpack.Runtime.Drawing;
using Jetpack.Runtime.Input;

namespace Jetpack.Game.Tests.Player;

public class ContactDamageTests
{
    private static readonly Vector2 EnemySize = new(1f, 1.3f);

    /// <summary>Farthest the character's middle may be from the enemy's and still overlap it.</summary>
    private static readonly float Reach = (EnemySize.X + PlayerTemplate.BodySize.X) / 2f;

    /// <summary>A material of the player's own, so the test can tell it from no material at all.</summary>
    private static readonly Material Shade = new("Shade") { Color = new Color(200, 220, 255) };

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AnEnemyHurtsOnceWithABlinkWhileTheCharacterStaysInside(bool kinematic)
    {
        var world = WithEnemyAt(2f, kinematic);
        var full = world.Record.heath;

        world.Host.Hold(Key.D);
        world.StepUntil(() => world.Record.heath < full);
        world.Host.Release(Key.D);
        Assert.True(world.PlayerSprite.Flash);
        Assert.Equal(new Color(255, 255, 255), world.PlayerSprite.FlashColor);

        var blinkFrames = world.StepUntil(() => !world.PlayerSprite.Flash);
        // The 0.02 s allowed is a little more than one frame (0.017 s), as the blink can only end
        // on a frame.
        Assert.InRange(blinkFrames * (1f / 60f), PlayerController.BlinkSeconds - 0.02f, PlayerController.BlinkSeconds + 0.02f);
        Assert.Same(Shade, world.Player.Get<Sprite>()!.Material);

        world.Step(120);
        // The player must still overlap the enemy, or the unchanged health below would prove
        // nothing.
        Assert.InRange(world.Player.Position.X, 2f - Reach, 2f + Reach);
        Assert.Equal(full - 1, world.Record.heath);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void LeavingAnEnemyAndComingBackHurtsAgain(bool kinematic)
    {
        var world = WithEnemyAt(2f, kinematic);
        var full = world.Record.heath;

        world.Host.Hold(Key.D);
        // The player goes from 0 right through the enemy at 2, so the way back is a second entry.
        world.StepUntil(() => world.Player.Position.X > 4f);
        Assert.Equal(full - 1, world.Record.heath);
        world.Host.Release(Key.D);
        world.Step();
        world.Host.Hold(Key.A);
        world.StepUntil(() => world.Player.Position.X < 0f);

        Assert.Equal(full - 2, world.Record.heath);
    }

    /// <summary>
    /// Health is not held at zero: 1 becomes -2.
    /// </summary>
    [Theory]
    [InlineData(3)]
    [InlineData(1)]
    [InlineData(5)]
    public void ADeathZoneTakesThreePointsAndCountsAsGround(int health)
    {
        // The zone spans heights 2.5 to 3.5, so a player falling from 6 meets it before the floor.
        var world = GameWorld.Start(new Vector2(0f, 6f), (_, scene) =>
            GameWorld.AddArea(scene, Tags.DeathZone, new Vector2(0f, 3f), new Vector2(4f, 1f), kinematic: false));
        world.Record.heath = health;

        world.StepUntil(() => world.Record.heath != health);

        Assert.Equal(health - 3, world.Record.heath);
        Assert.True(world.Record.isGround);
        Assert.True(world.Player.Position.Y > 1f, "the zone is well above the ground");
    }

    private static GameWorld WithEnemyAt(float x, bool kinematic) =>
        GameWorld.Start(furnish: (w, scene) =>
        {
            w.Player.Get<Sprite>()!.Material = Shade;
            // The centre is raised by half the height so that the enemy stands on the ground.
            GameWorld.AddArea(scene, Tags.Vrag, new Vector2(x, EnemySize.Y / 2f), EnemySize, kinematic);
        }).Settle();
}
