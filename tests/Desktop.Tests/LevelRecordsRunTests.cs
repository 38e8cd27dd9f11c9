/*
 * Plays level 1 from a recorded input through the command line and reads the times from the JSON
 * report. Both runs of a test share one data folder, so the second sees the records left by the
 * first. A new folder per test case keeps earlier records out.
 */
using System.Text.Json;
using Jetpack.Game.Content;

namespace Jetpack.Desktop.Tests;

/// <summary>Level times through the command line: the report's frames and the records file they leave.</summary>
public sealed class LevelRecordsRunTests : IDisposable
{
    private readonly TemporaryFolder data = new();

    public void Dispose() => data.Dispose();

    [Fact]
    public void TheFirstRunsTimeIsTheSecondRunsBest()
    {
        var first = Report(PlayLevelOne());
        var second = Report(PlayLevelOne());

        var firstFrames = first.GetProperty("levelFrames").GetInt64();
        Assert.True(firstFrames > 2000, $"level 1 took {firstFrames} frames");
        // With no earlier record, the first time is also the best.
        Assert.Equal(firstFrames, first.GetProperty("bestFrames").GetInt64());
        Assert.Equal(firstFrames, second.GetProperty("bestFrames").GetInt64());
        // The same replay must take the same number of frames, so the best is equalled, not
        // beaten.
        Assert.Equal(firstFrames, second.GetProperty("levelFrames").GetInt64());
        Assert.True(File.Exists(data.File("records.json")));
    }

    /// <summary>
    /// Thirty frames are too few to finish, and the folder holds no record, so both times are null.
    /// </summary>
    [Fact]
    public void ARunThatFinishesNoLevelReportsNullTimes()
    {
        var run = ProgramRun.Start(["--headless", "--scene", "2", "--frames", "30", "--report", "--data-dir", data.Path]);

        var report = Report(run);
        Assert.Equal(JsonValueKind.Null, report.GetProperty("levelFrames").ValueKind);
        Assert.Equal(JsonValueKind.Null, report.GetProperty("bestFrames").ValueKind);
    }

    private ProgramRun PlayLevelOne()
    {
        var replay = ContentFolder.Locate().PathOf("replays/level1.txt");
        // The level takes more than 2000 frames, so the limit of 2400 leaves room to reach the
        // exit.
        return ProgramRun.Start(["--headless", "--scene", "2", "--input", replay, "--frames", "2400", "--report", "--data-dir", data.Path]);
    }

    private static JsonElement Report(ProgramRun run)
    {
        Assert.Equal(0, run.ExitCode);
        // Clone gives an element that does not depend on the parsed document, so it can be
        // returned alone.
        return JsonDocument.Parse(Assert.Single(run.OutputLines)).RootElement.Clone();
    }
}
