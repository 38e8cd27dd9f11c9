/*
 * Lays out release packages in a temporary folder and checks what ends up in them. Fill writes
 * three small files as the publish output and runs PackageFolder.Fill with the real repository,
 * from which the content and the texts come. The tests then look at the folder itself, at its
 * Linux desktop files, or at what is left after a trip through the archive. One test leaves the
 * window library out to see the failure.
 */
using Jetpack.Tools.Release;

namespace Jetpack.Tools.Tests.Release;

/// <summary>The package folder laid out from a stand-in publish (a few small files), then packed and unpacked as a player would.</summary>
public sealed class PackageFolderTests : IDisposable
{
    /// <summary>A template's blank left unfilled, such as {version}.</summary>
    private const string Placeholder = @"\{[a-z]+\}";

    /// <summary>
    /// xUnit makes a new instance for each test case, so each has its own folder, and Dispose
    /// removes it with all that was written.
    /// </summary>
    private readonly string scratch = Directory.CreateTempSubdirectory("jetpack-package-test").FullName;

    /// <summary>
    /// Passes runtime names instead of targets, so a case is shown by a plain string; the test
    /// looks the target up again by that name.
    /// </summary>
    public static TheoryData<string> Runtimes() => [.. Target.All.Select(t => t.Runtime)];

    public void Dispose() => Directory.Delete(scratch, recursive: true);

    [Theory]
    [MemberData(nameof(Runtimes))]
    public void ThePackageHoldsTheProgramUnderItsOwnNameTheContentAndThePlayersFilesAndNoSymbols(string runtime)
    {
        var target = Target.Named(runtime)!;
        var folder = Fill(target);

        // Fill writes the program as PublishedExecutable, and here it is sought as Executable: the
        // packing has to give it its final name.
        Assert.True(File.Exists(Path.Combine(folder, target.Executable)));
        Assert.True(File.Exists(Path.Combine(folder, target.WindowLibrary)));
        // The publish did hold this symbol file, so its absence shows that it was left out on
        // purpose.
        Assert.False(File.Exists(Path.Combine(folder, "Jetpack.Game.pdb")));
        Assert.True(File.Exists(Path.Combine(folder, "content", "replays", "level1.txt")));
        Assert.True(File.Exists(Path.Combine(folder, "content", "levels", "level1.tmj")));
        // The levels are copied but their previews folder isn't, so the copy can't be a plain one
        // of the whole content folder.
        Assert.False(Directory.Exists(Path.Combine(folder, "content", "levels", "previews")));
        Assert.Contains("MIT License", File.ReadAllText(Path.Combine(folder, "LICENSE.txt")), StringComparison.Ordinal);

        var readme = File.ReadAllText(Path.Combine(folder, "README.txt"));
        Assert.Contains(Repository.Version, readme, StringComparison.Ordinal);
        Assert.Contains(target.Executable, readme, StringComparison.Ordinal);
        Assert.Contains(target.DataFolder, readme, StringComparison.Ordinal);
        Assert.DoesNotMatch(Placeholder, readme);
    }

    [Fact]
    public void TheLinuxPackageCarriesTheDesktopEntryTheIconsByTheirSizeAndTheMetainfoAllNamedAfterTheAppId()
    {
        var share = Path.Combine(Fill(Target.Linux), "share");
        var entry = File.ReadAllText(Path.Combine(share, "applications", DesktopFiles.AppId + ".desktop"));
        var metainfo = File.ReadAllText(Path.Combine(share, "metainfo", DesktopFiles.AppId + ".metainfo.xml"));

        // The line end is part of the match, so an icon name that merely starts with the app id
        // doesn't pass.
        Assert.Contains($"Icon={DesktopFiles.AppId}\n", entry, StringComparison.Ordinal);
        Assert.Contains($"<launchable type=\"desktop-id\">{DesktopFiles.AppId}.desktop</launchable>", metainfo, StringComparison.Ordinal);
        // Stops before the closing bracket, which leaves room for further attributes on the
        // release.
        Assert.Contains($"<release version=\"{Repository.Version}\"", metainfo, StringComparison.Ordinal);
        Assert.DoesNotMatch(Placeholder, entry + metainfo);
        Assert.All(DesktopFiles.IconSizes, size =>
            Assert.True(File.Exists(Path.Combine(share, "icons", "hicolor", $"{size}x{size}", "apps", DesktopFiles.AppId + ".png")), $"{size} px"));
    }

    /// <summary>
    /// File.GetUnixFileMode isn't supported on Windows, and the attribute tells the platform
    /// analyser so.
    /// </summary>
    [Fact]
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    public void UnpackedFromItsArchiveOnlyTheProgramAndTheWindowLibraryCanBeRun()
    {
        var folder = Fill(Target.Linux);
        var archive = Path.Combine(scratch, "package.tar.gz");
        var unpacked = Path.Combine(scratch, "unpacked");

        Archive.Write(folder, archive);
        Archive.Unpack(archive, unpacked);

        // The archive holds one top folder with the package's name, not loose files.
        var root = Path.Combine(unpacked, Repository.PackageName);
        // Used as a mask, so the read and write bits, which may differ between machines, play no
        // part. Equal to the mask means that user, group and others may all run the file; zero
        // means that none may.
        const UnixFileMode runByAll = UnixFileMode.UserExecute | UnixFileMode.GroupExecute | UnixFileMode.OtherExecute;
        // The files from Fill were written as plain text without execute rights, so these bits
        // must come from the packing or the archive.
        Assert.Equal(runByAll, File.GetUnixFileMode(Path.Combine(root, Target.Linux.Executable)) & runByAll);
        Assert.Equal(runByAll, File.GetUnixFileMode(Path.Combine(root, Target.Linux.WindowLibrary)) & runByAll);
        Assert.Equal((UnixFileMode)0, File.GetUnixFileMode(Path.Combine(root, "README.txt")) & runByAll);
        Assert.True(File.GetUnixFileMode(Path.Combine(root, "content", "levels", "level1.tmj")).HasFlag(UnixFileMode.OtherRead));
    }

    [Fact]
    public void APublishWithoutTheWindowLibraryIsAFailureNamingIt()
    {
        var published = Directory.CreateDirectory(Path.Combine(scratch, "published")).FullName;
        // The program is present, so the missing library is what the failure is about.
        File.WriteAllText(Path.Combine(published, Target.Linux.PublishedExecutable), "program");

        var failure = Assert.Throws<ToolFailureException>(() => PackageFolder.Fill(Path.Combine(scratch, "package"), published, Repository.Find(), Target.Linux));
        Assert.Contains(Target.Linux.WindowLibrary, failure.Message, StringComparison.Ordinal);
    }

    /// <summary>A package folder filled from a stand-in publish: the program, the window library and a symbol file.</summary>
    private string Fill(Target target)
    {
        // Uses fixed names under the scratch folder, so a test should call this once; a second
        // target would add its files to the first one's.
        var published = Directory.CreateDirectory(Path.Combine(scratch, "published")).FullName;
        File.WriteAllText(Path.Combine(published, target.PublishedExecutable), "program");
        File.WriteAllText(Path.Combine(published, target.WindowLibrary), "library");
        File.WriteAllText(Path.Combine(published, "Jetpack.Game.pdb"), "symbols");
        // The last folder carries the package's name, the same name the archive test looks for
        // after unpacking.
        var folder = Path.Combine(scratch, "stage", Repository.PackageName);
        PackageFolder.Fill(folder, published, Repository.Find(), target);
        return folder;
    }
}
