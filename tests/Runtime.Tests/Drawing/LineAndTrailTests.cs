/*
 * Checks the line items that LineDrawer and Trail put into the draw list. LineDrawer turns its
 * fixed points into segments, placed relative to its object or directly in the world. Trail
 * gathers points as its object moves and drops them with age. Both tests step the host first and
 * read the items afterwards.
 */
using System.Numerics;
using Jetpack.Runtime.Drawing;
using Jetpack.Runtime.Tests.Core;

namespace Jetpack.Runtime.Tests.DrawingTests;

public class LineAndTrailTests
{
    /// <summary>
    /// With the object at (5, 3), local points (1, 0) and (1, 2) become (6, 3) and (6, 5); in world
    /// space they stay as given.
    /// </summary>
    [Theory]
    [InlineData(false, 6f, 3f, 6f, 5f)]
    [InlineData(true, 1f, 0f, 1f, 2f)]
    public void LineSegmentsFollowTheObjectUnlessInWorldSpace(bool worldSpace, float startX, float startY, float endX, float endY)
    {
        LineDrawer? line = null;
        var host = TestScenes.Host(scene =>
            line = scene.Add(new SceneObject { LocalPosition = new Vector3(5, 3, 0) }).Add(new LineDrawer
            {
                Points = [new(1, 0), new(1, 2), new(0, 2)],
                WorldSpace = worldSpace,
                Width = 0.5f,
                Color = new Color(0, 255, 0),
                DrawOrder = 2,
            }));
        host.Step();

        var items = host.Runtime.DrawList.Items;
        // Three points make two segments, the second starting where the first ends.
        Assert.Equal(2, items.Count);
        Assert.Equal((DrawKind.Line, new Vector2(startX, startY), new Vector2(endX, endY)), (items[0].Kind, items[0].Position, items[0].End));
        Assert.Equal((items[0].End, 0.5f, new Color(0, 255, 0), 2), (items[1].Position, items[1].Width, items[1].Tint, items[1].Order));

        line!.Enabled = false;
        host.Step();
        Assert.Empty(host.Runtime.DrawList.Items);
    }

    [Fact]
    public void TrailFadesWithAgeAndVanishesAfterItsLifetime()
    {
        Trail? trail = null;
        var host = TestScenes.Host(scene => trail = scene.Add(new SceneObject()).Add(new Trail { Lifetime = 0.5f, Width = 0.25f }));
        var mover = trail!.Owner;
        for (var frame = 0; frame < 20; frame++)
        {
            mover.LocalPosition += new Vector3(0.25f, 0, 0);
            host.Step();
        }

        var items = host.Runtime.DrawList.Items;
        Assert.Equal(20, trail.PointCount);
        Assert.True(items[0].Tint.A < items[^1].Tint.A, "the oldest segment is the faintest");
        // The last segment is the newest and must reach the object's present position, with no gap
        // behind it.
        Assert.Equal(new Vector2(mover.Position.X, 0), items[^1].End);

        // With emission off no new points replace the old ones, and 0.6 s outlasts the 0.5 s
        // lifetime.
        trail.Emitting = false;
        host.StepSeconds(0.6f);
        Assert.Equal(0, trail.PointCount);
        Assert.Empty(host.Runtime.DrawList.Items);
    }
}
