using System.Numerics;
using Jetpack.Game.Enemies;
using Jetpack.Game.Hud;
using Jetpack.Game.Templates;
using Jetpack.Game.Weapons;
using Jetpack.Runtime;
using Jetpack.Runtime.Audio;
using Jetpack.Runtime.Drawing;
using Jetpack.Runtime.Input;

namespace Jetpack.Game.Tests.Weapons;

/// <summary>
/// The test level with a still camera over the player and, on request, weapon boxes at the player's
/// feet (picked up in the first physics steps) and the chosen weapon in the hands.
/// </summary>
internal static class Armoury
{
    public const int NoWeapon = 0;
    public const int PistolSlot = 1;
    public const int BlasterSlot = 2;

    private const int Toughness = 100;

    /// <summary>A world whose player holds the weapon of <paramref name="slot"/> (both boxes picked up when it is not 0).</summary>
    public static GameWorld Start(int slot, Action<GameWorld, Scene>? furnish = null, Vector2 start = default)
    {
        var world = GameWorld.Start(start, (w, scene) =>
        {
            var camera = new SceneObject("Camera") { LocalPosition = new Vector3(start, 0f) };
            camera.Add(new Camera { HalfHeight = CameraTemplate.HalfHeight });
            scene.Add(camera);
            if (slot != NoWeapon)
            {
                GameWorld.Place(scene, Catalogue(w).TryBuild(WeaponTemplates.PistolBox)!, start);
                GameWorld.Place(scene, Catalogue(w).TryBuild(WeaponTemplates.BlasterBox)!, start);
            }

            furnish?.Invoke(w, scene);
        }).Settle();
        if (slot != NoWeapon)
        {
            world.Host.Tap(slot == PistolSlot ? Key.Digit2 : Key.Digit3);
            world.Step();
        }

        return world;
    }

    public static TemplateCatalog Catalogue(GameWorld world) => world.Host.Runtime.Shared.Get<TemplateCatalog>();

    public static SceneObject Holder(this GameWorld world) => world.Controller.gun!;

    public static WeaponSwitch Switch(this GameWorld world) => world.Holder().Get<WeaponSwitch>()!;

    public static Pistol Pistol(this GameWorld world) => world.Inventory.weapons[PistolSlot].Get<Pistol>()!;

    public static Blaster Blaster(this GameWorld world) => world.Inventory.weapons[BlasterSlot].Get<Blaster>()!;

    /// <summary>The index of the one holder child switched on, or -1 when none or several are.</summary>
    public static int InHands(this GameWorld world)
    {
        var on = world.Holder().Children.Select((child, index) => (child, index)).Where(c => c.child.IsSwitchedOn).ToList();
        return on.Count == 1 ? on[0].index : -1;
    }

    public static Camera Camera(this GameWorld world) => world.Scene.FindByName("Camera")!.Get<Camera>()!;

    /// <summary>Moves the pointer to the screen pixel above a world point, on the current screen size.</summary>
    public static void PointAt(this GameWorld world, Vector2 worldPoint, bool? pressed = null) =>
        world.Host.Input.PointerAt(world.Host.Frame, world.Camera().WorldToScreen(worldPoint, world.Host.Runtime.Input.ScreenSize), pressed);

    /// <summary>How often a clip was played as a one-shot so far.</summary>
    public static int Played(this GameWorld world, string clip) =>
        world.Host.Audio.Events.Count(e => e.Kind == AudioEventKind.OneShot && e.Clip?.Name == clip);

    /// <summary>Live projectiles of a kind ("PistolBullet", "BlasterBolt").</summary>
    public static List<SceneObject> Projectiles(this GameWorld world, string name) =>
        world.Scene.Objects.Where(o => o.Name == name && o.Exists).ToList();

    /// <summary>A walker standing still with its feet at <paramref name="feet"/>, tough enough to count many hits.</summary>
    public static Enemy AddEnemy(GameWorld world, Scene scene, Vector2 feet)
    {
        var walker = GameWorld.Place(scene, EnemyTemplates.BuildWalker(world.Assets), feet);
        var enemy = walker.Get<Enemy>()!;
        enemy.health = Toughness;
        return enemy;
    }

    /// <summary>Hits an enemy of <see cref="AddEnemy"/> has taken.</summary>
    public static int Hits(this Enemy enemy) => Toughness - enemy.health;

    public static string AmmoLabel(this GameWorld world, string panel) =>
        world.Hud.Children.Single(c => c.Name == panel).GetInTree<Runtime.UI.UiText>()!.Text;

    public static WeaponBar Bar(this GameWorld world) => world.Hud.GetInTree<WeaponBar>()!;
}
