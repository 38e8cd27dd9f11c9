/*
 * Checks the camera's mapping between screen pixels and world units, and which camera's values
 * reach the draw list. Each test builds its scene through TestScenes, steps the host and then
 * reads the camera or the list. The second test keeps one DrawList reference throughout, so it
 * relies on that object showing each new frame.
 */
using System.Numerics;
using Jetpack.Runtime.Drawing;
using Jetpack.Runtime.Tests.Core;

namespace Jetpack.Runtime.Tests.DrawingTests;

public class CameraTests
{
    private static readonly Vector2 Screen = new(1280, 720);

    [Theory]
    [InlineData(640f, 360f, 10f, 5f)]
    [InlineData(0f, 0f, -10f, 16.25f)]
    [InlineData(1280f, 720f, 30f, -6.25f)]
    [InlineData(960f, 180f, 20f, 10.625f)]
    public void ScreenAndWorldPointsConvertBothWays(float screenX, float screenY, float worldX, float worldY)
    {
        Camera? camera = null;
        var host = TestScenes.Host(scene =>
            camera = scene.Add(new SceneObject { LocalPosition = new Vector3(10, 5, -10) }).Add(new Camera { HalfHeight = 11.25f }));
        host.Step();

        // A half height of 11.25 shows 22.5 units over 720 pixels, or 1/32 unit per pixel. Pixel
        // (0, 0) is therefore 20 left of and 11.25 above the centre (10, 5): (-10, 16.25).
        SpriteTests.AssertClose(new Vector2(worldX, worldY), camera!.ScreenToWorld(new Vector2(screenX, screenY), Screen));
        SpriteTests.AssertClose(new Vector2(screenX, screenY), camera.WorldToScreen(new Vector2(worldX, worldY), Screen), 1e-3f);
    }

    [Fact]
    public void FirstLiveCameraWritesTheView()
    {
        Camera? first = null;
        var host = TestScenes.Host(scene =>
        {
            first = scene.Add(new SceneObject { LocalPosition = new Vector3(1, 2, 0) }).Add(new Camera { HalfHeight = 5f, Background = new Color(10, 20, 30) });
            scene.Add(new SceneObject { LocalPosition = new Vector3(7, 8, 0) }).Add(new Camera { HalfHeight = 6f });
        });
        var list = host.Runtime.DrawList;

        host.Step();
        Assert.Equal((true, new Vector2(1, 2), 5f, new Color(10, 20, 30)), (list.HasCamera, list.CameraCentre, list.CameraHalfHeight, list.Background));

        first!.Enabled = false;
        host.Step();
        Assert.Equal((true, new Vector2(7, 8), 6f), (list.HasCamera, list.CameraCentre, list.CameraHalfHeight));

        // The first camera is still disabled, so removing the second one's object leaves none
        // live.
        host.Scene.Remove(host.Scene.Roots[1]);
        host.Step();
        host.Step();
        Assert.False(list.HasCamera);
    }
}
