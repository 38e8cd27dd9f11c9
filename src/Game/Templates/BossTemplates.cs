using System.Numerics;
using Jetpack.Game.Content;
using Jetpack.Game.Enemies;
using Jetpack.Game.Weapons;
using Jetpack.Runtime;
using Jetpack.Runtime.Animation;
using Jetpack.Runtime.Drawing;
using Jetpack.Runtime.Physics;

namespace Jetpack.Game.Templates;

/// <summary>
/// The four level bosses, placed from a map by these names: "IceBoss" (<c>Boss.ICEBOSS</c>: stands and
/// pounds the ground while the player is near, so ice falls from above, and the level quakes once),
/// "EyeBoss" (<c>Boss.SlizBoss</c>: hangs from the ceiling and drops onto the player), "SlimeBoss"
/// (<c>Boss.SlizBoss2</c>: rears up, and walks faster once it has) and "LavaBoss" (<c>Boss.sliz2</c>:
/// pounds while the player is near). Each is one object tagged "Vrag" on the enemy layer, with a
/// trigger box a little larger than its body and a <see cref="PatrolAI"/> that walks it inside its
/// zone (<c>PatrolAI.point</c> and <c>PatrolAI.positionOfPatrol</c> from the map) and never chases, so
/// it does not leave its arena. A golem's or the slime's feet are at its position, the one-eyed
/// boss's middle (it turns upside down about it).
/// </summary>
public static class BossTemplates
{
    public const string IceBoss = "IceBoss";
    public const string EyeBoss = "EyeBoss";
    public const string SlimeBoss = "SlimeBoss";
    public const string LavaBoss = "LavaBoss";
    public const string IcePiece = "IceVrag";

    public const int DrawOrder = 16;

    /// <summary>How far the trigger reaches past the body on each side, world units.</summary>
    public const float Reach = 0.3f;

    /// <summary>World units per second of the walk before the first fight.</summary>
    public const float PatrolSpeed = 2f;

    /// <summary>The golems' body with their fists: 28 x 36 px of art.</summary>
    public static readonly Vector2 GolemBody = new(1.75f, 2.25f);

    public static readonly Vector2 SlimeBody = new(2.5f, 1.6f);

    /// <summary>The one-eyed boss from horn to tentacle tips, about its middle.</summary>
    public static readonly Vector2 EyeBody = new(1.75f, 2.2f);

    /// <summary>
    /// How far the one-eyed boss's trigger reaches below its body, world units: hanging from a ceiling
    /// 4 units over the floor it leaves a player room to walk, and wakes when the player passes under.
    /// </summary>
    public const float EyeReachBelow = 0.9f;

    /// <summary>Where the ice boss's ice appears, above its feet, unless the map names a spawn point.</summary>
    public static readonly Vector3 IceHeight = new(0f, 7f, 0f);

    /// <summary>The golem sheets face the viewer; mirroring when walking left keeps the light on one side.</summary>
    private const int FacingLeft = 180;

    public static void Register(TemplateCatalog catalog, GameAssets assets)
    {
        ArgumentNullException.ThrowIfNull(catalog);
        catalog.Register(IceBoss, () => BuildIceBoss(assets));
        catalog.Register(EyeBoss, () => BuildEyeBoss(assets));
        catalog.Register(SlimeBoss, () => BuildSlimeBoss(assets));
        catalog.Register(LavaBoss, () => BuildLavaBoss(assets));
        catalog.Register(DragonTemplate.Name, () => DragonTemplate.Build(assets));
    }

    /// <summary>The attack pounds on a loop; the first blow shakes the camera.</summary>
    public static SceneObject BuildIceBoss(GameAssets assets)
    {
        var pound = Clip(assets, "ice_boss", "attack", loop: true).Event(3, nameof(Boss.CameraTryska));
        var boss = Walker(assets, IceBoss, "ice_boss", GolemBody, pound);
        var settings = boss.Get<Boss>()!;
        settings.ICEBOSS = true;
        settings.cameraTryaska = true;
        settings.ice = new ObjectTemplate(IcePiece, BuildIcePiece(assets));
        settings.spawnPoint = PlayerTemplate.Child(boss, "IceSpawn", IceHeight);

        // The ice falls from above the player wherever it stands; the level gives the point its player.
        settings.spawnPoint.Add(new FirePointsMove());
        return boss;
    }

    /// <summary>The slime rears up once, and once it has it walks faster (<see cref="Boss.SpeedPatrolSlizBoss2"/>).</summary>
    public static SceneObject BuildSlimeBoss(GameAssets assets)
    {
        var rear = Clip(assets, "slime_boss", "attack", loop: false).Event(2, nameof(Boss.SpeedPatrolSlizBoss2));
        var boss = Walker(assets, SlimeBoss, "slime_boss", SlimeBody, rear);
        boss.Get<Boss>()!.SlizBoss2 = true;
        return boss;
    }

    public static SceneObject BuildLavaBoss(GameAssets assets)
    {
        var boss = Walker(assets, LavaBoss, "lava_boss", GolemBody, Clip(assets, "lava_boss", "attack", loop: true));
        boss.Get<Boss>()!.sliz2 = true;
        return boss;
    }

