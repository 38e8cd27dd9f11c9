/*
 * Checks how DesktopSettings.LoadOrCreate treats a missing, partial, damaged or partly wrong
 * desktop.json, and how ActionTable.Bindings turns the loaded key names into bindings. Two kinds
 * of trouble are kept apart: a file that cannot be read as a JSON object is set aside as a
 * ".damaged" copy and replaced, while a readable file with wrong entries stays untouched and only
 * those entries fall back to defaults. Both methods write to the same log, whose lines each test
 * inspects.
 */
using Jetpack.Desktop.Platform;
using Jetpack.Game;
using Jetpack.Runtime;
using Jetpack.Runtime.Input;
using Jetpack.Runtime.Storage;

namespace Jetpack.Desktop.Tests;

public sealed class DesktopSettingsTests : IDisposable
{
    private readonly TemporaryFolder folder = new();
    private readonly List<string> lines = [];
    private readonly RuntimeLog log = new();

    /// <summary>
    /// Collects log lines from before the first load, so a test can also assert that nothing was
    /// logged.
    /// </summary>
    public DesktopSettingsTests() => log.LineWritten += lines.Add;

    private string SettingsFile => folder.File("desktop.json");

    public void Dispose() => folder.Dispose();

    [Fact]
    public void TheFirstRunWritesTheDefaultsAndTheNextReadsThemBack()
    {
        var first = DesktopSettings.LoadOrCreate(SettingsFile, log);
        var second = DesktopSettings.LoadOrCreate(SettingsFile, log);

        Assert.True(File.Exists(SettingsFile));
        Assert.Equal(DesktopSettings.DefaultValues, first.Values);
        Assert.Equal(first.Values, second.Values);
        Assert.Equal(first.Keys.Keys, second.Keys.Keys);
        Assert.Empty(lines);
    }

    [Fact]
    public void AFileWithSomeEntriesKeepsTheDefaultsForTheRest()
    {
        // The comment and the trailing comma are deliberate: strict JSON forbids both, yet a
        // hand-edited file with them must load and not count as damaged.
        File.WriteAllText(SettingsFile, """
            {
              // Hand-edited.
              "values": { "StorePage": "https://store.example/jetpack" },
              "keys": { "Jump": [ "X" ] },
            }
            """);

        var settings = DesktopSettings.LoadOrCreate(SettingsFile, log);

        Assert.Equal("https://store.example/jetpack", settings.Values["StorePage"]);
        Assert.Equal(DesktopSettings.DefaultValues["AdvertisingGameId"], settings.Values["AdvertisingGameId"]);
        Assert.Equal(["X"], settings.Keys["Jump"]);
        Assert.Equal(["K"], settings.Keys["Fire"]);
    }

    [Theory]
    [InlineData("{ \"values\": ")]
    [InlineData("")]
    [InlineData("[1, 2]")]
    public void ADamagedFileGivesTheDefaultsOneLogLineAndIsKeptAsideAndRepaired(string damaged)
    {
        // The cases are JSON cut off midway, an empty file, and valid JSON whose root is a list
        // instead of an object.
        File.WriteAllText(SettingsFile, damaged);

        var settings = DesktopSettings.LoadOrCreate(SettingsFile, log);

        Assert.Equal(DesktopSettings.DefaultValues, settings.Values);
        Assert.Contains("kept as", Assert.Single(lines), StringComparison.Ordinal);
        Assert.Equal(damaged, File.ReadAllText(SettingsFile + ".damaged"));
        // The second load reads the repaired file, so the log must still hold only the one line
        // from the first load.
        Assert.Equal(DesktopSettings.DefaultValues, DesktopSettings.LoadOrCreate(SettingsFile, log).Values);
        Assert.Single(lines);
    }

    [Fact]
    public void ADamagedFileThatCannotBeKeptAsideIsLeftAsItIs()
    {
        File.WriteAllText(SettingsFile, "{ damaged");
        // Directories occupy every name a copy could take, ".damaged" and then ".damaged.2" up to
        // the limit, so setting the file aside has to fail. The loop starts at 2 because the first
        // copy has no number.
        Directory.CreateDirectory(SettingsFile + ".damaged");
        for (var copy = 2; copy <= FileReplacer.MostSetAsideCopies; copy++)
        {
            Directory.CreateDirectory($"{SettingsFile}.damaged.{copy}");
        }

        var settings = DesktopSettings.LoadOrCreate(SettingsFile, log);

        Assert.Equal(DesktopSettings.DefaultValues, settings.Values);
        Assert.Contains("cannot be kept aside", Assert.Single(lines), StringComparison.Ordinal);
        Assert.Equal("{ damaged", File.ReadAllText(SettingsFile));
    }

