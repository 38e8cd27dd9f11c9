using Jetpack.Runtime;
using Jetpack.Runtime.Physics;

namespace Jetpack.Game.Enemies;

/// <summary>
/// A falling ice piece of the ice boss. It hurts the player through its "Vrag" tag and shatters on
/// the first thing it touches, whatever that is: the ground, the player or another piece.
/// </summary>
public sealed class IceVrag : Component
{
    protected override void OnTriggerBegin(Shape other) => Scene.Remove(Owner);
}
