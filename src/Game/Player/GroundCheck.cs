using Jetpack.Runtime;
using Jetpack.Runtime.Physics;

namespace Jetpack.Game.Player;

/// <summary>
/// The feet sensor: writes <see cref="PlayerProperties.isGround"/> from its trigger contacts with
/// ground and moving platforms. It keeps no count: leaving one piece clears the flag even while
/// another is touched, and the next physics step of the other contact sets it again.
/// </summary>
public sealed class GroundCheck : Component
{
    public Shape? groundCheck;
    public PlayerProperties playerProperties = null!;

    protected override void OnCreated() => groundCheck = Get<Shape>();

    protected override void OnTriggerBegin(Shape other) => SetIfGround(other, true);

    protected override void OnTriggerLasts(Shape other) => SetIfGround(other, true);

    protected override void OnTriggerEnd(Shape other) => SetIfGround(other, false);

    private void SetIfGround(Shape other, bool grounded)
    {
        if (other.Owner.Tag is Tags.Ground or Tags.Mplatform)
        {
            playerProperties.isGround = grounded;
        }
    }
}
