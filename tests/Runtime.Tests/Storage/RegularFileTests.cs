/*
 * Checks that RegularFile and BoundedRead turn down input that is no plain file, lies outside the
 * permitted folder or exceeds a byte cap, and that they return everything else whole. Each test
 * case gets its own temporary root holding a content folder, with one file inside that folder and
 * one beside it. Make builds the odd entry named by a row of Refused, while Unpacking supplies a
 * stream that cannot tell its length. The links, the pipe and /dev/zero need a Unix-like system.
 */
using System.IO.Compression;
using Jetpack.Runtime.Storage;

namespace Jetpack.Runtime.Tests.Storage;

/// <summary>Files that are not files, lead out of their folder or never end: refused at once, with a reason.</summary>
public sealed class RegularFileTests : IDisposable
{
    // A read that hangs fails the test after this long instead of hanging the run.
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(20);

    /// <summary>
    /// xUnit creates a new instance for each case, so every case starts from a fresh root and
    /// Dispose removes it afterwards.
    /// </summary>
    private readonly string root = Directory.CreateTempSubdirectory("jetpack-regular-").FullName;

    public RegularFileTests()
    {
        Directory.CreateDirectory(Content);
        File.WriteAllText(Path.Combine(Content, "inside.txt"), "inside");
        File.WriteAllText(Path.Combine(root, "outside.txt"), "outside");
    }

    /// <summary>
    /// The first string selects a case in Make and must match its label exactly; the second must
    /// occur in the error message.
    /// </summary>
    public static TheoryData<string, string> Refused => new()
    {
        { "a link to a file outside the folder", "outside the folder" },
        { "a link to a folder outside the folder", "outside the folder" },
        { "a link to /dev/zero", "outside the folder" },
        { "a pipe", "not a regular file" },
        { "a file over the cap", "more than" },
        { "a folder", "not a regular file" },
    };

    private string Content => Path.Combine(root, "content");

    /// <summary>
    /// A recursive delete removes a link itself and does not follow it, which matters because one
    /// case puts a link to root inside root.
    /// </summary>
    public void Dispose() => Directory.Delete(root, recursive: true);

    [Theory]
    [MemberData(nameof(Refused))]
    public async Task OnlyARegularFileUnderTheFolderWithinTheCapIsRead(string what, string reason)
    {
        var path = Make(what);

        // Runs on another thread because opening a pipe that has no writer can block for good, and
        // the test must still be able to give up.
        var read = Task.Run(() => RegularFile.ReadText(path, 1000, Content));

        // WhenAny returns whichever task ended first, so getting the delay back instead of the
        // read means that the read hung.
        Assert.Same(read, await Task.WhenAny(read, Task.Delay(Limit)));
        var error = await Assert.ThrowsAnyAsync<IOException>(() => read);
        Assert.Contains(reason, error.Message, StringComparison.Ordinal);
        // The ordinary neighbour must still be readable under the same cap and folder, so refusing
        // everything would not pass.
        Assert.Equal("inside", RegularFile.ReadText(Path.Combine(Content, "inside.txt"), 1000, Content));
    }

    [Fact]
    public void WithoutAFolderADeviceIsRefusedAndALinkToAFileIsFollowed()
    {
        var link = Path.Combine(root, "mappings.txt");
        File.CreateSymbolicLink(link, Path.Combine(root, "outside.txt"));

        // With no folder given there is nothing to lead out of, so the link is followed to its
        // text.
        Assert.Equal("outside", RegularFile.ReadText(link, 1000));
        Assert.Throws<IOException>(() => RegularFile.ReadText("/dev/zero", 1000));
    }

