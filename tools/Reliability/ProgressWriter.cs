using Jetpack.Desktop.Platform;
using Jetpack.Runtime;
using Jetpack.Runtime.Storage;

namespace Jetpack.Tools.Reliability;

/// <summary>
/// The kill test's victim: writes progress as the game does, as fast as it can, until it is killed.
/// Each round raises "LevelComplete" and then "Check" to the same new number (two writes of
/// settings.json), then removes desktop.json and lets the desktop settings write it anew as on a
/// first run. After each round it prints "wrote N", so the killer knows what was certainly on disk
/// (when the disk had room). It logs as the game does, into jetpack.log beside the files.
/// </summary>
internal static class ProgressWriter
{
    public const string ProgressKey = "LevelComplete";
    public const string CheckKey = "Check";

    public static int Run(string folder)
    {
        using var sink = new LogSink(Path.Combine(folder, "jetpack.log"), verbose: false);
        var log = sink.Log;
        var settings = new StoredSettings(Path.Combine(folder, "settings.json"), log);
        var desktop = Path.Combine(folder, "desktop.json");
        // The last round finished: a kill between its two writes leaves "Check" one behind.
        var round = settings.ReadNumber(CheckKey);
        Console.WriteLine($"ready {round}");
        Console.Out.Flush();
        while (true)
        {
            round++;
            settings.WriteNumber(ProgressKey, round);
            settings.WriteNumber(CheckKey, round);
            File.Delete(desktop);
            DesktopSettings.LoadOrCreate(desktop, log);
            Console.WriteLine($"wrote {round}");
            Console.Out.Flush();
        }
    }
}
