using Jetpack.Game.Content;
using Jetpack.Game.Flow;
using Jetpack.Game.Scenes;
using Jetpack.Game.Templates;
using Jetpack.Runtime;
using Jetpack.Runtime.UI;

namespace Jetpack.Game;

/// <summary>
/// Everything the game adds to a runtime before the first scene: the scene list by build index, the
/// shared data assets, the object templates and materials registered by name, the default key bindings.
/// </summary>
public static class GameSetup
{
    /// <summary>The game's scenes in build order: 0 and 1 the menus, 2 to 7 the levels, 8 the ending.</summary>
    public static SceneList CreateScenes()
    {
        var scenes = new SceneList();
        scenes.Add(SceneNames.MainMenu, MainMenuScene.Build);
        scenes.Add(SceneNames.LevelSelect, LevelSelectScene.Build);
        for (var level = 1; level <= 6; level++)
        {
            var map = $"levels/level{level}.tmj";
            scenes.Add(SceneNames.Level(level), scene => LevelScene.Build(scene, map));
        }

        scenes.Add(SceneNames.Ending, EndingScene.Build);
        Showcase.ShowcaseScenes.AddTo(scenes);
        scenes.Add(ArtGalleryScene.Name, ArtGalleryScene.Build);
        scenes.Add(HeartRowScene.Name, HeartRowScene.Build);
        scenes.Add(MechanismsScene.Name, MechanismsScene.Build);
        scenes.Add(WeaponRangeScene.Name, WeaponRangeScene.Build);
        scenes.Add(EnemiesScene.Name, EnemiesScene.Build);
        BossArenas.AddTo(scenes);
        CrowdScene.AddTo(scenes);
        return scenes;
    }

    /// <summary>Loads the content and registers the shared assets and resources on a runtime that has not started a scene yet.</summary>
    public static void Install(GameRuntime runtime, ContentFolder? content = null)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        var assets = new GameAssets(content ?? ContentFolder.Locate(), runtime.Textures);
        runtime.Shared.Register(assets);
        runtime.Shared.Register(assets.Player);
        runtime.Shared.Register(assets.Sounds);
        runtime.Shared.Register(GameTemplates.Create(assets));
        GameTemplates.RegisterResources(runtime.Resources, assets);
        runtime.Host.Report = GameReport.Of;
        runtime.Input.Bindings = ActionTable.DefaultBindings();
        FocusGroup.ReadStepsWith(runtime, MenuSteps.Read);
        Enemies.EnemyLayers.Install(runtime.Layers);
    }
}
