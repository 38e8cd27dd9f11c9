/*
 * Plays small scenes in a headless host to check when solid contacts begin and end, and what a
 * listener can do in response. Each test builds its objects inside the host callback, steps until
 * a falling body has settled, changes one thing, steps again and compares the journal. Recorders
 * in a scene share that journal, so its lines also show who heard first. Settling must come before
 * the change, since the later assertions build on the landing contact.
 */
using System.Numerics;
using Jetpack.Runtime.Physics;
using static Jetpack.Runtime.Tests.Physics.PhysicsScenes;

namespace Jetpack.Runtime.Tests.Physics;

public sealed partial class SolidContactTests
{
    /// <summary>
    /// Units per second; times the 0.02 step this gives the mover 0.04 units per step.
    /// </summary>
    private const float PlatformSpeed = 2f;

    [Fact]
    public void ARiderLandsOnAMovingPlatformFollowsItAsAChildAndLeavesWhenItJumps()
    {
        var journal = new List<string>();
        SceneObject platform = null!;
        SceneObject rider = null!;
        var host = Host(scene =>
        {
            platform = Box(scene, "platform", Vector2.Zero, size: new Vector2(6f, 0.5f), body: BodyKind.Kinematic);
            // Must equal the tag PlatformRider compares with, or the rider is never parented.
            platform.Tag = "Mplatform";
            platform.Add(new StepMover { PerStep = new Vector2(PlatformSpeed * Step, 0f) });
            rider = Box(scene, "rider", new Vector2(0f, 1.5f), body: BodyKind.Dynamic);
            rider.Get<RigidBody>()!.GravityScale = 1f;
            rider.Add(new PlatformRider());
            Record(rider, journal);
        });

        host.Step(40);
        Assert.Equal(["rider:solid-begin:platform"], journal);
        Assert.Same(platform, rider.Parent);
        var contact = rider.Get<ContactRecorder>()!.Solids[0];
        Assert.Equal(0f, contact.Normal.X, 3);
        // The normal points up, from the platform towards the rider that hears the contact.
        Assert.Equal(1f, contact.Normal.Y, 3);

        // Measured only after landing, because the platform has already slid along under the
        // falling rider.
        var offset = rider.Position.X - platform.Position.X;
        var platformStart = platform.Position.X;
        host.Step(50);
        // 50 steps of 0.02 make one second, so the distance covered equals the speed.
        Assert.Equal(PlatformSpeed, platform.Position.X - platformStart, 2);
        Assert.Equal(offset, rider.Position.X - platform.Position.X, 2);
        // The platform's top is at 0.25 and the rider's half height is 0.5, so it rests near 0.75.
        Assert.InRange(rider.Position.Y, 0.7f, 0.76f);

        rider.Get<RigidBody>()!.AddImpulse(new Vector2(0f, 8f));
        host.Step(10);
        Assert.Equal(["rider:solid-begin:platform", "rider:solid-end:platform"], journal);
        Assert.Null(rider.Parent);
    }

    [Fact]
    public void DisablingTheGroundUnderARestingBodyEndsTheContact()
    {
        var journal = new List<string>();
        SceneObject ground = null!;
        var host = Host(scene =>
        {
            ground = Box(scene, "ground", Vector2.Zero, size: new Vector2(4f, 1f));
            Record(ground, journal);
            // The crate's bottom starts at 0.5, level with the ground's top.
            var crate = Box(scene, "crate", new Vector2(0f, 1f), body: BodyKind.Dynamic);
            crate.Get<RigidBody>()!.GravityScale = 1f;
            Record(crate, journal);
        });
        host.Step(60);
        Assert.Equal(["crate:solid-begin:ground", "ground:solid-begin:crate"], journal);

        ground.Get<Shape>()!.Enabled = false;
        host.Step(10);

        Assert.Equal(["crate:solid-end:ground", "ground:solid-end:crate"], journal[^2..]);
        // Below its resting height of 1, so the crate really falls once the ground is disabled.
        Assert.InRange(host.Scene.FindByName("crate")!.Position.Y, -1f, 0.9f);
    }

    /// <summary>
    /// Turning round (180 degrees about y) mirrors a shape's offset; the fixture is moved in place, so
    /// the contact with the ground carries on instead of ending and beginning again.
    /// </summary>
    [Fact]
    public void TurningRoundMirrorsAnOffsetShapeWithoutBreakingItsContact()
    {
        var journal = new List<string>();
        SceneObject player = null!;
        var host = Host(scene =>
        {
            Box(scene, "ground", Vector2.Zero, size: new Vector2(10f, 1f));
            player = Box(scene, "player", new Vector2(0f, 1.2f), body: BodyKind.Dynamic);
            player.Get<Shape>()!.Offset = new Vector2(0.3f, 0f);
            player.Get<RigidBody>()!.GravityScale = 1f;
            Record(player, journal);
        });
        host.Step(40);
        var physics = host.Scene.Physics;
        // With offset 0.3 the unit box spans x from -0.2 to 0.8, and y = 1 is above the ground's
        // top at 0.5, so only the player can be found here.
        Assert.Same(player, physics.OverlapPoint(new Vector2(0.7f, 1f))?.Owner);

        player.LocalRotation = new Vector3(0f, 180f, 0f);
        host.Step(5);

        // A rebuilt contact would add an end and a second begin to the journal.
        Assert.Equal(["player:solid-begin:ground"], journal);
        Assert.Null(physics.OverlapPoint(new Vector2(0.7f, 1f)));
        // The mirrored box spans -0.8 to 0.2.
        Assert.Same(player, physics.OverlapPoint(new Vector2(-0.7f, 1f))?.Owner);
    }

    /// <summary>Rides a platform tagged "Mplatform" while in solid contact with it, as the player does.</summary>
    private sealed class PlatformRider : Component
    {
        protected override void OnSolidBegin(SolidContact contact)
        {
            if (contact.OtherObject.Tag == "Mplatform")
            {
                Owner.SetParent(contact.OtherObject);
            }
        }

        protected override void OnSolidEnd(SolidContact contact)
        {
            // Only leaving a tagged platform detaches the owner; losing touch with other solids
            // keeps the parent.
            if (contact.OtherObject.Tag == "Mplatform")
            {
                Owner.SetParent(null);
            }
        }
    }
}
