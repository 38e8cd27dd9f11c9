using Jetpack.Runtime;

namespace Jetpack.Game.Flow;

/// <summary>
/// One per level scene: knows the level's build index and raises the stored progress
/// "LevelComplete" (the furthest finished level's build index) when the level ends. Progress is
/// only ever raised here.
/// </summary>
public sealed class LevelController : Component
{
    public const string ProgressKey = "LevelComplete";

    /// <summary>The level controller's class-wide value, one per run: it survives scene loads.</summary>
    public sealed class RunValues
    {
        /// <summary>The current level's controller; each level's controller takes over at its first frame.</summary>
        public LevelController? instance;
    }

    private int sceneIndex;

    /// <summary>"LevelComplete" as stored when the level started.</summary>
    private int levelCoplete;

    /// <summary>The current level's controller of the run <paramref name="runtime"/> plays.</summary>
    public static RunValues Of(GameRuntime runtime) => runtime.Shared.GetOrAdd<RunValues>();

    protected override void OnFirstFrame()
    {
        var run = Of(Runtime);
        if (run.instance is null || !run.instance.Owner.Exists)
        {
            run.instance = this;
        }

        sceneIndex = Scene.BuildIndex;
        levelCoplete = Runtime.Settings.ReadNumber(ProgressKey);
    }

    /// <summary>Records this level as finished, unless an equal or later one already is.</summary>
    public void isEndGame()
    {
        if (levelCoplete < sceneIndex)
        {
            Runtime.Settings.WriteNumber(ProgressKey, sceneIndex);
        }
    }
}
