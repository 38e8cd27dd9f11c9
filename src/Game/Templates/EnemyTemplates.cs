using System.Numerics;
using Jetpack.Game.Audio;
using Jetpack.Game.Content;
using Jetpack.Game.Enemies;
using Jetpack.Runtime;
using Jetpack.Runtime.Animation;
using Jetpack.Runtime.Audio;
using Jetpack.Runtime.Drawing;
using Jetpack.Runtime.Physics;

namespace Jetpack.Game.Templates;

/// <summary>
/// The enemies that levels place, each under the name of the component that drives it. Every
/// enemy is one object tagged "Vrag" on the enemy layer, with its feet at its position: a
/// kinematic body with a trigger box (it hurts by contact and takes hits through it), its sprite
/// and animation, a sound source, and an <see cref="Enemy"/> for its hit points, whose death hides
/// and removes that same object. The cannon is in <see cref="CannonTemplate"/>.
/// </summary>
public static class EnemyTemplates
{
    public const string Walker = nameof(Enemy);
    public const string Patroller = nameof(PatrolAI);
    public const string Wanderer = nameof(Patrolenemy);
    public const string Slime = nameof(EnemySliz);
    public const string Monster = nameof(EnemyMonstr);
    public const int DrawOrder = 15;

    /// <summary>Path fractions per second of a walker whose map says nothing: a leg takes 4 s.</summary>
    public const float WalkerSpeed = 0.25f;

    /// <summary>The walker's sheet faces right; turning 180 degrees about y faces it left.</summary>
    public const int FacingLeft = 180;

    private static readonly Vector2 WalkerBox = new(0.8f, 0.7f);
    private static readonly Vector2 SlimeBox = new(0.8f, 0.6f);
    private static readonly Vector2 MonsterBox = new(1.1f, 1.2f);

    // The patroller and the wanderer share the walker's sheet; a tint tells them apart.
    private static readonly Color PatrollerTint = new(255, 170, 150);
    private static readonly Color WandererTint = new(160, 230, 255);

    public static void Register(TemplateCatalog catalog, GameAssets assets)
    {
        catalog.Register(Walker, () => BuildWalker(assets));
        catalog.Register(Patroller, () => BuildPatroller(assets));
        catalog.Register(Wanderer, () => BuildWanderer(assets));
        catalog.Register(Slime, () => BuildSlime(assets));
        catalog.Register(Monster, () => BuildMonster(assets));
        var ball = new ObjectTemplate(CannonTemplate.Ball, CannonTemplate.BuildBall(assets));
        catalog.Register(CannonTemplate.Name, () => CannonTemplate.Build(assets, ball));
    }

    /// <summary>Patrols around the map's <c>PatrolAI.point</c> and chases a player who comes near.</summary>
    public static SceneObject BuildPatroller(GameAssets assets)
    {
        var patroller = Body(assets, Patroller, "walker", "walk", WalkerBox);
        patroller.Get<Sprite>()!.Tint = PatrollerTint;
        var animator = patroller.Add(Looping(assets, "walker", "walk"));
        patroller.Add(KillableBy(patroller, animator, health: 5));
        patroller.Add(new PatrolAI { speed = 2f, positionOfPatrol = 3, stoppingDistance = 4f, rigtFlip = 0, leftFlip = FacingLeft });
        return patroller;
    }

    /// <summary>Wanders between the map's spots, <c>Patrolenemy.moveSpots[0]</c>, <c>[1]</c>, ...</summary>
    public static SceneObject BuildWanderer(GameAssets assets)
    {
        var wanderer = Body(assets, Wanderer, "walker", "walk", WalkerBox);
        wanderer.Get<Sprite>()!.Tint = WandererTint;

        // It starts out walking to its first spot, so the "idle" of its first wait is taken at once.
        var animator = wanderer.Add(new StateMachine()
            .State("walk", AnimationClip.FromSheet(assets.Animation("walker", "walk")))
            .State("idle", AnimationClip.FromSheet(assets.Animation("walker", "idle")))
            .TransitionFromAny("walk", Condition.Trigger(Patrolenemy.WalkTrigger))
            .TransitionFromAny("idle", Condition.Trigger(Patrolenemy.IdleTrigger)));
        wanderer.Add(KillableBy(wanderer, animator, health: 5));
        wanderer.Add(new Patrolenemy { speed = 1.5f, startWaitTime = 1f, anim = animator });
        return wanderer;
    }

