using System.Numerics;
using Jetpack.Game.Audio;
using Jetpack.Game.Content;
using Jetpack.Game.Enemies;
using Jetpack.Game.Flow;
using Jetpack.Runtime;
using Jetpack.Runtime.Animation;
using Jetpack.Runtime.Audio;
using Jetpack.Runtime.Drawing;
using Jetpack.Runtime.Physics;

namespace Jetpack.Game.Templates;

/// <summary>
/// What a defeated boss leaves, loaded by name when it dies: its explosion, which plays once and
/// removes itself, and its remains, which the boss removes (5 s, or 1 s for the slime boss) and which
/// fade out over their last half second. "heatDragon" is the dragon's fall; it carries the load of
/// the ending and lives 5 s.
/// </summary>
public static class BossEffectTemplates
{
    /// <summary>Seconds the boss leaves its remains before removing them.</summary>
    public const float GolemRemainsSeconds = 5f;

    public const float SlimeRemainsSeconds = 1f;

    /// <summary>Seconds the dragon's fall lives; longer than the 3 s its ending load waits.</summary>
    public const float DragonFallSeconds = 5f;

    /// <summary>Remains draw behind the explosion that hides their arrival.</summary>
    private const int RemainsOrder = 12;

    private const float FadeSeconds = 0.5f;

    /// <summary>Resource name, explosion sheet, the scale that makes it cover a 40 px boss, and its sound.</summary>
    private static readonly (string Name, string Sheet, float Scale, string Sound)[] Explosions =
    [
        (TemplateNames.Explosion5, "explosion_ice", 1.5f, "IceBreak"),
        (TemplateNames.Explosion6, "explosion_magic", 1.5f, "Explosion"),
        (TemplateNames.Explosion7, "explosion_slime", 1.75f, "Explosion"),
    ];

    public static void Register(ResourceCatalog resources, GameAssets assets)
    {
        foreach (var (name, sheet, scale, sound) in Explosions)
        {
            resources.Register(name, new ObjectTemplate(name, Explosion(assets, name, sheet, scale, sound)));
        }

        resources.Register(TemplateNames.DeadIceBoss, new ObjectTemplate(TemplateNames.DeadIceBoss, Remains(assets, TemplateNames.DeadIceBoss, "ice_boss", GolemRemainsSeconds)));
        resources.Register(TemplateNames.DeadOneBoss, new ObjectTemplate(TemplateNames.DeadOneBoss, FallingRemains(assets, TemplateNames.DeadOneBoss, "eye_boss", GolemRemainsSeconds)));
        resources.Register(TemplateNames.SlizBossDeadEffect, new ObjectTemplate(TemplateNames.SlizBossDeadEffect, Remains(assets, TemplateNames.SlizBossDeadEffect, "slime_boss", SlimeRemainsSeconds)));
        resources.Register(TemplateNames.HeatDragon, new ObjectTemplate(TemplateNames.HeatDragon, DragonFallTemplate.Build(assets)));
    }

    private static SceneObject Explosion(GameAssets assets, string name, string sheet, float scale, string sound)
    {
        var effect = new SceneObject(name) { LocalScale = new Vector3(scale, scale, 1f) };
        var burst = assets.Animation(sheet, "burst");
        effect.Add(new Sprite { Frame = burst.Frames[0], DrawOrder = EffectTemplates.DrawOrder });
        var clip = AnimationClip.FromSheet(burst);
        effect.Add(new StateMachine().State("burst", clip));
        effect.Add(new DestroyParticle { destroyObjectTime = clip.Length });
        AddBang(effect, assets, sound);
        return effect;
    }

    /// <summary>A sound the effect plays as it appears, at a volume from 0 to 1.</summary>
    internal static void AddBang(SceneObject effect, GameAssets assets, string sound, float volume = 1f)
    {
        effect.Add(new AudioSource { Clip = assets.Clip(sound), Group = AudioGroup.Effects, Volume = volume });
        effect.Add(new Jingle());
    }

    /// <summary>The boss's "dead" picture standing where the boss stood, fading out before its removal.</summary>
    private static SceneObject Remains(GameAssets assets, string name, string sheet, float lifetime)
    {
        var remains = new SceneObject(name);
        remains.Add(new Sprite { Frame = assets.Frame(sheet, "dead"), DrawOrder = RemainsOrder });
        var fade = new AnimationClip("lying") { Loop = false }
            .ColorKey(0f, Color.White)
            .ColorKey(lifetime - FadeSeconds, Color.White)
            .ColorKey(lifetime, Color.Clear);
        remains.Add(new StateMachine().State("lying", fade));
        return remains;
    }

    /// <summary>
    /// The one-eyed boss may die hanging from the ceiling: its remains drop to the floor under a body
    /// of their own.
    /// </summary>
    private static SceneObject FallingRemains(GameAssets assets, string name, string sheet, float lifetime)
    {
        var remains = Remains(assets, name, sheet, lifetime);
        remains.Add(new RigidBody { Kind = BodyKind.Dynamic, FixedRotation = true, Mass = 1f });
        remains.Add(new Shape { Kind = ShapeKind.Box, Size = new Vector2(1.8f, 0.7f), Offset = new Vector2(0f, 0.35f) });
        return remains;
    }
}
