using Jetpack.Runtime;
using Jetpack.Runtime.Physics;

namespace Jetpack.Game.Flow;

/// <summary>A trigger area that records the level as finished when anything at all enters it.</summary>
public sealed class NextLevel : Component
{
    protected override void OnTriggerBegin(Shape other) => LevelController.Of(Runtime).instance?.isEndGame();
}
