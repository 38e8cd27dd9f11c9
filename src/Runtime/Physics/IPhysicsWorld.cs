namespace Jetpack.Runtime.Physics;

/// <summary>The physics world of one scene. The frame loop advances it by fixed steps.</summary>
public interface IPhysicsWorld : IDisposable
{
    /// <summary>Pushes moved transforms in, advances the world, writes dynamic bodies back and delivers contacts.</summary>
    void Step(float seconds);
}
