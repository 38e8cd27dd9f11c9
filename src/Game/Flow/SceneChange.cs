using Jetpack.Runtime;

namespace Jetpack.Game.Flow;

/// <summary>
/// A scene change asked for by a screen's button. The time scale is global and survives loads, so it
/// is set back to 1 first: a panel left while the game stood still must not start the next scene frozen.
/// </summary>
public static class SceneChange
{
    public static void Load(GameRuntime runtime, int buildIndex)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        runtime.Clock.TimeScale = 1f;
        runtime.LoadScene(buildIndex);
    }

    public static void Load(GameRuntime runtime, string sceneName)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        runtime.Clock.TimeScale = 1f;
        runtime.LoadScene(sceneName);
    }

    /// <summary>Quits the application; the time scale goes back to 1 as for a load.</summary>
    public static void Quit(GameRuntime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        runtime.Clock.TimeScale = 1f;
        runtime.Quit();
    }
}
