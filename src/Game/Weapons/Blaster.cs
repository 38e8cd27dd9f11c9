using System.Globalization;
using Jetpack.Game.Player;
using Jetpack.Runtime;
using Jetpack.Runtime.Audio;
using Jetpack.Runtime.Physics;
using Jetpack.Runtime.UI;

namespace Jetpack.Game.Weapons;

/// <summary>
/// The blaster: each <see cref="Shot"/> fires at most one projectile straight ahead, then the blaster
/// cools down for <see cref="shotTime"/> seconds. Its magazine only counts down; clips it picks up
/// go to a reserve it never draws on.
/// <para>
/// Hiding the blaster ends its delayed call and its cool-down sequence; it keeps their due times and
/// finishes them when it is shown again, so it never stays unready or keeps its flash for good.
/// Nothing fires while the game stands still (time scale 0).
/// </para>
/// </summary>
public sealed class Blaster : Component
{
    /// <summary>Seconds the muzzle flash shows after a shot.</summary>
    public const float FlashSeconds = 0.1f;

    /// <summary>Not read by anything.</summary>
    public PlayerController? playerController;

    /// <summary>The projectile spawned by each shot.</summary>
    public ObjectTemplate? ammo;

    /// <summary>The muzzle: projectiles appear at its world position.</summary>
    public SceneObject? shotDir;

    /// <summary>Not read by anything.</summary>
    public float timeShot;

    /// <summary>Not read by anything.</summary>
    public float startTime;

    /// <summary>Seconds of cool-down after each shot.</summary>
    public float shotTime;

    public int currentAmmo = 20;

    /// <summary>Shots from picked-up clips; the blaster never draws on them.</summary>
    public int allAmmo;

    /// <summary>Not read by anything.</summary>
    public int fullAmmo = 45;

    /// <summary>True when a shot may leave.</summary>
    public bool canshoot;

    public SceneObject? ogon;

    /// <summary>Replaced at the first frame by the blaster object's own source.</summary>
    public AudioSource? audioSource;

    /// <summary>[0] the shot, [1] the empty or not-ready click.</summary>
    public AudioClip?[] audioClip = [];

    /// <summary>The magazine label on the HUD.</summary>
    internal UiText? ammoCount;

    private double coolDownEnds;

    private double flashEnds;

    private bool scheduleLost;

    private int labelMagazine = -1;

    public void Shot()
    {
        if (!canshoot || IsStandingStill())
        {
            return;
        }

        if (currentAmmo > 0)
        {
            Fire();
            if (currentAmmo > 0)
            {
                return;
            }
        }

        Play(1);
    }

    /// <summary>The not-ready click while the cool-down runs.</summary>
    public void nullButton()
    {
        if (!canshoot && !IsStandingStill())
        {
            Play(1);
        }
    }

    public void Ogon() => ogon?.Switch(false);

    public IEnumerator<Wait> StopShoot(float shotTime)
    {
        yield return Wait.ForSeconds(shotTime);
        canshoot = true;
    }

    protected override void OnFirstFrame()
    {
        WriteLabel();
        audioSource = Get<AudioSource>();
        canshoot = true;
    }

    protected override void OnFrame() => WriteLabel();

    protected override void OnDisabled() => scheduleLost |= !Owner.IsLiveInScene;

    protected override void OnEnabled()
    {
        if (!scheduleLost)
        {
            return;
        }

        scheduleLost = false;
        ResumeFlash();
        if (!canshoot)
        {
            var left = (float)(coolDownEnds - Time.Time);
            if (left <= 0f)
            {
                canshoot = true;
            }
            else
            {
                RunSequence(StopShoot(left));
            }
        }
    }

    protected override void OnTriggerBegin(Shape other)
    {
        if (other.Owner.Get<PistolClip>() is null)
        {
            return;
        }

        allAmmo += PistolClip.Shots;
        Scene.Remove(other.Owner);
    }

    private void Fire()
    {
        if (ammo is not null)
        {
            var muzzle = shotDir?.Position ?? Owner.Position;
            Scene.Spawn(ammo, muzzle, Owner.Rotation);
        }

        currentAmmo -= 1;
        ogon?.Switch(true);
        flashEnds = Time.Time + FlashSeconds;
        CallAfter(nameof(Ogon), FlashSeconds);
        Play(0);
        canshoot = false;
        coolDownEnds = Time.Time + shotTime;
        RunSequence(StopShoot(shotTime));
    }

    private void ResumeFlash()
    {
        var left = (float)(flashEnds - Time.Time);
        if (left <= 0f)
        {
            Ogon();
        }
        else
        {
            CallAfter(nameof(Ogon), left);
        }
    }

    private bool IsStandingStill() => Time.TimeScale <= 0f;

    private void Play(int index)
    {
        if (index < audioClip.Length)
        {
            audioSource?.PlayOver(audioClip[index]);
        }
    }

    private void WriteLabel()
    {
        if (ammoCount is null || labelMagazine == currentAmmo)
        {
            return;
        }

        labelMagazine = currentAmmo;
        ammoCount.Text = currentAmmo.ToString(CultureInfo.InvariantCulture);
    }
}
