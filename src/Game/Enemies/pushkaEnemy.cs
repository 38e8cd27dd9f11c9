using Jetpack.Runtime;
using Jetpack.Runtime.Animation;
using Jetpack.Runtime.Physics;

namespace Jetpack.Game.Enemies;

/// <summary>
/// Drives the cannon's animation from its watch area: "OnTr" while the player is inside, "idle2"
/// from 1 s and "Shoot" from 2 s after the player first stepped in (for good), "OffTr" 2 s after
/// the player left, or at once when anything else leaves the area. Firing is not its business.
/// </summary>
public sealed class pushkaEnemy : Component
{
    public const string OnTr = "OnTr";
    public const string OffTr = "OffTr";
    public const string Idle2 = "idle2";
    public const string Shoot = "Shoot";

    public const float IdleSeconds = 1f;
    public const float ShootSeconds = 2f;
    public const float OffSeconds = 2f;

    public StateMachine? anim;

    // Every physics step of the player's contact asks for both calls again; as they only ever set
    // their bool to true, one pending (or run) call of each does the same, without a delayed call
    // allocated every step. Hiding the cannon ends pending calls, so they may be asked for again.
    private bool idleAsked;
    private bool shootAsked;

    protected override void OnTriggerLasts(Shape other)
    {
        if (other.Owner.Tag != Tags.Player)
        {
            return;
        }

        anim?.SetFlag(OnTr, true);
        anim?.SetFlag(OffTr, false);
        if (!idleAsked)
        {
            idleAsked = true;
            CallAfter(nameof(IdleTrue), IdleSeconds);
        }

        if (!shootAsked)
        {
            shootAsked = true;
            CallAfter(nameof(ShootTrue), ShootSeconds);
        }
    }

    protected override void OnTriggerEnd(Shape other)
    {
        if (other.Owner.Tag == Tags.Player)
        {
            anim?.SetFlag(OnTr, false);
            CallAfter(nameof(OffTrTrue), OffSeconds);
        }
        else
        {
            anim?.SetFlag(OffTr, true);
        }
    }

    protected override void OnDisabled()
    {
        idleAsked = false;
        shootAsked = false;
    }

    public void IdleTrue() => anim?.SetFlag(Idle2, true);

    public void ShootTrue() => anim?.SetFlag(Shoot, true);

    public void OffTrTrue() => anim?.SetFlag(OffTr, true);
}
