using System.Numerics;
using Jetpack.Game.Content;
using Jetpack.Game.Enemies;
using Jetpack.Runtime;
using Jetpack.Runtime.Animation;
using Jetpack.Runtime.Audio;
using Jetpack.Runtime.Drawing;
using Jetpack.Runtime.Physics;

namespace Jetpack.Game.Templates;

/// <summary>
/// The cannon, facing left: a watch area on the root (it only drives the animation, and is not
/// tagged, so walking into it does not hurt) and the gun itself as the child "Body", tagged "Vrag",
/// which fires, can be shot down, and is hidden by its death. The map wires the player as
/// <c>Body/PushkaShoot.player</c>. The ball flies on the enemy-shot layer.
/// </summary>
public static class CannonTemplate
{
    public const string Name = nameof(pushkaEnemy);
    public const string Ball = nameof(PshkaBullet);
    public const string BodyName = "Body";

    /// <summary>Volume of the cannon's shot, 0 to 1.</summary>
    public const float ShotVolume = 0.3f;

    /// <summary>Frames of the shooting pose's loop, played at as many a second: the recoil, then the barrel at rest.</summary>
    private const int ShootLoopFrames = 12;

    private static readonly Vector2 BodyBox = new(1.5f, 0.9f);

    /// <summary>The watch area reaches 12 units ahead of the muzzle (to the left) and 5 up.</summary>
    private static readonly Vector2 WatchSize = new(14f, 5f);

    /// <summary>The muzzle in the body's own axes: the barrel's mouth, which the turn puts on the left.</summary>
    private static readonly Vector3 Muzzle = new(0.8f, 0.4f, 0f);

    public static SceneObject Build(GameAssets assets, ObjectTemplate ball)
    {
        var cannon = new SceneObject(Name) { Layer = EnemyLayers.Enemy };
        cannon.Add(new Shape { Kind = ShapeKind.Box, Size = WatchSize, Offset = new Vector2(-(WatchSize.X / 2f) + 1f, WatchSize.Y / 2f), IsTrigger = true });

        var body = EnemyTemplates.Body(assets, BodyName, "cannon", "idle", BodyBox);
        body.LocalRotation = new Vector3(0f, EnemyTemplates.FacingLeft, 0f);
        body.SetParent(cannon, keepWorldPosition: false);
        var muzzle = PlayerTemplate.Child(body, "Muzzle", Muzzle);
        var animator = body.Add(Animator(assets));
        var enemy = body.Add(EnemyTemplates.KillableBy(body, animator, health: 5));
        enemy.TimeDestoy = cannon;
        body.Add(new PushkaShoot { bullet = ball, shotDir = muzzle, audioClip = assets.Clip("CannonShot") });

        // The cannon fires at the player from anywhere to its left, once a second, and sounds carry
        // without falling off: at full volume its shots drown the level's music.
        body.Get<AudioSource>()!.Volume = ShotVolume;

        cannon.Add(new pushkaEnemy { anim = animator });
        return cannon;
    }

    /// <summary>The ball: a small trigger tagged "Vrag" that only the ground, the player and the player's shots meet.</summary>
    public static SceneObject BuildBall(GameAssets assets)
    {
        var ball = new SceneObject(Ball) { Tag = Tags.Vrag, Layer = EnemyLayers.EnemyShot };
        ball.Add(new RigidBody { Kind = BodyKind.Kinematic });
        ball.Add(new Shape { Kind = ShapeKind.Circle, Radius = 0.2f, Offset = new Vector2(0f, 0.25f), IsTrigger = true });
        var sprite = assets.Frame("cannon_ball", "fly");
        ball.Add(new Sprite { Frame = sprite, DrawOrder = EnemyTemplates.DrawOrder + 1 });
        ball.Add(new PshkaBullet());
        return ball;
    }

    /// <summary>
    /// At rest until the player steps in; then the fuse sputters, from 1 s on it sputters fast, and
    /// from 2 s on the barrel recoils once a second; 2 s after the player has gone it rests again.
    /// </summary>
    private static StateMachine Animator(GameAssets assets)
    {
        var idle = assets.Animation("cannon", "idle");
        var fire = assets.Animation("cannon", "fire");
        var rest = AnimationClip.FromFrames("rest", [idle.Frames[0]], 1f, loop: true);
        var alert = AnimationClip.FromSheet(idle);
        var sputter = AnimationClip.FromFrames("sputter", idle.Frames, idle.FramesPerSecond * 3f, loop: true);
        var recoil = fire.Frames.Concat(Enumerable.Repeat(idle.Frames[0], ShootLoopFrames - fire.Frames.Count));
        var shoot = AnimationClip.FromFrames("shoot", recoil, ShootLoopFrames, loop: true);
        return new StateMachine()
            .State("rest", rest)
            .State("alert", alert)
            .State("sputter", sputter)
            .State("shoot", shoot)
            .TransitionFromAny("rest", Condition.Bool(pushkaEnemy.OffTr, true))
            .Transition("rest", "alert", Condition.Bool(pushkaEnemy.OnTr, true), Condition.Bool(pushkaEnemy.OffTr, false))
            .Transition("alert", "shoot", Condition.Bool(pushkaEnemy.Shoot, true))
            .Transition("alert", "sputter", Condition.Bool(pushkaEnemy.Idle2, true))
            .Transition("sputter", "shoot", Condition.Bool(pushkaEnemy.Shoot, true));
    }
}
