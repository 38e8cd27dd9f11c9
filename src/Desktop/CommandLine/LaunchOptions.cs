namespace Jetpack.Desktop.CommandLine;

/// <summary>How this run of the program was asked to go, from the command line.</summary>
internal sealed record LaunchOptions
{
    /// <summary>Build index or name of the first scene; null for build index 0.</summary>
    public string? Scene { get; init; }

    /// <summary>Stop after this many frames; null runs until the window closes or the game quits.</summary>
    public int? Frames { get; init; }

    /// <summary>PNG file that receives the last frame before stopping.</summary>
    public string? ScreenshotPath { get; init; }

    public bool Headless { get; init; }

    /// <summary>Scripted input file (ScriptedInput's text form) used instead of the devices.</summary>
    public string? InputScript { get; init; }

    public bool Report { get; init; }

    public string? DataDirectory { get; init; }

    public string? ContentDirectory { get; init; }

    public bool Mute { get; init; }

    /// <summary>How the advertising stand-in answers ("on", "off", "never-ready"); null takes desktop.json's "Advertising".</summary>
    public string? Advertising { get; init; }

    public bool Bench { get; init; }

    public bool Fullscreen { get; init; }

    public bool NoVsync { get; init; }

    public string? RecordPath { get; init; }

    public string? OverviewPath { get; init; }

    /// <summary>A map file to play as a level, read again on F5; null plays the game's own scenes.</summary>
    public string? MapFile { get; init; }

    /// <summary>File that receives every frame's drawing calls; null records none.</summary>
    public string? DrawCallsPath { get; init; }

    /// <summary>Every log line to standard error, not only warnings and errors.</summary>
    public bool Verbose { get; init; }
}
