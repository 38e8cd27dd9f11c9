using Jetpack.Game.Player;
using Jetpack.Runtime;
using Jetpack.Runtime.Animation;
using Jetpack.Runtime.Physics;

namespace Jetpack.Game.Flow;

/// <summary>
/// The level exit. With enough crystals it freezes the player, records the progress and raises
/// <see cref="PlayerProperties.LevelCoplete"/>, which opens the level-complete screen; without
/// them it shows the hint, which fades a second after the player leaves.
/// </summary>
public sealed class trig : Component
{
    public const string HintParameter = "true";
    public const float HintSeconds = 1f;

    /// <summary>Crystals needed to pass.</summary>
    public int index = 3;

    public PlayerProperties playerProperties = null!;
    public money? money;
    public SceneObject? player;

    /// <summary>The hint shown when crystals are missing.</summary>
    public SceneObject? c3;

    public StateMachine? c3A;

    protected override void OnTriggerBegin(Shape other)
    {
        if (other.Owner.Tag != Tags.Player)
        {
            return;
        }

        if (money is not null && money.Cristall >= index)
        {
            FreezePlayer();
            LevelController.Of(Runtime).instance?.isEndGame();
            playerProperties.LevelCoplete = true;
        }
        else
        {
            c3?.Switch(true);
            c3A?.SetFlag(HintParameter, true);
        }
    }

    protected override void OnTriggerEnd(Shape other)
    {
        if (other.Owner.Tag == Tags.Player)
        {
            CallAfter(nameof(Exit), HintSeconds);
        }
    }

    public void Exit() => c3A?.SetFlag(HintParameter, false);

    private void FreezePlayer()
    {
        if (player is null)
        {
            return;
        }

        var controller = player.Get<PlayerController>();
        if (controller is not null)
        {
            controller.Enabled = false;
        }

        var animator = player.Get<StateMachine>();
        if (animator is not null)
        {
            animator.Enabled = false;
        }

        var body = player.Get<RigidBody>();
        if (body is not null)
        {
            body.GravityScale = 0f;
        }
    }
}
