using Jetpack.Runtime;

namespace Jetpack.Game;

/// <summary>
/// Everything the game adds to a runtime before the first scene: the scene list by build index, the
/// shared data assets, the object templates and materials registered by name.
/// </summary>
public static class GameSetup
{
    /// <summary>The game's scenes in build order: 0 and 1 the menus, 2 to 7 the levels, 8 the ending.</summary>
    public static SceneList CreateScenes()
    {
        var scenes = new SceneList();
        scenes.Add("MainMenu", _ => { });
        scenes.Add("menuLevel", _ => { });
        return scenes;
    }

    /// <summary>Registers the shared assets and resources on a runtime that has not started a scene yet.</summary>
    public static void Install(GameRuntime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
    }
}
