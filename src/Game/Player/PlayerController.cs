using System.Numerics;
using Jetpack.Game.Weapons;
using Jetpack.Runtime;
using Jetpack.Runtime.Animation;
using Jetpack.Runtime.Drawing;
using Jetpack.Runtime.Physics;

namespace Jetpack.Game.Player;

/// <summary>
/// Makes the character move and react: runs by shifting its position, jumps with an upward impulse,
/// flies with a continuous upward force, turns the sprite and the weapon holder to the facing side,
/// takes one point per enemy contact with a short blink, loses three points in death zones and rides
/// moving platforms. The weapon bar and the weapon boxes are the <see cref="WeaponInventory"/> beside
/// it. Everything other parts need goes through the shared record.
/// </summary>
public sealed class PlayerController : Component
{
    public const float BlinkSeconds = 0.2f;

    private ObjectTemplate? deadParticle;

    /// <summary>The weapon holder carried by the character; mirrored on each turn.</summary>
    public SceneObject? gun;

    /// <summary>The hat's animation; runs only while the character runs on ground.</summary>
    public StateMachine? hat;

    /// <summary>True while the character faces left.</summary>
    public bool whenlook;

    public PlayerInput playerInput = null!;
    public PlayerProperties playerproperties = null!;
    public Sprite? spriterenderer;
    public PlayerAnimations? playerAnimations;
    public RigidBody rigid = null!;

    /// <summary>Contact damage armed: a newly beginning enemy contact may cause damage.</summary>
    public bool oncol;

    private Material? matBlink;
    private Material? matDefault;
    private Sprite? spriteRend;

    /// <summary>Running-dust effect, active only while running on ground.</summary>
    public SceneObject? particleSystemGround;

    /// <summary>
    /// A jump impulse given but not yet applied by a physics step. A frame with no physics step
    /// still sees the feet on the ground, and a second impulse then would make the jump four times
    /// as high; so a new impulse waits until the last one has been applied.
    /// </summary>
    private bool jumpAwaitingStep;

    private ReviveGrace? grace;

    /// <summary>Death zones touched now: the ground they give is no ground to forgive a late jump from.</summary>
    private int hazardsTouched;

    private readonly ForgivingJump forgiving = new();

    protected override void OnCreated()
    {
        playerInput = Get<PlayerInput>()!;
        playerproperties.dir = 1;
        spriterenderer = Get<Sprite>();
        playerAnimations = Get<PlayerAnimations>();
        rigid = Get<RigidBody>()!;
        grace = Get<ReviveGrace>();
        playerproperties.isMoving = false;
        playerproperties.isJump = false;
        playerproperties.isAlive = true;
        playerproperties.heath = playerproperties.maxHealth;
    }

    protected override void OnFirstFrame()
    {
        spriteRend = Get<Sprite>();
        deadParticle = Runtime.Resources.Find<ObjectTemplate>(TemplateNames.DeadParticle);
        matBlink = Runtime.Resources.Find<Material>(MaterialNames.Blink);
        matDefault = spriteRend?.Material;
        oncol = true;
    }

    protected override void OnFrame()
    {
        if (playerproperties.isAlive)
        {
            Move();
            rigid.GravityScale = 1f;
            playerAnimations?.AnimationUpdate();
        }
        else
        {
            rigid.Velocity = Vector2.Zero;
            rigid.GravityScale = 0f;
        }

        if (playerproperties.isGround)
        {
            switch (playerInput.Direction)
            {
                case 1 or -1:
                    SetRunningDust(true);
                    break;
                case 0:
                    SetRunningDust(false);
                    break;
            }
        }
        else
        {
            particleSystemGround?.Switch(false);
        }
    }

    public void ChangeDirection(int buttonDirection) => playerInput.controller1 = buttonDirection;

    public void ChangeFly(int buttonDirection) => playerInput.controller2 = buttonDirection;

    /// <summary>A jump from the ground; sets no <see cref="PlayerProperties.isJump"/>.</summary>
    public void Jump()
    {
        if (!playerproperties.isGround)
        {
            return;
        }

        playerproperties.isFlying = false;
        GiveJumpImpulse();
    }

    /// <summary>One point of contact damage from an enemy, with a blink of the sprite.</summary>
    public void TakeDamage(Shape collision)
    {
        if (collision.Owner.Tag != Tags.Vrag || IsSpared)
        {
            return;
        }

        if (spriteRend is not null)
        {
            spriteRend.Material = matBlink;
        }

        playerproperties.heath -= 1;
        CallAfter(nameof(ResetMaterial), BlinkSeconds);
        oncol = false;
    }

    /// <summary>The death effect: a burst above the character, then this controller and the weapon inventory leave the character for good.</summary>
    public void DeadEffect()
    {
        if (deadParticle is not null)
        {
            Scene.Spawn(deadParticle, Owner.Position + new Vector3(0f, 3f, 0f), default);
        }

        Scene.Remove(this);
        if (Get<WeaponInventory>() is { } inventory)
        {
            Scene.Remove(inventory);
        }
    }

