using System.Numerics;
using Jetpack.Game.Content;
using Jetpack.Game.Enemies;
using Jetpack.Game.Flow;
using Jetpack.Runtime;
using Jetpack.Runtime.Animation;
using Jetpack.Runtime.Drawing;

namespace Jetpack.Game.Templates;

/// <summary>
/// "heatDragon", what the dragon leaves when it dies: its last roar, a big blast, two smaller ones
/// after it, and the dragon tumbling out of the sky and fading, then the ending (its <see cref="DragonBoss"/> loads it
/// 3 s in). It lives 5 s.
/// </summary>
public static class DragonFallTemplate
{
    private const int DrawOrder = 25;

    /// <summary>Where the later blasts go off (world units from the dragon's feet) and when (seconds).</summary>
    private static readonly (Vector3 At, float Delay)[] Blasts =
    [
        (new Vector3(0f, 1.5f, 0f), 0f),
        (new Vector3(-1.2f, 2.2f, 0f), 0.35f),
        (new Vector3(1.4f, 0.8f, 0f), 0.7f),
    ];

    public static SceneObject Build(GameAssets assets)
    {
        var root = new SceneObject(TemplateNames.HeatDragon);
        root.Add(new DragonBoss());
        root.Add(new DestroyParticle { destroyObjectTime = BossEffectTemplates.DragonFallSeconds });
        BossEffectTemplates.AddBang(root, assets, "DragonRoar");

        var body = PlayerTemplate.Child(root, "Falling", Vector3.Zero);
        body.Add(new Sprite { Frame = assets.Frame("dragon", "fly", 3), DrawOrder = DrawOrder });
        body.Add(new StateMachine().State("falling", Tumble()));

        for (var i = 0; i < Blasts.Length; i++)
        {
            var (at, delay) = Blasts[i];
            var blast = PlayerTemplate.Child(root, $"Blast{i}", at);
            blast.LocalScale = new Vector3(i == 0 ? 2f : 1.2f, i == 0 ? 2f : 1.2f, 1f);
            blast.Add(new Sprite { Frame = assets.Frame("explosion_big", "burst"), DrawOrder = EffectTemplates.DrawOrder, Tint = Color.Clear });
            blast.Add(DelayedBurst(assets, delay));
        }

        return root;
    }

    /// <summary>The dragon drops in a slow arc, turning nose down and darkening, and is gone by 2.8 s.</summary>
    private static AnimationClip Tumble() =>
        new AnimationClip("falling") { Loop = false }
            .PositionKey(0f, Vector3.Zero)
            .PositionKey(0.6f, new Vector3(0.8f, 0.4f, 0f))
            .PositionKey(1.6f, new Vector3(2f, -3f, 0f))
            .PositionKey(2.8f, new Vector3(3f, -10f, 0f))
            .RotationKey(0f, Vector3.Zero)
            .RotationKey(0.6f, new Vector3(0f, 0f, -10f))
            .RotationKey(2.8f, new Vector3(0f, 0f, -80f))
            .ColorKey(0f, Color.White)
            .ColorKey(0.15f, new Color(255, 220, 160))
            .ColorKey(1.6f, new Color(150, 110, 110))
            .ColorKey(2.4f, new Color(90, 70, 70, 200))
            .ColorKey(2.8f, Color.Clear);

    /// <summary>Hidden for <paramref name="delay"/> seconds, then one big burst, then hidden again.</summary>
    private static StateMachine DelayedBurst(GameAssets assets, float delay)
    {
        var burst = assets.Animation("explosion_big", "burst");
        var waiting = new AnimationClip("waiting") { Loop = false }.ColorKey(0f, Color.Clear).ColorKey(Math.Max(delay, 0.01f), Color.Clear);
        var bursting = AnimationClip.FromFrames("bursting", burst.Frames, burst.FramesPerSecond, loop: false).ColorKey(0f, Color.White);
        var gone = new AnimationClip("gone") { Loop = false }.ColorKey(0f, Color.Clear);
        return new StateMachine()
            .State("waiting", waiting)
            .State("bursting", bursting)
            .State("gone", gone)
            .Transition("waiting", "bursting", Condition.ClipFinished)
            .Transition("bursting", "gone", Condition.ClipFinished);
    }
}
