using System.Numerics;
using Jetpack.Runtime.Physics;
using static Jetpack.Runtime.Tests.Physics.PhysicsScenes;

namespace Jetpack.Runtime.Tests.Physics;

public sealed partial class BodyMotionTests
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

    /// <summary>Asks for a force in every frame or in every physics step.</summary>
    private sealed class Thruster : Component
    {
        public RigidBody Body = null!;
        public bool EachStep;

        protected override void OnFrame()
        {
            if (!EachStep)
            {
                Body.ApplyForce(new Vector2(0f, 10f));
            }
        }

        protected override void OnPhysicsStep()
        {
            if (EachStep)
            {
                Body.ApplyForce(new Vector2(0f, 10f));
            }
        }
    }

    /// <summary>
    /// A force asked for frame by frame pushes in every physics step, however many frames fall between
    /// two steps or steps into one frame: over a second a 10 N push on 2 kg gains close to 5 units a
    /// second at any frame rate (short only by the first frame, which asks for the first push). Asked
    /// for in each step, it acts once per step.
    /// </summary>
    [Theory]
    [InlineData(30, false)]
    [InlineData(60, false)]
    [InlineData(120, false)]
    [InlineData(144, false)]
    [InlineData(30, true)]
    [InlineData(144, true)]
    public void AForceHeldFrameByFrameGivesTheSameSpeedAtAnyFrameRate(int framesPerSecond, bool eachStep)
    {
        RigidBody body = null!;
        var host = Host(scene =>
        {
            var obj = Box(scene, "body", Vector2.Zero, body: BodyKind.Dynamic);
            body = obj.Get<RigidBody>()!;
            body.Mass = Mass;
            obj.Add(new Thruster { Body = body, EachStep = eachStep });
        });
        host.FrameTime = 1f / framesPerSecond;

        host.Step(framesPerSecond);

        Assert.InRange(body.Velocity.Y, 5f * 0.95f, 5f * 1.001f);
    }

    /// <summary>
    /// A body held still in mid-air (gravity scale 0, no velocity) for 2 s falls asleep in the physics
    /// library; each way of letting it go again wakes it.
    /// </summary>
    [Theory]
    [InlineData("gravity scale")]
    [InlineData("velocity")]
    [InlineData("impulse")]
    [InlineData("force")]
    public void ABodyFrozenForTwoSecondsMovesWhenReleased(string release)
    {
        RigidBody body = null!;
        var host = Host(scene => body = Box(scene, "body", new Vector2(0f, 10f), body: BodyKind.Dynamic).Get<RigidBody>()!);
        host.Step(100);
        Assert.Equal(10f, body.Owner.Position.Y);

        switch (release)
        {
            case "gravity scale": body.GravityScale = 1f; break;
            case "velocity": body.Velocity = new Vector2(0f, -1f); break;
            case "impulse": body.AddImpulse(new Vector2(0f, -Mass)); break;
            case "force": body.ApplyForce(new Vector2(0f, -100f)); break;
        }

        host.Step(5);
        Assert.True(body.Owner.Position.Y < 9.99f, $"still at {body.Owner.Position.Y}");
    }
}
