using Jetpack.Game.Content;

namespace Jetpack.Tools.Reliability;

/// <summary>
/// A content folder in the temporary folder that stands in for the game's: art, data, sound and the
/// rest are links to the real folders; its levels/ holds copies of every tileset and whatever level 1
/// a tool puts there. Deleted at the end.
/// </summary>
internal sealed class ScratchContent : IDisposable
{
    public ScratchContent(ContentFolder real)
    {
        Root = Directory.CreateTempSubdirectory("jetpack-scratch-content-").FullName;
        Levels = Path.Combine(Root, "levels");
        Directory.CreateDirectory(Levels);
        foreach (var folder in Directory.GetDirectories(real.Root).Where(static d => Path.GetFileName(d) != "levels"))
        {
            Directory.CreateSymbolicLink(Path.Combine(Root, Path.GetFileName(folder)), folder);
        }

        foreach (var tileset in Directory.GetFiles(real.PathOf("levels"), "*.tsj", SearchOption.AllDirectories))
        {
            var copy = Path.Combine(Levels, Path.GetFileName(tileset));
            File.Copy(tileset, copy, overwrite: true);
            Tilesets[copy] = File.ReadAllText(tileset);
        }
    }

    public string Root { get; }

    public string Levels { get; }

    /// <summary>Each copied tileset's path and its original text, to put back after a mutant changed it.</summary>
    public Dictionary<string, string> Tilesets { get; } = [];

    public ContentFolder Folder => new(Root);

    /// <summary>Where the scene list's level 1 reads its map.</summary>
    public string LevelOneMap => Path.Combine(Levels, "level1.tmj");

    public void Dispose() => Directory.Delete(Root, recursive: true);
}
