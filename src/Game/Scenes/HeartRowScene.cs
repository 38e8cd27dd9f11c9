using System.Numerics;
using Jetpack.Game.Content;
using Jetpack.Game.Hud;
using Jetpack.Game.Player;
using Jetpack.Runtime;
using Jetpack.Runtime.Drawing;

namespace Jetpack.Game.Scenes;

/// <summary>
/// A check scene: level 1 with the other health display, <see cref="Health"/>, a row of heart objects
/// under the counters that shrinks as the health falls and ends in <see cref="Flow.GameOver"/>'s screen
/// (no continue). The HUD's own hearts and end screens stand aside.
/// </summary>
public static class HeartRowScene
{
    public const string Name = "HeartRow";

    /// <summary>Where the row's first heart sits, world units from the camera's centre: under the counters.</summary>
    private static readonly Vector3 RowStart = new(-12.4f, 4.3f, 0f);


    private static readonly Vector3 OutOfSight = new(-1000f, -1000f, 0f);

    /// <summary>Above the level's sprites.</summary>
    private const int HeartDrawOrder = 90;

    public static void Build(Scene scene)
    {
        LevelScene.Build(scene, "levels/level1.tmj");
        var assets = scene.Runtime.Shared.Get<GameAssets>();
        var hud = scene.FindByName(LevelHud.Name)!;
        hud.FindChild(HeartsHud.Name)!.Switch(false);
        hud.FindChild(EndScreens.GameOverName)!.Switch(false);
        var gameOver = HeartRowScreen.AddTo(assets, hud, scene.FindByName("Music"));

        var player = scene.FindByTag(Tags.Player)!;
        var controller = player.Get<PlayerController>()!;
        var camera = scene.Roots.First(o => o.GetInTree<Camera>() is not null);
        var row = new SceneObject("HeartRow") { LocalPosition = RowStart };
        row.SetParent(camera, keepWorldPosition: false);

        // The heart the row copies lies far out of sight; its copies are placed by the row.
        var heart = scene.Add(new SceneObject("Heart") { LocalPosition = OutOfSight });
        heart.Add(new Sprite { Frame = assets.Frame("heart", "full"), DrawOrder = HeartDrawOrder });
        row.Add(new Health
        {
            fullHeath = heart,
            playerProperties = controller.playerproperties,
            playerController = controller,
            PlayerSprite = player.Get<Sprite>(),
            Player = player,
            gameOver = gameOver,
        });
    }
}
