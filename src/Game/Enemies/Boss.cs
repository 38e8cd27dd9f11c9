using System.Numerics;
using Jetpack.Game.Flow;
using Jetpack.Runtime;
using Jetpack.Runtime.Animation;
using Jetpack.Runtime.Drawing;
using Jetpack.Runtime.Physics;

namespace Jetpack.Game.Enemies;

/// <summary>
/// A level boss. Four kinds, chosen by flags, react when the player comes into the boss's trigger
/// area and when the player leaves it: the ice boss (<see cref="ICEBOSS"/>) stands and drops ice from
/// above, the one-eyed boss (<see cref="SlizBoss"/>) drops onto the player under strong gravity and
/// half a second later falls back up, upside down; the slime boss (<see cref="SlizBoss2"/>) and the
/// small slime (<see cref="sliz2"/>) take their attack pose. Every "bullet" that touches a boss is
/// removed and costs it a point with a short flash; at no points left it leaves its kind's explosion
/// and remains and <see cref="enemy"/> is removed. It dies once: bullets that arrive before the
/// removal takes effect are still removed but change nothing, and an ice boss drops no ice after it.
/// </summary>
public sealed class Boss : Component
{
    public const string AttackFlag = "atack";
    public const string DropFlag = "Atack";
    public const string ShakeFlag = "tryaska";

    /// <summary>Seconds a hit flashes the sprite.</summary>
    public const float FlashSeconds = 0.05f;

    /// <summary>Gravity scale of the one-eyed boss's drop, and its return (the same, upwards).</summary>
    public const float DropGravity = 10f;

    /// <summary>Seconds from the one-eyed boss's drop to its return.</summary>
    public const float DropSeconds = 0.5f;

    /// <summary>Seconds between ice pieces while the player is near.</summary>
    public const float IceInterval = 2f;

    /// <summary>The wait that ends the ice once the player has left: no piece is planned after it.</summary>
    public const float IceStopped = 1_000_000f;

    /// <summary>Ice falls from this far left of the spawn point to this far right (world units): wider to the left.</summary>
    public const float IceReachLeft = 5f;

    public const float IceReachRight = 2.5f;

    public const float GolemRemainsSeconds = 5f;
    public const float SlimeRemainsSeconds = 1f;

    /// <summary>Patrol speed of the ice boss once the player has left it, world units per second.</summary>
    public const float AngryPatrolSpeed = 5f;

    /// <summary>Patrol speed that <see cref="SpeedPatrolSlizBoss2"/> sets, world units per second.</summary>
    public const float FasterPatrolSpeed = 3f;

    public int health = 10;

    private Material? matBlink;
    private Material? matDefoult;
    private Sprite? spriteRenderer;
    private ObjectTemplate? explosionIcuBoss;
    private ObjectTemplate? explosionOneBoss;
    private ObjectTemplate? explosionSlizBoss;
    private ObjectTemplate? iceBoss;
    private ObjectTemplate? oneBoss;
    private ObjectTemplate? slizBossDead;

    public bool ICEBOSS;
    public bool SlizBoss;
    public bool SlizBoss2;
    public bool sliz2;

    /// <summary>Camera shake on or off; the ice boss keeps the camera's animation enabled exactly while it holds.</summary>
    public bool cameraTryaska;

    /// <summary>The boss's animations: "atack" for the attack pose, "Atack" for the one-eyed boss's drop.</summary>
    public StateMachine? anim;

    /// <summary>Removed at the death.</summary>
    public SceneObject? enemy;

    public PatrolAI? patrol;

    /// <summary>The ice piece, carrying <see cref="IceVrag"/>.</summary>
    public ObjectTemplate? ice;

    public SceneObject? spawnPoint;

    /// <summary>Seconds between two ice pieces, read as each wait begins.</summary>
    private float spawnTime;

    /// <summary>The camera's animations, with the bool "tryaska".</summary>
    public StateMachine? playercamera;

    public RigidBody? rb;

    /// <summary>Seed of the ice's places: the same fight drops its ice at the same places, so replays repeat.</summary>
    private const int IceSeed = 1771;

    private Random iceRandom = new(IceSeed);

    /// <summary>The run's choice, taken as the boss is made: the run's first shake then makes nothing.</summary>
    private MotionComfort comfort = null!;
    private bool dead;
    private bool iceFalling;

    public void Sliz() => anim?.SetFlag(AttackFlag, false);

    /// <summary>The one-eyed boss's return: upside down, falling up.</summary>
    public void SlizbossRbFalse()
    {
        anim?.SetFlag(DropFlag, false);
        if (spriteRenderer is not null)
        {
            spriteRenderer.FlipY = true;
        }

        if (rb is not null)
        {
            rb.GravityScale = -DropGravity;
        }
    }

    public void TriggerExit()
    {
        SetPatrolSpeed(AngryPatrolSpeed);
        anim?.SetFlag(AttackFlag, false);
    }

    public void SpeedPatrolSlizBoss2() => SetPatrolSpeed(FasterPatrolSpeed);

    /// <summary>Starts the camera's shake, unless the player has switched screen shakes off.</summary>
    public void CameraTryska()
    {
        if (comfort.ScreenShake)
        {
            playercamera?.SetFlag(ShakeFlag, true);
        }
    }

    protected override void OnCreated() => comfort = MotionComfort.Of(Runtime);

