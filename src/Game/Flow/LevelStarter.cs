using Jetpack.Runtime;

namespace Jetpack.Game.Flow;

/// <summary>The title screen's button target: starts the first level.</summary>
public sealed class LevelStarter : Component
{
    public void StartFirstLevel() => Runtime.LoadScene(SceneNames.FirstLevelIndex);
}
