using System.Numerics;
using Jetpack.Game.Content;
using Jetpack.Game.Flow;
using Jetpack.Game.Scenes;
using Jetpack.Runtime.Drawing;
using Jetpack.Runtime.Hosting;

namespace Jetpack.Game.Tests.Levels;

public class SkyTests
{
    /// <summary>Every level under every window shape, from a phone held upright to a row of screens, shows its sun or moon once, inside the view, and a cave or a sky of smoke shows none.</summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(2, 1)]
    [InlineData(3, 1)]
    [InlineData(4, 0)]
    [InlineData(5, 0)]
    [InlineData(6, 1)]
    public void TheSkyShowsItsSunOnceAtAnyWindowShape(int level, int bodies)
    {
        foreach (var (width, height) in new[] { (720, 1280), (1024, 768), (1280, 720), (3200, 900), (7680, 720) })
        {
            var host = new HeadlessHost(GameSetup.CreateScenes());
            GameSetup.Install(host.Runtime, ContentFolder.Locate());
            host.Runtime.Input.ScreenSize = new Vector2(width, height);
            host.Start(SceneNames.Level(level));
            host.Step(5);

            var skyTexture = host.Runtime.Shared.Get<GameAssets>().Frame(LevelLook.SkyBodySheet, "sun").Texture!.Id;
            var list = host.Runtime.DrawList;
            var half = new Vector2(list.CameraHalfHeight * width / height, list.CameraHalfHeight);
            var shown = list.Items.Where(i => i.Kind == DrawKind.Sprite && i.TextureId == skyTexture).ToList();

            Assert.True(shown.Count == bodies, $"level {level} at {width} x {height} shows {shown.Count} suns or moons");
            Assert.All(shown, body => Assert.True(
                Vector2.Abs(body.Position + (body.Size / 2f) - list.CameraCentre).X < half.X && Vector2.Abs(body.Position + (body.Size / 2f) - list.CameraCentre).Y < half.Y,
                $"level {level} at {width} x {height}: the sky body hangs outside the view"));
        }
    }
}
