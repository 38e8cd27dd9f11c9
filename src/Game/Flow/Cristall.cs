using Jetpack.Runtime;
using Jetpack.Runtime.Physics;

namespace Jetpack.Game.Flow;

/// <summary>A crystal: arms the player's counter and removes itself when the player touches it.</summary>
public sealed class Cristall : Component
{
    protected override void OnTriggerBegin(Shape other)
    {
        if (other.Owner.Tag != Tags.Player)
        {
            return;
        }

        var counter = other.Owner.Get<money>();
        if (counter is not null)
        {
            counter.cantake = true;
        }

        Scene.Remove(Owner);
    }
}
