using Jetpack.Game.Flow;
using Jetpack.Game.Records;
using Jetpack.Runtime;

namespace Jetpack.Game.Enemies;

/// <summary>
/// The end of the game: 3 s after its first frame it records the last level as finished, as its exit
/// would, and loads the ending scene. It rides on the dragon's
/// death object ("heatDragon"), which lives 5 s, so the wait always runs out; a scene object that
/// goes earlier takes the load with it.
/// </summary>
public sealed class DragonBoss : Component
{
    /// <summary>Seconds from the first frame to the load: time for the dragon's fall to be seen.</summary>
    public const float LoadDelay = 3f;

    protected override void OnFirstFrame()
    {
        // The level's time stops at the defeat, not at the load.
        LevelClock.Of(Scene)?.Finish();
        RunSequence(LoadEnd());
    }

    private IEnumerator<Wait> LoadEnd()
    {
        yield return Wait.ForSeconds(LoadDelay);

        // The dragon is the last level's exit: its defeat is what finishes the game.
        LevelController.Of(Runtime).instance?.isEndGame();
        Runtime.LoadScene(SceneNames.EndingIndex);
    }
}
