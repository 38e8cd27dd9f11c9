using System.Globalization;
using System.Numerics;
using Jetpack.Runtime;
using Jetpack.Runtime.Audio;
using Jetpack.Runtime.Drawing;
using Jetpack.Runtime.Physics;
using Jetpack.Runtime.UI;

namespace Jetpack.Game.Weapons;

/// <summary>
/// The pistol: turns to its aim, fires one projectile per cool-down while the trigger is held,
/// counts a 15-shot magazine and a reserve in its label ("magazine / reserve"), reloads from the
/// reserve 2 s after a reload is asked for, and picks up clips.
/// <para>
/// The aim is the pointer's point in the world (through the main camera, whatever the window's
/// size) while the pointer is what the player aims with; after a press of the fire key, and until
/// the pointer moves again, it is straight ahead on the side the character faces. An aiming stick
/// pushed past its dead zone aims while it is held. The trigger is
/// the pointer held on the world (a press that began on a HUD widget belongs to the HUD) or the
/// fire key. Nothing fires or reloads while the game stands still (time scale 0).
/// </para>
/// </summary>
public sealed class Pistol : Component
{
    /// <summary>Shots the magazine holds; a constant of the reload.</summary>
    public const int MagazineSize = 15;

    /// <summary>Seconds from asking for a reload to the shots being in the magazine.</summary>
    public const float ReloadSeconds = 2f;

    private const float DegreesPerRadian = 57.29578f;

    /// <summary>Degrees added to the aim angle, to match the picture to the aim.</summary>
    public float offset;

    /// <summary>The projectile spawned by each shot.</summary>
    public ObjectTemplate? ammo;

    /// <summary>The muzzle: projectiles appear at its world position.</summary>
    public SceneObject? shotDir;

    /// <summary>Seconds of cool-down after each shot.</summary>
    public float startTime;

    public int currentAmmo = MagazineSize;

    public int allAmmo;

    /// <summary>Not read by anything.</summary>
    public int fullAmmo = 45;

    /// <summary>The muzzle flash, shown in the frame of a shot.</summary>
    public SceneObject? ogon;

    /// <summary>The shot sound.</summary>
    public AudioClip? audioClip;

    /// <summary>The "magazine / reserve" label on the HUD.</summary>
    internal UiText? ammoCount;

    /// <summary>Seconds left before the next shot may leave; counts only in the pistol's own frames.</summary>
    private float timeShot;

    private AudioSource? audioSource;

    private Sprite? picture;

    /// <summary>
    /// Game times at which the reloads asked for are due, earliest first. Hiding the pistol ends its
    /// delayed calls; these let it finish them when it is shown again. Room from the start for the
    /// reloads of quick presses over the 2 s a reload takes, so that asking for one allocates nothing.
    /// </summary>
    private List<double> reloadsDue = new(16);

    private bool reloadCallsLost;

    private bool aimByFacing = true;

    private Vector2 lastPointer;

    private bool pointerSeen;

    private int labelMagazine = -1;

    private int labelReserve = -1;

    /// <summary>The label a reload would write next, made as the counts last changed.</summary>
    private (int Magazine, int Reserve, string? Text) reloadedLabel = (-1, -1, null);

    /// <summary>True while a reload asked for has not yet filled the magazine.</summary>
    public bool IsReloading => reloadsDue.Count > 0;

    /// <summary>Moves shots from the reserve into the magazine; ammunition is never made or lost.</summary>
    public void Reload()
    {
        DropReloadDueNow();
        (currentAmmo, allAmmo) = Reloaded();
    }

    /// <summary>For the on-screen reload button: a reload in 2 s, whatever the reserve holds.</summary>
    public void ReloadTime()
    {
        reloadsDue.Add(Time.Time + ReloadSeconds);
        CallAfter(nameof(Reload), ReloadSeconds);
    }

    protected override void OnFirstFrame()
    {
        WriteLabel();
        audioSource = Get<AudioSource>();
        picture = Get<Sprite>();
    }

    protected override void OnFrame()
    {
        Aim();
        FireGate();
        WriteLabel();
        if (!IsStandingStill() && Input.WasPressed(GameAction.Reload) && allAmmo > 0)
        {
            ReloadTime();
        }
    }

    protected override void OnDisabled() => reloadCallsLost |= !Owner.IsLiveInScene;

