using Jetpack.Desktop.CommandLine;
using Jetpack.Game;
using Jetpack.Game.Content;
using Jetpack.Game.Scenes;
using Jetpack.Runtime;
using Jetpack.Runtime.Hosting;

namespace Jetpack.Desktop.Hosting;

/// <summary>
/// What the options resolve to before anything opens: the scene list and start scene, the scripted
/// input, and the content folder (given, or found above the program or the current folder; null when
/// there is none, which the game reports when it starts). A designer's map (--map) is played without
/// touching the stored progress: its scene's build index is no level of the game.
/// </summary>
internal sealed record LaunchPlan(SceneList Scenes, int StartIndex, ScriptedInput? Script, ContentFolder? Content, bool StoresProgress = true)
{
    /// <summary>How long a scripted run goes on after its last command, seconds at 1/60 s a frame.</summary>
    public const double ScriptTailSeconds = 2.0;

    /// <summary>
    /// Frames to run: the --frames given, else for a script its last command's frame and two seconds
    /// more, so a replay ends by itself and reports; otherwise no limit. The two seconds are counted
    /// in frames, so a script that leaves the game paused still ends.
    /// </summary>
    public int? FrameLimit(int? framesGiven)
    {
        if (framesGiven is not null || Script is null)
        {
            return framesGiven;
        }

        var tail = (long)Math.Round(ScriptTailSeconds / HeadlessHost.DefaultFrameTime);
        return (int)Math.Min(int.MaxValue, Math.Max(Script.LastCommandFrame, 0) + 1 + tail);
    }

    /// <summary>Resolves the options; false with the problem, in the options' words, when one of them cannot be used.</summary>
    public static bool TryMake(LaunchOptions options, out LaunchPlan plan, out string problem)
    {
        plan = null!;
        var scenes = GameSetup.CreateScenes();
        if (options.ContentDirectory is { } given && !Directory.Exists(given))
        {
            problem = $"--content {given}: there is no such folder.";
            return false;
        }

        if (options.ContentDirectory is { } folderGiven && !ContentFolder.HoldsContent(folderGiven))
        {
            problem = $"--content {folderGiven}: the folder does not hold the game's content (no {ContentFolder.MarkerFile}).";
            return false;
        }

        if (!SceneChoice.TryResolve(options.Scene, scenes, out var startIndex, out problem))
        {
            return false;
        }

        if (options.MapFile is { } map)
        {
            if (!File.Exists(map))
            {
                problem = $"--map {map}: there is no such file.";
                return false;
            }

            startIndex = MapScene.AddTo(scenes, map);
        }

        ScriptedInput? script = null;
        if (options.InputScript is { } path && !TryReadScript(path, out script, out problem))
        {
            return false;
        }

        var content = options.ContentDirectory is { } folder ? new ContentFolder(folder) : FindContent();
        plan = new LaunchPlan(scenes, startIndex, script, content, StoresProgress: options.MapFile is null);
        return true;
    }

    private static ContentFolder? FindContent()
    {
        try
        {
            return ContentFolder.Locate();
        }
        catch (DirectoryNotFoundException)
        {
            return null;
        }
    }

    private static bool TryReadScript(string path, out ScriptedInput? script, out string problem)
    {
        script = null;
        problem = "";
        if (path.Length == 0)
        {
            problem = "--input: the script's path is empty.";
            return false;
        }

        try
        {
            script = ScriptedInput.Read(path, ActionTable.DefaultBindings());
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or FormatException)
        {
            problem = $"--input {path}: {e.Message}";
            return false;
        }
    }
}
