using Jetpack.Runtime;
using Jetpack.Runtime.Audio;
using Jetpack.Runtime.Physics;

namespace Jetpack.Game.Enemies;

/// <summary>
/// The monster's own voice and hit points: its <see cref="audioClip"/> sounds at each "bullet"
/// contact, and <see cref="TakeDamege(int)"/> (for bindings in the scene data) kills it at no
/// points left — two explosions, the clip once more, its patrol stopped, <see cref="enemyObject"/>
/// hidden and <see cref="destroy"/> removed 0.3 s later. The death runs once.
/// </summary>
public sealed class EnemyMonstr : Component
{
    public int health = 10;

    private ObjectTemplate? explosion;

    public SceneObject? enemyObject;

    public SceneObject? destroy;

    private AudioSource? audioSource;

    /// <summary>The sound of hits and of the death.</summary>
    public AudioClip? audioClip;

    private bool dead;

    protected override void OnFirstFrame()
    {
        explosion = Runtime.Resources.Find<ObjectTemplate>(TemplateNames.Explosion);
        audioSource = Get<AudioSource>();
    }

    protected override void OnTriggerBegin(Shape other)
    {
        if (other.Owner.Tag == Tags.Bullet)
        {
            audioSource?.PlayOver(audioClip);
        }
    }

    /// <summary>Takes <paramref name="damage"/> points (a negative number heals); at none left the monster dies, once.</summary>
    public void TakeDamege(int damage)
    {
        if (dead)
        {
            return;
        }

        health -= damage;
        if (health > 0)
        {
            return;
        }

        dead = true;
        EnemyDeath.Run(this, explosion, enemyObject, destroy, audioSource, audioClip, () => EnemyDeath.StopPatrol(this));
    }
}
