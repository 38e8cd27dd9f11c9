using Jetpack.Desktop.CommandLine;
using Jetpack.Desktop.Platform;
using Jetpack.Game;
using Jetpack.Runtime;
using Jetpack.Runtime.Hosting;

namespace Jetpack.Desktop.Hosting;

/// <summary>What the options resolve to before anything opens: the scene list and start scene, the scripted input, the content folder.</summary>
internal sealed record LaunchPlan(SceneList Scenes, int StartIndex, ScriptedInput? Script, string? ContentFolder)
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

        if (!SceneChoice.TryResolve(options.Scene, scenes, out var startIndex, out problem))
        {
            return false;
        }

        ScriptedInput? script = null;
        if (options.InputScript is { } path && !TryReadScript(path, out script, out problem))
        {
            return false;
        }

        var content = options.ContentDirectory is { } folder ? Path.GetFullPath(folder) : ContentLocator.Find();
        plan = new LaunchPlan(scenes, startIndex, script, content);
        return true;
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
