/*
 * Runs the real game's first level without a window and checks that the camera's view rectangle
 * stays within the map. Each case sets the window size before the start, may move the player to
 * the far end, steps the game and then reads the camera from the draw list.
 */
using System.Numerics;
using Jetpack.Game.Content;
using Jetpack.Game.Flow;
using Jetpack.Runtime.Hosting;

namespace Jetpack.Game.Tests.Levels;

public class LevelViewTests
{
    /// <summary>Level 1's size in tiles, which are world units.</summary>
    private static readonly Vector2 LevelOneSize = new(227f, 32f);

    /// <summary>At the level's start and at its far end, every window shape from 4:3 to 32:9 shows only the level.</summary>
    [Theory]
    [InlineData(1024, 768, false)]
    [InlineData(1280, 720, false)]
    [InlineData(1600, 500, false)]
    [InlineData(3200, 900, false)]
    [InlineData(1600, 500, true)]
    [InlineData(3200, 900, true)]
    public void TheViewStaysInsideTheMap(int width, int height, bool atFarEnd)
    {
        var host = new HeadlessHost(GameSetup.CreateScenes());
        GameSetup.Install(host.Runtime, ContentFolder.Locate());
        host.Runtime.Input.ScreenSize = new Vector2(width, height);
        host.Start(SceneNames.FirstLevelIndex);
        if (atFarEnd)
        {
            var player = host.Scene.FindByTag(Tags.Player)!;
            // Two tiles from the right edge and four below the top, at (225, 28).
            player.Position = new Vector3(LevelOneSize.X - 2f, LevelOneSize.Y - 4f, 0f);
        }

        host.Step(240);

        var list = host.Runtime.DrawList;
        // Half the width is half the height times the window's shape: 3.2 times for 1600 x 500.
        var half = new Vector2(list.CameraHalfHeight * width / height, list.CameraHalfHeight);
        var low = list.CameraCentre - half;
        var high = list.CameraCentre + half;
        const float Slack = 0.001f;
        Assert.True(low.X >= -Slack && low.Y >= -Slack, $"the view starts at {low}");
        Assert.True(high.X <= LevelOneSize.X + Slack && high.Y <= LevelOneSize.Y + Slack, $"the view ends at {high}");
    }
}