    protected override void OnPhysicsStep() => jumpAwaitingStep = false;

    /// <summary>True in the grace after a revive, when nothing hurts the character.</summary>
    private bool IsSpared => grace?.IsOn == true;

    protected override void OnTriggerBegin(Shape other)
    {
        if (other.Owner.Tag == Tags.DeathZone)
        {
            hazardsTouched++;
            if (!IsSpared)
            {
                playerproperties.heath -= 3;
            }

            playerproperties.isGround = true;
        }

        if (oncol)
        {
            TakeDamage(other);
        }
    }

    protected override void OnTriggerLasts(Shape other)
    {
        TagLatch.Lasts(ref oncol, other, Tags.Vrag);
    }

    protected override void OnTriggerEnd(Shape other)
    {
        TagLatch.Ends(ref oncol, other, Tags.Vrag);

        // The ground a hazard gives lasts only while it is touched; real ground sets it again next step.
        if (other.Owner.Tag == Tags.DeathZone)
        {
            hazardsTouched = Math.Max(0, hazardsTouched - 1);
            playerproperties.isGround = false;
        }
    }

    protected override void OnSolidBegin(SolidContact contact)
    {
        if (contact.OtherObject.Tag == Tags.Mplatform)
        {
            Owner.SetParent(contact.OtherObject);
        }
    }

    protected override void OnSolidEnd(SolidContact contact)
    {
        if (contact.OtherObject.Tag == Tags.Mplatform)
        {
            Owner.SetParent(null);
        }
    }

    private void Move()
    {
        var forward = playerInput.ForwardBackward;
        var jump = playerInput.Jump;
        var record = playerproperties;
        if (forward > 0f && record.dir == 1)
        {
            Shift(record);
        }

        if (forward < 0f && record.dir == -1)
        {
            Shift(record);
        }

        if (forward == 0f)
        {
            record.isMoving = false;
            rigid.Velocity = new Vector2(0f, rigid.Velocity.Y);
        }

        if (forward < 0f && record.dir == 1)
        {
            Turn(record, -1);
        }

        if (forward > 0f && record.dir == -1)
        {
            Turn(record, 1);
        }

        var grounded = record.isGround;
        if ((jump == 1 && grounded) || forgiving.JumpsNow(Time.Time, grounded && hazardsTouched == 0, jump == 1, rigid.Velocity.Y))
        {
            record.isJump = true;
            GiveJumpImpulse();
            forgiving.TookOff();
        }

        if (jump >= 2 && record.isCanFly)
        {
            record.isFlying = true;
            rigid.ApplyForce(new Vector2(0f, record.flySpeed));
        }

        if (jump <= 1)
        {
            record.isFlying = false;
        }
    }

    private void GiveJumpImpulse()
    {
        if (jumpAwaitingStep)
        {
            return;
        }

        // Feet that graze a ledge on the way up touch ground again: a full impulse then would stack on
        // the rise and throw the character four times as high. Every jump leaves at the jump speed:
        // one on the way up only tops the rise up to it, one while still falling (a jump just after
        // running off a ledge, or on landing) first cancels the fall.
        var topUp = playerproperties.jumpSpeed - rigid.Velocity.Y;
        if (topUp <= 0f)
        {
            return;
        }

        jumpAwaitingStep = true;
        rigid.AddImpulse(new Vector2(0f, topUp * rigid.Mass));
    }

    /// <summary>Moves along the object's own x axis by this frame's share of the run speed.</summary>
    private void Shift(PlayerProperties record)
    {
        var step = Time.FrameTime * record.speed * record.dir;
        var axis = Vector3.Normalize(Vector3.TransformNormal(Vector3.UnitX, Owner.WorldMatrix));
        Owner.Position += axis * step;
        record.isMoving = true;
    }

    private void Turn(PlayerProperties record, int direction)
    {
        record.dir = direction;
        if (spriterenderer is not null)
        {
            spriterenderer.FlipX = direction < 0;
        }

        record.isMoving = false;
        whenlook = direction < 0;
        Flip();
    }

    /// <summary>Puts the weapon holder on the character, mirrored while facing left.</summary>
    private void Flip()
    {
        if (gun is null)
        {
            return;
        }

        var at = Owner.Position;
        gun.Position = new Vector3(at.X, at.Y, 0f);
        gun.LocalRotation = whenlook ? new Vector3(0f, 180f, 0f) : Vector3.Zero;
    }

    private void SetRunningDust(bool running)
    {
        particleSystemGround?.Switch(running);
        if (hat is not null)
        {
            hat.Enabled = running;
        }
    }

    private void ResetMaterial()
    {
        if (spriteRend is not null)
        {
            spriteRend.Material = matDefault;
        }
    }
}