    protected override void OnFirstFrame()
    {
        spriteRenderer = Get<Sprite>();
        matBlink = Runtime.Resources.Find<Material>(MaterialNames.EnemyBlink);
        matDefoult = spriteRenderer?.Material;
        explosionIcuBoss = Template(TemplateNames.Explosion5);
        explosionOneBoss = Template(TemplateNames.Explosion6);
        iceBoss = Template(TemplateNames.DeadIceBoss);
        slizBossDead = Template(TemplateNames.SlizBossDeadEffect);
        explosionSlizBoss = Template(TemplateNames.Explosion7);
        oneBoss = Template(TemplateNames.DeadOneBoss);
        rb = Get<RigidBody>();

        // A copy spawned from a template would otherwise share the template's generator.
        iceRandom = new Random(IceSeed);
        if (ICEBOSS)
        {
            // The level builds its camera itself, so a map cannot point at it: the ice boss takes the
            // main camera's animations when its scene data names none.
            playercamera ??= Camera.FindMain(Scene)?.Get<StateMachine>();
        }
    }

    protected override void OnFrame()
    {
        if (ICEBOSS && playercamera is not null)
        {
            playercamera.Enabled = cameraTryaska;
        }
    }

    protected override void OnDisabled()
    {
        // A deactivated object's sequences are over; a later contact may start the ice again.
        if (!Owner.IsLiveInScene)
        {
            iceFalling = false;
        }
    }

    protected override void OnTriggerBegin(Shape other)
    {
        var tag = other.Owner.Tag;
        if (tag == Tags.Player && !dead)
        {
            Attack();
        }

        if (tag == Tags.Bullet)
        {
            TakeHit(other.Owner);
        }
    }

    protected override void OnTriggerEnd(Shape other)
    {
        if (other.Owner.Tag != Tags.Player || dead)
        {
            return;
        }

        if (sliz2)
        {
            CallAfter(nameof(Sliz), 0.5f);
        }

        if (SlizBoss2)
        {
            CallAfter(nameof(Sliz), 2f);
        }

        if (ICEBOSS)
        {
            spawnTime = IceStopped;
            TriggerExit();
        }
    }

    private void Attack()
    {
        if (sliz2)
        {
            anim?.SetFlag(AttackFlag, true);
        }

        if (SlizBoss)
        {
            Drop();
        }

        if (SlizBoss2)
        {
            anim?.SetFlag(AttackFlag, true);
        }

        if (ICEBOSS)
        {
            anim?.SetFlag(AttackFlag, true);
            spawnTime = IceInterval;
            StartIce();
            SetPatrolSpeed(0f);
        }
    }

    private void Drop()
    {
        anim?.SetFlag(DropFlag, true);
        if (spriteRenderer is not null)
        {
            spriteRenderer.FlipY = false;
        }

        if (rb is not null)
        {
            rb.GravityScale = DropGravity;
        }

        CallAfter(nameof(SlizbossRbFalse), DropSeconds);
        SetPatrolSpeed(0f);
    }

    /// <summary>One ice sequence at a time: a player who comes back while it runs keeps it going.</summary>
    private void StartIce()
    {
        if (iceFalling)
        {
            return;
        }

        iceFalling = true;
        RunSequence(SpawnIce());
    }

    /// <summary>
    /// A piece at once, then one every <see cref="spawnTime"/> seconds. Once the player has left, the
    /// wait in progress runs out, one more piece falls, and the sequence ends; the death ends it too.
    /// </summary>
    private IEnumerator<Wait> SpawnIce()
    {
        while (!dead)
        {
            DropIcePiece();
            if (spawnTime >= IceStopped)
            {
                break;
            }

            yield return Wait.ForSeconds(spawnTime);
        }

        iceFalling = false;
    }

    private void DropIcePiece()
    {
        if (ice is null || spawnPoint is null)
        {
            return;
        }

        var at = spawnPoint.Position;
        var x = at.X - IceReachLeft + (iceRandom.NextSingle() * (IceReachLeft + IceReachRight));
        Scene.Spawn(ice, new Vector3(x, at.Y, 0f), Vector3.Zero);
    }

    private void TakeHit(SceneObject bullet)
    {
        Scene.Remove(bullet);
        if (dead)
        {
            return;
        }

        health--;
        if (spriteRenderer is not null)
        {
            spriteRenderer.Material = matBlink;
        }

        if (health <= 0)
        {
            dead = true;
            KillEnemy();
            return;
        }

        CallAfter(nameof(ResetMaterial), FlashSeconds);
    }

    private void ResetMaterial()
    {
        if (spriteRenderer is not null)
        {
            spriteRenderer.Material = matDefoult;
        }
    }

    private void KillEnemy()
    {
        if (ICEBOSS)
        {
            LeaveEffects(explosionIcuBoss, iceBoss, GolemRemainsSeconds);
        }

        if (SlizBoss)
        {
            LeaveEffects(explosionOneBoss, oneBoss, GolemRemainsSeconds);
        }

        if (SlizBoss2)
        {
            LeaveEffects(explosionSlizBoss, slizBossDead, SlimeRemainsSeconds);
        }

        if (enemy is not null)
        {
            Scene.Remove(enemy);
        }
    }

    private void LeaveEffects(ObjectTemplate? explosion, ObjectTemplate? remains, float remainsSeconds)
    {
        var at = Owner.Position;
        if (explosion is not null)
        {
            Scene.Spawn(explosion, at, Vector3.Zero);
        }

        if (remains is not null)
        {
            var left = Scene.Spawn(remains, new Vector3(at.X, at.Y, 0f), Vector3.Zero);
            Scene.Remove(left, remainsSeconds);
        }
    }

    private void SetPatrolSpeed(float speed)
    {
        if (patrol is not null)
        {
            patrol.speed = speed;
        }
    }

    private ObjectTemplate? Template(string name) => Runtime.Resources.Find<ObjectTemplate>(name);
}
