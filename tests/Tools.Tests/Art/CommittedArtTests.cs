/*
 * Compares the generator's output with the art folder in both directions: one test finds generated
 * files that are missing or different on disk, another finds files on disk that no generated key
 * accounts for. A third generates again, because a byte comparison only means something if the
 * output is repeatable.
 */
using Jetpack.Tools.ArtGen;

namespace Jetpack.Tools.Tests.Art;

/// <summary>The art under content/ is exactly what the generator makes: regenerate and commit when these fail.</summary>
public sealed class CommittedArtTests
{
    [Fact]
    public void EveryGeneratedFileMatchesTheCommittedCopyByteForByte()
    {
        // Existence is tested first, since reading a missing file would throw instead of adding it
        // to the list.
        var differing = GeneratedArt.Files
            .Where(f => !File.Exists(CommittedPath(f.Key)) || !File.ReadAllBytes(CommittedPath(f.Key)).AsSpan().SequenceEqual(f.Value))
            .Select(f => f.Key)
            .ToList();

        Assert.True(differing.Count == 0, "Out of date or missing (run: dotnet run --project tools/ArtGen): " + string.Join(", ", differing));
    }

    [Fact]
    public void TheArtFolderHoldsNothingTheGeneratorDoesNotMake()
    {
        var artFolder = Path.Combine(GeneratedArt.ContentFolder, "art");
        // Turns each disk path into the generator's key form, with the folder prefix and forward
        // slashes.
        var committed = Directory.EnumerateFiles(artFolder, "*", SearchOption.AllDirectories)
            .Select(p => ArtGenerator.ArtFolder + Path.GetRelativePath(artFolder, p).Replace('\\', '/'));

        Assert.Empty(committed.Except(GeneratedArt.Files.Keys));
    }

    [Fact]
    public void GeneratingTwiceGivesTheSameBytes()
    {
        var again = ArtGenerator.GenerateAll();

        // Equal keys come first, so the lookup below cannot miss.
        Assert.Equal(GeneratedArt.Files.Keys, again.Keys);
        Assert.All(again, f => Assert.True(f.Value.AsSpan().SequenceEqual(GeneratedArt.Files[f.Key]), f.Key));
    }

    private static string CommittedPath(string relative) => Path.Combine(GeneratedArt.ContentFolder, relative);
}
