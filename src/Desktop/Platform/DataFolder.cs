using System.Globalization;

namespace Jetpack.Desktop.Platform;

/// <summary>
/// The user's folder for this game: stored settings, the desktop settings, the log, screenshots and an
/// optional gamepad mapping file. By default `$XDG_DATA_HOME/jetpack-crystals`, or
/// `~/.local/share/jetpack-crystals` when that is not set (.NET's local application data folder).
/// When the default folder cannot be made the game still runs, with its settings in memory only:
/// then every file below is null and <see cref="Problem"/> says why.
/// </summary>
internal sealed class DataFolder
{
    private const string FolderName = "jetpack-crystals";

    private DataFolder(string? root, string? problem)
    {
        Root = root;
        Problem = problem;
    }

    /// <summary>The folder, or null when the run keeps its settings in memory.</summary>
    public string? Root { get; }

    /// <summary>Why there is no folder this run (one line for the log), or null.</summary>
    public string? Problem { get; }

    /// <summary>The game's stored settings (progress, options), integers by key.</summary>
    public string? StoredSettingsFile => InFolder("settings.json");

    /// <summary>The desktop's own settings: web addresses, the advertising identifier, key bindings.</summary>
    public string? DesktopSettingsFile => InFolder("desktop.json");

    public string? LogFile => InFolder("jetpack.log");

    /// <summary>The game's records: level times, crystals and the ghosts of the best runs.</summary>
    public string? RecordsFile => InFolder("records.json");

    /// <summary>SDL-style gamepad mappings, loaded when present.</summary>
    public string? GamepadMappingsFile => InFolder("gamecontrollerdb.txt");

    /// <summary>
    /// Opens (and makes, if needed) the folder given on the command line, or the default one. False
    /// with the problem in one line when the given folder cannot be made; the default folder that
    /// cannot be made gives a folder without files instead.
    /// </summary>
    public static bool TryOpen(string? given, out DataFolder folder, out string problem)
    {
        if (given is { Length: 0 })
        {
            folder = new DataFolder(null, "--data-dir is empty.");
            problem = "--data-dir: the folder's path is empty.";
            return false;
        }

        var root = Path.GetFullPath(given ?? Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify), FolderName));
        problem = "";
        try
        {
            Directory.CreateDirectory(root);
            folder = new DataFolder(root, null);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            folder = new DataFolder(null, $"The data folder {root} cannot be made ({e.Message.TrimEnd('.')}); settings and progress are kept in memory for this run only.");
            problem = $"--data-dir {given}: the folder {root} cannot be made ({e.Message.TrimEnd('.')}).";
            return given is null;
        }
    }

    /// <summary>A new screenshot file name, unique to the millisecond; null without a folder.</summary>
    public string? ScreenshotFile(DateTime now) =>
        InFolder("screenshot-" + now.ToString("yyyyMMdd-HHmmss-fff", CultureInfo.InvariantCulture) + ".png");

    private string? InFolder(string name) => Root is null ? null : Path.Combine(Root, name);
}
