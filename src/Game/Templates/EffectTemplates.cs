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

        RegisterEmpty(resources, TemplateNames.Spawns);
        RegisterEmpty(resources, TemplateNames.Spawn);
        resources.Register(MaterialNames.Blink, new Material(MaterialNames.Blink) { Flash = true, FlashColor = new Color(255, 255, 255) });
        resources.Register(MaterialNames.EnemyBlink, new Material(MaterialNames.EnemyBlink) { Flash = true, FlashColor = new Color(255, 80, 64) });
    }

    /// <summary>A template with nothing but a place: the respawn container and its markers.</summary>
    private static void RegisterEmpty(ResourceCatalog resources, string name) =>
        resources.Register(name, new ObjectTemplate(name, new SceneObject(name)));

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
