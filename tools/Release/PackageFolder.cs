namespace Jetpack.Tools.Release;

/// <summary>
/// Lays out the one folder a package unpacks into: the program under its player-facing name, what
/// the publish put beside it (the window library among it), the game's content, the players'
/// README and the licence, and on Linux the desktop entry, icons and metainfo.
/// </summary>
public static class PackageFolder
{
    /// <summary>Content that is for the game's developers only: level overview pictures and sketches, loader test files, notes.</summary>
    private static readonly string[] DevelopersOnly = ["levels/previews", "levels/sketches", "levels/test", "levels/README.md"];

    /// <summary>The publish's debugging symbols stay out of the package.</summary>
    private static readonly string[] SymbolExtensions = [".pdb", ".dbg"];

    /// <summary>Makes <paramref name="folder"/> anew and fills it.</summary>
    public static void Fill(string folder, string published, Repository repository, Target target)
    {
        if (Directory.Exists(folder))
        {
            Directory.Delete(folder, recursive: true);
        }

        Directory.CreateDirectory(folder);
        CopyProgram(folder, published, target);
        CopyContent(repository.Content, Path.Combine(folder, "content"));
        File.WriteAllText(Path.Combine(folder, "README.txt"), PlayersReadme.For(repository, target));
        File.Copy(Path.Combine(repository.Root, "LICENSE"), Path.Combine(folder, "LICENSE.txt"));
        if (target.Desktop)
        {
            DesktopFiles.Write(folder, repository);
        }

        if (!OperatingSystem.IsWindows())
        {
            OpenModes(folder, target);
        }
    }

    /// <summary>
    /// Every file readable by all and only the program and the window library runnable, whatever
    /// modes the checkout and the publish left: the tar keeps them for whoever unpacks it.
    /// </summary>
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    private static void OpenModes(string folder, Target target)
    {
        const UnixFileMode readable = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.GroupRead | UnixFileMode.OtherRead;
        const UnixFileMode runnable = readable | UnixFileMode.UserExecute | UnixFileMode.GroupExecute | UnixFileMode.OtherExecute;
        foreach (var file in Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories))
        {
            var name = Path.GetFileName(file);
            File.SetUnixFileMode(file, name == target.Executable || name == target.WindowLibrary ? runnable : readable);
        }
    }

    private static void CopyProgram(string folder, string published, Target target)
    {
        foreach (var name in new[] { target.PublishedExecutable, target.WindowLibrary })
        {
            if (!File.Exists(Path.Combine(published, name)))
            {
                throw new ToolFailureException($"The publish for {target.Runtime} made no {name} in {published}.");
            }
        }

        foreach (var file in Directory.EnumerateFiles(published))
        {
            var name = Path.GetFileName(file);
            if (SymbolExtensions.Contains(Path.GetExtension(name)))
            {
                continue;
            }

            var packed = name == target.PublishedExecutable ? target.Executable : name;
            File.Copy(file, Path.Combine(folder, packed));
        }
    }

    private static void CopyContent(string content, string destination)
    {
        foreach (var file in Directory.EnumerateFiles(content, "*", SearchOption.AllDirectories))
        {
            var relative = Path.GetRelativePath(content, file).Replace('\\', '/');
            if (DevelopersOnly.Any(left => relative == left || relative.StartsWith(left + "/", StringComparison.Ordinal)))
            {
                continue;
            }

            var target = Path.Combine(destination, relative);
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
    }
}
