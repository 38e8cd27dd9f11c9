/*
 * Drops a trigger piece carrying IceVrag into a BossArena, with or without a player below, and
 * checks from its last height that it vanishes at first contact.
 */
using System.Numerics;
using Jetpack.Game.Enemies;
using Jetpack.Runtime;
using Jetpack.Runtime.Physics;

namespace Jetpack.Game.Tests.Enemies;

public class IceVragTests
{
    /// <summary>A piece dropped from a height goes where it first touches something: the ground (top at y = 0) or the player below it.</summary>
    [Theory]
    [InlineData(false, 4f, 0.3f, 0.5f)]
    [InlineData(true, 4f, 1.6f, 1.8f)]
    [InlineData(true, 1.2f, 1.1f, 1.2f)]
    public void AnIcePieceShattersOnTheFirstThingItTouches(bool playerBelow, float dropHeight, float goneFromY, float goneToY)
    {
        Vector2? player = playerBelow ? Vector2.Zero : null;
        var arena = BossArena.Start((_, scene) => scene.Add(Piece(new Vector2(0f, dropHeight))), player);
        var piece = arena.Scene.FindByName("Ice")!;
        var lastY = piece.Position.Y;
        for (var frame = 0; frame < 120 && piece.Exists; frame++)
        {
            // Read before the step, so after the loop it holds the height from which the piece
            // went, not one read from a removed object.
            lastY = piece.Position.Y;
            arena.Step();
        }

        Assert.False(piece.Exists);
        // The box is 0.8 high, so it meets the ground with its centre near 0.4. Dropped from 1.2
        // onto the player it already overlaps, and must go almost at once.
        Assert.InRange(lastY, goneFromY, goneToY);
    }

    private static SceneObject Piece(Vector2 at)
    {
        var piece = new SceneObject("Ice") { LocalPosition = new Vector3(at, 0f) };
        piece.Add(new RigidBody { Kind = BodyKind.Dynamic });
        piece.Add(new Shape { Kind = ShapeKind.Box, Size = new Vector2(0.4f, 0.8f), IsTrigger = true });
        piece.Add(new IceVrag());
        return piece;
    }
}
