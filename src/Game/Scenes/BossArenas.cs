using Jetpack.Runtime;

namespace Jetpack.Game.Scenes;

/// <summary>
/// One small map per boss and one for the dragon (content/levels/arenas), built as levels: the boss
/// in a walled arena with the player at its door. They come after the game's scenes, found by name,
/// to try a fight alone and to show each one in a window.
/// </summary>
public static class BossArenas
{
    public static readonly string[] Names = ["ArenaIce", "ArenaEye", "ArenaSlime", "ArenaLava", "ArenaDragon"];

    public static void AddTo(SceneList scenes)
    {
        ArgumentNullException.ThrowIfNull(scenes);
        foreach (var name in Names)
        {
            var map = $"levels/arenas/arena_{name["Arena".Length..].ToLowerInvariant()}.tmj";
            scenes.Add(name, scene => LevelScene.Build(scene, map));
        }
    }
}
