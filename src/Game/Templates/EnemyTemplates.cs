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
/// and animation, and a sound source. Its death hides and removes that same object.
/// </summary>
public static class EnemyTemplates
{
    public const string Walker = nameof(Enemy);
    public const int DrawOrder = 15;

    /// <summary>Path fractions per second of a walker whose map says nothing: a leg takes 4 s.</summary>
    public const float WalkerSpeed = 0.25f;

    /// <summary>The walker's sheet faces right; turning 180 degrees about y faces it left.</summary>
    public const int FacingLeft = 180;

    private static readonly Vector2 WalkerBox = new(0.8f, 0.7f);

    public static void Register(TemplateCatalog catalog, GameAssets assets)
    {
        catalog.Register(Walker, () => BuildWalker(assets));
    }

    /// <summary>Walks between the map's two path ends, <c>Enemy.Left</c> and <c>Enemy.Right</c>.</summary>
    public static SceneObject BuildWalker(GameAssets assets)
    {
        var walker = Body(assets, Walker, "walker", "walk", WalkerBox);
        var animator = walker.Add(new StateMachine().State("walk", AnimationClip.FromSheet(assets.Animation("walker", "walk"))));
        walker.Add(new Enemy
        {
            enemyObject = walker,
            destroy = walker,
            anim = animator,
            spriteRend = walker.Get<Sprite>(),
            speed = WalkerSpeed,
            rigtFlip = FacingLeft,
            leftFlip = 0,
        });
        return walker;
    }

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
