using Jetpack.Runtime;

namespace Jetpack.Game.Enemies;

/// <summary>
/// The dragon's fire: while <see cref="shoot"/> is set, a copy of <see cref="ammo"/> leaves the
/// muzzle every <see cref="shootTime"/> seconds, the first one at once. The frame in which the
/// countdown runs out only counts down, so shots are <see cref="shootTime"/> plus one frame apart.
/// A shooter without a positive interval would fire every frame: it holds its fire and says so once
/// in the log.
/// </summary>
public sealed class DragonShoot : Component
{
    public bool shoot;

    /// <summary>Seconds left before the next shot may leave.</summary>
    private float timeshoot;

    /// <summary>Seconds between shots.</summary>
    public float shootTime;

    public ObjectTemplate? ammo;

    /// <summary>The muzzle: shots appear at its position.</summary>
    public SceneObject? shotDir;

    /// <summary>Shots take its rotation, so they fly the way the dragon faces.</summary>
    public SceneObject? shotRot;

    private bool toldNoInterval;

    protected override void OnFrame()
    {
        if (timeshoot > 0f)
        {
            timeshoot -= Time.FrameTime;
            return;
        }

        if (!shoot)
        {
            return;
        }

        if (shootTime <= 0f)
        {
            TellNoIntervalOnce();
            return;
        }

        Fire();
        timeshoot = shootTime;
    }

    private void Fire()
    {
        if (ammo is null || shotDir is null)
        {
            return;
        }

        Scene.Spawn(ammo, shotDir.Position, shotRot?.Rotation ?? Owner.Rotation);
    }

    private void TellNoIntervalOnce()
    {
        if (toldNoInterval)
        {
            return;
        }

        toldNoInterval = true;
        Runtime.Log.Write($"DragonShoot on '{Owner.Name}' has no shootTime above 0 ({shootTime}); it holds its fire.");
    }
}
