using System.Numerics;

namespace Jetpack.Runtime.Physics;

public enum BodyKind
{
    /// <summary>Moved by gravity, forces, impulses and contacts.</summary>
    Dynamic,

    /// <summary>Moved by code (position or velocity); pushes dynamic bodies, is pushed by nothing.</summary>
    Kinematic,
}

/// <summary>
/// Makes its scene object a physics body. The shapes on the object and on descendants without a body
/// of their own belong to it. Gravity is (0, -9.81) world units per second squared times
/// <see cref="GravityScale"/>. Moving the object by code teleports the body, keeping its velocity.
/// A body at rest falls asleep in the physics library; setting its gravity scale or velocity, or
/// pushing it, wakes it.
/// </summary>
public sealed class RigidBody : Component
{
    private BodyKind kind = BodyKind.Dynamic;
    private Vector2 velocity;
    private float mass = 1f;
    private bool fixedRotation = true;
    private float linearDamping;

    [NotCopied]
    internal BodyEntry? Entry;

    [NotCopied]
    internal Vector2 PendingImpulse;

    /// <summary>Force asked for during a physics step: it acts in the next step only.</summary>
    [NotCopied]
    private Vector2 stepForce;

    /// <summary>Force asked for between two frames' physics phases: it acts in every step of the next phase.</summary>
    [NotCopied]
    private Vector2 frameForce;

    /// <summary>The physics phase that <see cref="frameForce"/> was asked for after (see <see cref="GameRuntime.PhysicsPhases"/>).</summary>
    [NotCopied]
    private long frameForcePhase = -1;

    private float gravityScale = 1f;

    public BodyKind Kind
    {
        get => kind;
        set { kind = value; Entry?.ApplySettings(); }
    }

    /// <summary>World units per second.</summary>
    public Vector2 Velocity
    {
        get => Entry?.Velocity ?? velocity;
        set
        {
            velocity = value;
            if (Entry is not null)
            {
                Entry.Velocity = value;
                Entry.Wake();
            }
        }
    }

    public float GravityScale
    {
        get => gravityScale;
        set
        {
            if (gravityScale != value)
            {
                gravityScale = value;
                Entry?.Wake();
            }
        }
    }

    /// <summary>Kilograms, spread over the solid shapes by area. Impulses divide by it.</summary>
    public float Mass
    {
        get => mass;
        set { mass = value; Entry?.ApplySettings(); }
    }

    /// <summary>True keeps the body upright whatever hits it, as platform characters want.</summary>
    public bool FixedRotation
    {
        get => fixedRotation;
        set { fixedRotation = value; Entry?.ApplySettings(); }
    }

    /// <summary>Drag on the velocity, per second: 0 is none.</summary>
    internal float LinearDamping
    {
        get => linearDamping;
        set { linearDamping = value; Entry?.ApplySettings(); }
    }

    /// <summary>Changes the velocity by impulse / mass at the next physics step (kilogram world units per second). Kinematic bodies ignore it.</summary>
    public void AddImpulse(Vector2 impulse)
    {
        if (kind == BodyKind.Dynamic)
        {
            PendingImpulse += impulse;
            Entry?.Wake();
        }
    }

    /// <summary>
    /// Pushes with a force (newtons). Asked for in a physics step, it acts in the next step only. Asked
    /// for anywhere else (each frame, say), it acts in every physics step of the next frame that has
    /// any, so a force held frame by frame pushes the same per second at any frame rate; forces asked
    /// for in one frame add up. Kinematic bodies ignore it.
    /// </summary>
    public void ApplyForce(Vector2 force)
    {
        if (kind != BodyKind.Dynamic)
        {
            return;
        }

        if (Owner?.Scene?.Runtime is not { } runtime || runtime.IsInPhysicsStep)
        {
            stepForce += force;
        }
        else
        {
            if (frameForcePhase != runtime.PhysicsPhases)
            {
                frameForce = Vector2.Zero;
                frameForcePhase = runtime.PhysicsPhases;
            }

            frameForce += force;
        }

        Entry?.Wake();
    }

    /// <summary>The force for a step of physics phase <paramref name="phase"/>; the step's own share is used up.</summary>
    internal Vector2 TakeStepForce(long phase)
    {
        var force = stepForce + (frameForcePhase == phase - 1 ? frameForce : Vector2.Zero);
        stepForce = Vector2.Zero;
        return force;
    }

    /// <summary>Drops every push asked for; a body that stops being dynamic keeps none.</summary>
    internal void DropPushes()
    {
        PendingImpulse = Vector2.Zero;
        stepForce = Vector2.Zero;
        frameForce = Vector2.Zero;
    }

    /// <summary>Keeps the body's last velocity while it is out of the world, so it resumes with it.</summary>
    internal void RememberVelocity(Vector2 last) => velocity = last;

    protected override void OnEnabled() => Owner.Scene?.Physics.Join(this);

    protected override void OnDisabled() => Owner.Scene?.Physics.Leave(this);
}
