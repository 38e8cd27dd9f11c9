using Jetpack.Tools.ArtGen;

namespace Jetpack.Tools.Tests.Art;

/// <summary>The art under content/ is exactly what the generator makes: regenerate and commit when these fail.</summary>
public sealed class CommittedArtTests
{
    [Fact]
    public void Every_generated_file_matches_the_committed_copy_byte_for_byte()
    {
        var differing = GeneratedArt.Files
            .Where(f => !File.Exists(CommittedPath(f.Key)) || !File.ReadAllBytes(CommittedPath(f.Key)).AsSpan().SequenceEqual(f.Value))
            .Select(f => f.Key)
            .ToList();

        Assert.True(differing.Count == 0, "Out of date or missing (run: dotnet run --project tools/ArtGen): " + string.Join(", ", differing));
    }

    [Fact]
    public void The_art_folder_holds_nothing_the_generator_does_not_make()
    {
        var artFolder = Path.Combine(GeneratedArt.ContentFolder, "art");
        var committed = Directory.EnumerateFiles(artFolder, "*", SearchOption.AllDirectories)
            .Select(p => ArtGenerator.ArtFolder + Path.GetRelativePath(artFolder, p).Replace('\\', '/'));

        Assert.Empty(committed.Except(GeneratedArt.Files.Keys));
    }

    [Fact]
    public void Generating_twice_gives_the_same_bytes()
    {
        var again = ArtGenerator.GenerateAll();

        Assert.Equal(GeneratedArt.Files.Keys, again.Keys);
        Assert.All(again, f => Assert.True(f.Value.AsSpan().SequenceEqual(GeneratedArt.Files[f.Key]), f.Key));
    }

    private static string CommittedPath(string relative) => Path.Combine(GeneratedArt.ContentFolder, relative);
}
