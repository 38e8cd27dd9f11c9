using System.Numerics;
using Jetpack.Runtime;
using Jetpack.Runtime.Physics;

namespace Jetpack.Game.Tests.Enemies;

/// <summary>Test projectiles tagged "bullet", and what an enemy's death leaves to count.</summary>
internal static class Shots
{
    /// <summary>Frames enough for at least one physics step to see a new overlap.</summary>
    private const int FramesToTouch = 3;

    /// <summary>Puts <paramref name="count"/> bullets on the enemy's middle at once, lets them touch, and takes them away.</summary>
    public static void Hit(GameWorld world, SceneObject enemy, int count = 1)
    {
        var bullets = new List<SceneObject>();
        for (var i = 0; i < count; i++)
        {
            bullets.Add(Bullet(world.Scene, new Vector2(enemy.Position.X, enemy.Position.Y + 0.3f)));
        }

        world.Step(FramesToTouch);
        foreach (var bullet in bullets)
        {
            world.Scene.Remove(bullet);
        }

        world.Step();
    }

    public static SceneObject Bullet(Scene scene, Vector2 at)
    {
        var bullet = new SceneObject("TestBullet") { Tag = Tags.Bullet, LocalPosition = new Vector3(at, 0f) };
        bullet.Add(new RigidBody { Kind = BodyKind.Kinematic });
        bullet.Add(new Shape { Kind = ShapeKind.Circle, Radius = 0.1f, IsTrigger = true });
        return scene.Add(bullet);
    }

    /// <summary>Explosion copies in the scene now (each removes itself 0.6 s after it appears).</summary>
    public static int Explosions(GameWorld world, string name = "Explosion") =>
        world.Scene.Objects.Count(o => o.Name == name && o.Exists);

    /// <summary>How often a clip has been started, as main sound or over it.</summary>
    public static int Heard(GameWorld world, string clip) =>
        world.Host.Audio.Events.Count(e => e.Kind is Runtime.Audio.AudioEventKind.Play or Runtime.Audio.AudioEventKind.OneShot && e.Clip?.Name == clip);
}
