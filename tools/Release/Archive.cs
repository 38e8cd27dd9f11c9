using System.Formats.Tar;
using System.IO.Compression;

namespace Jetpack.Tools.Release;

/// <summary>Packs the package folder, itself included, as a gzipped tar (file modes kept) or a zip.</summary>
public static class Archive
{
    public static void Write(string folder, string archive)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(archive)!);
        File.Delete(archive);
        if (archive.EndsWith(".zip", StringComparison.Ordinal))
        {
            ZipFile.CreateFromDirectory(folder, archive, CompressionLevel.SmallestSize, includeBaseDirectory: true);
            return;
        }

        using var file = File.Create(archive);
        using var gzip = new GZipStream(file, CompressionLevel.SmallestSize);
        TarFile.CreateFromDirectory(folder, gzip, includeBaseDirectory: true);
    }

    /// <summary>Unpacks a gzipped tar into <paramref name="destination"/>, which must be empty or missing.</summary>
    public static void Unpack(string archive, string destination)
    {
        Directory.CreateDirectory(destination);
        using var file = File.OpenRead(archive);
        using var gzip = new GZipStream(file, CompressionMode.Decompress);
        TarFile.ExtractToDirectory(gzip, destination, overwriteFiles: false);
    }
}
