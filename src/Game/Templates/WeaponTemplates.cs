using System.Numerics;
using Jetpack.Game.Content;
using Jetpack.Game.Player;
using Jetpack.Game.Weapons;
using Jetpack.Runtime;
using Jetpack.Runtime.Animation;
using Jetpack.Runtime.Audio;
using Jetpack.Runtime.Drawing;
using Jetpack.Runtime.Physics;

namespace Jetpack.Game.Templates;

/// <summary>
/// The weapons the character carries (the holder's children: no weapon, the pistol, the blaster),
/// their projectiles, and what levels place: the weapon boxes "box1" (the pistol) and "box2" (the
/// blaster), the bare weapon pick-ups "pistol" and "blaster", and ammunition clips.
/// </summary>
public static class WeaponTemplates
{
    public const string PistolBox = Tags.Box1;
    public const string BlasterBox = Tags.Box2;
    public const string PistolPickup = Tags.Pistol;
    public const string BlasterPickup = Tags.Blaster;
    public const string Clip = "PistolClip";

    /// <summary>In front of the character (20), behind the effects (30).</summary>
    public const int DrawOrder = 22;

    /// <summary>Seconds between two pistol shots.</summary>
    public const float PistolCoolDown = 0.2f;

    /// <summary>Seconds between two blaster shots.</summary>
    public const float BlasterCoolDown = 1f;

    /// <summary>Where the weapons sit in the character's hands, from its feet, facing right; world units.</summary>
    public static readonly Vector3 HandPlace = new(0.18f, 0.62f, 0f);

    private static readonly (string Name, string Sheet, string Animation, float Speed, float Lifetime, Vector2 Size) PistolBullet =
        ("PistolBullet", "pistol_bullet", "fly", 18f, 1.2f, new Vector2(0.45f, 0.25f));

    private static readonly (string Name, string Sheet, string Animation, float Speed, float Lifetime, Vector2 Size) BlasterBolt =
        ("BlasterBolt", "blaster_bolt", "fly", 14f, 1.6f, new Vector2(0.7f, 0.35f));

    public static void Register(TemplateCatalog catalog, GameAssets assets)
    {
        catalog.Register(PistolBox, () => BuildBox(assets, PistolBox, PistolPickup));
        catalog.Register(BlasterBox, () => BuildBox(assets, BlasterBox, BlasterPickup));
        catalog.Register(PistolPickup, () => BuildPickup(assets, PistolPickup, "pistol"));
        catalog.Register(BlasterPickup, () => BuildPickup(assets, BlasterPickup, "blaster"));
        catalog.Register(Clip, () => BuildClip(assets));
    }

    /// <summary>
    /// Fills the character's weapon holder: the switch and the pick-up sensor on the holder, then its
    /// children in slot order, and gives the character its weapon inventory.
    /// </summary>
    public static void Arm(GameAssets assets, SceneObject player)
    {
        var controller = player.Get<PlayerController>()!;
        var holder = controller.gun!;
        holder.Add(new WeaponSwitch());

        // The same box as the body, so a weapon box and the weapon inside it are touched in the same step.
        holder.Add(new Shape { Kind = ShapeKind.Box, Size = PlayerTemplate.BodySize, Offset = new Vector2(0f, PlayerTemplate.BodySize.Y / 2f), IsTrigger = true });

        var hands = PlayerTemplate.Child(holder, "NoWeapon", Vector3.Zero);
        var pistol = BuildPistol(assets, holder);
        var blaster = BuildBlaster(assets, holder, controller);
        pistol.Switch(false);
        blaster.Switch(false);
        player.Add(new WeaponInventory { weapons = [hands, pistol, blaster] });
    }

    private static SceneObject BuildPistol(GameAssets assets, SceneObject holder)
    {
        var pistol = Weapon(assets, holder, "Pistol", "pistol", "idle");
        var muzzle = PlayerTemplate.Child(pistol, "Muzzle", new Vector3(0.78f, 0.06f, 0f));
        pistol.Add(new Pistol
        {
            ammo = Projectile(assets, PistolBullet),
            shotDir = muzzle,
            startTime = PistolCoolDown,
            ogon = Flash(assets, muzzle),
            audioClip = assets.Clip("PistolShot"),
        });
        return pistol;
    }

