using Jetpack.Game.Content;
using Jetpack.Game.Drawing;
using Jetpack.Game.Player;
using Jetpack.Game.Scenes;
using Jetpack.Runtime;
using Jetpack.Runtime.Drawing;

namespace Jetpack.Game.Templates;

/// <summary>The level camera: an orthographic view that follows the player, with the setting's sky behind.</summary>
public static class CameraTemplate
{
    public const string Name = "Camera";

    /// <summary>Half the view's height in world units: 15 units (240 px) from top to bottom.</summary>
    public const float HalfHeight = 7.5f;

    public static SceneObject Build(GameAssets assets, LevelLook look)
    {
        var camera = new SceneObject(Name);
        camera.Add(new CameraController());
        var lens = CameraShake.AddLens(camera);
        lens.Add(new Camera { HalfHeight = HalfHeight, Background = look.Sky });
        var backdrop = PlayerTemplate.Child(lens, "Backdrop", System.Numerics.Vector3.Zero);
        backdrop.Add(new ParallaxBackground
        {
            Far = assets.Frame($"bg_{look.Setting}_far", "layer"),
            Near = assets.Frame($"bg_{look.Setting}_near", "layer"),
            SkyBody = look.SkyBody is { } body ? assets.Frame(LevelLook.SkyBodySheet, body) : default,
            SkyBodyPlace = new System.Numerics.Vector2(0.22f, look.SkyBodyDrop),
        });
        return camera;
    }
}
