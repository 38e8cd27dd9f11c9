using System.Numerics;
using Jetpack.Runtime;
using Jetpack.Runtime.Physics;

namespace Jetpack.Game.Enemies;

/// <summary>
/// Flies the dragon back and forth on the straight line between <see cref="Left"/> and
/// <see cref="Rigt"/>, turning at each end. While the player is in the dragon's trigger area it
/// slows to a crawl and attacks (the bool "Atack" of the dragon's animations); when the player
/// leaves, it flies on at its normal speed. Only a dragon (<see cref="Enemy.dragon"/>) reacts.
/// </summary>
public sealed class AtackDragon : Component
{
    public const string AttackFlag = "Atack";

    /// <summary>Path fractions per second with the player in range: the path takes 10 s.</summary>
    public const float AttackSpeed = 0.1f;

    /// <summary>Path fractions per second after the player has left: the path takes 2 s.</summary>
    public const float FlightSpeed = 0.5f;

    public Enemy? enemyScript;

    public SceneObject? Left;

    public SceneObject? Rigt;

    /// <summary>Path fractions per second.</summary>
    public float speed;

    /// <summary>Where on the path between the ends it is, and which way it goes.</summary>
    private PathLeg leg = PathLeg.AtTheLeftEnd;

    /// <summary>Degrees about y taken on reaching <see cref="Rigt"/>.</summary>
    public float rightFlip;

    /// <summary>Degrees about y taken on reaching <see cref="Left"/>.</summary>
    public float leftFlip;

    protected override void OnFirstFrame()
    {
        leg = PathLeg.AtTheLeftEnd;
    }

    protected override void OnFrame()
    {
        if (Left is null || Rigt is null)
        {
            return;
        }

        leg.Step(Owner, Left, Rigt, speed * Time.FrameTime, rightFlip, leftFlip);
    }

    protected override void OnTriggerBegin(Shape other)
    {
        if (IsPlayerNearDragon(other))
        {
            speed = AttackSpeed;
            enemyScript!.anim?.SetFlag(AttackFlag, true);
        }
    }

    protected override void OnTriggerEnd(Shape other)
    {
        if (IsPlayerNearDragon(other))
        {
            speed = FlightSpeed;
            enemyScript!.anim?.SetFlag(AttackFlag, false);
        }
    }

    private bool IsPlayerNearDragon(Shape other) => other.Owner.Tag == Tags.Player && enemyScript is { dragon: true };
}
