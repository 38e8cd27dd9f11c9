namespace Jetpack.Tools.Release;

/// <summary>The Linux archive as a player unpacks it, into a fresh folder of the tool's scratch space.</summary>
public static class NativePackage
{
    /// <summary>Unpacks the Linux archive into scratch/<paramref name="use"/>; returns the path of its program.</summary>
    public static string Unpack(Repository repository, string use)
    {
        var archive = repository.ArchivePath(Target.Linux);
        if (!File.Exists(archive))
        {
            throw new ToolFailureException($"{archive} is missing: make it first with dotnet run -c Release --project tools/Release -- linux-x64");
        }

        var folder = Path.Combine(repository.Scratch, use);
        if (Directory.Exists(folder))
        {
            Directory.Delete(folder, recursive: true);
        }

        Archive.Unpack(archive, folder);
        return Path.Combine(folder, Repository.PackageName, Target.Linux.Executable);
    }
}
