using Jetpack.Game.Content;
using Jetpack.Game.Flow;
using Jetpack.Game.Player;
using Jetpack.Runtime;
using Jetpack.Runtime.Animation;
using Jetpack.Runtime.Drawing;

namespace Jetpack.Game.Templates;

/// <summary>
/// The effects, markers and materials that components load by name at run time. Effects play once
/// and remove themselves.
/// </summary>
public static class EffectTemplates
{
    public const int DrawOrder = 30;

    /// <summary>Resource name, sprite sheet, animation and seconds the effect lives.</summary>
    private static readonly (string Name, string Sheet, string Animation, float Seconds)[] Effects =
    [
        (TemplateNames.Explosion, "explosion", "burst", 0.6f),
        (TemplateNames.Explosion1, "explosion", "burst", 0.6f),
        (TemplateNames.Explosion2, "explosion_big", "burst", 0.7f),
        (TemplateNames.DeadParticle, "death_particles", "burst", 0.5f),
    ];

    public static void Register(ResourceCatalog resources, GameAssets assets)
    {
        foreach (var (name, sheet, animation, seconds) in Effects)
        {
            resources.Register(name, new ObjectTemplate(name, BuildEffect(assets, name, sheet, animation, seconds)));
        }

        resources.Register(TemplateNames.Spawns, new ObjectTemplate(TemplateNames.Spawns, BuildStartBeam(assets)));
        RegisterEmpty(resources, TemplateNames.Spawn);
        resources.Register(MaterialNames.Blink, new Material(MaterialNames.Blink) { Flash = true, FlashColor = new Color(255, 255, 255) });
        resources.Register(MaterialNames.EnemyBlink, new Material(MaterialNames.EnemyBlink) { Flash = true, FlashColor = new Color(255, 80, 64) });
    }

    /// <summary>A template with nothing but a place: the respawn container and its markers.</summary>
    private static void RegisterEmpty(ResourceCatalog resources, string name) =>
        resources.Register(name, new ObjectTemplate(name, new SceneObject(name)));

    /// <summary>
    /// The respawn markers' container, made where the character starts a level: a shimmering column
    /// of light the character stands in at the start, fading out from 2 s on (<see cref="Invisible"/>).
    /// Only the container carries it; the markers it holds are plain places.
    /// </summary>
    private static SceneObject BuildStartBeam(GameAssets assets)
    {
        var container = new SceneObject(TemplateNames.Spawns);
        var shimmer = assets.Animation("teleport", "shimmer");
        container.Add(new Sprite { Frame = shimmer.Frames[0], DrawOrder = PlayerTemplate.DrawOrder - 1 });
        container.Add(new StateMachine().State("shimmer", AnimationClip.FromFrames("shimmer", shimmer.Frames, shimmer.FramesPerSecond, loop: true)));
        container.Add(new Invisible());
        return container;
    }

    private static SceneObject BuildEffect(GameAssets assets, string name, string sheet, string animation, float seconds)
    {
        var effect = new SceneObject(name);
        var frames = assets.Animation(sheet, animation);
        effect.Add(new Sprite { Frame = frames.Frames[0], DrawOrder = DrawOrder });
        effect.Add(new StateMachine().State(animation, AnimationClip.FromFrames(animation, frames.Frames, frames.FramesPerSecond, loop: false)));
        effect.Add(new DestroyParticle { destroyObjectTime = seconds });
        return effect;
    }
}
