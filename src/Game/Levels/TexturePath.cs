namespace Jetpack.Game.Levels;

/// <summary>
/// The content-relative path the texture registry knows a tileset picture by ("art/tiles.png"):
/// the picture's path from the game's content folder (whatever its name, as --content gives it), or
/// else from the nearest folder above it named "content". A picture outside any content folder keeps
/// its path relative to the map's folder.
/// </summary>
internal static class TexturePath
{
    private const string ContentFolderName = "content";

    public static string Of(string imagePath, string mapFile, string? contentRoot = null)
    {
        var full = Path.GetFullPath(imagePath);
        if (contentRoot is not null && IsInside(full, Path.GetFullPath(contentRoot)))
        {
            return Slashes(Path.GetRelativePath(contentRoot, full));
        }

        for (var dir = Path.GetDirectoryName(full); dir is not null; dir = Path.GetDirectoryName(dir))
        {
            if (Path.GetFileName(dir) == ContentFolderName)
            {
                return Slashes(Path.GetRelativePath(dir, full));
            }
        }

        var mapFolder = Path.GetDirectoryName(Path.GetFullPath(mapFile)) ?? "";
        return Slashes(Path.GetRelativePath(mapFolder, full));
    }

    private static string Slashes(string path) => path.Replace('\\', '/');

    private static bool IsInside(string path, string folder) =>
        path.StartsWith(Path.TrimEndingDirectorySeparator(folder) + Path.DirectorySeparatorChar, StringComparison.Ordinal);
}
