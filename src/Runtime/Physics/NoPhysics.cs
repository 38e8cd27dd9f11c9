namespace Jetpack.Runtime.Physics;

/// <summary>A world with nothing in it, for scenes that need no physics.</summary>
public sealed class NoPhysics : IPhysicsWorld
{
    public void Step(float seconds)
    {
    }

    public void Dispose()
    {
    }
}
