namespace Jetpack.Runtime;

/// <summary>
/// What the program around the runtime (the desktop window, or a headless run) offers the game and
/// asks of it. The host fills the platform parts; the game fills <see cref="Report"/> and listens to
/// <see cref="FocusLost"/>. The defaults suit a run without a window: nothing opens, nothing is reported.
/// </summary>
public sealed class HostServices
{
    /// <summary>Opens a web address in the user's browser. The host opens only absolute http and https addresses.</summary>
    public Action<string> OpenWebAddress { get; set; } = static _ => { };

    /// <summary>The content folder (art, sound, levels) the host draws and plays from; null when the host has none.</summary>
    public string? ContentFolder { get; set; }

    /// <summary>The file the game keeps its players' records in (level times, crystals, ghosts); null keeps them in memory.</summary>
    public string? RecordsFile { get; set; }

    /// <summary>Text values from the host's settings file by name (store page address, advertising game identifier, ...).</summary>
    public IReadOnlyDictionary<string, string> Values { get; set; } = new Dictionary<string, string>();

    /// <summary>The advertising service the game asks for advertisements; null on a host that has none (nothing is supported).</summary>
    public Ads.IAdvertisingService? Advertising { get; set; }

    /// <summary>Named values of the game's state for the exit report (`--report`); null reports only what the host knows.</summary>
    public Func<GameRuntime, IReadOnlyDictionary<string, object?>>? Report { get; set; }

    /// <summary>Switches the window between fullscreen and a window, as F11 does; null when the host has no window.</summary>
    public Action? ToggleFullscreen { get; set; }

    /// <summary>True while the window fills the screen.</summary>
    public Func<bool> IsFullscreen { get; set; } = static () => false;

    /// <summary>Raised when the window stops receiving input (another window took the focus), so the game can pause.</summary>
    public event Action? FocusLost;

    /// <summary>Called by the host on the frame the window loses the focus.</summary>
    public void LoseFocus() => FocusLost?.Invoke();
}
