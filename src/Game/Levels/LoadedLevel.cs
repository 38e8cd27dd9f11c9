using Jetpack.Runtime;
using Jetpack.Runtime.Drawing;

namespace Jetpack.Game.Levels;

/// <summary>
/// What loading a map gave: the level's settings from its map properties and the top-level objects
/// added to the scene, in the map's layer order, and the world area the map covers.
/// </summary>
public sealed record LoadedLevel(
    string SceneName,
    WorldArea Area,
    LevelSetting Setting,
    Color? Background,
    string? Music,
    IReadOnlyList<SceneObject> Objects);