    /// <summary>
    /// Starts upside down, falling up to the ceiling (gravity -10), and walks along it. A dynamic body
    /// with a solid box lets it land on the floor and on the ceiling of its arena. Its drop stops the
    /// walk; the end of the drop's animation sets it walking again (<see cref="Boss.SpeedPatrolSlizBoss2"/>).
    /// </summary>
    public static SceneObject BuildEyeBoss(GameAssets assets)
    {
        var boss = new SceneObject(EyeBoss) { Tag = Tags.Vrag, Layer = EnemyLayers.Enemy };
        var body = boss.Add(new RigidBody { Kind = BodyKind.Dynamic, FixedRotation = true, Mass = 4f, GravityScale = -Boss.DropGravity });
        boss.Add(new Shape { Kind = ShapeKind.Box, Size = EyeBody + new Vector2(2f * Reach, Reach + EyeReachBelow), Offset = new Vector2(0f, (Reach - EyeReachBelow) / 2f), IsTrigger = true });

        // The solid hull is a child's, so the boss hears only its trigger: a bullet costs one point.
        PlayerTemplate.Child(boss, "Hull", Vector3.Zero).Add(new Shape { Kind = ShapeKind.Box, Size = EyeBody, Friction = 0f });
        var walk = Centred(assets, "eye_boss", "walk");
        boss.Add(new Sprite { Frame = walk.Frames[0], DrawOrder = DrawOrder, FlipY = true });
        var animator = boss.Add(new StateMachine()
            .State("walk", walk)
            .State("drop", Centred(assets, "eye_boss", "attack").Event(2, nameof(Boss.SpeedPatrolSlizBoss2)))
            .Transition("walk", "drop", Condition.Bool(Boss.DropFlag, true))
            .Transition("drop", "walk", Condition.Bool(Boss.DropFlag, false)));
        var patrol = boss.Add(new PatrolAI { speed = PatrolSpeed, rigtFlip = 0, leftFlip = FacingLeft });
        boss.Add(new Boss { SlizBoss = true, anim = animator, enemy = boss, patrol = patrol, rb = body });
        return boss;
    }

    /// <summary>An ice piece: falls, hurts the player, and shatters on the first thing it touches. On the enemy-shot layer it meets only the ground, the player and the player's shots.</summary>
    public static SceneObject BuildIcePiece(GameAssets assets)
    {
        var piece = new SceneObject(IcePiece) { Tag = Tags.Vrag, Layer = EnemyLayers.EnemyShot };
        piece.Add(new RigidBody { Kind = BodyKind.Dynamic, FixedRotation = true, Mass = 0.2f });
        piece.Add(new Shape { Kind = ShapeKind.Box, Size = new Vector2(0.4f, 0.9f), IsTrigger = true });
        piece.Add(new Sprite { Frame = assets.Frame("ice_piece", "fall"), DrawOrder = DrawOrder + 1 });
        piece.Add(new IceVrag());
        return piece;
    }

    /// <summary>A boss that walks on the ground: kinematic, feet at its position, walking until its attack flag.</summary>
    private static SceneObject Walker(GameAssets assets, string name, string sheet, Vector2 body, AnimationClip attack)
    {
        var boss = new SceneObject(name) { Tag = Tags.Vrag, Layer = EnemyLayers.Enemy };
        boss.Add(new RigidBody { Kind = BodyKind.Kinematic });
        var area = body + new Vector2(2f * Reach, Reach);
        boss.Add(new Shape { Kind = ShapeKind.Box, Size = area, Offset = new Vector2(0f, area.Y / 2f), IsTrigger = true });
        boss.Add(new Sprite { Frame = assets.Frame(sheet, "walk"), DrawOrder = DrawOrder });
        var animator = boss.Add(new StateMachine()
            .State("walk", Clip(assets, sheet, "walk", loop: true))
            .State("attack", attack)
            .Transition("walk", "attack", Condition.Bool(Boss.AttackFlag, true))
            .Transition("attack", "walk", Condition.Bool(Boss.AttackFlag, false)));
        var patrol = boss.Add(new PatrolAI { speed = PatrolSpeed, rigtFlip = 0, leftFlip = FacingLeft });
        boss.Add(new Boss { anim = animator, enemy = boss, patrol = patrol });
        return boss;
    }

    private static AnimationClip Clip(GameAssets assets, string sheet, string animation, bool loop)
    {
        var frames = assets.Animation(sheet, animation);
        return AnimationClip.FromFrames(animation, frames.Frames, frames.FramesPerSecond, loop);
    }

    /// <summary>A sheet's row with the pivot moved to the middle of the picture, so flipping on y turns it about its middle.</summary>
    private static AnimationClip Centred(GameAssets assets, string sheet, string animation)
    {
        var frames = assets.Animation(sheet, animation);
        return AnimationClip.FromFrames(animation, frames.Frames.Select(f => f with { Pivot = new Vector2(0.5f, 0.5f) }), frames.FramesPerSecond, frames.Loop);
    }
}
