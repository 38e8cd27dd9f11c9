namespace Jetpack.Game.Levels;

/// <summary>
/// The external tileset files of one map: read only from under <see cref="Folder"/> (a map names its
/// tilesets by relative path, which must not lead anywhere else on the disk), and each file read and
/// checked once however many entries of the map refer to it.
/// </summary>
internal sealed class TilesetFiles(string folder, Func<string, string> readText)
{
    private readonly Dictionary<string, TiledTileset> read = new(StringComparer.Ordinal);

    /// <summary>The folder every tileset file must lie under, as given.</summary>
    public string Folder { get; } = folder;

    public Func<string, string> ReadText { get; } = readText;

    /// <summary>Whether <paramref name="file"/> lies under <see cref="Folder"/>, after "." and ".." are resolved.</summary>
    public bool Allows(string file)
    {
        var root = Path.TrimEndingDirectorySeparator(Path.GetFullPath(Folder)) + Path.DirectorySeparatorChar;
        return Path.GetFullPath(file).StartsWith(root, OperatingSystem.IsWindows() ? StringComparison.OrdinalIgnoreCase : StringComparison.Ordinal);
    }

    /// <summary>The tileset of <paramref name="file"/> as first read (its gids start at 1), reading it with <paramref name="readOnce"/> the first time.</summary>
    public TiledTileset Get(string file, Func<TiledTileset> readOnce)
    {
        var key = Path.GetFullPath(file);
        if (!read.TryGetValue(key, out var tileset))
        {
            tileset = readOnce();
            read[key] = tileset;
        }

        return tileset;
    }
}
