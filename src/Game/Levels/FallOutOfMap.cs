using Jetpack.Game.Player;
using Jetpack.Runtime;
using Jetpack.Runtime.Physics;

namespace Jetpack.Game.Levels;

/// <summary>
/// On the hazard strip under a map: a player who falls out of the map loses every heart, whatever
/// the hazard's own cost leaves, because nothing below would ever stop the fall.
/// </summary>
public sealed class FallOutOfMap : Component
{
    protected override void OnTriggerBegin(Shape other)
    {
        if (other.Owner.Tag == Tags.Player && other.Owner.Get<PlayerController>() is { } controller)
        {
            controller.playerproperties.heath = 0;
        }
    }
}
