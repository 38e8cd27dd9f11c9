/*
 * Exercises StoredSettings against a real settings.json in a temporary folder made for each test
 * case. Most tests write through one store and then open a second on the same path, because only a
 * new instance proves what reached the disk. Others prepare the file, a leftover temporary file or
 * a link by hand before opening. FailingStream is passed in as the output stream to break a write
 * partway.
 */
using Jetpack.Runtime.Storage;

namespace Jetpack.Runtime.Tests.Storage;

public sealed class StoredSettingsTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("jetpack-settings-").FullName;

    private string FilePath => Path.Combine(folder, "settings.json");

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void ValuesSurviveAReopenAndAbsentKeysReadZero()
    {
        var log = new RuntimeLog();
        var settings = new StoredSettings(FilePath, log);
        settings.WriteNumber("LevelComplete", 4);
        var reopened = new StoredSettings(FilePath, log);
        Assert.Equal(4, reopened.ReadNumber("LevelComplete"));
        Assert.Equal(0, reopened.ReadNumber("Missing"));

        reopened.Clear();
        // Clearing has to reach the file as well, so the check goes through a third store.
        Assert.Equal(0, new StoredSettings(FilePath, log).ReadNumber("LevelComplete"));
    }

    /// <summary>
    /// The last case is valid JSON but an array, which counts as damage just like text that does
    /// not parse.
    /// </summary>
    [Theory]
    [InlineData("{\"LevelComplete\": 3")]
    [InlineData("not json at all")]
    [InlineData("[6]")]
    public void DamagedFileReadsEmptyIsKeptAndLoggedOnce(string damaged)
    {
        File.WriteAllText(FilePath, damaged);
        var lines = new List<string>();
        var log = new RuntimeLog();
        log.LineWritten += lines.Add;

        var settings = new StoredSettings(FilePath, log);

        Assert.Equal(0, settings.ReadNumber("LevelComplete"));
        Assert.Single(lines);
        Assert.Equal(damaged, File.ReadAllText(FilePath + ".damaged"));
        // A store that began with a damaged file must still be able to save, now that the bad
        // content has been moved to its copy.
        settings.WriteNumber("LevelComplete", 2);
        Assert.Equal(2, new StoredSettings(FilePath, log).ReadNumber("LevelComplete"));
    }

    /// <summary>
    /// 2147483648 is int.MaxValue + 1, and 5.0 is refused for its notation although its value is
    /// whole.
    /// </summary>
    [Theory]
    [InlineData("\"three\"")]
    [InlineData("2147483648")]
    [InlineData("5.0")]
    [InlineData("1e308")]
    [InlineData("null")]
    [InlineData("[1, 2]")]
    public void AnEntryThatIsNoWholeNumberIsSkippedAndTheOthersAreKept(string stranger)
    {
        File.WriteAllText(FilePath, $$"""{"LevelComplete": 6, "Volume": {{stranger}}}""");
        var lines = new List<string>();
        var log = new RuntimeLog();
        log.LineWritten += lines.Add;

        var settings = new StoredSettings(FilePath, log);
        // Saves an unrelated key so that the file is rewritten, which shows that the good entry
        // survives a save and not merely the first reading.
        settings.WriteNumber("Check", 1);

        Assert.Equal(6, new StoredSettings(FilePath, log).ReadNumber("LevelComplete"));
        // The same log also served the reopening just above, so a single line means that the
        // rewritten file no longer sets off the complaint.
        Assert.Contains("\"Volume\"", Assert.Single(lines), StringComparison.Ordinal);
        Assert.False(settings.Holds("Volume"));
        // One bad entry does not make the whole file damaged, so no copy is set aside.
        Assert.Empty(Directory.GetFiles(folder, "*.damaged*"));
    }

    [Fact]
    public void ASecondDamageIsKeptBesideTheFirstCopyNotOverIt()
    {
        var log = new RuntimeLog();
        File.WriteAllText(FilePath, "{\"LevelComplete\": 6");
        new StoredSettings(FilePath, log).WriteNumber("LevelComplete", 1);
        File.WriteAllText(FilePath, "{\"LevelComplete\": 1");

        // Opening alone must set the damaged file aside; no write follows.
        _ = new StoredSettings(FilePath, log);

        // The older copy holds the player's level 6, which would be lost if the second copy reused
        // its name.
        Assert.Equal("{\"LevelComplete\": 6", File.ReadAllText(FilePath + ".damaged"));
        Assert.Equal("{\"LevelComplete\": 1", File.ReadAllText(FilePath + ".damaged.2"));
    }

    /// <summary>
    /// With the link at the temporary name, plain writing would go through it into the victim. With
    /// the link at settings.json, the store first reads "precious" as damaged content and must then
    /// put a real file in its place.
    /// </summary>
    [Theory]
    [InlineData("settings.json.tmp")]
    [InlineData("settings.json")]
    public void AWriteReplacesALinkInTheDataFolderAndLeavesWhatItLeadsTo(string link)
    {
        var victim = Path.Combine(folder, "victim.txt");
        File.WriteAllText(victim, "precious");
        File.CreateSymbolicLink(Path.Combine(folder, link), victim);

        new StoredSettings(FilePath, new RuntimeLog()).WriteNumber("LevelComplete", 3);

        Assert.Equal("precious", File.ReadAllText(victim));
        Assert.Equal(3, new StoredSettings(FilePath, new RuntimeLog()).ReadNumber("LevelComplete"));
        // LinkTarget is null only when the path is not a link, so the link itself was replaced.
        Assert.Null(new FileInfo(FilePath).LinkTarget);
    }

    [Fact]
    public void WriteThatFailsHalfWayLeavesThePreviousValue()
    {
        var log = new RuntimeLog();
        new StoredSettings(FilePath, log).WriteNumber("LevelComplete", 3);
        // The third argument opens the stream for a given path, which lets the test create a real
        // file that fails while being filled.
        var failing = new StoredSettings(FilePath, log, path => new FailingStream(File.Create(path)));

        // The failure must stay inside the store: an exception escaping here would fail the test.
        failing.WriteNumber("LevelComplete", 7);

        Assert.Equal(3, new StoredSettings(FilePath, log).ReadNumber("LevelComplete"));
        // The half-written temporary file has to be cleaned up as well.
        Assert.False(File.Exists(FilePath + ".tmp"));
    }

    [Fact]
    public void LeftoverTemporaryFileFromACrashIsIgnored()
    {
        var log = new RuntimeLog();
        new StoredSettings(FilePath, log).WriteNumber("LevelComplete", 5);
        // Imitates a crash partway through writing the temporary file; opening must read
        // settings.json and pay no heed to this one.
        File.WriteAllText(FilePath + ".tmp", "{\"LevelComp");
        Assert.Equal(5, new StoredSettings(FilePath, log).ReadNumber("LevelComplete"));
    }

    /// <summary>Writes a few bytes, then fails like a full disk.</summary>
    private sealed class FailingStream(Stream inner) : Stream
    {
        /// <summary>
        /// Bytes accepted so far, counted towards the limit of 4.
        /// </summary>
        private int written;

        public override bool CanRead => false;
        public override bool CanSeek => false;
        public override bool CanWrite => true;
        public override long Length => inner.Length;
        public override long Position { get => inner.Position; set => inner.Position = value; }
        public override void Flush() => inner.Flush();
        public override int Read(byte[] buffer, int offset, int count) => throw new NotSupportedException();
        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();
        public override void SetLength(long value) => throw new NotSupportedException();

        public override void Write(byte[] buffer, int offset, int count)
        {
            // Passes on only what still fits in 4 bytes and then throws. After 3 accepted bytes, a
            // write of 5 gives 3 + 5 > 4, so 1 more byte reaches the file before the exception.
            if (written + count > 4)
            {
                inner.Write(buffer, offset, Math.Max(0, 4 - written));
                throw new IOException("No space left on device");
            }

            written += count;
            inner.Write(buffer, offset, count);
        }

        protected override void Dispose(bool disposing)
        {
            // Closes the real file with the wrapper, so no open handle to the temporary file is
            // left behind.
            inner.Dispose();
            base.Dispose(disposing);
        }
    }
}
