namespace Jetpack.Tools.Release;

/// <summary>
/// What a Linux desktop needs to list the game in its menus and software centre, under share/ in
/// the layout of the user's ~/.local/share, so that one copy installs them (the players' README
/// says how): the desktop entry, the icons by size and the AppStream metainfo.
/// </summary>
public static class DesktopFiles
{
    /// <summary>The game's application id, reverse-DNS of its web site; the three files are named after it.</summary>
    public const string AppId = "example.jetpack_crystals.JetpackCrystals";

    public static readonly int[] IconSizes = [16, 32, 48, 64, 128, 256];

    public static void Write(string folder, Repository repository)
    {
        var share = Path.Combine(folder, "share");
        var applications = Directory.CreateDirectory(Path.Combine(share, "applications")).FullName;
        File.WriteAllText(Path.Combine(applications, AppId + ".desktop"), Filled(repository, "desktop-entry.desktop"));

        var metainfo = Directory.CreateDirectory(Path.Combine(share, "metainfo")).FullName;
        File.WriteAllText(Path.Combine(metainfo, AppId + ".metainfo.xml"), Filled(repository, "metainfo.xml"));

        foreach (var size in IconSizes)
        {
            var drawn = Path.Combine(repository.Content, "icons", $"{size}x{size}.png");
            if (!File.Exists(drawn))
            {
                throw new ToolFailureException($"The {size} px icon {drawn} is missing: run dotnet run --project tools/ArtGen.");
            }

            var apps = Directory.CreateDirectory(Path.Combine(share, "icons", "hicolor", $"{size}x{size}", "apps")).FullName;
            File.Copy(drawn, Path.Combine(apps, AppId + ".png"));
        }
    }

    private static string Filled(Repository repository, string template) =>
        File.ReadAllText(Path.Combine(repository.PackageTemplates, template))
            .Replace("{id}", AppId, StringComparison.Ordinal)
            .Replace("{version}", Repository.Version, StringComparison.Ordinal)
            .Replace("{date}", DateTime.UtcNow.ToString("yyyy-MM-dd", System.Globalization.CultureInfo.InvariantCulture), StringComparison.Ordinal);
}
