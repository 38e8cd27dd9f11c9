using System.Numerics;
using Jetpack.Game.Enemies;
using Jetpack.Runtime;
using Jetpack.Runtime.Physics;

namespace Jetpack.Game.Weapons;

/// <summary>
/// A player projectile: flies straight along its own x axis, lives <see cref="destroyTime"/> seconds
/// and ends on the first "Vrag" object it touches, hitting its <see cref="Enemy"/> once. It is removed
/// only at the end of the frame, so several enemies can touch it in its last physics steps; the first
/// to claim the hit takes it and the others nothing. A projectile tagged "bullet" leaves the hit to
/// the enemy's own reaction to bullets (with its hit sound), which claims it here, so one touch is
/// one hit and not two.
/// </summary>
public sealed class AmmoPistol : Component
{
    /// <summary>World units per second.</summary>
    public float speed;

    /// <summary>Seconds from the first frame to the removal.</summary>
    public float destroyTime;

    /// <summary>Not read: one hit is one call of the enemy's hit, whatever this says.</summary>
    public int damage = 2;

    /// <summary>Set for a projectile that touches nothing and only flies out its lifetime.</summary>
    public bool Dragon;

    private bool spent;

    public void DestroyAmmo() => Scene.Remove(Owner);

    protected override void OnFirstFrame() => CallAfter(nameof(DestroyAmmo), destroyTime);

    protected override void OnFrame()
    {
        var axis = Vector3.Normalize(Vector3.TransformNormal(Vector3.UnitX, Owner.WorldMatrix));
        Owner.Position += axis * (speed * Time.FrameTime);
    }

    protected override void OnTriggerBegin(Shape other)
    {
        if (Dragon || other.Owner.Tag != Tags.Vrag)
        {
            return;
        }

        var enemy = other.Owner.Get<Enemy>();
        if (enemy is not null && Owner.Tag != Tags.Bullet && ClaimHit())
        {
            enemy.TakeDamege();
        }

        Scene.Remove(Owner);
    }

    /// <summary>True once for a projectile that still flies and may hit: the caller deals the hit.</summary>
    internal bool ClaimHit()
    {
        if (Dragon || spent)
        {
            return false;
        }

        spent = true;
        return true;
    }
}
