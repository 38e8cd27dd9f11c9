using System.Numerics;
using Jetpack.Game.Audio;
using Jetpack.Game.Content;
using Jetpack.Game.Enemies;
using Jetpack.Game.Weapons;
using Jetpack.Runtime;
using Jetpack.Runtime.Animation;
using Jetpack.Runtime.Audio;
using Jetpack.Runtime.Drawing;
using Jetpack.Runtime.Physics;

namespace Jetpack.Game.Templates;

/// <summary>
/// The dragon of the last level, placed as "AtackDragon" with its path ends <c>AtackDragon.Left</c>
/// and <c>AtackDragon.Rigt</c> from the map. The root flies the path and watches a wide area around
/// the dragon: with the player in it the dragon slows, opens its jaws and breathes fire ahead of it.
/// Its body (a child tagged "Vrag") hurts by contact, takes the hits and carries the
/// <see cref="Enemy"/> with <c>dragon</c> set: its death removes the whole dragon and leaves its fall
/// ("heatDragon"), which ends the game.
/// </summary>
public static class DragonTemplate
{
    public const string Name = nameof(AtackDragon);
    public const string FireName = "DragonFire";
    public const string BodyName = "DragonBody";

    public const int Health = 12;
    public const int DrawOrder = 17;

    /// <summary>Seconds between two fireballs while the dragon attacks.</summary>
    public const float FireInterval = 0.6f;

    /// <summary>The fireball's speed (world units per second) and life (seconds): it reaches 9 units.</summary>
    public const float FireSpeed = 6f;

    public const float FireLifetime = 1.5f;

    /// <summary>The area around the dragon in which the player draws its attack, world units.</summary>
    public static readonly Vector2 AttackArea = new(18f, 12f);

    /// <summary>Body box about the dragon's chest, in the 64 x 48 px picture with its feet at the position.</summary>
    public static readonly Vector2 BodySize = new(3.2f, 1.5f);

    private static readonly Vector2 BodyOffset = new(0f, 1.45f);

    /// <summary>The mouth, where fire leaves: at the front of the head.</summary>
    private static readonly Vector3 Mouth = new(1.8f, 2.1f, 0f);

    public static SceneObject Build(GameAssets assets)
    {
        var dragon = new SceneObject(Name) { Layer = EnemyLayers.Enemy };
        dragon.Add(new RigidBody { Kind = BodyKind.Kinematic });
        dragon.Add(new Shape { Kind = ShapeKind.Box, Size = AttackArea, Offset = BodyOffset, IsTrigger = true });

        var body = PlayerTemplate.Child(dragon, BodyName, Vector3.Zero);
        body.Tag = Tags.Vrag;
        body.Layer = EnemyLayers.Enemy;
        body.Add(new Shape { Kind = ShapeKind.Box, Size = BodySize, Offset = BodyOffset, IsTrigger = true });
        var sprite = body.Add(new Sprite { Frame = assets.Frame("dragon", "fly"), DrawOrder = DrawOrder });
        var animator = body.Add(Animator(assets));
        body.Add(new AudioSource { Group = AudioGroup.Effects });
        body.Add(new AudioPlay { DataSounds = assets.Sounds });
        var mouth = PlayerTemplate.Child(body, "Mouth", Mouth);
        body.Add(new DragonShoot { shootTime = FireInterval, ammo = new ObjectTemplate(FireName, BuildFire(assets)), shotDir = mouth, shotRot = dragon });
        body.Add(new DragonFireSwitch());
        var enemy = body.Add(new Enemy
        {
            health = Health,
            dragon = true,
            enemyObject = dragon,
            TimeDestoy = dragon,
            destroy = dragon,
            anim = animator,
            spriteRend = sprite,
        });

        dragon.Add(new AtackDragon { enemyScript = enemy, speed = AtackDragon.FlightSpeed, rightFlip = 180f, leftFlip = 0f });
        return dragon;
    }

    /// <summary>A fireball: roars out of the mouth, flies straight ahead, hurts the player by its "Vrag" tag, touches nothing else and burns out.</summary>
    public static SceneObject BuildFire(GameAssets assets)
    {
        var fire = new SceneObject(FireName) { Tag = Tags.Vrag, Layer = EnemyLayers.EnemyShot };
        fire.Add(new RigidBody { Kind = BodyKind.Kinematic });
        fire.Add(new Shape { Kind = ShapeKind.Circle, Radius = 0.35f, IsTrigger = true });
        fire.Add(new Sprite { Frame = assets.Frame("dragon_fire", "fly"), DrawOrder = DrawOrder + 1 });
        fire.Add(new StateMachine().State("fly", AnimationClip.FromSheet(assets.Animation("dragon_fire", "fly"))));
        fire.Add(new AmmoPistol { speed = FireSpeed, destroyTime = FireLifetime, Dragon = true });
        // Quieter than a bang: a breath lasts longer than the time between two.
        BossEffectTemplates.AddBang(fire, assets, "DragonFire", volume: 0.5f);
        return fire;
    }

    /// <summary>Flying, and while "Atack" holds the jaws open and close on a loop; the clips switch the fire on and off.</summary>
    private static StateMachine Animator(GameAssets assets)
    {
        var fly = AnimationClip.FromSheet(assets.Animation("dragon", "fly")).Event(0, nameof(DragonFireSwitch.FireOff));
        var attack = assets.Animation("dragon", "attack");
        var bite = AnimationClip.FromFrames("attack", attack.Frames, attack.FramesPerSecond, loop: true).Event(0, nameof(DragonFireSwitch.FireOn));
        return new StateMachine()
            .State("fly", fly)
            .State("attack", bite)
            .Transition("fly", "attack", Condition.Bool(AtackDragon.AttackFlag, true))
            .Transition("attack", "fly", Condition.Bool(AtackDragon.AttackFlag, false));
    }
}
