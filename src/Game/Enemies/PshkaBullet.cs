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

    [NotCopied]
    private Vector3 step;

    [NotCopied]
    private Vector3 stepRotation;

    [NotCopied]
    private int stepSpeed;

    [NotCopied]
    private bool hasStep;

    protected override void OnFirstFrame() => Scene.Remove(Owner, LifetimeSeconds);

    // The step is minus the ball's right direction, taken again through the ball's own turn. A ball
    // keeps its turn and speed in flight, so the step is worked out again only when either changes.
    protected override void OnPhysicsStep()
    {
        var rotation = Owner.Rotation;
        if (!hasStep || !BitExact.Same(rotation, stepRotation) || speed != stepSpeed)
        {
            step = StepFor(rotation, speed);
            stepRotation = rotation;
            stepSpeed = speed;
            hasStep = true;
        }

        Owner.Position += step;
    }

    protected override void OnTriggerBegin(Shape other)
    {
        if (other.Owner.Tag == Tags.Player)
        {
            Scene.Remove(Owner, AfterHitSeconds);
        }
    }

    private static Vector3 StepFor(Vector3 rotation, int speed)
    {
        var turn = Matrix4x4.CreateFromYawPitchRoll(Radians(rotation.Y), Radians(rotation.X), Radians(rotation.Z));
        var right = Vector3.TransformNormal(Vector3.UnitX, turn);
        return Vector3.TransformNormal(-right * (speed * GameClock.PhysicsStepSeconds), turn);
    }

    private static float Radians(float degrees) => degrees * (MathF.PI / 180f);
}
