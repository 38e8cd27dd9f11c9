using Jetpack.Game.Player;
using Jetpack.Runtime;
using Jetpack.Runtime.Physics;

namespace Jetpack.Game.Flow;

/// <summary>A fuel canister: adds fuel to the jet pack and removes itself when the player touches it.</summary>
public sealed class JetMoney : Component
{
    /// <summary>Fuel units one canister adds (1 unit lasts 0.2 s of flight).</summary>
    public int Cena = 10;

    protected override void OnTriggerBegin(Shape other)
    {
        if (other.Owner.Tag != Tags.Player)
        {
            return;
        }

        JetPackValue.Of(Runtime).currentJackValue += Cena;
        var fuel = other.Owner.Get<JetPackValue>();
        if (fuel is not null)
        {
            fuel.cantake = false;
        }

        Scene.Remove(Owner);
    }
}
