using Jetpack.Runtime;

namespace Jetpack.Game.Scenes;

/// <summary>
/// The check scene of the enemies ("--scene Enemies"): the map levels/enemies.tmj places every kind
/// from Tiled, with its path ends, spots and patrol points as markers, and a marksman then shoots
/// them down one after another, so each is seen in motion and dying.
/// </summary>
public static class EnemiesScene
{
    public const string Name = "Enemies";
    public const string Map = "levels/enemies.tmj";

    public static void Build(Scene scene)
    {
        LevelScene.Build(scene, Map);
        scene.Add(new SceneObject(nameof(Marksman))).Add(new Marksman());
    }
}
