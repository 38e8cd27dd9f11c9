namespace Jetpack.Tools.Release;

/// <summary>Publishes the game for a target into a fresh folder of the tool's scratch space.</summary>
public static class Publisher
{
    private static readonly TimeSpan Limit = TimeSpan.FromMinutes(20);

    /// <summary>Returns the folder the publish wrote.</summary>
    public static string Publish(Repository repository, Target target, TextWriter progress)
    {
        var folder = Path.Combine(repository.Scratch, "publish", target.Runtime);
        if (Directory.Exists(folder))
        {
            Directory.Delete(folder, recursive: true);
        }

        progress.WriteLine($"publishing the game for {target.Runtime} ...");
        ChildRun.Start("dotnet", [
            "publish", repository.DesktopProject, "-c", "Release", "-r", target.Runtime, "-o", folder,
            "-v", "quiet", "--nologo",

            // Build folders of its own: the normal build's obj and bin folders, which the tests use, stay as they are.
            "--artifacts-path", Path.Combine(repository.Scratch, "build", target.Runtime),
            .. target.PublishArguments,
        ], Limit).Checked($"dotnet publish for {target.Runtime}");
        return folder;
    }
}
