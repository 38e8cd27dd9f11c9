/*
 * Generates the sounds in memory, then writes them out and prints a size for each plus a total.
 * GenerateAll returns only when the last sound is encoded, so a failing build leaves the files on
 * disk untouched. Existing files of the same name are overwritten, and others in the folder stay.
 */
namespace Jetpack.Tools.SoundGen;

/// <summary>
/// Writes every generated sound under &lt;repo-root&gt;/content. Usage: dotnet run --project tools/SoundGen
/// [-- repo-root]; without a root, the nearest folder above the working directory that holds .git.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        string? root = args.Length > 0 ? Path.GetFullPath(args[0]) : FindRepositoryRoot(Directory.GetCurrentDirectory());
        if (root is null)
        {
            Console.Error.WriteLine("No repository root given and no folder with .git above the working directory.");
            return 1;
        }

        long total = 0;
        foreach (var (path, bytes) in SoundGenerator.GenerateAll())
        {
            string file = Path.Combine(root, "content", path);
            // The path carries a subfolder, such as sound/Step.wav, and WriteAllBytes does not
            // create missing folders.
            Directory.CreateDirectory(Path.GetDirectoryName(file)!);
            File.WriteAllBytes(file, bytes);
            total += bytes.Length;
            Console.WriteLine($"{path,-28} {bytes.Length,10:N0} bytes");
        }

        Console.WriteLine($"{"total",-28} {total,10:N0} bytes");
        return 0;
    }

    private static string? FindRepositoryRoot(string start)
    {
        for (var folder = new DirectoryInfo(start); folder is not null; folder = folder.Parent)
        {
            // In linked worktrees and submodules .git is a file, not a folder.
            if (Directory.Exists(Path.Combine(folder.FullName, ".git")) || File.Exists(Path.Combine(folder.FullName, ".git")))
            {
                return folder.FullName;
            }
        }

        return null;
    }
}
