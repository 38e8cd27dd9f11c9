using System.Numerics;
using Jetpack.Runtime;
using Jetpack.Runtime.Audio;

namespace Jetpack.Game.Enemies;

/// <summary>
/// The death that walkers, slimes, monsters and the dragon share, in this order: a burst of the
/// explosion, the dying part hidden, the part that goes asked to go 0.6 s later, the death sound
/// from a voice of its own (the enemy's objects are hidden by now), what the kind adds, a second
/// burst at the same place, the part hidden again, and the part that goes asked to go 0.3 s later
/// (the earlier of the two removals is the one that counts).
/// </summary>
internal static class EnemyDeath
{
    public const float LateDestroySeconds = 0.6f;
    public const float DestroySeconds = 0.3f;

    public static void Run(Component enemy, ObjectTemplate? explosion, SceneObject? hidden, SceneObject? destroy, AudioSource? voice, AudioClip? sound, Action? afterSound = null)
    {
        Burst(enemy, explosion);
        hidden?.Switch(false);
        RemoveLater(enemy, destroy, LateDestroySeconds);
        PartingSound.Play(enemy.Scene, voice, sound, enemy.Owner.Position);
        afterSound?.Invoke();
        Burst(enemy, explosion);
        hidden?.Switch(false);
        RemoveLater(enemy, destroy, DestroySeconds);
    }

    /// <summary>Stops the patrol that walks the enemy, if it has one.</summary>
    public static void StopPatrol(Component enemy)
    {
        if (enemy.Get<PatrolAI>() is { } patrol)
        {
            patrol.Enabled = false;
        }
    }

    private static void Burst(Component enemy, ObjectTemplate? explosion)
    {
        if (explosion is not null)
        {
            enemy.Scene.Spawn(explosion, enemy.Owner.Position, Vector3.Zero);
        }
    }

    private static void RemoveLater(Component enemy, SceneObject? destroy, float seconds)
    {
        if (destroy is not null)
        {
            enemy.Scene.Remove(destroy, seconds);
        }
    }
}
