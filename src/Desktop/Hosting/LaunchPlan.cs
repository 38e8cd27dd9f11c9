using Jetpack.Desktop.CommandLine;
using Jetpack.Game;
using Jetpack.Game.Content;
using Jetpack.Runtime;
using Jetpack.Runtime.Hosting;

namespace Jetpack.Desktop.Hosting;

/// <summary>
/// What the options resolve to before anything opens: the scene list and start scene, the scripted
/// input, and the content folder (given, or found above the program or the current folder; null when
/// there is none, which the game reports when it starts).
/// </summary>
internal sealed record LaunchPlan(SceneList Scenes, int StartIndex, ScriptedInput? Script, ContentFolder? Content)
{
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

        ScriptedInput? script = null;
        if (options.InputScript is { } path && !TryReadScript(path, out script, out problem))
        {
            return false;
        }

        var content = options.ContentDirectory is { } folder ? new ContentFolder(folder) : FindContent();
        plan = new LaunchPlan(scenes, startIndex, script, content);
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
        try
        {
            script = ScriptedInput.Parse(File.ReadAllText(path));
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or FormatException)
        {
            problem = $"--input {path}: {e.Message}";
            return false;
        }
    }
}
