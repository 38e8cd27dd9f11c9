/*
 * Takes each target in turn through publishing, filling a staging folder, archiving it and
 * printing a summary. A failing step throws, so the remaining targets are not built and the 0 from
 * Build means that all succeeded.
 */
namespace Jetpack.Tools.Release;

/// <summary>Publishes, lays out and packs each target, then says what each archive holds.</summary>
public static class Packager
{
    public static int Build(Repository repository, IReadOnlyList<Target> targets, TextWriter output)
    {
        foreach (var target in targets)
        {
            var published = Publisher.Publish(repository, target, output);
            // The last path part becomes the top folder inside the archive, where NativePackage
            // looks for the program. The runtime part keeps the targets' stages apart.
            var folder = Path.Combine(repository.Scratch, "stage", target.Runtime, Repository.PackageName);
            PackageFolder.Fill(folder, published, repository, target);
            var archive = repository.ArchivePath(target);
            Archive.Write(folder, archive);
            output.WriteLine(Describe(archive, folder));
        }

        return 0;
    }

    /// <summary>One line for the archive, then the folder's top level with sizes (content/ and share/ as totals).</summary>
    private static string Describe(string archive, string folder)
    {
        // Reads the archive's length from disk, so Archive.Write must have finished.
        var lines = new List<string> { $"{Path.GetRelativePath(Directory.GetCurrentDirectory(), archive)}: {Megabytes(new FileInfo(archive).Length)}, {Files(folder).Count()} files, {Megabytes(Files(folder).Sum(f => f.Length))} unpacked" };
        // Ordinal order puts capitals first: LICENSE.txt and README.txt come before content/.
        foreach (var entry in new DirectoryInfo(folder).EnumerateFileSystemInfos().OrderBy(e => e.Name, StringComparer.Ordinal))
        {
            var size = entry is DirectoryInfo sub ? Files(sub.FullName).Sum(f => f.Length) : ((FileInfo)entry).Length;
            var count = entry is DirectoryInfo inner ? $" ({Files(inner.FullName).Count()} files)" : "";
            lines.Add($"  {entry.Name}{(entry is DirectoryInfo ? "/" : "")}  {Megabytes(size)}{count}");
        }

        return string.Join('\n', lines);
    }

    private static IEnumerable<FileInfo> Files(string folder) => new DirectoryInfo(folder).EnumerateFiles("*", SearchOption.AllDirectories);

    /// <summary>
    /// Counts 1048576 bytes to the megabyte, so 1572864 bytes print as 1.5 MB, with a point in any
    /// locale.
    /// </summary>
    private static string Megabytes(long bytes) => string.Create(System.Globalization.CultureInfo.InvariantCulture, $"{bytes / 1048576.0:F1} MB");
}
