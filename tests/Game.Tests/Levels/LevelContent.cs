using Jetpack.Game.Levels;
using Jetpack.Runtime;
using Jetpack.Runtime.Hosting;

namespace Jetpack.Game.Tests.Levels;

/// <summary>Finds the repository's content folder and loads maps into a headless host's scene.</summary>
internal static class LevelContent
{
    public static string PathOf(string contentRelative)
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "content", contentRelative);
            if (File.Exists(candidate))
            {
                return candidate;
            }
        }

        throw new FileNotFoundException($"content/{contentRelative} was not found above {AppContext.BaseDirectory}.");
    }

    /// <summary>A started host whose scene 0 is the map, built by the loader with the test templates; its files are read from under the content folder, as the game reads them.</summary>
    public static (HeadlessHost Host, LoadedLevel Level) Load(string contentRelative)
    {
        var path = PathOf(contentRelative);
        var content = path[..^contentRelative.Length];
        LoadedLevel? level = null;
        HeadlessHost? host = null;
        var scenes = new SceneList();
        scenes.Add("Level", scene => level = LevelLoader.Load(path, scene, TestTemplates.Catalog(host!.Runtime), content));
        host = new HeadlessHost(scenes);
        host.Start(0);
        return (host, level!);
    }

    /// <summary>A started host with an empty scene, for building maps read from strings.</summary>
    public static HeadlessHost EmptyHost()
    {
        var scenes = new SceneList();
        scenes.Add("Empty", _ => { });
        var host = new HeadlessHost(scenes);
        host.Start(0);
        return host;
    }
}
