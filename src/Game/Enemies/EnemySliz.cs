using Jetpack.Runtime;
using Jetpack.Runtime.Animation;
using Jetpack.Runtime.Audio;
using Jetpack.Runtime.Drawing;
using Jetpack.Runtime.Physics;

namespace Jetpack.Game.Enemies;

/// <summary>
/// The slime's own voice and hit points: its <see cref="audioClip"/> sounds at each "bullet"
/// contact, and <see cref="TakeDamege(int)"/> (for bindings in the scene data) flashes its sprite
/// with "EnemyBlink" and kills it at no points left — two explosions, the clip once more, "dead"
/// on its animation, its patrol stopped, <see cref="destroy"/> hidden and removed 0.3 s later.
/// The death runs once.
/// </summary>
public sealed class EnemySliz : Component
{
    public const float FlashSeconds = 0.2f;
    public const string DeadTrigger = "dead";

    public int health = 10;

    private ObjectTemplate? explosion;

    public SceneObject? destroy;

    private AudioSource? audioSource;

    /// <summary>The sound of hits and of the death.</summary>
    public AudioClip? audioClip;

    private Material? matBlink;
    private Material? matDefault;
    private Sprite? spriteRend;

    /// <summary>The sprite of the slime's own object.</summary>
    public Sprite? spriterenderer;

    public float speed;

    private bool dead;

    // The flash acts on the slime's own sprite, with the enemies' red flash material.
    protected override void OnFirstFrame()
    {
        explosion = Runtime.Resources.Find<ObjectTemplate>(TemplateNames.Explosion);
        audioSource = Get<AudioSource>();
        spriterenderer = Get<Sprite>();
        spriteRend = spriterenderer;
        matDefault = spriteRend?.Material;
        matBlink = Runtime.Resources.Find<Material>(MaterialNames.EnemyBlink);
    }

    protected override void OnTriggerBegin(Shape other)
    {
        if (other.Owner.Tag == Tags.Bullet)
        {
            audioSource?.PlayOver(audioClip);
        }
    }

    /// <summary>Takes <paramref name="damage"/> points (a negative number heals) with a flash; at none left the slime dies, once.</summary>
    public void TakeDamege(int damage)
    {
        if (dead)
        {
            return;
        }

        health -= damage;
        if (spriteRend is not null)
        {
            spriteRend.Material = matBlink;
            CallAfter(nameof(ResetMaterial), FlashSeconds);
        }

        if (health > 0)
        {
            return;
        }

        dead = true;
        EnemyDeath.Run(this, explosion, destroy, destroy, audioSource, audioClip, AfterDeathSound);
    }

    public void ResetMaterial()
    {
        if (spriteRend is not null)
        {
            spriteRend.Material = matDefault;
        }
    }

    private void AfterDeathSound()
    {
        Get<StateMachine>()?.Fire(DeadTrigger);
        EnemyDeath.StopPatrol(this);
    }
}
