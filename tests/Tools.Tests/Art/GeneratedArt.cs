using Jetpack.Tools.ArtGen;

namespace Jetpack.Tools.Tests.Art;

/// <summary>The generator's output, made once for all art tests, and where the committed copy lives.</summary>
public static class GeneratedArt
{
    private static readonly Lazy<IReadOnlyDictionary<string, byte[]>> Output = new(ArtGenerator.GenerateAll);
    private static readonly Lazy<string> Root = new(FindRepositoryRoot);

    public static IReadOnlyDictionary<string, byte[]> Files => Output.Value;

    public static string ContentFolder => Path.Combine(Root.Value, "content");

    public static TheoryData<string> PngPaths()
    {
        var data = new TheoryData<string>();
        foreach (var path in Files.Keys.Where(p => p.EndsWith(".png", StringComparison.Ordinal)))
        {
            data.Add(path);
        }

        return data;
    }

    /// <summary>The repository root: the nearest folder above the test binaries that holds tools/ArtGen.</summary>
    private static string FindRepositoryRoot()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, "tools", "ArtGen", "ArtGen.csproj")))
            {
                return folder.FullName;
            }
        }

        throw new InvalidOperationException("No repository root with tools/ArtGen above " + AppContext.BaseDirectory);
    }
}