    protected override void OnEnabled()
    {
        if (!reloadCallsLost)
        {
            return;
        }

        reloadCallsLost = false;
        foreach (var due in reloadsDue.ToArray())
        {
            var left = (float)(due - Time.Time);
            if (left <= 0f)
            {
                Reload();
            }
            else
            {
                CallAfter(nameof(Reload), left);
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

    private void DropReloadDueNow()
    {
        const double tolerance = 1e-6;
        if (reloadsDue.Count > 0 && reloadsDue[0] <= Time.Time + tolerance)
        {
            reloadsDue.RemoveAt(0);
        }
    }

    private bool IsStandingStill() => Time.TimeScale <= 0f;

    private void Aim()
    {
        var direction = AimDirection();
        var turn = MathF.Atan2(direction.Y, direction.X) * DegreesPerRadian;

        // The turn is the pistol's own in the world, whichever way its holder is mirrored.
        var inherited = Owner.Parent?.Rotation ?? Vector3.Zero;
        Owner.LocalRotation = new Vector3(0f, 0f, turn + offset) - inherited;

        // Aimed to the left, the turned picture would hang upside down.
        if (picture is not null)
        {
            picture.FlipY = MathF.Abs(turn) > 90f;
        }
    }

    private Vector2 AimDirection()
    {
        var input = Input;
        var stick = new Vector2(input.Axis(AimAxes.X), input.Axis(AimAxes.Y));
        if (stick.Length() >= AimAxes.DeadZone)
        {
            // Let go, the stick leaves the pistol pointing ahead until the pointer moves again.
            aimByFacing = true;
            return stick;
        }

        var pointer = input.PointerPosition;
        var pointerMoved = pointerSeen && pointer != lastPointer;
        lastPointer = pointer;
        pointerSeen = true;
        if (pointerMoved || (input.PointerHeld && !input.PointerPressOnWidget))
        {
            aimByFacing = false;
        }
        else if (input.WasPressed(GameAction.Fire))
        {
            aimByFacing = true;
        }

        var from = new Vector2(Owner.Position.X, Owner.Position.Y);
        var camera = aimByFacing ? null : Camera.FindMain(Scene);
        if (camera is null)
        {
            return new Vector2(FacingSide(), 0f);
        }

        var target = camera.ScreenToWorld(pointer, input.ScreenSize);
        return target == from ? new Vector2(FacingSide(), 0f) : target - from;
    }

    /// <summary>1 when the holder faces right, -1 when it is mirrored to the left.</summary>
    private float FacingSide()
    {
        var holder = Owner.Parent;
        return holder is null || Vector3.TransformNormal(Vector3.UnitX, holder.WorldMatrix).X >= 0f ? 1f : -1f;
    }

    private void FireGate()
    {
        if (timeShot > 0f)
        {
            timeShot -= Time.FrameTime;
            ogon?.Switch(false);
            return;
        }

        // An empty magazine makes the held trigger do nothing: no shot, no flash, no sound.
        if (TriggerHeld() && currentAmmo > 0)
        {
            Shoot();
        }
    }

    private bool TriggerHeld()
    {
        if (IsStandingStill())
        {
            return false;
        }

        var input = Input;
        return (input.PointerHeld && !input.PointerPressOnWidget) || input.IsHeld(GameAction.Fire);
    }

    private void Shoot()
    {
        if (ammo is not null)
        {
            var muzzle = shotDir?.Position ?? Owner.Position;
            Scene.Spawn(ammo, muzzle, Owner.Rotation);
        }

        timeShot = startTime;
        currentAmmo -= 1;
        ogon?.Switch(true);
        audioSource?.PlayOver(audioClip);
    }

    /// <summary>The counts a reload leaves: the magazine filled from the reserve as far as it goes.</summary>
    private (int Magazine, int Reserve) Reloaded()
    {
        var need = MagazineSize - currentAmmo;
        return allAmmo < need ? (currentAmmo + allAmmo, 0) : (MagazineSize, allAmmo - need);
    }

    /// <summary>
    /// Rewrites the label only when a count changed: the text is the same, and no string is made per
    /// frame. A shot or a clip changes the counts in a frame that spawns or removes anyway; the label
    /// a reload will show is made then too, as a reload happens in a frame that makes nothing else.
    /// </summary>
    private void WriteLabel()
    {
        if (ammoCount is null || (labelMagazine == currentAmmo && labelReserve == allAmmo))
        {
            return;
        }

        labelMagazine = currentAmmo;
        labelReserve = allAmmo;
        ammoCount.Text = reloadedLabel is { Text: { } made } && reloadedLabel.Magazine == currentAmmo && reloadedLabel.Reserve == allAmmo
            ? made
            : LabelOf(currentAmmo, allAmmo);
        var (magazine, reserve) = Reloaded();
        reloadedLabel = (magazine, reserve, magazine == currentAmmo && reserve == allAmmo ? ammoCount.Text : LabelOf(magazine, reserve));
    }

    private static string LabelOf(int magazine, int reserve) => string.Create(CultureInfo.InvariantCulture, $"{magazine} / {reserve}");
}
