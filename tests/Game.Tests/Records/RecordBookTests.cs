/*
 * Checks what the record book keeps when the game is closed and opened again, and how it copes
 * with bad data. NewRun stands for a fresh launch: it makes a new runtime and points it at the
 * same file, so a value found by a later run must have been written and read back. Tests of bad
 * data write the file by hand first, then open a book and inspect its log. Each test has its own
 * temporary folder, deleted by Dispose.
 */
using Jetpack.Game.Records;
using Jetpack.Runtime;
using Jetpack.Runtime.Hosting;

namespace Jetpack.Game.Tests.Records;

/// <summary>The records kept across runs in records.json: each run is a new runtime reading the same file.</summary>
public sealed class RecordBookTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("records-").FullName;

    private string RecordsPath => Path.Combine(folder, "records.json");

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// Time and crystals are kept separately: the 950-frame run loses on time but raises the
    /// crystals from 4 to 7, and the 800-frame run wins on time without lowering them. The ghost
    /// follows the best time, and its length tells which run it came from.
    /// </summary>
    [Fact]
    public void ABestIsKeptAcrossRunsAndReplacedOnlyByABetterOne()
    {
        Assert.True(NewRun().Finish(1, 900, 4, 10, Run(900)));
        Assert.False(NewRun().Finish(1, 950, 7, 10, Run(950)));

        var third = NewRun();
        var kept = third.Find(1)!;
        Assert.Equal(900, kept.BestFrames);
        Assert.Equal(7, kept.BestCrystals);
        Assert.Equal(900, kept.Ghost!.Count);
        Assert.True(third.Finish(1, 800, 2, 10, Run(800)));

        var fourth = NewRun().Find(1)!;
        Assert.Equal(800, fourth.BestFrames);
        Assert.Equal(7, fourth.BestCrystals);
        Assert.Equal(800, fourth.Ghost!.Count);
        Assert.Null(NewRun().Find(2));
    }

    /// <summary>
    /// The second visit brings 2 crystals and must not lower the 5 already kept. The level stays
    /// unfinished, without a best time.
    /// </summary>
    [Fact]
    public void CrystalsOfAnUnfinishedVisitCountButFinishNothing()
    {
        NewRun().KeepCrystals(3, 5, 12);
        NewRun().KeepCrystals(3, 2, 12);

        var record = NewRun().Find(3)!;
        Assert.Equal((5, 12, false, null), (record.BestCrystals, record.CrystalTotal, record.Finished, record.BestFrames));
    }

    [Fact]
    public void ADamagedFileIsSetAsideWithOneLogLineAndPlayGoesOn()
    {
        // The JSON breaks off in the middle, so no part of the file can be read as a record.
        File.WriteAllText(RecordsPath, "{ \"levels\": ");
        var (book, log) = NewRunWithLog();

        Assert.Null(book.Find(1));
        Assert.Equal("{ \"levels\": ", File.ReadAllText(RecordsPath + ".damaged"));
        Assert.Single(log, l => l.Contains("damaged", StringComparison.Ordinal));
        // The book must still save after setting the file aside, which the next run confirms by
        // reading 700 back.
        Assert.True(book.Finish(1, 700, 1, 3, Run(700)));
        Assert.Equal(700, NewRun().Find(1)!.BestFrames);
    }

    /// <summary>One bad level entry is skipped with its reason; the others stay.</summary>
    [Theory]
    [InlineData("""{ "bestFrames": -5 }""")]
    [InlineData("""{ "bestFrames": 1e308 }""")]
    [InlineData("""{ "bestCrystals": "many" }""")]
    [InlineData("""{ "ghost": "not a ghost!" }""")]
    [InlineData("""[1, 2]""")]
    public void ABadEntryIsSkippedAndTheOthersKept(string badEntry)
    {
        // With two dollar signs, only double braces insert a value and single ones are plain JSON.
        // Each bad entry is itself well-formed JSON, so the file stays readable and is not set
        // aside.
        File.WriteAllText(RecordsPath, $$"""{ "levels": { "1": {{badEntry}}, "2": { "bestFrames": 1234, "bestCrystals": 3, "crystalTotal": 9, "finished": true } }, "bestRunFrames": 40000 }""");
        var (book, log) = NewRunWithLog();

        Assert.Null(book.Find(1));
        Assert.Equal(1234, book.Find(2)!.BestFrames);
        Assert.Equal(40000, book.BestRunFrames);
        Assert.Contains(log, l => l.Contains("level 1's record is skipped", StringComparison.Ordinal));
        Assert.False(File.Exists(RecordsPath + ".damaged"));
    }

    [Fact]
    public void AGhostTravelsThroughTheFileUnchanged()
    {
        // The two samples differ in every field, so a value dropped or swapped on the way through
        // the file would show.
        var path = new GhostTrack();
        path.Add(new GhostSample(new(1.5f, -2.25f), FacesLeft: true, 48, 16, Flying: false));
        path.Add(new GhostSample(new(1.75f, -2f), FacesLeft: false, 0, 32, Flying: true));
        NewRun().Finish(4, 2, 0, 0, path);

        var kept = NewRun().Find(4)!.Ghost!;
        Assert.Equal([path[0], path[1]], [kept[0], kept[1]]);
    }

    private RecordBook NewRun() => NewRunWithLog().Book;

    /// <summary>
    /// The log listener and the path are set before the book is asked for, so that it reads this
    /// test's file and its messages about bad data are caught.
    /// </summary>
    private (RecordBook Book, List<string> Log) NewRunWithLog()
    {
        var host = new HeadlessHost(new SceneList());
        var lines = new List<string>();
        host.Runtime.Log.LineWritten += lines.Add;
        host.Runtime.Host.RecordsFile = RecordsPath;
        return (RecordBook.Of(host.Runtime), lines);
    }

    /// <summary>
    /// The track has as many samples as the run has frames, so its count identifies the run.
    /// </summary>
    private static GhostTrack Run(int frames)
    {
        var track = new GhostTrack();
        for (var i = 0; i < frames; i++)
        {
            track.Add(new GhostSample(new(i * 0.1f, 0f), FacesLeft: false, 0, 0, Flying: false));
        }

        return track;
    }
}
