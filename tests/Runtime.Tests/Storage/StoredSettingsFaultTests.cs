/*
 * Puts obstacles in the way of StoredSettings and checks that values still work in memory, that
 * the existing file stays as it was and that the log gets the expected number of lines. The
 * obstacles are folders created under names the store wants for its file, its temporary file or
 * its set-aside copies. The constructor connects the log to a list first, so lines written while a
 * store is being opened are caught too.
 */
using Jetpack.Runtime.Storage;

namespace Jetpack.Runtime.Tests.Storage;

/// <summary>A data folder in a state the game did not make: the game goes on, logs once, and destroys nothing.</summary>
public sealed class StoredSettingsFaultTests : IDisposable
{
    /// <summary>
    /// Cut off before the closing brace, so it does not parse as JSON.
    /// </summary>
    private const string Damaged = "{\"LevelComplete\": 3";

    private readonly string folder = Directory.CreateTempSubdirectory("jetpack-settings-").FullName;
    private readonly List<string> lines = [];
    private readonly RuntimeLog log = new();

    public StoredSettingsFaultTests() => log.LineWritten += lines.Add;

    private string FilePath => Path.Combine(folder, "settings.json");

    public void Dispose() => Directory.Delete(folder, recursive: true);

    public static TheoryData<string> UnkeepableFiles => new()
    {
        // Cannot be read at all.
        "settings.json is a folder",
        // Damaged, and no copy beside can be made: every name for one is taken.
        "every copy's name is taken",
    };

    [Theory]
    [MemberData(nameof(UnkeepableFiles))]
    public void AFileThatCannotBeReadOrKeptAsideGivesProgress0InMemoryAndStays(string state)
    {
        if (state.StartsWith("settings.json is", StringComparison.Ordinal))
        {
            Directory.CreateDirectory(FilePath);
        }
        else
        {
            File.WriteAllText(FilePath, Damaged);
            Directory.CreateDirectory(FilePath + ".damaged");
            // The first copy has no number and later ones count from 2, so this loop and the line
            // before it occupy every name up to MostSetAsideCopies.
            for (var copy = 2; copy <= FileReplacer.MostSetAsideCopies; copy++)
            {
                Directory.CreateDirectory($"{FilePath}.damaged.{copy}");
            }
        }

        var settings = new StoredSettings(FilePath, log);
        settings.WriteNumber("LevelComplete", 2);

        Assert.Equal(2, settings.ReadNumber("LevelComplete"));
        // Opening and writing together may log only once: after the failed opening, the write must
        // not add a complaint.
        var line = Assert.Single(lines);
        Assert.Contains("kept in memory", line, StringComparison.Ordinal);
        if (!Directory.Exists(FilePath))
        {
            Assert.Equal(Damaged, File.ReadAllText(FilePath));
        }
    }

    [Fact]
    public void AFolderInTheWayOfTheTemporaryFileFailsTheWriteWithALineAndKeepsTheOldFile()
    {
        new StoredSettings(FilePath, log).WriteNumber("LevelComplete", 1);
        // A folder cannot be opened as a file, so each later write fails before it can replace
        // settings.json.
        Directory.CreateDirectory(FilePath + ".tmp");

        var settings = new StoredSettings(FilePath, log);
        settings.WriteNumber("LevelComplete", 2);
        settings.WriteNumber("LevelComplete", 3);

        Assert.Equal(3, settings.ReadNumber("LevelComplete"));
        // A newly opened store sees only the disk, which still holds the 1 from before the
        // obstacle, while the failing store answers 3 from memory.
        Assert.Equal(1, new StoredSettings(FilePath, log).ReadNumber("LevelComplete"));
        // One line for each of the two failed writes; the opening of the stores adds none.
        Assert.Equal(2, lines.Count);
        Assert.All(lines, l => Assert.Contains("could not be written", l, StringComparison.Ordinal));
    }
}
