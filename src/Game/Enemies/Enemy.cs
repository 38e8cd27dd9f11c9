using System.Numerics;
using Jetpack.Game.Audio;
using Jetpack.Game.Flow;
using Jetpack.Game.Weapons;
using Jetpack.Runtime;
using Jetpack.Runtime.Animation;
using Jetpack.Runtime.Drawing;
using Jetpack.Runtime.Physics;

namespace Jetpack.Game.Enemies;

/// <summary>
/// The common enemy: hit points, a 0.2 s hit flash, and on the last hit the death — its sound,
/// two explosions, and the hiding and removal of its parts. Without <see cref="dragon"/> it walks
/// back and forth on the straight line between <see cref="Left"/> and <see cref="Right"/>; the
/// slime variant (<see cref="sliz"/>) blushes red while the player touches it. Hits come from the
/// player's projectiles calling <see cref="TakeDamege"/> and from contacts with "bullet" objects.
/// The death runs once: later hits, and the health watch, change nothing after it.
/// </summary>
public sealed class Enemy : Component
{
    public const float FlashSeconds = 0.2f;
    public const float TimeDestoySeconds = 2f;
    public const float DragonRemainsSeconds = 5f;
    public const float LoadEndSeconds = 1f;

    public const string HitSound = SoundNames.TakeDamage;
    public const string DeathSound = SoundNames.Death;

    private static readonly Color Blush = new(255, 0, 0);

    public int health = 5;

    private ObjectTemplate? dragonBossDead;
    private ObjectTemplate? explosion;

    /// <summary>Hidden by the death.</summary>
    public SceneObject? enemyObject;

    /// <summary>Removed 2 s after the death.</summary>
    public SceneObject? TimeDestoy;

    /// <summary>Stops moving its object at the death; the dragon's attack sets its "Atack".</summary>
    public StateMachine? anim;

    /// <summary>Removed at the death.</summary>
    public SceneObject? destroy;

    private AudioPlay? audioplay;
    private Material? matBlink;
    private Material? matDefault;

    /// <summary>The sprite that flashes and that the slime variant tints.</summary>
    public Sprite? spriteRend;

    public SceneObject? Left;
    public SceneObject? Right;

    /// <summary>Path fractions per second: 0.5 crosses the path in 2 s.</summary>
    public float speed;

    /// <summary>Where on the path between the ends it is, and which way it goes.</summary>
    private PathLeg leg = PathLeg.AtTheLeftEnd;

    /// <summary>Degrees about y taken on reaching <see cref="Right"/>.</summary>
    public int rigtFlip;

    /// <summary>Degrees about y taken on reaching <see cref="Left"/>.</summary>
    public int leftFlip;

    /// <summary>The dragon: moved by its own mover; its death ends the game.</summary>
    public bool dragon;

    /// <summary>The slime: red while the player touches it; its box stops colliding at the death.</summary>
    public bool sliz;

    private bool dead;
    private bool endingStarted;

    protected override void OnFirstFrame()
    {
        dragonBossDead = Runtime.Resources.Find<ObjectTemplate>(TemplateNames.HeatDragon);
        explosion = Runtime.Resources.Find<ObjectTemplate>(TemplateNames.Explosion);
        audioplay = Owner.GetInTree<AudioPlay>();
        matDefault = spriteRend?.Material;
        matBlink = Runtime.Resources.Find<Material>(MaterialNames.Blink);
        leg = PathLeg.AtTheLeftEnd;
    }

    protected override void OnFrame()
    {
        WatchHealth();
        if (!dragon)
        {
            WalkThePath();
        }
    }

    protected override void OnTriggerBegin(Shape other)
    {
        var tag = other.Owner.Tag;
        if (tag == Tags.Bullet && !dead && (other.Owner.Get<AmmoPistol>()?.ClaimBulletHit(this) ?? true))
        {
            TakeDamege();
            audioplay?.PlayAudio(HitSound);
        }

        if (tag == Tags.Player && sliz && spriteRend is not null)
        {
            spriteRend.Tint = Blush;
        }
    }

    protected override void OnTriggerEnd(Shape other)
    {
        if (other.Owner.Tag == Tags.Player && sliz && spriteRend is not null)
        {
            spriteRend.Tint = Color.White;
        }
    }

    /// <summary>One hit of one point: a flash, and the death when no point is left.</summary>
    public void TakeDamege()
    {
        if (dead)
        {
            return;
        }

        health--;
        Flash();
        if (health > 0)
        {
            return;
        }

        dead = true;
        RunDeathSteps();
    }

    public void ResetMaterial()
    {
        if (spriteRend is not null)
        {
            spriteRend.Material = matDefault;
        }
    }

    /// <summary>Waits a second, then loads the ending scene.</summary>
    public IEnumerator<Wait> LoadEnd()
    {
        yield return Wait.ForSeconds(LoadEndSeconds);
        Runtime.LoadScene(SceneNames.EndingIndex);
    }

    private void Flash()
    {
        if (spriteRend is null)
        {
            return;
        }

        spriteRend.Material = matBlink;
        CallAfter(nameof(ResetMaterial), FlashSeconds);
    }

    private void RunDeathSteps()
    {
        if (anim is not null)
        {
            anim.MovesOwner = false;
        }

        if (sliz)
        {
            DisableOwnBox();
        }

        KillEnemy();
        if (TimeDestoy is not null)
        {
            Scene.Remove(TimeDestoy, TimeDestoySeconds);
        }

        // The part to destroy goes at once here, so the shared death's later removals find it gone.
        if (destroy is not null)
        {
            Scene.Remove(destroy);
        }

        EnemyDeath.Run(this, explosion, enemyObject, destroy: null, audioplay?._audioSourse, audioplay?.DataSounds?.GetAudio(DeathSound));
    }

    private void DisableOwnBox()
    {
        foreach (var component in Owner.Components)
        {
            if (component is Shape { Kind: ShapeKind.Box } box)
            {
                box.Enabled = false;
                return;
            }
        }
    }

    private void KillEnemy()
    {
        if (!dragon)
        {
            return;
        }

        if (dragonBossDead is not null)
        {
            var at = Owner.Position;
            var remains = Scene.Spawn(dragonBossDead, new Vector3(at.X, at.Y, 0f), Vector3.Zero);
            Scene.Remove(remains, DragonRemainsSeconds);
        }

        StartEnding();
    }

    /// <summary>A dragon at no points ends the game a second later, once, however many frames it still gets.</summary>
    private void WatchHealth()
    {
        if (dragon && health <= 0)
        {
            StartEnding();
        }

        if (health < 0)
        {
            TakeDamege();
        }
    }

    private void StartEnding()
    {
        if (!endingStarted)
        {
            endingStarted = true;
            RunSequence(LoadEnd());
        }
    }

    private void WalkThePath()
    {
        if (Left is null || Right is null)
        {
            return;
        }

        leg.Step(Owner, Left, Right, speed * Time.FrameTime, rigtFlip, leftFlip);
    }
}
