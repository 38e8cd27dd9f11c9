namespace Jetpack.Tools.Release;

/// <summary>The README.txt of a package: the players' template with the version and the system's own start, data folder and install lines.</summary>
public static class PlayersReadme
{
    public static string For(Repository repository, Target target)
    {
        var text = File.ReadAllText(Path.Combine(repository.PackageTemplates, "README.txt"));
        var system = File.ReadAllText(Path.Combine(repository.PackageTemplates, target.Desktop ? "README.linux.txt" : "README.windows.txt"));
        return text
            .Replace("{system}", system.TrimEnd() + "\n", StringComparison.Ordinal)
            .Replace("{datafolder}", "  " + target.DataFolder, StringComparison.Ordinal)
            .Replace("{version}", Repository.Version, StringComparison.Ordinal)
            .Replace("{folder}", Repository.PackageName, StringComparison.Ordinal)
            .Replace("{id}", DesktopFiles.AppId, StringComparison.Ordinal);
    }
}
