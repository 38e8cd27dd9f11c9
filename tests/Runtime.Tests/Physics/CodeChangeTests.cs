using System.Numerics;
using Jetpack.Runtime.Physics;
using static Jetpack.Runtime.Tests.Physics.PhysicsScenes;

namespace Jetpack.Runtime.Tests.Physics;

/// <summary>
/// Changes that code makes between steps to objects and shapes that are otherwise at rest: the
/// world hears of them as they happen instead of looking at every shape each step, so each kind of
/// change must reach the next step.
/// </summary>
public sealed class CodeChangeTests
{
    private const int Ghosts = 9;

    public enum Change
    {
        MoveStaticZone,
        PutStaticZoneOnGhostLayer,
        PutRestingBodyOnGhostLayer,
        ShrinkStaticZone,
        MoveSensorBelowBody,
    }

    /// <summary>
    /// A kinematic walker stands still in a static trigger zone, and a sensor on a child of the walker
    /// overlaps it too. One change between steps must end exactly one contact at the next step.
    /// </summary>
    [Theory]
    [InlineData(Change.MoveStaticZone, "walker")]
    [InlineData(Change.PutStaticZoneOnGhostLayer, "walker")]
    [InlineData(Change.PutRestingBodyOnGhostLayer, "walker")]
    [InlineData(Change.ShrinkStaticZone, "walker")]
    [InlineData(Change.MoveSensorBelowBody, "sensor")]
    public void AChangeByCodeEndsTheContactAtTheNextStep(Change change, string leaver)
    {
        var journal = new List<string>();
        SceneObject zone = null!;
        SceneObject walker = null!;
        SceneObject sensor = null!;
        var host = Host(scene =>
        {
            scene.Runtime.Layers.SetMeet(PhysicsLayers.Default, Ghosts, false);
            zone = Box(scene, "zone", Vector2.Zero, size: new Vector2(4f, 4f), trigger: true);
            Record(zone, journal);
            walker = Box(scene, "walker", new Vector2(1f, 0f), body: BodyKind.Kinematic);
            // Placed from the walker: the sensor stands at x = -1.
            sensor = Box(scene, "sensor", new Vector2(-2f, 0f), size: new Vector2(0.5f, 0.5f), parent: walker);
        });
        host.Step(2);

        switch (change)
        {
            case Change.MoveStaticZone:
                // Clear of the walker, still over the sensor.
                zone.Position = new Vector3(-2f, 0f, 0f);
                break;
            case Change.PutStaticZoneOnGhostLayer:
                zone.Layer = Ghosts;
                sensor.Layer = Ghosts;
                break;
            case Change.PutRestingBodyOnGhostLayer:
                walker.Layer = Ghosts;
                break;
            case Change.ShrinkStaticZone:
                // Still reaches the sensor at x = -1, no longer the walker at x = 1.
                zone.Get<Shape>()!.Size = new Vector2(1.2f, 4f);
                zone.Get<Shape>()!.Offset = new Vector2(-1f, 0f);
                break;
            default:
                sensor.LocalPosition = new Vector3(-7f, 0f, 0f);
                break;
        }

        var before = journal.Count;
        host.Step(2);
        var after = journal.Skip(before).ToList();

        var stayer = leaver == "walker" ? "sensor" : "walker";
        Assert.Equal([$"zone:end:{leaver}", $"zone:lasts:{stayer}", $"zone:lasts:{stayer}"], after.Order());
    }

    /// <summary>Code moves a body, then a second shape joins it before the step: the first shape must follow the body too.</summary>
    [Fact]
    public void AShapeJoiningAMovedBodyLeavesNoShapeBehind()
    {
        var journal = new List<string>();
        SceneObject walker = null!;
        var host = Host(scene =>
        {
            Record(Box(scene, "zone", Vector2.Zero, trigger: true), journal);
            Record(Box(scene, "far zone", new Vector2(10f, 0f), trigger: true), journal);
            walker = Box(scene, "walker", Vector2.Zero, body: BodyKind.Kinematic);
        });
        host.Step(2);

        walker.Position = new Vector3(10f, 0f, 0f);
        walker.Add(new Shape { Size = new Vector2(0.5f, 0.5f), IsTrigger = true });
        var before = journal.Count;
        host.Step();

        Assert.Contains("zone:end:walker", journal.Skip(before));
        Assert.Equal(2, journal.Skip(before).Count(line => line == "far zone:begin:walker"));
    }

    /// <summary>A component added to an object mid-contact hears the contact from the next step on.</summary>
    [Fact]
    public void AComponentAddedMidContactHearsTheRestOfIt()
    {
        var journal = new List<string>();
        SceneObject walker = null!;
        var host = Host(scene =>
        {
            Box(scene, "zone", Vector2.Zero, trigger: true);
            walker = Box(scene, "walker", Vector2.Zero, body: BodyKind.Kinematic);
        });
        host.Step(2);

        walker.Add(new ContactRecorder { Journal = journal, Label = "late" });
        host.Step(2);
        walker.Get<Shape>()!.Enabled = false;
        host.Step();

        Assert.Equal(["late:lasts:zone", "late:lasts:zone", "late:end:zone"], journal);
    }

    /// <summary>A body moving by its own velocity stops where it is when the velocity is zeroed, and goes on when it is set again.</summary>
    [Fact]
    public void ABodyMovedByVelocityStopsAndGoesOnWithIt()
    {
        RigidBody body = null!;
        var host = Host(scene => body = Box(scene, "shot", Vector2.Zero, trigger: true, body: BodyKind.Kinematic).Get<RigidBody>()!);
        body.Velocity = new Vector2(5f, 0f);
        host.Step(10);

        body.Velocity = Vector2.Zero;
        host.Step(10);
        Assert.Equal(10 * 5f * Step, body.Owner.Position.X, 4);

        body.Velocity = new Vector2(5f, 0f);
        host.Step(10);
        Assert.Equal(20 * 5f * Step, body.Owner.Position.X, 4);
    }
}
