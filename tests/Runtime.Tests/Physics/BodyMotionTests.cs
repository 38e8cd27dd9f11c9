using System.Numerics;
using Jetpack.Runtime.Physics;
using static Jetpack.Runtime.Tests.Physics.PhysicsScenes;

namespace Jetpack.Runtime.Tests.Physics;

public sealed class BodyMotionTests
{
    private const float Mass = 2f;
    private const float G = 9.81f;

    /// <summary>
    /// One push before a step, with gravity scaled: an impulse J changes the velocity by J / m, a force F
    /// adds F / m for that one step only; gravity adds -9.81 x scale per second. Positions follow the
    /// step's new velocity (semi-implicit Euler).
    /// </summary>
    [Theory]
    [InlineData(1f, 6f, 0f)]
    [InlineData(0f, 6f, 0f)]
    [InlineData(10f, 6f, 0f)]
    [InlineData(1f, 0f, 300f)]
    [InlineData(0f, 0f, 300f)]
    [InlineData(10f, 0f, 300f)]
    public void ImpulseAndForceActOnceAgainstScaledGravity(float gravityScale, float impulse, float force)
    {
        RigidBody body = null!;
        var host = Host(scene =>
        {
            var obj = Box(scene, "body", Vector2.Zero, body: BodyKind.Dynamic);
            body = obj.Get<RigidBody>()!;
            body.Mass = Mass;
            body.GravityScale = gravityScale;
        });

        body.AddImpulse(new Vector2(0f, impulse));
        body.ApplyForce(new Vector2(0f, force));
        host.Step();
        var afterPush = (impulse / Mass) + (((force / Mass) - (G * gravityScale)) * Step);
        Assert.Equal(afterPush, body.Velocity.Y, 3);
        Assert.Equal(afterPush * Step, body.Owner.Position.Y, 4);

        host.Step();
        Assert.Equal(afterPush - (G * gravityScale * Step), body.Velocity.Y, 3);
        Assert.Equal(0f, body.Velocity.X);
    }

    [Fact]
    public void MovingADynamicBodyByCodeTeleportsItAndKeepsItsVelocity()
    {
        RigidBody body = null!;
        var host = Host(scene => body = Box(scene, "body", Vector2.Zero, body: BodyKind.Dynamic).Get<RigidBody>()!);
        body.Velocity = new Vector2(1f, 0f);
        host.Step();

        body.Owner.Position = new Vector3(10f, 5f, 0f);
        host.Step();

        Assert.Equal(10f + (1f * Step), body.Owner.Position.X, 4);
        Assert.Equal(5f, body.Owner.Position.Y, 4);
        Assert.Equal(1f, body.Velocity.X, 4);
    }
}
