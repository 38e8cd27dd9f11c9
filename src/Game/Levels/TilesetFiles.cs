using Jetpack.Runtime.Storage;

namespace Jetpack.Game.Levels;

/// <summary>
/// The external tileset files of one map and their pictures: read only from under <see cref="Folder"/>
/// (a map names its tilesets and a tileset its picture by relative path, which must not lead anywhere
/// else on the disk, by a link either), and each file read and checked once however many entries of
/// the map refer to it. Without a reader of its own the files come from the disk, where each must be
/// a regular file within its size cap.
/// </summary>
internal sealed class TilesetFiles(string folder, Func<string, string>? readText)
{
    /// <summary>The largest tileset file read; the game's own are a few kilobytes.</summary>
    public const int MostTilesetBytes = 1 << 20;

    /// <summary>The largest tileset picture taken.</summary>
    public const int MostImageBytes = 16 << 20;

    private readonly Dictionary<string, TiledTileset> read = new(StringComparer.Ordinal);

    /// <summary>The folder every tileset file must lie under, as given.</summary>
    public string Folder { get; } = folder;

    public Func<string, string> ReadText { get; } = readText ?? (file => RegularFile.ReadText(file, MostTilesetBytes, folder));

    /// <summary>
    /// Throws IOException unless the picture <paramref name="file"/> may be drawn: under the folder,
    /// and on the disk by its real path a regular file within its cap. A map read from memory (tests)
    /// has its pictures checked by path only.
    /// </summary>
    public void CheckImage(string file)
    {
        if (!Allows(file))
        {
            throw new IOException($"the picture {file} is outside the folder {Folder}; pictures are read only from there.");
        }

        if (readText is null)
        {
            RegularFile.Check(file, MostImageBytes, Folder);
        }
    }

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