    /// <summary>
    /// A slime on patrol: red while the player touches it, its own squelch at every hit, ten points.
    /// Its patrol point is the map's <c>PatrolAI.point</c>.
    /// </summary>
    public static SceneObject BuildSlime(GameAssets assets)
    {
        var slime = Body(assets, Slime, "slime", "move", SlimeBox);
        var animator = slime.Add(new StateMachine()
            .State("move", AnimationClip.FromSheet(assets.Animation("slime", "move")))
            .State("dead", AnimationClip.FromSheet(assets.Animation("slime", "dead")))
            .TransitionFromAny("dead", Condition.Trigger(EnemySliz.DeadTrigger)));
        var enemy = slime.Add(KillableBy(slime, animator, health: 10));
        enemy.sliz = true;
        slime.Add(new EnemySliz { destroy = slime, audioClip = assets.Clip("HitSlime") });
        slime.Add(new PatrolAI { speed = 1f, positionOfPatrol = 2, stoppingDistance = 3f, rigtFlip = 0, leftFlip = 0 });
        return slime;
    }

    /// <summary>A big monster on patrol, its own growl at every hit, ten points; the map gives <c>PatrolAI.point</c>.</summary>
    public static SceneObject BuildMonster(GameAssets assets)
    {
        var monster = Body(assets, Monster, "monster", "walk", MonsterBox);
        var animator = monster.Add(Looping(assets, "monster", "walk"));
        monster.Add(KillableBy(monster, animator, health: 10));
        monster.Add(new EnemyMonstr { enemyObject = monster, destroy = monster, audioClip = assets.Clip("HitMonster") });
        monster.Add(new PatrolAI { speed = 1.5f, positionOfPatrol = 3, stoppingDistance = 5f, rigtFlip = 0, leftFlip = FacingLeft });
        return monster;
    }

    /// <summary>Walks between the map's two path ends, <c>Enemy.Left</c> and <c>Enemy.Right</c>.</summary>
    public static SceneObject BuildWalker(GameAssets assets)
    {
        var walker = Body(assets, Walker, "walker", "walk", WalkerBox);
        var animator = walker.Add(Looping(assets, "walker", "walk"));
        var enemy = walker.Add(KillableBy(walker, animator, health: 5));
        enemy.speed = WalkerSpeed;
        enemy.rigtFlip = FacingLeft;
        enemy.leftFlip = 0;
        return walker;
    }

    /// <summary>Hit points, flash and death for an enemy of one object, which its death hides and removes.</summary>
    internal static Enemy KillableBy(SceneObject obj, StateMachine animator, int health) => new()
    {
        health = health,
        enemyObject = obj,
        destroy = obj,
        anim = animator,
        spriteRend = obj.Get<Sprite>(),
    };

    internal static StateMachine Looping(GameAssets assets, string sheet, string animation) =>
        new StateMachine().State(animation, AnimationClip.FromSheet(assets.Animation(sheet, animation)));

    /// <summary>The parts every enemy shares: tag, layer, body, trigger box, sprite and sound.</summary>
    internal static SceneObject Body(GameAssets assets, string name, string sheet, string animation, Vector2 box)
    {
        var obj = new SceneObject(name) { Tag = Tags.Vrag, Layer = EnemyLayers.Enemy };
        obj.Add(new RigidBody { Kind = BodyKind.Kinematic });
        obj.Add(new Shape { Kind = ShapeKind.Box, Size = box, Offset = new Vector2(0f, box.Y / 2f), IsTrigger = true });
        obj.Add(new Sprite { Frame = assets.Frame(sheet, animation), DrawOrder = DrawOrder });
        obj.Add(new AudioSource { Group = AudioGroup.Effects });
        obj.Add(new AudioPlay { DataSounds = assets.Sounds });
        return obj;
    }
}
