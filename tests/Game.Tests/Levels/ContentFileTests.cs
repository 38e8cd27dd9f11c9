/*
 * Loads a map from a real temporary folder through LevelLoader.Load, to check which files the
 * loader agrees to open. The constructor writes a good map, tileset and picture, Make spoils one
 * of them by the fault's name, and Load runs the loader with Content as the permitted folder. The
 * test framework creates a new instance for each case, so each has its own root and Dispose
 * removes it.
 */
using System.Diagnostics;
using Jetpack.Game.Levels;

namespace Jetpack.Game.Tests.Levels;

/// <summary>
/// A map on the disk whose tileset or picture is not what it seems: a link out of the content folder,
/// a device, a pipe, a file too large. Each is the loader's clear error, at once.
/// </summary>
public sealed class ContentFileTests : IDisposable
{
    // A read that hangs (a pipe) fails the test after this long instead of hanging the run.
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(20);

    private readonly string root = Directory.CreateTempSubdirectory("jetpack-content-files-").FullName;

    public ContentFileTests()
    {
        Directory.CreateDirectory(Path.Combine(Content, "levels"));
        Directory.CreateDirectory(Path.Combine(Content, "art"));
        Directory.CreateDirectory(Outside);
        File.WriteAllText(MapFile, BrokenMapTests.GoodMap);
        File.WriteAllText(TilesetFile, Tileset("../art/tiles.png"));
        // Just the first four bytes of a PNG signature. The load of the good files succeeds with
        // them, so loading does not depend on a picture that can be decoded.
        File.WriteAllBytes(Path.Combine(Content, "art", "tiles.png"), [0x89, (byte)'P', (byte)'N', (byte)'G']);
        // A valid tileset whose picture lies inside the content, so its own location is the one
        // thing wrong with it.
        File.WriteAllText(Path.Combine(Outside, "tiles.tsj"), Tileset("../content/art/tiles.png"));
    }

    public static TheoryData<string, string> Faults => new()
    {
        { "the tileset is a link to a file outside the content", "outside the folder" },
        { "the tileset lies in a linked folder outside the content", "outside the folder" },
        { "the tileset is a link to /dev/zero", "outside the folder" },
        { "the tileset is a pipe", "not a regular file" },
        { "the tileset is over its cap", "more than" },
        { "the picture's path leads out of the content", "outside the folder" },
        { "the picture is a link to /etc/passwd", "outside the folder" },
        { "the picture is a pipe", "not a regular file" },
        { "the picture is over its cap", "more than" },
    };

    private string Content => Path.Combine(root, "content");

    private string Outside => Path.Combine(root, "elsewhere");

    private string MapFile => Path.Combine(Content, "levels", "broken.tmj");

    private string TilesetFile => Path.Combine(Content, "levels", "tiles.tsj");

    private string Picture => Path.Combine(Content, "art", "tiles.png");

    public void Dispose() => Directory.Delete(root, recursive: true);

    /// <summary>
    /// Shows that the untouched files load, so an error in the cases below comes from what Make
    /// changed.
    /// </summary>
    [Fact]
    public void TheMapLoadsWhenItsFilesAreRegularFilesInsideTheContent() =>
        Assert.Equal(["Ground", "Boss", "Gate"], Load().Objects.Select(o => o.Name));

    [Theory]
    [MemberData(nameof(Faults))]
    public async Task ATilesetOrPictureThatIsNoRegularFileInsideTheContentIsTheLoadersError(string fault, string problem)
    {
        Make(fault);

        var loading = Task.Run(Load);

        // WhenAny returns whichever task ends first and does not throw when loading has failed. If
        // the delay wins, the load is hanging and this check fails; otherwise the next line awaits
        // the finished task to get its exception.
        Assert.Same(loading, await Task.WhenAny(loading, Task.Delay(Limit)));
        var error = await Assert.ThrowsAsync<LevelFormatException>(() => loading);
        Assert.Contains(problem, error.Problem, StringComparison.Ordinal);
        // Lines of /etc/passwd commonly begin "root:", so this catches an error that quotes the
        // linked file's content.
        Assert.DoesNotContain("root:", error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void ABadLiteralInAHugeMapIsQuotedInAFewWordsNotWithTheRestOfTheFile()
    {
        // The bad literal is followed by about 2 MB of zeros and commas, which the message must
        // not carry along.
        File.WriteAllText(MapFile, "{\"width\": nan, \"layers\": [" + string.Join(",", Enumerable.Repeat("0", 1 << 20)) + "]}");

        var error = Assert.Throws<LevelFormatException>(() => Load());

        Assert.Contains("not valid JSON ('nan", error.Message, StringComparison.Ordinal);
        Assert.True(error.Message.Length < 500, $"{error.Message.Length} characters");
    }

    private LoadedLevel Load()
    {
        var host = LevelContent.EmptyHost();
        return LevelLoader.Load(MapFile, host.Scene, TestTemplates.Catalog(host.Runtime), Content);
    }

    private static string Tileset(string image) =>
        BrokenMapTests.GoodTileset.Replace("\"image\":\"tiles.png\"", $"\"image\":\"{image}\"", StringComparison.Ordinal);

    /// <summary>
    /// The names must match those in Faults exactly. One without a case leaves the good files in
    /// place, and the test then fails because nothing is thrown.
    /// </summary>
    private void Make(string fault)
    {
        switch (fault)
        {
            case "the tileset is a link to a file outside the content":
                Replace(TilesetFile, () => File.CreateSymbolicLink(TilesetFile, Path.Combine(Outside, "tiles.tsj")));
                break;
            case "the tileset lies in a linked folder outside the content":
                Directory.CreateSymbolicLink(Path.Combine(Content, "levels", "shared"), Outside);
                File.WriteAllText(MapFile, BrokenMapTests.GoodMap.Replace("\"source\":\"tiles.tsj\"", "\"source\":\"shared/tiles.tsj\"", StringComparison.Ordinal));
                break;
            case "the tileset is a link to /dev/zero":
                Replace(TilesetFile, () => File.CreateSymbolicLink(TilesetFile, "/dev/zero"));
                break;
            case "the tileset is a pipe":
                Replace(TilesetFile, () => MakePipe(TilesetFile));
                break;
            case "the tileset is over its cap":
                // Trailing spaces are valid JSON, so these 2,097,152 characters make the size the
                // only fault.
                File.WriteAllText(TilesetFile, Tileset("../art/tiles.png") + new string(' ', 2 << 20));
                break;
            case "the picture's path leads out of the content":
                File.WriteAllText(TilesetFile, Tileset("../../../../../../../../etc/passwd"));
                break;
            case "the picture is a link to /etc/passwd":
                Replace(Picture, () => File.CreateSymbolicLink(Picture, "/etc/passwd"));
                break;
            case "the picture is a pipe":
                Replace(Picture, () => MakePipe(Picture));
                break;
            case "the picture is over its cap":
                using (var picture = new FileStream(Picture, FileMode.Open, FileAccess.Write))
                {
                    // Extends the file to 17 MiB without writing the data out.
                    picture.SetLength(17 << 20);
                }

                break;
        }
    }

    /// <summary>
    /// The old file goes first because neither a link nor a pipe can be created over an existing
    /// file.
    /// </summary>
    private static void Replace(string file, Action make)
    {
        File.Delete(file);
        make();
    }

    private static void MakePipe(string path)
    {
        using var mkfifo = Process.Start("mkfifo", path);
        // The pipe must exist before the load starts.
        mkfifo.WaitForExit();
    }
}
