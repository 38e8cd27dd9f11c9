namespace Jetpack.Tools.ArtGen;

/// <summary>
/// dotnet run --project tools/ArtGen -- [repo-root]
/// Writes the generated art under repo-root/content. Without an argument the repository root is the
/// nearest folder, from the working directory upwards, that holds content/ or .git.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        var root = args.Length > 0 ? Path.GetFullPath(args[0]) : FindRepositoryRoot(Directory.GetCurrentDirectory());
        if (root is null)
        {
            Console.Error.WriteLine("No folder with content/ or .git found above the working directory; pass the repository root.");
            return 1;
        }

        var files = ArtGenerator.GenerateAll();
        foreach (var (relativePath, bytes) in files)
        {
            var path = Path.Combine(root, "content", relativePath);
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllBytes(path, bytes);
        }

        Console.WriteLine($"Wrote {files.Count} files, {files.Values.Sum(b => b.Length)} bytes, under {Path.Combine(root, "content")}");
        return 0;
    }

    private static string? FindRepositoryRoot(string start)
    {
        for (var folder = new DirectoryInfo(start); folder is not null; folder = folder.Parent)
        {
            if (Directory.Exists(Path.Combine(folder.FullName, "content")) || Directory.Exists(Path.Combine(folder.FullName, ".git")))
            {
                return folder.FullName;
            }
        }

        return null;
    }
}
