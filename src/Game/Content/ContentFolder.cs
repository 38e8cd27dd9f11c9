namespace Jetpack.Game.Content;

/// <summary>Where the game's content (levels, art, sound, data) lives on disk.</summary>
public sealed class ContentFolder(string root)
{
    public string Root { get; } = Path.GetFullPath(root);

    /// <summary>Absolute path of a content-relative path such as "data/player.json".</summary>
    public string PathOf(string relative) => Path.Combine(Root, relative);

    /// <summary>The file that marks a folder as the game's content.</summary>
    public const string MarkerFile = "data/player.json";

    /// <summary>Whether <paramref name="folder"/> holds the game's content (its marker file), not merely exists.</summary>
    public static bool HoldsContent(string folder) => File.Exists(Path.Combine(folder, MarkerFile));

    /// <summary>Finds content/ by walking up from the program's folder, then from the current folder.</summary>
    public static ContentFolder Locate()
    {
        foreach (var start in new[] { AppContext.BaseDirectory, Directory.GetCurrentDirectory() })
        {
            for (var dir = new DirectoryInfo(start); dir is not null; dir = dir.Parent)
            {
                var candidate = Path.Combine(dir.FullName, "content");
                if (HoldsContent(candidate))
                {
                    return new ContentFolder(candidate);
                }
            }
        }

        throw new DirectoryNotFoundException("The game's content folder (content/data/player.json) was not found above the program or the current folder.");
    }
}
