using System.Globalization;

namespace Jetpack.Desktop.Platform;

/// <summary>
/// The user's folder for this game: stored settings, the desktop settings, the log, screenshots and an
/// optional gamepad mapping file. By default `$XDG_DATA_HOME/jetpack-crystals`, or
/// `~/.local/share/jetpack-crystals` when that is not set (.NET's local application data folder).
/// </summary>
internal sealed class DataFolder
{
    private const string FolderName = "jetpack-crystals";

    private DataFolder(string root)
    {
        Root = root;
    }

    public string Root { get; }

    /// <summary>The game's stored settings (progress, options), integers by key.</summary>
    public string StoredSettingsFile => Path.Combine(Root, "settings.json");

    /// <summary>The desktop's own settings: web addresses, the advertising identifier, key bindings.</summary>
    public string DesktopSettingsFile => Path.Combine(Root, "desktop.json");

    public string LogFile => Path.Combine(Root, "jetpack.log");

    /// <summary>SDL-style gamepad mappings, loaded when present.</summary>
    public string GamepadMappingsFile => Path.Combine(Root, "gamecontrollerdb.txt");

    /// <summary>Opens (and makes, if needed) the folder given on the command line, or the default one.</summary>
    public static DataFolder Open(string? directory)
    {
        var root = directory ?? Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify), FolderName);
        root = Path.GetFullPath(root);
        Directory.CreateDirectory(root);
        return new DataFolder(root);
    }

    /// <summary>A new screenshot file name, unique to the millisecond.</summary>
    public string ScreenshotFile(DateTime now) =>
        Path.Combine(Root, "screenshot-" + now.ToString("yyyyMMdd-HHmmss-fff", CultureInfo.InvariantCulture) + ".png");
}
