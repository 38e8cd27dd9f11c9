using Jetpack.Game.Player;
using Jetpack.Runtime;
using Jetpack.Runtime.Audio;

namespace Jetpack.Game.Enemies;

/// <summary>
/// The cannon's firing: a decision every <see cref="timeStartShot"/> / 3 seconds (and a frame), the
/// first in the cannon's first frame; a ball leaves the muzzle, with the cannon's rotation and its
/// shot sound, only while the player is to the cannon's left. An interval of 0 or less would fire
/// every frame: such a cannon does not fire, and says so once in the log.
/// </summary>
public sealed class PushkaShoot : Component
{
    /// <summary>Countdown units per second.</summary>
    public const float CountdownRate = 3f;

    public ObjectTemplate? bullet;

    /// <summary>The player, whose position is compared with the cannon's.</summary>
    public PlayerController? player;

    /// <summary>The muzzle: balls appear at its position.</summary>
    public SceneObject? shotDir;

    private AudioSource? audioSource;

    public AudioClip? audioClip;

    private float timeReload;

    /// <summary>Reload time in countdown units (3 a second).</summary>
    public int timeStartShot = 3;

    private bool silenced;

    protected override void OnFirstFrame()
    {
        audioSource = Get<AudioSource>();
        if (timeStartShot <= 0)
        {
            silenced = true;
            Runtime.Log.Write($"The cannon '{PathOf(Owner)}' has a reload time of {timeStartShot} and does not fire.");
        }
    }

    protected override void OnFrame()
    {
        if (silenced)
        {
            return;
        }

        if (timeReload > 0f)
        {
            timeReload -= CountdownRate * Time.FrameTime;
            return;
        }

        if (player is not null && Owner.Position.X > player.Owner.Position.X)
        {
            Fire();
        }

        timeReload = timeStartShot;
    }

    /// <summary>The object's name after its parents' ("Cannon/Body"), as the map and the template name them.</summary>
    private static string PathOf(SceneObject obj) => obj.Parent is null ? obj.Name : $"{PathOf(obj.Parent)}/{obj.Name}";

    private void Fire()
    {
        if (bullet is not null && shotDir is not null)
        {
            Scene.Spawn(bullet, shotDir.Position, Owner.Rotation);
        }

        audioSource?.PlayOver(audioClip);
    }
}
