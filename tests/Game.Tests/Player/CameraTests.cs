/*
 * Checks where the camera looks relative to the player: to one side of it and a little above.
 * WithCamera adds a camera with a chosen side and offset, and ViewCentre reads the result from the
 * draw list, so a frame must have been stepped first. The tests compare the view soon after a
 * change, while it is still catching up, and again after SettleFrames.
 */
using System.Numerics;
using Jetpack.Game.Player;
using Jetpack.Game.Scenes;
using Jetpack.Game.Templates;
using Jetpack.Runtime.Input;

namespace Jetpack.Game.Tests.Player;

public class CameraTests
{
    /// <summary>Long enough for the smoothing (1.5 of the distance a second) to leave under a hundredth of a unit.</summary>
    private const int SettleFrames = 600;

    /// <summary>
    /// The side comes from isLeft alone: offsets 2 and -2 give the same view. The left rows also
    /// start one unit below the player instead of above.
    /// </summary>
    [Theory]
    [InlineData(false, 2f, 2f, 1f)]
    [InlineData(true, 2f, -2f, -1f)]
    [InlineData(false, -2f, 2f, 1f)]
    [InlineData(true, -2f, -2f, -1f)]
    public void TheCameraStartsOnItsSideAndSettlesAboveAndAhead(bool isLeft, float offsetX, float startX, float startY)
    {
        var world = WithCamera(Vector2.Zero, isLeft, offsetX);

        world.Step();
        // One frame of smoothing moves the view about 1.5 / 60 of the way. From -1 to 1 that is
        // 0.05, within the 0.1 allowed.
        AssertNear(new Vector2(startX, startY), ViewCentre(world), 0.1f);

        world.Step(SettleFrames);
        AssertNear(new Vector2(startX, 1f), ViewCentre(world), 0.01f);
    }

    [Fact]
    public void TheCameraLagsBehindARunThenSettlesAheadOfTheHeading()
    {
        var world = WithCamera(Vector2.Zero, isLeft: false, offsetX: 2f);
        world.Step(30);
        world.Host.Hold(Key.D);
        world.Step(60);
        world.Host.Release(Key.D);
        world.Step();

        var player = world.Player.Position;
        // At rest the view is 2 ahead of the player, so being less than 1 ahead means it is over a
        // unit behind its goal.
        Assert.True(ViewCentre(world).X < player.X + 2f - 1f, "the camera trails a running player");
        world.Step(SettleFrames);
        AssertNear(new Vector2(player.X + 2f, player.Y + 1f), ViewCentre(world), 0.01f);

        world.Host.Hold(Key.A);
        world.Step(30);
        world.Host.Release(Key.A);
        world.Step(SettleFrames);
        player = world.Player.Position;
        AssertNear(new Vector2(player.X - 2f, player.Y + 1f), ViewCentre(world), 0.01f);
    }

    /// <summary>
    /// Halves round to the even number: 0.5 gives 0, 1.5 and 2.5 give 2. So 0.4 to 0.5 keeps the
    /// side, 1.4 to 1.5 goes from 1 to 2 and turns right, and 2.6 to 2.5 goes from 3 to 2 and turns
    /// left.
    /// </summary>
    [Theory]
    [InlineData(0.4f, true, 0.5f, true)]
    [InlineData(0.4f, true, 0.6f, false)]
    [InlineData(1.4f, true, 1.5f, false)]
    [InlineData(2.4f, false, 2.5f, false)]
    [InlineData(2.6f, false, 2.5f, true)]
    [InlineData(0.4f, false, -0.4f, false)]
    public void TheCameraChangesSideOnlyWhenTheRoundedXChanges(float fromX, bool startsLeft, float toX, bool endsLeft)
    {
        var world = WithCamera(new Vector2(fromX, 0f), startsLeft, offsetX: 2f);
        world.Step(10);

        // Set directly, because a run could not stop exactly on a half.
        world.Player.Position = new Vector3(toX, world.Player.Position.Y, 0f);
        world.Step(SettleFrames);

        Assert.Equal(endsLeft, world.Scene.FindByName(CameraTemplate.Name)!.Get<CameraController>()!.isLeft);
        Assert.Equal(toX + (endsLeft ? -2f : 2f), ViewCentre(world).X, 2);
    }

    /// <summary>Flying straight up with a full tank and a canister's more, the character's head stays below the HUD's top band.</summary>
    [Fact]
    public void FlyingUpTheCharacterStaysClearOfTheHudBand()
    {
        var world = WithCamera(Vector2.Zero, isLeft: false, offsetX: 2f).Settle();
        JetPackValue.Of(world.Runtime).currentJackValue = 20f;
        world.Host.Tap(Key.J);
        world.Host.Hold(Key.LeftShift);
        var highestShare = 0f;
        for (var frame = 0; frame < 300; frame++)
        {
            world.Step();
            var head = world.Player.Position.Y + 1.4f;
            // Share of the view between its top edge and the head: 0 at the top, 1 at the bottom.
            // A head a quarter of the way down gives 0.25, recorded as a height of 0.75.
            var fromTop = (ViewCentre(world).Y + CameraTemplate.HalfHeight - head) / (2f * CameraTemplate.HalfHeight);
            highestShare = MathF.Max(highestShare, 1f - fromTop);
        }

        // Without a real climb the band check below would pass for a character still on the
        // ground.
        Assert.True(world.Player.Position.Y > 10f, "the character flew high");
        Assert.True(highestShare <= 1f - CameraController.HudBandShare, $"the head reached {highestShare:P0} of the view's height");
    }

    private static GameWorld WithCamera(Vector2 start, bool isLeft, float offsetX) =>
        GameWorld.Start(start, (w, scene) =>
        {
            var camera = CameraTemplate.Build(w.Assets, LevelLook.Grass);
            var controller = camera.Get<CameraController>()!;
            controller.isLeft = isLeft;
            controller.offset = new Vector2(offsetX, 1f);
            scene.Add(camera);
        });

    private static Vector2 ViewCentre(GameWorld world)
    {
        Assert.True(world.Host.Runtime.DrawList.HasCamera);
        return world.Host.Runtime.DrawList.CameraCentre;
    }

    private static void AssertNear(Vector2 expected, Vector2 actual, float tolerance) =>
        Assert.True(Vector2.Distance(expected, actual) <= tolerance, $"the view centre {actual} is not {expected}");
}
