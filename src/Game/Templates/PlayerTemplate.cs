using System.Numerics;
using Jetpack.Game.Audio;
using Jetpack.Game.Content;
using Jetpack.Game.Flow;
using Jetpack.Game.Player;
using Jetpack.Runtime;
using Jetpack.Runtime.Animation;
using Jetpack.Runtime.Audio;
using Jetpack.Runtime.Drawing;
using Jetpack.Runtime.Physics;

namespace Jetpack.Game.Templates;

/// <summary>
/// The player character: body, sprite and animation, feet sensor, weapon holder, hat, dust, sounds,
/// crystal and fuel counters and the respawn recorder. Its position is the middle of its feet.
/// </summary>
public static class PlayerTemplate
{
    public const string Name = "Player";

    /// <summary>Collision box of the body, world units (the sprite is 1 x 1.5).</summary>
    public static readonly Vector2 BodySize = new(0.7f, 1.3f);

    /// <summary>The feet sensor: a thin box reaching a little below the soles.</summary>
    public static readonly Vector2 FeetSize = new(0.56f, 0.2f);

    public const int DrawOrder = 20;

    public static SceneObject Build(GameAssets assets)
    {
        var record = assets.Player;
        var player = new SceneObject(Name) { Tag = Tags.Player };
        player.Add(new RigidBody { Kind = BodyKind.Dynamic, FixedRotation = true, Mass = 1f });
        player.Add(new Shape { Kind = ShapeKind.Box, Size = BodySize, Offset = new Vector2(0f, BodySize.Y / 2f), Friction = 0f });
        player.Add(new Sprite { Frame = assets.Frame("player", "idle"), DrawOrder = DrawOrder });
        player.Add(BuildAnimator(assets));
        player.Add(new PlayerInput());
        player.Add(new AudioSource { Group = AudioGroup.Effects });
        player.Add(new AudioPlay { DataSounds = assets.Sounds });
        player.Add(new SoundStep());
        player.Add(new PlayerAnimations { playerProperties = record });
        player.Add(new money { cantake = true });
        player.Add(new JetPackValue { playerProperties = record });

        var gun = Child(player, "Gun", Vector3.Zero);
        var hatAnimator = BuildHat(player);

        var runDust = Child(player, "RunDust", new Vector3(0f, 0.05f, 0f));
        runDust.Add(DustEffects.Running());
        runDust.Switch(false);
        var jumpDust = Child(player, "JumpDust", Vector3.Zero);
        jumpDust.Add(DustEffects.Landing());
        jumpDust.Switch(false);

        var feet = Child(player, "Feet", Vector3.Zero);
        feet.Add(new Shape { Kind = ShapeKind.Box, Size = FeetSize, Offset = new Vector2(0f, -0.02f), IsTrigger = true });
        feet.Add(new GroundCheck { playerProperties = record });
        feet.Add(new ParticleJump { playerProperties = record, particle = jumpDust });

        player.Add(new PlayerController
        {
            playerproperties = record,
            gun = gun,
            hat = hatAnimator,
            particleSystemGround = runDust,
        });
        WeaponTemplates.Arm(assets, player);
        player.Add(new SpawnPlayer());
        player.Add(new ReviveGrace());
        FlightSoundTemplate.AddTo(player, assets);
        return player;
    }

    internal static SceneObject Child(SceneObject parent, string name, Vector3 localPosition)
    {
        var child = new SceneObject(name) { LocalPosition = localPosition };
        child.SetParent(parent, keepWorldPosition: false);
        return child;
    }

    /// <summary>
    /// The hat is drawn in the character's frames (a second hat sprite on top doubled its outline); the
    /// hat's animation sways the hat's anchor point in step with the run, and the controller runs it
    /// only while the character runs on ground.
    /// </summary>
    private static StateMachine BuildHat(SceneObject player)
    {
        var rest = new Vector3(0f, 1.3f, 0f);
        var hat = Child(player, "Hat", rest);
        var sway = new AnimationClip("sway") { Loop = true }
            .PositionKey(0f, rest)
            .PositionKey(0.17f, rest + new Vector3(0f, 0.06f, 0f))
            .PositionKey(0.33f, rest);
        var animator = hat.Add(new StateMachine().State("sway", sway));
        animator.Enabled = false;
        return animator;
    }

    /// <summary>Idle, walk, in the air and jet-pack flight, chosen from the three flags the animation driver sets.</summary>
    private static StateMachine BuildAnimator(GameAssets assets)
    {
        var walk = AnimationClip.FromSheet(assets.Animation("player", "walk"))
            .Event(1, nameof(SoundStep.Step))
            .Event(5, nameof(SoundStep.Step));
        return new StateMachine()
            .State("idle", AnimationClip.FromSheet(assets.Animation("player", "idle")))
            .State("walk", walk)
            .State("air", AnimationClip.FromSheet(assets.Animation("player", "jump")))
            .State("fly", AnimationClip.FromSheet(assets.Animation("player", "fly")))
            .TransitionFromAny("fly", Condition.Bool(PlayerAnimations.InAir, true), Condition.Bool(PlayerAnimations.Flying, true))
            .TransitionFromAny("air", Condition.Bool(PlayerAnimations.InAir, true), Condition.Bool(PlayerAnimations.Flying, false))
            .TransitionFromAny("walk", Condition.Bool(PlayerAnimations.InAir, false), Condition.Bool(PlayerAnimations.Walking, true))
            .TransitionFromAny("idle", Condition.Bool(PlayerAnimations.InAir, false), Condition.Bool(PlayerAnimations.Walking, false));
    }
}
