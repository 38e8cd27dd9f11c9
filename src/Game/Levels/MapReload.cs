using Jetpack.Runtime;
using Jetpack.Runtime.Input;

namespace Jetpack.Game.Levels;

/// <summary>
/// F5 builds the scene again, reading its map from disk, so a designer who saved the map in Tiled
/// sees the change at once: everything starts over from the map, the player at its start.
/// </summary>
public sealed class MapReload : Component
{
    public const Key ReloadKey = Key.F5;

    protected override void OnFrame()
    {
        if (Runtime.Input.KeyWentDown(ReloadKey))
        {
            Runtime.Log.Write($"{ReloadKey}: the map is read again.");
            Runtime.LoadScene(Scene.BuildIndex);
        }
    }
}