    [Theory]
    [InlineData("""{ "values": { "StorePage": 5 } }""", "StorePage")]
    [InlineData("""{ "values": { "StorePage": null, "OtherGame1": ["x"] } }""", "OtherGame1")]
    [InlineData("""{ "values": 5 }""", "values")]
    [InlineData("""{ "keys": [] }""", "keys")]
    public void AWrongValueOrSectionIsLoggedAndKeepsItsDefaultWhileTheRestIsKept(string file, string named)
    {
        // Cuts the closing brace and appends a good keys section, so { "values": 5 } also binds
        // Jump to X and shows that the rest of the file is kept. The row that already has a "keys"
        // section is left alone.
        var withKeys = file.Contains("\"keys\"", StringComparison.Ordinal) ? file : file[..^1] + """, "keys": { "Jump": ["X"] } }""";
        File.WriteAllText(SettingsFile, withKeys);

        var settings = DesktopSettings.LoadOrCreate(SettingsFile, log);

        Assert.Equal(DesktopSettings.DefaultValues["StorePage"], settings.Values["StorePage"]);
        Assert.Equal(withKeys.Contains("\"X\"", StringComparison.Ordinal) ? ["X"] : ActionTable.DefaultKeyNames()["Jump"], settings.Keys["Jump"]);
        Assert.Contains(lines, line => line.Contains(named, StringComparison.Ordinal));
        // A wrong entry is not damage: the file keeps its exact text and no copy is made.
        Assert.Equal(withKeys, File.ReadAllText(SettingsFile));
        Assert.Empty(Directory.GetFiles(folder.Path, "*.damaged*"));
    }

    [Fact]
    public void ASecondDamagedFileIsKeptBesideTheFirstCopy()
    {
        File.WriteAllText(SettingsFile, "{ first");
        DesktopSettings.LoadOrCreate(SettingsFile, log);
        // The first load has already replaced the damaged file with defaults, so this damages it
        // afresh.
        File.WriteAllText(SettingsFile, "{ second");

        DesktopSettings.LoadOrCreate(SettingsFile, log);

        Assert.Equal("{ first", File.ReadAllText(SettingsFile + ".damaged"));
        Assert.Equal("{ second", File.ReadAllText(SettingsFile + ".damaged.2"));
    }

    [Theory]
    [InlineData("null")]
    [InlineData("\"X\"")]
    [InlineData("[null]")]
    [InlineData("[\"X\", 3]")]
    [InlineData("{}")]
    public void AKeyEntryThatIsNoListOfNamesIsLoggedAndTheActionKeepsItsDefaults(string entry)
    {
        // With two dollar signs, single braces are literal JSON and only the doubled ones insert
        // the entry.
        File.WriteAllText(SettingsFile, $$"""{ "keys": { "Jump": {{entry}} } }""");

        var bindings = ActionTable.Bindings(DesktopSettings.LoadOrCreate(SettingsFile, log).Keys, log);

        Assert.Contains(GameAction.Jump, Pressed(bindings, Key.W));
        Assert.DoesNotContain(GameAction.Jump, Pressed(bindings, Key.X));
        Assert.Contains(lines, line => line.Contains("Jump", StringComparison.Ordinal));
        Assert.False(File.Exists(SettingsFile + ".damaged"));
    }

    [Fact]
    public void BadKeyEntriesAreLoggedAndTheirActionsKeepTheirDefaultKeys()
    {
        // Each action is wrong in its own way: null, a bare string, a list without any string, a
        // mixed list where only "X" is usable, a list with no usable name, and an unknown action.
        // Enum.Parse accepts numbers and comma-separated names, so a plain parse would let "1" and
        // "A,B" through.
        File.WriteAllText(SettingsFile, """
            { "values": { "StorePage": null },
              "keys": { "Jump": null, "Fire": "L", "Left": [ null, 3 ], "Right": [ "1", "A,B", "D,E", "X" ], "Reload": [ "1" ], "1": [ "Y" ] } }
            """);

        var settings = DesktopSettings.LoadOrCreate(SettingsFile, log);
        var bindings = ActionTable.Bindings(settings.Keys, log);

        Assert.Equal(DesktopSettings.DefaultValues["StorePage"], settings.Values["StorePage"]);
        Assert.Equal([GameAction.Jump, GameAction.Up], Pressed(bindings, Key.W));
        Assert.Equal([GameAction.Fire], Pressed(bindings, Key.K));
        Assert.Equal([GameAction.Left], Pressed(bindings, Key.A));
        // One usable name is enough to replace the defaults, so Right is bound to X although its
        // other three entries are refused.
        Assert.Equal([GameAction.Right], Pressed(bindings, Key.X));
        Assert.Equal([GameAction.Reload], Pressed(bindings, Key.R));
        Assert.Empty(Pressed(bindings, Key.D));
        // C is checked as well because Enum.Parse combines the values of comma-separated names
        // with OR, and "A,B" could then come out as some other key.
        foreach (var unbound in (Key[])[Key.A, Key.B, Key.C, Key.E, Key.Y])
        {
            Assert.DoesNotContain(GameAction.Right, Pressed(bindings, unbound));
        }

        foreach (var named in (string[])["StorePage", "Jump", "Fire", "Left", "'1' for Right", "'A,B'", "'D,E'", "'1' for Reload", "Reload keeps", "no action '1'"])
        {
            Assert.Contains(lines, line => line.Contains(named, StringComparison.Ordinal));
        }

        Assert.False(File.Exists(SettingsFile + ".damaged"));
    }

    /// <summary>
    /// Sorted by enum value, so the expected arrays do not depend on the order in which the
    /// bindings return the actions.
    /// </summary>
    private static GameAction[] Pressed(ActionBindings bindings, Key key) =>
        [.. bindings.ActionsPressedBy(key).Select(static a => (GameAction)a).Order()];
}
