using System.Numerics;
using Jetpack.Runtime.Physics;
using static Jetpack.Runtime.Tests.Physics.PhysicsScenes;

namespace Jetpack.Runtime.Tests.Physics;

public sealed class RayCastTests
{
    private const int Walls = 8;
    private const int Glass = 9;

    /// <summary>
    /// Along +x from the origin: a trigger at x = 1, glass at x = 2, a wall at x = 3, and a box at
    /// x = 4 on the layer that ray casts ignore. Every box is one unit wide, so faces are at x - 0.5.
    /// </summary>
    [Theory]
    [InlineData(-1, false, 10f, "glass", 1.5f)]
    [InlineData(1 << Walls, false, 10f, "wall", 2.5f)]
    [InlineData(1 << Walls, true, 10f, "trigger", 0.5f)]
    [InlineData((1 << Walls) | (1 << Glass), false, 2f, "glass", 1.5f)]
    [InlineData(1 << Walls, false, 2f, null, 0f)]
    [InlineData(1 << PhysicsLayers.IgnoreRayCast, false, 10f, null, 0f)]
    public void ARayStopsAtTheFirstShapeOnItsLayers(int layerMask, bool includeTriggers, float maxDistance, string? expected, float distance)
    {
        var host = Host(scene =>
        {
            Box(scene, "trigger", new Vector2(1f, 0f), trigger: true).Layer = Walls;
            Box(scene, "glass", new Vector2(2f, 0f)).Layer = Glass;
            Box(scene, "wall", new Vector2(3f, 0f)).Layer = Walls;
            Box(scene, "ignored", new Vector2(4f, 0f)).Layer = PhysicsLayers.IgnoreRayCast;
        });

        var hit = host.Scene.Physics.RayCast(Vector2.Zero, new Vector2(1f, 0f), maxDistance, layerMask, includeTriggers);

        Assert.Equal(expected, hit?.Object.Name);
        if (hit is { } found)
        {
            Assert.Equal(distance, found.Distance, 4);
            Assert.Equal(new Vector2(distance, 0f), found.Point);
            Assert.Equal(new Vector2(-1f, 0f), found.Normal);
        }
    }

    [Fact]
    public void RaysHitCirclesAndCapsulesOnTheirCurvesAndMissWhenStartingInside()
    {
        var host = Host(scene =>
        {
            var ball = Box(scene, "ball", new Vector2(0f, 3f));
            ball.Get<Shape>()!.Kind = ShapeKind.Circle;
            var pill = Box(scene, "pill", new Vector2(3f, 0f), size: new Vector2(1f, 3f));
            pill.Get<Shape>()!.Kind = ShapeKind.Capsule;
        });
        var physics = host.Scene.Physics;

        var down = physics.RayCast(new Vector2(0.3f, 10f), new Vector2(0f, -1f), 20f);
        var acrossTop = physics.RayCast(new Vector2(0f, 1.2f), new Vector2(1f, 0f), 10f);
        var fromInside = physics.RayCast(new Vector2(3f, 0f), new Vector2(1f, 0f), 10f);

        Assert.Equal("ball", down?.Object.Name);
        Assert.Equal(3f + MathF.Sqrt(0.25f - 0.09f), down!.Value.Point.Y, 4);
        Assert.Equal("pill", acrossTop?.Object.Name);
        Assert.Equal(3f - MathF.Sqrt(0.25f - 0.04f), acrossTop!.Value.Point.X, 4);
        Assert.Null(fromInside);
    }

    /// <summary>
    /// A beam mirrored at a depth box leaves from the hit point and does not hit that box again:
    /// head-on it comes straight back and meets the box behind its start; off a mirror turned 45
    /// degrees it goes straight up into open space.
    /// </summary>
    [Theory]
    [InlineData(0f, -1f, 0f, "back")]
    [InlineData(-45f, 0f, 1f, null)]
    public void AMirroredBeamLeavesTheSurfaceWithoutHittingItAgain(float mirrorTurn, float bounceX, float bounceY, string? nextHit)
    {
        var host = Host(scene =>
        {
            DepthBox(scene, "mirror", new Vector3(5f, 0f, 0f), mirrorTurn, new Vector3(0.2f, 4f, 1f));
            DepthBox(scene, "back", new Vector3(-5f, 0f, 0f), 0f, Vector3.One);
            DepthBox(scene, "ignored", new Vector3(2f, 0f, 0f), 0f, Vector3.One).Layer = PhysicsLayers.IgnoreRayCast;
        });
        var physics = host.Scene.Physics;
        var direction = Vector3.UnitX;

        var first = physics.RayCast3D(Vector3.Zero, direction, 20f);
        Assert.Equal("mirror", first?.Box.Owner.Name);
        var normal = first!.Value.Normal;
        Assert.Equal(1f, normal.Length(), 4);
        var bounced = direction - (2f * Vector3.Dot(direction, normal) * normal);
        Assert.Equal(bounceX, bounced.X, 4);
        Assert.Equal(bounceY, bounced.Y, 4);

        var second = physics.RayCast3D(first.Value.Point, bounced, 20f);
        Assert.Equal(nextHit, second?.Box.Owner.Name);
    }

    private static SceneObject DepthBox(Scene scene, string name, Vector3 at, float turnDegrees, Vector3 size)
    {
        var obj = new SceneObject(name) { LocalPosition = at, LocalRotation = new Vector3(0f, 0f, turnDegrees) };
        obj.Add(new DepthBox { Size = size });
        scene.Add(obj);
        return obj;
    }
}
