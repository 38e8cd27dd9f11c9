using Jetpack.Game.Content;

namespace Jetpack.Tools.TiledProject;

/// <summary>
/// Writes the Tiled project of the levels folder from the game's own templates:
///     dotnet run --project tools/TiledProject
/// (into content/levels/levels.tiled-project, or the file given).
/// </summary>
internal static class Program
{
    private static int Main(string[] args)
    {
        if (args.Length > 1)
        {
            Console.Error.WriteLine("usage: TiledProject [PROJECT-FILE] (default: content/levels/levels.tiled-project)");
            return 2;
        }

        var content = ContentFolder.Locate();
        var file = args.Length == 1 ? args[0] : content.PathOf(ProjectFile.PathInContent);
        var text = ProjectFile.Write(content);
        File.WriteAllText(file, text);
        Console.WriteLine($"{file}: {ProjectFile.ClassCount(text)} template classes.");
        return 0;
    }
}
