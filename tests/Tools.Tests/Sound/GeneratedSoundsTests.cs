/*
 * Holds three views of the sounds against each other: the WAV files on disk, the generator's
 * output and the list in SoundContent. The first two tests compare only names, sorted ordinally so
 * that listing order does not matter; the byte comparison then takes one sound per case.
 */
using Jetpack.Tools.SoundGen;

namespace Jetpack.Tools.Tests.Sound;

/// <summary>The committed WAV files are exactly what the generator makes, and nothing else.</summary>
public sealed class GeneratedSoundsTests
{
    /// <summary>
    /// Static and lazy, so the sounds are generated once although xUnit makes a new instance of the
    /// class for each test.
    /// </summary>
    private static readonly Lazy<IReadOnlyDictionary<string, byte[]>> Generated = new(SoundGenerator.GenerateAll);

    [Fact]
    public void GeneratorMakesExactlyTheCommittedFiles()
    {
        var committed = Directory.GetFiles(SoundContent.Folder, "*.wav")
            .Select(file => "sound/" + Path.GetFileName(file))
            .Order(StringComparer.Ordinal);

        Assert.Equal(committed, Generated.Value.Keys.Order(StringComparer.Ordinal));
    }

    [Fact]
    public void GeneratorMakesEverySoundTheGameExpects()
    {
        var expected = SoundContent.Expected.Select(sound => $"sound/{sound.Name}.wav").Order(StringComparer.Ordinal);

        Assert.Equal(expected, Generated.Value.Keys.Order(StringComparer.Ordinal));
    }

    [Theory]
    [MemberData(nameof(SoundContent.Names), MemberType = typeof(SoundContent))]
    public void CommittedFileMatchesTheGeneratorByteForByte(string name)
    {
        byte[] committed = File.ReadAllBytes(SoundContent.PathOf(name));
        byte[] generated = Generated.Value[$"sound/{name}.wav"];

        // Equal lengths are required first, so the index below is valid in both arrays.
        Assert.Equal(generated.Length, committed.Length);
        // The default is -1 because 0 is a real position: a difference in the very first byte must
        // not look like no difference.
        int firstDifference = Enumerable.Range(0, committed.Length).FirstOrDefault(i => committed[i] != generated[i], -1);
        Assert.True(firstDifference < 0, $"{name}.wav differs from the generator's output at byte {firstDifference}; rerun tools/SoundGen.");
    }

    [Fact]
    public void SoundsStayWithinTheSizeBudget()
    {
        // The ceiling is 12,582,912 bytes for all sounds together; the lower bound of 1 refuses
        // empty output.
        long total = Generated.Value.Values.Sum(bytes => (long)bytes.Length);

        Assert.InRange(total, 1, 12 * 1024 * 1024);
    }
}
