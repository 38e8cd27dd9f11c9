using Jetpack.Runtime;
using Jetpack.Runtime.Animation;

namespace Jetpack.Game.Player;

/// <summary>
/// Drives the character's animation state machine from the record's flags. "isJumping" means jet-pack
/// flight in the air: touching the ground clears the flight flag before it is read.
/// </summary>
public sealed class PlayerAnimations : Component
{
    public const string Walking = "isWalking";
    public const string Flying = "isJumping";
    public const string InAir = "IsNotGrounded";

    public StateMachine? animator;
    public PlayerProperties playerProperties = null!;

    protected override void OnCreated() => animator = Get<StateMachine>();

    /// <summary>One update of the three parameters; the controller calls it each frame while alive.</summary>
    public void AnimationUpdate()
    {
        var record = playerProperties;
        Set(Walking, record.isMoving);
        Set(Flying, false);
        if (record.isGround)
        {
            Set(Flying, false);
            record.isJump = false;
            record.isFlying = false;
            Set(InAir, false);
        }

        if (record.isFlying)
        {
            Set(Flying, true);
        }

        if (!record.isGround)
        {
            Set(InAir, true);
        }

        if (!record.isAlive)
        {
            Set(InAir, false);
            Set(Flying, false);
            Set(Walking, false);
        }
    }

    private void Set(string parameter, bool value) => animator?.SetFlag(parameter, value);
}
