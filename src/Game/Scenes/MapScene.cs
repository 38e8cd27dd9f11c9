using Jetpack.Game.Levels;
using Jetpack.Runtime;

namespace Jetpack.Game.Scenes;

/// <summary>
/// A level designer's map played as a level ("--map FILE.tmj"): any map file, built with the game's
/// templates like a shipped level, and read again from disk whenever F5 is pressed (<see cref="MapReload"/>).
/// </summary>
public static class MapScene
{
    public const string Name = "Map";

    /// <summary>Adds the scene of the map at <paramref name="mapFile"/> after the game's own scenes; returns its build index.</summary>
    public static int AddTo(SceneList scenes, string mapFile)
    {
        ArgumentNullException.ThrowIfNull(scenes);
        var path = Path.GetFullPath(mapFile);
        return scenes.Add(Name, scene =>
        {
            LevelScene.Build(scene, path);
            scene.Add(new SceneObject(nameof(MapReload))).Add(new MapReload());
        });
    }
}
