using Jetpack.Game.Content;

namespace Jetpack.Tools.Reliability;

/// <summary>
/// A copy of the game's content folder in the temporary folder, for a tool to change its maps and
/// tilesets: a copy, not links to the real folders, since the game reads maps, tilesets and their
/// pictures only from under the content folder's real path. Deleted at the end.
/// </summary>
internal sealed class ScratchContent : IDisposable
{
    public ScratchContent(ContentFolder real)
    {
        Root = Directory.CreateTempSubdirectory("jetpack-scratch-content-").FullName;
        foreach (var file in Directory.GetFiles(real.Root, "*", SearchOption.AllDirectories))
        {
            var copy = Path.Combine(Root, Path.GetRelativePath(real.Root, file));
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(file, copy);
        }

        var levels = Path.Combine(Root, "levels");
        foreach (var map in Directory.GetFiles(levels, "*.tmj", SearchOption.AllDirectories))
        {
            Maps[map] = File.ReadAllText(map);
        }

        foreach (var tileset in Directory.GetFiles(levels, "*.tsj", SearchOption.AllDirectories))
        {
            Tilesets[tileset] = File.ReadAllText(tileset);
        }
    }

    public string Root { get; }

    /// <summary>Each map's path in the copy and its original text.</summary>
    public Dictionary<string, string> Maps { get; } = [];

    /// <summary>Each tileset's path in the copy and its original text, to put back after a mutant changed it.</summary>
    public Dictionary<string, string> Tilesets { get; } = [];

    public ContentFolder Folder => new(Root);

    /// <summary>A path of the copy as the game names it, relative to the content folder ("levels/level1.tmj").</summary>
    public string Relative(string path) => Path.GetRelativePath(Root, path).Replace('\\', '/');

    /// <summary>Writes the maps and tilesets given back as they were; with none given, every one of them.</summary>
    public void PutBack(params string?[] files)
    {
        foreach (var (file, text) in Maps.Concat(Tilesets).Where(f => files.Length == 0 || files.Contains(f.Key)))
        {
            File.WriteAllText(file, text);
        }
    }

    public void Dispose() => Directory.Delete(Root, recursive: true);
}
