using System.Numerics;
using Jetpack.Game.Enemies;
using Jetpack.Runtime;
using Jetpack.Runtime.Physics;

namespace Jetpack.Game.Weapons;

/// <summary>
/// A player projectile: flies straight along its own x axis, lives <see cref="destroyTime"/> seconds
/// and ends on the first "Vrag" object it touches, hitting its <see cref="Enemy"/> once. It is removed
/// only at the end of the frame, so several enemies can touch it in its last physics steps; the first
/// enemy to be hit is its only target and the others get nothing. A projectile tagged "bullet" also
/// meets the enemy's own reaction to bullets (with its hit sound), so it hits its target twice.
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

    /// <summary>The enemy this projectile hits; none until its first hit.</summary>
    private Enemy? target;

    /// <summary>This projectile's own hit has been dealt.</summary>
    private bool ownHitDealt;

    /// <summary>The target's reaction to a "bullet" has been dealt.</summary>
    private bool bulletHitDealt;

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
        if (enemy is not null && Claim(enemy, ref ownHitDealt))
        {
            enemy.TakeDamege();
        }

        Scene.Remove(Owner);
    }

    /// <summary>
    /// True once for the enemy's own reaction to this projectile as a "bullet", and only for this
    /// projectile's target (its first enemy): the caller deals the hit.
    /// </summary>
    internal bool ClaimBulletHit(Enemy enemy) => Claim(enemy, ref bulletHitDealt);

    /// <summary>
    /// Each kind of hit once, on one enemy: an enemy with two shapes touched in one step is still
    /// hit once per kind, and a second enemy touched before the removal gets nothing.
    /// </summary>
    private bool Claim(Enemy enemy, ref bool dealt)
    {
        if (Dragon || dealt)
        {
            return false;
        }

        target ??= enemy;
        if (target != enemy)
        {
            return false;
        }

        dealt = true;
        return true;
    }
}
