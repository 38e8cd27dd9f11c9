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

    [NotCopied]
    internal Vector2 PendingForce;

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
            }
        }
    }

    public float GravityScale { get; set; } = 1f;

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
    public float LinearDamping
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
        }
    }

    /// <summary>Pushes with a force (newtons) during the next physics step only, then it is cleared. Kinematic bodies ignore it.</summary>
    public void ApplyForce(Vector2 force)
    {
        if (kind == BodyKind.Dynamic)
        {
            PendingForce += force;
        }
    }

    /// <summary>Keeps the body's last velocity while it is out of the world, so it resumes with it.</summary>
    internal void RememberVelocity(Vector2 last) => velocity = last;

    protected override void OnEnabled() => (Owner.Scene?.Physics as AetherPhysicsWorld)?.Join(this);

    protected override void OnDisabled() => (Owner.Scene?.Physics as AetherPhysicsWorld)?.Leave(this);
}
