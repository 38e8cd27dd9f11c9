using Jetpack.Game.Content;
using Jetpack.Game.Flow;

namespace Jetpack.Bench.Goals;

/// <summary>The levels and level replays that exist in a content folder now; the benchmarks take whatever is there.</summary>
internal static class ContentList
{
    private const int LevelCount = SceneNames.LastLevelIndex - SceneNames.FirstLevelIndex + 1;

    /// <summary>Scene name and map file of every level map that exists, in level order.</summary>
    public static IReadOnlyList<(string Scene, string Map)> Levels(ContentFolder content)
    {
        var levels = new List<(string, string)>();
        for (var level = 1; level <= LevelCount; level++)
        {
            var map = content.PathOf(Path.Combine("levels", $"level{level}.tmj"));
            if (File.Exists(map))
            {
                levels.Add((SceneNames.Level(level), map));
            }
        }

        return levels;
    }

    /// <summary>Every replay of a level (replays/levelN.txt, levelN-*.txt) with the scene it starts in, by file name.</summary>
    public static IReadOnlyList<(string Scene, string File)> LevelReplays(ContentFolder content)
    {
        var replays = new List<(string, string)>();
        foreach (var file in Directory.GetFiles(content.PathOf("replays"), "level*.txt").Order(StringComparer.Ordinal))
        {
            var name = Path.GetFileNameWithoutExtension(file).Split('-')[0];
            if (int.TryParse(name.AsSpan("level".Length), out var level) && level >= 1 && level <= LevelCount)
            {
                replays.Add((SceneNames.Level(level), file));
            }
        }

        return replays;
    }

    /// <summary>The replays through the menus (replays/menu-*.txt), which start on the title screen.</summary>
    public static IReadOnlyList<(string Scene, string File)> MenuReplays(ContentFolder content) =>
        [.. Directory.GetFiles(content.PathOf("replays"), "menu-*.txt").Order(StringComparer.Ordinal).Select(static file => (SceneNames.MainMenu, file))];

    /// <summary>The replay of the whole game (replays/campaign.txt), which starts on the title screen; null when there is none.</summary>
    public static (string Scene, string File)? Campaign(ContentFolder content)
    {
        var file = content.PathOf(Path.Combine("replays", "campaign.txt"));
        return File.Exists(file) ? (SceneNames.MainMenu, file) : null;
    }
}
