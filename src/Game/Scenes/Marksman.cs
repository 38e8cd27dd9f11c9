using System.Numerics;
using Jetpack.Game.Content;
using Jetpack.Game.Flow;
using Jetpack.Runtime;
using Jetpack.Runtime.Animation;
using Jetpack.Runtime.Drawing;
using Jetpack.Runtime.Physics;

namespace Jetpack.Game.Scenes;

/// <summary>
/// The enemies' check scene's unseen shooter: from <see cref="StartSeconds"/> on it puts a
/// "bullet" spark on each enemy of <see cref="Targets"/> in turn, one every
/// <see cref="HitSeconds"/>, until that enemy is down, then rests a moment before the next.
/// </summary>
public sealed class Marksman : Component
{
    public const float StartSeconds = 2.5f;
    public const float HitSeconds = 0.2f;
    public const float RestSeconds = 0.8f;

    /// <summary>The map's names of the enemies, in the order they are shot; a slash reaches a child.</summary>
    public static readonly string[] Targets = ["Walker", "Wanderer", "Slime", "Patroller", "Monster", "Cannon/Body"];

    /// <summary>Longest a target is shot at, so one that cannot die does not hold up the rest.</summary>
    private const int MostHits = 20;

    private static readonly Vector3 AimAbove = new(0f, 0.4f, 0f);

    protected override void OnFirstFrame() => RunSequence(ShootAll());

    private IEnumerator<Wait> ShootAll()
    {
        yield return Wait.ForSeconds(StartSeconds);
        var spark = BuildSpark(Runtime.Shared.Get<GameAssets>());
        foreach (var name in Targets)
        {
            var target = Find(name);
            for (var hit = 0; target is { IsLiveInScene: true } && hit < MostHits; hit++)
            {
                Scene.Spawn(spark, target.Position + AimAbove, Vector3.Zero);
                yield return Wait.ForSeconds(HitSeconds);
            }

            yield return Wait.ForSeconds(RestSeconds);
        }
    }

    private SceneObject? Find(string path)
    {
        var parts = path.Split('/');
        var found = Scene.FindByName(parts[0]);
        for (var i = 1; i < parts.Length && found is not null; i++)
        {
            found = found.FindChild(parts[i]);
        }

        return found;
    }

    private static SceneObject BuildSpark(GameAssets assets)
    {
        var spark = new SceneObject("Spark") { Tag = Tags.Bullet };
        var frames = assets.Animation("hit_spark", "spark");
        spark.Add(new RigidBody { Kind = BodyKind.Kinematic });
        spark.Add(new Shape { Kind = ShapeKind.Circle, Radius = 0.15f, IsTrigger = true });
        spark.Add(new Sprite { Frame = frames.Frames[0], DrawOrder = 40 });
        spark.Add(new StateMachine().State("spark", AnimationClip.FromSheet(frames)));
        spark.Add(new DestroyParticle { destroyObjectTime = 0.15f });
        return spark;
    }
}
