using Jetpack.Runtime;
using Jetpack.Runtime.Physics;

namespace Jetpack.Game.Player;

/// <summary>
/// Jump dust: when a contact begins it shows the dust if the character was on the ground at the last
/// frame and hides it otherwise. The flag is sampled once a frame, so it may lag a contact by a frame.
/// </summary>
public sealed class ParticleJump : Component
{
    public PlayerProperties playerProperties = null!;

    /// <summary>True when the character was not on the ground at the last frame.</summary>
    public bool colliderBool;

    public SceneObject? particle;

    protected override void OnFrame() => colliderBool = !playerProperties.isGround;

    protected override void OnTriggerBegin(Shape other) => particle?.Switch(!colliderBool);
}
