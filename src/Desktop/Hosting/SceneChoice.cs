/*
 * Turns the scene text into an index within the scene list, trying it as a number first and as a
 * name only if that fails.
 */
using System.Globalization;
using Jetpack.Runtime;

namespace Jetpack.Desktop.Hosting;

/// <summary>Reads --scene: a build index or a scene name; none means build index 0.</summary>
internal static class SceneChoice
{
    public static bool TryResolve(string? text, SceneList scenes, out int buildIndex, out string problem)
    {
        problem = "";
        buildIndex = 0;
        // Checked first, so that the default index 0 below is a real scene.
        if (scenes.Count == 0)
        {
            problem = "The game has no scenes.";
            return false;
        }

        if (text is null)
        {
            return true;
        }

        // Digits only: "-1" or a number too big for an int is looked up as a name, so a parsed
        // index needs only the upper bound.
        if (int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out buildIndex))
        {
            if (buildIndex < scenes.Count)
            {
                return true;
            }

            problem = $"--scene {text}: there are build indexes 0 to {scenes.Count - 1}.";
            return false;
        }

        // A miss leaves buildIndex negative; use it only after true.
        buildIndex = scenes.IndexOf(text);
        if (buildIndex >= 0)
        {
            return true;
        }

        var names = Enumerable.Range(0, scenes.Count).Select(scenes.NameOf);
        problem = $"--scene {text}: no scene has that name; the scenes are {string.Join(", ", names)}.";
        return false;
    }
}
