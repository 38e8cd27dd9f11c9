using System.Numerics;
using Jetpack.Runtime;
using Jetpack.Runtime.Physics;

namespace Jetpack.Game.Enemies;

/// <summary>
/// The cannon ball: flies straight at <see cref="speed"/>, goes 0.1 s after touching the player and
/// in any case 10 s after it appeared. It flies towards smaller x unrotated or turned 180 degrees
/// about y; a turn in the screen plane by some angle sends it off at twice that angle.
/// </summary>
public sealed class PshkaBullet : Component
{
    public const float LifetimeSeconds = 10f;
    public const float AfterHitSeconds = 0.1f;

    /// <summary>World units per second.</summary>
    public int speed = 10;

    protected override void OnFirstFrame() => Scene.Remove(Owner, LifetimeSeconds);

    // The step is minus the ball's right direction, taken again through the ball's own turn.
    protected override void OnPhysicsStep()
    {
        var turn = Matrix4x4.CreateFromYawPitchRoll(Radians(Owner.Rotation.Y), Radians(Owner.Rotation.X), Radians(Owner.Rotation.Z));
        var right = Vector3.TransformNormal(Vector3.UnitX, turn);
        var step = Vector3.TransformNormal(-right * (speed * GameClock.PhysicsStepSeconds), turn);
        Owner.Position += step;
    }

    protected override void OnTriggerBegin(Shape other)
    {
        if (other.Owner.Tag == Tags.Player)
        {
            Scene.Remove(Owner, AfterHitSeconds);
        }
    }

    private static float Radians(float degrees) => degrees * (MathF.PI / 180f);
}
