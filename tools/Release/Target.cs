namespace Jetpack.Tools.Release;

/// <summary>
/// A system the game is released for: how it is published and what its package holds.
/// Linux gets one Native AOT executable. Windows gets a self-contained single-file build compiled
/// ahead of time to ReadyToRun code: Native AOT links with the target system's own linker, which a
/// Linux machine does not have, so a native Windows executable cannot be made here. The Windows
/// program unpacks its libraries into the user's temporary folder at its first start and loads them
/// from there: loaded straight out of the single file they fail under Wine, where many players of a
/// Windows game on Linux run it.
/// </summary>
public sealed record Target(string Runtime, string Executable, string WindowLibrary, string ArchiveExtension, bool Desktop, string DataFolder, IReadOnlyList<string> PublishArguments)
{
    public static readonly Target Linux = new(
        "linux-x64", "jetpack-crystals", "libraylib.so", ".tar.gz", Desktop: true,
        "$XDG_DATA_HOME/jetpack-crystals, or ~/.local/share/jetpack-crystals where XDG_DATA_HOME is not set.",
        ["-p:PublishAot=true"]);

    public static readonly Target Windows = new(
        "win-x64", "jetpack-crystals.exe", "raylib.dll", ".zip", Desktop: false,
        "%LOCALAPPDATA%\\jetpack-crystals (C:\\Users\\<you>\\AppData\\Local\\jetpack-crystals).",
        ["--self-contained", "-p:PublishSingleFile=true", "-p:PublishReadyToRun=true", "-p:PublishTrimmed=true", "-p:IncludeAllContentForSelfExtract=true"]);

    public static readonly IReadOnlyList<Target> All = [Linux, Windows];

    /// <summary>The name the publish gives the program, before the package renames it to <see cref="Executable"/>.</summary>
    public string PublishedExecutable => "Jetpack.Desktop" + Path.GetExtension(Executable);

    public static Target? Named(string runtime) => All.FirstOrDefault(t => t.Runtime == runtime);
}