    [Fact]
    public void ADeviceThatNeverEndsIsCutAtTheCapWhenReadAsAStream()
    {
        // The cap is 1 << 16 = 65,536 bytes, which the message reports as 64 KB.
        var error = Assert.Throws<IOException>(() => BoundedRead.Bytes("/dev/zero", 1 << 16, "The script"));
        Assert.Contains("larger than 64 KB", error.Message, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("plain text")]
    [InlineData("\uFEFFafter a byte-order mark")]
    [InlineData("\uFEFF\uFEFFafter two marks, \uFEFF one kept inside")]
    [InlineData("ünïcödé ✓")]
    [InlineData("")]
    public void ReadAsUtf8AFileGivesTheBytesOfItsText(string text)
    {
        var path = Path.Combine(Content, "text.txt");
        // The second variant appends 0xFF, a byte that valid UTF-8 never contains. ReadUtf8 must
        // therefore treat broken bytes, like leading byte-order marks, just as decoding to text
        // and encoding again would.
        foreach (var bytes in new[] { System.Text.Encoding.UTF8.GetBytes(text), [.. System.Text.Encoding.UTF8.GetBytes(text), 0xFF, (byte)'!'] })
        {
            File.WriteAllBytes(path, bytes);

            Assert.Equal(System.Text.Encoding.UTF8.GetBytes(RegularFile.ReadText(path, 1000)), RegularFile.ReadUtf8(path, 1000));
        }
    }

    /// <summary>Bytes held, the cap, and whether the stream can say its length (a file) or not (a decompressing stream).</summary>
    public static TheoryData<int, int, bool> Streams => new()
    {
        { 0, 1000, true },
        { 1000, 1000, true },
        { 1001, 1000, true },
        { 0, 1000, false },
        { 1000, 1000, false },
        { 1001, 1000, false },
        { 200_000, 200_000, false },
        { 200_001, 200_000, false },
    };

    [Theory]
    [MemberData(nameof(Streams))]
    public void AStreamIsReadWholeUpToItsCapAndRefusedPastIt(int length, int cap, bool saysItsLength)
    {
        // The pattern changes from byte to byte and repeats only after 256, so a lost or misplaced
        // stretch of most lengths makes the comparison fail.
        var held = Enumerable.Range(0, length).Select(i => (byte)(i * 7)).ToArray();
        using Stream stream = saysItsLength ? new MemoryStream(held) : Unpacking(held);

        if (length <= cap)
        {
            Assert.Equal(held, BoundedRead.Bytes(stream, cap, "The data"));
        }
        else
        {
            // One byte past the cap is enough: 1001 against 1000 must throw instead of returning
            // the first 1000 bytes.
            var error = Assert.Throws<IOException>(() => BoundedRead.Bytes(stream, cap, "The data"));
            Assert.StartsWith("The data is larger than", error.Message, StringComparison.Ordinal);
        }
    }

    /// <summary>
    /// Compresses the bytes in memory and returns a stream that unpacks them. A GZipStream cannot
    /// seek and throws when asked for its Length, so the reader has to find the end by reading.
    /// </summary>
    private static GZipStream Unpacking(byte[] bytes)
    {
        var packed = new MemoryStream();
        // The packer must be disposed before the data is used, since that writes the last block
        // and the trailer; leaveOpen keeps the memory stream usable after it.
        using (var packer = new GZipStream(packed, CompressionLevel.Fastest, leaveOpen: true))
        {
            packer.Write(bytes);
        }

        // Packing leaves the position at the end, where unpacking would find nothing.
        packed.Position = 0;
        return new GZipStream(packed, CompressionMode.Decompress);
    }

    /// <summary>
    /// Creates the entry described by a label of Refused and returns the path to read. The path is
    /// content/entry except in the linked folder case.
    /// </summary>
    private string Make(string what)
    {
        var path = Path.Combine(Content, "entry");
        switch (what)
        {
            case "a link to a file outside the folder":
                File.CreateSymbolicLink(path, Path.Combine(root, "outside.txt"));
                break;
            case "a link to a folder outside the folder":
                Directory.CreateSymbolicLink(Path.Combine(Content, "linked"), root);
                // The last part of this path is an ordinary file and the link sits higher up, so
                // checking only the final entry for a link would miss it.
                return Path.Combine(Content, "linked", "outside.txt");
            case "a link to /dev/zero":
                File.CreateSymbolicLink(path, "/dev/zero");
                break;
            case "a pipe":
                using (var mkfifo = System.Diagnostics.Process.Start("mkfifo", path))
                {
                    // The pipe has to exist before the path is returned, or the read would fail
                    // for a missing file instead.
                    mkfifo.WaitForExit();
                }

                break;
            case "a file over the cap":
                // 1001 characters of one byte each, one more than the cap of 1000 used by the
                // test.
                File.WriteAllText(path, new string('x', 1001));
                break;
            case "a folder":
                Directory.CreateDirectory(path);
                break;
        }

        return path;
    }
}
