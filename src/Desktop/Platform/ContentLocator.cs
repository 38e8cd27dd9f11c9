namespace Jetpack.Desktop.Platform;

/// <summary>Finds the game's content folder (art, sound, levels) on disk.</summary>
internal static class ContentLocator
{
    /// <summary>
    /// The first folder named "content" found by walking up from the program's folder, then from the
    /// current folder; null when there is none.
    /// </summary>
    public static string? Find()
    {
        foreach (var start in new[] { AppContext.BaseDirectory, Directory.GetCurrentDirectory() })
        {
            for (var dir = new DirectoryInfo(start); dir is not null; dir = dir.Parent)
            {
                var candidate = Path.Combine(dir.FullName, "content");
                if (Directory.Exists(candidate))
                {
                    return candidate;
                }
            }
        }

        return null;
    }
}
