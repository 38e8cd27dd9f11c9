/*
 * Plays a level replay in the desktop program while its progress cannot be saved. The run must
 * still end with exit code 0 and a report without an error, log the failed write and leave the old
 * settings file as it was.
 */
using System.Text.Json;
using Jetpack.Game.Content;

namespace Jetpack.Desktop.Tests;

/// <summary>The player's progress on disk while the game plays through a level.</summary>
public sealed class StoredProgressTests : IDisposable
{
    private readonly TemporaryFolder data = new();

    public void Dispose() => data.Dispose();

    [Fact]
    public void AProgressWriteThatFailsAtTheLevelExitIsLoggedAndTheGameGoesOn()
    {
        File.WriteAllText(data.File("settings.json"), """{ "LevelComplete": 1 }""");
        // A folder holding the temporary file's name makes writing that file fail, so
        // settings.json itself is never replaced.
        Directory.CreateDirectory(data.File("settings.json.tmp"));
        var replay = ContentFolder.Locate().PathOf("replays/level1.txt");

        var run = ProgramRun.Start(["--headless", "--scene", "2", "--input", replay, "--frames", "2400", "--report", "--data-dir", data.Path]);

        Assert.Equal(0, run.ExitCode);
        using var report = JsonDocument.Parse(Assert.Single(run.OutputLines));
        Assert.Equal(JsonValueKind.Null, report.RootElement.GetProperty("error").ValueKind);
        Assert.True(report.RootElement.GetProperty("LevelCoplete").GetBoolean());
        Assert.Contains("could not be written", run.Error, StringComparison.Ordinal);
        Assert.Equal("""{ "LevelComplete": 1 }""", File.ReadAllText(data.File("settings.json")));
    }
}