    private static SceneObject BuildBlaster(GameAssets assets, SceneObject holder, PlayerController controller)
    {
        var blaster = Weapon(assets, holder, "Blaster", "blaster", "idle");
        var muzzle = PlayerTemplate.Child(blaster, "Muzzle", new Vector3(0.8f, 0.05f, 0f));
        blaster.Add(new Blaster
        {
            playerController = controller,
            ammo = Projectile(assets, BlasterBolt),
            shotDir = muzzle,
            shotTime = BlasterCoolDown,
            ogon = Flash(assets, muzzle),
            audioClip = [assets.Clip("BlasterShot"), assets.Clip("EmptyClick")],
        });
        return blaster;
    }

    /// <summary>A weapon in the hands: its picture, its sound and a round sensor for clips (round, so turning the weapon turns nothing).</summary>
    private static SceneObject Weapon(GameAssets assets, SceneObject holder, string name, string sheet, string animation)
    {
        var weapon = PlayerTemplate.Child(holder, name, HandPlace);
        weapon.Add(new Sprite { Frame = assets.Frame(sheet, animation), DrawOrder = DrawOrder });
        weapon.Add(new StateMachine().State(animation, AnimationClip.FromSheet(assets.Animation(sheet, animation))));
        weapon.Add(new AudioSource { Group = AudioGroup.Effects });
        weapon.Add(new Shape { Kind = ShapeKind.Circle, Radius = 0.7f, IsTrigger = true });
        return weapon;
    }

    private static SceneObject Flash(GameAssets assets, SceneObject muzzle)
    {
        var flash = PlayerTemplate.Child(muzzle, "Flash", Vector3.Zero);
        var frames = assets.Animation("muzzle_flash", "flash");
        flash.Add(new Sprite { Frame = frames.Frames[0], DrawOrder = DrawOrder + 1 });
        flash.Add(new StateMachine().State("flash", AnimationClip.FromSheet(frames)));
        flash.Switch(false);
        return flash;
    }

    /// <summary>A projectile template: a trigger on a body moved by code, tagged "bullet".</summary>
    private static ObjectTemplate Projectile(GameAssets assets, (string Name, string Sheet, string Animation, float Speed, float Lifetime, Vector2 Size) kind)
    {
        var shot = new SceneObject(kind.Name) { Tag = Tags.Bullet };
        shot.Add(new Sprite { Frame = assets.Frame(kind.Sheet, kind.Animation), DrawOrder = DrawOrder + 2 });
        shot.Add(new StateMachine().State(kind.Animation, AnimationClip.FromSheet(assets.Animation(kind.Sheet, kind.Animation))));
        shot.Add(new RigidBody { Kind = BodyKind.Kinematic });
        shot.Add(new Shape { Kind = ShapeKind.Box, Size = kind.Size, IsTrigger = true });
        shot.Add(new AmmoPistol { speed = kind.Speed, destroyTime = kind.Lifetime });
        return new ObjectTemplate(kind.Name, shot);
    }

    /// <summary>
    /// A weapon box: the box, tagged for the controller's pick-up (icon, burst, sound), holds the
    /// weapon's pick-up for the holder's switch. Both have the same area.
    /// </summary>
    private static SceneObject BuildBox(GameAssets assets, string boxTag, string weaponTag)
    {
        var box = PickupTemplates.Animated(assets, boxTag, boxTag, boxTag, "idle");
        box.Add(BoxArea());
        var weapon = PlayerTemplate.Child(box, weaponTag, Vector3.Zero);
        weapon.Tag = weaponTag;
        weapon.Add(BoxArea());
        return box;
    }

    private static Shape BoxArea() => new() { Kind = ShapeKind.Box, Size = new Vector2(1f, 1f), Offset = new Vector2(0f, 0.5f), IsTrigger = true };

    private static SceneObject BuildPickup(GameAssets assets, string tag, string sheet)
    {
        // The weapon's picture has its grip at the object's position and reaches 0.75 units ahead of it.
        var pickup = PickupTemplates.Animated(assets, tag, tag, sheet, "idle");
        pickup.Add(new Shape { Kind = ShapeKind.Box, Size = new Vector2(1f, 0.8f), Offset = new Vector2(0.25f, 0f), IsTrigger = true });
        return pickup;
    }

    private static SceneObject BuildClip(GameAssets assets)
    {
        var clip = PickupTemplates.Animated(assets, Clip, "", "ammo", "idle");
        clip.Add(new Shape { Kind = ShapeKind.Box, Size = new Vector2(0.75f, 0.75f), Offset = new Vector2(0f, 0.375f), IsTrigger = true });
        clip.Add(new PistolClip());
        return clip;
    }
}
