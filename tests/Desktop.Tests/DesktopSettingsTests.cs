using Jetpack.Desktop.Platform;
using Jetpack.Runtime;

namespace Jetpack.Desktop.Tests;

public sealed class DesktopSettingsTests : IDisposable
{
    private readonly TemporaryFolder folder = new();
    private readonly List<string> lines = [];
    private readonly RuntimeLog log = new();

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
    [InlineData("{ \"values\": { \"StorePage\": 7 } }")]
    public void ADamagedFileGivesTheDefaultsOneLogLineAndIsKeptAsideAndRepaired(string damaged)
    {
        File.WriteAllText(SettingsFile, damaged);

        var settings = DesktopSettings.LoadOrCreate(SettingsFile, log);

        Assert.Equal(DesktopSettings.DefaultValues, settings.Values);
        Assert.Contains("kept as", Assert.Single(lines), StringComparison.Ordinal);
        Assert.Equal(damaged, File.ReadAllText(SettingsFile + ".damaged"));
        Assert.Equal(DesktopSettings.DefaultValues, DesktopSettings.LoadOrCreate(SettingsFile, log).Values);
        Assert.Single(lines);
    }

    [Fact]
    public void ADamagedFileThatCannotBeKeptAsideIsLeftAsItIs()
    {
        File.WriteAllText(SettingsFile, "{ damaged");
        Directory.CreateDirectory(SettingsFile + ".damaged");

        var settings = DesktopSettings.LoadOrCreate(SettingsFile, log);

        Assert.Equal(DesktopSettings.DefaultValues, settings.Values);
        Assert.Contains("cannot be kept aside", Assert.Single(lines), StringComparison.Ordinal);
        Assert.Equal("{ damaged", File.ReadAllText(SettingsFile));
    }
}
